/*
 * Picks a rewarded video for a request, shows it through the matching provider and passes the
 * outcome to subscribers. Configuration, providers and sequences are loaded first;
 * ShowVideoForCoin then sorts a sequence, chooses an entry and hands control to its provider,
 * which answers through the three OnProviderVideoWatch handlers. A failure leads back into
 * ShowVideoForCoin once, and actualVideo, actualVariant, actualPlacement and tryAgainCount carry
 * the request across that second attempt. IsAnyVideoAdAvailable walks the same sequences without
 * showing anything and can ask providers to load videos.
 */
namespace FWSDK;

/// <summary>Chooses, caches and shows rewarded videos, trying one other provider when the first fails.</summary>
public sealed class PMFreePointsEarning(PMProvidersManager providers) : Behaviour
{
    const string DefaultVariant = "default";
    const int MAX_TRY_COUNT = 1;
    const int DefaultMaxCached = 3;
    const float CacheActivitySeconds = 2f;

    readonly Dictionary<string, IVideoAds> videoAdsProviders = [];
    readonly Dictionary<string, AdSequenceReader> videoAds = [];
    bool isVideoDisplayed;
    Ad? actualVideo;
    string? actualPlacement;
    string actualVariant = "";
    int tryAgainCount;
    int maxCachedAllowed = DefaultMaxCached;
    bool skipSA;

    public event Action<string>? VideoWillShowEvent;
    public event Action<int>? VideoWatchedWithSuccessEvent;
    public event Action? FailWhileWathchingVideoEvent;
    public event Action? VideoWatchingCaneceledEvent;

    public OfferWalls OfferWalls { get; } = new();

    /// <summary>A rewarded video or an offer wall is on screen.</summary>
    public bool IsDisplayed => isVideoDisplayed || OfferWalls.IsDisplayed;

    public Ad? GetActualVideo() => actualVideo;

    public void SetConfiguration()
    {
        bool isWeakDevice = PluginManager.GetDeviceType() is PMDeviceType.iPad2 or PMDeviceType.iPadMini;
        skipSA = PluginManager.GetRemoteParameter("SKIP_FIRST_SA_VIDEO").IsTrue();
        maxCachedAllowed =
            PluginManager.GetRemoteParameter("PM_MAX_VID_CACH").AsInt() ?? (isWeakDevice ? 1 : DefaultMaxCached);
    }

    /// <summary>Takes a provider under one of its tags; it is listened to once, however many it has.</summary>
    public void AddNewProvider(string tag, IProvider provider)
    {
        if (provider is IOfferWallProvider offerWall)
            OfferWalls.AddNewProvider(tag, offerWall);
        if (provider is not IVideoAds videos)
            return;

        // The check must come before TryAdd: once the provider is stored under a tag,
        // ContainsValue finds it, so a second tag adds no second set of handlers and a watched
        // video is reported once.
        if (!videoAdsProviders.ContainsValue(videos))
        {
            videos.VideoWatchedWithSuccessEvent += OnProviderVideoWatchSuccess;
            videos.VideoWatchingCaneceledEvent += OnProviderVideoWatchCanceled;
            videos.FailWhileWathchingVideoEvent += OnProviderVideoWatchFail;
        }
        videoAdsProviders.TryAdd(tag, videos);
    }

    public void AddVideoAdsSequence(string variant, string sequence) =>
        videoAds[variant] = AdSequenceReader.Load(sequence, variant, PMSequenceType.video);

    public void ClearVideoAdsSequences() => videoAds.Clear();

    public void ShowVideoForCoin(string variant, string? placement)
    {
        actualPlacement = placement;
        if (SortedSequence(variant) is not { } sequence)
        {
            OnFailWhileWathchingVideo();
            return;
        }
        if (Choose(sequence) is not { } ad)
        {
            FWLogger.Info($"SEQUENCE {sequence.Variant} HAVE 0 AVAILABLE VIDEO ADS");
            OnFailWhileWathchingVideo();
            return;
        }

        FWLogger.Info($"VIDEO Show: {ad.Name}");
        // These fields are set before the provider is called because its callbacks read them:
        // LeaveScreen needs the name to stop tracking, and a failure needs the variant and
        // placement to try again.
        actualVideo = ad;
        actualVariant = sequence.Variant;
        isVideoDisplayed = true;
        VideoWillShowEvent?.Invoke(ad.Name);
        ShowVideo(sequence.Variant, ad);
        ad.AdShowed();
        PMActivityTracker.StartTrackPluginActivityAndGetId(PMActivityType.show_video, ad.Name);
    }

    /// <param name="isVideoCaching">Also asks providers that have no video for one, but never during a match.</param>
    public bool IsAnyVideoAdAvailable(string variant, bool isVideoCaching)
    {
        if (SortedSequence(variant) is not { } sequence)
            return false;

        // Zero means look only. With a limit of 1 and three entries of which the last two have no
        // video, only the second is asked to load one.
        int requestsLeft =
            isVideoCaching && PluginManager.GetGameState() != PMGameState.gameplay ? maxCachedAllowed : 0;
        bool isAnyAvailable = false;
        // A plain check stops at the first available video, while a caching pass goes on to the
        // end so that later entries can be filled too.
        for (int i = 0; i < sequence.Count && (isVideoCaching || !isAnyAvailable); i++)
        {
            Ad ad = sequence[i];
            if (UsableProvider(ad) is not { Availability: not PMVideoAvailability.impossible_to_verify } provider)
                continue;

            bool isAvailable = IsVideoAvailable(ad, provider);
            FWLogger.Info($"VIDEO {ad.Name} Is Available: {isAvailable}");
            isAnyAvailable |= isAvailable;
            if (requestsLeft > 0 && (!isAvailable || WantsMorePlacements(provider)))
            {
                CacheVideo(sequence.Variant, ad, provider);
                requestsLeft--;
            }
        }
        return isAnyAvailable;
    }

