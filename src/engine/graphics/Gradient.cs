/*
 * Blends linearly between colour stops, which the constructor copies and sorts once so that
 * Evaluate can walk them in order and stop at the first one beyond the asked position.
 */
namespace Quiverhall.Engine.Graphics;

/// <summary>Colours that blend into one another between 0 and 1.</summary>
public sealed class Gradient
{
    readonly (float At, Color Color)[] stops;

    public Gradient(params (float At, Color Color)[] stops)
    {
        ArgumentOutOfRangeException.ThrowIfZero(stops.Length);
        this.stops = [.. stops];
        // A stable insertion sort: there are few stops, and they mostly come in order.
        for (int i = 1; i < this.stops.Length; i++)
        {
            var stop = this.stops[i];
            int j = i - 1;
            for (; j >= 0 && this.stops[j].At.CompareTo(stop.At) > 0; j--)
                this.stops[j + 1] = this.stops[j];
            this.stops[j + 1] = stop;
        }
    }

    /// <summary>The colours at even distances.</summary>
    public static Gradient Of(params Color[] colors)
    {
        var stops = new (float At, Color Color)[colors.Length];
        // The divisor is at least 1, so a single colour lands at 0 instead of dividing 0 by 0;
        // three colours land at 0, 0.5 and 1.
        for (int i = 0; i < colors.Length; i++)
            stops[i] = (i / Math.Max(1f, colors.Length - 1), colors[i]);
        return new(stops);
    }

    public static Gradient FadeOut(Color color) => Of(color, color with { A = 0f });

    public Color Evaluate(float at)
    {
        if (at <= stops[0].At)
            return stops[0].Color;
        for (int i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            // Two stops at one place make a hard step: their pair is passed over, so its zero
            // width never divides.
            if (at < to.At)
                return Color.Lerp(from.Color, to.Color, (at - from.At) / (to.At - from.At));
        }
        return stops[^1].Color;
    }
}
