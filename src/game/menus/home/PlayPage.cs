using System.Globalization;
using Chests;
using Gameplay;
using Keystane;
using Keystane.Effects;
using Keystane.UI;
using Modes;
using Modules;
using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Entry;
using Quiverhall.Game.Leagues;
using Quiverhall.Game.Tutorial;
using UI.Controls;
using UI.Menu;

namespace UI.Menu.Play;

/// <summary>
/// The home page: the arena, the trophies, the league, the chest slots and the Play button. After a match it plays the
/// gains in, one after another, and drops the new chest into its slot.
/// </summary>
public partial class PlayPage : MenuPage
{
    public required UICrownChestSlot crownUIChestSlot;
    public UINormalChestSlot[] uIChestSlot = [];
    public required CurrencyAnimationController victoryCurrencyAnimation;
    public required Label throphiesLabel;
    public required ArenaInfo arenaInfo;
    public required ChestInfo chestInfo;
    public SceneObject[] toDisableInTutorial = [];
    public required SceneObject playButton;
    public required TierIcon tierIcon;
    public required Picture hightLightLeagueImage;
    public required SceneObject playPageContentTransform;
    public required SuperTimeBoosterButton superTimeBoosterButton;
    public required SimpleInfoPopup freeRewardsInfo;
    public required Effect contentScaleEffect;

    // Looked up as the page is set up, within the menu, which holds the top bar and requires the modules.
    AppModule appModule = null!;
    TopBarHud topHud = null!;
    ChestsController chestsController = null!;
    TiersController tiers = null!;
    bool closeChestInfo = true;
    Chest? lastDisplayedChestInfoChest;

    /// <summary>The league's flash while it plays; none otherwise.</summary>
    Sequence? leageuSequence;

    public PlayPage() => focusSpeed = 10;

    /// <summary>
    /// The home page of the menu; none while the menu scene is not loaded, as during a match.
    /// </summary>
    public static PlayPage? Current => Core.UI.GetWindow<MenuHud>()?.GetPlayPage();

    /// <summary>The home page, for the menu's own windows, which show only while the menu scene is loaded.</summary>
    public static PlayPage Required => Core.UI.RequireWindow<MenuHud>().GetPlayPage();

    /// <summary>The arena whose chests the player wins: the highest unlocked one, or 1 before the trophies arrive.</summary>
    public static int PlayerArena
    {
        get
        {
            int stakes = GameModesConfig.Instance.Standard.Stakes.Count;
            return Math.Min(GameStateData.league ?? 1, Math.Max(stakes - 1, 0));
        }
    }

    public Chest? ShownChestInfo => lastDisplayedChestInfoChest;

    public override void Initialize()
    {
        base.Initialize();
        appModule = Core.Require<AppModule>();
        topHud = Core.UI.RequireWindow<TopBarHud>();
        chestsController = Core.Require<ChestsController>();
        if (chestsController.IsDataLoaded)
            InitializeSlots();
        else
            chestsController.DataLoaded += InitializeSlots;
        if (appModule.IsDataLoaded)
            OnAppModuleDataLoaded();
        else
            appModule.OnDataLoaded += OnAppModuleDataLoaded;

        UpdateStatsDisplayedData(false);
        GameStateData.getArenasTrophiesArgs.ValueChanged += UpdateLeagueStatsData;
        chestInfo.Owner.SetActive(false);
        TryShowFreeRewardsInfo();
        bool tutorialOver =
            DefinedProperties.TutorialMenuSteps.Value
            == TutorialConfig.Instance.GetMenuStepIndex(DefinedTutorialSteps.TutorialMenuFinished);
        foreach (var item in toDisableInTutorial)
            item.SetActive(tutorialOver);
        tierIcon.SetTier(PlayerProfile.league);
        tiers = Core.Require<TiersController>();
        tiers.TierChanged += OnTierChanged;
        playPageContentTransform.LocalScale = Vector3.One;
        hightLightLeagueImage.Owner.SetActive(false);
        superTimeBoosterButton.Owner.SetActive(false);
        UpdateStatsDisplayedData(true);
        freeRewardsButton.Initialize();
        HomePopups.Register();
        TutorialRewardWindow.AfterGameRewardsRequested += PlayAfterGameRewards;
        ArenaUnlockedWindow.Announced += UpdateArenaInfo;
    }

