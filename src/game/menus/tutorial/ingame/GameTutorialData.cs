using Quiverhall.Game.App;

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
            CurrentStep = TutorialConfig.Instance.GetIngameStep(
                value,
                DefinedProperties.TutorialCurrentBowmodeIndex.Value
            );
        }
    }

    public bool IsCurrentStep(string id) => CurrentStep is { } step && step.ID == id;
}
