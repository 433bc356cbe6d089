namespace Quiverhall.Phone.Analytics;

/// <summary>The install-attribution plug-in. What it is told goes into the journal and no further.</summary>
public static class Attribution
{
    const string OrganicInstall = """{"af_status":"Organic"}""";

    static bool isStarted;

    public static string SdkVersion => "1.0 (simulated)";

    public static bool IsDebug { get; set; }

    public static bool CollectsImei { get; set; } = true;

    public static bool IsDeviceTrackingDisabled { get; set; }

    public static string AppId { get; set; } = "";

    public static string CustomerUserId { get; set; } = "";

    /// <summary>The first start sends the conversion data to the <see cref="AttributionCallbacks"/> of that object.</summary>
    public static void Start(string serviceKey, string callbackObject)
    {
        if (!Journal.Attempt("attribution.start", callbackObject) || serviceKey == "" || isStarted)
            return;

        isStarted = true;
        NativeBridge.Send(callbackObject, nameof(AttributionCallbacks.DidReceiveConversionData), OrganicInstall);
    }

    public static void TrackRichEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Journal.Record("attribution.event", name, values);

    public static void ValidateReceipt(
        string publicKey,
        string purchaseData,
        string signature,
        string price,
        string currency,
        IReadOnlyDictionary<string, string> extras
    ) => Journal.Record("attribution.receipt", purchaseData, signature, price, currency, publicKey, extras);
}

/// <summary>Receives the attribution plug-in's messages.</summary>
public sealed class AttributionCallbacks : Behaviour
{
    /// <summary>Carries the conversion data as JSON.</summary>
    public event Action<string>? ConversionDataReceived;

    public void DidReceiveConversionData(string json) => ConversionDataReceived?.Invoke(json);
}
