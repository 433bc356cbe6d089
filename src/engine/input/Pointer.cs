namespace Quiverhall.Engine;

/// <summary>The one touch, which on a desktop is the mouse, as it stands in this frame.</summary>
public static class Pointer
{
    /// <summary>In screen units from the bottom left.</summary>
    public static Vector2 Position { get; internal set; }

    /// <summary>The movement since the last frame; zero in the frame in which a touch begins.</summary>
    public static Vector2 Delta { get; internal set; }

    public static bool IsDown { get; internal set; }

    public static bool WentDown { get; internal set; }

    public static bool WentUp { get; internal set; }

    /// <summary>Whether there is a touch to handle: one that is held, or that ended in this frame.</summary>
    public static bool IsTouching => IsDown || WentUp;

    /// <summary>Notches turned in this frame, positive away from the player.</summary>
    public static float Wheel { get; internal set; }
}
