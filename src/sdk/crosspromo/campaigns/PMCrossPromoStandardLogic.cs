namespace FWSDK;

/// <summary>
/// Picks uniformly among the applications that may be shown now and share the lowest priority value among them;
/// priorities of -1 and below count as one level. Applications are numbered and queued by priority as they are added.
/// </summary>
public class PMCrossPromoStandardLogic : IPMCrossPromoLogic
{
    protected int appCounter;
    protected readonly Dictionary<int, PMCrossPromoApplication> applications = [];
    protected readonly List<int> queue = [];

    public virtual void AddApplication(PMCrossPromoApplication app)
    {
        app.id = appCounter;
        applications[appCounter] = app;
        PutToQueue(appCounter, app.Priority);
        appCounter++;
    }

    public virtual PMCrossPromoApplication? GetNextApp() => GetNextApp(PMCrossPromoCreativeType.rect, null);

    public virtual PMCrossPromoApplication? GetNextAppWithBanner(PMCrossPromoApplication? lastApp) =>
        GetNextApp(PMCrossPromoCreativeType.banner, lastApp);

    public virtual PMCrossPromoApplication? GetNextAppWithScreenAd() =>
        GetNextApp(PMCrossPromoCreativeType.screen_ad, null);

    public virtual PMCrossPromoApplication? GetNextAppWithVideoAd() => GetNextApp(PMCrossPromoCreativeType.video, null);

    public virtual PMCrossPromoApplication? GetNextAppWithInterstitialVideoAd() =>
        GetNextApp(PMCrossPromoCreativeType.interstitialVideo, null);

    public virtual void CrossPromoWasClicked(PMCrossPromoApplication app)
    {
        if (app.trackingLink != "")
            PMTrackerBinding.PMTryOpenUrl(app.trackingLink);
    }

    public virtual bool CanShowApp(PMCrossPromoApplication app) =>
        applications.TryGetValue(app.id, out var held) && held.appId == app.appId;

    /// <summary>Ascending by priority; equal priorities keep the order in which they came.</summary>
    public void PutToQueue(int id, int priority)
    {
        int place = queue.FindIndex(queued => applications[queued].Priority > priority);
        queue.Insert(place < 0 ? queue.Count : place, id);
    }

    public PMCrossPromoApplication? GetNextApp(PMCrossPromoCreativeType type, PMCrossPromoApplication? lastApp)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("PMCrossPromoMechanism :: GetNextApp");
        if (queue.Count == 0)
            return null;

        var keyword = KeywordsFor(type)?.GetNextAd();
        int threshold = -1;
        var group = new List<int>();
        foreach (int id in queue)
        {
            if (!IsAppPossibleToDisplay(id, type, lastApp, keyword))
                continue;
            int priority = applications[id].Priority;
            if (priority > threshold)
            {
                if (group.Count > 0)
                    break;
                threshold = priority;
            }
            group.Add(id);
        }

        int chosen = GetAppidFromGroup(group);
        if (chosen < 0)
            return null;
        var app = applications[chosen];
        app.lastKeyword = keyword;
        return app;
    }

    public bool IsAppPossibleToDisplay(int id) => IsAppPossibleToDisplay(id, PMCrossPromoCreativeType.rect, null, null);

    public bool IsAppPossibleToDisplay(
        int id,
        PMCrossPromoCreativeType type,
        PMCrossPromoApplication? lastApp,
        Ad? keyword
    )
    {
        var app = applications[id];
        bool hasCreative = type switch
        {
            PMCrossPromoCreativeType.banner => app.IsAnyBanner(),
            PMCrossPromoCreativeType.rect => app.IsAnyInterstitial(),
            PMCrossPromoCreativeType.screen_ad => app.IsAnyScreenAd(),
            PMCrossPromoCreativeType.video => app.IsAnyVideoAd(),
            PMCrossPromoCreativeType.interstitialVideo => app.IsAnyInterstitialVideo(),
            _ => true,
        };
        if (!hasCreative || PluginManager.AppIsInstalled(app.appId))
            return false;
        if (Clock.Now < app.startTime || !app.CanBeDisplayed())
            return false;
        if (type == PMCrossPromoCreativeType.banner && lastApp is not null && app.appId == lastApp.appId)
            return false;
        return keyword is null || app.keywords is null || app.keywords.Contains(keyword.Name);
    }

    public static int GetAppidFromGroup(List<int> group) => group.Count == 0 ? -1 : group[Chance.Range(0, group.Count)];

    static AdSequenceReader? KeywordsFor(PMCrossPromoCreativeType type) =>
        type switch
        {
            PMCrossPromoCreativeType.banner => PMCrossPromoMechanism.BannerKeywordsSequence,
            PMCrossPromoCreativeType.screen_ad => PMCrossPromoMechanism.InterstitialKeywordsSequence,
            PMCrossPromoCreativeType.video or PMCrossPromoCreativeType.interstitialVideo =>
                PMCrossPromoMechanism.VideoKeywordsSequence,
            _ => null,
        };
}
