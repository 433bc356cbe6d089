using Quiverhall.Phone;

namespace FWSDK;

/// <summary>What the SDK asks the phone about itself and the application.</summary>
public static class PMNativeUtils
{
    public static Version GetAppVersion() => Version.Parse(GetAppVersionString());

    public static string GetAppVersionString() => Device.AppVersion;

    public static string GetBundleIdentifier() => Device.AppId;

    public static string GetAdvertisingId() => Handset.AdvertisingId;

    /// <summary>The SDK's id of this installation.</summary>
    public static string GetFenwrightId() => Device.Id;

    /// <summary>The Android API level, with which the system's own description ends.</summary>
    public static float GetOSVersion() => GetOSVersionString().Split('-')[^1].AsFloat() ?? 0f;

    public static string GetOSVersionString() => Device.OperatingSystem;

    public static string GetAppstoreLang() => Device.Language;

    /// <summary>The mobile country code, which Android does not give the SDK.</summary>
    public static string GetMCC() => "";

    /// <summary>On Android every device gets the tablet's layouts.</summary>
    public static bool IsTablet() => true;

    public static bool HasAppInstalledById(string appId) => Handset.IsInstalled(appId);

    public static void CopyToClipboard(string clipboard) => SolvaryAndroidNative.Instance.CopyToClippboard(clipboard);

    public static string PasteFromClipboard()
    {
        EngineLog.Info("PasteFromClipboard NOT SUPPORTED ON THAT PLATFORM");
        return "";
    }
}
