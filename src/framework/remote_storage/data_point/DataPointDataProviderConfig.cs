using Keystane;

namespace DataPointProvider.Config;

/// <summary>The settings of the cloud save and of the accounts that it can be tied to.</summary>
public sealed class DataPointDataProviderConfig : SerializedConfigNode
{
    public const string ConfigKey = "dataPointDataProvider";
    public const string DefaultNodeFileName = "Data Point Data Provider Config";

    /// <summary>The local container that remembers which data point is this player's.</summary>
    public string dataContainer = "Local";
    public bool enableOfflineCache;
    public GameHostRequestConfig gameHostRequests = new();
    public string? defaultAliasingServiceKey;
    public List<AliasingServiceConfig> aliasingServices = [];
    public bool requireUniqueAppId = true;
    public string uniqueAppId = Guid.NewGuid().ToString();

    public override string Key => ConfigKey;

    internal static DataPointDataProviderConfig Read() =>
        Core.Config.GetDeserializedPropertyTree<DataPointDataProviderConfig>(ConfigKey);
}

public sealed class GameHostRequestConfig
{
    public string updateDatapointRequest = "UpdateDatapoint";
    public string getDatapointRequest = "GetDatapoint";
    public string getDatapointAccessCodeRequest = "GetDatapointAccessCode";
    public string manageDatapointAliasRequest = "ManageDatapointAlias";
    public bool compressBigRequests = true;
    public bool acceptCompressedBigResponses = true;
}

public sealed class AliasingServiceConfig
{
    public string key = "";
    public string dataPointAliasingServiceType = "";
}
