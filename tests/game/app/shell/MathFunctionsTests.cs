/*
 * Checks MathFunctions' order statistics on fixed lists, on random lists against a sorted copy,
 * and on NaN and empty input.
 */
using Quiverhall.Game.App;

namespace Quiverhall.Game.Tests.App.Shell;

public class MathFunctionsTests
{
    /// <summary>
    /// For an even count the median is an element of the list, not a mean: 5, 1, 4, 2 sorts to 1,
    /// 2, 4, 5 and gives 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5f, 1f, 4f }, 4f)]
    [InlineData(new[] { 5f, 1f, 4f, 2f }, 2f)]
    [InlineData(new[] { 7f }, 7f)]
    [InlineData(new[] { 3f, 3f, 3f, 3f }, 3f)]
    [InlineData(new[] { 1f, 2f, 3f, 4f, 5f, 6f }, 3f)]
    public void TheMedianIsTheLowerMiddle(float[] values, float median) =>
        Assert.Equal(median, MathFunctions.Median(values.ToList()));

    [Fact]
    public void EveryRankMatchesTheSortedList()
    {
        // The fixed seed repeats the same lists on each run, and the narrow value range makes
        // duplicates likely.
        var random = new Random(4);
        for (int round = 0; round < 50; round++)
        {
            var values = Enumerable.Range(0, random.Next(1, 40)).Select(_ => random.Next(-20, 20)).ToList();
            var sorted = values.Order().ToList();
            // Each rank gets its own copy, so a call that reorders its list cannot disturb the
            // next.
            for (int n = 0; n < values.Count; n++)
                Assert.Equal(
                    sorted[n],
                    MathFunctions.NthOrderStatistic(values.ToList(), n, round % 2 == 0 ? random : null)
                );
        }
    }

    [Fact]
    public void NotANumberCountsAsTheSmallest() =>
        Assert.True(double.IsNaN(MathFunctions.NthOrderStatistic(new List<double> { 2, double.NaN, 1 }, 0, null)));

    [Fact]
    public void AnEmptyListHasNoMedian() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => MathFunctions.Median(new List<int>()));
}
