namespace Gameplay.Player.AI;

/// <summary>One difficulty of a bot type: how fast and how well it shoots, what it carries, and whom it meets.</summary>
public class AIData
{
    public int Id;
    public float MinReactionTime;
    public float MaxReactionTime;
    public float MinAimingTime;
    public float MaxAimingTime;

    /// <summary>x and y bound the aim error draw; z is how far behind the aim centre the shot starts.</summary>
    public Vector3 PrecisionVector;

    public int Level;
    public int MinTrophies;
    public int MaxTrophies;

    /// <summary>Per cent: the short-bow chance to pick a target without checking that it will still be up.</summary>
    public float IgnoreHideTimeRatio;

    /// <summary>Per cent: the chance to aim at a target's highest-scoring point.</summary>
    public float ShotTheHighestPointRatio;

    /// <summary>Per cent chances of a common and of a rare part.</summary>
    public float[] PartRarityChance = [];

    /// <summary>The most rare parts (first) and epic parts (second).</summary>
    public int[] MaxParts = [];

    public int MinLoseRange;
    public int MaxLoseRange;
    public int MinWinRange;
    public int MaxWinRange;
}

/// <summary>The rarity caps of a bot's parts for a range of the player's bow value.</summary>
public class PartsWithRarityCap
{
    public int minValueSum;
    public int maxValueSum;
    public int maxRares;
    public int maxEpics;
    public int maxLegendaries;
}
