/*
 * Holds the service's reply about the application: the clocks of its periods, league thresholds
 * and rewards, clan events and arena rules. ORVEXRequests.GetApplicationInfo names it as the reply
 * type, and the keys in the attributes, some of them slash-separated paths, tie the reply's values
 * to members here. Lists that arrive as comma-separated text come in through write-only
 * properties, whose setters parse them into plain fields; readers use those fields. Some other
 * keys are accepted and their values dropped.
 */
using System.Globalization;

namespace ORVEX;

/// <summary>The service's calendar and rules for this application. Times are in seconds.</summary>
public sealed class GetApplicationInfoArgs
{
    [JsonSerializable("Config/URL")]
    public string? serverUrl;

    [JsonSerializable("Config/PlayerOrder")]
    public string? playerOrder;

    [JsonSerializable("Config/Env")]
    public string? firebaseDirectory;

    [JsonSerializable("Config/Players")]
    public Dictionary<string, int>? playersCount;

    /// <summary>
    /// Filled by the leagues setter rather than by a key of its own. It starts as an empty array,
    /// so a reader can loop over it even when the reply brings no thresholds.
    /// </summary>
    public int[] leagueThresholds = [];

    [JsonSerializable("Config/EndOfTime")]
    public int endOfTime;

    [JsonSerializable("Config/EndOfTimeDaily")]
    public int endOfTimeDaily;

    [JsonSerializable("Config/CurrentTime")]
    public int currentTime;

    [JsonSerializable("Config/WeekMode")]
    public string? weekMode;

    [JsonSerializable("Config/WeekModeDaily")]
    public string? dayMode;

    [JsonSerializable("Config/WE")]
    public int week;

    [JsonSerializable("Config/MyRegion")]
    public string? forcedRegion;

    /// <summary>
    /// Starts empty, unlike the nullable arrays below, which stay null until a value is assigned
    /// and need a null check first.
    /// </summary>
    [JsonSerializable("Config/LeagueRwds")]
    public Dictionary<string, int>[] leagueRewards = [];

    [JsonSerializable("DartsConfig/LowRanges")]
    public int[]? dartsLowRanges;

    [JsonSerializable("DartsConfig/HighRanges")]
    public int[]? dartsHighRanges;

    [JsonSerializable("Config/CustomQueues")]
    public Queue[]? customQueues;

    [JsonSerializable("Config/ResetHighscores")]
    public HighscoreReset? highscoreReset;

    [JsonSerializable("Config/ClanWars")]
    public ClanWarsInfo? clanWarsInfo;

    [JsonSerializable("Config/ClanLeagues")]
    public ClanLeague[]? clanLeagues;

    [JsonSerializable("Config/CCReq")]
    public CreateClanRequirements? createClanRequirements;

    [JsonSerializable("Config/TpClanWars")]
    public TwoPhaseClanWarsInfo? twoPhaseClanWarsInfo;

    [JsonSerializable("ArcheryConfig/AAInfo")]
    public ArcheryArenaInfo[]? archeryArenaInfos;

    /// <summary>
    /// Write-only, so read leagueThresholds instead. The text "100,200" stores [100, 200]; null or
    /// empty text makes the parser return null, and the fallback then keeps the thresholds already
    /// held.
    /// </summary>
    [JsonSerializable("Config/Leagues")]
    public string? leagues
    {
        set => leagueThresholds = ParseThresholds(value) ?? leagueThresholds;
    }

    /// <summary>
    /// Takes a value of whatever type and discards it, so nothing can be read back through this
    /// object.
    /// </summary>
    [JsonSerializable("Config/Id")]
    public object? appId
    {
        set { }
    }

    [JsonSerializable("Config/IPF")]
    public object? ipf
    {
        set { }
    }

    [JsonSerializable("Config/RCats")]
    public object? rCats
    {
        set { }
    }

