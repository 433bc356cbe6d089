using Keystane;
using Keystane.UI;
using UI.Controls;

namespace Quiverhall.Game.Tutorial;

/// <summary>
/// The pointer of the tour of the menu: it darkens the screen, leaves a hole over one control, through which alone
/// touches pass, and points a hand at it.
/// </summary>
public class ForceClickHud : HudWindow
{
    public const string ExitWindowKey = "Exit";

    /// <summary>Where the hand stands beside its control.</summary>
    public enum ShowHand
    {
        None,
        Upper,
        Right,
    }

    public required ColliderHole hole;
    public required SceneObject handImage;

    /// <summary>The menu bar's buttons of the bow-parts page and of the play page, which other screens point at.</summary>
    public SceneObject? dartsPageButtonTransform;
    public SceneObject? playPageButtonTransform;

    bool cachedDisableScroll;

    /// <summary>Raised when the pointer is about to show, with whether the menu's pages may be swiped.</summary>
    public static event Action<bool>? PageScrollAllowed;

    /// <summary>Points at the target with the settings of a menu step; a pointer already on screen only moves.</summary>
    public void Show(SceneObject target, TutorialMenuStep tutorialStep)
    {
        cachedDisableScroll = tutorialStep.DisableScroll;
        var position = target.Position;
        hole.SetHole(position, tutorialStep.Size, tutorialStep.Ratio, tutorialStep.ShowFade);
        handImage.SetActive(tutorialStep.ShowHand != ShowHand.None);
        handImage.LocalScale = tutorialStep.InvertHand ? new Vector3(-1, 1, 1) : Vector3.One;
        handImage.Position = tutorialStep.ShowHand switch
        {
            ShowHand.Upper => position + new Vector3(0, tutorialStep.Size * 0.5f, 0),
            ShowHand.Right => position + new Vector3(tutorialStep.Size, 0, 0),
            _ => handImage.Position,
        };
        HideExitWindowIfNeeded();
        if (!IsVisible && !IsShowing)
            Show();
    }

    /// <summary>
    /// Puts away the question whether to quit, which the pointer's dimmer would otherwise cover beyond the player's
    /// reach. A question still waiting in the window queue behind another window is dropped too: it would come up only
    /// after the pointer, and under it.
    /// </summary>
    public void HideExitWindowIfNeeded()
    {
        if (Core.UI.GetWindow(ExitWindowKey) is not { } exit)
            return;
        if (exit is UIElement { IsRegisteredInShowQueue: true, ParentHierarchy: { } queue } waiting)
            queue.CancelShowRequest(waiting);
        if (exit.IsVisible || exit.IsShowing)
            exit.Hide();
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        if (CanvasGroup is { } group)
        {
            group.Interactable = true;
            group.BlocksInput = true;
        }
        PageScrollAllowed?.Invoke(!cachedDisableScroll);
    }
}
