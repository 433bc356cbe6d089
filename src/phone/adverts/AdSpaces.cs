/*
 * Serves rewarded videos by ad space, with one AdvertSlot for each name, made on first use by
 * SlotOf and kept from then on. Fetch loads the slot and Display shows it, while the handlers
 * attached in SlotOf turn its events into notifications with the space's name. CheckAvailability
 * touches no slot: its answer depends only on Faults.
 */
namespace Quiverhall.Phone.Adverts;

/// <summary>The plug-in of a network that serves videos by named ad spaces and also collects events.</summary>
/// <remarks>Every notification carries the name of its ad space.</remarks>
public static class AdSpaces
{
    /// <summary>The network's name in the journal.</summary>
    public const string Network = "FL";

    static readonly Dictionary<string, AdvertSlot> slots = [];

    public static event Action<string>? AdAvailable;
    public static event Action<string>? AdNotAvailable;
    public static event Action<string>? AdReceived;
    public static event Action<string>? AdNotReceived;
    public static event Action<string>? AdClosed;
    public static event Action<string>? RenderFailed;
    public static event Action<string>? ApplicationExited;
    public static event Action<string>? VideoCompleted;

    /// <summary>
    /// The journal learns whether a key was given, not the key itself.
    /// </summary>
    public static void StartSession(string apiKey, bool ads, bool testAdsAndLogging) =>
        Journal.Record("adSpaces.session", apiKey != "", ads, testAdsAndLogging);

    public static void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null) =>
        Journal.Record("adSpaces.event", name, parameters);

    public static void CheckAvailability(string space, int timeout)
    {
        // Success is settled now but announced later, so a listener added right after this call
        // still hears it. The timeout is only recorded.
        bool available = Journal.Attempt("adSpaces.check", space, timeout);
        Replies.Later(() => (available ? AdAvailable : AdNotAvailable)?.Invoke(space));
    }

    public static void Fetch(string space) => SlotOf(space).Load();

    public static void Display(string space, int timeout)
    {
        Journal.Record("adSpaces.display", space, timeout);
        SlotOf(space).Show();
    }

    static AdvertSlot SlotOf(string space)
    {
        if (slots.TryGetValue(space, out var slot))
            return slot;

        // Handlers are attached once, as the slot is created; attaching them on each call would
        // repeat every notification.
        slots[space] = slot = new AdvertSlot(Network, AdvertFormat.RewardedVideo, space) { PausesGame = false };
        slot.Loaded += () => AdReceived?.Invoke(space);
        slot.LoadFailed += _ => AdNotReceived?.Invoke(space);
        slot.Clicked += () => ApplicationExited?.Invoke(space);
        slot.Closed += completed =>
        {
            // Completion is announced before the closing, so a listener can settle the reward by
            // the time AdClosed arrives.
            if (completed)
                VideoCompleted?.Invoke(space);
            AdClosed?.Invoke(space);
        };
        slot.ShowFailed += _ =>
        {
            // A failed display raises two notifications and no AdClosed.
            RenderFailed?.Invoke(space);
            AdNotReceived?.Invoke(space);
        };
        return slot;
    }
}
