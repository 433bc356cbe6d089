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
using UI.Controls;
using UI.Menu;

namespace Chests;

/// <summary>
/// One reward of a chest as a card: its picture, its amount and a frame of its rarity. A coin card may carry the
/// button of a video that doubles it; a closed mystery card opens on a video, drawing its reward as it turns.
/// </summary>
public class RewardCard : Behaviour
{
    const string MysteryReward = "mysteryReward";

    public required Label cardNameLabel;
    public required Label cardSetLabel;
    public required Label countLabel;
    public required Picture currencyIcon;

    /// <summary>The holder of the part's icon, <see cref="innerObjectIocn"/>.</summary>
    public required SceneObject objectIcon;
    public required Picture innerObjectIocn;

    /// <summary>Rays behind a rare, epic or legendary part.</summary>
    public required ParticleEmitter componentParticles;

    /// <summary>The two halves of the rarity frame; a one-piece frame leaves the right half unset.</summary>
    public required Picture bgImage;
    public Picture? bgRightImage;

    /// <summary>Ray colours of rare, epic and legendary parts.</summary>
    public Color[] raysColors = [];
    public Sprite? softCurrencySprite;
    public Sprite? hardCurrencySprite;

    /// <summary>The frame's colour animation, on only for legendary parts.</summary>
    public ColorAnimation? rarityFrameColorAnimation;
    public required SceneObject Content;
    public ChestReward? rewardCard;
    public bool ShowRays = true;
    public float nameLabelLegendaryXOffset = 30;
    public float nameLabelXOffset = 20;
    public Color componentNameLabelColor = Color.White;

    /// <summary>The watch-video badge of the extra coins.</summary>
    public required SceneObject watchAdParent;
    public required Label doubleRewardLabel;
    public required SceneObject mysteryRewardParent;

    /// <summary>Sparks of the mystery card's turn, for a skin that brings them; the shipped card has none.</summary>
    public ParticleEmitter? mysteryParticle;

    /// <summary>The card body that throbs while an extra waits for its video.</summary>
    public required SceneObject cardFrame;

    /// <summary>The card's watch-video button.</summary>
    public required CustomButton interactButton;

    /// <summary>The closed mystery card's own video button.</summary>
    public CustomButton? mysteryButton;

    bool isMysteryReward;

    /// <summary>The card's throb, which runs only while an extra waits for its video.</summary>
    Sequence? framePulse;
    float? nameLabelWidth;

    public CanvasGroup? CanvasGroup => Owner.Get<CanvasGroup>();

