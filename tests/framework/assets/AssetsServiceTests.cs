/*
 * Checks where the assets service gets a bundle from: files shipped with the game, the cache, an
 * older cache location or a server. Tests set up one variant with Start, put files and their
 * versions in the data folder with Plant, and load through Load, which waits for the request to
 * finish. A local server stands at the other end of downloads. A second class checks how
 * downloader status codes are translated.
 */
using System.Text;
using Keystane;
using Keystane.Assets;
using Keystane.Web;
using Quiverhall.Server;

namespace Quiverhall.Framework.Tests;

public class AssetsServiceTests : FrameworkTest
{
    /// <summary>
    /// A bundle here is a small JSON file naming a folder; its scenes are then found in the catalog
    /// under that folder, as with Maps/Scenes/Meadow.
    /// </summary>
    const string Manifest = """{"name": "maps", "folder": "Maps"}""";
    /// <summary>
    /// The cache path is made of the resource identifier and the variant identifier.
    /// </summary>
    const string Cached = "AssetBundles/maps/hd";

    public AssetsServiceTests() =>
        Catalog.Replace<IEnumerable<SceneObject>>("Maps/Scenes/Meadow", () => [new("grass")]);

    static AssetsService Assets => Core.Require<AssetsService>();

    [IsolatedFact]
    public void AShippedBundleLoadsOnceAndBringsItsScenes()
    {
        Catalog.Replace("StreamingAssets/maps", () => new EmbeddedFile("maps.json", Encoding.UTF8.GetBytes(Manifest)));
        // The shipped version equals the requiredVersion of 2 that Start writes, so the shipped
        // file will do.
        Start(""" "streamingAssetsPath": "maps.json", "versionInStreamingAssets": 2 """);
        // With neither a variant named nor a default added, there is nothing to choose by, and the
        // call throws.
        Assert.Throws<ArgumentException>(() => Assets.LoadBundle("maps"));
        Assets.AddDefaultVariant("hd");

        var bundle = Load().Bundle;

        Assert.Equal(["Maps/Scenes/Meadow"], bundle?.ScenePaths);
        Assert.Equal("grass", Scenes.Load("Meadow").Roots[0].Name);
        // The default variant now fills in "hd". The bundle is there without waiting, as it is
        // already loaded.
        Assert.Same(bundle, Assets.LoadBundle("maps").Bundle);
    }

    [IsolatedFact]
    public void AFileFromTheOldCacheReplacesAnOutdatedOne()
    {
        Start(""" "serverRelativePath": "/old/maps" """);
        // Two files compete: version 1 at the current path, whose text is no manifest, and version
        // 2 at the path made from serverRelativePath. The required version is 2, so a load
        // succeeds only if the second is used; this test starts no server.
        Plant(Cached, "outdated", version: 1);
        Plant("AssetBundles/old/maps", Manifest, version: 2);
        Assert.False(Assets.IsBundleUpToDate("maps", "hd"));

        Assert.True(Load().IsSuccessful);

        Assert.True(Assets.IsBundleUpToDate("maps", "hd"));
        // A record cut off in the middle of its JSON must count as out of date and not throw.
        Files.Write(Files.InDataFolder(Cached + ".meta"), "{\"vers");
        Assert.False(Assets.IsBundleUpToDate("maps", "hd"));
    }

    [IsolatedFact]
    public void ADownloadIsCachedAndAFailedOneLeavesNothingBehind()
    {
        byte[]? served = null;
        using var server = LocalServer.Start(
            new() { DataFolder = Path.Combine(TempFolder, "server"), StaticFiles = _ => served }
        );
        Configure($$$"""{"CoreAssets": {"serverConfig": {"url": "{{{server.Address}}}static/"} }}""");
        Start(""" "serverRelativePath": "maps.json" """);
        ExpectError("Loading asset bundle finished with an error");
        Plant(Cached, "outdated", version: 1);

        Assert.Equal(AssetsRequestStatusCode.BadWebRequest, Load().StatusCode);
        // The outdated copy is not used as a fallback. It goes too, along with the folders that
        // held it.
        Assert.False(Directory.Exists(Files.InDataFolder("AssetBundles")));

        served = Encoding.UTF8.GetBytes(Manifest);
        // Unloading makes the next load open the bundle again instead of returning the one in
        // memory. As the server then has nothing to give, success shows that the file came from
        // the cache.
        Load().Bundle?.Unload();
        served = null;
        Assert.True(Load().IsSuccessful);
    }

