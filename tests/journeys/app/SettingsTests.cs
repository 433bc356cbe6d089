/*
 * Drives the settings window through its switches, its language list and the prompts that it
 * opens, checking the words that the switches show. The tests reach the window through
 * OpenSettings, which waits for the menu to settle first. The text "Ranking changes" serves
 * throughout as the sign that the window is up, and two small readers take the status labels
 * straight from the window.
 */
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.App;

/// <summary>The settings window, opened from the top bar.</summary>
public class SettingsTests : ReturningPlayer
{
    [IsolatedFact]
    public void SoundAndMusicSwitchesAreKeptAcrossARestart() =>
        LaunchAfterFirstLesson(() =>
        {
            OpenSettings();
            Tap("soundSettingSwitch");
            Tap("musicSettingSwitch");
            Run(1);
            Screenshot("settings");
            Assert.Equal("Sound Off", Read("soundSettingSwitch"));
            Assert.Equal("Music Off", Read("musicSettingSwitch"));

            Tap("languageSetting");
            WaitFor("English");
            Run(1);
            Screenshot("languages");
            Tap("English");
            // Choosing a language leads back to the settings, so their text has to show again
            // before the back key is pressed.
            WaitFor("Ranking changes");
            Escape();
            WaitUntilGone("Ranking changes");

            // Starts the game once more within the relaunched run. The test makes no save call of
            // its own before this, unlike the fixture after the lesson.
            Relaunch(() =>
            {
                OpenSettings();
                Assert.Equal("Sound Off", Read("soundSettingSwitch"));
                Assert.Equal("Music Off", Read("musicSettingSwitch"));
                // Switching back on shows that the restored switch still works and does not merely
                // display its stored state.
                Tap("soundSettingSwitch");
                Run(1);
                Assert.Equal("Sound On", Read("soundSettingSwitch"));
            });
        });

    /// <summary>Where the service turns redeem codes on, the settings offer one, and the phone's prompt asks for it.</summary>
    [IsolatedFact]
    public void ARedeemCodeIsAskedForInThePhonesPromptAndCanBeLeft()
    {
        RemoteParameters["ENABLE_REDEEM_CODE"] = "TRUE";
        LaunchAfterFirstLesson(() =>
        {
            OpenSettings();
            Tap("Redeem code");
            WaitFor("Enter the code to get your reward");
            Run(1);
            Screenshot("settings-redeem-code");
            Escape();
            WaitUntilGone("Enter the code to get your reward");
            // The back key must close one layer only: the prompt goes, the settings stay.
            Assert.True(Sees("Ranking changes"), "Leaving the prompt left the settings too.");
        });
    }

    [IsolatedFact]
    public void TheGameServicesSwitchSignsOutOnlyAfterAskingAndSignsInAgain() =>
        LaunchAfterFirstLesson(() =>
        {
            OpenSettings();
            Assert.Equal("Connected", GameServicesStatus());

            // The first round answers no and must leave the player connected; the second answers
            // yes.
            Tap("Game services");
            WaitFor("Sign out of game services?");
            Tap("No");
            WaitUntilGone("Sign out of game services?");
            Assert.Equal("Connected", GameServicesStatus());

            Tap("Game services");
            WaitFor("Sign out of game services?");
            Run(1);
            Screenshot("settings-sign-out");
            Tap("Yes");
            // Signing out and in may take some frames, so the label is polled here instead of
            // being read once.
            RunUntil(() => GameServicesStatus() == "Disconnected");

            Tap("Game services");
            RunUntil(() => GameServicesStatus() == "Connected");
        });

    [IsolatedFact]
    public void TheSocialNetworkSwitchLogsInThroughThePhoneAndOutAtOnce() =>
        LaunchAfterFirstLesson(() =>
        {
            OpenSettings();
            Assert.Equal("Disconnected", SocialStatus());

            Tap("facebookSettingSwitch");
            WaitFor("Log in to Quiverhall");
            Run(1);
            Screenshot("settings-social-login");
            Tap("Log in");
            RunUntil(() => SocialStatus() == "Connected");

            Tap("facebookSettingSwitch");
            // Read straight after the tap, with no wait between: logging out has to show at once
            // and without the phone's login page.
            Assert.Equal("Disconnected", SocialStatus());
            Assert.False(Sees("Log in to Quiverhall"));
            // Opened again, the window reads the phone's own state rather than its last tap.
            Escape();
            // The old window must be gone first, or the wait after the next tap could be met by
            // its text.
            WaitUntilGone("Ranking changes");
            Tap("settingsButton");
            WaitFor("Ranking changes");
            Assert.Equal("Disconnected", SocialStatus());
        });

    /// <summary>From the menu, once its first popups are gone, through the top bar's button.</summary>
    void OpenSettings()
    {
        WaitFor<MenuHud>();
        WaitUntilGone("playAsGuest");
        Run(4);
        Tap("settingsButton");
        WaitFor("Ranking changes");
    }

    /// <summary>What the game-services switch says.</summary>
    static string? GameServicesStatus() =>
        Keystane.Core.UI.GetWindow<UI.Settings.SettingsWindow>()?.gameServicesStatusLabel.Text;

    /// <summary>
    /// Gives null while there is no settings window, so a comparison with a status word fails
    /// instead of throwing.
    /// </summary>
    static string? SocialStatus() => Keystane.Core.UI.GetWindow<UI.Settings.SettingsWindow>()?.facebookStatusLabel.Text;
}
