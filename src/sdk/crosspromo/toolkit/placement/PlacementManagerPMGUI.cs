using Quiverhall.Engine.Graphics;

namespace FWSDK;

/// <summary>Where an object must stand for its visible box to touch a screen edge or corner, inside or just outside.</summary>
public sealed class PlacementManagerPMGUI
{
    static PlacementManagerPMGUI? instance;

    Vector2 screenWorldSize;

    /// <summary>Edges and corners, each with the signs of its offset from the screen's centre.</summary>
    public enum ScreenEdgePosition
    {
        TopLeft = 0,
        TopRight = 1,
        BottomLeft = 2,
        BottomRight = 3,
        Top = 4,
        Bottom = 5,
        Left = 6,
        Right = 7,
        None = 999,
    }

    public static PlacementManagerPMGUI Instance => instance ??= new PlacementManagerPMGUI();

    /// <summary>The overlay's camera, or the scene's main camera where there is no touch dispatcher.</summary>
    public Camera? Cam => DragObserverPMGUI.Instance is { } dispatcher ? dispatcher.Cam : Camera.Main;

    /// <summary>The screen in world units, measured at the first read and kept from then on.</summary>
    public Vector2 ScreenWorldSize
    {
        get
        {
            if (screenWorldSize == Vector2.Zero && Cam is { } cam)
            {
                float height = 2f * cam.OrthographicSize;
                screenWorldSize = new Vector2(height * Display.Width / Display.Height, height);
            }
            return screenWorldSize;
        }
    }

    public static Vector2 GetRelativeDirection(ScreenEdgePosition edge) =>
        edge switch
        {
            ScreenEdgePosition.TopLeft => new(-1, 1),
            ScreenEdgePosition.TopRight => new(1, 1),
            ScreenEdgePosition.BottomLeft => new(-1, -1),
            ScreenEdgePosition.BottomRight => new(1, -1),
            ScreenEdgePosition.Top => new(0, 1),
            ScreenEdgePosition.Bottom => new(0, -1),
            ScreenEdgePosition.Left => new(-1, 0),
            ScreenEdgePosition.Right => new(1, 0),
            _ => Vector2.Zero,
        };

    /// <summary>The edge across the screen; -1, which names no edge, for <see cref="ScreenEdgePosition.None"/>.</summary>
    public static ScreenEdgePosition GetOppositeEdge(ScreenEdgePosition edge) =>
        edge switch
        {
            ScreenEdgePosition.TopLeft => ScreenEdgePosition.BottomRight,
            ScreenEdgePosition.TopRight => ScreenEdgePosition.BottomLeft,
            ScreenEdgePosition.BottomLeft => ScreenEdgePosition.TopRight,
            ScreenEdgePosition.BottomRight => ScreenEdgePosition.TopLeft,
            ScreenEdgePosition.Top => ScreenEdgePosition.Bottom,
            ScreenEdgePosition.Bottom => ScreenEdgePosition.Top,
            ScreenEdgePosition.Left => ScreenEdgePosition.Right,
            ScreenEdgePosition.Right => ScreenEdgePosition.Left,
            _ => (ScreenEdgePosition)(-1),
        };

    /// <summary>
    /// The origin moved along the edge's axes so that the box, not the pivot, stands the margin inside the edge, or the
    /// margin beyond it.
    /// </summary>
    public Vector3 GetScreenEdgePosition(
        ScreenEdgePosition screenEdgePosition,
        SceneObject transform,
        Vector3 originPosition,
        Bounds bounds,
        Vector2 margin,
        bool localPosition,
        bool insideScreen
    )
    {
        Vector2 direction = GetRelativeDirection(screenEdgePosition);
        Vector3 pivot = transform.Position - bounds.Center;
        Vector3 correction = new(direction.X != 0 ? pivot.X : 0f, direction.Y != 0 ? pivot.Y : 0f, 0f);
        float halfHeight = Cam?.OrthographicSize ?? Display.Height / 2f;
        float halfWidth = halfHeight * ((float)Display.Width / Display.Height);
        Vector2 size = new(bounds.Size.X, bounds.Size.Y);
        Vector3 result = originPosition;
        result.X = SetupAxisPlacement(
            originPosition,
            margin,
            size,
            halfWidth,
            0,
            direction,
            localPosition,
            insideScreen
        );
        result.Y = SetupAxisPlacement(
            originPosition,
            margin,
            size,
            halfHeight,
            1,
            direction,
            localPosition,
            insideScreen
        );
        return result + correction;
    }

    /// <summary>Moves the object to the edge inside the screen and gives the point.</summary>
    public Vector3 SetScreenEdgePosition(
        ScreenEdgePosition screenEdgePosition,
        SceneObject transform,
        Bounds bounds,
        Vector2 margin,
        bool localPosition
    )
    {
        Vector3 origin = localPosition ? transform.LocalPosition : transform.Position;
        Vector3 point = GetScreenEdgePosition(
            screenEdgePosition,
            transform,
            origin,
            bounds,
            margin,
            localPosition,
            true
        );
        if (localPosition)
            transform.LocalPosition = point;
        else
            transform.Position = point;
        return point;
    }

    public Vector3 CalculateBasePosition(bool localPosition) =>
        localPosition || Cam is null ? Vector3.Zero : Cam.Owner.Position;

    /// <summary>A point of the camera's own space in the world.</summary>
    public Vector3 TransformPoint(Vector3 localPosition) => Cam?.Owner.ToWorldPoint(localPosition) ?? localPosition;

    public float SetupAxisPlacement(
        Vector3 originPosition,
        Vector2 margin,
        Vector2 size,
        float screenWorldSize,
        int axis,
        Vector2 direction,
        bool localPosition,
        bool insideScreen
    )
    {
        if (direction[axis] == 0)
            return originPosition[axis];
        float reach = margin[axis] + size[axis] / 2f;
        float distance = insideScreen ? screenWorldSize - reach : screenWorldSize + reach;
        return CalculateBasePosition(localPosition)[axis] + distance * direction[axis];
    }
}
