/*
 * Keeps the shop button's badge in step with the card shop, the shop offers and the lucky wheel.
 * OnCreate looks up their modules and attaches handlers that all end in UpdateDisplayValue;
 * OnDestroy detaches them. UpdateDisplayValue works everything out afresh from the modules'
 * current state, so the order in which events arrive does not matter.
 */
using System.Globalization;
using GameShopOffer;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;
using Store;
using UI.Menu;

namespace Quiverhall.Game.Shop;

/// <summary>The badge on the menu's shop button: how many things are new in the shop, and a mark for an unseen offer.</summary>
public partial class ShopNotyfication : Behaviour
{
    public required Label displayNumber;
    public required SceneObject frame;
    public required SceneObject specialOfferBg;
    public required SceneObject newSpecialOffer;
    public required SceneObject luckyWheelReady;

    /// <summary>
    /// Starts at -1, which no computed count can equal, so the first full update sets the frame
    /// even when the count is 0.
    /// </summary>
    int currentValue = -1;
    GameShopController? cachedGameShopController;
    GameShopOfferController? cachedGameShopOffersController;

    public int CurrentValue => currentValue;

    protected override void OnCreate()
    {
        cachedGameShopController = Core.GetModule<GameShopController>();
        if (cachedGameShopController is { IsDataLoaded: true } shop)
        {
            shop.NewCardsInShop.ValueChanged += OnFlagChanged;
            shop.NewHardCurrencyForVideo.ValueChanged += OnFlagChanged;
        }
        cachedGameShopOffersController = Core.GetModule<GameShopOfferController>();
        if (cachedGameShopOffersController is { } offers)
        {
            offers.OfferListChanged += UpdateDisplayValue;
            if (offers.IsDataLoaded)
                offers.NewOffersCount.ValueChanged += OnCountChanged;
        }
        ListenToWheel(true);
        UpdateDisplayValue();
    }

    protected override void OnDestroy()
    {
        if (cachedGameShopController is { } shop)
        {
            shop.NewCardsInShop.ValueChanged -= OnFlagChanged;
            shop.NewHardCurrencyForVideo.ValueChanged -= OnFlagChanged;
        }
        if (cachedGameShopOffersController is { } offers)
        {
            offers.OfferListChanged -= UpdateDisplayValue;
            offers.NewOffersCount.ValueChanged -= OnCountChanged;
        }
        ListenToWheel(false);
    }

    void OnFlagChanged(bool _) => UpdateDisplayValue();

    void OnCountChanged(int _) => UpdateDisplayValue();

    public void UpdateDisplayValue()
    {
        // Until the stored step equals the finished one, all marks stay off and the count is 0.
        bool menuDone =
            DefinedProperties.TutorialMenuSteps.Value
            == TutorialConfig.Instance.GetMenuStepIndex(DefinedTutorialSteps.TutorialMenuFinished);
        // Without loaded shop and offer data the badge keeps its last look, the wheel's mark
        // included.
        if (cachedGameShopController is not { IsDataLoaded: true } shop)
            return;
        if (cachedGameShopOffersController is not { IsDataLoaded: true } offers)
            return;
        bool wheel = IsWheelWaiting();
        bool offer = CanShowSpecialOffer() && offers.GetLastSeenOffersCount() > 0 && offers.NewOffersCount.Value > 0;
        specialOfferBg.SetActive(menuDone && (wheel || offer));
        newSpecialOffer.SetActive(menuDone && offer);
        luckyWheelReady.SetActive(menuDone && wheel);
        // An unseen offer takes the place of the cards' share: new cards and a waiting wheel give
        // 2, but 1 once an offer shows too.
        bool cards = menuDone && !offer && (shop.NewCardsInShop.Value || shop.NewHardCurrencyForVideo.Value);
        int value = (cards ? 1 : 0) + (menuDone && wheel ? 1 : 0);
        // Only the number and frame may be skipped here; the marks above can change while the
        // count stays, as when new cards give way to a waiting wheel.
        if (value == currentValue)
            return;
        currentValue = value;
        frame.SetActive(value > 0);
        if (value > 0)
            displayNumber.SetTextDirectly(value.ToString(CultureInfo.InvariantCulture));
    }

    public bool CanShowSpecialOffer() =>
        MenuHud.CanShowSpecialOffer(GameShopOfferConfig.Instance.MinumumGamesToSeeOffer);
}
