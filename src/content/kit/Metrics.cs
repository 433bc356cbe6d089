namespace Quiverhall.Content;

/// <summary>The sizes of the interface, in reference units on a grid of eight.</summary>
public static class Metrics
{
    public const float Margin = 40;
    public const float Gap = 24;
    public const float Padding = 32;
    public const float Radius = 28;

    /// <summary>The least height of anything that is tapped.</summary>
    public const float Touch = 112;
    public const float ButtonHeight = 128;
    public const float DialogWidth = 920;
}

/// <summary>The font sizes of the interface.</summary>
public static class TypeScale
{
    public const int Hero = 120;
    public const int Title = 72;
    public const int Heading = 48;
    public const int Body = 38;
    public const int Small = 32;
}
