using System.Globalization;
using FWSDK;
using Keystane;
using Keystane.Store;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Store;
using UI.Controls;
using UI.Menu;

namespace Quiverhall.Game.Rewards;

/// <summary>The subscription's sales popup: the daily and weekly benefits, the trial, the price and the purchase.</summary>
public class SubscriptionWindow : ModalWindow
{
    public required Label priceTopLabel;
    public required Label priceBottomLabel;
    public required Label trialLabel;
    public required Label trialTermsLabel;
    public required Label subTermsDescriptionLabel;
    public required Label firstDailyReward;
    public required Picture firstDailyRewardImage;
    public required Label secondDailyReward;
    public required Picture secondDailyRewardImage;
    public required Label weeklyReward;
    public required Picture weeklyRewardImage;
    public required SceneObject trialInfoFooter;
    public required SceneObject trialInfoButton;
    public List<Graphic> buttonParts = [];
    public required CustomButton buyButton;

    static SubscriptionConfig Settings => SubscriptionConfig.Instance;

    /// <summary>The buy button: the store takes over the purchase, and the subscriber benefits answer it.</summary>
    public void StartSubscriptionButton()
    {
        Core.Store.TryItemPurchaseForRealMoney(Settings.SubscriptionStoreItemKey, null);
        Hide();
    }

    protected override void OnWillShow()
    {
        SetRewards();
        base.OnWillShow();
        SetupView();
    }

    void SetRewards()
    {
        var daily = Settings.DailyRewards;
        var sprites = SpritesProvider.Required;
        if (daily.Count > 0)
            SetDaily(daily[0], firstDailyReward, firstDailyRewardImage, sprites);
        if (daily.Count > 1)
            SetDaily(daily[1], secondDailyReward, secondDailyRewardImage, sprites);
        if (Settings.WeeklyRewards.FirstOrDefault() is { } weekly)
        {
            weeklyReward.SetText(weekly.Name.ToLowerInvariant() + "ChestName");
            weeklyRewardImage.Sprite = sprites.GetChestIconSprite(weekly.Name) ?? weeklyRewardImage.Sprite;
        }
    }

    static void SetDaily(GameShopOfferContent reward, Label label, Picture image, SpritesProvider sprites)
    {
        label.SetTextDirectly(SetRewardString(reward));
        if (sprites.currencySprites is { Length: > 1 } currencies)
            image.Sprite = currencies[reward.Name == "coins" ? 0 : 1];
    }

    /// <summary>
    /// "250 Coins per day": the amount as the phone writes it, the reward's name in the form that agrees with it, and
    /// the day, in the player's language.
    /// </summary>
    public static string SetRewardString(GameShopOfferContent content)
    {
        string amount = content.Amount.ToString("N0", Device.Culture);
        return $"{CurrencyNames.Counted(content.Name, amount)} {Core.Locale.GetString("perDay")}";
    }

    void SetupView()
    {
        string key = Settings.SubscriptionStoreItemKey;
        string price = Core.Store.GetItemFormattedPrice(key, null, PriceFormat.Name);
        bool priced = PluginManager.Store.IsInappInited(key) && price != "0";
        string priceText = priced ? price : Core.Locale.GetString("buy");
        string trial = Settings.SubscriptionTrialLength.ToString(CultureInfo.InvariantCulture);
        priceTopLabel.SetParameter(0, priceText);
        priceBottomLabel.SetParameters([trial, priceText]);
        trialLabel.SetParameter(0, trial);
        trialTermsLabel.SetParameters([trial, priceText]);
        // Until the store has priced the product, a sentence would name the button's word where the price belongs
        // ("After the trial: Buy a month"): the lines that state the price wait for it.
        foreach (var line in (Label[])[priceTopLabel, priceBottomLabel, trialTermsLabel])
            line.Owner.SetActive(priced);
        bool subscribed = SubscriptionController.IsActive;
        buyButton.Interactable = !subscribed;
        var grey = subscribed ? SpritesProvider.Required.GrayscaleMaterial : null;
        foreach (var part in buttonParts)
            part.Material = grey;
        subTermsDescriptionLabel.SetText("subTermsGPDescription");
        trialInfoFooter.SetActive(true);
        trialInfoButton.SetActive(false);
    }
}
