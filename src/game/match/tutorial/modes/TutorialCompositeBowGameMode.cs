using Gameplay;
using Gameplay.Commands;
using Gameplay.UI;
using Keystane;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Game.Tutorial;

namespace Gameplay;

/// <summary>The composite bow's lesson: a scoring shot ends the step a moment later, and the wind moves only by step.</summary>
public class TutorialCompositeBowGameMode : TutorialGameMode
{
    BowController? subscribedBow;
    bool wasLastShotAccurate;

    public override string BowModeName => "CompositeBow";

    public override void Initialize(bool isFirstRound)
    {
        base.Initialize(isFirstRound);
        GameDIContainer.Required.Fetch(this, gameSceneReferences.MyGamePlayer);
        SubscribeOnce(ref subscribedBow, LocalBow, OnShotResult);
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
        if (LocalBow.BowState == BowState.ReadyToShoot)
            Hud?.touchHint.SetTips(false, false);
    }

    void OnShotResult(int points, int multiplier)
    {
        wasLastShotAccurate = points >= 1;
        if (wasLastShotAccurate)
            Core.EngineHost.InvokeAfterRealtime(TutorialStepEvent.ReportStepDone, 1.5f);
    }

    public override void UpdateWindDirection(WhosTurn turn, int currentTurn)
    {
        if (wasLastShotAccurate)
            gameSceneReferences.HudWindow.windInfo.HideWindInfo();
    }

    /// <summary>
    /// Keeps one subscription to the bow's results however often the lesson sets the mode up again, so that one shot
    /// never ends two steps.
    /// </summary>
    internal static void SubscribeOnce(ref BowController? subscribed, BowController? bow, Action<int, int> handler)
    {
        if (subscribed is not null)
            subscribed.OnShootResult -= handler;
        subscribed = bow;
        if (bow is not null)
            bow.OnShootResult += handler;
    }
}
