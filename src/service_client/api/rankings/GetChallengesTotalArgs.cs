/*
 * Turns the reply's dictionary of rankings into a list and answers look-ups on it. Setting
 * allRankings fills categories; GetRanking and GetLeader then find the category through
 * GetTotalRanking and choose by filter.
 */
namespace ORVEX;

/// <summary>The challenge rankings of all categories.</summary>
public sealed class GetChallengesTotalArgs
{
    public List<TotalRankings> categories = [];

    [JsonSerializable("All")]
    public Dictionary<string, TotalRankings>? allRankings
    {
        set
        {
            // Starts a new list, so a second set replaces the first, and null leaves it empty.
            categories = [];
            foreach (var (category, rankings) in value ?? [])
            {
                // GetTotalRanking compares this field, and the name comes only from the dictionary
                // key, so look-ups would find nothing without this copy.
                rankings.category = category;
                categories.Add(rankings);
            }
        }
    }

    public TotalRankings? GetTotalRanking(string category) =>
        categories.Find(rankings => rankings.category == category);

    public Ranking[] GetRanking(string category, ChallengeRankingFilter filter)
    {
        // An unknown category is logged and gives an empty array, while GetLeader returns null
        // without logging.
        if (GetTotalRanking(category) is not { } rankings)
        {
            Log.Error($"{category} {filter}");
            return [];
        }

        return filter switch
        {
            ChallengeRankingFilter.Global => rankings.world ?? [],
            ChallengeRankingFilter.Country => rankings.country ?? [],
            _ => [],
        };
    }

    public Ranking? GetLeader(string category, ChallengeRankingFilter filter) =>
        filter switch
        {
            ChallengeRankingFilter.Global => GetTotalRanking(category)?.globalLeader,
            ChallengeRankingFilter.Country => GetTotalRanking(category)?.countryLeader,
            _ => null,
        };
}

/// <summary>Whose rows a ranking shows.</summary>
public enum ChallengeRankingFilter
{
    Global,
    Country,
    Friends,
    League,
}
