using System.Globalization;
using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>Small services that all of the SDK shares.</summary>
public static class PMUtils
{
    const string Alphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    public static string PersistentDataPath => Files.DataFolder;
    public static string DirSeparator { get; } = Path.DirectorySeparatorChar.ToString();
    public static bool IsLandscape => DeviceInfo.GetScreenWidthNative() > DeviceInfo.GetScreenHeightNative();

    public static string RandomString(int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => Alphabet[Chance.Range(0, Alphabet.Length)]));

    /// <summary>A rectangle in pixels, measured from the top left, from fractions of the screen.</summary>
    public static Area MakeRect(
        float posXFactor,
        float posYFactor,
        float widthFactor,
        float heightFactor,
        bool noRoundToInt = false
    ) =>
        new(
            noRoundToInt ? posXFactor * Display.Width : GetPixelWidth(posXFactor),
            noRoundToInt ? posYFactor * Display.Height : GetPixelHeight(posYFactor),
            widthFactor * Display.Width,
            heightFactor * Display.Height
        );

    /// <summary>A copy of the style in the SDK's font size for overlays, its lines wrapping.</summary>
    public static GuiStyle CreateStyle(GuiStyle baseStyle) =>
        baseStyle with
        {
            FontSize = DeviceInfo.GetFontSizeForGUI(),
            Wraps = true,
        };

    /// <summary>A box of one colour, whose own opacity gives way to the one given.</summary>
    public static GuiStyle CreateBackgroundBoxStyle(Color color, float opacity) =>
        Gui.Skin.Box with
        {
            Background = color with { A = opacity },
        };

    /// <summary>A vertical scroll bar as wide as the fraction of the screen's width.</summary>
    public static GuiStyle CreateVerticalScrollbarStyle(float widthRatio) =>
        Gui.Skin.Scrollbar with
        {
            FixedWidth = widthRatio * Display.Width,
        };

    public static int GetPixelWidth(float screenWidthPortion) => (int)(screenWidthPortion * Display.Width);

    public static int GetPixelHeight(float screenHeightPortion) => (int)(screenHeightPortion * Display.Height);

    public static string GetProvidersDataFilePath(PlatformEnum plistPlatform) =>
        plistPlatform switch
        {
            PlatformEnum.IOS => "PluginManager/common/pm_ios_providers_data",
            PlatformEnum.Android => "PluginManager/common/pm_android_providers_data",
            PlatformEnum.Amazon => "PluginManager/common/pm_amazon_providers_data",
            _ => "PluginManager/common/pm_editor_providers_data",
        };

    public static void PlayerPrefsSetDate(string key, DateTime date) =>
        Preferences.SetString(key, date.ToString(CultureInfo.InvariantCulture));

    public static DateTime PlayerPrefsGetDate(string key, DateTime defaultDate) =>
        DateTime.TryParse(Preferences.GetString(key, ""), CultureInfo.InvariantCulture, out var date)
            ? date
            : defaultDate;

    public static IEnumerator<Wait> WaitForSecondsRealTime(float waitSeconds)
    {
        yield return Wait.RealSeconds(waitSeconds);
    }

    /// <summary>A routine that waits once and then acts.</summary>
    public static IEnumerator<Wait> After(Wait wait, Action action)
    {
        yield return wait;
        action();
    }
}

/// <summary>The platforms that each have a providers data file of their own.</summary>
public enum PlatformEnum
{
    IOS,
    Android,
    Amazon,
    AppleTV,
    Editor,
    MacOS,
}
