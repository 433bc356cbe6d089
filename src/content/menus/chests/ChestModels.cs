using Quiverhall.Engine.Graphics;
using UI.Chests;

namespace Quiverhall.Content;

/// <summary>
/// The animated chests of the opening screen, one per chest: it drops in, rattles, flips its lid, hops as each card is
/// pulled out and leaves. Their states are the ones the opening screen waits for.
/// </summary>
public static class ChestModels
{
    public const string Folder = "Prefabs/Chests/";

    /// <summary>The layer that only the chest camera sees.</summary>
    public const int Layer = 12;

    const float DropHeight = 5.5f;
    const float LidOpen = 108;

    record Look(Color Wood, Color Band, Color Glow, float Sheen, bool Studded = false, bool Crowned = false)
    {
        /// <summary>The lock and its hasp: brass on the plain chests, whose bands are iron.</summary>
        public Color Lock { get; init; } = Band;
    }

    static readonly Dictionary<string, Look> Looks = new()
    {
        ["WoodenChest"] = new(Color.Hex(0xA8683A), Color.Hex(0x7C858E), Color.Hex(0xFFD98A), 0.35f)
        {
            Lock = Color.Hex(0xE8A93A),
        },
        ["FreeChest"] = new(Color.Hex(0x7E9A48), Color.Hex(0xB07A3C), Color.Hex(0xDFFFA0), 0.25f)
        {
            Lock = Color.Hex(0xFFC83A),
        },
        ["SilverChest"] = new(Color.Hex(0x4E6E8E), Color.Hex(0xD6DEE6), Color.Hex(0xBFE8FF), 0.6f, Studded: true),
        ["GoldenChest"] = new(Color.Hex(0xA8402E), Color.Hex(0xFFC83A), Color.Hex(0xFFE27A), 0.8f, Studded: true),
        ["MagicChest"] = new(Color.Hex(0x5B3A8E), Color.Hex(0x39E0B0), Color.Hex(0xC890FF), 0.7f, Studded: true),
        ["ChallengeChest"] = new(Color.Hex(0x2F7A3A), Color.Hex(0xFFC83A), Color.Hex(0xFFE27A), 0.75f, Studded: true),
        ["LegendaryChest"] = new(Color.Hex(0x2E2438), Color.Hex(0xFF9F1C), Color.Hex(0xFFB347), 0.9f, true, true),
        ["CrownChest"] = new(Color.Hex(0x2F5FB0), Color.Hex(0xFFC83A), Color.Hex(0xFFF1A8), 0.8f, Crowned: true),
        ["CrownChestDouble"] = new(Color.Hex(0xB02F4A), Color.Hex(0xFFC83A), Color.Hex(0xFFD0E0), 0.8f, true, true),
    };

    static readonly Dictionary<string, (Mesh Body, Mesh Lid, Mesh Glow)> Meshes = [];

    public static IEnumerable<string> Names => Looks.Keys;

    [ResourceSet]
    static void Register()
    {
        foreach (string name in Looks.Keys)
            Catalog.Add<Template>(Folder + name, () => new Template(() => Build(name)));
    }

    /// <summary>A chest at rest on its spot, out of sight above it until it is told to drop.</summary>
    public static SceneObject Build(string name)
    {
        var (body, lid, glow) = MeshesOf(name);
        var root = new SceneObject(name);
        var chest = body.ToObject("Body");
        chest.SetParent(root, keepWorldPose: false);
        var hinge = lid.ToObject("Lid");
        hinge.LocalPosition = new Vector3(0, 0.72f, 0.42f);
        hinge.SetParent(chest, keepWorldPose: false);
        var light = glow.ToObject("Glow");
        light.LocalPosition = new Vector3(0, 0.7f, 0);
        light.SetParent(chest, keepWorldPose: false);
        var sparks = PullSparks(Looks[name]);
        sparks.LocalPosition = new Vector3(0, 0.75f, 0);
        sparks.SetParent(chest, keepWorldPose: false);
        var pull = root.Add(new PlayPullParticles { particles = sparks.Get<ParticleEmitter>() });
        root.SetLayerOfSubtree(Layer);
        Animate(root.Add<Animator>(), chest, hinge, light, pull);
        return root;
    }

    /// <summary>Sparks that leap from the chest's mouth as a reward comes out, in the light of the chest's glow.</summary>
    static SceneObject PullSparks(Look look)
    {
        var sparks = new SceneObject("PullSparks");
        sparks.Add(
            new ParticleEmitter
            {
                PlaysOnEnable = false,
                Burst = 28,
                Duration = 0.1f,
                Lifetime = Spread.Between(0.5f, 0.9f),
                Speed = Spread.Between(1.6f, 3.2f),
                Size = Spread.Between(0.07f, 0.14f),
                Shape = EmitterShape.Cone(35, 0.4f),
                StartColors = Gradient.Of(Color.White, look.Glow),
                ColorOverLife = Gradient.FadeOut(Color.White),
                SizeOverLife = Spread.Between(1f, 0.3f),
                Gravity = new Vector3(0, -5f, 0),
                SharedMaterial = Material.Additive(texture: SoftDot.Texture),
            }
        );
        return sparks;
    }

