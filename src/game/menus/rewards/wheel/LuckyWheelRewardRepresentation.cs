/*
 * Turns one configured reward into a slot's picture: SetReward picks the sprite and scale by
 * content type, and Show applies them. A slot can be given a new reward at any time, since each
 * call sets the rays and the picture's visibility afresh.
 */
using Chests;
using Keystane;
using Quiverhall.Engine.Ui;
using Store;
using UI.Menu;

namespace Quiverhall.Game.Rewards;

/// <summary>One slot of the wheel: the picture of what it pays.</summary>
public class LuckyWheelRewardRepresentation : Behaviour
{
    public required Picture rewardImage;
    public Sprite? softCurrencySprite;
    public Sprite? hardCurrencySprite;
    public Sprite? commonCardsSprite;
    public Sprite? rareCardsSprite;
    public Sprite? epicCardsSprite;
    public required SceneObject rays;

    public void SetReward(GameShopOfferContent content)
    {
        rays.SetActive(content.Name == "SuperMagical");
        switch (content.Type)
        {
            case GameShopOfferContent.ContentType.Currency:
                // Any currency but coins takes the hard currency's sprite.
                Show(0.7f, content.Name == "coins" ? softCurrencySprite : hardCurrencySprite);
                break;
            case GameShopOfferContent.ContentType.Component:
                // Names other than Common and Rare fall to the epic sprite, so a new rarity would
                // look epic here.
                Show(
                    0.7f,
                    content.Name switch
                    {
                        "Common" => commonCardsSprite,
                        "Rare" => rareCardsSprite,
                        _ => epicCardsSprite,
                    }
                );
                break;
            case GameShopOfferContent.ContentType.Chest:
                if (ChestsConfig.Instance.GetChest(content.Name) is { } chest)
                    Show(0.4f, SpritesProvider.Required.GetChestIconSprite(chest.IconName));
                else
                    Show(null, null);
                break;
            default:
                // A type without a picture hides it; the next reward that goes through Show turns
                // it on again.
                rewardImage.Owner.SetActive(false);
                break;
        }
    }

    // A chest the configuration lacks keeps its previous picture.
    void Show(float? scale, Sprite? sprite)
    {
        if (scale is { } factor)
            rewardImage.Owner.LocalScale = new Vector3(factor);
        if (sprite is not null)
            rewardImage.Sprite = sprite;
        rewardImage.Owner.SetActive(true);
        // Comes after the sprite is set, so that the size is taken from the new picture.
        rewardImage.UseNaturalSize();
    }
}
