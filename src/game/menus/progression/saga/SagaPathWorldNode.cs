using Keystane;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Game.Progression;

/// <summary>A node's marker on the saga map: it hears taps and the node's news, and leaves the reactions to a game's own markers.</summary>
public class SagaPathWorldNode : Behaviour, IClickHandler
{
    /// <summary>The node that the marker shows; none before the map initialises the marker.</summary>
    public SagaPathNode? Node { get; private set; }

    public bool IsUnlocked => Node?.IsUnlocked ?? false;

    public bool IsLocked => !IsUnlocked;

    public bool IsCompleted => Node?.IsCompleted ?? false;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Node is null)
            Log.Error("Node data is not set", this);
        else if (Node.IsUnlocked)
            OnSelectedWhenUnlocked();
        else
            OnSelectedWhenLocked();
    }

    public virtual void Initialize(SagaPathNode? nodeData)
    {
        if (nodeData is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(nodeData)));
            return;
        }
        Node = nodeData;
        nodeData.Completed += OnCompleted;
        nodeData.Unlocked += OnUnlocked;
    }

    protected virtual void OnSelectedWhenUnlocked() { }

    protected virtual void OnSelectedWhenLocked() { }

    protected virtual void OnCompleted() { }

    protected virtual void OnUnlocked() { }

    protected override void OnDestroy()
    {
        if (Node is null)
            return;
        Node.Completed -= OnCompleted;
        Node.Unlocked -= OnUnlocked;
    }
}
