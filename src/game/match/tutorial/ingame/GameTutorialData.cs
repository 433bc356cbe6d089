using Gameplay;
using Gameplay.Commands;
using Gameplay.UI;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tutorial;

/// <summary>The lesson's place in the running match; the step number is saved at every change.</summary>
public sealed class GameTutorialData
{
    int currentStepNumber;

    public TutorialStep? CurrentStep { get; private set; }

    public int CurrentStepNumber
    {
        get => currentStepNumber;
        set
        {
            currentStepNumber = value;
            DefinedProperties.TutorialIngameSteps.Value = value;
            // Written through at once, so that a lesson whose game is killed resumes at its checkpoint.
            if (Gameplay.GameStateData.IsWhileTutorial)
                Keystane.Core.Data.SavePropertyImmediately("Game-TutorialSteps");
            CurrentStep = TutorialConfig.Instance.GetIngameStep(
                value,
                DefinedProperties.TutorialCurrentBowmodeIndex.Value
            );
        }
    }

    public bool IsCurrentStep(string id) => CurrentStep is { } step && step.ID == id;
}
