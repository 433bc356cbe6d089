/*
 * Closes the local side of a finished round: it notifies the achievements, saves the score under
 * the bow mode's name, sends it when the match is against a person, and marks it as synced. It
 * then asks for a check of both results and starts a one-second wait before the waiting bar. The
 * handle of that wait lives on the scene references, where it can be stopped from outside this
 * system.
 */
using Keystane;
using Keystane.Networking;
using Quiverhall.Engine;
using Quiverhall.Game.Match;
using Quiverhall.Game.Progression;

namespace Gameplay.Systems;

/// <summary>Books the local round score, sends it to the other device, and waits for both results.</summary>
public class SyncCurrentRoundResultsSystem(IEventBus eventBus) : MatchReactiveSystem<SyncRoundResultEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    protected override void Execute(List<SyncRoundResultEvent> entities) => HandleEach(entities, _ => SyncRound());

    void SyncRound()
    {
        if (selectedGameModes.Current is not { } round)
            return;
        GamePlayerController me = sceneReferences.MyGamePlayer;
        Core.Require<AchievementsController>()
            .NotifyRoundEnd(round.BowModeName, RoundScores.Of(me), GameStateData.CurrentLevel + 1);
        me.ScoreData?.SaveModeScore(round.BowModeName);
        SyncRoundResult();
        eventBus.Fire(new ValidateRoundResultEvent());
        // The field holds one handle, so an earlier wait is stopped before it is overwritten;
        // otherwise nothing here could stop it any more.
        sceneReferences.StopCoroutineIfPossible(sceneReferences.syncResultWaitCoroutine);
        sceneReferences.syncResultWaitCoroutine = Core.EngineHost.StartCoroutine(ShowWaitingBar(sceneReferences));
    }

    public void SyncRoundResult()
    {
        if (!GameStateData.IsVsAi)
            gameNetworkData.SendRoundResult(
                selectedGameModes.GetCurrentModeIndex(),
                RoundScores.Of(sceneReferences.MyGamePlayer)
            );
        sceneReferences.MyGamePlayer.ScoreSynced = true;
        // A bot has no device that could send a result, so its score counts as synced together
        // with the player's.
        if (sceneReferences.OpponentPlayer is { IsAI: true } bot)
            bot.ScoreSynced = true;
    }

    static IEnumerator<Wait> ShowWaitingBar(GameSceneReferences references)
    {
        yield return Wait.RealSeconds(1);
        // The wait is over, so the handle is dropped and a later stop finds nothing to act on.
        references.syncResultWaitCoroutine = null;
        references.HudWindow.WaitingForOpponentInfo?.Show(null, null, null);
    }
}
