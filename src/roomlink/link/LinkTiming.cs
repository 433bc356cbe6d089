namespace Quiverhall.RoomLink;

/// <summary>What the answers to pings tell: the round trip and the service's clock. Safe on any thread.</summary>
sealed class LinkTiming(RoomService service)
{
    readonly Lock gate = new();
    readonly long origin = service.Time.GetTimestamp();
    Moment lastAnswer = Moment.Now(service);
    TimeSpan clockOffset;
    TimeSpan clockUncertainty = TimeSpan.MaxValue;

    public int RoundTripMilliseconds { get; private set; }

    public int MillisecondsSinceAnswer
    {
        get
        {
            lock (gate)
                return MillisecondsSince(lastAnswer);
        }
    }

    public int ServiceMilliseconds
    {
        get
        {
            lock (gate)
                return unchecked(
                    (int)((service.Time.GetElapsedTime(origin) + clockOffset).Ticks / TimeSpan.TicksPerMillisecond)
                );
        }
    }

    public void Answered(Moment asked, long serviceTicks)
    {
        lock (gate)
        {
            lastAnswer = Moment.Now(service);
            RoundTripMilliseconds = MillisecondsSince(asked);

            // The service read its clock somewhere within the round trip, so the quickest one places it best.
            TimeSpan roundTrip = service.Time.GetElapsedTime(asked.Game, lastAnswer.Game);
            if (roundTrip >= clockUncertainty)
                return;
            clockUncertainty = roundTrip;
            clockOffset =
                TimeSpan.FromTicks(serviceTicks) + roundTrip / 2 - service.Time.GetElapsedTime(origin, lastAnswer.Game);
        }
    }

    // The two clocks differ only when the game's is racing or standing still, and neither makes the link slower.
    int MillisecondsSince(Moment then) =>
        (int)
            Math.Min(
                service.Time.GetElapsedTime(then.Game).TotalMilliseconds,
                service.LinkTime.GetElapsedTime(then.Link).TotalMilliseconds
            );
}

/// <summary>One instant on both of a client's clocks.</summary>
readonly record struct Moment(long Game, long Link)
{
    public static Moment Now(RoomService service) => new(service.Time.GetTimestamp(), service.LinkTime.GetTimestamp());
}
