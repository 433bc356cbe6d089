/*
 * Checks the life of the SDK facade: becoming ready, reading and refreshing remote parameters,
 * following campaigns, returning from the background and answering after it is destroyed. The
 * tests set parameters or documents, start the SDK with or without the local server and compare
 * the events heard. Those that need the start itself to be observed or disturbed use Launch, which
 * returns without waiting for readiness.
 */
using Quiverhall.Phone;

namespace FWSDK.Tests;

public sealed class StartUpTests : SdkCoreTest
{
    readonly List<string> events = [];

    public StartUpTests()
    {
        // Records the flag as seen inside the event: "ready True" shows that it is set before the
        // handlers run.
        PluginManager.PluginManagerIsReadyEvent += () => events.Add($"ready {PluginManager.IsPluginManagerReady}");
        PluginManager.RefreshConfigSuccessEvent += () => events.Add("read");
        PluginManager.RefreshConfigFailEvent += () => events.Add("failed");
    }

    [IsolatedFact]
    public void BecomesReadyOnceAndAnswersARefreshAskedDuringTheFirstDownload()
    {
        // The angle brackets and the ampersand must survive the XML document that carries the
        // remote parameters.
        Remote["GREETING"] = "<hello & welcome>";
        Local["GREETING"] = Local["ONLY_LOCAL"] = "local";
        StartServer();
        Launch();
        // A second start must not create a second facade, and the refresh during the download must
        // join it: one "read" is expected for both. The dictionary handed over meanwhile is
        // ignored, so "dropped" does not appear.
        PluginManager.StartPluginManager();
        PluginManager.RefreshConfig();
        PluginManager.RefreshConfig(new Dictionary<string, string> { ["GREETING"] = "dropped" });
        Run(1f);

        Assert.Equal(["ready True", "read"], events);
        Assert.Single(Scenes.FindAll<PluginManager>());
        Assert.Equal("<hello & welcome>", PluginManager.GetParameter("GREETING"));
        // A remote value wins over a local one, a local one fills the gap, and an unknown name
        // gives an empty text.
        Assert.Equal("local", PluginManager.GetParameter("ONLY_LOCAL"));
        Assert.Equal("", PluginManager.GetParameter("NOWHERE"));
    }

    [IsolatedFact]
    public void TheShippedRemoteParametersNameThisBuildAndAskForNoUnwantedAdverts()
    {
        // Also removes the version entry set by the base class, so that the answers rest on the
        // server's own parameters.
        Remote.Clear();
        StartServer();
        StartSdk();

        Assert.True(PluginManager.DoIHaveNewestVersion());
        Assert.False(PluginManager.IsInReview());
        Assert.NotEqual("", PluginManager.GetRemoteParameter("VIDEO_VARIANT_default"));
        Assert.Equal("Empty", Platform.Sequences.Standard.ToString());
        Assert.False(Platform.Gate.IsShowingBannerPossible());
    }

