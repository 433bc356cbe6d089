using GameHost;
using Keystane;
using Keystane.Data;

namespace DataPointProvider;

/// <summary>The reply to any request about a data point.</summary>
public sealed class DataPointResponse : GameHostResponse
{
    public const string SignatureKey = "_sig";

    public string? accessCode;
    public DataPointResponseData data = new();

    protected override void DeserializeFromPropertyTree(PropertyTree tree)
    {
        base.DeserializeFromPropertyTree(tree);
        PropertyTree? body = Child(tree, DataKey);
        accessCode = Text(body, "AccessCode");
        data.dataPointId = Text(body, "DataPoint");
        data.contents = Child(body, "Contents");
        data.signature = Text(data.contents, SignatureKey);
        if (data.signature is not null)
            data.contents?.RemoveProperty(SignatureKey);

        if (DataPointRequestError.GetMessage(error) is not { } message)
            return;
        // Every account that was never linked is looked up once in vain; that is no fault.
        if (error == DataPointRequestError.DataPointWithAliasNotFound)
            Log.Info(message);
        else
            Log.Error(message);
    }
}

/// <summary>One player's document on the server.</summary>
public sealed class DataPointResponseData
{
    public string? dataPointId;
    public string? signature;
    public PropertyTree? contents;
}

public static class DataPointRequestError
{
    public const int WrontDataPointIdStructure = 800;
    public const int DataPointWithAliasNotFound = 801;
    public const int DataPointNotFound = 802;
    public const int WrongManageAliasRequest = 803;
    public const int DataPointAccessCodeUsed = 810;
    public const int InvalidDataPointAppId = 811;
    public const int DataPointNotInitialized = 900;

    public static string? GetMessage(int code) =>
        code switch
        {
            WrontDataPointIdStructure => "Wrong Data Point id structure",
            DataPointWithAliasNotFound => "Data Point with alias not found",
            DataPointNotFound => "Data Point not found",
            WrongManageAliasRequest => "Wrong manage alias request",
            DataPointAccessCodeUsed => "Data Point access code already used",
            InvalidDataPointAppId => "Data Point AppID invalid.",
            DataPointNotInitialized => "Data Point is not initialized",
            _ => null,
        };
}
