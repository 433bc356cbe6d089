/*
 * Imitates follows and follow checks, while tweets go to the log. Both requests answer after a
 * delay: with a configuration node the configured result picks success or failure, and without a
 * node the answer is a failure. Each kind has its own field, so a pending check does not replace a
 * pending follow.
 */
using Keystane.Plugins.Social;
using Keystane.TestPlugins.TestConfig;

namespace Keystane.TestPlugins.Social;

/// <summary>A microblog that posts to the log. Every pending answer goes to the latest request of its kind.</summary>
public class Twitter : TestArea, ITwitter
{
    TestEvent followEvent = new();
    TestEvent followCheckEvent = new();

    public event Action<string>? FollowSuccess;
    public event Action<string>? FollowFail;
    public event Action<string, bool>? FollowCheckSuccess;
    public event Action<string>? FollowCheckFail;

    public bool CanTweet() => Node?.social.twitter.canTweet ?? false;

    public void Tweet(string status) => Log.Info("Tweet " + status);

    /// <summary>
    /// Image and link are dropped in this and the next two overloads, so only the status reaches
    /// the log.
    /// </summary>
    public void Tweet(string status, string? pathToImage) => Tweet(status);

    public void Tweet(string status, string? pathToImage, string? link) => Tweet(status);

    public void TweetWithImageUrl(string status, string urlToImage, string link) => Tweet(status);

    public void Follow(string twitterUser, Action<string>? followSuccess, Action<string>? followFail)
    {
        if (Node is not { } node)
        {
            Later(() => followFail?.Invoke(twitterUser));
            return;
        }
        // Adding the delegates calls the caller's callback first and the event's subscribers after
        // it. Either may be null, and if both are, nothing is called.
        followEvent = new TestEvent(
            () => (followSuccess + FollowSuccess)?.Invoke(twitterUser),
            () => (followFail + FollowFail)?.Invoke(twitterUser)
        );
        Later(() => followEvent.PerformAction(node.social.twitter.followResult));
    }

    public void CheckTwitterFollow(
        string twitterUser,
        Action<string, bool>? checkSuccessCallback,
        Action<string>? checkFailCallback
    )
    {
        if (Node is not { } node)
        {
            Later(() => FollowCheckFail?.Invoke(twitterUser));
            return;
        }
        // isFollowed is read when the answer runs, so a success can still report false: the check
        // worked, but the user is not followed.
        followCheckEvent = new TestEvent(
            () => (checkSuccessCallback + FollowCheckSuccess)?.Invoke(twitterUser, node.social.twitter.isFollowed),
            () => (checkFailCallback + FollowCheckFail)?.Invoke(twitterUser)
        );
        Later(() => followCheckEvent.PerformAction(node.social.twitter.followCheckResult));
    }
}
