/*
 * Reports one Android purchase to the services, in a fixed order. Send splits on the product type:
 * a subscription goes to AppsFlyer's subscription event, while another type goes through
 * SendOneTimePurchase to AppsFlyer's verified event and then to game analytics. Tapjoy gets the
 * purchase JSON in both cases.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using FWSDK.NativeStore.Android;
using Keystane.Native;

namespace FWSDK;

/// <summary>Tells the attribution, game-analytics and offer-wall services of one purchase.</summary>
static class RevenueReport
{
    public static void Send(AndroidPurchaseInfo purchase, object reporter)
    {
        var product = purchase.ProductInfo;
        // The invariant culture keeps the decimal point whatever the device's language: 0.99 stays
        // "0.99", not "0,99".
        string price = product.PriceAmount.ToString(CultureInfo.InvariantCulture);
        if (product.Type == ProductType.Subscription)
            AppsFlyerProvider.TrackSubscriptionEvent(
                product.ProductId,
                price,
                product.CurrencyCode ?? "",
                purchase.Sandboxed
            );
        else
            SendOneTimePurchase(purchase, price);
        FWLogger.Info(
            $"Tracking in AppsFlyer: {product.ProductId} {product.Price} {product.CurrencyCode}",
            context: reporter
        );
        TapjoyProvider.TrackPurchaseAndroid(purchase.OriginalJson, null, null);
        FWLogger.Info($"Tracking in Tapjoy: {WithoutToken(purchase.OriginalJson)}");
    }

    /// <summary>The purchase as the log may show it: its token redeems the purchase, so it is starred out.</summary>
    static string WithoutToken(string json) =>
        Regex.Replace(json, "(\"purchaseToken\"\\s*:\\s*\")[^\"]*(\")", "$1***$2");

    static void SendOneTimePurchase(AndroidPurchaseInfo purchase, string price)
    {
        var product = purchase.ProductInfo;
        // The signature is over the exact JSON text, so OriginalJson goes out unaltered; a
        // reformatted copy would no longer match it.
        AppsFlyerProvider.TrackVerifiedPurchaseEvent(
            PluginManager.GetLocalParameter("Google_PublicKey"),
            purchase.OriginalJson,
            purchase.Signature,
            price,
            product.CurrencyCode ?? "",
            purchase.Sandboxed
        );
        // The amount goes out in whole hundredths. Binary fractions can fall short, so 4.35 *
        // 100.0 lands just under 435 and a bare cast would give 434.
        AndroidGameAnalyticsProvider.LogBusinessEvent(
            product.CurrencyCode ?? "",
            (int)Math.Round(product.PriceAmount * 100.0),
            product.Type.ToString(),
            product.ProductId,
            $"Sandboxed_{purchase.Sandboxed}",
            purchase.PurchaseToken,
            purchase.Signature
        );
    }
}
