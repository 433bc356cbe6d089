/*
 * Carries the placement of a stand and its arms as plain values, which StandElement.Initialize
 * applies to a spawned object and StandElement.GetStandData fills again from the scene.
 */
namespace Quiverhall.Game.Match.Targets;

/// <summary>One stand of a set: scenery with arms, under "Prefabs/Stands/".</summary>
public class StandData
{
    public string AssetName = "";
    public bool IsEnabled = true;
    public Vector3 Position;
    public Vector3 Scale = Vector3.One;
    public Vector3 Rotation;
    public List<StandArmData> ArmsData = [];

    public class StandArmData
    {
        public string AssetName = "";
        public Vector3 Position;
        public Vector3 Scale = Vector3.One;
        public Vector3 Rotation;
        public bool IsEnabled = true;
    }
}
