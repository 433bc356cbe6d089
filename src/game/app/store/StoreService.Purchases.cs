/*
 * Drives in-app set-up, purchase and restore as a state machine over State, with results coming
 * back later through the plug-in events. A purchase sets the items up if needed, asks the player,
 * checks that data can be saved and calls the platform; the answer then arrives in
 * PluginsStorePurchaseSucceeded or FailPurchase. A success is granted in ProcessInappSuccess, or
 * kept in heldPurchases until the bindings and the data container are ready. The caller's callback
 * and the current request wait in fields meanwhile, so a new purchase is refused while set-up, a
 * restore or another purchase runs.
 */
using Keystane;
using Keystane.Native;
using Keystane.Store;

namespace SolvaryStore;

/// <summary>Purchases for real money through the platform's store, restoring them, and the in-app items' set-up.</summary>
public partial class StoreService
{
    // Platform purchases that arrived before the store could give them their effect.
    readonly List<(string itemID, IPurchaseArgs args)> heldPurchases = [];
    /// <summary>
    /// While this is false, purchases are held and not granted, since a grant runs the item's
    /// binding.
    /// </summary>
    bool inappBindingsCreated;

    /// <summary>
    /// The callback gets the result of the in-app set-up only, and gets false at once if such a
    /// set-up is already running.
    /// </summary>
    public void InitializeItems(Action<bool>? callback = null)
    {
        InitializeNonInappItemBindings();
        InitializeInappItems(callback);
    }

    void InitializeInappItems(Action<bool>? callback)
    {
        if (State == StoreState.Initializing)
        {
            // A caller may want no answer.
            callback?.Invoke(false);
            return;
        }
        // Listeners to this event still see the earlier state, as State changes on the next step.
        OnStoreInitializationStarted();
        State = StoreState.Initializing;
        initItemsCallback = callback;
        string[] ids = [.. configData.GetAllItems().Where(item => item.isInapp).Select(item => item.itemID)];
        // A catalogue without in-app items succeeds directly, so it reaches Idle even when there
        // are no plug-ins. Otherwise the outcome comes through the native InitItemsSuccess or
        // InitItemsFail event.
        if (ids.Length == 0)
            PluginsStoreInitItemsSuccess();
        else if (Native is { } native)
            native.InitItems(ids);
        else
        {
            Log.Error("Store Service is unable to initialize InApps because Plugins Service is not installed.");
            PluginsStoreInitItemsFail();
        }
    }

    void PluginsStoreInitItemsSuccess()
    {
        Log.Info("PluginsStoreInitItemsSuccess");
        // Idle has to be set before the event, because a listener may start a purchase there and
        // set Purchasing, which a later assignment would overwrite. Held purchases come last, as
        // raising the event is also what creates the in-app bindings.
        State = StoreState.Idle;
        TakeAndCall(ref initItemsCallback, true);
        OnStoreInitializationSuccess();
        ApplyHeldPurchases();
    }

    void PluginsStoreInitItemsFail()
    {
        Log.Info("PluginsStoreInitItemsFail");
        // Going back to NotInitialized lets the next purchase or restore try the set-up again.
        State = StoreState.NotInitialized;
        TakeAndCall(ref initItemsCallback, false);
        OnStoreInitializationFail();
    }

