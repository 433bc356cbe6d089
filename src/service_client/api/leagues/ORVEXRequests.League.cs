/*
 * Builds the league requests: each method packs its arguments into a form and hands it to Post
 * with a URL and the caller's callback. Where a league call has two URLs, alphaAPI picks the Named
 * one at the time of the call, while the form stays the same for both. GetLeagueList also wraps
 * its callback in Before, with a step that copies list.league into each row; this overwrites the
 * league the row was read with, even with null, and a null rankings array counts as empty.
 */
using ORVEX.API;

namespace ORVEX;

public static partial class ORVEXRequests
{
    /// <summary>
    /// Passes ResendsWhileUnanswered to Post, which no other league call does, so keep that
    /// argument when changing the call.
    /// </summary>
    public static ORVEXRequest<AddLeaguePointsArgs> AddLeaguePoints(
        Action<AddLeaguePointsArgs>? callback,
        int score,
        string? opponentId,
        string? leagueCategory
    ) =>
        Post(
            alphaAPI ? URL.AddNamedLeaguePoints : URL.AddLeaguePoints,
            new AddLeaguePointsParams(score, opponentId, leagueCategory),
            callback,
            ResendsWhileUnanswered
        );

    /// <summary>The table of the player's league; every row is given the league of the list.</summary>
    public static ORVEXRequest<GetRankingsArgs> GetLeagueList(
        Action<GetRankingsArgs>? callback,
        int? weeksAgo,
        string? leagueCategory,
        bool noUD
    ) =>
        Post(
            alphaAPI ? URL.GetNamedLeagueList : URL.GetLeagueList,
            new GetLeagueListParams(weeksAgo, leagueCategory, noUD),
            Before(callback, list => Array.ForEach(list.rankings ?? [], row => row.league = list.league))
        );

    /// <summary>
    /// Takes country as a flag, not as a country code. The rows keep the league they were read
    /// with, because the callback is not wrapped as in GetLeagueList.
    /// </summary>
    public static ORVEXRequest<GetRankingsArgs> GetLeagueHighscoresWeekly(
        Action<GetRankingsArgs>? callback,
        int top,
        int? from,
        bool country,
        string? leagueCategory
    ) =>
        Post(
            alphaAPI ? URL.GetNamedLeagueHighscoresWeekly : URL.GetLeagueHighscoresWeekly,
            new GetLeagueHighscoresWeeklyParams(top, from, country, leagueCategory),
            callback
        );

    /// <summary>
    /// Takes no page bounds, unlike GetLeagueHighscoresWeekly; the category is the one thing the
    /// caller can choose.
    /// </summary>
    public static ORVEXRequest<GetRankingsArgs> GetFriendsLeagueHighscoresWeekly(
        Action<GetRankingsArgs>? callback,
        string? leagueCategory
    ) =>
        Post(
            alphaAPI ? URL.GetFriendsNamedLeagueHighscoresWeekly : URL.GetFriendsLeagueHighscoresWeekly,
            new GetFriendsLeagueHighscoresWeeklyParams(leagueCategory),
            callback
        );

    /// <summary>Reads the player's league without a level, and joins that league with one.</summary>
    public static ORVEXRequest<ManageLeagueArgs> ManageLeague(
        Action<ManageLeagueArgs>? callback,
        int? level,
        string? leagueCategory
    ) =>
        Post(
            alphaAPI ? URL.ManageNamedLeagueLevel : URL.ManageLeagueLevel,
            new ManageLeagueParams(level, leagueCategory),
            callback
        );

    public static ORVEXRequest<GetLeagueTotalArgs> GetLeagueTotal(
        Action<GetLeagueTotalArgs>? callback,
        string? leagueCategory
    ) =>
        Post(
            alphaAPI ? URL.GetNamedLeagueTotal : URL.GetLeagueTotal,
            new GetLeagueTotalParams(leagueCategory),
            callback
        );

    /// <summary>
    /// Uses a single URL, so alphaAPI has no effect on this call or on ManageHighscoreLeague.
    /// </summary>
    public static ORVEXRequest<GetHighscoreLeagueListArgs> GetHighscoreLeagueList(
        Action<GetHighscoreLeagueListArgs>? callback,
        string? category
    ) => Post(URL.GetHighscoreLeagueList, new GetHighscoreLeagueListParams(category), callback);

    /// <summary>
    /// Takes category before level, the reverse of ManageLeague; the differing types make the
    /// compiler reject swapped arguments unless both are null.
    /// </summary>
    public static ORVEXRequest<ManageHighscoreLeagueArgs> ManageHighscoreLeague(
        Action<ManageHighscoreLeagueArgs>? callback,
        string? category,
        int? level
    ) => Post(URL.ManageHighscoreLeague, new ManageHighscoreLeagueParams(category, level), callback);

    /// <summary>
    /// Has no arguments to send, so a plain SignedWWWForm takes the place of a form class.
    /// </summary>
    public static ORVEXRequest<DartsLeagueStatus> GetDartsLeagueStatus(Action<DartsLeagueStatus>? callback) =>
        Post(URL.GetDartsLeagueStatus, new SignedWWWForm(), callback);

    public static ORVEXRequest<GetDartsSeasonPrevBestArgs> GetDartsSeasonPrevBest(
        Action<GetDartsSeasonPrevBestArgs>? callback
    ) => Post(URL.GetDartsSeasonPrevBest, new SignedWWWForm(), callback);
}
