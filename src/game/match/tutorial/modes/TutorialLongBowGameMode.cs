using Gameplay;
using Gameplay.Commands;
using Gameplay.UI;
using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Game.Tutorial;

namespace Gameplay;

/// <summary>
/// The long bow's lesson: guides the aim, ends a step on every scoring shot, and calms the wind once the lesson is learned
/// or three arrows have scored in its wind steps.
/// </summary>
public class TutorialLongBowGameMode : TutorialGameMode
{
    // The player's own, found only when the lesson comes to its first shot and fills the round in the player's context.
    [DIInject]
    public BowStateHandler? playerBowStateHandler;

    // None until the lesson's round has started on a bow.
    BowController? subscribedBow;
    int currentAccurateShoot;

    public override string BowModeName => "LongBow";

    public override void Initialize(bool isFirstRound)
    {
        base.Initialize(isFirstRound);
        currentAccurateShoot = 0;
        TutorialCompositeBowGameMode.SubscribeOnce(ref subscribedBow, LocalBow, OnShotResult);
    }

    public override void Deinitilize()
    {
        base.Deinitilize();
        subscribedBow?.OnShootResult -= OnShotResult;
        subscribedBow = null;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (LocalBow.BowState != BowState.ReadyToShoot)
            return;
        if (tutorialData.IsCurrentStep(DefinedTutorialSteps.LongBowIntroduceShot))
        {
            if (playerBowStateHandler is PlayerBowStateHandler handler)
            {
                handler.GetAimingPoint(out var hit);
                // Letting go before the zoom is in only lets the draw down, so the lesson says to let go once it is.
                bool release = hit.Points >= 1 && handler.IsZoomComplete;
                Hud?.SetMessage(release ? "longbowTutorialRelease" : "longbowTutorialMoveToAim");
            }
        }
        Hud?.touchHint.SetTips(false, false);
    }

    void OnShotResult(int points, int multiplier)
    {
        if (points > 0)
        {
            Hud?.SetMessage("goodJob");
            // The count that calms the wind starts at the steps that teach it, which need a wind to shoot into.
            if (IsPastWindInfo())
                currentAccurateShoot++;
            Hud?.touchHint.SetTips(false, false);
            TutorialStepEvent.ReportStepDone();
            gameSceneReferences.HudWindow.windInfo.HideWindInfo();
            gameSceneReferences.HudWindow.gravityInfo.SetActive(false);
            return;
        }
        // A second later, on the engine's host, which outlives the match scene: a lesson left meanwhile is not touched.
        Core.EngineHost.InvokeAfterRealtime(
            () =>
            {
                if (!gameSceneReferences.IsAlive())
                    return;
                Hud?.touchHint.SetTips(true, false);
                if (
                    tutorialData.IsCurrentStep(DefinedTutorialSteps.LongBowGravityAim)
                    || tutorialData.IsCurrentStep(DefinedTutorialSteps.LongBowGravityAimSecond)
                )
                    gameSceneReferences.MyPlayerBowReference.crossHair?.ChangeTutorialDistanceBarState(true);
            },
            1
        );
    }

    bool IsPastWindInfo()
    {
        int windSteps = TutorialConfig.Instance.GetIngameStepIndex(
            DefinedTutorialSteps.LongBowWindInfo,
            DefinedProperties.TutorialCurrentBowmodeIndex.Value
        );
        return windSteps < 0 || tutorialData.CurrentStepNumber >= windSteps;
    }

    public override void UpdateWindDirection(WhosTurn turn, int currentTurn)
    {
        int limit = TutorialConfig.Instance.GetIngameStepIndex(
            DefinedTutorialSteps.LongBowCompleted,
            DefinedProperties.TutorialCurrentBowmodeIndex.Value
        );
        bool calm =
            GameStateData.IsWhileTutorial && (tutorialData.CurrentStepNumber >= limit || currentAccurateShoot > 2);
        gameSceneReferences.HudWindow.windInfo.HideWindInfo();
        if (!calm)
            // A turn's wind can be asked for after a real-time delay, by when the match scene and its bus may be gone.
            GameEventBus.Instance?.Fire(
                new CommandPushToQueueEvent { Command = new UpdateWindCommand(), Priority = CommandPriority.Normal }
            );
    }
}
