using UI.Parts;

namespace Quiverhall.Game.Shop;

// The turning bow of the set, drawn by a preview camera of the item renderer.
public partial class OfferDartSet
{
    /// <summary>The menu scene's renderer; a view built away from that scene shows the set without its turning bow.</summary>
    static ItemsRenderer? Renderer => ItemsRenderer.Instance;

    void PreparePreview() => Renderer?.InitializeItem(lastCameraIndex, true);

    void LoadPreview() => Renderer?.LoadRandomBowReprezentation(bowMode, rarity, lastCameraIndex);

    void StartPreview()
    {
        if (Renderer is not { } renderer)
            return;
        dartImage.Texture = renderer.GetTexture(lastCameraIndex);
        renderer.EnableCamera(lastCameraIndex);
        renderer.EnableRotation(lastCameraIndex);
    }

    void StopPreview()
    {
        if (Renderer is not { } renderer)
            return;
        renderer.DisableRotation(lastCameraIndex, true);
        renderer.DisableCamera(lastCameraIndex);
    }
}
