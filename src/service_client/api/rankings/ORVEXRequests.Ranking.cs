/*
 * Builds the requests that report scores and fetch rankings. Each method puts its arguments in a
 * signed form and hands it to Post with a URL and the caller's callback, so the calls differ just
 * in URL, form and reply type. Score reports answer with ReportScoreArgs and lists with
 * GetRankingsArgs. Arguments pass through unchanged; the country flag and an empty from are dealt
 * with in the forms.
 */
using ORVEX.API;

namespace ORVEX;

public static partial class ORVEXRequests
{
    /// <summary>
    /// The caller gives the score once and the form sends it as both S and ST; the form also adds
    /// the secondary data itself.
    /// </summary>
    public static ORVEXRequest<ReportScoreArgs> ReportHighscore(
        Action<ReportScoreArgs>? callback,
        string? category,
        float score,
        string? primaryData
    ) => Post(URL.ReportHighscore, new ReportHighscoreParams(category, score, primaryData), callback);

    /// <summary>
    /// Posts to the same URL as ReportHighscore; the form differs only by the added HrsPow field.
    /// </summary>
    public static ORVEXRequest<ReportScoreArgs> ReportTinyScore(
        Action<ReportScoreArgs>? callback,
        string? category,
        float score,
        string? primaryData,
        string? heroesPowers
    ) => Post(URL.ReportHighscore, new ReportTinyScoreParams(category, score, primaryData, heroesPowers), callback);

    /// <summary>
    /// Uses the additive URL and sends just score and category, without the primary and secondary
    /// data of ReportHighscore.
    /// </summary>
    public static ORVEXRequest<ReportScoreArgs> AddScore(
        Action<ReportScoreArgs>? callback,
        string? category,
        float score
    ) => Post(URL.ReportAdditiveHighscore, new AddScoreParams(category, score), callback);

    /// <summary>
    /// Takes top and from as strings, where GetHighscoresByScore takes numbers, so the two
    /// signatures are not interchangeable.
    /// </summary>
    public static ORVEXRequest<GetRankingsArgs> GetHighscores(
        Action<GetRankingsArgs>? callback,
        string? category,
        string? top,
        string? from,
        bool country,
        bool noUserData
    ) => Post(URL.GetHighscores, new GetHighscoresParams(category, top, from, country, noUserData), callback);

    /// <summary>
    /// Sends both score bounds as given, so keeping minScore at or below maxScore is up to the
    /// caller.
    /// </summary>
    public static ORVEXRequest<GetRankingsArgs> GetHighscoresByScore(
        Action<GetRankingsArgs>? callback,
        string? category,
        int top,
        int? from,
        int minScore,
        int maxScore,
        bool country
    ) =>
        Post(
            URL.GetHighscoresByScore,
            new GetHighscoresByScoreParams(category, top, from, minScore, maxScore, country),
            callback
        );

    public static ORVEXRequest<GetRankingsArgs> GetFriendsHighscores(
        Action<GetRankingsArgs>? callback,
        string? category
    ) => Post(URL.GetFriendsHighscores, new GetFriendsHighscoresParams(category), callback);

    public static ORVEXRequest<GetRankingsArgs> GetGlobalRankings(
        Action<GetRankingsArgs>? callback,
        int top,
        int? from,
        string? rankingType
    ) => Post(URL.GetRankings, new GetRankingsParams(top, from, rankingType), callback);

    public static ORVEXRequest<GetRankingsArgs> GetFriendsRankings(Action<GetRankingsArgs>? callback) =>
        Post(URL.GetFriendsRankings, new SignedWWWForm(), callback);

    public static ORVEXRequest<GetHighscoreInfoArgs> GetHighscoreInfo(
        Action<GetHighscoreInfoArgs>? callback,
        string? opponentId,
        string? category
    ) => Post(URL.GetHighscoreInfo, new GetHighscoreInfoParams(opponentId, category), callback);

    /// <summary>
    /// Asks for a stretch with from and to, not for a start and a count as GetHighscores does.
    /// </summary>
    public static ORVEXRequest<GetRankingsArgs> GetChallenges(
        Action<GetRankingsArgs>? callback,
        string? from,
        string? to,
        bool country,
        string? category
    ) => Post(URL.GetChallenges, new GetChallengesParams(from, to, country, category), callback);

    /// <summary>
    /// Shares GetChallengesParams with GetChallenges, so a change to that form reaches both calls;
    /// only the URL differs.
    /// </summary>
    public static ORVEXRequest<GetRankingsArgs> GetEloChallenges(
        Action<GetRankingsArgs>? callback,
        string? from,
        string? to,
        bool country,
        string? category
    ) => Post(URL.GetEloChallenges, new GetChallengesParams(from, to, country, category), callback);

    public static ORVEXRequest<GetRankingsArgs> GetFriendsChallenges(
        Action<GetRankingsArgs>? callback,
        string? category
    ) => Post(URL.GetFriendsChallenges, new GetFriendsChallengesParams(category), callback);

    /// <summary>
    /// Takes no category and relies on the form's default, which passes null for C.
    /// </summary>
    public static ORVEXRequest<GetRankingsArgs> GetFriendsEloChallenges(Action<GetRankingsArgs>? callback) =>
        Post(URL.GetFriendsEloChallenges, new GetFriendsChallengesParams(), callback);

    public static ORVEXRequest<GetRankingsArgs> GetTransitiveHighscores(
        Action<GetRankingsArgs>? callback,
        string? from,
        string? to,
        string? category
    ) => Post(URL.GetTransitiveHighscores, new GetTransitiveHighscoresParams(from, to, category), callback);

    /// <summary>
    /// Fetches several categories in one call; read them from the reply through GetRanking or
    /// GetLeader.
    /// </summary>
    public static ORVEXRequest<GetChallengesTotalArgs> GetChallengesTotal(Action<GetChallengesTotalArgs>? callback) =>
        Post(URL.GetChallengesTotal, new SignedWWWForm(), callback);
}
