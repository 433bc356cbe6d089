using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>Shows a texture as it is, such as a downloaded picture or what a camera renders.</summary>
public class RawPicture : Graphic
{
    /// <summary>Nothing is drawn without one.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that is shown, in fractions from its bottom left.</summary>
    public Area Window { get; set; } = new(0, 0, 1, 1);

    /// <summary>Fits the texture into the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    internal override void Paint(Ink ink, SKRect box)
    {
        if (Texture?.Image is not { } image)
            return;
        var part = SKRect.Create(
            Window.X * image.Width,
            (1 - Window.Y - Window.Height) * image.Height,
            Window.Width * image.Width,
            Window.Height * image.Height
        );
        ink.DrawImage(image, part, KeepsAspect ? Ink.Fit(box, new Vector2(part.Width, part.Height)) : box);
    }
}
