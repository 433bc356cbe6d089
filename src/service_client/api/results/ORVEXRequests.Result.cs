/*
 * Posts match results, scores, boss fights and promotion outcomes to the service. Each method
 * packs its arguments into a signed form, hands that form to Post with a URL and an optional
 * callback, and returns the request that Post gives back. The callback's argument type fixes the
 * type of the reply. The four reports whose forms build on ReportBattleResultParams also pass
 * ResendsWhileUnanswered, and the other calls leave it out.
 */
using ORVEX.API;

namespace ORVEX;

public static partial class ORVEXRequests
{
    /// <summary>
    /// Gold is the one value this report adds to the shared battle form, where it travels as
    /// AGGain. The opponent's id is replaced by "bot" in that form when it belongs to a bot.
    /// </summary>
    public static ORVEXRequest<ReportArcheryBattleResultArgs> ReportArcheryBattleResult(
        Action<ReportArcheryBattleResultArgs>? callback,
        string opponentId,
        EloWinner winner,
        string? roomId,
        int goldGained,
        bool noHighscore
    ) =>
        Post(
            URL.ReportArcheryBattleResult,
            new ReportArcheryBattleResultParams(opponentId, winner, roomId, goldGained, noHighscore),
            callback,
            ResendsWhileUnanswered
        );

    /// <summary>
    /// The form has no fields of its own here, so nothing the caller passes can narrow the answer.
    /// </summary>
    public static ORVEXRequest<GetArenasTrophiesArgs> GetArenasTrophies(Action<GetArenasTrophiesArgs>? callback) =>
        Post(URL.GetArenasTrophies, new SignedWWWForm(), callback);

    /// <summary>
    /// The reply is a bare DartsLeagueStatus, the type that the reply to ReportGrimBattleResult
    /// extends. A null costForMultiplayer is handed to the form as it is, not turned into 0.
    /// </summary>
    public static ORVEXRequest<DartsLeagueStatus> ReportDartsBattleResult(
        Action<DartsLeagueStatus>? callback,
        string opponentId,
        EloWinner winner,
        string? roomId,
        bool noHighscore,
        int? costForMultiplayer
    ) =>
        Post(
            URL.ReportDartsBattleResult,
            new ReportDartsBattleResultParams(opponentId, winner, roomId, noHighscore, costForMultiplayer),
            callback,
            ResendsWhileUnanswered
        );

    /// <summary>
    /// Uses the shared battle form directly and has no noHighscore parameter, so NoH goes out with
    /// its default, false.
    /// </summary>
    public static ORVEXRequest<ReportHeroesBattleResultArgs> ReportHeroesBattleResult(
        Action<ReportHeroesBattleResultArgs>? callback,
        string opponentId,
        EloWinner winner,
        string? roomId
    ) =>
        Post(
            URL.ReportHeroesBattleResult,
            new ReportBattleResultParams(opponentId, winner, roomId),
            callback,
            ResendsWhileUnanswered
        );

    /// <summary>
    /// The arena is an optional text here, while the reply carries an Arena object of its own
    /// beside the reward and the win and loss counts.
    /// </summary>
    public static ORVEXRequest<ReportGrimBattleResultArgs> ReportGrimBattleResult(
        Action<ReportGrimBattleResultArgs>? callback,
        string opponentId,
        EloWinner winner,
        string? roomId,
        string? arena,
        bool noHighscore
    ) =>
        Post(
            URL.ReportGrimBattleResult,
            new ReportGrimBattleResultParams(opponentId, winner, roomId, arena, noHighscore),
            callback,
            ResendsWhileUnanswered
        );

    /// <summary>
    /// Takes the winner as text, not as an EloWinner, and passes the opponent's id on without the
    /// bot substitution of the battle reports.
    /// </summary>
    public static ORVEXRequest<ReportScoreArgs> ReportTransitiveResult(
        Action<ReportScoreArgs>? callback,
        string? category,
        string? opponentId,
        string? winner,
        float score,
        int roundStamp,
        string? primaryData
    ) =>
        Post(
            URL.ReportTransitiveResult,
            new ReportTransitiveResultParams(category, opponentId, winner, score, roundStamp, primaryData),
            callback
        );

    /// <summary>
    /// Unlike ReportTransitiveResult, it lets the caller supply the score's text separately from
    /// its number, and it names no winner. The reply is a Battle.
    /// </summary>
    public static ORVEXRequest<Battle> ReportDuelScore(
        Action<Battle>? callback,
        string? opponentId,
        float score,
        string? scoreText,
        int roundStamp,
        string? primaryData,
        bool withAD
    ) =>
        Post(
            URL.ReportScore,
            new ReportScoreParams(opponentId, score, scoreText, roundStamp, primaryData, withAD),
            callback
        );

    /// <summary>
    /// The callback takes no argument and the request has no reply type, so a caller learns of
    /// completion but gets no scores from it.
    /// </summary>
    public static ORVEXRequest ReportEloResult(Action? callback, string? opponentId, string? winner) =>
        Post(URL.ReportEloResult, new ReportEloResultParams(opponentId, winner), callback);

    /// <summary>
    /// Sends the same two fields as ReportEloResult to another URL, and gets back the score
    /// differences of both players.
    /// </summary>
    public static ORVEXRequest<SimulateDuelScoreArgs> SimulateDuelScore(
        Action<SimulateDuelScoreArgs>? callback,
        string? opponentId,
        string? winner
    ) => Post(URL.SimScore, new SimulateDuelScoreParams(opponentId, winner), callback);

    /// <summary>
    /// Leaves the boss unnamed; ReportBossFightResultV2 is the variant that sends an id.
    /// </summary>
    public static ORVEXRequest<ReportBossFightResultArgs> ReportBossFightResult(
        Action<ReportBossFightResultArgs>? callback,
        float score,
        bool paid
    ) => Post(URL.ReportBossFightResult, new ReportBossFightResultParams(score, paid), callback);

    /// <summary>
    /// Its reply extends that of ReportBossFightResult, so hp and bossAlreadyKilled are filled in
    /// the same way, with the boss's id and the paid fights added.
    /// </summary>
    public static ORVEXRequest<ReportBossFightResultV2Args> ReportBossFightResultV2(
        Action<ReportBossFightResultV2Args>? callback,
        string? bossId,
        float score,
        bool paid
    ) => Post(URL.ReportBossFightResultV2, new ReportBossFightResultV2Params(bossId, score, paid), callback);

    /// <summary>
    /// Identifies the match by the same category and league category pair that
    /// ReportDirectPromotion sends.
    /// </summary>
    public static ORVEXRequest<PlayRandomBattleArgs> ChallengeDirectPromotion(
        Action<PlayRandomBattleArgs>? callback,
        string? category,
        string? leagueCategory
    ) => Post(URL.ChallengeDirectPromotion, new ChallengeDirectPromotionParams(category, leagueCategory), callback);

    /// <summary>
    /// The outcome is a bool, so a draw cannot be reported: true becomes EloWinner.Player and false
    /// EloWinner.Opponent.
    /// </summary>
    public static ORVEXRequest<ReportDirectPromotionArgs> ReportDirectPromotion(
        Action<ReportDirectPromotionArgs>? callback,
        bool winner,
        string? category,
        string? leagueCategory
    ) => Post(URL.ReportDirectPromotion, new ReportDirectPromotionParams(winner, category, leagueCategory), callback);
}