    public override void Deinitialize()
    {
        TutorialRewardWindow.AfterGameRewardsRequested -= PlayAfterGameRewards;
        ArenaUnlockedWindow.Announced -= UpdateArenaInfo;
        tiers.TierChanged -= OnTierChanged;
        GameStateData.getArenasTrophiesArgs.ValueChanged -= UpdateLeagueStatsData;
        appModule.OnDataLoaded -= OnAppModuleDataLoaded;
        chestsController.DataLoaded -= InitializeSlots;
        foreach (var slot in uIChestSlot)
            slot.Deinitialize();
        crownUIChestSlot.Deinitialize();
        freeRewardsButton.Deinitialize();
        leageuSequence?.Kill();
        leageuSequence = null;
        chestInfo.Owner.KillTweens();
        base.Deinitialize();
    }

    public override void OnPageSelected(bool thisPage)
    {
        base.OnPageSelected(thisPage);
        var tutorial = TutorialConfig.Instance;
        if (tutorial.CurrentMenuStep.ID == DefinedTutorialSteps.TutorialBackToHome)
        {
            Core.UI.RequireWindow<ForceClickHud>().Hide();
            Core.UI.RequireWindow<MenuHud>().BlockPopups = true;
            var next = tutorial.GoToNextMenuStep();
            Core.EngineHost.StartCoroutine(ShowHintForPlay(next));
        }
        superTimeBoosterButton.Refresh();
    }

    /// <summary>The Play button: the league's week-end screens first, then the rewards limit, then the game modes.</summary>
    public void Play()
    {
        if (WeekEndScreenShown())
            return;
        if (IsRewardsLimitReached(chestsController))
        {
            Core.UI.ShowWindow("RewardsLimit");
            return;
        }
        contentScaleEffect.Play();
        Core.UI.RequireWindow<GameModeSelectHud>().Show();
    }

    /// <summary>The league's rankings, after its week-end screens.</summary>
    public void ShowLeaderboards()
    {
        if (!WeekEndScreenShown())
            Core.UI.RequireWindow<LeaderboardsWindow>().Show(false);
    }

    /// <summary>The leagues' tiers, after the week-end screens.</summary>
    public void ShowLeaderboardsTierInfo()
    {
        if (!WeekEndScreenShown())
            Core.UI.RequireWindow<LeaderboardsWindow>().Show(true);
    }

    /// <summary>
    /// Shows the league week-end screen or a pending league chest when there is one; as each window hides the check
    /// runs again, so that the league's screens follow one another, until it finds nothing more to show.
    /// </summary>
    static bool WeekEndScreenShown()
    {
        if (Core.UI.GetWindow<MenuHud>() is null || !LeaguePopups.CheckWeekEnded(null))
            return false;
        Core.UI.WindowHidden -= WeekEndedWindowOnHidden;
        Core.UI.WindowHidden += WeekEndedWindowOnHidden;
        return true;
    }

    static void WeekEndedWindowOnHidden(IWindow window)
    {
        if (Core.UI.GetWindow<MenuHud>() is null || !LeaguePopups.CheckWeekEnded(null))
            Core.UI.WindowHidden -= WeekEndedWindowOnHidden;
    }

    bool IsRewardsLimitReached(ChestsController chests) =>
        chests.GetEmptySlot() is null
        && appModule.DailyRewardsReached()
        && (!chests.IsCrownChestReady() || chests.IsCrownChestRequirementsCompleted());

    /// <summary>Opens the contents bubble over a chest; a later release of the pointer closes it.</summary>
    public void ShowChestInfo(Chest chest, Vector3 position)
    {
        if (closeChestInfo && chest == lastDisplayedChestInfoChest)
            return;
        lastDisplayedChestInfoChest = chest;
        var bubble = chestInfo.AnimationTransform ?? chestInfo.Rect;
        // The place is given for left-to-right reading; the page mirrors its chests in right-to-left.
        bubble.AnchoredPosition = new Vector2(Layouts.RightToLeft ? -position.X : position.X, position.Y);
        bubble.LocalScale = new Vector3(0.95f);
        int arena = PlayerArena;
        if (arena < chest.PerArenaData.Count)
            chestInfo.SetData(chest.PerArenaData[arena], arena + 1);
        chestInfo.Owner.SetActive(true);
        bubble.TweenScale(1, 0.2f).Eased(Ease.OutBack).For(chestInfo.Owner);
        closeChestInfo = false;
    }

    public void RefreshSlotsTimeLabels()
    {
        foreach (var slot in uIChestSlot)
            slot.RefreshOpeningTime(null);
    }

    public void RefreshSlotsQueueIndicators()
    {
        foreach (var slot in uIChestSlot)
            slot.UpdateTapToUnlockOrQueueBadge();
    }

    public void InitializeSlots()
    {
        var chests = chestsController;
        chests.DataLoaded -= InitializeSlots;
        superTimeBoosterButton.Refresh();
        crownUIChestSlot.Initialize(chests.CrownChestSlot.Value);
        for (int i = 0; i < uIChestSlot.Length && i < chests.ChestSlots.Value.Count; i++)
            uIChestSlot[i].Initialize(chests.ChestSlots.Value[i]);
    }

