namespace FWSDK;

/// <summary>Something that the SDK is busy with, as testers see it.</summary>
public abstract class PMActivity(PMActivityType activityType)
{
    static int idEmitter;

    public PMActivityType ActivityType => activityType;
    public int ActivityId { get; } = idEmitter++;

    public override string ToString() => activityType.ToString();
}

/// <summary>An activity of one provider.</summary>
public sealed class PMPluginActivity(PMActivityType activityType, string pluginTag) : PMActivity(activityType)
{
    string? toStringValue;

    public string PluginTag => pluginTag;

    public override string ToString() => toStringValue ??= $"{base.ToString()} {pluginTag}";
}

/// <summary>What a provider can be busy with.</summary>
public enum PMActivityType
{
    init_provider,
    show_interstitial,
    show_banner,
    show_video,
    cache_interstitial,
    cache_banner,
    cache_video,
}
