/*
 * Simulates a social network's login, graph requests and posting dialogs for the game. Each
 * request is first noted through Journal.Attempt, whose answer decides whether it may succeed, and
 * the outcome reaches the caller through a callback. Logging in, sharing and sending requests put
 * a sheet before the player by way of Ask, while graph requests go to SocialGraph. The saved
 * session and IsInitialized together decide whether there is an access token, and so whether the
 * user counts as logged in.
 */
using System.Text.Json;

namespace Quiverhall.Phone.Social;

/// <summary>The social network's plug-in. A login lasts across runs, and all users of one server are friends.</summary>
public static class SocialSdk
{
    const string Source = "Social network";
    const string Cancelled = """{"cancelled":true}""";

    static readonly PhoneFile<Session> session = new("social");

    public static string BuildVersion => "1.0 (simulated)";

    public static bool IsInitialized { get; private set; }

    public static bool IsLoggedIn => AccessToken is not null;

    /// <summary>
    /// Built anew on each read from the current account and the saved session, so nothing has to be
    /// kept in step with them. A session saved as logged in still yields null until Initialize has
    /// succeeded. The token expires 60 days after the login: one of 1 March lasts until 30 April.
    /// </summary>
    public static SocialAccessToken? AccessToken =>
        IsInitialized && session.Value.IsLoggedIn
            ? new SocialAccessToken(
                Account.Current.SocialId,
                "simulated-" + Account.Current.SocialId,
                session.Value.LoggedInAt.AddDays(60),
                session.Value.Permissions
            )
            : null;

    /// <summary>Reports completion whether or not it worked; <see cref="IsInitialized"/> tells which.</summary>
    public static void Initialize(SocialOptions options, Action done)
    {
        bool succeeds = Journal.Attempt("social.initialize", options);
        Replies.Later(() =>
        {
            // Once true it stays true, even if a later call to Initialize fails.
            IsInitialized |= succeeds;
            done();
        });
    }

    /// <summary>
    /// Takes one of three ways: a refused attempt answers with an error, a user who is already
    /// logged in is confirmed without a sheet, and anyone else is asked. Cancelling gives neither
    /// token nor error, which is how SocialLoginResult.Cancelled recognises it.
    /// </summary>
    public static void LogIn(IReadOnlyList<string> permissions, Action<SocialLoginResult?> done)
    {
        if (!Journal.Attempt("social.login", permissions))
        {
            var failure = Failure("The login failed.");
            Replies.Later(() => done(new SocialLoginResult(failure.RawResult, null, failure.Error)));
        }
        else if (IsLoggedIn)
            Replies.Later(Confirm);
        else
            Ask(
                "Log in to Quiverhall",
                [
                    new SheetRow("Account", Account.Current.Name),
                    new SheetText("The game will see this name and your friends: everyone who logs in on your server."),
                ],
                SheetButton.Main("Log in", Confirm),
                () => done(new SocialLoginResult(Cancelled, null))
            );

        void Confirm()
        {
            // The session must change before AccessToken is read below, since the token takes its
            // expiry and permissions from it. The new permissions replace the former ones: after a
            // login with two and another with one, only that one remains.
            session.Change(kept =>
            {
                kept.IsLoggedIn = true;
                kept.LoggedInAt = Clock.UtcNow;
                kept.Permissions = [.. permissions];
            });
            done(
                new SocialLoginResult(JsonSerializer.Serialize(new { user_id = Account.Current.SocialId }), AccessToken)
            );
        }
    }

    public static void LogOut()
    {
        Journal.Record("social.logout");
        // Clearing the flag is enough to make AccessToken null; the old time and permissions stay
        // until the next login overwrites them.
        session.Change(kept => kept.IsLoggedIn = false);
    }

