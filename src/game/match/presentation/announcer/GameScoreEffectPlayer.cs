/*
 * Decides from the turn's totals, or in the tie-break from the single hit, whether to play the
 * confetti emitter, with a different measure for each BowIndex.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;

namespace Gameplay.UI;

/// <summary>Fires confetti over an outstanding turn.</summary>
public sealed class GameScoreEffectPlayer : Behaviour
{
    public required ParticleEmitter confetti;

    GameModesList? gameModesList;
    /// <summary>
    /// Limits index 2 to one burst in this object's life; a turn's score that has passed the limit
    /// would otherwise set it off at each further hit.
    /// </summary>
    bool shortbowThresholdReached;

    public void PlayEffectsForScore(GamePlayerData playerData, TargetHitData hitData)
    {
        // The tie-break needs this too: low is good there, so a miss of -1 would pass its distance
        // test.
        if (hitData.points <= 0)
            return;
        gameModesList ??= MatchShared.Get<GameModesList>();
        // No round is being played between rounds.
        if (gameModesList?.Current is not { BowMode: { } bowMode } mode)
            return;
        var config = ApplauzEffectsConfig.Instance;
        // The tie-break arm must stand before the plain arm for 1, which would otherwise take it.
        // The plain arm asks ten points per unit of multiplier: a sum of 4 needs 40.
        bool outstanding = mode.BowIndex switch
        {
            0 => playerData.playerTurnMultiplierSum > config.multiplierPerTurnApplauzThreshold_II,
            1 when bowMode.Name == "TieBreakerLongBow" => hitData.points <= config.perfectShootDistance,
            1 => playerData.playerTurnScore >= bowMode.GetCombackMultiplierSum() * 10,
            2 => !shortbowThresholdReached && playerData.playerTurnScore > config.scorePerTurnApplauzThreshold_II,
            _ => false,
        };
        if (!outstanding)
            return;
        if (mode.BowIndex == 2)
            shortbowThresholdReached = true;
        confetti.Play();
    }
}
