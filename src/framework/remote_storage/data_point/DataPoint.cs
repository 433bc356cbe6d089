/*
 * Takes a container key, finds the DataPointDataProvider behind it and passes the call on. Access
 * codes and look-ups go straight to the provider, while assigning, clearing and checking aliases
 * go through the DataPointAliasing service. If no such provider is found, the error is logged and
 * the caller still gets an answer of failure. The class keeps no state of its own.
 */
using System.Diagnostics.CodeAnalysis;
using DataPointProvider.Aliasing;
using Keystane;
using Keystane.Data;

namespace DataPointProvider;

/// <summary>The game's way to the data point behind a container. Without a service key the default service is meant.</summary>
public static class DataPoint
{
    /// <param name="requiresCoreRestart">The player chose another data point, which only a restart loads.</param>
    public delegate void AssignAliasCallback(bool isSuccessful, bool requiresCoreRestart);

    /// <summary>
    /// Looked up on each use, so that no service from before a restart of the core is held on to.
    /// </summary>
    static DataPointAliasing Aliases => Core.Require<DataPointAliasing>();

    public static DataPointDataProvider? GetDataProvider(string containerKey)
    {
        // The test is for the Data class itself, so another implementation of IDataService ends in
        // the error below, just as a missing one does. A container with a different kind of
        // provider gives null without that error.
        if (Core.GetService<IDataService>() is Data data)
            return data.GetDataProvider(containerKey) as DataPointDataProvider;
        Log.Error(
            "Data service is null. Accessing core when it's deinitialized or wrong configuration of Modules Facade Cofig"
        );
        return null;
    }

    /// <summary>
    /// Callers may use the provider only after true; after false the reason has been logged.
    /// </summary>
    public static bool TryGetValidDataProvider(
        string containerKey,
        [NotNullWhen(true)] out DataPointDataProvider? provider
    )
    {
        provider = GetDataProvider(containerKey);
        if (provider is null)
            Log.Error(
                $"'{containerKey}' is not valid data container or it does not use DataPointDataProvider as its data provider."
            );
        return provider is not null;
    }

    /// <summary>Answers the access code, or on failure the error code.</summary>
    public static void GetAccessCode(string containerKey, Action<bool, string?> callback)
    {
        // A failed request passes its error code as text, whereas a missing provider answers false
        // with null. Callers can tell the two apart by the null.
        if (TryGetValidDataProvider(containerKey, out DataPointDataProvider? provider))
            provider.GetDataPointAccessCode(reply =>
                callback(reply.isSuccessful, reply.isSuccessful ? reply.accessCode : $"{reply.error}")
            );
        else
            callback(false, null);
    }

    /// <summary>Answers the id of the data point that holds an alias, or on failure the error code.</summary>
    public static void GetDataPointWithAlias(
        string containerKey,
        string aliasType,
        string aliasId,
        Action<bool, string?> callback
    )
    {
        if (!TryGetValidDataProvider(containerKey, out DataPointDataProvider? provider))
        {
            callback(false, null);
            return;
        }
        provider.GetDataPointWithAlias(
            aliasType,
            aliasId,
            reply =>
            {
                // A found alias is no error: only a failed look-up is logged as one.
                if (reply.isSuccessful)
                    Log.Info($"{reply.isSuccessful}: Err = {reply.error}");
                else
                    Log.Error($"{reply.isSuccessful}: Err = {reply.error}");
                // The second argument is an id only when the first is true. An alias that nobody
                // holds also arrives as a failure, with its error code as text.
                callback(reply.isSuccessful, reply.isSuccessful ? reply.data.dataPointId : $"{reply.error}");
            }
        );
    }

    public static void AssignAlias(string containerKey, AssignAliasCallback? callback) =>
        AssignAlias(containerKey, null, callback);

    /// <summary>
    /// The callback may be null. When the provider is found, DataPointAliasing takes over the duty
    /// to answer.
    /// </summary>
    public static void AssignAlias(string containerKey, string? aliasingServiceKey, AssignAliasCallback? callback)
    {
        if (TryGetValidDataProvider(containerKey, out DataPointDataProvider? provider))
            Aliases.AssignDataPointAlias(provider, containerKey, aliasingServiceKey, callback);
        else
            callback?.Invoke(false, false);
    }

    public static void ClearAlias(string containerKey, Action<bool>? callback) =>
        ClearAlias(containerKey, null, callback);

    public static void ClearAlias(string containerKey, string? aliasingServiceKey, Action<bool>? callback)
    {
        if (TryGetValidDataProvider(containerKey, out DataPointDataProvider? provider))
            Aliases.ClearDataPointAlias(provider, containerKey, aliasingServiceKey, callback);
        else
            callback?.Invoke(false);
    }

    /// <summary>
    /// Sends no request: the answer comes from the history in the container and the account signed
    /// in now. An unknown container gives false and a logged error.
    /// </summary>
    public static bool HasAlias(string containerKey, string? aliasingServiceKey = null) =>
        TryGetValidDataProvider(containerKey, out DataPointDataProvider? provider)
        && Aliases.HasDataPointAlias(provider, containerKey, aliasingServiceKey);
}
