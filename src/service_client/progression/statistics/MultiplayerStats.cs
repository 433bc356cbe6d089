/*
 * Keeps the latest ranks of each category in memory and adds up the places gained between updates.
 * SetRanks stores a new Ranks that carries over the earlier jumps, unless SetRefreshFlag marked
 * the earlier entry. The new entry starts unmarked, so one mark clears the jumps once.
 */
namespace ORVEX;

/// <summary>The player's ranks in each highscore category, and how far they have climbed in this run.</summary>
public static class MultiplayerStats
{
    private static readonly Dictionary<string, Ranks> stats = [];

    public static Ranks GetRanks(string category) => stats.GetValueOrDefault(category) ?? new Ranks();

    /// <summary>
    /// Passing each rank as its own old rank adds no new jump but keeps those collected earlier.
    /// </summary>
    public static void SetRanks(string category, int globalRank, int countryRank) =>
        SetRanks(category, globalRank, globalRank, countryRank, countryRank);

    public static void SetRanks(string category, int globalRank, int oldGlobalRank, int countryRank, int oldCountryRank)
    {
        var ranks = new Ranks(globalRank, oldGlobalRank, countryRank, oldCountryRank);
        if (GetRanks(category) is { resetJumpsFlag: false } earlier)
        {
            ranks.globalJump += earlier.globalJump;
            ranks.countryJump += earlier.countryJump;
        }

        stats[category] = ranks;
    }

    /// <summary>Makes the category's next ranks start their jumps afresh.</summary>
    public static void SetRefreshFlag(string category) => GetRanks(category).resetJumpsFlag = true;

    public static void SetRefreshFlags()
    {
        foreach (string category in stats.Keys)
            SetRefreshFlag(category);
    }

    /// <summary>Ranks, -1 while unknown, with the places climbed.</summary>
    public sealed class Ranks(int globalRank, int oldGlobalRank, int countryRank, int oldCountryRank)
    {
        public int globalRank = globalRank;
        public int countryRank = countryRank;
        /// <summary>
        /// Positive when climbing, since a better rank is a smaller number: from 10 to 7 gives 3.
        /// </summary>
        public int globalJump = oldGlobalRank - globalRank;
        public int countryJump = oldCountryRank - countryRank;
        public bool resetJumpsFlag;

        public Ranks()
            : this(-1, -1, -1, -1) { }
    }
}
