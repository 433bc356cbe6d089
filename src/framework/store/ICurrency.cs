namespace Keystane.Store;

/// <summary>One of the game's own currencies.</summary>
public interface ICurrency
{
    string CurrencyID { get; }
    string CurrencyNameLocaleKey { get; }
    string CurrencyPriceFormatLocaleKey { get; }

    /// <summary>It is spent on purchases; otherwise it is a counter whose thresholds unlock items.</summary>
    bool IsConsumable { get; }
}
