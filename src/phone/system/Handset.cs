using Quiverhall.Phone.Store;

namespace Quiverhall.Phone;

/// <summary>Facts about the simulated phone, and its opener of addresses.</summary>
public static class Handset
{
    /// <summary>Where the stand-in server answers for the services behind the phone.</summary>
    internal const string Services = "https://services.quiverhall.invalid";

    public static string PackageName => Device.AppId;

    /// <summary>The two-letter code of the country that the phone is set to.</summary>
    public static string Country { get; set; } = "US";

    /// <summary>The English name of the country that the phone is set to.</summary>
    public static string CountryName { get; set; } = "United States";

    public static bool IsTelevision { get; set; }

    public static string AdvertisingId => Account.Current.AdvertisingId;

    /// <summary>The package names of the other apps on the phone.</summary>
    public static ISet<string> InstalledApps { get; } = new HashSet<string>();

    public static bool IsInstalled(string appId) => appId == PackageName || InstalledApps.Contains(appId);

    public static void OpenApp(string appId) => Journal.Record("handset.openApp", appId);

    public static void Vibrate(int milliseconds) => Journal.Record("handset.vibrate", milliseconds);

    /// <summary>Opens a store page as a sheet, and any other address through the device.</summary>
    public static void Open(string address)
    {
        Journal.Record("handset.open", address);
        if (!StorePage.TryShow(address))
            Device.OpenAddress(address);
    }
}
