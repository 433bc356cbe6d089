/*
 * Gathers what menu controls start: help and legal pages, consent, quitting, matches and the login
 * reward's popup. The class keeps no state of its own and passes each call to the service or
 * window that does the work. The support, privacy and terms addresses come from remote parameters,
 * with pages under HelpHost as the fallback.
 */
using ExponeaEvents;
using FWSDK;
using Keystane;
using Keystane.Localization;
using Keystane.UI;

namespace UI.Menu;

/// <summary>The commands that the menu's controls call.</summary>
public static class MenuCommands
{
    /// <summary>The maker's pages, unless remote parameters name others.</summary>
    public const string HelpHost = "https://help.quiverhall.invalid";

    /// <summary>
    /// Opened through the device, while the privacy and terms pages go to the plugin's web view.
    /// </summary>
    public static void OpenSupport() =>
        Device.OpenAddress(Core.Plugins.Config.GetParameter("SUPPORT_URL", HelpHost + "/help/quiverhall"));

    public static void OpenPrivacyPolicyUrl() =>
        PluginManager.OpenWebView(
            Core.Plugins.Config.GetParameter("PRIVACY_POLICY_URL", HelpHost + "/privacy-policy/")
        );

    public static void OpenTermsOfUseUrl() =>
        PluginManager.OpenWebView(Core.Plugins.Config.GetParameter("TERMS_OF_USE_URL", HelpHost + "/tos/"));

    public static void OpenPrivacySettings() => ConsentManager.Instance.ShowConsent(false);

    public static void ExitApplication() => Lifecycle.RequestQuit();

    /// <summary>A league match in the player's own arena, started from the menu.</summary>
    public static void PlayStandard()
    {
        // Time and cause are set before the match is asked for, so that they are in place when it
        // begins.
        ExponeaWrapper.startGameTime = Clock.RealTime;
        ExponeaWrapper.startGameCause = "Menu";
        Core.UI.RequireWindow<Quiverhall.Game.Entry.DrawingOpponentWindow>().PlayLeagueMatch();
    }

    /// <summary>An offline practice match with a bow on an arena.</summary>
    public static void PlayTraining(string mode, int arenaIndex) =>
        Core.Require<Keystane.Networking.CommunicationModule>().StartTrainingGame(mode, arenaIndex);

    /// <summary>
    /// The global prefix starts the lookup at the root, so a nested namespace called Chests can't
    /// be picked instead.
    /// </summary>
    public static void OpenChestInfoUrl() =>
        PluginManager.OpenWebView(global::Chests.ChestsConfig.Instance.ChestInfoUrl);

    /// <summary>
    /// Takes the amount from the configured login incentive; the other overload lets the caller
    /// name it.
    /// </summary>
    public static void ShowFacebookBribePopup(Action<int>? callback) =>
        ShowFacebookBribePopup(SocialIncentive.Facebook.LoginIncentive.RewardCount, callback);

    public static void ShowFacebookBribePopup(int rewardCount, Action<int>? callback)
    {
        // Logged when the popup opens, not when the player presses collect, so each call logs the
        // reward once more.
        ExponeaWrapper.LogRewardCurrency("gems", rewardCount, "facebook_login");
        var content = new MessageDialogContent
        {
            titleContent = new LocalizedText("facebookLogin"),
            textContent = new LocalizedText(
                "facebookThanksForLogin",
                [new LocalizedEntry(rewardCount.ToString("N0", Device.Culture), isLocaleKey: false)]
            ),
            buttonsContent = [new LocalizedText("collect")],
        };
        Core.UI.PredefinedWindows.MessageDialog.Show(content, callback);
    }
}
