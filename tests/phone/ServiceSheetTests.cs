/*
 * Tests the sheets that the simulated phone raises for consent, social log-in, game services and
 * sharing. The constructor starts a local server and makes it the network's server, so consent
 * answers and social users are kept and fetched there. The consent plugin answers by calling
 * methods on a named scene object, where ConsentReceiver lists the calls in order. CleanUp
 * releases the plugin's class and the server.
 */
using Quiverhall.Harness;
using Quiverhall.Phone.Games;
using Quiverhall.Phone.Social;
using Quiverhall.Server;

namespace Quiverhall.Phone.Tests;

public class ServiceSheetTests : ScreenTest
{
    const string Services = "https://services.quiverhall.invalid";
    const string ConsentPage = Services + "?formType=multi&appID=app&userID=user&style=styles";

    readonly LocalServer server;
    /// <summary>
    /// The plugin's answers find their receiver by this object name and by the method names of
    /// ConsentReceiver, so renaming either would leave Heard empty.
    /// </summary>
    readonly ConsentReceiver consent = SceneObject.Spawn("PMConsentManager").Add<ConsentReceiver>();
    readonly NativeClass library = new(NativeNames.WebViewConsent);

    public ServiceSheetTests()
    {
        server = LocalServer.Start(new ServerOptions { DataFolder = Path.Combine(TempFolder, "server") });
        Network.Server = server.Address;
    }

    [IsolatedFact]
    public void TheFirstConsentFormMustBeAnsweredAndTheServerRemembersTheAnswer()
    {
        // Makes an answer compulsory: the Escape below must not close the form, or its save button
        // would be gone.
        library.CallStatic("SetInitialPopup", true);
        library.CallStatic("Show", ConsentPage, 60f);
        Tap("Online play");
        Escape();
        Tap("Save my choice");
        RunUntil(() => consent.Heard.Count == 2);
        Assert.Equal(["""{"consentTypes":[2],"requiredConsents":[0,1,2,3]}""", "closed"], consent.Heard);

        // "Online play" is the third of four switches, index 2, which is the 2 in consentTypes
        // above. It must be on again although nothing but the server was told of it.
        library.CallStatic("Show", ConsentPage, 60f);
        WaitFor("Online play");
        Assert.Equal(
            [false, false, true, false],
            Sheets.Top?.Parts.OfType<SheetSwitch>().Select(choice => choice.IsOn)
        );
        // No longer the first form, so Escape closes it, and no choice is sent: the range [2..]
        // skips the two messages of the first form.
        Escape();
        Step();
        Assert.Equal(["closed"], consent.Heard[2..]);
    }

    [IsolatedFact]
    public void AConsentFormThatCannotLoadFailsAndThenCloses()
    {
        // With the server gone the page cannot load. The game must hear of the failure and still
        // get its closing message, in that order.
        server.Stop();
        library.CallStatic("Show", ConsentPage, 60f);
        RunUntil(() => consent.Heard.Count == 2);
        Assert.Equal(["failed", "closed"], consent.Heard);
    }

    [IsolatedFact]
    public void ThePlainConsentPopupStaysOpenBehindItsLinks()
    {
        library.CallStatic(
            "ShowNativePopup",
            "Welcome",
            "Please read these first.",
            "Accept",
            "Privacy policy",
            "Terms of service",
            Services + "/p",
            Services + "/t"
        );
        Tap("Privacy policy");
        // Escape after following the link must leave the popup standing, because Accept is tapped
        // on it next.
        Escape();
        Tap("Accept");
        Step();
        Assert.Equal("/p", Assert.Single(OpenedAddresses).AbsolutePath);
        Assert.Equal(["accepted"], consent.Heard);
    }

    [IsolatedFact]
    public void EverySocialUserOfTheServerIsAFriend()
    {
        // Puts one other player on the server. The friends answer must list that player alone,
        // without the one who logs in.
        Http.Post(Services + "/social/users", new HttpForm().Add("id", "42").Add("name", "Other Player"));
        SocialSdk.Initialize(
            new SocialOptions("app", true, true, true, false, true, "en_US"),
            () => SocialSdk.LogIn([], _ => { })
        );
        Run(0.5f);
        Tap("Log in");

        // Stays null until the answer comes in a later frame, which is what RunUntil waits for.
        SocialResult? friends = null;
        SocialSdk.Graph("/me/friends?limit=500", SocialMethod.Get, result => friends = result);
        RunUntil(() => friends is not null);
        Assert.Equal("""{"data":[{"id":"42","name":"Other Player"}]}""", friends?.RawResult);
    }

    [IsolatedFact]
    public void GameServicesSignInWithoutASheetAndAnswerEveryRequest()
    {
        var answers = new List<bool>();
        GameServices.Authenticate(answers.Add);
        // A second request made before the first is answered must get an answer of its own.
        GameServices.Authenticate(answers.Add);
        Step(2);
        Assert.Equal([true, true], answers);
        Assert.False(Sheets.IsOpen);
        // A game keeps the first twelve characters of the name: every name the phone gives is whole within them.
        var names = Enumerable
            .Range(0, 2000)
            .Select(i =>
            {
                GameServices.SharedAccount = "archer" + i;
                return GameServices.DisplayName;
            })
            .ToHashSet();
        // ToHashSet has already run the lazy query, which changes the account as it goes; run
        // later, it would undo this reset.
        GameServices.SharedAccount = null;
        // The lower bound catches a choice of names so small that many accounts would share one.
        Assert.True(names.Count > 200, $"Only {names.Count} names.");
        Assert.All(names, name => Assert.InRange(name.Length, 3, 12));

        GameServices.ReportScore(120, "highest_trophies");
        // The lower score must not replace the higher one: the board still shows 120.
        GameServices.ReportScore(80, "highest_trophies");
        GameServices.ShowLeaderboards();
        WaitFor("120");
        Run(0.3f);
        Tap("Sign out");
        Assert.Equal("", GameServices.LocalUserId);
    }

    [IsolatedFact]
    public void TheShareSheetCopiesItsText()
    {
        using var module = new NativeClass(NativeNames.ShareModule);
        using var sharing = module.CallStatic<NativeObject>("instance");
        sharing.Call("shareTextAndPicture", "Bull's eye", "Can you beat my 10 in Quiverhall?", "Sharing", "");
        Run(0.3f);
        Tap("Copy text");
        // The text is copied, not the title that was passed before it.
        Assert.Equal("Can you beat my 10 in Quiverhall?", Device.Clipboard);
    }

    protected override void CleanUp()
    {
        library.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Notes each callback as one word, but keeps a choice's JSON whole so that its contents can be
    /// compared.
    /// </summary>
    sealed class ConsentReceiver : Behaviour
    {
        public List<string> Heard { get; } = [];

        public void UserChooseConsent(string choice) => Heard.Add(choice);

        public void ConsentClose() => Heard.Add("closed");

        public void NativeConsentClose() => Heard.Add("accepted");

        public void LoadConsentFail() => Heard.Add("failed");
    }
}
