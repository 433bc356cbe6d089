using Gameplay;
using Gameplay.Commands;
using Gameplay.UI;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tutorial;

/// <summary>Shows a step, or, without one, tells that the current step is done.</summary>
public sealed class TutorialStepEvent : EventEntity
{
    public TutorialStep? TutorialStep;

    /// <summary>The current step is done: go on to the next.</summary>
    public bool AutoincrementStep;

    public TutorialStepEvent() { }

    public TutorialStepEvent(bool autoincrementStep) => AutoincrementStep = autoincrementStep;

    public TutorialStepEvent(TutorialStep? tutorialStep, bool autoincrementStep)
    {
        TutorialStep = tutorialStep;
        AutoincrementStep = autoincrementStep;
    }

    /// <summary>
    /// Reports the current step of the running lesson done. The lesson's windows and delayed calls report it, and they
    /// can outlive the match scene and its bus, when nothing is left to report to.
    /// </summary>
    public static void ReportStepDone() => GameEventBus.Instance?.Fire(new TutorialStepEvent(true));
}

/// <summary>Asks for the round to be set up again, as a lesson moves on to its next part.</summary>
public sealed class TutorialRoundStartNextRequestEvent : EventEntity;
