using System.Globalization;
using Gameplay.Background;
using Gameplay.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Content.Match;

/// <summary>
/// What every range has: its air, a calm mown lane from the shooting line to the far targets, ground that rises into
/// its own country, distance boards, a foreground of fence, grass and banners, and the colliders that catch arrows.
/// </summary>
static class Arena
{
    /// <summary>The mown lane runs this far to either side of the middle.</summary>
    public const float LaneHalfWidth = 11f;
    public const float LaneEnd = 95f;

    /// <summary>Arrows stick in what is named so, and vanish in what is named with "Destroy".</summary>
    public const string Catches = "EnvCollider";
    public const string Swallows = "EnvColliderDestroy";

    /// <summary>The range's scene objects: air, ground, scenery and skyline.</summary>
    public static IEnumerable<SceneObject> Build(
        ArenaLook look,
        Func<float, float, float>? relief,
        Action<ModelBuilder> scenery,
        Action<ModelBuilder> skyline,
        bool boards = true
    )
    {
        yield return Air(look);
        yield return Background(look);
        Func<float, float, float> height = (x, z) => Height(look, x, z, relief);
        Mesh ground = Ground(look, height);
        var land = ground.ToObject("Ground");
        land.Add(new MeshCollider { Mesh = ground });
        land.Name = Catches;
        yield return land;

        var near = new ModelBuilder(look.Seed);
        var banners = new ModelBuilder(look.Seed + 2);
        Lane(near, look);
        Trodden(near, look);
        Foreground(near, banners, look, height);
        if (boards)
            Boards(near, look);
        scenery(near);
        yield return near.Build().ToObject("Scenery");
        // The low sun would lay the poles' shadows right across the lane, which must stay calm.
        SceneObject flags = banners.Build().ToObject("Banners");
        flags.Require<MeshRenderer>().CastsShadow = false;
        yield return flags;

        var far = new ModelBuilder(look.Seed + 1);
        skyline(far);
        yield return far.Build().ToObject("Skyline");

        // Figures in dark ink on a light board, in cream on a dark one.
        Color ink = look.Trim.R + look.Trim.G + look.Trim.B > 1.5f ? Color.Hex(0x3A2A1A) : Color.Hex(0xFFF4DC);
        if (boards)
            foreach (SceneObject label in BoardLabels(ink))
                yield return label;
        foreach (SceneObject wall in Sky())
            yield return wall;
    }

    /// <summary>Marks the arena for the match, names its ambience, and carries the specks that follow the wind.</summary>
    static SceneObject Background(ArenaLook look)
    {
        var background = new SceneObject("Background");
        background.Add(new BackgroundController { AmbientAudioKey = look.Name });
        var air = SceneObject.Spawn("Motes", background);
        air.Position = new Vector3(0, 4f, 22f);
        Motes motes = look.Motes;
        var emitter = air.Add(
            new ParticleEmitter
            {
                Loops = true,
                Prewarms = true,
                Duration = 4f,
                Rate = motes.Rate,
                MaxParticles = 400,
                Shape = EmitterShape.Box(new Vector3(40f, 8f, 40f)),
                Lifetime = Spread.Between(5f, 9f),
                Speed = Spread.Between(0.05f, 0.2f),
                Size = Spread.Between(motes.Size * 0.6f, motes.Size),
                Spin = motes.Flakes ? Spread.Between(-180f, 180f) : 0f,
                StartColor = motes.Color,
                ColorOverLife = new Gradient(
                    (0f, motes.Color with { A = 0f }),
                    (0.15f, motes.Color),
                    (0.85f, motes.Color),
                    (1f, motes.Color with { A = 0f })
                ),
                Gravity = new Vector3(0, motes.Fall, 0),
                DriftX = Spread.Between(0.2f, 0.5f),
                InWorldSpace = true,
                Model = motes.Flakes ? Flake : null,
                SharedMaterial =
                    motes.Glows ? Material.Additive(texture: SoftDot.Texture)
                    : motes.Flakes ? Material.Lit()
                    : Material.Transparent(texture: SoftDot.Texture),
            }
        );
        background.Add(new ParticlesArenaController { windControlled = [emitter] });
        return background;
    }

    static readonly Mesh Flake = new ModelBuilder(3)
        .Paint(Color.White, 0f)
        .Leaf(new(-0.5f, 0, 0), new(0, 0.4f, 0.1f), new(0.5f, 0, 0), new(0, -0.4f, -0.1f))
        .Build();

