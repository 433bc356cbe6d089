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

    internal override void Paint(Ink ink, SKRect box)
    {
        if (FillAmount <= 0)
            return;
        if (KeepsAspect && Sprite is not null)
            box = Ink.Fit(box, Sprite.Size);
        if (FillAmount < 1)
            ink.ClipToFill(box, InReadingDirection(FillDirection), FillAmount);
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
