namespace Quiverhall.Engine;

/// <summary>The one touch, which on a desktop is the mouse, as it stands in this frame.</summary>
public static class Pointer
{
    /// <summary>In screen units from the bottom left.</summary>
    public static Vector2 Position { get; internal set; }

    /// <summary>The movement since the last frame; zero in the frame in which a touch begins.</summary>
    public static Vector2 Delta { get; internal set; }

    public static bool IsDown
    {
        get => field && !IsHidden;
        internal set;
    }

    public static bool WentDown
    {
        get => field && !IsHidden;
        internal set;
    }

    public static bool WentUp
    {
        get => field && !IsHidden;
        internal set;
    }

    /// <summary>Whether there is a touch to handle: one that is held, or that ended in this frame.</summary>
    public static bool IsTouching => IsDown || WentUp;

    /// <summary>Notches turned in this frame, positive away from the player.</summary>
    public static float Wheel
    {
        get => IsHidden ? 0f : field;
        internal set;
    }

    /// <summary>Whether something that covers the game has had this frame's touch.</summary>
    internal static bool IsHidden { get; set; }
}
