/*
 * Gives the UI tests a camera, a canvas drawn through it, and helpers that build boxes and feed
 * touches. The constructor makes Eye and then Screen, and derived tests put their boxes under
 * Screen. Touches go into InputQueue, and Step plays the frames that read them.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Engine.Tests;

/// <summary>A canvas that fills an orthographic camera ten units high, and a finger to touch it with.</summary>
public abstract class CanvasTest : EngineTest
{
    protected CanvasTest()
    {
        // Must exist before the canvas, which takes it as its camera. The negative near plane
        // keeps a canvas at distance 0 in view.
        Eye = SceneObject
            .Spawn("camera")
            .Add(
                new Camera
                {
                    IsOrthographic = true,
                    Near = -10,
                    Far = 10,
                    Depth = 10,
                }
            );
        Screen = AddCanvas(sortOrder: 0);
    }

    protected static Vector2 Middle => Display.Size / 2;
    protected Camera Eye { get; }
    protected RectObject Screen { get; }

    protected static RectObject Box(SceneObject parent, float width, float height, float x = 0, float y = 0)
    {
        var box = RectObject.Spawn("box", parent);
        box.SizeDelta = new Vector2(width, height);
        box.AnchoredPosition = new Vector2(x, y);
        return box;
    }

    /// <summary>
    /// Unlike a bare Box it carries a Picture, so there is something to draw.
    /// </summary>
    protected static RectObject Plate(SceneObject parent, float width, float height, float x = 0, float y = 0) =>
        Box(parent, width, height, x, y).Add<Picture>().Rect;

    protected RectObject AddCanvas(int sortOrder) =>
        RectObject
            .Spawn("canvas")
            .Add(
                new Canvas
                {
                    Space = CanvasSpace.Camera,
                    Camera = Eye,
                    PlaneDistance = 0,
                    SortOrder = sortOrder,
                }
            )
            .Rect;

    /// <summary>
    /// Presses in one frame and releases in the next, without moving.
    /// </summary>
    protected void Tap(Vector2 point) => Drag(point, point, frames: 0);

    /// <summary>
    /// Takes one frame for the press, one for each move and one for the end, so 12 by default. With
    /// releases false the finger stays down for the caller to go on with.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 to, int frames = 10, bool releases = true)
    {
        InputQueue.Move(from);
        InputQueue.Press();
        Step();
        for (int frame = 1; frame <= frames; frame++)
        {
            // The cast keeps the fraction from being cut to 0, and the last move lands exactly on
            // the end point. With no frames the loop is skipped, so nothing is divided by zero.
            InputQueue.Move(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
        if (releases)
            InputQueue.Release();
        Step();
    }
}
