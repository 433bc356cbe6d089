/*
 * Watches the queue's five events, in systems that run ahead of those that act on them. The state
 * change and in-progress handlers mark their events destroyed; the other three bodies are empty,
 * because the push, force clear and clear executed systems mark those events themselves. Each
 * system gathers into a list of its own, so marking an event here does not keep it from a later
 * one.
 */
using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>The systems that watch the queue's events; two of them are where the state changes are marked handled.</summary>
public sealed class CommandQueueLogSystems : SystemsCascadeData
{
    public CommandQueueLogSystems(IEventBus eventBus)
    {
        Add(new LogCommandQueueChangeStateSystem(eventBus));
        Add(new LogCommandPushToQueueSystem(eventBus));
        Add(new LogCommandInProgressChangeSystem(eventBus));
        Add(new LogCommandQueueForceClearSystem(eventBus));
        Add(new LogCommandQueueExecutedSystem(eventBus));
    }
}

public sealed class LogCommandQueueChangeStateSystem(IEventBus eventBus)
    : ReactiveSystem<CommandQueueChangeStateEvent>(eventBus)
{
    protected override void Execute(List<CommandQueueChangeStateEvent> entities)
    {
        // The pop system for opened queues still handles these events later in the frame, as it
        // does not look at the flag.
        foreach (var entity in entities)
            entity.IsDestroyed = true;
    }
}

public sealed class LogCommandPushToQueueSystem(IEventBus eventBus) : ReactiveSystem<CommandPushToQueueEvent>(eventBus)
{
    protected override void Execute(List<CommandPushToQueueEvent> entities) { }
}

public sealed class LogCommandInProgressChangeSystem(IEventBus eventBus)
    : ReactiveSystem<CommandInProgressChangedEvent>(eventBus)
{
    protected override void Execute(List<CommandInProgressChangedEvent> entities)
    {
        // A change made by the clear or pop systems comes after this turn, so it is marked on the
        // next frame.
        foreach (var entity in entities)
            entity.IsDestroyed = true;
    }
}

public sealed class LogCommandQueueForceClearSystem(IEventBus eventBus)
    : ReactiveSystem<CommandQueueForceClearEvent>(eventBus)
{
    protected override void Execute(List<CommandQueueForceClearEvent> entities) { }
}

public sealed class LogCommandQueueExecutedSystem(IEventBus eventBus) : ReactiveSystem<CommandExecutedEvent>(eventBus)
{
    protected override void Execute(List<CommandExecutedEvent> entities) { }
}
