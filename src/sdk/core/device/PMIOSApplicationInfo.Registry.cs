namespace FWSDK;

public static partial class PMIOSApplicationInfo
{
    /// <summary>Whether the registry of installed applications has its list; until then, promotions wait for it.</summary>
    public static bool RegisteredAppsUpdated { get; private set; }

    public static event Action? RegisteredAppsUpdatedEvent;

    /// <summary>On this platform the phone answers each installed-application question itself, so the list is there once asked for.</summary>
    public static void RegisteredAppsWereUpdated()
    {
        RegisteredAppsUpdated = true;
        RegisteredAppsUpdatedEvent?.Invoke();
    }
}
