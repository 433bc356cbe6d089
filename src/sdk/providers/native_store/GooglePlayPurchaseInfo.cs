/*
 * Finds a purchase's acknowledged state in the JSON text that the base constructor has read from
 * the plug-in's object.
 */
using System.Text.RegularExpressions;
using Keystane.Native;
using Quiverhall.Phone;

namespace FWSDK.NativeStore.Android;

/// <summary>A Google Play purchase, whose JSON text says whether it has been acknowledged.</summary>
public sealed partial class GooglePlayPurchaseInfo : AndroidPurchaseInfo
{
    public GooglePlayPurchaseInfo(INativeStoreService service, string productId)
        : base(service, productId) { }

    public GooglePlayPurchaseInfo(INativeStoreService service, ConsumeArgs args)
        : base(service, args) { }

    /// <summary>
    /// The text {"acknowledged":true} gives true; if the key is missing, group 1 is empty and the
    /// result is false.
    /// </summary>
    public GooglePlayPurchaseInfo(INativeStoreService service, NativeObject javaObject)
        : base(service, javaObject) =>
        Acknowledged = Acknowledgement
            .Match(OriginalJson)
            .Groups[1]
            .Value.Equals("true", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Case is ignored in the value but not in the key, and the value must follow the colon
    /// directly.
    /// </summary>
    [GeneratedRegex("\"acknowledged\":((?i)true|false)")]
    private static partial Regex Acknowledgement { get; }
}
