namespace FWSDK;

/// <summary>How often one promoted application was requested or shown, by kind of advert.</summary>
public sealed class PMAppImpression(string appId)
{
    public string appId = appId;
    public int all;
    public int ii;
    public int cpInter;
    public int cpBanner;
    public int mgBanner;
    public int mgIcon;
    public int screenAd;

    public string AppId => appId;

    public int this[PMImpressionType type] => Counter(type);

    /// <summary>Every event counts once in <see cref="all"/> and once in its own kind.</summary>
    public void Count(PMImpressionType type)
    {
        all++;
        if (type != PMImpressionType.all)
            Counter(type)++;
    }

    ref int Counter(PMImpressionType type)
    {
        switch (type)
        {
            case PMImpressionType.interactive_icon:
                return ref ii;
            case PMImpressionType.cross_promo_interstitial:
                return ref cpInter;
            case PMImpressionType.cross_promo_banner:
                return ref cpBanner;
            case PMImpressionType.more_games_banner:
                return ref mgBanner;
            case PMImpressionType.more_games_icon:
                return ref mgIcon;
            case PMImpressionType.screen_ad:
                return ref screenAd;
            default:
                return ref all;
        }
    }
}

/// <summary>The kinds of advert in which another application is promoted.</summary>
public enum PMImpressionType
{
    all,
    interactive_icon,
    cross_promo_interstitial,
    cross_promo_banner,
    more_games_icon,
    more_games_banner,
    screen_ad,
}
