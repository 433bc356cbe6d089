namespace FWSDK;

/// <summary>In-app keys and their SKUs as the local parameters pair them, for the stores that keep no maps.</summary>
static class LocalInapps
{
    const string Advice = "in file with local parameters, please add this tag to local parameters file";

    public static bool TryGetInapp(string key, out string sku)
    {
        sku = PluginManager.GetLocalParameter(key);
        if (sku == "")
            FWLogger.Info($"Plugin Manager dont have inapp with key={key} {Advice}");
        return sku != "";
    }

    public static bool TryGetInappKey(string sku, out string key)
    {
        key = PluginManager.GetLocalParameterKey(sku);
        if (key == "")
            FWLogger.Info($"Plugin Manager dont have inapp ={sku} {Advice}");
        return key != "";
    }

    /// <summary>Remembers the SKU's item as bought and gives its key, which is empty for an unknown SKU.</summary>
    public static string MarkBought(string sku)
    {
        if (TryGetInappKey(sku, out string key))
            BoughtFlags.Set(key, BoughtState.Bought);
        return key;
    }

    /// <summary>Grants an item without payment; false when it is unknown or already owned.</summary>
    /// <param name="separator">What the provider's log lines put before the key.</param>
    public static bool Unlock(string key, string separator = " ")
    {
        if (PluginManager.GetLocalParameter(key) == "")
        {
            FWLogger.Info($"StoreKitProvider can't Unlock inapp{separator}{key}");
            return false;
        }

        FWLogger.Info($"StoreKitProvider Unlock inapp{separator}{key}");
        if (BoughtFlags.IsBought(key))
        {
            FWLogger.Info($"StoreKitProvider inapp {key} is already unlocked");
            return false;
        }

        BoughtFlags.Set(key, BoughtState.Bought);
        return true;
    }
}
