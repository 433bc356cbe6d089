/*
 * Sends a start and an end event for both kinds of challenge, with attempt counts kept per mode in
 * two stored dictionaries, one for each kind. The start methods raise the count and announce the
 * change; the end methods pass 0 to read it back, so that both events of an attempt carry the same
 * number. ChallengeCounters does the counting and creates the attribute table that the other
 * methods then fill.
 */
using System.Globalization;
using Modes;
using Quiverhall.Game.Challenges;

namespace ExponeaEvents;

// Joining and finishing classic and special challenges, each counted per mode.
public static partial class ExponeaWrapper
{
    public static void LogChallengeStart(GameMode gameMode, bool isSpecialEventActive)
    {
        var attributes = ChallengeCounters(challengeAttempts.Value, gameMode.Name, 1, "challenge");
        attributes["is_special_event"] = TrueFalse(isSpecialEventActive);
        // ChallengeCounters changed the stored dictionary in place, without assigning Value, so
        // the change has to be announced explicitly.
        challengeAttempts.SendUpdateEvent(challengeAttempts.Value);
        TrackLogged("challenge_start", attributes);
    }

    public static void LogChallengeEnd(GameMode gameMode, bool isSpecialEventActive, int wins, int looses, int ties)
    {
        // Adding 0 repeats the count from the start event; a mode with no entry is still set to 1.
        var attributes = ChallengeCounters(challengeAttempts.Value, gameMode.Name, 0, "challenge");
        attributes["is_special_event"] = TrueFalse(isSpecialEventActive);
        attributes["challenge_matches"] = wins + looses + ties;
        attributes["challenge_wins"] = wins;
        attributes["challenge_looses"] = looses;
        attributes["challenge_ties"] = ties;
        TrackLogged("challenge_end", attributes);
    }

    public static void LogSpecialChallengeStart(GameMode gameMode, ChallengesController.Challenge challenge)
    {
        var attributes = SpecialChallengeAttributes(gameMode, challenge, 1);
        specialChallengeAttempts.SendUpdateEvent(specialChallengeAttempts.Value);
        TrackLogged("special_event_start", attributes);
    }

    public static void LogSpecialChallengeEnd(GameMode gameMode, ChallengesController.Challenge challenge)
    {
        var attributes = SpecialChallengeAttributes(gameMode, challenge, 0);
        // Ties are added on top of CurrentGames: 5 games and 1 tie give 6 matches.
        attributes["challenge_matches"] = challenge.CurrentGames + challenge.CurrentTies;
        attributes["challenge_wins"] = challenge.CurrentWins;
        attributes["challenge_looses"] = challenge.CurrentLosses;
        attributes["challenge_ties"] = challenge.CurrentTies;
        TrackLogged("special_event_end", attributes);
    }

    /// <summary>
    /// Also writes the attempt count, so call it once per event, with 1 at the start and 0 at the
    /// end.
    /// </summary>
    static Dictionary<string, object> SpecialChallengeAttributes(
        GameMode gameMode,
        ChallengesController.Challenge challenge,
        int addedAttempt
    )
    {
        var attributes = ChallengeCounters(specialChallengeAttempts.Value, gameMode.Name, addedAttempt, "event");
        // The invariant culture keeps the date in the same calendar and digits on every device.
        attributes["event_start_date"] = challenge.StartTime.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        // Fractional hours: a day and a half gives 36.
        attributes["event_duration"] = (challenge.EndTime - challenge.StartTime).TotalHours;
        attributes["first_free"] = TrueFalse(gameMode.IsModeDataTrue("firstFree"));
        attributes["fee_currency"] = challenge.EntranceCurrency;
        attributes["fee_price"] = challenge.EntranceCost;
        // A challenge may have no one-time rewards.
        var rewards = ChallengesController.GetChallengeOneTimeRewards(gameMode.Name, challenge.Arena);
        // Keys count from 1 to the number of stakes, and a win count without a reward says
        // "FALSE", so the set of keys depends on the mode alone.
        for (int wins = 1; wins <= gameMode.Stakes.Count; wins++)
            attributes["reward_" + wins] = rewards?.GetValueOrDefault(wins) is { } reward
                ? $"{reward.Type}_{reward.Name}_{reward.Amount}"
                : "FALSE";
        return attributes;
    }

    /// <summary>Adds the attempt to the mode's count (a missing mode starts at 1) and names both counts.</summary>
    static Dictionary<string, object> ChallengeCounters(
        Dictionary<string, int> attempts,
        string mode,
        int addedAttempt,
        string prefix
    )
    {
        // With counts A = 2 and B = 3, adding 1 to A reports a counter of 3 and a total of 6.
        attempts[mode] = attempts.TryGetValue(mode, out int count) ? count + addedAttempt : 1;
        return new()
        {
            [prefix + "_type"] = mode,
            [prefix + "_counter"] = attempts[mode],
            [prefix + "_counter_total"] = attempts.Values.Sum(),
        };
    }
}
