/*
 * Builds the snowy valley scene by handing Arena.Build one look, a relief function and two
 * callbacks, for the scenery near the lane and for the skyline. The callbacks add pines, rocks,
 * drifts, houses and mountains to the ModelBuilder through Props and two local helpers. Pines,
 * rocks and the distant houses ask Arena.Height for the ground with the same Look and Relief that
 * Arena.Build receives; with another pair they would float or sink.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>The snowy pass: a trodden lane in a white valley of snowy pines, chalets and steep icy peaks.</summary>
static class SnowyPass
{
    public const string Scene = "SnowyPass";

    /// <summary>
    /// One white is shared by pines, drifts, roofs and peaks, so that a change to it keeps them
    /// matched.
    /// </summary>
    static readonly Color Snow = Color.Hex(0xF4F8FC);

    /// <summary>
    /// The callbacks read Leaves, LeavesLight, Bark and Rock back from here, and Far and Farther
    /// colour the two rows of mountains, so the palette is set in this one place.
    /// </summary>
    static readonly ArenaLook Look = new(Scene, 505)
    {
        SunHeight = 24f,
        SunBearing = -130f,
        Sun = new(1f, 0.94f, 0.86f),
        SkyLight = new(0.62f, 0.72f, 0.92f),
        GroundLight = new(0.7f, 0.74f, 0.82f),
        Zenith = Color.Hex(0x3A6AB0),
        Sky = Color.Hex(0xA4C8E8),
        Horizon = Color.Hex(0xE6EEF6),
        Cloud = Color.Hex(0xF4F6FA),
        Clouds = 0.6f,
        HazeDistance = 340f,
        Lane = Color.Hex(0xE2E8EE),
        LaneStripe = Color.Hex(0xD6DEE6),
        Ground = Color.Hex(0xE8EEF4),
        GroundHigh = Color.Hex(0xFAFCFE),
        Leaves = Color.Hex(0x2C5A48),
        LeavesLight = Color.Hex(0x3E7460),
        Bark = Color.Hex(0x4E3A2C),
        Rock = Color.Hex(0x7C8492),
        Far = Color.Hex(0x8CA4C4),
        Farther = Color.Hex(0xA8BCD8),
        Banners = [Color.Hex(0xE5533D), Color.Hex(0x1E5468), Color.Hex(0xFFB627)],
        Motes = new(Color.Hex(0xFFFFFF), 0.06f, 60f, -0.6f, Flakes: true),
    };

    /// <summary>
    /// Relief adds 0.35 for each unit away from the middle on either side: before the noise it
    /// gives 4 at x = 0, 11 at x = 20 and 39 at x = 100.
    /// </summary>
    [Resource("Bundles/arena_snow/" + Scene)]
    static IEnumerable<SceneObject> Build() => Arena.Build(Look, Relief, Scenery, Skyline);

    // A valley whose sides climb steeply.
    static float Relief(float x, float z) => 4f + MathF.Abs(x) * 0.35f + 10f * Noise.At(x / 30f, z / 30f, 13, 3);

    static void Scenery(ModelBuilder model)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (int i = 0; i < 15; i++)
            {
                float z = model.Between(-6f, 100f);
                // The side is a factor of the whole distance, so both sides mirror one range: 3 to
                // 20 beyond the lane's edge, which keeps the lane free.
                float x = side * (Arena.LaneHalfWidth + model.Between(3f, 20f));
                // The pine is sunk by 0.2 because the ground slopes, and the trunk's lower side
                // would otherwise hang in the air.
                Props.Pine(
                    model,
                    new Vector3(x, Arena.Height(Look, x, z, Relief) - 0.2f, z),
                    model.Between(1.1f, 1.9f),
                    Look.Leaves,
                    Look.LeavesLight,
                    Look.Bark,
                    Snow
                );
            }
            for (int i = 0; i < 5; i++)
            {
                float z = model.Between(5f, 80f);
                float x = side * (Arena.LaneHalfWidth + model.Between(1f, 6f));
                Props.Rock(
                    model,
                    new Vector3(x, Arena.Height(Look, x, z, Relief), z),
                    model.Between(0.6f, 1.4f),
                    Look.Rock
                );
                // The drift is moved 1.5 outwards and 2 onwards from its rock so that it does not
                // cover it.
                Drift(model, new Vector3(x + side * 1.5f, Arena.Height(Look, x, z, Relief), z + 2f));
            }
        }
        Chalet(model, new Vector3(18, 2f, -6), -25f);
    }

    static void Drift(ModelBuilder model, Vector3 at) =>
        model
            .Smooth(30)
            .Paint(Color.Hex(0xDCE6F0), Snow, 0.02f)
            .Jitter(0.08f)
            .Icosphere(at, new Vector3(1.6f, 0.45f, 1.1f), 1)
            .Jitter(0f)
            .Smooth(0);

    static void Chalet(ModelBuilder model, Vector3 at, float yaw)
    {
        Props.House(model, at, yaw, new Vector3(7, 3.4f, 6), Color.Hex(0x7A4E30), Snow, Color.Hex(0x3A2616));
        // The lantern's offset is not turned with the house, so after a change of yaw it must be
        // checked against the walls, which reach 3.5 and 3 from the middle.
        Props.Lantern(model, at + new Vector3(-4, 0, -3), 1.8f, Color.Hex(0xFFD27A));
    }

    static void Skyline(ModelBuilder model)
    {
        // No strip is kept open here, so pines also close the far end of the lane; they are larger
        // than those beside it, to read at a distance.
        for (int i = 0; i < 40; i++)
        {
            float x = model.Between(-120f, 120f);
            float z = model.Between(100f, 190f);
            Props.Pine(
                model,
                new Vector3(x, Arena.Height(Look, x, z, Relief) - 0.5f, z),
                model.Between(2.2f, 3.2f),
                Look.Leaves,
                Look.LeavesLight,
                Look.Bark,
                Snow
            );
        }
        for (int i = 0; i < 3; i++)
            Props.House(
                model,
                new Vector3(-40 + i * 11f, Arena.Height(Look, -40 + i * 11f, 130, Relief), 130 + i * 4f),
                10f * i,
                new Vector3(7, 4, 6),
                Color.Hex(0x8A5A3A),
                Snow,
                Color.Hex(0x3A2616)
            );
        // The nearer row is 140 to 190 high.
        foreach (
            var (x, z, h) in new[] { (-170f, 260f, 140f), (-60f, 330f, 190f), (70f, 310f, 170f), (180f, 270f, 150f) }
        )
            Props.Mountain(model, new Vector3(x, 0, z), 85f, h, Look.Far, Snow);
        // The farther row is 210 to 260 high and wider, so its peaks can show above the nearer
        // ones, in a paler blue.
        foreach (var (x, z, h) in new[] { (-120f, 480f, 230f), (40f, 500f, 260f), (200f, 470f, 210f) })
            Props.Mountain(model, new Vector3(x, 0, z), 110f, h, Look.Farther, Snow);
    }
}
