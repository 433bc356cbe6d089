using System.Globalization;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;
using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>The overlay toolkit's helpers: bounds, layers, lookups, screen measures, meshes, textures and texts.</summary>
public static partial class UtilPMGUI
{
    /// <summary>Separates the channels of a colour's text form.</summary>
    public const char separator = '\u001E';

    static bool? isEditor;

    /// <summary>Debug lines as the toolkit draws them, for whoever shows them: start, end and colour.</summary>
    public static event Action<Vector3, Vector3, Color>? LineDrawn;

    /// <summary>The union of the boxes of what the object and its active descendants draw.</summary>
    public static Bounds CalculateObjectBounds(SceneObject item) =>
        CalculateObjectBounds(item.GetAllInChildren<Renderer>().ToArray());

    /// <summary>
    /// The union of the renderers' boxes, started by the first that exists and is not the all-zero box; every later one
    /// that exists then joins it, whatever its box.
    /// </summary>
    public static Bounds CalculateObjectBounds(Renderer?[]? renderers)
    {
        if (renderers is null)
            return default;
        int first = Array.FindIndex(renderers, renderer => renderer is not null && renderer.Bounds != default);
        if (first < 0 || renderers[first] is not { } starter)
            return default;
        Bounds union = starter.Bounds;
        for (int i = first + 1; i < renderers.Length; i++)
            if (renderers[i] is { } renderer)
                union = union.Including(renderer.Bounds);
        return union;
    }

    public static void MoveToLayer(SceneObject root, int layer) => root.SetLayerOfSubtree(layer);

    /// <summary>The edges of the box's rectangle at the depth of its centre, and its diagonal.</summary>
    public static void DrawBounds(Bounds bounds, Color color)
    {
        float z = bounds.Center.Z;
        DrawRectangle(bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y, z, color);
        LineDrawn?.Invoke(bounds.Min, bounds.Max, color);
    }

    public static void DrawRect(Area rect, Color color, float depth) =>
        DrawRectangle(rect.X, rect.Y, rect.Max.X, rect.Max.Y, depth, color);

    public static T GetOrAddComponent<T>(SceneObject item)
        where T : Behaviour => item.GetOrAdd<T>();

    public static bool HasComponentInChildren<T>(SceneObject item)
        where T : class => item.GetInChildren<T>() is not null;

    public static T[] GetComponentsInChildrenAndParent<T>(SceneObject transform)
        where T : class
    {
        List<T> found = [];
        if (transform.Get<T>() is { } own)
            found.Add(own);
        found.AddRange(transform.GetAllInChildren<T>());
        return [.. found.Distinct()];
    }

    /// <summary>The components below the object, then the same list for each child, so deeper ones repeat.</summary>
    public static List<T> GetComponentsInChildrenRecursively<T>(SceneObject transform)
        where T : class
    {
        List<T> found = transform.GetAllInChildren<T>();
        foreach (SceneObject child in transform.Children)
            if (child.IsActive)
                found.AddRange(GetComponentsInChildrenRecursively<T>(child));
        return found;
    }

    public static void CopyColliderToObject(Collider? source, SceneObject target)
    {
        switch (source)
        {
            case BoxCollider box:
                BoxCollider copy = target.GetOrAdd<BoxCollider>();
                (copy.Center, copy.Size) = (box.Center, box.Size);
                break;
            case SphereCollider sphere:
                SphereCollider round = target.GetOrAdd<SphereCollider>();
                (round.Center, round.Radius) = (sphere.Center, sphere.Radius);
                break;
            case CapsuleCollider capsule:
                CapsuleCollider pill = target.GetOrAdd<CapsuleCollider>();
                (pill.From, pill.To, pill.Radius) = (capsule.From, capsule.To, capsule.Radius);
                break;
            default:
                EngineLog.Error("Unsupported collider type");
                break;
        }
    }

