namespace Keystane.States;

/// <summary>A state that is stacked over the main state and leaves on its own.</summary>
public interface ISubState : IState
{
    event Action<ISubState>? WillLeave;

    /// <summary>A switch of the main state is about to throw it off the stack.</summary>
    event Action<ISubState>? WillAbort;

    void Leave();
    void Abort();
    void Aborted();
    void WillTerminate(IState expropriation);
}

/// <summary>Base of substates. One that has left stays loaded, so entering it again loads nothing.</summary>
public abstract class SubState : State, ISubState
{
    public event Action<ISubState>? WillLeave;
    public event Action<ISubState>? WillAbort;

    /// <summary>The service that entered it; null until then.</summary>
    internal StateService? StateService { get; set; }

    public virtual void Leave()
    {
        WillLeave?.Invoke(this);
        if (StateService is null)
            Log.Error("This substate was not initialised yet, but Leave was called!");
        else
            StateService.FinalizeSubstate(this);
    }

    public void Abort()
    {
        WillAbort.RaiseSafely(this);
        Safely.Run(Aborted);
    }

    public virtual void Aborted() { }

    public virtual void WillTerminate(IState expropriation) { }
}
