/*
 * Checks the order, blocking and clearing of the match's command queue. Push only fires an event
 * on the bus; the systems in the cascade act on it when a frame runs, and a command starts only
 * while the queue is open. The journal records each start, while inProgress and executed record
 * what the bus announces, so the tests can tell a command that began from one that finished. Each
 * test pushes, opens the queue and counts frames.
 */
using Gameplay.Commands;
using Quiverhall.Game.Match;

namespace Quiverhall.Game.Tests.Match;

public class CommandQueueTests : EngineTest
{
    sealed class Job(string name, List<string> journal, bool readyAtOnce = true) : AbstractCommand
    {
        /// <summary>
        /// Starting and finishing are separate: PerformCommand writes to the journal, and the job
        /// then occupies the queue until this is true.
        /// </summary>
        public bool Ready = readyAtOnce;

        public override void PerformCommand() => journal.Add(name);

        public override bool IsReady() => Ready;
    }

    readonly MatchSceneFixture scene = new();
    readonly List<string> journal = [];
    readonly List<AbstractCommand?> inProgress = [];
    readonly List<AbstractCommand?> executed = [];

    public CommandQueueTests()
    {
        scene.Cascade.Add(new CommandQueueSystems(scene.Bus));
        scene.Cascade.Add(new GameEventsDestroySystem());
        // The listeners are registered before the systems are initialized, so no announcement is
        // missed.
        scene.Bus.Register<CommandInProgressChangedEvent>(changed => inProgress.Add(changed.Command));
        scene.Bus.Register<CommandExecutedEvent>(done => executed.Add(done.Command));
        scene.Initialize();
    }

    CommandQueueDictionary Queue => scene.Container.GetReference<CommandQueueDictionary>()!;

    Job Push(string name, CommandPriority priority, bool readyAtOnce = true)
    {
        var command = new Job(name, journal, readyAtOnce);
        scene.Bus.Fire(new CommandPushToQueueEvent { Command = command, Priority = priority });
        return command;
    }

    void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            scene.Frame();
    }

    [IsolatedFact]
    public void HigherPrioritiesStartFirstAndEqualOnesInPushOrder()
    {
        // The queue is still closed while these are pushed, so the order of starts depends on
        // priority and not on which arrived first.
        Push("normal 1", CommandPriority.Normal);
        Push("high", CommandPriority.HighPriority);
        Push("normal 2", CommandPriority.Normal);
        Queue.IsOpened = true;
        Frames(6);
        Assert.Equal(["high", "normal 1", "normal 2"], journal);
    }

    [IsolatedFact]
    public void AClosedQueueHoldsItsCommandsUntilItOpens()
    {
        Push("waiting", CommandPriority.Normal);
        Frames(3);
        Assert.Empty(journal);
        Queue.IsOpened = true;
        scene.Frame();
        Assert.Equal(["waiting"], journal);
    }

    [IsolatedFact]
    public void ACommandReadyAtOnceFinishesInItsFrameAndTheNextStartsInTheFollowingOne()
    {
        Queue.IsOpened = true;
        var first = Push("first", CommandPriority.Normal);
        var second = Push("second", CommandPriority.Normal);
        scene.Frame();
        Assert.Equal(["first"], journal);
        Assert.Equal([first], executed);
        scene.Frame();
        Assert.Equal(["first", "second"], journal);
        // The null marks the queue falling idle between two commands. None follows the second yet,
        // because a finished command is cleared only in the next frame.
        Assert.Equal([first, null, second], inProgress);
    }

    [IsolatedFact]
    public void ACommandThatIsNotReadyBlocksTheQueueUntilItIs()
    {
        Queue.IsOpened = true;
        var slow = Push("slow", CommandPriority.Normal, readyAtOnce: false);
        scene.Frame();
        // Even the highest priority does not interrupt a running command; it waits for slow to
        // become ready.
        Push("next", CommandPriority.Critical);
        Frames(5);
        Assert.Equal(["slow"], journal);
        Assert.Same(slow, Queue.CommandInProgress);
        slow.Ready = true;
        Frames(2);
        Assert.Equal(["slow", "next"], journal);
    }

    [IsolatedFact]
    public void ACriticalCommandEmptiesTheOtherQueuesEvenOfLaterPushes()
    {
        Push("low", CommandPriority.Low);
        Push("normal", CommandPriority.Normal);
        Push("critical", CommandPriority.Critical);
        // The purge works while the queue is closed. The waiting critical command also removes the
        // high one pushed a frame later, so only "critical" is left to run on opening.
        scene.Frame();
        Push("high", CommandPriority.HighPriority);
        scene.Frame();
        Assert.All(
            [CommandPriority.Low, CommandPriority.Normal, CommandPriority.HighPriority],
            priority => Assert.Empty(Queue.Queue[priority])
        );
        Queue.IsOpened = true;
        Frames(3);
        Assert.Equal(["critical"], journal);
    }

    [IsolatedFact]
    public void LowCommandsSurviveOnlyWhileNoOtherPriorityWasEverPushed()
    {
        Push("low 1", CommandPriority.Low);
        scene.Frame();
        Assert.Single(Queue.Queue[CommandPriority.Low]);

        Queue.IsOpened = true;
        Frames(2);
        // Once a normal command has been pushed, low ones are dropped for good: "low 2" never
        // runs, although "normal" has finished and the queue is open and idle.
        Push("normal", CommandPriority.Normal);
        Frames(2);
        Push("low 2", CommandPriority.Low);
        Frames(4);
        Assert.Equal(["low 1", "normal"], journal);
    }

    [IsolatedFact]
    public void AForceClearFinishesTheRunningCommandAndDropsTheWaitingOnes()
    {
        Queue.IsOpened = true;
        var running = Push("running", CommandPriority.Normal, readyAtOnce: false);
        Push("waiting", CommandPriority.Normal);
        scene.Frame();
        // The running job never becomes ready, yet the clear reports it as executed, so listeners
        // waiting for its end are still told.
        scene.Bus.Fire<CommandQueueForceClearEvent>();
        scene.Frame();
        Assert.Equal([running], executed);
        // Extra frames give the waiting command time to start, had it survived the clear.
        Frames(3);
        Assert.Equal(["running"], journal);
        Assert.Null(Queue.CommandInProgress);
        Assert.Equal([running, null], inProgress);
    }
}
