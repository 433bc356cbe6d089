namespace ORVEX;

/// <summary>The id of a new clan.</summary>
public sealed class CreateClanArgs
{
    [JsonSerializable("CId")]
    public string? clanID;
}

/// <summary>The clans that a search found.</summary>
public sealed class GetClansArgs
{
    [JsonSerializable("Cs")]
    public Clan[]? clans;
}

/// <summary>A page of the clan ranking, with the player's own clan.</summary>
public sealed class GetClanRankingArgs
{
    [JsonSerializable("HP")]
    public Clan? myClan;

    [JsonSerializable("Hs")]
    public Clan[]? clans;

    [JsonSerializable("Tot")]
    public int totalRankingsCount;
}

/// <summary>One clan's row in a league.</summary>
public sealed class ClanRanking : RankingBase
{
    [JsonSerializable("CN")]
    public string? ClanName;

    [JsonSerializable("CId")]
    public string? ClanID;

    [JsonSerializable("CB")]
    public string? ClanBadge;
}

/// <summary>The rows of a clan league.</summary>
public sealed class GetClanLeagueListArgs : RankingList<ClanRanking>;
