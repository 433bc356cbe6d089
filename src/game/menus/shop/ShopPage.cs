using ExponeaEvents;
using GameShopOffer;
using Keystane;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Rewards;
using SolvaryStore;
using Store;
using UI.Menu;
using UI.ScrollList;

namespace Quiverhall.Game.Shop;

/// <summary>
/// The shop, page 0 of the menu: live offers, the daily part cards with their countdown and the part for a video, the
/// legendary chest, the subscription panel, the gem and coin packs and gems for videos. Until the menu tutorial is
/// passed it only asks the player to finish it.
/// </summary>
public partial class ShopPage : MenuPage
{
    /// <summary>The row of the page that holds the gem packs; the out-of-gems popup scrolls to it.</summary>
    public const int GemsContainerIndex = 3;

    /// <summary>The row of the page that holds the coin packs.</summary>
    public const int CoinsContainerIndex = 6;

    /// <summary>The chest that the daily shop offers now and then.</summary>
    public const string LegendaryChestName = "LegendaryChest";

    const float CardStep = 0.15f;
    const float Fade = 0.25f;
    const float Drop = 100;

    public ComponentShopItem[] componentItems = [];
    public required ComponentShopItem componentForAd;
    public required ChestShopItem legendaryChestItem;
    public List<ShopItem> hardCurrencyButtons = [];
    public required SceneObject gemsForVideoButton;
    public required Keystane.UI.Label nextComponentsTimeLabel;
    public required RectObject sizeFitter;
    public required SceneObject completeTutorialPanel;
    public required SceneObject shopPanel;
    public required RectObject specialOffersPanel;
    public float specialOffersPanelBaseSize;
    public float specialOfferSize = 740;
    public required Template<SpecialOffer> specialOfferPrefab;
    public required SubscriptionShopPanel subPanel;
    public required RectObject luckyWheelPanel;

    /// <summary>The lucky wheel shown inside the page in place of the shop; none leaves its entry out.</summary>
    public LuckyWheelWindow? luckyWheel;

    /// <summary>What shows in place of the shop: the wheel with the way back.</summary>
    public required SceneObject luckyWheelView;

    readonly List<SpecialOffer> currentSpecialOffers = [];
    readonly List<ShopButton> componentsButtonListToAnim = [];
    GameShopController? cachedGameShopController;
    GameShopOfferController? cachedGameShopOffersController;
    LiveOpsDataModule? cachedLiveOpsDataModule;
    LuckyWheelController? cachedLuckyWheelController;
    int blinkButtonId = -1;
    List<GameShopOfferData>? currentOffers;
    bool wasComponentsPanelResized;
    bool changeCardSequence;
    bool listensToLegendaryChest;

    /// <summary>Where rewards of the subscription start their flight to the top bar.</summary>
    public Vector3 SubscriptionPanelPosition => subPanel.Owner.Position;

    /// <summary>The cards that take part in the animations, in order.</summary>
    public IReadOnlyList<ShopButton> AnimatedCards => componentsButtonListToAnim;

    public IReadOnlyList<SpecialOffer> OfferViews => currentSpecialOffers;

    /// <summary>The gem pack that waits to stand out, or -1.</summary>
    public int BlinkButtonId => blinkButtonId;

    static bool TutorialPassed => DefinedProperties.TutorialMenuPassed.Value;

    static bool SeenSpecialOffer => DefinedProperties.SeenSpecialOffer.Value;

    public override void Initialize()
    {
        base.Initialize();
        focusSpeed = 10;
        ShowPanels();
        cachedGameShopOffersController = Core.GetModule<GameShopOfferController>();
        cachedGameShopController = Core.GetModule<GameShopController>();
        cachedLiveOpsDataModule = Core.GetModule<LiveOpsDataModule>();
        cachedLuckyWheelController = Core.GetModule<LuckyWheelController>();
        subPanel.Initialize();
        luckyWheelPanel.SetActive(luckyWheel is not null);
        if (cachedGameShopController is { IsDataLoaded: true })
            InitShopCards();
        else if (cachedGameShopController is not null)
            cachedGameShopController.DataLoaded += InitShopCards;
        if (!TutorialPassed)
            return;
        if (pageScroll is NestedScrollRect nested)
        {
            nested.CacheHandlers();
            if (Core.UI.GetWindow<MenuHud>() is { } menu)
                nested.RegisterParentHandler(menu.PageScroll.Owner);
        }
        if (cachedGameShopOffersController is not null)
            cachedGameShopOffersController.OfferListChanged += UpdateOffersAfterPurchase;
    }

    void ShowPanels()
    {
        completeTutorialPanel.SetActive(!TutorialPassed);
        shopPanel.SetActive(TutorialPassed);
    }

    public override void Deinitialize()
    {
        base.Deinitialize();
        if (SeenSpecialOffer)
            currentSpecialOffers.ForEach(view => view.Deinitialize());
        if (cachedGameShopController is not null)
        {
            cachedGameShopController.DataLoaded -= InitShopCards;
            if (listensToLegendaryChest)
                cachedGameShopController.LegendaryChestPurchaseTimes.ValueChanged -=
                    LegendaryChestPurchaseTimesOnValueChanged;
        }
        listensToLegendaryChest = false;
        if (cachedGameShopOffersController is not null)
            cachedGameShopOffersController.OfferListChanged -= UpdateOffersAfterPurchase;
    }

