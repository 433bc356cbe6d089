namespace Keystane;

/// <summary>Base of services whose start and stop may take frames; each hook calls back exactly once.</summary>
public abstract class AsyncCoreService : IAsyncCoreService
{
    public event Action? WillInitialize;
    public event Action? InitializationSucceeded;
    public event Action? InitializationFailed;
    public event Action? WillDeinitialize;
    public event Action? Deinitialized;

    public bool IsInitialized { get; protected set; }

    public void Initialize()
    {
        if (!this.MayInitialize())
            return;
        WillInitialize?.Invoke();
        Initialize(OnInitializationFinished);
    }

    public void Deinitialize()
    {
        if (!this.MayDeinitialize())
            return;
        WillDeinitialize?.Invoke();
        Deinitialize(OnDeinitialized);
    }

    protected abstract void Initialize(Action<bool> callback);

    protected abstract void Deinitialize(Action callback);

    void OnInitializationFinished(bool result)
    {
        IsInitialized = result;
        (result ? InitializationSucceeded : InitializationFailed)?.Invoke();
    }

    void OnDeinitialized()
    {
        IsInitialized = false;
        Deinitialized?.Invoke();
    }
}

/// <summary>Base of game modules whose start and stop may take frames.</summary>
public abstract class AsyncCoreModule : AsyncCoreService;
