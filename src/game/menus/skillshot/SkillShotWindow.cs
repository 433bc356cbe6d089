/*
 * Draws the skill-shot event from the state held by SkillShotManagerModule and turns taps into
 * games, purchases and video views. ChangeTab and RefreshWindow copy the module's tiers, claims
 * and key counts into the rows and labels, and BundleChecks picks which buttons to offer. A play
 * tap records the track in the module, passes through BundleCheck for assets and ends in
 * PlaySkillShot. After a game the menu's popup queue calls TryShow, which opens the played track
 * and runs ProcessAnimation; that reads the recorded track again and ends in the win window or the
 * sorry window. The event system is held off from that animation's start to its end.
 */
using System.Globalization;
using DownloadAssetsManagerSpace;
using ExponeaEvents;
using FWSDK;
using GameStates;
using Keystane;
using Keystane.Input;
using Keystane.Networking;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Game.SkillShot;

/// <summary>
/// The skill-shot event's screen: a premium and a free track of five tiers, the keys left, their prices, the time left
/// in the cycle; it starts games, buys keys, offers the free key, and after a game presents what it won.
/// </summary>
[RequiredModules(typeof(DownloadAssetsManager))]
public class SkillShotWindow : StandardWindow
{
    /// <summary>
    /// Tab numbers also index backgroundImages, so a change here must keep the order of that array.
    /// </summary>
    const int PremiumTab = 0;
    const int FreeTab = 1;

    public required Template<SkillShotReward> rewardPrefab;
    public required SceneObject rewardsParent;

    public required CustomButton playButton;
    public required CustomButton videoButton;
    public required Label roundsLeftLabel;
    public required Label playRoundsLeftLabel;
    public required RectObject freeTabButton;
    public required SceneObject freeButtonsContainer;

    public required CustomButton iapPlayButton;
    public required CustomButton iapSinglePlayButton;
    public required CustomButton buyMultiPackButton;
    public required CustomButton buyOnePackButton;
    public required Label iapRoundsLeftLabel;
    public required Label packBuyLabel;
    public required Label singlePriceBuyLabel;
    public required Label packPriceBuyLabel;
    public required RectObject premiumTabButton;
    public required SceneObject premiumButtonsContainer;

    public required Label infoLabel;
    public required Label timeLeftLabel;
    public required SceneObject timeLeftObject;
    public required Picture backgroundImage;
    public required Sprite[] backgroundImages;
    public Color highlightColor = Color.White;
    public Color disabledColor = Color.Grey;
    public Vector2[] tabAnchoredPositions = [];
    /// <summary>
    /// Indexed by tier like the rows; ProcessAnimation blinks the circle of the tier that was won.
    /// </summary>
    public required SceneObject[] circles;

    /// <summary>
    /// One set of rows serves both tracks: Initialize makes them once and RefreshWindow refills
    /// them when the tab changes.
    /// </summary>
    readonly List<SkillShotReward> skillShotRewards = [];
    int tabIndex;
    /// <summary>
    /// Tab to open on the next show. OnWillShow uses it once and then puts the configured tab back,
    /// so a value set by TryShow lasts for a single opening.
    /// </summary>
    int focusedIndexOnShow;
    /// <summary>
    /// Ends the per-frame price polling in OnUpdate once both store items report that they are
    /// initialised.
    /// </summary>
    bool wasInAppInitiated;

    /// <summary>The input's event system, held still through the result's animation; a configuration may make none.</summary>
    EventSystem? eventSystem;
    /// <summary>
    /// While true, OnUpdate switches the event system off again if something else has enabled it.
    /// TryShow sets it and the end of ProcessAnimation clears it.
    /// </summary>
    bool checkIfEventSystemEnabled;

    /// <summary>The result's animation, which runs only after a game.</summary>
    Routine? addProgressEnumerator;

    /// <summary>The entrance of the circles and the rows, which none is before the window is first shown.</summary>
    Sequence? circleAnim;

