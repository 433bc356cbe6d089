/*
 * Shows the challenge the player has joined and leads from one match to the next until its chest
 * is paid. Show comes first, as it stores the mode and reward table that the other methods read.
 * If no games have been played since the last look, it settles the buttons and any waiting reward
 * at once; otherwise it draws the last seen score and leaves canUpdatePanels off. A reward claim
 * runs from TryShowOneTimeRewardToClaim through the bar's marker to SetOneTimeReward, and ends in
 * CollectOneTimeReward, which raises TopWins and grants. OnUpdate closes the popups on a pointer
 * release and swaps Play for Finish when the run ends.
 */
using System.Globalization;
using Chests;
using Keystane;
using Keystane.UI;
using Modes;
using Quiverhall.Engine.Ui;
using SolvaryStore;
using Store;
using UI.Chests;
using UI.Controls;
using UI.Menu;

namespace Quiverhall.Game.Challenges;

/// <summary>
/// The joined challenge in place of the list: wins, losses, the rewards bar, the chest earned so far and what the next
/// win adds, and the time left. Play starts the next match; Finish pays the chest of a finished run.
/// </summary>
public partial class JoinedChallengePanel : Behaviour
{
    const float basicAnimationTime = 0.25f;

    public required SceneObject medal;
    public required Label winsLabel;
    public Picture[] loses = [];
    public required ChallengeRewardsProgressBar progressBar;
    public required Label progressWinsLabel;
    public required Label softCurrencyReward;
    public required Label cardsReward;
    public required Label softCurrencyNextWinReward;
    public required Label cardsNextWinReward;
    public required CanvasGroup nextRewardPanel;
    public required Label challengeName;
    public required Picture challengeIcon;
    public required SceneObject oneTimeRewardParticlesFrom;
    public required ChallengeTime time;

    /// <summary>Sparks of a win, for a skin that brings them; the shipped panel has none.</summary>
    public SceneObject? winsUpParticles;
    public required ChallengeRewardPopup rewardPopup;
    public required ChestInfo chestInfo;
    public required CanvasGroup playButton;
    public required CanvasGroup finishButton;
    public required SceneObject blockCollider;
    public required SceneObject oneTimeRewardButtonCollider;
    public required SceneObject deckButton;
    public required CanvasGroup leaderboardsPanelGroup;
    public required Picture leaderboardsPanelFrameImage;

    static ChallengesController Controller => Core.Require<ChallengesController>();
    GameMode? gameMode;

    /// <summary>The joined challenge's rewards along the way; none before one is shown, or for a challenge without.</summary>
    Dictionary<int, GameShopOfferContent>? rewardsList;
    /// <summary>
    /// Makes OnUpdate skip one closing check after the popup opens, or the release that tapped a
    /// marker could close the popup it had just opened.
    /// </summary>
    bool wasPopupSwitchedOnThisFrame;
    /// <summary>
    /// True when the next pointer release may close the chest bubble. ShowChestReward clears it, so
    /// the release of the opening tap only sets it again and the following release closes the
    /// bubble.
    /// </summary>
    bool closeChestInfo = true;
    /// <summary>
    /// Wins the chest bubble was last filled for, or -1 once a release has closed it, which matches
    /// no win count.
    /// </summary>
    int lastDisplayedWins = -1;
    /// <summary>
    /// While false, OnUpdate may not swap the buttons, because the panel still shows a score older
    /// than the current one.
    /// </summary>
    bool canUpdatePanels;

    /// <summary>The counters' run after a match, while it lasts.</summary>
    Sequence? showSequence;

    /// <summary>The league medal's part of that run, while it lasts.</summary>
    Sequence? leageuSequence;

    // None is joined before the player joins one.
    ChallengesController.Challenge? Joined => Controller.CurrentJoinedChallenge.Value;

    /// <summary>
    /// At least 1, even without a mode or with a configured maximum of 0, so the bar and the label
    /// never get a total of zero.
    /// </summary>
    int MaxWins => gameMode is null ? 1 : Math.Max(ChallengesController.MaxWins(gameMode), 1);

