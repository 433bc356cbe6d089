/*
 * Simulates a rewarded-video network whose placements each get their own AdvertSlot. LoadAd,
 * IsAdvertAvailable and PlayAd find the slot through SlotOf, which creates and wires it on first
 * use, and its handlers raise the static events with the placement's name. Load and show errors
 * reach only the listeners added through OnLog.
 */
namespace Quiverhall.Phone.Adverts;

/// <summary>How a video of the network tagged "VU" ended.</summary>
public sealed record AdFinishedEventArgs(bool IsCompletedView, double TimeWatched, bool WasCallToActionClicked);

/// <summary>
/// The client plug-in of the network tagged "VU": rewarded videos of the placements named at its start. A video that
/// breaks off is reported as finished without a completed view.
/// </summary>
public static class VungleClient
{
    public const string Network = "VU";

    static readonly Dictionary<string, AdvertSlot> slots = [];
    static Action<string>? logger;

    public static event Action? OnInitializeEvent;
    public static event Action<string, bool>? AdPlayableEvent;
    public static event Action<string>? OnAdStartEvent;
    public static event Action<string, AdFinishedEventArgs>? OnAdFinishedEvent;

    public static void EnsureReceiver() => Journal.Record("vungle.receiver");

    public static void Init(string appId, string[] placements)
    {
        // The placement list is only passed to Attempt; slots come from later calls. A start that
        // fails raises no event, so callers must not wait for one.
        bool starts = Journal.Attempt("vungle.init", appId, placements);
        Replies.Later(() =>
        {
            if (starts)
                OnInitializeEvent?.Invoke();
        });
    }

    public static void LoadAd(string placement) => SlotOf(placement).Load();

    public static bool IsAdvertAvailable(string placement) => SlotOf(placement).IsLoaded;

    public static void PlayAd(string placement) => SlotOf(placement).Show();

    public static void SetLogEnable(bool enabled) => Journal.Record("vungle.logging", enabled);

    public static void OnLog(Action<string> listener)
    {
        // Listeners add up, so registering the same one twice makes it hear each error twice.
        logger += listener;
        listener("logging to the game");
    }

    /// <summary>
    /// The slot is kept in the dictionary so that its handlers are attached once per placement;
    /// wiring it again would raise each event twice.
    /// </summary>
    static AdvertSlot SlotOf(string placement)
    {
        if (slots.TryGetValue(placement, out var slot))
            return slot;
        slots[placement] = slot = new AdvertSlot(Network, AdvertFormat.RewardedVideo, placement);
        // Captured by the handlers below, so each placement times its own video: shown at 12 and
        // closed at 27.5 gives a TimeWatched of 15.5.
        float started = 0;
        slot.Loaded += () => AdPlayableEvent?.Invoke(placement, true);
        slot.LoadFailed += error =>
        {
            logger?.Invoke(error);
            AdPlayableEvent?.Invoke(placement, false);
        };
        slot.Shown += () =>
        {
            started = Clock.RealTime;
            OnAdStartEvent?.Invoke(placement);
        };
        slot.Closed += completed =>
            OnAdFinishedEvent?.Invoke(placement, new(completed, Clock.RealTime - started, false));
        slot.ShowFailed += error =>
        {
            logger?.Invoke(error);
            OnAdFinishedEvent?.Invoke(placement, new(false, 0, false));
        };
        return slot;
    }
}
