/*
 * Checks the order in which RequestQueue sends, skips and drops requests. ManualRequest ends only
 * when told to, so a test can stop at any point and see through WasSent what has gone out. No
 * server is involved.
 */
namespace Quiverhall.ServiceClient.Tests;

public sealed class QueueTests : EngineTest
{
    readonly RequestQueue queue = new();
    readonly ManualRequest first = new();
    readonly ManualRequest second = new();
    readonly ManualRequest third = new();

    [IsolatedFact]
    public void RequestsGoOutOneAtATimePastFailuresAndCancellations()
    {
        queue.Add(first);
        queue.Add(second);
        // A factory that yields no request is passed over and does not stall the queue.
        queue.Add(() => null);
        queue.Add(third);
        second.Cancel();
        Assert.Equal((true, false), (first.WasSent, third.WasSent));

        first.Finish(false);

        Assert.Equal((false, true, 1), (second.WasSent, third.WasSent, queue.Count));
    }

    [IsolatedFact]
    public void ARequestThatLeftTheQueueTakesNoOtherWithIt()
    {
        first.RequestSucceeded += () => Assert.Fail("A cancelled request reports nothing.");
        queue.Add(first);
        queue.Add(second);
        queue.Add(third);

        first.Cancel();
        first.Cancel();
        // The second Cancel and this late Finish concern a request that has already left. If
        // either advanced the queue, third would be sent and the count would fall below 2.
        first.Finish(true);

        Assert.Equal((true, false, 2), (second.WasSent, third.WasSent, queue.Count));
    }

    [IsolatedFact]
    public void ABlockFromAFailureHandlerLastsUntilEverythingIsCancelled()
    {
        first.RequestFailed += queue.Block;
        queue.Add(first);
        first.Finish(false);
        queue.Add(second);

        // Drops second, which the block was holding back, and lifts the block, so third goes out
        // at once.
        queue.CancelAll();
        queue.Add(third);

        Assert.Equal((false, true), (second.WasSent, third.WasSent));
    }

    [IsolatedFact]
    public void ASequenceStopsAtItsFirstFailure()
    {
        // The queue sees the sequence as one entry, so the failure of second leaves a count of 0
        // with third unsent.
        queue.Add(new RequestSequence(first, second, third));
        first.Finish(true);
        second.Finish(false);

        Assert.Equal((true, false, 0), (second.WasSent, third.WasSent, queue.Count));
    }

    [IsolatedFact]
    public void TheWatchdogFreesTheQueueFromASilentMemberOfASequence()
    {
        WebConnection.MonitorRequest(first);
        queue.Add(new RequestSequence(first, second));
        queue.Add(third);

        // Nobody finishes first, so only the timeout can end it. That fails the whole sequence,
        // which skips second and lets third go.
        Run(WebConnection.timeout + 0.1f);

        Assert.Equal((false, true), (second.WasSent, third.WasSent));
    }
}
