namespace Keystane;

/// <summary>Base of services that start and stop within the call. The guarded entry points are the interface's.</summary>
public abstract class CoreService : ICoreService
{
    public bool IsInitialized { get; protected set; }

    void ICoreServiceBase.Initialize()
    {
        if (!this.MayInitialize())
            return;
        Initialize();
        IsInitialized = true;
    }

    void ICoreServiceBase.Deinitialize()
    {
        if (!this.MayDeinitialize())
            return;
        Deinitialize();
        IsInitialized = false;
    }

    protected abstract void Initialize();

    protected abstract void Deinitialize();
}

/// <summary>Base of game modules, which are found by their own type rather than through a key.</summary>
public abstract class CoreModule : CoreService;
