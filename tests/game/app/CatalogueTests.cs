/*
 * Calls static helpers directly, without starting the framework. Release countdowns are measured
 * from a fixed noon, so their rounding is repeatable, and bow modes and indexes are looked up both
 * ways.
 */
using Items;

namespace Quiverhall.Game.Tests.App;

public class CatalogueTests
{
    static readonly DateTime Now = new(2026, 3, 10, 12, 0, 0);

    /// <summary>
    /// From noon on 10 March, midnight on the 12th is 1.5 days away and gives 2, while noon on the
    /// 20th is exactly 10. Past, incomplete and impossible dates give 1.
    /// </summary>
    [Theory]
    [InlineData("0/0/0/0", 1)]
    [InlineData("2026/3/1/0", 1)]
    [InlineData("2026/3/12/0", 2)]
    [InlineData("2026/3/20/12", 10)]
    [InlineData("2026/3/12", 1)]
    [InlineData("2026/x/12/0", 1)]
    [InlineData("2026/2/30/0", 1)]
    public void The_days_to_the_next_release_round_up_and_are_never_fewer_than_one(string release, int days) =>
        Assert.Equal(days, ComponentsConfig.DaysUntil(release, Now));

    [Theory]
    [InlineData(0, "CompositeBow")]
    [InlineData(1, "LongBow")]
    [InlineData(2, "ParallelShortBow")]
    [InlineData(3, null)]
    public void A_bow_index_names_the_mode_it_plays_in(int index, string? name) =>
        Assert.Equal(name, DefinedStrings.GetBowNameForIndex(index));

    /// <summary>
    /// Modes can share an index, so this does not simply reverse the lookup above; unknown and null
    /// names give 0.
    /// </summary>
    [Theory]
    [InlineData("ShortBow", 2)]
    [InlineData("ParallelShortBow", 2)]
    [InlineData("TieBreakerLongBow", 1)]
    [InlineData("Crossbow", 0)]
    [InlineData(null, 0)]
    public void A_bow_mode_names_its_bow_index(string? name, int index) =>
        Assert.Equal(index, DefinedStrings.GetBowIndexForName(name));
}
