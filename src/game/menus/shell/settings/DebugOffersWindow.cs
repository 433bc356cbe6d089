using Keystane;
using Keystane.UI;
using UI.ScrollList;

namespace UI.Settings.DebugOffers;

/// <summary>A tester's list of every configured offer, one row each, made the first time the list is shown.</summary>
public class DebugOffersWindow : StandardWindow
{
    public required SceneObject listTransform;
    public required Template<DebugOffersButtonRow> debugOffersButtonRow;
    public required ScrollRectWithTreshold scroll;
    public bool initialized;

    protected override void OnWillShow()
    {
        base.OnWillShow();
        if (initialized)
            return;
        initialized = true;
        foreach (var type in GameShopOffer.GameShopOfferConfig.Instance.Offers)
        foreach (var offer in type.Offers)
        {
            var row = debugOffersButtonRow.Instantiate(listTransform);
            scroll.RegisterBeginScrollHandler(row);
            row.Initialize(offer);
        }
    }
}
