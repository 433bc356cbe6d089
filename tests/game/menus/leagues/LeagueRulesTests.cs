/*
 * Checks the rules behind the league list and the week-end screen on made-up rankings and ranges,
 * without opening a window. Row and Range build the input, and Shape turns the mixed list of rows
 * and lines into a short string to compare.
 */
using ORVEX;
using Quiverhall.Game.Leagues;

namespace Quiverhall.Game.Tests.Leagues;

/// <summary>The league lines among the rows, the week-end screen's cards and banner, and the invitation's category.</summary>
public class LeagueRulesTests
{
    static Ranking Row(int rank, float score = 10) =>
        new()
        {
            rank = rank,
            score = score,
            id = "p" + rank,
        };

    static LeagueConfig.League.PromotionRange Range(int from, int to, int promotion) =>
        new()
        {
            from = from,
            to = to,
            promotion = promotion,
        };

    /// <summary>
    /// A row prints its rank. The other entries are boxed integers, positive for the promotion line
    /// and otherwise the relegation line.
    /// </summary>
    static string Shape(List<object> entries) =>
        string.Join(
            " ",
            entries.Select(entry =>
                entry is Ranking row ? row.rank.ToString()
                : (int)entry > 0 ? "+"
                : "-"
            )
        );

    /// <summary>
    /// In the second case promotion reaches rank 10 but the list ends at 3, so the line still
    /// stands after the last row. A limit of 0 adds no range, and so no line.
    /// </summary>
    [Theory]
    [InlineData(20, 3, 18, "1 2 3 + 4 5 6 7 8 9 10 11 12 13 14 15 16 17 - 18 19 20")]
    [InlineData(3, 10, 0, "1 2 3 +")]
    [InlineData(4, 0, 3, "1 2 - 3 4")]
    [InlineData(3, 0, 0, "1 2 3")]
    public void The_lines_stand_between_the_promoted_the_middle_and_the_relegated(
        int rows,
        int promotedTo,
        int demotedFrom,
        string shape
    )
    {
        List<LeagueConfig.League.PromotionRange> ranges = [];
        if (promotedTo > 0)
            ranges.Add(Range(1, promotedTo, 1));
        if (demotedFrom > 0)
            ranges.Add(Range(demotedFrom, 30, -1));
        var list = Enumerable.Range(1, rows).Select(rank => Row(rank)).ToList();
        Assert.Equal(shape, Shape(LeagueLines.Insert(list, null, ranges).Entries));
    }

    [Fact]
    public void A_row_without_points_never_stands_above_the_promotion_line_and_moves_the_player_down()
    {
        // Both ranks lie within the promotion range, but neither row has points, so the line comes
        // first and the player's index goes from 1 to 2.
        var rows = new[] { Row(1, 0), Row(2, 0) };
        var (entries, index) = LeagueLines.Insert(rows, rows[1], [Range(1, 5, 1)]);
        Assert.Equal("+ 1 2", Shape(entries));
        Assert.Equal(2, index);
    }

    [Theory]
    [InlineData(1, 0, "promotedUp", 1, 2)]
    [InlineData(4, 0, "promotedUp", 2, 4)]
    [InlineData(0, 0, "stayInDivision", 0, 2)]
    [InlineData(4, 5, "downgrade", -1, 5)]
    [InlineData(0, 5, "downgrade", -2, 2)]
    public void The_week_end_shows_three_leagues_holding_the_old_and_the_new(
        int current,
        int previous,
        string banner,
        int step,
        int top
    )
    {
        var change = TierWeekEndsHud.Change(current, previous);
        Assert.Equal((banner, step), (change.Banner, change.Step));
        int shownTop = TierWeekEndsHud.TopCard(current, change.Previous, change.Step, leagues: 6);
        Assert.Equal(top, shownTop);
        // Three cards show, so the new league must be 0 to 2 places under the top one. The old
        // league is current minus step: from 0 to 4 the step is held to 2, the top is 4 and the
        // old card shows league 2, at place 2.
        Assert.InRange(shownTop - current, 0, 2);
        Assert.InRange(shownTop - current + change.Step, 0, 2);
    }

    [Theory]
    [InlineData(12345, "12k")]
    [InlineData(9, "9")]
    public void Places_from_ten_thousand_shorten_to_thousands(int rank, string text) =>
        Assert.Equal(text, LeaderboardsPanel.PlaceNumber(rank));
}
