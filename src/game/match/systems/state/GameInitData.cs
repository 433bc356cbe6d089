using Keystane.Serialization.Json;

namespace Gameplay;

/// <summary>The match start record that the master device sends to the other.</summary>
public class GameInitData
{
    public int randomSeed;
    public float networkTimestamp;

    public string Serialize() => Json.SerializeToString(this);

    /// <summary>Copies the fields of a record given as JSON text; any other value is ignored.</summary>
    public void Deserialize(object? value)
    {
        if (value is string text && Json.DeserializeFromString<GameInitData>(text) is { } received)
            Copy(received);
    }

    public void Copy(GameInitData other)
    {
        randomSeed = other.randomSeed;
        networkTimestamp = other.networkTimestamp;
    }
}
