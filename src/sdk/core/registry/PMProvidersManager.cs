/*
 * Holds the running providers by tag and starts the described ones one at a time, when consent,
 * spacing and frame rate allow. Initialize must come first, as it fills the descriptors;
 * StartProviders then opens the gate and queues the unasked ones. A lookup that misses queues the
 * descriptor too, but nothing starts before the gate is open. The starter routine hands each entry
 * to the platform, and a launched provider comes back through Add, once for each of its tags.
 */
using SolvaryExtension;

namespace FWSDK;

/// <summary>The running providers by tag, and the queue that starts the described ones without costing the game frames.</summary>
public sealed class PMProvidersManager(PlatformPluginManager platform) : Behaviour
{
    const float DefaultStartInterval = 1.5f;
    const float DefaultFrameRateThreshold = 27f;

    static PMProvidersManager? instance;

    /// <summary>
    /// One provider may sit here under several tags, so code that must reach each provider once has
    /// to remove duplicates.
    /// </summary>
    readonly Dictionary<string, IProvider> providers = [];
    readonly Dictionary<string, PMProvider> providersData = [];
    readonly List<PMProvider> waitingList = [];
    /// <summary>
    /// Nothing is taken out again, so a descriptor gets one start attempt at most; a failed launch
    /// is not repeated by later lookups.
    /// </summary>
    readonly HashSet<PMProvider> everQueued = [];
    bool mayStart;
    bool isStarting;
    /// <summary>
    /// Negative infinity makes the time since the last start infinite, so the first provider need
    /// not wait for the interval.
    /// </summary>
    float lastStartTime = float.NegativeInfinity;

    /// <summary>A provider was registered under a tag; raised once for each of its tags.</summary>
    public event Action<string, IProvider>? ProviderAdded;

    /// <summary>The running provider of a tag, or null; one that is only described is queued to start.</summary>
    public IProvider? this[string providerTag] => ContainsKey(providerTag) ? providers[providerTag] : null;

    /// <summary>
    /// True for any tag that is not some entry's main tag, even one nobody describes. Before
    /// Initialize the answer is false.
    /// </summary>
    public static bool IsAlternativeTag(string providerTag) =>
        providerTag != Ad.CrossPromoTag && instance is not null && !instance.providersData.ContainsKey(providerTag);

    /// <summary>
    /// Entries are keyed by main tag alone, so of two with the same tag the later replaces the
    /// earlier.
    /// </summary>
    public void Initialize(IEnumerable<PMProvider> descriptors)
    {
        instance = this;
        foreach (var descriptor in descriptors)
            providersData[descriptor.tag] = descriptor;

        SceneObject.Spawn(FPSCounter.fpsCounterName, Owner).Add<FPSCounter>();
        if (PluginManager.GetLocalParameter("MEM_COUNTER_OFF") != "TRUE")
            SceneObject.Spawn("MemCounter", Owner).Add<MemoryCounter>();
    }

    public IReadOnlyDictionary<string, IProvider> GetProviders() => providers;

    public IReadOnlyDictionary<string, PMProvider> GetProvidersData() => providersData;

    public Dictionary<string, IProvider>.Enumerator GetEnumerator() => providers.GetEnumerator();

    /// <summary>Whether a provider runs under the tag; one that is only described is queued to start.</summary>
    public bool ContainsKey(string providerTag)
    {
        if (providers.ContainsKey(providerTag))
            return true;

        // The answer stays false although a start may now be queued; the caller has to ask again
        // later or listen to ProviderAdded.
        if (DescriptorOf(providerTag) is { priority: not PMProviderPriority.never } descriptor)
            Enqueue(descriptor);
        return false;
    }

    public void Add(string providerTag, IProvider provider)
    {
        // The first provider under a tag stays; a second one is ignored and raises no event.
        if (providers.TryAdd(providerTag, provider))
            ProviderAdded?.Invoke(providerTag, provider);
    }

    /// <summary>Queues what the configuration wants running and lets the queue move.</summary>
    public void StartProviders()
    {
        mayStart = true;
        foreach (var descriptor in SortProvidersWaitingList())
            Enqueue(descriptor);
        RunStarter();
    }

    public void ExcludeAdProvider(string tag) =>
        Exclude<IProvider>(tag, provider => provider.IsProviderEnable = false, data => data.enableAds = false);

    public void ExcludeVideoProvider(string tag) =>
        Exclude<IVideoAds>(tag, provider => provider.IsVideoEnable = false, data => data.enableVideo = false);

