using System.Runtime.Serialization;
using Gameplay;
using Keystane;
using Keystane.Serialization.Json;

namespace Modes;

/// <summary>One kind of match: its requirements, its kind and its stakes per arena level.</summary>
public class GameMode : IDeserializationCallback, IExternalUpdateNotifier
{
    public enum ChallengeType
    {
        None = 0,
        Challenge = 1,
        SpecialChallenge = 2,
    }

    public string Name = "";
    public string LocaleKey = "";
    public int RequiredLevel;
    public int RequiredArena;
    public bool Enabled = true;
    public bool FriendlyBattle;
    public ChallengeType Challenge;
    public GameType GameType;
    public bool RandomArena;
    public bool RandomBoard;
    public string AIType = "";
    public List<GameModeStake> Stakes = [];
    public List<GameModeData> gameModeDatas = [];

    [DontSerializeToJson]
    public Dictionary<string, string> GameModesDatas = [];

    public void OnDeserialization(object? sender) => RebuildMaps();

    public void UpdatedExternally() => RebuildMaps();

    /// <summary>Rebuilds the looked-up maps from the stored lists; a stake's repeated key keeps its first value.</summary>
    public void RebuildMaps()
    {
        foreach (var stake in Stakes)
            stake.RebuildStakeDatas();
        GameModesDatas = [];
        foreach (var data in gameModeDatas)
            GameModesDatas[data.Key] = data.Value;
    }

    /// <summary>Whether a mode datum reads "TRUE" in any case.</summary>
    public bool IsModeDataTrue(string key) =>
        GameModesDatas.TryGetValue(key, out var value) && value.ToUpperInvariant() == "TRUE";
}

/// <summary>A key and its text, as the configuration stores mode and stake data.</summary>
public class GameModeData
{
    public string Key = "";
    public string Value = "";
}

/// <summary>One round slot of a stake.</summary>
public class BowGameModeRound
{
    /// <summary>A bow mode's name, or empty for a slot that the seeded shuffle fills.</summary>
    public string bowGameModeName = "";

    /// <summary>The named bow mode holds only in the player's first match of the arena with it.</summary>
    public bool replaceWithRandomAfterFirstMatch;
}
