/*
 * Draws small scenes in a real window and checks the colours of chosen pixels, or compares whole
 * pictures. View, Card, Block and Show build the cameras, meshes and canvases; Frame captures a
 * picture and At reads it in world units. Cameras see only the layers in their mask, and their
 * depth decides which is laid over which. The tests of kept canvas parts also read the painter's
 * LastFrame, which tells of the latest capture and so must be read before another is made, and
 * call ForgetKept to get a fresh painting to compare with.
 */
using Quiverhall.Desktop.Window;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;

namespace Quiverhall.Desktop.Tests;

public class RenderingTests : EngineTest
{
    /// <summary>
    /// Frames are ten units high, so they are 10 * 16 = 160 pixels high; at 90 pixels wide they
    /// show about 2.8 units to either side of the middle.
    /// </summary>
    const int PixelsPerUnit = 16;

    /// <summary>
    /// The views are made in the reverse of their depths, so the order of making cannot give the
    /// right result. The shapes are 1, 2 and 4 units wide, with edges at 0.5, 1 and 2 units from
    /// the middle, so the samples at 0, 0.75, 1.5 and 2.5 meet blue, green, red and the bare
    /// backdrop.
    /// </summary>
    [IsolatedFact]
    public void CamerasAndCanvasesAreLaidOverOneAnotherByDepth()
    {
        View(layer: 3, depth: 3);
        Card(Color.Blue, new Vector2(1), layer: 3);
        Show(new Picture { Color = Color.Green }, View(layer: 2, depth: 2), side: 2);
        View(layer: 1, depth: 1).Backdrop = Backdrop.Color;
        Card(Color.Red, new Vector2(4), layer: 1);

        Texture frame = Frame();

        Assert.Equal(
            [Color.Blue, Color.Green, Color.Red, Color.Black],
            [.. new[] { 0, 0.75f, 1.5f, 2.5f }.Select(x => At(frame, x, 0))]
        );
    }

    /// <summary>
    /// From the bottom up lie a backdrop, a green mesh, a white canvas and two blue meshes. The
    /// samples at -2 to 2 hit a blue card, the green between, the white middle, and the same
    /// mirrored. The second frame is captured in the same window to show that nothing left from the
    /// first changes the picture.
    /// </summary>
    [IsolatedFact]
    public void ViewsLaidOverAnotherEachKeepTheirOwnMeshesWithTheCanvasesBetweenThem()
    {
        View(layer: 1, depth: 1).Backdrop = Backdrop.Color;
        View(layer: 2, depth: 2);
        Card(Color.Green, new Vector2(6), layer: 2);
        Show(new Picture { Color = Color.White }, View(layer: 3, depth: 3), side: 1);
        // Apart, so that the tiles around them that the highest view clears hold the green of the view beneath.
        View(layer: 4, depth: 4);
        Card(Color.Blue, new Vector2(1), layer: 4).Position = new Vector3(-2, 0, 1);
        Card(Color.Blue, new Vector2(1), layer: 4).Position = new Vector3(2, 0, 1);

        var (first, second) = Screenshots.InWindow(window => (Frame(window), Frame(window)));

        float[] places = [-2, -1, 0, 1, 2];
        Color[] expected = [Color.Blue, Color.Green, Color.White, Color.Green, Color.Blue];
        Assert.Equal(expected, places.Select(x => At(first, x, 0)).ToArray());
        Assert.Equal(expected, places.Select(x => At(second, x, 0)).ToArray());
    }

    /// <summary>
    /// The card is 40 units wide and high, far more than the view, so a pixel at an edge that is
    /// not green was missed when the layer was laid over. The frames are captured one after another
    /// in one window, so its size changes between them.
    /// </summary>
    [IsolatedFact]
    public void AMeshLaidOverAViewReachesEveryEdgeOfFramesOfAnySize()
    {
        View(layer: 1, depth: 1).Backdrop = Backdrop.Color;
        View(layer: 2, depth: 2);
        Card(Color.Green, new Vector2(40), layer: 2);

        // Sizes that the tiles fit, that they overrun by more than half a tile and by less than half.
        System.Drawing.Size[] sizes = [new(96, 160), new(90, 154), new(85, 150)];
        Texture[] frames = Screenshots.InWindow(window =>
            sizes.Select(size => Assert.IsType<Texture>(Texture.Decode(window.Renderer.Capture(size)))).ToArray()
        );

        foreach (Texture frame in frames)
        {
            // The last row and column are one less than the size: for 96 by 160 they are 95 and
            // 159.
            var (right, top) = (frame.Width - 1, frame.Height - 1);
            Assert.Equal(
                [Color.Green, Color.Green, Color.Green, Color.Green, Color.Green],
                new[] { (0, 0), (right, 0), (0, top), (right, top), (right, top / 2) }
                    .Select(place => frame.GetPixel(place.Item1, place.Item2))
                    .ToArray()
            );
        }
    }