    /// <summary>
    /// Returns null for null or empty text, which lets each caller keep its earlier array instead
    /// of replacing it with an empty one. Otherwise each piece must be a whole number in the int
    /// range: "5,10" gives [5, 10], but "5,,10" or a trailing comma leaves an empty piece, and
    /// int.Parse throws. The order of the text is kept, without sorting or checking that the values
    /// rise.
    /// </summary>
    private static int[]? ParseThresholds(string? text) =>
        string.IsNullOrEmpty(text)
            ? null
            : [.. text.Split(',').Select(piece => int.Parse(piece, CultureInfo.InvariantCulture))];

    /// <summary>A named period that runs beside the league week.</summary>
    public sealed class Queue
    {
        [JsonSerializable("Name")]
        public string? name;

        [JsonSerializable("WeekMode")]
        public string? weekMode;

        [JsonSerializable("WE")]
        public int week;

        [JsonSerializable("EndOfTime")]
        public int timeLeft;
    }

    /// <summary>The coming reset of the highscores.</summary>
    public sealed class HighscoreReset
    {
        [JsonSerializable("EndOfTime")]
        public int timeLeft;

        [JsonSerializable("WE")]
        public int week;

        [JsonSerializable("threshold")]
        public int threshold;
    }

    /// <summary>The running clan war.</summary>
    public sealed class ClanWarsInfo
    {
        [JsonSerializable("Name")]
        public string? categoryName;

        [JsonSerializable("EndOfTime")]
        public int timeLeft;

        /// <summary>
        /// Null until the CurrentEvents setter has run; after that it is an array, perhaps an empty
        /// one.
        /// </summary>
        public string[]? currentEvent;

        /// <summary>
        /// Splits the text into currentEvent and drops empty pieces, so "a,,b" gives "a" and "b".
        /// Unlike the league setters, null or empty text replaces the earlier value with an empty
        /// array.
        /// </summary>
        [JsonSerializable("CurrentEvents")]
        public string? CurrentEvents
        {
            set => currentEvent = value?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? [];
        }
    }

    /// <summary>One league of clans.</summary>
    public sealed class ClanLeague
    {
        [JsonSerializable("Name")]
        public string? name;

        [JsonSerializable("WE")]
        public int week;

        [JsonSerializable("EndOfTime")]
        public int timeLeft;

        /// <summary>
        /// Null until the Leagues setter gets a text that is not empty, so check for null before
        /// reading.
        /// </summary>
        public int[]? leagues;

        [JsonSerializable("PromConfig")]
        public string? promotionConfig;

        /// <summary>
        /// Uses the same parser as the application's own thresholds, with the same rule: null or
        /// empty text leaves the leagues field as it was, and a piece that is not a number throws.
        /// </summary>
        [JsonSerializable("Leagues")]
        public string? Leagues
        {
            set => leagues = ParseThresholds(value) ?? leagues;
        }
    }

    /// <summary>What founding a clan takes.</summary>
    public sealed class CreateClanRequirements
    {
        [JsonSerializable("lvl")]
        public int level;

        [JsonSerializable("cost")]
        public int cost;
    }

    /// <summary>The running phase of a two-phase clan war.</summary>
    public sealed class TwoPhaseClanWarsInfo
    {
        [JsonSerializable("WE")]
        public int week;

        [JsonSerializable("EndOfTime")]
        public int timeLeft;

        [JsonSerializable("DonThreshold")]
        public int donationsThreshold;

        [JsonSerializable("PointsConfig")]
        public string? pointsConfig;
    }

    /// <summary>The trophy rules of one arena.</summary>
    public sealed class ArcheryArenaInfo
    {
        [JsonSerializable("ReqTrp")]
        public int requiredTophies;

        [JsonSerializable("MaxTrp")]
        public int maxTrophies;

        [JsonSerializable("WinTrp")]
        public int winTrophies;

        [JsonSerializable("LoseTrp")]
        public int loseTrophies;
    }
}
