/*
 * Turns last week's rank and score into a league number, counted from 0. CalculateLeague gets the
 * rank's effect from LeagueForRank, then applies the rule for a week without points.
 */
namespace ORVEX;

/// <summary>Works out a new week's league from last week's result.</summary>
public static class LeagueCalculator
{
    private const string SavedKey = "orvex_promotion_allowed";

    public static LeagueConfig Config =>
        field ??= Core.Config.GetDeserializedPropertyTree<LeagueConfig>(LeagueConfig.configKey);

    public static bool promotionAllowed
    {
        // The saved flag counts only when the configuration asks for manual permission; otherwise
        // ranks always apply.
        get => !Config.allowPromotionManualy || Saved.Get<bool>(SavedKey);
        set => Saved.SetAndSave(SavedKey, value);
    }

    public static int CalculateLeague(LeagueResult? lastWeekResult)
    {
        if (lastWeekResult?.league is not { } league)
            return 0;
        // With score 0 in league 3, a rank worth +1 earns 4 but yields 2 with demotion on, else 3.
        int earned = promotionAllowed ? LeagueForRank(league, lastWeekResult.rank) : league;
        if (earned < league || lastWeekResult.score != 0)
            return earned;

        // A week without points never promotes.
        return Config.demoteUserWithZeroScore ? Math.Max(league - 1, 0) : league;
    }

    private static int LeagueForRank(int league, int rank)
    {
        LeagueConfig.League? rules = Config.leagues.ElementAtOrDefault(
            Config.useTheSamePromotionRangesForAllLeagues ? 0 : league
        );
        // Where ranges overlap, the last one listed wins.
        if (rules?.promotionRanges.FindLast(range => range.from <= rank && rank <= range.to) is not { } reached)
            return league;
        int count = Math.Max(BettingManager.bettingConfig.leagues?.Count ?? 0, Config.leagues.Count);
        // With five leagues, 4 + 1 stays at 4.
        return Math.Clamp(league + reached.promotion, 0, count - 1);
    }
}
