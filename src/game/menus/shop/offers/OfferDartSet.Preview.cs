namespace Quiverhall.Game.Shop;

// The turning bow of the set, drawn by a preview camera of the item renderer.
public partial class OfferDartSet
{
    void PreparePreview() { }

    void LoadPreview() { }

    void StartPreview() { }

    void StopPreview() { }
}
