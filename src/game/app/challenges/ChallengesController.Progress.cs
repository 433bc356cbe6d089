/*
 * Keeps the score of the joined run, decides when it is over and pays it out. The report methods
 * all pass through Change, which edits the record, announces it and saves. IsFinished applies one
 * set of rules to either the real counts or the last seen ones, and FinishChallenge relies on the
 * seen ones before it opens the chest and clears the run. The rest reads one-time rewards from the
 * mode's text and compares window start times to tell which special challenges are new to the
 * player.
 */
using System.Globalization;
using Chests;
using ExponeaEvents;
using Items;
using Keystane;
using Modes;
using SolvaryStore;
using Store;

namespace Quiverhall.Game.Challenges;

// The joined challenge's games, its end and payout, its one-time rewards, and which special challenges are new.
public partial class ChallengesController
{
    /// <summary>
    /// The third loss ends a run: 6 games with 4 wins is 2 losses and goes on, 7 games with 4 wins
    /// is 3 and stops.
    /// </summary>
    const int LossesAllowed = 2;
    static readonly string[] Rarities = ["Common", "Rare", "Epic", "Legendary"];

    /// <summary>
    /// The game counts from its start, so until a win or draw is reported it stands as a loss. From
    /// 3 games and 3 wins, starting gives 1 loss, and winning brings it back to 0.
    /// </summary>
    public void ReportStartGame() => Change(challenge => challenge.CurrentGames++);

    public void ReportGameWon() => Change(challenge => challenge.CurrentWins++);

    /// <summary>A draw is not a loss: the game it started no longer counts.</summary>
    public void ReportGameDraw() =>
        Change(challenge =>
        {
            challenge.CurrentGames--;
            challenge.CurrentTies++;
        });

    /// <summary>
    /// Does nothing without a joined run. The record is edited in place and no new value is
    /// assigned, so the update event is sent explicitly.
    /// </summary>
    void Change(Action<Challenge> change)
    {
        if (CurrentJoinedChallenge.Value is not { } challenge)
            return;
        change(challenge);
        CurrentJoinedChallenge.SendUpdateEvent(challenge);
        Core.Data.SaveAll();
    }

    public bool IsCurrentJoinedChallengeFinished() =>
        CurrentJoinedChallenge.Value is { } challenge
        && IsFinished(challenge, challenge.CurrentGames, challenge.CurrentWins);

    /// <summary>
    /// Judges by the counts the player was last shown. Unlike the check on the real counts, it
    /// answers true when no run is joined.
    /// </summary>
    public bool IsCurrentSeenJoinedChallengeFinished() =>
        CurrentJoinedChallenge.Value is not { } challenge
        || IsFinished(challenge, challenge.LastSeenGames, challenge.LastSeenWins);

    public bool IsCurrentJoinedChallengeTimeFinished() =>
        CurrentJoinedChallenge.Value is { HasEndTime: true } challenge
        && (challenge.EndTime - ServerNow).TotalSeconds <= 0;

    /// <summary>Three losses, the most wins, or a special challenge's closed window end a run.</summary>
    bool IsFinished(Challenge challenge, int games, int wins)
    {
        // The start time must match too, so a later window of the same challenge can't keep an old
        // run open. For a mode that isn't found, the window and win limit are skipped, while
        // losses and end time still count.
        GameMode? mode = Modes.GetGameMode(challenge.ChallengeId);
        if (
            mode is { Challenge: GameMode.ChallengeType.SpecialChallenge }
            && GetActiveSpecialChallenge(challenge.ChallengeId, challenge.StartTime) is null
        )
            return true;
        if (games - wins > LossesAllowed || (mode is not null && wins >= MaxWins(mode)))
            return true;
        return challenge.HasEndTime && (challenge.EndTime - ServerNow).TotalSeconds <= 0;
    }

    /// <summary>
    /// Without a readable "maxWins" there's no practical win limit, and only losses or time end the
    /// run.
    /// </summary>
    public static int MaxWins(GameMode mode) => ModeNumber(mode, "maxWins", int.MaxValue);

    /// <summary>Pays the chest of a run whose final state the player has seen, and closes the run.</summary>
    public List<ChestReward>? FinishChallenge()
    {
        // If any of these is missing, nothing is paid and the run stays joined, so a later call
        // can still finish it.
        if (
            CurrentJoinedChallenge.Value is not { } challenge
            || !IsCurrentSeenJoinedChallengeFinished()
            || Modes.GetGameMode(challenge.ChallengeId) is not { } mode
            || ChestsConfig.Instance.GetChest(mode.GameModesDatas.GetValueOrDefault("chestReward") ?? "")
                is not { } chest
        )
            return null;
        // The finally block ends the transaction even if the payout throws, so it is never left
        // open.
        Core.Store.BeginTransaction();
        try
        {
            if (challenge.HasEndTime)
                ExponeaWrapper.LogSpecialChallengeEnd(mode, challenge);
            else
                ExponeaWrapper.LogChallengeEnd(
                    mode,
                    challenge.WasSpecialChallengeActive,
                    challenge.CurrentWins,
                    challenge.CurrentLosses,
                    challenge.CurrentTies
                );
            // A record without an arena takes the player's present one.
            if (challenge.Arena <= 0)
                challenge.Arena = PlayerArena();
            // The record's arena is 1-based and the chest is given one less, so arena 3 goes in as
            // 2.
            var rewards = ChestsController.OpenBoughtChest(chest.Name, challenge.CurrentWins, challenge.Arena - 1, 1f);
            // Only runs with an end time are remembered; the next join compares its window with
            // this record for the free entry and TopWins.
            if (challenge.HasEndTime)
                UpdateLastJoinedChallenge(challenge);
            CurrentJoinedChallenge.Value = null;
            return rewards;
        }
        finally
        {
            Core.Store.EndTransaction();
        }
    }

