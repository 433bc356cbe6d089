/*
 * Fills the damage panel from the shooter's bow and statistics, then shows or hides it by bow mode
 * and tutorial step. The base class picks the shooter and calls Fill, and its IsReady holds the
 * queue only while the panel is active and animating.
 */
using Gameplay.UI;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Tutorial;

namespace Gameplay.Commands;

/// <summary>Shows the shooter's bow damage before a composite-bow turn.</summary>
public class UpdateDamageCommand : TurnPanelCommand<DamageInfo>
{
    protected override DamageInfo Panel => sceneReferences.HudWindow.damageInfo;

    protected override bool IsPanelAnimating(DamageInfo panel) => panel.IsShowAnimationPlaying();

    protected override void Fill(
        GameSceneReferences references,
        BaseGameMode round,
        GamePlayerController shooter,
        BowStatisticsHandler? statistics
    )
    {
        bool hiddenByTutorial = GameStateData.IsWhileTutorial && !TutorialReached("IntroduceDamageCompositeBow");
        Panel.SetDamagePart(shooter.Bow.ReturnDamagePart());
        // A bonus of 0.25 reaches the panel as 25; missing statistics count as no bonus.
        Panel.UpdateDamageInfo((statistics?.DamageBonusPercentage ?? 0) * 100, 0);
        UpdateDamage(!hiddenByTutorial && round.BowModeName == "CompositeBow");
    }

    public void UpdateDamage(bool damageEnabled) => Panel.SetActive(damageEnabled);
}
