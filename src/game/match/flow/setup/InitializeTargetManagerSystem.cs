/*
 * Connects the TargetsManager to the match by subscribing handlers to its events in Initialize.
 * Two handlers answer questions, with the network clock's offset from the game start and the
 * arrow's flight time from the opponent's bow. The others pass on changes of target start times,
 * or refill the targets in a practice round. Which of them act depends on whether the match is
 * turn-based, against the bot, or practice.
 */
using Keystane.Networking;
using Quiverhall.Engine;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;

namespace Gameplay.Systems;

/// <summary>Answers the target manager's questions about the match clock and the bot, and carries its start changes.</summary>
public class InitializeTargetManagerSystem : MatchInitializeSystem
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    TargetsManager manager = null!;

    public override void Initialize()
    {
        base.Initialize();
        manager = TargetsManager.Required;
        manager.CurrentGameStartOffsetEvent += CurrentGameStartOffset;
        manager.TimeToTargetForAIEvent += TimeToTargetForAI;
        manager.RecalculateTargetStartEvent += RecalculateTargetStart;
        manager.RecalculateTargetsByMasterEvent += RecalculateTargetsByMaster;
        manager.AllTargetsDownEvent += AllTargetsDown;
    }

    float CurrentGameStartOffset() => gameNetworkData.CurrentOffsetFromGameStart;

    float TimeToTargetForAI(float distance) => sceneReferences.OpponentBowReference.GetArrowFlightAnimTime(distance);

    bool IsPracticeRound => selectedGameModes.Current is PracticeGameMode;

    bool IsTurnBased => selectedGameModes.Current is { isTurnBasedGame: true };

    void RecalculateTargetStart(int targetID, float calcStartTime)
    {
        // Only a turn-based match against a person has another device whose targets must follow;
        // otherwise the change stays local.
        if (GameStateData.IsVsAi || !IsTurnBased || IsPracticeRound)
            return;
        Networking.SendMessage(
            NetworkTargets.Others,
            (int)MessageType.TargetStartRecalculate,
            targetID,
            calcStartTime,
            null
        );
    }

    void RecalculateTargetsByMaster(float offsetFromStart)
    {
        // Against a person, the master's start messages move the other device's targets.
        if (!GameStateData.IsVsAi && !IsPracticeRound && !Networking.isMasterClient && IsTurnBased)
            return;
        // Reached by the master, and by either device when the match is against the bot, is
        // practice or is not turn-based.
        manager.RecalculateTargetsToShowFaster(offsetFromStart);
    }

    void AllTargetsDown(float timeOfClosingHit)
    {
        if (!IsPracticeRound || GameStateData.IsWhileTutorial)
            return;
        // Both times count from the game start, so the difference is what remains until the
        // closing hit, plus two seconds. A hit at 30 seconds, reported at 28.5, gives a delay of
        // 3.5.
        float delay = timeOfClosingHit - CurrentGameStartOffset() + 2;
        sceneReferences.StartRoutine(RefillAfter(delay));
    }

    // The routine runs on the scene's references, so it ends with the match scene and its bus.
    static IEnumerator<Wait> RefillAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        GameEventBus.Required.Fire(new ChangeTargetsRequestEvent { InitializeManager = true, LoadTargets = true });
    }
}
