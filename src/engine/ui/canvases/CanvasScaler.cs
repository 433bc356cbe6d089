namespace Quiverhall.Engine.Ui;

/// <summary>How a canvas adapts to a screen whose shape differs from its reference resolution.</summary>
public enum ScreenMatch
{
    /// <summary>A blend of matching the width and matching the height.</summary>
    WidthOrHeight,

    /// <summary>The canvas is never smaller than the reference.</summary>
    Expand,

    /// <summary>The canvas is never larger than the reference.</summary>
    Shrink,
}

/// <summary>Makes a screen canvas measure in the units of a reference resolution.</summary>
public class CanvasScaler : Behaviour
{
    public Vector2 ReferenceResolution { get; set; } = Display.Size;
    public ScreenMatch Match { get; set; }

    /// <summary>0 matches the width, 1 the height.</summary>
    public float WidthOrHeight { get; set; }

    /// <summary>The number of screen units to one canvas unit.</summary>
    public float ScaleFor(Vector2 screen)
    {
        var ratio = screen / ReferenceResolution;
        return Match switch
        {
            ScreenMatch.Expand => Math.Min(ratio.X, ratio.Y),
            ScreenMatch.Shrink => Math.Max(ratio.X, ratio.Y),
            _ => MathF.Pow(ratio.X, 1 - WidthOrHeight) * MathF.Pow(ratio.Y, WidthOrHeight),
        };
    }
}