    public void InitShopCards()
    {
        if (cachedGameShopController is not { } shop)
            return;
        shop.DataLoaded -= InitShopCards;
        RefreshCountdown();
        RefreshCardsInShop(shop.GetShopComponentsList());
        RefreshAdCardInShop(false);
        if (!listensToLegendaryChest)
        {
            shop.LegendaryChestPurchaseTimes.ValueChanged += LegendaryChestPurchaseTimesOnValueChanged;
            listensToLegendaryChest = true;
        }
        if (shop.NewCardsInShop.Value)
            foreach (var card in componentsButtonListToAnim)
                SetAlpha(card, 0);
    }

    void RefreshCountdown()
    {
        if (cachedGameShopController is { } shop)
            nextComponentsTimeLabel.SetParameter(
                0,
                MoreUtils.GetFormattedTimeLeft(shop.TimeLeftToComponentsRefresh(), true)
            );
    }

    public void RefreshCardsInShop(IList<string> currentCards)
    {
        componentsButtonListToAnim.Clear();
        var shop = cachedGameShopController;
        bool chest = shop?.LegendaryChestAvailable.Value == true;
        int slots = chest ? Math.Min(5, componentItems.Length) : componentItems.Length;
        for (int i = 0; i < slots; i++)
        {
            var card = componentItems[i];
            card.Owner.SetActive(true);
            if (i < currentCards.Count)
            {
                card.SetActive(true);
                card.SetComponentData(currentCards[i], true);
                componentsButtonListToAnim.Add(card);
            }
            else
                card.SetActive(false);
        }
        // The legendary chest takes the place of the cards it leaves out.
        for (int i = slots; i < componentItems.Length; i++)
            componentItems[i].Owner.SetActive(false);
        bool chestMoved = legendaryChestItem.Owner.IsActive != chest;
        legendaryChestItem.Owner.SetActive(chest);
        if (chest && shop is not null)
        {
            componentsButtonListToAnim.Add(legendaryChestItem);
            legendaryChestItem.GrayOut(shop.LegendaryChestPurchaseTimes.Value < 1);
        }
        // The grid is laid out again when the chest comes or goes, as the cards then take other places.
        if (wasComponentsPanelResized && !chestMoved)
            return;
        if (currentCards.Count > 3 || chest || chestMoved)
            Layouts.Refresh(sizeFitter);
        wasComponentsPanelResized = true;
    }

    public void RefreshAdCardInShop(bool force)
    {
        string name = cachedGameShopController?.GetShopComponentForAd(force) ?? "";
        if (name == "")
        {
            componentForAd.SetActive(false);
            return;
        }
        componentForAd.SetActive(true);
        componentForAd.SetComponentData(name, true);
    }

    public void UpdateTimerOnAdComponent() => componentForAd.UpdateTimer();

    public void LegendaryChestPurchaseTimesOnValueChanged(int value) => legendaryChestItem.GrayOut(value < 1);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!Initialized || !TutorialPassed || cachedGameShopController is not { IsDataLoaded: true } shop)
            return;
        RefreshCountdown();
        if (shop.TimeLeftToComponentsRefresh() <= TimeSpan.Zero && !changeCardSequence)
            RefreshCardsInShopWithAnim();
        if (shop.TimeLeftToComponentForAdRefresh() <= TimeSpan.Zero)
            RenewAdCard();
        else
            componentForAd.UpdateTimer();
    }

    bool renewingAdCard;

    void RenewAdCard()
    {
        if (renewingAdCard || componentForAd.CanvasGroup is not { } group)
        {
            if (componentForAd.CanvasGroup is null)
                RefreshAdCardInShop(false);
            return;
        }
        renewingAdCard = true;
        Tween
            .Sequence()
            .Append(Tween.Value(group.Alpha, 0f, Fade, alpha => group.Alpha = alpha))
            .AppendCallback(() => RefreshAdCardInShop(false))
            .AppendInterval(0.2f)
            .Append(Tween.Value(0f, 1f, Fade, alpha => group.Alpha = alpha))
            .OnComplete(() => renewingAdCard = false)
            .For(componentForAd.Owner);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Initialized && TutorialPassed)
            UpdateOffersList();
    }

    static void SetAlpha(ShopButton button, float alpha)
    {
        if (button.CanvasGroup is { } group)
            group.Alpha = alpha;
    }

    public override void OnPageSelected(bool thisPage)
    {
        base.OnPageSelected(thisPage);
        if (!thisPage || !Initialized)
            return;
        ExponeaWrapper.LogShopOpen();
        ShowPanels();
        luckyWheelView.SetActive(false);
        bool videoForGems = GameShopConfig.Instance.GemsForVideoEnabled;
        gemsForVideoButton.SetActive(videoForGems);
        if (hardCurrencyButtons.Count > 0)
            hardCurrencyButtons[0].Owner.SetActive(!videoForGems);
        if (!TutorialPassed)
            return;
        TryBlinkHardCurrencyButton(0.5f, true);
        if (currentOffers is null)
            UpdateOffersList();
        LogSeenOffers(false);
        if (SeenSpecialOffer)
            cachedGameShopOffersController?.SetOffersSeen();
        if (cachedLuckyWheelController is { IsDataLoaded: true } wheel && wheel.IsVideoAvailable())
            wheel.SetLuckyWheelSeen();
        Layouts.Refresh(luckyWheelPanel);
        if (cachedGameShopController is not { } shop)
            return;
        shop.NewHardCurrencyForVideo.Value = false;
        if (changeCardSequence || !shop.NewCardsInShop.Value)
            return;
        shop.NewCardsInShop.Value = false;
        for (int i = 0; i < componentsButtonListToAnim.Count; i++)
            FadeComponent(componentsButtonListToAnim[i], 0, i * CardStep + 0.5f, true, null).IsPaused = false;
    }
}
