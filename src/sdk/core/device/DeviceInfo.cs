using System.Globalization;

namespace FWSDK;

/// <summary>The SDK's report on the device.</summary>
public static class DeviceInfo
{
    const int StrongDeviceMegabytes = 2048;

    public static bool IsStrong => Device.MemoryMegabytes >= StrongDeviceMegabytes;

    public static string Description =>
        $"{Device.Model}, {Device.OperatingSystem}, {Device.MemoryMegabytes} MB, {Display.Width} x {Display.Height}";

    /// <summary>The English name of the device's language as one word, such as "German" or "ChineseSimplified".</summary>
    public static string SystemLanguage =>
        Device.Language == "zh"
            ? "ChineseSimplified"
            : CultureInfo.GetCultureInfo(Device.Language).EnglishName.Split(' ')[0];

    public static int GetScreenWidthNative() => Display.Width;

    public static int GetScreenHeightNative() => Display.Height;

    public static int GetFontSizeForGUI() => Math.Max(11, Math.Max(Display.Width, Display.Height) / 70);
}

/// <summary>The device models that the SDK treats specially; an Android device is always unknown.</summary>
public enum PMDeviceType
{
    Unknown = 0,
    iPad2 = 26,
    iPadMini = 31,
}
