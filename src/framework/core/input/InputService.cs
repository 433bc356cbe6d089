namespace Keystane.Input;

/// <summary>Creates the event system at start-up.</summary>
[RequiredServices]
[InitializeAfterServices(typeof(ILoggerConfiguratorService))]
public class InputService : CoreService, IInputService
{
    public EventSystem? EventSystem { get; private set; }

    protected override void Initialize()
    {
        if (!Core.Config.GetDeserializedPropertyTree<InputConfig>(InputConfig.ConfigKey).createEventSystem)
            return;
        EventSystem = new SceneObject("Event System").Add<EventSystem>();
        EventSystem.Owner.Persist();
    }

    // At once, since at the end of the frame it would switch off the input that its successor has switched on.
    protected override void Deinitialize() => EventSystem.IfAlive()?.Owner.DestroyNow();
}

/// <summary>Whether the framework creates the event system.</summary>
public class InputConfig : ConfigNode
{
    public const string ConfigKey = "inputConfig";

    public bool createEventSystem = true;

    public override string Key => ConfigKey;
}
