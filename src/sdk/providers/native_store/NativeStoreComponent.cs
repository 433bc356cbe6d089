using System.Runtime.CompilerServices;
using Keystane;

namespace FWSDK.NativeStore.Android;

/// <summary>A component that works for a store service.</summary>
public interface IINativeStoreComponent
{
    IINativeStoreService? Service { get; set; }
}

/// <summary>Receives a store plug-in's messages by name and hands their meaning to the service.</summary>
public abstract class NativeStoreComponent : Behaviour, IINativeStoreComponent
{
    public abstract IINativeStoreService? Service { get; set; }

    // The service counts as running from the start and does not wait for these two.
    public virtual void OnInitializeSucceeded(string message) { }

    public virtual void OnInitializeFailed(string message) { }

    public abstract void OnPurchaseSucceeded(string message);

    public abstract void OnPurchaseCancelled(string message);

    public abstract void OnPurchaseOwned(string message);

    public abstract void OnPurchaseFailed(string message);

    public abstract void OnConsumeSucceeded(string message);

    public abstract void OnConsumeFailed(string message);

    public abstract void OnQueryInventorySucceeded(string message);

    public virtual void OnQueryInventoryFailed(string message)
    {
        LogCall();
        Service?.OnQueryInventoryFailed();
    }

    public virtual void OnQueryPurchasesStarted(string message)
    {
        LogCall();
        Service?.OnRestorePurchasesStarted();
    }

    public abstract void OnQueryPurchasesSucceeded(string message);

    public virtual void OnQueryPurchasesFailed(string message)
    {
        LogCall();
        Service?.OnRestorePurchasesFailed();
    }

    protected override void OnCreate() => LogCall();

    protected override void OnDestroy()
    {
        LogCall();
        Service?.OnDeinitialized();
        Service = null;
    }

    protected void LogCall([CallerMemberName] string callback = "") => Log.Info($"{GetType().Name}::{callback}");
}