    public void Show()
    {
        canUpdatePanels = false;
        leaderboardsPanelGroup.Owner.SetActive(false);
        blockCollider.SetActive(false);
        oneTimeRewardButtonCollider.SetActive(false);
        chestInfo.Owner.SetActive(false);
        wasPopupSwitchedOnThisFrame = false;
        // With nothing joined, or a mode the config lacks, the overlays are already hidden, while
        // the labels, gameMode and rewardsList keep their former values.
        if (Joined is not { } joined || GameModesConfig.Instance.GetGameMode(joined.ChallengeId) is not { } mode)
            return;
        gameMode = mode;
        deckButton.SetActive(mode.IsModeDataTrue("requiredSets"));
        ChallengePanel.ShowName(challengeName, mode);
        challengeIcon.Sprite = SpritesProvider.Required.GetChallengeTitleIconSprite(
            mode.GameModesDatas.GetValueOrDefault("challengeIcon") ?? ""
        );
        rewardsList = ChallengesController.GetChallengeOneTimeRewards(mode.Name, joined.Arena);
        winsLabel.SetTextDirectly(Text(joined.LastSeenWins));
        // Losses are the seen games less the seen wins: 5 games with 3 wins turn on loses[0] and
        // loses[1]. A count above the array's length simply turns them all on.
        for (int i = 0; i < loses.Length; i++)
            loses[i].Owner.SetActive(i < joined.LastSeenGames - joined.LastSeenWins);
        progressBar.numberOfWins = MaxWins;
        // Assigned rather than added, so showing the panel again does not make one tap call
        // SetOneTimeReward twice and close what it opened.
        progressBar.onSelectRewardWithLevel = SetOneTimeReward;
        UpdateProgressWinsLabel(joined.LastSeenWins, MaxWins);
        UpdateRewardsLabels(joined.LastSeenWins);
        (playButton.Alpha, finishButton.Alpha) = (1, 1);
        time.Owner.SetActive(joined.HasEndTime);
        if (joined.HasEndTime)
            time.SetTimer(mode.Name, true);
        progressBar.ForceLayoutUpdate(rewardsList, 0, joined.LastSeenWins, joined.TopWins);
        // Equal counts mean that the score drawn above is current. Otherwise Play stays up
        // whatever the run's state, and no reward is offered yet.
        if (joined.LastSeenGames == joined.CurrentGames)
        {
            UpdatePanels();
            canUpdatePanels = true;
            TryShowOneTimeRewardToClaim();
        }
        else
        {
            playButton.Owner.SetActive(true);
            finishButton.Owner.SetActive(false);
            SetOneTimeReward(-1);
        }
    }

    public void UpdateProgressWinsLabel(int wins, int totalWins) =>
        progressWinsLabel.SetParameters(Text(wins), Text(totalWins));

    /// <summary>
    /// Shows the chest at this win count and what one more win adds: with 100 coins now and 150 in
    /// the next row, the labels read 100 and +50. Without a mode, chest or row, the labels keep
    /// their text.
    /// </summary>
    public void UpdateRewardsLabels(int wins)
    {
        if (
            gameMode is null
            || ChallengeTexts.RewardChest(gameMode) is not { } chest
            || ChallengeTexts.ChestRow(chest, wins) is not { } row
        )
            return;
        // The same multiplier goes into both rows' card counts, so their difference is the gain of
        // the win alone. Coins take no multiplier.
        float bonus = Leagues.TiersController.GetCurrentBonusMultiplier();
        int cards = row.GetCardsCount(bonus);
        int coins = row.MinimumSoftCurrency;
        softCurrencyReward.SetTextDirectly(ChallengeTexts.Number(coins));
        cardsReward.SetTextDirectly("x" + ChallengeTexts.Number(cards));
        int next = wins + 1;
        // There is no next win to describe at the maximum or past the chest's last row, and the
        // check keeps the index below in range.
        if (next > MaxWins || next >= chest.PerArenaData.Count)
            return;
        var nextRow = chest.PerArenaData[next];
        softCurrencyNextWinReward.SetTextDirectly("+" + ChallengeTexts.Number(nextRow.MinimumSoftCurrency - coins));
        cardsNextWinReward.SetTextDirectly("+" + ChallengeTexts.Number(nextRow.GetCardsCount(bonus) - cards));
    }

    /// <summary>
    /// Leaves exactly one of Play and Finish active, as the controller judges the run, and shows
    /// the timer only for an unfinished run that has an end time.
    /// </summary>
    public void UpdatePanels()
    {
        bool finished = Controller.IsCurrentSeenJoinedChallengeFinished();
        playButton.Owner.SetActive(!finished);
        finishButton.Owner.SetActive(finished);
        nextRewardPanel.Alpha = finished ? 0 : 1;
        (playButton.Alpha, finishButton.Alpha) = (1, 1);
        time.Owner.SetActive(!finished && Joined is { HasEndTime: true });
    }