    public static void Graph(
        string path,
        SocialMethod method,
        Action<SocialResult?> done,
        IReadOnlyDictionary<string, string>? form = null
    )
    {
        // The attempt comes first so that a request is journalled even when nobody is logged in.
        // Method and form go to the journal alone; the answer depends on the path.
        if (Journal.Attempt("social.graph", path, method, form) && IsLoggedIn)
            SocialGraph.Answer(path, done);
        else
            Replies.Later(() => done(Failure("The request was refused.")));
    }

    /// <summary>
    /// The link must be an absolute address, because Uri.Host throws on a relative one.
    /// </summary>
    public static void FeedShare(SocialPost post, Action<SocialResult?> done) =>
        Compose(
            Journal.Attempt("social.share", post),
            post.LinkName,
            [new SheetText(post.Description), new SheetRow("Link", post.Link.Host)],
            "Post",
            new { id = NewId() },
            done
        );

    /// <summary>
    /// The receipt lists the recipients without the excluded ones and without repeats: a, b, b, c
    /// with b excluded gives "a,c". An empty list gives an empty text, and the sheet then names the
    /// player's friends in general.
    /// </summary>
    public static void AppRequest(SocialAppRequest request, Action<SocialResult?> done) =>
        Compose(
            Journal.Attempt("social.request", request),
            request.Title,
            [
                new SheetText(request.Message),
                new SheetRow(
                    "To",
                    request.To.Count == 0 ? "Your friends" : PhoneWords.Say("{0} of your friends", request.To.Count)
                ),
            ],
            "Send",
            new { request = NewId(), to = string.Join(',', request.To.Except(request.ExcludeIds)) },
            done
        );

    /// <summary>The link that led to the install; a desktop install never has one.</summary>
    public static void FetchDeferredAppLink(Action<string?> done)
    {
        Journal.Record("social.deferredLink");
        Replies.Later(() => done(null));
    }

    /// <summary>Tells the game that the player started it by tapping one of the network's notifications.</summary>
    public static void LaunchFromNotification() => NativeBridge.Send("FBNotificationObserver", "LaunchedAfterFBNotif");

    public static void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        Journal.Record("social.event", name, valueToSum, parameters);

    public static void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters) =>
        Journal.Record("social.purchase", amount, currency, parameters);

    /// <summary>
    /// Carries the message twice, as {"error":{"message":"..."}} in the raw text and plainly in
    /// Error, so a caller can read either.
    /// </summary>
    internal static SocialResult Failure(string message) =>
        new(JsonSerializer.Serialize(new { error = new { message } }), message);

    /// <summary>
    /// The receipt is made before the sheet opens but reaches the caller only when the main button
    /// is pressed. It is typed as object, which lets the serializer write the properties of its
    /// actual anonymous type. A cancelled dialog is no error: only the raw text tells it from a
    /// sent one.
    /// </summary>
    static void Compose(
        bool allowed,
        string title,
        SheetPart[] parts,
        string verb,
        object receipt,
        Action<SocialResult?> done
    )
    {
        if (!allowed)
        {
            Replies.Later(() => done(Failure("The dialog could not be opened.")));
            return;
        }

        var send = SheetButton.Main(verb, () => done(new SocialResult(JsonSerializer.Serialize(receipt))));
        Ask(title, parts, send, () => done(new SocialResult(Cancelled)));
    }

    /// <summary>
    /// Sheets queues the sheet, so it may appear only after others have been answered. Escape
    /// counts as Cancel.
    /// </summary>
    static void Ask(string title, SheetPart[] parts, SheetButton confirm, Action cancelled) =>
        Sheets.Show(
            new Sheet(Source, title)
            {
                Parts = parts,
                Buttons = [SheetButton.Back("Cancel", cancelled), confirm],
                PausesGame = true,
            }
        );

    static string NewId() => Guid.NewGuid().ToString("N");

    sealed class Session
    {
        public bool IsLoggedIn { get; set; }

        public DateTime LoggedInAt { get; set; }

        public List<string> Permissions { get; set; } = [];
    }
}
