using Gameplay;
using Gameplay.Commands;
using Gameplay.UI;
using Quiverhall.Engine.Graphics;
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
    const float ZoomedFieldOfView = 5;
    const float Pan = 60;

    /// <summary>The room left round the bow at the closest zoom and the furthest pan, as a share of the frame.</summary>
    const float Margin = 0.06f;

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
            // The held bow hides its own string for the one that bends with the draw; the copy has only its own.
            copy.FindDeepChild(BowSpawner.StringNode)?.SetActive(true);
        }
        itemRotationBasePosition = bow.LocalPosition;
        baseFOV = cam.FieldOfView;
        FrameBow();
        StartPreviewAnimation();
    }

    /// <summary>
    /// Stands the camera back so that the whole bow, and the hand when it shows, stays in the frame at the closest zoom
    /// and either pan, whichever way the bow has turned.
    /// </summary>
    void FrameBow()
    {
        if (!Matrix4x4.Invert(Owner.WorldMatrix, out Matrix4x4 toRig))
            return;
        float top = float.MinValue,
            bottom = float.MaxValue,
            radius = 0;
        var parts = bow.GetAllInChildren<MeshRenderer>();
        if (hand.IsActive)
            parts.AddRange(hand.GetAllInChildren<MeshRenderer>());
        foreach (var part in parts)
        {
            if (part.MeshFor(null) is not { } mesh)
                continue;
            Matrix4x4 pose = part.Pose * toRig;
            Bounds box = mesh.Bounds;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 4) == 0 ? box.Min.Z : box.Max.Z
                );
                Vector3 point = Vector3.Transform(local, pose) - itemRotationBasePosition;
                top = MathF.Max(top, point.Y);
                bottom = MathF.Min(bottom, point.Y);
                radius = MathF.Max(radius, new Vector2(point.X, point.Z).Length());
            }
        }
        if (top < bottom)
            return;
        float aspect = cam.Target is null ? 1f : cam.Aspect;
        float halfHeight = MathF.Max((top - bottom) / 2 + Pan, radius / aspect) * (1 + Margin);
        float distance = halfHeight / MathF.Tan(float.DegreesToRadians(ZoomedFieldOfView) / 2);
        float depth = MathF.Max(radius, (top - bottom) / 2) + Pan;
        cam.Owner.LocalPosition = itemRotationBasePosition + new Vector3(0, (top + bottom) / 2, -distance);
        cam.Near = MathF.Max(distance - 2 * depth, 0.1f);
        cam.Far = distance + 2 * depth;
    }

    public void StartPreviewAnimation()
    {
        KillZoomSequence();
        var start = itemRotationBasePosition;
        Tween Move(Vector3 to, float seconds) => bow.TweenLocalPosition(to, seconds).Eased(Ease.InOutQuad);
        Tween Zoom(float to, float seconds) =>
            Tween.To(() => cam.FieldOfView, value => cam.FieldOfView = value, to, seconds).Eased(Ease.InOutQuad);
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
        if (zoomSequence is null)
            return;
        zoomSequence.Kill();
        zoomSequence = null;
        bow.LocalPosition = itemRotationBasePosition;
        cam.FieldOfView = ResetFieldOfView;
    }

    protected override void OnUpdate()
    {
        var turn = Quaternion.Euler(0, TurnDegreesPerSecond * Clock.Delta, 0);
        bow.LocalRotation *= turn;
        hand.LocalRotation *= turn;
    }

    protected override void OnDisable() => KillZoomSequence();
}
