/*
 * Drives the tester overlay with simulated touches, typing and scrolling, and checks what it
 * draws, stores and hands to the SDK. Most tests call OpenOverlay, which arms the overlay by
 * remote parameter, starts the server and the SDK and drags through the corners; TapGui,
 * TapBeside, Retype and Answer then play the tester. Values for Remote, Local and Documents are
 * put in place before that start, and a later change to Remote needs RefreshConfig. Queued input
 * takes effect as frames are stepped, so the helpers step between actions. Input is measured from
 * the bottom of the screen and drawn areas from the top, and Tap converts between them.
 */
using Quiverhall.Engine.Ui;
using Quiverhall.Phone;

namespace FWSDK.Tests;

public sealed class TesterOverlayTests : SdkCoreTest
{
    /// <summary>
    /// The corner points lie 5% in from the edges with y growing upwards, so 0.95 of the height is
    /// near the top: on a 1080 x 1920 screen this is (54, 1824).
    /// </summary>
    static Vector2 TopLeft => new(0.05f * Display.Width, 0.95f * Display.Height);
    static Vector2 TopRight => new(0.95f * Display.Width, 0.95f * Display.Height);
    static Vector2 BottomLeft => new(0.05f * Display.Width, 0.05f * Display.Height);
    static Vector2 BottomRight => new(0.95f * Display.Width, 0.05f * Display.Height);
    /// <summary>
    /// Drag comes back here between two corners, so that they are not reported in neighbouring
    /// frames.
    /// </summary>
    static Vector2 Middle => Display.Size / 2;

    [IsolatedFact]
    public void OnlyOneDragThroughTheCornersInOrderOpensAnArmedOverlay()
    {
        StartServer();
        StartSdk();
        // The instance exists even while the overlay is unarmed; arming only makes its owner
        // active in the scene.
        var overlay = TesterGUI.Instance ?? throw new InvalidOperationException("No overlay.");
        Assert.False(overlay.Owner.IsActiveInScene);

        Remote["PM_TESTER_GUI_ON"] = "true";
        // Editing Remote does nothing by itself; this call hands the new values to the running
        // SDK. The flag is read in either letter case, as "true" here and "FALSE" below show.
        PluginManager.RefreshConfig(Remote);
        Assert.True(overlay.Owner.IsActiveInScene);
        Step(1);

        // Joined together these two drags make the full sequence, but the finger lifts in between,
        // so progress must not outlive a release.
        Drag(TopLeft, BottomRight, TopRight);
        Drag(BottomLeft, TopLeft);
        Assert.False(TesterGUI.IsShown);

        // The extra first corner must not spoil the gesture: the last five corners are the
        // sequence TL, BR, TR, BL, TL.
        Drag(TopRight, TopLeft, BottomRight, TopRight, BottomLeft, TopLeft);
        Assert.True(TesterGUI.IsShown);
        Assert.Equal(DisplayScreen.ConfigEditor, overlay.ShownScreen);

        // The gesture is a toggle, so repeating it closes the overlay.
        Drag(TopLeft, BottomRight, TopRight, BottomLeft, TopLeft);
        Assert.False(TesterGUI.IsShown);

        Remote["PM_TESTER_GUI_ON"] = "FALSE";
        PluginManager.RefreshConfig(Remote);
        Assert.False(overlay.Owner.IsActiveInScene);
    }

    /// <summary>
    /// Tags are read in any letter case, UL and DR stand for TL and BR, and a trailing semicolon
    /// adds no tag. One unknown tag empties the whole list: "TL;XX;" gives nothing rather than TL
    /// alone, which leaves no sequence to perform.
    /// </summary>
    [IsolatedTheory]
    [InlineData("tl;br;tr;bl;tl", new[] { "TL", "BR", "TR", "BL", "TL" })]
    [InlineData("UL;DR;", new[] { "TL", "BR" })]
    [InlineData("TL;XX;", new string[0])]
    [InlineData("", new string[0])]
    public void TheSequenceIsReadWithItsOlderTagsAndAnInvalidOneLocksTheGesture(string sequence, string[] tags)
    {
        StartSdk();
        var overlay = TesterGUI.Instance ?? throw new InvalidOperationException("No overlay.");
        overlay.Sequence = sequence;
        overlay.ParseSequence();
        Assert.Equal(tags, overlay.SequenceTags);
    }

