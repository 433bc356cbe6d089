/*
 * Builds the scenes of two shooting ranges, each from an ArenaLook and two callbacks that
 * Arena.Build receives: one adds scenery along the lane, the other adds the distant skyline. Both
 * callbacks draw into a ModelBuilder through Props and the local helpers for bales, tents, bunting
 * and a big wheel. Trees, practice targets and the distant tents take their height from
 * Arena.Height, with the same look and the same null relief that Arena.Build gets, so the two must
 * be changed together. The lesson range also appends separate objects for its spare targets.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>The lesson range, a fenced training ground with straw bales, and the skill-shot fairground with its tents.</summary>
static class Ranges
{
    /// <summary>
    /// The scene names are constants because they are used twice, in the look and in the resource
    /// path, where an attribute accepts nothing else.
    /// </summary>
    public const string Lessons = "LessonRange";
    public const string SkillShot = "SkillShotRange";

    /// <summary>
    /// Leaves, LeavesLight, Bark and the other colours read below but not set here come from
    /// ArenaLook's own defaults.
    /// </summary>
    static readonly ArenaLook LessonLook = new(Lessons, 707)
    {
        SunHeight = 36f,
        Lane = Color.Hex(0x84C050),
        LaneStripe = Color.Hex(0x78B446),
        Banners = [Color.Hex(0x5BC24C), Color.Hex(0xFFB627), Color.Hex(0x3D9BE9)],
    };

    static readonly ArenaLook FairLook = new(SkillShot, 808)
    {
        SunHeight = 26f,
        SunBearing = -135f,
        Sun = new(1f, 0.86f, 0.66f),
        Horizon = Color.Hex(0xFBE0B8),
        Clouds = 0.3f,
        Lane = Color.Hex(0x7AB44A),
        LaneStripe = Color.Hex(0x6EA842),
        Banners = [Color.Hex(0xE5533D), Color.Hex(0xFFF4DC), Color.Hex(0xB05CF0), Color.Hex(0xFFB627)],
    };

    /// <summary>
    /// Concat is lazy, so the practice targets are made only when the sequence is walked, and
    /// walking it again makes new ones.
    /// </summary>
    [Resource("Bundles/arena_meadow/" + Lessons)]
    static IEnumerable<SceneObject> Lesson() =>
        Arena.Build(LessonLook, null, LessonScenery, LessonSkyline).Concat(PracticeTargets());

    /// <summary>
    /// Spare bosses on their easels down the training ground, so that the range reads as one before the lesson sets up
    /// its own target in the middle. They are scenery, which nothing collides with: bare straw, with no face to aim at,
    /// and on the left, clear of the lesson's lane and of the training rival's, so that the target that a lesson speaks
    /// of is never in doubt.
    /// </summary>
    static IEnumerable<SceneObject> PracticeTargets()
    {
        // Both x values are negative, which keeps the pair on the left; the third number is the
        // turn in degrees.
        foreach (var (x, z, turn) in new[] { (-7.5f, 30f, 12f), (-6.5f, 50f, 8f) })
        {
            var stand = new SceneObject("PracticeTarget");
            var easel = BossModels.Easel(TargetTemplates.EaselBar, TargetTemplates.BossRadius).ToObject("Easel");
            // With keepWorldPose off, the part keeps its pose relative to the stand, so placing
            // and turning the stand at the end carries both parts along.
            easel.SetParent(stand, keepWorldPose: false);
            var face = BossModels.BareBoss(TargetTemplates.BossRadius).ToObject("Boss");
            face.SetParent(stand, keepWorldPose: false);
            // The centre is one radius above the easel's bar plus 0.04, so the lower edge of the
            // boss clears the bar by 0.04 whatever the radius is; -0.12 brings it to the front of
            // the easel.
            face.LocalPosition = new Vector3(0, TargetTemplates.EaselBar + TargetTemplates.BossRadius + 0.04f, -0.12f);
            face.LocalRotation = Quaternion.Euler(-8f, 0, 0);
            // The same look and null relief as in Lesson are passed, so that the stand meets the
            // ground.
            stand.LocalPosition = new Vector3(x, Arena.Height(LessonLook, x, z, null), z);
            stand.LocalRotation = Quaternion.Euler(0, turn, 0);
            yield return stand;
        }
    }

    [Resource("Bundles/arena_skillshot/" + SkillShot)]
    static IEnumerable<SceneObject> Fair() => Arena.Build(FairLook, null, FairScenery, FairSkyline, boards: false);

    static void LessonScenery(ModelBuilder model)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Bales stand every 12 from z = 8 to 56, and i % 2 sets every other one 1.6 further
            // out, so they lie staggered along the lane.
            for (int i = 0; i < 5; i++)
                Bale(model, new Vector3(side * (Arena.LaneHalfWidth + 2.5f + (i % 2) * 1.6f), 0.15f, 8f + i * 12f));
            for (int i = 0; i < 6; i++)
            {
                float z = 15f + i * 14f;
                // x is drawn before the tree is placed because the ground height depends on it.
                // Measuring from the lane's half width keeps the trees clear if the lane is
                // widened.
                float x = side * (Arena.LaneHalfWidth + model.Between(7f, 14f));
                Props.BroadTree(
                    model,
                    new Vector3(x, Arena.Height(LessonLook, x, z, null), z),
                    model.Between(1.1f, 1.5f),
                    LessonLook.Leaves,
                    LessonLook.LeavesLight,
                    LessonLook.Bark
                );
            }
        }
        Props.House(
            model,
            new Vector3(-15, 0.15f, -5),
            25f,
            new Vector3(5, 2.8f, 4),
            Color.Hex(0xB07A48),
            Color.Hex(0x8A4A32),
            Woods.TimberDark
        );
    }

    static void Bale(ModelBuilder model, Vector3 at)
    {
        // The box is lifted by half its height, so the position passed in is the bale's underside.
        // The jitter is cleared before the ropes, which must stay straight.
        model
            .Smooth(0)
            .Paint(Woods.StrawDark, Woods.Straw, 0.05f)
            .Jitter(0.03f)
            .Box(at + new Vector3(0, 0.45f, 0), new Vector3(1.4f, 0.9f, 0.9f), bevel: 0.08f)
            .Jitter(0f);
        // The band is 0.94 against the bale's 0.9, so it stands out 0.02 on each face instead of
        // vanishing inside.
        model.Paint(Woods.Rope).Box(at + new Vector3(-0.35f, 0.45f, 0), new Vector3(0.05f, 0.94f, 0.94f));
        model.Paint(Woods.Rope).Box(at + new Vector3(0.35f, 0.45f, 0), new Vector3(0.05f, 0.94f, 0.94f));
    }

    static void LessonSkyline(ModelBuilder model)
    {
        for (int i = 0; i < 22; i++)
        {
            float x = model.Between(-110f, 110f);
            float z = model.Between(110f, 190f);
            // Trees within 14 of the middle are dropped, not drawn again, which leaves the view
            // down the lane open. With x spread over 220, roughly 19 of the 22 remain.
            if (MathF.Abs(x) > 14f)
                Props.BroadTree(
                    model,
                    new Vector3(x, Arena.Height(LessonLook, x, z, null) - 0.5f, z),
                    model.Between(1.8f, 2.5f),
                    LessonLook.Leaves,
                    LessonLook.LeavesLight,
                    LessonLook.Bark
                );
        }
        // The hills' middles lie at -12 and their vertical radius is 36, so they show about 24
        // above zero.
        foreach (var (x, z, w) in new[] { (-140f, 330f, 120f), (0f, 350f, 130f), (150f, 330f, 120f) })
            Props.Hill(model, new Vector3(x, -12, z), new Vector3(w, 36, 50), LessonLook.Far, LessonLook.GroundHigh);
    }

    static void FairScenery(ModelBuilder model)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The tents step outwards by 2 and onwards by 16. The right side starts one banner
            // colour later, so tents that face each other differ; the remainder keeps the index in
            // range.
            for (int i = 0; i < 3; i++)
                Marquee(
                    model,
                    new Vector3(side * (Arena.LaneHalfWidth + 6f + i * 2f), 0.15f, 10f + i * 16f),
                    FairLook.Banners[(i + (side > 0 ? 1 : 0)) % FairLook.Banners.Length]
                );
            Bunting(model, side * (Arena.LaneHalfWidth + 0.6f), 0f, 60f);
            // Lanterns stand at z = 6, 18, 30, 42 and 54, beside bunting posts but 0.8 further out
            // than them.
            for (float z = 6f; z < 60f; z += 12f)
                Props.Lantern(
                    model,
                    new Vector3(side * (Arena.LaneHalfWidth + 1.4f), 0.1f, z),
                    2f,
                    Color.Hex(0xFFD27A)
                );
        }
    }

    /// <summary>A striped round tent with a flag on its peak.</summary>
    static void Marquee(ModelBuilder model, Vector3 at, Color stripe)
    {
        // The angle of a face's middle around the tent, moved to 0 to Tau, is cut into 12 wedges,
        // and even wedges take the stripe. A face at 45 degrees falls in wedge 225 / 30 = 7, which
        // is cream. The wedges match the 12 sides of the shapes below, and this paint stays in
        // force for both wall and roof.
        model
            .Smooth(0)
            .Paint(
                (middle, _) =>
                    (int)MathF.Floor((MathF.Atan2(middle.Z - at.Z, middle.X - at.X) + MathF.PI) / (MathF.Tau / 12f)) % 2
                    == 0
                        ? stripe
                        : Color.Hex(0xFFF4DC),
                0.02f
            );
        model.Cylinder(at, at + new Vector3(0, 2.2f, 0), 2.6f, 2.6f, 12);
        // The roof starts where the wall ends and is 0.3 wider, which gives it an overhang.
        model.Cone(at + new Vector3(0, 2.2f, 0), at + new Vector3(0, 4.6f, 0), 2.9f, 12);
        // The pole starts 0.1 below the roof's peak so that no gap shows.
        model
            .Paint(Woods.TimberDark)
            .Cylinder(at + new Vector3(0, 4.5f, 0), at + new Vector3(0, 5.6f, 0), 0.05f, sides: 5);
        model
            .Paint(stripe)
            .Sway(0.2f)
            .Leaf(at + new Vector3(0, 5.6f, 0), at + new Vector3(0.8f, 5.4f, 0), at + new Vector3(0, 5.15f, 0))
            .Sway(0f);
    }

    static void Bunting(ModelBuilder model, float x, float fromZ, float toZ)
    {
        for (float z = fromZ; z < toZ; z += 6f)
        {
            model
                .Smooth(0)
                .Paint(Woods.TimberDark)
                .Cylinder(new Vector3(x, 0, z), new Vector3(x, 3.2f, z), 0.06f, sides: 5);
            for (int flag = 0; flag < 6; flag++)
            {
                // Adding a half centres the flags in six equal parts of the 6 between posts, so
                // none lands on a post.
                float t = (flag + 0.5f) / 6f;
                // The sine makes the line hang: the flags nearest a post are at about 2.97 and the
                // middle ones at about 2.62.
                float sag = 3.1f - MathF.Sin(t * MathF.PI) * 0.5f;
                var top = new Vector3(x, sag, z + t * 6f);
                model.Paint(FairLook.Banners[flag % FairLook.Banners.Length], 0f).Sway(0.06f);
                model.Leaf(
                    top + new Vector3(0, 0, -0.25f),
                    top + new Vector3(0, -0.5f, 0),
                    top + new Vector3(0, 0, 0.25f)
                );
                model.Sway(0f);
            }
        }
    }

    static void FairSkyline(ModelBuilder model)
    {
        Wheel(model, new Vector3(-30, 0, 140));
        for (int i = 0; i < 6; i++)
            Marquee(
                model,
                new Vector3(-60 + i * 24f, Arena.Height(FairLook, -60 + i * 24f, 125, null), 125 + (i % 2) * 12f),
                FairLook.Banners[i % FairLook.Banners.Length]
            );
        foreach (var (x, z, w) in new[] { (-150f, 320f, 120f), (20f, 350f, 140f), (170f, 320f, 110f) })
            Props.Hill(model, new Vector3(x, -12, z), new Vector3(w, 38, 50), FairLook.Far, FairLook.GroundHigh);
    }

    static void Wheel(ModelBuilder model, Vector3 at)
    {
        // With the hub 16 up and a radius of 13, the rim comes down to 3 and the lowest cabin to
        // 1.1, so the wheel clears its base.
        var hub = at + new Vector3(0, 16, 0);
        model
            .Smooth(0)
            .Paint(Color.Hex(0xFFF4DC))
            .Beam(at + new Vector3(-6, 0, 0), hub, 0.5f)
            .Beam(at + new Vector3(6, 0, 0), hub, 0.5f);
        model.Paint(Color.Hex(0xE5533D)).Torus(hub, 13f, 0.35f, 24, 4);
        for (int i = 0; i < 12; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 12f);
            var rim = hub + new Vector3(cos, sin, 0) * 13f;
            model.Paint(Color.Hex(0xFFF4DC)).Beam(hub, rim, 0.18f);
            // The cabin is moved straight down from the rim and never turned, so it hangs upright
            // at each spoke.
            model
                .Paint(FairLook.Banners[i % FairLook.Banners.Length])
                .Box(rim + new Vector3(0, -1.2f, 0), new Vector3(1.6f, 1.4f, 1.2f), bevel: 0.15f);
        }
    }
}
