/*
 * Takes a rewarded-video request through consent and the ad gate, and only then passes it to
 * FreePoints. Show decides between failing, asking for consent and going on to PassGate; after the
 * question, one of two consent handlers resumes from the stored variant and placement or ends the
 * request. TryCacheUntilSuccess runs apart from this and repeats caching requests.
 */
namespace FWSDK;

/// <summary>The way of a rewarded-video request up to the choice of a provider: consent first, then the gate.</summary>
sealed class VideoRequests(PlatformPluginManager platform)
{
    const float DefaultCacheDelay = 1.5f;

    float autoCacheDelay = DefaultCacheDelay;
    string variantBeforeConsent = "";
    string? placementBeforeConsent;

    ConsentManager Consents => platform.Consents;

    public void SetConfiguration() =>
        autoCacheDelay = PluginManager.GetRemoteParameter("PM_VIDEO_DELAY").Updates(autoCacheDelay, DefaultCacheDelay);

    public bool IsAnyAvailable(string variant, bool isVideoCaching) =>
        !platform.Gate.IsHeldBackForReview(PMFunctionality.videos)
        && platform.FreePoints.IsAnyVideoAdAvailable(variant, isVideoCaching);

    public void Show(string variant, bool ignoreBlockAllAds, string? placement)
    {
        if (!Consents.ConsentsReady)
            WaitForVideoFail();
        else if (
            Consents.IsConsentRequired(ConsentType.advertisements) && !Consents.HasConsent(ConsentType.advertisements)
        )
            AskForConsent(variant, placement);
        else
            PassGate(variant, ignoreBlockAllAds, placement);
    }

    public IEnumerator<Wait> TryCacheUntilSuccess(string variant)
    {
        // The check comes first, so a delay of 0 still gives one caching request and then ends; a
        // positive delay repeats until a video is available.
        while (!IsAnyAvailable(variant, isVideoCaching: true) && autoCacheDelay > 0)
            yield return Wait.RealSeconds(autoCacheDelay);
    }

    void PassGate(string variant, bool ignoreBlockAllAds, string? placement)
    {
        if (!platform.Gate.IsShowingAdsPossible(PMFunctionality.videos, ignoreBlockAllAds: ignoreBlockAllAds))
        {
            WaitForVideoFail();
            return;
        }

        platform.HideBannerIfShowed();
        platform.FreePoints.ShowVideoForCoin(variant, placement);
    }

    void AskForConsent(string variant, string? placement)
    {
        variantBeforeConsent = variant;
        placementBeforeConsent = placement;
        // Removing the handlers before adding them keeps one subscription when consent is asked
        // for twice, so one answer cannot start two videos.
        StopWaitingForConsent();
        Consents.ConsentsReadyEvent += WaitForVideoConsent;
        Consents.Receiver.ConsentCloseEvent += WaitForVideoConsentClose;
        Consents.ShowConsent(ConsentType.advertisements);
    }

    void WaitForVideoConsent()
    {
        StopWaitingForConsent();
        if (Consents.HasConsent(ConsentType.advertisements))
            PassGate(variantBeforeConsent, ignoreBlockAllAds: false, placementBeforeConsent);
        else
            WaitForVideoFail();
    }

    /// <summary>
    /// Closing the window ends the request as cancelled, not as failed.
    /// </summary>
    void WaitForVideoConsentClose()
    {
        StopWaitingForConsent();
        platform.OnVideoWatchingCancelled();
    }

    void StopWaitingForConsent()
    {
        Consents.ConsentsReadyEvent -= WaitForVideoConsent;
        Consents.Receiver.ConsentCloseEvent -= WaitForVideoConsentClose;
    }

    /// <summary>
    /// The failure is raised at the end of the frame, so Show has returned to its caller before the
    /// failure handler runs.
    /// </summary>
    void WaitForVideoFail() =>
        platform.StartRoutine(PMUtils.After(Wait.EndOfFrame, platform.OnFailWhileWathchingVideo));
}
