/*
 * Checks the match's cameras: where they stand, how they move, which one is on, how the bow hangs
 * on the overlay and how the skill-shot camera orbits. Rig builds a controller with a main camera,
 * an overlay beneath it and a disabled spectator camera. Timed movements run over engine frames,
 * so the tests start one and then let time pass with Run or Step before they look at the result.
 */
using Modes;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Cameras;

namespace Quiverhall.Game.Tests;

public class CameraRigTests : EngineTest
{
    static CameraController Rig()
    {
        var main = SceneObject.Spawn("main");
        var overlay = SceneObject.Spawn("overlay", main);
        var spectator = SceneObject.Spawn("spectator");
        var follow = SceneObject.Spawn("follow");
        // The rig reads the match's references from the container that the match scene always has.
        SceneObject.Spawn("systems").Add<Quiverhall.Game.Match.GameDIContainer>();
        return SceneObject
            .Spawn("rig")
            .Add(
                new CameraController
                {
                    MainCamera = main.Add<Camera>(),
                    SpectatorCamera = spectator.Add(new Camera { Enabled = false }),
                    CameraObject = main,
                    CameraOrtho = overlay.Add<Camera>(),
                    arrowCameraController = follow.Add<ArrowCameraController>(),
                }
            );
    }

    [IsolatedFact]
    public void TheOpponentsEntriesStandInTheirPlaceLookingAsThePlayerDoes()
    {
        CameraController rig = Rig();
        var positions = new GameModePositionData();
        positions.hostPlayerSetup.myPlayerOffsetRotation = new Vector3(3, 0, 0);
        rig.SelectCameraSetup(true, positions, new Vector3(-2, 1.8f, 0), new Vector3(2, 1.8f, 0));
        // The position comes from the last argument and the rotation from the player's own entry.
        // The spectator stands 0.125 nearer the middle and 0.1 higher than the opponent, and the
        // centre is the midpoint of -2 and 2.
        Assert.Equal(new Vector3(2, 1.8f, 0), rig.currentPlayerSetup.opponentOffsetPosition);
        Assert.Equal(new Vector3(3, 0, 0), rig.currentPlayerSetup.opponentOffsetRotation);
        Assert.Equal(new Vector3(1.875f, 1.9f, 0), rig.spectatorPosition);
        Assert.Equal(new Vector3(0, 1.8f, 0), rig.GetCombackPosition(comebackToMyPlayer: false, goToCenter: true));
    }

    [IsolatedFact]
    public void AMoveOfNoTimeOrToWhereItIsIsTakenAtOnce()
    {
        CameraController rig = Rig();
        var thing = SceneObject.Spawn("thing");
        Assert.Equal(0f, rig.MakeCameraMovement(thing, new Vector3(1, 2, 3), new Vector3(0, 10, 0), 0f));
        Assert.Equal(new Vector3(1, 2, 3), thing.LocalPosition);
        // The returned value is the time the move takes. Here only the rotation differs, and since
        // the position is already reached, the 0.5 s is ignored and the turn is made at once.
        Assert.Equal(0f, rig.MakeCameraMovement(thing, new Vector3(1, 2, 3), new Vector3(0, 20, 0), 0.5f));
        Assert.Equal(20f, thing.LocalEulerAngles.Y, 3);
        Assert.Equal(0.5f, rig.MakeCameraMovement(thing, Vector3.Zero, Vector3.Zero, 0.5f));
        Run(0.6f);
        Assert.Equal(Vector3.Zero, thing.LocalPosition);
    }

