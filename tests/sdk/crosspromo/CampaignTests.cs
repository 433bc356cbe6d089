/*
 * Builds cross promotion campaigns from JSON records and checks which applications, pictures and
 * rules come out of them. A record is a list whose items are told apart by position, so the tests
 * vary one position at a time. Campaign parses the text, Apps collects what the campaign offers in
 * turn, and the rest is asserted on the applications. The constructor starts the SDK before any
 * campaign is read.
 */
using System.Globalization;

namespace FWSDK.Tests;

/// <summary>Campaigns read from their positional records on the 1080 x 1920 screen, and the choice among their applications.</summary>
public sealed class CampaignTests : SdkCoreTest
{
    public CampaignTests() => StartSdk();

    /// <summary>
    /// One creative that suits the screen: a chance of 100 percent, one picture with its ratio of
    /// height to width (1080 / 720 = 1.5), size and name, and the type 2.
    /// </summary>
    const string Rect = "[100, [[1.5, 720, 1080, \"a.png\"]], 2]";

    PMCrossPromoCampaign Campaign(string applications, string domain = "", string tracker = "") =>
        new("DEFAULT", (List<object?>?)CrossPromoJson.Parse(applications), domain, tracker);

    /// <summary>
    /// A campaign goes on offering its applications, so collecting stops at the first repeat, at
    /// null or after 20 calls.
    /// </summary>
    static List<PMCrossPromoApplication> Apps(PMCrossPromoCampaign campaign)
    {
        var apps = new List<PMCrossPromoApplication>();
        for (int i = 0; i < 20 && campaign.GetNextCrossPromo() is { } app && !apps.Contains(app); i++)
            apps.Add(app);
        return apps;
    }

    /// <summary>
    /// Zero, an unknown number and a text all fall back to every time, 2 means once per hour, and a
    /// negative number is a spacing in seconds: -3600 becomes 3600.
    /// </summary>
    [IsolatedTheory]
    [InlineData("0", PMCrossPromoFrequention.everytime, 1)]
    [InlineData("7", PMCrossPromoFrequention.everytime, 1)]
    [InlineData("2", PMCrossPromoFrequention.once_per_hour, 1)]
    [InlineData("-3600", PMCrossPromoFrequention.once_per_specified_time, 3600)]
    [InlineData("\"often\"", PMCrossPromoFrequention.everytime, 1)]
    public void TheFrequencyItemSetsTheRule(string item, PMCrossPromoFrequention rule, int seconds)
    {
        var app = Assert.Single(Apps(Campaign($"[[\"a\", [{Rect}], 0, 0, \"2020-01-01\", {item}]]")));
        Assert.Equal(rule, app.frequency);
        Assert.Equal(seconds, app.specifiedFrequenctionTime);
    }

    /// <summary>
    /// A record of five items is skipped and one of type 1 dropped, and reading goes on after both.
    /// A type that is text counts like 0, so "textType" stays.
    /// </summary>
    [IsolatedFact]
    public void ShortRecordsAreSkippedOtherTypesDroppedAndOptionalItemsDefault()
    {
        var campaign = Campaign(
            $$"""
            [
              ["five", [{{Rect}}], 0, 0, "2020-01-01"],
              ["typed", [{{Rect}}], 1, 0, "2020-01-01", 1],
              ["textType", [{{Rect}}], "x", 0, "2020-01-01", 1],
              ["full", [{{Rect}}], 0, 0, "2020-01-01", 1, "t/full", "https://example.invalid/full", " red,,blue,red"]
            ]
            """,
            domain: "https://pictures/",
            tracker: "https://tracker/"
        );
        var apps = Apps(campaign).ToDictionary(app => app.appId);
        Assert.Equal(["full", "textType"], apps.Keys.Order());
        Assert.Equal("", apps["textType"].trackingLink);
        Assert.Null(apps["textType"].link);
        Assert.Null(apps["textType"].keywords);
        Assert.Equal("https://tracker/t/full", apps["full"].trackingLink);
        Assert.Equal("https://example.invalid/full", apps["full"].link);
        // Keywords are split at commas, trimmed and freed of blanks and duplicates, so "
        // red,,blue,red" leaves two.
        Assert.Equal(["blue", "red"], apps["full"].keywords!.Order());
        // The domain goes in front of the picture's name, as the tracker's address does for the
        // tracking path.
        Assert.Equal("https://pictures/a.png", apps["full"].creatives![0].Link);
    }

    /// <summary>
    /// Unlike a short record, a ratio that is not a number stops the reading, so "third" is lost
    /// although it is well formed.
    /// </summary>
    [IsolatedFact]
    public void AMalformedRecordEndsTheCampaignAndKeepsWhatCameBefore()
    {
        var campaign = Campaign(
            $$"""
            [
              ["first", [{{Rect}}], 0, 0, "2020-01-01", 1],
              ["broken", [[100, [["tall", 720, 1080, "b.png"]], 2]], 0, 0, "2020-01-01", 1],
              ["third", [{{Rect}}], 0, 0, "2020-01-01", 1]
            ]
            """
        );
        Assert.Equal(["first"], Apps(campaign).Select(app => app.appId));
    }

