namespace FWSDK;

/// <summary>Hears from the native side that the game was started from a notification of the social network.</summary>
public sealed class FBNotificationObserver : Behaviour
{
    public event Action? LaunchedAfterFBNotifcationEvent;

    public void LaunchedAfterFBNotif(string empty)
    {
        FWLogger.Info("FBNotificationObserver : LaunchedAfterFBNotif");
        LaunchedAfterFBNotifcationEvent?.Invoke();
    }
}
