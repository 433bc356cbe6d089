/*
 * Builds the chests from code and registers them as templates, one for each entry of Looks. Build
 * takes the meshes for a name from a cache, hangs lid, glow and sparks on the body, and gives the
 * root an animator whose clips pose the parts from a time running from 0 to 1. The DropChest flag,
 * read here but not set, brings a chest from Away through Drop to Idle, and the OpenChest and
 * PullOut triggers lead it on. Once the flag is cleared, the resting and opened states send it
 * through Leave back to Away. The mesh methods draw through a ModelBuilder whose paint, sheen and
 * glow stay in force until set again.
 */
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

    /// <summary>
    /// Serves twice: the height at which a chest waits in Away and, negated, the depth to which
    /// Leave sinks it.
    /// </summary>
    const float DropHeight = 5.5f;
    const float LidOpen = 108;

    /// <summary>
    /// Lock starts as a copy of Band, and an object initializer may replace it, as WoodenChest
    /// does. The lock's sheen is raised to at least 0.6, so WoodenChest's 0.35 holds for its bands
    /// but not for its lock.
    /// </summary>
    record Look(Color Wood, Color Band, Color Glow, float Sheen, bool Studded = false, bool Crowned = false)
    {
        /// <summary>The lock and its hasp: brass on the plain chests, whose bands are iron.</summary>
        public Color Lock { get; init; } = Band;
    }

    /// <summary>
    /// Each key ends the catalog path, is a name that Build accepts and keys the mesh cache, so a
    /// new entry is registered with no other change. LegendaryChest and CrownChestDouble pass
    /// Studded and Crowned by position, in that order.
    /// </summary>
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

    /// <summary>
    /// Filled by MeshesOf at the first chest of a name and handed out again for later ones, so
    /// treat the meshes in it as read-only.
    /// </summary>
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
        // A name that Looks lacks throws KeyNotFoundException here, before any object is made.
        var (body, lid, glow) = MeshesOf(name);
        var root = new SceneObject(name);
        var chest = body.ToObject("Body");
        chest.SetParent(root, keepWorldPose: false);
        var hinge = lid.ToObject("Lid");
        // The lid's mesh has its hinge at its origin, so this offset is the body's top back edge:
        // the walls end at y 0.72, and half the depth of 0.84 is 0.42. Hung on the body and not on
        // the root, the lid follows each hop and squash.
        hinge.LocalPosition = new Vector3(0, 0.72f, 0.42f);
        hinge.SetParent(chest, keepWorldPose: false);
        var light = glow.ToObject("Glow", Material.Additive(Looks[name].Glow.WithAlpha(0.16f)));
        light.LocalPosition = new Vector3(0, 0.7f, 0);
        light.SetParent(chest, keepWorldPose: false);
        var sparks = PullSparks(Looks[name]);
        sparks.LocalPosition = new Vector3(0, 0.75f, 0);
        sparks.SetParent(chest, keepWorldPose: false);
        var pull = root.Add(new PlayPullParticles { particles = sparks.Require<ParticleEmitter>() });
        // Runs once the whole tree is attached: a child added after this would keep its own layer
        // and be missed by a camera that sees Layer alone.
        root.SetLayerOfSubtree(Layer);
        Animate(root.Add<Animator>(), chest, hinge, light, pull);
        return root;
    }

    /// <summary>Sparks that leap from the chest's mouth as a reward comes out, in the light of the chest's glow.</summary>
    static SceneObject PullSparks(Look look)
    {
        // The emitter keeps still when enabled and waits for the pull-out clips to call
        // PlayPullParticles. A spark thrown straight up at 1.6 against a gravity of 5 peaks after
        // 0.32 seconds, before the shortest life of 0.5 is over, so it is seen to fall back.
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
            // Each call writes the whole pose, so no state inherits a lid angle or a glow from the
            // one before it.
            chest.LocalPosition = new Vector3(0, y, 0);
            chest.LocalScale = squash;
            lid.LocalEulerAngles = new Vector3(lidAngle, 0, 0);
            glow.LocalScale = new Vector3(glowSize, glowSize * 0.5f, glowSize);
            glow.SetActive(glowSize > 0.01f);
        }
        // A positive amount flattens and widens, a negative one stretches: 0.2 gives (1.1, 0.8,
        // 1.1), -0.1 gives (0.95, 1.1, 0.95), and 0 is the resting shape.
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
                    // The first 55 percent is the fall, the rest the landing. Squaring fall makes
                    // the chest gather speed: at t 0.275 fall is 0.5 and the height is still 4.125
                    // of 5.5.
                    float fall = Maths.Clamp01(t / 0.55f);
                    float land = Maths.Clamp01((t - 0.55f) / 0.45f);
                    // A fading dent plus a small full wave: halfway through the landing the squash
                    // is 0.11, at three quarters about -0.02, a slight stretch, and at the end 0,
                    // where Idle takes over.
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
                // Drop does not look at the flag, so one cleared in mid-fall is heeded only once
                // Idle begins.
                Next = "Base.Idle",
            },
            new(
                "Base.Idle",
                2.4f,
                t =>
                {
                    // The rattle fills the last quarter of each loop. Its reach, 5 * (1 - t) * 4,
                    // shrinks from 5 degrees at t 0.75 to 0 at t 1, so the lid is shut when the
                    // loop starts over.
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
                    // The chest crouches for the first quarter, and the lid starts at 0.15. The
                    // overshoot factor hurries the lid in mid-swing and is back at 1 by the end:
                    // at swing 0.5 the angle is 108 * 0.5 * 1.12, about 60 degrees, and at swing 1
                    // it is LidOpen.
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
                    // The sines are 0 at both ends of the loop, so this pose joins the end of
                    // Open, the end of a pull-out and its own next round without a jump.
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
                    // Like Drop, Leave ignores the flag, so one raised while the chest sinks takes
                    // effect in Away.
                    float sink = t * t;
                    Pose(-DropHeight * sink, Squash(-0.1f * MathF.Sin(t * MathF.PI)), LidOpen * (1 - t), 1 - t);
                }
            )
            {
                Next = "Base.Away",
            },
        ];
        // Each entry names a trigger, the state to enter and, where given, the state to come from.
        // The two pull-out states lead to each other, so a card pulled during a hop enters the
        // other one and starts a fresh hop. PullOut has no entry from Open, nor OpenChest from any
        // state but Idle.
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
                    // Time that has gone backwards means a new pull-out: from 0.9 to 0.02 the
                    // sparks fire, then 0.1 is above 0.02 and they do not. Both pull-out clips
                    // share pulled, so a hop that cuts the other short is noticed too.
                    if (t < pulled)
                        pull.PlayParticles();
                    pulled = t;
                    // hop rises from 0 to 1 and back: at t 0.5 the chest is 0.18 up, the lid at 98
                    // degrees and the glow at 1.5.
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

        // Idle, Open, OpenIdle and the pull-outs call this after posing, so clearing the flag is
        // enough to send the chest away from them.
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
        // A box of planks with its mouth open: the walls stand round a floor that lies deep below the rim.
        model.Paint(dark, look.Wood).Box(new Vector3(0, 0.2f, 0), new Vector3(1.26f, 0.4f, 0.84f), 0.05f);
        // The walls take the floor's paint. Centred at 0.385 and 0.07 thick, they end at 0.42,
        // flush with the floor's edge.
        foreach (float z in (float[])[-0.385f, 0.385f])
            model.Box(new Vector3(0, 0.36f, z), new Vector3(1.26f, 0.72f, 0.07f), 0.02f);
        foreach (float x in (float[])[-0.595f, 0.595f])
            model.Box(new Vector3(x, 0.36f, 0), new Vector3(0.07f, 0.72f, 0.84f), 0.02f);
        // Thin dark panels line the walls. The wall's inner face is at 0.35 and the panel spans
        // 0.345 to 0.351, so it stands just proud of the wall; two faces in one plane would
        // flicker.
        var inside = look.Wood.Darker(0.6f);
        model.Paint(inside).Sheen(0f);
        foreach (float z in (float[])[-0.348f, 0.348f])
            model.Box(new Vector3(0, 0.55f, z), new Vector3(1.12f, 0.32f, 0.006f));
        foreach (float x in (float[])[-0.558f, 0.558f])
            model.Box(new Vector3(x, 0.55f, 0), new Vector3(0.006f, 0.32f, 0.7f));
        Treasure(model, look);
        // Treasure leaves its own paint and sheen behind, so both are set again before the planks'
        // seams are drawn.
        model.Paint(dark, look.Wood).Sheen(0f);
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

    /// <summary>
    /// What the chest holds, heaped up to the rim: gold pieces tipped every way, cut gems of the rarities' colours, and
    /// two arrows thrust into the pile.
    /// </summary>
    static void Treasure(ModelBuilder model, Look look)
    {
        Color gold = Color.Hex(0xFFD23F);
        Color rim = Color.Hex(0xD9962A);
        // The heap: a mound of gold beneath the coins, so that no gap between them shows the floor.
        model.Paint(rim, gold).Sheen(0.7f).Glow(0.05f);
        model.Icosphere(new Vector3(0, 0.6f, 0), new Vector3(0.54f, 0.14f, 0.32f), 2);
        int coin = 0;
        // Nine values of x, from -0.48 to 0.4, by six of z, from -0.26 to 0.24, make 54 coins. The
        // limits lie clear of any step, so rounding in the float sums cannot add or drop a row.
        for (float x = -0.48f; x <= 0.49f; x += 0.11f)
        for (float z = -0.26f; z <= 0.27f; z += 0.1f)
        {
            coin++;
            float along = Hash(coin, 1) - 0.5f;
            float across = Hash(coin, 2) - 0.5f;
            var at = new Vector3(x + along * 0.07f, 0, z + across * 0.06f);
            // mound is 1 in the middle, 0 on an ellipse of 0.58 by 0.36 and negative beyond it,
            // where Max holds the coin at the base of 0.62. In the middle a coin lies at 0.77 plus
            // up to 0.03.
            float mound = 1 - (at.X / 0.58f) * (at.X / 0.58f) - (at.Z / 0.36f) * (at.Z / 0.36f);
            at.Y = 0.62f + 0.15f * MathF.Max(mound, 0) + 0.03f * Hash(coin, 3);
            var tilt = Quaternion.Euler(60 * (Hash(coin, 4) - 0.5f), 360 * Hash(coin, 5), 60 * (Hash(coin, 6) - 0.5f));
            Vector3 face = Vector3.Transform(new Vector3(0, 0.009f, 0), tilt);
            model.Paint(coin % 3 == 0 ? rim : gold, 0.04f).Sheen(0.9f).Glow(0.1f);
            model.Cylinder(at - face, at + face, 0.062f, sides: 10);
        }
        // gems and places are matched by index and the loop counts places, so a new place needs a
        // new gem or the lookup throws. The last gem takes the chest's own glow.
        Color[] gems = [Color.Hex(0xE5533D), Color.Hex(0x39E0B0), Color.Hex(0x3D9BE9), Color.Hex(0xB05CF0), look.Glow];
        Vector3[] places =
        [
            new(-0.3f, 0.78f, -0.1f),
            new(0.22f, 0.8f, 0.06f),
            new(0.02f, 0.84f, -0.16f),
            new(-0.12f, 0.8f, 0.16f),
            new(0.4f, 0.74f, -0.14f),
        ];
        for (int gem = 0; gem < places.Length; gem++)
            model
                .Paint(gems[gem], 0.05f)
                .Sheen(1f)
                .Glow(0.35f)
                .Icosphere(places[gem], new Vector3(0.055f, 0.07f, 0.055f), 0);
        // Ends the gems' glow, which would otherwise carry over to the arrows and to the seams,
        // bands and lock that Body draws next.
        model.Glow(0f);
        foreach (
            var (foot, lean) in (ReadOnlySpan<(Vector3, Vector3)>)
                [
                    (new(0.12f, 0.72f, 0.1f), new(0.22f, 0.62f, 0.05f)),
                    (new(-0.2f, 0.72f, 0.05f), new(-0.1f, 0.66f, -0.18f)),
                ]
        )
            Arrow(model, foot, foot + lean, look);
    }

    static void Arrow(ModelBuilder model, Vector3 foot, Vector3 nock, Look look)
    {
        Vector3 along = Vector3.Normalize(nock - foot);
        model.Paint(Color.Hex(0xC89A62), 0.02f).Sheen(0.2f).Cylinder(foot, nock, 0.012f, sides: 6);
        model.Paint(look.Band).Sheen(0.8f).Cylinder(nock, nock + along * 0.03f, 0.016f, sides: 6);
        // An arrow must not lie along z: the cross product would be zero and normalizing it would
        // give NaN. Both leans point mostly upward. The next cross needs no normalizing, since its
        // two inputs are unit vectors at right angles.
        Vector3 side = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitZ));
        Vector3 other = Vector3.Cross(along, side);
        foreach (Vector3 vane in (ReadOnlySpan<Vector3>)[side, -side, other])
            model
                .Paint(vane == other ? look.Glow : Color.Hex(0xFFF4DC), 0.02f)
                .Sheen(0f)
                .Leaf(
                    nock - along * 0.2f,
                    nock - along * 0.14f + vane * 0.05f,
                    nock - along * 0.02f + vane * 0.05f,
                    nock
                );
    }

    /// <summary>A steady number from 0 to 1 for each coin and question, so that every chest heaps its gold alike.</summary>
    static float Hash(int item, int question)
    {
        // From item 30 on the first product passes int's range and wraps, as C# arithmetic does
        // unless it is checked. The low 16 bits over 65535 give a result that can reach both 0 and
        // 1.
        uint mixed = (uint)(item * 73856093) ^ (uint)(question * 19349663);
        mixed ^= mixed >> 13;
        mixed *= 0x5BD1E995;
        mixed ^= mixed >> 15;
        return (mixed & 0xFFFF) / 65535f;
    }

    // Built about the hinge at the top of the back edge, so that turning it about x opens it.
    static Mesh Lid(Look look)
    {
        var model = new ModelBuilder(seed: look.Band.GetHashCode());
        // Thirteen points, 15 degrees apart, trace half an ellipse from (0.42, 0) over (0, 0.3) to
        // (-0.42, 0).
        Vector2[] arch =
        [
            .. Enumerable
                .Range(0, 13)
                .Select(i => i * MathF.PI / 12)
                .Select(a => new Vector2(0.42f * MathF.Cos(a), 0.3f * MathF.Sin(a))),
        ];
        // The quarter turn about y makes the extrusion run along the chest's width, and the shift
        // spans the arch from z 0 at the hinge to -0.84 at the front. The transform ends with the
        // using block, so what follows it is placed from the hinge again.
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
        // On a shut chest the hinge's offset brings this hasp to (0, 0.74, -0.45) in the body, in
        // line with the lock and just above it.
        model
            .Paint(look.Lock.Darker(0.2f), look.Lock)
            .Sheen(Math.Max(look.Sheen, 0.6f))
            .Box(new Vector3(0, 0.02f, -0.87f), new Vector3(0.2f, 0.16f, 0.06f), 0.02f);
        // The lid's hollow, which faces the player once it is thrown back: dark boards held by the bands' straps.
        model
            .Paint(look.Wood.Darker(0.6f))
            .Sheen(0f)
            .Box(new Vector3(0, -0.004f, -0.42f), new Vector3(1.14f, 0.01f, 0.72f));
        foreach (float x in (float[])[-0.44f, 0.44f])
            model
                .Paint(look.Band.Darker(0.35f))
                .Sheen(look.Sheen)
                .Box(new Vector3(x, -0.012f, -0.42f), new Vector3(0.08f, 0.012f, 0.74f));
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
        // These bands run 0.01 past foot and top: given 0 and 0.74, they span -0.01 to 0.75. The
        // corner posts below have a fixed height and do not follow the two.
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
        // Shafts of light that rise from the treasure and fan out, built twice as tall as they show, since the opening
        // holds them at half their height.
        var model = new ModelBuilder(seed: 7);
        model.Paint(look.Glow, 0f).Glow(1);
        for (int shaft = 0; shaft < 7; shaft++)
        {
            float turn = shaft * MathF.Tau / 7 + 0.4f;
            var (sin, cos) = MathF.SinCos(turn);
            // foot has y 0, so scaling it by 2.2 only pushes the shaft's top outward: a foot at x
            // 0.3 has its top at x 0.66.
            var foot = new Vector3(cos * 0.3f, 0, sin * 0.16f);
            float height = 1.6f + 0.8f * Hash(shaft, 9);
            model.Cylinder(foot, foot * 2.2f + new Vector3(0, height, 0), 0.07f, 0.005f, sides: 6);
        }
        return model.Build();
    }
}
