namespace Quiverhall.Engine.Ui;

/// <summary>The look of an immediate-mode control. Vary one with <c>with</c>.</summary>
public sealed record GuiStyle
{
    public int FontSize { get; set; } = 30;
    public Color TextColor { get; set; } = Color.White;
    public Color Background { get; set; } = Color.Clear;
    public Alignment Alignment { get; set; } = Alignment.TopLeft;
    public bool Wraps { get; set; } = true;
    public bool RichText { get; set; }
    public float Padding { get; set; } = 6;

    /// <summary>A scroll bar's width and its thumb's height; 0 leaves them to the scroll view.</summary>
    public float FixedWidth { get; set; }
    public float FixedHeight { get; set; }

    /// <summary>The height that a control of the given width needs for the text.</summary>
    public float HeightOf(string text, float width) => TextLayout.Measure(Ask(text, width)).Size.Y + 2 * Padding;

    /// <summary>The size of a control that shows the text without breaking its lines.</summary>
    public Vector2 SizeOf(string text) =>
        TextLayout.Measure(Ask(text, float.PositiveInfinity)).Size + new Vector2(2 * Padding);

    internal TextRequest Ask(string text, float width) =>
        new(
            text,
            Font.Default,
            FontSize,
            Rich: RichText,
            Width: Wraps ? width - 2 * Padding : float.PositiveInfinity,
            Align: Alignment.FromTopLeft().X
        );
}

/// <summary>The styles that immediate-mode controls take when they are given none.</summary>
public sealed class GuiSkin
{
    public GuiStyle Label { get; set; } = new();
    public GuiStyle Box { get; set; } =
        new() { Background = new(0.05f, 0.07f, 0.09f, 0.85f), Alignment = Alignment.Top };
    public GuiStyle Window { get; set; } =
        new() { Background = new(0.1f, 0.13f, 0.16f, 0.95f), Alignment = Alignment.Top };
    public GuiStyle Button { get; set; } =
        new() { Background = new(0.24f, 0.3f, 0.36f, 1), Alignment = Alignment.Center };
    public GuiStyle Toggle { get; set; } = new() { Alignment = Alignment.Left };
    public GuiStyle TextField { get; set; } = new() { Background = new(0, 0, 0, 0.7f), Alignment = Alignment.Left };
    public GuiStyle Scrollbar { get; set; } = new() { Background = new(0, 0, 0, 0.5f), FixedWidth = 32 };
    public GuiStyle ScrollThumb { get; set; } = new() { Background = new(0.6f, 0.66f, 0.72f, 1) };
}
