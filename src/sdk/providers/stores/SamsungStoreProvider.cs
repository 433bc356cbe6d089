namespace FWSDK;

/// <summary>The store provider for Samsung's store, a test store until the local parameters say otherwise.</summary>
public sealed class SamsungStoreProvider : AndroidNativeStoreProvider
{
    public const string PLIST_KEY_SAMSUNG_STORE_MODE = "SAMSUNG_STORE_MODE";
    public const string PLIST_VALUE_SAMSUNG_STORE_MODE_PRODUCTION = "PRODUCTION";

    public override bool TestMode =>
        PluginManager.GetLocalParameter(PLIST_KEY_SAMSUNG_STORE_MODE) != PLIST_VALUE_SAMSUNG_STORE_MODE_PRODUCTION;

    public override string StoreUrlTemplate => "samsungapps://ProductDetail/{0}";
}
