namespace Quiverhall.Engine.Ui;

/// <summary>Confines the drawing and the touches of everything below its object to the object's rectangle.</summary>
public class Mask : Behaviour
{
    public float CornerRadius { get; set; }

    /// <summary>Shrinks the visible area; negative values widen it.</summary>
    public Insets Inset { get; set; }

    /// <summary>When set, what lies below shows only where this sprite is opaque.</summary>
    public Sprite? Stencil { get; set; }
}
