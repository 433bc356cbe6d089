using UI.Parts;

namespace Quiverhall.Game.Shop;

// The turning bow of the set, drawn by a preview camera of the item renderer.
public partial class OfferDartSet
{
    /// <summary>The renderer of the menu scene's stage, where the offers always show; the menu checks it as it sets up.</summary>
    static ItemsRenderer Renderer => ItemsRenderer.Required;

    void PreparePreview() => Renderer.InitializeItem(lastCameraIndex, true);

    void LoadPreview() => Renderer.LoadRandomBowReprezentation(bowMode, rarity, lastCameraIndex);

    void StartPreview()
    {
        var renderer = Renderer;
        dartImage.Texture = renderer.GetTexture(lastCameraIndex);
        renderer.EnableCamera(lastCameraIndex);
        renderer.EnableRotation(lastCameraIndex);
    }

    void StopPreview()
    {
        // Also as the menu unloads, when the stage may have gone first.
        if (ItemsRenderer.Instance is not { } renderer)
            return;
        renderer.DisableRotation(lastCameraIndex, true);
        renderer.DisableCamera(lastCameraIndex);
    }
}
