/*
 * Runs one attempt to tie a data point to the signed-in account, as a chain of callbacks. Start
 * logs in if needed, the look-up asks who holds the alias, and the reply decides between
 * assigning, finishing at once, failing or letting the player choose. The outcome goes to the
 * finish callback, whose second argument asks for a restart.
 */
using Keystane;

namespace DataPointProvider.Aliasing;

/// <summary>A container and an aliasing service; saved for each removal that is still to be made.</summary>
public sealed class AssignAliasData
{
    public string dataContainerKey = "";
    public string aliasingServiceKey = "";
}

/// <summary>Ties one data point to an account, letting the player choose when the account already has another.</summary>
sealed class AssignAliasRequest(
    DataPointDataProvider provider,
    AliasingService service,
    string aliasType,
    DataPoint.AssignAliasCallback finish
)
{
    public void Start()
    {
        if (service.IsLoggedIn)
            LookUp();
        else
            service.Login(isLoggedIn =>
            {
                if (isLoggedIn)
                    LookUp();
                else
                    Fail();
            });
    }

    public void Abort() => provider.AbortRequest();

    void LookUp()
    {
        // The pattern turns away null as well as an empty identifier, so no alias is looked up
        // without an account.
        if (service.UniqueIdentifier is { Length: > 0 } aliasId)
        {
            provider.GetDataPointWithAlias(aliasType, aliasId, reply => OnLookedUp(aliasId, reply));
            return;
        }
        Log.Error($"Unique identifier of service '{service.ServiceIdentifier}' is empty. Check service availability.");
        Fail();
    }

    void OnLookedUp(string aliasId, DataPointResponse reply)
    {
        // This error means the alias is free, so it has to be tested before the general failure
        // check, which would end the request.
        if (reply.error == DataPointRequestError.DataPointWithAliasNotFound)
            provider.AssignAlias(aliasType, aliasId, FinishWith);
        else if (!reply.isSuccessful || reply.data.dataPointId is not { } holder)
            Fail();
        else if (holder == provider.DataPointId)
            finish(true, false);
        else
            OfferChoice(aliasId, holder);
    }

    void OfferChoice(string aliasId, string otherId)
    {
        // The identifier is part of the key under which a data point id is saved. The suffix keeps
        // the other id from overwriting the current one.
        var other = new DataPointDataProvider { DataIdentifier = $"{provider.DataIdentifier}_alternative" };
        other.Initialize(
            otherId,
            isReady =>
            {
                // A save that could not be fetched would look empty, and the player might abandon it.
                if (isReady && !other.IsOffline)
                    provider.ResolveDataPointConflict(other, () => KeepCurrent(aliasId), () => SwitchTo(otherId));
                else
                    Fail();
            }
        );
    }

    void KeepCurrent(string aliasId) =>
        provider.ReplaceAlias(provider.DataPointId ?? "", aliasType, aliasId, FinishWith);

    void SwitchTo(string otherId)
    {
        // The current provider is closed before the id changes. A saved id reports success and a
        // restart; a failed save reports neither.
        provider.Deinitialize();
        provider.SaveDataPointId(otherId, saved => finish(saved, saved));
    }

    void FinishWith(DataPointResponse reply) => finish(reply.isSuccessful, false);

    void Fail() => finish(false, false);
}
