/*
 * Runs the first promotion directly through the mechanism, with and without a picture already in
 * the resource cache, and checks what is shown and which events follow. StartMechanism brings up
 * the server, the SDK and the mechanism, then parses a one-game campaign; the tests call
 * InitFirstAd and step the engine until the picture appears. The colour of the displayed texture
 * tells which source it came from. The last two tests give the campaign no games and follow the
 * cancellation that this failure leaves behind.
 */
using PMResources;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;
using Quiverhall.Engine.Ui;

namespace FWSDK.Tests;

/// <summary>The promotion at start, whose picture a run before may have left in the resource cache.</summary>
public sealed class FirstPromotionTests : SdkCoreTest
{
    /// <summary>
    /// Kept is the picture stored under the promotion's own cache key and Other belongs to a
    /// different screen. The campaign's own picture is white, so the three can be told apart by one
    /// pixel.
    /// </summary>
    static readonly Color Kept = Color.Hex(0xE5533D);
    static readonly Color Other = Color.Hex(0x3D9BE9);
    readonly List<string> outcomes = [];

    public FirstPromotionTests()
    {
        Remote["PM_CP_START_ON"] = "TRUE";
        Downloads["promotions/kept.png"] = Texture.Solid(Kept).EncodePng();
        Downloads["promotions/fresh.png"] = Texture.Solid(Color.White).EncodePng();
        Catalog.Add("PluginManager/CrossPromo/CrossPromo", () => new Template(DisplayObject));
    }

    static string Static(string path) => SdkAddresses.Host + "/static/" + path;

    /// <summary>The display object in its plainest form: three touchable quads.</summary>
    internal static SceneObject DisplayObject()
    {
        var root = new SceneObject("CrossPromo");
        ObserverColliderPMGUI Part(string name)
        {
            var part = SceneObject.Spawn(name, root);
            part.Add(new MeshRenderer { Mesh = Mesh.Quad(), SharedMaterial = Material.Transparent() });
            part.Add(new BoxCollider());
            return part.Add(new ObserverColliderPMGUI());
        }
        // The initializer runs first, so the three children exist and the collider fields are set
        // before the component joins the root.
        root.Add(
            new PMCrossPromoObject
            {
                getItCollider = Part("GetIt"),
                closeCollider = Part("Close"),
                dimnessCollider = Part("Dimness"),
            }
        );
        return root;
    }

    /// <summary>
    /// The order matters: the instance exists only after the start call, and the handlers are
    /// attached before the configuration is parsed so that no outcome is missed. AfterFirstConfig
    /// is set by hand because these tests parse the configuration themselves. A test that wants
    /// another campaign parses again before calling InitFirstAd.
    /// </summary>
    PMCrossPromoMechanism StartMechanism()
    {
        StartServer();
        StartSdk();
        PMCrossPromoMechanism.StartCrossPromoMechanism(null);
        var mechanism = PMCrossPromoMechanism.Instance ?? throw new InvalidOperationException("No mechanism");
        mechanism.InterstitialFailEvent += location => outcomes.Add("failed " + location);
        mechanism.InterstitialFinnishedEvent += location => outcomes.Add("finished " + location);
        mechanism.ParseCrossPromoConfig(
            $$"""
            {"campaigns": [{"name": "DEFAULT", "applications": [
              ["app", [[100, [[1.5, 720, 1080, "{{Static("promotions/fresh.png")}}"]], 2]], 0, 0, "2020-01-01", 1]
            ]}]}
            """,
            initialConfig: true
        );
        PMCrossPromoMechanism.AfterFirstConfig = true;
        return mechanism;
    }

    /// <summary>
    /// Null while there is no display object or it is not displayed, so waiting for a value also
    /// waits for the advert to open.
    /// </summary>
    static Color? Shown =>
        PMCrossPromoObject.Instance is { IsDisplayed: true } shown
            ? shown.getItCollider.Owner.Require<Renderer>().Material.Texture?.GetPixel(0, 0)
            : null;

