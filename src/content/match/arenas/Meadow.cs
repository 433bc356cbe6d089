/*
 * Builds the meadow arena with the stock look and no ground function of its own. Build passes null
 * for the relief, and the calls to Arena.Height here pass null as well, so that trees and bushes
 * are measured against the same ground. Scenery fills both sides of the lane, and Skyline adds
 * cottages, a windmill, trees, hills and mountains behind it. If the arena gets a relief, give it
 * to those calls too and recheck the heights written as plain numbers.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>The village meadow: a green lane below a windmill and thatched cottages, soft hills and far blue peaks.</summary>
static class Meadow
{
    public const string Scene = "Meadow";

    /// <summary>
    /// With only a name and a seed, this look takes all its colours and light from the defaults in
    /// ArenaLook. Editing a default there changes the meadow directly.
    /// </summary>
    static readonly ArenaLook Look = new(Scene, 101);

    static readonly Color[] Crowd =
    [
        Color.Hex(0xE5533D),
        Color.Hex(0x3D9BE9),
        Color.Hex(0xFFB627),
        Color.Hex(0x5BC24C),
        Color.Hex(0xF0E6D0),
    ];

    [Resource("Bundles/arena_meadow/" + Scene)]
    static IEnumerable<SceneObject> Build() => Arena.Build(Look, null, Scenery, Skyline);

    static void Scenery(ModelBuilder model)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (int i = 0; i < 9; i++)
            {
                // Steps of 9 with a shift of up to 3 either way keep neighbouring trees on a side
                // at least 3 apart in z. The first lies between 9 and 15, the last between 81 and
                // 87.
                float z = 12f + i * 9f + model.Between(-3f, 3f);
                float x = side * (Arena.LaneHalfWidth + model.Between(4f, 14f));
                Props.BroadTree(
                    model,
                    new Vector3(x, Arena.Height(Look, x, z, null), z),
                    model.Between(1.1f, 1.6f),
                    Look.Leaves,
                    Look.LeavesLight,
                    Look.Bark
                );
            }
            for (int i = 0; i < 6; i++)
            {
                float z = model.Between(5f, 80f);
                float x = side * (Arena.LaneHalfWidth + model.Between(1.5f, 5f));
                Props.Bush(
                    model,
                    new Vector3(x, Arena.Height(Look, x, z, null), z),
                    model.Between(0.8f, 1.4f),
                    Look.Leaves,
                    Look.LeavesLight
                );
            }
            Props.Stand(model, new Vector3(side * 9.5f, 0.15f, -6f), 7f, side * -20f, Woods.TimberLight, Crowd);
        }
        Props.Rock(model, new Vector3(-15, 0.3f, 40), 1.3f, Look.Rock);
        Props.Rock(model, new Vector3(16, 0.2f, 58), 1.6f, Look.Rock);
    }

    static void Skyline(ModelBuilder model)
    {
        Color thatch = Color.Hex(0xC9A055);
        Color plaster = Color.Hex(0xF2E6CC);
        (Vector3 At, float Yaw)[] cottages =
        [
            (new(-34, 2.5f, 118), 10),
            (new(-22, 1.5f, 130), -8),
            (new(28, 3f, 124), 15),
            (new(40, 4f, 140), -20),
            (new(-48, 5f, 150), 5),
        ];
        // Cottage heights come from the table, not from Arena.Height, so they do not follow a
        // change in the ground.
        foreach (var (at, yaw) in cottages)
            Props.House(model, at, yaw, new Vector3(6, 3.2f, 5), plaster, thatch, Woods.TimberDark);
        Windmill(model, new Vector3(18, 6f, 160));
        for (int i = 0; i < 26; i++)
        {
            float x = model.Between(-110f, 110f);
            float z = model.Between(110f, 190f);
            // Trees that fall within 14 of the centre line are dropped, not moved, which keeps the
            // view down the lane open. The loop therefore makes at most 26 trees.
            if (MathF.Abs(x) < 14f)
                continue;
            Props.BroadTree(
                model,
                new Vector3(x, Arena.Height(Look, x, z, null) - 0.5f, z),
                model.Between(1.8f, 2.6f),
                Look.Leaves,
                Look.LeavesLight,
                Look.Bark
            );
        }
        foreach (
            var (x, z, w) in new[] { (-160f, 330f, 110f), (-30f, 360f, 140f), (120f, 340f, 120f), (220f, 380f, 100f) }
        )
            Props.Hill(
                model,
                new Vector3(x, -12, z),
                new Vector3(w, 38, 50),
                Look.Far,
                Color.Lerp(Look.Far, Look.GroundHigh, 0.4f)
            );
        foreach (var (x, z, h) in new[] { (-90f, 480f, 80f), (20f, 500f, 100f), (150f, 470f, 75f) })
            Props.Mountain(model, new Vector3(x, -10, z), 90f, h, Look.Farther, Color.Hex(0xE8EEF2));
    }

    /// <summary>
    /// The tower is 10 high and narrows from radius 3.2 to 2.2; the cap starts there with radius
    /// 2.8, so its eaves overhang the wall.
    /// </summary>
    static void Windmill(ModelBuilder model, Vector3 at)
    {
        model
            .Smooth(0)
            .Paint(Color.Hex(0xE8DCC0), Color.Hex(0xF6EEDC), 0.03f)
            .Cylinder(at, at + new Vector3(0, 10, 0), 3.2f, 2.2f, 8);
        model
            .Paint(Color.Hex(0x8A4A32), 0.04f)
            .Cone(at + new Vector3(0, 10, 0), at + new Vector3(0, 13.5f, 0), 2.8f, 8);
        // The hub sits on the side facing the lane. At height 9.5 the wall's radius is about 2.25,
        // so an offset of 2.6 holds the arms clear of it.
        var hub = at + new Vector3(0, 9.5f, -2.6f);
        model.Paint(Woods.TimberDark).Sphere(hub, 0.45f, 6);
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns plus 0.4 radians set the cross at a slant. The first tip lies about
            // 6.9 across and 2.9 up from the hub, and the lowest hangs 6.9 below it, still 2.6
            // above the mill's foot.
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 4f + 0.4f);
            var tip = hub + new Vector3(cos, sin, 0) * 7.5f;
            model.Paint(Woods.Timber).Beam(hub, tip, 0.25f, 0.12f);
            // Swapping sine and cosine and negating one gives the direction at right angles to the
            // arm, so the cloth lies in the plane of the sails, 1.1 wide.
            var across = new Vector3(-sin, cos, 0) * 1.1f;
            // The cloth begins a quarter of the way out, 1.875 from the hub, and runs to the tip,
            // leaving the inner arm bare.
            model
                .Paint(Color.Hex(0xF6F1E6), 0.02f)
                .Leaf(hub + (tip - hub) * 0.25f, hub + (tip - hub) * 0.25f + across, tip + across, tip);
        }
    }
}