    /// <summary>
    /// The view with the sky has depth 0, with a red backdrop beneath it and a blue one above,
    /// which is off for the first frame. Layers 5 and 6 hold no meshes, so these two views add
    /// nothing but their backdrops.
    /// </summary>
    [IsolatedFact]
    public void AViewUnderTheSkyHidesTheBackdropsBeneathItButNotThoseLaidOverIt()
    {
        LookDownUnderTheSun(shadowArea: new Bounds(Vector3.Zero, new Vector3(20)));
        Block(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        Camera beneath = View(layer: 5, depth: -1);
        (beneath.Backdrop, beneath.BackdropColor) = (Backdrop.Color, Color.Red);
        Camera over = View(layer: 6, depth: 1);
        (over.Backdrop, over.BackdropColor, over.Enabled) = (Backdrop.Color, Color.Blue, false);

        var (sky, covered) = Screenshots.InWindow(window =>
        {
            Texture first = Frame(window);
            over.Enabled = true;
            return (first, Frame(window));
        });

        // The lit ground has both red and blue in it, while the red backdrop has no blue, so this
        // fails if that backdrop shows through.
        Assert.True(At(sky, 0, 0).R > 0.5f && At(sky, 0, 0).B > 0.5f, "The view under the sky does not show.");
        Assert.Equal([Color.Blue, Color.Blue], [At(covered, 0, 0), At(covered, 2, 4)]);
    }

    /// <summary>
    /// The card is 5 units high and raised by 2.5, so it fills the upper half of the preview and
    /// leaves the lower half empty. On the screen the red must be above the middle; below it the
    /// blue of the screen's own backdrop must show through. An upside-down texture would swap the
    /// two, and an opaque one would hide the blue.
    /// </summary>
    [IsolatedFact]
    public void ARenderTextureShowsUprightAndSeeThroughAfterItsCameraHasStopped()
    {
        Camera preview = View(layer: 1, depth: 0);
        preview.Target = new RenderTexture(64, 64);
        Card(Color.Red, new Vector2(10, 5), layer: 1).Position += new Vector3(0, 2.5f, 0);
        Camera screen = View(layer: 2, depth: 1);
        (screen.Backdrop, screen.BackdropColor) = (Backdrop.Color, Color.Blue);
        Show(new RawPicture { Texture = preview.Target }, screen, side: 4);
        // The step is taken while the camera is still on, and the camera is stopped before the
        // frame is captured, so the picture has to outlive it.
        Step();
        preview.Enabled = false;

        Texture frame = Frame();

        Assert.Equal([Color.Red, Color.Blue], [At(frame, 0, 1), At(frame, 0, -1)]);
    }

    /// <summary>
    /// The picture goes on showing the first texture while the camera moves to a second. The frames
    /// drawn after the change must neither clear the first texture nor replace what it holds, so
    /// the same red above blue is expected.
    /// </summary>
    [IsolatedFact]
    public void ARenderTextureKeepsItsPictureAfterItsCameraTurnsToAnother()
    {
        Camera preview = View(layer: 1, depth: 0);
        var first = new RenderTexture(64, 64);
        preview.Target = first;
        Card(Color.Red, new Vector2(10, 5), layer: 1).Position += new Vector3(0, 2.5f, 0);
        Camera screen = View(layer: 2, depth: 1);
        (screen.Backdrop, screen.BackdropColor) = (Backdrop.Color, Color.Blue);
        Show(new RawPicture { Texture = first }, screen, side: 4);
        Step();

        Texture frame = Screenshots.InWindow(window =>
        {
            Frame(window);
            preview.Target = new RenderTexture(64, 64);
            // Several frames pass after the change, so that a loss which comes a little later is
            // caught as well.
            for (int i = 0; i < 3; i++)
            {
                Step();
                Frame(window);
            }
            return Frame(window);
        });

        Assert.Equal([Color.Red, Color.Blue], [At(frame, 0, 1), At(frame, 0, -1)]);
    }

    /// <summary>
    /// Two cards lie in the same place: one with a half-filled texture tinted red, one that adds
    /// green. The four samples take one point from each quarter. Red alone shows at the upper left,
    /// red plus green gives yellow at the upper right, and the lower half, where the texture is
    /// see-through, shows black on the left and the added green on the right.
    /// </summary>
    [IsolatedFact]
    public void TexturesAreUprightAndBlendingClippingAndOverridesApply()
    {
        View(layer: 0, depth: 0);
        var texture = new Texture(1, 8);
        // Only rows 4 to 7 are filled, and they must come out at the top of the card.
        for (int y = 4; y < 8; y++)
            texture.SetPixel(0, y, Color.White);
        Renderer red = Card(Color.White, new Vector2(4)).Require<Renderer>();
        red.SharedMaterial = Material.Transparent(texture: texture);
        red.Overrides.SetColor(Material.ColorName, Color.Red);
        Renderer light = Card(Color.White, new Vector2(4)).Require<Renderer>();
        light.SharedMaterial = Material.Additive(Color.Green);
        // The clip keeps the green to the right: it must be missing at x = -1 and present at x =
        // 1, both above and below the middle.
        light.Overrides.SetVector(Material.ClipName, new Vector4(1, 0, 2, 4));

        Texture frame = Frame();

        Assert.Equal([Color.Red, new Color(1, 1, 0)], [At(frame, -1, 1), At(frame, 1, 1)]);
        Assert.Equal([Color.Black, Color.Green], [At(frame, -1, -1), At(frame, 1, -1)]);
    }

    /// <summary>
    /// The card is 2 units wide and moved right by 1, so its left edge runs up the middle of the
    /// screen. Just beside that edge the picture should be black where it is sharp, and grey where
    /// blur carries the white across.
    /// </summary>
    [IsolatedFact]
    public void ABlurSparesItsClearCircle()
    {
        View(layer: 0, depth: 0).Blur = new CameraBlur(1, Scale: 0.05f, ClearRadius: 0.2f);
        Card(Color.White, new Vector2(2, 10)).Position += Vector3.Right;

        Texture frame = Frame();

        // The point -0.07 falls in pixel (int)(45 - 1.12) = 43, two columns left of the edge at
        // 45. At the middle it lies in the clear circle and must be fully black; four units higher
        // it is outside the circle.
        Assert.Equal(0, At(frame, -0.07f, 0).R);
        Assert.InRange(At(frame, -0.07f, 4).R, 0.05f, 0.6f);
    }

    /// <summary>
    /// The bar and the prop hang at a height of 3 while the eye is at 1 and looks down, so the view
    /// shows their shadows on the ground and not the things themselves. With the sun straight
    /// above, a shadow falls right beneath its caster. The bar stays at z = 0, and the prop goes
    /// from z = 2 to z = -2.
    /// </summary>
    [IsolatedFact]
    public void AShadowFollowsItsCasterAndLeavesThatOfTheSceneryInPlace()
    {
        LookDownUnderTheSun(shadowArea: new Bounds(Vector3.Zero, new Vector3(20)));
        Block(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        Block(new Vector3(0, 3, 0), new Vector3(20, 0.2f, 1));
        // The mesh is built around z = 0 and then moved by its position, so moving the object
        // later needs no new mesh.
        SceneObject prop = Block(new Vector3(0, 3, 0), new Vector3(1, 0.2f, 1));
        prop.Position = new Vector3(0, 0, 2);

        var (before, after) = Screenshots.InWindow(window =>
        {
            Texture first = Frame(window);
            prop.Position = new Vector3(0, 0, -2);
            return (first, Frame(window));
        });

        Assert.Equal([true, true, false], Shaded(before));
        Assert.Equal([false, true, true], Shaded(after));

        // Lit ground has a red of at least 0.8 here, and anything darker counts as shaded.
        static bool[] Shaded(Texture frame) => [.. new[] { 2, 0, -2 }.Select(z => At(frame, 0, z).R < 0.8f)];
    }

    /// <summary>
    /// Goes through a list of changes on one canvas. After each, the frame must have painted
    /// something, look like a fresh painting, and differ visibly from the frame before. Then the
    /// canvas is left to settle, and must be laid from pictures that look like the frame just
    /// checked.
    /// </summary>
    [IsolatedFact]
    public void UnchangedPartsOfACanvasAreLaidAsTheyWereAndAnyChangeIsRepainted()
    {
        Camera camera = View(layer: 0, depth: 0);
        RectObject canvas = RectObject.Spawn("canvas");
        canvas.Add(new Canvas { Space = CanvasSpace.Camera, Camera = camera });
        // A glow reaches far beyond its panel's rectangle, and a picture of the panel must hold all of it.
        var glow = new ShapeSprite(
            30,
            new ShapeLayer(Color.White) { Inset = -8, Blur = 14 },
            new ShapeLayer(Color.Blue)
        );
        RectObject panel = Part(canvas, 600, 900, new Picture { Sprite = glow });
        var label = Part(
                panel,
                500,
                150,
                new TextBlock
                {
                    Text = "12",
                    FontSize = 120,
                    Color = Color.Yellow,
                },
                y: 300
            )
            .Require<TextBlock>();
        RectObject badge = Part(panel, 300, 300, new Picture { Color = Color.Red }, y: -50);
        var dot = Part(badge, 150, 150, new Picture { Color = Color.Green }).Require<Picture>();
        RectObject corner = Part(panel, 120, 120, new Picture { Color = Color.White }, x: 200, y: -350);

        // The changes build on one another and must keep their order: the tween is started before
        // its middle and end are reached, and the corner is hidden before it is shown again.
        Screenshots.InWindow(window =>
        {
            Texture before = Settled(window);
            (string Change, Action Make)[] changes =
            [
                ("a label", () => label.Text = "21"),
                (
                    "a tween's start",
                    () =>
                    {
                        // The tween lasts 1, and the runs add up to 0.2, then 0.6, then 1.1, which
                        // is past its end. Each stop must show a new colour.
                        dot.TweenColor(Color.Black, 1);
                        Run(0.2f);
                    }
                ),
                ("a tween's middle", () => Run(0.4f)),
                ("a tween's end", () => Run(0.5f)),
                ("a hidden part", () => corner.SetActive(false)),
                ("a shown part", () => corner.SetActive(true)),
                (
                    "a screen",
                    () =>
                    {
                        panel.SetActive(false);
                        var next = Part(canvas, 700, 400, new Picture { Color = Color.Grey });
                        Part(next, 600, 300, new TextBlock { Text = "Next", FontSize = 120 });
                    }
                ),
            ];
            foreach (var (change, make) in changes)
            {
                make();
                Step();
                Texture changed = Picture(window);
                // This is read before the next capture, which would replace the counts.
                Assert.True(CanvasPainter.LastFrame.Painted > 0, $"Nothing was painted after {change}.");
                CanvasPainter.ForgetKept();
                AssertAlike(Picture(window), changed, $"after {change}");
                // A change too faint to see would let an outdated picture pass the comparison
                // above, so the change itself must move some channel by more than 0.1.
                Assert.True(MostApart(before, changed) > 0.1f, $"{change} does not show.");
                before = Settled(window);
                AssertAlike(changed, before, $"laid after {change}");
            }
            return before;
        });

        static RectObject Part(RectObject parent, float width, float height, Graphic graphic, float x = 0, float y = 0)
        {
            RectObject part = RectObject.Spawn("part", parent);
            (part.SizeDelta, part.AnchoredPosition) = (new Vector2(width, height), new Vector2(x, y));
            part.Add(graphic);
            return part;
        }

        // Once a few frames have looked alike, the canvas is laid from pictures without painting a single graphic.
        static Texture Settled(GameWindow window)
        {
            Texture fresh = Picture(window);
            for (int frame = 0; frame < 4; frame++)
                Picture(window);
            Texture laid = Picture(window);
            Assert.Equal(0, CanvasPainter.LastFrame.Painted);
            // Some pictures must have been laid, since a frame with nothing painted and nothing
            // laid would be an empty canvas; more than three would mean that the canvas is still
            // laid in many parts.
            Assert.InRange(CanvasPainter.LastFrame.Laid, 1, 3);
            AssertAlike(fresh, laid, "when laid");
            return laid;
        }

        static Texture Picture(GameWindow window) =>
            Assert.IsType<Texture>(Texture.Decode(window.Renderer.Capture(new(270, 480))));

        static void AssertAlike(Texture expected, Texture seen, string when) =>
            Assert.True(MostApart(expected, seen) <= 4 / 255f, $"The pictures differ {when}.");
    }

    /// <summary>
    /// Twelve badges are kept while a ticker moves, so that a frame should paint one graphic and
    /// lay twelve pictures. Then six badges leave and others of new sizes come in their places.
    /// Both times the laid frame is compared with a fresh painting, which would differ if a badge
    /// were given the picture of another.
    /// </summary>
    [IsolatedFact]
    public void PartsKeptSideBySideEachLayTheirOwnPictureAndTheirPlacesServeTheNext()
    {
        Camera camera = View(layer: 0, depth: 0);
        RectObject canvas = RectObject.Spawn("canvas");
        canvas.Add(new Canvas { Space = CanvasSpace.Camera, Camera = camera });
        Color[] colors = [Color.Red, Color.Green, Color.Blue, Color.Yellow, Color.White, Color.Grey];
        // Something that moves in every frame, so that the canvas is never laid whole but part by part. It comes
        // first, so that the parts after it are kept each on its own rather than laid as one picture leading it.
        RectObject ticker = RectObject.Spawn("ticker", canvas);
        ticker.SizeDelta = new Vector2(20, 20);
        ticker.Add(new Picture { Color = Color.White });
        var parts = new List<RectObject>();
        // The sizes vary so that few badges are alike: widths run from 60 to 60 + 37 * 4 = 208 and
        // heights from 50 to 50 + 29 * 3 = 137.
        for (int i = 0; i < 12; i++)
            parts.Add(Badge(i, 60 + 37 * (i % 5), 50 + 29 * (i % 4)));

        Screenshots.InWindow(window =>
        {
            Texture laid = Settled(window, parts.Count);
            CanvasPainter.ForgetKept();
            // The plain capture is used here rather than Ticked, which would move the ticker and
            // make the two frames differ for that reason alone.
            Assert.True(MostApart(Picture(window), laid) <= 4 / 255f, "A part is laid with another's picture.");

            // Those that leave give their places to new ones of other sizes, which lie where the old ones were.
            for (int i = 0; i < parts.Count; i += 2)
            {
                // The replacement takes the same index, and so the same place, colour and number,
                // but another size: index 2 goes from 134 by 108 to 154 by 130.
                parts[i].SetActive(false);
                parts[i] = Badge(i, 200 - 23 * (i % 3), 40 + 45 * (i % 3));
            }
            Settled(window, parts.Count);
            laid = Settled(window, parts.Count);
            CanvasPainter.ForgetKept();
            Assert.True(MostApart(Picture(window), laid) <= 4 / 255f, "A new part is laid with a picture of the old.");
            return laid;
        });

        RectObject Badge(int index, float width, float height)
        {
            // Badges stand in four columns 280 units apart and three rows 400 apart, so index 5
            // lies at -420 + 280 = -140 and -600 + 400 = -200. The widest is 208 units, so
            // neighbours do not overlap. Colours repeat after six, and the number tells such
            // badges apart.
            RectObject badge = RectObject.Spawn("badge", canvas);
            (badge.SizeDelta, badge.AnchoredPosition) = (
                new Vector2(width, height),
                new Vector2(-420 + 280 * (index % 4), -600 + 400 * (index / 4))
            );
            badge.Add(new Picture { Color = colors[index % colors.Length] });
            RectObject mark = RectObject.Spawn("mark", badge);
            mark.SizeDelta = new Vector2(width / 2, height / 3);
            mark.Add(new TextBlock { Text = $"{index}", FontSize = 40 });
            return badge;
        }

        Texture Settled(GameWindow window, int parts)
        {
            for (int frame = 0; frame < 5; frame++)
                Ticked(window);
            Texture laid = Ticked(window);
            // The one painted graphic is the ticker, and the laid pictures are the badges, one for
            // each.
            Assert.Equal((1, parts), CanvasPainter.LastFrame);
            return laid;
        }

        Texture Ticked(GameWindow window)
        {
            // The ticker goes between 10 and -10, so its place differs from the frame before each
            // time.
            ticker.AnchoredPosition = new Vector2(0, ticker.AnchoredPosition.Y > 0 ? -10 : 10);
            return Picture(window);
        }

        static Texture Picture(GameWindow window) =>
            Assert.IsType<Texture>(Texture.Decode(window.Renderer.Capture(new(540, 960))));
    }

    /// <summary>
    /// The panel is first kept at full size, then scaled to 0.8 and left until it is laid again
    /// without painting. That picture must match the same art made anew at the smaller size. Art
    /// kept from the larger size and scaled down would blur the fine stripes and fail.
    /// </summary>
    [IsolatedFact]
    public void APartThatShrinksToANewSizeIsKeptWithArtOfThatSize()
    {
        Camera camera = View(layer: 0, depth: 0);
        RectObject canvas = RectObject.Spawn("canvas");
        canvas.Add(new Canvas { Space = CanvasSpace.Camera, Camera = camera });
        // Fine stripes, which look different drawn from a larger raster than from their own.
        string lines = string.Concat(Enumerable.Range(0, 32).Select(i => $"M{2 * i + 0.5} 0v64"));
        string stripes = $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
              <path d="M0 0h64v64H0z" fill="white"/><path d="{lines}" stroke="black"/>
            </svg>
            """;
        RectObject panel = RectObject.Spawn("panel", canvas);
        panel.SizeDelta = new Vector2(800, 800);
        panel.Add(new Picture { Color = Color.Grey });
        RectObject art = RectObject.Spawn("art", panel);
        art.SizeDelta = new Vector2(700, 700);
        var picture = art.Add(new Picture { Sprite = Sprite.FromSvg(stripes) });

        Screenshots.InWindow(window =>
        {
            for (int frame = 0; frame < 5; frame++)
                Drawn(window);
            panel.LocalScale = new Vector3(0.8f);
            // Far more frames are given than before the change, so that the panel has time to come
            // to rest at its new size before the counts are read.
            for (int frame = 0; frame < 40; frame++)
                Drawn(window);
            Texture laid = Drawn(window);
            Assert.Equal(0, CanvasPainter.LastFrame.Painted);

            // The same art, first drawn at this size.
            picture.Sprite = Sprite.FromSvg(stripes);
            Texture own = Drawn(window);
            Assert.True(MostApart(own, laid) <= 4 / 255f, "The part is laid with the art of another size.");
            return laid;
        });

        Texture Drawn(GameWindow window)
        {
            Step();
            return Assert.IsType<Texture>(Texture.Decode(window.Renderer.Capture(new(540, 960))));
        }
    }

    /// <summary>
    /// Gives the largest difference in red, green or blue at any pixel, from 0 for equal pictures
    /// to 1, leaving alpha out. It walks the first picture's size, so both need the same size. One
    /// wrong pixel is enough to raise it, which makes it stricter than an average.
    /// </summary>
    static float MostApart(Texture a, Texture b)
    {
        float most = 0;
        for (int y = 0; y < a.Height; y++)
        for (int x = 0; x < a.Width; x++)
        {
            var apart = a.GetPixel(x, y) - b.GetPixel(x, y);
            most = Math.Max(most, Math.Max(Math.Max(Math.Abs(apart.R), Math.Abs(apart.G)), Math.Abs(apart.B)));
        }
        return most;
    }

    /// <summary>
    /// Makes a flat view that sees a single layer, so that a test can decide which camera draws
    /// which mesh. No backdrop is set here; tests that need one set it on the camera returned.
    /// </summary>
    static Camera View(int layer, float depth) =>
        SceneObject
            .Spawn("camera")
            .Add(
                new Camera
                {
                    IsOrthographic = true,
                    Depth = depth,
                    LayerMask = Layers.Mask(layer),
                }
            );

    /// <summary>
    /// The card faces the camera one unit in front of it and is unlit, so its pixels have exactly
    /// the colour given. Callers that move it add to its position or set z to 1 again, to keep it
    /// in front of the eye.
    /// </summary>
    static SceneObject Card(Color color, Vector2 size, int layer = 0)
    {
        SceneObject card = Mesh.Quad(size.X, size.Y).ToObject("card", Material.Unlit(color));
        (card.Layer, card.Position) = (layer, Vector3.Forward);
        Scenes.Active.Add(card);
        return card;
    }

    /// <summary>
    /// The shadow area runs from z = -4.5 to -1.5, so its two edges are sampled as well as its
    /// middle. The bar at z = -3 shades -3.5 to -2.5 and must show its shadow, though the ground
    /// around it is cut by the area's edge. The equal bar at z = 3 hangs outside the area and must
    /// cast none.
    /// </summary>
    [IsolatedFact]
    public void ScenerySplitAtTheEdgeOfTheShadowAreaIsStillShadedWithinIt()
    {
        LookDownUnderTheSun(shadowArea: new Bounds(new Vector3(0, 0, -3), new Vector3(4, 8, 3)));
        // Enough tiles to be drawn in pieces, some of which lie beyond the area and some within it.
        var ground = new ModelBuilder();
        for (int x = -10; x < 10; x++)
        for (int z = -10; z < 10; z++)
            ground.Box(new Vector3(x + 0.5f, -0.5f, z + 0.5f), new Vector3(1, 1, 1));
        Scenes.Active.Add(ground.Build().ToObject("ground"));
        Block(new Vector3(0, 3, -3), new Vector3(20, 0.2f, 1));
        Block(new Vector3(0, 3, 3), new Vector3(20, 0.2f, 1));

        Texture frame = Frame();

        Assert.Equal(
            [false, true, false, false],
            [.. new[] { -4.5f, -3, -1.5f, 3 }.Select(z => At(frame, 0, z).R < 0.8f)]
        );
    }

    /// <summary>
    /// The ground's pillar reaches from -1 to 10, which puts the middle of its bounds at 4.5, above
    /// the eye at 3. A slab close under the eye then covers the middle of the view. The ground
    /// beside the slab must look the same whether or not the slab is there.
    /// </summary>
    [IsolatedFact]
    public void GroundBehindAThingThatFillsTheViewIsStillDrawnAroundIt()
    {
        LookDownUnderTheSun(shadowArea: new Bounds(Vector3.Zero, new Vector3(20)));
        Camera.All[0].Owner.Position = new Vector3(0, 3, 0);
        // Ground in pieces, with a pillar that puts the middle of its bounds behind the eye, so that it comes first.
        var ground = new ModelBuilder();
        for (int x = -10; x < 10; x++)
        for (int z = -10; z < 10; z++)
            ground.Box(new Vector3(x + 0.5f, -0.5f, z + 0.5f), new Vector3(1, 1, 1));
        ground.Box(new Vector3(9.5f, 4.5f, 9.5f), new Vector3(1, 11, 1));
        SceneObject floor = ground.Build().ToObject("ground");
        Scenes.Active.Add(floor);
        // The slab covers -2 to 2, and its shadow falls straight down, so the samples at 3.5 and
        // 4.5 on either side see neither.
        SceneObject near = Block(new Vector3(0, 1.6f, 0), new Vector3(4, 0.2f, 4));

        var (covered, open, bare) = Screenshots.InWindow(window =>
        {
            Texture first = Frame(window);
            near.SetActive(false);
            Texture second = Frame(window);
            floor.SetActive(false);
            return (first, second, Frame(window));
        });

        float[] beside = [-4.5f, -3.5f, 3.5f, 4.5f];
        Assert.Equal([.. beside.Select(z => At(open, 0, z))], [.. beside.Select(z => At(covered, 0, z))]);
        // Without the ground these places must look different; otherwise the comparison above
        // could pass with no ground drawn at all.
        Assert.All(beside, z => Assert.NotEqual(At(bare, 0, z), At(covered, 0, z)));
    }

    /// <summary>
    /// The shine's clock is set by hand, so the test chooses whether the band is waiting or
    /// crossing. While it waits, the panel must be laid without painting and look like a panel with
    /// no shine; while it crosses, the panel must be painted and the band must show.
    /// </summary>
    [IsolatedFact]
    public void AShiningPanelIsKeptBetweenSweepsOfItsGleamAndPaintedWhileOneCrossesIt()
    {
        Camera camera = View(layer: 0, depth: 0);
        RectObject canvas = RectObject.Spawn("canvas");
        canvas.Add(new Canvas { Space = CanvasSpace.Camera, Camera = camera });
        Material shine = CanvasMaterials.Shine();
        var panel = RectObject.Spawn("panel", canvas);
        panel.SizeDelta = new Vector2(600, 300);
        var picture = panel.Add(new Picture { Color = Color.Blue, Material = shine });
        var badge = RectObject.Spawn("badge", panel);
        badge.SizeDelta = new Vector2(100, 100);
        badge.Add(new Picture { Color = Color.Red });

        Screenshots.InWindow(window =>
        {
            // A sweep takes two seconds: the band crosses in the first two thirds, and then waits beyond the panel.
            shine.SetFloat(Material.PulseTimeName, 1.8f);
            Texture waiting = Steady(window);
            Assert.Equal(0, CanvasPainter.LastFrame.Painted);
            shine.SetFloat(Material.PulseTimeName, 1.9f);
            // Both times lie in the waiting part of the sweep, so moving the clock must not change
            // a single pixel.
            Assert.Equal(0, MostApart(waiting, Steady(window)));
            picture.Material = null;
            Assert.True(MostApart(waiting, Steady(window)) <= 2 / 255f, "Between sweeps the panel looks otherwise.");

            picture.Material = shine;
            shine.SetFloat(Material.PulseTimeName, 0.6f);
            Texture crossing = Steady(window);
            Assert.True(CanvasPainter.LastFrame.Painted > 0, "The gleam's band was laid from a picture.");
            Assert.True(MostApart(waiting, crossing) > 0.1f, "The gleam's band does not show.");

            // A still picture is taken with every shine at rest, whatever the clock says.
            CanvasMaterials.ShinesSweep = false;
            try
            {
                // The clock still stands at 0.6, where the band was just seen, so only the switch
                // can have taken it away.
                Assert.True(MostApart(waiting, Steady(window)) <= 2 / 255f, "At rest the gleam's band still shows.");
            }
            finally
            {
                // The switch is static and would otherwise stay off for whatever is drawn later,
                // even when the check above fails.
                CanvasMaterials.ShinesSweep = true;
            }
            return crossing;
        });

        static Texture Steady(GameWindow window)
        {
            for (int frame = 0; frame < 5; frame++)
                window.Renderer.Capture(new(270, 480));
            return Assert.IsType<Texture>(Texture.Decode(window.Renderer.Capture(new(270, 480))));
        }
    }

    /// <summary>
    /// The same ground is seen from heights of 0.5 and 4 through a perspective camera. The bar is
    /// made wider as the eye rises, so its shadow covers the same part of the screen both times,
    /// and the same three samples serve for both.
    /// </summary>
    [IsolatedFact]
    public void ThePlayersViewShadesSceneryNearAndFar()
    {
        LookDownUnderTheSun(shadowArea: new Bounds(Vector3.Zero, new Vector3(20)));
        Camera camera = Camera.All[0];
        (camera.IsMain, camera.IsOrthographic) = (true, false);
        // Enough tiles to be drawn in pieces, which the view sees near or far as it rises.
        var ground = new ModelBuilder();
        for (int x = -10; x < 10; x++)
        for (int z = -10; z < 10; z++)
            ground.Box(new Vector3(x + 0.5f, -0.5f, z + 0.5f), new Vector3(1, 1, 1));
        Scenes.Active.Add(ground.Build().ToObject("ground"));
        // The bar is built around its own origin, so that Seen can scale it in place and then put
        // it at a height of 5, above the eye in both cases.
        SceneObject bar = Block(default, new Vector3(20, 0.2f, 1));

        var (near, far) = Screenshots.InWindow(window => (Seen(window, 0.5f), Seen(window, 4)));

        Assert.Equal([false, true, false], near);
        Assert.Equal([false, true, false], far);

        // Whether the ground is shaded before, under and after the bar's shadow, with the eye at a height above it.
        bool[] Seen(GameWindow window, float height)
        {
            camera.Owner.Position = new Vector3(0, height, 0);
            (bar.Position, bar.LocalScale) = (new Vector3(0, 5, 0), new Vector3(1, 1, 0.3f * height));
            Texture frame = Frame(window);
            // This is how many pixels from the middle a point lies for each unit it is off the
            // middle at a distance of one. Dividing by PixelsPerUnit below undoes the scaling in
            // At. From a height of 4, a sample at 0.4 meets the ground at 1.6, beyond the shadow's
            // edge at 0.6.
            float pixels = frame.Height / 2f / MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2));
            return [.. new[] { -0.4f, 0, 0.4f }.Select(z => At(frame, 0, z * pixels / PixelsPerUnit).R < 0.8f)];
        }
    }

    /// <summary>
    /// Haze and sky are white and the cards are black, so the green seen on a card is the share
    /// that the haze has taken. Near cards must stay black and far ones reach the worked share,
    /// with the same result for plain and textured cards.
    /// </summary>
    [IsolatedFact]
    public void FarSurfacesFadeIntoTheHazeAlikeWithATextureOrWithout()
    {
        Camera camera = View(layer: 0, depth: 0);
        (camera.IsOrthographic, camera.Backdrop) = (false, Backdrop.Sky);
        camera.Owner.Add(
            new Atmosphere
            {
                HazeStart = 10,
                HazeDistance = 50,
                HorizonColor = Color.White,
                SkyColor = Color.White,
            }
        );
        // At each distance a plain card on the left and a textured one on the right, both black and as large on the
        // screen; the near ones lie before the haze starts.
        foreach (float distance in (float[])[5, 200])
        foreach (bool isTextured in (bool[])[false, true])
        {
            SceneObject card = Mesh.Quad(distance * 0.3f, distance * 0.3f)
                .ToObject("card", Material.Unlit(Color.Black));
            if (isTextured)
                card.Require<Renderer>().SharedMaterial.Texture = Texture.Solid(Color.White);
            // Multiplying the whole place by the distance keeps the direction the same. At 5 the
            // card is 1.5 wide at (-1, -1.25, 5), and at 200 it is 60 wide at (-40, 50, 200).
            card.Position = new Vector3(isTextured ? 0.2f : -0.2f, distance == 5 ? -0.25f : 0.25f, 1) * distance;
            Scenes.Active.Add(card);
        }

        Texture frame = Frame();

        // How many pixels from the middle of the screen a point lies for each metre it lies off the middle, a metre away.
        float step = frame.Height / 2f / MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2));
        Color Seen(float x, float y) =>
            frame.GetPixel((int)(frame.Width / 2f + x * step), (int)(frame.Height / 2f + y * step));
        // At 200 m the haze is (200 - 10) / 50 = 3.8 of its half distance thick: it takes 3.8 / 4.8 of the colour.
        float thick = 3.8f / 4.8f;
        Assert.All([Seen(-0.2f, 0.25f), Seen(0.2f, 0.25f)], far => Assert.InRange(far.G, thick - 0.03f, thick + 0.03f));
        Assert.All([Seen(-0.2f, -0.25f), Seen(0.2f, -0.25f)], near => Assert.Equal(0, near.G, 0.01f));
    }

    /// <summary>
    /// Three posts of the same size differ in where their sway comes from. Two frames are taken
    /// with steps between them, and a post counts as moving if any pixel near it changed. The still
    /// post shows that the changes come from the sway and not from the frame as a whole.
    /// </summary>
    [IsolatedFact]
    public void WhatSwaysMovesInTheWindAndWhatIsStillStaysWhereItStands()
    {
        View(layer: 0, depth: 0);
        Material.Globals.SetVector(Material.WindName, new Vector4(1, 0, 0, 4));
        var size = new Vector3(0.8f, 4, 0.8f);
        // Corners that sway, a material that sways corners that do not, and a post that does neither.
        Scenes.Active.Add(new ModelBuilder().Sway(0.5f).Box(new Vector3(-1.8f, 0, 5), size).Build().ToObject("reed"));
        Scenes.Active.Add(
            new ModelBuilder()
                .Box(new Vector3(0, 0, 5), size)
                .Build()
                .ToObject("flag", new Material { Finish = new Finish(Sway: 0.5f) })
        );
        Scenes.Active.Add(new ModelBuilder().Box(new Vector3(1.8f, 0, 5), size).Build().ToObject("post"));

        var (before, after) = Screenshots.InWindow(window =>
        {
            Texture first = Frame(window);
            Step(20);
            return (first, Frame(window));
        });

        Assert.Equal([true, true, false], [.. new[] { -1.8f, 0, 1.8f }.Select(x => Moved(x))]);

        // Whether any pixel changed across the thing's column, above its middle where the wind reaches it.
        bool Moved(float middle) =>
            Enumerable
                .Range(-12, 25)
                .Any(dx =>
                    Enumerable
                        .Range(1, 40)
                        .Any(dy =>
                        {
                            // The search reaches 12 pixels, or 0.75 units, to either side. The
                            // things stand 1.8 apart, so the columns searched do not overlap: the
                            // first ends at -1.05 and the next starts at -0.75.
                            var (x, y) = (middle + dx / (float)PixelsPerUnit, dy / (float)PixelsPerUnit);
                            return At(before, x, y) != At(after, x, y);
                        })
                );
    }

    /// <summary>A view straight down from just above the ground, under a sun straight above.</summary>
    static void LookDownUnderTheSun(Bounds shadowArea)
    {
        // Looking down, the top of the screen is towards greater z, so tests pass a z as the
        // second place to At. The eye is only one unit up, so casters hung higher stay out of
        // sight.
        Camera camera = View(layer: 0, depth: 0);
        (camera.Backdrop, camera.Owner.Position, camera.Owner.EulerAngles) = (
            Backdrop.Sky,
            new(0, 1, 0),
            new(90, 0, 0)
        );
        camera.Owner.Add(new Atmosphere { SunHeight = 90, ShadowArea = shadowArea });
    }

    /// <summary>
    /// The place is built into the mesh and the object stays at the origin, so setting the object's
    /// position afterwards shifts the block by that much.
    /// </summary>
    static SceneObject Block(Vector3 middle, Vector3 size)
    {
        SceneObject block = new ModelBuilder().Box(middle, size).Build().ToObject("block");
        Scenes.Active.Add(block);
        return block;
    }

    /// <summary>
    /// Gives the graphic a canvas of its own on the camera, so its place among the views follows
    /// that camera's depth.
    /// </summary>
    static void Show(Graphic graphic, Camera camera, float side)
    {
        RectObject canvas = RectObject.Spawn("canvas");
        canvas.Add(new Canvas { Space = CanvasSpace.Camera, Camera = camera });
        RectObject picture = RectObject.Spawn("picture", canvas);
        // The view is ten units high and the canvas as high as the display, so a tenth of the
        // display's height is one world unit, and a side of 4 matches a card 4 units wide.
        picture.SizeDelta = new Vector2(side * Display.Height / 10);
        picture.Add(graphic);
    }

    static Texture Frame() => Screenshots.InWindow(Frame);

    /// <summary>
    /// Takes the picture without stepping the engine, so a test can change one thing between two
    /// frames and know that nothing else has moved. The overload above opens a window for a single
    /// frame.
    /// </summary>
    static Texture Frame(GameWindow window) =>
        Assert.IsType<Texture>(Texture.Decode(window.Renderer.Capture(new(90, 10 * PixelsPerUnit))));

    /// <summary>The colour at a place given in world units from the middle of a view that is ten units high.</summary>
    static Color At(Texture frame, float x, float y) =>
        frame.GetPixel((int)(frame.Width / 2f + x * PixelsPerUnit), (int)(frame.Height / 2f + y * PixelsPerUnit));
}
