namespace ORVEX;

/// <summary>The curve from which a tool may fill the level table. The running game does not read it.</summary>
public sealed class LevellingGeneratorConfig : ConfigNode
{
    public const string defaultNodeFileName = "LevellingGeneratorConfig";

    public List<LevelDependentValueRange>? levelUpRangesList;
    public string? customGenerateRewardsClass;
    public string? customGenerateRewardsMethod;

    public override string Key => "LevellingGenerator";
}

/// <summary>The curve's terms over a range of levels.</summary>
public sealed class LevelDependentValueRange(int from, int to, float linearFactor, float exponent, float constant)
{
    public int from = from;
    public int to = to;
    public float linearFactor = linearFactor;
    public float exponent = exponent;
    public float constant = constant;

    public LevelDependentValueRange()
        : this(0, 0, 0, 1, 0) { }
}
