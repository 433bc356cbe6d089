/*
 * Simulates a placement-based advert network with a small points currency. GetPlacement hands out
 * a TJPlacement that owns one AdvertSlot; the handlers wired in its constructor translate slot
 * events into calls to TapjoyClient's internal methods, which raise the public static events.
 * Completed videos add to a balance shared by the placements, which GetCurrencyBalance reads and
 * SpendCurrency lowers. Connecting, reading the balance and spending settle their outcome at once
 * but answer through Replies.Later, so subscribers hear of it after the call has returned.
 */
namespace Quiverhall.Phone.Adverts;

/// <summary>The component that the network tagged "TJ" keeps in the game's scene.</summary>
public sealed class TapjoyComponent : Behaviour;

/// <summary>The template that carries the network's component, as its plug-in ships it.</summary>
static class TapjoyEngine
{
    [Resource("PluginManager/Tapjoy/TapjoyEngine")]
    static SceneObject Template()
    {
        var engine = new SceneObject("TapjoyEngine");
        engine.Add<TapjoyComponent>();
        return engine;
    }
}

/// <summary>
/// One placement of the network tagged "TJ". A request is answered with success, carrying whether content came, and
/// then with content-ready; its show reports start and completion of a video, but a video left early reports nothing.
/// </summary>
public sealed class TJPlacement
{
    readonly AdvertSlot slot;

    internal TJPlacement(string name, AdvertFormat format)
    {
        Name = name;
        slot = new AdvertSlot(TapjoyClient.Network, format, name);
        slot.Loaded += () =>
        {
            // Success goes first, so a subscriber learns that its request was answered before it
            // learns that content can be shown.
            TapjoyClient.RaiseRequestSucceeded(this);
            TapjoyClient.RaiseContentReady(this);
        };
        slot.LoadFailed += error =>
        {
            // A true answer passes the failure on with its error. A false one reports success
            // without content-ready, so callers must check IsContentAvailable after a success
            // instead of assuming content.
            if (Journal.Attempt(TapjoyClient.Answer, name))
                TapjoyClient.RequestFailed(this, error);
            else
                TapjoyClient.RaiseRequestSucceeded(this);
        };
        slot.Shown += () =>
        {
            TapjoyClient.RaiseContentShown(this);
            if (IsVideo)
                TapjoyClient.VideoStarted();
        };
        slot.Closed += completed =>
        {
            // A completed video raises VideoAdCompleted, then CurrencyEarned, then the dismissal.
            // One left early skips the first two and earns no point, but its dismissal is still
            // raised.
            if (IsVideo && completed)
                TapjoyClient.VideoCompleted();
            TapjoyClient.RaiseContentDismissed(this);
        };
        slot.ShowFailed += error =>
        {
            // A failed video is reported with its error and without a dismissal. A failed show of
            // another format drops its error and looks like a dismissal, so code that waits for
            // the end of a show has to listen for both events.
            if (IsVideo)
                TapjoyClient.VideoFailed(error);
            else
                TapjoyClient.RaiseContentDismissed(this);
        };
    }

    public string Name { get; }

    bool IsVideo => slot.Format == AdvertFormat.RewardedVideo;

    public void RequestContent() => slot.Load();

    public void ShowContent() => slot.Show();

    public bool IsContentAvailable() => slot.IsLoaded;

    public bool IsContentReady() => slot.IsLoaded;
}

/// <summary>The client plug-in of the network tagged "TJ": placements, event tracking, purchases and its currency.</summary>
/// <remarks>A fault on <see cref="Answer"/> turns a request without fill into a success that carries no content.</remarks>
public static class TapjoyClient
{
    public const string Network = "TJ";
    public const string Answer = "tapjoy.answer";

    /// <summary>
    /// Points held, starting at 0 and kept only in memory; one total serves the placements
    /// together.
    /// </summary>
    static int balance;

    public static event Action? ConnectSucceeded;
    public static event Action? ConnectFailed;
    public static event Action<TJPlacement>? PlacementRequestSucceeded;
    public static event Action<TJPlacement, string>? PlacementRequestFailed;
    public static event Action<TJPlacement>? PlacementContentReady;
    public static event Action<TJPlacement>? PlacementContentShown;
    public static event Action<TJPlacement>? PlacementContentDismissed;
    public static event Action? VideoAdStarted;
    public static event Action<string>? VideoAdFailed;
    public static event Action? VideoAdCompleted;
    public static event Action<string, int>? CurrencyBalanceReceived;
    public static event Action<string>? CurrencyBalanceFailed;
    public static event Action<string, int>? CurrencySpent;
    public static event Action<string>? CurrencySpendFailed;

    /// <summary>Never raised: the simulator awards nothing by itself.</summary>
    public static event Action<string>? CurrencyAwarded
    {
        add { }
        remove { }
    }

