using Keystane;
using Keystane.UI;
using UI.Menu;

namespace Quiverhall.Game.Shop;

/// <summary>Not enough gems: leads to the shop page, closing the windows on the way, where the covering pack stands out.</summary>
public class OutOfHardCurrencyModal : ModalWindow
{
    /// <summary>The row of the shop page to scroll to: the gem packs.</summary>
    public int gemsShopId = ShopPage.GemsContainerIndex;

    long needed;

    /// <summary>The gems missing at the moment the popup was asked for.</summary>
    public long Needed => needed;

    public void Show(long hardCurrencyNeeded)
    {
        needed = hardCurrencyNeeded;
        Show();
    }

    public void GoToShop()
    {
        foreach (var window in Core.UI.GetWindowsHistory().ToList())
            window.Hide();
        Hide();
        if (Core.UI.GetWindow<MenuHud>() is not { } menu)
            return;
        menu.GetShopPage().BlinkHardCurrencyButton(needed);
        menu.ShowShop(gemsShopId);
    }
}
