using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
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

    /// <summary>What the pointer points at, with its step, and where the target stood when the hole was cut.</summary>
    (SceneObject Target, TutorialMenuStep Step, Vector3 At)? pointed;

    /// <summary>Points at the target with the settings of a menu step; a pointer already on screen only moves.</summary>
    public void Show(SceneObject target, TutorialMenuStep tutorialStep)
    {
        cachedDisableScroll = tutorialStep.DisableScroll;
        var position = target.Position;
        pointed = (target, tutorialStep, position);
        hole.SetHole(position, tutorialStep.Size, tutorialStep.Ratio, tutorialStep.ShowFade && LiesOnTheMenu(target));
        handImage.SetActive(tutorialStep.ShowHand != ShowHand.None);
        handImage.LocalScale = tutorialStep.InvertHand ? new Vector3(-1, 1, 1) : Vector3.One;
        handImage.LocalRotation = Quaternion.Identity;
        handImage.Position = tutorialStep.ShowHand switch
        {
            ShowHand.Upper => position + new Vector3(0, tutorialStep.Size * 0.5f, 0),
            ShowHand.Right => position + new Vector3(tutorialStep.Size, 0, 0),
            _ => handImage.Position,
        };
        KeepHandOnScreen();
        if (tutorialStep.ShowHand == ShowHand.Upper && HandCoversText(target))
            PointFromBelow(target, position - new Vector3(0, tutorialStep.Size * 0.5f, 0));
        HideExitWindowIfNeeded();
        if (!IsVisible && !IsShowing)
            Show();
    }

    /// <summary>
    /// The dimmer darkens the menu round a control of the menu. A window opened over the menu dims the menu with a dimmer
    /// of its own and is what the step explains: the pointer leaves it clear and only points, and still lets no other tap
    /// through.
    /// </summary>
    static bool LiesOnTheMenu(SceneObject target) => target.GetInParents<Window>() is null or IMenuSurface;

    /// <summary>
    /// A hand over the control's top edge may hide a text just above it, such as a countdown or a badge: it then points
    /// up at the bottom edge instead, turned round or mirrored, whichever stays on the screen and hides no text of the
    /// window either; where neither does, it stays above.
    /// </summary>
    void PointFromBelow(SceneObject target, Vector3 bottomEdge)
    {
        var (above, scale) = (handImage.Position, handImage.LocalScale);
        handImage.Position = bottomEdge;
        foreach (var (flip, turn) in (ReadOnlySpan<(Vector3, float)>)[(new(1, 1, 1), 180f), (new(1, -1, 1), 0f)])
        {
            handImage.LocalScale = scale * flip;
            handImage.LocalRotation = Quaternion.Euler(0, 0, turn);
            if (HandArea() is { } area && IsOnScreen(area) && !HandCoversText(target))
                return;
        }
        (handImage.Position, handImage.LocalScale, handImage.LocalRotation) = (above, scale, Quaternion.Identity);
    }

    /// <summary>
    /// A hand whose body would leave the screen, as it does beside a control in a corner, is mirrored, which keeps its
    /// fingertip on the control; where the mirrored hand leaves it too, it stays as the step set it.
    /// </summary>
    void KeepHandOnScreen()
    {
        if (HandArea() is not { } area || IsOnScreen(area))
            return;
        var scale = handImage.LocalScale;
        handImage.LocalScale = scale * new Vector3(-1, 1, 1);
        if (HandArea() is not { } mirrored || !IsOnScreen(mirrored))
            handImage.LocalScale = scale;
    }

    /// <summary>Where the hand shows on the screen: the middle of its picture, whose corners are clear.</summary>
    Area? HandArea()
    {
        const float Margin = 0.2f;
        if (handImage.Children.Count == 0 || handImage.Children[0] is not RectObject picture)
            return null;
        var area = CanvasGeometry.ScreenArea(picture);
        var inset = area.Size * Margin;
        return new Area(area.X + inset.X, area.Y + inset.Y, area.Width - 2 * inset.X, area.Height - 2 * inset.Y);
    }

    static bool IsOnScreen(Area area) =>
        area.X >= 0 && area.Y >= 0 && area.Max.X <= Display.Size.X && area.Max.Y <= Display.Size.Y;

    /// <summary>Whether the hand lies over a text of the control's window that is not the control's own.</summary>
    bool HandCoversText(SceneObject target)
    {
        if (HandArea() is not { } hand || target.GetInParents<Window>() is not { } window)
            return false;
        foreach (var text in window.Owner.GetAllInChildren<TextBlock>())
        {
            if (
                text is { Enabled: true, Text.Length: > 0 }
                && text.Owner is RectObject rect
                && !rect.IsWithin(target)
                && CanvasGeometry.ScreenArea(rect).Overlaps(hand)
            )
                return true;
        }
        return false;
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

    protected override void OnHidden()
    {
        base.OnHidden();
        pointed = null;
        PageScrollAllowed?.Invoke(true);
    }

    /// <summary>
    /// The hole and the hand go with their target when it moves, as when its list scrolls or its panel settles, so
    /// that the one thing left to tap stays under the hole.
    /// </summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (pointed is var (target, step, at) && IsVisible && target.IsActiveInScene && target.Position != at)
            Show(target, step);
    }
}
