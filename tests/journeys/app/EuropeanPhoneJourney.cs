using Keystane;
using Quiverhall.Harness;

namespace Quiverhall.Journeys.App;

/// <summary>
/// A new phone in a country where the player must be asked before the game uses their data: the first start asks in the
/// phone's own sheet before anything else, and once answered goes on into the first lesson.
/// </summary>
public class EuropeanPhoneJourney : Journey
{
    public EuropeanPhoneJourney() => Country = "FR";

    [IsolatedTheory]
    [InlineData("fr")]
    [InlineData("de")]
    [InlineData("ar")]
    public void TheFirstStartAsksForConsentAndGoesOnOnceAnswered(string tag)
    {
        Devices.SetTo(tag);
        Launch();
        WaitFor("Save my choice", limit: 60);
        Settle();
        Run(1);
        Screenshot($"consent-first-start-{tag}");
        // The phone's own sheet speaks the phone's language, as the game does.
        Assert.False(Sees("Your data, your choice"), "The consent sheet is in English on a phone in another language.");
        Assert.NotEqual("game", Core.States.CurrentState?.Key);
        Tap("Accept all");
        RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
        Assert.False(Sees("Save my choice"), "The consent form stayed open once answered.");
    }
}
