using Keystane;
using Keystane.UI;

namespace UI.Controls;

/// <summary>Moves a footer into the bottom inset on a screen that has one.</summary>
public class FooterPositionAdjuster : Behaviour
{
    public required RectObject rectTransform;
    public required string windowName;

    /// <summary>The farthest that the footer moves.</summary>
    public float offset;

    protected override void OnEnable()
    {
        if (!Core.UI.IsShrankToSafeArea || Core.UI.GetWindow(windowName) is not Window window)
            return;
        var vertical = CanvasUtility.CalculateSafeArea(window.alternativeCanvas, Core.UI.Camera).Vertical;
        if (vertical != Vector2.Zero)
            rectTransform.AnchoredPosition = rectTransform.AnchoredPosition.WithY(-Math.Min(offset, vertical.Y / 2));
    }
}
