/*
 * Takes the player into a challenge and replaces the joined run with a fresh record. JoinChallenge
 * checks the mode and level; a special challenge also needs a listed window, and waits for a new
 * server time before JoinIfRunning tests that window. Both routes end in ProcessJoinChallenge,
 * which takes the fee first, then fills the record, stores it in CurrentJoinedChallenge and saves.
 * The list of last joined runs, which FinishChallenge updates, decides whether an entry is free
 * and which one-time rewards count as already collected.
 */
using System.Globalization;
using ExponeaEvents;
using Items;
using Keystane;
using Keystane.UI;
using Modes;
using Quiverhall.Game.App;
using Quiverhall.Game.Progression;

namespace Quiverhall.Game.Challenges;

// Joining a challenge: the level and window checks, the entry fee and the new record.
public partial class ChallengesController
{
    static int VisibleLevel => Core.Require<LevelingController>().VisibleSeenLevel;

    /// <summary>Joins a challenge; the callback hears whether it was joined and saved, perhaps after a time refresh.</summary>
    public void JoinChallenge(string challengeId, Action<bool> callback)
    {
        if (Modes.GetGameMode(challengeId) is not { } mode || VisibleLevel < mode.RequiredLevel)
        {
            callback(false);
            return;
        }
        // An active window may still be up to a day from opening, so finding one here doesn't yet
        // mean that it can be joined.
        SpecialChallenge? challenge = GetActiveSpecialChallenge(challengeId);
        if (mode.Challenge != GameMode.ChallengeType.SpecialChallenge)
        {
            ProcessJoinChallenge(mode, challenge, callback);
            return;
        }
        if (challenge is null)
        {
            callback(false);
            return;
        }
        // Each Enter needs one Exit, so both the success and the failure callback call it before
        // they go on.
        Core.Activity.Enter();
        cachedServerTime.RefreshDateTimeFromServer(
            () =>
            {
                Core.Activity.Exit();
                JoinIfRunning(mode, challenge, callback);
            },
            () =>
            {
                Core.Activity.Exit();
                callback(false);
            }
        );
    }

    void JoinIfRunning(GameMode mode, SpecialChallenge challenge, Action<bool> callback)
    {
        // Runs after the clock was refreshed, so a window that hasn't opened, or that closed
        // meanwhile, is refused before any fee is taken.
        if (!IsSpecialChallengeStarted(challenge) || IsSpecialChallengeEnded(challenge))
            callback(false);
        else
            ProcessJoinChallenge(mode, challenge, callback);
    }

    /// <summary>
    /// Checks neither level nor window, so a caller must have done both. Any run still joined is
    /// overwritten without a payout.
    /// </summary>
    public void ProcessJoinChallenge(GameMode gameMode, SpecialChallenge? challenge, Action<bool> callback)
    {
        string? currency = gameMode.GameModesDatas.GetValueOrDefault("entranceCostType");
        // A missing, unreadable or negative cost counts as 0, and a fee of 0 skips the payment.
        int fee = IsFirstFreeEntry(gameMode, challenge) ? 0 : Math.Max(EntranceCost(gameMode), 0);
        // Payment comes before any change to the state, so a player who can't pay keeps the
        // current run and equipped items.
        if (currency is not null && fee > 0 && !TryPayFee(gameMode, currency, fee))
        {
            callback(false);
            return;
        }
        var record = new Challenge { ChallengeId = gameMode.Name };
        if (gameMode.Challenge == GameMode.ChallengeType.SpecialChallenge && challenge is not null)
        {
            // HasEndTime marks the run as a special one for the later steps: it can run out of
            // time, and it's kept as the last run when it finishes.
            record.HasEndTime = true;
            record.EndTime = challenge.EndTime;
            record.WasSpecialChallengeActive = true;
            record.StartTime = challenge.StartTime;
            record.EntranceCost = fee;
            record.EntranceCurrency = fee < 1 ? "free" : currency ?? "";
            // A second run in the same window keeps TopWins, so with 5 reached before it starts at
            // 5; a new window starts at 0.
            if (IsSpecialChallengeSameAsLastJoined(challenge))
                record.TopWins = GetLastJoinedChallenge(challenge.ChallengeId)?.TopWins ?? 0;
        }
        else
            record.WasSpecialChallengeActive = GetActiveSpecialChallenges().Count > 0;
        record.Arena = PlayerArena();
        // The run counts as played in at least the required arena: a player in arena 3 who joins a
        // mode requiring 5 gets 5.
        if (gameMode.RequiredArena > 0)
            record.Arena = Math.Max(record.Arena, gameMode.RequiredArena);
        CurrentJoinedChallenge.Value = record;
        Core.Require<Inventory>().ClearChallengeEquippedItems();
        if (record.HasEndTime)
            ExponeaWrapper.LogSpecialChallengeStart(gameMode, record);
        else
            ExponeaWrapper.LogChallengeStart(gameMode, record.WasSpecialChallengeActive);
        Core.Data.SaveAll();
        callback(true);
    }