    [IsolatedFact]
    public void TheBarKeepsEachButtonInItsCellAndLeavesTheSixthEmptyWhileTheLogIsOn()
    {
        OpenOverlay();
        Step(1);
        // The bar has six columns, each row 7.5% of the height; a 1080 x 1920 screen gives cells
        // of 180 x 144.
        var cell = new Vector2(Display.Width / 6f, 0.075f * Display.Height);
        Vector2 CellOf(string text)
        {
            // Dividing a button's top left corner by the cell size gives column and row, and
            // rounding absorbs a margin of less than half a cell: (903, 3) becomes (5.02, 0.02)
            // and so (5, 0). Single also fails the test if two controls carry the same text.
            var at = Gui.Items.ToArray().Single(item => item.IsControl && item.Text == text).Area.Min / cell;
            return new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
        }
        // Columns and rows count from zero, so (5, 0) is the sixth cell and (0, 1) starts the
        // second row.
        Assert.Equal((new Vector2(5, 0), new Vector2(0, 1)), (CellOf("FORCE DEBUG LOG"), CellOf("Reset\nInapps")));
        Assert.Equal(new Vector2(5, 1), CellOf("Print GDPR consents to log"));

        TapGui("FORCE DEBUG LOG");
        Assert.True(FWLogger.DEBUG);
        Assert.DoesNotContain(Gui.Items.ToArray(), item => item.Text == "FORCE DEBUG LOG");
        // The button after the vanished one stays at the start of the second row instead of moving
        // up into the gap, so a tester finds the others where they were.
        Assert.Equal(new Vector2(0, 1), CellOf("Reset\nInapps"));
    }

    [IsolatedFact]
    public void TheProvidersTableCachesAndShowsOnOneProviderAndListsTheOthers()
    {
        StartSdk("AA");
        var table = SceneObject.Spawn("Table").Add(new ProvidersGUI());
        table.ShowProvidersGUI();
        var network = Running("AA");
        // With no fill the provider has nothing ready, so the ad and the video offer Cache, while
        // the banner offers Show without any caching.
        network.HasFill = false;

        // A provider slot tagged "empty", in any letter case, must not turn up as a row of the
        // table.
        Assert.DoesNotContain(table.Started.Keys, tag => tag.Equals("empty", StringComparison.OrdinalIgnoreCase));
        Assert.Contains("AA", table.Started.Keys);
        Assert.Empty(table.NotStarted);
        Assert.Equal(["Cache AD", "Show BANNER", "Cache VIDEO"], table.ButtonsOf("AA", network));

        table.Press("AA", network, "Cache AD");
        // Fill arrives after the request, and the run gives the table time to notice it. Both
        // buttons turn to Show although just the ad was requested.
        network.HasFill = true;
        Run(2.5f);
        Assert.Equal(["Show AD", "Show BANNER", "Show VIDEO"], table.ButtonsOf("AA", network));

        table.Press("AA", network, "Show AD");
        Assert.True(table.IsAdDisplayed);
        // Ending the ad on the provider's side must clear the table's flag by way of the SDK,
        // after which the used ad has to be cached again.
        network.EndAd();
        Step(2);
        Assert.False(table.IsAdDisplayed);
        Assert.Equal("Cache AD", table.ButtonsOf("AA", network).First());
        Assert.Contains("AA cache ad", ScriptedNetwork.Calls);
        Assert.Contains("AA ad TesterGUI", ScriptedNetwork.Calls);
    }