    public void UpdateCrownChestSlot()
    {
        var chests = chestsController;
        chests.CrownChestSeenProgress.Value = chests.CrownChestProgress.Value;
        crownUIChestSlot.SetState();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!Pointer.WentUp)
            return;
        if (closeChestInfo)
        {
            chestInfo.Owner.SetActive(false);
            lastDisplayedChestInfoChest = null;
        }
        else
            closeChestInfo = true;
    }

    void OnAppModuleDataLoaded()
    {
        appModule.OnDataLoaded -= OnAppModuleDataLoaded;
        if (GameStateData.getArenasTrophiesArgs.Value is not null)
            UpdateArenaInfo();
        if (appModule.softCurrencyToShownAfterGame.Value >= 1)
            topHud.SoftCurrencyCounter.UpdateCurrencyLabelSubstracted(appModule.softCurrencyToShownAfterGame.Value);
    }

    void UpdateLeagueStatsData(GetArenasTrophiesArgs? _) => UpdateStatsDisplayedData(true);

    void UpdateStatsDisplayedData(bool updateLastDisplayedArena)
    {
        bool tutorialPassed = DefinedProperties.TutorialMenuPassed.Value;
        // No trophies until the service first answers.
        int trophies = tutorialPassed ? GameStateData.getArenasTrophiesArgs.Value?.score ?? 0 : 0;
        int arena = PlayerArena;
        if (updateLastDisplayedArena)
            appModule.LastDisplayedArena.Value = arena;
        if (tutorialPassed)
            FireArenaTrigger(arena);
        throphiesLabel.SetTextDirectly(trophies.ToString("N0", Device.Culture));
        if (BettingStatistics.GetStats<DartsStats>() is { } stats && trophies > stats.highestTrophies)
        {
            stats.highestTrophies = trophies;
            BettingStatistics.SetStats(stats);
            if (Core.Plugins.Config.GetParameter("DEBUG_MODE", "FALSE") != "TRUE")
                Core.Plugins.GameServices.ReportLeaderboardsScore(trophies, "leaderboard_highest_trophies");
        }
        UpdateArenaInfo();
    }

    /// <summary>Live offers can be aimed at players who reached an arena; the unseen ones are counted again.</summary>
    static void FireArenaTrigger(int arena)
    {
        if (Core.GetModule<GameShopOffer.LiveOpsDataModule>() is not { IsDataLoaded: true } liveOps)
            return;
        liveOps.SetTriggerForType(string.Format(CultureInfo.InvariantCulture, "arena_{0}", arena));
        if (Core.GetModule<GameShopOffer.GameShopOfferController>() is { IsDataLoaded: true } offers)
            offers.GetNewOffersCounter();
    }

    // The card shows the arena the page last displayed, which is already an index, but no arena that has not been
    // announced yet: a newly reached one takes the card once its "New arena!" popup has come.
    void UpdateArenaInfo()
    {
        if (
            !appModule.IsDataLoaded
            || Core.UI.GetWindow<ArenaUnlockedWindow>() is { IsVisible: true } or { IsShowing: true }
        )
            return;
        int arena = appModule.LastDisplayedArena.Value;
        if (Core.Require<Quiverhall.Game.Progression.LevelingController>() is { IsDataLoaded: true } leveling)
            arena = Math.Min(arena, Math.Max(leveling.CurrentSeenLastUnlockedArenaIndex.Value, 0));
        arenaInfo.SetArenaData(arena, true);
    }

    void OnTierChanged(int tier) => tierIcon.SetTier(tier);

    void PlayAfterGameRewards() => Core.EngineHost.StartCoroutine(TryShowAfterGameRewards());

    IEnumerator<Wait> ShowHintForPlay(TutorialMenuStep step)
    {
        // The input's event system is made with the first canvas, and may not be there yet.
        var input = Core.Input.EventSystem;
        input?.Enabled = false;
        yield return Wait.RealSeconds(0.3f);
        // The routine runs on the engine's host, which outlives the menu: its scene may have gone while it waited. The
        // wide button is lit from end to end, as the step's round light would leave most of it dimmed.
        Core.UI.GetWindow<ForceClickHud>()?.Show(playButton, step, playButton as RectObject);
        if (input.IsAlive())
            input.Enabled = true;
    }

    IEnumerator<Wait> WaitAndShowForceClick(Action action)
    {
        // As above, the event system may not be there yet.
        var input = Core.Input.EventSystem;
        input?.Enabled = false;
        yield return Wait.RealSeconds(0.5f);
        if (input.IsAlive())
            input.Enabled = true;
        action();
    }
}
