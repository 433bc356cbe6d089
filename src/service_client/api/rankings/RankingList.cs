/*
 * Holds one page of ranking rows and derives its reward ranges. The two properties and both
 * GetRewardRanges overloads end in Runs, which walks the rows once and asks their functions
 * whether a row continues the current range or opens a new one. Nothing is cached, so each read
 * builds a new array from the current rows.
 */
namespace ORVEX;

/// <summary>A page of a ranking.</summary>
public class RankingList<T>
    where T : RankingBase
{
    /// <summary>
    /// Filled from either key, so replies that name their rows Hs or Ll share this type.
    /// </summary>
    [JsonSerializable("Hs")]
    [JsonSerializable("Ll")]
    public T[]? rankings;

    [JsonSerializable("Tot")]
    public int totalRecordsCount;

    [JsonSerializable("CL")]
    public int? league;

    [JsonSerializable("E")]
    [JsonSerializable("EndOfTime")]
    public int? secondsToEnd;

    [JsonSerializable("WE")]
    public int? week;

    [JsonSerializable("Lwr")]
    public WeeklyLeaderboardsResult? lastWeekResults;

    public RewardRange[] rewardRanges => GetRewardRanges(row => row.rewardAmount);
    public RewardRange[] secondaryRewardRanges => GetRewardRanges(row => row.secondaryRewardAmount);

    /// <summary>The runs of consecutive rows that earn the same positive amount.</summary>
    public RewardRange[] GetRewardRanges(Func<T, int> selector) =>
        Runs(
            continues: (range, row) => selector(row) == range.amount,
            open: row => selector(row) > 0 ? new RewardRange { amount = selector(row) } : null
        );

    /// <summary>The runs of consecutive rows that earn the very same items.</summary>
    public RewardRange[] GetRewardRanges() =>
        Runs(
            continues: (range, row) =>
                row.rewards?.Count == range.rewards.Count && !row.rewards.Except(range.rewards).Any(),
            open: row => row.rewards?.Values.Sum() > 0 ? new RewardRange { rewards = row.rewards } : null
        );

    /// <summary>
    /// Amounts of 50, 50, 20, 0, 20 give the ranges 1 to 2, 3 to 3 and 5 to 5. The zero row opens
    /// nothing and resets current, so equal amounts on both sides of it are not joined.
    /// </summary>
    private RewardRange[] Runs(Func<RewardRange, T, bool> continues, Func<T, RewardRange?> open)
    {
        List<RewardRange> ranges = [];
        RewardRange? current = null;
        foreach (var (index, row) in (rankings ?? []).Index())
        {
            if (current is null || !continues(current, row))
            {
                current = open(row);
                if (current is null)
                    continue;
                // Counts from the start of this page and ignores the row's own rank.
                current.beginning = index + 1;
                ranges.Add(current);
            }

            // Reached by the opening row too, so a range of one row ends where it begins.
            current.end = index + 1;
        }

        return [.. ranges];
    }

    /// <summary>Rows with the same reward; the bounds are positions from 1, both included.</summary>
    public sealed class RewardRange
    {
        /// <summary>
        /// The same dictionary object as in the range's first row when built by the overload
        /// without a selector; amount then stays 0.
        /// </summary>
        public Dictionary<string, int> rewards = [];
        public int amount;
        public int beginning;
        public int end;
    }
}
