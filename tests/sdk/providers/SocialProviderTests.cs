/*
 * Drives the Facebook, sharing, web page and Twitter providers of a running SDK against the
 * simulated phone, and compares what their events say with what the phone's journal holds. The
 * Facebook tests go through Open, which starts the SDK and ties its events to Heard, or through
 * LogIn, which also answers the login sheet and then empties Heard. Heard keeps its order, so an
 * expected list checks the sequence of events as well as their number. Faults and parameters have
 * to be set before the step that is to meet them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quiverhall.Engine.Ui;
using Quiverhall.Phone;
using Quiverhall.Phone.Social;

namespace FWSDK.Tests;

public class SocialProviderTests : ProviderTest
{
    const string Link = "https://services.quiverhall.invalid/game";

    /// <summary>
    /// Looked up anew at each use, and it fails unless exactly one provider runs, so it can be used
    /// only after StartSdk.
    /// </summary>
    static FacebookProvider Social => Running<FacebookProvider>();

    [IsolatedFact]
    public void OneActionIsPendingAtATimeAndALoginIsRemembered()
    {
        Open();
        Social.FacebookLogin();
        // The first login still waits for its sheet, so this one and the share after it are
        // refused at once. Their failures are therefore heard before "covered", which comes with
        // the sheet.
        Social.FacebookLogin();
        Social.FacebookShare("Subject", Link, "", "Message");
        Press("Log in");
        // The login is remembered, so this one completes without a sheet: a second "logged in" is
        // heard, but no second "covered".
        Social.FacebookLogin();
        Assert.Equal(["login failed", "share failed", "covered", "logged in", "logged in"], Heard);
        Assert.NotEmpty(Social.FacebookUserId());

        Social.FacebookLogout();
        Social.FacebookLogin();
        Press("Cancel");
        Assert.Equal("login failed", Heard[^1]);
        Assert.Equal("", Social.FacebookAccessToken());
    }

    [IsolatedFact]
    public void AStartFromANotificationOfTheNetworkReachesTheFacade()
    {
        Open();
        PluginManager.LaunchAfterFBNotificationEvent += Hear("started from a notification");
        FWLogger.EnableDebug();
        SocialSdk.LaunchFromNotification();
        Step(2);

        Assert.Equal(["started from a notification"], Heard);
        Assert.Contains(Logged, entry => entry.Message.EndsWith("FBNotificationObserver : LaunchedAfterFBNotif"));
    }

    [IsolatedFact]
    public void ANetworkThatCannotStartFailsTheActionAndIsNotTriedInALoop()
    {
        // Set before Open, so that an attempt made while the SDK starts fails too. The journal
        // counts two attempts even after a further second of running, which shows that a failure
        // does not set off endless retries.
        Faults.FailAlways("social.initialize");
        Open();
        Social.FacebookLogin();
        Run(1f);
        Assert.Equal(["login failed"], Heard);
        Assert.Equal(2, Journal.Of("social.initialize").Count);
    }

    [IsolatedFact]
    public void AShareLogsInFirstAndFailsOnAnErrorOrABadLink()
    {
        Open();
        Social.FacebookShare("Subject", Link, "", "Message");
        Press("Log in");
        Press("Post");

        // The fault is used up by the first share of the loop, whose link is good. The second
        // share then fails because of its link alone. Neither needs an answer, so the loop presses
        // nothing.
        Faults.FailNext("social.share");
        foreach (string link in new[] { Link, "not a link" })
        {
            Social.FacebookShare("Subject", link, "", "Message");
            Step(5);
        }
        Assert.Equal(["shared", "share failed", "share failed"], Heard.Where(what => what != "covered"));
    }

    /// <summary>
    /// 120 friends are split into requests of 50, 50 and 20. Cancelling the second leaves the third
    /// unsent, and the whole invitation then ends in one failure although the first batch went out.
    /// </summary>
    [IsolatedTheory]
    [InlineData("Send", new[] { 50, 50, 20 }, "invited")]
    [InlineData("Cancel", new[] { 50, 50 }, "invite failed")]
    public void AnInvitationGoesOutInBatchesAndEndsOnce(string secondAnswer, int[] batches, string outcome)
    {
        LogIn();
        Social.FacebookInvite(new string('s', 60), "Come ", Link, Enumerable.Range(0, 120).Select(id => $"{id}"));
        Press("Send");
        Press(secondAnswer);
        // After a cancelled batch no third sheet is open, so this must not wait for one as Press
        // does.
        Sheets.Top?.Press("Send");

        var requests = Subjects("social.request").OfType<SocialAppRequest>().ToList();
        Assert.Equal(batches, requests.Select(request => request.To.Count));
        // The title of 60 characters is cut to 50, and the link is appended to the message.
        Assert.Equal((50, "Come " + Link), (requests[0].Title.Length, requests[0].Message));
        Assert.Equal([outcome], Heard.Where(what => what != "covered"));
    }

    [IsolatedFact]
    public void ACancelledRequestReachesItsHandlerBeforeItFails()
    {
        LogIn();
        Social.FacebookAppRequestFailEvent += Hear("request failed");
        Social.FacebookAppRequest("Play!", null, "", "Title", [], 1, (_, reply) => Heard.Add(PlainJson.Write(reply)));
        Press("Cancel");
        Assert.Equal(["covered", """{"cancelled":true}""", "request failed"], Heard);
    }

    [IsolatedFact]
    public void GraphRequestsAreAnsweredOneAfterAnother()
    {
        LogIn();
        foreach (string path in new[] { "me/friends", "nowhere", "me" })
            Social.FacebookGraphRequest(
                path,
                HTTPMethod.GET,
                (error, reply) => Heard.Add($"{path} {error is null} {reply is null}"),
                null
            );
        // All three requests have been made, but only the first has reached the network; the
        // others wait for its answer. Each line in Heard then says whether the error and the reply
        // were null, so "False True" is a failure and "True False" a success.
        Assert.Single(Journal.Of("social.graph"));

        RunUntil(() => Heard.Count == 3);
        Assert.Equal(["me/friends False True", "nowhere False True", "me True False"], Heard);
    }

    [IsolatedTheory]
    [InlineData(" https://pictures.invalid/1.jpg\n", "shared")]
    [InlineData("NOPE", "share failed")]
    public void APictureIsUploadedBeforeItIsShared(string reply, string outcome)
    {
        // Port 0 lets the system choose a free port. The address has to be in the remote
        // parameters before LogIn starts the SDK.
        using var service = new TcpListener(IPAddress.Loopback, 0);
        service.Start();
        Remote["PM_SHARE_IMG_URL"] = $"http://{service.LocalEndpoint}/upload";
        Local["PM_SHARE_IMG_SECRET"] = "secret";
        LogIn();
        Social.FacebookShareWithTexture("Subject", Link, Texture.Solid(Color.Red), "Message");
        // This blocks the test's thread until the upload arrives, and no frame runs meanwhile, so
        // the call above must already have set the upload going. The steps after it let the reply
        // reach the provider.
        string upload = AnswerUpload(service, reply);
        Step(5);
        Sheets.Top?.Press("Post");

        Assert.Equal(outcome, Heard[^1]);
        Assert.Contains("175ec77a7f63082590987d0d8b051aff", upload);
        // A failed upload leaves no posts, and the check then passes on an empty list. For the
        // good reply it shows that the blank and the line break around the address are trimmed
        // off.
        Assert.All(
            Subjects("social.share").OfType<SocialPost>(),
            post => Assert.Equal(reply.Trim(), post.Picture?.OriginalString)
        );
    }

    [IsolatedFact]
    public void TheSharePanelJoinsItsItemsAndCoversTheGame()
    {
        StartSdk();
        Start<AppsFlyerProvider>("app", "key");
        var sharing = Running<AndroidSharingProvider>();
        sharing.FalseBackFromBackgroundEvent += Hear("announced");
        Lifecycle.PauseChanged += paused => Heard.Add(paused ? "pause" : "resume");

        sharing.OpenSharePanel(["a", "b", "c"], "Title", Vector2.One);
        Press("Close");

        Assert.Equal(["abc", "Title", "Sharing"], Assert.Single(Journal.Of("share.text")).Details);
        // The announcement has to come before the pause, so that a listener knows of the coming
        // interruption before it happens.
        Assert.Equal(["announced", "pause", "resume"], Heard);
        Assert.Contains("PM_AF_af_share", Subjects("attribution.event"));
    }

    [IsolatedFact]
    public void AWebPageOpensInsideTheGameAndOffersTheBrowser()
    {
        StartSdk();
        PluginManager.OpenWebView("https://quiverhall.invalid/help");
        RunUntil(() => Sheets.IsOpen);
        // Read before Press closes the sheet, since the title is gone with it.
        string? title = Sheets.Top?.Title;
        Press("Close");

        Assert.Equal(["https://quiverhall.invalid/help"], Subjects("webView.open"));
        Assert.Equal(("Open this page?", false), (title, Sheets.IsOpen));
    }

    [IsolatedTheory]
    [InlineData("Send", false, "microblog.post")]
    [InlineData("Send", true, "microblog.share")]
    [InlineData("Cancel", true, null)]
    public void ATweetLogsInAndAsksBeforeItIsSent(string answer, bool hasApp, string? sentAs)
    {
        string picture = Path.Combine(TempFolder, "picture.png");
        Files.Write(picture, Texture.Solid(Color.Red).EncodePng());
        if (hasApp)
            Handset.InstalledApps.Add("com.twitter.android");
        StartSdk();

        Start<AndroidTwitterProvider>("key", "secret").Tweet("Ten!", picture);
        Press(answer);

        // SingleOrDefault throws on two matches, so this also proves that a tweet is sent at most
        // once and by one way only. With the app installed it is handed over as a share, otherwise
        // it is posted directly; a cancelled one leaves no entry.
        Assert.Equal(
            sentAs,
            Journal.Entries.SingleOrDefault(entry => entry.Action is "microblog.post" or "microblog.share")?.Action
        );
    }

    [IsolatedFact]
    public void TheMicroblogReceiverExistsOnceItsClassIsUsed()
    {
        // Subscribing is what uses the class, and the message below, addressed by name, finds its
        // receiver only because of it.
        TwitterManager.tweetSheetCompletedEvent += sent => Heard.Add($"{sent}");
        NativeBridge.Send("TwitterManager", "tweetSheetCompleted", "1");
        Step();
        Assert.Equal(["True"], Heard);
    }

    /// <summary>
    /// Plays the server for one upload and returns the raw request. It reads until the text ends as
    /// a multipart body does, or until the peer closes, and tests the whole text because a read may
    /// split the ending. Latin1 turns each byte into one character, so the picture's bytes cannot
    /// upset the decoding.
    /// </summary>
    static string AnswerUpload(TcpListener service, string reply)
    {
        using var peer = service.AcceptSocket();
        string request = "";
        var buffer = new byte[4096];
        while (!request.EndsWith("--\r\n", StringComparison.Ordinal) && peer.Receive(buffer) is > 0 and var count)
            request += Encoding.Latin1.GetString(buffer, 0, count);
        peer.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {reply.Length}\r\n\r\n{reply}"));
        return request;
    }

    void Open()
    {
        StartSdk();
        Step(5);
        // The handlers are added after five frames, so events raised while the SDK starts do not
        // appear in Heard.
        Social.FalseBackFromBackgroundEvent += Hear("covered");
        Social.FacebookLoginCompletedWithResultEvent += _ => Heard.Add("logged in");
        Social.FacebookLoginFailEvent += Hear("login failed");
        Social.FacebookShareCompletedEvent += Hear("shared");
        Social.FacebookShareFailEvent += Hear("share failed");
        Social.FacebookInviteCompletedEvent += Hear("invited");
        Social.FacebookInviteFailEvent += Hear("invite failed");
    }

    void LogIn()
    {
        Open();
        Social.FacebookLogin();
        Press("Log in");
        Heard.Clear();
    }
}
