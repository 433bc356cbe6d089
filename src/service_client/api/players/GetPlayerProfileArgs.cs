/*
 * Models two separate profile replies. GetPlayerProfileArgs reads most of its fields from keys
 * that start with PP/, but the clan data from CUP and CInfo; GetBasicUserProfileArgs reads the
 * card game's profile from keys without a prefix.
 */
namespace ORVEX;

/// <summary>Another player's profile.</summary>
public sealed class GetPlayerProfileArgs
{
    [JsonSerializable("PP/Id")]
    public string? id;

    [JsonSerializable("PP/FId")]
    public string? facebookId;

    [JsonSerializable("PP/N")]
    public string? nickName;

    [JsonSerializable("PP/Co")]
    public string? country;

    [JsonSerializable("PP/Rg")]
    public string? region;

    [JsonSerializable("PP/Pub")]
    public string? publicLink;

    [JsonSerializable("PP/Status")]
    public UserStatus status;

    [JsonSerializable("PP/UD")]
    public UserData? userData;

    [JsonSerializable("PP/T")]
    public int lastOnline;

    [JsonSerializable("PP/Ulvl")]
    public int? level;

    [JsonSerializable("PP/Don")]
    public int? donationsSum;

    [JsonSerializable("PP/Hs")]
    public Dictionary<string, Highscore>? highscores;

    [JsonSerializable("CUP")]
    public ClanMember? clanMemberData;

    [JsonSerializable("CInfo")]
    public Clan? clanData;

    [JsonSerializable("PP/SeasonScore")]
    public SeasonScore? seasonScore;

    [JsonSerializable("PP/AvatarId")]
    public string? avatarId;

    [JsonSerializable("PP/CL")]
    public int? league;

    /// <summary>
    /// Has an empty setter and no getter, so a value read under this key is dropped; leag works the
    /// same way.
    /// </summary>
    [JsonSerializable("PP/Elos")]
    public object? elos
    {
        set { }
    }

    [JsonSerializable("PP/Leag")]
    public object? leag
    {
        set { }
    }

    /// <summary>
    /// Counts every status but Offline as online, Busy and Waiting included. Busy is the enum's
    /// zero value, so a profile whose status was never set gives true as well.
    /// </summary>
    public bool isOnline => status != UserStatus.Offline;

    /// <summary>The player's best score in one category.</summary>
    public sealed class Highscore
    {
        /// <summary>
        /// Nullable, so that a missing score can be told from a score of 0.
        /// </summary>
        [JsonSerializable("Sc")]
        public float? score;
    }
}

/// <summary>Another player's profile in the card game.</summary>
public sealed class GetBasicUserProfileArgs
{
    [JsonSerializable("player_name")]
    public string? playerName;

    /// <summary>
    /// A number here, but a string in GetPlayerProfileArgs, so the two need a conversion between
    /// them.
    /// </summary>
    [JsonSerializable("AvatarId")]
    public int avatarId;

    [JsonSerializable("Trp")]
    public int trophies;

    [JsonSerializable("arena")]
    public Arena? arena;

    [JsonSerializable("user_statistics")]
    public CardGameUserStatistics? userStatistics;
}
