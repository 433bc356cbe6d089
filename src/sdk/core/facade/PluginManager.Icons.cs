/*
 * Lets the game register and remove places for interactive icons, addressed by x and y or by an
 * icon number, and tells it when an icon was shown or hidden. Registrations go to Platform and are
 * not remembered here, so one made while Platform is null has to be repeated later.
 */
namespace FWSDK;

public sealed partial class PluginManager
{
    public static event Action<int, int>? InteractiveIconWasShownEvent;
    public static event Action<int, int>? InteractiveIconWasHiddenEvent;

    /// <summary>
    /// A left-out iconSize is sent as -1; this method does not interpret it, so its meaning is up
    /// to the platform.
    /// </summary>
    public static void RegisterInteractiveIconPlace(int x, int y, int iconSize = -1) =>
        Platform?.RegisterInteractiveIconPlace(x, y, iconSize);

    public static void RegisterSceneInteractiveIcon(int iconID) => Platform?.RegisterSceneInteractiveIcon(iconID);

    public static void UnregisterInteractiveIconPlace(int x, int y, float timeToHide) =>
        Platform?.UnregisterInteractiveIconPlace(x, y, timeToHide);

    public static void UnregisterSceneInteractiveIcon(int iconId, float timeToHide) =>
        Platform?.UnregisterSceneInteractiveIcon(iconId, timeToHide);

    public static void UnregisterAllInteractiveIconPlaces(float timeToHide) =>
        Platform?.UnregisterAllInteractiveIconPlaces(timeToHide);

    public static void UnregisterAllInteractiveIcons(float timeToHide) =>
        Platform?.UnregisterAllInteractiveIcons(timeToHide);

    /// <summary>
    /// Zero can also mean that there is no platform yet.
    /// </summary>
    public static int GetAvailableIconsCount() => Platform?.GetAvailableIconsCount() ?? 0;

    static void RelayIcons(IPlatformIcons platform)
    {
        platform.InteractiveIconWasShownEvent += (x, y) => InteractiveIconWasShownEvent?.Invoke(x, y);
        platform.InteractiveIconWasHiddenEvent += (x, y) => InteractiveIconWasHiddenEvent?.Invoke(x, y);
    }
}
