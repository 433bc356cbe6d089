using Keystane;
using Quiverhall.Game.Tutorial;

namespace GameStates;

/// <summary>What in the menu may hold back the back key, the cloud save link and the popups.</summary>
static class MenuBlockers
{
    /// <summary>The tutorial's forced-click overlay is up, or on its way up or down.</summary>
    public static bool ForcedClickShown() =>
        Core.UI.GetWindow<ForceClickHud>() is { } overlay
        && (overlay.IsVisible || overlay.IsShowing || overlay.IsEnabled || overlay.IsHiding);

    /// <summary>The two closing steps of the tour that let the back key through.</summary>
    public static bool BackAllowedDuringTutorialStep() =>
        TutorialConfig.Instance.CurrentMenuStep.ID is "TutorialAttributesInfoClose" or "TutorialComponentInfoClose";
}
