/*
 * Passes load and show requests to the native wrapper and turns its messages back into events.
 * Create spawns the object that receives the messages, Initialize then fetches the wrapper's
 * instance, and only after that may a request or SetTestMode be used. Load and show calls go
 * through Forward, and the message methods go through Raise, which logs their name and calls the
 * subscribers.
 */
using Keystane;
using Quiverhall.Phone;

namespace Fenwright.SDK.Ads.Tapligh;

/// <summary>
/// Drives the SDK's native wrapper of the network over the native bridge. It lives on the object that the wrapper
/// names, so that the wrapper's callback messages reach it.
/// </summary>
public sealed class TaplighAndroidBinding : Behaviour, ITaplighBinding
{
    public const string JAVA_CLASS_NAME = "com.quiverhall.sdk.ads.tapligh.TaplighWrapper";

    NativeObject? javaObject;

    public event Action? InterstitialLoadSucceeded;
    public event Action? InterstitialLoadFailed;
    public event Action? InterstitialShown;
    public event Action? InterstitialClicked;
    public event Action? InterstitialClosed;
    public event Action? InterstitialFailed;
    public event Action? VideoLoadSucceeded;
    public event Action? VideoLoadFailed;
    public event Action? VideoShown;
    public event Action? VideoClicked;
    public event Action? VideoFinished;
    public event Action? VideoCancelled;
    public event Action? VideoFailed;

    /// <summary>A missing wrapper is the caller's failure to hear about.</summary>
    public static ITaplighBinding Create(SceneObject? parent)
    {
        using var wrapper = new NativeClass(JAVA_CLASS_NAME);
        // The receiver's name is read from the wrapper, so both sides agree on it; a name written
        // out here could drift from the wrapper's and lose the callbacks.
        var item = SceneObject.Spawn(wrapper.GetStatic<string>("ENGINE_GAME_OBJECT"));
        var binding = item.Add<TaplighAndroidBinding>();
        if (parent is not null)
            item.SetParent(parent);
        return binding;
    }

    public void Initialize(string? token, string? interstitialId, string? rewardedVideoId)
    {
        Log.Info("TaplighAndroidBinding::Initialize");
        // The class reference is needed only to fetch the instance and is released at once; the
        // instance is kept until OnDestroy.
        using (var wrapper = new NativeClass(JAVA_CLASS_NAME))
            javaObject = wrapper.CallStatic<NativeObject>("getInstance");
        // Null ids go out as empty strings, so the wrapper receives no null text.
        javaObject.Call("initialize", token ?? "", interstitialId ?? "", rewardedVideoId ?? "");
    }

    public void LoadInterstitial() => Forward("loadInterstitial", nameof(LoadInterstitial));

    public void ShowInterstitial() => Forward("showInterstitial", nameof(ShowInterstitial));

    public void LoadRewardedVideo() => Forward("loadRewardedVideo", nameof(LoadRewardedVideo));

    public void ShowRewardedVideo() => Forward("showRewardedVideo", nameof(ShowRewardedVideo));

    public void SetTestMode(bool test)
    {
        Log.Info("TaplighAndroidBinding::SetTestMode " + test);
        Wrapper.Call("setTestMode", test);
    }

    void Forward(string method, string operation)
    {
        Log.Info("TaplighAndroidBinding::" + operation);
        Wrapper.Call(method);
    }

    /// <summary>
    /// Fails early with a clear message when a request comes before Initialize has stored the
    /// instance.
    /// </summary>
    NativeObject Wrapper =>
        javaObject ?? throw new InvalidOperationException("The wrapper is reached only after Initialize.");

    /// <summary>
    /// An object destroyed before Initialize holds no instance, hence the null test.
    /// </summary>
    protected override void OnDestroy() => javaObject?.Dispose();

    static void Heard(string callback) => Log.Info("TaplighAndroidBinding::" + callback);

    /// <summary>
    /// The message methods are called from the native side, with no caller in this class; their
    /// names and string parameter belong to that contract. The text itself is not used.
    /// </summary>
    public void OnInterstitialLoadSucceeded(string message) => Raise(InterstitialLoadSucceeded);

    public void OnInterstitialLoadFailed(string message) => Raise(InterstitialLoadFailed);

    public void OnInterstitialShown(string message) => Raise(InterstitialShown);

    public void OnInterstitialClicked(string message) => Raise(InterstitialClicked);

    public void OnInterstitialClosed(string message) => Raise(InterstitialClosed);

    public void OnInterstitialFailed(string message) => Raise(InterstitialFailed);

    public void OnVideoLoadSucceeded(string message) => Raise(VideoLoadSucceeded);

    public void OnVideoLoadFailed(string message) => Raise(VideoLoadFailed);

    public void OnVideoShown(string message) => Raise(VideoShown);

    public void OnVideoClicked(string message) => Raise(VideoClicked);

    public void OnVideoFinished(string message) => Raise(VideoFinished);

    public void OnVideoCancelled(string message) => Raise(VideoCancelled);

    public void OnVideoFailed(string message) => Raise(VideoFailed);

    /// <summary>
    /// The compiler fills in the calling method's name, so a message to OnVideoShown is logged
    /// under that name. With no subscriber the delegate is null and only the log line is written.
    /// </summary>
    static void Raise(Action? listeners, [System.Runtime.CompilerServices.CallerMemberName] string callback = "")
    {
        Heard(callback);
        listeners?.Invoke();
    }
}
