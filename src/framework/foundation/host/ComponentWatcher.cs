namespace Keystane;

/// <summary>Tells others when its scene object is enabled, disabled or destroyed.</summary>
public class ComponentWatcher : Behaviour
{
    public event Action? Destroyed;

    /// <summary>The object woke; the name hides the behaviour's own flag.</summary>
    public new event Action? Enabled;
    public event Action? Disabled;

    protected override void OnEnable() => Enabled?.Invoke();

    protected override void OnDisable() => Disabled?.Invoke();

    protected override void OnDestroy() => Destroyed?.Invoke();
}
