using Keystane;
using Quiverhall.Game;

namespace Gameplay;

/// <summary>The bow modes: one row of tuning per kind of round.</summary>
public class BowModesConfig : ConfigNode
{
    public static readonly string DefaultCongigKey = "BowModesConfig";

    static BowModesConfig? cachedInstance;

    public List<BowMode> modes = [];

    public static BowModesConfig Instance
    {
        get => cachedInstance ??= GameConfig.Read<BowModesConfig>(DefaultCongigKey);
        set => cachedInstance = value;
    }

    public override string Key => DefaultCongigKey;

    /// <summary>The bow mode of that name; none for a name the tuning lacks, as a round that names no bow.</summary>
    public BowMode? GetGameMode(string? modeName) => modes.Find(mode => mode.Name == modeName);

    /// <summary>The rows from which standard arena matches draw their rounds, in the document's order.</summary>
    public List<BowMode> GetStandardArenaModes() => modes.FindAll(mode => mode.includeInStandardArenaModes);
}

/// <summary>How a hit's points are announced.</summary>
public enum ScoreAnnouncerMode
{
    HUD = 0,
    WorldSpace = 1,
    HUDRings = 2,
    None = 3,
}

/// <summary>Marks a configuration list whose numbers are bow indices.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BowIndexAttribute : Attribute;
