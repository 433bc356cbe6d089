using Keystane;

namespace Quiverhall.Game.App;

/// <summary>
/// Which environment a build belongs to and each environment's service addresses. The start reads none of it: the
/// services take their addresses from the remote parameters, and this node records what a build was made against.
/// </summary>
public sealed class BuildConfigurationConfig : ConfigNode
{
    public const string ConfigKey = "BuildConfigurationConfig";

    public enum Environment
    {
        Test = 0,
        Production = 1,
    }

    public Environment buildEnvironment = Environment.Production;
    public bool useSeparateRemoteConfigForEditor;
    public bool savedUseSeparateRemoteConfigForEditor;
    public Environment savedBuildEnvironment = Environment.Production;
    public string editorRemoteConfig = "";
    public BuildConfiguration testBuildConfiguration = new();
    public BuildConfiguration productionBuildConfiguration = new();

    public static BuildConfigurationConfig Instance => field ??= GameConfig.Read<BuildConfigurationConfig>(ConfigKey);

    public override string Key => ConfigKey;
}

/// <summary>One environment's service addresses and identifiers.</summary>
public sealed class BuildConfiguration
{
    public string iOSConfig = "";
    public string androidConfig = "";
    public string ORVEXServer = "";
    public string ORVEXID = "";
    public string ORVEXCode = "";
    public string exponeaToken = "";
    public string assetBundlesServer = "";
}
