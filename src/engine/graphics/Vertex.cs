namespace Quiverhall.Engine.Graphics;

/// <summary>What a surface does besides having a colour. It varies by vertex, so one mesh can hold a whole prop.</summary>
/// <param name="Sheen">From 0, matt, to 1, polished metal.</param>
/// <param name="Glow">From 0 to 1: how far it shines by itself, whatever the light.</param>
/// <param name="Sway">How many metres a fresh wind moves it.</param>
public readonly record struct Finish(float Sheen = 0f, float Glow = 0f, float Sway = 0f);

/// <summary>A corner of a mesh. Texture coordinates start at the picture's bottom left.</summary>
public readonly record struct Vertex(
    Vector3 Position,
    Vector3 Normal,
    Color Color,
    Vector2 Uv = default,
    Finish Finish = default
);
