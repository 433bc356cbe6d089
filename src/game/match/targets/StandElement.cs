/*
 * Places a spawned stand from a StandData record and reads its state in the scene back into a new
 * one, with LayoutNames spawning and gathering the arms under ArmsParent.
 */
namespace Quiverhall.Game.Match.Targets;

/// <summary>The root of a spawned stand: scenery of the range with arms that hold nothing.</summary>
public sealed class StandElement : Behaviour
{
    public const string TemplateFolder = "Prefabs/Stands/";

    public SceneObject? ArmsParent;
    public bool IsEnabled = true;

    public void Initialize(StandData data)
    {
        Owner.Position = data.Position;
        Owner.EulerAngles = data.Rotation;
        Owner.LocalScale = data.Scale;
        // Only the flag is stored; the object is not switched on or off here.
        IsEnabled = data.IsEnabled;
        if (data.ArmsData is { Count: > 0 } arms)
            LayoutNames.Spawn(
                ArmsParent,
                TemplateFolder,
                arms.Select(arm => (arm.AssetName, arm.Position, arm.Rotation, arm.Scale, arm.IsEnabled))
            );
    }

    /// <summary>
    /// The stand counts as enabled only when both the stored flag and the object's active state are
    /// true, so one switched off in the scene is recorded as disabled even while IsEnabled holds
    /// true.
    /// </summary>
    public StandData GetStandData() =>
        new()
        {
            AssetName = LayoutNames.AssetNameOf(Owner),
            Position = Owner.Position,
            Rotation = Owner.EulerAngles,
            Scale = Owner.LocalScale,
            IsEnabled = IsEnabled && Owner.IsActive,
            ArmsData = GatherArmsData(),
        };

    public List<StandData.StandArmData> GatherArmsData() =>
        [
            .. LayoutNames
                .Gather(ArmsParent)
                .Select(arm => new StandData.StandArmData
                {
                    AssetName = arm.Name,
                    Position = arm.Position,
                    Rotation = arm.Rotation,
                    Scale = arm.Scale,
                    IsEnabled = arm.Enabled,
                }),
        ];
}
