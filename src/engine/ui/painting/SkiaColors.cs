using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>Hands the engine's colours to Skia.</summary>
public static class SkiaColors
{
    public static SKColor ToSkia(this Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));
}
