namespace Keystane;

/// <summary>A counted busy indicator: only the first entry and the last exit change anything on screen.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/activityModuleType", "Keystane.ActivityService")]
[ServiceInitializationConfiguration(true)]
public interface IActivityService : IAsyncCoreService
{
    bool IsEntered { get; }

    /// <summary>Calls back with whether the indicator came up. Even when it did not, the caller must exit.</summary>
    void Enter(bool withTransition, Action<bool>? callback);
    void Enter(bool withTransition);
    void Enter(Action<bool>? callback);
    void Enter();

    /// <summary>Calls back once the last holder has left and the indicator is gone.</summary>
    void Exit(bool withTransition, Action<bool>? callback);
    void Exit(Action<bool>? callback);
    void Exit(bool withTransition);
    void Exit();
}

/// <summary>The former name of <see cref="IActivityService"/>.</summary>
[Obsolete("IActivityModule is obsolete. Use IActivityService instead.")]
public interface IActivityModule : IActivityService;
