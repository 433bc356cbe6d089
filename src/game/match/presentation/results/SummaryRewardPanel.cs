using System.Globalization;
using Chests;
using Keystane;
using Keystane.UI;
using Modes;
using Modules;
using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Challenges;
using Quiverhall.Game.Presentation;

namespace Gameplay.UI;

/// <summary>The rewards of a won match: coins, the new chest or the note that no slot was free, and a challenge's growth.</summary>
public sealed class SummaryRewardPanel
{
    public const string StandardMode = "StandardMode";

    public required SceneObject chestPanel;
    public required SceneObject noChestSlotsPanel;
    public required SceneObject challengePanel;
    public required RectObject currencyPanel;
    public required SceneObject noCoinsPanel;
    public required Label challengeCurrencyLabel;
    public required Label challengeCardsLabel;
    public required Label chestNameLabel;
    public required Label chestArenaLabel;
    public required Label currencyLabel;
    public required Picture chestImage;
    public List<Sprite> chestSprites = [];
    public required CanvasGroup rewardPanel;

    /// <summary>The slot of the chest that the win brought; none when every slot was full.</summary>
    ChestSlot? chestSlot;

    /// <summary>The result window, given when it initialises; it runs the count-ups.</summary>
    ModalWindow? window;

    static int CoinsToShow => Core.Require<AppModule>().softCurrencyToShownAfterGame.Value;

    public void Initialize(ModalWindow _window)
    {
        foreach (var panel in new[] { currencyPanel, noCoinsPanel, chestPanel, noChestSlotsPanel, challengePanel })
            panel.SetActive(false);
        rewardPanel.Alpha = 0f;
        // Out of the screen's layout until a won match has rewards to show, so a loss leaves no gap.
        rewardPanel.Owner.SetActive(false);
        window = _window;
    }

    public void UpdateRewards()
    {
        rewardPanel.Owner.SetActive(true);
        if (BettingManager.gameMode != StandardMode)
        {
            challengePanel.SetActive(true);
            challengeCurrencyLabel.SetTextDirectly("+0");
            challengeCardsLabel.SetTextDirectly("+0");
            return;
        }
        int coins = CoinsToShow;
        currencyLabel.SetTextDirectly("+0");
        currencyPanel.SetActive(coins > 0);
        noCoinsPanel.SetActive(coins < 1);
        if (BettingManager.isFirstMatch)
            currencyPanel.AnchoredPosition = currencyPanel.AnchoredPosition with { X = 0 };
        challengePanel.SetActive(false);
        chestSlot = Core.Require<ChestsController>()
            .ChestSlots.Value.Find(slot => !slot.IsEmpty && !slot.IsSeen && !slot.IsOppening);
        if (chestSlot is null || ChestsConfig.Instance.GetChest(chestSlot.ChestName) is not { } chest)
            return;
        chestImage.Sprite = chestSprites.Find(sprite => sprite.Name == chest.IconName);
        chestNameLabel.SetText(chest.LocaleKey);
        chestArenaLabel.SetParameter(0, (chestSlot.ArenaNumber + 1).ToString(CultureInfo.InvariantCulture));
    }

    public void SetChestVisibility()
    {
        chestPanel.SetActive(!BettingManager.isFirstMatch && chestSlot is not null);
        noChestSlotsPanel.SetActive(!BettingManager.isFirstMatch && chestSlot is null);
    }

    public void AnimateCurrencyInSequence(Sequence sequence, bool animate)
    {
        sequence.Append(rewardPanel.TweenAlpha(1f, 0.5f).Eased(Ease.OutCubic));
        int coins = CoinsToShow;
        if (animate && coins >= 1)
            sequence.AppendCallback(() => FinishCurrencyAnimation(coins));
    }

    /// <summary>A challenge mode, with a challenge joined, where the challenges are served.</summary>
    public static bool HasChallangeAvailable(ChallengesController challengesController, GameMode? gameMode) =>
        challengesController.CurrentJoinedChallenge.Value is not null
        && gameMode is { Challenge: not GameMode.ChallengeType.None };

    /// <summary>Counts up what this win added to the challenge's chest: its row for the wins now against the wins last seen.</summary>
    public void AnimateChallangeRewardsInSequence(
        Sequence sequence,
        ChallengesController challengesController,
        GameMode gameMode,
        bool animate
    )
    {
        if (
            !animate
            || ChallengeTexts.RewardChest(gameMode) is not { } chest
            || challengesController.CurrentJoinedChallenge.Value is not { } joined
            || ChallengeTexts.ChestRow(chest, joined.CurrentWins) is not { } now
            || ChallengeTexts.ChestRow(chest, joined.LastSeenWins) is not { } seen
        )
            return;
        int coins = now.MinimumSoftCurrency - seen.MinimumSoftCurrency;
        int cards = now.GetCardsCount(1) - seen.GetCardsCount(1);
        sequence.AppendCallback(() =>
        {
            Core.Audio.Play("coinsSound");
            Run(challengeCurrencyLabel.ValueChangeAnimation(0, coins, 0.5f, "+{0}"));
            Run(challengeCardsLabel.ValueChangeAnimation(0, cards, 0.5f, "+{0}"));
        });
    }

    void FinishCurrencyAnimation(int currencyCount)
    {
        Core.Audio.Play("coinsSound");
        Run(currencyLabel.ValueChangeAnimation(0, currencyCount, 0.5f, "+{0}"));
    }

    void Run(IEnumerator<Wait> routine) => window?.StartRoutine(routine);
}
