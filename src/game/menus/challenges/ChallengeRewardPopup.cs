/*
 * Shows a single reward as a small card, with a helper that turns a reward entry into a sprite and
 * an amount text. FillCard sets the content and SetVisibility shows or hides the card, with a
 * short pop when it appears. The two are independent, so the card should be filled before it is
 * shown.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Store;
using UI.Menu;

namespace Quiverhall.Game.Challenges;

/// <summary>The card over a bar marker: the one-time reward at that win count, and whether it is collected.</summary>
public class ChallengeRewardPopup : Behaviour
{
    public required Label rewardAtLabel;
    public required Picture arrowImage;
    public required Picture rewardCheck;
    public required RectObject RectTransform;
    public required Picture rewardImage;
    public required Label rewardAmountLabel;
    public required RectObject animationTransform;

    public int RewardIndex;

    public void FillCard(GameShopOfferContent reward, int wins, int currentWins)
    {
        rewardImage.Sprite = RewardSprites.Of(reward);
        rewardAmountLabel.SetTextDirectly(RewardSprites.AmountText(reward));
        // Reaching the count is enough: for a reward at 5 wins, 4 wins still show the count to
        // reach, and 5 show the check mark.
        bool waiting = currentWins < wins;
        rewardCheck.Owner.SetActive(!waiting);
        if (waiting)
            rewardAtLabel.SetText("atWinsFormat", wins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        else
            rewardAtLabel.SetText("collected");
        rewardAtLabel.Owner.SetActive(true);
    }

    public void SetVisibility(bool visibility)
    {
        Owner.SetActive(visibility);
        if (!visibility)
            return;
        // Each showing restarts from 95% of the size and grows to full size in 0.2 seconds;
        // OutBack overshoots slightly before it settles.
        animationTransform.LocalScale = new(0.95f);
        animationTransform.TweenScale(1, 0.2f).Eased(Ease.OutBack);
    }

    /// <summary>
    /// Stops a tween that is still running, so it does not go on changing a transform that is being
    /// destroyed.
    /// </summary>
    protected override void OnDestroy() => Tween.KillAll(animationTransform);
}

/// <summary>The picture and amount text of a reward entry, as the challenge screens show it.</summary>
public static class RewardSprites
{
    /// <summary>
    /// Returns null for a type not handled here or a currency or rarity sprite missing from its
    /// list. A component name the catalogue lacks is read as a rarity, which picks a general card
    /// picture.
    /// </summary>
    public static Sprite? Of(GameShopOfferContent reward)
    {
        var sprites = SpritesProvider.Required;
        return reward.Type switch
        {
            GameShopOfferContent.ContentType.Currency => sprites.currencySprites.ElementAtOrDefault(
                reward.Name == "gems" ? 1 : 0
            ),
            // A chest that the catalogue lacks is looked up by its own name.
            GameShopOfferContent.ContentType.Chest => sprites.GetChestIconSprite(
                Chests.ChestsConfig.Instance.GetChest(reward.Name)?.IconName ?? reward.Name
            ),
            GameShopOfferContent.ContentType.Component => Items.ComponentsConfig.Instance.GetComponent(reward.Name)
                is { } part
                ? sprites.GetComponentIconSprite(part.Name, false)
                : sprites.RewardCardsCurrencySprites.ElementAtOrDefault(RarityIndex(reward.Name)),
            _ => null,
        };
    }

    /// <summary>
    /// A chest shows no amount, so its text is empty.
    /// </summary>
    public static string AmountText(GameShopOfferContent reward) =>
        reward.Type == GameShopOfferContent.ContentType.Chest ? "" : ChallengeTexts.Number(reward.Amount);

    /// <summary>
    /// Epic and Legendary share the third picture; any other name, Common included, takes the
    /// first.
    /// </summary>
    static int RarityIndex(string rarity) =>
        rarity switch
        {
            "Rare" => 1,
            "Epic" or "Legendary" => 2,
            _ => 0,
        };
}