    [IsolatedFact]
    public void AnotherScreensPictureLoadingMeanwhileIsNeitherShownNorFailsThePromotion()
    {
        var mechanism = StartMechanism();
        // The key is the prefix PMCPFIRST_ followed by the campaign's app id. It points to
        // kept.png although the campaign names fresh.png, so the colour shown later proves that
        // the cached entry wins.
        PMNewResourceManager.AddResourceFromInternet(
            PMNResourceType.texture,
            "PMCPFIRST_app",
            Static("promotions/kept.png"),
            false
        );
        PMNewResourceManager.AddResourceAsObject(PMNResourceType.texture, "shopBanner", Texture.Solid(Other));

        mechanism.InitFirstAd(false);
        // One load that succeeds and one that fails, both for keys the promotion did not ask for.
        // Neither may be taken for its own picture or its own failure.
        PMNewResourceManager.LoadResource("shopBanner", true);
        PMNewResourceManager.LoadResource("neverListed", true);
        Assert.Null(Shown);
        Assert.Empty(outcomes);

        RunUntil(() => Shown is not null);
        Assert.Equal(Kept, Shown);
        Assert.True(PMCrossPromoMechanism.FirstInterstitialOn);
    }

    [IsolatedFact]
    public void AFirstPictureDownloadedOnceIsKeptForTheNextRun()
    {
        var mechanism = StartMechanism();
        mechanism.InitFirstAd(false);
        RunUntil(() => Shown is not null);
        // Nothing was stored under this key beforehand, so the entry comes from the download that
        // the promotion made.
        Assert.True(PMNewResourceManager.IsReourceExist("PMCPFIRST_app"));

        PMCrossPromoObject.Instance!.RegisterRedCrossClick();
        Assert.Equal(["finished DEFAULT"], outcomes);
        Assert.False(PMCrossPromoMechanism.FirstInterstitialOn);
        Assert.Equal(0, PMCameraControler.Users);
    }

    [IsolatedFact]
    public void AFailedFirstPromotionCancelsTheFallbackOnce()
    {
        var mechanism = StartMechanism();
        // Parsing again replaces the campaign from StartMechanism, leaving DEFAULT with no game to
        // promote, so InitFirstAd fails at once without a frame being run.
        mechanism.ParseCrossPromoConfig("""{"campaigns": [{"name": "DEFAULT", "applications": []}]}""", true);
        mechanism.InitFirstAd(false);
        Assert.Equal(["failed DEFAULT"], outcomes);
        // Reading CancelFail also clears it, hence true and then false. An extra read anywhere,
        // even in a debugger, would use up the cancellation.
        Assert.True(PMCrossPromoMechanism.CancelFail);
        Assert.False(PMCrossPromoMechanism.CancelFail);

        // A repeated call adds no second failure.
        mechanism.InitFirstAd(false);
        Assert.Single(outcomes);
    }

    /// <summary>
    /// An advert that fails just after the failed first promotion ends without an event or fallback, but during a
    /// match it fails as any other, and leaves the cancellation for later.
    /// </summary>
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCancelledFallbackRaisesNothingAndWaitsOutAMatch(bool inMatch)
    {
        Remote["AD_SEQUENCE"] = "A";
        StartServer();
        StartSdk("A", "SA");
        var failed = new List<string>();
        PluginManager.AdFailEvent += () => failed.Add("ad failed");
        PMCrossPromoMechanism.StartCrossPromoMechanism(null);
        var mechanism = PMCrossPromoMechanism.Instance ?? throw new InvalidOperationException("No mechanism");
        mechanism.ParseCrossPromoConfig("""{"campaigns": [{"name": "DEFAULT", "applications": []}]}""", true);
        PMCrossPromoMechanism.AfterFirstConfig = true;
        // The empty campaign makes this fail, which sets the cancellation that the advert below
        // runs into.
        mechanism.InitFirstAd(false);

        PluginManager.ShowAdIfPossible();
        // The match begins after the advert has started and before it fails, so the state at the
        // time of the failure is what counts.
        if (inMatch)
            PluginManager.SetGameState(PMGameState.gameplay);
        Running("A").FailAd();

        Assert.Equal(inMatch ? ["ad failed"] : [], failed);
        Assert.Equal(["A ad default"], ScriptedNetwork.Calls);
        // Outside a match the failing advert has already used up the cancellation, so this reads
        // false; during a match it is still there. In both cases the network calls above hold just
        // A's own, so no fallback was tried.
        Assert.Equal(inMatch, PMCrossPromoMechanism.CancelFail);
    }
}
