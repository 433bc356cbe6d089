/*
 * Checks that the host's language code "es" picks Spanish when no choice has been saved. The
 * languages are configured before the core starts, since its services read them.
 */
using Keystane;
using Keystane.Data;
using Keystane.Localization;

namespace Quiverhall.Framework.Tests;

/// <summary>A new player starts in the language of the device, which reports it by code.</summary>
public class DeviceLanguageTests() : FrameworkTest(host => host with { Language = "es" })
{
    [IsolatedFact]
    public void ANewPlayerStartsInTheDevicesLanguage()
    {
        Configure(
            """
            {"localeConfig": {"languages": [{"name": "English"}, {"name": "German"}, {"name": "Spanish"}],
              "localization": {"english": {"play": "Play"}, "german": {"play": "Spielen"}, "spanish": {"play": "Jugar"}}}}
            """
        );
        StartCore(typeof(LocaleService), typeof(DataService));

        // Spanish is last in the list, so falling back on the first language would not pass.
        Assert.Equal("Spanish", Core.Locale.ActiveLanguage.Name);
        Assert.Equal("Jugar", Core.Locale.GetString("play"));
    }
}
