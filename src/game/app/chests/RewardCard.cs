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
        amountLabel.SetTextDirectly("x" + reward.Count.ToString("N0", CultureInfo.InvariantCulture));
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

    void OnVideoResult(string placement, VideoPlaybackResult result)
    {
        if (result != VideoPlaybackResult.Finished || rewardCard is not { } reward)
        {
            adButton.Interactable = true;
            return;
        }
        SetAdParent(false);
        if (reward.Name != "coins")
            return;
        int count = reward.Count;
        Tween
            .Value(
                count,
                count * 2,
                0.5f,
                value => amountLabel.SetTextDirectly("x" + ((int)value).ToString("N0", CultureInfo.InvariantCulture))
            )
            .For(this);
        Core.UI.GetWindow<OpenChestModal>()?.ShowAndAddCurrency(count, "coins");
        reward.Count = count * 2;
    }

    protected override void OnDestroy() => adPulse?.Kill();
}
