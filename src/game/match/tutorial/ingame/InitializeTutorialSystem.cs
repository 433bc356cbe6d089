/*
 * Turns the start of a tutorial match into the lesson's first shown step: it looks up the started
 * step for the current bow and fires it as a step event, which ShowTutorialStepSystem answers.
 */
using Gameplay;
using Gameplay.Commands;
using Gameplay.UI;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tutorial;

/// <summary>Shows the saved step once the start animation of a tutorial match has ended.</summary>
public sealed class InitializeTutorialSystem(IEventBus eventBus)
    : ReactiveSystem<TutorialStartedEvent>(eventBus),
        IInitializeSystem
{
    public void Initialize() { }

    protected override void Execute(List<TutorialStartedEvent> entities)
    {
        foreach (var started in entities)
        {
            var step = TutorialConfig.Instance.GetIngameStep(
                started.TutorialStep,
                DefinedProperties.TutorialCurrentBowmodeIndex.Value
            );
            // False keeps the step number: starting at 4 shows step 4, after the effects of steps
            // 0 to 3.
            eventBus.Fire(new TutorialStepEvent(step, false));
            started.IsDestroyed = true;
        }
    }
}