    [IsolatedFact]
    public void ThePlistPagesTheLocalParametersAHundredSortedRowsAtATime()
    {
        // The 250 keys P000 to P249 join the parameters already in Local. The total has to stay
        // between 201 and 300, because the test expects exactly three pages.
        for (int i = 0; i < 250; i++)
            Local[$"P{i:D3}"] = $"{i}";
        var overlay = OpenOverlay();

        TapGui("Show Plist");
        var plist = overlay.Owner.Get<XmlDisplayGUI>() ?? throw new InvalidOperationException("No plist.");
        Assert.Equal(DisplayScreen.Plist, overlay.ShownScreen);
        // Ordinal order puts capitals before small letters, so appId, ftp_url and xmlUrl come
        // after all the P keys and land on the third page, where their heights are measured.
        Assert.Equal(Local.Keys.Order(StringComparer.Ordinal), plist.Keys);
        Assert.Equal(plist.Keys.Take(100), RowsShown(plist));
        Assert.Null(VisibleControl("SHOW PREVIOUS"));

        TapGui("SHOW NEXT");
        Assert.Equal(plist.Keys.Skip(100).Take(100), RowsShown(plist));
        TapGui("SHOW NEXT");
        Assert.Equal(plist.Keys.Skip(200), RowsShown(plist));
        Assert.Null(VisibleControl("SHOW NEXT"));

        float rowHeight = Row("appId").Height;
        // Rows for these two address keys are twice as high as an ordinary row, with "url" written
        // in either letter case.
        Assert.Equal(2 * rowHeight, Row("ftp_url").Height);
        Assert.Equal(2 * rowHeight, Row("xmlUrl").Height);

        TapGui("SHOW PREVIOUS");
        Assert.Equal(plist.Keys.Skip(100).Take(100), RowsShown(plist));
    }

    [IsolatedFact]
    public void ThePlistShowsNoSecretOfTheLocalParameters()
    {
        // Four keys ending in KEY, secret, SALT and token must have their values masked, while the
        // tracker's address is an ordinary value that stays readable. They are set before the
        // start so that the list contains them.
        Local["PM_REWARD_SIGNING_KEY"] = "sign-me";
        Local["game_analytics_secret"] = "hush";
        Local["PM_AD_TRACKER_SALT"] = "pepper";
        Local["exponea_token"] = "tok";
        Local["PM_AD_TRACKER_URL"] = "https://tracker.example.invalid";
        OpenOverlay();

        TapGui("Show Plist");
        var texts = new HashSet<string>();
        foreach (var item in Gui.Items)
            texts.Add(item.Text);
        Assert.DoesNotContain("sign-me", texts);
        Assert.DoesNotContain("hush", texts);
        Assert.DoesNotContain("pepper", texts);
        Assert.DoesNotContain("tok", texts);
        // The key itself stays listed; its value alone gives way to "***".
        Assert.Contains("PM_REWARD_SIGNING_KEY", texts);
        Assert.Contains("***", texts);
        Assert.Contains("https://tracker.example.invalid", texts);
    }

