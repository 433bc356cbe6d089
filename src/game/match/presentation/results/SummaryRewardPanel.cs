using System.Globalization;
using Chests;
using Keystane;
using Keystane.UI;
using Modes;
using Modules;
using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Presentation;

namespace Gameplay.UI;

/// <summary>The rewards of a won match: coins, the new chest or the note that no slot was free, and a challenge's growth.</summary>
public sealed partial class SummaryRewardPanel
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

    ChestSlot? chestSlot;
    ModalWindow? window;

    static int CoinsToShow => Core.GetModule<AppModule>()?.softCurrencyToShownAfterGame.Value ?? 0;

    public void Initialize(ModalWindow _window)
    {
        foreach (var panel in new[] { currencyPanel, noCoinsPanel, chestPanel, noChestSlotsPanel, challengePanel })
            panel.SetActive(false);
        rewardPanel.Alpha = 0f;
        window = _window;
    }

    public void UpdateRewards()
    {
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
        chestSlot = Core.GetModule<ChestsController>()
            ?.ChestSlots.Value.Find(slot => !slot.IsEmpty && !slot.IsSeen && !slot.IsOppening);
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

    /// <summary>Appends the growth of the joined challenge's reward, where the challenges are served.</summary>
    public void AnimateChallenge(Sequence sequence, GameMode? gameMode) => AppendChallengeRewards(sequence, gameMode);

    partial void AppendChallengeRewards(Sequence sequence, GameMode? gameMode);

    void FinishCurrencyAnimation(int currencyCount)
    {
        Core.Audio.Play("coinsSound");
        Run(currencyLabel.ValueChangeAnimation(0, currencyCount, 0.5f, "+{0}"));
    }

    void Run(IEnumerator<Wait> routine) => window?.StartRoutine(routine);
}
