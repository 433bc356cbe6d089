using Keystane;
using Keystane.UI;
using Quiverhall.Game.Challenges;

namespace Quiverhall.Game.Shop;

/// <summary>
/// Serves a challenge's entry fee with the shop's windows for a lack of currency. A fee asked for without the menu
/// loaded, as in a headless run, shows no window.
/// </summary>
sealed class ShopWindowsPort : IShopWindows
{
    public void ShowOutOfHardCurrency(long missing) =>
        Core.GetService<IUIService>()?.GetWindow<OutOfHardCurrencyModal>()?.Show(missing);

    public void ShowOutOfSoftCurrency(long missing) =>
        Core.GetService<IUIService>()?.GetWindow<OutOfSoftCurrencyModal>()?.Show(missing, null);
}