    /// <summary>Never raised, like <see cref="CurrencyAwarded"/>.</summary>
    public static event Action<string>? CurrencyAwardFailed
    {
        add { }
        remove { }
    }

    public static event Action<string, int>? CurrencyEarned;

    /// <summary>
    /// Keeps its old value until the reply to Connect runs. Placements do not check it, so they can
    /// request content before a connection.
    /// </summary>
    public static bool IsConnected { get; private set; }

    public static string Version => "12.11.1-sim";

    public static void SetDebugEnabled(bool enabled) => Journal.Record("tapjoy.debug", enabled);

    public static void SubjectToGDPR(bool subject) => Journal.Record("tapjoy.gdpr", subject);

    public static void Connect(string sdkKey)
    {
        bool connects = Journal.Attempt("tapjoy.connect", sdkKey);
        Replies.Later(() =>
        {
            // Set before the event, so a subscriber that reads IsConnected sees the new state. A
            // later attempt that fails turns it back to false.
            IsConnected = connects;
            (connects ? ConnectSucceeded : ConnectFailed)?.Invoke();
        });
    }

    /// <summary>
    /// Builds a new placement with its own slot on each call, even for a name used before. Events
    /// carry the instance that raised them, so subscribers must keep that instance or compare by
    /// Name.
    /// </summary>
    public static TJPlacement GetPlacement(string name, AdvertFormat format) => new(name, format);

    public static void TrackEvent(string name, long value) => Journal.Record("tapjoy.event", name, value);

    /// <summary>
    /// Name and value are journalled first, so the entry begins like that of the shorter overload
    /// and the extra details follow.
    /// </summary>
    public static void TrackEvent(string category, string name, string? parameter1, string? parameter2, long value) =>
        Journal.Record("tapjoy.event", name, value, category, parameter1, parameter2);

    public static void TrackPurchaseInGooglePlayStore(
        string skuDetails,
        string? purchaseData,
        string? dataSignature,
        string? campaignId
    ) => Journal.Record("tapjoy.purchase", skuDetails, purchaseData, dataSignature, campaignId);

    /// <summary>
    /// Shares its journal name with the Google Play call but writes five values instead of four, so
    /// a reader of the journal has to tell them apart by their content.
    /// </summary>
    public static void TrackPurchaseInAppleAppStore(
        string productId,
        string currencyCode,
        double price,
        string transactionId,
        string? campaignId
    ) => Journal.Record("tapjoy.purchase", productId, currencyCode, price, transactionId, campaignId);

    /// <summary>Every watched video earns the user one of the network's points.</summary>
    public static void GetCurrencyBalance()
    {
        bool answers = Journal.Attempt("tapjoy.balance");
        // Copied now, so the reply gives the balance at the time of asking: with 3 points and a
        // video completed before the reply, it still says 3.
        int amount = balance;
        Replies.Later(() =>
        {
            if (answers)
                CurrencyBalanceReceived?.Invoke("points", amount);
            else
                CurrencyBalanceFailed?.Invoke("The balance could not be read");
        });
    }

    public static void SpendCurrency(int amount)
    {
        // Attempt is called even when the balance is too small. Spending the exact balance is
        // allowed and leaves 0.
        bool spends = Journal.Attempt("tapjoy.spend", amount) && amount <= balance;
        // Deducted at once and not in the reply, so two calls in a row cannot spend the same
        // points: with 5 points, a spend of 3 leaves 2, and a second spend of 3 fails.
        if (spends)
            balance -= amount;
        Replies.Later(() =>
        {
            // The balance is read when the reply runs, so it includes changes made since the call.
            // The failure text is the same whether Attempt refused or the points fell short.
            if (spends)
                CurrencySpent?.Invoke("points", balance);
            else
                CurrencySpendFailed?.Invoke("Not enough points");
        });
    }

    internal static void RaiseRequestSucceeded(TJPlacement placement) => PlacementRequestSucceeded?.Invoke(placement);

    internal static void RaiseContentReady(TJPlacement placement) => PlacementContentReady?.Invoke(placement);

    internal static void RaiseContentShown(TJPlacement placement) => PlacementContentShown?.Invoke(placement);

    internal static void RaiseContentDismissed(TJPlacement placement) => PlacementContentDismissed?.Invoke(placement);

    internal static void RequestFailed(TJPlacement placement, string error) =>
        PlacementRequestFailed?.Invoke(placement, error);

    internal static void VideoStarted() => VideoAdStarted?.Invoke();

    internal static void VideoFailed(string error) => VideoAdFailed?.Invoke(error);

    internal static void VideoCompleted()
    {
        // Counted before the events are raised, so a subscriber that spends points in response
        // already has this one.
        balance++;
        VideoAdCompleted?.Invoke();
        CurrencyEarned?.Invoke("points", 1);
    }
}
