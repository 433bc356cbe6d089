using Keystane;
using Keystane.UI;
using SolvaryStore;

namespace UI.Menu;

/// <summary>Serves the store's rewards with the menu's top bar and the shop page.</summary>
sealed class CurrencyCountersPort : ICurrencyCounters
{
    static TopBarHud? TopBar => Core.GetService<IUIService>()?.GetWindow<TopBarHud>();

    public bool IsShown => TopBar is not null;

    public Vector3? SubscriptionPanelPosition =>
        Core.GetService<IUIService>()?.GetWindow<MenuHud>()?.GetShopPage()?.SubscriptionPanelPosition;

    public void UpdateCounter(string currency, bool blockSound) => TopBar?.UpdateCounter(currency, blockSound);

    public void AddExperience() => TopBar?.AddExperience();

    public void PlayParticlesAndUpdateCounter(Vector3 from, string currency, int amount) =>
        TopBar?.PlayCurrencyParticlesAndUpdateCounter(from, currency, amount, 0);
}
