/*
 * Represents one player's row, adding identity, league, profile and clan data to the rank, score
 * and rewards of RankingBase. The get-only properties derive display values from the fields on
 * each read, and GetPlayerData copies the row into the type that screens share.
 */
using System.Globalization;

namespace ORVEX;

/// <summary>One player's row in a ranking.</summary>
public sealed class Ranking : RankingBase
{
    [JsonSerializable("Pm")]
    public PlayerPlatform playerPlatform;

    [JsonSerializable("Co")]
    public string? country;

    [JsonSerializable("Id")]
    public string? id;

    [JsonSerializable("FId")]
    public string? facebookId;

    [JsonSerializable("N")]
    public string? nickname;

    [JsonSerializable("ST")]
    public string? scoreText;

    [JsonSerializable("SCh")]
    public bool isChallegable;

    [JsonSerializable("PD")]
    public string? primaryData;

    [JsonSerializable("SD")]
    public string? secondaryData;

    [JsonSerializable("AD")]
    public string? additionalData;

    [JsonSerializable("CL")]
    public int? league;

    [JsonSerializable("Lvl")]
    public int? userLevel;

    [JsonSerializable("UD")]
    public UserData? userData;

    [JsonSerializable("USt")]
    public UserStatus status;

    [JsonSerializable("BA")]
    public bool battleAvailable;

    [JsonSerializable("Trp")]
    public int trophies;

    [JsonSerializable("AvatarId")]
    public string? avatarId;

    [JsonSerializable("SeasonScore")]
    public SeasonScore? seasonScore;

    [JsonSerializable("ClanInfo")]
    public ClanInfo? clanInfo;

    [JsonSerializable("current_level")]
    public int grimPlayerLevel;

    [JsonSerializable("HeroPower")]
    public int heroPower;

    /// <summary>
    /// Has an empty setter, so the value is dropped; ig does the same with a key that HighscoreInfo
    /// reads as isGuest.
    /// </summary>
    [JsonSerializable("Data")]
    public object? data
    {
        set { }
    }

    [JsonSerializable("IG")]
    public object? ig
    {
        set { }
    }

    /// <summary>
    /// Looks at facebookId alone, whereas PlayerData.isFacebook also needs a non-empty id.
    /// </summary>
    public bool isFacebook => !string.IsNullOrEmpty(facebookId);
    /// <summary>
    /// TotalRankings uses this to find the player's own row while its lists are being set, so
    /// Configuration.PlayerId must be known by then.
    /// </summary>
    public bool isUser => id == Configuration.PlayerId;
    /// <summary>
    /// Turns the level counted from 0 into the shown one: 4 gives 5. A null level gives 1, where
    /// PlayerData.visibleLevel stays null.
    /// </summary>
    public int userVisualLevel => (userLevel ?? 0) + 1;
    /// <summary>
    /// Groups digits by the device's culture and shows no decimals, so 12345 reads 12,345 in US
    /// English.
    /// </summary>
    public string rankText => rank.ToString("N0", Device.Culture);
    public string? pictureLink => ORVEXUtil.GetPictureURL(facebookId);

    /// <summary>
    /// Does not copy clanInfo, so clanName and clanBadge stay null in the result.
    /// </summary>
    public PlayerData GetPlayerData() =>
        new(id, nickname, userLevel, userData, facebookId)
        {
            country = country,
            league = league,
            seasonScore = seasonScore,
        };

    /// <summary>Where a player plays.</summary>
    public enum PlayerPlatform
    {
        /// <summary>
        /// Comes first and so has the value 0, which a row keeps when its platform was never set.
        /// </summary>
        Unknown,
        IOS,
        Android,
        Amazon,
        Windows,
        Facebook,
    }

    /// <summary>The clan of a row's player.</summary>
    public sealed class ClanInfo
    {
        [JsonSerializable("score")]
        public float score;

        /// <summary>
        /// Read from the key position, which here means the member's role and not a place in the
        /// ranking.
        /// </summary>
        [JsonSerializable("position")]
        public ClanMember.Role role;

        [JsonSerializable("short")]
        public string? id;

        [JsonSerializable("name")]
        public string? name;

        [JsonSerializable("badge")]
        public string? badge;

        [JsonSerializable("member_score")]
        public int memberScore;
    }
}
