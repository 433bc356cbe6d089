/*
 * Turns pause, focus, quit and the confirmation of the player into presence reports. They go
 * through Client.SetStatus, which sends nothing when the status is unchanged. Leaving stores the
 * current status and reports Offline; returning uploads the player data and restores the stored
 * status.
 */
namespace ORVEX;

/// <summary>Reports the player's presence as the application leaves and returns to the foreground.</summary>
public sealed class StatusHandler : Behaviour
{
    private UserStatus prePauseStatus;

    protected override void OnCreate() =>
        Client.Instance.PlayerDataSet += _ =>
        {
            // The data can be confirmed again during a session, and a player who is waiting then
            // must not be turned into an active one.
            if (Client.Instance.userStatus != UserStatus.Waiting)
                Client.Instance.SetStatus(UserStatus.Active);
        };

    protected override void OnPause(bool paused)
    {
        if (paused)
            OnEnterBackground();
        else
            OnBackFromBackground();
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            OnBackFromBackground();
    }

    protected override void OnQuit() => Client.Instance.SetStatus(UserStatus.Offline);

    private void OnEnterBackground()
    {
        if (!MultiplayerState.isInitialized)
            return;
        // Has to be read before SetStatus below replaces it with Offline.
        prePauseStatus = Client.Instance.userStatus;
        MatchmakingManager.OnEnterBackground();
        Client.Instance.SetStatus(UserStatus.Offline);
    }

    private void OnBackFromBackground()
    {
        MatchmakingManager.OnBackFromBackground();
        Client client = Client.Instance;
        // Focus and pause can both announce the same return. Once the first has restored another
        // status, the second stops here and queues no further upload.
        if (!MultiplayerState.isInitialized || client.userStatus != UserStatus.Offline)
            return;
        client.requestQueue.Add(() => client.PlayerDataUpload(PlayerProfile.myNickname));
        client.SetStatus(prePauseStatus);
    }
}
