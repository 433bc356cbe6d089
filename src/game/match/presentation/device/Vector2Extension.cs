namespace Quiverhall.Game.Presentation;

public static class Vector2Extension
{
    /// <summary>Turns the vector counter-clockwise by a positive angle in degrees.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        (float sin, float cos) = MathF.SinCos(a);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
