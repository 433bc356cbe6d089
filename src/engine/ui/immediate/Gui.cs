namespace Quiverhall.Engine.Ui;

/// <summary>A behaviour that declares immediate-mode controls in every frame in which it is enabled.</summary>
public interface IGuiDrawer
{
    /// <summary>Drawers of a greater depth lie behind those of a smaller one.</summary>
    int GuiDepth => 0;

    void OnGui();
}

/// <summary>
/// Immediate-mode controls for tester tools, drawn over everything else. Areas are in screen units from the top left, or
/// from the top left of the enclosing window or scroll view. Call these only from <see cref="IGuiDrawer.OnGui"/>.
/// </summary>
public static class Gui
{
    const float WheelStep = 120;
    const float ShortestThumb = 60;

    static readonly GuiFrame Frame = new();
    static readonly GuiStyle ToggleBox = new() { Alignment = Alignment.Center, Padding = 0 };
    static readonly List<IGuiDrawer> Drawers = [];
    static Vector2? editedField;
    static int caret;

    public static GuiSkin Skin { get; } = new();

    /// <summary>Multiplied into the colour of texts; white again for each drawer.</summary>
    public static Color ContentColor { get; set; } = Color.White;

    /// <summary>Whether a control has taken the touch in progress.</summary>
    public static bool HoldsPointer => Frame.HoldsPointer;

    /// <summary>What is on the screen, from the back to the front.</summary>
    public static ReadOnlySpan<GuiItem> Items => Frame.Items;

    public static void Label(Area area, string text, GuiStyle? style = null) =>
        Frame.Add(area, text, style ?? Skin.Label);

    public static void Box(Area area, string text = "", GuiStyle? style = null) =>
        Frame.Add(area, text, style ?? Skin.Box);

    public static void Picture(Area area, Texture texture) => Frame.Add(area, "", Skin.Label).Texture = texture;

    /// <summary>True in the frame in which the button is clicked.</summary>
    public static bool Button(Area area, string text, GuiStyle? style = null) =>
        Frame.AddControl(area, text, style ?? Skin.Button) == GuiTouch.Clicked;

    /// <summary>True in every frame in which the button is held.</summary>
    public static bool RepeatButton(Area area, string text, GuiStyle? style = null) =>
        Frame.AddControl(area, text, style ?? Skin.Button) is GuiTouch.Held or GuiTouch.Clicked;

    /// <summary>Gives the state after the player's click, if any.</summary>
    public static bool Toggle(Area area, bool isOn, string text, GuiStyle? style = null)
    {
        style ??= Skin.Toggle;
        float side = Math.Min(area.Height, style.FontSize * 1.3f);
        var box = new Area(area.X + style.Padding, area.Y + (area.Height - side) / 2, side, side);
        Frame.Add(box, isOn ? "✓" : "", ToggleBox).Background = Skin.Button.Background;
        Label(new Area(box.Max.X, area.Y, area.Max.X - box.Max.X, area.Height), text, style);
        return isOn ^ Button(area, "", Skin.Toggle);
    }

    /// <summary>Gives the text after this frame's typing.</summary>
    public static string TextField(Area area, string text, GuiStyle? style = null)
    {
        var place = Frame.ToScreen(area).Min;
        string shown = text;
        if (editedField == place)
        {
            int anchor = caret;
            text = LineEditor.Edit(text, ref caret, ref anchor, 0, static typed => !char.IsControl(typed), out _);
            shown = text.Insert(caret, "|");
        }
        if (Frame.AddControl(area, shown, style ?? Skin.TextField) == GuiTouch.Clicked)
            (editedField, caret) = (place, text.Length);
        return text;
    }

    /// <summary>Opens a window, to be closed by <see cref="End"/>, and gives its area after any drag.</summary>
    public static Area BeginWindow(Area area, string title, GuiStyle? style = null)
    {
        if (
            Frame.AddControl(area, title, style ?? Skin.Window, showsPress: false)
            is GuiTouch.Held
                or GuiTouch.HeldOutside
        )
            area = new Area(area.Min + Frame.Movement, area.Size);
        Frame.Enter(area, Vector2.Zero);
        return area;
    }

    /// <summary>Opens a vertical scroll view, to be closed by <see cref="End"/>, and gives its new position.</summary>
    public static float BeginScroll(Area area, float position, float contentHeight, GuiStyle? bar = null)
    {
        bar ??= Skin.Scrollbar;
        float range = Math.Max(0, contentHeight - area.Height);
        var view = new Area(area.X, area.Y, area.Width - (range > 0 ? bar.FixedWidth : 0), area.Height);
        position = Math.Min(position, range) - Frame.Scroll(view, WheelStep);
        if (range > 0)
            position = Scrollbar(new Area(view.Max.X, area.Y, bar.FixedWidth, area.Height), position, range, bar);
        position = Math.Clamp(position, 0, range);
        Frame.Enter(view, new Vector2(0, position));
        return position;
    }

    /// <summary>Closes the innermost window or scroll view.</summary>
    public static void End() => Frame.Leave();

    /// <summary>Whether a control lies under a point that is given as the pointer gives it.</summary>
    internal static bool Covers(Vector2 screenPoint)
    {
        foreach (var item in Items)
            if (item.IsControl && item.Contains(GuiFrame.FromTop(screenPoint)))
                return true;
        return false;
    }

    internal static void SetDrawing(IGuiDrawer drawer, bool isDrawing)
    {
        if (isDrawing)
        {
            int behind = Drawers.FindLastIndex(other => other.GuiDepth >= drawer.GuiDepth);
            Drawers.Insert(behind + 1, drawer);
        }
        else
            Drawers.Remove(drawer);
    }

    internal static void RunPass()
    {
        if (Pointer.WentDown || Keyboard.WasPressed(Key.Enter))
            editedField = null;
        Frame.Begin();
        for (int i = 0; i < Drawers.Count; i++)
        {
            ContentColor = Color.White;
            Safely.Run(static drawer => drawer.OnGui(), Drawers[i]);
            Frame.LeaveAll();
        }
        Frame.Finish();
    }

    static float Scrollbar(Area track, float position, float range, GuiStyle style)
    {
        float natural = Math.Max(ShortestThumb, track.Height * track.Height / (track.Height + range));
        float thumb = Math.Min(
            track.Height / 2,
            Skin.ScrollThumb.FixedHeight > 0 ? Skin.ScrollThumb.FixedHeight : natural
        );
        float travel = track.Height - thumb;
        if (Frame.AddControl(track, "", style, showsPress: false) != GuiTouch.None)
            position = (GuiFrame.FromTop(Pointer.Position).Y - Frame.ToScreen(track).Y - thumb / 2) / travel * range;
        float top = track.Y + travel * Math.Clamp(position / range, 0, 1);
        Frame.Add(new Area(track.X, top, track.Width, thumb), "", Skin.ScrollThumb);
        return position;
    }
}
