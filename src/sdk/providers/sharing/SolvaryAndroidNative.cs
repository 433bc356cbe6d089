/*
 * Passes share, copy and web view calls from the game to Android. Instance finds or creates the
 * one scene object, OnCreate fetches the native module into _plugin, and OnDestroy releases both.
 * The plain text share panel and LoadURL talk to Android classes directly, while the other calls
 * go through _plugin and do nothing while it is null.
 */
using Quiverhall.Engine.Ui;
using Quiverhall.Phone;

namespace FWSDK;

/// <summary>The bridge to the phone's share sheet, its web view and the native module for pictures and messages.</summary>
public sealed class SolvaryAndroidNative : Behaviour
{
    static SolvaryAndroidNative? _instance;

    NativeObject? _plugin;

    /// <summary>
    /// Looks in the cache, then in the scene, and spawns an object only if both have none.
    /// OnDestroy empties the cache, so a later use searches again.
    /// </summary>
    public static SolvaryAndroidNative Instance =>
        _instance ??=
            Scenes.Find<SolvaryAndroidNative>()
            ?? SceneObject.Spawn(nameof(SolvaryAndroidNative)).Add<SolvaryAndroidNative>();

    public void LoadURL(string url)
    {
        using var webView = new NativeClass(NativeNames.WebView);
        using var activity = NativeBridge.CurrentActivity;
        webView.CallStatic("Call", activity, url);
    }

    public void OpenSharePanel(string msg, string subject, string panelTitle)
    {
        using var activity = NativeBridge.CurrentActivity;
        // The chooser is started on Android's UI thread, possibly after this method has returned
        // and disposed its activity handle. StartChooser therefore fetches a handle of its own.
        activity.Call("runOnUiThread", () => StartChooser(msg, subject, panelTitle));
    }

    /// <summary>
    /// The module expects the subject before the message, the reverse of this method's order. The
    /// picture crosses as Base64 text of a PNG.
    /// </summary>
    public void OpenSharePanel(string msg, string subject, Texture tex, string panelTitle) =>
        _plugin?.Call("shareTextAndPicture", subject, msg, panelTitle, Encode(tex));

    public void ShareWithWhatsApp(string msg) => _plugin?.Call("shareViaWhatsApp", msg);

    public void ShareWithSMS(string msg) => _plugin?.Call("shareViaSMS", msg);

    public void CopyToClippboard(string msg) => _plugin?.Call("copyToClipboard", msg);

    /// <summary>Despite its name this opens the microblog's composer, which has no subject or title.</summary>
    public void ShareByFacebook(string msg, string subject, Texture tex, string panelTitle) =>
        _plugin?.Call(
            "ShowTweetComposer",
            msg,
            Encode(tex),
            PluginManager.GetLocalParameter("twitter_consumer_key"),
            PluginManager.GetLocalParameter("twitter_consumer_secret")
        );

    protected override void OnCreate()
    {
        Owner.Name = nameof(SolvaryAndroidNative);
        Owner.Persist();
        FWLogger.Info("SolvaryAndroidNative Initialize");

        // Only the class handle is released here; the module instance has to live on in _plugin
        // until OnDestroy.
        using var module = new NativeClass(NativeNames.ShareModule);
        _plugin = module.CallStatic<NativeObject>("instance");
        if (FWLogger.DEBUG)
            _plugin.Call("DebugMode");
    }

    protected override void OnDestroy()
    {
        _plugin?.Dispose();
        (_plugin, _instance) = (null, null);
    }

    /// <summary>
    /// Builds a plain text send intent, which Android offers to the apps that accept such text. The
    /// panel title belongs to the chooser, the subject and message to the intent.
    /// </summary>
    static void StartChooser(string msg, string subject, string panelTitle)
    {
        using var intents = new NativeClass(NativeNames.Intent);
        using var intent = intents.New();
        intent.Call("setAction", intents.GetStatic<string>("ACTION_SEND"));
        intent.Call("setType", "text/plain");
        intent.Call("putExtra", intents.GetStatic<string>("EXTRA_SUBJECT"), subject);
        intent.Call("putExtra", intents.GetStatic<string>("EXTRA_TEXT"), msg);

        using var chooser = intents.CallStatic<NativeObject>("createChooser", intent, panelTitle);
        using var activity = NativeBridge.CurrentActivity;
        activity.Call("startActivity", chooser);
    }

    static string Encode(Texture picture) => Convert.ToBase64String(picture.EncodePng());
}
