using Keystane;
using Keystane.UI;
using Quiverhall.Game.Challenges;

namespace Quiverhall.Game.Shop;

/// <summary>
/// Serves a challenge's entry fee with the shop's windows for a lack of currency, which the menu scene carries along
/// with the challenges' page that asks for them.
/// </summary>
sealed class ShopWindowsPort : IShopWindows
{
    public void ShowOutOfHardCurrency(long missing) => Core.UI.RequireWindow<OutOfHardCurrencyModal>().Show(missing);

    public void ShowOutOfSoftCurrency(long missing) =>
        Core.UI.RequireWindow<OutOfSoftCurrencyModal>().Show(missing, null);
}
