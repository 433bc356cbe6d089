/*
 * Resolves each used entry of animationData into fixed start and end values and adds them as a
 * step to the shared animations list. The start values must have been captured beforehand, because
 * the current and edge types work from them and not from the live transform. The caller sets
 * isReversed before InitAnimations, which then builds each step with its ends swapped. Relative
 * types need the opposite end first, so the order in which the two ends are resolved depends on
 * the entry.
 */
using AnimationContainersPMGUI;
using static FWSDK.AnimationDataPMGUI;

namespace FWSDK;

// Turning the editor's records into the steps of a play.
public partial class GameObjectAnimationPMGUI
{
    PlacementManagerPMGUI Placement => PlacementManagerPMGUI.Instance;

    void InitAnimations()
    {
        // The list is shared by all plays, so it is emptied first; otherwise steps of an earlier
        // build would keep moving the object too. A kind that is absent or not used adds no step.
        animations.Clear();
        if (GetDataOfType(AnimationType.Rotate) is { } rotation)
            InitRotation(rotation);
        if (GetDataOfType(AnimationType.Scale) is { } scale)
            InitScaling(scale);
        if (GetDataOfType(AnimationType.Move) is { } move)
            InitMovement(move);
    }

    void InitRotation(AnimationDataPMGUI entry)
    {
        Vector3 from = DetermineRotation(entry.rotationFromType, entry.rotationFrom);
        Vector3 to = DetermineRotation(entry.rotationToType, entry.rotationTo);
        Add(new RotationAnimation(Owner, isReversed ? to : from, isReversed ? from : to, animationTime, entry.ease));
    }

    void InitScaling(AnimationDataPMGUI entry)
    {
        Vector3 from,
            to;
        // A relative start multiplies the end, so the end has to be known first: an end of 2 and a
        // relative start of 0.5 begin at scale 1. If both are relative, the end counts from a
        // scale of one.
        if (entry.scaleFromType == ScaleType.RelativeScale)
        {
            to = DetermineScale(entry.scaleToType, entry.scaleTo, Vector3.One);
            from = DetermineScale(entry.scaleFromType, entry.scaleFrom, to);
        }
        else
        {
            from = DetermineScale(entry.scaleFromType, entry.scaleFrom, Vector3.One);
            to = DetermineScale(entry.scaleToType, entry.scaleTo, from);
        }
        Add(new ScaleAnimation(Owner, isReversed ? to : from, isReversed ? from : to, animationTime, entry.ease));
    }

    void InitMovement(AnimationDataPMGUI entry)
    {
        Vector3 from,
            to;
        // Same order rule as for scale, but relative values are added: an end at x = 10 with a
        // relative start of -3 begins at x = 7.
        if (entry.positionFromType == PositionType.RelativeVector)
        {
            to = InitPositionTo(entry, Vector3.Zero);
            from = InitPositionFrom(entry, to);
        }
        else
        {
            from = InitPositionFrom(entry, Vector3.Zero);
            to = InitPositionTo(entry, from);
        }
        Add(new MoveAnimation(Owner, isReversed ? to : from, isReversed ? from : to, animationTime, entry.ease));
    }

    void Add(AnimationContainerPMGUI step) => animations.Add(step);

    Vector3 InitPositionFrom(AnimationDataPMGUI entry, Vector3 positionTo) =>
        DeterminePosition(
            entry.positionFromType,
            entry.positionFromEdge,
            Origin(entry),
            entry.positionFrom,
            positionTo,
            entry.edgeMarginFrom,
            entry.compensateLocalPosition
        );

    Vector3 InitPositionTo(AnimationDataPMGUI entry, Vector3 positionFrom)
    {
        Vector3 origin = Origin(entry);
        // For a move from edge to edge, the second edge is worked out from where the first one put
        // the object, not from its start position. With compensation that point is local to the
        // parent, so it goes back to world space first.
        if (IsEdge(entry.positionFromType) && IsEdge(entry.positionToType))
            origin =
                entry.compensateLocalPosition && Owner.Parent is { } parent
                    ? parent.ToWorldPoint(positionFrom)
                    : positionFrom;
        return DeterminePosition(
            entry.positionToType,
            entry.positionToEdge,
            origin,
            entry.positionTo,
            positionFrom,
            entry.edgeMarginTo,
            entry.compensateLocalPosition
        );
    }

    Vector3 Origin(AnimationDataPMGUI entry) => entry.compensateLocalPosition ? startPosition : startLocalPosition;

    static bool IsEdge(PositionType type) => type is PositionType.ScreenEdgeInside or PositionType.ScreenEdgeOutside;

    Vector3 DeterminePosition(
        PositionType type,
        PlacementManagerPMGUI.ScreenEdgePosition edge,
        Vector3 origin,
        Vector3 value,
        Vector3 relativeBase,
        Vector2 margin,
        bool compensate
    )
    {
        // Stays null without compensation or without a parent, and the cases below then return
        // their point unconverted.
        SceneObject? parent = compensate ? Owner.Parent : null;
        switch (type)
        {
            case PositionType.LocalPosition:
                // With a parent to compensate for, the value is read in the placement manager's
                // space and converted to the parent's, since the step is given a local position.
                return parent is null ? value : parent.ToLocalPoint(Placement.TransformPoint(value));
            case PositionType.CurrentPosition:
                return startLocalPosition;
            case PositionType.ScreenEdgeInside:
            case PositionType.ScreenEdgeOutside:
                // Without a bounds object the box has no size and sits at the object's present
                // position, so its point alone is placed at the edge.
                Bounds box = boundsObject is { } bounds ? bounds.Bounds : new Bounds(Owner.Position, Vector3.Zero);
                bool inside = type == PositionType.ScreenEdgeInside;
                Vector3 point = Placement.GetScreenEdgePosition(edge, Owner, origin, box, margin, !compensate, inside);
                return parent is null ? point : parent.ToLocalPoint(point);
            case PositionType.RelativeVector:
                return relativeBase + value;
            default:
                return Vector3.Zero;
        }
    }

    /// <summary>
    /// Only the relative type uses relativeBase. An unknown type falls back to one, so the object
    /// keeps a visible size.
    /// </summary>
    Vector3 DetermineScale(ScaleType type, Vector3 value, Vector3 relativeBase) =>
        type switch
        {
            ScaleType.LocalScale => value,
            ScaleType.CurrentScale => startLocalScale,
            ScaleType.RelativeScale => relativeBase * value,
            _ => Vector3.One,
        };

    /// <summary>
    /// Has no relative type, so the two ends of a rotation can be resolved in either order.
    /// </summary>
    Vector3 DetermineRotation(RotationType type, Vector3 value) =>
        type switch
        {
            RotationType.LocalRotation => value,
            RotationType.CurrentRotation => startLocalRotation,
            _ => Vector3.Zero,
        };
}
