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

    /// <summary>How often, in seconds, the hand looks again whether it hides a text.</summary>
    const float HandLooksAgain = 0.25f;

    float sinceHandLooked;

    /// <summary>Raised when the pointer is about to show, with whether the menu's pages may be swiped.</summary>
    public static event Action<bool>? PageScrollAllowed;

    /// <summary>
    /// What the pointer points at, with its step, what it leaves bright round it, and where the target stood when the
    /// hole was cut.
    /// </summary>
    (SceneObject Target, TutorialMenuStep Step, RectObject? Lit, Vector3 At)? pointed;

    /// <summary>The control that the pointer points at now, or none.</summary>
    public SceneObject? Target => pointed?.Target;

    /// <summary>What the dimmer leaves bright: the control, or what the step explains round it.</summary>
    public SceneObject? Lit => pointed is var (target, _, lit, _) ? lit ?? target : null;

    /// <summary>
    /// Points at the target with the settings of a menu step; a pointer already on screen only moves. Where the step
    /// explains more than the control, as a lifted card with its button, <paramref name="lit"/> is left bright too, while
    /// taps still reach the control alone.
    /// </summary>
    public void Show(SceneObject target, TutorialMenuStep tutorialStep, RectObject? lit = null)
    {
        cachedDisableScroll = tutorialStep.DisableScroll;
        var position = target.Position;
        pointed = (target, tutorialStep, lit, position);
        hole.SetHole(
            position,
            tutorialStep.Size,
            tutorialStep.Ratio,
            tutorialStep.ShowFade && LiesOnTheMenu(target),
            lit is null ? null : WorldBox(lit)
        );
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
            PointFromElsewhere(target, position, tutorialStep);
        sinceHandLooked = 0;
        HideExitWindowIfNeeded();
        if (!IsVisible && !IsShowing)
            Show();
    }

    /// <summary>The rectangle by its centre and half its size, in world units.</summary>
    static (Vector3 Centre, Vector2 Half) WorldBox(RectObject lit)
    {
        var area = CanvasGeometry.ScreenArea(lit);
        var camera = Core.UI.Camera;
        var low = camera.ScreenToWorld(area.Min.WithZ(0));
        var high = camera.ScreenToWorld(area.Max.WithZ(0));
        return ((low + high) / 2, Vector2.Abs((high - low).XY) / 2);
    }

    /// <summary>
    /// The dimmer darkens the menu round a control of the menu. A window opened over the menu dims the menu with a dimmer
    /// of its own and is what the step explains: the pointer leaves it clear and only points, and still lets no other tap
    /// through.
    /// </summary>
    static bool LiesOnTheMenu(SceneObject target) => target.GetInParents<Window>() is null or IMenuSurface;

    /// <summary>
    /// A hand over the control's top may hide a text, the control's own, such as its name or count, or one beside it,
    /// such as a countdown or a badge. It then points at the control from below, turned round or mirrored, or from
    /// either side, whichever stays on the screen and hides no text; where each hides some, the one that hides least,
    /// and where every other leaves the screen, it stays above. A name on the menu dimmed behind a window counts only
    /// between places that hide the window's texts alike. Its fingertip stays inside the hole all the while.
    /// </summary>
    void PointFromElsewhere(SceneObject target, Vector3 centre, TutorialMenuStep step)
    {
        var scale = step.InvertHand ? new Vector3(-1, 1, 1) : Vector3.One;
        var (mirrored, flipped) = (new Vector3(-1, 1, 1), new Vector3(1, -1, 1));
        float across = step.Size * Math.Max(step.Ratio, 0.1f) * 0.5f;
        var above = centre + new Vector3(0, step.Size * 0.5f, 0);
        var below = centre - new Vector3(0, step.Size * 0.5f, 0);
        var (left, right) = (centre - new Vector3(across, 0, 0), centre + new Vector3(across, 0, 0));
        // The hand points down; turned a quarter to the left it points to the right, from the control's left.
        ReadOnlySpan<(Vector3 Tip, Vector3 Flip, float Turn)> places =
        [
            (above, Vector3.One, 0f),
            (above, mirrored, 0f),
            (below, Vector3.One, 180f),
            (below, flipped, 0f),
            (left, Vector3.One, 90f),
            (left, flipped, 90f),
            (right, Vector3.One, -90f),
            (right, flipped, -90f),
        ];
        var now = (handImage.Position, handImage.LocalScale, handImage.LocalRotation);
        (Vector3 Tip, Vector3 Scale, Quaternion Turn, (float Front, float Behind) Covered)? best = null;
        foreach (var (tip, flip, turn) in places)
        {
            (handImage.Position, handImage.LocalScale) = (tip, scale * flip);
            handImage.LocalRotation = Quaternion.Euler(0, 0, turn);
            if (HandArea() is not { } area || !IsOnScreen(area))
                continue;
            var covered = CoveredText(target);
            if (best is null || covered.CompareTo(best.Value.Covered) < 0)
                best = (tip, handImage.LocalScale, handImage.LocalRotation, covered);
            if (covered == (0, 0))
                break;
        }
        (handImage.Position, handImage.LocalScale, handImage.LocalRotation) = best is var (at, size, rotation, _)
            ? (at, size, rotation)
            : now;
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

    /// <summary>
    /// Whether the hand lies over a text of the control's window, the control's own included, or over the icon of a
    /// control that shows no name, as a tab of the bar until it is chosen.
    /// </summary>
    bool HandCoversText(SceneObject target) => CoveredText(target) != (0, 0);

    /// <summary>
    /// How much of the letters of the control's window, of the icons of a control without a name, and of the buttons of
    /// the other windows, as the close button of a window behind, the hand lies over, in square units of the screen;
    /// the control's own count several times over, as they say what the player is to tap. The control's face and
    /// frames, the kit's drawn shapes, are the hole round which the hand stands, and do not count. Apart, the letters of
    /// the menu dimmed behind the control's window.
    /// </summary>
    (float Front, float Behind) CoveredText(SceneObject target)
    {
        const float OwnLetters = 4;
        // A target outside any window is its own.
        if (HandArea() is not { } hand || (target.GetInParents<Window>()?.Owner ?? target) is not { } window)
            return (0, 0);
        float covered = CoveredButtons(target, hand);
        float behind = 0;
        foreach (var icon in ShowsNoName(target) ? target.GetAllInChildren<Picture>() : [])
        {
            if (
                icon is { Enabled: true, Alpha: > 0, Sprite: not null and not ShapeSprite }
                && icon.Owner is RectObject { IsActiveInScene: true } rect
                && !rect.IsWithin(handImage)
            )
            {
                var area = CanvasGeometry.ScreenArea(rect);
                var from = Vector2.Max(area.Min, hand.Min);
                var to = Vector2.Min(area.Max, hand.Max);
                if (to.X > from.X && to.Y > from.Y)
                    covered += (to.X - from.X) * (to.Y - from.Y) * OwnLetters;
            }
        }
        foreach (var text in TextsAround(window))
        {
            if (
                text is { Enabled: true, Text.Length: > 0, Alpha: > 0 }
                && text.Owner is RectObject { IsActiveInScene: true } rect
                && LettersOf(text, rect) is { } letters
            )
            {
                var from = Vector2.Max(letters.Min, hand.Min);
                var to = Vector2.Min(letters.Max, hand.Max);
                if (to.X <= from.X || to.Y <= from.Y)
                    continue;
                float area = (to.X - from.X) * (to.Y - from.Y);
                if (!rect.IsWithin(window))
                    behind += area;
                else
                    covered += area * (rect.IsWithin(target) ? OwnLetters : 1);
            }
        }
        return (covered, behind);
    }

    /// <summary>
    /// The texts of the control's window and, for a window opened over the menu, those of the menu dimmed behind it: a
    /// hand over a tab's name, however dim, hides what the player may look for next.
    /// </summary>
    public static IEnumerable<TextBlock> TextsAround(SceneObject window)
    {
        var texts = window.GetAllInChildren<TextBlock>();
        if (window.Get<Window>() is null or IMenuSurface)
            return texts;
        return texts.Concat(
            Scenes
                .FindAll<Window>()
                .Where(menu => menu is IMenuSurface && menu.Owner.IsActiveInScene)
                .SelectMany(menu => menu.Owner.GetAllInChildren<TextBlock>())
        );
    }

    /// <summary>
    /// How much of the buttons of the other windows the hand lies over, in square units of the screen, dimmed behind
    /// the control's window included: a hand on another button seems to point at it.
    /// </summary>
    float CoveredButtons(SceneObject target, Area hand)
    {
        float covered = 0;
        foreach (var button in OtherButtons(target))
        {
            var area = CanvasGeometry.ScreenArea(button);
            var from = Vector2.Max(area.Min, hand.Min);
            var to = Vector2.Min(area.Max, hand.Max);
            if (to.X > from.X && to.Y > from.Y)
                covered += (to.X - from.X) * (to.Y - from.Y);
        }
        return covered;
    }

    /// <summary>
    /// The buttons of the other windows opened over the menu, as the window behind the control's: the control, its
    /// parts and what holds it aside, and the menu's own, which lies dimmed under every window.
    /// </summary>
    public IEnumerable<RectObject> OtherButtons(SceneObject target)
    {
        const float LargestShare = 0.125f;
        var own = target.GetInParents<Window>();
        foreach (var canvas in Canvas.InDrawingOrder())
        {
            if (canvas.Root != canvas || canvas.Owner.IsWithin(Owner) || !canvas.Owner.IsActiveInScene)
                continue;
            foreach (var control in canvas.Owner.GetAllInChildren<Control>())
            {
                if (
                    control is not { Enabled: true }
                    || control.Owner is not RectObject { IsActiveInScene: true } rect
                    || rect.IsWithin(target)
                    || target.IsWithin(rect)
                    || rect.GetInParents<Window>() is not { } window
                    || window == own
                    || window is IMenuSurface
                    || window.Owner.IsWithin(Owner)
                    || !rect.GetAllInChildren<Graphic>()
                        .Exists(shown =>
                            shown is not TouchArea and { Enabled: true, Alpha: > 0 } && shown.Owner.IsActiveInScene
                        )
                )
                    continue;
                var area = CanvasGeometry.ScreenArea(rect);
                if (area.Width * area.Height < LargestShare * Display.Size.X * Display.Size.Y)
                    yield return rect;
            }
        }
    }

    /// <summary>Whether the control shows no text of its own, so that its icon alone says what it is.</summary>
    static bool ShowsNoName(SceneObject target) =>
        !target
            .GetAllInChildren<TextBlock>()
            .Exists(text => text is { Enabled: true, Text.Length: > 0, Alpha: > 0 } && text.Owner.IsActiveInScene);

    /// <summary>Where a text's letters lie on the screen: its laid-out lines, placed in its rectangle as it aligns them.</summary>
    public static Area? LettersOf(TextBlock text, RectObject rect)
    {
        var size = text.Layout.Size;
        if (size.X <= 0 || size.Y <= 0)
            return null;
        var box = CanvasGeometry.ScreenArea(rect);
        var scale = new Vector2(box.Width / Math.Max(rect.Width, 1e-3f), box.Height / Math.Max(rect.Height, 1e-3f));
        var ink = Vector2.Min(size * scale, box.Size);
        // The screen's units count upwards; the alignment from the top left.
        var corner = (box.Size - ink) * text.Alignment.InReadingDirection().FromTopLeft();
        return new Area(box.X + corner.X, box.Max.Y - corner.Y - ink.Y, ink.X, ink.Y);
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
        if (pointed is not var (target, step, lit, at) || !IsVisible || !target.IsActiveInScene)
            return;
        if (target.Position != at)
            Show(target, step, lit);
        // A text that comes up under the hand after it was placed, as a badge that pops in, sends it elsewhere.
        else if ((sinceHandLooked += Clock.UnscaledDelta) >= HandLooksAgain)
        {
            sinceHandLooked = 0;
            if (step.ShowHand == ShowHand.Upper && handImage.IsActiveInScene && HandCoversText(target))
                PointFromElsewhere(target, at, step);
        }
    }
}
