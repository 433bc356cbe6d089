using Keystane.Store;

namespace SolvaryStore;

/// <summary>A currency of the catalogue.</summary>
public class Currency : ICurrency
{
    public string? currencyID;
    public string currencyNameLocaleKey = "";

    /// <summary>A composite format for prices in this currency, used as it stands.</summary>
    public string currencyPriceFormatLocaleKey = "";
    public bool isConsumable;
    public int initialAmount;

    /// <summary>Carried by the record; the store does not use it.</summary>
    public string currencyBinding = "";

    public string CurrencyID => currencyID ?? "";
    public string CurrencyNameLocaleKey => currencyNameLocaleKey;
    public string CurrencyPriceFormatLocaleKey => currencyPriceFormatLocaleKey;
    public bool IsConsumable => isConsumable;
}
