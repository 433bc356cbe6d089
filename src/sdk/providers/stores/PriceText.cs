namespace FWSDK;

/// <summary>Reads a store's price text for stores that give no currency code.</summary>
public static class PriceText
{
    /// <summary>"$0.99" becomes "0.99 USD". The country, by its English name, decides between currencies of one sign.</summary>
    public static string WithCurrencyCode(string price, string country) =>
        string.Concat(price.Where(sign => char.IsAsciiDigit(sign) || sign is ',' or '.'))
        + " "
        + CurrencyOf(price, country);

    static string CurrencyOf(string price, string country) =>
        country switch
        {
            "Canada" when price.Contains('$') => "CDN",
            "Australia" when price.Contains('$') => "AUD",
            "Brazil" when price.Contains('$') => "BRL",
            _ when price.Contains('$') => "USD",
            _ when price.Contains('€') => "EUR",
            _ when price.Contains('£') => "GBP",
            "Japan" when price.Contains('¥') => "JPY",
            _ when price.Contains('¥') => "CNY",
            _ when price.Contains("zł", StringComparison.Ordinal) => "PLN",
            _ => "",
        };
}
