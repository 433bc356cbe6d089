using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

// Pictures let touches through; Tappable and the surfaces catch them.
public static partial class Kit
{
    // Glyphs that point along the line of reading, and so turn round with it.
    static readonly HashSet<string> Pointing = ["ui/back", "ui/next"];

    /// <summary>Art by its path, fitted into a square; <c>Sized</c> gives it another box.</summary>
    public static RectObject Picture(string path, float size = 160) =>
        Shape(Art.Load(path))
            .Named(path)
            .Sized(size)
            .Set<Picture>(picture =>
                (picture.KeepsAspect, picture.MirrorsWithReading) = (true, Pointing.Contains(path))
            );

    /// <summary>A place for art that the screen's code supplies.</summary>
    public static RectObject Picture(float size = 160) => Picture("ui/blank", size).Named(nameof(Picture));

    /// <summary>A sprite stretched over its rectangle, such as one of <see cref="Shapes"/>.</summary>
    public static RectObject Shape(Sprite sprite) =>
        new RectObject(nameof(Shape)).Add(new Picture { Sprite = sprite, CatchesInput = false }).Rect;

    /// <summary>A plain rectangle.</summary>
    public static RectObject Plate(Color color) =>
        new RectObject(nameof(Plate)).Add(new Picture { Color = color, CatchesInput = false }).Rect;

    /// <summary>A place for a texture, such as what a preview camera sees.</summary>
    public static RectObject View(float width, float height) =>
        new RectObject(nameof(View)).Add(new RawPicture { CatchesInput = false }).Rect.Sized(width, height);

    public static RectObject Divider() => Shape(Shapes.Disc).Tinted(Palette.Mist.WithAlpha(0.25f)).High(6).GrowX();

    /// <summary>Slowly turning rays of light, to put behind a prize. They take no room in a layout.</summary>
    public static RectObject Rays(float size = 640, Color? color = null) =>
        Picture("ui/rays", size).Tinted(color ?? Palette.Coins.Lighter(0.45f)).Spinning().On(Alignment.Center);

    /// <summary>The sign that something is being waited for.</summary>
    public static RectObject Spinner(float size = 128) => Picture("ui/spinner", size).Spinning(300);

    /// <summary>Twinkles round a prize. They take no room in a layout.</summary>
    public static RectObject Sparkles(float radius = 200, Color? color = null) =>
        Box()
            .Named(nameof(Sparkles))
            .On(Alignment.Center)
            .Add(
                new ParticleEmitter
                {
                    Sprite = Art.Load("ui/sparkle"),
                    Shape = EmitterShape.Circle(radius),
                    Loops = true,
                    Prewarms = true,
                    Rate = 7,
                    Speed = 24,
                    Size = Spread.Between(32, 72),
                    SizeOverLife = Spread.Along(life => MathF.Sin(life * MathF.PI)),
                    StartColor = color ?? Palette.Paper,
                }
            )
            .Rect;
}
