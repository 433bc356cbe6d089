using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>
/// Starts the cross-promotion when the SDK's remote configuration names its document in "PM_CP_CONF", and refetches it
/// after every configuration, so that the advert at start can follow. The game's own touches wait while an
/// interstitial covers it.
/// </summary>
public static class CrossPromoStarter
{
    static bool blocksTouches;
    static bool enabledBefore;

    /// <summary>Called once the SDK has applied a configuration, before its providers start.</summary>
    public static void OnConfiguration(PlatformPluginManager platform)
    {
        string url = platform.RemoteConfig.Get("PM_CP_CONF");
        if (url == "")
            return;
        if (!PMCrossPromoMechanism.ExistsInstance)
        {
            PMIOSApplicationInfo.RegisteredAppsWereUpdated();
            PMCrossPromoMechanism.StartCrossPromoMechanism(platform.Owner);
            Listen(PMCrossPromoMechanism.Instance);
        }
        PMCrossPromoMechanism.AfterFirstConfig = true;
        PMCrossPromoMechanism.Instance?.RefreshConfig(url);
    }

    static void Listen(PMCrossPromoMechanism? mechanism)
    {
        if (mechanism is null)
            return;
        mechanism.TouchesDisableEvent += BlockTouches;
        mechanism.InterstitialFinnishedEvent += ReleaseTouches;
        mechanism.InterstitialFailEvent += ReleaseTouches;
    }

    static void BlockTouches()
    {
        if (blocksTouches)
            return;
        blocksTouches = true;
        enabledBefore = UiEvents.Enabled;
        UiEvents.Enabled = false;
    }

    static void ReleaseTouches(string location)
    {
        if (!blocksTouches)
            return;
        blocksTouches = false;
        UiEvents.Enabled = enabledBefore;
    }
}
