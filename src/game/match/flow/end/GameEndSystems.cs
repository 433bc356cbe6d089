using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>The match end: the report, the quit, the verdict and the skill-shot end.</summary>
public class GameEndSystems : SystemsCascadeData
{
    public GameEndSystems(IEventBus eventBus)
    {
        Add(new GameEndReportResultSystem(eventBus));
        Add(new QuitGameReactSystem(eventBus));
        Add(new HandleGameEndSystem(eventBus));
        Add(new ReportSkillShotReactSystem(eventBus));
    }
}
