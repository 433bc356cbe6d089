using Keystane;
using Keystane.Data;
using Keystane.Native;
using Keystane.Plugins;
using Keystane.Store;
using Keystane.UI;
using SolvaryStore.UI;

namespace SolvaryStore;

/// <summary>
/// The single owner of the player's currencies and of the ownership and counts of catalogue items. Purchases for
/// real money go to the platform's store through the plug-ins; every grant ends with the item's binding.
/// </summary>
[RequiredServices(typeof(IDataService))]
[InitializeAfterServices(
    typeof(ILoggerConfiguratorService),
    typeof(IPluginsService),
    typeof(IActivityService),
    typeof(INativeStoreService),
    typeof(IUIService)
)]
#pragma warning disable CS0618 // Older requirement records name the store by its former interface.
public partial class StoreService : IStoreService, Store
#pragma warning restore CS0618
{
    public const string ItemDataStorageKey = "solvaryStoreData";
    public const string ItemDataCountChangeUpdatedKey = "solvaryStoreItemCountChangeUpdated";
    public const string GrantedPurchaseTokensKey = "solvaryStoreGrantedPurchaseTokens";
    const int MostGrantedPurchaseTokensKept = 64;
    public const string StoreItemConfigPrefix = "STORE_ITEM_";
    public const string StoreItemParameterPrefix = "PARAMETER";
    public const string StoreItemCostPrefix = "COST";
    public const string CurrencyConfigPrefix = "CURRENCY";
    public const string CurrencyConfigInitialAmount = "INITIAL_AMOUNT";

    bool showPurchasePopups;
    readonly Keystane.Semaphore transactionPending = new();
    readonly Dictionary<string, IStoreItemBinding> itemBindings = [];

    /// <summary>The purchase in progress, none between purchases, and a popup may answer after it has ended.</summary>
    PurchuaseRequest? currentPurchaseRequest;
    StoreData storeData = new();
    StoreConfigData configData = new();
    StorePopups popups = new(null);
    Currency? defaultCurrency;
    string dataContainerKey = "";
    bool nonInappBindigsInitialized;
    Action<bool>? initItemsCallback;
    Action<bool>? restoreItemCallback;
    Action<string, bool>? purchaseItemCallback;

    public StoreState State { get; private set; } = StoreState.NotInitialized;

    public bool IsInitialized { get; private set; }

    // Each event may have no listener: the screens and the analytics subscribe as they need.
    public event Action? WillInitialize;
    public event Action? InitializationSucceeded;
    public event Action? InitializationFailed;
    public event Action? WillDeinitialize;
    public event Action? Deinitialized;

    public event StoreItemEventDelegate? ItemPurchasePopupOpened;
    public event StoreItemEventDelegate? ItemPurchaseStart;
    public event StoreItemEventDelegate? ItemPurchaseSuccess;
    public event Action<string, IPurchaseArgs>? InAppItemPurchaseSuccess;
    public event StoreItemEventDelegate? ItemPurchaseFail;
    public event Action? RestoreStarted;
    public event Action? RestoreSuccess;
    public event Action? RestoreFail;
    public event StoreItemEventDelegate? ItemConsumed;
    public event StoreItemEventDelegate? ItemCountChanged;
    public event StoreCurrencyEventDelegate? CurrencyCountChanged;
    public event StoreCurrencyChangedFromEventDelegate? CurrencyCountChangedFrom;
    public event Action? StoreInitializationStarted;
    public event Action? StoreInitializationSuccess;
    public event Action? StoreInitializationFail;

    /// <summary>The purchase in progress.</summary>
    class PurchuaseRequest(StoreItem storeItem)
    {
        public StoreItem StoreItem = storeItem;
    }

    /// <summary>Whether a transaction is open; the store saves when the outermost one ends.</summary>
    public bool IsTransactionPending => transactionPending.IsLocked;

    /// <summary>The device's plug-ins, which a build may go without: its store then sells no in-app items.</summary>
    static IPluginsService? Plugins => Core.GetService<IPluginsService>();

    static IStoreNative? Native => Plugins?.Store;

    public void Initialize()
    {
        if (IsInitialized)
            return;
        WillInitialize?.Invoke();
        configData = new StoreConfigData();
        configData.Load(Core.Config);
        dataContainerKey = Core.Data.DefaultCloudContainerKey;
        if (string.IsNullOrEmpty(dataContainerKey))
        {
            Log.Error("Store service requires you to set 'Core.Data.DefaultCloudContainerKey'. Check DataConfig.");
            // No listener is normal for the service's own events.
            InitializationFailed?.Invoke();
            return;
        }
        LoadStoreData();
        configData.ConfigUpdated += ConfigDataOnConfigUpdated;
        SubscribeToPlugins(true);
        UpdateDependentItemsState();
        if (Core.Data.IsContainerInitialized(dataContainerKey))
            OnContainerReady();
        else
            Core.Data.ContainerInitializationSucceeded += DataOnContainerInitialized;
        IsInitialized = true;
        // No listener is normal for the service's own events.
        InitializationSucceeded?.Invoke();
    }

    public void Deinitialize()
    {
        if (!IsInitialized)
            return;
        // No listener is normal for the service's own events.
        WillDeinitialize?.Invoke();
        SubscribeToPlugins(false);
        configData.ConfigUpdated -= ConfigDataOnConfigUpdated;
        if (Core.GetService<IDataService>() is { } data)
            data.ContainerInitializationSucceeded -= DataOnContainerInitialized;
        configData.Unload();
        IsInitialized = false;
        // No listener is normal for the service's own events.
        Deinitialized?.Invoke();
    }

    void SubscribeToPlugins(bool subscribe)
    {
        if (Plugins is not { } plugins)
            return;
        var native = plugins.Store;
        if (subscribe)
        {
            native.InitItemsSuccess += PluginsStoreInitItemsSuccess;
            native.InitItemsFail += PluginsStoreInitItemsFail;
            native.PurchaseSucceeded += PluginsStorePurchaseSucceeded;
            native.PurchaseFail += PluginsStorePurchaseFail;
            native.RestoreSuccess += PluginsStoreRestoreSuccess;
            native.RestoreFail += PluginsStoreRestoreFail;
            plugins.Initialized += CorePluginsInitialized;
        }
        else
        {
            native.InitItemsSuccess -= PluginsStoreInitItemsSuccess;
            native.InitItemsFail -= PluginsStoreInitItemsFail;
            native.PurchaseSucceeded -= PluginsStorePurchaseSucceeded;
            native.PurchaseFail -= PluginsStorePurchaseFail;
            native.RestoreSuccess -= PluginsStoreRestoreSuccess;
            native.RestoreFail -= PluginsStoreRestoreFail;
            plugins.Initialized -= CorePluginsInitialized;
            plugins.Initialized -= PluginsOnInitialized;
        }
    }

    void DataOnContainerInitialized(string containerKey)
    {
        if (containerKey != dataContainerKey)
            return;
        Core.Data.ContainerInitializationSucceeded -= DataOnContainerInitialized;
        OnContainerReady();
    }

    void OnContainerReady()
    {
        InitializeNonInappItemBindings();
        InitializeInappItems(null);
        ApplyHeldPurchases();
    }

    bool IsContainerReady => Core.Data.IsContainerInitialized(dataContainerKey);

    void CorePluginsInitialized() => InitializeInappItems(null);

    public void BeginTransaction() => transactionPending.Raise();

    public void EndTransaction()
    {
        transactionPending.Release();
        SaveStoreData();
    }

    void SaveStoreData()
    {
        if (transactionPending.IsLocked || !configData.AggresiveSavingEnabled)
            return;
        Core.Data.Save(dataContainerKey);
    }

    // A subscriber that throws is logged and does not break the store's operation.
    static void CallEventSafely(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
