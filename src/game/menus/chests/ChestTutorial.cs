using Chests;
using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;

namespace UI.Chests;

/// <summary>What the menu tutorial and the due popups make of a chest that has just been opened.</summary>
public static class ChestTutorial
{
    /// <summary>Raised when the free chest was opened and the next is not ready: the notifications offer answers it.</summary>
    public static event Action? FreeChestClosed;

    /// <summary>Raised after a crown chest from its popup: the rate-us prompt answers it.</summary>
    public static event Action? CrownChestClosed;

    /// <summary>Points at the bow-parts page after the tutorial's chest, or offers the next popup that suits the chest.</summary>
    public static void AfterOpening(string chestName, List<ChestReward>? rewards, bool allowRateMe)
    {
        var tutorial = TutorialConfig.Instance;
        string step = tutorial.CurrentMenuStep.ID;
        var config = ChestsConfig.Instance;
        if (
            step is DefinedTutorialSteps.TutorialChestOpenning or DefinedTutorialSteps.TutorialUpgradeGoToInventory
            && rewards is { Count: > 0 }
        )
        {
            var next =
                step == DefinedTutorialSteps.TutorialChestOpenning
                    ? tutorial.GoToNextMenuStep()
                    : tutorial.CurrentMenuStep;
            if (Core.UI.GetWindow<ForceClickHud>() is { dartsPageButtonTransform: { } target } pointer)
                pointer.Show(target, next);
        }
        else if (chestName == config.FreeChestName && !Core.Require<ChestsController>().IsFreeChestReady())
            FreeChestClosed?.Invoke();
        else if (allowRateMe && (chestName == config.CrownChestName || chestName == config.DoubleCrownChestName))
            CrownChestClosed?.Invoke();
    }

    /// <summary>Keeps the tutorial's pointer off the opening screen while the tutorial runs.</summary>
    public static void HidePointerWhileShown()
    {
        var tutorial = TutorialConfig.Instance;
        if (
            DefinedProperties.TutorialMenuSteps.Value
            == tutorial.GetMenuStepIndex(DefinedTutorialSteps.TutorialMenuFinished)
        )
            return;
        if (Core.UI.GetWindow<ForceClickHud>() is { } pointer && (pointer.IsVisible || pointer.IsShowing))
            pointer.HideWithoutTransition();
    }
}
