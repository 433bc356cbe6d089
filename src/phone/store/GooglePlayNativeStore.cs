/*
 * Simulates a store's native plug-in, answering the game with messages to a named game object.
 * Initialize connects it, and after Destroy pending answers are dropped. Requests pass through
 * Answer, which counts them as open and replies later; a purchase first waits for the player on a
 * PurchaseSheet. Send files an answer's details under a ticket that the receiver exchanges through
 * GetEventArgs. Purchases themselves live in the ledger.
 */
namespace Quiverhall.Phone.Store;

/// <summary>The store plug-in. Each request ends in one message, whose text is a ticket for the details.</summary>
[NativeName(NativeNames.Store)]
sealed class GooglePlayNativeStore
{
    static readonly GooglePlayNativeStore instance = new();

    readonly StoreLedger ledger = new("store");
    readonly Dictionary<string, object> details = [];
    StoreProduct[] inventory = [];
    int openRequests;
    bool isConnected;

    GooglePlayNativeStore() => Device.StoreAddressOpened += address => StorePage.TryShow(address.OriginalString);

    public static string EngineGameObject => "GooglePlayNativeStore";

    public static GooglePlayNativeStore GetInstance() => instance;

    public void Initialize()
    {
        // Set even when the attempt fails, because Answer would otherwise hold back the failure
        // message too.
        isConnected = true;
        bool succeeds = Journal.Attempt("store.initialize");
        Answer(() => Send(succeeds ? "OnInitializeSucceeded" : "OnInitializeFailed"));
    }

    public void Destroy()
    {
        Journal.Record("store.destroy");
        isConnected = false;
    }

    public bool IsOperationInProgress() => openRequests > 0;

    /// <summary>
    /// A ticket is valid only while its message is being sent; with any other ticket the lookup
    /// throws.
    /// </summary>
    public object GetEventArgs(string ticket) => details[ticket];

    public NativeList GetInventory() => new(inventory);

    public NativeList GetPurchases() =>
        new([.. ledger.Purchases.Select(held => new PurchaseReport(held, restored: true))]);

    public void QueryInventory(NativeText[] productIds)
    {
        bool succeeds = Journal.Attempt("store.queryInventory", productIds.Length);
        Answer(() =>
        {
            // Filled before the message goes out, so its receiver can call GetInventory at once.
            // Unknown ids drop out: three ids with one unknown leave two products.
            inventory = [.. productIds.Select(id => StoreProduct.Find(id.Value)).OfType<StoreProduct>()];
            Send(succeeds ? "OnQueryInventorySucceeded" : "OnQueryInventoryFailed");
        });
    }

    public void QueryPurchases()
    {
        bool succeeds = Journal.Attempt("store.queryPurchases");
        Answer(() =>
        {
            Send("OnQueryPurchasesStarted");
            Send(succeeds ? "OnQueryPurchasesSucceeded" : "OnQueryPurchasesFailed");
        });
    }

    public void Purchase(string productId) => Purchase(productId, null);

    /// <summary>
    /// A product that is still held is answered as owned, without a sheet, until it is consumed.
    /// The old product, if given, leaves the ledger when the new one is paid for.
    /// </summary>
    public void Purchase(string productId, string? oldProductId)
    {
        if (
            !Journal.Attempt("store.purchase", productId, oldProductId)
            || StoreProduct.Find(productId) is not { } product
        )
        {
            Answer(() => Send("OnPurchaseFailed", new StoreOutcome(productId)));
            return;
        }
        if (ledger.Holds(productId))
        {
            Answer(() => Send("OnPurchaseOwned", new StoreOutcome(productId)));
            return;
        }

        // Keeps the store busy while the sheet waits for the player; Finish hands this count over
        // to Answer.
        openRequests++;
        PurchaseSheet.Show(
            product,
            () =>
                Finish("OnPurchaseSucceeded", new PurchaseReport(ledger.Pay(productId, oldProductId), restored: false)),
            () => Finish("OnPurchaseCancelled", new StoreOutcome(productId))
        );

        void Finish(string callback, object result)
        {
            openRequests--;
            Answer(() => Send(callback, result));
        }
    }

    // The ledger changes in the frame of the answer, so quitting in between leaves the purchase to be restored.
    public void Consume(string productId, string token)
    {
        bool allowed = Journal.Attempt("store.consume", productId, token);
        Answer(() =>
            Send(
                allowed && ledger.Consume(productId, token) ? "OnConsumeSucceeded" : "OnConsumeFailed",
                new StoreOutcome(productId, token)
            )
        );
    }

    public void Acknowledge(string productId, string? token)
    {
        bool allowed = Journal.Attempt("store.acknowledge", productId, token);
        Answer(() =>
        {
            // An item that the game gives away has no purchase, so there is nothing to object to.
            bool succeeds = allowed && (string.IsNullOrEmpty(token) || ledger.Acknowledge(productId, token));
            Send(succeeds ? "OnAcknowledgeSucceeded" : "OnAcknowledgeFailed", new StoreOutcome(productId, token ?? ""));
        });
    }

    /// <summary>
    /// The count falls before the answer runs, so a receiver with no other request open sees the
    /// store idle and can start the next one. It also falls when the store is disconnected and the
    /// answer is skipped.
    /// </summary>
    void Answer(Action answer)
    {
        openRequests++;
        Replies.Later(() =>
        {
            openRequests--;
            if (isConnected)
                answer();
        });
    }

    void Send(string callback) => Scenes.Send(EngineGameObject, callback, "");

    void Send(string callback, object result)
    {
        // The details must be filed before sending, and are removed afterwards so that they do not
        // pile up.
        string ticket = Guid.NewGuid().ToString("N");
        details[ticket] = result;
        Scenes.Send(EngineGameObject, callback, ticket);
        details.Remove(ticket);
    }
}
