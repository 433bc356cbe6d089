using Keystane;
using Keystane.UI;

namespace IPhoneXFixes.UI;

/// <summary>Once, stretches a UI element beyond its shrunk canvas into the notch and the bottom inset.</summary>
public sealed class OffsetOnIPhoneX : Behaviour
{
    /// <summary>x caps the reach above the element and y the reach below it, in canvas units.</summary>
    public Vector2 verticalPadding;

    protected override void OnCreate()
    {
        if (Core.UI.IsShrankToSafeArea)
        {
            // Outside any window it pads for the main canvas.
            string canvas = Owner.GetInParents<Window>()?.alternativeCanvas ?? "";
            var padding = CanvasUtility.CalculateSafeArea(canvas, Core.UI.Camera).Vertical * 0.8f;
            verticalPadding = new(MathF.Min(verticalPadding.X, padding.X), MathF.Min(verticalPadding.Y, padding.Y));
            Rect.AnchorMin = Vector2.Zero;
            Rect.AnchorMax = Vector2.One;
            Rect.OffsetMax = new(0, verticalPadding.X);
            Rect.OffsetMin = new(0, -verticalPadding.Y);
        }
        Destroy();
    }
}
