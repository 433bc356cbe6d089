using Keystane;
using Keystane.Effects;
using Quiverhall.Engine;
using Quiverhall.Engine.Ui;

namespace Gameplay.UI;

/// <summary>Tells a player who touches during the rival's turn to wait, where the finger was.</summary>
public sealed class RivalTurnWarning : Behaviour
{
    /// <summary>Room left between the warning and what it keeps clear of.</summary>
    const float Gap = 12;

    public required Effect displayAnimation;
    public required RectObject warningObject;
    public required RectObject parent;

    /// <summary>
    /// What the warning must not cover, such as the banner of the rival's turn: it moves up or down, as little as it
    /// can, to leave those that are on screen in sight.
    /// </summary>
    public SceneObject[] keepClearOf = [];

    /// <summary>
    /// Screen areas that the warning must not cover either, such as the targets that the player watches, asked each
    /// time; none keeps clear only of <see cref="keepClearOf"/>.
    /// </summary>
    public Func<IEnumerable<Area>>? alsoKeepClearOf;

    public void Initialize()
    {
        ShowChildren(false);
        displayAnimation.PlayFinished -= Done;
        displayAnimation.PlayFinished += Done;
    }

    /// <param name="position">A screen point in x and y.</param>
    public void DisplayWarning(Vector3 position)
    {
        displayAnimation.Stop();
        // The warning pops out of the whole screen, so the screen is measured at its resting size, where it ends.
        parent.LocalScale = Vector3.One;
        var point = new Vector2(position.X, position.Y);
        warningObject.AnchoredPosition = CanvasGeometry.ScreenToLocal(parent, point);
        Core.Audio.PlayOnce("rival_turn");
        ShowChildren(true);
        float lift = ClearingLift();
        if (lift != 0)
            warningObject.AnchoredPosition = CanvasGeometry.ScreenToLocal(parent, point + new Vector2(0, lift));
        displayAnimation.Play();
    }

    /// <summary>
    /// How far up (or, below zero, down) the warning must go to cover nothing that it keeps clear of, staying on the
    /// screen; zero when it covers nothing, or when no such place exists.
    /// </summary>
    float ClearingLift()
    {
        if (warningObject.Children.Count == 0 || warningObject.Children[0] is not RectObject bubble)
            return 0;
        Layouts.Refresh(warningObject);
        Area placed = CanvasGeometry.ScreenArea(bubble);
        if (IsClear(placed, 0))
            return 0;
        float best = 0;
        foreach (var area in Obstacles())
        {
            foreach (float lift in (ReadOnlySpan<float>)[area.Max.Y + Gap - placed.Y, area.Y - Gap - placed.Max.Y])
                if ((best == 0 || MathF.Abs(lift) < MathF.Abs(best)) && IsClear(placed, lift))
                    best = lift;
        }
        return best;
    }

    bool IsClear(Area placed, float lift)
    {
        var moved = placed with { Y = placed.Y + lift };
        if (moved.Y < 0 || moved.Max.Y > Display.Size.Y)
            return false;
        foreach (var area in Obstacles())
            if (area.Overlaps(moved))
                return false;
        return true;
    }

    List<Area> Obstacles()
    {
        List<Area> areas = [.. alsoKeepClearOf?.Invoke() ?? []];
        foreach (var item in keepClearOf)
            if (IsShown(item, out Area area))
                areas.Add(area);
        return areas;
    }

    static bool IsShown(SceneObject item, out Area area)
    {
        area = default;
        if (!item.IsActiveInScene || item is not RectObject rect)
            return false;
        area = CanvasGeometry.ScreenArea(rect);
        return true;
    }

    void Done() => ShowChildren(false);

    void ShowChildren(bool show)
    {
        foreach (var child in warningObject.Children)
            child.SetActive(show);
    }
}
