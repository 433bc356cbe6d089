namespace ORVEX;

/// <summary>Where to upload the recording of a new battle.</summary>
public sealed class InitBattleArgs
{
    [JsonSerializable("SAD")]
    public string? serverUrl;
}

/// <summary>Where to upload the recording of a reported battle.</summary>
public sealed class ReportRandomBattleArgs
{
    [JsonSerializable("SAD")]
    public string? serverUrl;
}

/// <summary>The player's battles.</summary>
public sealed class GetBattlesInfoArgs
{
    [JsonSerializable("CB")]
    public Battle[]? battles;
}

/// <summary>Whether a battle with the named players is running.</summary>
public sealed class IsBattleStartedArgs
{
    [JsonSerializable("IsS")]
    public bool isBattleStarted;
}

/// <summary>The battle that an invitation link opened.</summary>
public sealed class PlayInviteBattleArgs
{
    [JsonSerializable("BI")]
    public Battle? battle;
}

/// <summary>The battle that the service picked.</summary>
public sealed class PlayRandomBattleArgs
{
    [JsonSerializable("BE")]
    public bool battleExisted;

    [JsonSerializable("BI")]
    public Battle? battle;
}

/// <summary>A race room that is filling with players.</summary>
public sealed class FillUpRoomArgs
{
    [JsonSerializable("A")]
    public UserStatus status;

    [JsonSerializable("R")]
    public string? roomId;

    [JsonSerializable("RPA")]
    public int currentPlayersCount;

    [JsonSerializable("R_max")]
    public int maxPlayersCount;

    [JsonSerializable("RO")]
    public string? roomOwner;

    [JsonSerializable("RPN")]
    public string[]? players;

    [JsonSerializable("C")]
    public string? category;

    [JsonSerializable("tl")]
    public int timeToStart;
}
