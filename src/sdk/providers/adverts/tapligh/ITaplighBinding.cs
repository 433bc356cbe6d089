namespace Fenwright.SDK.Ads.Tapligh;

/// <summary>The way to the network tagged "TL": its requests go out, its thirteen callbacks come back as events.</summary>
public interface ITaplighBinding
{
    event Action? InterstitialLoadSucceeded;
    event Action? InterstitialLoadFailed;
    event Action? InterstitialShown;
    event Action? InterstitialClicked;
    event Action? InterstitialClosed;
    event Action? InterstitialFailed;
    event Action? VideoLoadSucceeded;
    event Action? VideoLoadFailed;
    event Action? VideoShown;
    event Action? VideoClicked;
    event Action? VideoFinished;
    event Action? VideoCancelled;
    event Action? VideoFailed;

    void Initialize(string? token, string? interstitialId, string? rewardedVideoId);
    void LoadInterstitial();
    void ShowInterstitial();
    void LoadRewardedVideo();
    void ShowRewardedVideo();
    void SetTestMode(bool test);
}
