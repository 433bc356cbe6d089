/*
 * Offers the members of the native binding without any effect. Subscriptions are dropped, requests
 * return at once and no outcome follows, so a caller that waits for a load to succeed or fail goes
 * on waiting.
 */
namespace Fenwright.SDK.Ads.Tapligh;

/// <summary>The binding for runs without the native bridge: it does nothing and never calls back.</summary>
public sealed class TaplighEditorBinding : Behaviour, ITaplighBinding
{
    /// <summary>
    /// With empty accessors there is no stored delegate: adding a handler keeps nothing alive, and
    /// removing one does nothing. The other events work alike.
    /// </summary>
    public event Action? InterstitialLoadSucceeded
    {
        add { }
        remove { }
    }

    public event Action? InterstitialLoadFailed
    {
        add { }
        remove { }
    }

    public event Action? InterstitialShown
    {
        add { }
        remove { }
    }

    public event Action? InterstitialClicked
    {
        add { }
        remove { }
    }

    public event Action? InterstitialClosed
    {
        add { }
        remove { }
    }

    public event Action? InterstitialFailed
    {
        add { }
        remove { }
    }

    public event Action? VideoLoadSucceeded
    {
        add { }
        remove { }
    }

    public event Action? VideoLoadFailed
    {
        add { }
        remove { }
    }

    public event Action? VideoShown
    {
        add { }
        remove { }
    }

    public event Action? VideoClicked
    {
        add { }
        remove { }
    }

    public event Action? VideoFinished
    {
        add { }
        remove { }
    }

    public event Action? VideoCancelled
    {
        add { }
        remove { }
    }

    public event Action? VideoFailed
    {
        add { }
        remove { }
    }

    /// <summary>The object keeps the engine's default name and stays where it is made.</summary>
    public static ITaplighBinding Create(SceneObject? parent) =>
        SceneObject.Spawn("GameObject").Add<TaplighEditorBinding>();

    /// <summary>
    /// No order of calls is needed here, whereas TaplighAndroidBinding throws if a request precedes
    /// Initialize.
    /// </summary>
    public void Initialize(string? token, string? interstitialId, string? rewardedVideoId) { }

    public void LoadInterstitial() { }

    public void ShowInterstitial() { }

    public void LoadRewardedVideo() { }

    public void ShowRewardedVideo() { }

    public void SetTestMode(bool test) { }
}
