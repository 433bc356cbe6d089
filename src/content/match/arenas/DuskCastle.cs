/*
 * Sets up the castle arena: Build gives Arena.Build the look, the ground function and the
 * callbacks for near and far models. Scenery works along the lane in world coordinates, while
 * Skyline hangs the castle on one base point called keep, so that its parts move together. The
 * ground function rises towards that point and has to be kept in step with it. Glow is a lasting
 * setting of the shared ModelBuilder, so it is switched on for the windows alone and off again
 * after them.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>The castle at dusk: lanterns along the lane, a lit keep on the hill and a violet sky going orange at its foot.</summary>
static class DuskCastle
{
    public const string Scene = "DuskCastle";

    static readonly Color Stone = Color.Hex(0x8A8290);
    /// <summary>
    /// Shared by the lanterns and the keep's windows, so near and distant lights match.
    /// </summary>
    static readonly Color Lamp = Color.Hex(0xFFC65A);

    static readonly ArenaLook Look = new(Scene, 606)
    {
        SunHeight = 7f,
        SunBearing = -150f,
        Sun = new(1f, 0.62f, 0.38f),
        SunStrength = 0.9f,
        SkyLight = new(0.46f, 0.44f, 0.7f),
        GroundLight = new(0.42f, 0.36f, 0.42f),
        Zenith = Color.Hex(0x2A2A6A),
        Sky = Color.Hex(0x7A5A9A),
        Horizon = Color.Hex(0xF8A060),
        Cloud = Color.Hex(0xF0A0A0),
        Clouds = 0.4f,
        HazeStart = 45f,
        HazeDistance = 340f,
        Lane = Color.Hex(0x5E8A48),
        LaneStripe = Color.Hex(0x557E42),
        Ground = Color.Hex(0x4E7244),
        GroundHigh = Color.Hex(0x6E7A54),
        Leaves = Color.Hex(0x2E5038),
        LeavesLight = Color.Hex(0x4A6A44),
        Bark = Color.Hex(0x3A2A22),
        Rock = Color.Hex(0x6E6878),
        Far = Color.Hex(0x5A4A78),
        Farther = Color.Hex(0x7A5E8C),
        Banners = [Color.Hex(0x6A2A8A), Color.Hex(0xE5533D), Color.Hex(0x1E3A7A)],
        Motes = new(Color.Hex(0xFFE27A), 0.05f, 22f, 0.03f, Glows: true),
        Trim = Color.Hex(0xFFC928),
    };

    [Resource("Bundles/arena_castle/" + Scene)]
    static IEnumerable<SceneObject> Build() => Arena.Build(Look, Relief, Scenery, Skyline);

    /// <summary>
    /// The last term adds nothing before z 150 and raises the ground beyond it. Its ratio reaches 1
    /// at z 190, short of the keep at z 210 and y 18, so recheck one when the other moves.
    /// </summary>
    static float Relief(float x, float z) =>
        3f + 12f * Noise.At(x / 36f, z / 36f, 17, 3) + Maths.SmoothStep(0f, 18f, (z - 150f) / 40f);

    static void Scenery(ModelBuilder model)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Lanterns stand at z 4, 15, 26, 37, 48 and 59. The next step gives exactly 70, which
            // the strict comparison leaves out, so there are six on each side.
            for (float z = 4f; z < 70f; z += 11f)
                Props.Lantern(model, new Vector3(side * (Arena.LaneHalfWidth + 1.4f), 0.1f, z), 2.2f, Lamp);
            for (int i = 0; i < 7; i++)
            {
                float z = model.Between(10f, 95f);
                float x = side * (Arena.LaneHalfWidth + model.Between(5f, 16f));
                Props.Pine(
                    model,
                    new Vector3(x, Arena.Height(Look, x, z, Relief) - 0.2f, z),
                    model.Between(1.2f, 1.8f),
                    Look.Leaves,
                    Look.LeavesLight,
                    Look.Bark
                );
            }
            // Multiplying both x and yaw by side mirrors the stands: the left one gets yaw 20 and
            // the right one -20.
            Props.Stand(
                model,
                new Vector3(side * 9.5f, 0.15f, -6f),
                7f,
                side * -20f,
                Color.Hex(0x6A4A34),
                [Color.Hex(0x6A2A8A), Color.Hex(0xE5533D), Color.Hex(0xFFC928), Color.Hex(0x1E3A7A)]
            );
        }
        // The two towers below stand on the ends of this wall, so their positions repeat its end
        // points and must change with them.
        Props.Wall(model, new Vector3(-26, 0, -4), new Vector3(-26, 0, 60), 4f, Stone);
        Props.Tower(model, new Vector3(-26, 0, 60), 2.6f, 9f, Stone, Color.Hex(0x3A3A6A));
        Props.Tower(model, new Vector3(-26, 0, -4), 2.6f, 8f, Stone, null);
    }

    static void Skyline(ModelBuilder model)
    {
        // This is the foot of the keep. Boxes are placed by their centre, so a box 28 high raised
        // by 14 stands exactly on it and tops out at y 46.
        var keep = new Vector3(10, 18, 210);
        model
            .Smooth(0)
            .Paint(Color.Lerp(Stone, Color.Black, 0.25f), Stone, 0.03f)
            .Box(keep + new Vector3(0, 14, 0), new Vector3(24, 28, 18), bevel: 0.3f);
        // The keep's half sizes are 12 and 9, so each corner tower is centred 2 units outside both
        // faces, and at 36 it rises above the roof at 28.
        foreach (var (dx, dz) in new[] { (-14f, -11f), (14f, -11f), (-14f, 11f), (14f, 11f) })
            Props.Tower(model, keep + new Vector3(dx, 0, dz), 4f, 36f, Stone, Color.Hex(0x3A3A6A));
        // An offset of 28 is the height of the keep's box, so this tower begins on its roof.
        Props.Tower(model, keep + new Vector3(0, 28, 0), 5f, 14f, Stone, Color.Hex(0x6A2A8A));
        // Each curtain wall runs from a front corner tower down to an outer tower. The outer
        // towers below repeat the same offsets, so change them in pairs.
        Props.Wall(model, keep + new Vector3(-70, -6, -20), keep + new Vector3(-14, 0, -11), 10f, Stone);
        Props.Wall(model, keep + new Vector3(14, 0, -11), keep + new Vector3(72, -5, -24), 10f, Stone);
        Props.Tower(model, keep + new Vector3(-70, -6, -20), 4.5f, 20f, Stone, Color.Hex(0x3A3A6A));
        Props.Tower(model, keep + new Vector3(72, -5, -24), 4.5f, 20f, Stone, Color.Hex(0x3A3A6A));
        // Lit windows on the keep and the towers.
        model.Glow(1f);
        for (int i = 0; i < 14; i++)
        {
            // The front face is at z -9, and a window 0.2 deep centred at -9.1 lies flat on it.
            // The ranges keep each window inside the face: x reaches at most 10.45 of 12, and y
            // runs from 5.2 to 26.8 of 28.
            var at = keep + new Vector3(model.Between(-10, 10), model.Between(6, 26), -9.1f);
            model.Paint(Lamp, 0f).Box(at, new Vector3(0.9f, 1.6f, 0.2f));
        }
        model.Glow(0f);
        Props.Hill(model, keep + new Vector3(0, -28, 0), new Vector3(90, 30, 50), Look.Ground, Look.GroundHigh);
        // The hills take 0.2 of the horizon colour and the mountains behind them 0.35, so the
        // farther ridge sinks more into the evening sky.
        foreach (var (x, z, w) in new[] { (-170f, 320f, 120f), (150f, 330f, 140f) })
            Props.Hill(
                model,
                new Vector3(x, -15, z),
                new Vector3(w, 50, 60),
                Look.Far,
                Color.Lerp(Look.Far, Look.Horizon, 0.2f)
            );
        foreach (var (x, z, h) in new[] { (-80f, 480f, 120f), (90f, 470f, 140f) })
            Props.Mountain(
                model,
                new Vector3(x, -10, z),
                100f,
                h,
                Look.Farther,
                Color.Lerp(Look.Farther, Look.Horizon, 0.35f)
            );
    }
}
