using DataPointProvider.Config;

namespace DataPointProvider.Aliasing;

/// <summary>One way of proving who the player is outside the game.</summary>
public abstract class AliasingService(AliasingServiceConfig config)
{
    public event Action? LoginSucceeded;
    public event Action? LoginFailed;
    public event Action? LoggedOut;

    public AliasingServiceConfig Config { get; } = config;

    public abstract bool IsLoggedIn { get; }

    /// <summary>Names the kind of account.</summary>
    public abstract string ServiceIdentifier { get; }

    /// <summary>Names the signed-in account; null when there is none.</summary>
    public abstract string? UniqueIdentifier { get; }

    public virtual void Initialize() { }

    public abstract void Login(Action<bool> callback);

    public abstract void Logout(Action callback);

    protected void CallLoginSucceededEvent() => LoginSucceeded?.Invoke();

    protected void CallLoginFailedEvent() => LoginFailed?.Invoke();

    protected void CallLoggedOutEvent() => LoggedOut?.Invoke();
}
