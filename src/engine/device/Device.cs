namespace Quiverhall.Engine;

/// <summary>What the game may know about the phone that the desktop stands in for.</summary>
public static class Device
{
    public const string AppId = "com.quiverhall.game";
    public const string AppName = "Quiverhall";
    public const string Model = "Quiverhall Desktop";
    public const string OperatingSystem = "Android OS 13 / API-33";

    static string copiedText = "";

    /// <summary>Raised for a store address, which the phone's stand-in store shows.</summary>
    public static event Action<Uri>? StoreAddressOpened;

    public static string AppVersion => typeof(Device).Assembly.GetName().Version?.ToString(3) ?? "";

    public static int MemoryMegabytes { get; set; } = 8192;

    public static int ProcessorMegahertz => 2400;

    public static int ProcessorCount => 8;

    /// <summary>How the gyroscope says the phone is held, right-handed. A desktop never tilts.</summary>
    public static Quaternion Attitude { get; set; } = Quaternion.Identity;

    /// <summary>A two-letter code.</summary>
    public static string Language => Runtime.Host.Language;

    /// <summary>
    /// The device's way of writing numbers for the player, as "1,000" or "1.000"; see <see cref="Host.Culture"/>. Rules
    /// that write a number before the engine has started, as their own tests do, write it invariantly.
    /// </summary>
    public static System.Globalization.CultureInfo Culture =>
        Runtime.IsStarted ? InLatinDigits(Runtime.Host.Culture) : System.Globalization.CultureInfo.InvariantCulture;

    sealed record WrittenCulture(System.Globalization.CultureInfo Device, System.Globalization.CultureInfo Written);

    /// <summary>The culture last asked for and how its numbers are written, held as one, since any thread may ask.</summary>
    static WrittenCulture? written;

    /// <summary>
    /// Numbers are always written in Latin digits. A culture whose own digits are others, as Arabic's, marks groups and
    /// fractions for those digits ("2٬650", "1٫99"), which beside Latin digits reads as an apostrophe and a slash, so
    /// its numbers take the marks and signs that go with Latin digits in that language ("2,650", "1.99", "-5").
    /// </summary>
    static System.Globalization.CultureInfo InLatinDigits(System.Globalization.CultureInfo device)
    {
        if (written is { } last && ReferenceEquals(last.Device, device))
            return last.Written;
        var culture = device;
        if (device.NumberFormat.NativeDigits is [not "0", ..])
        {
            culture = (System.Globalization.CultureInfo)device.Clone();
            var format = culture.NumberFormat;
            format.NumberGroupSeparator = format.CurrencyGroupSeparator = format.PercentGroupSeparator = ",";
            format.NumberDecimalSeparator = format.CurrencyDecimalSeparator = format.PercentDecimalSeparator = ".";
            // Its signs carry a right-to-left mark, which would carry a Latin number's minus to the number's far side.
            (format.NegativeSign, format.PositiveSign) = ("-", "+");
            culture = System.Globalization.CultureInfo.ReadOnly(culture);
        }
        written = new WrittenCulture(device, culture);
        return culture;
    }

    /// <summary>32 hexadecimal digits, made once for each profile and kept when its preferences are cleared.</summary>
    public static string Id => field ??= ReadOrCreateId();

    public static string Clipboard
    {
        get => Runtime.Host.Clipboard?.Text ?? copiedText;
        set
        {
            copiedText = value;
            Runtime.Host.Clipboard?.Text = value;
        }
    }

    /// <summary>Collects what a scene has left behind, unless the host has turned such requests off.</summary>
    public static void FreeMemory()
    {
        if (Runtime.Host.CollectsWhenAsked)
            GC.Collect();
    }

    /// <summary>Opens a web, mail or store address. Addresses come from remote data, so files and commands are refused.</summary>
    public static bool OpenAddress(string? address)
    {
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri);
        switch (uri?.Scheme)
        {
            case "http" or "https":
                Runtime.Host.OpenAddress?.Invoke(Network.Route(uri));
                return true;
            case "mailto":
                Runtime.Host.OpenAddress?.Invoke(uri);
                return true;
            case "market" or "amzn" or "itms-apps":
                StoreAddressOpened.RaiseSafely(uri);
                return true;
            default:
                EngineLog.Warning($"Refused to open the address '{address}'.");
                return false;
        }
    }

    static string ReadOrCreateId()
    {
        string path = Files.InDataFolder("device-id");
        if (!File.Exists(path))
            Files.Write(path, Guid.NewGuid().ToString("N"));
        return File.ReadAllText(path);
    }
}
