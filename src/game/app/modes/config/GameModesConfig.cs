using Keystane;
using Quiverhall.Game;

namespace Modes;

/// <summary>Every kind of match the player can enter, with its stakes per arena.</summary>
public class GameModesConfig : ConfigNode
{
    public static readonly string DefaultConfigKey = "GameModesConfig";

    static GameModesConfig? cachedInstance;

    public int DailySoftCurrencyRewards;
    public List<GameMode> modes = [];

    /// <summary>The node of the configuration document, read once for the run; empty while no document is loaded.</summary>
    public static GameModesConfig Instance
    {
        get => cachedInstance ??= GameConfig.Read<GameModesConfig>(DefaultConfigKey);
        set => cachedInstance = value;
    }

    public override string Key => DefaultConfigKey;

    /// <summary>
    /// The first row of that name; a friendly battle is always marked as one. None for a name the tuning lacks, and
    /// for every name while no document is loaded.
    /// </summary>
    public GameMode? GetGameMode(string? modeName)
    {
        var mode = modes.Find(candidate => candidate.Name == modeName);
        if (mode is { Name: "FriendlyBattle" })
            mode.FriendlyBattle = true;
        return mode;
    }
}
