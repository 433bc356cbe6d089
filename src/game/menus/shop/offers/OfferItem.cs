/*
 * Draws one piece of an offer's content on a row with two panels, one for chests and one for
 * currencies and cards. SetItem chooses the method by content type. Currencies and cards both pass
 * through ShowOther, which switches the panels before the labels, icons and background are set,
 * while ShowChest switches them itself. Rows can be filled repeatedly, so a new element that one
 * method shows must be hidden by the others.
 */
using System.Globalization;
using Chests;
using Keystane;
using Keystane.UI;
using Modules;
using Quiverhall.Engine.Ui;
using Store;
using UI.Menu;

namespace Quiverhall.Game.Shop;

/// <summary>One row of what an offer or a reward holds: a currency, cards of a rarity, or a chest.</summary>
public class OfferItem : Behaviour
{
    /// <summary>
    /// Runs parallel to CardKeys by index: "Epic" is 2 and takes "epicCard". Keep both in the same
    /// order.
    /// </summary>
    static readonly string[] Rarities = ["Common", "Rare", "Epic", "Legendary"];
    static readonly string[] CardKeys = ["commonCard", "rareCard", "epicCard", "legendaryCard"];

    public required SceneObject chestPanel;
    public required Picture chestImage;
    public required Label arenaNumberLabel;
    public required Label chestNameLabel;
    public required SceneObject otherPanel;
    public required Picture otherBackground;

    /// <summary>Currency, legendary, common, rare and epic backgrounds, in that order.</summary>
    public Sprite?[] backgroundSprites = [];
    public required Label nameLabel;
    public required Picture rarityFrameImage;
    public required Picture currencyIconImage;

    /// <summary>Coins first, gems second.</summary>
    public Sprite?[] currencySprites = [];
    public required Label itemCountLabel;
    public required Label bottomItemCountLabel;

    /// <summary>The part's panel of a reward tile; an offer's row has none.</summary>
    public SceneObject? componentPanel;
    public required SceneObject explanationMark;

    public void EnableName() => nameLabel.Owner.SetActive(true);

    public void DisableName() => nameLabel.Owner.SetActive(false);

    public void SetItem(GameShopOfferContent content)
    {
        switch (content.Type)
        {
            case GameShopOfferContent.ContentType.Currency:
                ShowCurrency(content);
                break;
            case GameShopOfferContent.ContentType.Component:
                ShowCards(content);
                break;
            case GameShopOfferContent.ContentType.Chest:
                ShowChest(content);
                break;
            // An unknown type hides the row. The other cases do not show it again, so a caller
            // that reuses it has to activate it.
            default:
                Owner.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// The mark belongs to cards, which stand for a rarity and not one known part; currencies pass
    /// false.
    /// </summary>
    void ShowOther(bool mark)
    {
        chestPanel.SetActive(false);
        otherPanel.SetActive(true);
        explanationMark.SetActive(mark);
        componentPanel?.SetActive(false);
    }

    void ShowCurrency(GameShopOfferContent content)
    {
        ShowOther(mark: false);
        bottomItemCountLabel.Owner.SetActive(false);
        itemCountLabel.Owner.SetActive(true);
        itemCountLabel.SetTextDirectly(content.Amount.ToString("N0", Device.Culture));
        SetBackground(0);
        rarityFrameImage.Owner.SetActive(false);
        // A name other than "coins" gets the gem icon and label.
        bool coins = content.Name == "coins";
        currencyIconImage.Owner.SetActive(true);
        currencyIconImage.Sprite = currencySprites.ElementAtOrDefault(coins ? 0 : 1);
        nameLabel.SetText(coins ? "coins" : "gems");
    }

    // A rarity alone gets its own background; "Rare-3" keeps the background and takes the rarity's name.
    void ShowCards(GameShopOfferContent content)
    {
        ShowOther(mark: true);
        currencyIconImage.Owner.SetActive(false);
        itemCountLabel.Owner.SetActive(false);
        bottomItemCountLabel.Owner.SetActive(true);
        bottomItemCountLabel.SetTextDirectly("x" + content.Amount.ToString("N0", Device.Culture));
        rarityFrameImage.Owner.SetActive(false);
        // The match is exact and case-sensitive: "Rare" gives 1, while "Rare-3" gives -1 and goes
        // on to the split below.
        int rarity = Array.IndexOf(Rarities, content.Name);
        if (rarity >= 0)
        {
            nameLabel.SetText(CardKeys[rarity]);
            // The first two backgrounds are currency and legendary, so common (0) takes index 2
            // and epic (2) takes 4. Legendary takes its background and frame from SpritesProvider
            // instead, and without an instance it keeps the old background and no frame.
            if (rarity < 3)
                SetBackground(rarity + 2);
            else if (SpritesProvider.Instance is { } sprites)
            {
                rarityFrameImage.Owner.SetActive(true);
                rarityFrameImage.Sprite = sprites.RarityFrameSprites.ElementAtOrDefault(2);
                otherBackground.Sprite = sprites.RarityBgSprites.ElementAtOrDefault(1) ?? otherBackground.Sprite;
            }
            return;
        }
        // "Epic-5" splits to "Epic" and takes "epicCard". A name without a known rarity leaves the
        // name label as it was.
        int named = Array.IndexOf(Rarities, content.Name.Split('-')[0]);
        if (named >= 0)
            nameLabel.SetText(CardKeys[named]);
    }

    void ShowChest(GameShopOfferContent content)
    {
        // Returns before the panels are switched, so an unknown chest leaves the row as it was.
        if (ChestsConfig.Instance.GetChest(content.Name) is not { } chest)
            return;
        chestPanel.SetActive(true);
        otherPanel.SetActive(false);
        chestImage.Sprite = SpritesProvider.Required.GetChestIconSprite(chest.IconName) ?? chestImage.Sprite;
        chestNameLabel.SetText(chest.LocaleKey);
        // A chest's Amount is a zero-based arena, not a quantity, and below 1 it means the
        // player's cached league. Amount 4 shows arena 5; amount 0 in league 2 shows arena 3.
        int arena = content.Amount < 1 ? AppModule.CachedLeague : content.Amount;
        arenaNumberLabel.SetParameter(0, (arena + 1).ToString(CultureInfo.InvariantCulture));
    }

    void SetBackground(int index)
    {
        // An index past the end or an empty slot gives null, and the background then stays as it
        // is.
        if (backgroundSprites.ElementAtOrDefault(index) is { } sprite)
            otherBackground.Sprite = sprite;
    }
}
