namespace Quiverhall.Engine;

/// <summary>A body that moves by its own velocities every fixed step, unless it is kinematic and moved by others.</summary>
public sealed class Rigidbody : Behaviour
{
    public Vector3 Velocity;

    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 AngularVelocity;

    public bool IsKinematic;

    protected override void OnFixedStep()
    {
        if (IsKinematic)
            return;
        Owner.Position += Velocity * Clock.Delta;
        if (AngularVelocity != Vector3.Zero)
            Owner.Rotation = Quaternion.Euler(AngularVelocity * Clock.Delta) * Owner.Rotation;
    }
}
