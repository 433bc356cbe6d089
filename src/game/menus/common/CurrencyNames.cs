using Keystane;

namespace UI.Controls;

/// <summary>The names of the currencies where they follow a number of them, as in "250 Coins per day".</summary>
public static class CurrencyNames
{
    /// <summary>
    /// An amount and a currency's name in the form that agrees with it, which some languages change with the number, and
    /// Arabic writes as one word for two ("عملتان"); any other reward's name as it stands, after the amount.
    /// </summary>
    public static string Counted(string name, string amount) =>
        name is "coins" or "gems"
            ? Core.Locale.GetStringFormat(name + "Counted", amount)
            : $"{amount} {Core.Locale.GetString(name)}";
}
