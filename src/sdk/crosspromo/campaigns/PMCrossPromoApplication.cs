namespace FWSDK;

/// <summary>
/// A promoted application of one campaign: its creatives and videos, when and how often it may be shown, and when it was
/// last shown, which is kept in the preferences under its id and priority.
/// </summary>
public sealed class PMCrossPromoApplication
{
    public string appId = "";
    public List<PMCrossPromoCreative>? creatives;
    public List<PMCrossPromoCreative> banners = [];
    public List<PMCrossPromoScreenAd> screenAds = [];
    public List<PMCrossPromoVideoData>? interstitialVideoAds;
    public List<PMCrossPromoVideoData>? videoAds;
    public int type;
    public DateTime startTime;
    public PMCrossPromoFrequention frequency = PMCrossPromoFrequention.everytime;
    public string trackingLink = "";
    public int specifiedFrequenctionTime = 1;
    public int id = -1;
    public HashSet<string>? keywords;
    public Ad? lastKeyword;
    int priority;
    public string? link;
    public DateTime lastDisplayTime = DateTime.MinValue;

    /// <summary>Lower is preferred. Each priority keeps a display time of its own.</summary>
    public int Priority
    {
        get => priority;
        set
        {
            if (value == priority)
                return;
            priority = value;
            RefreshLastDisplayTime();
        }
    }

    string DisplayTimeKey => $"PMCP_{appId}_{priority}";

    public PMCrossPromoCreative? GetCreative()
    {
        var creative = Pick(
            creatives,
            creative => creative.PercentageChance,
            (
                "PMCrossPromoApplication :: GetCreative :: random=",
                "PMCrossPromoApplication :: GetCreative :: random vs actualRand <"
            )
        );
        if (creative is not null && FWLogger.DEBUG)
            FWLogger.Info("PMCrossPromoApplication :: SHOWING :: creatives=" + creative.Id);
        return creative;
    }

    public PMCrossPromoCreative? GetBanner() => Pick(banners, banner => banner.PercentageChance);

    public PMCrossPromoScreenAd? GetScreenAd() => Pick(screenAds, screenAd => screenAd.PercentageChance);

    public PMCrossPromoVideoData? GetVideo() =>
        Pick(
            videoAds,
            video => video.chance,
            (
                "PMCrossPromoApplication :: GetVideo :: random=",
                "PMCrossPromoApplication :: GetVideo :: random vs actualRand <"
            )
        );

    public PMCrossPromoVideoData? GetInterstitialVideo() =>
        Pick(
            interstitialVideoAds,
            video => video.chance,
            (
                "PMCrossPromoApplication :: GetInterstitialVideo :: random=",
                "PMCrossPromoApplication :: GetInterstitialVideo :: random vs actualRand <"
            )
        );

    public bool IsAnyInterstitial() => creatives is { Count: > 0 };

    public bool IsAnyBanner() => banners is { Count: > 0 };

    public bool IsAnyScreenAd() => screenAds is { Count: > 0 };

    public bool IsAnyVideoAd() => videoAds is { Count: > 0 };

    public bool IsAnyInterstitialVideo() => interstitialVideoAds is { Count: > 0 };

    public bool AppIsInstalled() => PluginManager.AppIsInstalled(appId);

    /// <summary>Whether the frequency rule allows a display now; an application never shown passes every rule.</summary>
    public bool CanBeDisplayed()
    {
        var elapsed = Clock.Now - lastDisplayTime;
        return frequency switch
        {
            PMCrossPromoFrequention.once_per_hour => elapsed >= TimeSpan.FromHours(1),
            PMCrossPromoFrequention.once_per_day => elapsed >= TimeSpan.FromDays(1),
            PMCrossPromoFrequention.once_per_specified_time => elapsed
                >= TimeSpan.FromSeconds(specifiedFrequenctionTime),
            _ => true,
        };
    }

    public void WasDisplayed()
    {
        lastKeyword?.AdShowed();
        lastDisplayTime = Clock.Now;
        PMUtils.PlayerPrefsSetDate(DisplayTimeKey, lastDisplayTime);
    }

    public void RefreshLastDisplayTime() =>
        lastDisplayTime = PMUtils.PlayerPrefsGetDate(DisplayTimeKey, DateTime.MinValue);

    /// <summary>The first entry at which the running sum of chances reaches a draw from 0 to 1; else the first entry.</summary>
    static T? Pick<T>(List<T>? entries, Func<T, float> chanceOf, (string draw, string step)? logAs = null)
        where T : class
    {
        if (entries is not { Count: > 0 })
            return null;
        float draw = Chance.Value;
        var lines = FWLogger.DEBUG ? logAs : null;
        if (lines is { } opening)
            FWLogger.Info(opening.draw + draw);
        float sum = 0;
        foreach (var entry in entries)
        {
            sum += chanceOf(entry);
            if (lines is { } step)
                FWLogger.Info($"{step.step}{draw}, {sum}>");
            if (draw <= sum)
                return entry;
        }
        return entries[0];
    }
}