    /// <summary>
    /// Starts a purchase or answers why there is none: unknown and non-in-app items fail, a busy
    /// store refuses, and an owned non-consumable succeeds without asking the platform.
    /// </summary>
    public void TryItemPurchaseForRealMoney(string itemID, Action<string, bool>? callback = null)
    {
        Log.Info("Try Item Purchase For Real Money " + itemID);
        var item = configData.GetStoreItem(itemID);
        if (item is not { isInapp: true })
        {
            if (item is null)
                Log.InfoFormat("Failed to find item with ID '{0}' in store configuration.", itemID);
            else
                Log.InfoFormat("Store item with ID '{0}' cannot be purchased with real currency.", itemID);
            purchaseItemCallback = callback;
            // The catalogue check is off because an unknown id would otherwise be ignored in
            // FailPurchase, and the caller would get no answer.
            FailPurchase(itemID, checkCatalogue: false);
            return;
        }
        // The callback is called directly and not stored, so the callback of the purchase in
        // progress stays in its field.
        if (State is StoreState.Initializing or StoreState.Restoring or StoreState.Purchasing)
        {
            Log.InfoFormat("Cannont start purchase process. Current Store State is '{0}'", State);
            // A caller may want no answer.
            callback?.Invoke(itemID, false);
            OnItemPurchaseFail(itemID);
            return;
        }
        currentPurchaseRequest = new PurchuaseRequest(item);
        if (!item.isConsumable && IsItemPurchased(itemID))
        {
            // An owned item answers at once; a store whose set-up never succeeded stays as it is.
            callback?.Invoke(itemID, true);
            OnItemPurchaseSuccess(itemID);
            return;
        }
        // Turned on again here because a restore turns it off.
        showPurchasePopups = true;
        purchaseItemCallback = callback;
        ProcessRealMoneyPurchase(item);
    }

    void ProcessRealMoneyPurchase(StoreItem item)
    {
        // Relies on the order of StoreState: values from Idle upwards mean that the in-app items
        // are set up.
        if (State >= StoreState.Idle)
        {
            ProcessInappPurchase(item);
            return;
        }
        ShowActivity(_ =>
            AfterItemSetUp(
                () =>
                {
                    // The activity covers only the set-up and ends before the next popup opens;
                    // CallStorePurchaseItem enters it again after the player confirms.
                    HideActivity();
                    ProcessInappPurchase(item);
                },
                () =>
                {
                    HideActivity();
                    popups.StoreNotReadyPopup.ShowPopup(
                        item.itemID,
                        _ =>
                        {
                            TakeAndCall(ref purchaseItemCallback, item.itemID, false);
                            OnItemPurchaseFail(item.itemID);
                        }
                    );
                }
            )
        );
    }

    /// <summary>Sets the in-app items up, then goes on by the outcome.</summary>
    void AfterItemSetUp(Action ready, Action notReady)
    {
        // The handlers are added before the set-up starts, because it can finish before the call
        // returns, as it does without in-app items. If a set-up is already running, the call below
        // changes nothing and the handlers take the outcome of that run.
        StoreInitializationSuccess += OnReady;
        StoreInitializationFail += OnNotReady;
        InitializeInappItems(null);

        void Unsubscribe()
        {
            // Both handlers go whichever outcome came, so a later set-up does not repeat this
            // purchase or restore.
            StoreInitializationSuccess -= OnReady;
            StoreInitializationFail -= OnNotReady;
        }

        void OnReady()
        {
            Unsubscribe();
            ready();
        }

        void OnNotReady()
        {
            Unsubscribe();
            notReady();
        }
    }

    void ProcessInappPurchase(StoreItem item)
    {
        Log.Info("ProcessInappPurchase");
        // Set before the popup opens, so a second purchase is refused while the player decides.
        State = StoreState.Purchasing;
        if (popups.PurchaseQueryPopup.IsEnabled)
            OnItemPopupOpened(item.itemID);
        popups.PurchaseQueryPopup.ShowPopup(
            item.itemID,
            confirmed =>
            {
                if (confirmed)
                {
                    CallStorePurchaseItem(item);
                    return;
                }
                // A declined query is reported as a failure to the callback and the event, but
                // shows no failure popup.
                State = StoreState.Idle;
                TakeAndCall(ref purchaseItemCallback, item.itemID, false);
                OnItemPurchaseFail(item.itemID);
                currentPurchaseRequest = null;
            }
        );
    }

