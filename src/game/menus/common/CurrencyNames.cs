using Keystane;

namespace UI.Controls;

/// <summary>The names of the currencies where they follow a number of them, as in "250 Coins per day".</summary>
public static class CurrencyNames
{
    /// <summary>
    /// A currency's name in the form that agrees with the amount, which some languages change with the number; any
    /// other reward's name as it stands.
    /// </summary>
    public static string Counted(string name, string amount) =>
        name is "coins" or "gems" ? Core.Locale.GetStringFormat(name + "Counted", amount) : Core.Locale.GetString(name);
}
