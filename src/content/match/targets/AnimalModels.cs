/*
 * Holds the outlines, coats and scoring parts of the animal targets and turns each kind into one
 * mesh. Figure returns the mesh kept under the kind's name or has Build make it, with body, far
 * legs, painted zones and plank going into one ModelBuilder in that order. TargetTemplates makes
 * the colliders from Parts, apart from the mesh, so paint and score agree only while a kind's own
 * numbers agree. In the outlines x runs from the muzzle (negative) to the tail, y rises from the
 * feet at 0, and -z faces the shooter.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>
/// Carved practice animals, seen from the side as the shooter sees them: a thick silhouette on a plank base, painted in
/// its coat, with the zones that score marked on its flank.
/// </summary>
static class AnimalModels
{
    /// <summary>
    /// Box-shaped parts take this as their depth too, so their colliders thicken and thin with the
    /// figure.
    /// </summary>
    public const float Depth = 0.14f;
    /// <summary>
    /// With the figure centred on z = 0 this is -0.07, the flank towards the shooter; the painted
    /// zones, aim markers and number tags are all placed from it.
    /// </summary>
    public const float Front = -Depth / 2;

    /// <summary>A body part: its name, the box it fills and the points a set usually gives it.</summary>
    public sealed record Part(string Name, Vector3 Middle, Vector3 Size, float Points, bool Round = false);

    /// <summary>One kind of animal: outline, coat, marked zones and body parts.</summary>
    public sealed record Kind(
        string Name,
        Vector2[] Outline,
        Color Coat,
        Color Belly,
        Vector2 Heart,
        float KillRadius,
        Part[] Parts
    );

    /// <summary>
    /// Heart and KillRadius repeat what Parts says: the paint is centred on (-0.28, 0.90) with
    /// radius 0.19, and the Heart and Vitals colliders have the same middle and radii of half their
    /// sizes, 0.08 and 0.19. Change them together, or arrows score where no paint shows.
    /// </summary>
    public static readonly Kind Deer = new(
        "Deer",
        [
            new(-0.50f, 0f),
            new(-0.50f, 0.55f),
            new(-0.58f, 0.82f),
            new(-0.62f, 1.05f),
            new(-0.78f, 1.30f),
            new(-0.95f, 1.30f),
            new(-0.97f, 1.40f),
            new(-0.82f, 1.50f),
            new(-0.80f, 1.57f),
            new(-0.93f, 1.84f),
            new(-0.87f, 1.88f),
            new(-0.76f, 1.66f),
            new(-0.68f, 1.93f),
            new(-0.61f, 1.91f),
            new(-0.67f, 1.60f),
            new(-0.53f, 1.64f),
            new(-0.60f, 1.50f),
            new(-0.50f, 1.28f),
            new(-0.30f, 1.10f),
            new(0.40f, 1.08f),
            new(0.60f, 1.05f),
            new(0.67f, 1.14f),
            new(0.70f, 1.01f),
            new(0.59f, 0.86f),
            new(0.56f, 0.55f),
            new(0.57f, 0f),
            new(0.45f, 0f),
            new(0.43f, 0.56f),
            new(0.30f, 0.70f),
            new(-0.30f, 0.70f),
            new(-0.38f, 0.56f),
            new(-0.40f, 0f),
        ],
        Color.Hex(0xA8683A),
        Color.Hex(0xF0D6A8),
        new(-0.28f, 0.90f),
        0.19f,
        [
            new("Heart", new(-0.28f, 0.90f, 0f), new(0.16f, 0.16f, Depth), 10, Round: true),
            new("Vitals", new(-0.28f, 0.90f, 0f), new(0.38f, 0.38f, Depth), 8, Round: true),
            new("Head", new(-0.80f, 1.42f, 0f), new(0.34f, 0.3f, Depth), 5),
            new("Neck", new(-0.55f, 1.15f, 0f), new(0.26f, 0.36f, Depth), 4),
            new("Body", new(0.05f, 0.9f, 0f), new(1.2f, 0.42f, Depth), 3),
            new("Legs", new(0f, 0.34f, 0f), new(1.2f, 0.66f, Depth), 1),
        ]
    );

    /// <summary>
    /// There is no neck part: the head's box ends at x = -0.64 + 0.17 = -0.47, just where the
    /// body's begins (0.08 - 0.55).
    /// </summary>
    public static readonly Kind Boar = new(
        "Boar",
        [
            new(-0.42f, 0f),
            new(-0.42f, 0.30f),
            new(-0.55f, 0.45f),
            new(-0.72f, 0.42f),
            new(-0.82f, 0.48f),
            new(-0.79f, 0.59f),
            new(-0.60f, 0.73f),
            new(-0.54f, 0.88f),
            new(-0.46f, 0.76f),
            new(-0.30f, 0.86f),
            new(0.30f, 0.82f),
            new(0.52f, 0.70f),
            new(0.60f, 0.64f),
            new(0.55f, 0.40f),
            new(0.46f, 0.30f),
            new(0.46f, 0f),
            new(0.35f, 0f),
            new(0.33f, 0.28f),
            new(-0.30f, 0.28f),
            new(-0.31f, 0f),
        ],
        Color.Hex(0x5C4234),
        Color.Hex(0x8E6E58),
        new(-0.22f, 0.55f),
        0.16f,
        [
            new("Heart", new(-0.22f, 0.55f, 0f), new(0.14f, 0.14f, Depth), 10, Round: true),
            new("Vitals", new(-0.22f, 0.55f, 0f), new(0.32f, 0.32f, Depth), 8, Round: true),
            new("Head", new(-0.64f, 0.58f, 0f), new(0.34f, 0.28f, Depth), 5),
            new("Body", new(0.08f, 0.56f, 0f), new(1.1f, 0.52f, Depth), 3),
            new("Legs", new(0f, 0.15f, 0f), new(1.0f, 0.3f, Depth), 1),
        ]
    );

    /// <summary>
    /// The lowered tail reaches x = 0.82, which makes this plank 0.82 + 0.87 + 0.3 = 1.99 long.
    /// </summary>
    public static readonly Kind Wolf = new(
        "Wolf",
        [
            new(-0.40f, 0f),
            new(-0.42f, 0.50f),
            new(-0.55f, 0.62f),
            new(-0.62f, 0.78f),
            new(-0.80f, 0.80f),
            new(-0.87f, 0.86f),
            new(-0.71f, 0.92f),
            new(-0.63f, 1.03f),
            new(-0.56f, 0.96f),
            new(-0.50f, 1.06f),
            new(-0.45f, 0.90f),
            new(-0.30f, 0.80f),
            new(0.40f, 0.78f),
            new(0.52f, 0.74f),
            new(0.82f, 0.50f),
            new(0.75f, 0.44f),
            new(0.52f, 0.60f),
            new(0.48f, 0.50f),
            new(0.47f, 0f),
            new(0.36f, 0f),
            new(0.34f, 0.42f),
            new(-0.28f, 0.45f),
            new(-0.30f, 0f),
        ],
        Color.Hex(0x7E858C),
        Color.Hex(0xD8D4CC),
        new(-0.22f, 0.62f),
        0.16f,
        [
            new("Heart", new(-0.22f, 0.62f, 0f), new(0.14f, 0.14f, Depth), 10, Round: true),
            new("Vitals", new(-0.22f, 0.62f, 0f), new(0.32f, 0.32f, Depth), 8, Round: true),
            new("Head", new(-0.68f, 0.88f, 0f), new(0.34f, 0.26f, Depth), 5),
            new("Body", new(0.08f, 0.62f, 0f), new(1.1f, 0.34f, Depth), 3),
            new("Legs", new(0f, 0.22f, 0f), new(1.0f, 0.44f, Depth), 1),
        ]
    );

    /// <summary>
    /// Must stay below the kinds it lists: static fields are set in the order they are written, so
    /// higher up it would hold nulls. TargetTemplates registers a template for each entry.
    /// </summary>
    public static readonly Kind[] All = [Deer, Boar, Wolf];

    /// <summary>
    /// Keyed by name alone, so two kinds of the same name would share whichever mesh was built
    /// first.
    /// </summary>
    static readonly Dictionary<string, Mesh> meshes = [];

    /// <summary>
    /// Targets of one kind share the returned mesh, so a change to it would show on them all.
    /// BuildModels calls this while the match loads, which spares the first round the building.
    /// </summary>
    public static Mesh Figure(Kind kind) =>
        meshes.TryGetValue(kind.Name, out Mesh? mesh) ? mesh : meshes[kind.Name] = Build(kind);

    static Mesh Build(Kind kind)
    {
        var model = new ModelBuilder(seed: kind.Name.Length * 31);
        float top = kind.Outline.Max(point => point.Y);
        // The belly colour blends into the coat with height and is gone at 55% of the top: for the
        // deer, 1.93 * 0.55 = 1.06.
        model
            .Smooth(20)
            .Paint((middle, _) => Color.Lerp(kind.Belly, kind.Coat, Maths.Clamp01(middle.Y / (top * 0.55f))), 0.05f);
        model.Extrude(kind.Outline, Depth, bevel: 0.025f);
        // The far legs, a shade darker, so that the animal stands on four.
        Color far = Color.Lerp(kind.Coat, Color.Black, 0.3f);
        // The shift to z = 0.126 sets these thinner legs behind the body, and the using block ends
        // it before the zones and plank are added.
        foreach (Vector2[] leg in Legs(kind))
            using (model.At(new Vector3(0.08f, 0, Depth * 0.9f)))
                model.Paint(far, 0.03f).Extrude(leg, Depth * 0.7f, bevel: 0.02f);
        Zones(model, kind);
        Plank(model, kind);
        return model.Build();
    }

    static Vector2[][] Legs(Kind kind)
    {
        float back = kind.Outline.Max(point => point.X) - 0.2f;
        // Points at x = -0.6 or beyond count as 0, so that the head and muzzle cannot pull the leg
        // forward. The deer's lowest remaining x is -0.58, which puts the leg at -0.52.
        float front = kind.Outline.Min(point => point.X > -0.6f ? point.X : 0f) + 0.06f;
        float top = kind.Heart.Y * 0.75f;
        return [Leg(front), Leg(back)];

        Vector2[] Leg(float x) => [new(x, 0), new(x, top), new(x + 0.1f, top), new(x + 0.1f, 0)];
    }

    // The marked zones: a gold heart inside a red ring, circled in dark paint.
    static void Zones(ModelBuilder model, Kind kind)
    {
        // Smaller z lies nearer the shooter. The steps of 0.001 below keep the overlapping rings
        // from sharing a plane and let the inner line cover the edge of the red.
        var at = new Vector3(kind.Heart, Front - 0.004f);
        // Matches the Heart collider closely: 0.19 * 0.42 = 0.0798 for the deer, against a radius
        // of 0.08.
        float heart = kind.KillRadius * 0.42f;
        model.Flat();
        model.Paint(Woods.Line, 0f).Ring(at with { Z = at.Z + 0.001f }, kind.KillRadius, kind.KillRadius + 0.012f, 32);
        model.Paint(Woods.Red, 0f).Ring(at, heart, kind.KillRadius, 32);
        model.Paint(Woods.Line, 0f).Ring(at with { Z = at.Z - 0.001f }, heart - 0.008f, heart + 0.004f, 32);
        model.Paint(Woods.Gold, 0f).Ring(at with { Z = at.Z - 0.002f }, 0f, heart - 0.008f, 24);
        // The fallback serves only this white ring; AnimalTarget looks up "Head" with First, which
        // throws when there is none, so each kind needs a part of that name.
        Part head = Array.Find(kind.Parts, part => part.Name == "Head") ?? kind.Parts[0];
        model.Paint(Woods.White, 0f).Ring(new Vector3(head.Middle.X, head.Middle.Y, Front - 0.004f), 0.05f, 0.065f, 24);
    }

    /// <summary>
    /// How far an animal sinks as it falls: tipped back, its plank stands on edge, the width of the plank high, and
    /// would be left standing in the lane as a dark board wherever the match stops moving its targets.
    /// </summary>
    public const float SinkWhenDown = PlankWidth + 0.05f;

    const float PlankWidth = 0.42f;

    static void Plank(ModelBuilder model, Kind kind)
    {
        float length = kind.Outline.Max(point => point.X) - kind.Outline.Min(point => point.X) + 0.3f;
        model.Smooth(0).Paint(Woods.TimberDark, Woods.Timber).Jitter(0.004f);
        // The top lies at y = 0, under the feet, and the bottom at -0.08, which AnimalTarget's
        // hinge height of 0.08 brings level with the ground.
        model.Box(new Vector3(0.05f, -0.04f, 0.02f), new Vector3(length, 0.08f, PlankWidth), bevel: 0.02f);
        model.Jitter(0f);
    }
}
