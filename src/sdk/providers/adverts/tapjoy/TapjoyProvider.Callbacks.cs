/*
 * Turns the network client's events into changes of the placement slots and into the SDK's own ad
 * events. Listen connects the handlers in one table; a placement callback finds its slot through
 * SlotOf, updates Content and Requesting where needed, and raises the matching cached, display or
 * end event. The video callbacks carry no placement, so they work on flags and a start time that
 * Play sets, and on two more flags that the resume check reads later. A video that ran long enough
 * also starts a currency round trip, in which the balance is fetched and then spent.
 */
using Keystane.Events;
using Quiverhall.Phone.Adverts;

namespace FWSDK;

/// <summary>What the network reports: each placement callback acts on the first slot whose handle has its name.</summary>
public sealed partial class TapjoyProvider
{
    /// <summary>
    /// A slot without a handle matches nothing, and the second video slot takes part only while its
    /// switch is on. When two slots have handles of one name the earlier entry wins, so a custom
    /// placement requested under a fixed video name is treated as the fixed slot once that slot has
    /// a handle.
    /// </summary>
    PlacementSlot? SlotOf(TJPlacement placement) =>
        new[]
        {
            videoAd,
            enableSecondVideoPlacement ? videoAd_2 : null,
            videoAdCustom,
            fullscreenAd,
            fullscreenAdCustom,
        }.FirstOrDefault(slot => slot?.Holds(placement) == true);

    bool IsVideo(PlacementSlot slot) => slot == videoAd || slot == videoAd_2 || slot == videoAdCustom;

    static void Heard(string callback, string details = "")
    {
        if (FWLogger.DEBUG)
            FWLogger.Info($"Tapjoy :: {callback} {details}");
    }

    void TapjoyConnectInitSuccess() => Heard(nameof(TapjoyConnectInitSuccess));

    void TapjoyConnectInitFail() => Heard(nameof(TapjoyConnectInitFail));

    void OnPlacementRequestSuccess(TJPlacement placement)
    {
        Heard(nameof(OnPlacementRequestSuccess), placement.Name);
        if (SlotOf(placement) is not { } slot)
            return;
        // For a video, success with content ends only the first half of a request: Requesting
        // stays true until OnPlacementContentReady sets Content. An interstitial takes its Content
        // from this answer and stops requesting right away.
        bool content = placement.IsContentAvailable();
        if (IsVideo(slot))
        {
            if (content)
            {
                OnVideoCachedSuccessfulEvent(Tag);
                return;
            }
            (slot.Content, slot.Requesting) = (false, false);
            OnVideoCachedFailEvent(Tag);
            return;
        }
        (slot.Content, slot.Requesting) = (content, false);
        if (content)
            OnInterstitialCachedSuccessfulEvent(Tag);
        else
        {
            OnAdFail();
            OnInterstitialCachedFailEvent(Tag);
        }
    }

    void OnPlacementContentReady(TJPlacement placement)
    {
        Heard(nameof(OnPlacementContentReady), placement.Name);
        // A video slot accepts this only while its request is pending, so a repeated or late ready
        // callback cannot mark it as filled again; an interstitial slot accepts it at any time.
        if (SlotOf(placement) is not { } slot || (IsVideo(slot) && !slot.Requesting))
            return;
        (slot.Content, slot.Requesting) = (true, false);
    }

    void OnPlacementRequestFailure(TJPlacement placement, string error)
    {
        Heard(nameof(OnPlacementRequestFailure), $"{placement.Name} {error}");
        if (SlotOf(placement) is not { } slot || (IsVideo(slot) && !slot.Requesting))
            return;
        (slot.Content, slot.Requesting) = (false, false);
        if (IsVideo(slot))
            OnVideoCachedFailEvent(Tag);
        else
            OnInterstitialCachedFailEvent(Tag);
    }

    void OnPlacementContentShow(TJPlacement placement)
    {
        Heard(nameof(OnPlacementContentShow), placement.Name);
        if (placement.Name == videoAd.Name || placement.Name == videoAd_2.Name)
            OnVideoDisplayEvent(Tag);
        else if (placement == fullscreenAd.Handle)
            OnInterstitialDisplayEvent(Tag);
    }

    /// <summary>The shown interstitial ends when it is dismissed, and its content is then used up.</summary>
    void OnPlacementContentDismiss(TJPlacement placement)
    {
        Heard(nameof(OnPlacementContentDismiss), placement.Name);
        // A dismissal of any other placement, such as a video's, must not raise the interstitial's
        // end.
        if (placement != shownInterstitial)
            return;
        shownInterstitial = null;
        // Request refuses a slot whose Content is true, so clearing it is what lets the next
        // interstitial be loaded.
        foreach (var slot in (PlacementSlot[])[fullscreenAd, fullscreenAdCustom])
            if (slot.Handle == placement)
                slot.Content = false;
        OnEndOfAd();
    }

