/*
 * Posts a text with an optional picture through the phone's Microblog plug-in. StartPost stores
 * the post in pending and either lets it go on or starts a login, after which
 * OnAuthCompleteAfterLogIn resumes it. A picture address is first downloaded in a routine; then
 * AskToConfirm shows the popup, and OnButton hands the confirmed post to Send. Initialize has to
 * run first, as it hooks the plug-in's events that keep IsAuthenticated up to date.
 */
using Quiverhall.Engine.Ui;
using Quiverhall.Phone.Social;

namespace FWSDK;

/// <summary>Posts to the microblog, one post at a time, after the player has confirmed it in a popup.</summary>
public sealed class AndroidTwitterProvider : Provider
{
    const string Title = "Twitter";
    const string SendButton = "Send";

    /// <summary>
    /// The post that waits for a login, a download or the player's answer. A newer post replaces
    /// it, and OnButton clears it after either button.
    /// </summary>
    Post? pending;

    public static bool IsAuthenticated { get; private set; }

    static Microblog Pack => Microblog.Instance;

    public override void Initialize(SceneObject? parent, string[] ids)
    {
        FWLogger.Info("Start Twitter Initialization");
        base.Initialize(parent, ids);
        // The flag is read from the plug-in, not from the event's argument. With |= an answer can
        // only switch it on; LogOut is what switches it off.
        Pack.Initialized += _ => IsAuthenticated |= Pack.IsAuthenticated;
        Pack.PostingCompleted += OnPostingComplete;
        Pack.UserDataLoaded += OnUserDataLoaded;
        Pack.AuthenticationCompleted += OnAuthComplete;
        // The plug-in instance is shared, so it is started once. The handlers are attached
        // beforehand, so that they also hear an answer given during the start.
        if (!Pack.IsInitialized)
        {
            Pack.IsInitialized = true;
            Pack.Initialize(consumerKey: IdAt(ids, 0), consumerSecret: IdAt(ids, 1));
        }
        FWLogger.Info("Finish Twitter Initialization");
    }

    public bool CanUserTweet() => IsAuthenticated;

    /// <param name="link">Not part of the post on this platform.</param>
    public void Tweet(string status, string pathToImage = "", string link = "")
    {
        if (StartPost(new Post(status, pathToImage)))
            AskToConfirm(status);
    }

    public void TweetWithUrlGraphic(string status, string urlToImage, string link)
    {
        var post = new Post(status, urlToImage);
        if (StartPost(post))
            StartRoutine(DownloadResource(post));
    }

    public void LogIn()
    {
        if (!IsAuthenticated)
            Pack.Authenticate();
    }

    public void LogOut()
    {
        IsAuthenticated = Pack.IsAuthenticated = false;
        Pack.LogOut();
    }

    /// <summary>False when the post has to wait for a login.</summary>
    bool StartPost(Post post)
    {
        OnFalseBackFromBackground();
        pending = post;
        if (IsAuthenticated)
            return true;

        // Taking the handler off first keeps it attached once, however many posts are tried before
        // the login is answered. Otherwise one login would open a popup for each try.
        Pack.AuthenticationCompleted -= OnAuthCompleteAfterLogIn;
        Pack.AuthenticationCompleted += OnAuthCompleteAfterLogIn;
        LogIn();
        return false;
    }

    void OnAuthCompleteAfterLogIn(MicroblogResult result)
    {
        Pack.AuthenticationCompleted -= OnAuthCompleteAfterLogIn;
        FWLogger.Info(result.IsSucceeded ? "OnAuthCompleteActionAfterLogIn IsSucceeded" : "OnAuthCompleteAction Error");
        IsAuthenticated |= result.IsSucceeded;
        // Only a post with some text goes on. It takes the download route even if its picture is a
        // local path, because ReadPicture can still read the file when the download brings
        // nothing.
        if (result.IsSucceeded && pending is { Status: not "" } post)
            StartRoutine(DownloadResource(post));
    }

    IEnumerator<Wait> DownloadResource(Post post)
    {
        FWLogger.Info($"Twitter START DWONLOAD graphics {post.Picture}");
        var download = Http.Get(post.Picture);
        yield return download;

        bool arrived = download.Succeeded && download.Bytes.Length > 0;
        if (!arrived)
            FWLogger.Info($"Twitter CAN'T DWONLOAD graphics {post.Picture}");
        // Null bytes do not drop the post: ReadPicture then tries Picture as a file path, and
        // failing that the text goes out alone.
        pending = post with { Bytes = arrived ? download.Bytes : null };
        AskToConfirm(post.Status);
    }

    void AskToConfirm(string status)
    {
        // Clears handlers left from an earlier question, so that one press is not answered twice.
        StopListening();
        PluginManager.PopupButtonClickEvent += OnButton;
        PluginManager.PopupCancelledEvent += StopListening;
        PluginManager.ShowPopup(Title, status, [SendButton, "Cancel"]);
    }

    /// <summary>
    /// Also the answer to a cancelled popup. It leaves pending set, which does no harm because
    /// StartPost overwrites it before the next question.
    /// </summary>
    void StopListening()
    {
        PluginManager.PopupButtonClickEvent -= OnButton;
        PluginManager.PopupCancelledEvent -= StopListening;
    }

    void OnButton(string button)
    {
        StopListening();
        if (button == SendButton && pending is { } post)
            Send(post);
        pending = null;
    }

    static void Send(Post post)
    {
        // The picture travels only through the installed app. Without the app or a readable
        // picture, the plug-in posts the text by itself.
        if (PluginManager.AppIsInstalled("com.twitter.android") && post.ReadPicture() is { } picture)
            Pack.ShareToApp(Title, post.Status, picture, packagePattern: "twi");
        else
            Pack.Post(post.Status);
    }

    static void OnAuthComplete(MicroblogResult result)
    {
        FWLogger.Info(result.IsSucceeded ? "OnAuthCompleteAction IsSucceeded" : "OnAuthCompleteAction Error");
        IsAuthenticated |= result.IsSucceeded;
    }

    static void OnPostingComplete(MicroblogResult result)
    {
        if (!result.IsSucceeded)
        {
            FWLogger.Info("Oops! Posting failed. Something went wrong.");
            return;
        }

        PluginManager.ShowPopup(
            PluginManager.GetRemoteParameter("ORVEX_TWITTER_SHARED_TITLE").Or("Success!"),
            PluginManager.GetRemoteParameter("ORVEX_TWITTER_SHARED_MSG").Or("Tweet posted"),
            "OK"
        );
        FWLogger.Info("Congrats. You just posted something to Twitter!");
    }

    static void OnUserDataLoaded(MicroblogResult result)
    {
        if (!result.IsSucceeded)
            FWLogger.Info("Opps, user data load failed, something was wrong");
    }

    /// <param name="Picture">A file's path or an address.</param>
    sealed record Post(string Status, string Picture, byte[]? Bytes = null)
    {
        /// <summary>
        /// Downloaded bytes come first, then a file at the path. An address that was not downloaded
        /// is no existing file and gives null.
        /// </summary>
        public Texture? ReadPicture() =>
            (Bytes ?? (File.Exists(Picture) ? File.ReadAllBytes(Picture) : null)) is { } file
                ? Texture.Decode(file)
                : null;
    }
}