    static SceneObject Air(ArenaLook look)
    {
        var air = new SceneObject("Atmosphere");
        air.Add(
            new Atmosphere
            {
                SunHeight = look.SunHeight,
                SunBearing = look.SunBearing,
                SunColor = look.Sun,
                SunStrength = look.SunStrength,
                SkyLight = look.SkyLight,
                GroundLight = look.GroundLight,
                ZenithColor = look.Zenith,
                SkyColor = look.Sky,
                HorizonColor = look.Horizon,
                CloudColor = look.Cloud,
                CloudCover = look.Clouds,
                HazeStart = look.HazeStart,
                HazeDistance = look.HazeDistance,
                ShadowArea = new Bounds(new Vector3(0, 2, 40), new Vector3(46, 14, 96)),
            }
        );
        return air;
    }

    /// <summary>Flat in the lane, rising beside and beyond it into the range's own relief.</summary>
    public static float Height(ArenaLook look, float x, float z, Func<float, float, float>? relief)
    {
        float side = Maths.SmoothStep(0f, 1f, (MathF.Abs(x) - (LaneHalfWidth + 4f)) / 30f);
        float end = Maths.SmoothStep(0f, 1f, (z - LaneEnd - 10f) / 60f);
        float behind = Maths.SmoothStep(0f, 1f, (-z - 12f) / 20f);
        float open = Math.Max(side, Math.Max(end, behind));
        float rolling = Noise.At(x / 38f, z / 38f, look.Seed, 3);
        float lift = relief?.Invoke(x, z) ?? (2f + 14f * rolling);
        return open * lift + (1 - open) * 0.15f * rolling;
    }

    static Mesh Ground(ArenaLook look, Func<float, float, float> height)
    {
        var model = new ModelBuilder(look.Seed + 2);
        model
            .Smooth(25)
            .Paint(
                (middle, normal) =>
                {
                    float patch = Noise.At(middle.X / 9f, middle.Z / 9f, look.Seed + 5);
                    Color land = Color.Lerp(
                        look.Ground,
                        look.GroundHigh,
                        Maths.Clamp01(middle.Y / 14f + patch * 0.35f)
                    );
                    return normal.Y < 0.8f ? Color.Lerp(land, look.Rock, 0.45f) : land;
                },
                0.03f
            );
        model.HeightField(new Vector2(-170, -60), new Vector2(170, 250), 7f, height);
        return model.Build();
    }

    static void Lane(ModelBuilder model, ArenaLook look)
    {
        model.Flat();
        for (float z = -4f; z < LaneEnd; z += 5f)
        {
            Color stripe = (int)MathF.Round(z / 5f) % 2 == 0 ? look.Lane : look.LaneStripe;
            model
                .Paint(stripe, 0.01f)
                .Faces([
                    [
                        new(-LaneHalfWidth, 0.16f, z),
                        new(-LaneHalfWidth, 0.16f, z + 5f),
                        new(LaneHalfWidth, 0.16f, z + 5f),
                        new(LaneHalfWidth, 0.16f, z),
                    ],
                ]);
        }
        // The shooting line, and a plank stage under each shooter.
        model
            .Paint(Color.Hex(0xF6F1E6), 0f)
            .Faces([
                [new(-6f, 0.18f, 0.55f), new(-6f, 0.18f, 0.7f), new(6f, 0.18f, 0.7f), new(6f, 0.18f, 0.55f)],
            ]);
        foreach (float x in (ReadOnlySpan<float>)[-2f, 2f])
            for (int plank = 0; plank < 6; plank++)
                model
                    .Paint(Woods.Timber, Woods.TimberLight, 0.05f)
                    .Box(new Vector3(x, 0.2f, -2.3f + plank * 0.45f), new Vector3(2.2f, 0.1f, 0.42f), bevel: 0.02f);
    }