    [IsolatedFact]
    public void TheEditorsLinksOpenTheCampaignAndTheCrossPromotionConfigurationInTheViewers()
    {
        // Eleven characters repeated 2000 times make 22000, enough to be cut into three pieces.
        string configuration = string.Concat(Enumerable.Repeat("{\"apps\":[]}", 2000));
        // A path without a host is completed with the server's address and /static, as the header
        // value below shows; the cross promotion parameter carries its full address instead.
        Remote["ADS_CAMPAIGN"] = "/campaigns/spring.xml";
        Documents["campaigns/spring.xml"] = "<c><B>two</B><A>one</A><A>three</A></c>";
        Remote["PM_CROSS_PROMO_CONFIG"] = SdkAddresses.Host + "/static/promo.json";
        Documents["promo.json"] = configuration;
        Local[TextDisplayGUI.JsonEditorParameter] = "https://tools.example.invalid/json";
        var overlay = OpenOverlay();
        var editor = overlay.Owner.Get<ConfigEditorGUI>() ?? throw new InvalidOperationException("No editor.");
        // The editor gets its entries by download, so its links can be tapped only once they have
        // arrived.
        RunUntil(() => editor.haveConfig);

        TapGui("ADS_CAMPAIGN");
        RunUntil(() => overlay.ShownScreen == DisplayScreen.Campaign);
        var campaign = overlay.Owner.Get<XmlDisplayGUI>() ?? throw new InvalidOperationException("No viewer.");
        // The document has B first and A twice; the viewer sorts the keys and lists each once,
        // with both values of A side by side in one row.
        Assert.Equal(["A", "B"], campaign.Keys);
        Assert.Equal(
            ("ADS_CAMPAIGN", SdkAddresses.Host + "/static/campaigns/spring.xml"),
            (campaign.HeaderKey, campaign.HeaderValue)
        );
        Assert.Equal(Row("A").Y, Row("three").Y);

        TapGui("Show Config Editor");
        TapGui("PM_CROSS_PROMO_CONFIG");
        RunUntil(() => overlay.ShownScreen == DisplayScreen.CrossPromoConfig);
        var text = overlay.Owner.Get<TextDisplayGUI>() ?? throw new InvalidOperationException("No viewer.");
        // Pieces hold at most 8192 characters, so 22000 splits into 8192, 8192 and 5616, and
        // joining them must lose nothing.
        Assert.Equal([8192, 8192, configuration.Length - 16384], text.Pieces.Select(piece => piece.Length));
        Assert.Equal(configuration, string.Concat(text.Pieces));

        TapGui("Copy config");
        Assert.Equal(configuration, Device.Clipboard);
        TapGui("Open in Json Editor");
        // The configuration's address is escaped, so its colon and slashes stay inside the url
        // value. Single also proves that one tap opened one address.
        Assert.Equal(
            "/json?url=" + Uri.EscapeDataString(Remote["PM_CROSS_PROMO_CONFIG"]),
            Assert.Single(OpenedAddresses).PathAndQuery
        );
    }

    [IsolatedFact]
    public void ACampaignThatCannotBeFetchedIsReportedInAPopupAndTheEditorStays()
    {
        // No document is stored under this path, which is what makes the download fail.
        Remote["LOCATION_CAMPAIGN_XX"] = "/campaigns/missing.xml";
        var overlay = OpenOverlay();
        var editor = overlay.Owner.Get<ConfigEditorGUI>() ?? throw new InvalidOperationException("No editor.");
        RunUntil(() => editor.haveConfig);

        TapGui("LOCATION_CAMPAIGN_XX");
        Answer("Campaign download FAILED!", "OK");
        Assert.Equal(DisplayScreen.ConfigEditor, overlay.ShownScreen);

        var downloader = overlay.Owner.Get<XmlDownloader>() ?? throw new InvalidOperationException("No downloader.");
        var failed = new List<string>();
        // The second request comes while the first is still under way and is dropped: one failure
        // is raised, for the first address, and no second popup follows within the ten frames.
        downloader.XmlDownloadFailedEvent += (url, _) => failed.Add(url);
        downloader.DownloadXml(SdkAddresses.Host + "/static/first.xml");
        downloader.DownloadXml(SdkAddresses.Host + "/static/second.xml");
        Answer("Campaign download FAILED!", "OK");
        Step(10);
        Assert.Equal([SdkAddresses.Host + "/static/first.xml"], failed);
        Assert.False(Sheets.IsOpen);
    }

