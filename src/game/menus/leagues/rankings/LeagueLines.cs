using ORVEX;

namespace Quiverhall.Game.Leagues;

/// <summary>
/// A league's ranking with its promotion line (+1) and demotion line (−1) among the rows, and where the player's own
/// row ends up. A row with no points never stands above the promotion line, whatever its rank.
/// </summary>
public static class LeagueLines
{
    public const int Promotion = 1;
    public const int Demotion = -1;

    public static (List<object> Entries, int PlayerIndex) Insert(
        IReadOnlyList<Ranking> rows,
        Ranking? player,
        IEnumerable<LeagueConfig.League.PromotionRange> ranges
    )
    {
        var list = ranges.ToList();
        int promotedTo = list.Where(range => range.promotion >= 1).Select(range => range.to).DefaultIfEmpty(0).Max();
        int demotedFrom = list.Where(range => range.promotion < 0).Select(range => range.from).DefaultIfEmpty(0).Min();
        // A list that holds no row of the player's puts the player first.
        int playerIndex = player?.realRank ?? 0;
        bool promotionPlaced = false;
        bool demotionPlaced = false;
        List<object> entries = [];
        foreach (var row in rows)
        {
            if (!promotionPlaced && promotedTo >= 1 && (row.rank > promotedTo || row.score == 0))
            {
                entries.Add(Promotion);
                promotionPlaced = true;
                if (player is not null && (player.rank > promotedTo || player.score == 0))
                    playerIndex++;
            }
            if (!demotionPlaced && demotedFrom > 0 && row.rank >= demotedFrom)
            {
                entries.Add(Demotion);
                demotionPlaced = true;
                if (player is not null && player.rank >= demotedFrom)
                    playerIndex++;
            }
            entries.Add(row);
        }
        if (promotedTo >= 1 && !promotionPlaced && !demotionPlaced)
            entries.Add(Promotion);
        return (entries, playerIndex);
    }
}