    public static void ResetTransform(SceneObject transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
        transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The width of an orthographic camera's view; -1 for a perspective camera, and for none.</summary>
    public static float ScreenWorldWidth(Camera? camera)
    {
        if (camera is null)
        {
            EngineLog.Warning("Camera is null");
            return -1f;
        }
        return camera.IsOrthographic ? 2f * camera.OrthographicSize * ((float)Display.Width / Display.Height) : -1f;
    }

    public static Vector3 TranslatePointerPosition(Camera camera, Vector3 point)
    {
        Vector3 world = camera.ScreenToWorld(point);
        return new Vector3(world.X, world.Y, camera.Owner.Position.Z + 1f);
    }

    public static Camera? GetCameraWithTag(string tag) => Camera.All.FirstOrDefault(camera => camera.Owner.Tag == tag);

    public static bool IsScreenHD() =>
        Math.Min(Display.Width, Display.Height) > 700 && Math.Max(Display.Width, Display.Height) > 1000;

    /// <summary>Automatic rotation to all four orientations, or a fixed landscape with none allowed.</summary>
    public static void SwitchAutorotationState(bool state) =>
        ScreenOrientationPMGUI.Current = state
            ? new ScreenOrientationPMGUI(IsAutomatic: true, AllowsAll: true)
            : new ScreenOrientationPMGUI(IsAutomatic: false, AllowsAll: false);

    /// <summary>Whether this is a desktop editor or build; a phone is neither.</summary>
    public static bool IsInEditor() =>
        isEditor ??=
            Device.OperatingSystem.StartsWith("Windows", StringComparison.Ordinal)
            || Device.OperatingSystem.StartsWith("Mac", StringComparison.Ordinal);

    public static float GetiOSVersion()
    {
        string version = Device.OperatingSystem.Replace("iPhone OS ", "", StringComparison.Ordinal);
        return version.Length > 0 && char.IsAsciiDigit(version[0]) ? version[0] - '0' : -1f;
    }

    public static string StripBOM(string text) => text;

    public static string ColorToString(Color color) =>
        string.Join(
            separator,
            color.R.ToString(CultureInfo.InvariantCulture),
            color.G.ToString(CultureInfo.InvariantCulture),
            color.B.ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>Opaque white for any text that does not hold three numbers.</summary>
    public static Color ColorFromString(string text)
    {
        string[] parts = text.Split(separator);
        if (parts.Length < 3)
            return Color.White;
        float[] channels = new float[3];
        for (int i = 0; i < 3; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out channels[i]))
                return Color.White;
        return new Color(channels[0], channels[1], channels[2]);
    }

    /// <summary>Inclusive on both axes; an axis whose minimum exceeds its maximum accepts everything.</summary>
    public static bool Contains(Area rect, Vector2 point) =>
        Within(rect.X, rect.Max.X, point.X) && Within(rect.Y, rect.Max.Y, point.Y);

    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    public static float Sign(float value, float defaultWhenZero) =>
        value > 0f ? 1f
        : value < 0f ? -1f
        : defaultWhenZero;

    public static int BoolToInt(bool value) => value ? 1 : 0;

    public static bool IntToBool(int value) => value != 0;

    /// <summary>Milliseconds since the epoch in local time, wrapped into 32 bits.</summary>
    public static int TimeStamp() => unchecked((int)(long)(Clock.Now - DateTime.UnixEpoch).TotalMilliseconds);

    public static int CreateUniqueId() => unchecked(TimeStamp() + Chance.Range(0, 1000000));

    static bool Within(float least, float greatest, float value) =>
        least > greatest || (value >= least && value <= greatest);

    static void DrawRectangle(float left, float bottom, float right, float top, float z, Color color)
    {
        if (LineDrawn is not { } draw)
            return;
        Vector3 a = new(left, bottom, z),
            b = new(right, bottom, z),
            c = new(right, top, z),
            d = new(left, top, z);
        draw(a, b, color);
        draw(b, c, color);
        draw(c, d, color);
        draw(d, a, color);
    }
}

/// <summary>Whether the screen turns with the device, and to which orientations.</summary>
public readonly record struct ScreenOrientationPMGUI(bool IsAutomatic, bool AllowsAll)
{
    /// <summary>This device is held upright and does not turn until told to.</summary>
    public static ScreenOrientationPMGUI Current { get; set; } = new(false, false);
}
