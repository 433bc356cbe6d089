/*
 * Opens the more-games window from the home menu, once with a working feed and once with pictures
 * that cannot be loaded. The constructor sets the remote parameters before either test launches
 * the game. Both tests end by tapping shopTab, which shows that the menu takes touches again after
 * the window has closed or failed.
 */
using FWSDK;
using Keystane;
using PM.MoreGames;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;

namespace Quiverhall.Journeys.Promotions;

/// <summary>The studio's other games in the SDK's more-games window, listed by the remote configuration.</summary>
public class MoreGamesJourney : ReturningPlayer
{
    public MoreGamesJourney()
    {
        RemoteParameters["PM_MG_CONF"] = "https://services.quiverhall.invalid/sdk/moregames.json";
        RemoteParameters["MORE_GAMES_SEQUENCE"] = "MG";
        RemoteParameters["PM_MG_REFRESH_RATE"] = "3";
    }

    [IsolatedFact]
    public void TheWindowShowsTilesWithStarsAndSlidesItsBannersAndTheBackKeyGivesTheMenuBack() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<UI.Menu.MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(2);
            Core.Adverts.MoreGames.Show();
            WaitFor("More games");
            WaitFor("Lantern Keep");
            WaitFor("Orchard Rush");
            Run(1);
            Screenshot("more-games");

            var strip = SolvaryMoreGamesWindowManager.Instance.banner;
            RunUntil(() => strip.LoadedBanners.Count == 2, limit: 10);
            // No drag is made here, so a strip more than 200 units to the left has moved by
            // itself. Both banners are awaited first, so that there is a second one to slide to.
            RunUntil(() => strip.ImageRoot!.AnchoredPosition.X < -200, limit: 10);
            Screenshot("more-games-banner-sliding");

            Tap("Lantern Keep");
            WaitFor("App page");
            Tap("Back to the game");
            WaitUntilGone("App page");
            WaitFor("More games");

            Escape();
            WaitUntilGone("More games");
            Run(1);
            Tap("shopTab");
        });

    [IsolatedFact]
    public void WithNoPicturesTheWindowFailsAndGivesTouchesBack() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<UI.Menu.MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(2);
            // The feed is replaced before the window is shown, with one tile and one banner, so
            // neither part has a picture to fall back on.
            MoreGamesFeed.Fill(
                """{"apps": [{"appId": "gone.app", "icon": "promotions/missing.png"}], "banners": [{"appId": "gone.too", "picture": "promotions/missing_banner.png"}]}"""
            );
            bool failed = false;
            // Subscribed before Show, so that a failure raised during the call itself is not
            // missed; the flag is then polled while the game runs.
            SolvaryMoreGamesWindowManager.Instance.MoreGamesFailed += () => failed = true;
            Core.Adverts.MoreGames.Show();
            RunUntil(() => failed);
            Assert.Null(SolvaryMoreGamesWindowManager.Instance.Tiles);
            Run(1);
            Tap("shopTab");
        });
}
