/*
 * Holds the checks for interactive icons, but displays none itself. The base register and
 * unregister methods run the checks only for what they log and drop the result. A platform with
 * icons overrides them, and reports back through the two On methods.
 */
namespace FWSDK;

public abstract partial class PlatformPluginManager
{
    public event Action<int, int>? InteractiveIconWasShownEvent;
    public event Action<int, int>? InteractiveIconWasHiddenEvent;

    public virtual void RegisterInteractiveIconPlace(int x, int y, int iconSize) => MayShowIcon();

    public virtual void RegisterSceneInteractiveIcon(int iconID) => MayShowIcon();

    public virtual void UnregisterInteractiveIconPlace(int x, int y, float timeToHide) => AreIconsOn();

    public virtual void UnregisterSceneInteractiveIcon(int iconId, float timeToHide) => AreIconsOn();

    public virtual void UnregisterAllInteractiveIconPlaces(float timeToHide) => AreIconsOn();

    /// <summary>
    /// Ends in the virtual method for places, so one override of that serves both calls.
    /// </summary>
    public virtual void UnregisterAllInteractiveIcons(float timeToHide) =>
        UnregisterAllInteractiveIconPlaces(timeToHide);

    public virtual int GetAvailableIconsCount() => 0;

    public void OnInteractiveIconWasShown(int x, int y) => InteractiveIconWasShownEvent?.Invoke(x, y);

    public void OnInteractiveIconWasHidden(int x, int y) => InteractiveIconWasHiddenEvent?.Invoke(x, y);

    public bool IsIconsFunctionalityEnabled()
    {
        bool isEnabled = IsFunctionalityEnable(PMFunctionality.interactive_icons);
        if (!isEnabled)
            FWLogger.Info("Can't show Interactive Icon, functionality disabled!");
        return isEnabled;
    }

    /// <summary>What a platform that displays icons must ask first. This one only logs why it could not.</summary>
    protected bool MayShowIcon()
    {
        if (!AreIconsOn())
            return false;

        // With a timeOfLaunch of 60, a first launch is refused at 45 seconds and allowed from 60
        // on; later launches do not wait.
        bool isTooEarly = Session.IsFirstLaunch && Clock.RealTime < timeOfLaunch;
        if (isTooEarly)
            FWLogger.Info("CAN'T SHOW INTERACTIVE ICON, first launch");
        return !isTooEarly;
    }

    /// <summary>
    /// The functionality check stands last because it logs a refusal; its message appears only when
    /// the first two tests have passed.
    /// </summary>
    protected bool AreIconsOn() =>
        !RemoteConfig.Get("PM_INTERACTIVE_ICON_KILL").IsTrue()
        && RemoteConfig.HaveXmlFromServer
        && IsIconsFunctionalityEnabled();
}
