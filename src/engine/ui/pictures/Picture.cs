using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>How a picture that is not full uncovers itself.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>Round the centre, from twelve o'clock.</summary>
    Clockwise,
    Anticlockwise,
}

/// <summary>Shows a sprite, or a plain rectangle when it has none.</summary>
public class Picture : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite into the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Repeats the sprite at its natural size.</summary>
    public bool Tiled { get; set; }

    public FillDirection FillDirection { get; set; }

    /// <summary>Draws the sprite turned left for right, in a language read from right to left, as an arrow that means back.</summary>
    public bool MirrorsWithReading { get; set; }

    /// <summary>The share of the picture that is drawn, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    static FillDirection InReadingDirection(FillDirection direction) =>
        (direction, Layouts.RightToLeft) switch
        {
            (FillDirection.LeftToRight, true) => FillDirection.RightToLeft,
            (FillDirection.RightToLeft, true) => FillDirection.LeftToRight,
            _ => direction,
        };

    /// <summary>Gives the rectangle the sprite's natural size.</summary>
    public void UseNaturalSize()
    {
        if (Sprite is null)
            return;
        Rect.AnchorMax = Rect.AnchorMin;
        Rect.SizeDelta = Sprite.Size;
    }

    /// <summary>Whether the picture uncovers itself round its centre.</summary>
    internal bool TurnsToFill => FillDirection is FillDirection.Clockwise or FillDirection.Anticlockwise;

    internal override void Paint(Ink ink, SKRect box) => PaintFilled(ink, box, FillAmount);

    internal void PaintFilled(Ink ink, SKRect box, float amount)
    {
        if (amount <= 0)
            return;
        if (KeepsAspect && Sprite is not null)
            box = Ink.Fit(box, Sprite.Size);
        if (amount < 1)
            ink.ClipToFill(box, InReadingDirection(FillDirection), amount);
        bool mirrored = MirrorsWithReading && Layouts.RightToLeft;
        if (mirrored)
            ink.MirrorAbout(box);

        if (Sprite is null)
            ink.DrawPlain(box);
        else if (Tiled)
            ink.DrawTiles(Sprite, box);
        else
            ink.DrawSprite(Sprite, box);
        if (mirrored)
            ink.MirrorAbout(box);
    }
}
