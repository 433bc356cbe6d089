/*
 * Draws and edits the debug options in immediate mode: each OnGui pass lays out the controls again
 * and acts on their clicks in the same calls. Start must run first, and OnCreate then derives the
 * tabs from the option list. While the page is open, DrawPanel draws the tabs, keeps the options
 * of the chosen category and hands each to DrawRow, which picks a control by value type and writes
 * changes straight to the shared DebugOptions object. Only typed numbers wait, in a dictionary
 * that DrawNumber fills and that Enter or closing the page empties.
 */
using Quiverhall.Engine;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Game.DevTools;

/// <summary>
/// The in-game debug console: a small "Options" button that opens a page of the debug options, a tab for each
/// category. It exists only once the init state has started it, so a shipped game never draws or pays for it.
/// </summary>
public sealed class DebugConsole : Behaviour, IGuiDrawer
{
    public const string ObjectName = "DebugConsole";
    const string Other = "Other";

    readonly DebugOptions options = DebugOptions.Current;
    readonly List<DebugOption> all = DebugOption.Of(typeof(DebugOptions));
    /// <summary>
    /// Text typed into number fields but not yet confirmed. An option without an entry shows its
    /// current value instead.
    /// </summary>
    readonly Dictionary<DebugOption, string> typing = [];
    string[] categories = [];
    string category = "";
    float scroll;

    public static DebugConsole? Instance { get; private set; }

    public bool IsOpen { get; private set; }

    /// <summary>Creates the console once; later calls find the one there is.</summary>
    public static DebugConsole Start()
    {
        // A destroyed console does not count as running, so a new one is created in its place.
        if (Instance is { IsDestroyed: false } running)
            return running;
        var owner = SceneObject.Spawn(ObjectName);
        owner.Persist();
        return owner.Add<DebugConsole>();
    }

    // Nothing to close before the console was first started.
    public static void ClosePanel() => Instance?.Close();

    public void Open() => IsOpen = true;

    public void Close()
    {
        IsOpen = false;
        // Unconfirmed text is dropped, so a reopened page shows the real values.
        typing.Clear();
    }

    protected override void OnCreate()
    {
        Instance = this;
        // Tabs stand in the order in which their categories first occur among the options. Without
        // options there is no tab, and the category stays empty.
        categories = [.. all.Select(option => CategoryName(option)).Distinct()];
        category = categories.FirstOrDefault() ?? "";
    }

