/*
 * Decides whether to offer the login and pays out its visible reward. ShowPopupIfPossibly checks
 * the conditions and opens the popup, LoginToFacebook starts the login, and the answer comes back
 * through the LoginResult event to OnLoginResult. Only a successful call logs the gems, plays the
 * particles and closes the popup.
 */
using System.Globalization;
using ExponeaEvents;
using FWSDK;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using SocialIncentive;

namespace UI.Menu;

/// <summary>The offer of gems for logging in to the social network, shown at most once a run.</summary>
public class FacebookLogin : ModalWindow
{
    public required Label bribeLabel;
    public required SceneObject buttonPosition;

    /// <summary>
    /// Static and unsaved, so it lasts for one run of the game. It is set only once the popup
    /// really opens: a refused check leaves later tries open.
    /// </summary>
    static bool wasShown;

    protected override void Initialize()
    {
        base.Initialize();
        bribeLabel.SetParameter(0, Facebook.LoginIncentive.RewardCount.ToString("N0", Device.Culture));
    }

    public static bool ShowPopupIfPossibly()
    {
        if (
            wasShown
            || !ConsentManager.Instance.HasConsent(ConsentType.multiplayer)
            || !DefinedProperties.TutorialMenuPassed.Value
            || Core.Plugins.Social.Facebook.IsLoggedIn()
            || !Facebook.LoginIncentive.IsAvailable.Value
            || Core.UI.GetWindow<FacebookLogin>() is not { } popup
        )
            return false;
        wasShown = true;
        popup.Show();
        return true;
    }

    public void LoginToFacebook()
    {
        // Removed before it is added, so a second press before the answer still leaves one
        // handler, and one answer is not celebrated twice.
        Facebook.LoginResult -= OnLoginResult;
        Facebook.LoginResult += OnLoginResult;
        Facebook.Login();
    }

    void OnLoginResult(bool wasCallSuccessful, bool wasIncentiveAwarded)
    {
        Facebook.LoginResult -= OnLoginResult;
        // After a failed login the popup stays open, and the button can be pressed again.
        if (!wasCallSuccessful)
            return;
        int count = Facebook.LoginIncentive.RewardCount;
        ExponeaWrapper.LogRewardCurrency("gems", count, "facebook_login");
        Core.Audio.Play("reward");
        Core.UI.RequireWindow<TopBarHud>()
            .PlayCurrencyParticlesAndUpdateCounter(buttonPosition.Position, "gems", count, 0);
        Hide();
    }
}
