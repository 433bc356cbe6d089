namespace Quiverhall.Engine.Graphics;

/// <summary>What a camera shows where it draws nothing.</summary>
public enum Backdrop
{
    /// <summary>Whatever the cameras of lower depth have drawn.</summary>
    None,
    Color,
    Sky,
}

/// <summary>A blur of a camera's picture.</summary>
/// <param name="Amount">From 0, sharp, to 1, blurred.</param>
/// <param name="Scale">The size of the blurred copy, as a share of the picture's.</param>
/// <param name="Passes">How often the copy is blurred.</param>
/// <param name="ClearRadius">A circle in the middle that stays sharp, as a share of the picture's width.</param>
public readonly record struct CameraBlur(float Amount, float Scale = 0.2f, int Passes = 1, float ClearRadius = 0f);

/// <summary>Looks along its object's forward axis and draws the layers of its mask, on screen or into a texture.</summary>
public sealed class Camera : Behaviour
{
    static readonly List<Camera> active = [];

    /// <summary>The vertical opening in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;

    /// <summary>A camera is drawn over those of lower depth.</summary>
    public float Depth { get; set; }
    public int LayerMask { get; set; } = Layers.All;
    public Backdrop Backdrop { get; set; }
    public Color BackdropColor { get; set; } = Color.Clear;
    public CameraBlur Blur { get; set; }

    /// <summary>Marks the camera that <see cref="Main"/> prefers.</summary>
    public bool IsMain { get; set; }

    /// <summary>The texture drawn into instead of the screen.</summary>
    public RenderTexture? Target
    {
        get;
        set
        {
            field?.Forget(this);
            field = value;
            if (active.Contains(this))
                value?.Invalidate(this);
        }
    }

    /// <summary>Raised around the drawing of this camera, which never happens without a window.</summary>
    public event Action? Drawing,
        Drawn;

    /// <summary>The enabled cameras, lowest depth first.</summary>
    public static IReadOnlyList<Camera> All
    {
        get
        {
            SortByDepth();
            return active;
        }
    }

    /// <summary>The enabled camera marked as main, or else the lowest one that draws on screen.</summary>
    public static Camera? Main
    {
        get
        {
            SortByDepth();
            return active.Find(camera => camera.IsMain) ?? active.Find(camera => camera.Target is null);
        }
    }

    public int PixelWidth => Target?.Width ?? Display.Width;
    public int PixelHeight => Target?.Height ?? Display.Height;
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>From the world to the camera's own space, in which z is the distance ahead. Scale plays no part.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Owner.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Owner.Rotation));

    /// <summary>From the camera's space to clip space, where x and y run from -1 to 1 and z from 0 to 1.</summary>
    public Matrix4x4 Projection =>
        IsOrthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, Near, Far)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(Opening, Aspect, Near, Far);

    public Matrix4x4 ViewProjection => View * Projection;

    float Opening => float.DegreesToRadians(Math.Clamp(FieldOfView, 0.01f, 179f));

    public bool Sees(int layer) => Layers.Contains(LayerMask, layer);

    /// <summary>Half the width and height of the view at a distance ahead.</summary>
    public Vector2 HalfViewAt(float distance) =>
        new Vector2(Aspect, 1f) * (IsOrthographic ? OrthographicSize : distance * MathF.Tan(Opening / 2));

    /// <summary>x and y run from 0 at the bottom left to 1 at the top right; z is the distance ahead.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 local = Vector3.Transform(point, View);
        Vector2 half = HalfViewAt(local.Z);
        Vector2 offset = half.Y == 0 ? Vector2.Zero : local.AsVector2() / half;
        return new Vector3((offset + Vector2.One) / 2, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        Vector2 offset = (point.AsVector2() * 2 - Vector2.One) * HalfViewAt(point.Z);
        return Owner.Position + Vector3.Transform(new Vector3(offset, point.Z), Owner.Rotation);
    }

    public Vector3 ViewportToScreen(Vector3 point) => point * new Vector3(PixelWidth, PixelHeight, 1f);

    public Vector3 ScreenToViewport(Vector3 point) => point / new Vector3(PixelWidth, PixelHeight, 1f);

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray through a point of the screen, starting on the near plane.</summary>
    public Ray ScreenRay(Vector2 point)
    {
        Vector3 start = ScreenToWorld(new Vector3(point, Near));
        return new Ray(start, ScreenToWorld(new Vector3(point, Near + 100f)) - start);
    }

    /// <summary>For the renderer: announces the start of this camera's drawing.</summary>
    public void BeginDrawing() => Drawing?.Invoke();

    public void EndDrawing() => Drawn?.Invoke();

    protected override void OnEnable() => active.Add(this);

    protected override void OnLateUpdate() => Target?.Invalidate(this);

    protected override void OnDisable() => active.Remove(this);

    // An insertion sort: stable, free of allocation, and a single pass while no depth changes.
    static void SortByDepth()
    {
        for (int next = 1; next < active.Count; next++)
        for (int i = next; i > 0 && active[i - 1].Depth > active[i].Depth; i--)
            (active[i - 1], active[i]) = (active[i], active[i - 1]);
    }
}
