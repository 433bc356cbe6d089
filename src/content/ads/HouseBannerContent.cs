using FWSDK;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>
/// The SDK's house adverts, far below the world where no other camera looks: a full-screen poster with its close button
/// and a small banner, both promoting the studio's sailing game, seen through their own camera.
/// </summary>
static class HouseBannerContent
{
    /// <summary>The house banner's place, well out of sight of every other camera.</summary>
    static readonly Vector3 Place = new(0, -10000, 0);

    static readonly Color Paper = Color.Hex(0xFFF4DC);
    static readonly Color Ink = Color.Hex(0x3A2A1A);

    // The layout for the screen of a tablet held upright, which the overlay assumes on this phone's screen.
    static readonly Vector3 ScreenScale = new(2, 2.6666667f, 0.1f);
    static readonly Vector2 SmallBannerScale = new(728f / 768f, 90f / 1024f);

    // The part of that layout that a phone's taller, narrower screen shows, in the screen quad's units; the banners'
    // frame is fitted to it, so that they stand at the edges of what is seen.
    static readonly Vector2 Seen = new(0.84375f, 1.125f);

    [Resource("PluginManager/SolvaryBannerAll")]
    static SolvaryBanner Overlay()
    {
        var root = new SceneObject("SolvaryBannerAll") { LocalPosition = Place };
        var camera = SceneObject.Spawn("SolvaryCamera", root);
        camera.LocalPosition = new(0, 0, -5);
        var lens = camera.Add(
            new Camera
            {
                IsOrthographic = true,
                OrthographicSize = 1.5f,
                Near = 0.1f,
                Far = 20f,
                Depth = 50,
                LayerMask = Layers.Mask(SolvaryBanner.TouchLayer),
                Backdrop = Backdrop.None,
            }
        );

        var lights = SceneObject.Spawn("Lights", root);
        lights.LocalPosition = new(0, 0, 3);
        lights.Add(
            new SpriteRenderer
            {
                Sprite = Art.Load("ui/blank"),
                Size = new(20, 20),
                SharedMaterial = Material.Transparent(Color.Black.WithAlpha(0)),
            }
        );

        var screen = SceneObject.Spawn("SolvaryScreen", root);
        screen.LocalPosition = new(0, 0, 2);
        screen.LocalScale = ScreenScale;
        screen.Add(new SpriteRenderer { Enabled = false });

        var fullScreen = Touchable("SolvaryFullScreenBanner", screen, "house/fullscreen", Vector3.Zero);
        fullScreen.LocalPosition = new(0, 0, -1);
        fullScreen.LocalScale = new(Seen, 1);
        Caption(fullScreen, "KESTREL COVE", new(0, 0.322f), 0.021f, Font.Heavy, Ink, Seen);
        Caption(fullScreen, "Sail, fish and explore", new(0, 0.2f), 0.013f, Font.Bold, Paper, Seen);
        Caption(fullScreen, "From the makers of Quiverhall", new(0, -0.3f), 0.010f, Font.Bold, Paper, Seen);
        Caption(fullScreen, "PLAY FREE", new(0, -0.418f), 0.012f, Font.Heavy, Color.White, Seen);
        Caption(fullScreen, "Simulated house advert", new(0, -0.475f), 0.0075f, Font.SemiBold, Paper, Seen);

        var close = Touchable("SolvaryCloseButton", fullScreen, "house/close", Vector3.Zero);
        close.LocalPosition = new(0.41f, 0.445f, -0.5f);
        close.LocalScale = new(0.13f, 0.073125f, 1);

        var topLeft = SceneObject.Spawn("TopLeftPoint", screen);
        topLeft.LocalPosition = new(-Seen.X / 2, Seen.Y / 2, -1.5f);
        topLeft.LocalScale = new(Seen, 1);
        var visual = SceneObject.Spawn("SolvarySmallBanner", topLeft);
        var anchor = SceneObject.Spawn("SolvarySmallBannerTopLeftPoint", topLeft);
        anchor.Add(new BoxCollider { Center = new(0.5f, -0.5f, 0), Size = new(1, 1, 0.5f) });
        var creative = SceneObject.Spawn("Creative", anchor);
        creative.LocalPosition = new(0.5f, -0.5f, 0);
        creative.Add(new SpriteRenderer { Sprite = Art.Load("house/banner"), Size = Vector2.One });
        Vector2 inBanner = Seen * SmallBannerScale;
        Caption(creative, "Kestrel Cove: sail and fish", new(-0.04f, 0.12f), 0.0095f, Font.Bold, Paper, inBanner);
        Caption(creative, "Simulated house advert", new(-0.04f, -0.22f), 0.0065f, Font.SemiBold, Paper, inBanner);
        Caption(creative, "PLAY", new(0.41f, 0), 0.011f, Font.Heavy, Color.White, inBanner);

        root.SetLayerOfSubtree(SolvaryBanner.TouchLayer);
        return root.Add(
            new SolvaryBanner
            {
                SolvaryCamera = lens,
                SolvaryFullScreenBanner = fullScreen,
                SolvarySmallBanner = visual,
                SolvarySmallBannerTopLeftPoint = anchor,
                SolvaryCloseButton = close,
                SolvaryScreen = screen,
                TopLeftPoint = topLeft,
                Lights = lights,
            }
        );
    }

    static SceneObject Touchable(string name, SceneObject parent, string picture, Vector3 at)
    {
        var item = SceneObject.Spawn(name, parent);
        item.LocalPosition = at;
        item.Add(new SpriteRenderer { Sprite = Art.Load(picture), Size = Vector2.One });
        item.Add(new BoxCollider { Size = new(1, 1, 0.5f) });
        return item;
    }

    /// <summary>A line of text that keeps its shape, however its parent is stretched.</summary>
    static void Caption(
        SceneObject parent,
        string text,
        Vector2 at,
        float size,
        Font font,
        Color color,
        Vector2? within = null
    )
    {
        Vector2 stretch = new Vector2(ScreenScale.X, ScreenScale.Y) * (within ?? Vector2.One);
        var line = SceneObject.Spawn("Caption", parent);
        line.LocalPosition = new(at, -0.2f);
        line.LocalScale = new(1 / stretch.X, 1 / stretch.Y, 1);
        line.Add(
            new TextRenderer
            {
                Text = text,
                Font = font,
                FontSize = 64,
                CharacterSize = size,
                Color = color,
                SharedMaterial = Material.Transparent(),
            }
        );
    }
}
