namespace ORVEX;

/// <summary>A match being arranged: with whom, in which room, and for what.</summary>
public class GameConnectionData
{
    private PlayerData? _opponentData;

    [JsonSerializable("A")]
    public ConnectionState state;

    [JsonSerializable("R")]
    [JsonSerializable("Room")]
    public string? roomId;

    /// <summary>What the match is for; see <see cref="MatchCategory"/>.</summary>
    [JsonSerializable("C")]
    public string? category;

    [JsonSerializable("Rg")]
    public string? region;

    public string? sender;
    public string? receiver;

    /// <summary>The stamp of the slot request that a random pairing answers.</summary>
    [JsonSerializable("ReqId")]
    public string? r;

    public bool rematch;

    public PlayerData opponentData
    {
        get => _opponentData ??= new PlayerData();
        set => _opponentData = value;
    }

    [JsonSerializable("UD")]
    public UserData? userData
    {
        set => opponentData.userData = value;
    }

    [JsonSerializable("FId")]
    public string? facebookId
    {
        set => opponentData.facebookId = value;
    }

    [JsonSerializable("Ulvl")]
    public int? userLevel
    {
        set => opponentData.level = value;
    }

    [JsonSerializable("N")]
    public string? senderName
    {
        set => opponentData.name = value;
    }

    [JsonSerializable("O")]
    public string? opponent
    {
        set => sender = opponentData.id = value;
    }

    public string? opponentId => sender == Configuration.PlayerId ? receiver : sender;
    public bool IsOpponentBot => Bots.IsBot(opponentData.id);
}

/// <summary>How far the arrangement of a match has come.</summary>
public enum ConnectionState
{
    Wait,
    Play,
    Bot,
}