    /// <summary>
    /// The grass that the archers walk on: a faint path worn from each stage down to the targets, fading as fewer feet
    /// go so far, and low clumps left by the mower between and beside the paths in the near lane, under the targets.
    /// Both lie lower than any target's foot, so the lane still reads calm and no target stands behind them.
    /// </summary>
    static void Trodden(ModelBuilder model, ArenaLook look)
    {
        const float Step = 2.5f;
        model.Flat();
        foreach (float x in (ReadOnlySpan<float>)[-2f, 2f])
            for (float z = 1f; z < PathEnd; z += Step)
            {
                // The lane's stripe under this piece of path, as the lane lays its stripes from 4 m behind the line.
                float stripeStart = -4f + 5f * MathF.Floor((z + 4f) / 5f);
                Color stripe = (int)MathF.Round(stripeStart / 5f) % 2 == 0 ? look.Lane : look.LaneStripe;
                Color worn = Color.Lerp(stripe, look.Rock, 0.2f * (1f - z / PathEnd));
                float near = Wander(x, z),
                    far = Wander(x, z + Step);
                model
                    .Paint(worn, 0.02f)
                    .Faces([
                        [
                            new(x - PathHalfWidth + near, 0.17f, z),
                            new(x - PathHalfWidth + far, 0.17f, z + Step),
                            new(x + PathHalfWidth + far, 0.17f, z + Step),
                            new(x + PathHalfWidth + near, 0.17f, z),
                        ],
                    ]);
            }
        // Only where the archers' views reach the ground under the targets: the triangles go to what is seen.
        for (int i = 0; i < 26; i++)
        {
            float x = model.Between(-4.5f, 4.5f);
            float z = model.Between(3f, 12f);
            if (MathF.Abs(MathF.Abs(x) - 2f) < PathHalfWidth + 0.15f)
                continue;
            Props.Tuft(model, new Vector3(x, 0.16f, z), model.Between(0.08f, 0.16f), look.LaneStripe, look.LeavesLight);
        }
    }

    const float PathEnd = 61f;
    const float PathHalfWidth = 0.4f;

    /// <summary>How far a path strays across the lane at a depth: a little, and slowly, as feet do.</summary>
    static float Wander(float x, float z) => 0.15f * MathF.Sin(z * 0.31f + x * 1.7f);

    static void Foreground(ModelBuilder model, ModelBuilder banners, ArenaLook look, Func<float, float, float> height)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Props.Fence(model, side * (LaneHalfWidth + 0.6f), -3f, 60f, Woods.Timber);
            for (int i = 0; i < 3; i++)
            {
                var at = new Vector3(side * (6.5f + i * 1.6f), 0.15f, 2.5f + i * 3.5f);
                Props.Banner(
                    banners,
                    at,
                    4.2f,
                    look.Banners[(i + (side > 0 ? 1 : 0)) % look.Banners.Length],
                    look.Trim
                );
            }
        }
        for (int i = 0; i < 70; i++)
        {
            float x = model.Between(-LaneHalfWidth - 6f, LaneHalfWidth + 6f);
            float z = model.Between(-1f, 70f);
            if (MathF.Abs(x) < LaneHalfWidth - 0.5f && z > 1.5f)
                x = MathF.CopySign(LaneHalfWidth + model.Between(0.2f, 5f), x);
            Props.Tuft(
                model,
                new Vector3(x, height(x, z) + 0.15f, z),
                model.Between(0.25f, 0.5f),
                look.Ground,
                look.LeavesLight
            );
        }
    }

    static readonly float[] BoardDistances = [10f, 20f, 30f, 40f, 50f, 60f];

    static void Boards(ModelBuilder model, ArenaLook look)
    {
        foreach (float z in BoardDistances)
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Props.DistanceBoard(
                model,
                new Vector3(side * (LaneHalfWidth - 0.3f), 0.15f, z),
                look.Trim,
                Woods.TimberDark
            );
    }

    static IEnumerable<SceneObject> BoardLabels(Color ink)
    {
        foreach (float z in BoardDistances)
        foreach (float side in new[] { -1f, 1f })
        {
            var label = new SceneObject($"Board{z:0}")
            {
                LocalPosition = new Vector3(side * (LaneHalfWidth - 0.3f), 1.2f, z - 0.06f),
            };
            label.Add(
                new TextRenderer
                {
                    Text = DistanceIndicator.Format(z),
                    FontSize = 40,
                    CharacterSize = 0.085f,
                    Style = FontStyle.Bold,
                    Color = Color.Hex(0x3A2A1A),
                }
            );
            yield return label;
        }
    }

    static IEnumerable<SceneObject> Sky()
    {
        (string Name, Vector3 Middle, Vector3 Size)[] walls =
        [
            ("Far", new(0, 60, 196), new(400, 240, 2)),
            ("Left", new(-150, 60, 80), new(2, 240, 400)),
            ("Right", new(150, 60, 80), new(2, 240, 400)),
            ("Top", new(0, 120, 80), new(400, 2, 400)),
            ("Behind", new(0, 60, -40), new(400, 240, 2)),
        ];
        foreach (var (name, middle, size) in walls)
        {
            var wall = new SceneObject(Swallows) { LocalPosition = middle };
            wall.Add(new BoxCollider { Size = size });
            wall.Tag = name;
            yield return wall;
        }
    }
}
