/*
 * Sends tweets, follows and follow checks through PluginManager. Tweets are passed on with nothing
 * kept, but Follow and CheckTwitterFollow store the caller's callbacks, and the SDK's later event
 * finds them there. The answering handler calls the stored callback if there is one, forgets the
 * pair, and then raises the public event. Initialize must have hooked the handlers, or neither
 * callbacks nor events are reached.
 */
using FWSDK;
using Keystane.Plugins.Social;

namespace PM.CoreModule;

/// <summary>The microblog over the SDK. One follow and one follow check can wait for an answer at a time.</summary>
public class Twitter : ITwitter
{
    /// <summary>
    /// The callbacks of the pending check, null when none waits. The follow pair below is separate,
    /// so a check and a follow can be pending together.
    /// </summary>
    Action<string, bool>? lastFollowCheckSuccessCallback;
    Action<string>? lastFollowCheckFailCallback;
    Action<string>? lastFollowSuccessCallback;
    Action<string>? lastFollowFailCallback;
    /// <summary>
    /// Keeps the handlers from being hooked twice, which would raise the public events two times
    /// for one answer.
    /// </summary>
    bool isInitialized;

    public event Action<string>? FollowSuccess;
    public event Action<string>? FollowFail;
    public event Action<string, bool>? FollowCheckSuccess;
    public event Action<string>? FollowCheckFail;

    public void Initialize()
    {
        if (isInitialized)
            return;
        PluginManager.TwitterFollowSuccessEvent += OnPluginManagerFollowSuccess;
        PluginManager.TwitterFollowFailEvent += OnPluginManagerFollowFail;
        PluginManager.TwitterCheckFollowSuccessEvent += OnPluginManagerFollowCheckSuccess;
        PluginManager.TwitterCheckFollowFailEvent += OnPluginManagerFollowCheckFail;
        isInitialized = true;
    }

    public void Deinitialize()
    {
        if (!isInitialized)
            return;
        PluginManager.TwitterFollowSuccessEvent -= OnPluginManagerFollowSuccess;
        PluginManager.TwitterFollowFailEvent -= OnPluginManagerFollowFail;
        PluginManager.TwitterCheckFollowSuccessEvent -= OnPluginManagerFollowCheckSuccess;
        PluginManager.TwitterCheckFollowFailEvent -= OnPluginManagerFollowCheckFail;
        isInitialized = false;
    }

    public bool CanTweet() => PluginManager.CanUserTweet();

    public void Tweet(string status) => PluginManager.Tweet(status);

    public void Tweet(string status, string? pathToImage) => PluginManager.Tweet(status, pathToImage);

    public void Tweet(string status, string? pathToImage, string? link) =>
        PluginManager.Tweet(status, pathToImage, link);

    public void TweetWithImageUrl(string status, string urlToImage, string link) =>
        PluginManager.TweetWithUrlGraphic(status, urlToImage, link);

    public void Follow(string twitterUser, Action<string>? followSuccess, Action<string>? followFail)
    {
        // Replaces the callbacks of an earlier follow, even with null. Answers are not matched by
        // account: after Follow("a") and Follow("b"), an answer for "a" goes to the callbacks
        // given with "b". They are stored before the SDK is called, in case it answers within the
        // call.
        lastFollowSuccessCallback = followSuccess;
        lastFollowFailCallback = followFail;
        PluginManager.TwitterFollow(twitterUser);
    }

    public void CheckTwitterFollow(
        string twitterUser,
        Action<string, bool>? checkSuccessCallback,
        Action<string>? checkFailCallback
    )
    {
        // Stored before the call for the same reason as in Follow, and likewise replaced by the
        // next check.
        lastFollowCheckSuccessCallback = checkSuccessCallback;
        lastFollowCheckFailCallback = checkFailCallback;
        PluginManager.CheckTwitterFollow(twitterUser);
    }

    void OnPluginManagerFollowSuccess(string account)
    {
        if (lastFollowSuccessCallback is { } callback)
        {
            callback(account);
            ForgetFollow();
        }
        // Raised with or without a callback, and after it, so general listeners hear of a follow
        // the caller did not track.
        FollowSuccess?.Invoke(account);
    }

    void OnPluginManagerFollowFail(string account)
    {
        if (lastFollowFailCallback is { } callback)
        {
            callback(account);
            ForgetFollow();
        }
        FollowFail?.Invoke(account);
    }

    /// <summary>
    /// Comes for a check that went through, whatever its result: an account that is not followed
    /// arrives here with follows false, not in the fail handler.
    /// </summary>
    void OnPluginManagerFollowCheckSuccess(string account, bool follows)
    {
        if (lastFollowCheckSuccessCallback is { } callback)
        {
            callback(account, follows);
            ForgetFollowCheck();
        }
        FollowCheckSuccess?.Invoke(account, follows);
    }

    void OnPluginManagerFollowCheckFail(string account)
    {
        if (lastFollowCheckFailCallback is { } callback)
        {
            callback(account);
            ForgetFollowCheck();
        }
        FollowCheckFail?.Invoke(account);
    }

    /// <summary>
    /// Both are dropped together, because one answer settles the request and the other callback
    /// must not fire for a later one.
    /// </summary>
    void ForgetFollow() => (lastFollowSuccessCallback, lastFollowFailCallback) = (null, null);

    void ForgetFollowCheck() => (lastFollowCheckSuccessCallback, lastFollowCheckFailCallback) = (null, null);
}
