using System.Globalization;
using Items;
using Keystane;
using Keystane.Advertisements;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Chests;
using UI.Menu;

namespace Chests;

/// <summary>
/// One reward of a chest as a card: its picture, its amount and a frame of its rarity. A coin card may carry the
/// button of a video that doubles it.
/// </summary>
public class RewardCard : Behaviour
{
    const string MysteryReward = "mysteryReward";

    public ChestReward? rewardCard;
    public SceneObject? Content;
    public required Picture frame;
    public required Picture icon;
    public required Label amountLabel;
    public Label? nameLabel;
    public SceneObject? mysteryCard;
    public required SceneObject adParent;
    public required UI.Controls.CustomButton adButton;
    public Sprite[] rarityFrames = [];
    public Sprite? currencyFrame;

    Sequence? adPulse;

    public CanvasGroup? CanvasGroup => Owner.Get<CanvasGroup>();

    public bool IsAdShown => adParent.IsActive;

    /// <summary>Fills the card for coins, gems, a part or the mystery card.</summary>
    public void SetupCardPrefabFromSetting()
    {
        if (rewardCard is not { } reward)
            return;
        bool mystery = reward.Name == MysteryReward;
        mysteryCard?.SetActive(mystery);
        Content?.SetActive(!mystery);
        amountLabel.SetTextDirectly(AmountText(reward, reward.Count));
        var sprites = SpritesProvider.Instance;
        if (reward.IsCurrency)
        {
            icon.Sprite = sprites?.currencySprites.ElementAtOrDefault(reward.Name == "coins" ? 0 : 1);
            frame.Sprite = currencyFrame ?? frame.Sprite;
            nameLabel?.SetText(reward.Name);
        }
        else if (ComponentsConfig.Instance.GetComponent(reward.Name) is { } part)
        {
            icon.Sprite = sprites?.GetComponentIconSprite(part.Name, false);
            int rarity = ComponentsConfig.Instance.GetRarityNumber(
                OpenChestModal.testRarity == "All" ? part.Rarity : OpenChestModal.testRarity
            );
            if (rarity >= 0 && rarity < rarityFrames.Length)
                frame.Sprite = rarityFrames[rarity];
            nameLabel?.SetText(part.Name);
        }
    }

    /// <summary>Shows or hides the button of the video that pays the card's extra; shown, the frame throbs.</summary>
    public void SetAdParent(bool enabled)
    {
        adParent.SetActive(enabled);
        adPulse?.Kill();
        adPulse = null;
        frame.Owner.LocalScale = Vector3.One;
        if (!enabled)
            return;
        adButton.Interactable = true;
        adPulse = Tween
            .Sequence()
            .Append(frame.Owner.TweenScale(1.1f, 0.5f))
            .Append(frame.Owner.TweenScale(1, 0.5f))
            .Looped()
            .For(this);
    }

    /// <summary>The video button: a finished video doubles the coins of the card.</summary>
    public void WatchVideo()
    {
        adButton.Interactable = false;
        Core.Adverts.Videos.Show("overall", OnVideoResult);
    }

    // A cancelled video may be tried again; a failed one leaves the button off.
    void OnVideoResult(string placement, VideoPlaybackResult result)
    {
        if (result == VideoPlaybackResult.Canceled)
            adButton.Interactable = true;
        if (result != VideoPlaybackResult.Finished || rewardCard is not { Name: DefinedStrings.softCurrencyKey } reward)
            return;
        SetAdParent(false);
        StartRoutine(AddCoinsForAd(reward));
    }

    /// <summary>Counts the coin line up to double over half a second, then grants the same coins once more.</summary>
    IEnumerator<Wait> AddCoinsForAd(ChestReward reward)
    {
        int count = reward.Count;
        const float Duration = 0.5f;
        for (float elapsed = 0; elapsed <= Duration; elapsed += Clock.Delta)
        {
            amountLabel.SetTextDirectly(AmountText(reward, (int)(count + count * (elapsed / Duration))));
            yield return Wait.EndOfFrame;
        }
        amountLabel.SetTextDirectly(AmountText(reward, count * 2));
        Core.UI.GetWindow<OpenChestModal>()?.ShowAndAddCurrency(count, DefinedStrings.softCurrencyKey);
        reward.Count = count * 2;
    }

    // Currencies read as a gain, part cards as a number of cards.
    static string AmountText(ChestReward reward, int count) =>
        (reward.IsCurrency ? "+" : "x") + count.ToString(DefinedStrings.numberFormat, CultureInfo.InvariantCulture);

    protected override void OnDestroy() => adPulse?.Kill();
}
