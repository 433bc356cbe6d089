/*
 * Describes one player inside a clan, filled by the JSON mapper through the short keys. The role
 * has no key: the Position setter translates the service's word for it into the enum. The online
 * flag is worked out from the status at each read, and GetPlayerData hands the same player on in
 * the general player type.
 */
namespace ORVEX;

/// <summary>A player as a member of a clan.</summary>
public sealed class ClanMember
{
    [JsonSerializable("Id")]
    public string? PlayerID;

    [JsonSerializable("N")]
    public string? PlayerName;

    [JsonSerializable("USt")]
    public UserStatus PlayerStatus;

    [JsonSerializable("Co")]
    public string? PlayerCountry;

    [JsonSerializable("Ulvl")]
    public int? PlayerLevel;

    [JsonSerializable("Wrn")]
    public string? PlayerWarning;

    [JsonSerializable("Don")]
    public int? DonationsSum;

    [JsonSerializable("DDon")]
    public int DonationsAvailable;

    [JsonSerializable("T")]
    public int LastOnline;

    [JsonSerializable("Score")]
    public int ThisClanFightScore;

    [JsonSerializable("RST")]
    public int? RST;

    /// <summary>
    /// Starts as Member, so a reply without a position yields an ordinary member and not None, the
    /// enum's zero value.
    /// </summary>
    public Role PlayerRole = Role.Member;

    [JsonSerializable("UD")]
    public UserData? userData;

    [JsonSerializable("Ts")]
    public int? ClanJoinTimestamp;

    [JsonSerializable("SeasonScore")]
    public SeasonScore? seasonScore;

    [JsonSerializable("Trp")]
    public int trophies;

    [JsonSerializable("ScForClan")]
    public int scoreForClan;

    [JsonSerializable("FId")]
    public string? facebookId;

    [JsonSerializable("TrpRank")]
    public int trophiesRank;

    [JsonSerializable("ScForClanRank")]
    public int scoreForClanRank;

    [JsonSerializable("TAU")]
    public int usedTicketsAmount;

    [JsonSerializable("AvatarId")]
    public string? avatarId;

    [JsonSerializable("CL")]
    public int? league;

    [JsonSerializable("CPos")]
    public string? Position
    {
        // The match is exact and case-sensitive; null or an unknown word gives Member, so a new
        // rank on the service needs an arm here. For example, "heir" gives CoLeader and "officer"
        // gives Elder.
        set =>
            PlayerRole = value switch
            {
                "leader" => Role.Leader,
                "heir" => Role.CoLeader,
                "officer" => Role.Elder,
                _ => Role.Member,
            };
    }

    [JsonSerializable("IG")]
    public object? ig
    {
        // Accepts the value and drops it, so nothing can be read back.
        set { }
    }

    public bool IsOnline => PlayerStatus != UserStatus.Offline;

    /// <summary>
    /// Builds a new object on each call; league and season score are set by initializer because the
    /// constructor does not take them.
    /// </summary>
    public PlayerData GetPlayerData() =>
        new(PlayerID, PlayerName, PlayerLevel, userData, facebookId)
        {
            country = PlayerCountry,
            league = league,
            seasonScore = seasonScore,
        };

    /// <summary>A member's standing in the clan.</summary>
    public enum Role
    {
        None,
        Leader,
        CoLeader,
        Elder,
        Member,
    }
}
