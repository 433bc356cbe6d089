namespace Keystane.UI;

/// <summary>Makes a background reach the edges of the canvas although its window is inset.</summary>
public class SafeAreaStretch : Behaviour
{
    public bool alwaysAddSmallPadding = true;
    public float smallPadding = 2;

    public void Apply(Window window)
    {
        var padding = Core.UI.IsShrankToSafeArea
            ? CanvasUtility.CalculateSafeArea(window.alternativeCanvas, Core.UI.Camera)
            : default;
        var margin = new Vector2(alwaysAddSmallPadding ? smallPadding : 0);
        Rect.FillParent();
        Rect.SetOffsets(-padding.LowerLeft - margin, padding.UpperRight + margin);
    }
}
