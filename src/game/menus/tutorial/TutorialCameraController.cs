/*
 * Films a turning copy of the player's bow in a loop of zooms and slow moves. Spawn comes first:
 * it fills the rig, notes the bow's position and the camera's field of view, and hands over to
 * StartPreviewAnimation, whose loop returns to both values. OnUpdate turns the bow and the hand by
 * itself, outside the sequence. KillZoomSequence ends the loop and resets position and view, also
 * when the behaviour is disabled.
 */
using Gameplay;
using Gameplay.Commands;
using Gameplay.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Entry;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Game.Presentation;

namespace Quiverhall.Game.Tutorial;

/// <summary>The small camera rig that films a copy of the player's bow, turning, for the bow's introduction.</summary>
public class TutorialCameraController : Behaviour
{
    const float TurnDegreesPerSecond = 60;
    const float ResetFieldOfView = 60;

    public required Camera cam;

    /// <summary>A hand, shown with the short bow.</summary>
    public required SceneObject hand;

    /// <summary>Where the bow's copy is placed.</summary>
    public required SceneObject bow;

    SceneObject? cameraTransform;
    Sequence? zoomSequence;
    Vector3 itemRotationBasePosition;
    float baseFOV;

    protected override void OnCreate() => cameraTransform = Owner;

    /// <summary>Places a copy of the bow that the player holds in the rig, and starts the preview.</summary>
    public void Spawn(SceneObject? heldBow)
    {
        foreach (var child in bow.Children.ToList())
            child.Destroy();
        if (heldBow is not null)
        {
            var copy = heldBow.Copy(bow);
            copy.LocalPosition = Vector3.Zero;
            copy.LocalScale = Vector3.One;
            copy.LocalRotation = Quaternion.Identity;
            copy.FindDeepChild("AttachmentPoint_Hand")?.SetActive(false);
        }
        itemRotationBasePosition = bow.LocalPosition;
        baseFOV = cam.FieldOfView;
        StartPreviewAnimation();
    }

    public void StartPreviewAnimation()
    {
        // A sequence still running would drive the same position and field of view as the new one.
        KillZoomSequence();
        var start = itemRotationBasePosition;
        Tween Move(Vector3 to, float seconds) => bow.TweenLocalPosition(to, seconds).Eased(Ease.InOutQuad);
        Tween Zoom(float to, float seconds) =>
            Tween.To(() => cam.FieldOfView, value => cam.FieldOfView = value, to, seconds).Eased(Ease.InOutQuad);
        // One round takes 40 seconds: 4+1+7+1+14+1+7+1+4. The middle move takes 14 seconds because
        // it covers 120 units, from +60 to -60, against 60 for its neighbours. Bow and view end
        // where they began, so the loop repeats without a jump.
        zoomSequence = Tween
            .Sequence()
            .Append(Zoom(5, 4))
            .AppendInterval(1)
            .Append(Move(start + new Vector3(0, 60, 0), 7))
            .AppendInterval(1)
            .Append(Move(start + new Vector3(0, -60, 0), 14))
            .AppendInterval(1)
            .Append(Move(start, 7))
            .AppendInterval(1)
            .Append(Zoom(baseFOV, 4))
            .Looped()
            .For(bow);
    }

    public void KillZoomSequence()
    {
        // With no preview running, the saved position may never have been set, so the rig is left
        // alone.
        if (zoomSequence is null)
            return;
        zoomSequence.Kill();
        zoomSequence = null;
        bow.LocalPosition = itemRotationBasePosition;
        cam.FieldOfView = ResetFieldOfView;
    }

    protected override void OnUpdate()
    {
        // Scaled by frame time: 0.02 seconds give 1.2 degrees, a full turn takes 6 seconds.
        var turn = Quaternion.Euler(0, TurnDegreesPerSecond * Clock.Delta, 0);
        bow.LocalRotation *= turn;
        hand.LocalRotation *= turn;
    }

    protected override void OnDisable() => KillZoomSequence();
}