    /// <summary>
    /// The screen's ratio is 1920 / 1080 = 1.7778. For type 2 the full-size picture beats a smaller
    /// one of the same ratio, a portrait one is accepted at another ratio, and a creative with
    /// nothing but landscape pictures is left out. For type 1 an exact size wins wherever it
    /// stands, and otherwise the last picture of the right ratio.
    /// </summary>
    [IsolatedTheory]
    [InlineData("[[1.7778, 720, 1280, \"small\"], [1.7778, 1080, 1920, \"wide\"]]", 2, "wide")]
    [InlineData("[[0.5625, 1920, 1080, \"landscape\"], [1.5, 720, 1080, \"portrait\"]]", 2, "portrait")]
    [InlineData("[[0.5625, 1920, 1080, \"landscape\"]]", 2, null)]
    [InlineData(
        "[[1.7778, 720, 1280, \"ratio\"], [1.7778, 1080, 1920, \"exact\"], [1.7778, 540, 960, \"last\"]]",
        1,
        "exact"
    )]
    [InlineData("[[1.7778, 720, 1280, \"ratio\"], [1.7778, 540, 960, \"last\"]]", 1, "last")]
    public void TheCreativeTakesThePictureThatSuitsTheScreen(string images, int type, string? chosen)
    {
        // Rect comes first so that the application keeps a usable creative even when the tested
        // one is left out; the tested one is therefore second and has the Id "2".
        var app = Assert.Single(
            Apps(Campaign($"[[\"a\", [{Rect}, [100, {images}, {type}]], 0, 0, \"2020-01-01\", 1]]"))
        );
        Assert.Equal(chosen, app.creatives!.Skip(1).SingleOrDefault()?.Link);
        Assert.Equal(chosen is null ? null : "2", app.creatives!.Skip(1).SingleOrDefault()?.Id);
    }

    [IsolatedFact]
    public void NumbersAndDatesReadTheSameInADecimalCommaCulture()
    {
        // In this culture the point groups thousands, so a culture-bound reading would turn "50.5"
        // into 505.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var app = Assert.Single(
            Apps(
                Campaign(
                    "[[\"a\", [[\"50.5\", [[\"1.5\", 720, 1080, \"a.png\"]], 2]], 0, 0, \"2020-03-04 05:06:07\", 1]]"
                )
            )
        );
        Assert.Equal(0.505f, app.creatives![0].PercentageChance, 3);
        Assert.Equal(new DateTime(2020, 3, 4, 5, 6, 7), app.startTime);
    }

    [IsolatedFact]
    public void TheLowestPriorityPresentWinsAndOncePerDayHoldsAcrossCampaignsReadAgain()
    {
        // The fourth item is the priority and the sixth the frequency, where 3 means once per day.
        // "tomorrow" has the lowest priority, -5, but its start lies a day ahead, so "soon" with 0
        // comes first.
        string records = $$"""
            [
              ["later", [{{Rect}}], 0, 1, "2020-01-01", 3],
              ["soon", [{{Rect}}], 0, 0, "2020-01-01", 3],
              ["tomorrow", [{{Rect}}], 0, -5, "{{Clock.Now.AddDays(1).ToString(
                "yyyy-MM-dd HH:mm:ss",
                CultureInfo.InvariantCulture
            )}}", 1]
            ]
            """;
        var first = Campaign(records).GetNextCrossPromo();
        Assert.Equal("soon", first?.appId);
        first!.WasDisplayed();

        // Reading the same records again must not forget the display: "soon" has had its showing
        // for the day, so "later" follows.
        var reread = Campaign(records);
        Assert.Equal("later", reread.GetNextCrossPromo()?.appId);
        // A day later the start of "tomorrow" is reached and its -5 beats both others.
        Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal("tomorrow", reread.GetNextCrossPromo()?.appId);
    }

    [IsolatedFact]
    public void ABannerChoiceSkipsTheLastBannerApplication()
    {
        // The picture's ratio is 192 / 1080 = 0.1778 and the creative's type is 3, so the
        // application has a banner and no interstitial.
        var campaign = Campaign("[[\"only\", [[100, [[0.1778, 1080, 192, \"b.png\"]], 3]], 0, 0, \"2020-01-01\", 1]]");
        var banner = campaign.GetNextCrossPromoWithBanner(null);
        Assert.Equal("only", banner?.appId);
        // The last banner's application is passed over even when it is the only candidate, which
        // leaves null.
        Assert.Null(campaign.GetNextCrossPromoWithBanner(banner));
        Assert.False(banner!.IsAnyInterstitial());
    }
}
