/*
 * Builds the harbour arena, where one sea level ties the ground, the water and the models
 * together. Relief drops the land below Sea at the right and the far end, Scenery keeps its trees
 * and loose rocks on the land that remains, and Skyline lays the water and sets the lighthouse,
 * town and boats by the same constant. Build passes these to Arena.Build along with Look. The
 * limits in Relief and the ranges in Scenery depend on each other, so change them together.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>The harbour cliffs: a lane along a headland above a blue sea, with a lighthouse, a harbour town and sails.</summary>
static class HarbourCliffs
{
    public const string Scene = "HarbourCliffs";

    /// <summary>
    /// Water, boats, cliff rocks, town and the drowned ground all take their height from this, so
    /// raising it moves them together.
    /// </summary>
    const float Sea = -14f;

    static readonly ArenaLook Look = new(Scene, 404)
    {
        SunHeight = 34f,
        SunBearing = -100f,
        Zenith = Color.Hex(0x1E6EC0),
        Sky = Color.Hex(0x78C0EC),
        Horizon = Color.Hex(0xE8F2F4),
        Cloud = Color.Hex(0xFFFFFF),
        Clouds = 0.55f,
        HazeDistance = 520f,
        Lane = Color.Hex(0x78B858),
        LaneStripe = Color.Hex(0x6CAC4E),
        Ground = Color.Hex(0x6EAA52),
        GroundHigh = Color.Hex(0xA8B870),
        Leaves = Color.Hex(0x4A8C48),
        LeavesLight = Color.Hex(0x7CB860),
        Rock = Color.Hex(0xA8A49C),
        Far = Color.Hex(0x6E9CB0),
        Farther = Color.Hex(0x9AB8CC),
        Banners = [Color.Hex(0x3D9BE9), Color.Hex(0xFFF4DC), Color.Hex(0xE5533D)],
        Motes = new(Color.Hex(0xFFFFFF), 0.035f, 16f, 0.02f),
        Trim = Color.Hex(0x1E5468),
    };

    [Resource("Bundles/arena_harbour/" + Scene)]
    static IEnumerable<SceneObject> Build() => Arena.Build(Look, Relief, Scenery, Skyline);

    // The land falls to the sea on the right and beyond the far end, and rises into downs on the left.
    static float Relief(float x, float z)
    {
        float downs = 3f + 10f * Noise.At(x / 35f, z / 35f, 11, 3);
        // The first term goes from 0 at x 26 to 1 at x 32, the second from 0 at z 112 to 1 at z
        // 120. Where both drops meet the sum can reach 2, so it is clamped before it is used as a
        // blend.
        float cliff = Maths.SmoothStep(0f, 1f, (x - 26f) / 6f) + Maths.SmoothStep(0f, 1f, (z - 112f) / 8f);
        // The low end is 6 below the water, which keeps the ground from showing through the
        // surface. At x 29 and z 50 the blend is 0.5, so downs of 8 would give a height of -6.
        return float.Lerp(downs, Sea - 6f, Maths.Clamp01(cliff));
    }

    static void Scenery(ModelBuilder model)
    {
        // Trees go on the left only, where the downs are; on the right the cliff leaves just a
        // narrow strip, which gets rocks instead.
        for (int i = 0; i < 8; i++)
        {
            float z = model.Between(0f, 95f);
            float x = -(Arena.LaneHalfWidth + model.Between(3f, 14f));
            Props.BroadTree(
                model,
                new Vector3(x, Arena.Height(Look, x, z, Relief) - 0.2f, z),
                model.Between(0.9f, 1.3f),
                Look.Leaves,
                Look.LeavesLight,
                Look.Bark
            );
        }
        for (int i = 0; i < 10; i++)
        {
            float z = model.Between(0f, 110f);
            // Stopping at x 24 and z 110 keeps these rocks short of the drops that begin at x 26
            // and z 112.
            float x = model.Between(Arena.LaneHalfWidth + 2f, 24f);
            Props.Rock(
                model,
                new Vector3(x, Arena.Height(Look, x, z, Relief) - 0.2f, z),
                model.Between(0.7f, 1.6f),
                Look.Rock
            );
        }
        // Cliff faces under the edge.
        for (float z = -20f; z < 140f; z += 6f)
            Props.Rock(model, new Vector3(30f + model.Between(-1f, 1f), Sea + 5f, z), model.Between(4f, 6f), Look.Rock);
        Props.Stand(
            model,
            new Vector3(-9.5f, 0.15f, -6f),
            7f,
            20f,
            Woods.TimberLight,
            [Color.Hex(0x3D9BE9), Color.Hex(0xFFF4DC), Color.Hex(0x1E5468), Color.Hex(0xE5533D)]
        );
    }

    static void Skyline(ModelBuilder model)
    {
        // Sheen lasts until it is reset after the sheet of water is drawn, so that the land and
        // buildings that follow do not shine.
        model.Flat().Paint(Color.Hex(0x2A78B0), Color.Hex(0x3A98C8), 0.02f).Sheen(0.8f);
        model.Faces([
            [new(-400, Sea, -80), new(-400, Sea, 560), new(400, Sea, 560), new(400, Sea, -80)],
        ]);
        model.Sheen(0f);
        // Sea + 14 comes to 0 for the tower's foot. The hill on the next line shares its x and z
        // and must move with it.
        Lighthouse(model, new Vector3(34, Sea + 14f, 150));
        Props.Hill(model, new Vector3(34, Sea - 4f, 150), new Vector3(16, 18, 14), Look.Rock, Look.Ground);
        int[] roofs = [0xC8503A, 0x3D6E9C, 0xD89A3A, 0x8A4A3A];
        for (int i = 0; i < 12; i++)
        {
            // Three heights and four depths repeat together only after 12 houses, so no two share
            // both. House 7 stands near x -7, at y -10 and z 251. The roof colour also follows i %
            // 4, so each row in depth has its own.
            var at = new Vector3(-70 + i * 9f + model.Between(-2, 2), Sea + 1.5f + (i % 3) * 2.5f, 230 + (i % 4) * 7f);
            Props.House(
                model,
                at,
                model.Between(-10, 10),
                new Vector3(6, 5, 5),
                Color.Hex(0xF2ECE0),
                Color.Hex(roofs[i % 4]),
                Color.Hex(0x3A4A5A)
            );
        }
        // Boats sit at x -30, -2, 26 and 54, alternating between z 190 and 215. The fourth takes
        // the first banner colour again.
        for (int i = 0; i < 4; i++)
            Boat(model, new Vector3(-30 + i * 28f, Sea, 190 + (i % 2) * 25f), Look.Banners[i % 3]);
        foreach (var (x, z, w) in new[] { (-190f, 330f, 110f), (-120f, 380f, 90f) })
            Props.Hill(model, new Vector3(x, Sea - 10, z), new Vector3(w, 45, 60), Look.Far, Look.GroundHigh);
        Props.Mountain(model, new Vector3(-150, Sea, 470), 110f, 120f, Look.Farther, Color.Hex(0xE8EEF2));
    }

    static void Lighthouse(ModelBuilder model, Vector3 at)
    {
        // Each band is 4 high and its top radius equals the bottom radius of the next, so the
        // taper has no steps: 2.4 to 2.15, then 2.15 to 1.9, ending at 1.4 at height 16. The parts
        // above start from that height.
        for (int band = 0; band < 4; band++)
        {
            Color paint = band % 2 == 0 ? Color.Hex(0xF6F1E6) : Color.Hex(0xE5533D);
            model
                .Smooth(35)
                .Paint(paint, 0.02f)
                .Cylinder(
                    at + new Vector3(0, band * 4f, 0),
                    at + new Vector3(0, band * 4f + 4f, 0),
                    2.4f - band * 0.25f,
                    2.15f - band * 0.25f,
                    10
                );
        }
        model
            .Smooth(0)
            .Paint(Color.Hex(0x2E2A28))
            .Cylinder(at + new Vector3(0, 16, 0), at + new Vector3(0, 16.4f, 0), 2.2f, sides: 10);
        // Glow covers the lamp room alone and is cleared before the roof is drawn.
        model
            .Glow(1f)
            .Paint(Color.Hex(0xFFE9A0), 0f)
            .Cylinder(at + new Vector3(0, 16.4f, 0), at + new Vector3(0, 18f, 0), 1.2f, sides: 8)
            .Glow(0f);
        model.Paint(Color.Hex(0x2E2A28)).Cone(at + new Vector3(0, 18f, 0), at + new Vector3(0, 20f, 0), 1.6f, 8);
    }

    static void Boat(ModelBuilder model, Vector3 at, Color sail)
    {
        // The hull reaches from 0.1 below the given point to 0.9 above it, so a boat placed at sea
        // level dips slightly into the water. The mast starts at 0.8, inside the hull, which hides
        // its foot.
        model
            .Smooth(0)
            .Paint(Color.Hex(0x6E4A30), Color.Hex(0x9A6A44))
            .Box(at + new Vector3(0, 0.4f, 0), new Vector3(2.2f, 1f, 6f), bevel: 0.4f);
        model
            .Paint(Woods.TimberDark)
            .Cylinder(at + new Vector3(0, 0.8f, 0), at + new Vector3(0, 7f, 0), 0.12f, sides: 5);
        // Sway is set after the mast and cleared at the end, so the sail alone moves.
        model
            .Paint(sail, 0.02f)
            .Sway(0.03f)
            .Leaf(at + new Vector3(0, 1.4f, 0.3f), at + new Vector3(0, 6.8f, 0.2f), at + new Vector3(0, 1.4f, 3.2f))
            .Sway(0f);
    }
}
