/*
 * Keeps the configured aliasing services and uses them to assign, check and clear aliases of data
 * points. Assigning runs through one AssignAliasRequest at a time and then records the account in
 * a history inside the container. Checks read that history and the signed-in account, without
 * asking the host. A removal that the host does not confirm is put on a list in the default local
 * container, and is retried when its container is initialized.
 */
using DataPointProvider.Config;
using GameHost;
using Keystane;
using Keystane.Data;
using Keystane.Utility;

namespace DataPointProvider.Aliasing;

/// <summary>
/// Ties data points to outside accounts, so that a save can be found again from another device. Without a service key the
/// default service is meant.
/// </summary>
[RequiredServices(typeof(GameHostClient), typeof(IDataService))]
public sealed class DataPointAliasing : CoreService
{
    public const string PendingClearAliasRequestsDataKey = "pendingClearAliasRequests";
    public const string AliasingHistoryDataKeyFormat = "dataPointAliasingHistoryDictionary_{0}";

    /// <summary>
    /// Keyed by the key from the config, whereas the history is keyed by ServiceIdentifier. Of two
    /// entries with the same key, the later one replaces the earlier.
    /// </summary>
    readonly Dictionary<string, AliasingService> aliasingServices = [];
    DataPointDataProviderConfig config = new();
    AssignAliasRequest? pendingAssignAliasRequest;

    /// <summary>
    /// The first read stores an empty list in the property, so callers get a list they can change
    /// in place and then save.
    /// </summary>
    static List<AssignAliasData> PendingClearRequests =>
        Core
            .Data.GetProperty<List<AssignAliasData>?>(
                PendingClearAliasRequestsDataKey,
                Core.Data.DefaultLocalContainerKey
            )
            .Value ??= [];

    /// <summary>
    /// Compares the recorded account with the one signed in now. If the history says "a1" and the
    /// player is signed in as "b2" or not at all, the answer is false.
    /// </summary>
    public bool HasDataPointAlias(
        DataPointDataProvider provider,
        string containerKey,
        string? aliasingServiceKey = null
    ) =>
        Service(aliasingServiceKey, isCheck: true) is { UniqueIdentifier: { } account } service
        && History(provider, containerKey).Value?.GetValueOrDefault(service.ServiceIdentifier) == account;

    public void AssignDataPointAlias(
        DataPointDataProvider provider,
        string containerKey,
        string? aliasingServiceKey,
        DataPoint.AssignAliasCallback? callback
    )
    {
        // The checks run from left to right and stop at the first that fails, so a request already
        // in progress is reported before any service is looked up.
        if (
            !MayAssign(provider, aliasingServiceKey)
            || Service(aliasingServiceKey) is not { } service
            || AliasType(service, provider) is not { } aliasType
        )
        {
            callback?.Invoke(false, false);
            return;
        }
        // The field is set before Start because a request may finish within that call. Set
        // afterwards, it would overwrite the null from Finish and block later assignments.
        pendingAssignAliasRequest = new AssignAliasRequest(
            provider,
            service,
            aliasType,
            (isSuccessful, requiresCoreRestart) =>
            {
                // The history is saved only if it changed and the current data point stays in use.
                // After a switch the provider is closed, so nothing is written to it.
                if (isSuccessful && !requiresCoreRestart && Remember(provider, containerKey, service))
                    Core.Data.Save(containerKey, (_, _) => Finish(true, false));
                else
                    Finish(isSuccessful, requiresCoreRestart);
            }
        );
        pendingAssignAliasRequest.Start();

        void Finish(bool isSuccessful, bool requiresCoreRestart)
        {
            // Cleared before the callback runs, so that the callback can start another assignment.
            pendingAssignAliasRequest = null;
            callback?.Invoke(isSuccessful, requiresCoreRestart);
        }
    }

    /// <summary>A removal that fails is made again at the next start.</summary>
    public void ClearDataPointAlias(
        DataPointDataProvider provider,
        string containerKey,
        string? aliasingServiceKey,
        Action<bool>? callback
    )
    {
        if (
            Service(aliasingServiceKey) is not { } service
            || !MayClear(provider)
            || AliasType(service, provider) is not { } aliasType
        )
        {
            callback?.Invoke(false);
            return;
        }
        provider.RemoveAlias(
            aliasType,
            reply =>
            {
                // Remove answers true only if the service was in the history; with no entry or no
                // history there is nothing to save.
                if (
                    reply.isSuccessful
                    && History(provider, containerKey).Value?.Remove(service.ServiceIdentifier) == true
                )
                    Core.Data.Save(containerKey, (_, _) => Finish(true));
                else
                    Finish(reply.isSuccessful);
            }
        );

        void Finish(bool isCleared)
        {
            // Stores the key of the service that was found, not the argument, which may be null. A
            // retry thus names the same service even if the default has changed.
            SetPendingClear(containerKey, service.Config.key, isPending: !isCleared);
            callback?.Invoke(isCleared);
        }
    }

    /// <summary>
    /// Joins app id, profile and service with hyphens: "app", "p1" and "svc" give "app-p1-svc", and
    /// an empty profile gives "app-svc". The app id is added only when the config requires it. Null
    /// means it is required but missing, and callers then refuse the request.
    /// </summary>
    public string? CreateAliasTypeString(string serviceIdentifier, string profileIdentifier)
    {
        string type = profileIdentifier.Length == 0 ? serviceIdentifier : $"{profileIdentifier}-{serviceIdentifier}";
        if (!config.requireUniqueAppId)
            return type;
        if (!string.IsNullOrEmpty(config.uniqueAppId))
            return $"{config.uniqueAppId}-{type}";
        Exceptions.Throw(
            new InvalidOperationException(
                "UniqueAppId is required but not configured. Check DataPointDataProvider config."
            )
        );
        return null;
    }

