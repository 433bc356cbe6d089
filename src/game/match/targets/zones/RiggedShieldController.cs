using Keystane;
using Quiverhall.Game.SkillShot;

namespace Quiverhall.Game.Match.Targets;

/// <summary>The skill-shot shield, whose rings take their radii from the event's configuration each time it comes up.</summary>
public sealed class RiggedShieldController : Behaviour
{
    /// <summary>The radii, as shares of the half width, that the ring meshes have at scale 1.</summary>
    public static readonly float[] basicZonesFactors = [0.04f, 0.1125f, 0.264f, 0.51f];

    public required RadiusTargetCollider radiusTargetCollider;

    /// <summary>The inner and outer edge meshes of each ring, innermost first.</summary>
    public SceneObject[] insides = [];
    public SceneObject[] outsides = [];

    protected override void OnEnable()
    {
        // The skill shot's module is the framework's; a range shown without it has the free rings.
        bool premium = Core.GetModule<SkillShotManagerModule>()?.lastPremiumPlay.Value ?? false;
        SkillShotConfig config = SkillShotConfig.Instance;
        float[] factors = (premium ? config.premiumRingsFactors : config.freeRingsFactors) ?? basicZonesFactors;
        radiusTargetCollider.irregularZonesFactors = [.. factors];
        for (int ring = 0; ring < factors.Length && ring < basicZonesFactors.Length; ring++)
        {
            var scale = new Vector3(factors[ring] / basicZonesFactors[ring]);
            if (ring < insides.Length)
                insides[ring].LocalScale = scale;
            if (ring < outsides.Length)
                outsides[ring].LocalScale = scale;
        }
    }
}
