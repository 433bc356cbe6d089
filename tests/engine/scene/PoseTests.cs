/*
 * Fixes the conventions of space: the handedness, the signs and ranges of angles, and how parents
 * and anchors decide a pose. Objects are made directly with new and need no scene or frames, so
 * these are plain facts without the engine fixture. Most comparisons go through AssertNear,
 * because rotations and scales leave small rounding errors.
 */
using CsCheck;

namespace Quiverhall.Engine.Tests;

public class PoseTests
{
    [Fact]
    public void Space_is_left_handed_with_z_down_the_range()
    {
        AssertNear(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        AssertNear(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // Looking right and equally far up is a pitch of -45 degrees, which reads as 315, and a
        // yaw of 90.
        AssertNear(new Vector3(315, 90, 0), Quaternion.LookRotation(new Vector3(1, 1, 0)).EulerAngles);
    }

    [Fact]
    public void Euler_angles_describe_the_same_rotation_within_0_to_360() =>
        Gen.Select(Gen.Int[-720, 720], Gen.Int[-720, 720], Gen.Int[-720, 720])
            .Sample(
                (x, y, z) =>
                {
                    var rotation = Quaternion.Euler(x, y, z);
                    Vector3 angles = rotation.EulerAngles;
                    Assert.All([angles.X, angles.Y, angles.Z], angle => Assert.True(angle is >= 0f and < 360f));
                    // Compares a turned vector rather than the angles, since different triples can
                    // describe one rotation.
                    AssertNear(rotation * new Vector3(1, 2, 3), Quaternion.Euler(angles) * new Vector3(1, 2, 3), 0.01f);
                }
            );

    [Fact]
    public void Angles_that_are_read_and_rewritten_every_frame_do_not_drift()
    {
        var camera = new SceneObject { EulerAngles = new Vector3(-3.3f, 359.9f, 0) };
        Vector3 first = camera.EulerAngles;
        for (int frame = 0; frame < 10_000; frame++)
            camera.EulerAngles = camera.EulerAngles;
        // Equality is exact on purpose: even a tiny error for each rewrite would add up over
        // 10,000 frames.
        Assert.Equal(first, camera.EulerAngles);
    }

    [Fact]
    public void A_new_parent_keeps_the_world_pose_and_then_carries_the_child()
    {
        var target = new SceneObject
        {
            Position = new(0, 1, 30),
            EulerAngles = new(0, 40, 10),
            LocalScale = new(2),
        };
        var arrow = new SceneObject { Position = new(0.2f, 1.1f, 29.5f), EulerAngles = new(5, 0, 0) };

        // The target is turned and doubled in size, so the arrow's local pose must change to keep
        // its world pose. Its world scale of 1 becomes a local 0.5.
        arrow.SetParent(target);
        target.Position += Vector3.Right;

        AssertNear(new Vector3(1.2f, 1.1f, 29.5f), arrow.Position);
        AssertNear(Quaternion.Euler(5, 0, 0) * Vector3.Forward, arrow.Forward);
        AssertNear(Vector3.One, arrow.WorldScale);
    }

    [Fact]
    public void Rectangles_follow_their_anchors_and_have_world_positions()
    {
        var screen = new RectObject { SizeDelta = new(1000, 2000), LocalScale = new(0.005f) };
        var bar = new RectObject
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(-80, 200),
        };
        screen.With(bar);
        // The anchors span the full width but no height: 1000 - 80 = 920 wide, and 0 + 200 = 200
        // high.
        Assert.Equal(new Vector2(920, 200), bar.Size);
        // The top edge is 1000 above the middle of the screen, and 1000 * 0.005 = 5.
        AssertNear(new Vector3(0, 5, 0), bar.Position);

        screen.Width = 500;
        bar.Position = new Vector3(0, -2, 0);
        Assert.Equal(420, bar.Width);
        // World -2 is -2 / 0.005 = -400 from the middle. The anchor sits at 1000, so the offset is
        // -1400.
        AssertNear(new Vector3(0, -1400, 0), bar.AnchoredPosition.WithZ(0), 0.01f);
    }

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}");
}
