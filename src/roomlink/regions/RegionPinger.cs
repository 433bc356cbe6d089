namespace Quiverhall.RoomLink;

/// <summary>Measures regions in the background, each over a short link of its own. Poll <see cref="IsDone"/>.</summary>
public sealed class RegionPinger(RoomService service)
{
    // The first round trips pay for warming up both ends.
    const int Samples = 4;

    readonly List<(RegionInfo Region, Task Measuring)> pings = [];

    public bool IsDone => pings.TrueForAll(ping => ping.Measuring.IsCompleted);

    /// <summary>The quickest region that answered; null when none did.</summary>
    public RegionInfo? Best =>
        pings
            .Select(ping => ping.Region)
            .Where(region => region.Ping < RegionInfo.Unreachable)
            .MinBy(region => region.Ping);

    public void Ping(RegionInfo region) => pings.Add((region, service.HoldDuring(Measure, region)));

    async Task Measure(RegionInfo region)
    {
        var link = new Link(service);
        int quickest = RegionInfo.Unreachable;
        for (int sample = 0; sample < Samples && await link.SendAndConfirm([]).ConfigureAwait(false); sample++)
            quickest = Math.Min(quickest, link.Timing.RoundTripMilliseconds);
        region.Ping = quickest;
        link.Close();
    }
}
