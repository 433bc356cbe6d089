namespace ORVEX;

/// <summary>The weekly leagues and the ranks that move a player between them.</summary>
public sealed class LeagueConfig : ConfigNode
{
    public const string configKey = "Leagues";
    public const string defaultNodeFileName = "LeagueConfig";

    /// <summary>The first league's ranges hold for all.</summary>
    public bool useTheSamePromotionRangesForAllLeagues;

    /// <summary>The ranges hold only while <see cref="LeagueCalculator.promotionAllowed"/> is set.</summary>
    public bool allowPromotionManualy;
    public bool demoteUserWithZeroScore;
    public List<League> leagues = [];

    public override string Key => configKey;

    /// <summary>One league; its index in the list is its number.</summary>
    public sealed class League
    {
        public int Id;
        public string LeagueNameLocaleKey = "";
        public float Bonus;
        public List<PromotionRange> promotionRanges = [];

        /// <summary>Ranks, both bounds included, that move a player by a number of leagues.</summary>
        public sealed class PromotionRange
        {
            public int from;
            public int to;
            public int promotion;
        }
    }
}
