namespace Quiverhall.Engine.Graphics;

/// <summary>
/// Builds a low-poly mesh from shapes. A shape takes the pose, paint and finish that hold when it is added, and
/// <see cref="At"/> opens a scope after which all three are as before. The same seed always gives the same mesh.
/// </summary>
public sealed class ModelBuilder(int seed = 0)
{
    readonly Mesh mesh = new();
    readonly Stack<Brush> saved = [];
    readonly Random random = new(seed);
    Brush brush = new();

    /// <summary>A number from this model's own seeded sequence, for scattering and varying its parts.</summary>
    public float Between(float least, float greatest) => float.Lerp(least, greatest, random.NextSingle());

    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[random.Next(choices.Length)];

    /// <summary>Moves, turns (by Euler angles) and scales what is added until the scope ends.</summary>
    public Scope At(Vector3 position = default, Vector3 angles = default, float scale = 1f) =>
        At(position, angles, new Vector3(scale));

    public Scope At(Vector3 position, Vector3 angles, Vector3 scale) =>
        Within(
            Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(angles))
                * Matrix4x4.CreateTranslation(position)
        );

    public Scope Within(Matrix4x4 pose)
    {
        saved.Push(brush);
        brush = brush with { Pose = pose * brush.Pose };
        return new Scope(this);
    }

    /// <summary>Builds something twice: as it is, and mirrored from right to left.</summary>
    public ModelBuilder Mirrored(Action build)
    {
        using (At())
            build();
        using (Within(Matrix4x4.CreateScale(-1f, 1f, 1f)))
            build();
        return this;
    }

    /// <summary>One colour, from which each face strays in hue and brightness by up to <paramref name="variation"/>.</summary>
    public ModelBuilder Paint(Color color, float variation = Brush.SlightVariation) =>
        Use(brush with { Paint = (_, _, _) => color, Variation = variation });

    /// <summary>A blend from the foot of each shape to its top.</summary>
    public ModelBuilder Paint(Color foot, Color top, float variation = Brush.SlightVariation) =>
        Use(brush with { Paint = (_, _, height) => Color.Lerp(foot, top, height), Variation = variation });

    /// <summary>A colour for each face from its middle and its normal, both in the shape's own space.</summary>
    public ModelBuilder Paint(Func<Vector3, Vector3, Color> colorOfFace, float variation = Brush.SlightVariation) =>
        Use(brush with { Paint = (middle, normal, _) => colorOfFace(middle, normal), Variation = variation });

    /// <summary>Moves corners by up to this distance on each axis; shapes stay closed.</summary>
    public ModelBuilder Jitter(float distance) => Use(brush with { Jitter = distance });

    /// <summary>Rounds the light across edges that bend by less than <paramref name="crease"/> degrees.</summary>
    public ModelBuilder Smooth(float crease = 50f) => Use(brush with { Crease = crease });

    public ModelBuilder Flat() => Smooth(0f);

    /// <inheritdoc cref="Finish.Sheen"/>
    public ModelBuilder Sheen(float amount) => Use(brush with { Sheen = amount });

    /// <inheritdoc cref="Finish.Glow"/>
    public ModelBuilder Glow(float amount) => Use(brush with { Glow = amount });

    /// <summary>Lets the wind move each point by this share of its height in the shape's own space.</summary>
    public ModelBuilder Sway(float share) => Sway(point => share * Math.Max(point.Y, 0f));

    /// <summary>Lets the wind move each point by the given number of metres.</summary>
    public ModelBuilder Sway(Func<Vector3, float> metresAt) => Use(brush with { Sway = metresAt });

    /// <summary>Adds one shape made of flat outlines, each clockwise when seen from outside.</summary>
    public ModelBuilder Faces(params IEnumerable<Vector3[]> faces)
    {
        new ShapeWriter(mesh, brush, random).Write(faces);
        return this;
    }

    /// <summary>Merges a finished mesh in at the current pose, in its own colours.</summary>
    public ModelBuilder Add(Mesh part)
    {
        mesh.Append(part, brush.Pose);
        return this;
    }

    public ModelBuilder Add(Mesh part, Vector3 position, float yaw = 0f, float scale = 1f)
    {
        using (At(position, new Vector3(0f, yaw, 0f), scale))
            return Add(part);
    }

    public Mesh Build() => mesh;

    ModelBuilder Use(Brush changed)
    {
        brush = changed;
        return this;
    }

    /// <summary>Ends a pose, and any paint or finish chosen inside it.</summary>
    public readonly struct Scope(ModelBuilder model) : IDisposable
    {
        public void Dispose() => model.brush = model.saved.Pop();
    }
}
