/*
 * Checks how requests for videos and offer walls pass through the networks of a variant, and what
 * the game hears in the end. The scripted networks log each request in Calls and end a show when
 * told to, while the handlers of the base class fill Outcomes. Comparing the two lists shows who
 * was asked and what was reported.
 */
using static FWSDK.Tests.ScriptedNetwork;

namespace FWSDK.Tests;

public sealed class RewardTests : SdkCoreTest
{
    /// <summary>
    /// The order in which networks are tried by default; it is set before the SDK starts, and a
    /// test may replace it.
    /// </summary>
    public RewardTests() => Remote["VIDEO_VARIANT_default"] = "A;B;C";

    [IsolatedFact]
    public void AWatchedVideoPaysOnceWhateverItsTagsAndAClosedOneNothing()
    {
        // One network under two tags: its video must be reported once, not once for each tag.
        Describe("A")["alternativeTag"] = new[] { "A2" };
        StartSdk("B");
        RunUntil(() => Platform.Providers.ContainsKey("A2"));

        PluginManager.ShowVideoForCoin("OVERALL");
        Running("A").PayVideo(3);
        // "OVERALL" and an empty name both end up at the default variant. The second request goes
        // to B because A has had its turn.
        PluginManager.ShowVideoForCoin("");
        Running("B").CancelVideo();

        Assert.Equal(["A video default", "B video default"], Calls);
        Assert.Equal(["video paid 3", "video cancelled"], Outcomes);
    }

    [IsolatedFact]
    public void AFailingProviderGivesWayToOneOtherForEachRequest()
    {
        StartSdk("A", "B", "C");
        PluginManager.ShowVideoForCoin("default");
        Running("A").FailVideo();
        Running("B").PayVideo(1);
        PluginManager.ShowVideoForCoin("default");
        // The turn has moved on, so the second request starts with C and falls back to A. When A
        // fails too, the request fails without trying B, which gives A, B, C, A.
        Running("C").FailVideo();
        Running("A").FailVideo();

        Assert.Equal("ABCA", string.Concat(Calls.Select(call => call[0])));
        Assert.Equal(["video paid 1", "video failed"], Outcomes);
        Assert.False(Platform.IsScreenTaken);
    }

    [IsolatedFact]
    public void AForeverEntryKeepsItsPlaceAndARefusalComesAfterTheCall()
    {
        Remote["VIDEO_VARIANT_default"] = "A*;B";
        StartSdk("A", "B");
        PluginManager.ShowVideoForCoin("default");
        Running("A").CancelVideo();
        PluginManager.ShowVideoForCoin("default");
        // Refused because A's video is still running. The failure must not arrive inside this
        // call, so Outcomes is unchanged until the next frame.
        PluginManager.ShowVideoForCoin("default");
        Assert.Equal(["video cancelled"], Outcomes);

        Step();
        Running("A").FailVideo();
        Assert.Equal(["video cancelled", "video failed"], Outcomes);
        // The star lets A take the second request as well. Its failure then hands over to B, whose
        // video is still open, so the one "video failed" belongs to the refused request.
        Assert.Equal("AAB", string.Concat(Calls.Select(call => call[0])));
    }

    [IsolatedFact]
    public void CachingKeepsToItsAllowanceRestsDuringAMatchAndEndsWithAVideo()
    {
        Remote["PM_MAX_VID_CACH"] = "2";
        StartSdk("A", "B", "C");
        Running("A").HasFill = Running("B").HasFill = Running("C").HasFill = false;

        PluginManager.SetGameState(PMGameState.gameplay);
        PluginManager.CacheVideo("default");
        Run(2f);
        Assert.Empty(Calls);

        PluginManager.SetGameState(PMGameState.main_menu);
        RunUntil(() => Calls.Count > 0);
        Running("A").HasFill = true;
        Run(10f);
        // With an allowance of two, the requests come as A and B, then B and C. Nothing follows in
        // ten seconds although B and C stay empty, since A has a video.
        Assert.Equal(["A cache video", "B cache video", "B cache video", "C cache video"], Calls);
    }

    [IsolatedFact]
    public void OfferWallsHoldTheScreenPayAndSumTheirPoints()
    {
        PluginManager.EarnPointsByOfferWallEvent += points => Outcomes.Add($"earned {points}");
        PluginManager.GetAllOfferWallPointsEvent += points => Outcomes.Add($"total {points}");
        PluginManager.FailToGetOfferWallPointsEvent += () => Outcomes.Add("no points");
        PluginManager.FailWhileShowingOfferWallEvent += () => Outcomes.Add("no wall");
        Remote["OFFER_WALL_VARIANT_default"] = "A;B";
        StartSdk("A", "B");

        // No variant of this name is set, so the request fails.
        PluginManager.ShowOfferWall("other");
        PluginManager.ShowOfferWall("default");
        Running("A").DisplayWall();
        Assert.True(Platform.IsScreenTaken);
        Running("A").CloseWall(earned: 7);
        PluginManager.ShowOfferWall("default");
        // Unlike a video, a failed wall is reported at once and not passed on to A.
        Running("B").FailWall();
        // One answer is enough for a total: 10 and 15 give 25, and 0 beside a failure gives 0. Two
        // failures give "no points".
        foreach (var (first, second) in new (int?, int?)[] { (10, 15), (0, null), (null, null) })
        {
            PluginManager.GetOfferWallPoints("default");
            Running("A").AnswerPoints(first);
            Running("B").AnswerPoints(second);
        }

        Assert.Equal(["no wall", "earned 7", "no wall", "total 25", "total 0", "no points"], Outcomes);
    }
}
