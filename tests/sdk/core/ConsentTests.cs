/*
 * Drives the consent flow on a simulated handset, from the decision whether to ask up to what
 * providers are told and what is stored. Each test puts preferences, parameters, country and
 * server in place before the SDK starts, because the start already acts on them. It then lets time
 * run until a sheet opens, presses a button through Answer and compares Allowed, which asks the
 * ConsentManager singleton afresh at each read. Preferences, Sheets and Handset are static state
 * as well, so the order of set-up, start and answer matters within a test.
 */
using Quiverhall.Phone;

namespace FWSDK.Tests;

public sealed class ConsentTests : SdkCoreTest
{
    const string AcceptAll = "Accept all";
    const string SaveChoice = "Save my choice";

    static ConsentManager Consents => ConsentManager.Instance;

    /// <summary>The kinds that count as consented to.</summary>
    static string Allowed => string.Join(' ', Enum.GetValues<ConsentType>().SkipLast(1).Where(Consents.HasConsent));

    [IsolatedFact]
    public void OutsideTheAreaNobodyIsAskedWhateverTheDeviceIsSetTo()
    {
        // The two sources disagree on purpose: the device says DE and the server says US, and the
        // server's country has to win.
        Handset.Country = "DE";
        StartServer("US");
        StartSdk();
        Run(2f);

        Assert.True(Consents.ConsentsReady);
        Assert.False(Sheets.IsOpen);
        // Names come in the order of the enum's values, with the last value left out, so this text
        // is the full set of kinds.
        Assert.Equal("analytics iaps multiplayer advertisements", Allowed);
    }

    [IsolatedFact]
    public void AsksOnceBeforeAnyProviderStartsAndHonoursARefusal()
    {
        Describe("U", "utility");
        StartInGermany();
        // Refreshing the configuration while the question is pending must not open a second one,
        // which the single "consent.show" entry below confirms.
        PluginManager.RefreshConfig();
        Run(2f);
        // Escape is no answer: a second later there is still no provider started.
        Sheets.Top?.Escape();
        Run(1f);
        Assert.Empty(ScriptedNetwork.Starts);

        // No switch is touched here and the result is empty, so on a first question the switches
        // start in the off position and saving them as they are is a refusal.
        Answer(SaveChoice);
        Assert.Single(Journal.Of("consent.show"));
        Assert.Equal("", Allowed);
        Assert.Equal([false], Running("U").Consents);
    }