    protected override void Initialize()
    {
        config = DataPointDataProviderConfig.Read();
        foreach (AliasingServiceConfig entry in config.aliasingServices)
        {
            // An entry whose type cannot be created is skipped with a warning, and the remaining
            // services still load.
            if (
                ReflectionUtility.CreateNamed<AliasingService>(entry.dataPointAliasingServiceType, entry) is { } service
            )
                aliasingServices[entry.key] = service;
            else
                Log.Warning($"Invalid type for aliasing services '{entry.key}'");
        }
        if (string.IsNullOrEmpty(Core.Data.DefaultLocalContainerKey))
            Log.Error(
                "Core.Data.DefaultLocalContainerKey is undefined. It is required that it is defined for DataPointAliasing to work."
            );

        // A remote container is rarely ready this early, and an alias can only be cleared once it is.
        Core.Data.ContainerInitializationSucceeded += RetryClears;
        // Containers that are already initialized are retried here, the others through the event
        // above. Distinct is enough because one call handles all entries of a container, and
        // ToList takes a copy because a retry can change the pending list.
        foreach (
            string containerKey in PendingClearRequests
                .Select(clear => clear.dataContainerKey)
                .Distinct()
                .Where(Core.Data.IsContainerInitialized)
                .ToList()
        )
            RetryClears(containerKey);
    }

    protected override void Deinitialize()
    {
        // Unsubscribing comes first, so that no container event starts a removal once the services
        // are gone.
        Core.Data.ContainerInitializationSucceeded -= RetryClears;
        aliasingServices.Clear();
        pendingAssignAliasRequest?.Abort();
    }

    /// <summary>Which account of each service was tied to the data point. It lives in the data point and travels with it.</summary>
    static SmartProperty<Dictionary<string, string>?> History(DataPointDataProvider provider, string containerKey) =>
        Core.Data.GetProperty<Dictionary<string, string>?>(
            string.Format(AliasingHistoryDataKeyFormat, provider.DataIdentifier),
            containerKey
        );

    /// <returns>Whether the history changed.</returns>
    static bool Remember(DataPointDataProvider provider, string containerKey, AliasingService service)
    {
        Dictionary<string, string> history = History(provider, containerKey).Value ??= [];
        // Without an account, or with the same one already recorded, the history stays as it is
        // and the caller skips the save.
        if (
            service.UniqueIdentifier is not { } account
            || history.GetValueOrDefault(service.ServiceIdentifier) == account
        )
            return false;
        history[service.ServiceIdentifier] = account;
        return true;
    }

    static void RetryClears(string containerKey)
    {
        // FindAll returns a new list, so a removal that finishes at once can change the pending
        // list without disturbing this loop.
        foreach (AssignAliasData clear in PendingClearRequests.FindAll(clear => clear.dataContainerKey == containerKey))
            DataPoint.ClearAlias(containerKey, clear.aliasingServiceKey, callback: null);
    }

    /// <summary>
    /// Removing before adding keeps at most one entry for a container and service. A save follows
    /// only when the state changes: a first failure or the success of a pending removal is saved,
    /// while a retry that fails again is not.
    /// </summary>
    static void SetPendingClear(string containerKey, string serviceKey, bool isPending)
    {
        bool wasPending =
            PendingClearRequests.RemoveAll(clear =>
                clear.dataContainerKey == containerKey && clear.aliasingServiceKey == serviceKey
            ) > 0;
        if (isPending)
            PendingClearRequests.Add(
                new AssignAliasData { dataContainerKey = containerKey, aliasingServiceKey = serviceKey }
            );
        if (isPending != wasPending)
            Core.Data.Save(Core.Data.DefaultLocalContainerKey);
    }

    static bool MayClear(DataPointDataProvider provider)
    {
        if (!provider.IsInitialized)
            Log.Warning("Cannot clear alias when data container is not initialized.");
        return provider.IsInitialized;
    }

    /// <summary>
    /// Allows one assignment at a time, since there is a single field for the request in progress,
    /// and only on an initialized provider.
    /// </summary>
    bool MayAssign(DataPointDataProvider provider, string? serviceKey)
    {
        if (pendingAssignAliasRequest is not null)
            Log.Warning(
                $"Cannot assign alias to '{provider}' by '{serviceKey}' while another alias assignment request is in progress."
            );
        else if (!provider.IsInitialized)
            Log.Error("Cannot assign alias on provider that is not yet initialized.");
        else
            return true;
        return false;
    }

    string? AliasType(AliasingService service, DataPointDataProvider provider) =>
        CreateAliasTypeString(service.ServiceIdentifier, provider.ProfileIdentifier);

    /// <summary>
    /// Falls back to the default key when none is given, and then to an empty text, because a
    /// dictionary look-up throws on null. The isCheck flag changes only the wording of the logged
    /// error.
    /// </summary>
    AliasingService? Service(string? serviceKey, bool isCheck = false)
    {
        if (
            aliasingServices.TryGetValue(
                serviceKey ?? config.defaultAliasingServiceKey ?? "",
                out AliasingService? service
            )
        )
            return service;
        Log.Error(
            serviceKey is not null ? $"Invalid aliasing service key '{serviceKey}'"
            : isCheck ? "Default aliasing service is not configured correctly. Check 'Data Point Data Provider Config'."
            : $"Default aliasing service is not configured correctly. '{config.defaultAliasingServiceKey}' is not valid aliasing service. Check 'Data Point Data Provider Config'."
        );
        return null;
    }
}
