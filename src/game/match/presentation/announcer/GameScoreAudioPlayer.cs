/*
 * Turns one hit into sounds in a single pass: PlayAudioForScore reads the current round, names the
 * number call for the points, deals with a miss, then branches on the round's BowIndex. Index 1
 * goes on to LongBow, which tells the skill shot and the tie-break from a plain round by name. The
 * limits come from ApplauzEffectsConfig, and the turn's totals are taken as the caller passes them
 * in. Between shots only the list of rounds is kept, so no call depends on the one before it.
 */
using Keystane;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;

namespace Gameplay.UI;

/// <summary>Calls each shot: a number, a group call, a skill-shot call, "miss" or "ouh", and the crowd when the turn goes well.</summary>
public sealed class GameScoreAudioPlayer
{
    /// <summary>Draws the 0..99 roll that decides between a group call and the number; the engine's chance by default.</summary>
    public Func<int> roll = () => Chance.Range(0, 100);

    GameModesList? gameModesList;

    /// <summary>
    /// Keeps the list once it is found; a null is not kept, so the next shot asks again.
    /// </summary>
    GameModesList? ModesList => gameModesList ??= MatchShared.Get<GameModesList>();

    public void PlayAudioForScore(GamePlayerData playerData, TargetHitData hitData)
    {
        // No round is being played between rounds.
        if (ModesList?.Current is not { BowMode: { } bowMode } mode)
            return;
        var config = ApplauzEffectsConfig.Instance;
        int p = (int)hitData.points;
        string voice = NumberVoice(p);
        if (p < 1)
        {
            // The "ouh" below bypasses Voice, so it depends on the tutorial but not on the
            // language's voice-over setting.
            Voice("miss");
            if (!GameStateData.IsWhileTutorial)
                Core.Audio.PlayOnce("ouh");
            return;
        }
        switch (mode.BowIndex)
        {
            case 0
                when hitData.multiplier > ScoreThresholds.At(config.animalTargetThresholdList_8p, mode.currentFullTurn):
                Applause();
                Voice("niceGroup");
                break;
            case 0:
                if (playerData.playerTurnMultiplierSum > config.multiplierPerTurnApplauzThreshold_I)
                    Applause();
                Voice("ouh");
                break;
            case 1:
                LongBow(bowMode, mode, playerData, p, voice);
                break;
            case 2:
                // The first test matters because 0 % n is 0: without it a player with no perfect
                // shot would count as on a streak. With a threshold of 3, the 3rd, 6th and 9th in
                // a row qualify.
                bool streak =
                    playerData.perfectShootsInRow >= 1
                    && playerData.perfectShootsInRow % config.perfectShootsInRowApplauzThreshold == 0;
                if (
                    streak
                    || playerData.playerTurnScore > config.scorePerTurnApplauzThreshold_I
                    || playerData.playerTurnScore > config.scorePerTurnApplauzThreshold_II
                )
                    Applause();
                // Six and five points have group calls; 4, for example, is called by its number as
                // "p4".
                Voice(
                    p switch
                    {
                        6 => "hit_group10",
                        5 => "hit_group78",
                        _ => voice,
                    }
                );
                break;
        }
    }

    void LongBow(BowMode bowMode, BaseGameMode mode, GamePlayerData playerData, int p, string voice)
    {
        var config = ApplauzEffectsConfig.Instance;
        if (bowMode.Name == "SkillShotLongBow")
        {
            Applause();
            Voice(
                p switch
                {
                    3 => "skillShot3",
                    4 => "skillShot4",
                    5 => "skillShot5",
                    _ => "skillShot12",
                }
            );
            return;
        }
        if (bowMode.Name == "TieBreakerLongBow")
        {
            // Tie-break points are a distance from the centre, so fewer is better. The calls are
            // tested from the tightest limit outwards, so the limits must rise in that order for
            // each call to be reached.
            if (p < config.maxDistanceForApplauz)
                Applause();
            Voice(
                p < config.perfectShootDistance ? "hit_group10"
                : p < config.nearPerfectShootDistance ? "hit_group9"
                : p < config.goodShootDistance ? "hit_group78"
                : "ouh"
            );
            return;
        }
        // At least 1, because the points are divided by it to get back the shot's base value: 18
        // points at a multiplier of 2 are judged as 9.
        int m = Math.Max((int)bowMode.GetCombackMultiplier(mode.currentFullTurn), 1);
        if (p / m > config.goodShootScoreThreshold)
        {
            // One roll is tested against the limits in turn. Under a multiplier it no longer
            // decides: at 2, 20 points give "hit_group10", 18 give "hit_group9" and other good
            // shots "hit_group78", never the number.
            int r = roll();
            Applause();
            Voice(
                (p == 10 && r < config.soundsGroupInsteadNumberVO_10p) || (m > 1 && p == 10 * m) ? "hit_group10"
                : (p == 9 && r < config.soundsGroupInsteadNumberVO_9p) || (m > 1 && p == 9 * m) ? "hit_group9"
                : m > 1 || r < config.soundsGroupInsteadNumberVO_78p ? "hit_group78"
                : voice
            );
            return;
        }
        // A weaker shot can still be cheered for the turn's total, measured against the sum of the
        // multipliers.
        if (playerData.playerTurnScore > bowMode.GetCombackMultiplierSum() * config.applauzAfterShootThreshold)
            Applause();
        Voice(m > 1 ? "ouh" : voice);
    }

    /// <summary>The number calls by their points, named as the player is made rather than at every shot.</summary>
    readonly string[] numberVoices = [.. Enumerable.Range(0, 64).Select(points => "p" + points)];

    /// <summary>
    /// The cast turns a negative number into a huge one, so one comparison guards both ends. Points
    /// outside 0 to 63 have their name built on the spot; a miss of -1 gets here too, since the
    /// name is made before misses are sorted out.
    /// </summary>
    string NumberVoice(int points) => (uint)points < numberVoices.Length ? numberVoices[points] : "p" + points;

    static void Applause()
    {
        if (!GameStateData.IsWhileTutorial)
            Core.Audio.PlayOnce("aplauz");
    }

    static void Voice(string key)
    {
        if (key.Length > 0 && VoiceOversConfig.Instance.ShouldPlayVoiceOver(Core.Locale.ActiveLanguage.Name))
            Core.Audio.PlayOnce(key);
    }
}