    /// <summary>"coins" and "gems" are taken from the store; any other currency is not charged.</summary>
    static bool TryPayFee(GameMode gameMode, string currency, int fee)
    {
        if (currency is not ("coins" or "gems"))
            return true;
        long count = Core.Store.GetCurrencyCount(currency);
        // The shop window is told only the shortfall: a fee of 100 with 40 in hand asks for 60.
        if (count < fee)
        {
            Core.RequestBack();
            // The shop's windows are served by the menus, which a match run on its own lacks.
            if (currency == "gems")
                Port<IShopWindows>.Served?.ShowOutOfHardCurrency(fee - count);
            else
                Port<IShopWindows>.Served?.ShowOutOfSoftCurrency(fee - count);
            return false;
        }
        Core.Store.AddCurrency(currency, -fee);
        ExponeaWrapper.LogCurrencyPayment(currency, fee, "join_challenge", 1, gameMode.Name, null);
        return true;
    }

    public static int EntranceCost(GameMode gameMode) => ModeNumber(gameMode, "entranceCost", 0);

    /// <summary>An integer of the mode's challenge data, or the fallback when it is missing or no number.</summary>
    static int ModeNumber(GameMode gameMode, string key, int fallback) =>
        int.TryParse(
            gameMode.GameModesDatas.GetValueOrDefault(key),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out int number
        )
            ? number
            : fallback;

    /// <summary>
    /// Free while the last finished run, if there is one, belongs to another window. A new start
    /// time therefore makes the first entry free again.
    /// </summary>
    public bool IsFirstFreeEntry(GameMode gameMode, SpecialChallenge? challenge) =>
        challenge is not null
        && gameMode.Challenge == GameMode.ChallengeType.SpecialChallenge
        && !IsSpecialChallengeSameAsLastJoined(challenge)
        && gameMode.IsModeDataTrue("firstFree");

    /// <summary>
    /// Windows are told apart by start time. Without an earlier run the left side is null, which
    /// never equals a date, so the answer is false.
    /// </summary>
    public bool IsSpecialChallengeSameAsLastJoined(SpecialChallenge? challenge) =>
        challenge is not null && GetLastJoinedChallenge(challenge.ChallengeId)?.StartTime == challenge.StartTime;

    /// <summary>The last run of a special challenge, none before the player first joined it.</summary>
    public Challenge? GetLastJoinedChallenge(string challengeId) =>
        LastJoinedSpecialChallenges.Value.Find(record => record.ChallengeId == challengeId);

    /// <summary>
    /// Keeps one record per challenge id: a newer run takes the old one's place in the list.
    /// LoadData also uses it to bring in a record saved under the older key.
    /// </summary>
    public void UpdateLastJoinedChallenge(Challenge? challenge)
    {
        if (challenge is null)
            return;
        var list = LastJoinedSpecialChallenges.Value;
        int index = list.FindIndex(record => record.ChallengeId == challenge.ChallengeId);
        if (index >= 0)
            list[index] = challenge;
        else
            list.Add(challenge);
    }

    /// <summary>League points are multiplied by the fee: "10" doubles them, "100" triples, "200" five times.</summary>
    public static int LeaguePointsMultiplier(GameMode gameMode) =>
        gameMode.GameModesDatas.GetValueOrDefault("entranceCost") switch
        {
            "10" => 2,
            "100" => 3,
            "200" => 5,
            _ => 1,
        };
}
