/*
 * Keeps one shared copy of the shot-feedback numbers. The first read of Instance loads the node
 * from GameConfig under ConfigKey and caches it, so later reads skip the load. Assigning Instance
 * swaps the cached object for the readers that follow.
 */
using Keystane;
using Quiverhall.Game;

namespace Gameplay;

/// <summary>The thresholds at which the shot feedback plays voice-overs, applause and confetti.</summary>
public class ApplauzEffectsConfig : ConfigNode
{
    public const string ConfigKey = "ApplauzEffectsConfig";

    static ApplauzEffectsConfig? cachedInstance;

    public int perfectShootsInRowApplauzThreshold = 5;
    public int scorePerTurnApplauzThreshold_I = 50;
    public int scorePerTurnApplauzThreshold_II = 70;
    public List<float> animalTargetThresholdList_8p = [9, 15, 21];
    public List<float> animalTargetThresholdList_10p = [11, 17, 31];
    public List<float> animalTargetThresholdList_12p = [13, 19, 41];
    public int multiplierPerTurnApplauzThreshold_I = 70;
    public int multiplierPerTurnApplauzThreshold_II = 80;
    public int soundsGroupInsteadNumberVO_10p = 40;
    public int soundsGroupInsteadNumberVO_9p = 30;
    public int soundsGroupInsteadNumberVO_78p = 20;
    public int goodShootScoreThreshold = 6;
    public float applauzAfterShootThreshold = 8.5f;
    public int maxDistanceForApplauz = 150;
    public int perfectShootDistance = 50;
    public int nearPerfectShootDistance = 100;
    public int goodShootDistance = 200;

    /// <summary>
    /// Readers share one mutable object, so changing a field or a list on it changes the thresholds
    /// for the others too.
    /// </summary>
    public static ApplauzEffectsConfig Instance
    {
        get => cachedInstance ??= GameConfig.Read<ApplauzEffectsConfig>(ConfigKey);
        set => cachedInstance = value;
    }

    public override string Key => ConfigKey;
}