    /// <inheritdoc cref="circleAnim"/>
    Sequence? rewardsAnim;

    public IReadOnlyList<SkillShotReward> Rewards => skillShotRewards;

    public int TabIndex => tabIndex;

    public bool premiumTabFocused => tabIndex == Config.premiumTabIndex;

    static SkillShotConfig Config => SkillShotConfig.Instance;

    SkillShotManagerModule Module => field ??= Core.Require<SkillShotManagerModule>();

    /// <summary>
    /// Looks the window up at call time, so the registered delegate holds no particular instance.
    /// </summary>
    static readonly Func<UI.Menu.MenuHud, bool> Popup = _ => Core.UI.RequireWindow<SkillShotWindow>().TryShow();

    /// <summary>
    /// Rows have to exist before RefreshWindow fills them, and the module's data is read here
    /// without the IsDataLoaded test used elsewhere.
    /// </summary>
    protected override void Initialize()
    {
        base.Initialize();
        UI.Menu.MenuHud.RegisterPopup(UI.Menu.MenuPopupStep.SkillShot, Popup);
        Module.CycleChanged += OnCycleChanged;
        focusedIndexOnShow = Config.focusedTabIndex;
        SetTabOrder();
        // The premium track decides how many rows there are; a track with fewer tiers leaves the
        // surplus rows as they were.
        foreach (var _ in Module.GetCurrentRewardsData(true))
            skillShotRewards.Add(rewardPrefab.Instantiate(rewardsParent));
        RefreshWindow(false);
        UpdateInAppPrice();
    }

    /// <summary>
    /// Undoes the subscription made in Initialize and stops the result routine, which runs on the
    /// engine's host and would otherwise go on using this window.
    /// </summary>
    protected override void Deinitialize()
    {
        Module.CycleChanged -= OnCycleChanged;
        addProgressEnumerator?.Stop();
        base.Deinitialize();
    }

    void OnCycleChanged() => RefreshWindow(false);

    /// <summary>
    /// Places the two tab buttons by configuration. With premiumTabIndex 0 premium takes position 0
    /// and free position 1; any other value swaps them.
    /// </summary>
    void SetTabOrder()
    {
        // Both positions are needed; with fewer than two the buttons stay where the layout put
        // them.
        if (tabAnchoredPositions.Length < 2)
            return;
        bool swapped = Config.premiumTabIndex != 0;
        premiumTabButton.AnchoredPosition = tabAnchoredPositions[swapped ? 1 : 0];
        freeTabButton.AnchoredPosition = tabAnchoredPositions[swapped ? 0 : 1];
    }

    /// <summary>
    /// Does nothing until the module's data is loaded, so callers may use it at any time.
    /// </summary>
    public void RefreshWindow(bool resetSlider)
    {
        if (Module is not { IsDataLoaded: true } module)
            return;
        // Brought up to date first, so that the key counts, tiers and claims read below belong to
        // the current cycle.
        module.RefreshCycle();
        packBuyLabel.SetParameter(0, Config.packAmount.ToString(CultureInfo.InvariantCulture));
        infoLabel.SetParameter(0, module.JoinedDuration.Value.ToString(CultureInfo.InvariantCulture));
        ShotsLeft(iapRoundsLeftLabel, module.PayPlayKeys);
        roundsLeftLabel.Owner.SetActive(true);
        playRoundsLeftLabel.Owner.SetActive(true);
        ShotsLeft(roundsLeftLabel, module.VideosLeft());
        ShotsLeft(playRoundsLeftLabel, module.VideosLeft());
        bool premium = tabIndex == PremiumTab;
        var tiers = module.GetCurrentRewardsData(premium);
        var claimed = module.GetClaimedReward(premium);
        // Stops at the shorter of rows and tiers. The claimed flags are read with the same index,
        // so they must cover the tiers shown.
        for (int i = 0; i < skillShotRewards.Count && i < tiers.Count; i++)
            skillShotRewards[i].SetForData(tiers[i], claimed[i]);
        BundleChecks();
    }

