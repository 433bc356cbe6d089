using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>Draws a text in its rectangle, exactly as given: it is neither translated nor reordered here.</summary>
public class TextBlock : Graphic
{
    const float Unlimited = float.PositiveInfinity;

    [Serialized]
    string shown = "";

    [Serialized]
    Font typeface = Font.Default;

    Vector2 knownSize;
    TextLayout? drawn;
    TextLayout? unwrapped;
    TextLayout? wrapped;
    (TextRequest Request, int Smallest, int Size) fitted;

    public virtual string Text
    {
        get => shown;
        set => shown = value;
    }

    public virtual Font Font
    {
        get => typeface;
        set => typeface = value;
    }

    public int FontSize { get; set; } = 38;
    public FontStyle Style { get; set; }
    public Alignment Alignment { get; set; } = Alignment.Center;
    public float LineSpacing { get; set; } = 1;

    /// <summary>Whether the tags b, i, size and color are obeyed.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Breaks lines at the rectangle's width; otherwise they overflow it.</summary>
    public bool Wraps { get; set; } = true;

    /// <summary>Drops the lines below the rectangle; otherwise they overflow it.</summary>
    public bool Truncates { get; set; }

    /// <summary>Shrinks the text, down to <see cref="SmallestFontSize"/>, until it fits the rectangle.</summary>
    public bool BestFit { get; set; }
    public int SmallestFontSize { get; set; } = 10;

    public TextOutline? Outline { get; set; }
    public TextGradient? Gradient { get; set; }

    /// <summary>The lines as they are drawn.</summary>
    public TextLayout Layout
    {
        get
        {
            var box = Rect.Size;
            var request = Ask(Wraps ? box.X : Unlimited);
            if (BestFit)
                request = request with { Size = LargestFittingSize(request, box) };
            return TextLayout.Reuse(ref drawn, Truncates ? request with { Height = box.Y } : request);
        }
    }

    public virtual float PreferredWidth => TextLayout.Reuse(ref unwrapped, Ask(Unlimited)).Size.X;

    public virtual float PreferredHeight => TextLayout.Reuse(ref wrapped, Ask(Wraps ? Rect.Size.X : Unlimited)).Size.Y;

    internal override void Paint(Ink ink, SKRect box)
    {
        if (shown.Length == 0)
            return;
        var layout = Layout;
        var corner = (new Vector2(box.Width, box.Height) - layout.Size) * Alignment.InReadingDirection().FromTopLeft();
        ink.DrawText(layout, new Vector2(box.Left, box.Top) + corner, Outline, Gradient);
    }

    internal void NoticeSize()
    {
        if (knownSize == Rect.Size || !IsActiveAndEnabled)
            return;
        knownSize = Rect.Size;
        OnResized();
    }

    /// <summary>Runs at the end of the layout pass that finds the rectangle's size changed, before it is painted.</summary>
    protected virtual void OnResized() { }

    TextRequest Ask(float width) =>
        new(
            shown,
            typeface,
            FontSize,
            Style,
            RichText,
            LineSpacing,
            width,
            Align: Alignment.InReadingDirection().FromTopLeft().X
        );

    int LargestFittingSize(TextRequest request, Vector2 box)
    {
        var question = request with { Width = Wraps ? box.X : -box.X, Height = box.Y };
        if (fitted.Request == question && fitted.Smallest == SmallestFontSize)
            return fitted.Size;

        var (fits, tooLarge) = (Math.Min(SmallestFontSize, FontSize), FontSize + 1);
        for (int size = FontSize; size > fits; size = (fits + tooLarge) / 2)
        {
            var (trial, splits) = TextLayout.Measure(request with { Size = size });
            if (trial.X <= box.X + 0.5f && trial.Y <= box.Y + 0.5f && !splits)
                fits = size;
            else
                tooLarge = size;
        }
        fitted = (question, SmallestFontSize, fits);
        return fits;
    }
}
