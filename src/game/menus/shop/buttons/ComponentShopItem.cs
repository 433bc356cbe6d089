using System.Globalization;
using ExponeaEvents;
using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using SolvaryStore;
using Store;
using UI.Controls;
using UI.Menu;

namespace Quiverhall.Game.Shop;

/// <summary>
/// A card of the daily part shop: the part with its rarity, level and cards, sold for gems, or on the part-for-video
/// card taken by watching a video. It greys itself when the part can no longer be taken.
/// </summary>
public partial class ComponentShopItem : ShopButton
{
    static readonly string[] RarityNames = ["Common", "Rare", "Epic", "Legendary"];
    static readonly string[] RarityKeys = ["common", "rare", "epic", "legendary"];

    public required Picture iconImage;
    public required Label nextLevelLabel;
    public required Label levelLabel;
    public required Label rarityLabel;
    public required Label componentSetLabel;
    public required Label watchAdLabel;
    public required Label lockedLabel;
    public required SceneObject arrowUp;
    public required SceneObject newComponentSticker;
    public required SceneObject levelParent;
    public required SceneObject priceParent;
    public required SceneObject videoAdImage;
    public required SceneObject lockedCard;
    public required Picture progressFillImage;
    public required Picture rarityFrameImage;
    public required Picture rarityFrameImage2;
    public required Picture rarityBgImage;
    public required Picture levelBgImage;
    public required Picture priceBkgImage;

    /// <summary>Index 0 while the cards for the next level are short, 1 when they are complete and at the last level.</summary>
    public Sprite?[] progressFillSprites = [];
    public required SliderControl progressSlider;
    public ColorAnimation? rarityFrameColorAnimation;
    public bool isComponentForAd;

    string currentComponentName = "";
    Graphic[]? images;

    public string CurrentComponentName => currentComponentName;

    static GameShopController Shop => Core.Require<GameShopController>();

    static Inventory Owned => Core.Require<Inventory>();

    static ComponentsConfig Catalogue => ComponentsConfig.Instance;

    public void SetComponentData(string componentName, bool update)
    {
        currentComponentName = componentName;
        if (update)
            Refresh();
    }

    public void UpdateDisplayedComponentData() => SetComponentData(currentComponentName, true);

    void Refresh()
    {
        if (Catalogue.GetComponent(currentComponentName) is not { } part)
            return;
        itemNameLabel.SetText(part.Type);
        componentSetLabel.SetText(part.SetNameLocaleKey);
        var sprites = SpritesProvider.Required;
        iconImage.Sprite =
            sprites.GetComponentIconSprite(part.Name, IsPreregistered)
            ?? Gameplay.UI.PartArt.Icon(new OwnedComponent(part));
        ShowRarity(part.Rarity, sprites);
        if (sprites.shopComponentBottomSprites is { Length: > 1 } bottoms)
            priceBkgImage.Sprite = bottoms[isComponentForAd ? 0 : 1];
        priceParent.SetActive(!isComponentForAd);
        videoAdImage.SetActive(isComponentForAd);
        UpdateDisplayValues(part);
    }

    static bool IsPreregistered =>
        // No stats are read before the player's profile is.
        ORVEX.BettingStatistics.GetStats<Quiverhall.Game.Leagues.DartsStats>()?.preregisteredUser == true;

    void ShowRarity(string rarity, SpritesProvider sprites)
    {
        bool legendary = rarity == "Legendary";
        if (rarityFrameColorAnimation is not null)
            rarityFrameColorAnimation.Enabled = legendary;
        rarityBgImage.Owner.SetActive(!legendary);
        rarityLabel.Material = null;
        int index = Array.IndexOf(RarityNames, rarity);
        if (index < 0)
            return;
        rarityLabel.SetText(RarityKeys[index]);
        SetSprite(rarityBgImage, sprites.RarityBgSprites, index);
        SetSprite(levelBgImage, sprites.LevelBgSprites, index);
        SetSprite(rarityFrameImage, sprites.RarityFrameSprites, index);
        SetSprite(rarityFrameImage2, sprites.RarityFrameSprites, index);
    }

    static void SetSprite(Picture picture, Sprite[] sprites, int index)
    {
        if (index < sprites.Length)
            picture.Sprite = sprites[index];
    }

