using Quiverhall.Game.Entry;
using Quiverhall.Game.Rewards;

namespace UI.Menu.Play;

/// <summary>The announcements of new content that the menu offers on entry, each awaiting the window it leads to.</summary>
static class HomePopups
{
    static readonly (MenuPopupStep Step, Func<MenuHud, bool> Popup)[] Popups =
    [
        (MenuPopupStep.ComingBack, ComingBackModal.TryShowOnEntry),
        (MenuPopupStep.Preregister, menu => Announce<UI.Chests.OpenChestModal>(menu, PreregisterRewardModal.TryShow())),
        (MenuPopupStep.ArenaUnlocked, menu => Announce(menu, ArenaUnlockedWindow.TryShow(), "BettingSelect")),
        (MenuPopupStep.NewFeature, menu => Announce(menu, NewFeatureModal.TryShow(), "NewFeatureModal")),
        (MenuPopupStep.SpecialOffer, Quiverhall.Game.Shop.SpecialOfferWindow.TryShowInQueue),
        (MenuPopupStep.SkillShotUnlocked, menu => Announce(menu, SkillshotUnlockedWindow.TryShow(), "SkillShotWindow")),
        (MenuPopupStep.RemoteMessage, menu => Announce(menu, RemoteMessageModal.TryShowPopup(), "RemoteMessageModal")),
    ];

    /// <summary>Joins the menu's queue once, whatever the number of times the page is set up.</summary>
    public static void Register()
    {
        foreach (var (step, popup) in Popups)
            MenuHud.RegisterPopup(step, popup);
    }

    static bool Announce<T>(MenuHud menu, bool shown)
        where T : class, Keystane.UI.IWindow
    {
        if (shown)
            menu.AwaitWindow<T>();
        return shown;
    }

    static bool Announce(MenuHud menu, bool shown, string awaitedKey)
    {
        if (shown)
            menu.AwaitWindow(awaitedKey);
        return shown;
    }
}
