using Quiverhall.Engine.Ui;

namespace Keystane.Plugins.Social;

/// <summary>The method of a request to the social network's graph.</summary>
public enum HttpMethod
{
    Get,
    Post,
}

/// <summary>The social network. Completion handlers get an error text, empty or null on success, and a result.</summary>
public interface IFacebook : IPluginArea
{
    event Action? Initialized;
    event Action<FacebookLoginResult>? LoginSuccess;

    /// <summary>The login failed or was cancelled.</summary>
    event Action? LoginFail;
    event Action? LogoutSuccess;
    event Action? InviteSuccess;
    event Action? InviteFail;
    event Action? AppRequestSuccess;
    event Action? AppRequestFail;
    event Action<string>? FacebookUserNameDownloaded;

    bool IsInitialized { get; }
    bool IsAvailable { get; }

    bool IsLoggedIn();
    string GetUserId();

    /// <summary>Asks for the name, which arrives with <see cref="FacebookUserNameDownloaded"/>.</summary>
    void GetUserName();
    void AppRequest(
        string message,
        string[]? to,
        string? data,
        string? title,
        string[]? excludeIds,
        int maxRecipents,
        Action<string?, object?>? completionHandler
    );
    void Login();
    void Logout();
    void Invite(string subject, string inviteMessage, string inviteLink);
    void Invite(string subject, string inviteMessage, string inviteLink, List<string>? toFacebookUsers);
    void GraphRequest(
        string path,
        HttpMethod httpMethod,
        Dictionary<string, object>? parameters,
        Action<string?, object?>? completionHandler
    );
    void GraphRequest(string path, HttpMethod httpMethod, Action<string?, object?>? completionHandler);
    void GraphRequest(string path, Action<string?, object?>? completionHandler);
    void Share(string subject, string link, string pictureUrl, string shareMessage);
    void ShareWithTexture(string subject, string link, Texture picture, string shareMessage);
    void Like();
}
