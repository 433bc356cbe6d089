namespace Keystane;

/// <summary>Something that the framework starts and stops.</summary>
public interface ICoreServiceBase
{
    bool IsInitialized { get; }

    void Initialize();
    void Deinitialize();
}

/// <summary>A service or a game module; every type that implements this is discovered at start-up.</summary>
public interface ICoreService : ICoreServiceBase;

/// <summary>A service that reports by events when it has started or stopped, possibly frames later.</summary>
public interface IAsyncCoreService : ICoreService
{
    event Action? WillInitialize;
    event Action? InitializationSucceeded;
    event Action? InitializationFailed;
    event Action? WillDeinitialize;
    event Action? Deinitialized;
}
