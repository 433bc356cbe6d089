namespace Quiverhall.Phone;

/// <summary>Full names of the native classes that the phone offers.</summary>
public static class NativeNames
{
    public const string Player = "com.quiverhall.player.Player";
    public const string Store = "com.quiverhall.sdk.store.GooglePlayNativeStore";
    public const string WebViewConsent = "com.quiverhall.sdk.consent.WebViewConsent";
    public const string ShareModule = "com.quiverhall.sdk.share.ShareModule";
    public const string WebView = "com.quiverhall.sdk.share.WebView";
    public const string Context = "android.content.Context";
    public const string Intent = "android.content.Intent";
    public const string Array = "java.lang.reflect.Array";
    public const string String = "java.lang.String";
}
