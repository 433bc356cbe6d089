/*
 * Pins down small cross-promotion helpers, largely through their static entry points and events.
 * Tests that need remote settings, a catalogue or downloads fill `Remote`, `Catalog` or
 * `Downloads` first, then start the server and the SDK, and only then spawn the component or ask
 * for the resource. Results arrive by three paths: direct return values, events gathered in a list
 * or counter, and state read after `RunUntil`, `Run` or `Step` has let frames pass. The lists, the
 * camera count and the resource store are static, so a test's expected values assume that no
 * earlier test has left anything in them.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace FWSDK.Tests;

/// <summary>The small members of the promotions: weekdays, more-games lists, icon places, the overlay camera and the rest.</summary>
public sealed class PromotionPartsTests : SdkCoreTest
{
    /// <summary>
    /// Names match in lower case, so "Mon" is dropped while "tue" stays. An empty entry is skipped,
    /// an unknown word gives an empty array rather than null, and a repeated day is kept in its
    /// place.
    /// </summary>
    [IsolatedTheory]
    [InlineData("mon;wed;;fri", new[] { DayOfWeek.Monday, DayOfWeek.Wednesday, DayOfWeek.Friday })]
    [InlineData("Mon;tue", new[] { DayOfWeek.Tuesday })]
    [InlineData("weekend", new DayOfWeek[0])]
    [InlineData("sat-sun", new[] { DayOfWeek.Saturday, DayOfWeek.Sunday })]
    [InlineData("mon;fri;mon", new[] { DayOfWeek.Monday, DayOfWeek.Friday, DayOfWeek.Monday })]
    public void DaysAreReadFromTheirShortNames(string days, DayOfWeek[] expected) =>
        Assert.Equal(expected, NotificationWithQuotes.SetDays(days));

    [IsolatedFact]
    public void TheWorkingWeekAndTheWholeWeekEndAsTheyShould()
    {
        Assert.Equal(5, NotificationWithQuotes.SetDays("mon-fri").Length);
        Assert.Equal(DayOfWeek.Sunday, NotificationWithQuotes.SetDays("mon-sun")[^1]);
        // A failed parse still writes its out value, and that value is Friday. Callers must go by
        // the returned bool, since the day alone looks like a real answer.
        Assert.False(NotificationWithQuotes.TryStringToDayOfWeek("Sun", out var day));
        Assert.Equal(DayOfWeek.Friday, day);
    }

    [IsolatedFact]
    public void MoreGamesEntriesCarryTheirPictureTagsAndAClearedListIsAbsent()
    {
        PMMGAppList.AddMGApp("abc", 1, "Abc", "text", 4);
        // A banner's tag is built from the same id as the icon's, but with the prefix PMMGB_ in
        // place of PMII_, and its title is an empty string, not null.
        PMMGAppList.AddMGBanner("abc", 0, 4);
        Assert.Equal("PMII_abc", PMMGAppList.mgAppList![0].iconInResources);
        Assert.Equal(
            ("PMMGB_abc", ""),
            (PMMGAppList.mgBannerList![0].iconInResources, PMMGAppList.mgBannerList[0].title)
        );
        // Clearing sets both lists to null instead of emptying them, so a reader has to check for
        // null before indexing or counting.
        PMMGAppList.ClearMGAppList();
        Assert.Null(PMMGAppList.mgAppList);
        Assert.Null(PMMGAppList.mgBannerList);
    }

    /// <summary>
    /// The numbers fit a screen of 1080 by 1920 with five icons 188 apart. The row spans 4 * 188 =
    /// 752 between its outer centres and keeps 94, half a step, from the edge. On the right the
    /// last centre is 1080 - 94 = 986, so the first is 986 - 752 = 234; centred, the first is (1080
    /// - 752) / 2 = 164. The upper row stands at 1920 - 94 = 1826.
    /// </summary>
    [IsolatedTheory]
    [InlineData(BannerPosition.bottom_left, 94, 94)]
    [InlineData(BannerPosition.bottom_right, 234, 94)]
    [InlineData(BannerPosition.up_center, 164, 1826)]
    public void InteractiveIconsLineAnEdgeOfTheTallScreen(BannerPosition position, int firstX, int y)
    {
        StartSdk();
        var provider = SceneObject.Spawn("InteractiveIconsProvider").Add(new InteractiveIconsProvider());
        Assert.True(provider.ShowBanner(position));
        Assert.Equal(5, provider.Places.Count);
        Assert.Equal((firstX, y), provider.Places[0]);
        Assert.Equal(firstX + 4 * 188, provider.Places[^1].x);
        int hidden = 0;
        provider.BannerHideEvent += () => hidden++;
        provider.HideBanner();
        // The second hide finds nothing shown and must raise no event, which is why the count
        // below stays at 1.
        provider.HideBanner();
        Assert.Equal((1, false, 0), (hidden, provider.IsBannerShowed, provider.Places.Count));
    }

    /// <summary>
    /// The camera follows a count of requests, not the last call. Two enables and one disable leave
    /// one request open, so it stays on until the second disable.
    /// </summary>
    [IsolatedFact]
    public void TheOverlayCameraStaysOnWhileAnyoneNeedsIt()
    {
        var camera = SceneObject.Spawn("SolvaryCamera").Add(new Camera { Enabled = false });
        PMCameraControler.EnableSolvaryCamera();
        PMCameraControler.EnableSolvaryCamera();
        PMCameraControler.DisableSolvaryCamera();
        Assert.True(camera.Enabled);
        PMCameraControler.DisableSolvaryCamera();
        Assert.False(camera.Enabled);
        // A disable with no open request is still counted. The enable that follows merely makes up
        // for it, so the camera remains off.
        PMCameraControler.DisableSolvaryCamera();
        PMCameraControler.EnableSolvaryCamera();
        Assert.False(camera.Enabled);
    }

    [IsolatedFact]
    public void ThePopupFindsEachIconThroughTheLookupOneAtATime()
    {
        StartServer();
        StartSdk();
        var popup = SceneObject.Spawn("Popup").Add(new EditorPopupWithIcon());
        popup.Initialize(null, ["com.quiverhall.pebbleputt", "not.ours", "com.quiverhall.pebbleputt"]);
        // Three ids are passed but one is repeated, and the addresses are keyed by id, so two
        // entries are the full result.
        RunUntil(() => popup.IconAddresses.Count == 2);
        // The extra three seconds give a late answer for the repeated id time to arrive and show
        // that it disturbs neither entry.
        Run(3);
        Assert.EndsWith("/static/promotions/pebble_putt_icon.png", popup.IconAddresses["com.quiverhall.pebbleputt"]);
        // An id the lookup does not know gets an entry holding null, which lets it count as
        // answered. Reading the key would throw if it were left out.
        Assert.Null(popup.IconAddresses["not.ours"]);
        Assert.True(popup.IsAppInstalled(""));

        popup.ShowPopup("com.quiverhall.pebbleputt", "Pebble Putt", "Try it", ["Yes", "No", "Later"]);
        Assert.True(popup.IsShown);
    }

    [IsolatedFact]
    public void TheVideoBridgeHandsThePlayerItsTexts()
    {
        // The numbers and the enum value reach the player as text: 30 becomes "30" and the video
        // type becomes its member name.
        CrossPromoAdsBinding.LoadStream("https://videos/a.mp4", 30, 5, "true", CPVideoType.video);
        Assert.Equal(("https://videos/a.mp4", "30", "5", "true", "video"), CrossPromoAdsBinding.LastLoaded);
    }

    [IsolatedFact]
    public void TheOlderResourceManagerLoadsATagOnceAndLetsOnlyDownloadsGo()
    {
        Downloads["pictures/a.png"] = Texture.Solid(Color.White).EncodePng();
        Catalog.Add("pictures/own", () => Texture.Solid(Color.Black));
        StartServer();
        StartSdk();
        var heard = new List<string>();
        PMResourcesManager.PMResorcesLoadedEvent += (type, tag) => heard.Add($"{type} {tag}");
        PMResourcesManager.FailToLoadUrlPMResourceEvent += (type, tag) => heard.Add($"failed {tag}");

        PMResourcesManager.TryLoadResourceFromUrl(
            PMResourceType.bubbles,
            "a",
            SdkAddresses.Host + "/static/pictures/a.png"
        );
        PMResourcesManager.TryLoadResourceFromUrl("gone", SdkAddresses.Host + "/static/pictures/gone.png");
        // Waiting for both outcomes matters: the next request for "a" is answered from the store
        // only once its download has finished.
        RunUntil(() => heard.Count == 2);
        // The address here is unusable on purpose. The tag is already held, so the loaded event is
        // raised during the call and the address is not used.
        PMResourcesManager.TryLoadResourceFromUrl(PMResourceType.bubbles, "a", "never asked");
        // The two requests may finish in either order, so the first two entries are sorted before
        // they are compared.
        Assert.Equal(["bubbles a", "failed gone"], heard.Take(2).Order());
        Assert.Equal("bubbles a", heard[2]);
        // A resource is held under its type and tag together. "a" was loaded as bubbles, so asking
        // by tag alone does not find it.
        Assert.False(PMResourcesManager.HaveResource("a"));

        PMResourcesManager.TryLoadResourceFromPath("own", "pictures/own");
        var own = PMResourcesManager.GetResource("own")!;
        Assert.True(PMResourcesManager.Instance.IsFromAssets(own));
        // Clearing forgets the downloaded bubble and also the note that `own` came from the
        // assets. `own` stays usable as a local reference, but the manager no longer recognises
        // it.
        PMResourcesManager.ClearResources();
        Assert.False(PMResourcesManager.Instance.IsFromAssets(own));
        Assert.Null(PMResourcesManager.GetResource(PMResourceType.bubbles, "a"));
    }

    /// <summary>
    /// With a frequency of 3 the counts 3, 6 and 9 are due. Count 0 is not, although it divides
    /// evenly, so no promotion comes before the first song. A frequency of 0 switches the promotion
    /// off for the listed counts and must not lead to a division by zero.
    /// </summary>
    [IsolatedTheory]
    [InlineData(3, new[] { 3, 6, 9 }, new[] { 0, 1, 2, 4 })]
    [InlineData(0, new int[0], new[] { 0, 3, 6 })]
    public void APromotionSongFollowsEverySoManySongs(int frequency, int[] due, int[] notDue)
    {
        Remote["VEZEDUD_CP_FREQUENCY"] = $"{frequency}";
        StartSdk();
        var player = SceneObject.Spawn("VPlayerProvider").Add(new VPlayerCrosspromo());
        Step();
        Assert.All(due, count => Assert.True(player.CheckCrosspromo(count)));
        Assert.All(notDue, count => Assert.False(player.CheckCrosspromo(count)));
        player.PlayCrosspromo();
        Assert.False(player.Playing);
    }
}
