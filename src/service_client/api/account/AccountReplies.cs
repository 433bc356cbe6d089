namespace ORVEX;

/// <summary>The id of a new session.</summary>
public sealed class StartSessionArgs
{
    [JsonSerializable("sessid")]
    public string? sessionId;
}

/// <summary>A newly registered guest account.</summary>
public sealed class GetGuestIdArgs
{
    [JsonSerializable("GId")]
    public string guestId = "";

    [JsonSerializable("Pub")]
    public string? pub;

    [JsonSerializable("F")]
    public string? friendIds;

    [JsonSerializable("SHP")]
    public object? shp
    {
        set { }
    }

    [JsonSerializable("Ulvl")]
    public object? ulvl
    {
        set { }
    }

    [JsonSerializable("CL")]
    public object? cl
    {
        set { }
    }
}

/// <summary>The service's time.</summary>
public sealed class GetTimeStampArgs
{
    [JsonSerializable("UTC")]
    public string timestamp = "";
}

/// <summary>The data stored for the battle with one opponent.</summary>
public sealed class GetAdditionalDataArgs
{
    [JsonSerializable("AD")]
    public string? additionalData;
}

/// <summary>Where to upload a battle's data.</summary>
public sealed class SetBattleDataArgs
{
    [JsonSerializable("AD")]
    public string? additionalDataServer;
}
