namespace Quiverhall.Engine;

/// <summary>The portrait screen, in reference units from its bottom left. The window scales it to any size.</summary>
public static class Display
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const float Dpi = 400f;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch or rounded corner hides: on a desktop, all of it.</summary>
    public static Area SafeArea { get; set; } = new(0, 0, Width, Height);

    /// <summary>How many pictures the host draws in a second; logic steps at 60 regardless.</summary>
    public static float FramesPerSecond { get; set; } = Clock.StepsPerSecond;

    /// <summary>The most pictures that the host should draw in a second.</summary>
    public static int TargetFramesPerSecond { get; set; } = Clock.StepsPerSecond;
}
