/*
 * Turns a TargetData record into a playable target and reads the target back into a record.
 * Initialize takes the record first, then readies the controller and the movement, and last poses
 * the target and hides its board. From then on OnUpdate copies the board's active state to the
 * decorations each frame. GetTargetData goes the other way, from the scene and the first animation
 * to a new record.
 */
namespace Quiverhall.Game.Match.Targets;

/// <summary>The root of a spawned target: it takes the record, spawns the decorations and owns the forbidden cross.</summary>
public sealed class TargetElement : Behaviour
{
    public const string TemplateFolder = "Prefabs/Targets/";

    public required TargetMoveController targetMoveController;
    public required TargetController targetController;
    public SceneObject? AttachementsParent;

    /// <summary>Drawn over a target that the shooter may not hit; hidden on the template.</summary>
    public required SceneObject crossGameObject;

    public int targetID;
    public int groupID;
    public List<int> showAfterTargetIDs = [];
    public bool hideAfterMiss;
    public bool isEnabled = true;
    public bool isDuplicated;

    /// <summary>Builds the target for play: it lies flat and hidden until its movement raises it.</summary>
    public void Initialize(TargetData data)
    {
        SetData(data);
        targetController.SetData(data);
        // The controller goes before the movement: its Initialize subscribes to TargetShown, so it
        // is already listening when the movement is set up.
        targetController.Initialize();
        targetMoveController.Initialize();
        Owner.Position = data.TargetPosition;
        targetMoveController.Owner.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        targetController.Owner.SetActive(false);
    }

    public void SetData(TargetData data)
    {
        targetID = data.TargetID;
        // The list is copied, so later changes to the record's list do not reach this target; null
        // becomes an empty list.
        showAfterTargetIDs = [.. data.ShowAfterTargetIDs ?? []];
        groupID = data.GroupID;
        hideAfterMiss = data.HideAfterMiss;
        isEnabled = data.IsEnabled;
        isDuplicated = data.IsDuplicated;
        ApplyMovement(data);
        if (data.Attachements is { Count: > 0 } attachements)
            LayoutNames.Spawn(
                AttachementsParent,
                TemplateFolder,
                attachements.Select(part => (part.AssetName, part.Position, part.Rotation, part.Scale, part.IsEnabled))
            );
        if (data.AnimalColliders is { Count: > 0 } parts)
            ApplyBodyPartPoints(parts);
    }

    void ApplyMovement(TargetData data)
    {
        // Guarantees an entry at index 0, which the lines below change in place. Values that the
        // record leaves at zero or empty keep what that animation already has.
        if (targetMoveController.animations is not { Count: > 0 })
            targetMoveController.animations = [new TargetAnimation { animationType = TARGET_ANIMATION_TYPE.ACTIVE }];
        TargetAnimation main = targetMoveController.animations[0];
        if (data.animationTime > 0f)
            main.animationTime = data.animationTime;
        if (data.animationPositionValues is { Count: > 0 } path)
        {
            // The record's own list is shared here, not copied.
            // TargetController.StopTargetMoveAnimationForCompound assigns a new list instead of
            // editing this one, which leaves the record's path intact.
            main.positionValues = path;
            main.postionAnimationCurve = Curve.EaseInOut();
        }
        if (data.animationRotationValues is { Count: > 0 } turns)
        {
            main.rotationValues = turns;
            main.rotationAnimationCurve = Curve.EaseInOut();
        }
    }

    void ApplyBodyPartPoints(List<TargetData.AnimalColliderData> parts)
    {
        // Parts are matched by exact object name. A part without an entry keeps its points, and if
        // two entries share a name, the first one wins.
        foreach (AnimalTargetCollider part in targetController.Owner.GetAllInChildren<AnimalTargetCollider>(true))
            if (parts.Find(entry => entry.gameObjectName == part.Owner.Name) is { } entry)
                part.OverridePoints(entry.damage);
    }

    protected override void OnUpdate()
    {
        // Decorations show and hide with the board.
        bool shown = targetController.Owner.IsActive;
        if (AttachementsParent is { } parent && parent.IsActive != shown)
            parent.SetActive(shown);
    }

    public TargetData GetTargetData()
    {
        // A target that does not move has no animation.
        TargetAnimation? main = targetMoveController.animations.FirstOrDefault();
        // IsActive is read from this element's own object, not from the controller's, which
        // Initialize switches off. Without an animation the time is 0 and the lists are empty,
        // which ApplyMovement takes as nothing to override.
        return new TargetData
        {
            AssetName = LayoutNames.AssetNameOf(Owner),
            TargetID = targetID,
            TargetPosition = Owner.Position,
            GroupID = groupID,
            IsDuplicated = isDuplicated,
            HideAfterMiss = hideAfterMiss,
            ShowAfterTargetIDs = [.. showAfterTargetIDs],
            IsEnabled = isEnabled && Owner.IsActive,
            Attachements = GatherAttachementsData(),
            animationTime = main?.animationTime ?? 0f,
            animationPositionValues = main?.positionValues ?? [],
            animationRotationValues = main?.rotationValues ?? [],
        };
    }

    public List<TargetData.AttachementData> GatherAttachementsData() =>
        [
            .. LayoutNames
                .Gather(AttachementsParent)
                .Select(part => new TargetData.AttachementData
                {
                    AssetName = part.Name,
                    Position = part.Position,
                    Rotation = part.Rotation,
                    Scale = part.Scale,
                    IsEnabled = part.Enabled,
                }),
        ];
}
