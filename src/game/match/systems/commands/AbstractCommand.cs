using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>A match step that occupies the screen for a while; the queue starts it, polls it and finishes it.</summary>
public abstract class AbstractCommand
{
    /// <summary>Starts the command's work.</summary>
    public abstract void PerformCommand();

    /// <summary>The command's work is complete.</summary>
    public abstract bool IsReady();

    // A command can be made and finished after a real-time delay, by when its match scene, with the bus and the
    // container, may be gone; no queue is then left to perform it.
    public virtual void FinishCommand() => GameEventBus.Instance?.Fire(new CommandExecutedEvent { Command = this });

    /// <summary>Fills the command's injectable fields from the match container.</summary>
    protected void FetchDependencies() => GameDIContainer.Instance?.Fetch(this);
}
