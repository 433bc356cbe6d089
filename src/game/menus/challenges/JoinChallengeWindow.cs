/*
 * Fills a popup with one challenge's texts, rewards and fee, and sends the join request. Show has
 * to run first: it sets gameMode, currentChallenge and rewardsList, which the button, reward and
 * chest methods read and without which they return early. For a special, OnUpdate keeps asking the
 * controller about the current occurrence, swaps the countdown for the join panel once it starts,
 * and hides the window when it is over. A successful join comes back through OnChallengeJoined,
 * which closes the window and leads on to the menu's challenge page.
 */
using System.Globalization;
using Chests;
using Gameplay;
using Keystane;
using Keystane.Localization;
using Keystane.UI;
using Modes;
using Quiverhall.Engine.Ui;
using Store;
using UI.Controls;
using UI.Menu;

namespace Quiverhall.Game.Challenges;

/// <summary>
/// Presents one challenge before it is joined: its name and description, league points, the smallest and the top
/// chest, the one-time rewards along the win bar, and the fee or "free", or a countdown to a special's start.
/// </summary>
public class JoinChallengeWindow : StandardWindow
{
    public required Label nameLabel;
    public required Label descriptionLabel;
    public required Label leaguePointsLabel;
    public required Label winsLabel;
    public required Label joinCostLabel;
    public required Label joinMainLabel;
    public required Label topPrizeAtWinsLabel;
    public required Label softCurrencyReward;
    public required Label cardsReward;
    public required Label maxSoftCurrencyReward;
    public required Label maxCardsReward;
    public required Label minPrizeAtWinsLabel;
    public required Label joinFreeLabel;
    public required Picture joinCurrencyIcon;
    public required Picture challengeIcon;
    public required Picture joinBtnFrame;
    public required SceneObject joinPanel;
    public required SceneObject recivedRewardObject;
    public required SceneObject rewardsPanel;
    public required ChallengeTime time;
    public required ChallengeRewardsProgressBar challengeRewardsProgressBar;
    public required CustomButton joinBtn;
    public required ChestInfo chestInfo;
    public required RectObject minimumRewardPanel;
    public required RectObject maximumRewardPanel;
    public required Picture rewardItemIcon;
    public required Label rewardItemLabel;

    /// <summary>Coins, gems.</summary>
    public Sprite[] currencyIcons = [];

    /// <summary>
    /// The top win count already reached in this occurrence of a special, otherwise 0.
    /// SetOneTimeReward compares a reward's win count with it.
    /// </summary>
    int currentWins;
    /// <summary>
    /// One-time rewards keyed by the win count that earns them; null for a challenge that is not a
    /// special.
    /// </summary>
    Dictionary<int, GameShopOfferContent>? rewardsList;
    ChallengesController challengesController => field ??= Core.Require<ChallengesController>();
    GameMode? gameMode;
    string currentChallenge = "";
    /// <summary>
    /// Whether the next pointer release closes the chest bubble. Opening the bubble clears it, so
    /// the release that ends the opening tap only sets it again.
    /// </summary>
    bool closeChestInfo = true;
    /// <summary>
    /// The win count whose chest the bubble shows. It is -1 while nothing is shown, because 0
    /// already stands for the smallest chest.
    /// </summary>
    int lastDisplayedWins = -1;

    bool IsSpecial => gameMode is { Challenge: GameMode.ChallengeType.SpecialChallenge };

    int MaxWins => gameMode is null ? 0 : ChallengesController.MaxWins(gameMode);

    protected override void Initialize()
    {
        base.Initialize();
        chestInfo.Owner.SetActive(false);
    }

    protected override void Deinitialize()
    {
        base.Deinitialize();
        // The same choice of target as in ShowChestReward, so the bubble's scale tween is stopped
        // before its objects go.
        Tween.KillAll(chestInfo.AnimationTransform ?? chestInfo.Rect);
    }