    [IsolatedFact]
    public void ABundleIsFetchedAheadFromTheOldCacheOrTheServerAndCanBeDeleted()
    {
        using var server = LocalServer.Start(
            new()
            {
                DataFolder = Path.Combine(TempFolder, "server"),
                StaticFiles = _ => Encoding.UTF8.GetBytes(Manifest),
            }
        );
        Configure($$$"""{"CoreAssets": {"serverConfig": {"url": "{{{server.Address}}}static/"} }}""");
        Start(""" "serverRelativePath": "/old/maps" """);
        Assets.AddDefaultVariant("hd");
        Plant("AssetBundles/old/maps", Manifest, version: 2);
        List<string> calls = [];
        void Fetch() =>
            Assets.DownloadBundle(
                "maps",
                progress => calls.Add($"progress {progress}"),
                request => calls.Add(request is null ? "moved" : "downloaded"),
                _ => calls.Add("failed")
            );

        Fetch();
        Assert.Equal(["progress 1", "moved"], calls);
        // The bundle is now up to date, so a second fetch reports nothing and the count stays at
        // 2.
        Fetch();
        Assert.Equal(2, calls.Count);

        // No variant is named, so the default "hd" decides which file goes.
        Assets.DeleteCachedBundle("maps");
        Assert.False(Assets.IsBundleUpToDate("maps"));
        Assert.False(Directory.Exists(Files.InDataFolder("AssetBundles/maps")));
        Assets.DownloadBundle("maps");
        // This download has no callbacks, so the test waits for the cache itself to become up to
        // date.
        RunUntil(() => Assets.IsBundleUpToDate("maps", "hd"));
        Assert.True(Cache.ContainsFile(Cached));
    }

    /// <summary>
    /// The cases leave the cache by the resource, by the variant (relative, absolute or a bare
    /// "..") and by the server path. For example, AssetBundles followed by "/../saves" leads to the
    /// saves file planted in the data folder.
    /// </summary>
    [IsolatedTheory]
    [InlineData("../saves", "hd", "")]
    [InlineData("maps", "../../saves", "")]
    [InlineData("maps", "/etc/saves", "")]
    [InlineData("maps", "..", "")]
    [InlineData("maps", "hd", "/../saves")]
    public void APathThatLeavesTheCacheIsRefused(string resource, string variant, string serverPath)
    {
        Start($""" "serverRelativePath": "{serverPath}" """, resource, variant);
        Plant("saves", Manifest, version: 2);

        Assert.Contains(
            "inside the bundle cache",
            Assert.Throws<ArgumentException>(() => Assets.LoadBundle(resource, variant)).Message
        );
        // Refusal must come before any file is moved or deleted, so the planted file is still
        // there.
        Assert.True(Cache.ContainsFile("saves"));
    }

    static void Plant(string path, string text, uint version)
    {
        // The version is kept in a file of its own beside the data, so both are needed: with a
        // requiredVersion of 2, a planted 2 counts as up to date and a 1 does not.
        Files.Write(Files.InDataFolder(path), text);
        Cache.CreateFileMeta(path, version);
    }

    void Start(string settings, string resource = "maps", string variant = "hd")
    {
        // The settings are spliced in as bare JSON members after requiredVersion, so a caller
        // passes them without braces or a leading comma.
        Configure(
            $$"""
            {"CoreAssets": {"resources": [{"identifier": "{{resource}}", "variants": [
              {"identifier": "{{variant}}", "resourceName": "maps", "requiredVersion": 2, {{settings}} }
            ]}]} }
            """
        );
        StartCore(typeof(AssetsService));
    }

    BundleRequest Load()
    {
        var request = Assets.LoadBundle("maps", "hd");
        // A request may need several frames, so its result is read only once it is done.
        RunUntil(() => request.IsDone);
        return request;
    }
}

/// <summary>
/// Status codes are plain integers, which lets the test pass 300, a number that neither side knows.
/// </summary>
public class AssetsRequestStatusCodeTests
{
    [Theory]
    [InlineData(FileDownloaderStatusCode.Success, AssetsRequestStatusCode.Success)]
    [InlineData(FileDownloaderStatusCode.FileAlreadyExist, AssetsRequestStatusCode.BundleSaveFailed)]
    [InlineData(FileDownloaderStatusCode.NoSpaceOnDisk, AssetsRequestStatusCode.NoSpaceOnDisk)]
    [InlineData(FileDownloaderStatusCode.BadWebRequest, AssetsRequestStatusCode.BadWebRequest)]
    [InlineData(FileDownloaderStatusCode.ServerError, AssetsRequestStatusCode.ServerError)]
    [InlineData(300, AssetsRequestStatusCode.UnknownError)]
    public void ADownloaderStatusIsTranslatedAndOnlyKnownOnesHaveAText(int downloader, int expected)
    {
        // Most codes go to their namesake, but FileAlreadyExist becomes BundleSaveFailed, and an
        // unknown number becomes UnknownError. The translated code has a message, while the raw
        // 300 has none.
        Assert.Equal(expected, AssetsRequestStatusCode.AnalyzeFileDownloaderStatusCode(downloader));
        Assert.NotNull(AssetsRequestStatusCode.GetMessage(expected));
        Assert.Null(AssetsRequestStatusCode.GetMessage(300));
    }
}