    [IsolatedFact]
    public void TheEditorsChangesReachTheSdkOnlyWhenApplied()
    {
        var editor = OpenEditor();
        Assert.Equal("FALSE", PluginManager.GetRemoteParameter("ENABLE_BANNERS"));

        TapBeside("ENABLE_BANNERS");
        // Five backspaces remove "FALSE". The edit reaches the editor's own entries at once, while
        // the SDK keeps its old value until the changes are applied.
        Retype(5, "TRUE");
        Assert.Equal("TRUE", editor.Entries["ENABLE_BANNERS"]);
        Assert.Equal("FALSE", PluginManager.GetRemoteParameter("ENABLE_BANNERS"));

        // The prompts are real text in the fields, so their 7 and 9 characters must be rubbed out
        // before typing.
        TapGui("new_key");
        Retype(7, "PM_EXTRA");
        TapGui("new_value");
        Retype(9, "on");
        TapGui("EDIT/ADD");
        Answer("Added entry", "OK");
        Assert.Equal("on", editor.Entries["PM_EXTRA"]);

        TapGui("REMOVE");
        Answer("Remove key", "REMOVE");
        Assert.DoesNotContain("PM_EXTRA", editor.Entries.Keys);

        TapGui("Apply changes");
        Assert.Equal("TRUE", PluginManager.GetRemoteParameter("ENABLE_BANNERS"));
        // A key that is not in the configuration reads as an empty string.
        Assert.Equal("", PluginManager.GetRemoteParameter("PM_EXTRA"));
    }

    [IsolatedFact]
    public void TheEditorKeepsItsListInAFileAndNamesTheConfigurationOfTheNextLaunch()
    {
        var editor = OpenEditor();
        TapBeside("ENABLE_BANNERS");
        Retype(5, "SAVED");
        TapGui("Save to file");
        string file = Path.Combine(PMUtils.PersistentDataPath, "PMLocalConfigs", "config.xml");
        Assert.Contains("<ENABLE_BANNERS type=\"Standard\">SAVED</ENABLE_BANNERS>", File.ReadAllText(file));

        // An edit made after saving has to give way to the file's value.
        TapBeside("ENABLE_BANNERS");
        Retype(5, "LOST");
        TapGui("Load from file");
        Assert.Equal("SAVED", editor.Entries["ENABLE_BANNERS"]);
        // Loading from the file also passes the entries to the SDK, without a tap on "Apply
        // changes".
        Assert.Equal("SAVED", PluginManager.GetRemoteParameter("ENABLE_BANNERS"));

        TapGui("Load this url on next launch");
        // Two dialogs follow each other: the choice of how long the address holds, then the
        // confirmation that it was stored.
        Answer("Load url on next launch", "ONCE");
        Answer("Config url saved", "OK");
        Assert.Equal(editor.CurrentConfigUrl, Preferences.GetString("PM_NEW_SINGLE_START_CNF_FOR_TEST", ""));
        TapGui("Reset saved url");
        Answer("Config url restored", "OK");
        Assert.False(Preferences.Has("PM_NEW_SINGLE_START_CNF_FOR_TEST"));

        // The test configuration's address is the current one with "_TEST" added, and nothing is
        // served there. The error is announced before the tap that causes it.
        ExpectError("Download of config FAILED!!! Config: " + editor.CurrentConfigUrl + "_TEST");
        TapGui("Load Test config");
        Answer("Config download FAIL!", "OK");
        Assert.False(editor.haveConfig);
    }

    /// <summary>
    /// Returns once the configuration has been downloaded, so callers can read and edit Entries
    /// straight away.
    /// </summary>
    ConfigEditorGUI OpenEditor()
    {
        var editor = OpenOverlay().Owner.Get<ConfigEditorGUI>() ?? throw new InvalidOperationException("No editor.");
        RunUntil(() => editor.haveConfig);
        return editor;
    }

    /// <summary>Taps the value field in the row of a key.</summary>
    void TapBeside(string key)
    {
        var row = Reveal(key).Area;
        // Cells of a row share the same top, so the value field is the first control at that
        // height which begins at or beyond the key's right edge.
        Tap(Gui.Items.ToArray().First(item => item.IsControl && item.Area.Y == row.Y && item.Area.X >= row.Max.X).Area);
    }

    /// <summary>Rubs out characters before the caret of the field being edited and types in their place.</summary>
    void Retype(int erased, string typed)
    {
        // Each backspace gets a frame of its own. The caller passes the length of the old text,
        // since a smaller number would leave its beginning in front of the new one.
        for (int i = 0; i < erased; i++)
        {
            InputQueue.Press(Key.Backspace);
            Step(1);
        }
        InputQueue.Type(typed);
        Step(2);
    }

