using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>The straw bosses with their painted faces, the easels they hang on, and the forbidden cross.</summary>
static class BossModels
{
    public const float Depth = 0.26f;
    const int Sides = 28;

    // Every round sets up targets anew; each model is built once and then shared by all the targets that show it.
    static readonly Dictionary<(string Model, float Size, float Detail), Mesh> built = [];

    /// <summary>A drum of bound straw whose face, at z = 0, looks at the shooter.</summary>
    public static Mesh Boss(float radius) => Cached("boss", radius, 0, () => BuildBoss(radius, rings: 10));

    /// <summary>A straw boss with no face pinned on it, as the spares of a practice ground stand.</summary>
    public static Mesh BareBoss(float radius) => Cached("bare", radius, 0, () => Drum(radius).Build());

    /// <summary>A boss painted with fewer, wider rings that match the irregular zones of a face.</summary>
    public static Mesh Shield(float radius, float[] factors) =>
        Cached("shield", radius, factors.Length, () => BuildShield(radius, factors));

    static Mesh Cached(string model, float size, float detail, Func<Mesh> build) =>
        built.TryGetValue((model, size, detail), out Mesh? mesh) ? mesh : built[(model, size, detail)] = build();

    static Mesh BuildBoss(float radius, int rings)
    {
        var model = Drum(radius);
        float step = radius / rings;
        for (int ring = 0; ring < rings; ring++)
        {
            Color zone = Woods.Zones[Math.Min(ring / 2, Woods.Zones.Length - 1)];
            model.Flat().Paint(zone, 0.01f).Ring(new Vector3(0, 0, -0.004f), ring * step, (ring + 1) * step, 48);
        }
        Lines(model, [.. Enumerable.Range(1, rings).Select(ring => ring * step)]);
        Cross(model, radius * 0.03f);
        return model.Build();
    }

    // A plain white face: the shield's rings are objects of their own, which the event rescales.
    static Mesh BuildShield(float radius, float[] factors)
    {
        var model = Drum(radius);
        model.Flat().Paint(Woods.White, 0.01f).Ring(new Vector3(0, 0, -0.003f), 0f, radius, 48);
        Lines(model, [radius]);
        return model.Build();
    }

    public static readonly Color[] ShieldColours = [Woods.Gold, Woods.Red, Woods.Blue, Woods.Black];

    /// <summary>One disc of a shield's ring, of the given radius, that faces the shooter.</summary>
    public static Mesh ShieldDisc(float radius, int ring) =>
        Cached("disc", radius, ring, () => BuildShieldDisc(radius, ring));

    static Mesh BuildShieldDisc(float radius, int ring) =>
        new ModelBuilder(ring)
            .Flat()
            .Paint(ShieldColours[ring % ShieldColours.Length], 0.01f)
            .Ring(Vector3.Zero, 0f, radius, 48)
            .Build();

    /// <summary>The dark line round a shield's ring.</summary>
    public static Mesh ShieldEdge(float radius) => Cached("edge", radius, 0, () => BuildShieldEdge(radius));

    static Mesh BuildShieldEdge(float radius) =>
        new ModelBuilder()
            .Flat()
            .Paint(Woods.Line, 0f)
            .Ring(Vector3.Zero, radius - 0.006f, radius + 0.006f, 48)
            .Build();

    static ModelBuilder Drum(float radius)
    {
        var model = new ModelBuilder(seed: 17);
        model
            .Smooth(40)
            .Paint((middle, _) => Color.Lerp(Woods.StrawDark, Woods.Straw, 0.5f + 0.5f * MathF.Sin(middle.Z * 40f)))
            .Jitter(0.008f)
            .Cylinder(new Vector3(0, 0, 0.005f), new Vector3(0, 0, Depth), radius * 1.02f, sides: Sides);
        // The cords that bind the straw.
        model.Jitter(0f).Paint(Woods.Rope).Torus(new Vector3(0, 0, 0.03f), radius * 1.02f, 0.022f, Sides, 5);
        model.Paint(Woods.Rope).Torus(new Vector3(0, 0, Depth - 0.03f), radius * 1.02f, 0.022f, Sides, 5);
        return model;
    }

    // Thin dark lines keep the rings crisp from far away.
    static void Lines(ModelBuilder model, IEnumerable<float> radii)
    {
        foreach (float at in radii)
            model.Flat().Paint(Woods.Line, 0f).Ring(new Vector3(0, 0, -0.006f), at - 0.005f, at + 0.005f, 48);
    }

