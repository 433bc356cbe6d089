/*
 * Makes the effects of arrows and hits, and hands them to the game as templates on one
 * ArrowController. Trail, Burst, Aura and Hole work in two stages: they first make the gradients,
 * materials and meshes, then return a function or a template that builds a new SceneObject around
 * them at each use. The objects of one recipe therefore share those resources, and changing a
 * shared one through a single effect would change the others too. Aura also reuses Burst for its
 * chips.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Arrow;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Content.Match;

/// <summary>What an arrow leaves behind it and where it lands: trails by rarity, chips and sparks, the hole and the aura.</summary>
static class ArrowEffects
{
    /// <summary>
    /// Only trails without a tint use these colours; the names go unchanged into
    /// ColorizerData.rarity.
    /// </summary>
    static readonly (string Rarity, Color Color)[] RarityTrails =
    [
        ("Common", Color.Hex(0xFFF4DC)),
        ("Rare", Color.Hex(0x3D9BE9)),
        ("Epic", Color.Hex(0xB05CF0)),
        ("Legendary", Color.Hex(0xFF9F1C)),
    ];

    /// <summary>
    /// Each call makes a new set of materials and templates, so sharing holds only within one
    /// controller. The trails for slow motion last longer and are wider: 0.3 seconds and 0.035 for
    /// the plain one, 0.6 and 0.05, then 0.9 and 0.07 for a perfect shot.
    /// </summary>
    public static ArrowController Controller() =>
        new()
        {
            arrowTrailParticlePrefab = Trail(0.3f, 0.035f),
            arrowTrailSlowMotionParticlePrefab = Trail(0.6f, 0.05f),
            arrowTrailPerfectSlowMotionParticlePrefab = Trail(0.9f, 0.07f, Color.Hex(0xFFD23F), sparkles: true),
            arrowHitDecayParticlePrefab = new Template(Burst("Chips", Woods.Straw, Woods.StrawDark, 14, 1.6f)),
            arrowHitPerfectDecayParticlePrefab = new Template(
                Burst("Sparks", Color.Hex(0xFFE27A), Color.Hex(0xFF9F1C), 26, 2.4f, glow: true)
            ),
            arrowHit3PointParticlePrefab = new Template(
                Burst("Stars", Color.Hex(0xFFF4DC), Color.Hex(0xFFD23F), 18, 2f, glow: true)
            ),
            penetrationHitParticlePrefab = new Template(Aura()),
            arrowHoleAfterHitPrefab = new Template(Hole()),
            arrowPremiumVFXPrefab = Trail(0.8f, 0.06f, Color.Hex(0x39E0B0), sparkles: true),
            arrowShortPremiumVFXPrefab = Trail(0.4f, 0.05f, Color.Hex(0x39E0B0), sparkles: true),
            skillshotArrowVFXPrefab = Trail(1f, 0.08f, Color.Hex(0xFF9F1C), sparkles: true),
            skillshotHitVFXPrefab = new Template(Burst("Confetti", Color.Hex(0xE5533D), Color.Hex(0x3D9BE9), 40, 3f)),
        };

    /// <summary>
    /// A trail for every arrow that flies. What never changes once made, the materials, the streak and the colour of
    /// each rarity, is made with the recipe and shared by the trails it builds, since an arrow is shot every few seconds.
    /// </summary>
    static Template Trail(float seconds, float width, Color? tint = null, bool sparkles = false)
    {
        // Without a tint the ribbon starts in the same cream as the Common rarity.
        Gradient streak = Streak(tint ?? Color.Hex(0xFFF4DC));
        Material ribbonMaterial = Material.Additive();
        // A tint replaces the colour in all four entries, so a tinted trail keeps its colour
        // whichever rarity is applied. Without one, each entry has its own colour and matching
        // streak.
        List<ColorizerData> rarities =
        [
            .. RarityTrails.Select(entry => new ColorizerData
            {
                rarity = entry.Rarity,
                color = tint ?? entry.Color,
                gradient = Streak(tint ?? entry.Color),
            }),
        ];
        // Both this and the sparkle material are null for a plain trail, and the null check
        // further down relies on that to leave the emitter out.
        Gradient? fade = sparkles ? Gradient.FadeOut(tint ?? Color.White) : null;
        Material? sparkleMaterial = sparkles ? Material.Additive(texture: SoftDot.Texture) : null;
        return new Template(() =>
        {
            var trail = new SceneObject("Trail");
            // The trail streams from the fletching, not from the tip, where it would hide the shaft.
            var tail = SceneObject.Spawn("Ribbon", trail);
            tail.LocalPosition = new Vector3(0, 0, -0.62f);
            // The ribbon's length follows from the arrow's speed: at 20 units a second, a lifetime
            // of 0.3 leaves a ribbon of 6, narrowing to nothing at its end.
            var ribbon = tail.Add(
                new TrailRenderer
                {
                    Lifetime = seconds,
                    Spacing = 0.05f,
                    StartWidth = width,
                    EndWidth = 0f,
                    FacesCamera = true,
                    Colors = streak,
                    SharedMaterial = ribbonMaterial,
                }
            );
            // The list stays empty, not null, for a trail without sparkles, so the colorizer gets
            // a list either way.
            List<ParticleEmitter> glitter = [];
            if (fade is not null && sparkleMaterial is not null)
                glitter.Add(
                    trail.Add(
                        new ParticleEmitter
                        {
                            Loops = true,
                            Rate = 60,
                            Lifetime = Spread.Between(0.3f, 0.6f),
                            Speed = Spread.Between(0.1f, 0.4f),
                            Size = Spread.Between(0.02f, 0.05f),
                            StartColor = tint ?? Color.White,
                            ColorOverLife = fade,
                            InWorldSpace = true,
                            SharedMaterial = sparkleMaterial,
                        }
                    )
                );
            // The colorizer comes last because it needs the ribbon and the emitter that were made
            // above.
            trail.Add(
                new ArrowTrailColorizer
                {
                    trails = [ribbon],
                    particles = glitter,
                    availableColors = rarities,
                }
            );
            return trail;
        });
    }

    /// <summary>A streak that starts half bright, so that it shows the path without whiting out the range.</summary>
    static Gradient Streak(Color color) => Gradient.Of(color with { A = 0.55f }, color with { A = 0f });

    /// <summary>A puff of particles at a hit; like a trail's, its colours and material are shared by every puff.</summary>
    static Func<SceneObject> Burst(string name, Color first, Color second, int count, float speed, bool glow = false)
    {
        Gradient colors = Gradient.Of(first, second);
        Gradient fade = Gradient.FadeOut(Color.White);
        // Glow decides two things that belong together: glowing particles are additive soft dots
        // without a model, the others are lit chips with the mesh below.
        Material material = glow ? Material.Additive(texture: SoftDot.Texture) : Material.Lit();
        return () =>
        {
            var burst = new SceneObject(name);
            // All particles leave at once, at 40% to 100% of the given speed, so 2.4 gives 0.96 to
            // 2.4 and the puff has depth. Gravity pulls the longest lived, at 0.9 seconds, down by
            // about 1.6.
            burst.Add(
                new ParticleEmitter
                {
                    Burst = count,
                    Duration = 0.2f,
                    Lifetime = Spread.Between(0.4f, 0.9f),
                    Speed = Spread.Between(speed * 0.4f, speed),
                    Size = Spread.Between(0.02f, 0.05f),
                    Spin = Spread.Between(-360f, 360f),
                    Shape = EmitterShape.Sphere(0.05f),
                    StartColors = colors,
                    ColorOverLife = fade,
                    Gravity = new Vector3(0, -4f, 0),
                    InWorldSpace = true,
                    Model = glow ? null : Chip,
                    SharedMaterial = material,
                }
            );
            return burst;
        };
    }

    /// <summary>
    /// A thin white sliver, painted white so that the colour comes from the emitter. The one mesh
    /// serves the puffs of each lit recipe.
    /// </summary>
    static readonly Mesh Chip = new ModelBuilder(4)
        .Paint(Color.White, 0f)
        .Box(Vector3.Zero, new Vector3(1f, 0.25f, 0.6f))
        .Build();

    static Func<SceneObject> Aura()
    {
        Color teal = Color.Hex(0x39E0B0);
        Gradient fade = Gradient.FadeOut(teal);
        Material material = Material.Additive(texture: SoftDot.Texture);
        // The chips' recipe is made once here, outside the returned function, so that their
        // material is shared; calling it below makes a new puff for each aura.
        Func<SceneObject> chips = Burst("Chips", Woods.TimberLight, Woods.Timber, 10, 1.4f);
        return () =>
        {
            var aura = new SceneObject("Aura");
            // The circle is a single particle that does not move. Its curve starts at 0.6 and ends
            // at 1, so a size of 0.2 grows from 0.12 to 0.2 over its 1.4 seconds.
            var circle = aura.Add(
                new ParticleEmitter
                {
                    Burst = 1,
                    Duration = 0.1f,
                    Lifetime = 1.4f,
                    Speed = 0f,
                    Size = 0.2f,
                    SizeOverLife = new Spread
                    {
                        Mode = SpreadMode.Curve,
                        Max = 1f,
                        Curve = t => 0.6f + 0.4f * t,
                    },
                    StartColor = teal,
                    ColorOverLife = fade,
                    SharedMaterial = material,
                }
            );
            // The indicator holds a reference to the circle's emitter, so the circle has to exist
            // first.
            aura.Add(new PenetrationIndicator { mainCircleAura = circle });
            aura.With(chips());
            return aura;
        };
    }

    /// <summary>The mark that a followed arrow leaves; every mark shares the one mesh and material.</summary>
    static Func<SceneObject> Hole()
    {
        // An inner radius of 0 turns the ring into a filled disc, 0.036 across.
        Mesh mark = new ModelBuilder(6).Paint(Color.Hex(0x1A120A), 0f).Ring(Vector3.Zero, 0f, 0.018f, 10).Build();
        Material material = Material.Transparent(new Color(1, 1, 1, 0.8f));
        return () => mark.ToObject("Hole", material);
    }
}
