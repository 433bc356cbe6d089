/*
 * Opens and closes the windows around a match: the opponent search, the choice of a friend and the
 * closing of the stakes screens. The search can open at once or be stored in pendingOpening until
 * the game calls ShowDrawingOpponentWindowManually. Choosing a friend needs a social login, so a
 * logged-out player goes through LogInToChallengeFriends, which listens for success or failure and
 * then opens the window or shows a message.
 */
using Keystane.Plugins.Social;

namespace ORVEX;

public static partial class BettingManager
{
    /// <summary>Time for the friends to reach the service after a login.</summary>
    private const float SecondsAfterLogin = 2.5f;
    private const float WindowClosingSeconds = 0.7f;

    public static bool isOptionalAfterChooseStakeWindowEnabled = true;

    /// <summary>
    /// One slot: null when nothing waits, and emptied after use so that an opening runs once.
    /// </summary>
    private static Action? pendingOpening;

    /// <summary>The game has asked to hide the opponent search itself.</summary>
    public static bool canTriggerCounter { get; private set; }

    private static IDrawingOpponentWindow? DrawingWindow => BettingWindows.Expect<IDrawingOpponentWindow>();

    public static void ShowDrawingOpponentWindow(StakeLevel selectedLevel, bool isInvitationAccepted)
    {
        // The optional window is dropped before the search opens. An unset key or a window that is
        // not found is simply passed over.
        if (isOptionalAfterChooseStakeWindowEnabled)
            BettingWindows.Find(bettingConfig.optionalAfterChooseStakeWindowKey)?.Drop(null);
        DrawingWindow?.Show(selectedLevel, isInvitationAccepted, isDrawingAfterResultState: false);
    }

    /// <summary>Remembers an opening for <see cref="ShowDrawingOpponentWindowManually"/>, in place of any earlier one.</summary>
    public static void SetDrawingOpponentWindowToBeShownLater(StakeLevel selectedLevel, bool isInvitationAccepted) =>
        pendingOpening = () => ShowDrawingOpponentWindow(selectedLevel, isInvitationAccepted);

    public static void ShowDrawingOpponentWindowManually(string? playerSettings)
    {
        // The settings reach both matchmaking and the window before the stored opening runs, so
        // the search starts with them in place. Without a stored opening the call just updates the
        // settings.
        Matchmaking.Instance.playerSettings = playerSettings;
        DrawingWindow?.SetCustomPlayerSettings(playerSettings);
        pendingOpening?.Invoke();
        pendingOpening = null;
    }

    public static void HideDrawingOpponentWindowManually() => canTriggerCounter = true;

    /// <summary>
    /// True just while the search window is enabled and in its result state, because the same
    /// window shows both the search and the result.
    /// </summary>
    public static bool IsResultWindowShown() =>
        BettingWindows.Find<IDrawingOpponentWindow>() is { IsEnabled: true, isResultState: true };

    public static void OnDrawingOpponentEffectsFinished() => Betting.OnDrawingOpponentEffectsFinished();

    /// <summary>Opens the choice of a friend, after a social login if there has been none.</summary>
    public static void ShowChallengeFriendsWindow()
    {
        IFacebook facebook = Core.Plugins.Social.Facebook;
        if (facebook.IsLoggedIn())
            BettingWindows.Show<IChallengeFriendsWindow>();
        else
            LogInToChallengeFriends(facebook);
    }

    public static void LeaveBetting() => Core.UI.DropWindowsFromGroup("Betting");

    public static void WaitFrameAndHideFocusedWindow()
    {
        // Waits for the transition and then raises bettingClosed. No window is hidden here, so the
        // caller has to start the closing itself.
        Core.EngineHost.StartCoroutine(CloseAfterTransition());

        static IEnumerator<Wait> CloseAfterTransition()
        {
            yield return Wait.Seconds(WindowClosingSeconds);
            Betting.OnBettingClosed();
        }
    }

    private static void LogInToChallengeFriends(IFacebook facebook)
    {
        Core.UI.PredefinedWindows.LoadingWindow?.Show();
        // The loading window stays up until one of the two handlers hides it. Both handlers are
        // attached before Login, so an answer that arrives during the call is not missed.
        facebook.LoginFail += OnFailed;
        Client.FBLoggedIn += OnLinked;
        facebook.Login();

        // Success is taken from Client.FBLoggedIn rather than from the social plugin. The loading
        // window remains for SecondsAfterLogin more before the friends are shown.
        void OnLinked()
        {
            StopListening();
            Core.EngineHost.InvokeAfterRealtime(
                () =>
                {
                    Core.UI.PredefinedWindows.LoadingWindow?.Hide();
                    BettingWindows.Show<IChallengeFriendsWindow>();
                },
                SecondsAfterLogin
            );
        }

        void OnFailed()
        {
            StopListening();
            Core.UI.PredefinedWindows.LoadingWindow?.Hide();
            BettingWindows.ShowMessage("oopsieMessage", "Login failed", null);
        }

        // Both outcomes detach both handlers. Otherwise a later login elsewhere would open the
        // friends window or show this failure message again.
        void StopListening()
        {
            facebook.LoginFail -= OnFailed;
            Client.FBLoggedIn -= OnLinked;
        }
    }
}
