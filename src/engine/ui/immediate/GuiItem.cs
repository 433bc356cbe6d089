using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>One thing that the immediate-mode pass of this frame has put on the screen.</summary>
public sealed class GuiItem
{
    const float CornerRadius = 8;
    const float Gap = 2;

    TextLayout? layout;

    /// <summary>In screen units from the top left.</summary>
    public Area Area { get; internal set; }
    public string Text { get; internal set; } = "";
    public bool IsControl { get; internal set; }

    internal Area Clip { get; set; }
    internal GuiStyle Style { get; set; } = Gui.Skin.Label;
    internal Color TextColor { get; set; }
    internal Color Background { get; set; }
    internal Texture? Texture { get; set; }

    /// <summary>Whether a point, measured from the top left, is on the visible part of the item.</summary>
    public bool Contains(Vector2 point) => Area.Contains(point) && Clip.Contains(point);

    internal void Paint(SKCanvas canvas, float density)
    {
        var box = SKRect.Create(Area.X, Area.Y, Area.Width, Area.Height);
        canvas.ClipRect(SKRect.Create(Clip.X, Clip.Y, Clip.Width, Clip.Height));
        if (canvas.QuickReject(box))
            return;
        new Ink(canvas, Background, null, density).DrawRounded(
            IsControl ? SKRect.Inflate(box, -Gap, -Gap) : box,
            CornerRadius
        );
        if (Texture?.Image is { } image)
            new Ink(canvas, Color.White, null, density).DrawImage(image, image.Info.Rect, box);

        var text = TextLayout.Reuse(ref layout, Style.Ask(Text, Area.Width));
        var room = Area.Size - new Vector2(2 * Style.Padding) - text.Size;
        canvas.ClipRect(box);
        new Ink(canvas, TextColor, null, density).DrawText(
            text,
            Area.Min + new Vector2(Style.Padding) + room * Style.Alignment.FromTopLeft()
        );
    }
}
