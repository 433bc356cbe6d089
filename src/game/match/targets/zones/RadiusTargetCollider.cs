using Keystane;
using Keystane.Audio;
using Quiverhall.Engine.Physics;
using Quiverhall.Game.Match.Bow;

namespace Quiverhall.Game.Match.Targets;

/// <summary>The face of a round target, scored by ring or by distance from its middle.</summary>
public sealed class RadiusTargetCollider : TargetCollider
{
    public enum Mode
    {
        Standard = 0,
        DistanceFromMiddle = 1,
        IrregularZonesStandard = 2,
    }

    public Mode mode;

    /// <summary>Its world scale on x is the diameter of the scoring face, whose middle is this object's position.</summary>
    public required SceneObject sizeCube;

    public int zoneAmount = 10;
    public int maxPoints = 10;

    /// <summary>The outer radius of each ring as a share of the face's radius, innermost first.</summary>
    public float[] irregularZonesFactors = [];
    public bool hasSpecialHighlight;

    /// <summary>Half the face's width: the radius of the outermost ring.</summary>
    public float FaceRadius => sizeCube.WorldScale.X * 0.5f;

    public override float GetPointsFromRaycast(RayHit hit, float penetration)
    {
        if (Owner.GetInParents<TargetController>() is { isForbidden: true })
        {
            MatchSounds.Play("laugh");
            return mode == Mode.DistanceFromMiddle ? -1f : 0f;
        }
        return PointsAt(hit.Point);
    }

    /// <summary>What a hit at a world point scores; depth along the range plays no part.</summary>
    public float PointsAt(Vector3 point)
    {
        float distance = Math.Max(0f, (Owner.Position - point).WithZ(0).Length());
        float radius = FaceRadius;
        switch (mode)
        {
            case Mode.Standard:
                int ring = (int)MathF.Floor(distance / (radius / zoneAmount));
                return Math.Max(0, maxPoints - ring * (maxPoints / zoneAmount));
            case Mode.DistanceFromMiddle:
                return MathF.Round(distance * 1000f, MidpointRounding.ToEven);
            case Mode.IrregularZonesStandard:
                return Math.Max(0, maxPoints - IrregularRing(distance, radius));
            default:
                return 0f;
        }
    }

    int IrregularRing(float distance, float radius)
    {
        for (int i = 0; i < irregularZonesFactors.Length; i++)
            if (distance <= radius * irregularZonesFactors[i])
                return i;
        return zoneAmount - 1;
    }
}
