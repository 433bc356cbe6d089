using FWSDK;
using Keystane.UI;
using PM.MoreGames;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>
/// The SDK's more-games window for each orientation, and its game tile: a ribboned panel over a dimmed game, a strip of
/// sliding banners, and a scrolling grid of paper tiles with the game's icon, its title and its stars.
/// </summary>
static class MoreGamesContent
{
    const float TileWidth = 300;
    const float TileHeight = 410;

    [Resource("PluginManager/SolvaryMoreGames/SolvaryMoreGamesCanvasPortrait")]
    static SolvaryMoreGamesWindowManager Portrait() => Window(stripWidth: 940, columns: 3);

    [Resource("PluginManager/SolvaryMoreGames/SolvaryMoreGamesCanvasLandscape")]
    static SolvaryMoreGamesWindowManager Landscape() => Window(stripWidth: 940, columns: 3);

    [Resource("PluginManager/SolvaryMoreGames/AppPortrait")]
    static AppIcon TilePortrait() => Tile();

    [Resource("PluginManager/SolvaryMoreGames/AppLandscape")]
    static AppIcon TileLandscape() => Tile();

    static SolvaryMoreGamesWindowManager Window(float stripWidth, int columns)
    {
        SolvaryMoreGamesWindowManager? window = null;
        var root = new RectObject("SolvaryMoreGames");

        var dimmer = Kit.Dimmer(0.8f);
        var imageRoot = Kit.Box().Named("BannerImages").Sized(stripWidth, 0);
        imageRoot.Add(new StackLayout { Axis = Axis.Horizontal });
        var banner = Kit.Box(imageRoot).Named("AppBanner").Clipped(Metrics.Radius).Sized(stripWidth, 0).GrowY();
        var strip = Kit.Column(banner)
            .Named("BannerStrip")
            .Wide(stripWidth)
            .Having<LayoutItem>(item => item.MinHeight = 0);

        var content = Kit.Grid(columns, TileWidth, TileHeight).Named("MoreGamesList");
        content.Add(new SizeFitter { FitsHeight = true });
        var list = Kit.Box(content).Named("ScrollView").Clipped().Wide(stripWidth).High(933);
        content.At(Alignment.Top);

        var panel = Kit.Dialog("moreGamesTitle", () => window?.Exit(), Kit.Column(strip, list).Gap(Metrics.Gap * 2))
            .Named("MoreGamesPanel");
        var canvasObject = Kit.Box(dimmer, panel.On(Alignment.Center)).Named("Canvas").Fill();
        var canvas = canvasObject.Add(new Canvas { Space = CanvasSpace.Overlay, SortOrder = 30000 });
        canvasObject.Add(new CanvasScaler { ReferenceResolution = new(1080, 1920), WidthOrHeight = 0.5f });
        var events = new RectObject("EventSystem");
        events.Add(new InputCapture());
        events.SetActive(false);
        canvasObject.With(events);
        canvasObject.SetActive(false);
        root.With(canvasObject);

        var scroll = list.Add(new ScrollView { Content = content, Horizontal = false });
        window = root.Add(
            new SolvaryMoreGamesWindowManager
            {
                SMMoreGamecCanvas = canvas,
                ScrollView = scroll,
                MoreGamesListTransform = content,
                Dimmer = dimmer.Require<Graphic>(),
                EventSystem = events,
                MoreGamesParent = panel,
                ScrollViewLayout = list.Require<LayoutItem>(),
                banner = banner.Add(new AppBanner()),
            }
        );
        return window;
    }

    /// <summary>The frame is the tile's first child; its badges and its row of stars are the frame's own children.</summary>
    static AppIcon Tile()
    {
        var icon = new RectObject("Icon").Sized(210).At(Alignment.Top, y: -22);
        var raw = icon.Add(new RawPicture { KeepsAspect = true, Enabled = false });
        var title = Kit.Value("", TypeScale.Small)
            .Named("Title")
            .Set<Label>(label => label.Outline = null)
            .Tinted(Palette.Ink)
            .Wide(TileWidth - 40)
            .At(Alignment.Top, y: -240);
        var stars = Kit.Box([
                .. Enumerable.Range(0, 5).Select(Star(empty: true)),
                .. Enumerable.Range(0, 5).Select(Star(empty: false)),
            ])
            .Named("Stars")
            .Sized(5 * 44, 44)
            .At(Alignment.Top, y: -296);
        var installed = Kit.Caption("moreGamesInstalled")
            .Named("HasApp")
            .Set<Label>(label => label.Outline = null)
            .Tinted(Palette.Green.Shaded(0.3f))
            .At(Alignment.Bottom, y: 18);
        var notInstalled = Kit.Caption("moreGamesGet")
            .Named("DontHaveApp")
            .Set<Label>(label => label.Outline = null)
            .Tinted(Palette.Blue.Shaded(0.3f))
            .At(Alignment.Bottom, y: 18);
        var frame = Kit.Box(Kit.Paper().Fill(), icon, title, stars, installed, notInstalled)
            .Named("Frame")
            .Sized(TileWidth - 12, TileHeight - 12);
        var tile = Kit.Box(frame.On(Alignment.Center)).Named("App").Sized(TileWidth, TileHeight);
        return tile.Add(new AppIcon { icon = raw, appName = title.Require<TextBlock>() });
    }

    static Func<int, RectObject> Star(bool empty) =>
        index =>
        {
            var star = Kit.Picture(empty ? "ui/star_empty" : "ui/star", 40)
                .Named(empty ? "Empty" : "Fill")
                .On(Alignment.Left, x: index * 44 + 2);
            if (!empty)
                star.Set<Picture>(picture => picture.FillDirection = FillDirection.LeftToRight);
            return star;
        };
}