    [IsolatedTheory]
    [InlineData("", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", false)]
    public void RatingIsOfferedUnlessItsRemoteSwitchIsExactlyTrueInCapitals(string disabled, bool offered)
    {
        // The comparison minds the case: "true" in small letters leaves the rating on offer.
        Remote["PM_RATE_ME_DISABLE"] = disabled;
        StartSdk();

        Assert.Equal(offered, PluginManager.CanShowRateThisApp());
    }

    [IsolatedTheory]
    [InlineData("", SdkAddresses.Support)]
    [InlineData("https://help.example/bows", "https://help.example/bows")]
    public void SupportOpensTheRemotePageOrElseTheDefaultOne(string remote, string opened)
    {
        // An empty address counts as none and leads to the default page.
        Remote["PM_SUPPORT_URL"] = remote;
        StartSdk();

        PluginManager.OpenSupport();

        // Takes the last entry, so that pages opened earlier do not matter.
        Assert.Equal(
            opened,
            Quiverhall.Phone.Journal.Of("handset.open").Select(entry => (string)entry.Subject!).Last()
        );
    }

    [IsolatedFact]
    public void BecomesReadyWithTheServerDownAndKeepsTheLastGoodParametersThroughAnOutage()
    {
        Remote["KEY"] = "value";
        Describe("U", "utility");
        StartServer();
        // Starting and then stopping the server leaves the SDK an address where nobody answers, so
        // the first download fails while the utility provider still starts.
        Server.Stop();
        Launch();
        RunUntil(() => Platform.Providers.ContainsKey("U"));
        Assert.False(RemoteConfig.HaveXmlFromServer);

        Server.Restart();
        PluginManager.RefreshConfig();
        Run(0.2f);
        Server.Stop();
        PluginManager.RefreshConfig();
        Run(0.2f);

        Assert.Equal(["ready True", "failed", "read", "failed"], events);
        Assert.Equal("value", PluginManager.GetRemoteParameter("KEY"));
        // This flag follows the latest attempt, while the parameters are those of the last
        // successful one.
        Assert.False(PluginManager.IsConfigDownloaded);
    }

    [IsolatedFact]
    public void CampaignsOverrideTheMainDocumentAndABrokenOneEndsTheChain()
    {
        Remote["A"] = Remote["B"] = "main";
        Remote["ADS_CAMPAIGN"] = "general.xml";
        // The server reports the country US by default, so this campaign applies.
        Remote["LOCATION_CAMPAIGN_US"] = "us.xml";
        Documents["general.xml"] = "<c><A>general</A></c>";
        Documents["us.xml"] = "<c><B>us</B><ADS_CAMPAIGN>broken.xml</ADS_CAMPAIGN></c>";
        Documents["broken.xml"] = "<c><B>";
        StartServer();
        StartSdk();

        // us.xml sets B and names broken.xml as the next campaign, which cannot be parsed and ends
        // the chain. A stays "main", so general.xml has not been applied, and the download still
        // counts as successful.
        Assert.Equal(("main", "us"), (PluginManager.GetParameter("A"), PluginManager.GetParameter("B")));
        Assert.False(Preferences.Has("PMLoadedCampaign"));
        Assert.True(PluginManager.IsConfigDownloaded);
    }

    [IsolatedFact]
    public void ACampaignThatNamesItselfDoesNotHoldUpTheStart()
    {
        Remote["ADS_CAMPAIGN"] = "loop.xml";
        // The document names itself; following it without end would keep StartSdk waiting for
        // readiness.
        Documents["loop.xml"] = "<c><ADS_CAMPAIGN>loop.xml</ADS_CAMPAIGN></c>";
        StartServer();
        StartSdk();

        Assert.Equal(["ready True", "read"], events);
    }

    [IsolatedFact]
    public void ADestroyedFacadeStaysDestroyedAndAnswersNeutrally()
    {
        StartSdk();
        // A state other than the neutral one, so that main_menu after the destruction shows that
        // nothing of it is left.
        PluginManager.SetGameState(PMGameState.store);
        PluginManager.FailToGetRewardEvent += code => Outcomes.Add(code);
        PluginManager.Instance?.DestroyNow();
        PluginManager.ShowAdWithVariant("menu");
        PluginManager.GetRewardForCode("BULLSEYE");
        Run(2f);

        // The calls above must not bring a new facade into being.
        Assert.Null(PluginManager.Instance);
        Assert.Empty(Outcomes);
        Assert.Equal(PMGameState.main_menu, PluginManager.GetGameState());
        Assert.Equal("0", PluginManager.Store.GetInappPriceWithoutSpecialCharacters("gems"));
        Assert.Equal((false, 0), (PluginManager.IsAdCached("menu"), PluginManager.CountMoreGames()));
    }

    [IsolatedFact]
    public void OnlyARealAndLongAbsenceBringsTheBackgroundAdvert()
    {
        int returns = 0;
        PluginManager.BackFromBackgroundEvent += () => returns++;
        Remote["AD_VARIANT_FROM_BACKGROUND"] = "A";
        StartSdk("A");

        Running("A").AnnounceCover();
        // Long enough for an advert, but the announced cover swallows this return. The next one
        // counts as real, yet ten seconds are too short; 31 seconds suffice.
        StayAway(60);
        StayAway(10);
        Assert.Equal(1, returns);
        Assert.Empty(ScriptedNetwork.Calls);

        StayAway(31);
        Assert.Equal(["A ad FROM_BACKGROUND"], ScriptedNetwork.Calls);
    }

    [IsolatedFact]
    public void EachCoverAnnouncedBeforeAResumeSwallowsOneResume()
    {
        int returns = 0;
        PluginManager.BackFromBackgroundEvent += () => returns++;
        StartSdk("A");

        Running("A").AnnounceCover();
        Running("A").AnnounceCover();
        // Two covers were announced, so the first two returns go unreported and the third is
        // heard.
        StayAway(5);
        StayAway(5);
        Assert.Equal(0, returns);
        StayAway(5);
        Assert.Equal(1, returns);
    }

    [IsolatedFact]
    public void PopupsAndPromptsAnswerByTheirButtonsAndAPromptSwallowsOnlyItsOwnResume()
    {
        PluginManager.PopupButtonClickEvent += events.Add;
        PluginManager.PromptCancelledEvent += () => events.Add("no text");
        PluginManager.BackFromBackgroundEvent += () => events.Add("back");
        StartSdk();
        // Drops the lines of the start, so that the list holds just the answers.
        events.Clear();

        // Three buttons are too many: this popup is not shown and leaves no answer, so the sheet
        // that opens is the one with Yes and No.
        PluginManager.ShowPopup("Title", "Too many", "1", "2", "3");
        PluginManager.ShowPopup("Title", "Sure?", "Yes", "No");
        RunUntil(() => Sheets.IsOpen);
        // Escaping counts as pressing the last button, here "No".
        Sheets.Top?.Escape();
        Run(0.5f);
        PluginManager.ShowPrompt("Title", "Code?", "", autocomplete: false);
        RunUntil(() => Sheets.IsOpen);
        Sheets.Top?.Press("NO");
        Run(0.5f);
        // No "back" appears, so the return caused by the prompt is swallowed; the later absence is
        // reported once.
        Assert.Equal(["No", "no text"], events);

        StayAway(1);
        Assert.Single(events, "back");
    }

    /// <summary>
    /// Moves the test's clock while the application is in the background, so nothing really waits.
    /// The frames run afterwards give the SDK time to handle the return before the caller checks
    /// it.
    /// </summary>
    void StayAway(int seconds)
    {
        Lifecycle.SetInBackground(true);
        Time.Advance(TimeSpan.FromSeconds(seconds));
        Lifecycle.SetInBackground(false);
        Run(1.5f);
    }
}