    /// <summary>
    /// The window opens only at the last line. An unknown mode, a special without a current
    /// occurrence, or a mode without a reward chest returns earlier.
    /// </summary>
    public void Show(string challengeId)
    {
        if (
            GameModesConfig.Instance.GetGameMode(challengeId) is not { } mode
            || challengesController is not { } controller
        )
            return;
        (gameMode, currentChallenge, rewardsList) = (mode, challengeId, null);
        int collected = 0;
        int wins = MaxWins;
        if (IsSpecial)
        {
            rewardsList = ChallengesController.GetChallengeOneTimeRewards(mode.Name, ShownArena());
            if (controller.GetActiveSpecialChallenge(challengeId) is not { } occurrence)
                return;
            // Wins count as collected only if the last joined occurrence is this one; a new
            // occurrence starts from 0 again.
            if (controller.IsSpecialChallengeSameAsLastJoined(occurrence))
                // A challenge never joined before has collected nothing.
                collected = controller.GetLastJoinedChallenge(challengeId)?.TopWins ?? 0;
        }
        // Set before SetOneTimeReward, which reads it to choose between "collected" and the wins
        // still needed.
        currentWins = collected;
        if (IsSpecial)
            SetOneTimeReward(wins);
        nameLabel.SetText(mode.LocaleKey);
        descriptionLabel.SetText(
            mode.GameModesDatas.GetValueOrDefault("descriptionLocaleKey") ?? "",
            Translated(mode.LocaleKey),
            wins.ToString(CultureInfo.InvariantCulture)
        );
        topPrizeAtWinsLabel.SetParameters(wins.ToString(CultureInfo.InvariantCulture));
        minPrizeAtWinsLabel.SetParameters("0");
        leaguePointsLabel.SetParameters(ChallengeTexts.Multiplier(mode));
        leaguePointsLabel.DefaultFontSize = descriptionLabel.DefaultFontSize;
        if (ChallengeTexts.RewardChest(mode) is not { } chest)
            return;
        // Row 0 gives the smallest prize and the row for the maximum wins the top one. The four
        // labels change only when both rows exist.
        if (ChallengeTexts.ChestRow(chest, 0) is { } smallest && ChallengeTexts.ChestRow(chest, wins) is { } top)
        {
            softCurrencyReward.SetTextDirectly(ChallengeTexts.Coins(smallest));
            maxSoftCurrencyReward.SetTextDirectly(ChallengeTexts.Coins(top));
            cardsReward.SetTextDirectly(ChallengeTexts.Cards(smallest));
            maxCardsReward.SetTextDirectly(ChallengeTexts.Cards(top));
        }
        challengeIcon.Sprite = SpritesProvider.Required.GetChallengeTitleIconSprite(
            mode.GameModesDatas.GetValueOrDefault("challengeIcon") ?? ""
        );
        // True also sets the countdown's timer; OnUpdate passes false so that the timer is not set
        // again every frame.
        UpdateChallengeButtons(true);
        challengeRewardsProgressBar.numberOfWins = wins;
        challengeRewardsProgressBar.ForceLayoutUpdate(rewardsList, wins, collected, collected);
        // Picking a reward on the bar hands its win count to SetOneTimeReward, which swaps the
        // icon and texts.
        challengeRewardsProgressBar.onSelectRewardWithLevel = SetOneTimeReward;
        // Another cost type, or an icon array that is too short, keeps the sprite already there.
        joinCurrencyIcon.Sprite = mode.GameModesDatas.GetValueOrDefault("entranceCostType") switch
        {
            "gems" => currencyIcons.ElementAtOrDefault(1) ?? joinCurrencyIcon.Sprite,
            "coins" => currencyIcons.ElementAtOrDefault(0) ?? joinCurrencyIcon.Sprite,
            _ => joinCurrencyIcon.Sprite,
        };
        rewardsPanel.SetActive(rewardsList is { Count: > 0 });
        // Any joined challenge, not just this one, greys out and blocks the join button.
        bool joined = controller.CurrentJoinedChallenge.Value is not null;
        joinBtn.Interactable = !joined;
        joinBtnFrame.Material = joined ? SpritesProvider.Required.GrayscaleMaterial : null;
        Show();
    }

    /// <summary>The last unlocked arena, 1 before the trophies reply, capped at the last arena.</summary>
    static int ShownArena() => Math.Min(GameStateData.league ?? 1, ChallengesController.StandardStakeCount() - 1);

    /// <summary>
    /// Does nothing when no reward is listed at exactly this win count, so the reward shown before
    /// stays.
    /// </summary>
    public void SetOneTimeReward(int wins)
    {
        if (rewardsList is null || !rewardsList.TryGetValue(wins, out var reward))
            return;
        // With currentWins at 5, the reward at 7 reads "atWinsFormat" with 7, while those at 5 and
        // 3 read "collected".
        if (currentWins < wins)
            winsLabel.SetText("atWinsFormat", wins.ToString(CultureInfo.InvariantCulture));
        else
            winsLabel.SetText("collected");
        rewardItemIcon.Sprite = RewardSprites.Of(reward);
        rewardItemLabel.SetTextDirectly(RewardSprites.AmountText(reward));
        if (IsSpecial && challengesController is { } controller)
        {
            var occurrence = controller.GetActiveSpecialChallenge(currentChallenge);
            // A challenge never joined before has collected nothing.
            int top = controller.IsSpecialChallengeSameAsLastJoined(occurrence)
                ? controller.GetLastJoinedChallenge(currentChallenge)?.TopWins ?? 0
                : 0;
            recivedRewardObject.SetActive(top >= wins);
        }
    }

