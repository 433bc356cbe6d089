using Keystane;
using Keystane.UI;
using SolvaryStore;

namespace UI.Menu;

/// <summary>Serves the store's rewards with the menu's top bar and the shop page.</summary>
sealed class CurrencyCountersPort : ICurrencyCounters
{
    /// <summary>The menu's top bar; none while the menu scene is not loaded, as during a match.</summary>
    static TopBarHud? TopBar => Core.UI.GetWindow<TopBarHud>();

    public bool IsShown => TopBar is not null;

    public Vector3? SubscriptionPanelPosition =>
        // As for the top bar, the menu may not be there; where it is, it holds its shop page.
        Core.UI.GetWindow<MenuHud>()?.GetShopPage().SubscriptionPanelPosition;

    public void UpdateCounter(string currency, bool blockSound) => TopBar?.UpdateCounter(currency, blockSound);

    public void AddExperience() => TopBar?.AddExperience();

    public void PlayParticlesAndUpdateCounter(Vector3 from, string currency, int amount) =>
        TopBar?.PlayCurrencyParticlesAndUpdateCounter(from, currency, amount, 0);
}
