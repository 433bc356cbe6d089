using Quiverhall.Engine.Ui;

namespace Quiverhall.Phone.Social;

/// <summary>An answer of the microblog.</summary>
public sealed record MicroblogResult(bool IsSucceeded, string Data = "");

/// <summary>The microblog's plug-in, which signs the phone's owner in without asking.</summary>
public sealed class Microblog
{
    public event Action<MicroblogResult>? Initialized;
    public event Action<MicroblogResult>? AuthenticationCompleted;
    public event Action<MicroblogResult>? PostingCompleted;
    public event Action<MicroblogResult>? UserDataLoaded;

    public static Microblog Instance { get; } = new();

    public bool IsInitialized { get; set; }

    public bool IsAuthenticated { get; set; }

    public void Initialize(string consumerKey, string consumerSecret)
    {
        bool succeeds = Journal.Attempt("microblog.initialize") && consumerKey != "" && consumerSecret != "";
        Replies.Later(() => Initialized?.Invoke(new MicroblogResult(succeeds)));
    }

    public void Authenticate()
    {
        bool succeeds = Journal.Attempt("microblog.authenticate");
        Replies.Later(() =>
        {
            IsAuthenticated = succeeds;
            AuthenticationCompleted?.Invoke(new MicroblogResult(succeeds));
            if (succeeds)
                UserDataLoaded?.Invoke(new MicroblogResult(true, Account.Current.Name));
        });
    }

    /// <summary>Posts a text, provided the user is signed in.</summary>
    public void Post(string status)
    {
        var result = new MicroblogResult(Journal.Attempt("microblog.post", status) && IsAuthenticated);
        ShareSheet.Show("Microblog", "", status, closed: () => PostingCompleted?.Invoke(result));
    }

    /// <summary>Hands a post with a picture to the app whose package name contains the pattern.</summary>
    public void ShareToApp(string caption, string message, Texture picture, string packagePattern)
    {
        Journal.Record("microblog.share", message, picture, packagePattern);
        ShareSheet.Show(caption, "", message, hasPicture: true);
    }

    public void LogOut() => Journal.Record("microblog.logout");
}
