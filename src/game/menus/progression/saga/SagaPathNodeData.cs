namespace Quiverhall.Game.Progression;

/// <summary>The saved progress of one node of the saga path; a game may derive its own.</summary>
public class SagaPathNodeData
{
    /// <summary>The node's goal is reached.</summary>
    public bool isCompleted;

    /// <summary>The completion has been announced.</summary>
    public bool handledIsCompleted;

    /// <summary>The unlocking has been announced.</summary>
    public bool handledIsUnlocked;

    public virtual bool IsCompleted => isCompleted;
}
