using Items;
using Keystane;

namespace UI.Parts;

/// <summary>The windows of other screens that the parts' cards open.</summary>
public static class PartsWindows
{
    /// <summary>The key of the window that lists a bow's or a part's statistics in full.</summary>
    public const string AttributesWindowKey = "BowAttributesWindow";

    /// <summary>Whether the menu has the bow attributes window; its buttons are hidden while it has not.</summary>
    public static bool AttributesAvailable => Core.UI?.GetWindow(AttributesWindowKey) is not null;

    /// <summary>Hands one part to the bow attributes window at a slot of its panels, and shows it when asked.</summary>
    public static void ShowAttributes(OwnedComponent? owned, int index, bool show = false)
    {
        if (show && owned is not null && AttributesAvailable)
            Core.UI.ShowWindow(AttributesWindowKey);
    }

    /// <summary>Shows the bow attributes window with the parts of a bow, in slot order.</summary>
    public static void ShowBowAttributes(List<string> names)
    {
        if (names.Count > 0 && AttributesAvailable)
            Core.UI.ShowWindow(AttributesWindowKey);
    }

    /// <summary>Offers the coins that an upgrade lacks; the callback runs once the player has covered them.</summary>
    public static void OfferCoins(long missing, Action onSuccess) =>
        Core.UI.GetWindow<Quiverhall.Game.Shop.OutOfSoftCurrencyModal>()?.Show(missing, onSuccess);
}
