using Quiverhall.Engine.Graphics;

namespace Quiverhall.Engine.Ui;

/// <summary>Where a canvas lives.</summary>
public enum CanvasSpace
{
    /// <summary>Over everything else; a world unit is a screen unit.</summary>
    Overlay,

    /// <summary>Filling a camera's view, so that its objects have true positions in that camera's world.</summary>
    Camera,

    /// <summary>Wherever its object is placed in a scene.</summary>
    World,
}

/// <summary>The root of a tree of graphics, which are drawn parents first and in sibling order.</summary>
public class Canvas : Behaviour
{
    static readonly List<Canvas> Running = [];
    static readonly List<Canvas> Sorted = [];

    public CanvasSpace Space
    {
        get;
        set => Refit(ref field, value);
    }

    /// <summary>The camera that the canvas fills, or through which a world canvas is touched.</summary>
    public Camera? Camera
    {
        get;
        set => Refit(ref field, value);
    }

    /// <summary>How far in front of its camera the canvas stands.</summary>
    public float PlaneDistance
    {
        get;
        set => Refit(ref field, value);
    } = 1;

    /// <summary>Among the canvases of one camera, a higher order is drawn later.</summary>
    public int SortOrder { get; set; }

    /// <summary>Makes a canvas inside another one take its own place in the sort order.</summary>
    public bool OverridesSorting { get; set; }

    public bool ReceivesInput { get; set; } = true;

    /// <summary>The number of screen units to one canvas unit.</summary>
    public float ScaleFactor =>
        Root.Owner.Get<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(Display.Size) : 1;

    /// <summary>The outermost canvas, whose space and camera count for all canvases inside it.</summary>
    public Canvas Root => Of(Owner.Parent)?.Root ?? this;

    internal static List<Canvas> All => Running;

    /// <summary>A camera canvas without a camera behaves as an overlay.</summary>
    internal bool IsOverlay => Space == CanvasSpace.Overlay || (Space == CanvasSpace.Camera && !Camera.IsAlive());

    /// <summary>The camera through which a root canvas is seen and touched; null for an overlay.</summary>
    public Camera? Viewer =>
        IsOverlay ? null
        : Camera.IsAlive() ? Camera
        : Camera.Main;

    (float Depth, bool IsOnScreen, int Order) Rank =>
        (Root.Viewer?.Depth ?? float.MaxValue, Root.Space != CanvasSpace.World, SortOrder);

    /// <summary>The nearest canvas on or above an object.</summary>
    public static Canvas? Of(SceneObject? item) => item?.GetInParents<Canvas>();

    /// <summary>The canvases that have a place of their own in the drawing order, from the back to the front.</summary>
    public static List<Canvas> InDrawingOrder()
    {
        Sorted.Clear();
        foreach (var canvas in Running)
        {
            if (canvas.Root != canvas && !canvas.OverridesSorting)
                continue;
            int place = Sorted.Count;
            while (place > 0 && Sorted[place - 1].Rank.CompareTo(canvas.Rank) > 0)
                place--;
            Sorted.Insert(place, canvas);
        }
        return Sorted;
    }

    /// <summary>Sizes and places a screen canvas now; the frame does so by itself before layout.</summary>
    public void FitToScreen()
    {
        if (Space == CanvasSpace.World || Root != this)
            return;
        var size = Display.Size / ScaleFactor;
        Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = new Vector2(0.5f);
        Rect.SizeDelta = size;

        if (IsOverlay || Camera is not { } camera)
        {
            Place(new Vector3(Display.Size / 2, 0), Quaternion.Identity, ScaleFactor);
            return;
        }
        float halfHeight = camera.HalfViewAt(PlaneDistance).Y;
        var eye = camera.Owner;
        Place(eye.Position + eye.Forward * PlaneDistance, eye.Rotation, 2 * halfHeight / size.Y);
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        FitToScreen();
    }

    protected override void OnDisable() => Running.Remove(this);

    void Place(Vector3 position, Quaternion rotation, float worldScale)
    {
        var scale = new Vector3(worldScale) / (Owner.Parent?.WorldScale ?? Vector3.One);
        if (Owner.Position.IsNear(position) && Owner.Rotation == rotation && Owner.LocalScale == scale)
            return;
        Owner.Position = position;
        Owner.Rotation = rotation;
        Owner.LocalScale = scale;
    }

    void Refit<T>(ref T setting, T value)
    {
        setting = value;
        if (IsActiveAndEnabled)
            FitToScreen();
    }
}
