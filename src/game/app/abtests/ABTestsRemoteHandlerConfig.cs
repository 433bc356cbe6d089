using Keystane;

namespace ABTests;

/// <summary>The one A/B test the game runs: its id and the remote parameters holding each group's patch.</summary>
public sealed class ABTest
{
    /// <summary>Empty when no test runs.</summary>
    public string ID = "";
    public string diffAKey = "";
    public string diffBKey = "";
    public bool enableOnIOS;
    public bool enableOnAndroid;
}

/// <summary>Which remote parameter patches the configuration, and the test that splits the players.</summary>
public sealed class ABTestsRemoteHandlerConfig : ConfigNode
{
    public const string DefaultConfigKey = "ABTestsRemoteHandlerConfig";

    static ABTestsRemoteHandlerConfig? instance;

    public string generalDiffKey = "CORE_CONFIG_DIFF";
    public bool isNotAppliedGroupPartOfTest;
    public ABTest ABTest = new();

    public override string Key => DefaultConfigKey;

    public static ABTestsRemoteHandlerConfig Instance =>
        instance ??= Core.Config.GetDeserializedContainer<ABTestsRemoteHandlerConfig>(DefaultConfigKey);
}