    static Animator Animate(
        Animator animator,
        SceneObject chest,
        SceneObject lid,
        SceneObject glow,
        PlayPullParticles pull
    )
    {
        // Each pull-out begins where its time starts again from the front.
        float pulled = 1;
        bool dropped() => animator.GetBool("DropChest");
        void Pose(float y, Vector3 squash, float lidAngle, float glowSize)
        {
            chest.LocalPosition = new Vector3(0, y, 0);
            chest.LocalScale = squash;
            lid.LocalEulerAngles = new Vector3(lidAngle, 0, 0);
            glow.LocalScale = new Vector3(glowSize, glowSize * 0.5f, glowSize);
            glow.SetActive(glowSize > 0.01f);
        }
        Vector3 Squash(float amount) => new(1 + amount * 0.5f, 1 - amount, 1 + amount * 0.5f);

        animator.Clips =
        [
            new(
                "Base.Away",
                1,
                _ =>
                {
                    Pose(DropHeight, Vector3.One, 0, 0);
                    if (dropped())
                        animator.Play("Base.Drop");
                }
            )
            {
                Loops = true,
            },
            new(
                "Base.Drop",
                0.75f,
                t =>
                {
                    float fall = Maths.Clamp01(t / 0.55f);
                    float land = Maths.Clamp01((t - 0.55f) / 0.45f);
                    float squash =
                        land > 0
                            ? MathF.Sin(land * MathF.PI) * 0.22f * (1 - land) + MathF.Sin(land * MathF.PI * 2) * 0.06f
                            : 0;
                    Pose(
                        DropHeight * (1 - fall * fall),
                        Squash(squash),
                        land > 0 ? -6 * MathF.Sin(land * MathF.PI) : 0,
                        0
                    );
                }
            )
            {
                Next = "Base.Idle",
            },
            new(
                "Base.Idle",
                2.4f,
                t =>
                {
                    float rattle = t > 0.75f ? MathF.Sin((t - 0.75f) * 40) * 5 * (1 - t) * 4 : 0;
                    Pose(0, Squash(MathF.Sin(t * MathF.Tau) * 0.015f), rattle, 0);
                    LeaveUnlessDropped();
                }
            )
            {
                Loops = true,
            },
            new(
                "Base.Open",
                0.55f,
                t =>
                {
                    float squash = t < 0.25f ? MathF.Sin(t / 0.25f * MathF.PI) * 0.18f : 0;
                    float swing = Maths.Clamp01((t - 0.15f) / 0.85f);
                    float overshoot = 1 + 0.12f * MathF.Sin(swing * MathF.PI);
                    Pose(0, Squash(squash), LidOpen * swing * overshoot, swing);
                    LeaveUnlessDropped();
                }
            )
            {
                Next = "Base.OpenIdle",
            },
            new(
                "Base.OpenIdle",
                2,
                t =>
                {
                    Pose(0, Vector3.One, LidOpen + MathF.Sin(t * MathF.Tau) * 2, 1 + MathF.Sin(t * MathF.Tau) * 0.08f);
                    LeaveUnlessDropped();
                }
            )
            {
                Loops = true,
            },
            PullOut("Base.PullOut"),
            PullOut("Base.PullOut1"),
            new(
                "Base.Leave",
                0.45f,
                t =>
                {
                    float sink = t * t;
                    Pose(-DropHeight * sink, Squash(-0.1f * MathF.Sin(t * MathF.PI)), LidOpen * (1 - t), 1 - t);
                }
            )
            {
                Next = "Base.Away",
            },
        ];
        animator.Transitions =
        [
            new("Reset", "Base.Away"),
            new("OpenChest", "Base.Open", "Base.Idle"),
            new("PullOut", "Base.PullOut", "Base.OpenIdle"),
            new("PullOut", "Base.PullOut1", "Base.PullOut"),
            new("PullOut", "Base.PullOut", "Base.PullOut1"),
        ];
        return animator;

        AnimationClip PullOut(string state) =>
            new(
                state,
                0.4f,
                t =>
                {
                    if (t < pulled)
                        pull.PlayParticles();
                    pulled = t;
                    float hop = MathF.Sin(t * MathF.PI);
                    Pose(
                        0.18f * hop,
                        Squash(t < 0.2f ? 0.12f * MathF.Sin(t / 0.2f * MathF.PI) : -0.05f * hop),
                        LidOpen - 10 * hop,
                        1 + 0.5f * hop
                    );
                    LeaveUnlessDropped();
                }
            )
            {
                Next = "Base.OpenIdle",
            };

        void LeaveUnlessDropped()
        {
            if (!dropped())
                animator.Play("Base.Leave");
        }
    }

    static (Mesh, Mesh, Mesh) MeshesOf(string name)
    {
        if (Meshes.TryGetValue(name, out var built))
            return built;
        var look = Looks[name];
        built = (Body(look), Lid(look), Glow(look));
        Meshes[name] = built;
        return built;
    }