    // The platform is asked only when the store's data can be saved at this moment.
    void CallStorePurchaseItem(StoreItem item)
    {
        Log.Info("Call Store Purchase Item");
        OnItemPurchaseStarted(item.itemID);
        // The activity entered here is left by the result handlers, which look for the Purchasing
        // state before they hide it.
        ShowActivity(_ =>
            Core.Data.CanSave(
                dataContainerKey,
                (_, canSave) =>
                {
                    if (Native is not { } native)
                    {
                        Log.ErrorFormat(
                            "Store Service is unable to purchase InApp '{0}' because Plugins Service is not installed.",
                            item.itemID
                        );
                        FailPurchase(item.itemID);
                    }
                    else if (canSave)
                    {
                        Log.InfoFormat("Core.Plugins.Store.PurchaseItem '{0}'", item.itemID);
                        // Nothing is granted here; the result comes through the native
                        // PurchaseSucceeded or PurchaseFail event.
                        native.PurchaseItem(item.itemID, item.isConsumable);
                    }
                    else
                        FailPurchase(item.itemID);
                }
            )
        );
    }

    /// <summary>
    /// Handles successes that nobody is waiting for too, such as one that arrives with no request
    /// in progress.
    /// </summary>
    void PluginsStorePurchaseSucceeded(string itemID, IPurchaseArgs args)
    {
        Log.InfoFormat("PluginsStorePurchaseSuccess '{0}'", itemID);
        if (!configData.IsItemDefined(itemID))
        {
            Log.WarningFormat(
                "PluginsStorePurchaseSucceeded will be ignored. Item '{0}' is not defined in store config.",
                itemID
            );
            return;
        }
        // Worked out before the popup, because the request may have ended or changed by the time
        // the player closes it. With no request in progress the answer is true.
        bool requested = IsRequested(itemID);
        // Another item's success leaves the activity up, as the purchase that entered it still
        // waits for its result.
        if (State == StoreState.Purchasing && requested)
            HideActivity();
        if (showPurchasePopups)
            popups.PurchaseSuccessPopup.ShowPopup(itemID, _ => ApplyOrHold(itemID, args, requested));
        else
            ApplyOrHold(itemID, args, requested);
    }

    /// <summary>
    /// A consumable's purchase token is kept with the balances that its grant changed and is saved together with them,
    /// so a grant given again after a start, for a purchase whose grant had been saved after all, adds nothing.
    /// </summary>
    bool IsFirstGrant(string? token)
    {
        // Without a token a repeat cannot be recognised, so the purchase counts as new.
        if (token is null or "")
            return true;
        var granted = Core.Data.GetProperty<List<string>>(GrantedPurchaseTokensKey, dataContainerKey);
        List<string> tokens = granted.Value ?? [];
        if (tokens.Contains(token))
        {
            Log.Info("A consumable purchase that was granted already adds nothing");
            return false;
        }
        // Keeps the newest 64 tokens, oldest first. With 64 stored, 64 - 64 + 1 = 1 is skipped and
        // the new one makes 64 again; with 10 stored, the result is negative, so Math.Max gives 0
        // and none is dropped. A repeat is recognised only while its token is still in the list.
        granted.Value = [.. tokens.Skip(Math.Max(0, tokens.Count - MostGrantedPurchaseTokensKept + 1)), token];
        return true;
    }

    // Another item's success during a purchase leaves that purchase to its own result.
    bool IsRequested(string itemID) =>
        currentPurchaseRequest is null || currentPurchaseRequest.StoreItem.itemID == itemID;

    // A purchase that arrives before its effect can be given waits until the bindings and the data are ready.
    void ApplyOrHold(string itemID, IPurchaseArgs args, bool requested)
    {
        if (!inappBindingsCreated || !IsContainerReady)
        {
            // The requested flag is not kept, since the request may change during the wait;
            // ApplyHeldPurchases works it out again.
            heldPurchases.Add((itemID, args));
            return;
        }
        ProcessInappSuccess(itemID, args, requested);
    }

