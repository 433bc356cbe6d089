/*
 * Shows a pre-registered player the chest, coins and gems of the claim, and hides once the claim
 * has gone through. TryShow asks the controller whether the popup is due, and showing it fills the
 * parts from the configuration through Fill. The claim button subscribes to the controller's event
 * before it asks for the claim, and that event, not the click, closes the window.
 */
using Chests;
using Keystane;
using Keystane.UI;
using Preregister;
using Quiverhall.Engine.Ui;
using Store;
using UI.Menu;

namespace Quiverhall.Game.Rewards;

/// <summary>The thanks of a pre-registered player, with what the claim pays.</summary>
public class PreregisterRewardModal : ModalWindow
{
    public required Picture chestIcon;
    public required Label chestName;
    public required Label gemsAmount;
    public required Label coinsAmount;

    /// <summary>None until the window initialises, which looks it up.</summary>
    PreregisterController? preregisterController;

    /// <summary>Shows the popup to a player who owns the pre-registration item.</summary>
    public static bool TryShow()
    {
        // The comparison with true also turns down a window whose controller is still null, so
        // nothing shows before Initialize has run.
        if (
            Core.UI.GetWindow<PreregisterRewardModal>() is not { } modal
            || modal.preregisterController?.CanShowPopup() != true
        )
            return false;
        modal.Show();
        return true;
    }

    public void ClaimButtonClick()
    {
        if (preregisterController is not { } controller)
            return;
        // Taking the handler off first keeps it subscribed once however often the button is
        // pressed; removing an absent handler does nothing.
        controller.OnRewardClaimed -= OnRewardClaimed;
        controller.OnRewardClaimed += OnRewardClaimed;
        controller.ClaimReward();
    }

    protected override void Initialize()
    {
        base.Initialize();
        preregisterController = Core.Require<PreregisterController>();
    }

    protected override void OnWillShow()
    {
        foreach (var reward in PreregisterConfig.Instance.RewardsList)
            Fill(reward);
        base.OnWillShow();
    }

    void Fill(GameShopOfferContent reward)
    {
        // Grouped the language's way, as every other reward's amount is.
        string amount = reward.Amount.ToString("N0", Quiverhall.Engine.Device.Culture);
        // A reward that matches no case, such as a chest the configuration lacks, is skipped, and
        // its parts keep what they showed.
        switch (reward.Type)
        {
            case GameShopOfferContent.ContentType.Chest when ChestsConfig.Instance.GetChest(reward.Name) is { } chest:
                chestIcon.Sprite = SpritesProvider.Required.GetChestIconSprite(chest.IconName) ?? chestIcon.Sprite;
                chestName.SetTextDirectly(Core.Locale.GetString(chest.LocaleKey));
                break;
            case GameShopOfferContent.ContentType.Currency when reward.Name == "coins":
                coinsAmount.SetTextDirectly(amount);
                break;
            case GameShopOfferContent.ContentType.Currency when reward.Name == "gems":
                gemsAmount.SetTextDirectly(amount);
                break;
        }
    }

    void OnRewardClaimed()
    {
        preregisterController?.OnRewardClaimed -= OnRewardClaimed;
        Hide();
    }
}
