using Gameplay;
using Gameplay.Commands;
using Gameplay.UI;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tutorial;

/// <summary>Puts the lesson's state into the match container, at the nearest checkpoint of the saved step.</summary>
public sealed class InitializeGameTutorialDataSystem : IInitializeSystem
{
    public void Initialize()
    {
        var data = new GameTutorialData { CurrentStepNumber = StartStep() };
        GameDIContainer.Required.Register(data, null, typeof(GameTutorialData));
    }

    /// <summary>Walks back from the saved step to a step that exists and is a checkpoint, or to the first.</summary>
    public static int StartStep()
    {
        var config = TutorialConfig.Instance;
        int bow = DefinedProperties.TutorialCurrentBowmodeIndex.Value;
        int index = Math.Max(DefinedProperties.TutorialIngameSteps.Value, 0);
        while (index > 0 && config.GetIngameStep(index, bow) is not { isCheckPoint: true })
            index--;
        return index;
    }
}
