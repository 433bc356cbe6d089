using System.Globalization;
using Keystane.Localization;

namespace Gameplay.UI;

/// <summary>
/// A percentage as the player's language writes it: English and Arabic put the sign against the number ("+20%"), while
/// German, French, Spanish and Russian leave a space that no line may break ("+20 %").
/// </summary>
public static class PercentText
{
    /// <summary>The number as it is given, signed and written already, with its percent sign.</summary>
    public static string Of(string number) =>
        string.Format(
            CultureInfo.InvariantCulture,
            Keystane.Core.GetService<ILocaleService>() is { } locale && locale.TryGetString("percent", out string text)
                ? text
                : "{0}%",
            number
        );
}
