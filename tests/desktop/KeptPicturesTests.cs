/*
 * Checks that a canvas drawn partly from kept pictures looks the same as one painted afresh. Both
 * tests build a canvas with a part that changes in each frame, alter other parts now and then, and
 * capture frames in a real window. To compare, they capture once with what is kept, call
 * ForgetKept, capture again without a step between, and count the pixels that differ. The
 * painter's LastFrame tells of the latest capture, so it is read before the next one.
 */
using Quiverhall.Desktop.Window;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;

namespace Quiverhall.Desktop.Tests;

public class KeptPicturesTests : EngineTest
{
    [IsolatedFact]
    public void PicturesKeptThroughShowsHidesReordersAndResizesLookAsIfPaintedAfresh()
    {
        var camera = SceneObject.Spawn("camera").Add(new Camera { IsOrthographic = true, LayerMask = Layers.Mask(0) });
        RectObject canvas = RectObject.Spawn("canvas");
        canvas.Add(new Canvas { Space = CanvasSpace.Camera, Camera = camera });
        // The fixed seed gives the same run of changes each time, so a failure named by its round
        // can be repeated.
        var random = new Random(7);
        Color[] colors = [Color.Red, Color.Green, Color.Blue, Color.Yellow, Color.White, Color.Grey];

        // A board whose clock turns in every frame, so that only the parts beside it are kept, as in a match.
        RectObject board = Part(canvas, 1000, 300, Color.Grey, 0, 700);
        RectObject clock = Part(board, 160, 160, Color.Black, 0, 0);
        var fill = Part(clock, 140, 140, Color.Yellow, 0, 0).Require<Picture>();
        fill.FillDirection = FillDirection.Clockwise;
        var names = new List<TextBlock>();
        for (int side = -1; side <= 1; side += 2)
        {
            RectObject player = Part(board, 380, 260, Color.Blue, side * 290, 0);
            Part(player, 100, 100, colors[side + 1], side * -120, 40);
            names.Add(Label(player, "Ada Ivy", 60, -60));
        }
        // An avatar that a camera of its own draws, whose pictures come and go with their graphics memory.
        var preview = SceneObject
            .Spawn("preview")
            .Add(new Camera { IsOrthographic = true, LayerMask = Layers.Mask(1) });
        preview.Target = new RenderTexture(96, 96);
        // Layer 1 is in the preview camera's mask and not in the canvas camera's, so the figure
        // reaches the canvas only through the render texture.
        SceneObject figure = Mesh.Quad(4, 6).ToObject("figure", Material.Unlit(Color.Red));
        (figure.Layer, figure.Position) = (1, Vector3.Forward);
        Scenes.Active.Add(figure);
        RectObject avatar = RectObject.Spawn("avatar", board);
        (avatar.SizeDelta, avatar.AnchoredPosition) = (new Vector2(120, 120), new Vector2(0, -110));
        var shown = avatar.Add(new RawPicture { Texture = preview.Target });
        // Windows that come and go: bars, a hint and a few panels that change their order and size.
        var windows = new List<RectObject>
        {
            Window(Part(canvas, 1080, 160, Color.Green, 0, 880), "Top"),
            Window(Part(canvas, 1080, 200, Color.Blue, 0, -860), "Bottom"),
            Window(Part(canvas, 700, 200, Color.White, 0, -500), "Press and hold to draw"),
        };
        for (int i = 0; i < 4; i++)
            windows.Add(Window(Part(canvas, 600, 400, colors[i], -100 + 60 * i, 200 - 150 * i), $"Panel {i}"));

        Screenshots.InWindow(window =>
        {
            for (int round = 0; round < 10; round++)
            {
                // The window changes its size now and then, and every picture kept is then of the wrong size.
                var size = round % 3 == 2 ? new System.Drawing.Size(480, 864) : new System.Drawing.Size(540, 960);
                for (int frame = 0; frame < 40; frame++)
                {
                    // One turn of the clock takes 120 frames and runs on across rounds: round 2,
                    // frame 10 gives 90 / 120 = 0.75.
                    fill.FillAmount = (round * 40 + frame) % 120 / 120f;
                    // Changes come at frames 0, 8, 16, 24 and 32, which leaves seven frames after
                    // the last for parts to be kept again before the comparison.
                    if (frame % 8 == 0)
                        Churn(random, windows, names);
                    if (frame % 13 == 0 && preview.Target is { } old)
                    {
                        // The picture is pointed at the new texture before the old one is
                        // released, so no frame is drawn with a released texture on show.
                        preview.Target = new RenderTexture(96 + 32 * random.Next(3), 96);
                        shown.Texture = preview.Target;
                        old.Release();
                    }
                    Step();
                    Picture(window, size);
                }
                // No step lies between this capture and the fresh one below, so the scene is the
                // same in both and they can differ only through what was kept.
                Texture kept = Picture(window, size);
                // Without this check the test could pass by comparing two fresh paintings.
                Assert.True(CanvasPainter.LastFrame.Laid > 0, "Nothing was laid from a kept picture.");
                CanvasPainter.ForgetKept();
                Texture afresh = Picture(window, size);
                int apart = PixelsApart(kept, afresh);
                Assert.True(
                    apart < 20,
                    $"Round {round}: {apart} pixels of the kept pictures differ from a fresh painting."
                );
            }
            return 0;
        });
    }

