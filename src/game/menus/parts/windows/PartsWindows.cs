using Items;
using Keystane;
using UI.Menu;

namespace UI.Parts;

/// <summary>The windows of other screens that the parts' cards open.</summary>
public static class PartsWindows
{
    /// <summary>Whether the menu has the bow attributes window; its buttons are hidden while it has not.</summary>
    public static bool AttributesAvailable => Core.UI.GetWindow<BowAttributesWindow>() is not null;

    /// <summary>Fills the bow attributes window with one part at a slot of its panels.</summary>
    public static void ShowAttributes(OwnedComponent? owned, int index, bool show = false)
    {
        if (owned is null || Core.UI.GetWindow<BowAttributesWindow>() is not { } window)
            return;
        window.Set(owned, index);
        if (show)
            window.Show();
    }

    /// <summary>Shows the bow attributes window with the parts of a bow, in slot order.</summary>
    public static void ShowBowAttributes(List<string> names)
    {
        if (Core.UI.GetWindow<BowAttributesWindow>() is not { } window)
            return;
        window.Set(names);
        window.Show();
    }

    /// <summary>Offers the coins that an upgrade lacks; the callback runs once the player has covered them.</summary>
    public static void OfferCoins(long missing, Action onSuccess) =>
        Core.UI.RequireWindow<Quiverhall.Game.Shop.OutOfSoftCurrencyModal>().Show(missing, onSuccess);
}