    /// <summary>
    /// A special that has not started gets the countdown in place of the join panel; everything
    /// else gets the panel with a fee or "free". A special without an occurrence leaves both as
    /// they are.
    /// </summary>
    public void UpdateChallengeButtons(bool updateTime)
    {
        if (gameMode is not { } mode || challengesController is not { } controller)
            return;
        var occurrence = controller.GetActiveSpecialChallenge(currentChallenge);
        if (IsSpecial && occurrence is null)
            return;
        if (IsSpecial && !controller.IsSpecialChallengeStarted(occurrence))
        {
            joinPanel.SetActive(false);
            time.Owner.SetActive(true);
            if (updateTime)
                time.SetTimer(currentChallenge, false);
            return;
        }
        joinPanel.SetActive(true);
        time.Owner.SetActive(false);
        int fee = ChallengesController.EntranceCost(mode);
        // A fee of 0 is free for everyone. A special with a fee can still be free when the
        // controller grants a first free entry for this occurrence.
        bool free = fee < 1 || (IsSpecial && controller.IsFirstFreeEntry(mode, occurrence));
        joinMainLabel.Owner.SetActive(!free);
        joinCurrencyIcon.Owner.SetActive(!free);
        joinCostLabel.Owner.SetActive(!free);
        joinFreeLabel.Owner.SetActive(free);
        if (!free)
            joinCostLabel.SetTextDirectly(ChallengeTexts.Number(fee));
    }

    public void JoinChallenge() => challengesController.JoinChallenge(currentChallenge, OnChallengeJoined);

    public void OnChallengeJoined(bool success)
    {
        // The reply may arrive after the window is gone, hence the check that its owner is alive.
        // A failed join leaves the window open for another try.
        if (!success || !Owner.IsAlive() || gameMode is not { } mode)
            return;
        Hide();
        var page = Core.UI.RequireWindow<MenuHud>().GetChallengePage();
        page.UpdateListAfterJoin();
        page.ShowJoinedChallenge();
        // These modes are played with a loadout of their own, so its overlay opens straight after
        // joining.
        if (mode.IsModeDataTrue("requiredSets"))
            Core.UI.RequireWindow<ItemsRequirmentHud>().Show(mode);
    }

    public void ShowChestReward(bool max)
    {
        if (gameMode is not { } mode || ChallengeTexts.RewardChest(mode) is not { } chest)
            return;
        int wins = max ? MaxWins : 0;
        // Tapping the chest already shown returns with closeChestInfo still set, so the next
        // release closes the bubble. With 12 maximum wins, going from the top chest (12) to the
        // smallest (0) passes this check and moves the bubble instead.
        if (closeChestInfo && wins == lastDisplayedWins)
            return;
        lastDisplayedWins = wins;
        var bubble = chestInfo.AnimationTransform ?? chestInfo.Rect;
        bubble.Position = (max ? maximumRewardPanel : minimumRewardPanel).Position;
        // Starts slightly small, so that the tween below has room to pop it up to full size.
        bubble.LocalScale = new(0.95f);
        if (ChallengeTexts.ChestRow(chest, wins) is { } row)
            chestInfo.SetData(row, ShownArena());
        chestInfo.Owner.SetActive(true);
        bubble.TweenScale(1, 0.2f).Eased(Ease.OutBack).For(chestInfo.Owner);
        closeChestInfo = false;
    }

    public void ShowSmallestChest() => ShowChestReward(false);

    public void ShowTopChest() => ShowChestReward(true);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The first release after opening only arms the flag; the one after that hides the bubble
        // and resets the shown win count.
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
        // Only specials change with time. Skipping transitions keeps Hide from being called again
        // while the window is already closing.
        if (!IsSpecial || !IsVisible || IsInTransition || challengesController is not { } controller)
            return;
        // An occurrence that has not started keeps the window open. While the countdown is active
        // the buttons are checked each frame; once the join panel replaces it, that polling stops.
        var occurrence = controller.GetActiveSpecialChallenge(currentChallenge);
        if (
            occurrence is null
            || (controller.IsSpecialChallengeStarted(occurrence) && controller.IsSpecialChallengeEnded(occurrence))
        )
            Hide();
        else if (time.Owner.IsActive)
            UpdateChallengeButtons(false);
    }

    /// <summary>
    /// Without the list, SetOneTimeReward does nothing until the next Show fills it again.
    /// </summary>
    protected override void OnHidden()
    {
        base.OnHidden();
        rewardsList = null;
    }

    /// <summary>
    /// Falls back to the key itself when the locale has no text for it.
    /// </summary>
    static string Translated(string key) => Core.Locale.TryGetString(key, out string text) ? text : key;
}
