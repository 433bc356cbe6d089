/*
 * Paints one dialog twice for each state of its panel, once with the veil directly beneath the
 * panel as its sibling and once with the veil in a separate holder, and demands identical
 * pictures. The scene is built once; the loop then changes the panel, moves the veil between its
 * two parents, and calls Step before each capture. Picture captures the window, and Same compares
 * the results pixel by pixel.
 */
using Quiverhall.Desktop.Window;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;

namespace Quiverhall.Desktop.Tests;

public class CoveredVeilTests : EngineTest
{
    /// <summary>A dialog's body: a soft shadow, a brass edge and an opaque shaded ground.</summary>
    static readonly ShapeSprite Body = new(
        48,
        new ShapeLayer(Color.Black.WithAlpha(0.5f)) { Inset = new Insets(0, 24, 0, -20), Blur = 18 },
        new ShapeLayer(Color.Hex(0x8A5416)) { Inset = 5 },
        new ShapeLayer(Color.Hex(0x25657C), Color.Hex(0x194A5D)) { Inset = new Insets(17, 19, 17, 25) }
    );

    [IsolatedFact]
    public void AVeilUnderAPanelLooksTheSameAsOnePaintedWhole()
    {
        var camera = SceneObject.Spawn("camera").Add(new Camera { IsOrthographic = true, LayerMask = Layers.Mask(0) });
        RectObject canvas = RectObject.Spawn("canvas");
        canvas.Add(new Canvas { Space = CanvasSpace.Camera, Camera = camera });
        Part(canvas, 1080, 1920, Color.White, null);
        RectObject dialog = RectObject.Spawn("dialog", canvas);
        dialog.SizeDelta = new Vector2(1080, 1920);
        // The veil as a dialog's dimmer is, under its panel; or held apart, where nothing is known to cover it.
        RectObject veil = Part(dialog, 1080, 1920, Color.Black.WithAlpha(0.6f), null);
        // The holder has the dialog's size and was added between veil and panel, so the veil keeps
        // its place and its turn in the painting order when it moves there.
        RectObject holder = RectObject.Spawn("holder", dialog);
        holder.SizeDelta = new Vector2(1080, 1920);
        RectObject panel = Part(dialog, 900, 1200, Color.White, Body);
        var fade = panel.Add(new CanvasGroup());

        Screenshots.InWindow(window =>
        {
            var size = new System.Drawing.Size(540, 960);
            // Scale changes how much of the veil the panel hides: at 1.07 the panel measures 963
            // by 1284, still inside the veil. Half opacity and the translucent tint let the veil
            // show through the panel, where leaving out the covered part would change the picture.
            foreach (
                var (scale, alpha, tint) in ((float, float, Color)[])
                    [
                        (1, 1, Color.White),
                        (0.83f, 1, Color.White),
                        (1.07f, 1, Color.Yellow),
                        (1, 0.5f, Color.White),
                        (1, 1, Color.White.WithAlpha(0.7f)),
                    ]
            )
            {
                (panel.LocalScale, fade.Alpha, panel.Require<Picture>().Color) = (new Vector3(scale), alpha, tint);
                veil.SetParent(dialog);
                // The first sibling is painted first. Without this, a veil coming back from the
                // holder would not be sure to lie beneath the panel.
                veil.SiblingIndex = 0;
                Step();
                Texture under = Picture(window, size);
                veil.SetParent(holder);
                Step();
                Texture apart = Picture(window, size);
                Assert.True(
                    Same(under, apart),
                    $"At scale {scale}, opacity {alpha} and tint {tint} the veil under the panel looks otherwise."
                );
            }
            // The value is not used; InWindow is given a function that returns one.
            return 0;
        });
    }

    static RectObject Part(RectObject parent, float width, float height, Color color, Sprite? sprite)
    {
        RectObject part = RectObject.Spawn("part", parent);
        part.SizeDelta = new Vector2(width, height);
        part.Add(new Picture { Color = color, Sprite = sprite });
        return part;
    }

    static Texture Picture(GameWindow window, System.Drawing.Size size)
    {
        // Painted afresh each time: a kept picture is painted whole.
        CanvasPainter.ForgetKept();
        return Assert.IsType<Texture>(Texture.Decode(window.Renderer.Capture(size)));
    }

    /// <summary>
    /// Colours must be equal, with no tolerance. The loops run over the size of the first picture,
    /// so both must have been captured at one size.
    /// </summary>
    static bool Same(Texture a, Texture b)
    {
        for (int y = 0; y < a.Height; y++)
        for (int x = 0; x < a.Width; x++)
            if (a.GetPixel(x, y) != b.GetPixel(x, y))
                return false;
        return true;
    }
}
