using Keystane;
using Keystane.UI;
using Quiverhall.Game.Shop;
using UI.Controls;

namespace UI.Settings.DebugOffers;

/// <summary>One offer of the tester's list: choosing it opens the offer window whoever the offer is meant for.</summary>
public class DebugOffersButtonRow : CustomButton
{
    public required Label nameLabel;
    public GameShopOffer.GameShopOffer? offer;

    public void Initialize(GameShopOffer.GameShopOffer offer)
    {
        this.offer = offer;
        nameLabel.SetTextDirectly(offer.OfferID ?? "");
    }

    public void OnSelectOffer()
    {
        if (offer is not null)
            Core.UI.RequireWindow<SpecialOfferWindow>().ForceOpenDebug(offer);
    }

    protected override void OnClick()
    {
        base.OnClick();
        OnSelectOffer();
    }
}