    [IsolatedTheory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ALaterStartTakesTheServicesRecordAndAsksAgainWhenItHasNone(bool isRecorded, bool asks)
    {
        // These three values imitate a device on which the question was already answered online,
        // so only the server's record makes the difference between the two cases.
        Preferences.SetString("PM_CONSENT_ID", "known");
        Preferences.SetInt("PM_CONSENT_FIRST_START", 0);
        Preferences.SetInt("ONLINE_CONSENT_SET", 1);
        StartServer("DE");
        if (isRecorded)
        {
            // The record is filed under the MD5 of the stored consent id, not under the id itself.
            string user = PMIOSApplicationInfo.CreateMD5("known");
            string answer =
                $$"""{"userID":"{{user}}","appID":"test.app","consentIDs":["multiplayer"],"notAgreed":["analytics"]}""";
            Http.Post(SdkAddresses.Host + "/rest/consent/saveuser", new HttpForm().Add("data", answer));
            Step();
        }
        StartSdk();
        Run(2f);

        // Exactly one side may hold: either the sheet is open or the consents are ready.
        Assert.Equal((asks, !asks), (Sheets.IsOpen, Consents.ConsentsReady));
        // Only the kind listed under "consentIDs" is allowed. The two kinds that the record
        // mentions nowhere count as refused, just like analytics.
        Assert.Equal(isRecorded ? "multiplayer" : "", Allowed);
    }

    [IsolatedFact]
    public void AWithdrawalHoldsAtOnceAndAOneKindPageTouchesOnlyItsKind()
    {
        Describe("A", "mix");
        StartInGermany();
        Answer(AcceptAll);
        Assert.Equal("analytics iaps multiplayer advertisements", Allowed);

        PluginManager.ChangeConsents();
        // After the full acceptance the switches open as on, so turning two off leaves the other
        // two allowed.
        Answer(SaveChoice, switchOff: ["Usage statistics", "Adverts"]);
        Assert.Equal("iaps multiplayer", Allowed);

        Consents.ShowConsent(ConsentType.advertisements);
        Answer(AcceptAll);
        Assert.Equal("iaps multiplayer advertisements", Allowed);
        // The provider is told once per answer. The last value is true although analytics stays
        // withdrawn, because the one-kind page gave back only advertisements.
        Assert.Equal([true, false, true], Running("A").Consents);
    }

    [IsolatedFact]
    public void AVideoWaitsForConsentAndACancelledOneIsForgotten()
    {
        Remote["VIDEO_VARIANT_default"] = Remote["VIDEO_VARIANT_OVERALL"] = "A";
        Describe("A");
        StartInGermany();
        Answer(SaveChoice);

        PluginManager.ShowVideoForCoin("default");
        RunUntil(() => Sheets.IsOpen);
        // Closing the sheet ends this request as "video cancelled". The later refusal through
        // ChangeConsents must not bring it back or report it again.
        Sheets.Top?.Escape();
        Run(1f);
        PluginManager.ChangeConsents();
        Answer(SaveChoice);
        Assert.Equal(["video cancelled"], Outcomes);

        // A refusal ends this request as "video failed", while the next one is accepted, so
        // "OVERALL" is the only placement that reaches the provider.
        PluginManager.ShowVideoForCoin("default");
        Answer(SaveChoice);
        PluginManager.ShowVideoForCoin("OVERALL");
        Answer(AcceptAll);
        Assert.Equal(["video cancelled", "video failed"], Outcomes);
        Assert.Equal(["A video OVERALL"], ScriptedNetwork.Calls);
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACustomWindowsRefusalIsSettledAsOneEvenWhenItCannotBeSaved(bool canSave)
    {
        List<int> offered = [];
        Local["CUSTOM_CONSENT_WINDOW"] = "TRUE";
        StartServer("DE");
        Launch();
        // The handler has to be attached before time runs on, or the offered kinds would be missed
        // and the wait below would not end.
        Consents.consentXMLReadyEvent += (_, _, kinds) => offered = kinds;
        RunUntil(() => offered.Count == 4);
        // Stopping the server between the offer and the reply makes the saving fail, yet the
        // outcome must be the same as with a running one.
        if (!canSave)
            Server.Stop();

        // The reply maps each offered kind to a yes or no, here yes for multiplayer alone.
        Consents.SendReply(offered.ToDictionary(kind => kind, kind => kind == (int)ConsentType.multiplayer));
        RunUntil(() => Consents.ConsentsReady);

        Assert.Equal("multiplayer", Allowed);
        Assert.True(Consents.IsConsentRequired(ConsentType.analytics));
    }

    [IsolatedFact]
    public void OnlyTheLocalParametersChooseAWindowOfTheGamesOwn()
    {
        bool ownWindowAsked = false;
        // The same key set in Local opens the game's own window in the test above; coming from
        // Remote it must be ignored.
        Remote["CUSTOM_CONSENT_WINDOW"] = "TRUE";
        StartInGermany();
        Consents.consentXMLReadyEvent += (_, _, _) => ownWindowAsked = true;

        Answer(AcceptAll);
        Assert.False(ownWindowAsked);
        Assert.Single(Journal.Of("consent.show"));
        Assert.Equal("analytics iaps multiplayer advertisements", Allowed);
    }

    [IsolatedFact]
    public void WithoutAServerTheDevicesRegionDecidesAndTheNativeDialogAsksInItsLanguage()
    {
        Handset.Country = "DE";
        StartSdk();
        // No server runs, so the region DE alone causes the question, and the button carries its
        // German label.
        Answer("Akzeptieren");

        Assert.Single(Journal.Of("consent.popup"));
        Assert.Equal(PMLocalizationManager.unknown, PMLocalizationManager.CountryByIp);
        Assert.Equal("analytics iaps multiplayer advertisements", Allowed);
        Assert.Equal(1, Preferences.GetInt("OFFLINE_CONSENT_SET", 0));
    }

    [IsolatedFact]
    public void AnAnswerGivenOfflineIsSentLaterWithoutAsking()
    {
        // Together these say that the question was answered offline in an earlier run, so the
        // start has only to deliver that answer.
        Preferences.SetInt("PM_CONSENT_FIRST_START", 0);
        Preferences.SetInt("OFFLINE_CONSENT_SET", 1);
        StartInGermany();
        RunUntil(() => Consents.ConsentsReady);

        // The id is read only after the consents are ready, because this test stores none itself
        // and the start has to create it.
        string user = PMIOSApplicationInfo.CreateMD5(Preferences.GetString("PM_CONSENT_ID", ""));
        var record = Http.Get($"{SdkAddresses.Host}/rest/consent/user/required/test.app/{user}");
        RunUntil(() => record.IsDone);
        Assert.Contains("\"userActiveGivenTypes\":[0,1,2,3]", record.Text);
        Assert.False(Sheets.IsOpen);
    }

    [IsolatedFact]
    public void AFailedCountryLookupIsTriedFiveTimesInFiveMinutes()
    {
        int attempts = 0;
        // The event is raised after a failed lookup too, which makes it usable as a counter of
        // attempts.
        PMLocalizationManager.LocalizationManagerReadyEvent += () => attempts++;
        StartSdk();
        Run(1f);
        Assert.Equal(3, attempts);

        // Twenty minutes is far longer than the retries need, so a sixth attempt would show up in
        // the count.
        for (int minute = 0; minute < 20; minute++)
        {
            Time.Advance(TimeSpan.FromMinutes(1));
            Step(5);
        }
        Assert.Equal(5, attempts);
    }

    void StartInGermany()
    {
        StartServer("DE");
        StartSdk();
    }

    /// <summary>
    /// Waits for a sheet, sets its switches, presses the button and lets one second pass, so that
    /// the answer has taken effect before the caller compares anything.
    /// </summary>
    void Answer(string button, string[]? switchOff = null)
    {
        RunUntil(() => Sheets.IsOpen);
        // The and-assignment can only turn a switch off. With no list given, the comparison with
        // true fails for each label and the switches keep their state.
        foreach (var choice in Sheets.Top?.Parts.OfType<SheetSwitch>() ?? [])
            choice.IsOn &= switchOff?.Contains(choice.Label) != true;
        Sheets.Top?.Press(button);
        Run(1f);
    }
}
