/*
 * Draws one reward row and plays its win animation. SetForData stores the tier, draws its reward
 * through SetData, then sets the score and the claimed look; SetData can also be called alone, and
 * then stores no tier. BounceImage leaves the line and the name button at scale zero with the tick
 * showing, a state that the next SetData undoes. OnRewardInfo opens the chest popup for the stored
 * tier.
 */
using System.Globalization;
using Chests;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Store;

namespace Quiverhall.Game.SkillShot;

/// <summary>One reward tier of the skill-shot window: its points, what it pays, and whether it was won this cycle.</summary>
public class SkillShotReward : Behaviour
{
    public required Label scoreLabel;
    public required SceneObject chestReward;
    public required SceneObject otherReward;
    public required SceneObject pointsLineImage;

    /// <summary>Sparks of the win, for a skin that brings them; the shipped rows have none.</summary>
    public ParticleEmitter? winParticle;
    public required SceneObject lineObject;
    public required SceneObject claimedImage;
    public required Label nameLabel;
    public required Picture currencyImage;

    /// <summary>Coins, gems.</summary>
    public required Sprite[] currencySprites;
    public required SceneObject chestPart;
    public required Picture chestImage;
    public required SceneObject componentPart;
    public required Picture componentBackground;
    public required Sprite[] backgroundSprites;
    public required SceneObject tickTransform;
    public required SceneObject nameButton;

    /// <summary>None until the window fills the row; a row of the win popup shows a reward without its tier.</summary>
    SkillShotRewardData? rewardData;
    Vector3 baseChestPosition;
    Sequence? bounceSequence;
    Sequence? lineBounceSequence;
    Sequence? buttonBounceSequence;

    public SkillShotRewardData? RewardData => rewardData;

    public void SetForData(SkillShotRewardData rewardDataParam, bool claimed)
    {
        rewardData = rewardDataParam;
        SetData(rewardDataParam.Reward);
        scoreLabel.SetTextDirectly(
            Gameplay.UI.ScoreTexts.Millimetres(rewardDataParam.points.ToString(CultureInfo.InvariantCulture))
        );
        lineObject.SetActive(!claimed);
        nameButton.SetActive(!claimed);
        claimedImage.SetActive(claimed);
    }

    public void SetData(GameShopOfferContent content)
    {
        // BounceImage ends with both of these at scale zero; without the reset a refilled row
        // would show neither its line nor its name.
        pointsLineImage.LocalScale = Vector3.One;
        nameButton.LocalScale = Vector3.One;
        // The tick of a win stands only until the row is filled again, so that a new cycle shows no claimed tier.
        tickTransform.SetActive(false);
        // All parts go off first, so that only the matching case turns one on. A type without a
        // case leaves them off and the name label unchanged.
        currencyImage.Owner.SetActive(false);
        chestPart.SetActive(false);
        componentPart.SetActive(false);
        // Grouped as the device's culture does it: 1200 becomes "1,200" under English settings.
        string amount = content.Amount.ToString("N0", Device.Culture);
        switch (content.Type)
        {
            case GameShopOfferContent.ContentType.Chest:
                chestPart.SetActive(true);
                if (ChestsConfig.Instance.GetChest(content.Name) is { } chest)
                {
                    chestImage.Sprite = Catalog.Find<Sprite>("chests/" + chest.IconName);
                    nameLabel.SetText(chest.LocaleKey);
                }
                break;
            case GameShopOfferContent.ContentType.Component:
                componentPart.SetActive(true);
                componentBackground.Sprite = backgroundSprites[0];
                nameLabel.SetTextDirectly(
                    string.Format(CultureInfo.InvariantCulture, "x{0} {1}", amount, content.Name)
                );
                break;
            case GameShopOfferContent.ContentType.Currency:
                currencyImage.Owner.SetActive(true);
                // Any currency not named "coins" is shown as gems; the index below relies on the
                // order of currencySprites.
                bool coins = content.Name == "coins";
                nameLabel.SetTextDirectly(UI.Controls.CurrencyNames.Counted(coins ? "coins" : "gems", amount));
                currencyImage.Sprite = currencySprites[coins ? 0 : 1];
                break;
        }
    }

