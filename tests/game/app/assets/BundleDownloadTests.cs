/*
 * Runs the download manager against a local server that answers with small JSON bundles. The
 * constructor registers a scene for each bundle and makes meadow and forest the arena bundles. A
 * test then calls Serve and passes the server to Start, which writes its address into the
 * configuration before the services come up. The server's handler notes each request in asked,
 * from which the tests prove what was fetched, how often, and what was left alone.
 */
using System.Text;
using DownloadAssetsManagerSpace;
using Keystane;
using Keystane.Assets;
using Quiverhall.Server;

namespace Quiverhall.Game.Tests.App.Assets;

/// <summary>Bundles that the game does not carry come from the server, and are loaded once they are all there.</summary>
public class BundleDownloadTests : Quiverhall.Testing.FrameworkTest
{
    static readonly string[] Bundles = ["parts", "sounds", "meadow", "forest", "extras"];

    /// <summary>What the server has been asked for, and which bundle it will not serve.</summary>
    readonly List<string> asked = [];
    /// <summary>
    /// The handler reads this at each request. While it is null, no bundle is withheld.
    /// </summary>
    string? missing;

    public BundleDownloadTests()
    {
        // The key begins with the same name that the served JSON gives as its folder.
        foreach (string bundle in Bundles)
            Catalog.Replace<IEnumerable<SceneObject>>($"{bundle}/Scenes/Main", () => [new(bundle)]);
        // Being named by a stake is what makes meadow and forest arena bundles, which leaves
        // parts, sounds and extras for a download that ignores arenas.
        Modes.GameModesConfig.Instance = new()
        {
            modes =
            [
                new()
                {
                    Name = "StandardMode",
                    Stakes = [new() { BundleName = "meadow" }, new() { BundleName = "forest" }],
                },
            ],
        };
    }

    static DownloadAssetsManager Manager => Core.Require<DownloadAssetsManager>();

    void Start(LocalServer server)
    {
        // They stand in the place of the shipped bundles of the same rank, none of them in the package.
        string resources = string.Join(
            ",",
            Bundles.Select(bundle =>
                $$"""
                    {"identifier": "{{bundle}}", "variants": [{"identifier": "android", "resourceName": "{{bundle}}",
                      "requiredVersion": 1, "serverRelativePath": "{{bundle}}.json", "streamingAssetsPath": ""}]}
                    """
            )
        );
        // The address is joined to the static folder without a separator, so it has to end in a
        // slash. The configuration must be in place before the services start.
        Configure(
            $$$"""{"CoreAssets": {"serverConfig": {"url": "{{{server.Address}}}static/"}, "resources": [{{{resources}}}]}}"""
        );
        StartCore(typeof(AssetsService), typeof(DownloadAssetsManager));
    }

    LocalServer Serve() =>
        LocalServer.Start(
            new()
            {
                DataFolder = Path.Combine(TempFolder, "server"),
                StaticFiles = path =>
                {
                    string bundle = Path.GetFileNameWithoutExtension(path);
                    // Requests may be answered at the same time on other threads, and a list does
                    // not stand concurrent adds.
                    lock (asked)
                        asked.Add(bundle);
                    // The request is noted before this choice, so refused attempts are counted as
                    // well.
                    return bundle == missing
                        ? null
                        : Encoding.UTF8.GetBytes($$"""{"name": "{{bundle}}", "folder": "{{bundle}}"}""");
                },
            }
        );

    [IsolatedFact]
    public void AtStartTheMissingBundlesButTheArenasAreDownloadedAndThenAllAreLoaded()
    {
        using var server = Serve();
        Start(server);
        Assert.False(Manager.CheckAllAssetsDownloaded(ignoreArenaAssets: true));

        int finished = 0;
        (float Progress, int Done, int Total) last = default;
        Manager.StartDownloadingAllAssets(
            () => finished++,
            (progress, done, total) => last = (progress, done, total),
            true
        );
        RunUntil(() => finished > 0);
        // The extra half second gives a second, unwanted finish the time to show up in the count.
        Run(0.5f);
        Assert.Equal(1, finished);
        // Sorting makes the order of the requests irrelevant, while a bundle requested twice would
        // still fail the comparison.
        Assert.Equal(["extras", "parts", "sounds"], asked.Order());
        // The list counts the three it fetches; its last report comes in the frame before the last one lands.
        Assert.Equal(3, last.Total);
        Assert.InRange(last.Done, 2, 3);

        bool loaded = false;
        Manager.StartLoadingAllAssets(() => loaded = true, null);
        RunUntil(() => loaded);
        Assert.True(Manager.isLoaded);
        Assert.All(["parts", "sounds", "extras"], bundle => Assert.NotNull(Manager.GetAssetBundleForID(bundle)));
        Assert.Null(Manager.GetAssetBundleForID("meadow"));

        // An arena picked later comes alone, and the next load takes it without the other arena.
        Assert.False(Manager.CheckAssetDownloaded("meadow"));
        string? arrived = null;
        Manager.StartDownloadingAsset("meadow", bundle => arrived = bundle, null);
        // Starting the arena's download withdraws the loaded state at once, before a frame has
        // run, so another load has to follow.
        Assert.False(Manager.isLoaded);
        RunUntil(() => arrived is not null);
        Assert.Equal("meadow", arrived);
        Assert.True(Manager.CheckAssetDownloaded("meadow"));
        loaded = false;
        Manager.StartLoadingAllAssetsForArena("meadow", () => loaded = true, null);
        RunUntil(() => loaded);
        Assert.NotNull(Manager.GetAssetBundleForID("meadow"));
        Assert.Null(Manager.GetAssetBundleForID("forest"));
        // The list covers the whole test, so neither the first download nor the arena's own one
        // touched the other arena.
        Assert.DoesNotContain("forest", asked);
    }

    [IsolatedFact]
    public void ABundleThatNeverComesEndsTheDownloadThroughItsFailure()
    {
        missing = "sounds";
        using var server = Serve();
        Start(server);
        Assert.False(Manager.CheckAllAssetsDownloaded(ignoreArenaAssets: false));

        bool finished = false,
            failed = false;
        Manager.StartDownloadingAllAssets(() => finished = true, null, false, () => failed = true);
        // Waiting for either callback lets a wrong success end the wait and fail in the next
        // assertion, instead of using up the limit.
        RunUntil(() => failed || finished, limit: 60);
        Assert.True(failed && !finished);
        // Each retry reaches the server again, so the requests for the withheld bundle equal the
        // number of attempts allowed.
        Assert.Equal(DownloadAssetHelper.MaxAttempts, asked.Count(bundle => bundle == "sounds"));
        Assert.Contains(Logged, entry => entry.Message == "Asset bundle sounds could not be downloaded.");
    }
}
