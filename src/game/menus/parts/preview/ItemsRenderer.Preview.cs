/*
 * Animates a preview slot by running one looping tween sequence over its camera's field of view
 * and its model root's position, while the yaw comes separately from OnUpdate. Starting goes
 * through the stop method first, so a slot holds at most one running sequence. Both rely on the
 * base poses and the sequence array that Initialize fills.
 */
namespace UI.Parts;

public sealed partial class ItemsRenderer
{
    const float ZoomSeconds = 4f;
    const float FirstDriftSeconds = 7f;
    const float SecondDriftSeconds = 14f;
    const float Pause = 1f;

    /// <summary>Loops a slow zoom and drift of the slot's camera and model while it turns, when the slot has one.</summary>
    public void StartPreviewAnimation(int index)
    {
        // Runs before the checks, so a slot whose animation is disabled still loses its old
        // sequence.
        KillZoomSequence(index);
        if (
            index >= previewAnimationEnabled.Length
            || !previewAnimationEnabled[index]
            || index >= previewAnimationDatas.Length
            || index >= itemsRotation.Length
            || index >= zoomSequence.Length
        )
            return;
        PreviewAnimationData data = previewAnimationDatas[index];
        SceneObject root = itemsRotation[index];
        var camera = RenderCameras[index];
        Vector3 basePosition = itemRotationBasePosition[index];
        // One pass lasts 40 seconds: 4+1+7+1+14+1+7+1+4. Both offsets count from the base
        // position, so the second drift does not add to the first.
        zoomSequence[index] = Tween
            .Sequence()
            .Append(Tween.Value(camera.FieldOfView, data.zoomedFOV, ZoomSeconds, fov => camera.FieldOfView = fov))
            .AppendInterval(Pause)
            .Append(root.TweenLocalPosition(basePosition + data.firstStepOffset, FirstDriftSeconds))
            .AppendInterval(Pause)
            .Append(root.TweenLocalPosition(basePosition + data.secondStepOffset, SecondDriftSeconds))
            .AppendInterval(Pause)
            .Append(root.TweenLocalPosition(basePosition, FirstDriftSeconds))
            .AppendInterval(Pause)
            .Append(Tween.Value(data.zoomedFOV, data.startFOV, ZoomSeconds, fov => camera.FieldOfView = fov))
            .Eased(Ease.InOutQuad)
            .Looped()
            .For(root);
    }

    /// <summary>Stops the slot's preview animation, when it ever started, and puts root and camera back.</summary>
    public void KillZoomSequence(int index)
    {
        // Before Initialize the array is empty, so this returns without touching the pose.
        if (index < 0 || index >= zoomSequence.Length || zoomSequence[index] is not { } sequence)
            return;
        sequence.Kill();
        itemsRotation[index].LocalPosition = itemRotationBasePosition[index];
        // The sequence never turns the root; this undoes the yaw that OnUpdate added.
        itemsRotation[index].LocalRotation = itemRotationBaseRotation[index];
        RenderCameras[index].FieldOfView = cameraBaseFOV[index];
    }
}
