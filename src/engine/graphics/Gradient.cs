namespace Quiverhall.Engine.Graphics;

/// <summary>Colours that blend into one another between 0 and 1.</summary>
public sealed class Gradient
{
    readonly (float At, Color Color)[] stops;

    public Gradient(params (float At, Color Color)[] stops)
    {
        ArgumentOutOfRangeException.ThrowIfZero(stops.Length);
        this.stops = [.. stops.OrderBy(stop => stop.At)];
    }

    /// <summary>The colours at even distances.</summary>
    public static Gradient Of(params Color[] colors) =>
        new([.. colors.Select((color, i) => (i / Math.Max(1f, colors.Length - 1), color))]);

    public static Gradient FadeOut(Color color) => Of(color, color with { A = 0f });

    public Color Evaluate(float at)
    {
        if (at <= stops[0].At)
            return stops[0].Color;
        for (int i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            if (at < to.At)
                return Color.Lerp(from.Color, to.Color, (at - from.At) / (to.At - from.At));
        }
        return stops[^1].Color;
    }
}
