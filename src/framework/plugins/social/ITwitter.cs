namespace Keystane.Plugins.Social;

/// <summary>The microblog. The callbacks and the events both report an outcome, with the account's name.</summary>
public interface ITwitter : IPluginArea
{
    event Action<string>? FollowSuccess;
    event Action<string>? FollowFail;
    event Action<string, bool>? FollowCheckSuccess;
    event Action<string>? FollowCheckFail;

    bool CanTweet();
    void Tweet(string status);
    void Tweet(string status, string? pathToImage);
    void Tweet(string status, string? pathToImage, string? link);
    void TweetWithImageUrl(string status, string urlToImage, string link);
    void Follow(string twitterUser, Action<string>? followSuccess, Action<string>? followFail);
    void CheckTwitterFollow(
        string twitterUser,
        Action<string, bool>? checkSuccessCallback,
        Action<string>? checkFailCallback
    );
}
