namespace FWSDK.Debugging;

/// <summary>Puts the testers' tools under the platform manager: the disarmed overlay, and the console while the log is on.</summary>
static class DebugTools
{
    static SceneObject? owner;

    public static void Start(SceneObject platformObject)
    {
        owner = platformObject;
        if (Scenes.FindObject(TesterGUI.ObjectName, includeInactive: true) is null)
            TesterGUI.Create(platformObject);
        FWLogger.DebugSwitched -= OnDebugSwitched;
        FWLogger.DebugSwitched += OnDebugSwitched;
        OnDebugSwitched(FWLogger.DEBUG);
    }

    static void OnDebugSwitched(bool isOn)
    {
        if (Console.Instance is { IsDestroyed: false } console)
        {
            if (isOn)
                console.Enable();
            else
                console.Disable();
        }
        else if (isOn && owner is { IsDestroyed: false } parent)
            Console.Create(parent);
    }
}
