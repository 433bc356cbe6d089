namespace Quiverhall.Engine.Ui;

/// <summary>One touch from its press to its release. Positions are in screen units from the bottom left.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>The object under the touch now.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>Keeps the release of this touch from counting as a click.</summary>
    public bool IsClickCancelled { get; set; }

    /// <summary>Where the touch is in a rectangle's own coordinates.</summary>
    public Vector2 PositionIn(RectObject rect) => CanvasGeometry.ScreenToLocal(rect, Position);
}
