/*
 * Holds settings for a test store: default results, price texts and the items to restore.
 */
using Keystane.TestPlugins.TestConfig;

namespace Keystane.TestPlugins.Store;

/// <summary>How the test store answers.</summary>
public class StoreNativeConfig
{
    public ActionResult initItemsResult;
    public ActionResult purchaseItemResult;
    /// <summary>
    /// Put through this format, the default price "0.99" reads "$0.99"; the format below gives
    /// "0.99 USD".
    /// </summary>
    public string defaultFormattedPriceFormat = "${0}";
    public string defaultFormattedNamePriceFormat = "{0} USD";
    public string defaultPrice = "0.99";
    public List<InappConfig> inappPrices = [];
    public ActionResult restoreItemsResult;
    public List<string>? restoredItemsIds = [];
}

/// <summary>The price of one item.</summary>
public class InappConfig
{
    public string key = "";
    public string price = "0.99";
}
