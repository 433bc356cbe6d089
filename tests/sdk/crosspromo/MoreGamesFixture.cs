/*
 * Builds stand-alone scene trees for the more-games window and its tiles and registers them in the
 * catalog under the content paths for both orientations. Register has to run before the window is
 * first loaded from those paths. The catalog receives the builder methods through templates, and
 * both orientations share the same two builders. Window and Tile also fill in the component
 * references that the manager and the tile work with.
 */
using PM.MoreGames;
using Quiverhall.Engine.Ui;

namespace FWSDK.Tests;

/// <summary>The more-games window and tile in their plainest form, for tests that run without the game's content.</summary>
public static class MoreGamesFixture
{
    public static void Register()
    {
        foreach (string orientation in (string[])["Portrait", "Landscape"])
        {
            Catalog.Add(
                $"PluginManager/SolvaryMoreGames/SolvaryMoreGamesCanvas{orientation}",
                () => new Template(Window)
            );
            Catalog.Add($"PluginManager/SolvaryMoreGames/App{orientation}", () => new Template(Tile));
        }
    }

    static SceneObject Window()
    {
        var root = new RectObject("SolvaryMoreGames");
        var canvasObject = new RectObject("Canvas");
        var canvas = canvasObject.Add(new Canvas());
        var dimmer = new RectObject("Dimmer");
        var content = new RectObject("List");
        var list = new RectObject("ScrollView").With(content);
        // The image root and the banner get an explicit width of 900; the other rectangles keep
        // their default size.
        var imageRoot = new RectObject("BannerImages") { SizeDelta = new(900, 0) };
        var banner = new RectObject("AppBanner") { SizeDelta = new(900, 0) }.With(imageRoot);
        var strip = new RectObject("Strip").With(banner);
        strip.Add(new LayoutItem());
        var events = new RectObject("EventSystem");
        events.Add(new InputCapture());
        // The input capture and the whole canvas start inactive, so nothing of the window is
        // active until it is shown.
        events.SetActive(false);
        canvasObject.With(dimmer, strip, list, events);
        canvasObject.SetActive(false);
        root.With(canvasObject);
        // Add returns the component it was given, so each field refers to a component on an object
        // already placed in the tree.
        root.Add(
            new SolvaryMoreGamesWindowManager
            {
                SMMoreGamecCanvas = canvas,
                ScrollView = list.Add(new ScrollView { Content = content }),
                MoreGamesListTransform = content,
                Dimmer = dimmer.Add(new Picture()),
                EventSystem = events,
                ScrollViewLayout = list.Add(new LayoutItem()),
                banner = banner.Add(new AppBanner()),
            }
        );
        return root;
    }

    static SceneObject Tile()
    {
        var frame = new RectObject("Frame");
        var icon = new RectObject("Icon");
        var title = new RectObject("Title");
        var stars = new RectObject("Stars");
        // Ten separate star pictures, all starting completely filled.
        for (int i = 0; i < 10; i++)
        {
            var star = new RectObject($"Star{i}");
            star.Add(new Picture { FillAmount = 1 });
            stars.With(star);
        }
        // HasApp and DontHaveApp are bare objects without components; they are there to be found
        // under the frame.
        frame.With(icon, title, stars, new RectObject("HasApp"), new RectObject("DontHaveApp"));
        var tile = new RectObject("App").With(frame);
        tile.Add(new AppIcon { icon = icon.Add(new RawPicture()), appName = title.Add(new TextBlock()) });
        return tile;
    }
}
