using System.Globalization;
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

/// <summary>The short bow's lesson: a countdown, then twenty seconds on the clock, after which the step is done.</summary>
public class TutorialShortBowGameMode : TutorialGameMode
{
    const float RoundSeconds = 20;

    public override string BowModeName => "ParallelShortBow";

    public override void OnUpdate()
    {
        if (GameStateData.CurrentGameState != GameState.Enabled || !IsIntroduced)
            return;
        FullTime += Clock.Delta;
        UpdateTimer();
        HandleTime();
        if (LocalBow.BowState == BowState.ReadyToShoot)
            Hud?.touchHint.SetTips(false, false);
    }

    public override void UpdateTimer() =>
        gameSceneReferences.HudWindow.CurrentScoreboard?.UpdateTime(RoundSeconds - FullTime);

    public override void HandleTime()
    {
        if (FullTime < RoundSeconds || isWhileEndTime)
            return;
        isWhileEndTime = true;
        isEndGameFinished = false;
        SetTimerActive(false);
        TutorialStepEvent.ReportStepDone();
        gameSceneReferences.HudWindow.windInfo.HideWindInfo();
    }

    public override void SetIntroduced()
    {
        Core.EngineHost.StartCoroutine(CountToStartTimer());
        // Called by the lesson's introduction window, which can outlive the match scene and its bus.
        GameEventBus.Instance?.Fire(
            new CommandPushToQueueEvent { Command = new UpdateWindCommand(), Priority = CommandPriority.Normal }
        );
    }

    public override void Deinitilize()
    {
        base.Deinitilize();
        gameSceneReferences.HudWindow.staminaIndicator.SetActive(false, true);
    }

    /// <summary>
    /// Runs on the engine's host, which outlives the match scene: a lesson left during the count ends it there, rather
    /// than start the clock and open the play of a match that has gone.
    /// </summary>
    IEnumerator<Wait> CountToStartTimer()
    {
        int count = 3;
        var hud = Hud;
        while (count > 0)
        {
            hud?.SetCountingLabel(count.ToString(CultureInfo.InvariantCulture), false);
            Core.Audio.Play("timer");
            yield return Wait.RealSeconds(1);
            if (!gameSceneReferences.IsAlive())
                yield break;
            count--;
        }
        Core.Audio.Play("ding");
        base.SetIntroduced();
        SetTimerActive(true);
        GameStateData.CurrentGameState = GameState.Enabled;
        hud?.SetCountingLabel("", true);
        yield return Wait.RealSeconds(0.5f);
        if (!gameSceneReferences.IsAlive())
            yield break;
        hud?.SetCountingLabel("", false);
        hud?.touchHint.SetTips(tutorialData.CurrentStep?.pressAndHold ?? false, false);
    }

    public void SetTimerActive(bool enabled)
    {
        var node = gameSceneReferences.HudWindow.ScoreboardsNode;
        foreach (var child in node.Children)
        {
            if (child.Get<Scoreboard>() is not { } scoreboard)
                continue;
            if (enabled)
                scoreboard.ShowTimer();
            else
                scoreboard.HideTimer();
        }
    }
}
