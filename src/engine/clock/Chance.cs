namespace Quiverhall.Engine;

/// <summary>The general random source, for what one device decides alone. A test gives it a seed.</summary>
public static class Chance
{
    /// <summary>Replace it to script the draws.</summary>
    public static Random Source { get; set; } = new();

    /// <summary>Between 0 and 1.</summary>
    public static float Value => Source.NextSingle();

    public static Vector2 InUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    public static Vector2 OnUnitCircle
    {
        get
        {
            (float sin, float cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            return (OnUnitCircle * MathF.Sqrt(1f - z * z)).WithZ(z);
        }
    }

    public static Vector3 InUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    /// <summary>From <paramref name="from"/> up to but not including <paramref name="to"/>; an empty range gives its start.</summary>
    public static int Range(int from, int to) => from <= to ? Source.Next(from, to) : Source.Next(to, from) + 1;

    public static float Range(float from, float to) => from + (to - from) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
