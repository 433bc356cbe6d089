using Keystane;
using Quiverhall.Game;

namespace Modes;

/// <summary>Every kind of match the player can enter, with its stakes per arena.</summary>
public class GameModesConfig : ConfigNode
{
    public static readonly string DefaultConfigKey = "GameModesConfig";

    /// <summary>The name of the standard mode, whose stakes are the arenas.</summary>
    public const string StandardModeName = "StandardMode";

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

    /// <summary>
    /// The standard mode, whose stakes are the arenas, which the game's tuning always holds. A document without it is
    /// wrong: that is logged once, and it then reads as a mode with no arenas.
    /// </summary>
    public GameMode Standard
    {
        get
        {
            if (GetGameMode(StandardModeName) is { } found)
                return found;
            if (missingStandard is null)
                EngineLog.Error($"The game modes' tuning has no \"{StandardModeName}\", so there are no arenas.");
            return missingStandard ??= new GameMode { Name = StandardModeName };
        }
    }

    /// <summary>What the standard mode reads as in a document without it; made once, after the error.</summary>
    static GameMode? missingStandard;
}
