namespace UI.Controls;

/// <summary>Spins its object in the plane of the screen.</summary>
public class RotatingComponent : Behaviour
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    public float speed = 90;

    protected override void OnUpdate() => Owner.Rotate(new Vector3(0, 0, speed * Clock.Delta));
}
