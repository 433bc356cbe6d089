/*
 * Plays a social network whose answers come from the configuration. Settings is the single way to
 * the values: it gives the node's section, or a private fallback when there is no node. Login,
 * invites and app requests wait for a delay and then let the configured result choose between a
 * success and a failure action. Login and Logout write isLoggedIn back to Settings, where
 * IsLoggedIn reads it. Sharing and likes are only logged.
 */
using Keystane.Plugins.Social;
using Keystane.TestPlugins.TestConfig;
using Quiverhall.Engine.Ui;
using HttpMethod = Keystane.Plugins.Social.HttpMethod;

namespace Keystane.TestPlugins.Social;

/// <summary>A social network whose player and outcomes are configured.</summary>
public class Facebook : TestArea, IFacebook
{
    // Nothing is available and every request fails.
    readonly FacebookConfig withoutNode = new() { userId = "" };
    /// <summary>
    /// Handed to LoginSuccess. Filled by Initialize, so a different object put into the
    /// configuration later is not used until the next Initialize.
    /// </summary>
    FacebookLoginResult loginResult = new();

    public event Action? Initialized;
    public event Action<FacebookLoginResult>? LoginSuccess;
    public event Action? LoginFail;
    public event Action? LogoutSuccess;
    public event Action? InviteSuccess;
    public event Action? InviteFail;
    public event Action? AppRequestSuccess;
    public event Action? AppRequestFail;
    public event Action<string>? FacebookUserNameDownloaded;

    public bool IsInitialized => Settings.isInitialized;

    public bool IsAvailable => Settings.isAvailable;

    /// <summary>
    /// Looked up again on every use, so code that runs after a delay works with the section that is
    /// valid at that time.
    /// </summary>
    FacebookConfig Settings => Node?.social.facebook ?? withoutNode;

    public override void Initialize()
    {
        base.Initialize();
        // A configuration without login data gives an empty result, so LoginSuccess never passes
        // null from here.
        loginResult = Settings.loginResultData ?? new FacebookLoginResult();
        // Raised during the call, so only handlers attached before Initialize hear it. Later
        // subscribers have to check IsInitialized.
        if (IsInitialized)
            Initialized?.Invoke();
    }

    public bool IsLoggedIn() => Settings.isLoggedIn;

    public string GetUserId() => Settings.userId;

    public void GetUserName()
    {
        // Without a node there is no answer at all, so callers must not wait for the event. With
        // one, the name is read when the answer is given.
        if (Node is not null)
            Later(() => FacebookUserNameDownloaded?.Invoke(Settings.userName), 0.1f, 0.2f);
    }

    /// <summary>
    /// The result is read after the delay, so a change made while the login is pending still
    /// counts.
    /// </summary>
    public void Login() => Later(() => new TestEvent(OnLoggedIn, OnLoginFailed).PerformAction(Settings.loginResult));

    public void Logout()
    {
        // Unlike Login, this takes effect immediately, and LogoutSuccess is raised before the
        // method returns.
        Settings.isLoggedIn = false;
        Log.Info("Facebook logout");
        LogoutSuccess?.Invoke();
    }

    public void Invite(string subject, string inviteMessage, string inviteLink) =>
        Invite(subject, inviteMessage, inviteLink, null);

    public void Invite(string subject, string inviteMessage, string inviteLink, List<string>? toFacebookUsers)
    {
        // Made anew for each call, so overlapping invites do not replace each other's outcome. The
        // arguments have no influence on it.
        var outcome = new TestEvent(() => InviteSuccess?.Invoke(), () => InviteFail?.Invoke());
        Later(() => outcome.PerformAction(Settings.inviteResult));
    }

    /// <summary>Answers by event only; the completion handler is never called.</summary>
    public void AppRequest(
        string message,
        string[]? to,
        string? data,
        string? title,
        string[]? excludeIds,
        int maxRecipents,
        Action<string?, object?>? completionHandler
    )
    {
        var outcome = new TestEvent(() => AppRequestSuccess?.Invoke(), () => AppRequestFail?.Invoke());
        Later(() => outcome.PerformAction(Settings.appRequestResult));
    }

    public void GraphRequest(
        string path,
        HttpMethod httpMethod,
        Dictionary<string, object>? parameters,
        Action<string?, object?>? completionHandler
    ) => GraphRequest(path, completionHandler);

    public void GraphRequest(string path, HttpMethod httpMethod, Action<string?, object?>? completionHandler) =>
        GraphRequest(path, completionHandler);

    /// <summary>
    /// The other overloads end here. Method and parameters are dropped, and the handler gets two
    /// nulls whatever the path, with or without a node.
    /// </summary>
    public void GraphRequest(string path, Action<string?, object?>? completionHandler) =>
        Later(() => completionHandler?.Invoke(null, null));

    public void Share(string subject, string link, string pictureUrl, string shareMessage) =>
        Log.Info("Facebook share");

    public void ShareWithTexture(string subject, string link, Texture picture, string shareMessage) =>
        Log.Info("Facebook share with texture");

    public void Like() => Log.Info("Facebook like");

    void OnLoggedIn()
    {
        // Set before the event, so that handlers already find IsLoggedIn true.
        Settings.isLoggedIn = true;
        LoginSuccess?.Invoke(loginResult);
    }

    void OnLoginFailed()
    {
        Settings.isLoggedIn = false;
        LoginFail?.Invoke();
    }
}