    public bool IsAdShown => watchAdParent.IsActive;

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
        Content.SetActive(true);
        mysteryRewardParent.SetActive(false);
        Pulse(null);
        var sprites = SpritesProvider.Required;
        if (reward.IsCurrency)
        {
            bool coins = reward.Name == DefinedStrings.softCurrencyKey;
            currencyIcon.Owner.SetActive(true);
            currencyIcon.Sprite = coins ? softCurrencySprite : hardCurrencySprite;
            objectIcon.SetActive(false);
            SetNameLabelOffset(false);
            cardNameLabel.SetText(reward.Name);
            cardNameLabel.Color = Color.White;
            cardSetLabel.SetTextDirectly("");
            countLabel.SetTextDirectly("+" + Count(reward.Count));
            if (coins)
                doubleRewardLabel.SetTextDirectly(Count(reward.Count));
            SetFrame(0);
            ShowRarity(null);
            return;
        }
        currencyIcon.Owner.SetActive(false);
        objectIcon.SetActive(true);
        cardNameLabel.Color = componentNameLabelColor;
        countLabel.SetTextDirectly("x" + Count(reward.Count));
        // No stats are read before the player's profile is.
        bool preregistered =
            (ORVEX.BettingStatistics.GetStats() as Quiverhall.Game.Leagues.DartsStats)?.preregisteredUser ?? false;
        innerObjectIocn.Sprite = sprites.GetComponentIconSprite(reward.Name, preregistered);
        if (ComponentsConfig.Instance.GetComponent(reward.Name) is not { } part)
            return;
        cardNameLabel.SetText(part.Type);
        cardSetLabel.SetText(part.SetNameLocaleKey);
        string rarity = OpenChestModal.testRarity == "All" ? part.Rarity : OpenChestModal.testRarity;
        SetNameLabelOffset(rarity == DefinedStrings.legendary);
        ShowRarity(rarity);
    }

    /// <summary>Insets the name line on both sides, further for a legendary part.</summary>
    public void SetNameLabelOffset(bool isLegendary)
    {
        if (cardNameLabel.Owner is not RectObject label)
            return;
        float width = nameLabelWidth ??= label.Width;
        label.Width = width - 2 * (isLegendary ? nameLabelLegendaryXOffset : nameLabelXOffset);
        // In a laid-out card the layout keeps the line's width.
        if (label.Get<LayoutItem>() is { } item)
            item.Width = label.Width;
    }

    /// <summary>Shows or hides the badge of the video that doubles the coins; shown, the card throbs.</summary>
    public void SetAdParent(bool enabled)
    {
        watchAdParent.SetActive(enabled);
        Pulse(enabled ? 1.1f : null);
        if (enabled)
            SetButtons(true);
    }

    /// <summary>Closes the card as a throbbing mystery card, or opens it on the reward drawn for it.</summary>
    public void SetMysteryReward(bool enabled)
    {
        isMysteryReward = enabled;
        mysteryRewardParent.SetActive(enabled);
        Content.SetActive(!enabled);
        Pulse(enabled ? 1.05f : null);
        if (enabled)
            SetButtons(true);
        else
            AddAndSetRandomMysteryComponent();
    }

    /// <summary>The card's button: no second tap while the video is asked for.</summary>
    public void WatchAdButton()
    {
        SetButtons(false);
        GetRewardForAd();
    }

    /// <summary>Shows the rewarded video; a finished one pays the extra.</summary>
    public void GetRewardForAd() => Core.Adverts.Videos.Show("overall", OnVideoResult);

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
            Core.Require<GameShopController>().IncreaseExtraGoldReceivedCount(1);
            StartRoutine(AddCoinsForAd(reward));
            return;
        }
        var scale = Owner.LocalScale;
        componentParticles.Stop();
        componentParticles.Clear();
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
        Core.Require<GameShopController>().IncreaseMysteryRewardCount(1);
        InterfaceExtension.EndTransaction(store);
        SetupCardPrefabFromSetting();
    }

    /// <summary>Coins and gems go to the store; a rarity gives cards of a part the player owns, common ones failing that.</summary>
    static ChestReward? Grant(string reward, int amount)
    {
        if (reward is DefinedStrings.softCurrencyKey or DefinedStrings.hardCurrencyKey)
        {
            Core.UI.RequireWindow<OpenChestModal>().ShowAndAddCurrency(amount, reward);
            return new ChestReward(reward, amount);
        }
        var inventory = Core.Require<Inventory>();
        int stakes = Modes.GameModesConfig.Instance.Standard.Stakes.Count;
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
        interactButton.Interactable = interactable;
        if (mysteryButton is not null)
            mysteryButton.Interactable = interactable;
    }

    // Both halves of the frame take the sprite of the rarity.
    void SetFrame(int rarity)
    {
        var frames = SpritesProvider.Required.RarityFrameSprites;
        if (rarity >= frames.Length)
            return;
        bgImage.Sprite = frames[rarity];
        if (bgRightImage is not null)
            bgRightImage.Sprite = frames[rarity];
    }

    // A part's rarity picks its frame and the colour of its rays; legendary frames shimmer. No rarity: a currency.
    void ShowRarity(string? rarity)
    {
        int number = rarity switch
        {
            DefinedStrings.rare => 1,
            DefinedStrings.epic => 2,
            DefinedStrings.legendary => 3,
            _ => 0,
        };
        SetFrame(number);
        if (rarityFrameColorAnimation is not null)
            rarityFrameColorAnimation.Enabled = number == 3;
        componentParticles.Owner.SetActive(number > 0);
        if (number > 0 && ShowRays && number - 1 < raysColors.Length)
            componentParticles.StartColor = raysColors[number - 1];
    }

    // The card body throbs up to a scale and back for as long as an extra waits for its video.
    void Pulse(float? to)
    {
        framePulse?.Kill();
        framePulse = null;
        cardFrame.LocalScale = Vector3.One;
        if (to is not { } scale)
            return;
        // The cards of a summary stand edge to edge: the throb grows from the corner that faces the middle of the
        // cards, out towards the free side, so that it never runs over a neighbour.
        if (cardFrame is RectObject frame)
        {
            // The coins' video button hangs under the card, so a card that offers it grows upwards, off the button.
            var place = Rect.LocalPosition;
            bool upwards = place.Y > 0 || watchAdParent.IsActive;
            frame.Pivot = new Vector2(place.X < 0 ? 1 : 0, upwards ? 0 : 1);
        }
        framePulse = Tween
            .Sequence()
            .Append(cardFrame.TweenScale(scale, 1f))
            .Append(cardFrame.TweenScale(1, 1f))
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
            countLabel.SetTextDirectly("+" + Count((int)(count + count * (elapsed / Duration))));
            yield return Wait.EndOfFrame;
        }
        countLabel.SetTextDirectly("+" + Count(count * 2));
        Core.UI.RequireWindow<OpenChestModal>().ShowAndAddCurrency(count, DefinedStrings.softCurrencyKey);
        reward.Count = count * 2;
    }

    // Grouped as the player's language groups numbers, as the top bar and the shop do.
    static string Count(int count) => count.ToString(DefinedStrings.numberFormat, Device.Culture);

    protected override void OnDestroy() => framePulse?.Kill();
}
