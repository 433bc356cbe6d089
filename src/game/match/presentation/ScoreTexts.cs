using System.Globalization;
using Keystane.Localization;

namespace Gameplay.UI;

/// <summary>
/// The tie-break's scores in the player's language, as they are written: a distance from the centre in millimetres, or a
/// shot without a result. A label puts them in its reading order. Where the texts lack them, the English forms stand.
/// </summary>
public static class ScoreTexts
{
    /// <summary>"309 mm", the number as it is given.</summary>
    public static string Millimetres(string number) => Filled("millimetres", "{0} mm", number);

    /// <summary>"309mm", as the tie-break's score panel writes it, without a gap.</summary>
    public static string MillimetresOnPanel(string number) => Filled("millimetresOnPanel", "{0}mm", number);

    /// <summary>"N/A", for a side whose shot has no result.</summary>
    public static string NoResult => Text("noResult", "N/A");

    static string Filled(string key, string fallback, string number) =>
        string.Format(CultureInfo.InvariantCulture, Text(key, fallback), number);

    static string Text(string key, string fallback) =>
        Keystane.Core.GetService<ILocaleService>() is { } locale && locale.TryGetString(key, out string text)
            ? text
            : fallback;
}
