namespace Keystane;

/// <summary>Names the substate that is entered while the busy indicator is up.</summary>
public class ActivityConfig : ConfigNode
{
    public const string ConfigKey = "activityConfig";

    public string? activityStateKey = "activity";

    public override string Key => ConfigKey;
}