    /// <summary>
    /// Called both when the container is ready and when set-up succeeds, because either may come
    /// last; the earlier call finds a condition unmet and leaves the list alone.
    /// </summary>
    void ApplyHeldPurchases()
    {
        if (!inappBindingsCreated || !IsContainerReady || heldPurchases.Count == 0)
            return;
        // The list is emptied before the grants, so a listener that leads back here cannot have
        // the same purchase granted twice, and new entries do not disturb the loop.
        var held = heldPurchases.ToList();
        heldPurchases.Clear();
        foreach (var (itemID, args) in held)
            ProcessInappSuccess(itemID, args, IsRequested(itemID));
    }

    void ProcessInappSuccess(string itemID, IPurchaseArgs args, bool requested)
    {
        // The token, the counts and the pack change inside one transaction, so no save from here
        // can hold the token without its units.
        BeginTransaction();
        // A separate object for the pack lets its flags change below while listeners still receive
        // the platform's own arguments.
        var packArgs = CurrencyPurchaseArgs.CopyFlags(args);
        if (!configData.IsItemConsumable(itemID))
            SetItemState(itemID, ItemState.Purchased, args);
        else if (!(args.Restored && args.Acknowledged))
        {
            // A purchase granted already gives its pack as a restored one does: without its consumables.
            if (IsFirstGrant(args.PurchaseToken))
                AddConsumableItemsInternal(itemID, 1, args);
            else
                (packArgs.Restored, packArgs.Acknowledged) = (true, true);
        }
        // Runs in every case: a restored, acknowledged bundle adds no units of its own but still
        // unlocks the non-consumable items in its pack.
        CheckGameItemPack(itemID, packArgs);
        EndTransaction();
        // The store is idle again before the callback runs, so the callback may start the next
        // purchase. During a restore the state stays Restoring until FinishRestore.
        if (State == StoreState.Purchasing && requested)
        {
            currentPurchaseRequest = null;
            State = StoreState.Idle;
        }
        Log.InfoFormat("Item Purchase Success '{0}'", itemID);
        CallPurchaseSuccess(itemID, args, requested);
    }

    // The purchase in progress hears of its own item only: another item's success is no answer to it.
    void CallPurchaseSuccess(string itemID, IPurchaseArgs args, bool requested)
    {
        if (requested)
            TakeAndCall(ref purchaseItemCallback, itemID, true);
        // Listeners hear of the success even when it was not the requested item; the in-app event,
        // with its arguments, comes before the general one.
        OnInAppItemPurchaseSuccess(itemID, args);
        OnItemPurchaseSuccess(itemID);
    }

    void PluginsStorePurchaseFail(string itemID) => FailPurchase(itemID);

    /// <summary>
    /// Takes failures from the platform and from this class. Only the platform's kind needs the
    /// catalogue check, so TryItemPurchaseForRealMoney turns it off for items it has rejected
    /// itself.
    /// </summary>
    void FailPurchase(string itemID, bool checkCatalogue = true)
    {
        Log.InfoFormat("PluginsStorePurchaseFail '{0}'", itemID);
        if (checkCatalogue && !configData.IsItemDefined(itemID))
        {
            Log.WarningFormat(
                "PluginsStorePurchaseFail will be ignored. Item '{0}' is not defined in store config.",
                itemID
            );
            return;
        }
        if (State == StoreState.Purchasing)
            HideActivity();
        // Without a request there is no purchase to show a popup for, so the failure is finished
        // at once.
        if (currentPurchaseRequest is null)
            FinishFailedPurchase(null);
        else
            popups.PurchaseFailPopup.ShowPopup(
                itemID,
                // A popup that waits for the player may close after a late success has ended the request.
                _ => FinishFailedPurchase(currentPurchaseRequest?.StoreItem.itemID)
            );
    }

