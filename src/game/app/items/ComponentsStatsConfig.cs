using Keystane;
using Keystane.Plugins;
using Quiverhall.Game;

namespace Items;

/// <summary>The global tuning of shooting: what the bow's part bonuses move, gravity and wind, stamina and sway, the aiming camera.</summary>
public class ComponentsStatsConfig : ConfigNode
{
    public const string DefaultConfigKey = "ComponentsStatsConfig";

    static ComponentsStatsConfig? cachedInstance;

    public bool isTestMode = true;
    public bool isTestBowMaximized = true;
    public bool isAimingConeVisible = true;
    public float aimingConeOffset = 0.2f;
    public float minimumDamage;
    public float maximumDamage;
    public float minimumPenetration;
    public float maximumPenetration;
    public float zoomMaxBonusIncrease;
    public float arrowFlyTimeDecrease;
    public float pullTimeDecrease;
    public float longBowCrosshairMiddleDistance = 20f;
    public float currentGravity = 3f;
    public float windStrengthFactor = 1f;
    public float accuracyMaximumPenalty = 0.005f;
    public float startShortBowAccuracyPenalty;
    public float startShortBowMinAccuracyPenalty;
    public float shortBowPullTimeForbiddenFactor = 0.3f;
    public float noiseSpeedValue = 1f;
    public float noiseDistValue = 1f;
    public float cameraRotationSpeed = 1.19f;
    public float moveStabilitySpeed = 0.014f;
    public float rotateSpeed = 1f;
    public float baseStaminaTime = 2.5f;
    public float staminaTimeIncrease = 2f;
    public float baseShortBowStaminaTime = 2.5f;
    public float shortBowStaminaTimeIncrease = 2f;
    public float moveEnduranceSpeed = 0.05f;
    public float maxTimeEndurance = 10f;
    public float maxEndurancePunish = 0.002f;
    public Vector3 minPositionValues = new(-0.08f, -0.06f, 0);
    public Vector3 maxPositionValues = new(0.08f, 0.12f, 0);
    public Vector3 minCameraRotation = new(20, -47, 0);
    public Vector3 maxCameraRotation = new(-20, 47, 0);
    public float pullAnimationZoomTime = 0.25f;
    public float longbow3dCrosshairMinAimOffset = -0.1447f;
    public float longbow3dCrosshairMaxAimOffset = 2.75f;
    public float longbow3dCrosshairMinGravityFactor = 0.5f;
    public float longbow3dCrosshairMaxGravityFactor = 5f;
    public float testPower = 1f;
    public float minCameraNearClippingPlane = 0.1f;
    public float maxCameraNearClippingPlane = 0.1f;

    /// <summary>The node of the configuration document, read on first use; defaults while no document is loaded.</summary>
    public static ComponentsStatsConfig Instance
    {
        get => cachedInstance ??= GameConfig.Read<ComponentsStatsConfig>(DefaultConfigKey);
        set => cachedInstance = value;
    }

    /// <summary>
    /// The test mode replaces the parts' statistics only while the remote flag asks for it too, which a build without
    /// the device's plug-ins cannot.
    /// </summary>
    public static bool IsTestMode =>
        Instance.isTestMode && Core.GetService<IPluginsService>()?.Config.GetParameter("DEBUG_MODE", "FALSE") == "TRUE";

    public override string Key => DefaultConfigKey;

    public override bool SupportsGoogleSheets => false;
}
