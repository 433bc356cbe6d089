/*
 * Builds the requests that start, list, cancel and report battles and puts them in the request
 * queue. A score report is followed, once it succeeds, by an upload of the recording to the
 * address its reply names. Starting a battle runs the other way: the reply links to the opponent's
 * recording, which is fetched before the caller hears of the battle. Archery and darts results
 * pass through QueueResult, which also has them sent again until the service answers.
 */
namespace ORVEX;

public sealed partial class Client
{
    /// <summary>Receives a battle with the opponent's recording, which is null when there is none to be had.</summary>
    public delegate void TransitiveDataCallback(Battle? battle, Ghost? ghost);

    /// <summary>Reports a duel until the service has answered; null for a match that had no room.</summary>
    public Request? ReportArcheryBattleResult(
        string opponentId,
        EloWinner winner,
        string? roomId,
        int goldGained,
        bool noHighscore
    ) =>
        string.IsNullOrEmpty(roomId)
            ? null
            : QueueResult(
                ORVEXRequests.ReportArcheryBattleResult(null, opponentId, winner, roomId, goldGained, noHighscore)
            );

    /// <inheritdoc cref="ReportArcheryBattleResult"/>
    public Request? ReportDartsResult(
        string opponentId,
        EloWinner winner,
        string? roomId,
        bool noHighscore,
        int? costForMultiplayer
    ) =>
        string.IsNullOrEmpty(roomId)
            ? null
            : QueueResult(
                ORVEXRequests.ReportDartsBattleResult(
                    GetDartsStatusSuccessful,
                    opponentId,
                    winner,
                    roomId,
                    noHighscore,
                    costForMultiplayer
                )
            );

    public void ReportRandomBattleRequest(
        Action<ReportRandomBattleArgs>? callback,
        int totalRounds,
        float? score,
        string? scoreText,
        string? primaryData,
        byte[]? additionalData
    )
    {
        var report = ORVEXRequests.ReportRandomBattle(callback, totalRounds, score, scoreText, primaryData);
        // The address for the recording is known only from the reply, so the upload cannot be
        // queued together with the report.
        report.RequestSucceeded += reply => UploadGhost(reply.serverUrl, additionalData);
        requestQueue.Add(report);
    }

    public void ReportDuelScoreRequest(
        Action<Battle>? callback,
        Battle curBattle,
        float score,
        string? scoreText,
        string? primaryData,
        byte[]? additionalData
    )
    {
        // The stamp advances by 2 when isAba is set and by 1 otherwise, so a battle at stamp 4 is
        // reported as 6 or 5.
        int roundStamp = curBattle.roundStamp + (MultiplayerSettings.isAba ? 2 : 1);
        var report = ORVEXRequests.ReportDuelScore(
            callback,
            curBattle.opponentId,
            score,
            scoreText,
            roundStamp,
            primaryData,
            withAD: additionalData is not null
        );
        // Without a recording the report says so through withAD, and UploadGhost then queues
        // nothing.
        report.RequestSucceeded += battle => UploadGhost(battle.SAD, additionalData);
        requestQueue.Add(report);
    }

    public void ReportEloResultRequest(string? opponentId, string winner)
    {
        // A result without an opponent is dropped silently.
        if (opponentId is not null)
            requestQueue.Add(ORVEXRequests.ReportEloResult(null, opponentId, winner));
    }

    public ORVEXRequest<ReportBossFightResultArgs> ReportBossFightResult(float score, bool paid) =>
        requestQueue.Add(ORVEXRequests.ReportBossFightResult(ReportBossFightResultSuccessful, score, paid));

    /// <summary>
    /// Shares its success handler with the older report, so a boss without hit points leads to a
    /// reward request here as well.
    /// </summary>
    public ORVEXRequest<ReportBossFightResultV2Args> ReportBossFightResultV2(string bossId, float score, bool paid) =>
        requestQueue.Add(ORVEXRequests.ReportBossFightResultV2(ReportBossFightResultSuccessful, bossId, score, paid));

    /// <summary>
    /// onFailed concerns the battle request alone. A recording that cannot be fetched still counts
    /// as success and reaches onSucceed as a null ghost.
    /// </summary>
    public Request StartTransitiveBattle(
        TransitiveDataCallback onSucceed,
        Action? onFailed,
        string? opponentId,
        string? category
    ) =>
        QueueRace(
            ORVEXRequests.StartTransitiveBattles(
                reply => OnStarTransitiveBattleSuccessful(onSucceed, reply),
                opponentId,
                category
            ),
            onFailed
        );

    public Request QuickRace(TransitiveDataCallback onSucceed, Action? onFailed) =>
        QueueRace(ORVEXRequests.QuickRace(reply => OnStarTransitiveBattleSuccessful(onSucceed, reply)), onFailed);

    public Request RefreshBattlesRequest() =>
        requestQueue.Add(
            ORVEXRequests.GetBattlesInfo(GetBattlesInfoSuccessful, deviceId: null, withAdditionalData: true)
        );

    /// <summary>
    /// The battle is named to the service only by its opponent's id.
    /// </summary>
    public void CancelBattleRequest(Battle battleToCancel) =>
        requestQueue.Add(ORVEXRequests.CancelBattle(null, battleToCancel.opponentId));

    public void UploadGhost(string? url, byte[]? data)
    {
        // Callers pass on whatever the reply and the game gave them; a missing recording or
        // address ends the matter here.
        if (data is not null && !string.IsNullOrEmpty(url))
            requestQueue.Add(ORVEXRequests.SetGhostData(url, JsonSerializer.ToText(new Ghost(data))));
    }

    private Request QueueResult(ORVEXRequest report)
    {
        // Attached before the request is queued, so that even an immediate failure is caught.
        report.RequestFailed += ResendUnlessAnswered;
        return requestQueue.Add(report);
    }

    private Request QueueRace(Request race, Action? onFailed)
    {
        race.RequestFailed += onFailed;
        return requestQueue.Add(race);
    }

    private static void OnStarTransitiveBattleSuccessful(TransitiveDataCallback onSucceed, PlayRandomBattleArgs args)
    {
        // A reply without a battle has no link either and goes to the callback with both arguments
        // null, so callers must check the battle.
        if (args.battle?.additionalDataLink is { Length: > 0 } link)
            GhostCache.GetGhost(link, ghost => onSucceed(args.battle, ghost), _ => onSucceed(args.battle, null));
        else
            onSucceed(args.battle, null);
    }

    private void ReportBossFightResultSuccessful(ReportBossFightResultArgs args)
    {
        // A boss at zero or fewer hit points is beaten, so the reward is asked for right away.
        if (args.hp <= 0)
            GetRewardRequest();
    }

    private void GetBattlesInfoSuccessful(GetBattlesInfoArgs args)
    {
        // Written back to the reply, so whoever reads it afterwards gets a sorted list that is
        // never null.
        args.battles = ORVEXUtil.SortBattles(args.battles ?? []);
        // Friends who already have a battle with the player are given to the handler as excluded.
        fbHandler.SetExcludedFriends(args.battles.Select(battle => battle.opponentId));
    }
}
