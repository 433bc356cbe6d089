/*
 * Holds the replies to the clan-war requests: the state of the war, the scores after a duel, the
 * player's placed heroes and the battleground of both clans. The JSON mapper fills them by key,
 * and the callbacks of ORVEXRequests receive them. They carry data only, so a later reply does not
 * update an earlier one; the caller has to merge them. Similar values do not have the same type in
 * every reply, so check the field before comparing two of them.
 */
namespace ORVEX;

/// <summary>The running clan war.</summary>
public sealed class GetClanWarInfoArgs
{
    [JsonSerializable("CWI")]
    public ClanWarInfo? clanWarInfo;

    /// <summary>The war's events, the player's tickets and the scores so far.</summary>
    public sealed class ClanWarInfo
    {
        [JsonSerializable("CE")]
        public string[]? currentEvents;

        [JsonSerializable("SEOT")]
        public int seasonEndOfTime;

        [JsonSerializable("EEOT")]
        public int eventsEndOfTime;

        /// <summary>
        /// Nullable, unlike the two end times above, so an absent value can be told from 0.
        /// </summary>
        [JsonSerializable("TEOT")]
        public int? ticketEndOftime;

        [JsonSerializable("TA")]
        public int ticketAmount;

        [JsonSerializable("PSc")]
        public float playerScore;

        [JsonSerializable("CSc")]
        public float clanScore;

        [JsonSerializable("CN")]
        public string? clanName;

        [JsonSerializable("CId")]
        public string? clanId;

        [JsonSerializable("CB")]
        public string? clanBadge;

        [JsonSerializable("ECounter")]
        public int eventCounter;

        [JsonSerializable("TAMax")]
        public int ticketsAmountMax;
    }
}

/// <summary>The scores after a clan-war duel.</summary>
public sealed class ReportClanWarBattleResultArgs
{
    /// <summary>
    /// A whole number here, while ClanWarInfo holds the clan's score as a float; convert before
    /// comparing the two.
    /// </summary>
    [JsonSerializable("CWCS")]
    public int clanCurrentScore;

    [JsonSerializable("CWC")]
    public string? currentEvent;

    [JsonSerializable("S")]
    public float playerScore;

    [JsonSerializable("C")]
    public string? category;
}

/// <summary>The heroes that the player has on the battleground.</summary>
public sealed class SetCharacterBattlegroundArgs
{
    [JsonSerializable("UserChars")]
    public UserCharacters[]? userCharacters;

    /// <summary>A hero and the line that it holds.</summary>
    public sealed class UserCharacters
    {
        /// <summary>
        /// Text here, but a number in LineInfo, so the two hero types cannot be compared directly.
        /// </summary>
        [JsonSerializable("HeroType")]
        public string? heroType;

        [JsonSerializable("Line")]
        public int line;
    }
}

/// <summary>The battleground of two clans at war.</summary>
public sealed class GetClanBattlegroundArgs
{
    [JsonSerializable("CId")]
    public string? clanId;

    [JsonSerializable("CN")]
    public string? clanName;

    [JsonSerializable("CB")]
    public string? clanBadge;

    [JsonSerializable("CWLP")]
    public int linePoints;

    [JsonSerializable("EnemyCN")]
    public string? enemyClanName;

    /// <summary>
    /// Text, although the own clan's linePoints is an int: it has to be parsed before the two sides
    /// can be compared.
    /// </summary>
    [JsonSerializable("CWOLP")]
    public string? opponentLinePoints;

    /// <summary>
    /// An entry has no line field, unlike UserCharacters, so keep the array's order: the position
    /// is all that sets one entry's line apart.
    /// </summary>
    [JsonSerializable("CWLInfo")]
    public LineInfo[]? linesInfo;

    /// <summary>Who holds one line.</summary>
    public sealed class LineInfo
    {
        [JsonSerializable("Id")]
        public string? playerId;

        [JsonSerializable("HeroType")]
        public int heroType;

        [JsonSerializable("Power")]
        public int power;
    }
}
