using System.Globalization;

namespace Keystane;

/// <summary>The platform that the build was made for, as a code that servers also know.</summary>
public static class Platform
{
    public const int MissingPlatformFile = -2;
    public const int Unknown = 0;
    public const int iOS = 1;
    public const int tvOS = 2;
    public const int Android = 3;
    public const int Amazon = 4;
    public const int Windows = 5;
    public const int WSAPlayer = 5;
    public const int macOS = 7;
    public const int WindowsStandalone = 8;
    public const int Linux = 9;
    public const int WebGL = 10;
    public const int SamsungTV = 11;

    public static readonly IReadOnlyList<int> AllPlatforms =
    [
        iOS,
        tvOS,
        Amazon,
        Android,
        WSAPlayer,
        macOS,
        WindowsStandalone,
        Linux,
        WebGL,
        SamsungTV,
    ];

    static int current = -1;

    public static int Current
    {
        get
        {
            if (current < 0)
                ReloadCurrentPlatformFile();
            return current;
        }
    }

    public static string CurrentPlatformName => GetPlatformName(Current);

    public static string GetPlatformName(int code) =>
        code switch
        {
            iOS => nameof(iOS),
            tvOS => nameof(tvOS),
            Android => nameof(Android),
            Amazon => nameof(Amazon),
            WSAPlayer => nameof(WSAPlayer),
            macOS => nameof(macOS),
            WindowsStandalone => nameof(WindowsStandalone),
            Linux => nameof(Linux),
            WebGL => nameof(WebGL),
            SamsungTV => nameof(SamsungTV),
            _ => nameof(Unknown),
        };

    public static void ReloadCurrentPlatformFile() =>
        current = Catalog.Find<string>("Core/BuildDefines/platformInfo") switch
        {
            null => MissingPlatformFile,
            var text => int.TryParse(text, CultureInfo.InvariantCulture, out int code) ? code : Unknown,
        };
}
