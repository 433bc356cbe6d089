/*
 * Describes the autumn arena as a set of values and three callbacks, and leaves the assembly to
 * Arena.Build. Build is bound to a resource path ending in Scene and hands over Look, Relief,
 * Scenery and Skyline together. Scenery and Skyline add shapes to the ModelBuilder they receive,
 * and ask Arena.Height for the ground under their trees. They must pass it the same Look and
 * Relief that Build passes, or the trees would be set to a different ground.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>The autumn forest: a clearing walled by red, orange and gold canopies and dark pines, under a low golden sun.</summary>
static class AutumnForest
{
    public const string Scene = "AutumnForest";

    /// <summary>
    /// Values not set here, such as SunStrength, SkyLight, HazeStart and Trim, keep the defaults of
    /// ArenaLook, so a change to those defaults shows here too.
    /// </summary>
    static readonly ArenaLook Look = new(Scene, 202)
    {
        SunHeight = 20f,
        SunBearing = -140f,
        Sun = new(1f, 0.8f, 0.55f),
        Zenith = Color.Hex(0x3F78B8),
        Sky = Color.Hex(0x9CC2DC),
        Horizon = Color.Hex(0xF6D6A4),
        Cloud = Color.Hex(0xFFE9CE),
        Clouds = 0.35f,
        HazeDistance = 300f,
        Lane = Color.Hex(0x8FB04A),
        LaneStripe = Color.Hex(0x83A444),
        Ground = Color.Hex(0x8E8A3E),
        GroundHigh = Color.Hex(0xB0803E),
        Leaves = Color.Hex(0xC8502A),
        LeavesLight = Color.Hex(0xF0A03A),
        Bark = Color.Hex(0x4E3524),
        Rock = Color.Hex(0x857A6E),
        Far = Color.Hex(0xA0664A),
        Farther = Color.Hex(0x8C7C96),
        Banners = [Color.Hex(0x2F7A4A), Color.Hex(0xE5533D), Color.Hex(0xFFB627)],
        Motes = new(Color.Hex(0xE8702A), 0.09f, 14f, -0.35f, Flakes: true),
    };

    /// <summary>
    /// Dark and light stay paired so that each crown shades within one hue. The bushes index this
    /// with a literal 3, so removing a pair would run them past the end.
    /// </summary>
    static readonly (Color Dark, Color Light)[] Canopies =
    [
        (Color.Hex(0xC8502A), Color.Hex(0xF0A03A)),
        (Color.Hex(0xB83A2A), Color.Hex(0xE8643A)),
        (Color.Hex(0xD8902A), Color.Hex(0xFFD050)),
    ];

    [Resource("Bundles/arena_forest/" + Scene)]
    static IEnumerable<SceneObject> Build() => Arena.Build(Look, Relief, Scenery, Skyline);

    /// <summary>
    /// Dividing by 30 stretches the noise, so hills change over tens of units instead of from one
    /// unit to the next.
    /// </summary>
    static float Relief(float x, float z) => 4f + 22f * Noise.At(x / 30f, z / 30f, 7, 3);

    static void Scenery(ModelBuilder model)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Indices 0, 3, 6, 9, 12 and 15 become pines, giving 6 pines and 10 broad trees on
            // each side. The broad trees have i % 3 equal to 1 or 2, so they take the second and
            // third canopy pairs.
            for (int i = 0; i < 16; i++)
            {
                float z = model.Between(-6f, 100f);
                float x = side * (Arena.LaneHalfWidth + model.Between(3f, 18f));
                // Sinking the foot by 0.2 keeps the trunk from showing a gap where the ground
                // slopes.
                var at = new Vector3(x, Arena.Height(Look, x, z, Relief) - 0.2f, z);
                if (i % 3 == 0)
                    Props.Pine(
                        model,
                        at,
                        model.Between(1.2f, 1.8f),
                        Color.Hex(0x2E5A3A),
                        Color.Hex(0x4A7A48),
                        Look.Bark
                    );
                else
                {
                    var (dark, light) = Canopies[i % Canopies.Length];
                    Props.BroadTree(model, at, model.Between(1.2f, 1.7f), dark, light, Look.Bark);
                }
            }
            for (int i = 0; i < 5; i++)
            {
                float z = model.Between(8f, 70f);
                float x = side * (Arena.LaneHalfWidth + model.Between(1.5f, 4f));
                Props.Rock(model, new Vector3(x, 0.1f, z), model.Between(0.6f, 1.2f), Look.Rock);
                // Multiplying the offset by side puts the bush on the outer side of its rock, away
                // from the lane, on both sides.
                Props.Bush(
                    model,
                    new Vector3(x + side * 1.2f, 0.1f, z + 1.5f),
                    0.9f,
                    Canopies[i % 3].Dark,
                    Canopies[i % 3].Light
                );
            }
        }
        Lodge(model, new Vector3(-17, 0.1f, -8));
    }

    static void Lodge(ModelBuilder model, Vector3 at)
    {
        Props.House(
            model,
            at,
            30f,
            new Vector3(6, 3f, 5),
            Color.Hex(0x7A5234),
            Color.Hex(0x4E6A3A),
            Color.Hex(0x3A2616)
        );
        // The box is placed by its centre, so this one runs from 3.5 to 5.7 above the lodge's
        // foot. Its offset is not turned by the house's yaw of 30, so check it again if that yaw
        // changes.
        model.Paint(Color.Hex(0x6E6258)).Box(at + new Vector3(1.6f, 4.6f, 1f), new Vector3(0.7f, 2.2f, 0.7f));
    }

    static void Skyline(ModelBuilder model)
    {
        // Every fourth tree is a pine, 12 of the 48. Because 4 and 3 share no factor, the other 36
        // still run through all three canopy pairs.
        for (int i = 0; i < 48; i++)
        {
            float x = model.Between(-120f, 120f);
            float z = model.Between(105f, 200f);
            var at = new Vector3(x, Arena.Height(Look, x, z, Relief) - 0.6f, z);
            var (dark, light) = Canopies[i % Canopies.Length];
            if (i % 4 == 0)
                Props.Pine(model, at, model.Between(2.4f, 3.2f), Color.Hex(0x2E5A3A), Color.Hex(0x4A7A48), Look.Bark);
            else
                Props.BroadTree(model, at, model.Between(2.2f, 3f), dark, light, Look.Bark);
        }
        foreach (var (x, z, w) in new[] { (-150f, 300f, 120f), (-20f, 330f, 130f), (130f, 310f, 130f) })
            Props.Hill(
                model,
                new Vector3(x, -15, z),
                new Vector3(w, 55, 60),
                Look.Far,
                Color.Lerp(Look.Far, Look.LeavesLight, 0.35f)
            );
        foreach (var (x, z, h) in new[] { (-110f, 470f, 140f), (0f, 490f, 110f), (120f, 460f, 150f) })
            Props.Mountain(
                model,
                new Vector3(x, -10, z),
                100f,
                h,
                Look.Farther,
                Color.Lerp(Look.Farther, Color.White, 0.3f)
            );
    }
}