    /// <summary>
    /// Offers the reward at the current win count while TopWins is still below it. With 3 wins,
    /// TopWins 2 and a reward at 3, the popup opens and TopWins stays 2 until the claim, so showing
    /// the panel again repeats the offer.
    /// </summary>
    public void TryShowOneTimeRewardToClaim()
    {
        if (Joined is not { } joined)
            return;
        if (rewardsList is not null && rewardsList.ContainsKey(joined.CurrentWins))
        {
            if (joined.TopWins < joined.CurrentWins)
            {
                blockCollider.SetActive(true);
                oneTimeRewardButtonCollider.SetActive(true);
                // A marker tap toggles its popup, so an offer already open is left open: a menu entry that both
                // shows the panel and settles it offers the reward twice, and the page must not stay blocked.
                if (!(rewardPopup.Owner.IsActive && rewardPopup.RewardIndex == joined.CurrentWins))
                    progressBar.RewardMarkerClicked(joined.CurrentWins);
                return;
            }
        }
        else
        {
            // No reward sits at this count, so TopWins may rise without a claim. The maximum keeps
            // it from falling when the current wins are lower.
            joined.TopWins = Math.Max(joined.CurrentWins, joined.TopWins);
            Core.Data.SaveAll();
        }
        SetOneTimeReward(-1);
    }

    /// <summary>
    /// Opens the popup for a win count or closes it. A negative count, a count without a reward and
    /// the count already open all close it, so -1 serves as a plain close.
    /// </summary>
    public void SetOneTimeReward(int wins)
    {
        if (
            wins < 0
            || rewardsList is not { Count: > 0 }
            || !rewardsList.TryGetValue(wins, out var reward)
            || Joined is not { } joined
        )
        {
            rewardPopup.SetVisibility(false);
            return;
        }
        // Nothing here resets RewardIndex on closing, so the active check tells an open popup from
        // one closed at the same count.
        if (rewardPopup.RewardIndex == wins && rewardPopup.Owner.IsActive)
        {
            rewardPopup.SetVisibility(false);
            progressBar.DisableAllMarkers();
            return;
        }
        rewardPopup.SetVisibility(true);
        wasPopupSwitchedOnThisFrame = true;
        rewardPopup.RewardIndex = wins;
        var marker = progressBar.GetMarkerPosition(wins);
        // At the bar's two ends the popup moves 0.8 inward from its marker, while the arrow keeps
        // the marker's own X and still points at it.
        float offset =
            wins == MaxWins ? -0.8f
            : wins == 0 ? 0.8f
            : 0;
        rewardPopup.Owner.Position = rewardPopup.Owner.Position with { X = marker.X + offset };
        rewardPopup.arrowImage.Owner.Position = rewardPopup.arrowImage.Owner.Position with { X = marker.X };
        rewardPopup.FillCard(reward, wins, joined.TopWins);
    }

    /// <summary>Bound only to the collect area, which is active just while a reward waits, so nothing pays twice.</summary>
    public void CollectOneTimeReward()
    {
        // Unblocked before any check, so that an early return cannot leave the panel blocked.
        blockCollider.SetActive(false);
        oneTimeRewardButtonCollider.SetActive(false);
        if (Joined is not { } joined || gameMode is not { } mode)
            return;
        int wins = joined.CurrentWins;
        // Passes the wins as the top score too, since joined.TopWins still holds the old one here.
        progressBar.ForceLayoutUpdate(rewardsList, 0, wins, wins);
        rewardPopup.SetVisibility(false);
        rewardsList = ChallengesController.GetChallengeOneTimeRewards(mode.Name, joined.Arena);
        // Must be read before TopWins rises. With TopWins 2 and 3 wins it is true; a second call
        // finds 3 and 3 and grants nothing.
        bool due = joined.TopWins < wins;
        joined.TopWins = Math.Max(wins, joined.TopWins);
        if (!due || rewardsList?.GetValueOrDefault(wins) is not { } reward)
        {
            Core.Data.SaveAll();
            return;
        }
        Core.Store.BeginTransaction();
        // The transaction is closed even if the grant throws.
        try
        {
            OneTimeRewards.Grant(reward, mode, joined, oneTimeRewardParticlesFrom.Position);
        }
        finally
        {
            Core.Store.EndTransaction();
        }
    }

