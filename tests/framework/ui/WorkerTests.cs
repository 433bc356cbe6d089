/*
 * Checks how the UI's command worker treats queued show and hide calls: which of them take effect,
 * when the objects waiting on them finish, and whether a bad entry holds up the rest. Two of the
 * tests lock the worker so that calls stay pending, then unlock it or cancel a call and look at
 * what is left.
 */
using Keystane.UI;

namespace Quiverhall.Framework.Tests;

public class WorkerTests : UiTest
{
    [IsolatedTheory]
    [InlineData("+A -A", "")]
    [InlineData("-A +A +B", "B")]
    [InlineData("+A +B +A", "A")]
    [InlineData("+A -B -A +A", "A")]
    [InlineData("+B +A", "BA")]
    public void ABurstOfCallsIsBoiledDownAndLeavesNoQueueFlagBehind(string calls, string shown)
    {
        StartUi();
        string seen = "";
        FreeWindow[] windows = [Register<FreeWindow>("A"), Register<FreeWindow>("B")];
        Keystane.Core.UI.WindowShown += window => seen += window.Key;

        // The lock goes on before the first call, so the whole burst is waiting when the worker
        // resumes. The empty text after the first Settle shows that nothing ran early. For "+A -B
        // -A +A" a single show of A is expected, not two.
        Hierarchy.CommandWorker.Lock();
        foreach (string call in calls.Split(' '))
        {
            var window = windows[call[1] - 'A'];
            (call[0] == '+' ? (Action)window.Show : window.Hide)();
        }
        Settle();
        Assert.Equal("", seen);

        Hierarchy.CommandWorker.Unlock();
        Settle();
        Assert.Equal(shown, seen);
        Assert.DoesNotContain(windows, window => window.IsRegisteredInShowQueue || window.IsRegisteredInHideQueue);
    }

    [IsolatedFact]
    public void AWindowWaitEndsWhetherItsCallRunsIsRefusedOrIsCancelled()
    {
        StartUi();
        var (first, second) = (Register<StandardWindow>("first"), Register<StandardWindow>("second"));
        first.ShowWithoutTransition();

        var replacing = new WaitForWindowShow("second");
        RunUntil(() => replacing.IsDone);
        Assert.True(second.IsVisible);

        int failures = 0;
        // The window is already visible, so this call is refused: its failure callback runs once
        // within a frame, and no queue flag stays set.
        second.Show(null, () => failures++);
        Step();
        Assert.Equal(1, failures);
        Assert.False(second.IsRegisteredInShowQueue);

        Hierarchy.CommandWorker.Lock();
        var cancelled = new WaitForWindowHide(second);
        Assert.False(cancelled.IsDone);
        Hierarchy.CancelHideRequest(second);
        // The worker is still locked, so the cancellation ends this wait, not a completed hide.
        Assert.True(cancelled.IsDone);
        Assert.True(new WaitForWindowShow("unknown").IsDone);
    }

    [IsolatedFact]
    public void TheQueueOutlivesTerminatedCallsDestroyedWindowsAndThrowingHandlers()
    {
        StartUi();
        ExpectError("broken screen");
        var (doomed, broken, last) = (
            Register<FreeWindow>("doomed"),
            Register<FreeWindow>("broken"),
            Register<FreeWindow>("last")
        );
        broken.WillShow += () => throw new InvalidOperationException("broken screen");
        var terminated = new ShowCallArgs();

        doomed.Show();
        Register<FreeWindow>("terminated").Show(terminated);
        broken.Show();
        last.Show();
        // No frame is stepped between the first Show and these two lines. The last window, asked
        // for after three bad entries, must still appear.
        terminated.Terminate();
        doomed.Owner.Destroy();

        RunUntil(() => last.IsVisible);
    }
}
