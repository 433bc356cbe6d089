/*
 * Sets one object on a bare stage under a fresh root, with a camera to see it by. Present replaces
 * the previous stage, then takes one of three ways: an item with a camera of its own is only
 * parented, a RectObject goes onto a canvas before an orthographic camera, and anything else is
 * stood on a floor and framed through LookFrom. The root and the perspective camera are static, so
 * LookFrom can move the same camera again for further views of what Present staged.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Harness;

/// <summary>The surroundings in which a single window or model can be looked at without the game.</summary>
static class Stage
{
    const float FramingView = 24f;

    /// <summary>From the shooter's side, a little to the left and above.</summary>
    static readonly Vector3 ToViewer = Vector3.Normalize(new Vector3(-0.45f, 0.3f, -1f));

    static SceneObject? root;
    static Camera? camera;

    public static void Present(SceneObject item)
    {
        root?.DestroyNow();
        root = SceneObject.Spawn("stage");
        if (item.GetInChildren<Camera>(includeInactive: true) is not null)
            item.SetParent(root, keepWorldPose: false);
        else if (item is RectObject rect)
            OnCanvas(rect, root);
        else
            OnFloor(item, root);
    }

    public static Camera LookFrom(Vector3 position, Vector3 at, float fieldOfView)
    {
        // The camera hangs under the root and goes with it when Present replaces the stage, hence
        // the check for life and not just for null.
        if (!camera.IsAlive())
            camera = SceneObject
                .Spawn("viewer", root)
                .Add(
                    new Camera
                    {
                        Backdrop = Backdrop.Sky,
                        Near = 0.1f,
                        Depth = 1,
                    }
                );
        camera.FieldOfView = fieldOfView;
        camera.Owner.Position = position;
        camera.Owner.LookAt(at);
        return camera;
    }

    static void OnCanvas(RectObject item, SceneObject stage)
    {
        var view = new Camera
        {
            IsOrthographic = true,
            Backdrop = Backdrop.Color,
            BackdropColor = Color.Hex(0x17485A),
        };
        SceneObject.Spawn("camera", stage).Add(view);
        RectObject canvas = RectObject.Spawn("canvas", stage);
        canvas.Add(new Canvas { Space = CanvasSpace.Camera, Camera = view });
        item.SetParent(canvas, keepWorldPose: false);
        item.SetActive(true);
    }

    static void OnFloor(SceneObject model, SceneObject stage)
    {
        model.SetParent(stage, keepWorldPose: false);
        model.SetActive(true);
        // Aggregate has no seed, so a model without a Renderer throws here.
        Bounds box = model.GetAllInChildren<Renderer>().Select(part => part.Bounds).Aggregate((a, b) => a.Including(b));
        float size = box.Size.Length();
        if (model.GetInChildren<Atmosphere>() is null)
        {
            stage.Add(new Atmosphere { ShadowArea = box with { Size = new Vector3(4 * size) } });
            var floor = new ModelBuilder().Paint(Color.Hex(0x9DB887), variation: 0);
            // The floor's top lies a little below the model's lowest point, 0.01 for a size of 2,
            // so that the two surfaces do not coincide.
            Vector3 foot = box.Center.WithY(box.Min.Y - size / 200);
            stage.With(floor.Cylinder(foot - Vector3.Up * size / 8, foot, size, sides: 48).Build().ToObject("floor"));
        }

        float breadth = box.Size.WithY(0).Length();
        // The height to frame is the larger of the model's own, with a third of its breadth added,
        // and what its breadth needs on this display: at 810 by 1440, a breadth of 9 needs 16.
        float height = Math.Max(box.Size.Y + breadth / 3, breadth * Display.Height / Display.Width);
        // Half the view spans 0.55 of that height, which leaves a tenth to spare.
        float distance = 0.55f * height / MathF.Tan(float.DegreesToRadians(FramingView / 2));
        Camera view = LookFrom(box.Center + ToViewer * distance, box.Center, FramingView);
        view.Far = Math.Max(view.Far, 2 * distance);
    }
}
