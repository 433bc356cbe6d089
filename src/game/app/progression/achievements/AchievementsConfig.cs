using Keystane;

namespace Quiverhall.Game.Progression;

/// <summary>The achievements, in groups of levels.</summary>
public sealed class AchievementsConfig : ConfigNode
{
    public const string DefaultConfigKey = "AchievementsConfig";

    public string googleSheetUrl = "";
    public string googleSheetName = "";
    public List<Achievement> Achievements = [];

    /// <summary>During a match, the notifications show when one of these windows shows.</summary>
    public List<string> NotificationGameplayDefinedWindows = [];

    public override string Key => DefaultConfigKey;

    public override bool SupportsGoogleSheets => false;
}
