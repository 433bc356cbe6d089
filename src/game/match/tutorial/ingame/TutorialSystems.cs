using Gameplay;
using Gameplay.Commands;
using Gameplay.UI;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tutorial;

/// <summary>The systems that run a lesson; present in every match, idle outside the tutorial.</summary>
public sealed class TutorialSystems : SystemsCascadeData
{
    public TutorialSystems(IEventBus eventBus)
    {
        Add(new InitializeTutorialSystem(eventBus));
        Add(new ShowTutorialStepSystem(eventBus));
        Add(new StartNextTutorialRoundSystem(eventBus));
    }
}
