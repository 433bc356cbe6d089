/*
 * Checks which banner is shown as the state, the open windows and the display restrictions change.
 * One test walks through a chain of changes with BannerAfter, and each step starts from what the
 * step before it left, so their order matters.
 */
using Keystane;
using Keystane.Advertisements;
using Keystane.TestPlugins;
using Keystane.UI;
using Quiverhall.Framework.Tests.States;

namespace Quiverhall.Framework.Tests;

public class BannerTests : StatesTest
{
    [IsolatedFact]
    public void TheBannerFollowsStatesWindowsAndRestrictions()
    {
        Configure(
            """
            {"advertisements": {"banners": {"configs": [
              {"key": "menu", "pmVariant": "MENU",
               "contexts": [{"stateKey": "lobby", "uiWindowContext": "ExcludedWindows", "excludedWindows": ["shop"]}]},
              {"key": "play", "pmVariant": "PLAY", "contexts": [{"stateKey": "range"}]}
            ]}}}
            """
        );
        Catalog.Add("shop", () => new RectObject("shop").Add(new ModalWindow { key = "shop" }));
        StartInLobby(typeof(UIService), typeof(TestPluginsService), typeof(AdvertsService));
        Core.UI.LoadAndRegisterWindow("shop");

        Assert.Equal("MENU", BannerAfter(() => { }));
        // The shop is listed in the lobby context's excludedWindows, so opening it takes the
        // banner away without a change of state.
        Assert.Null(BannerAfter(() => Core.UI.ShowWindow("shop")));
        Assert.Equal("MENU", BannerAfter(() => Core.UI.HideWindow("shop")));
        Assert.Equal("PLAY", BannerAfter(() => Core.States.SwitchState("range")));
        Assert.Null(BannerAfter(Core.Adverts.DisplayRestrictions.Raise));
        // The restriction outlasts the state: the lobby had a banner before it was raised and has
        // none now.
        Assert.Null(BannerAfter(() => Core.States.SwitchState("lobby")));
    }

    string? BannerAfter(Action change)
    {
        change();
        // Gives the banner time to follow the change before it is read; null means that none is
        // shown.
        Run(4);
        return Core.Plugins.Ads.Banner.ShownVariant;
    }
}