    /// <summary>The part's gem price: grows with each purchase of an owned part in this period; fixed for a new one.</summary>
    public int Price(Component part, OwnedComponent? owned)
    {
        var rarity = Catalogue.GetRarity(part.Rarity);
        if (rarity is null)
            return 0;
        return owned is null
            ? rarity.newPartHardCurrencyPrice
            : rarity.baseHardCurrencyPrice
                + rarity.hardCurrencyAddedWithItemBoughtPrice * Shop.GetComponentsBoughtCount(part.Name);
    }

    /// <summary>Whether the part can no longer be taken: its cards are at the level's maximum, or the video's limit is reached.</summary>
    public bool IsBlocked(Component part, OwnedComponent? owned)
    {
        if (owned is null)
            return false;
        bool maxed = owned.Count >= Catalogue.GetMaxCardsCount(owned.Level, part.Rarity);
        bool videoLimit =
            isComponentForAd
            && Shop.GetComponentsForAdBoughtCount() >= GameShopConfig.Instance.componentsForAdPerInterval;
        return maxed || videoLimit;
    }

    public void UpdateDisplayValues(Component part)
    {
        images ??= animationTransform is { } body ? [.. body.GetAllInChildren<Graphic>(includeInactive: true)] : [];
        var owned = Owned.GetOwnedComponent(part.Name);
        itemPriceLabel.SetTextDirectly(Price(part, owned).ToString("N0", Device.Culture));
        UpdateTimer();
        var grey = IsBlocked(part, owned) ? SpritesProvider.Required.GrayscaleMaterial : null;
        foreach (var image in images)
            image.Material = grey;
        newComponentSticker.SetActive(owned is null);
        levelParent.SetActive(owned is not null);
        if (owned is null)
            ShowProgress("0", "0/1", arrow: false, full: false, maximum: 1, value: 0);
        else if (owned.Level + 1 > Catalogue.GetMaxRarityLevel(part.Rarity))
            ShowProgress(Level(owned), Number(owned.Count), arrow: false, full: true, maximum: 1, value: owned.Count);
        else
        {
            // A rarity whose levels stop short of the next asks for one card.
            int needed = Catalogue.GetRarityLevel(part.Rarity, owned.Level + 1)?.cardsNeeded ?? 1;
            bool complete = owned.Count >= needed;
            ShowProgress(
                Level(owned),
                $"{Number(owned.Count)}/{Number(needed)}",
                arrow: complete,
                full: complete,
                maximum: needed,
                value: owned.Count
            );
        }
    }

    static string Level(OwnedComponent owned) => (owned.Level + 1).ToString(CultureInfo.InvariantCulture);

    static string Number(int value) => value.ToString("N0", Device.Culture);

    void ShowProgress(string level, string cards, bool arrow, bool full, float maximum, float value)
    {
        levelLabel.SetTextDirectly(level);
        nextLevelLabel.SetTextDirectly(cards);
        arrowUp.SetActive(arrow);
        if (progressFillSprites.Length > 1)
            progressFillImage.Sprite = progressFillSprites[full ? 1 : 0];
        progressSlider.Max = maximum;
        progressSlider.Value = value;
    }

    /// <summary>The part-for-video card's label: "watch" while parts are left, else the time to the renewal.</summary>
    public void UpdateTimer()
    {
        var shop = Shop;
        if (shop.GetComponentsForAdBoughtCount() < GameShopConfig.Instance.componentsForAdPerInterval)
            watchAdLabel.SetText("watchAd");
        else
            watchAdLabel.SetTextDirectly(MoreUtils.GetFormattedTimeLeft(shop.TimeLeftToComponentForAdRefresh(), true));
    }

    /// <summary>Shows the card, or its locked face when no part fills it.</summary>
    public void SetActive(bool itemEnabled)
    {
        lockedCard.SetActive(!itemEnabled);
        // The base button's animated part, which a card always has and a plain button may not.
        animationTransform?.SetActive(itemEnabled);
        Interactable = itemEnabled;
        if (itemEnabled)
            return;
        if (isComponentForAd)
            lockedLabel.SetText("notFound");
        else
            lockedLabel.SetText(
                "unlockAtArena",
                (GameShopConfig.Instance.arenaIndexUnlockingMoreComponents + 1).ToString(CultureInfo.InvariantCulture)
            );
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (currentComponentName != "" && Catalogue.GetComponent(currentComponentName) is { } part)
            UpdateDisplayValues(part);
    }
}
