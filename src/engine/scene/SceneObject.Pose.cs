namespace Quiverhall.Engine;

public partial class SceneObject
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    // Angles read back exactly as they were set, so code that reads and rewrites them every frame does not drift.
    Vector3? assignedAngles;

    Matrix4x4 worldMatrix;
    Quaternion worldRotation;
    bool isStale = true;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value == default ? Quaternion.Identity : Quaternion.Normalize(value);
            assignedAngles = null;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Invalidate();
        }
    }

    /// <summary>Each angle reads back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => assignedAngles ?? localRotation.EulerAngles;
        set
        {
            LocalRotation = Quaternion.Euler(value);
            assignedAngles = new(Maths.Repeat(value.X, 360f), Maths.Repeat(value.Y, 360f), Maths.Repeat(value.Z, 360f));
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Resolve();
            return worldRotation;
        }
        set => LocalRotation = Quaternion.Conjugate(ParentRotation) * value;
    }

    /// <summary>Each angle reads back in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => ParentRotation.IsIdentity ? LocalEulerAngles : Rotation.EulerAngles;
        set
        {
            if (ParentRotation.IsIdentity)
                LocalEulerAngles = value;
            else
                Rotation = Quaternion.Euler(value);
        }
    }

    /// <summary>The product of the scales up to the root; exact unless an unevenly scaled ancestor is turned.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>Takes local points to world points, for <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Resolve();
            return ref worldMatrix;
        }
    }

    Quaternion ParentRotation => Parent?.Rotation ?? Quaternion.Identity;

    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (!point.IsNear(Position))
            Rotation = Quaternion.LookRotation(point - Position, up);
    }

    /// <summary>Turns the object about its own axes.</summary>
    public void Rotate(Vector3 angles) => LocalRotation *= Quaternion.Euler(angles);

    /// <summary>Swings the object round an axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        Position = point + turn * (Position - point);
        Rotation = turn * Rotation;
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>An axis that is scaled to nothing maps to 0.</summary>
    public Vector3 ToLocalPoint(Vector3 world)
    {
        Vector3 inParent = Parent?.ToLocalPoint(world) ?? world;
        return Divide(Quaternion.Conjugate(localRotation) * (inParent - LocalPosition), localScale, Vector3.Zero);
    }

    public Vector3 ToWorldDirection(Vector3 local) => Rotation * local;

    public Vector3 ToLocalDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    /// <summary>Marks the cached poses of the subtree as out of date. Below a stale object all are stale already.</summary>
    private protected void Invalidate()
    {
        if (isStale)
            return;
        isStale = true;
        foreach (SceneObject child in children)
            child.Invalidate();
    }

    private protected void Resolve()
    {
        if (!isStale)
            return;
        Parent?.Resolve();
        Matrix4x4 local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = ResolveLocalPosition();
        worldMatrix = Parent is null ? local : local * Parent.worldMatrix;
        worldRotation = Parent is null ? localRotation : Parent.worldRotation * localRotation;
        isStale = false;
    }

    private protected virtual Vector3 ResolveLocalPosition() => localPosition;

    private protected virtual WorldPose CaptureWorldPose() => new(Position, Rotation, WorldScale, Vector2.Zero);

    private protected virtual void RestoreWorldPose(WorldPose pose)
    {
        Position = pose.Position;
        Rotation = pose.Rotation;
        LocalScale = Divide(pose.Scale, Parent?.WorldScale ?? Vector3.One, localScale);
    }

    static Vector3 Divide(Vector3 value, Vector3 by, Vector3 whereZero) =>
        new(
            by.X == 0f ? whereZero.X : value.X / by.X,
            by.Y == 0f ? whereZero.Y : value.Y / by.Y,
            by.Z == 0f ? whereZero.Z : value.Z / by.Z
        );

    private protected readonly record struct WorldPose(
        Vector3 Position,
        Quaternion Rotation,
        Vector3 Scale,
        Vector2 Size
    );
}
