using System.Globalization;
using Keystane;
using Keystane.Data;
using Keystane.Serialization.Json;

namespace GameHost;

/// <summary>The envelope of every reply, and of the failures that the client makes up itself.</summary>
public class GameHostResponse : ICustomJsonSerialization
{
    protected const string DataKey = "Data";

    public bool isSuccessful;
    public int error;
    public string? errorMessage;

    public PropertyTree Serialize() => throw new NotSupportedException("Replies are only ever read.");

    public void Deserialize(PropertyTree propertyTree) => DeserializeFromPropertyTree(propertyTree);

    protected static string? Text(PropertyTree? tree, string key) => tree?.Properties.GetValueOrDefault(key)?.Value;

    protected static PropertyTree? Child(PropertyTree? tree, string key) => tree?.PropertyTrees.GetValueOrDefault(key);

    protected static bool Flag(PropertyTree? tree, string key) =>
        "true".Equals(Text(tree, key), StringComparison.OrdinalIgnoreCase);

    protected virtual void DeserializeFromPropertyTree(PropertyTree tree)
    {
        isSuccessful = Flag(tree, "Ss");
        error = int.TryParse(Text(tree, "Err"), CultureInfo.InvariantCulture, out int code) ? code : 0;
        errorMessage = GameHostRequestError.GetMessage(error);
        if (errorMessage is not null)
            Log.Error(errorMessage);
    }
}

public sealed class StartSessionResponse : GameHostResponse
{
    public string sessionId = "";

    protected override void DeserializeFromPropertyTree(PropertyTree tree)
    {
        base.DeserializeFromPropertyTree(tree);
        sessionId = Text(Child(tree, DataKey), "sessid") ?? "";
    }
}

public sealed class ValidateSessionResponse : GameHostResponse
{
    public bool isSessionActive;

    protected override void DeserializeFromPropertyTree(PropertyTree tree)
    {
        base.DeserializeFromPropertyTree(tree);
        isSessionActive = Flag(Child(tree, DataKey), "active");
    }
}