    /// <summary>A view a little below the level reads back near 360 degrees; its moves still turn the short way.</summary>
    [IsolatedTheory]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(-2.5f, -2.5f)]
    [InlineData(2.5f, -2.5f)]
    public void AMoveTurnsTheShortWayFromAnAngleBelowTheLevel(float from, float to)
    {
        CameraController rig = Rig();
        var view = SceneObject.Spawn("view");
        view.LocalEulerAngles = new Vector3(from, 0, 0);
        // An angle of -2.5 reads back as 357.5, so blending the plain numbers to 2.5 would sweep
        // 355 degrees and tip the view over. The changed position matters too, since without it
        // the move would be made at once.
        rig.MakeCameraMovement(view, new Vector3(0, 0, 1), new Vector3(to, 0, 0), 0.5f);
        for (int frame = 0; frame < 40; frame++)
        {
            Step();
            // An up component of 0.99 allows a lean of about 8 degrees, more than the 2.5 that a
            // short turn needs.
            Assert.True(view.Up.Y > 0.99f, $"Frame {frame}: the view leans to {view.Up}.");
        }
        // A quaternion and its negative are the same rotation, hence the absolute value.
        float reached = MathF.Abs(Quaternion.Dot(Quaternion.Euler(new Vector3(to, 0, 0)), view.LocalRotation));
        Assert.True(reached > 0.9999f, $"The move ended at {view.LocalEulerAngles}.");
    }

    [IsolatedFact]
    public void SwitchingTheViewKeepsBothCamerasOffWhenTheyWereOff()
    {
        CameraController rig = Rig();
        rig.SetCameraState(false);
        // The chosen view is remembered while both cameras are off and takes effect when they are
        // switched on.
        rig.SetCameraView(true);
        Assert.False(rig.MainCamera.Enabled || rig.SpectatorCamera.Enabled);
        rig.SetCameraState(true);
        Assert.True(rig.SpectatorCamera.Enabled && !rig.MainCamera.Enabled);
        rig.SetCameraView(false);
        Assert.True(rig.MainCamera.Enabled && !rig.SpectatorCamera.Enabled);
    }

    [IsolatedFact]
    public void TheBowLeavesTheOverlayAtOnceAndHangsOnItAfterTwiceTheMove()
    {
        CameraController rig = Rig();
        rig.SelectCameraSetup(true, new GameModePositionData(), new Vector3(-2, 1.8f, 0), new Vector3(2, 1.8f, 0));
        var old = SceneObject.Spawn("old", rig.CameraOrtho.Owner);
        var bow = SceneObject.Spawn("bow");
        rig.AnimationObserveOpponent(bow, 0.5f);
        Assert.Null(old.Parent);
        Assert.Equal(new Vector3(-2, 1.8f, 0), old.Position);
        // Twice the move of 0.5 s is 1 s, so the bow is still loose at 0.9 and attached at 1.1.
        Run(0.9f);
        Assert.NotSame(rig.CameraOrtho.Owner, bow.Parent);
        Run(0.2f);
        Assert.Same(rig.CameraOrtho.Owner, bow.Parent);
    }

    [IsolatedFact]
    public void The_skill_shot_camera_swings_onto_its_circle_then_orbits_faster_looking_at_the_aim_point()
    {
        var rig = SceneObject.Spawn("skill shot rig");
        var point = SceneObject.Spawn("aim point", rig);
        point.LocalPosition = new(0, 0, 10);
        var eye = SceneObject.Spawn("eye", rig);
        eye.LocalPosition = new(0, 1, -5);
        var camera = rig.Add(
            new Quiverhall.Game.Match.Cameras.SkillShotAnimationCamera
            {
                pointOfLookAt = point,
                cameraTransform = eye,
                distanceFromDart = 2,
            }
        );
        camera.StartAnimation(delay: 0.2f, animationTime: 0.5f);
        // The delay of 0.2 and the swing of 0.5 end at 0.7: after 0.1 the orbit has not begun,
        // after 0.8 it has.
        Run(0.1f);
        Assert.False(camera.rotate);
        Run(0.7f);
        Assert.True(camera.rotate);
        Assert.Equal(0, point.LocalPosition.Z, 3);
        List<float> angles = [];
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(2, new Vector2(eye.LocalPosition.X, eye.LocalPosition.Y).Length(), 3);
            Assert.Equal(-3.6f, eye.LocalPosition.Z, 3);
            var look = Vector3.Normalize(point.Position - eye.Position);
            Assert.True(Vector3.Dot(look, eye.Forward) > 0.999f);
            // Four samples, half a second apart, give the three differences that are compared
            // below.
            angles.Add(camera.timeForRotation);
            Run(0.5f);
        }
        // The orbit speeds up: each half second turns further than the one before.
        var turns = angles.Zip(angles.Skip(1), (a, b) => b - a).ToList();
        Assert.True(turns[1] > turns[0] && turns[2] > turns[1], string.Join(" ", turns));
    }
}
