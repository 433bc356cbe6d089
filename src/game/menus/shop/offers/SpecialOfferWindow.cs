/*
 * Shows up to two offers in a popup, drawn by SpecialOffer views that are made on demand and
 * reused at later openings. TryShow or ForceOpenDebug fills currentOffers and calls Show;
 * OnWillShow then draws the views and, outside a debug preview, reports the offers as shown. View
 * i belongs to offer i. TryShow also subscribes to the controller's list changes, which redraw the
 * views until OnHidden clears them and stops listening.
 */
using ExponeaEvents;
using GameShopOffer;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using UI.Menu;

namespace Quiverhall.Game.Shop;

/// <summary>The popup of new live offers, at most two, that the menu's popup queue shows.</summary>
public class SpecialOfferWindow : StandardWindow
{
    const int MaxShown = 2;

    public required Template<SpecialOffer> specialOfferTemplate;
    public required RectObject specialOffersPanel;

    /// <summary>Not read: the popup shows two offers at most.</summary>
    public int maxOffers = MaxShown;

    List<GameShopOfferData> currentOffers = [];
    readonly List<SpecialOffer> currentSpecialOffers = [];
    GameShopOfferController? cachedGameShopOfferController;
    LiveOpsDataModule LiveOps => field ??= Core.Require<LiveOpsDataModule>();
    bool debugOpen;
    bool listening;

    public IReadOnlyList<SpecialOffer> Views => currentSpecialOffers;

    protected override void Initialize()
    {
        base.Initialize();
        cachedGameShopOfferController = Core.GetModule<GameShopOfferController>();
    }

    protected override void Deinitialize()
    {
        base.Deinitialize();
        currentSpecialOffers.ForEach(view => view.Deinitialize());
        StopListening();
    }

    /// <summary>Shows the offers never seen; false when there are none.</summary>
    public bool TryShow()
    {
        if (cachedGameShopOfferController is not { IsDataLoaded: true } controller)
            return false;
        currentOffers = controller.GetNewShopOffersList();
        if (currentOffers.Count == 0)
            return false;
        // TryShow may run again while the subscription stands; the flag keeps it to one, so that
        // the single removal in StopListening is enough.
        if (!listening)
        {
            controller.OfferListChanged += OnOfferListChanged;
            listening = true;
        }
        // Set before Show, because OnWillShow reads it to decide whether the offers are reported
        // as shown.
        debugOpen = false;
        Show();
        return true;
    }

    /// <summary>
    /// The menu's popup queue: once the player has won on the first arena after a few matches there, new offers show,
    /// and the queue goes on when they are closed.
    /// </summary>
    public static bool TryShowInQueue(MenuHud menu)
    {
        if (!DefinedProperties.TutorialMenuPassed.Value)
            return false;
        if (!MenuHud.CanShowSpecialOffer(GameShopOfferConfig.Instance.MinumumGamesToSeeOffer))
            return false;
        if (Core.UI.GetWindow<SpecialOfferWindow>() is not { } window || !window.TryShow())
            return false;
        // Reached only when TryShow succeeded, so a turn of the queue without new offers leaves
        // the flag untouched.
        DefinedProperties.SeenSpecialOffer.Value = true;
        menu.AwaitWindow(window.Key);
        return true;
    }

    /// <summary>A developer's preview of one offer; it is not counted as seen.</summary>
    public void ForceOpenDebug(GameShopOffer.GameShopOffer offer)
    {
        debugOpen = true;
        currentOffers = [new GameShopOfferData(offer.OfferID) { Debug = true }];
        Show();
    }

    void OnOfferListChanged()
    {
        // Redraws the list taken when the popup opened; the controller is not asked for new offers
        // here.
        UpdateOffersList();
        if (cachedGameShopOfferController is { } controller)
            controller.NewOffersCount.Value = currentOffers.Count(offer => offer.offerUsed);
    }

    public void UpdateOffersList()
    {
        for (int i = 0; i < MaxShown && i < currentOffers.Count; i++)
        {
            if (i >= currentSpecialOffers.Count)
            {
                var view = specialOfferTemplate.Instantiate(specialOffersPanel);
                // Both steps come before the first SetOffer: it requests a picture whose event the
                // view must already hear, and its time label would make the shop page update its
                // list for a used offer that has run out.
                view.Initialize();
                view.ShopPageOffer = false;
                currentSpecialOffers.Add(view);
            }
            currentSpecialOffers[i].SetOffer(currentOffers[i]);
        }
        if (currentOffers.Count > 0)
            for (int i = 0; i < currentSpecialOffers.Count; i++)
            {
                // When one offer follows a showing of two, view 1 is spare: it is hidden and
                // cleared, which releases its picture. An empty list hides the whole panel instead
                // and leaves the views as they are.
                currentSpecialOffers[i].Owner.SetActive(i < currentOffers.Count);
                if (i >= currentOffers.Count)
                    currentSpecialOffers[i].Clear();
            }
        specialOffersPanel.SetActive(currentOffers.Count > 0);
        Layouts.Refresh(specialOffersPanel);
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        UpdateOffersList();
        if (debugOpen)
            return;
        // Only offers that got a view are marked: of three new ones, the third stays unmarked.
        foreach (var offer in currentOffers.Take(MaxShown))
        {
            LiveOps.SetOfferShown(offer.OfferID);
            if (offer.GetGameShopOffer() is { } definition)
                ExponeaWrapper.LogOfferInteraction(
                    "popup",
                    "seen",
                    definition,
                    Core.Store.GetStoreItem(definition.StoreID ?? ""),
                    offer.GetTimeLeft() <= TimeSpan.Zero
                );
        }
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        // The views are kept for the next opening. Clearing forgets their offer ids, so even the
        // same offer is then filled again, picture included.
        currentSpecialOffers.ForEach(view => view.Clear());
        StopListening();
    }

    void StopListening()
    {
        if (listening && cachedGameShopOfferController is { } controller)
            controller.OfferListChanged -= OnOfferListChanged;
        listening = false;
    }
}
