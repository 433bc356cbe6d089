/*
 * Carries out what the player taps in the chest popup. Each handler first checks the state that
 * the latest showing left in currentSlot, currentUISlot or currentChestName, and returns without
 * effect when it does not fit. Slot work goes to ChestsController, while a shop purchase spends
 * the gems here inside a store transaction. Opening for gems and buying both end in
 * OpenChestModal, which is shown first and given its rewards afterwards; too few gems lead to
 * OutOfHardCurrencyModal with the missing amount.
 */
using Chests;
using ExponeaEvents;
using Gameplay;
using Keystane;
using Keystane.Advertisements;
using Modes;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;
using SolvaryStore;
using Store;
using UI.Menu;
using UI.Menu.Play;

namespace UI.Chests;

// The popup's buttons: start the unlock, pay gems, watch a video, queue, or buy from the shop.
public partial class UnlockChestModal
{
    const string VideoPlacement = "overall";
    const string VideoLocation = "UnlockChestModal";

    public void StartUnlockingChest()
    {
        if (
            currentSlot is not { IsOppening: false } slot
            || currentUISlot is not { } view
            || chestsController is not { } controller
        )
            return;
        // The callback works on the captured slot and view, so it stays with the chest that was
        // tapped even if the fields have changed by then. The popup may also be gone, hence the
        // check on Owner.
        controller.TryStartOpeningChest(
            slot,
            () =>
            {
                if (!Owner.IsAlive())
                    return;
                var tutorial = TutorialConfig.Instance;
                // Read before GoToNextMenuStep, which moves the step on; the answer is needed
                // again after Show.
                bool atUnlockStep = tutorial.CurrentMenuStep.ID == DefinedTutorialSteps.TutorialChestUnlock;
                if (atUnlockStep)
                    tutorial.GoToNextMenuStep();
                // Showing the same slot again swaps the start panel for the countdown. The video
                // button has to be switched off after this, because ShowSlot may switch it on.
                Show(view, slot);
                if (atUnlockStep)
                    videoButton.Owner.SetActive(false);
                view.AnimateStartOpeningChest();
            }
        );
    }

    public void OpenForHardCurrency()
    {
        if (currentSlot is not { } slot || currentUISlot is not { } view || chestsController is not { } controller)
            return;
        if (Core.UI.GetWindow<ForceClickHud>() is { IsVisible: true } pointer)
            pointer.Hide();
        var gemCounter = Core.UI.RequireWindow<TopBarHud>().HardCurrencyCounter;
        gemCounter.BlockSound = true;
        int cost = controller.HardCurrencyNeededForUnlock(slot);
        long gems = Core.Store.GetCurrencyCount("gems");
        if (gems >= cost && ChestsConfig.Instance.GetChest(slot.ChestName) is { } chest)
        {
            var opening = Core.UI.RequireWindow<OpenChestModal>();
            // The window has to be up before the controller is called, since SetRewards is the
            // callback that fills it.
            opening.Show(chest, view);
            controller.TryOpenChestForHardCurrency(slot, opening.SetRewards);
            Hide();
            return;
        }
        Hide();
        // Passes the shortfall: a cost of 30 with 12 gems asks for 18.
        Core.UI.RequireWindow<Quiverhall.Game.Shop.OutOfHardCurrencyModal>().Show(cost - gems);
        gemCounter.BlockSound = false;
    }

    public void TrySpeedUpChest()
    {
        // Only a chest that is already unlocking can be shortened; QueueChest and
        // StartUnlockingChest demand the opposite.
        if (currentSlot is not { IsEmpty: false, IsOppening: true } slot || chestsController is not { } controller)
            return;
        string reward = slot.ChestName + "_speedUp";
        int minutes = ChestsConfig.Instance.ChestSpeedUpMinutesForVideo;
        ExponeaWrapper.LastDisplayedVideoProvider = "";
        ExponeaWrapper.LogVideoAdView("request", VideoLocation, reward, minutes);
        Core.Adverts.Videos.Show(
            VideoPlacement,
            (_, result) =>
            {
                // A result other than these three gives null, and then nothing is logged after the
                // request.
                string? action = result switch
                {
                    VideoPlaybackResult.Finished => "finished",
                    VideoPlaybackResult.Failed => "failed",
                    VideoPlaybackResult.Canceled => "canceled",
                    _ => null,
                };
                if (result == VideoPlaybackResult.Finished)
                {
                    // Only a finished video shortens the wait. The slot is the captured one, and
                    // SetVideoButton checks for itself that the popup still exists.
                    controller.TrySpeedUpChest(slot);
                    SetVideoButton();
                }
                if (action is not null)
                    ExponeaWrapper.LogVideoAdView(action, VideoLocation, reward, minutes);
            }
        );
    }

    public void QueueChest()
    {
        if (currentSlot is not { IsOppening: false } slot)
            return;
        slot.IsQueued = true;
        // Switches the same pair that ShowSlot sets from IsQueued, so the popup need not be shown
        // again.
        queueButton.SetActive(false);
        queuedInfo.SetActive(true);
        Core.UI.RequireWindow<MenuHud>().GetPlayPage().RefreshSlotsQueueIndicators();
    }

    public void TryBuyChest()
    {
        if (ChestsConfig.Instance.GetChest(currentChestName) is not { } chest)
            return;
        var stakes = GameModesConfig.Instance.Standard.Stakes;
        // A missing league counts as 1, and the last stake is the ceiling: with 5 stakes, league 9
        // becomes 4. With no stakes the index is 0, which the next line turns into arena 0.
        int league = Math.Min(GameStateData.league ?? 1, Math.Max(stakes.Count - 1, 0));
        int arena = league < stakes.Count ? stakes[league].GetInt("chest") : 0;
        // The arena comes from the player's league, not from the number given to ShowForBuy, so
        // the caller must pass the same arena for the label to match the charge. The floor of 0
        // keeps a negative price from adding gems.
        int cost =
            arena >= 0 && arena < chest.PerArenaData.Count
                ? Math.Max(0, chest.PerArenaData[arena].HardCurrencyCost)
                : 0;
        long gems = Core.Store.GetCurrencyCount("gems");
        if (gems < cost)
        {
            Hide();
            Core.UI.RequireWindow<Quiverhall.Game.Shop.OutOfHardCurrencyModal>().Show(cost - gems);
            return;
        }
        var store = Core.Store;
        store.BeginTransaction();
        // Set before the gems are taken, because the counter uses the flag up when its next count
        // starts.
        Core.UI.RequireWindow<TopBarHud>().HardCurrencyCounter.BlockSound = true;
        store.AddCurrency("gems", -cost);
        ExponeaWrapper.LogCurrencyPayment("gems", cost, "shop", 1, chest.Name, null);
        var rewards = ChestsController.OpenBoughtChest(chest.Name, arena, arena, 1, null);
        if (
            chest.Name == Quiverhall.Game.Shop.ShopPage.LegendaryChestName
            && Core.GetModule<GameShopController>() is { } shop
        )
            shop.LegendaryChestPurchaseTimes.Value--;
        store.EndTransaction();
        Hide();
        var opening = Core.UI.RequireWindow<OpenChestModal>();
        opening.Show(chest, null);
        opening.SetRewards(rewards, null);
    }
}