    /// <summary>
    /// Only exactly 1 takes the singular text; 0 uses the plural format, as 2 or more do.
    /// </summary>
    static void ShotsLeft(Label label, int keys)
    {
        if (keys == 1)
            label.SetText("oneShotLeft");
        else
            label.SetText("multipleShotsLeftFormat", keys.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Decides the buttons from the module's state. It runs at the end of RefreshWindow, and alone
    /// from OnUpdate when the cycle turns over.
    /// </summary>
    void BundleChecks()
    {
        var module = Module;
        // One unclaimed tier on either track keeps the event open; it closes only when both tracks
        // are fully claimed.
        bool open =
            Array.Exists(module.GetClaimedReward(false), claimed => !claimed)
            || Array.Exists(module.GetClaimedReward(true), claimed => !claimed);
        timeLeftObject.SetActive(Config.enabled);
        // Hidden up front, so the early returns below leave it hidden and only the last case can
        // bring it back.
        videoButton.Owner.SetActive(false);
        // With nothing to win, the event disabled or a cycle refresh under way, the play button
        // stays visible but dead and both purchases disappear.
        if (!open || module.IsSkillShotDisabled() || module.WhileRefreshCycle)
        {
            playButton.Owner.SetActive(true);
            playButton.Interactable = false;
            buyMultiPackButton.Owner.SetActive(false);
            buyOnePackButton.Owner.SetActive(false);
            return;
        }
        Offer(iapPlayButton, buyMultiPackButton, module.PayPlayKeys);
        Offer(iapSinglePlayButton, buyOnePackButton, module.PayPlayKeysSingle);
        // A free key in hand comes before the video: with 1 key the play button works and no video
        // is offered.
        if (module.FreePlayKeys >= 1)
        {
            playButton.Owner.SetActive(true);
            playButton.Interactable = true;
            return;
        }
        // Without a free key, either the video button takes the play button's place or, when no
        // video can be watched, a disabled play button stays.
        bool video = module.CanWatchVideo();
        videoButton.Owner.SetActive(video);
        playButton.Owner.SetActive(!video);
        playButton.Interactable = false;
    }

    /// <summary>
    /// Shows one button of the pair at a time: 0 keys gives the buy button, 1 or more the play
    /// button.
    /// </summary>
    static void Offer(CustomButton play, CustomButton buy, int keys)
    {
        play.Owner.SetActive(keys >= 1);
        play.Interactable = keys >= 1;
        buy.Owner.SetActive(keys < 1);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Module is not { IsDataLoaded: true } module)
            return;
        // Repeated per frame because other code may enable the event system during the result's
        // animation, which would let taps through.
        if (checkIfEventSystemEnabled && eventSystem is { Enabled: true } held)
            held.Enabled = false;
        var left = module.GetTimeLeftForCurrentCycle();
        // The last partial second is hidden: 1.0 s left still shows the timer, 0.9 s does not.
        bool showTime = Config.enabled && left >= TimeSpan.FromSeconds(1);
        timeLeftObject.SetActive(showTime);
        if (showTime)
            timeLeftLabel.SetParameter(0, SolvaryStore.MoreUtils.GetFormattedTimeLeft(left, true));
        // The cycle can turn over while the window is open; a true result means that the buttons
        // must be chosen again.
        if (module.RefreshCycle())
            BundleChecks();
        if (!wasInAppInitiated)
            CheckInAppInitiated();
    }

    /// <summary>
    /// Polled from OnUpdate until prices can be shown. An early return leaves the flag false, so
    /// the next frame tries again.
    /// </summary>
    void CheckInAppInitiated()
    {
        var single = Core.Store.GetStoreItem(Config.singleStoreItemKey ?? "");
        var pack = Core.Store.GetStoreItem(Config.packStoreItemKey ?? "");
        // Both items must be in the catalogue, and at least one must be an in-app item, before
        // initialisation is worth asking about.
        if (single is null || pack is null || !(single.IsInapp || pack.IsInapp))
            return;
        wasInAppInitiated = IsInited(Config.singleStoreItemKey) && IsInited(Config.packStoreItemKey);
        if (wasInAppInitiated)
            UpdateInAppPrice();
    }

    static bool IsInited(string? key) => key is not null && PluginManager.Store.IsInappInited(key);

    /// <summary>
    /// Sets the flag as well as the labels, so a call made when both items are ready also ends the
    /// polling.
    /// </summary>
    void UpdateInAppPrice()
    {
        SetPrice(singlePriceBuyLabel, Config.singleStoreItemKey);
        SetPrice(packPriceBuyLabel, Config.packStoreItemKey);
        wasInAppInitiated = IsInited(Config.singleStoreItemKey) && IsInited(Config.packStoreItemKey);
    }

    /// <summary>
    /// Shows the store's price, or the localised "buy" when there is no key, the price reads "0" or
    /// the item is not initialised yet.
    /// </summary>
    static void SetPrice(Label label, string? key)
    {
        string price = key is null ? "0" : Core.Store.GetItemFormattedPrice(key, "", Keystane.Store.PriceFormat.Name);
        if (price == "0" || !IsInited(key))
        {
            // The label's mode has to match the kind of text: localisation key here, literal price
            // in the other branch.
            label.UseNonLocalizedTextInput = false;
            label.SetText("buy");
        }
        else
        {
            label.UseNonLocalizedTextInput = true;
            label.SetTextDirectly(price);
        }
    }

    /// <summary>Asked first by the menu's popup queue: opens for a result that waits to be paid.</summary>
    public bool TryShow()
    {
        if (Module is not { IsDataLoaded: true } module)
            return false;
        // Comes before the reward test, so that the test sees the state left after an abandoned
        // game is cleared.
        module.ClearAbandonedGame();
        if (!module.IsSkillShotRewardAvailable())
            return false;
        checkIfEventSystemEnabled = true;
        // Must be set before the window is shown, because OnWillShow reads it: the result belongs
        // on the track that was played, not on the configured one.
        focusedIndexOnShow = module.lastPremiumPlay.Value ? PremiumTab : FreeTab;
        ShowWithoutTransition();
        MenuState.BlockLoadingHide = false;
        // The animation waits for the loading window to go, so that it is not played behind it.
        if (Core.UI.PredefinedWindows.LoadingWindow is { } loading)
            loading.Hide(CheckAndStartAnimation, CheckAndStartAnimation);
        else
            CheckAndStartAnimation();
        return true;
    }

    void CheckAndStartAnimation()
    {
        var module = Module;
        int result = module.CheckResultForAnimation();
        // -1 means that there is no result to animate, so the event system is left alone.
        if (result == -1)
            return;
        eventSystem = Core.Input.EventSystem;
        eventSystem?.Enabled = false;
        // An earlier run is stopped first, so two routines never present a result at the same
        // time.
        addProgressEnumerator?.Stop();
        addProgressEnumerator = Core.EngineHost.StartCoroutine(ProcessAnimation(result));
    }

    IEnumerator<Wait> ProcessAnimation(int distance)
    {
        var module = Module;
        bool premium = module.lastPremiumPlay.Value;
        var claimed = module.GetClaimedReward(premium);
        int n = claimed.Length;
        int tier = n - Math.Min(Math.Max(distance, 0), n);
        eventSystem?.Enabled = false;
        yield return Wait.RealSeconds(0.5f);
        // Turns the distance into a tier with the claimed flags in view; a tier equal to the
        // array's length means nothing was won.
        tier = SkillShotManagerModule.RewardTierForResult(distance, claimed);
        yield return Wait.RealSeconds(0.2f);
        if (tier >= n)
        {
            // The result is cleared and saved before the sorry window opens, so it does not depend
            // on that window being closed.
            module.ClearForNoReward();
            Core.Data.SaveAll();
            if (Core.UI.GetWindow(SorryWindowKey) is { } sorry)
            {
                // Subscribed before Show; WndOnHidden takes itself off again.
                sorry.Hidden += WndOnHidden;
                sorry.Show();
            }
            MenuState.PlayMenuMusic();
        }
        else
        {
            // Claimed flags, rows and circles come from different sources, so the tier is checked
            // against the length of each before use.
            if (tier < skillShotRewards.Count)
                skillShotRewards[tier].BounceImage();
            if (tier < circles.Length)
                Blink(circles[tier]);
            yield return Wait.RealSeconds(1f);
            // The routine runs on the engine's host, which outlives the menu: its scene may have gone while it waited.
            Core.UI.GetWindow<SkillShotWinWindow>()?.Show(tier, premium);
        }
        // Without this, OnUpdate would switch the event system off again on the next frame.
        checkIfEventSystemEnabled = false;
        eventSystem?.Enabled = true;
        addProgressEnumerator = null;
    }

    public const string SorryWindowKey = "SorryWindow";

    /// <summary>
    /// Fades to white and back three times. One pass takes 0.165 + 0.165 = 0.33 s, so three take
    /// 0.99 s and fit the one-second wait in ProcessAnimation.
    /// </summary>
    static void Blink(SceneObject circle)
    {
        foreach (var graphic in circle.GetAllInChildren<Graphic>())
        {
            var own = graphic.Color.WithAlpha(1);
            Tween
                .Sequence()
                .Append(Tween.Value(own, Color.White, 0.165f, color => graphic.Color = color))
                .Append(Tween.Value(Color.White, own, 0.165f, color => graphic.Color = color))
                .Looped(3)
                .Unscaled()
                .For(graphic);
        }
    }

    /// <summary>
    /// Removes its own subscription, since the next lost game adds it again and the handlers would
    /// pile up.
    /// </summary>
    void WndOnHidden()
    {
        if (Core.UI.GetWindow(SorryWindowKey) is { } sorry)
            sorry.Hidden -= WndOnHidden;
        if (Module.IsSkillShotDisabled())
            Exit();
    }

    /// <summary>Leaves for the menu, which it reloads without this window.</summary>
    public void Exit()
    {
        // Runs as the loading window's callback where there is one, so the state changes behind
        // it; otherwise it is called at once.
        void Switch()
        {
            // The window service keeps its windows through the menu's reload, so the window closes itself first.
            HideWithoutTransition();
            Core.States.SwitchState("menu");
        }
        if (Core.UI.PredefinedWindows.LoadingWindow is { } loading)
            loading.Show(Switch, Switch);
        else
            Switch();
    }

    /// <summary>Shows the bow of the focused track: stake 1 of the skill-shot mode for the premium track, 0 for the free.</summary>
    public void ShowBowSetWindow()
    {
        if (Core.UI.GetWindow<SkillShotSetsWindow>() is { } sets)
            sets.Show(SkillShotSetsWindow.TrackBow(premiumTabFocused), premiumTabFocused);
    }

    /// <summary>
    /// Any index other than PremiumTab is treated as the free track. tabIndex is set first because
    /// RefreshWindow reads it to choose the tiers.
    /// </summary>
    public void ChangeTab(int index)
    {
        tabIndex = index;
        var selected = index == PremiumTab ? premiumTabButton : freeTabButton;
        var other = index == PremiumTab ? freeTabButton : premiumTabButton;
        foreach (var graphic in other.GetAllInChildren<Graphic>(true))
            graphic.Color = disabledColor;
        foreach (var graphic in selected.GetAllInChildren<Graphic>(true))
            graphic.Color = highlightColor;
        (index == PremiumTab ? freeButtonsContainer : premiumButtonsContainer).SetActive(false);
        (index == PremiumTab ? premiumButtonsContainer : freeButtonsContainer).SetActive(true);
        selected.MoveToLast();
        other.MoveToFirst();
        // Guards against a background list shorter than the tabs; the picture then stays as it is.
        if (backgroundImages.Length > index)
            backgroundImage.Sprite = backgroundImages[index];
        Module.ChangeTab(index);
        RefreshWindow(false);
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        ChangeTab(focusedIndexOnShow);
        focusedIndexOnShow = Config.focusedTabIndex;
        // Entrances left from an earlier show are killed, or old and new tweens would drive the
        // same scales.
        circleAnim?.Kill();
        rewardsAnim?.Kill();
        circleAnim = ScaleIn(circles, 0.8f, 1f, Ease.OutBack);
        rewardsAnim = ScaleIn([.. skillShotRewards.Select(row => row.Owner)], 0.3f, 0.75f, Ease.Linear);
    }

    /// <summary>Scales items in from the last to the first, one after another, after half a second.</summary>
    static Sequence ScaleIn(IReadOnlyList<SceneObject> items, float each, float total, Ease ease)
    {
        var sequence = Tween.Sequence();
        // Spreads the starts so that the last item ends at total. Five rows with 0.3 and 0.75 give
        // 0.45 / 4 = 0.1125 s between starts. A single item gets 0, which avoids dividing by zero.
        float spacing = items.Count > 1 ? (total - each) / (items.Count - 1) : 0;
        for (int i = items.Count - 1, order = 0; i >= 0; i--, order++)
        {
            // Zeroed at once, so the items stay invisible through the half-second delay.
            items[i].LocalScale = Vector3.Zero;
            sequence.Insert(0.5f + order * spacing, items[i].TweenScale(1, each).Eased(ease));
        }
        // An empty list has no item to tie the sequence to, so a fresh object stands in.
        return sequence.For(items.Count > 0 ? items[0] : new object());
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        // The window is hidden as the menu goes too, when the hud may be gone before it. The home page that the mode
        // cards scaled away on the way here comes back with the pager.
        if (Core.UI.GetWindow<UI.Menu.MenuHud>() is not { } menu)
            return;
        menu.PageScroll.Enabled = true;
        menu.GetPlayPage().contentScaleEffect.PlayReverse();
    }

    /// <summary>
    /// The track is recorded before the game starts; TryShow and ProcessAnimation read it
    /// afterwards to present the result on the right track.
    /// </summary>
    public void AdPlayClick()
    {
        var module = Module;
        module.lastPremiumPlay.Value = false;
        BundleCheck(playButton);
    }

    /// <summary>
    /// The flag tells PlaySkillShot which paid key count to check: single keys here, pack keys in
    /// PackIapPlayClick.
    /// </summary>
    public void SingleIapPlayClick()
    {
        Module.IsSinglePlayClicked = true;
        IapPlayClick(iapSinglePlayButton);
    }

    public void PackIapPlayClick()
    {
        Module.IsSinglePlayClicked = false;
        IapPlayClick(iapPlayButton);
    }

    void IapPlayClick(CustomButton button)
    {
        Module.lastPremiumPlay.Value = true;
        BundleCheck(button);
    }

    void BundleCheck(CustomButton button)
    {
        // A catalogue without the skill shot's mode, or a stake without a bundle, needs nothing downloaded.
        string bundle =
            Modes.GameModesConfig.Instance.GetGameMode("SkillShootMode")?.Stakes.FirstOrDefault()?.BundleName ?? "";
        if (bundle.Length == 0)
        {
            PlaySkillShot();
            return;
        }
        var assets = Core.Require<DownloadAssetsManager>();
        // Downloaded and loaded assets start the game now; downloaded but unloaded ones are loaded
        // first, with PlaySkillShot as the callback.
        if (assets.CheckAssetDownloaded(bundle))
        {
            if (assets.isLoaded)
                PlaySkillShot();
            else
                assets.StartLoadingAllAssetsForArena(bundle, PlaySkillShot, null);
            return;
        }
        EngineLog.Error("Cannot download asset. ArenaLoadingHandler cannot be found.");
    }

    /// <summary>
    /// May run well after the tap, once assets have loaded, so keys and cycle are tested here
    /// again.
    /// </summary>
    void PlaySkillShot()
    {
        var module = Module;
        int premiumKeys = module.IsSinglePlayClicked ? module.PayPlayKeysSingle : module.PayPlayKeys;
        // Stops only when both the free count and the chosen paid count are below 1.
        if (module.FreePlayKeys < 1 && premiumKeys < 1)
            return;
        if (!module.WhileRefreshCycle)
            Core.Require<CommunicationModule>().StartSkillShotGame();
    }

    public void OnBuyOneShotClick()
    {
        if (Module is { WhileRefreshCycle: false })
            BuySkillShots(Config.singleStoreItemKey);
    }

    public void OnBuyShotPackClick()
    {
        if (Module is { WhileRefreshCycle: false })
            BuySkillShots(Config.packStoreItemKey);
    }

    /// <summary>
    /// Does nothing for a missing key or an item absent from the catalogue. The click is logged
    /// before the login check, so it counts even if no purchase follows.
    /// </summary>
    void BuySkillShots(string? storeKey)
    {
        if (storeKey is null || Core.Store.GetStoreItem(storeKey) is not { } item)
            return;
        ExponeaWrapper.LogShopItemClicked(
            storeKey,
            (item.ValueInCents / 100f).ToString(CultureInfo.InvariantCulture),
            "real_money",
            null
        );
        var services = Core.Plugins.GameServices;
        if (services.IsLoggedIn())
        {
            Core.Store.TryItemPurchaseForRealMoney(storeKey, PurchaseCallback);
            return;
        }
        // Both outcomes are subscribed before the login starts, and whichever comes removes both.
        // The login does not resume the purchase; success only refreshes the prices.
        services.LoginSuccess += GameServicesOnLoginSuccess;
        services.LoginFail += GameServicesOnLoginFail;
        services.LogIn();
    }

    /// <summary>
    /// Gives only the sound; no keys are added here.
    /// </summary>
    void PurchaseCallback(string storeKey, bool success)
    {
        if (success)
            Core.Audio.Play("reward");
    }

    void GameServicesOnLoginSuccess()
    {
        // Called for its clean-up alone: it drops both subscriptions, which success needs as much
        // as failure.
        GameServicesOnLoginFail();
        UpdateInAppPrice();
    }

    void GameServicesOnLoginFail()
    {
        Core.Plugins.GameServices.LoginSuccess -= GameServicesOnLoginSuccess;
        Core.Plugins.GameServices.LoginFail -= GameServicesOnLoginFail;
    }

    public void WatchVideo()
    {
        if (Module is not { } module || !module.CanWatchVideo())
        {
            // The button was out of date, so the window is redrawn to match what the module allows
            // now.
            RefreshWindow(false);
            return;
        }
        ExponeaWrapper.LastDisplayedVideoProvider = "";
        ExponeaWrapper.LogVideoAdView("request", "skillShot", "skillShot", 1);
        Core.Adverts.Videos.Show(
            "overall",
            (_, result) =>
            {
                string action = result switch
                {
                    Keystane.Advertisements.VideoPlaybackResult.Finished => "finished",
                    Keystane.Advertisements.VideoPlaybackResult.Canceled => "canceled",
                    _ => "failed",
                };
                ExponeaWrapper.LogVideoAdView(action, "skillShot", "skillShot", 1);
                // Only a video watched to the end counts; cancelled and failed ones are logged and
                // earn nothing.
                if (result != Keystane.Advertisements.VideoPlaybackResult.Finished)
                    return;
                // Credited before the window is tested, so the view counts even if the window went
                // away during the video; only the redraw needs it alive.
                module.VideoWatched();
                if (this.IsAlive())
                    RefreshWindow(false);
            }
        );
    }
}
