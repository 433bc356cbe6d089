/*
 * Turns drags into vertical camera moves between minCameraPos and maxCameraPos. OnDrag moves the
 * camera and gathers the latest changes in viewport height, OnRelease averages them into a fling
 * speed, and OnUpdate spends that speed while nothing is pressed.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Game.Progression;

/// <summary>Moves the map's camera up and down with a drag, and lets a fling glide on until it slows to nothing.</summary>
public class CameraScroll : Behaviour, IPressHandler, IDragHandler
{
    const int SpeedSamples = 20;
    const float Damping = 0.92f;
    const float CameraDepth = -10;

    public Camera? scrollCamera;
    public float scrollSpeed = -1050;
    public float resetDragAt = 0.001f;
    public float maxCameraPos;
    public float minCameraPos;
    public Vector3 cameraPosition;

    bool touch;
    float averageDragSpeed;
    Vector2 prevViewportPos;
    readonly List<float> averageSpeed = [];

    public bool IsTouched => touch;

    public float AverageDragSpeed => averageDragSpeed;

    public void OnPress(PointerEvent pointer)
    {
        prevViewportPos = ToViewport(pointer.Position);
        touch = true;
    }

    public void OnRelease(PointerEvent pointer)
    {
        touch = false;
        // A tap without a drag leaves no samples, on which Average would throw; its 0 also ends a
        // glide still under way.
        averageDragSpeed = averageSpeed.Count > 0 ? averageSpeed.Average() : 0;
        averageSpeed.Clear();
    }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        var position = ToViewport(pointer.Position);
        float change = position.Y - prevViewportPos.Y;
        averageSpeed.Add(change);
        // With the default negative speed the camera moves against the finger: a change of 0.1 at
        // a Clock.Delta of 0.02 gives -2.1.
        MoveCamera(change * Clock.Delta * scrollSpeed);
        if (averageSpeed.Count > SpeedSamples)
            averageSpeed.RemoveAt(0);
        prevViewportPos = position;
    }

    public void OnEndDrag(PointerEvent pointer) { }

    protected override void OnUpdate()
    {
        if (touch)
            return;
        if (MathF.Abs(averageDragSpeed) > resetDragAt)
        {
            MoveCamera(averageDragSpeed * Clock.Delta * scrollSpeed);
            // Applied once per update: with the default threshold of 0.001, a fling of 0.01 falls
            // below it after 28 updates.
            averageDragSpeed *= Damping;
        }
        else
            averageDragSpeed = 0;
    }

    void MoveCamera(float amount)
    {
        if (scrollCamera is null)
            return;
        // Only the height is read from the camera; X comes from cameraPosition, so a change to the
        // camera's own X is overwritten at the next move.
        float height = Maths.Clamp(scrollCamera.Owner.Position.Y + amount, minCameraPos, maxCameraPos);
        scrollCamera.Owner.Position = new Vector3(cameraPosition.X, height, CameraDepth);
        cameraPosition = cameraPosition with { Y = height, Z = CameraDepth };
    }

    Vector2 ToViewport(Vector2 screen) =>
        scrollCamera is null ? screen / Display.Size : scrollCamera.ScreenToViewport(new Vector3(screen, 0)).XY;
}