    public void ExcludeBannerProvider(string tag) =>
        Exclude<IBannerProvider>(tag, provider => provider.IsBannerEnable = false, data => data.enableBanners = false);

    /// <summary>Tells every running provider what the player has consented to now.</summary>
    public void ConsentChange()
    {
        // Distinct keeps a provider with several tags from being told more than once, and ToList
        // takes a snapshot so that a registration made during a call cannot break the loop.
        foreach (var provider in providers.Values.Distinct().OfType<IConsent>().ToList())
        {
            bool showsAdverts = provider is IAdsProvider or IBannerProvider or IVideoAds;
            provider.ChangeConsent(
                platform.Consents.HasConsent(showsAdverts ? ConsentType.advertisements : ConsentType.analytics)
            );
        }
    }

    /// <summary>The providers that start unasked, in order. An advert provider that no sequence names is left out.</summary>
    IEnumerable<PMProvider> SortProvidersWaitingList()
    {
        // Sorts by priority first and then by place in the parameter. With "b;a", b gets 0, a gets
        // 1 and an unlisted tag gets 2, the list's length, so it follows the listed ones of its
        // priority.
        string[] order = PluginManager.GetParameter("PM_PROVIDER_QUEUE").SplitWithoutEmpty(';');
        return providersData
            .Values.Where(data => data.priority is PMProviderPriority.on_start or PMProviderPriority.on_idle)
            .Where(data => data.type != PMProviderType.ad || data.Tags.Any(AdSequenceReader.usedTags.Contains))
            .OrderBy(data => data.priority)
            .ThenBy(data => Array.IndexOf(order, data.tag) is >= 0 and var place ? place : order.Length);
    }

    /// <summary>
    /// Matches the main tag or an alternative one; the first matching entry wins.
    /// </summary>
    PMProvider? DescriptorOf(string tag)
    {
        foreach (var descriptor in providersData.Values)
        {
            if (descriptor.tag == tag || descriptor.alternativeTag.Contains(tag))
                return descriptor;
        }
        return null;
    }

    /// <summary>
    /// A running provider is switched off directly. Otherwise the descriptor is changed, which
    /// ProviderLauncher reads when it launches the entry, so an exclusion made before the start
    /// still holds.
    /// </summary>
    void Exclude<T>(string tag, Action<T> switchOff, Action<PMProvider> describeOff)
    {
        if (providers.GetValueOrDefault(tag) is T provider)
            switchOff(provider);
        else if (DescriptorOf(tag) is { } descriptor)
            describeOff(descriptor);
    }

    void Enqueue(PMProvider descriptor)
    {
        if (!everQueued.Add(descriptor))
            return;

        waitingList.Enqueue(descriptor);
        RunStarter();
    }

    /// <summary>
    /// The isStarting flag keeps a single routine alive; two would each take entries from the same
    /// list.
    /// </summary>
    void RunStarter()
    {
        if (mayStart && !isStarting)
            StartRoutine(StartOneByOne());
    }

    IEnumerator<Wait> StartOneByOne()
    {
        isStarting = true;
        while (waitingList.Count > 0)
        {
            // Waiting first on each pass means that a retry after an unsuitable moment costs a
            // frame and never spins.
            yield return Wait.EndOfFrame;
            // Find takes the first entry allowed now, not the head. During gameplay a queue of an
            // advert entry and then a utility one starts the utility, and the advert entry keeps
            // its place.
            if (!IsGoodMoment() || waitingList.Find(MayStartInThisState) is not { } next)
                continue;

            waitingList.Remove(next);
            lastStartTime = Clock.RealTime;
            platform.InitProvider(next.tag, next);
        }
        isStarting = false;
    }

    static bool MayStartInThisState(PMProvider descriptor) =>
        descriptor.type == PMProviderType.utility || PluginManager.GetGameState() != PMGameState.gameplay;

    bool IsGoodMoment()
    {
        float interval = PluginManager.GetParameter("PM_PROVIDER_INIT_TIME").AsFloat() ?? DefaultStartInterval;
        float threshold = PluginManager.GetParameter("PM_PROVIDER_INIT_FPS").AsFloat() ?? DefaultFrameRateThreshold;
        // The best of the three frame rates counts: readings of 20, 30 and 15 give 30, which
        // passes the default threshold of 27. Without a counter instance nothing starts.
        return platform.Consents.ConsentsReady
            && Clock.RealTime - lastStartTime >= interval
            && FPSCounter.Instance is { } counter
            && Math.Max(counter.Fps, Math.Max(counter.AverageFPS, counter.MinFPS)) >= threshold;
    }
}