    public void Play()
    {
        if (Joined is not { } joined || gameMode is not { } mode)
            return;
        // Missing sets lead to the loadout window instead of a match.
        if (mode.IsModeDataTrue("requiredSets") && !Core.Require<Items.Inventory>().IsAllItemsEquippedInChallenge())
        {
            Core.UI.RequireWindow<ItemsRequirmentHud>().Show(mode);
            return;
        }
        // Without an end time, or without a clock service, the run is judged by the state at hand.
        if (!joined.HasEndTime || Core.GetService<ServerDateTimeService>() is not { } clock)
        {
            if (!Controller.IsCurrentSeenJoinedChallengeFinished())
                StartMatch();
            return;
        }
        // Each callback calls Exit to balance this Enter, and does so before the alive check,
        // because the panel may be destroyed while the request runs.
        Core.Activity.Enter();
        clock.RefreshDateTimeFromServer(
            () =>
            {
                Core.Activity.Exit();
                // Asked after the refresh, since the new time may show that the challenge has
                // ended.
                if (Owner.IsAlive() && !Controller.IsCurrentSeenJoinedChallengeFinished())
                    StartMatch();
            },
            () =>
            {
                Core.Activity.Exit();
                if (Owner.IsAlive())
                    UpdatePanels();
            }
        );
    }

    static void StartMatch() =>
        Core.UI.RequireWindow<Quiverhall.Game.Entry.DrawingOpponentWindow>().PlayChallengeMatch();

    /// <summary>
    /// The chest is looked up before the run is ended, so a mode without one leaves the run as it
    /// is. The list is refreshed before the modal opens.
    /// </summary>
    public void FinishChallenge()
    {
        if (gameMode is null || ChallengeTexts.RewardChest(gameMode) is not { } chest)
            return;
        if (Controller.FinishChallenge() is not { } rewards)
            return;
        var page = Core.UI.RequireWindow<MenuHud>().GetChallengePage();
        page.UpdateList();
        page.ShowChallengesList();
        Core.UI.RequireWindow<OpenChestModal>().Show(chest, rewards, null);
    }

    public void ShowChestReward()
    {
        if (gameMode is null || ChallengeTexts.RewardChest(gameMode) is not { } chest || Joined is not { } joined)
            return;
        // A repeated tap on an open bubble changes nothing here, which leaves the pointer release
        // to close it.
        if (closeChestInfo && lastDisplayedWins == joined.CurrentWins)
            return;
        lastDisplayedWins = joined.CurrentWins;
        var bubble = chestInfo.AnimationTransform ?? chestInfo.Rect;
        bubble.LocalScale = new(0.95f);
        if (ChallengeTexts.ChestRow(chest, joined.CurrentWins) is { } row)
            chestInfo.SetData(row, joined.Arena);
        chestInfo.Owner.SetActive(true);
        bubble.TweenScale(1, 0.2f).Eased(Ease.OutBack).For(chestInfo.Owner);
        closeChestInfo = false;
    }

    public void OpenSpecialChallengeInfo()
    {
        if (Joined is { } joined)
            Core.UI.RequireWindow<ChallengeInfoWindow>().Show(joined.ChallengeId, false);
    }

    public void ShowBuildDeckHud()
    {
        if (gameMode is not null)
            Core.UI.RequireWindow<ItemsRequirmentHud>().Show(gameMode);
    }

    protected override void OnUpdate()
    {
        if (Joined is not { } joined)
            return;
        if (Pointer.WentUp)
        {
            if (closeChestInfo)
            {
                chestInfo.Owner.SetActive(false);
                lastDisplayedWins = -1;
            }
            else
                closeChestInfo = true;
        }
        // A release closes the popup only once TopWins has reached the current wins, so an
        // unclaimed reward cannot be dismissed by a tap elsewhere.
        if (wasPopupSwitchedOnThisFrame)
            wasPopupSwitchedOnThisFrame = false;
        else if (Pointer.WentUp && rewardPopup.Owner.IsActive && joined.TopWins >= joined.CurrentWins)
        {
            rewardPopup.SetVisibility(false);
            progressBar.DisableAllMarkers();
        }
        // Catches a run that ends while the panel is open. UpdatePanels turns Play off, so this
        // passes once per ending and not every frame.
        if (
            canUpdatePanels
            && joined.HasEndTime
            && Controller.IsCurrentSeenJoinedChallengeFinished()
            && playButton.Owner.IsActive
        )
            UpdatePanels();
    }

    protected override void OnDestroy()
    {
        // Must name the same target as the tween in ShowChestReward, fallback included, or the
        // kill would miss it.
        Tween.KillAll(chestInfo.AnimationTransform ?? chestInfo.Rect);
        showSequence?.Kill();
        leageuSequence?.Kill();
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
