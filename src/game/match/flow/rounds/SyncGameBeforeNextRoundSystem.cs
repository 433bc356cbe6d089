using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Tells the other device that this one is ready for the next round, and starts it once both are.</summary>
public class SyncGameBeforeNextRoundSystem(IEventBus eventBus)
    : MatchReactiveSystem<ReadyToStartNextRoundEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    protected override void Execute(List<ReadyToStartNextRoundEvent> entities) =>
        HandleEach(
            entities,
            _ =>
            {
                // The match ended while its summary counted down, as when the other device told its end: no round
                // follows, and the summary makes way for the result queued behind it rather than wait for the rival.
                if (GameStateData.CurrentGameState == GameState.Finished)
                {
                    MatchForfeit.HideRoundSummary();
                    return;
                }
                SyncGameBeforeNextRound();
                StartNewRoundIfPossible(sceneReferences, eventBus);
            }
        );

    public void SyncGameBeforeNextRound()
    {
        if (!GameStateData.IsVsAi)
            gameNetworkData.SendReadyForRound(selectedGameModes.GetCurrentModeIndex());
        sceneReferences.MyGamePlayer.ReadyToStartRound = true;
        if (sceneReferences.OpponentPlayer is { IsAI: true } bot)
            bot.ReadyToStartRound = true;
    }

    /// <summary>Also run when the opponent's readiness arrives, so that whichever completes the pair starts the round.</summary>
    public static void StartNewRoundIfPossible(GameSceneReferences? references, IEventBus eventBus)
    {
        if (references is null || !references.MyGamePlayer.ReadyToStartRound)
            return;
        if (references.OpponentPlayer is { ReadyToStartRound: false })
            return;
        eventBus.Fire(new RoundStartNextRequestEvent());
        MatchForfeit.HideRoundSummary();
    }
}
