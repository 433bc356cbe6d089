/*
 * Turns the store's internal steps into public events through protected virtual methods, which the
 * other store code calls in place of the events. An event without subscribers is null, so that is
 * tested first; the call then runs synchronously inside CallEventSafely, and the caller goes on
 * only after the subscribers return. Delegates without parameters are passed as they are, while
 * the others are wrapped in a lambda that carries the arguments. OnStoreInitializationSuccess also
 * does work of its own, so an override of it must call the base method.
 */
using Keystane.Native;

namespace SolvaryStore;

/// <summary>Every store event is raised through one of these, so that a throwing subscriber is only logged.</summary>
public partial class StoreService
{
    protected virtual void OnItemPurchaseStarted(string itemID)
    {
        // The local keeps the subscriber list as it was at the test, so an unsubscribe in between
        // cannot make the call fail on null. The list runs as one call, so a subscriber that
        // throws ends this event for those after it.
        if (ItemPurchaseStart is { } handler)
            CallEventSafely(() => handler(itemID));
    }

    protected virtual void OnItemPopupOpened(string itemID)
    {
        if (ItemPurchasePopupOpened is { } handler)
            CallEventSafely(() => handler(itemID));
    }

    protected virtual void OnItemPurchaseSuccess(string itemID)
    {
        if (ItemPurchaseSuccess is { } handler)
            CallEventSafely(() => handler(itemID));
    }

    protected virtual void OnInAppItemPurchaseSuccess(string itemID, IPurchaseArgs args)
    {
        if (InAppItemPurchaseSuccess is { } handler)
            CallEventSafely(() => handler(itemID, args));
    }

    protected virtual void OnItemPurchaseFail(string itemID)
    {
        if (ItemPurchaseFail is { } handler)
            CallEventSafely(() => handler(itemID));
    }

    protected virtual void OnRestoreStarted()
    {
        if (RestoreStarted is { } handler)
            CallEventSafely(handler);
    }

    protected virtual void OnRestoreSuccess()
    {
        if (RestoreSuccess is { } handler)
            CallEventSafely(handler);
    }

    protected virtual void OnRestoreFail()
    {
        if (RestoreFail is { } handler)
            CallEventSafely(handler);
    }

    protected virtual void OnItemConsumed(string itemID)
    {
        if (ItemConsumed is { } handler)
            CallEventSafely(() => handler(itemID));
    }

    protected virtual void OnItemCountChanged(string itemID)
    {
        if (ItemCountChanged is { } handler)
            CallEventSafely(() => handler(itemID));
    }

    protected virtual void OnCurrencyCountChanged(string currencyID, long count)
    {
        if (CurrencyCountChanged is { } handler)
            CallEventSafely(() => handler(currencyID, count));
    }

    protected virtual void OnCurrencyCountChangedFrom(string currencyID, long count, long previousCount)
    {
        if (CurrencyCountChangedFrom is { } handler)
            CallEventSafely(() => handler(currencyID, count, previousCount));
    }

    protected virtual void OnStoreInitializationStarted()
    {
        if (StoreInitializationStarted is { } handler)
            CallEventSafely(handler);
    }

    protected virtual void OnStoreInitializationSuccess()
    {
        // The in-app bindings come before the event, because a listener added by AfterItemSetUp
        // may start the waiting purchase at once.
        InitializeInappItemBindings();
        if (StoreInitializationSuccess is { } handler)
            CallEventSafely(handler);
    }

    protected virtual void OnStoreInitializationFail()
    {
        if (StoreInitializationFail is { } handler)
            CallEventSafely(handler);
    }
}
