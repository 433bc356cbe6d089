using System.Text.Json.Nodes;
using Keystane;
using Keystane.Localization;
using Quiverhall.Harness;
using UI.Menu;
using UI.Settings;

namespace Quiverhall.Journeys.App;

/// <summary>Each language, chosen from the settings as a player does, over the menu's pages.</summary>
public class LanguageTests : ReturningPlayer
{
    static readonly string[] Pages = ["homeTab", "shopTab", "partsTab", "challengesTab"];

    /// <summary>Each language as its button names it; Arabic reaches the screen joined and right to left.</summary>
    static readonly (string Code, string Button)[] Languages =
    [
        ("de", "Deutsch"),
        ("fr", "Français"),
        ("es", "Español"),
        ("ru", "Русский"),
        ("ar", BidirectionalText.ToVisualOrder("العربية", rightToLeft: true)),
    ];

    [IsolatedFact]
    public void EveryLanguageIsChosenInTheSettingsShowsNoKeyAndIsKept() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                Run(4);
                foreach (var (code, button) in Languages)
                {
                    Tap("settingsButton");
                    WaitFor<SettingsWindow>();
                    Tap("languageSetting");
                    WaitFor<LanguageSelectionWindow>();
                    Run(1);
                    Tap(button);
                    Run(1);
                    Screenshot($"settings-{code}");
                    AssertNoRawKeys();
                    Escape();
                    Run(1);
                    foreach (string page in Pages)
                    {
                        Tap(page);
                        Run(1.5f);
                        Screenshot($"{page}-{code}");
                        AssertNoRawKeys();
                    }
                }

                Relaunch(() =>
                {
                    WaitFor<MenuHud>();
                    Run(4);
                    Assert.Equal("Arabic", Core.Locale.ActiveLanguage.Name);
                    Assert.True(Sees(Core.Locale.ApplyBiDi(Core.Locale.GetString("homeTab"))));
                    // The free rewards were never opened, so their hint stands beside them, mirrored.
                    var home = (UI.Menu.Play.PlayPage)Core.UI.RequireWindow<MenuHud>().GetPlayPage()!;
                    Assert.True(home.freeRewardsInfo?.IsVisible);
                    Screenshot("home-ar-relaunched");
                    AssertNoRawKeys();
                });
            },
            menuTourDone: true
        );

    /// <summary>A label that shows a key, where the language has another text for it, shows the key raw.</summary>
    static void AssertNoRawKeys()
    {
        var keys = JsonNode.Parse(Catalog.Load<string>("Core/config"))?["localeConfig"]?["localization"]?["english"];
        var raw = Labels.Where(text => keys?[text] is not null && Core.Locale.GetString(text) != text).ToList();
        Assert.True(raw.Count == 0, $"Raw keys on the screen: {string.Join(", ", raw)}");
        var apart = Labels.Where(HasUnjoinedArabic).ToList();
        Assert.True(apart.Count == 0, $"Arabic shown unjoined and in logical order: {string.Join(", ", apart)}");
    }

    /// <summary>Joining turns every Arabic letter into one of its forms, so a bare letter on the screen skipped that step.</summary>
    static bool HasUnjoinedArabic(string text) => text.Any(letter => letter is >= '\u0621' and <= '\u064A');
}
