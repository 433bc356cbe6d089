/*
 * Shifts each layer by the phone's yaw times the layer's index, with full shift at 30 degrees.
 */
namespace Menu.Parallax;

/// <summary>Slides background layers sideways as the phone turns, each further than the one before.</summary>
public class GyroParallax : Behaviour
{
    const float FullTiltDegrees = 30;

    public List<SceneObject> parallaxedObjects = [];
    public float distanceBetween;

    protected override void OnUpdate()
    {
        var held = Device.Attitude;
        // The signed angle makes 350 degrees count as -10, a tilt of -0.33 instead of 1.
        float yaw = Maths.DeltaAngle(0, new Quaternion(held.X, held.Y, -held.Z, -held.W).EulerAngles.Y);
        float tilt = Math.Clamp(yaw / FullTiltDegrees, -1, 1);
        // Layer 0 is left where it stands.
        for (int i = 1; i < parallaxedObjects.Count; i++)
        {
            var layer = parallaxedObjects[i];
            layer.LocalPosition = new Vector3(-tilt * i * distanceBetween, layer.LocalPosition.Y, 0);
        }
    }
}
