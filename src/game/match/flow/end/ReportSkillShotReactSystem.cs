using Keystane;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.SkillShot;

namespace Gameplay.Systems;

/// <summary>Ends a skill-shot round: back to the menu, and the score to the skill-shot event unless it was a test.</summary>
public class ReportSkillShotReactSystem(IEventBus eventBus) : MatchReactiveSystem<ReportSkillShotEvent>(eventBus)
{
    protected override void Execute(List<ReportSkillShotEvent> entities) =>
        HandleEach(entities, report => HandleReportSkillShot(report.score));

    public void HandleReportSkillShot(int score)
    {
        bool wasTest = GameStateData.IsTestSkillShot;
        GameStateData.IsGameStarted = false;
        Port<GameStates.IMenuState>.Served?.BlockLoadingHide();
        GameEndReportResultSystem.LeaveForMenu();
        GameStateData.IsWhileTutorial = false;
        GameStateData.IsForcedEasiestAI = false;
        DefinedProperties.TutorialAI = false;
        BettingManager.forceBot = false;
        if (!wasTest)
            Core.Require<SkillShotManagerModule>().ReportResultGame(score);
    }
}
