/*
 * Offers the hero, clan-war line and world-boss calls in the same way as the other parts of this
 * class: build a form, pass it to Post with an endpoint and the callback, return the request. A
 * line fight and a world-boss fight each have one call to start and another to report the result.
 */
using ORVEX.API;

namespace ORVEX;

public static partial class ORVEXRequests
{
    public static ORVEXRequest<UnlockHeroArgs> UnlockHero(Action<UnlockHeroArgs>? callback, int heroId) =>
        Post(URL.UnlockHero, new UnlockHeroParams(heroId), callback);

    public static ORVEXRequest<GetHeroesTrophiesArgs> GetHeroesTrophies(Action<GetHeroesTrophiesArgs>? callback) =>
        Post(URL.GetHeroesTrophies, new SignedWWWForm(), callback);

    public static ORVEXRequest<StartFightArgs> StartFight(Action<StartFightArgs>? callback, int lineId) =>
        Post(URL.StartFight, new StartFightParams(lineId), callback);

    public static ORVEXRequest<ReportFightResultArgs> ReportFightResult(
        Action<ReportFightResultArgs>? callback,
        EloWinner winner,
        int lineid
    ) => Post(URL.ReportFightResult, new ReportFightResultParams(winner, lineid), callback);

    public static ORVEXRequest<GetWorldBossInfoArgs> GetWorldBossInfo(Action<GetWorldBossInfoArgs>? callback) =>
        Post(URL.GetWorldBossInfo, new SignedWWWForm(), callback);

    /// <summary>
    /// Returns no data, so the remaining fights have to be read with GetWorldBossInfo.
    /// </summary>
    public static ORVEXRequest StartWorldBossFight(Action? callback, bool paidReportingScore, int heroType) =>
        Post(URL.StartWorldBossFight, new StartWorldBossFightParams(paidReportingScore, heroType), callback);

    /// <summary>
    /// Reports the score and fetches the ranking in one request; top, from, country and noUserData
    /// shape only the ranking part.
    /// </summary>
    public static ORVEXRequest<ReportWorldBossFightResultAndGetHighscoresArgs> ReportWorldBossFightResult(
        Action<ReportWorldBossFightResultAndGetHighscoresArgs>? callback,
        float score,
        string? top,
        string? from,
        bool country,
        bool noUserData
    ) =>
        Post(
            URL.ReportWorldBossFightResultAndGetHighscores,
            new ReportWorldBossFightResultAndGetHighscoresParams(score, top, from, country, noUserData),
            callback
        );
}