    AdSequenceReader? SortedSequence(string variant)
    {
        var sequence = videoAds.GetValueOrDefault(variant) ?? videoAds.GetValueOrDefault(DefaultVariant);
        if (sequence is null)
            FWLogger.Info($"SEQUENCE {variant} DONT EXIST");
        sequence?.SortByPriorities();
        return sequence;
    }

    /// <summary>The next entry with a video to show, other than the one that has just failed.</summary>
    Ad? Choose(AdSequenceReader sequence)
    {
        for (int tries = 0; tries < sequence.MostTries; tries++)
        {
            Ad head = sequence.PeekNextAd();
            // A Forever entry is only peeked at, so a chosen one stays at the head. If it is
            // unusable, the GetNextAd below moves past it, or the next turn would test the same
            // head again.
            Ad candidate = head.Forever ? head : sequence.GetNextAd();
            // On a retry actualVideo still holds the failed entry, so its name is refused even if
            // the provider reports another video. With no request under way the name is null and
            // excludes nothing.
            if (
                UsableProvider(candidate) is { } provider
                && IsVideoAvailable(candidate, provider)
                && candidate.Name != actualVideo?.Name
            )
                return candidate;
            if (head.Forever)
                sequence.GetNextAd();
        }
        return null;
    }

    IVideoAds? UsableProvider(Ad ad) =>
        providers.ContainsKey(ad.Name)
        && videoAdsProviders.GetValueOrDefault(ad.Name) is { IsVideoEnable: true } provider
        && !ad.LimitReached()
            ? provider
            : null;

    /// <summary>
    /// With a limit of 1 or 2 this is false, so a provider that already has a video is not asked
    /// for more.
    /// </summary>
    bool WantsMorePlacements(IVideoAds provider) =>
        maxCachedAllowed >= DefaultMaxCached
        && provider is IManyPlacementsVideo placements
        && !placements.AreAllPlacementCached();

    /// <summary>While <c>skipSA</c> is set, the SDK's own videos wait until a network has had one.</summary>
    bool IsVideoAvailable(Ad ad, IVideoAds provider)
    {
        if (skipSA && ad.Name.Contains(Ad.CrossPromoTag))
            return false;

        bool isAvailable =
            ad.Location != "" && provider is IVideoLocation located
                ? located.IsVideoAvailable(ad.Location)
                : provider.IsVideoAvailable();
        // Goes from true to false on the first available video and cannot turn true again here;
        // only SetConfiguration can set it.
        skipSA &= !isAvailable;
        return isAvailable;
    }

    void CacheVideo(string variant, Ad ad, IVideoAds provider)
    {
        StartRoutine(PMActivityTracker.TrackFor(CacheActivitySeconds, PMActivityType.cache_video, ad.Name));
        if (ad.Location != "" && provider is IVideoLocation located)
            located.CacheVideo(variant, ad.Location);
        else
            provider.CacheVideo(variant);
    }

    void ShowVideo(string variant, Ad ad)
    {
        var provider = videoAdsProviders[ad.Name];
        // The entry's own location wins over the caller's placement. With neither, or with a
        // provider that knows no locations, the plain show call is used.
        string? placement = ad.Location != "" ? ad.Location : actualPlacement;
        if (placement is not null && provider is IVideoLocation located)
            located.ShowVideoForCoin(variant, placement);
        else
            provider.ShowVideoForCoin(variant);
    }

    void OnProviderVideoWatchSuccess(int points)
    {
        // LeaveScreen reads actualVideo to stop tracking, so it precedes ForgetRequest.
        // Subscribers come last, so a handler that asks for another video starts from a cleared
        // request.
        LeaveScreen("OnVideoWatchSuccess");
        ForgetRequest();
        VideoWatchedWithSuccessEvent?.Invoke(points);
    }

    void OnProviderVideoWatchCanceled()
    {
        LeaveScreen("OnVideoWatchCancel");
        ForgetRequest();
        VideoWatchingCaneceledEvent?.Invoke();
    }

    void OnProviderVideoWatchFail()
    {
        LeaveScreen("OnVideoWatchFail");
        // The first failure finds a count of 0 and goes on; the second finds 1 and is reported. A
        // failure that arrives with no request open is reported at once.
        if (actualVideo is null || tryAgainCount >= MAX_TRY_COUNT)
        {
            OnFailWhileWathchingVideo();
            return;
        }

        FWLogger.Info("OnVideoWatchFail BUT TRY AGAIN");
        tryAgainCount++;
        ShowVideoForCoin(actualVariant, actualPlacement);
    }

    void OnFailWhileWathchingVideo()
    {
        ForgetRequest();
        FailWhileWathchingVideoEvent?.Invoke();
    }

    void LeaveScreen(string outcome)
    {
        FWLogger.Info(outcome);
        if (actualVideo is not null)
            PMActivityTracker.StopTrackPluginActivity(PMActivityType.show_video, actualVideo.Name);
        isVideoDisplayed = false;
    }

    /// <summary>
    /// Clearing actualVideo also lifts the exclusion in Choose, so the next request may pick the
    /// same entry.
    /// </summary>
    void ForgetRequest()
    {
        actualVideo = null;
        tryAgainCount = 0;
    }
}
