using Quiverhall.Game.Match;

namespace Quiverhall.Game.Tutorial;

/// <summary>Asks the tutorial to go on: to show a given step, or, with none, to go to the next one.</summary>
public sealed class TutorialStepEvent : EventEntity
{
    public TutorialStep? TutorialStep;

    /// <summary>The current step is done: go on to the next.</summary>
    public bool AutoincrementStep;

    public TutorialStepEvent() { }

    public TutorialStepEvent(bool autoincrementStep) => AutoincrementStep = autoincrementStep;
}
