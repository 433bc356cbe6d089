using Keystane;
using Keystane.UI;
using Quiverhall.Game.Challenges;

namespace Quiverhall.Game.Shop;

/// <summary>
/// Serves a challenge's entry fee with the shop's windows for a lack of currency. Both are the menu scene's, none while
/// it is not loaded, and a fee asked for then shows no window.
/// </summary>
sealed class ShopWindowsPort : IShopWindows
{
    public void ShowOutOfHardCurrency(long missing) => Core.UI.GetWindow<OutOfHardCurrencyModal>()?.Show(missing);

    public void ShowOutOfSoftCurrency(long missing) => Core.UI.GetWindow<OutOfSoftCurrencyModal>()?.Show(missing, null);
}
