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
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(4);
            Tap("settingsButton");
            WaitFor("Ranking changes");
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
            WaitFor("Ranking changes");
            Escape();
            WaitUntilGone("Ranking changes");

            Relaunch(() =>
            {
                WaitFor<MenuHud>();
                WaitUntilGone("playAsGuest");
                Run(4);
                Tap("settingsButton");
                WaitFor("Ranking changes");
                Assert.Equal("Sound Off", Read("soundSettingSwitch"));
                Assert.Equal("Music Off", Read("musicSettingSwitch"));
                Tap("soundSettingSwitch");
                Run(1);
                Assert.Equal("Sound On", Read("soundSettingSwitch"));
            });
        });
}