    /// <summary>The win: the reward jumps, its line flashes away and the tick takes the name button's place.</summary>
    public void BounceImage()
    {
        winParticle?.Play();
        Core.Audio.Play("chest_epic");
        // Without a stored tier the comparison is false, so otherReward is the one that moves.
        var bouncing = rewardData?.Reward.Type == GameShopOfferContent.ContentType.Chest ? chestReward : otherReward;
        // Read as the place to land on, so the reward must be at rest when the win starts.
        baseChestPosition = bouncing.LocalPosition;
        // Up 45 units in 0.1 seconds while stretching, then down in 0.5 with a bounce while the
        // shape recovers in the first 0.1: 0.6 seconds in all.
        bounceSequence = Tween
            .Sequence()
            .Append(bouncing.TweenLocalPosition(baseChestPosition + new Vector3(0, 45, 0), 0.1f).Eased(Ease.OutCubic))
            .Join(bouncing.TweenScale(new Vector3(0.8f, 1.3f, 1), 0.1f).Eased(Ease.OutCubic))
            .Append(bouncing.TweenLocalPosition(baseChestPosition, 0.5f).Eased(Ease.OutBounce))
            .Join(bouncing.TweenScale(1, 0.1f).Eased(Ease.InCubic))
            .For(bouncing);
        var stretched = new Vector3(1.15f, 1.6f, 1);
        // Two flashes of 0.2 seconds each; the last step goes to zero instead of one, so the line
        // stays gone.
        lineBounceSequence = Tween
            .Sequence()
            .Append(pointsLineImage.TweenScale(stretched, 0.1f).Eased(Ease.OutCubic))
            .Append(pointsLineImage.TweenScale(1, 0.1f).Eased(Ease.InCubic))
            .Append(pointsLineImage.TweenScale(stretched, 0.1f).Eased(Ease.OutCubic))
            .Append(pointsLineImage.TweenScale(0, 0.1f).Eased(Ease.InCubic))
            .For(pointsLineImage);
        // Scaled to zero before it is switched on, or the tick would show at its old size while
        // the name button still shrinks.
        tickTransform.LocalScale = Vector3.Zero;
        tickTransform.SetActive(true);
        buttonBounceSequence = Tween
            .Sequence()
            .Append(nameButton.TweenScale(0, 0.3f).Eased(Ease.InCubic))
            .Append(tickTransform.TweenScale(1, 0.3f).Eased(Ease.OutCubic))
            .For(nameButton);
    }

    /// <summary>Shows what a chest tier holds, for the player's arena.</summary>
    public void OnRewardInfo()
    {
        if (rewardData?.Reward is not { Type: GameShopOfferContent.ContentType.Chest } chest)
            return;
        var stakes = Modes.GameModesConfig.Instance.Standard.Stakes;
        // Held within the stake list: with 10 stakes, league 12 gives index 9. An empty list gives
        // -1, raised to 0 below, where no stake is found and the arena number becomes 0.
        int arena = Math.Min(Gameplay.GameStateData.league ?? 1, stakes.Count - 1);
        var stake = stakes.ElementAtOrDefault(Math.Max(arena, 0));
        // The stake's own "chest" number wins over its index; a missing or unreadable one falls
        // back to the index. The popup takes it counted from zero and shows one more, so "3"
        // appears as 4.
        int arenaNumber =
            stake is not null
            && stake.StakeDatas.TryGetValue("chest", out var text)
            && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed)
                ? parsed
                : Math.Max(arena, 0);
        Core.UI.RequireWindow<SkillShotChestInfoModal>().Show(chest.Name, arenaNumber);
    }
}
