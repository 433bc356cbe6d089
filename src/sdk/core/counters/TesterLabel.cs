/*
 * Builds a canvas layer with a coloured box and a text that fills it, then moves, resizes and
 * hides them on request.
 */
using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>A box of text above the whole game that lets touches through.</summary>
sealed class TesterLabel
{
    const int AboveTheGame = 30000;

    readonly RectObject layer = new("TesterLabel");
    /// <summary>
    /// Anchors and pivot at (0, 1) tie the box by its top left corner to that of the layer.
    /// </summary>
    readonly RectObject box = new("Box")
    {
        AnchorMin = Vector2.UnitY,
        AnchorMax = Vector2.UnitY,
        Pivot = Vector2.UnitY,
    };
    readonly TextBlock label;

    public TesterLabel(SceneObject parent, Color background)
    {
        var text = new RectObject("Text");
        layer.With(box.With(text)).Add(new Canvas { SortOrder = AboveTheGame, ReceivesInput = false });
        box.Add(new Picture { Color = background });
        label = text.Add(new TextBlock { FontSize = DeviceInfo.GetFontSizeForGUI(), BestFit = true });
        text.FillParent();
        layer.SetParent(parent, keepWorldPose: false);
    }

    /// <param name="area">In pixels from the top left of the screen.</param>
    public void Show(Area area, string text)
    {
        layer.SetActive(true);
        // The area counts downwards and the layout upwards, so an area at (100, 40) is placed at
        // (100, -40).
        box.AnchoredPosition = new Vector2(area.X, -area.Y);
        box.SizeDelta = area.Size;
        label.Text = text;
    }

    public void Hide() => layer.SetActive(false);
}
