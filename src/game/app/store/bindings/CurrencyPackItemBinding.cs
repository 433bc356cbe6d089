/*
 * Turns a catalogue item into a grant of currency. Bind reads the item's parameters through
 * ReadParameters into fields, and ItemPurchased later pays out from those fields, so Bind has to
 * come first. The count passes through RemoteCount at each query, so a changed remote value
 * applies without binding again. DartsCurrencyPackItemBinding uses the same two static helpers.
 */
using System.Globalization;
using Keystane;
using Keystane.Native;

namespace SolvaryStore.Bindings;

/// <summary>A pack of a currency: the binding parameters "currency" and "count" say which and how much per unit.</summary>
public class CurrencyPackItemBinding : IStoreItemBinding
{
    public const string currencyIdParamName = "currency";
    public const string currencyCountParamName = "count";
    public readonly string bindingParameterErrorFormat =
        "Missing or misformated binding parameter '{0}' for item '{1}'";

    public string currendyId = "";
    public int currencyCount;
    public StoreItem? item;

    public string GetCurrencyId() => currendyId;

    /// <summary>The amount granted per unit; a remote item parameter "count" overrides the catalogue's.</summary>
    public int GetCurrencyCount() => RemoteCount(item, currencyCount);

    /// <summary>
    /// The fields change together, after ReadParameters has returned; if it throws, they keep their
    /// earlier values.
    /// </summary>
    public void Bind(StoreItem storeItem) =>
        (item, currendyId, currencyCount) = ReadParameters(storeItem, bindingParameterErrorFormat);

    public void ItemPurchased(StoreItem storeItem, IPurchaseArgs? purchaseArgs) =>
        Core.Store.AddCurrency(currendyId, GetCurrencyCount());

    public void Unbind(StoreItem storeItem) { }

    internal static int RemoteCount(StoreItem? item, int configured)
    {
        if (item is null)
            return configured;
        string text = StoreService.GetItemConfigParameter(
            item.itemID,
            currencyCountParamName,
            configured.ToString(CultureInfo.InvariantCulture)
        );
        // With 100 configured, a remote "250" gives 250, while an empty text or "2.5" falls back
        // to 100.
        return text.Length > 0 && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count)
            ? count
            : configured;
    }

    internal static (StoreItem, string, int) ReadParameters(StoreItem storeItem, string errorFormat)
    {
        string currency = "";
        int count = 0;
        var parameters = storeItem.bindingParameters ?? [];
        // An empty currency value is treated like a missing one, and both are reported.
        if (parameters.Find(parameter => parameter.name == currencyIdParamName) is { value.Length: > 0 } named)
            currency = named.value;
        else
            ThrowParamException(errorFormat, currencyIdParamName, storeItem.itemID);
        // The count may be left out and stays 0, which RemoteCount then uses as its fallback; one
        // that is present but not a whole number, such as "1,000", is reported.
        if (parameters.Find(parameter => parameter.name == currencyCountParamName) is { } amount)
        {
            if (!int.TryParse(amount.value, NumberStyles.Integer, CultureInfo.InvariantCulture, out count))
                ThrowParamException(errorFormat, currencyCountParamName, storeItem.itemID);
        }
        return (storeItem, currency, count);
    }

    static void ThrowParamException(string format, string paramName, string itemID) =>
        Exceptions.Throw(new ArgumentException(string.Format(CultureInfo.InvariantCulture, format, paramName, itemID)));
}
