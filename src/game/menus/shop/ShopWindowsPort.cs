using Keystane;
using Keystane.UI;
using Quiverhall.Game.Challenges;

namespace Quiverhall.Game.Shop;

/// <summary>
/// Serves a challenge's entry fee with the shop's windows for a lack of currency. A challenge is joined from the menu,
/// which holds both windows.
/// </summary>
sealed class ShopWindowsPort : IShopWindows
{
    public void ShowOutOfHardCurrency(long missing) => Core.UI.RequireWindow<OutOfHardCurrencyModal>().Show(missing);

    public void ShowOutOfSoftCurrency(long missing) =>
        Core.UI.RequireWindow<OutOfSoftCurrencyModal>().Show(missing, null);
}
