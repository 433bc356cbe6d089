using System.Globalization;

namespace Keystane;

/// <summary>The version and date of this build, read once from the configuration.</summary>
public static class BuildInfo
{
    public static BuildInfoConfig Config =>
        field ??= Core.Config.GetDeserializedPropertyTree<BuildInfoConfig>(BuildInfoConfig.ConfigKey);

    public static string BuildVersion => Config.version;

    public static int BuildNumber => Config.build;

    public static DateTime BuildDateTime => Config.DateTime;

    public static string InfoString => Config.infoString;
}

/// <summary>The version and date of a build.</summary>
public class BuildInfoConfig : ConfigNode
{
    public const string ConfigKey = "BuildInfo";

    public string infoString = "N/A";
    public string version = "";
    public int build;
    public string dateTimeText = "";

    public override string Key => ConfigKey;

    public DateTime DateTime =>
        DateTime.TryParse(dateTimeText, CultureInfo.InvariantCulture, out var date) ? date : default;

    public void UpdateBuildInfo(
        string productName,
        string buildVersion,
        int buildNumber,
        string buildDate,
        DateTime buildDateTime
    )
    {
        version = buildVersion;
        build = buildNumber;
        dateTimeText = buildDateTime.ToString(CultureInfo.InvariantCulture);
        infoString = FormattableString.Invariant($"{productName} ({buildVersion} build:{buildNumber} ({buildDate}))");
    }
}
