using System.Globalization;
using Items;
using Keystane;
using Keystane.Advertisements;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using SolvaryStore;
using Store;
using UI.Chests;
using UI.Menu;

namespace Chests;

/// <summary>
/// One reward of a chest as a card: its picture, its amount and a frame of its rarity. A coin card may carry the
/// button of a video that doubles it; a closed mystery card opens on a video, drawing its reward as it turns.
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

    /// <summary>The closed mystery card's own video button.</summary>
    public UI.Controls.CustomButton? mysteryButton;
    public Sprite[] rarityFrames = [];
    public Sprite? currencyFrame;
    public ParticleEmitter? mysteryParticle;

    Sequence? adPulse;
    bool isMysteryReward;

    public CanvasGroup? CanvasGroup => Owner.Get<CanvasGroup>();

    public bool IsAdShown => adParent.IsActive;

    public bool IsMysteryReward => isMysteryReward;

    /// <summary>Fills the card for coins, gems, a part or the mystery card.</summary>
    public void SetupCardPrefabFromSetting()
    {
        if (rewardCard is not { } reward)
            return;
        SetAdParent(false);
        if (reward.Name == MysteryReward)
        {
            SetMysteryReward(true);
            return;
        }
        isMysteryReward = false;
        mysteryCard?.SetActive(false);
        Content?.SetActive(true);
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
        Pulse(enabled ? 1.1f : null);
        if (enabled)
            SetButtons(true);
    }

    /// <summary>Closes the card as a throbbing mystery card, or opens it on the reward drawn for it.</summary>
    public void SetMysteryReward(bool enabled)
    {
        isMysteryReward = enabled;
        mysteryCard?.SetActive(enabled);
        Content?.SetActive(!enabled);
        Pulse(enabled ? 1.05f : null);
        if (enabled)
            SetButtons(true);
        else
            AddAndSetRandomMysteryComponent();
    }

    /// <summary>The video button: a finished video doubles the coins of the card or opens the mystery card.</summary>
    public void WatchVideo()
    {
        SetButtons(false);
        Core.Adverts.Videos.Show("overall", OnVideoResult);
    }

    // A cancelled video may be tried again; a failed one leaves the button off.
    void OnVideoResult(string placement, VideoPlaybackResult result)
    {
        if (result == VideoPlaybackResult.Canceled)
            SetButtons(true);
        else if (result == VideoPlaybackResult.Finished)
            AddReward();
    }

    /// <summary>Pays the card's extra after a finished video: the doubled coins, or the mystery card's turn.</summary>
    public void AddReward()
    {
        if (!isMysteryReward)
        {
            if (rewardCard is not { Name: DefinedStrings.softCurrencyKey } reward)
                return;
            SetAdParent(false);
            Core.GetModule<GameShopController>()?.IncreaseExtraGoldReceivedCount(1);
            StartRoutine(AddCoinsForAd(reward));
            return;
        }
        var scale = Owner.LocalScale;
        Core.Audio.Play("chest_legendary");
        Tween
            .Sequence()
            .Append(Owner.TweenLocalAnglesBy(new Vector3(0, 1440, 0), 2.75f))
            .InsertCallback(0.7f, () => SetMysteryReward(false))
            .Append(Owner.TweenScale(scale * 1.2f, 0.15f))
            .AppendCallback(() => mysteryParticle?.Play())
            .Append(Owner.TweenScale(scale, 0.15f))
            .For(this);
    }

    /// <summary>Draws the mystery card's reward by chance, grants it and shows it on the card.</summary>
    public void AddAndSetRandomMysteryComponent()
    {
        var store = Core.Store;
        InterfaceExtension.BeginTransaction(store);
        if (GameShopConfig.Instance.GetRandomMysteryReward() is { } drawn)
        {
            int amount = Chance.Range(drawn.minAmount, Math.Max(drawn.minAmount, drawn.maxAmount));
            rewardCard = Grant(drawn.Reward, amount) ?? rewardCard;
        }
        Core.GetModule<GameShopController>()?.IncreaseMysteryRewardCount(1);
        InterfaceExtension.EndTransaction(store);
        SetupCardPrefabFromSetting();
    }

    /// <summary>Coins and gems go to the store; a rarity gives cards of a part the player owns, common ones failing that.</summary>
    static ChestReward? Grant(string reward, int amount)
    {
        if (reward is DefinedStrings.softCurrencyKey or DefinedStrings.hardCurrencyKey)
        {
            Core.UI.GetWindow<OpenChestModal>()?.ShowAndAddCurrency(amount, reward);
            return new ChestReward(reward, amount);
        }
        if (Core.GetModule<Inventory>() is not { } inventory)
            return null;
        int stakes = Modes.GameModesConfig.Instance.GetGameMode("StandardMode")?.Stakes.Count ?? 1;
        int arena = Math.Min(Gameplay.GameStateData.league ?? 1, stakes - 1);
        var owned = inventory.GetOwnedComponentsByRarity(reward, arena, true);
        if (owned.Count == 0)
            owned = inventory.GetOwnedComponentsByRarity(DefinedStrings.common, arena, true);
        if (owned.Count == 0)
            return null;
        var part = owned[Chance.Range(0, owned.Count)];
        inventory.IncreaseComponentCount(ComponentsConfig.Instance.GetComponent(part.Name), amount, MysteryReward);
        return new ChestReward(part.Name, amount);
    }

    void SetButtons(bool interactable)
    {
        adButton.Interactable = interactable;
        if (mysteryButton is not null)
            mysteryButton.Interactable = interactable;
    }

    // The frame throbs up to a scale and back for as long as an extra waits for its video.
    void Pulse(float? to)
    {
        adPulse?.Kill();
        adPulse = null;
        frame.Owner.LocalScale = Vector3.One;
        if (to is not { } scale)
            return;
        adPulse = Tween
            .Sequence()
            .Append(frame.Owner.TweenScale(scale, 1f))
            .Append(frame.Owner.TweenScale(1, 1f))
            .Looped()
            .For(this);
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