    protected override void OnDestroy()
    {
        // Only the registered console clears the reference, so destroying an older one cannot
        // unregister its successor.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Behind the SDK's tools, which share its corners.</summary>
    public int GuiDepth => 1;

    public void OnGui()
    {
        var look = new Look(Display.Width, Display.Height);
        if (!IsOpen)
        {
            if (Gui.Button(look.OpenButton, "Options", look.Button))
                Open();
            return;
        }
        DrawPanel(look);
    }

    void DrawPanel(Look look)
    {
        Gui.BeginWindow(look.Panel, "Debug options", look.Window);
        // Closing here does not cut the pass short: the rest of the page is still drawn, so both
        // End calls below are reached.
        if (Gui.Button(look.CloseButton, "Close", look.Button))
            Close();
        // The tabs come before the filter, so a click on one changes the list in the same pass.
        float y = DrawTabs(look);
        var shown = all.Where(option => CategoryName(option) == category).ToList();
        var list = new Area(look.Margin, y, look.Panel.Width - 2 * look.Margin, look.Panel.Height - y - look.Margin);
        float content = shown.Sum(option => RowHeight(option, look, list.Width));
        scroll = Gui.BeginScroll(list, scroll, content);
        float top = 0;
        foreach (var option in shown)
        {
            float height = RowHeight(option, look, list.Width - Gui.Skin.Scrollbar.FixedWidth);
            DrawRow(option, new Area(0, top, list.Width - Gui.Skin.Scrollbar.FixedWidth, height), look);
            top += height;
        }
        // The first End closes the scroll area, the second the window around it.
        Gui.End();
        Gui.End();
    }

    float DrawTabs(Look look)
    {
        const int PerRow = 4;
        float width = (look.Panel.Width - 2 * look.Margin) / PerRow;
        float top = look.Row * 1.3f;
        for (int i = 0; i < categories.Length; i++)
        {
            // Cells fill row by row: index 5 gives column 5 % 4 = 1 and row 5 / 4 = 1.
            var cell = new Area(look.Margin + i % PerRow * width, top + i / PerRow * look.Row, width, look.Row);
            bool selected = categories[i] == category;
            // The button call comes first in the condition, so the selected tab is drawn too,
            // though clicking it keeps the scroll position. Another tab starts at the top.
            if (Gui.Button(cell, categories[i], selected ? look.Selected : look.Button) && !selected)
                (category, scroll) = (categories[i], 0);
        }
        // The division rounds up to whole tab rows: 5 categories give (5 + 3) / 4 = 2, and none
        // give 0.
        return top + (categories.Length + PerRow - 1) / PerRow * look.Row + look.Margin;
    }

    void DrawRow(DebugOption option, Area row, Look look)
    {
        if (option.IsAction)
        {
            if (Gui.Button(row, option.Caption, look.Button))
                option.Run(options);
            return;
        }
        var caption = row with { Width = row.Width * 0.45f };
        var field = new Area(row.X + caption.Width, row.Y, row.Width - caption.Width, row.Height);
        switch (option.ValueType)
        {
            case { } type when type == typeof(bool):
                bool on = option.Read(options) is true;
                // The toggle returns the state after input, so a write happens only on a pass that
                // flips it.
                if (Gui.Toggle(row, on, option.Caption, look.Label) != on)
                    option.Write(options, !on);
                break;
            case { IsEnum: true } type:
                Gui.Label(caption, option.Caption, look.Label);
                if (Gui.Button(field, option.Show(options), look.Button))
                    option.Write(options, NextValue(type, option.Read(options)));
                break;
            case { } type when type == typeof(int) || type == typeof(float):
                Gui.Label(caption, option.Caption, look.Label);
                DrawNumber(option, field, look);
                break;
            default:
                Gui.Label(
                    row,
                    option.IsReadOnly ? $"{option.Caption}\n{option.Show(options)}" : option.Caption,
                    look.Label
                );
                break;
        }
    }

    /// <summary>Minus and plus step the number; a typed number counts once Enter is pressed.</summary>
    void DrawNumber(DebugOption option, Area field, Look look)
    {
        float step = field.Height * 1.4f;
        var minus = field with { Width = step };
        var plus = new Area(field.Max.X - step, field.Y, step, field.Height);
        var text = new Area(minus.Max.X, field.Y, field.Width - 2 * step, field.Height);
        // Going through double lets int and float options share one path; a missing value counts
        // as 0.
        double value = Convert.ToDouble(option.Read(options), System.Globalization.CultureInfo.InvariantCulture);
        if (Gui.Button(minus, "-", look.Button))
            option.WriteNumber(options, value - option.Increment);
        if (Gui.Button(plus, "+", look.Button))
            option.WriteNumber(options, value + option.Increment);

        // Pending text wins over the option's value until it is confirmed or dropped.
        string shown = typing.GetValueOrDefault(option) ?? option.Show(options);
        string typed = Gui.TextField(text, shown, look.Field);
        // Only a changed text is stored, so an untouched field keeps following its option.
        if (typed != shown)
            typing[option] = typed;
        if (!typing.TryGetValue(option, out string? pending) || !Keyboard.WasPressed(Key.Enter))
            return;
        // The entry goes before the write, so the field returns to showing the option's own value
        // whatever the typed text led to.
        typing.Remove(option);
        option.WriteNumber(options, pending);
    }

    /// <summary>
    /// Only a read-only string can need more than one row, as its value is wrapped below the
    /// caption; a short one still gets a full row.
    /// </summary>
    static float RowHeight(DebugOption option, Look look, float width) =>
        option.IsReadOnly && option.ValueType == typeof(string)
            ? Math.Max(look.Row, look.Label.HeightOf($"{option.Caption}\n{option.Show(DebugOptions.Current)}", width))
            : look.Row;

    /// <summary>
    /// Steps through the enum and wraps round: with three values, index 2 leads to (2 + 1) % 3 = 0.
    /// A null or undefined value has index -1 and so leads to the first. The enum must have at
    /// least one member.
    /// </summary>
    static object NextValue(Type type, object? current)
    {
        var values = Enum.GetValues(type);
        int index = current is null ? -1 : Array.IndexOf(values, current);
        return values.GetValue((index + 1) % values.Length) ?? current ?? 0;
    }

    /// <summary>
    /// Options without a category share a tab with those whose category is literally "Other".
    /// </summary>
    static string CategoryName(DebugOption option) => option.Category == "" ? Other : option.Category;

    /// <summary>Sizes from the screen, so that the page reads the same in any window.</summary>
    readonly record struct Look(float Width, float Height)
    {
        public float Row => Height * 0.05f;
        public float Margin => Width * 0.02f;
        public int FontSize => (int)(Height * 0.02f);
        public Area OpenButton => new(0, Height * 0.94f, Width * 0.18f, Height * 0.05f);
        public Area Panel => new(0, Height * 0.05f, Width, Height * 0.9f);
        /// <summary>
        /// Measured from the panel's corner; 0.78 + 0.2 of the width leaves the usual 0.02 margin
        /// at the right.
        /// </summary>
        public Area CloseButton => new(Width * 0.78f, Margin, Width * 0.2f, Row);
        public GuiStyle Button => Gui.Skin.Button with { FontSize = FontSize };
        public GuiStyle Selected => Button with { Background = new Color(0.1f, 0.5f, 0.5f, 1) };
        public GuiStyle Label => Gui.Skin.Label with { FontSize = FontSize, Alignment = Alignment.Left };
        public GuiStyle Field => Gui.Skin.TextField with { FontSize = FontSize };
        public GuiStyle Window => Gui.Skin.Window with { FontSize = FontSize };
    }
}
