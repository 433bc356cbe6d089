using System.Runtime.InteropServices;

namespace Quiverhall.Engine.Ui;

/// <summary>What the touch is doing to an immediate-mode control.</summary>
enum GuiTouch
{
    None,
    Held,
    HeldOutside,
    Clicked,
}

/// <summary>
/// Records one immediate-mode pass for the painter and decides which control owns the touch. A control is known from
/// frame to frame by its place in the order of calls.
/// </summary>
sealed class GuiFrame
{
    const int Nobody = -1;

    readonly List<GuiItem> items = [];
    readonly Stack<(Vector2 Origin, Area Clip)> outerRegions = [];
    (Vector2 Origin, Area Clip) region;
    int itemCount;
    int controlCount;
    int owner = Nobody;
    int ownerLastFrame = Nobody;
    int scrollUnderPress = Nobody;
    Vector2 point;
    Vector2 pressPoint;

    public ReadOnlySpan<GuiItem> Items => CollectionsMarshal.AsSpan(items)[..itemCount];
    public bool HoldsPointer => owner != Nobody;
    public Vector2 Movement { get; private set; }

    public static Vector2 FromTop(Vector2 screenPoint) => new(screenPoint.X, Display.Height - screenPoint.Y);

    public void Begin()
    {
        itemCount = controlCount = 0;
        LeaveAll();
        Movement = Pointer.WentDown ? Vector2.Zero : FromTop(Pointer.Position) - point;
        point = FromTop(Pointer.Position);
        if (Pointer.WentDown)
            (pressPoint, owner, scrollUnderPress) = (point, Nobody, Nobody);
        else if (scrollUnderPress != Nobody && Math.Abs(point.Y - pressPoint.Y) > 2 * UiEvents.DragThreshold)
            owner = scrollUnderPress;
        ownerLastFrame = owner;
    }

    public void Finish()
    {
        if (!Pointer.IsDown)
            owner = scrollUnderPress = Nobody;
    }

    public Area ToScreen(Area area) => new(area.Min + region.Origin, area.Size);

    public GuiItem Add(Area area, string text, GuiStyle style)
    {
        if (itemCount == items.Count)
            items.Add(new GuiItem());
        var item = items[itemCount++];
        (item.Area, item.Clip, item.Text, item.Style) = (ToScreen(area), region.Clip, text, style);
        (item.TextColor, item.Background) = (style.TextColor * Gui.ContentColor, style.Background);
        (item.Texture, item.IsControl) = (null, false);
        return item;
    }

    public GuiTouch AddControl(Area area, string text, GuiStyle style, bool showsPress = true)
    {
        var item = Add(area, text, style);
        item.IsControl = true;
        int id = controlCount++;

        // Later controls lie on top and take the press over, so ownership only counts from the next frame.
        if (Pointer.WentDown && item.Contains(point))
            owner = id;
        if (ownerLastFrame != id)
            return GuiTouch.None;
        if (!item.Contains(point))
            return GuiTouch.HeldOutside;
        if (showsPress)
            item.Background = Color.Lerp(item.Background, Color.White, 0.25f);
        return Pointer.IsDown ? GuiTouch.Held : GuiTouch.Clicked;
    }

    /// <summary>Adds a scrolling area and gives how far a drag or the wheel pulls its content down.</summary>
    public float Scroll(Area area, float wheelStep)
    {
        int id = controlCount;
        var touch = AddControl(area, "", Gui.Skin.Label, showsPress: false);
        bool isUnderPointer = items[itemCount - 1].Contains(point);
        if (Pointer.WentDown && isUnderPointer)
            scrollUnderPress = id;
        return (touch == GuiTouch.None ? 0 : Movement.Y) + (isUnderPointer ? Pointer.Wheel * wheelStep : 0);
    }

    public void Enter(Area area, Vector2 scroll)
    {
        var onScreen = ToScreen(area);
        var min = Vector2.Max(onScreen.Min, region.Clip.Min);
        var max = Vector2.Max(min, Vector2.Min(onScreen.Max, region.Clip.Max));
        outerRegions.Push(region);
        region = (onScreen.Min - scroll, new Area(min, max - min));
    }

    public void Leave() => region = outerRegions.Pop();

    public void LeaveAll()
    {
        outerRegions.Clear();
        region = (Vector2.Zero, new Area(Vector2.Zero, Display.Size));
    }
}
