using System.Globalization;
using System.Reflection;
using Keystane;
using Keystane.ServerTime;

namespace Quiverhall.Harness;

/// <summary>The phone that a gallery stands for: one set to the language that it shows, with the time of day.</summary>
public static class Devices
{
    /// <summary>
    /// The configuration under which the server's clock answers with the test's calendar, as a server that knows the
    /// time would, for a test that starts no server.
    /// </summary>
    public const string ClockOverlay =
        """{"core_time": {"requestProcessor": "Quiverhall.Harness.CalendarTimeRequest"}}""";

    /// <summary>How a phone in the language writes its numbers, by the language's name, its own name or its code.</summary>
    public static CultureInfo CultureOf(string language) =>
        CultureInfo.GetCultureInfo(
            language.ToLowerInvariant() switch
            {
                "german" or "deutsch" or "de" => "de-DE",
                "french" or "français" or "fr" => "fr-FR",
                "spanish" or "español" or "es" => "es-ES",
                "russian" or "русский" or "ru" => "ru-RU",
                "arabic" or "ar" => "ar-SA",
                _ => "en-US",
            }
        );

    /// <summary>
    /// Makes the started engine's device a phone in the language, before the game shows anything: it writes numbers as
    /// such a phone does, and the phone's own screens speak the language. The engine takes its host once, at its start,
    /// which a theory's case comes after, so the game's texts stay those that it has chosen.
    /// </summary>
    public static void SpeakingThe(string language) => SetTo(language);

    /// <summary>
    /// Makes the device a phone set to the language in its own settings, which a first start takes its texts from, as
    /// well as its numbers.
    /// </summary>
    public static void SetTo(string language)
    {
        var culture = CultureOf(language);
        var field = typeof(Runtime).GetField("host", BindingFlags.NonPublic | BindingFlags.Static)!;
        field.SetValue(null, Runtime.Host with { Culture = culture, Language = culture.TwoLetterISOLanguageName });
    }
}

/// <summary>An answer from the server's clock that is the test's calendar, at once.</summary>
public sealed class CalendarTimeRequest(ServerDateTimeService service) : TimeRequest(service)
{
    public override bool Send()
    {
        string now = Runtime.Host.Time.GetUtcNow().UtcDateTime.ToString("s", CultureInfo.InvariantCulture);
        Complete(true, 200, now);
        return true;
    }
}
