/*
 * Holds a product's texts in plain fields that start out empty, so ToString, which prints them one
 * per line under labels, works on a product that is partly filled in.
 */
namespace FWSDK;

/// <summary>A product as the desktop store describes it.</summary>
public sealed class InappProduct
{
    public string productIdentifier = "";
    public string title = "";
    public string description = "";
    public string price = "";
    public string currencySymbol = "";
    public string currencyCode = "";
    public string formattedPrice = "";

    public override string ToString() =>
        $"<InappProduct>\nID: {productIdentifier}\nTitle: {title}\nDescription: {description}\nPrice: {price}\nCurrency Symbol: {currencySymbol}\nFormatted Price: {formattedPrice}\nCurrency Code: {currencyCode}";
}
