using Keystane;
using Keystane.Plugins;

namespace Items;

/// <summary>The global tuning of shooting: how far the bow's statistics move each effect, and the aiming limits.</summary>
public class ComponentsStatsConfig : ConfigNode
{
    public const string ConfigKey = "ComponentsStatsConfig";

    static ComponentsStatsConfig? instance;

    public bool isTestMode = true;
    public bool isTestBowMaximized = true;
    public bool isAimingConeVisible = true;
    public float aimingConeOffset = 0.2f;
    public float minimumDamage;
    public float maximumDamage;

    /// <summary>Composite bow: the radius in metres by which a hit reaches the next ring, with no bonus.</summary>
    public float minimumPenetration;
    public float maximumPenetration;
    public float zoomMaxBonusIncrease;
    public float arrowFlyTimeDecrease;
    public float pullTimeDecrease;
    public float longBowCrosshairMiddleDistance = 20.0f;
    public float currentGravity = 3.0f;
    public float windStrengthFactor = 1.0f;
    public float accuracyMaximumPenalty = 0.005f;
    public float startShortBowAccuracyPenalty;
    public float startShortBowMinAccuracyPenalty;
    public float shortBowPullTimeForbiddenFactor = 0.3f;
    public float noiseSpeedValue = 1.0f;
    public float noiseDistValue = 1.0f;
    public float cameraRotationSpeed = 1.19f;
    public float moveStabilitySpeed = 0.014f;
    public float rotateSpeed = 1.0f;
    public float baseStaminaTime = 2.5f;
    public float staminaTimeIncrease = 2.0f;
    public float baseShortBowStaminaTime = 2.5f;
    public float shortBowStaminaTimeIncrease = 2.0f;
    public float moveEnduranceSpeed = 0.05f;
    public float maxTimeEndurance = 10.0f;
    public float maxEndurancePunish = 0.002f;
    public Vector3 minPositionValues = new(-0.08f, -0.06f, 0f);
    public Vector3 maxPositionValues = new(0.08f, 0.12f, 0f);
    public Vector3 minCameraRotation = new(20f, -47f, 0f);
    public Vector3 maxCameraRotation = new(-20f, 47f, 0f);
    public float pullAnimationZoomTime = 0.25f;
    public float longbow3dCrosshairMinAimOffset = -0.1447f;
    public float longbow3dCrosshairMaxAimOffset = 2.75f;
    public float longbow3dCrosshairMinGravityFactor = 0.5f;
    public float longbow3dCrosshairMaxGravityFactor = 5.0f;
    public float testPower = 1.0f;
    public float minCameraNearClippingPlane = 0.1f;
    public float maxCameraNearClippingPlane = 0.1f;

    public static ComponentsStatsConfig Instance =>
        instance ??= Core.Config.GetDeserializedPropertyTree<ComponentsStatsConfig>(ConfigKey);

    public override string Key => ConfigKey;

    public override bool SupportsGoogleSheets => false;

    /// <summary>Developers' fixed bow statistics: only with <see cref="isTestMode"/> and the remote "DEBUG_MODE" "TRUE".</summary>
    public bool IsTestMode =>
        isTestMode
        && Core.GetService<IPluginsService>()?.Config.GetParameter("DEBUG_MODE", DefinedStrings.falseValue)
            == DefinedStrings.trueValue;
}
