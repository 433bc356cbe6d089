using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;

namespace FWSDK.Tests;

/// <summary>
/// The overlay as the SDK sets it up: an orthographic camera whose world unit is one screen unit, looking down +z from
/// in front of the origin, and the touch dispatcher that sees layer 31. Fingers are fed frame by frame.
/// </summary>
public abstract class OverlayTest : EngineTest
{
    protected const int OverlayLayer = 31;

    readonly List<OverlayTouch> fingers = [];

    protected OverlayTest()
    {
        var eye = SceneObject.Spawn("OverlayCamera");
        eye.LocalPosition = new Vector3(0, 0, -100);
        Cam = eye.Add(
            new Camera
            {
                IsOrthographic = true,
                OrthographicSize = Display.Height / 2f,
                Near = 0.1f,
                Far = 500f,
                LayerMask = Layers.Mask(OverlayLayer),
            }
        );
        Dispatcher = SceneObject
            .Spawn("DragObserverPMGUI")
            .Add(new DragObserverPMGUI { Cam = Cam, LayerMask = Layers.Mask(OverlayLayer) });
        OverlayTouches.Feed = () => fingers;
        Step();
    }

    protected Camera Cam { get; }
    protected DragObserverPMGUI Dispatcher { get; }

    /// <summary>The screen point over a world point of the overlay.</summary>
    protected static Vector2 At(float x, float y) => new(x + Display.Width / 2f, y + Display.Height / 2f);

    /// <summary>A flat touchable box, centred on the point, with a collider observer of the given kind.</summary>
    protected static T Touchable<T>(string name, Vector3 centre, Vector2 size, SceneObject? parent = null)
        where T : ObserverColliderPMGUI, new()
    {
        var item = SceneObject.Spawn(name, parent);
        (item.Layer, item.LocalPosition) = (OverlayLayer, centre);
        item.Add(new BoxCollider { Size = new Vector3(size, 0f) });
        return item.Add(new T());
    }

    /// <summary>Runs one frame in which the fingers stand as given.</summary>
    protected void Frame(params OverlayTouch[] touches)
    {
        fingers.Clear();
        fingers.AddRange(touches);
        Step();
        fingers.Clear();
    }

    protected static OverlayTouch Down(int finger, Vector2 at) => new(finger, at, OverlayTouchPhase.Began);

    protected static OverlayTouch Moved(int finger, Vector2 at) => new(finger, at, OverlayTouchPhase.Moved);

    protected static OverlayTouch Up(int finger, Vector2 at) => new(finger, at, OverlayTouchPhase.Ended);

    /// <summary>A finger that goes down, moves in even steps over the frames, and lifts.</summary>
    protected void Swipe(Vector2 from, Vector2 to, int frames, int finger = 0)
    {
        Frame(Down(finger, from));
        for (int i = 1; i <= frames; i++)
            Frame(Moved(finger, Vector2.Lerp(from, to, (float)i / frames)));
        Frame(Up(finger, to));
    }

    /// <summary>Records every event of an observer, by name.</summary>
    protected static List<string> Listen(ObserverColliderPMGUI observer)
    {
        List<string> heard = [];
        observer.TouchDown += _ => heard.Add("down");
        observer.TouchUp += _ => heard.Add("up");
        observer.TouchCancel += _ => heard.Add("cancel");
        observer.BeginMove += _ => heard.Add("begin");
        observer.Moving += _ => heard.Add("move");
        observer.EndMove += _ => heard.Add("end");
        return heard;
    }

    protected override void CleanUp() => OverlayTouches.Feed = null;
}
