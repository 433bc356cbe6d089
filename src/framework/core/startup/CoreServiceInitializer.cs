/*
 * Carries one service or module through creation, start, stop and clearing, so that the caller
 * need not know whether the class works synchronously or asynchronously. CreateServiceInstance has
 * to come first, because InitializeService only reports the current state when there is no
 * instance. Both kinds of service end in OnInitialized and OnDeinitialized, which update
 * IsServiceInitialized and then call the callback stored by the request. The two sealed subclasses
 * add no behaviour, but ServiceOrder tells keyed services from modules by them.
 */
using System.Reflection;
using Keystane.Utility;

namespace Keystane;

/// <summary>One service or module on its way through start-up and shut-down.</summary>
abstract class CoreServiceInitializer(Type serviceType, Type serviceIdentifyingType)
{
    Action<bool>? initializeCallback;
    Action? deinitializeCallback;

    /// <summary>The class that is instantiated.</summary>
    public Type ServiceType => serviceType;

    /// <summary>The type that others name it by: a service's interface, or a module's own class.</summary>
    public Type ServiceIdentifyingType => serviceIdentifyingType;

    public ICoreService? ServiceInstance { get; private set; }

    /// <summary>The locator's slot that publishes the instance.</summary>
    public PropertyInfo? CorePropertyInfo { get; set; }

    /// <summary>Null when the class says nothing, which is not the same as requiring nothing.</summary>
    public IReadOnlyList<string>? RequiredServices { get; } =
        Listed<RequiredServicesAttribute>(serviceType) ?? Listed<RequiredModulesAttribute>(serviceType);

    /// <summary>
    /// Null and empty differ here as well: ServiceOrder places a class with neither list after the
    /// keyed services, while an empty list asks for no predecessor.
    /// </summary>
    public IReadOnlyList<string>? InitializeAfterServices { get; } =
        Listed<InitializeAfterServicesAttribute>(serviceType) ?? Listed<InitializeAfterModulesAttribute>(serviceType);

    public bool IsServiceInitialized { get; private set; }

    /// <summary>
    /// An attribute on the identifying type wins over one on the class. With neither, the pattern
    /// does not match null and the answer is false.
    /// </summary>
    public bool FailCoreInitializationOnServiceInitializationFail =>
        ServiceInitializationConfiguration is { FailCoreInitializationOnServiceInitializationFail: true };

    ServiceInitializationConfigurationAttribute? ServiceInitializationConfiguration =>
        ServiceIdentifyingType.GetCustomAttribute<ServiceInitializationConfigurationAttribute>()
        ?? ServiceType.GetCustomAttribute<ServiceInitializationConfigurationAttribute>();

    IAsyncCoreService? AsyncService => ServiceInstance as IAsyncCoreService;

    public override string ToString() => $"{ServiceType.FullName} - {GetType().Name}";

    public void CreateServiceInstance()
    {
        if (ServiceInstance is not null)
            return;
        object? instance = ReflectionUtility.CreateInstance(ServiceType);
        // IsInstanceOfType is false for null too, so a missing instance also ends here and
        // ServiceInstance stays null.
        if (!ServiceIdentifyingType.IsInstanceOfType(instance))
        {
            Exceptions.Throw(
                new InvalidOperationException(
                    $"'{instance}' is not an implementation of '{ServiceIdentifyingType}'. Invalid 'Services Facade Config'."
                )
            );
            return;
        }
        ServiceInstance = (ICoreService)instance;
        // An async service reports through events, so the handlers are attached at creation,
        // before InitializeService can start it.
        if (AsyncService is { } service)
        {
            service.InitializationSucceeded += () => OnInitialized(true);
            service.InitializationFailed += () => OnInitialized(false);
            service.Deinitialized += OnDeinitialized;
        }
        CorePropertyInfo?.SetValue(null, instance);
    }

    public void ClearServiceInstance()
    {
        ServiceInstance = null;
        CorePropertyInfo?.SetValue(null, null);
    }

    public void InitializeService(Action<bool> callback)
    {
        if (IsServiceInitialized || ServiceInstance is not { } service)
        {
            callback(IsServiceInitialized);
            return;
        }
        // Stored before Initialize, because an async service may report its result before that
        // call returns.
        initializeCallback = callback;
        bool isAsync = service is IAsyncCoreService;
        Log.InfoFormat(
            isAsync ? "Will initialize service async: {0}" : "Will initialize service synch: {0}",
            ServiceType.Name
        );
        service.Initialize();
        if (!isAsync)
            OnInitialized(service.IsInitialized);
    }

    /// <summary>
    /// The callback also runs when there is nothing to stop: without an instance AsyncService is
    /// null, the first branch skips Deinitialize and OnDeinitialized answers.
    /// </summary>
    public void DeinitializeService(Action callback)
    {
        deinitializeCallback = callback;
        if (AsyncService is not { } service)
        {
            ServiceInstance?.Deinitialize();
            OnDeinitialized();
        }
        else if (IsServiceInitialized && service.IsInitialized)
            service.Deinitialize();
        else
            OnDeinitialized(); // A service that never started would never report that it has stopped.
    }

    static IReadOnlyList<string>? Listed<T>(Type type)
        where T : ServiceListAttribute => type.GetCustomAttribute<T>()?.TypeNames;

    void OnInitialized(bool result)
    {
        IsServiceInitialized = result;
        // The exchange empties the field before the call. A repeated event then finds null and
        // calls nothing, and a callback that makes a new request does not lose the callback it
        // stores.
        Interlocked.Exchange(ref initializeCallback, null)?.Invoke(result);
    }

    void OnDeinitialized()
    {
        IsServiceInitialized = false;
        Interlocked.Exchange(ref deinitializeCallback, null)?.Invoke();
    }
}

/// <summary>A keyed service: an interface with the class that the configuration chose for it.</summary>
sealed class TypeConfigurableCoreServiceInitializer(Type serviceType, Type serviceIdentifyingType)
    : CoreServiceInitializer(serviceType, serviceIdentifyingType);

/// <summary>A game module, which is found by its own class.</summary>
sealed class TypeCoreServiceInitializer(Type type) : CoreServiceInitializer(type, type);