    void HandleVideoAdStarted()
    {
        Heard(nameof(HandleVideoAdStarted));
        shouldCheckForMissingEvent = true;
    }

    /// <summary>An error ends the video as surely as its completion, so the resume check adds no cancellation.</summary>
    void HandleVideoAdFailed(string message)
    {
        Heard(nameof(HandleVideoAdFailed), message);
        isVideoDisplayed = false;
        // The end is recorded only after a start was heard. A failure before the start leaves the
        // flag false, so it cannot hide the missing end of a later video.
        if (shouldCheckForMissingEvent)
            eventForEndOfAdReceived = true;
        OnFailWhileWathchingVideo();
    }

    void HandleVideoAdCompleted()
    {
        Heard(nameof(HandleVideoAdCompleted));
        if (shouldCheckForMissingEvent)
            eventForEndOfAdReceived = true;
        // A completion that follows a failure finds the flag cleared and brings no second outcome.
        if (isVideoDisplayed)
        {
            isVideoDisplayed = false;
            // Asked for at 10.0 s and completed at 10.6 s, a video has run 0.6 s and counts as
            // failed; completed at 11.0 s or later it is rewarded with 1.
            if (Clock.RealTime - videoStartTime < ShortestVideo)
                OnFailWhileWathchingVideo();
            else
            {
                TapjoyClient.GetCurrencyBalance();
                OnVideoWatchedWithSuccess(1);
            }
        }
        (videoAd.Content, videoAd.Requesting) = (false, true);
        // Requesting had to be true first, because OnPlacementContentReady ignores a video slot
        // that is not requesting. The new handle replaces the old one.
        videoAd.Request("video_unit");
    }

    /// <summary>The network's own points are spent at once: the game pays its reward itself.</summary>
    void HandleGetTapPointsSucceeded(string currency, int amount)
    {
        Heard(nameof(HandleGetTapPointsSucceeded), $"{currency} {amount}");
        TapjoyClient.SpendCurrency(amount);
    }

    void HandleGetTapPointsFailed(string error) => Heard(nameof(HandleGetTapPointsFailed), error);

    void HandleSpendTapPointsSucceeded(string currency, int balance) =>
        Heard(nameof(HandleSpendTapPointsSucceeded), $"{currency} {balance}");

    void HandleSpendTapPointsFailed(string error) => Heard(nameof(HandleSpendTapPointsFailed), error);

    void HandleAwardTapPointsSucceeded(string currency) => Heard(nameof(HandleAwardTapPointsSucceeded), currency);

    void HandleAwardTapPointsFailed(string error) => Heard(nameof(HandleAwardTapPointsFailed), error);

    void HandleTapPointsEarned(string currency, int amount)
    {
        Heard(nameof(HandleTapPointsEarned), $"{currency} {amount}");
        OnVideoClickEvent(Tag);
    }

    /// <summary>
    /// One table serves both directions, so a handler added at initialisation is also named for
    /// removal in OnDestroy. A new handler has to be entered here to be called.
    /// </summary>
    void Listen(bool subscribe) =>
        new EventTable(typeof(TapjoyClient))
            .On(nameof(TapjoyClient.ConnectSucceeded), TapjoyConnectInitSuccess)
            .On(nameof(TapjoyClient.ConnectFailed), TapjoyConnectInitFail)
            .On(nameof(TapjoyClient.PlacementRequestSucceeded), OnPlacementRequestSuccess)
            .On(nameof(TapjoyClient.PlacementRequestFailed), OnPlacementRequestFailure)
            .On(nameof(TapjoyClient.PlacementContentReady), OnPlacementContentReady)
            .On(nameof(TapjoyClient.PlacementContentShown), OnPlacementContentShow)
            .On(nameof(TapjoyClient.PlacementContentDismissed), OnPlacementContentDismiss)
            .On(nameof(TapjoyClient.VideoAdStarted), HandleVideoAdStarted)
            .On(nameof(TapjoyClient.VideoAdFailed), HandleVideoAdFailed)
            .On(nameof(TapjoyClient.VideoAdCompleted), HandleVideoAdCompleted)
            .On(nameof(TapjoyClient.CurrencyBalanceReceived), HandleGetTapPointsSucceeded)
            .On(nameof(TapjoyClient.CurrencyBalanceFailed), HandleGetTapPointsFailed)
            .On(nameof(TapjoyClient.CurrencySpent), HandleSpendTapPointsSucceeded)
            .On(nameof(TapjoyClient.CurrencySpendFailed), HandleSpendTapPointsFailed)
            .On(nameof(TapjoyClient.CurrencyAwarded), HandleAwardTapPointsSucceeded)
            .On(nameof(TapjoyClient.CurrencyAwardFailed), HandleAwardTapPointsFailed)
            .On(nameof(TapjoyClient.CurrencyEarned), HandleTapPointsEarned)
            .Subscribe(subscribe);
}
