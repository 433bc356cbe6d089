/*
 * Files pushed commands into queues that the pop systems read later in the same frame.
 */
using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>Files each pushed command under its priority; a waiting critical command empties the others, and any second priority empties the low one.</summary>
public sealed class CommandQueuePushSystem(IEventBus eventBus) : CommandQueueSystem<CommandPushToQueueEvent>(eventBus)
{
    protected override void Execute(List<CommandPushToQueueEvent> entities)
    {
        // Indexed, because the list may grow during the turn and a foreach would then throw.
        for (int i = 0; i < entities.Count; i++)
        {
            var pushed = entities[i];
            if (commandQueue is { } queue && pushed.Command is { } command)
                Push(queue.Queue, pushed.Priority, command);
            pushed.IsDestroyed = true;
        }
    }

    static void Push(
        Dictionary<CommandPriority, Queue<AbstractCommand>> queues,
        CommandPriority priority,
        AbstractCommand command
    )
    {
        if (!queues.TryGetValue(priority, out var waiting))
            queues[priority] = waiting = new();
        waiting.Enqueue(command);
        // Checked after the enqueue, so a Normal command pushed while a Critical one waits is
        // dropped at once.
        if (queues.TryGetValue(CommandPriority.Critical, out var critical) && critical.Count > 0)
        {
            foreach (var (other, queue) in queues)
            {
                if (other != CommandPriority.Critical)
                    queue.Clear();
            }
        }
        // Count includes emptied queues, as entries are never removed: Low alone gives 1 and is
        // kept, Low with Normal gives 2 and Low is emptied.
        if (queues.Count >= 2 && queues.TryGetValue(CommandPriority.Low, out var low))
            low.Clear();
    }
}
