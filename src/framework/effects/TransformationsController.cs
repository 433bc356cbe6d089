/*
 * Keeps an object's rest pose apart from the changes that effectors report under their ids, so
 * that several can act on one object without overwriting each other. A report only stores a value
 * and raises a dirty flag; OnLateUpdate then has Write combine the stored values with the rest
 * pose. The rest pose has to be read through Initialize before effectors change the object, or
 * their changes would become part of it.
 */
namespace Keystane.Effects;

/// <summary>Combines an object's rest pose with what all its transform effectors contribute, once a frame.</summary>
public class TransformationsController : Behaviour
{
    /// <summary>
    /// The distance on any one axis from which a move counts as made by other code; smaller drift
    /// is ignored.
    /// </summary>
    const float OutsideMoveThreshold = 0.05f;

    readonly OrderedDictionary<int, Vector3> positionDeltas = [];
    readonly OrderedDictionary<int, Vector3> relativeScales = [];
    readonly OrderedDictionary<int, Quaternion> rotationDeltas = [];
    Vector3? absoluteScale;
    /// <summary>
    /// The position read back after the last write, which OnLateUpdate compares with the current
    /// one.
    /// </summary>
    Vector3 lastAssignedPosition;
    bool positionDirty;
    bool rotationDirty;
    bool scaleDirty;
    /// <summary>
    /// Raised before use, so the first id is 2, apart from the 0 that an unregistered effector
    /// carries.
    /// </summary>
    int nextId = 1;

    public Vector3 DefaultPosition { get; set; }
    public Vector3 DefaultLocalPosition { get; set; }
    public Quaternion DefaultRotation { get; set; } = Quaternion.Identity;
    public Vector3 DefaultScale { get; set; } = Vector3.One;
    public RectObject? RectTransform => Owner as RectObject;
    public bool IsRectTransform => Owner is RectObject;

    /// <summary>All reported rotations, chained in the order in which they were first reported.</summary>
    public Quaternion DeltaRotation
    {
        get
        {
            // Multiplying quaternions depends on their order, so the chain relies on the
            // dictionary keeping an id's place when its value is replaced.
            var rotation = Quaternion.Identity;
            foreach (var delta in rotationDeltas.Values)
                rotation *= delta;
            return rotation;
        }
    }

    /// <summary>The anchored position of a rectangle, the local position of any other object.</summary>
    Vector3 LocalPosition
    {
        get => RectTransform is { } rect ? new(rect.AnchoredPosition, rect.LocalPosition.Z) : Owner.LocalPosition;
        set
        {
            // For a rectangle the order matters: this brings in Z, then the anchored position
            // settles X and Y.
            Owner.LocalPosition = value;
            RectTransform?.AnchoredPosition = value.AsVector2();
        }
    }

    public static bool IsNear(Vector3 first, Vector3 second, float distance) =>
        Vector3.LessThanAll(Vector3.Abs(first - second), new Vector3(distance));

    public void Initialize() => FullRecache();

    /// <summary>Hands out the id under which an effector reports.</summary>
    public int Register(TransformEffector transformEffector)
    {
        if (!positionDeltas.ContainsKey(transformEffector.TransformationId))
            return ++nextId;
        Log.Error("The transform effect is already registered. This may be a bug");
        return transformEffector.TransformationId;
    }

    /// <summary>Takes an effector's contributions away; the object shows the others' from the next frame.</summary>
    public void Unregister(TransformEffector effector)
    {
        positionDirty |= positionDeltas.Remove(effector.TransformationId);
        scaleDirty |= relativeScales.Remove(effector.TransformationId);
        rotationDirty |= rotationDeltas.Remove(effector.TransformationId);
    }

    public void UpdatePosition(int id, Vector3 position) => (positionDeltas[id], positionDirty) = (position, true);

    public void UpdateRelativeScale(int id, Vector3 scale) => (relativeScales[id], scaleDirty) = (scale, true);

    /// <summary>Replaces the rest scale; whoever reports last wins.</summary>
    public void SetAbsoluteScale(int id, Vector3 scale) => (absoluteScale, scaleDirty) = (id >= 0 ? scale : null, true);

    public void UpdateRotation(int id, Quaternion rotation) => (rotationDeltas[id], rotationDirty) = (rotation, true);

    public void RecachePosition()
    {
        DefaultLocalPosition = lastAssignedPosition = LocalPosition;
        DefaultPosition = Owner.Position;
    }

    public void RecachceRotation() => DefaultRotation = Owner.LocalRotation;

    public void RecacheScale() => DefaultScale = Owner.LocalScale;

    public void FullRecache()
    {
        RecachePosition();
        RecachceRotation();
        RecacheScale();
    }

    /// <summary>Moves the object, in its rest pose, under another parent.</summary>
    public void Reparent(SceneObject? newParent)
    {
        // Position and rotation go back to rest first, so that the recache below doesn't take
        // reported offsets for part of the rest pose.
        Owner.LocalPosition = DefaultLocalPosition;
        Owner.LocalRotation = DefaultRotation;
        Owner.SetParent(newParent, keepWorldPose: true);
        FullRecache();
        Write();
        // The object now stands without its offsets, so both flags make the next late update apply
        // them again.
        positionDirty = rotationDirty = true;
    }

    protected override void OnLateUpdate()
    {
        // Has to precede Write, which would overwrite the outside move: a jump from x = 3 to x = 4
        // makes 4 the new rest.
        if (!IsNear(lastAssignedPosition, LocalPosition, OutsideMoveThreshold))
            RecachePosition();
        Write();
    }

    void Write()
    {
        if (positionDirty)
        {
            // Starts from the rest pose each time, so offsets don't pile up: rest x = 10 with
            // deltas 2 and -5 gives 7 on every write.
            var position = DefaultLocalPosition;
            foreach (var delta in positionDeltas.Values)
                position += delta;
            LocalPosition = position;
            lastAssignedPosition = LocalPosition;
        }
        if (scaleDirty)
        {
            // Factors multiply whichever base applies: an absolute 2 with factors 0.5 and 3 gives
            // 3.
            var scale = absoluteScale ?? DefaultScale;
            foreach (var factor in relativeScales.Values)
                scale *= factor;
            Owner.LocalScale = scale;
        }
        if (rotationDirty)
            Owner.LocalRotation = DefaultRotation * DeltaRotation;
        positionDirty = scaleDirty = rotationDirty = false;
    }
}
