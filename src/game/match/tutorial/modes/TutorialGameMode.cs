using Gameplay.UI;
using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Tutorial;

namespace Gameplay;

/// <summary>What every lesson's mode shares: the lesson's data and the tutorial's overlay.</summary>
public abstract class TutorialGameMode : PracticeGameMode
{
    [DIInject]
    public GameTutorialData tutorialData = null!;

    TutorialHud? tutorialHud;

    // None where the lesson's window is not loaded.
    protected TutorialHud? Hud => tutorialHud ??= Core.UI.GetWindow<TutorialHud>();

    /// <summary>
    /// Every step that asks for a shot ends on a hit, each on the next target of the lesson's order: a lesson resumed at
    /// a checkpoint takes the order up there, so that a step that speaks of the far target stands one up.
    /// </summary>
    public override int TargetsAlreadyHit =>
        TutorialConfig
            .Instance.GetTutorialStepListByBowMode(DefinedProperties.TutorialCurrentBowmodeIndex.Value)
            ?.Take(tutorialData.CurrentStepNumber)
            .Count(step => step.pressAndHold)
        ?? 0;
}
