using DataPointProvider.Config;
using GameHost;
using Keystane;
using Field = (string Name, string Value);

namespace DataPointProvider;

/// <summary>The forms of the data point requests.</summary>
sealed class DataPointRequests(GameHostClient client, DataPointDataProviderConfig config)
{
    GameHostRequestConfig Names => config.gameHostRequests;

    public void GetClean(Action<DataPointResponse> callback) => Get(callback);

    public void GetById(string dataPointId, Action<DataPointResponse> callback) =>
        Get(callback, ("DataPoint", dataPointId));

    public void GetByAlias(string aliasType, string alias, Action<DataPointResponse>? callback) =>
        Get(callback, ("DataPointXType", aliasType), ("DataPointXId", alias), ("RetMode", RequestReturnMode.None));

    public void Update(string dataPointId, string contents, Action<DataPointResponse> callback) =>
        Send(
            new(Names.updateDatapointRequest) { compressRequest = Names.compressBigRequests },
            callback,
            ("DataPoint", dataPointId),
            ("UpdateMode", RequestContentsUpdateMode.Full),
            ("RetMode", RequestReturnMode.Signatures),
            ("Contents", contents)
        );

    public void GetAccessCode(string dataPointId, Action<DataPointResponse>? callback) =>
        Send(new(Names.getDatapointAccessCodeRequest), callback, ("DataPoint", dataPointId));

    public void ManageDataPointAlias(
        string dataPointId,
        string aliasType,
        string alias,
        string updateMode,
        Action<DataPointResponse>? callback
    ) =>
        Send(
            new(Names.manageDatapointAliasRequest),
            callback,
            ("DataPoint", dataPointId),
            ("DataPointXType", aliasType),
            ("DataPointXId", alias),
            ("UpdateMode", updateMode)
        );

    public void RemoveAlias(string dataPointId, string aliasType, Action<DataPointResponse>? callback) =>
        Send(
            new(Names.manageDatapointAliasRequest),
            callback,
            ("DataPoint", dataPointId),
            ("DataPointXType", aliasType),
            ("UpdateMode", ManageAliasUpdateMode.Remove)
        );

    void Get(Action<DataPointResponse>? callback, params Field[] fields) =>
        Send(
            new(Names.getDatapointRequest) { acceptCompressedResponse = Names.acceptCompressedBigResponses },
            callback,
            fields
        );

    void Send(GameHostRequestArgs args, Action<DataPointResponse>? callback, params Field[] fields)
    {
        foreach ((string name, string value) in fields)
            args.parameters.AddParameter(name, value);
        if (config.requireUniqueAppId && string.IsNullOrEmpty(config.uniqueAppId))
            Log.Error(
                "AppID is required in datapoint request but it's not set up correctly in config.Check 'Data Point Data Provider Config' and fill 'uniqueAppId' in it."
            );
        else if (config.requireUniqueAppId)
            args.parameters.AddParameter("AppID", config.uniqueAppId);
        client.SendRequest(args, callback);
    }
}
