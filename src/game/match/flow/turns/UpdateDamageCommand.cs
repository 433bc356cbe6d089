using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Tutorial;

namespace Gameplay.Commands;

/// <summary>Shows the shooter's bow damage before a composite-bow turn.</summary>
public class UpdateDamageCommand : AbstractCommand
{
    [DIInject]
    public GameSceneReferences? sceneReferences;

    [DIInject]
    public GameModesList? selectedGameModes;

    public override void PerformCommand()
    {
        FetchDependencies();
        if (sceneReferences is null || selectedGameModes?.Current is not { } round)
            return;
        GamePlayerController shooter = UpdateWindCommand.ShooterOf(sceneReferences, round);
        var statistics = GameDIContainer.Instance?.GetReference<BowStatisticsHandler>(shooter);
        bool hiddenByTutorial = GameStateData.IsWhileTutorial && !TutorialHasIntroducedDamage();
        if (sceneReferences.HudWindow?.damageInfo is { } panel)
        {
            panel.SetDamagePart(shooter.Bow.ReturnDamagePart());
            panel.UpdateDamageInfo((statistics?.DamageBonusPercentage ?? 0) * 100, 0);
        }
        UpdateDamage(!hiddenByTutorial && round.BowModeName == "CompositeBow");
    }

    static bool TutorialHasIntroducedDamage()
    {
        int index = TutorialConfig.Instance.GetIngameStepIndex(
            "IntroduceDamageCompositeBow",
            DefinedProperties.TutorialCurrentBowmodeIndex.Value
        );
        int current = GameDIContainer.Instance?.GetReference<GameTutorialData>()?.CurrentStepNumber ?? 0;
        return current >= index;
    }

    public void UpdateDamage(bool damageEnabled) => sceneReferences?.HudWindow?.damageInfo.SetActive(damageEnabled);

    public override bool IsReady() =>
        sceneReferences?.HudWindow?.damageInfo is not { } panel
        || !panel.Owner.IsActiveInScene
        || !panel.IsShowAnimationPlaying();
}
