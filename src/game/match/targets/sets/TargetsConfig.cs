using Keystane;

namespace Quiverhall.Game.Match.Targets;

/// <summary>The lists of target sets; its order differs from the bow index's.</summary>
public enum TargetsBowMode
{
    ShortBow = 0,
    LongBow = 1,
    CompositeBow = 2,
    TieBreaker = 3,
}

/// <summary>The target sets of every arena, per bow.</summary>
public sealed class TargetsConfig : ConfigNode
{
    public const string NodeKey = "TargetsConfig";
    static TargetsConfig? instance;

    public List<TargetsArenaData> arenaConfigs = [];

    public override string Key => NodeKey;

    public static TargetsConfig Instance => instance ??= Core.Config.GetDeserializedContainer<TargetsConfig>(NodeKey);

    public TargetsArenaData? GetArenaConfiguration(string arenaName) =>
        arenaConfigs.Find(arena => arena.ArenaName == arenaName);
}

public sealed class TargetsArenaData
{
    /// <summary>A stake's scene name, or "Tutorial" or "SkillShot".</summary>
    public string ArenaName = "";
    public List<TargetsSetData> ShortBowSets = [];
    public List<TargetsSetData> CompositeBowSets = [];
    public List<TargetsSetData> LongBowSets = [];
    public List<TargetsSetData> TieBreakerSets = [];
}

public sealed class TargetsSetData
{
    public string Name = "no-name";
    public List<TargetData> Targets = [];
    public List<StandData> Stands = [];
}

/// <summary>A set read back from a layout placed by hand.</summary>
public sealed class TargetsSetDataResponse
{
    public string ArenaName = "";
    public TargetsSetData TargetsSet = new();
    public int VariantId;
}
