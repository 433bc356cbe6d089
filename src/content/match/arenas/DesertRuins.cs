/*
 * Builds the desert arena from a look, a dune function and two modelling callbacks, which Build
 * hands to Arena.Build. Scenery dresses the sides of the lane and Skyline fills the distance, both
 * through small helpers that draw columns, arches, tents, a temple and mesas. All of them write to
 * one ModelBuilder whose Smooth, Jitter and Sway settings stay in force from call to call. The
 * helpers therefore set what they need and put Jitter and Sway back to zero before they return.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>The desert ruins: a lane of packed sand between broken columns and palms, dunes and a stepped temple beyond.</summary>
static class DesertRuins
{
    public const string Scene = "DesertRuins";

    /// <summary>
    /// Columns, arches and the temple mix their darker shade from this colour and black, so
    /// changing it recolours all the ruins together.
    /// </summary>
    static readonly Color Sandstone = Color.Hex(0xE0B47A);

    static readonly ArenaLook Look = new(Scene, 303)
    {
        SunHeight = 42f,
        SunBearing = -115f,
        Sun = new(1f, 0.93f, 0.78f),
        SunStrength = 1.2f,
        SkyLight = new(0.62f, 0.66f, 0.8f),
        GroundLight = new(0.72f, 0.6f, 0.45f),
        Zenith = Color.Hex(0x2E7CC8),
        Sky = Color.Hex(0x8CC8EC),
        Horizon = Color.Hex(0xF8E4C0),
        Clouds = 0.15f,
        HazeDistance = 460f,
        Lane = Color.Hex(0xE8C890),
        LaneStripe = Color.Hex(0xE0BE84),
        Ground = Color.Hex(0xE6BE84),
        GroundHigh = Color.Hex(0xF2D29A),
        Leaves = Color.Hex(0x4E8A3A),
        LeavesLight = Color.Hex(0x8CB050),
        Bark = Color.Hex(0x8A6A44),
        Rock = Color.Hex(0xC89A66),
        Far = Color.Hex(0xD8A872),
        Farther = Color.Hex(0xC8A8A0),
        Banners = [Color.Hex(0xB05CF0), Color.Hex(0xFFB627), Color.Hex(0x39E0B0)],
        Motes = new(Color.Hex(0xF2D8A8), 0.04f, 40f, -0.02f),
    };

    [Resource("Bundles/arena_desert/" + Scene)]
    static IEnumerable<SceneObject> Build() => Arena.Build(Look, Relief, Scenery, Skyline);

    // Long dunes with sharp crests.
    static float Relief(float x, float z) =>
        3f + 9f * MathF.Pow(MathF.Abs(MathF.Sin(x / 28f + z / 60f)), 3f) + 6f * Noise.At(x / 40f, z / 40f, 3);

    static void Scenery(ModelBuilder model)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (int i = 0; i < 4; i++)
            {
                // Fixed steps put the columns at z 14, 31, 48 and 65 on both sides, so they face
                // each other in pairs across the lane. Only the distance from the lane and the
                // height vary.
                float z = 14f + i * 17f;
                float x = side * (Arena.LaneHalfWidth + model.Between(3f, 6f));
                // Odd indices are broken, so whole and broken columns alternate along each side.
                Column(model, new Vector3(x, 0f, z), model.Between(3f, 6.5f), broken: i % 2 == 1);
            }
            for (int i = 0; i < 5; i++)
            {
                float z = model.Between(-4f, 85f);
                float x = side * (Arena.LaneHalfWidth + model.Between(7f, 16f));
                // Palms stand far enough out to meet the dunes, so their height comes from
                // Arena.Height, less 0.3 to bury the foot.
                Props.Palm(
                    model,
                    new Vector3(x, Arena.Height(Look, x, z, Relief) - 0.3f, z),
                    model.Between(1f, 1.4f),
                    Look.Leaves,
                    Look.Bark
                );
            }
            for (int i = 0; i < 6; i++)
            {
                float z = model.Between(5f, 90f);
                float x = side * (Arena.LaneHalfWidth + model.Between(1f, 9f));
                Props.Rock(model, new Vector3(x, 0f, z), model.Between(0.5f, 1.3f), Look.Rock);
            }
        }
        Arch(model, new Vector3(-20, 0, 30), 25f);
        Arch(model, new Vector3(22, 0, 62), -15f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Tent(model, new Vector3(side * 10f, 0.15f, -6f), Look.Banners[side > 0 ? 0 : 1]);
    }

    /// <summary>
    /// The height counts from the foot to the top of the shaft. The shaft starts at 0.5, on top of
    /// the plinth, so height must be greater than that; the callers pass 3 to 10.
    /// </summary>
    static void Column(ModelBuilder model, Vector3 at, float height, bool broken)
    {
        model
            .Smooth(30)
            .Paint(Color.Lerp(Sandstone, Color.Black, 0.15f), Sandstone, 0.03f)
            .Jitter(broken ? 0.05f : 0.01f);
        model.Box(at + new Vector3(0, 0.25f, 0), new Vector3(1.5f, 0.5f, 1.5f), bevel: 0.05f);
        model.Cylinder(at + new Vector3(0, 0.5f, 0), at + new Vector3(0, height, 0), 0.55f, 0.5f, 10);
        // A whole column gets a capital centred 0.2 above the shaft and 0.4 thick, so with height
        // 5 it fills 5 to 5.4. A broken one ends at the bare shaft and has stronger jitter.
        if (!broken)
            model.Box(at + new Vector3(0, height + 0.2f, 0), new Vector3(1.4f, 0.4f, 1.4f), bevel: 0.05f);
        // Both settings would otherwise carry over into the next shape drawn with this builder.
        model.Jitter(0f).Smooth(0);
    }

    /// <summary>
    /// Shapes are given in the arch's own frame, and the using block ends that placement when it
    /// closes.
    /// </summary>
    static void Arch(ModelBuilder model, Vector3 at, float yaw)
    {
        using (model.At(at, new Vector3(0, yaw, 0)))
        {
            model.Paint(Color.Lerp(Sandstone, Color.Black, 0.12f), Sandstone, 0.03f).Jitter(0.03f);
            model.Box(new Vector3(-2.2f, 2.5f, 0), new Vector3(1.2f, 5f, 1.4f), bevel: 0.06f);
            model.Box(new Vector3(2.2f, 2.2f, 0), new Vector3(1.2f, 4.4f, 1.4f), bevel: 0.06f);
            // The left pillar is 5 tall and the right one 4.4. The lintel spans x from -2.9 to 1.7
            // with its underside at 4.95, so it rests on the left pillar and just reaches over the
            // inner edge of the right one, 0.55 above it.
            model.Box(new Vector3(-0.6f, 5.4f, 0), new Vector3(4.6f, 0.9f, 1.5f), bevel: 0.06f);
            model.Jitter(0f);
        }
    }

    static void Tent(ModelBuilder model, Vector3 at, Color cloth)
    {
        model.Smooth(0).Paint(Color.Lerp(cloth, Color.Black, 0.2f), cloth, 0.03f).Sway(0.01f);
        model.Cone(at, at + new Vector3(0, 3.4f, 0), 2.6f, 8);
        // The skirt is slightly wider than the cone at the ground and stays wide up to 0.9, where
        // the cone has narrowed to about 1.9, so it covers the cone's lower part. Sway is still on
        // here, so cone and skirt move alike.
        model.Paint(Color.Hex(0xF6EEDC)).Cylinder(at, at + new Vector3(0, 0.9f, 0), 2.65f, 2.6f, 8);
        model.Sway(0f);
    }

    static void Skyline(ModelBuilder model)
    {
        Temple(model, new Vector3(-30, 0, 240));
        for (int i = 0; i < 8; i++)
        {
            float x = model.Between(-100f, 100f);
            float z = model.Between(120f, 190f);
            // Indices 0, 3 and 6 are whole and the other five broken. The foot goes a full unit
            // into the ground, deeper than near the lane, as these columns are larger and stand on
            // the dunes.
            Column(
                model,
                new Vector3(x, Arena.Height(Look, x, z, Relief) - 1f, z),
                model.Between(5f, 10f),
                broken: i % 3 != 0
            );
        }
        foreach (var (x, z, w) in new[] { (-140f, 320f, 140f), (40f, 360f, 160f), (190f, 330f, 110f) })
            Props.Hill(model, new Vector3(x, -20, z), new Vector3(w, 40, 60), Look.Far, Look.GroundHigh, 0.05f);
        foreach (var (x, z, w) in new[] { (-200f, 470f, 70f), (110f, 480f, 90f) })
            Mesa(model, new Vector3(x, -5, z), w);
    }

    static void Temple(ModelBuilder model, Vector3 at)
    {
        model.Smooth(0).Jitter(0.1f);
        for (int step = 0; step < 6; step++)
        {
            // Each step is 6 high and 9 narrower than the one below, which leaves a ledge of 4.5
            // all round. Step 0 is 60 wide from 0 to 6, and step 5 is 15 wide from 30 to 36.
            float size = 60f - step * 9f;
            model
                .Paint(Color.Lerp(Sandstone, Color.Black, 0.1f + 0.02f * step), Sandstone, 0.03f)
                .Box(at + new Vector3(0, 3f + step * 6f, 0), new Vector3(size, 6f, size), bevel: 0.4f);
        }
        // The lowest step's near face lies at z -30, and this box reaches from -30.45 to -29.95.
        // It thus stands out towards the lane and still touches the wall.
        model.Paint(Color.Hex(0x6A4A2E)).Box(at + new Vector3(0, 8f, -30.2f), new Vector3(6f, 10f, 0.5f));
        model.Jitter(0f);
    }

    static void Mesa(ModelBuilder model, Vector3 at, float width)
    {
        // Strong jitter breaks up the plain nine-sided drum. The top has 0.8 of the base radius,
        // so a width of 70 narrows to 56; width is a radius here, not a full span.
        model
            .Smooth(0)
            .Paint(Color.Hex(0xB8785A), Look.Farther, 0.04f)
            .Jitter(2.5f)
            .Cylinder(at, at + new Vector3(0, 55, 0), width, width * 0.8f, 9)
            .Jitter(0f);
    }
}
