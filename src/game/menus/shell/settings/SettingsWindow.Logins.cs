/*
 * Handles the two sign-in switches of the settings. Facebook signs out at once, while the game
 * services sign out only after a yes in a dialog. Facebook's handlers live for one attempt and are
 * removed by its result; those of the game services are attached in Initialize and redraw the
 * switch on each login, failure or logout.
 */
using Keystane;
using Keystane.Plugins.Social;

namespace UI.Settings;

// The social network and the platform's game services: each switch signs in, or signs out after asking.
public partial class SettingsWindow
{
    const string LoginToGameCenterKey = "Game-LoginToGameCenter";

    public void FacebookButton()
    {
        var facebook = Core.Plugins.Social.Facebook;
        if (facebook.IsLoggedIn())
        {
            facebook.Logout();
            // Draws the switch as off whatever IsLoggedIn still reports right after the logout.
            RefreshFacebookButton(forcedOff: true);
            return;
        }
        facebook.LoginSuccess += OnFacebookLogin;
        facebook.LoginFail += OnFacebookLoginFailed;
        facebook.Login();
    }

    public void GameServicesButton()
    {
        var services = Core.Plugins.GameServices;
        if (!services.IsLoggedIn())
        {
            // Nothing is redrawn here: the service's success or failure event does that when the
            // answer comes.
            services.LogIn();
            return;
        }
        Core.UI.PredefinedWindows.MessageDialog.Show(
            "googlePlayAlert",
            "logoutFromGoogleWarning",
            ["yes", "no"],
            button =>
            {
                // The index follows the order of the keys above: 0 is "yes", and any other answer
                // keeps the player signed in.
                if (button == 0)
                    services.LogOut();
            }
        );
    }

    void OnFacebookLogin(FacebookLoginResult result) => OnFacebookResult();

    void OnFacebookLoginFailed() => OnFacebookResult();

    void OnFacebookResult()
    {
        var facebook = Core.Plugins.Social.Facebook;
        // Both handlers go whichever result came, or the one not called would stay on for the next
        // attempt.
        facebook.LoginSuccess -= OnFacebookLogin;
        facebook.LoginFail -= OnFacebookLoginFailed;
        RefreshFacebookButton(forcedOff: false);
    }

    void RefreshFacebookButton(bool forcedOff) =>
        SetSwitch(
            facebookFrameLeftImage,
            facebookFrameRightImage,
            facebookStatusLabel,
            !forcedOff && Core.Plugins.Social.Facebook.IsLoggedIn(),
            "connected",
            "disconnected"
        );

    void RefreshGameServicesButton()
    {
        bool loggedIn = Core.Plugins.GameServices.IsLoggedIn();
        // Each redraw also saves the current state, so merely opening the settings updates it. The
        // true is only the default for a property not stored yet, and it is overwritten at once.
        Core.Data.GetProperty(LoginToGameCenterKey, true, Core.Data.DefaultLocalContainerKey).Value = loggedIn;
        SetSwitch(
            gameServicesFrameLeftImage,
            gameServicesFrameRightImage,
            gameServicesStatusLabel,
            loggedIn,
            "connected",
            "disconnected"
        );
    }
}