    /// <summary>
    /// The rewards given once at a win count; a chest's amount is the arena whose contents it gives. None for a mode
    /// that the tuning lacks or that gives no such rewards.
    /// </summary>
    public static Dictionary<int, GameShopOfferContent>? GetChallengeOneTimeRewards(string challenge, int arena)
    {
        // None for a mode that the tuning lacks.
        if (
            Modes.GetGameMode(challenge)?.GameModesDatas.GetValueOrDefault("oneTimeRewards") is not { Length: > 0 } text
        )
            return null;
        // Entries are split by semicolons and read as wins-name-amount: "3-coins-500; 5-gems-20"
        // gives 500 coins at 3 wins and 20 gems at 5.
        Dictionary<int, GameShopOfferContent> rewards = [];
        foreach (
            string entry in text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        )
        {
            string[] fields = entry.Split('-');
            // An entry with too few fields, an unreadable number or an unknown name is skipped,
            // and the others still count. A chest needs a number in the third field too, although
            // the arena replaces it.
            if (
                fields.Length < 3
                || !int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int wins)
                || !int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount)
                || RewardType(fields[1]) is not { } type
            )
                continue;
            // When two entries name the same win count, the first one stays.
            rewards.TryAdd(
                wins,
                new()
                {
                    Type = type,
                    Name = fields[1],
                    Amount = type == GameShopOfferContent.ContentType.Chest ? arena : amount,
                }
            );
        }
        return rewards;
    }

    /// <summary>
    /// The order decides a shared name: currency first, then a rarity or component, then a chest.
    /// </summary>
    static GameShopOfferContent.ContentType? RewardType(string name) =>
        name switch
        {
            "coins" or "gems" => GameShopOfferContent.ContentType.Currency,
            _ when Rarities.Contains(name) || ComponentsConfig.Instance.GetComponent(name) is not null =>
                GameShopOfferContent.ContentType.Component,
            _ when ChestsConfig.Instance.GetChest(name) is not null => GameShopOfferContent.ContentType.Chest,
            _ => null,
        };

    /// <summary>The running special challenges that the popup, or the page, has not shown in their current window.</summary>
    public List<SpecialChallenge> IsNewChallengeAvailable(bool forPopup)
    {
        List<SpecialChallenge> fresh = [];
        foreach (var challenge in GetActiveSpecialChallenges())
        {
            // The active list includes windows that open within a day, so those not yet started
            // are left out here.
            if (
                Modes.GetGameMode(challenge.ChallengeId) is not { } mode
                || VisibleLevel < mode.RequiredLevel
                || !IsSpecialChallengeStarted(challenge)
            )
                continue;
            // A seen record from an earlier window is moved to the current one with both flags
            // cleared, so this query can change the saved list's records.
            var seen = SeenSpecialChallenges.Value.Find(record => record.ChallengeId == challenge.ChallengeId);
            if (seen is null)
                fresh.Add(challenge);
            else if (seen.StartTime != challenge.StartTime)
            {
                (seen.StartTime, seen.SeenOnPopup, seen.SeenOnPage) = (challenge.StartTime, false, false);
                fresh.Add(challenge);
            }
            else if (!(forPopup ? seen.SeenOnPopup : seen.SeenOnPage))
                fresh.Add(challenge);
        }
        return fresh;
    }

    /// <summary>The page marks both flags; the popup marks its own and leaves the challenge new for the page.</summary>
    public void SetChallengeAsSeen(SpecialChallenge challenge, bool forPopup)
    {
        var seen = SeenSpecialChallenges.Value.Find(record => record.ChallengeId == challenge.ChallengeId);
        if (seen is null)
            SeenSpecialChallenges.Value.Add(
                new()
                {
                    ChallengeId = challenge.ChallengeId,
                    StartTime = challenge.StartTime,
                    SeenOnPopup = true,
                    SeenOnPage = !forPopup,
                }
            );
        else
            (seen.StartTime, seen.SeenOnPopup, seen.SeenOnPage) = (challenge.StartTime, true, !forPopup);
    }

    public void SetCurrentChallengesAsSeen(bool forPopup)
    {
        // Windows that haven't opened yet are passed over, so they still show as new once they
        // start.
        foreach (var challenge in GetActiveSpecialChallenges().Where(IsSpecialChallengeStarted))
            SetChallengeAsSeen(challenge, forPopup);
    }
}
