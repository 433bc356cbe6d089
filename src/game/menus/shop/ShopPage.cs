/*
 * Keeps the shop's cards, offers and chest in step with the daily shop and offer controllers.
 * Initialize wires the page and fills the cards once the shop's data is loaded, OnUpdate watches
 * the two refresh timers, and OnPageSelected does what belongs to the player's arrival.
 * RefreshCardsInShop rebuilds componentsButtonListToAnim, the ordered list that the fades walk.
 * The controller's NewCardsInShop flag links two of these steps: InitShopCards makes new cards
 * transparent while it is set, and OnPageSelected clears it and fades them in. Deinitialize takes
 * the event handlers off again.
 */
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

    /// <summary>
    /// Slots in display order. While the legendary chest is on offer, no more than the first five
    /// are used.
    /// </summary>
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
    /// <summary>
    /// The controllers are looked up on first use and then kept, so constructing the page asks for
    /// none of them.
    /// </summary>
    GameShopController DailyShop => field ??= Core.Require<GameShopController>();
    GameShopOfferController OfferController => field ??= Core.Require<GameShopOfferController>();
    LiveOpsDataModule LiveOps => field ??= Core.Require<LiveOpsDataModule>();
    LuckyWheelController WheelController => field ??= Core.Require<LuckyWheelController>();
    int blinkButtonId = -1;
    List<GameShopOfferData>? currentOffers;
    /// <summary>
    /// Turns true at the end of the first full card refresh. From then on the grid is laid out
    /// again only when the chest comes or goes.
    /// </summary>
    bool wasComponentsPanelResized;
    /// <summary>
    /// While true, OnUpdate starts no second change of cards and OnPageSelected leaves the fade-in
    /// alone.
    /// </summary>
    bool changeCardSequence;
    /// <summary>
    /// InitShopCards is public and may run more than once; this flag keeps the chest's handler from
    /// being added twice.
    /// </summary>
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
        subPanel.Initialize();
        luckyWheelPanel.SetActive(luckyWheel is not null);
        // Data that is already loaded fills the cards at once. Otherwise InitShopCards waits for
        // the event and takes its own handler off when it runs.
        if (DailyShop.IsDataLoaded)
            InitShopCards();
        else
            DailyShop.DataLoaded += InitShopCards;
        // The cards above are prepared even during the tutorial; the scroll link and the offer
        // handler below are set up only when it is passed.
        if (!TutorialPassed)
            return;
        if (pageScroll is NestedScrollRect nested)
        {
            nested.CacheHandlers();
            nested.RegisterParentHandler(Core.UI.RequireWindow<MenuHud>().PageScroll.Owner);
        }
        OfferController.OfferListChanged += UpdateOffersAfterPurchase;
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
        // Removing a handler that was never added does nothing, so this holds whether or not the
        // data came before the page was closed.
        DailyShop.DataLoaded -= InitShopCards;
        if (listensToLegendaryChest)
            DailyShop.LegendaryChestPurchaseTimes.ValueChanged -= LegendaryChestPurchaseTimesOnValueChanged;
        listensToLegendaryChest = false;
        OfferController.OfferListChanged -= UpdateOffersAfterPurchase;
    }

    public void InitShopCards()
    {
        var shop = DailyShop;
        shop.DataLoaded -= InitShopCards;
        RefreshCountdown();
        RefreshCardsInShop(shop.GetShopComponentsList());
        RefreshAdCardInShop(false);
        if (!listensToLegendaryChest)
        {
            shop.LegendaryChestPurchaseTimes.ValueChanged += LegendaryChestPurchaseTimesOnValueChanged;
            listensToLegendaryChest = true;
        }
        // New cards stay transparent until the page is selected; otherwise they would show in full
        // before their fade-in begins.
        if (shop.NewCardsInShop.Value)
            foreach (var card in componentsButtonListToAnim)
                SetAlpha(card, 0);
    }

    void RefreshCountdown()
    {
        nextComponentsTimeLabel.SetParameter(
            0,
            MoreUtils.GetFormattedTimeLeft(DailyShop.TimeLeftToComponentsRefresh(), true)
        );
    }

    /// <summary>
    /// Fills the slots from the given part names and rebuilds the animation list. For example, with
    /// six slots, four names and the chest on offer, slots 0 to 3 show parts, slot 4 shows its
    /// locked face, slot 5 is hidden, and the list holds the four cards followed by the chest.
    /// </summary>
    public void RefreshCardsInShop(IList<string> currentCards)
    {
        componentsButtonListToAnim.Clear();
        var shop = DailyShop;
        bool chest = shop.LegendaryChestAvailable.Value;
        int slots = chest ? Math.Min(5, componentItems.Length) : componentItems.Length;
        for (int i = 0; i < slots; i++)
        {
            var card = componentItems[i];
            // Switches the whole object back on, as an earlier refresh may have hidden it for the
            // chest. The card's own SetActive below only chooses between the part and the locked
            // face.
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
        // Must be read before the next line, which overwrites the state it compares with.
        bool chestMoved = legendaryChestItem.Owner.IsActive != chest;
        legendaryChestItem.Owner.SetActive(chest);
        if (chest)
        {
            componentsButtonListToAnim.Add(legendaryChestItem);
            legendaryChestItem.GrayOut(shop.LegendaryChestPurchaseTimes.Value < 1);
        }
        // The grid is laid out again when the chest comes or goes, as the cards then take other places.
        if (wasComponentsPanelResized && !chestMoved)
            return;
        // On the first pass, three cards or fewer without a chest need no new layout. A chest that
        // has just gone still does, which is why chestMoved is tested besides chest.
        if (currentCards.Count > 3 || chest || chestMoved)
            Layouts.Refresh(sizeFitter);
        wasComponentsPanelResized = true;
    }

    /// <summary>
    /// An empty name from the controller means there is no part to offer, and the card shows its
    /// locked face. The card itself passes force as true after a video's part is collected; the
    /// timer and the first fill pass false.
    /// </summary>
    public void RefreshAdCardInShop(bool force)
    {
        string name = DailyShop.GetShopComponentForAd(force);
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
        if (!Initialized || !TutorialPassed || DailyShop is not { IsDataLoaded: true } shop)
            return;
        RefreshCountdown();
        // The time left may stay at zero for several frames, so the flag keeps a running change
        // from being started again.
        if (shop.TimeLeftToComponentsRefresh() <= TimeSpan.Zero && !changeCardSequence)
            RefreshCardsInShopWithAnim();
        if (shop.TimeLeftToComponentForAdRefresh() <= TimeSpan.Zero)
            RenewAdCard();
        else
            componentForAd.UpdateTimer();
    }

    /// <summary>
    /// True from the start of the ad card's fade to its end. OnUpdate may call RenewAdCard on each
    /// frame meanwhile, and those calls must not stack further fades.
    /// </summary>
    bool renewingAdCard;

    void RenewAdCard()
    {
        if (renewingAdCard || componentForAd.CanvasGroup is not { } group)
        {
            // Without a canvas group there is nothing to fade, so the part is swapped at once.
            if (componentForAd.CanvasGroup is null)
                RefreshAdCardInShop(false);
            return;
        }
        renewingAdCard = true;
        // Fades out for 0.25 s, swaps the part while the card is invisible, waits 0.2 s and fades
        // in for 0.25 s, about 0.7 s in all.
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
        // An enable that comes before Initialize or during the tutorial leaves the offers alone.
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
        // The tutorial may have been passed since Initialize, so the choice of panel is made again
        // on each visit.
        ShowPanels();
        luckyWheelView.SetActive(false);
        bool videoForGems = GameShopConfig.Instance.GemsForVideoEnabled;
        gemsForVideoButton.SetActive(videoForGems);
        // The video button and the first gem pack exclude each other: one shows exactly when the
        // other is hidden.
        if (hardCurrencyButtons.Count > 0)
            hardCurrencyButtons[0].Owner.SetActive(!videoForGems);
        if (!TutorialPassed)
            return;
        TryBlinkHardCurrencyButton(0.5f, true);
        // Offers are fetched here only if no earlier update has filled them.
        if (currentOffers is null)
            UpdateOffersList();
        LogSeenOffers(false);
        if (SeenSpecialOffer)
            OfferController.SetOffersSeen();
        if (WheelController is { IsDataLoaded: true } wheel && wheel.IsVideoAvailable())
            wheel.SetLuckyWheelSeen();
        Layouts.Refresh(luckyWheelPanel);
        var shop = DailyShop;
        shop.NewHardCurrencyForVideo.Value = false;
        // Leaving during a running card change keeps NewCardsInShop as it is, so a later visit can
        // still play the fade.
        if (changeCardSequence || !shop.NewCardsInShop.Value)
            return;
        // Cleared before the fades start, so the same set of cards does not fade in again on the
        // next visit.
        shop.NewCardsInShop.Value = false;
        // The start values are staggered by CardStep: 0.5, 0.65 and 0.8 for the first three cards.
        // Each fade is set running here by clearing IsPaused.
        for (int i = 0; i < componentsButtonListToAnim.Count; i++)
            FadeComponent(componentsButtonListToAnim[i], 0, i * CardStep + 0.5f, true, null).IsPaused = false;
    }
}
