/*
 * Checks the frame-rate figures kept for each round and the summary text built from them.
 */
using Quiverhall.Game.DevTools;

namespace Quiverhall.Game.Tests;

public class PerformanceTableTests
{
    [Fact]
    public void ARoundsStatisticsTakeTheLowerMiddleAsMedian()
    {
        // Sorted, these are 10, 20, 30, 40: the average is 25 but the median is 20, an element of
        // the list.
        var data = new GamePerformanceData { valuesPerRound = new() { [0] = [30, 20, 40, 10] } };

        Assert.Equal((10f, 40f, 25f, 20f), (data.MinFPS(0), data.MaxFPS(0), data.AverageFPS(0), data.MedianFPS(0)));
        Assert.Equal((0f, 0f, 0f, 0f), (data.MinFPS(1), data.MaxFPS(1), data.AverageFPS(1), data.MedianFPS(1)));
    }

    [Fact]
    public void TheSummaryListsEachTableInRoundOrderAndKeepsARoundsFirstValues()
    {
        var options = new DebugOptions();
        Assert.Equal("Min FPS: \nMax FPS: \nAvg FPS: \nMed FPS: ", options.Summary);

        options.AddFPSValues(1, 10, 40, 25, 20);
        options.AddFPSValues(0, 50, 60, 55.555f, 56);
        // Round 1 already has values, so these are ignored. It was added before round 0 and is
        // also listed before it.
        options.AddFPSValues(1, 1, 2, 3, 4);

        Assert.Equal(
            "Min FPS: 10.00 -- 50.00 -- \nMax FPS: 40.00 -- 60.00 -- \nAvg FPS: 25.00 -- 55.56 -- \nMed FPS: 20.00 -- 56.00 -- ",
            options.Summary
        );
    }
}
