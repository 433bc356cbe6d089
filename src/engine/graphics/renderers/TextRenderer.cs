using Quiverhall.Engine.Ui;
using SkiaSharp;

namespace Quiverhall.Engine.Graphics;

/// <summary>Draws a text in the scene, facing -z. It is <c>FontSize * CharacterSize / 10</c> units high.</summary>
public sealed class TextRenderer() : Renderer(Standard)
{
    // The text is always laid out and rastered at this size, and then scaled as a picture.
    const float RasterSize = 96f;
    const float Margin = RasterSize / 4;

    /// <summary>How many pictures of lately drawn texts are kept for new renderers of the same words.</summary>
    const int PicturesKept = 64;

    static readonly Material Standard = Material.Transparent();

    // Boards and signs come and go with the same few words; rastering and uploading those again would be wasted.
    static readonly Dictionary<(TextRequest, TextOutline?), Texture?> Pictures = new(PicturesKept + 1);
    static readonly Queue<(TextRequest, TextOutline?)> PicturesInOrder = new(PicturesKept + 1);

    readonly Mesh mesh = new();
    TextLayout? layout;
    (TextLayout Layout, TextOutline? Outline, Texture? Picture) rastered;

    public string Text { get; set; } = "";
    public Font Font { get; set; } = Font.Default;
    public int FontSize { get; set; } = 40;
    public float CharacterSize { get; set; } = 0.1f;
    public FontStyle Style { get; set; }
    public float LineSpacing { get; set; } = 1f;
    public bool RichText { get; set; } = true;
    public Color Color { get; set; } = Color.White;
    public TextOutline? Outline { get; set; }

    /// <summary>The place of the text that lies on its object; its lines align the same way.</summary>
    public Alignment Anchor { get; set; } = Alignment.Center;

    /// <summary>The width and height of the text in its object's units.</summary>
    public Vector2 Size => Layout.Size * UnitsPerPixel;

    public override Texture? Texture
    {
        get
        {
            if (rastered.Layout != Layout || rastered.Outline != Outline)
                rastered = (Layout, Outline, PictureOf(Layout, Outline));
            return rastered.Picture;
        }
    }

    float UnitsPerPixel => FontSize * CharacterSize / 10 / RasterSize;

    TextLayout Layout =>
        TextLayout.Reuse(
            ref layout,
            new(Text, Font, RasterSize, Style, RichText, LineSpacing, Align: Anchor.ToAnchor().X)
        );

    public override Mesh? MeshFor(Camera? camera)
    {
        if (Text.Length == 0)
            return null;
        Vector2 middle = (new Vector2(0.5f) - Anchor.ToAnchor()) * Size;
        Vector2 half = Size / 2 + new Vector2(Margin * UnitsPerPixel);
        mesh.Clear();
        mesh.AddQuad(new Vector3(middle, 0f), Vector3.UnitX * half.X, Vector3.UnitY * half.Y, Color);
        return mesh;
    }

    Texture? PictureOf(TextLayout layout, TextOutline? outline)
    {
        var key = (layout.Request, outline);
        if (Pictures.TryGetValue(key, out Texture? known))
            return known;
        if (PicturesInOrder.Count >= PicturesKept)
            Pictures.Remove(PicturesInOrder.Dequeue());
        PicturesInOrder.Enqueue(key);
        return Pictures[key] = Raster();
    }

    Texture? Raster()
    {
        using SKImage image = Rasters.Draw(Layout.Size + new Vector2(2 * Margin), Paint);
        return Texture.From(image);
    }

    void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.Translate(Margin, Margin);
        if (Outline is { } outline)
        {
            paint.Color = outline.Color.ToSkia();
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = 2 * outline.Width * RasterSize;
            foreach (TextRun run in Layout.Runs)
            {
                canvas.DrawText(run.Glyphs, 0, outline.ShadowDrop * RasterSize, paint);
                canvas.DrawText(run.Glyphs, 0, 0, paint);
            }
        }

        paint.Style = SKPaintStyle.Fill;
        foreach (TextRun run in Layout.Runs)
        {
            paint.Color = (run.Color ?? Color.White).ToSkia();
            canvas.DrawText(run.Glyphs, 0, 0, paint);
        }
    }
}
