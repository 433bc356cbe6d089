namespace Keystane;

/// <summary>The engine's frame loop for code that is on no scene object. A restart drops all that was asked of it.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/engineHostServiceType", "Keystane.Engine.EngineHostService")]
[ServiceInitializationConfiguration(true)]
public interface IEngineHostService : ICoreService
{
    event Action? Update;
    event Action? LateUpdate;
    event Action<bool>? ApplicationPause;
    event Action<bool>? ApplicationFocus;
    event Action? ApplicationQuit;
    event Action? Disable;

    /// <summary>Calls back once after seconds of unscaled time.</summary>
    void InvokeAfterRealtime(Action? callback, float time);

    /// <summary>Calls back once after seconds of game time.</summary>
    void InvokeAfter(Action? callback, float time);
    void CancelInvokeAfter(Action callback);
    Routine StartCoroutine(IEnumerator<Wait> coroutineEnumerator);

    /// <summary>Calls back when the routine has finished, but not when it is stopped.</summary>
    Routine StartCoroutine(IEnumerator<Wait> coroutineEnumerator, Action<IEnumerator<Wait>>? callback);
    void StopCoroutine(IEnumerator<Wait> coroutineEnumerator);
}

/// <summary>The former name of <see cref="IEngineHostService"/>.</summary>
[Obsolete("IEngineHostModule is obsolete. Use IEngineHostService instead.")]
public interface IEngineHostModule : IEngineHostService;
