namespace Quiverhall.Game.Match.Targets;

/// <summary>One target of a set, as the configuration document gives it.</summary>
public class TargetData
{
    /// <summary>The template under "Prefabs/Targets/".</summary>
    public string AssetName = "";
    public Vector3 TargetPosition;

    /// <summary>Unique within the set; shot records and other targets refer to it.</summary>
    public int TargetID;
    public int GroupID;
    public bool HideAfterMiss;
    public bool IsEnabled = true;

    /// <summary>Spawned twice, one copy for each shooter: at x = -2, and with id + 1000 at x = +2.</summary>
    public bool IsDuplicated;

    /// <summary>The target comes up only after all of these have gone down.</summary>
    public List<int> ShowAfterTargetIDs = [];
    public List<AttachementData> Attachements = [];
    public List<AnimalColliderData> AnimalColliders = [];

    /// <summary>When above 0, the length of the main movement.</summary>
    public float animationTime;
    public List<Vector3> animationPositionValues = [];
    public List<Vector3> animationRotationValues = [];

    /// <summary>A new record with the same values, whose lists are new lists of the same elements.</summary>
    public TargetData GetSoftCopy()
    {
        var copy = (TargetData)MemberwiseClone();
        copy.ShowAfterTargetIDs = [.. ShowAfterTargetIDs ?? []];
        copy.Attachements = [.. Attachements ?? []];
        copy.AnimalColliders = [.. AnimalColliders ?? []];
        copy.animationPositionValues = [.. animationPositionValues ?? []];
        copy.animationRotationValues = [.. animationRotationValues ?? []];
        return copy;
    }

    /// <summary>A decoration spawned under the target.</summary>
    public class AttachementData
    {
        public string AssetName = "";
        public Vector3 Position;
        public Vector3 Scale = Vector3.One;
        public Vector3 Rotation;
        public bool IsEnabled = true;
    }

    /// <summary>The points of one body part of an animal target.</summary>
    public class AnimalColliderData
    {
        public string gameObjectName = "";
        public float damage;
    }
}
