using System.Globalization;
using GameShopOffer;
using Items;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Menu;

namespace Quiverhall.Game.Shop;

/// <summary>The panel of an offer's random part set: a turning bow of that mode and rarity, with its rarity and bow.</summary>
public partial class OfferDartSet : Behaviour
{
    static readonly string[] Rarities = ["Common", "Rare", "Epic", "Legendary"];
    static readonly string[] RarityKeys = ["common", "rare", "epic", "legendary"];
    static readonly string[] BowKeys = ["randomCompoundBow", "randomLongBow", "randomShortBow"];

    public required Label nameLabel;
    public required Label setNameLabel;
    public required RawPicture dartImage;

    /// <summary>Common, rare, epic and legendary ribbons.</summary>
    public Sprite?[] rarityRibbonSprites = [];
    public Picture[] ribbonImages = [];
    public required Label rarityNameLabel;
    public required Label randomBowDescriptionLabel;

    /// <summary>Whether the panel shows a set; the offer view clears it before clearing the panel.</summary>
    public bool isActive;
    int lastCameraIndex = -1;
    string bowMode = "";
    string rarity = "";

    public int CameraIndex => lastCameraIndex;

    /// <summary>The preview camera of a set offer of the type.</summary>
    public static int CameraFor(OfferType type) =>
        type switch
        {
            OfferType.Event => 3,
            OfferType.Event3 => 7,
            _ => 6,
        };

    public void SetItem(string rarity, string bowMode, int amount, OfferType offertType)
    {
        isActive = true;
        (this.rarity, this.bowMode) = (rarity, bowMode);
        nameLabel.SetTextDirectly("x" + amount.ToString("N0", Device.Culture));
        lastCameraIndex = CameraFor(offertType);
        int bow = DefinedStrings.GetBowIndexForName(bowMode);
        if (bow >= 0 && bow < BowKeys.Length)
            randomBowDescriptionLabel.SetText(BowKeys[bow]);
        PreparePreview();
        setNameLabel.SetText(rarity);
        rarityNameLabel.Material = null;
        int index = Array.IndexOf(Rarities, rarity);
        if (index < 0)
            return;
        rarityNameLabel.SetText(RarityKeys[index]);
        if (index == 3)
            rarityNameLabel.Material = SpritesProvider.Required.LegendaryFontMaterial;
        foreach (var ribbon in ribbonImages)
            ribbon.Sprite = rarityRibbonSprites.ElementAtOrDefault(index) ?? ribbon.Sprite;
        LoadPreview();
    }

    protected override void OnEnable()
    {
        if (isActive && lastCameraIndex >= 0)
            StartPreview();
    }

    protected override void OnDisable() => Clear();

    public void Clear()
    {
        dartImage.Texture = null;
        if (isActive && lastCameraIndex >= 0)
            StopPreview();
    }
}