    static void Cross(ModelBuilder model, float size)
    {
        model.Paint(Woods.Line, 0f);
        model.Faces([
            [
                new(-size, -0.004f, -0.008f),
                new(-size, 0.004f, -0.008f),
                new(size, 0.004f, -0.008f),
                new(size, -0.004f, -0.008f),
            ],
        ]);
        model.Faces([
            [
                new(-0.004f, -size, -0.008f),
                new(-0.004f, size, -0.008f),
                new(0.004f, size, -0.008f),
                new(0.004f, -size, -0.008f),
            ],
        ]);
    }

    /// <summary>A timber easel whose crossbar, at <paramref name="bar"/> high, carries a boss leaning on its two front legs.</summary>
    public static Mesh Easel(float bar, float width) => Cached("easel", bar, width, () => BuildEasel(bar, width));

    static Mesh BuildEasel(float bar, float width)
    {
        var model = new ModelBuilder(seed: 5);
        model.Paint(Woods.TimberDark, Woods.Timber).Jitter(0.004f);
        float top = bar + width * 1.05f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            model.Beam(
                new Vector3(side * width * 0.62f, 0, 0.34f),
                new Vector3(side * width * 0.4f, top, 0.3f),
                0.09f,
                bevel: 0.012f
            );
        model.Beam(new Vector3(0, 0, 1.2f), new Vector3(0, top - 0.1f, 0.36f), 0.085f, bevel: 0.012f);
        model.Paint(Woods.Timber, Woods.TimberLight);
        model.Box(new Vector3(0, bar - 0.04f, 0.28f), new Vector3(width * 1.2f, 0.09f, 0.12f), bevel: 0.015f);
        model.Box(new Vector3(0, top - 0.12f, 0.33f), new Vector3(width * 0.95f, 0.07f, 0.07f), bevel: 0.01f);
        // Wooden pegs that the face rests on, turned from the easel's own timber so that they read as part of it,
        // and a tuft of fallen straw at the feet.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            model
                .Paint(Woods.Timber, Woods.TimberLight)
                .Cylinder(
                    new Vector3(side * width * 0.3f, bar + 0.01f, 0.2f),
                    new Vector3(side * width * 0.3f, bar + 0.01f, 0.36f),
                    0.018f,
                    sides: 5
                );
        model.Paint(Woods.StrawDark, Woods.Straw).Sway(0.05f);
        for (int i = 0; i < 6; i++)
        {
            float x = model.Between(-width * 0.7f, width * 0.7f);
            float z = model.Between(0.1f, 0.6f);
            // A few thin strands, each leaning its own way.
            for (int strand = 0; strand < 4; strand++)
            {
                float foot = x + model.Between(-0.04f, 0.04f);
                float lean = model.Between(-0.08f, 0.08f);
                float tall = model.Between(0.05f, 0.11f);
                model.Leaf(
                    new(foot - 0.008f, 0, z),
                    new(foot + lean, tall, z + model.Between(-0.03f, 0.03f)),
                    new(foot + 0.008f, 0, z)
                );
            }
        }
        return model.Build();
    }

    /// <summary>A post with a hinge plate, for the small bosses that pop up in short-bow rounds.</summary>
    public static Mesh Post(float height) => Cached("post", height, 0, () => BuildPost(height));

    static Mesh BuildPost(float height)
    {
        var model = new ModelBuilder(seed: 9);
        model
            .Paint(Woods.TimberDark, Woods.Timber)
            .Jitter(0.003f)
            .Box(new Vector3(0, height / 2, 0.12f), new Vector3(0.11f, height, 0.11f), bevel: 0.015f);
        model.Paint(Woods.TimberDark).Box(new Vector3(0, 0.05f, 0.12f), new Vector3(0.34f, 0.1f, 0.34f), bevel: 0.02f);
        model
            .Paint(Woods.Iron)
            .Box(new Vector3(0, height - 0.02f, 0.06f), new Vector3(0.22f, 0.06f, 0.03f), bevel: 0.005f);
        return model.Build();
    }

    /// <summary>A red cross, about 5 m wide so that it reads at a tenth of that size and grows into place.</summary>
    public static Mesh ForbiddenCross() => Cached("cross", 0, 0, BuildForbiddenCross);

    static Mesh BuildForbiddenCross()
    {
        var model = new ModelBuilder(seed: 3);
        foreach (float turn in (ReadOnlySpan<float>)[45f, -45f])
            using (model.At(angles: new Vector3(0, 0, turn)))
            {
                model
                    .Paint(Color.Hex(0x4A0E0A), 0f)
                    .Box(new Vector3(0, 0, 0.02f), new Vector3(5.6f, 1.15f, 0.2f), bevel: 0.1f);
                model
                    .Paint(Color.Hex(0xE5533D), 0f)
                    .Box(new Vector3(0, 0, -0.06f), new Vector3(5.2f, 0.8f, 0.12f), bevel: 0.08f);
            }
        return model.Build();
    }
}
