namespace FWSDK;

/// <summary>The kinds of creative that the cross-promotion configuration names by number.</summary>
public enum PMCrossPromoCreativeType
{
    fullscreen = 1,
    rect = 2,
    banner = 3,
    screen_ad = 4,
    video = 5,
    interstitialVideo = 6,
}

/// <summary>Where a screen advert stands against the screen's vertical centre line.</summary>
public enum PMCrossPromoCreativeAligment
{
    center = 1,
    left = 2,
    right = 3,
}

/// <summary>How often a promoted application may be shown.</summary>
public enum PMCrossPromoFrequention
{
    once_per_specified_time = -1,
    everytime = 1,
    once_per_hour = 2,
    once_per_day = 3,
}

/// <summary>One picture of a promoted application, with its chance of being picked among the application's others.</summary>
public class PMCrossPromoCreative
{
    protected string? id;
    protected PMCrossPromoApplication app;
    protected float percentageChance;
    protected string link;
    protected PMCrossPromoCreativeType type;

    public PMCrossPromoCreative(PMCrossPromoApplication app, float percentageChance, string link, int type)
        : this(app, percentageChance, link, (PMCrossPromoCreativeType)type) { }

    public PMCrossPromoCreative(
        PMCrossPromoApplication app,
        float percentageChance,
        string link,
        PMCrossPromoCreativeType type
    )
    {
        this.app = app;
        this.percentageChance = percentageChance;
        this.link = link;
        this.type = type;
    }

    public PMCrossPromoCreative(
        PMCrossPromoApplication app,
        float percentageChance,
        string link,
        int type,
        object? additionalData
    )
        : this(app, percentageChance, link, type) { }

    public PMCrossPromoCreative(
        PMCrossPromoApplication app,
        float percentageChance,
        string link,
        PMCrossPromoCreativeType type,
        object? additionalData
    )
        : this(app, percentageChance, link, type) { }

    public string? Id
    {
        get => id;
        set => id = value;
    }

    public PMCrossPromoApplication App
    {
        get => app;
        set => app = value;
    }

    public float PercentageChance
    {
        get => percentageChance;
        set => percentageChance = value;
    }

    public string Link
    {
        get => link;
        set => link = value;
    }

    public PMCrossPromoCreativeType Type
    {
        get => type;
        set => type = value;
    }
}

/// <summary>A creative placed over the game at a height and alignment of its own.</summary>
public sealed class PMCrossPromoScreenAd(
    PMCrossPromoApplication app,
    float percentageChance,
    string link,
    PMCrossPromoCreativeType type,
    (float x, float y) position,
    float screenAdHeight,
    PMCrossPromoCreativeAligment aligment
) : PMCrossPromoCreative(app, percentageChance, link, type)
{
    readonly float screenAdHeight = screenAdHeight;
    readonly PMCrossPromoCreativeAligment aligment = aligment;
    readonly (float x, float y) position = position;

    /// <summary>The height as a fraction of the screen's.</summary>
    public float ScreenAdHeight => screenAdHeight;

    public PMCrossPromoCreativeAligment Aligment => aligment;

    public (float x, float y) Position => position;
}
