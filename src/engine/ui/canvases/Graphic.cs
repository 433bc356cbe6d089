using Quiverhall.Engine.Graphics;
using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>Changes the material that the graphic on its object is drawn with.</summary>
public interface IMaterialModifier
{
    Material Modify(Material material);
}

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

    /// <summary>The material after the object's modifier, if any, has had its say.</summary>
    public Material? DrawnMaterial =>
        Material is { } own
        && Owner.Get<IMaterialModifier>() is Behaviour { Enabled: true } and IMaterialModifier modifier
            ? modifier.Modify(own)
            : Material;

    /// <summary>Whether a touch on the rectangle stops here instead of reaching what lies behind.</summary>
    public bool CatchesInput { get; set; } = true;

    /// <summary>How far beyond the rectangle a touch still counts.</summary>
    public float TouchMargin { get; set; }

    /// <summary>The state colour of a control, kept apart from the colour that its owner sets.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>Draws into the box, whose y axis points down.</summary>
    internal abstract void Paint(Ink ink, SKRect box);
}
