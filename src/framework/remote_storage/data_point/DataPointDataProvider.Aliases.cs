/*
 * Checks the arguments of alias and access code requests and hands them to Requests. Operations on
 * this provider's own data point first need its id, and answer with an error reply if there is
 * none. Alias ids are wrapped with the data identifier before they are sent, so looking up and
 * assigning have to build them in the same way.
 */
using System.Runtime.CompilerServices;
using Keystane;

namespace DataPointProvider;

public sealed partial class DataPointDataProvider
{
    /// <summary>
    /// With the data identifier "save" and the account "abc" the alias id becomes "alias_save_abc".
    /// Changing the format would keep existing aliases from being found.
    /// </summary>
    public const string DataPointAliasIdFormat = "alias_{0}_{1}";

    const string NoDataPointForAlias = "Cannot assign alias. Data point is not initialized";

    public void GetDataPointAccessCode(Action<DataPointResponse>? callback)
    {
        if (IdOrRefuse("Cannot get access code, data point uninitialized", callback) is { } id)
            Requests.GetAccessCode(id, callback);
    }

    /// <summary>
    /// Needs no data point of its own, because the question is who holds the alias.
    /// </summary>
    public void GetDataPointWithAlias(string aliasType, string aliasId, Action<DataPointResponse>? callback) =>
        Requests.GetByAlias(aliasType, Alias(aliasId), callback);

    public void AssignAlias(string aliasType, string aliasId, Action<DataPointResponse>? callback)
    {
        if (IdOrRefuse(NoDataPointForAlias, callback) is { } id && IsGiven(aliasType) && IsGiven(aliasId))
            Requests.ManageDataPointAlias(id, aliasType, Alias(aliasId), ManageAliasUpdateMode.Add, callback);
    }

    /// <summary>Moves an alias from whichever data point holds it.</summary>
    public void ReplaceAlias(string dataPointId, string aliasType, string aliasId, Action<DataPointResponse>? callback)
    {
        if (IsGiven(dataPointId) && IsGiven(aliasType) && IsGiven(aliasId))
            Requests.ManageDataPointAlias(
                dataPointId,
                aliasType,
                Alias(aliasId),
                ManageAliasUpdateMode.Replace,
                callback
            );
    }

    public void RemoveAlias(string aliasType, Action<DataPointResponse>? callback)
    {
        if (IdOrRefuse(NoDataPointForAlias, callback) is { } id && IsGiven(aliasType))
            Requests.RemoveAlias(id, aliasType, callback);
    }

    /// <summary>
    /// The compiler fills in the name from the caller's expression, so IsGiven(aliasType) reports
    /// "aliasType".
    /// </summary>
    static bool IsGiven(string argument, [CallerArgumentExpression(nameof(argument))] string name = "")
    {
        if (string.IsNullOrEmpty(argument))
            Exceptions.Throw(new ArgumentNullException(name));
        return !string.IsNullOrEmpty(argument);
    }

    string Alias(string aliasId) => string.Format(DataPointAliasIdFormat, DataIdentifier, aliasId);

    /// <summary>
    /// Null means that the error is logged and the callback already answered, so callers must not
    /// answer again.
    /// </summary>
    string? IdOrRefuse(string complaint, Action<DataPointResponse>? callback)
    {
        if (!string.IsNullOrEmpty(DataPointId))
            return DataPointId;
        const int Code = DataPointRequestError.DataPointNotInitialized;
        Log.Error(complaint);
        callback?.Invoke(new DataPointResponse { error = Code, errorMessage = DataPointRequestError.GetMessage(Code) });
        return null;
    }
}
