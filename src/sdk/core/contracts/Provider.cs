namespace FWSDK;

/// <summary>What every adapter shares: its switch, its place in the scene, its log and its deferred answers.</summary>
public abstract class Provider : Behaviour, IProvider
{
    public event Action? FalseBackFromBackgroundEvent;

    public virtual bool IsProviderEnable { get; set; } = true;
    public string? PluginVersion { get; set; }

    /// <summary>Whether testers are to see the network's version, which is then worth asking for.</summary>
    protected static bool ReportsVersion => PluginManager.GetRemoteParameter("PM_DEBUG_ON").IsTrue();

    public virtual void Initialize(SceneObject? parent, string[] ids)
    {
        if (parent is not null)
            Owner.SetParent(parent);
    }

    /// <summary>The id at a position, or an empty one when the providers data lists too few keys.</summary>
    protected static string IdAt(string[] ids, int position) => position < ids.Length ? ids[position] : "";

    /// <summary>To be raised once, just before the call that opens a full-screen view.</summary>
    protected void OnFalseBackFromBackground() => FalseBackFromBackgroundEvent?.Invoke();

    /// <summary>Defers an outcome until the caller has counted the show that it ends.</summary>
    protected Routine AtEndOfFrame(Action action) => StartRoutine(PMUtils.After(Wait.EndOfFrame, action));

    /// <summary>Defers an outcome in real time, so that a paused game does not hold it back.</summary>
    protected Routine AfterRealSeconds(float seconds, Action action) =>
        StartRoutine(PMUtils.After(Wait.RealSeconds(seconds), action));

    protected void Log(string message) => FWLogger.Info($"{GetType().Name} :: {message}");

    protected void Log(ref LogText message) => Log(message.ToString());
}
