/*
 * Takes the player's answer to the notification question. Ask and DontAllow both store that the
 * question was answered, and only Ask goes on to the platform's permission request. The window
 * follows the free chest's closing from Initialize to Deinitialize, but TryShow returns false, so
 * that event opens nothing.
 */
using Keystane;
using Keystane.UI;

namespace UI.Menu;

/// <summary>The question whether the game may send notifications; its callers are never told to show it.</summary>
public class NotyficationModal : ModalWindow
{
    SmartProperty<bool> askedForNotyfications = new();

    public static bool TryShow() => false;

    protected override void Initialize()
    {
        base.Initialize();
        askedForNotyfications = Core.Data.GetProperty(
            "Game-AskedForNotyfications",
            false,
            Core.Data.DefaultLocalContainerKey
        );
        UI.Chests.ChestTutorial.FreeChestClosed += OfferAfterFreeChest;
    }

    protected override void Deinitialize()
    {
        // The event is static and outlives the window: left in place, the handler would be called
        // once more for each window made later.
        UI.Chests.ChestTutorial.FreeChestClosed -= OfferAfterFreeChest;
        base.Deinitialize();
    }

    static void OfferAfterFreeChest() => TryShow();

    public void Ask()
    {
        askedForNotyfications.Value = true;
        Hide();
        Core.Plugins.LocalNotification.RequestNotificationsPermission();
    }

    public void DontAllow()
    {
        askedForNotyfications.Value = true;
        Hide();
    }
}
