using ExponeaEvents;
using Keystane;
using Quiverhall.Engine.Ui;
using UI.Menu;

namespace Quiverhall.Game.Shop;

// The live offers at the top of the page, shown once the player has seen the special-offer popup.
public partial class ShopPage
{
    public void UpdateOffersList()
    {
        if (OfferController is not { IsDataLoaded: true } controller)
            return;
        currentOffers = controller.GetShopOffersList();
        bool shown = SeenSpecialOffer && currentOffers.Count > 0;
        if (SeenSpecialOffer)
            for (int i = 0; i < currentOffers.Count; i++)
                OfferView(i).SetOffer(currentOffers[i]);
        if (shown)
        {
            for (int i = 0; i < currentSpecialOffers.Count; i++)
            {
                currentSpecialOffers[i].Owner.SetActive(i < currentOffers.Count);
                if (i >= currentOffers.Count)
                    currentSpecialOffers[i].Clear();
            }
            specialOffersPanel.SizeDelta = new Vector2(
                specialOffersPanel.SizeDelta.X,
                specialOffersPanelBaseSize + specialOfferSize * currentOffers.Count
            );
        }
        specialOffersPanel.SetActive(shown);
        Layouts.Refresh(sizeFitter);
    }

    SpecialOffer OfferView(int index)
    {
        if (index < currentSpecialOffers.Count)
            return currentSpecialOffers[index];
        var view = specialOfferPrefab.Instantiate(specialOffersPanel);
        view.Initialize();
        currentSpecialOffers.Add(view);
        // The views stack down from the top of the panel, whose height grows with their number.
        view.Rect.AnchorMin = view.Rect.AnchorMax = new Vector2(0.5f, 1);
        view.Rect.AnchoredPosition = new Vector2(
            0,
            -(index * specialOfferSize + specialOfferSize * 0.5f + specialOffersPanelBaseSize)
        );
        if (view.Owner.GetInChildren<UI.ScrollList.IBeginScrollHandler>() is { } handler)
        {
            // Only a page scroll that tells a drag from a tap hands drags on the offer to the handler.
            (pageScroll as UI.ScrollList.ScrollRectWithTreshold)?.RegisterBeginScrollHandler(handler);
            Core.UI.RequireWindow<MenuHud>().PageScroll.RegisterBeginScrollHandler(handler);
        }
        return view;
    }

    /// <summary>Reports each offer shown on the page; with <paramref name="checkSeen"/> only those never seen before.</summary>
    public void LogSeenOffers(bool checkSeen)
    {
        if (currentOffers is null || !SeenSpecialOffer)
            return;
        foreach (var offer in currentOffers)
        {
            if (checkSeen && LiveOps.OfferSeen(offer.OfferID))
                continue;
            if (offer.GetGameShopOffer() is not { } definition)
                continue;
            ExponeaWrapper.LogOfferInteraction(
                "shop",
                "seen",
                definition,
                Core.Store.GetStoreItem(definition.StoreID ?? ""),
                offer.GetTimeLeft() <= TimeSpan.Zero
            );
        }
    }

    public void UpdateOffersAfterPurchase()
    {
        if (!Enabled)
            return;
        var controller = OfferController;
        UpdateOffersList();
        if (controller.GetNewOffersCounter() > 0)
            LogSeenOffers(true);
        controller.SetOffersSeen();
    }
}
