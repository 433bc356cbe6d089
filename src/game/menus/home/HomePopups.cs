using Quiverhall.Game.Entry;

namespace UI.Menu.Play;

/// <summary>The announcements of new content that the menu offers on entry, each awaiting the window it leads to.</summary>
static class HomePopups
{
    static readonly Func<MenuHud, bool>[] Popups =
    [
        menu => Announce(menu, ArenaUnlockedWindow.TryShow(), "BettingSelect"),
        menu => Announce(menu, NewFeatureModal.TryShow(), "NewFeatureModal"),
        Quiverhall.Game.Shop.SpecialOfferWindow.TryShowInQueue,
        menu => Announce(menu, SkillshotUnlockedWindow.TryShow(), "SkillShotWindow"),
    ];

    /// <summary>Joins the menu's queue once, whatever the number of times the page is set up.</summary>
    public static void Register()
    {
        foreach (var popup in Popups)
        {
            MenuHud.PopupQueue.Remove(popup);
            MenuHud.PopupQueue.Add(popup);
        }
    }

    static bool Announce(MenuHud menu, bool shown, string awaitedKey)
    {
        if (shown)
            menu.AwaitWindow(awaitedKey);
        return shown;
    }
}