    void FinishFailedPurchase(string? itemID)
    {
        // A store whose set-up has not succeeded stays so, and sets itself up at the next purchase.
        if (State is not (StoreState.NotInitialized or StoreState.Initializing))
            State = StoreState.Idle;
        // A failure without a request reaches the callback and the event with an empty id, so
        // listeners must accept one.
        TakeAndCall(ref purchaseItemCallback, itemID ?? "", false);
        OnItemPurchaseFail(itemID ?? "");
        currentPurchaseRequest = null;
    }

    public void RestoreItems(Action<bool>? callback = null)
    {
        Log.Info("Restore Items");
        // The same setting decides whether the activity is hidden when the restore ends or its
        // set-up fails, so entering and leaving stay paired.
        if (configData.EnterActivityDuringItemRestore)
            ShowActivity(_ => RestoreItemsInternal(callback));
        else
            RestoreItemsInternal(callback);
    }

    void RestoreItemsInternal(Action<bool>? callback)
    {
        restoreItemCallback = callback;
        if (State >= StoreState.Idle)
        {
            Restore();
            return;
        }
        // Also covers a restore asked for while set-up is running: it waits for that outcome and
        // then goes on.
        AfterItemSetUp(
            Restore,
            () =>
            {
                if (configData.EnterActivityDuringItemRestore)
                    HideActivity();
                popups.StoreNotReadyPopup.ShowPopup(
                    currentPurchaseRequest?.StoreItem.itemID,
                    _ =>
                    {
                        TakeAndCall(ref restoreItemCallback, false);
                        OnRestoreFail();
                    }
                );
            }
        );
    }

    void Restore()
    {
        if (Native is not { } native)
        {
            Log.Error("Store Service is unable to restore InApps because Plugins Service is not installed.");
            return;
        }
        OnRestoreStarted();
        // Purchases reported during a restore are granted without a success popup for each;
        // FinishRestore shows a single one at the end.
        showPurchasePopups = false;
        State = StoreState.Restoring;
        native.RestoreItems();
    }

    void PluginsStoreRestoreSuccess() => FinishRestore(true, "PluginsStoreRestoreSuccess", popups.RestoreSuccessPopup);

    void PluginsStoreRestoreFail() => FinishRestore(false, "PluginsStoreRestoreFail", popups.RestoreFailPopup);

    void FinishRestore(bool success, string message, UI.StorePopup popup)
    {
        Log.Info(message);
        if (configData.EnterActivityDuringItemRestore)
            HideActivity();
        // The callback and the event wait until the popup is answered, so a caller hears of the
        // result only then.
        popup.ShowPopup(
            success ? currentPurchaseRequest?.StoreItem.itemID : null,
            _ =>
            {
                // The state is tested again because it may have moved on while the popup was open,
                // and must not be reset then.
                if (State == StoreState.Restoring)
                    State = StoreState.Idle;
                TakeAndCall(ref restoreItemCallback, success);
                if (success)
                    OnRestoreSuccess();
                else
                    OnRestoreFail();
            }
        );
    }

    static void ShowActivity(Action<bool> then)
    {
        Log.Info("Show Activity");
        Core.Activity.Enter(then);
    }

    static void HideActivity()
    {
        Log.Info("Hide Activity");
        Core.Activity.Exit();
    }

    /// <summary>Calls the waiting callback once, if a caller left one.</summary>
    static void TakeAndCall(ref Action<bool>? callback, bool result)
    {
        // The field is cleared before the call, so a callback that starts a new operation can
        // store its own callback without having it wiped afterwards.
        var taken = callback;
        callback = null;
        taken?.Invoke(result);
    }

    /// <inheritdoc cref="TakeAndCall(ref Action{bool}?, bool)"/>
    static void TakeAndCall(ref Action<string, bool>? callback, string itemID, bool result)
    {
        var taken = callback;
        callback = null;
        taken?.Invoke(itemID, result);
    }
}
