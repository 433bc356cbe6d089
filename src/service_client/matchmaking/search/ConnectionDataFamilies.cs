/*
 * Adds to GameConnectionData the values that particular kinds of match need. Clan data is in the
 * base class, EloConnectionData adds points to win or lose, and the darts, hero and card classes
 * build on that, while clan-war duels derive from the base alone. The attributes give the JSON
 * names for the serializer; InvitationMessages.Read fills the same objects from messages with
 * mostly different keys, so a new field may need both.
 */
namespace ORVEX;

/// <summary>An arrangement that names both players' clans.</summary>
public class BaseClanConnectionData : GameConnectionData
{
    private string? _opponentClanName;
    private string? _opponentClanBadge;

    [JsonSerializable("CId")]
    public string? clanId;

    [JsonSerializable("CN")]
    public string? clanName;

    [JsonSerializable("CB")]
    public string? clanBadge;

    [JsonSerializable("OCId")]
    public string? opponentClanId;

    /// <summary>
    /// For a hero duel, InvitationMessages.Read puts the opponent's trophies here, which is why
    /// HeroConnectionData has no such field of its own.
    /// </summary>
    [JsonSerializable("OppTrp")]
    public int currentOpponentPoints;

    [JsonSerializable("OCN")]
    public string? opponentClanName
    {
        get => _opponentClanName;
        // Writes the name to opponentData as well, so code that holds only the PlayerData sees it.
        // If opponentData is replaced later, this property keeps the name but the new object does
        // not have it.
        set => _opponentClanName = opponentData.clanName = value;
    }

    [JsonSerializable("OCB")]
    public string? opponentClanBadge
    {
        get => _opponentClanBadge;
        set => _opponentClanBadge = opponentData.clanBadge = value;
    }
}

/// <summary>An arrangement with trophies at stake; losses are positive numbers too.</summary>
public class EloConnectionData : BaseClanConnectionData
{
    [JsonSerializable("WTrp")]
    public int winPoints;

    [JsonSerializable("LTrp")]
    public int losePoints;

    [JsonSerializable("OWTrp")]
    public int opponentWinPoints;

    [JsonSerializable("OLTrp")]
    public int opponentLosePoints;
}

/// <summary>The arrangement of an archery or darts duel.</summary>
public sealed class DartsConnectionData : EloConnectionData
{
    /// <summary>
    /// Kept apart from winPoints and the like, which a darts arrangement also has; the reader sets
    /// 0 where a message lacks the key.
    /// </summary>
    [JsonSerializable("AddPts")]
    public int additionalWinPoints;

    [JsonSerializable("AddLPts")]
    public int additionalLosePoints;

    [JsonSerializable("OppAddPts")]
    public int additionalOpponentWinPoints;

    [JsonSerializable("OppAddLPts")]
    public int additionalOpponentLosePoints;
}

/// <summary>The arrangement of a hero duel.</summary>
public sealed class HeroConnectionData : EloConnectionData
{
    [JsonSerializable("UPow")]
    public int userPower;

    [JsonSerializable("UTrp")]
    public int userTrophies;

    [JsonSerializable("UGTrp")]
    public int userGeneralTrophies;

    [JsonSerializable("OppPow")]
    public int opponentPower;

    [JsonSerializable("OppGTrp")]
    public int opponentGeneralTrophies;

    [JsonSerializable("HeroType")]
    public int heroType;

    /// <summary>
    /// Filled only through the serializer; an arrangement read from a player's message leaves it
    /// null.
    /// </summary>
    [JsonSerializable("EachHeroTrp")]
    public Dictionary<string, int>? eachHeroTrophies;
}

/// <summary>The arrangement of a card duel.</summary>
public sealed class GrimConnectionData : EloConnectionData
{
    /// <summary>
    /// The card duel's names here equal the message keys that InvitationMessages reads.
    /// </summary>
    [JsonSerializable("my_lvl")]
    public int myLevel;

    [JsonSerializable("opp_lvl")]
    public int opponentLevel;

    [JsonSerializable("my_avatar")]
    public string? myAvatar;

    [JsonSerializable("opp_avatar")]
    public string? opponentAvatar;
}

/// <summary>The arrangement of a clan-war duel.</summary>
public sealed class ClanWarsConnectionData : BaseClanConnectionData
{
    /// <summary>
    /// Clan-war scores may have fractions, unlike the whole points of the other families.
    /// </summary>
    [JsonSerializable("CWCS")]
    public float clanScore;

    [JsonSerializable("CWOCS")]
    public float opponentClanScore;
}
