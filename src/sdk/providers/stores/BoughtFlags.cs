namespace FWSDK;

/// <summary>How far an in-app item has come.</summary>
enum BoughtState
{
    NotBought = 0,
    Bought = 1,

    /// <summary>Bought, and its revenue has been reported to tracking.</summary>
    Reported = 2,
}

/// <summary>The one remembered flag per in-app key that all store providers share.</summary>
static class BoughtFlags
{
    public static BoughtState Get(string key) => (BoughtState)Preferences.GetInt(NameOf(key), 0);

    public static void Set(string key, BoughtState state) => Preferences.SetInt(NameOf(key), (int)state);

    public static bool IsBought(string key) => Get(key) > BoughtState.NotBought;

    static string NameOf(string key) => "PM_INAPP_" + key;
}
