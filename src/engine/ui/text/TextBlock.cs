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

    /// <summary>
    /// The frames that the text was painted in last and the time before, with its scale in the scene in each; a frame
    /// is the engine's step.
    /// </summary>
    (int Frame, Vector3 Scale) latest = (-1, default),
        before = (-1, default);

    /// <summary>
    /// The most steps between two pictures of a text that grows: a picture drawn less than fifteen times a second, or
    /// a picture of the screen taken now and then, is drawn at its own size.
    /// </summary>
    const int MostStepsBetweenPictures = 4;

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
        ink.DrawText(layout, new Vector2(box.Left, box.Top) + corner, Outline, Gradient, IsScaling());
    }

    /// <summary>
    /// Whether the text's scale in the scene differs from the one it was painted at a few frames before, as it does
    /// while it grows or shrinks; a picture of the screen at another size, or a camera that comes closer, leaves it be.
    /// </summary>
    bool IsScaling()
    {
        var scale = Owner.WorldScale;
        if (Clock.Frame != latest.Frame)
            (before, latest) = (latest, (Clock.Frame, scale));
        else
            latest.Scale = scale;
        return before.Frame >= 0 && Clock.Frame - before.Frame <= MostStepsBetweenPictures && scale != before.Scale;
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
