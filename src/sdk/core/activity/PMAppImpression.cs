namespace FWSDK;

/// <summary>How often one promoted application was requested or shown, by kind of advert.</summary>
public sealed class PMAppImpression(string appId)
{
    readonly Dictionary<PMImpressionType, int> counts = [];

    public string AppId => appId;

    public int this[PMImpressionType type] => counts.GetValueOrDefault(type);

    public void Count(PMImpressionType type)
    {
        counts[PMImpressionType.all] = this[PMImpressionType.all] + 1;
        if (type != PMImpressionType.all)
            counts[type] = this[type] + 1;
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
