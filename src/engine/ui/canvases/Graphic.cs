using Quiverhall.Engine.Graphics;
using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>Something that a canvas draws in its object's rectangle.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Multiplied into everything the graphic draws.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>An effect from <see cref="CanvasMaterials"/>; null draws the graphic as it is.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether a touch on the rectangle stops here instead of reaching what lies behind.</summary>
    public bool CatchesInput { get; set; } = true;

    /// <summary>How far beyond the rectangle a touch still counts.</summary>
    public float TouchMargin { get; set; }

    /// <summary>The state colour of a control, kept apart from the colour that its owner sets.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>Draws into the box, whose y axis points down.</summary>
    internal abstract void Paint(Ink ink, SKRect box);
}