    static Mesh Body(Look look)
    {
        var model = new ModelBuilder(seed: look.Wood.GetHashCode());
        var dark = look.Wood.Darker(0.35f);
        model.Paint(dark, look.Wood).Box(new Vector3(0, 0.36f, 0), new Vector3(1.26f, 0.72f, 0.84f), 0.05f);
        model.Paint(look.Wood.Darker(0.55f)).Box(new Vector3(0, 0.69f, 0), new Vector3(1.14f, 0.04f, 0.72f));
        foreach (float y in (float[])[0.2f, 0.45f])
            model.Paint(dark).Box(new Vector3(0, y, 0), new Vector3(1.28f, 0.025f, 0.86f));
        Bands(model, look, 0, 0.74f);
        model
            .Paint(look.Lock.Darker(0.2f), look.Lock)
            .Sheen(Math.Max(look.Sheen, 0.6f))
            .Box(new Vector3(0, 0.5f, -0.45f), new Vector3(0.26f, 0.3f, 0.07f), 0.03f);
        model.Paint(Color.Hex(0x1A1410)).Box(new Vector3(0, 0.46f, -0.49f), new Vector3(0.06f, 0.11f, 0.02f));
        if (look.Studded)
            foreach (float x in (float[])[-0.6f, 0.6f])
            foreach (float y in (float[])[0.1f, 0.62f])
                model.Paint(look.Band).Sheen(look.Sheen).Icosphere(new Vector3(x, y, -0.43f), 0.045f);
        return model.Build();
    }

    // Built about the hinge at the top of the back edge, so that turning it about x opens it.
    static Mesh Lid(Look look)
    {
        var model = new ModelBuilder(seed: look.Band.GetHashCode());
        Vector2[] arch =
        [
            .. Enumerable
                .Range(0, 13)
                .Select(i => i * MathF.PI / 12)
                .Select(a => new Vector2(0.42f * MathF.Cos(a), 0.3f * MathF.Sin(a))),
        ];
        using (model.At(new Vector3(0, 0, -0.42f), new Vector3(0, 90, 0)))
        {
            model.Paint(look.Wood.Darker(0.2f), look.Wood.Lighter(0.12f)).Extrude(arch, 1.26f, 0.04f);
            foreach (float z in (float[])[-0.45f, 0.45f])
                using (model.At(new Vector3(0, 0, z)))
                    model
                        .Paint(look.Band.Darker(0.25f), look.Band)
                        .Sheen(look.Sheen)
                        .Extrude([.. arch.Select(p => p * 1.06f)], 0.1f, 0.02f);
        }
        model
            .Paint(look.Lock.Darker(0.2f), look.Lock)
            .Sheen(Math.Max(look.Sheen, 0.6f))
            .Box(new Vector3(0, 0.02f, -0.87f), new Vector3(0.2f, 0.16f, 0.06f), 0.02f);
        if (look.Crowned)
            using (model.At(new Vector3(0, 0.3f, -0.42f)))
            {
                model
                    .Paint(look.Band.Darker(0.15f), look.Band)
                    .Sheen(look.Sheen)
                    .Cylinder(Vector3.Zero, new Vector3(0, 0.1f, 0), 0.16f, 0.19f, 10);
                for (int i = 0; i < 5; i++)
                {
                    float a = i * MathF.Tau / 5;
                    model
                        .Paint(look.Band)
                        .Sheen(look.Sheen)
                        .Cone(
                            new Vector3(0.16f * MathF.Cos(a), 0.1f, 0.16f * MathF.Sin(a)),
                            new Vector3(0.19f * MathF.Cos(a), 0.22f, 0.19f * MathF.Sin(a)),
                            0.05f,
                            5
                        );
                }
                model.Paint(Color.Hex(0xE5533D)).Glow(0.6f).Icosphere(new Vector3(0, 0.08f, -0.17f), 0.04f);
            }
        return model.Build();
    }

    static void Bands(ModelBuilder model, Look look, float foot, float top)
    {
        foreach (float x in (float[])[-0.44f, 0.44f])
            model
                .Paint(look.Band.Darker(0.25f), look.Band)
                .Sheen(look.Sheen)
                .Box(new Vector3(x, (foot + top) / 2, 0), new Vector3(0.1f, top - foot + 0.02f, 0.88f), 0.015f);
        foreach (float x in (float[])[-0.62f, 0.62f])
        foreach (float z in (float[])[-0.41f, 0.41f])
            model
                .Paint(look.Band.Darker(0.3f))
                .Sheen(look.Sheen)
                .Box(new Vector3(x, 0.36f, z), new Vector3(0.07f, 0.74f, 0.07f), 0.015f);
    }

    static Mesh Glow(Look look)
    {
        var model = new ModelBuilder(seed: 7);
        model.Paint(look.Glow).Glow(1).Icosphere(Vector3.Zero, new Vector3(0.5f, 0.3f, 0.32f), 2);
        return model.Build();
    }
}