    [IsolatedFact]
    public void ThePictureOfWhatLeadsAChangingPartIsLaidUntilAnyOfItChanges()
    {
        var camera = SceneObject.Spawn("camera").Add(new Camera { IsOrthographic = true, LayerMask = Layers.Mask(0) });
        RectObject canvas = RectObject.Spawn("canvas");
        canvas.Add(new Canvas { Space = CanvasSpace.Camera, Camera = camera });
        // A dialog over a veil, whose glow turns in every frame: its panel, title and chip lie under the glow, its
        // button over it.
        RectObject veil = Part(canvas, 1080, 1920, Color.Black.WithAlpha(0.5f), 0, 0);
        RectObject panel = Part(veil, 900, 1000, Color.Blue, 0, 0);
        var title = Label(panel, "Round 2", 0, 400);
        RectObject chip = Part(panel, 300, 100, Color.Green, 0, 250);
        var glow = Part(panel, 400, 400, Color.Yellow, 0, 0).Require<Picture>();
        glow.FillDirection = FillDirection.Clockwise;
        Part(panel, 600, 120, Color.Red, 0, -400);

        Screenshots.InWindow(window =>
        {
            var size = new System.Drawing.Size(540, 960);
            // In each run of twenty frames the title changes at frame 10 and the chip moves at 15,
            // while the glow turns throughout. The comparison with a fresh painting is made in
            // just those two frames, where an outdated picture would show at once.
            for (int frame = 0; frame < 60; frame++)
            {
                glow.FillAmount = frame % 30 / 30f;
                // What leads the glow changes now and then, and its picture is then out of date.
                if (frame % 20 == 10)
                    title.Text = $"Round {frame}";
                if (frame % 20 == 15)
                    chip.AnchoredPosition += new Vector2(40, 0);
                Step();
                Texture kept = Picture(window, size);
                // Steady for a while, all but the glow and the button over it are laid from one picture.
                if (frame % 20 == 9)
                    Assert.Equal(2, CanvasPainter.LastFrame.Painted);
                if (frame % 20 is not (10 or 15))
                    continue;
                CanvasPainter.ForgetKept();
                int apart = PixelsApart(kept, Picture(window, size));
                Assert.True(
                    apart < 20,
                    $"Frame {frame}: {apart} pixels of the kept pictures differ from a fresh painting."
                );
            }
            return 0;
        });
    }

    /// <summary>
    /// Makes one random change to one window, or to a player's name, in which case the chosen
    /// window is left alone. Hidden windows can be chosen too, so they may change while out of
    /// sight and must show it when they return.
    /// </summary>
    static void Churn(Random random, List<RectObject> windows, List<TextBlock> names)
    {
        RectObject chosen = windows[random.Next(windows.Count)];
        switch (random.Next(6))
        {
            case 5:
                var group = chosen.Get<CanvasGroup>() ?? chosen.Add(new CanvasGroup());
                // Next(3) gives 0, 1 or 2, so the alpha is 0, 0.5 or 1.
                group.Alpha = random.Next(3) / 2f;
                break;
            case 0:
                chosen.SetActive(!chosen.IsActive);
                break;
            case 1:
                // The canvas holds the board and seven windows, so the index runs from 0 to 7, and
                // at 0 the window goes beneath the board.
                chosen.SiblingIndex = random.Next(windows.Count + 1);
                break;
            case 2:
                chosen.SizeDelta = new Vector2(300 + random.Next(700), 100 + random.Next(400));
                break;
            case 3:
                chosen.AnchoredPosition = new Vector2(random.Next(-300, 300), random.Next(-800, 800));
                break;
            default:
                names[random.Next(names.Count)].Text = random.Next(2) == 0 ? "Ada Ivy" : $"Bo {random.Next(100)}";
                break;
        }
    }

    static RectObject Window(RectObject window, string text)
    {
        Label(window, text, 0, 0);
        // The mark's middle is set 60 units in from the left edge: for a width of 1080, at -540 +
        // 60 = -480. It is worked out once, so a window that Churn narrows later may leave its
        // mark outside its own rectangle.
        Part(window, 80, 80, Color.Red, -window.SizeDelta.X / 2 + 60, 0);
        return window;
    }

    static RectObject Part(RectObject parent, float width, float height, Color color, float x, float y)
    {
        RectObject part = RectObject.Spawn("part", parent);
        (part.SizeDelta, part.AnchoredPosition) = (new Vector2(width, height), new Vector2(x, y));
        part.Add(new Picture { Color = color });
        return part;
    }

    static TextBlock Label(RectObject parent, string text, float x, float y)
    {
        RectObject part = RectObject.Spawn("label", parent);
        (part.SizeDelta, part.AnchoredPosition) = (new Vector2(360, 80), new Vector2(x, y));
        return part.Add(
            new TextBlock
            {
                Text = text,
                FontSize = 50,
                Color = Color.Black,
            }
        );
    }

    static Texture Picture(GameWindow window, System.Drawing.Size size) =>
        Assert.IsType<Texture>(Texture.Decode(window.Renderer.Capture(size)));

    /// <summary>
    /// Counts the pixels where red, green or blue differs by more than 0.2, leaving alpha out. It
    /// walks the first picture's width and height, so both must be captured at the same size.
    /// </summary>
    static int PixelsApart(Texture a, Texture b)
    {
        int apart = 0;
        for (int y = 0; y < a.Height; y++)
        for (int x = 0; x < a.Width; x++)
        {
            var d = a.GetPixel(x, y) - b.GetPixel(x, y);
            if (Math.Max(Math.Max(Math.Abs(d.R), Math.Abs(d.G)), Math.Abs(d.B)) > 0.2f)
                apart++;
        }
        return apart;
    }
}