    /// <summary>Answers the phone's dialog that the SDK has put up.</summary>
    void Answer(string title, string button)
    {
        RunUntil(() => Sheets.IsOpen);
        // The title is compared before the button is pressed, so an unexpected dialog fails here.
        // The frames afterwards let the answer reach the SDK and a following dialog appear.
        Assert.Equal(title, Sheets.Top?.Title);
        Sheets.Top?.Press(button);
        Step(5);
    }

    /// <summary>Starts the SDK with an armed overlay and opens it as a tester does.</summary>
    TesterGUI OpenOverlay()
    {
        // Arming before the start spares the refresh of the configuration.
        Remote["PM_TESTER_GUI_ON"] = "TRUE";
        StartServer();
        StartSdk();
        Step(1);
        Drag(TopLeft, BottomRight, TopRight, BottomLeft, TopLeft);
        Assert.True(TesterGUI.IsShown);
        return TesterGUI.Instance ?? throw new InvalidOperationException("No overlay.");
    }

    /// <summary>Taps an immediate-mode control by its text where a finger would.</summary>
    void TapGui(string text) => Tap(Reveal(text).Area);

    /// <summary>Scrolls the list in the middle of the screen until the control that reads the text is in sight.</summary>
    GuiItem Reveal(string text)
    {
        RunUntil(() => Gui.Items.ToArray().Any(item => item.IsControl && item.Text == text));
        // A control can be drawn yet scrolled out of sight, so the wait above is not enough. The
        // pointer rests on the list while the wheel turns, and 40 notches bound the search so that
        // a hidden control ends in the exception.
        for (int notches = 0; VisibleControl(text) is null && notches < 40; notches++)
        {
            InputQueue.Move(Display.Size / 2);
            InputQueue.Scroll(-1);
            Step(1);
        }
        return VisibleControl(text) ?? throw new InvalidOperationException($"No control reads \"{text}\".");
    }

    void Tap(Area area)
    {
        // Drawn areas measure y from the top and the pointer from the bottom: on a height of 1920,
        // a centre at 72 is pressed at 1848. The frame between press and release lets the two be
        // seen separately.
        InputQueue.Move(new Vector2(area.Center.X, Display.Height - area.Center.Y));
        InputQueue.Press();
        Step(1);
        InputQueue.Release();
        Step(2);
    }

    /// <summary>
    /// Gui.Items also holds controls outside the visible part of a list; asking whether the item
    /// contains its own centre leaves those out.
    /// </summary>
    static GuiItem? VisibleControl(string text)
    {
        foreach (var item in Gui.Items)
            if (item.IsControl && item.Text == text && item.Contains(item.Area.Center))
                return item;
        return null;
    }

    /// <summary>
    /// Takes the first item with this text, control or label, and does not scroll.
    /// </summary>
    static Area Row(string text)
    {
        foreach (var item in Gui.Items)
            if (item.Text == text)
                return item.Area;
        throw new InvalidOperationException($"No row reads \"{text}\".");
    }

    /// <summary>
    /// Filtering the plist's keys by the drawn texts returns them in key order, so the result tells
    /// which rows are on the page and not the order they were drawn in.
    /// </summary>
    static List<string> RowsShown(XmlDisplayGUI plist)
    {
        var drawn = new HashSet<string>();
        foreach (var item in Gui.Items)
            drawn.Add(item.Text);
        return [.. plist.Keys.Where(drawn.Contains)];
    }

    /// <summary>
    /// Performs one unbroken touch from the first corner to the last, passing through the middle
    /// before each further corner. At least one corner is needed.
    /// </summary>
    void Drag(params Vector2[] corners)
    {
        InputQueue.Move(corners[0]);
        InputQueue.Press();
        Step(1);
        foreach (var corner in corners.Skip(1))
        {
            InputQueue.Move(Middle);
            Step(1);
            InputQueue.Move(corner);
            Step(1);
        }
        InputQueue.Release();
        Step(1);
    }
}
