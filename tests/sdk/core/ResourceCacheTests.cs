/*
 * Checks the resource cache, which registers pictures by tag, loads them on request, counts their
 * users and keeps files and an index in a folder on disk. Results arrive as events, collected in
 * one list. Several tests read the index with a fresh PMResourcesInfo, as a later run would.
 */
using PMResources;
using Quiverhall.Engine.Ui;

namespace FWSDK.Tests;

public sealed class ResourceCacheTests : SdkCoreTest
{
    readonly List<string> heard = [];

    public ResourceCacheTests()
    {
        Downloads["pictures/red.png"] = Texture.Solid(Color.Hex(0xE5533D)).EncodePng();
        // Notes whether the loaded object is a texture, so a load that yields something else shows
        // up as False.
        PMNewResourceManager.ResourceLoadedEvent += (loaded, tag) => heard.Add($"loaded {tag} {loaded is Texture}");
        PMNewResourceManager.FailToLoadResourceEvent += tag => heard.Add($"failed {tag}");
    }

    static string Picture => SdkAddresses.Host + "/static/pictures/red.png";

    static string CacheFolder => Path.Combine(Files.DataFolder, "PMResources");

    [IsolatedFact]
    public void APictureIsDownloadedOnDemandSharedByCountAndFoundOnDiskByTheNextRun()
    {
        StartServer();
        StartSdk();
        // Registering alone must not download, so a second passes without an event before the
        // first load.
        PMNewResourceManager.AddResourceFromInternet(PMNResourceType.texture, "offer", Picture, false);
        Run(1);
        Assert.Empty(heard);

        PMNewResourceManager.LoadResource("offer", true);
        RunUntil(() => heard.Count == 1);
        // A second load of a picture in memory answers within the call, as no frame runs before
        // the check. Two loads need two releases: after the first the picture is still loaded,
        // after the second it is gone.
        PMNewResourceManager.LoadResource("offer", true);
        PMNewResourceManager.ReleaseResource("offer");
        Assert.True(PMNewResourceManager.IsResourceLoaded("offer"));
        PMNewResourceManager.ReleaseResource("offer");
        Assert.False(PMNewResourceManager.IsResourceLoaded("offer"));
        Assert.Equal(["loaded offer True", "loaded offer True"], heard);

        var index = new PMResourcesInfo();
        Assert.True(index.DeserializeAndLoad(Path.Combine(CacheFolder, "resourcesInfo")));
        Assert.Equal(PMNResourcePlace.normal_file, index.resources?["offer"].place);
        Assert.True(File.Exists(Path.Combine(CacheFolder, "offer")));
    }

    [IsolatedFact]
    public void ATagFromDownloadedDataCannotLeaveTheCacheOrOverwriteItsIndex()
    {
        StartSdk();
        var picture = Texture.Solid(Color.Hex(0x3D9BE9));
        // Tags that are awkward as file names: one climbs a folder, one equals the name of the
        // index, and "a/b" would share a file with "a%2Fb" if just the slash were escaped.
        string[] tags = ["../escaped", "resourcesInfo", "a/b", "a%2Fb", "plain_tag-1.png"];
        foreach (string tag in tags)
            PMNewResourceManager.AddResourceAsObject(PMNResourceType.texture, tag, picture);

        var written = Directory.GetFiles(CacheFolder).Select(Path.GetFileName).ToHashSet();
        Assert.False(File.Exists(Path.Combine(Files.DataFolder, "escaped")));
        Assert.Contains("plain_tag-1.png", written);
        // Five tags and the index make six files, so no two tags share one and none has replaced
        // the index.
        Assert.Equal(tags.Length + 1, written.Count);
        var index = new PMResourcesInfo();
        Assert.True(index.DeserializeAndLoad(Path.Combine(CacheFolder, "resourcesInfo")));
        // The index keeps the tags as given, whatever the file names; both sides are sorted
        // because the order of keys is not under test.
        Assert.Equal(tags.Order(), index.resources?.Keys.Order());

        foreach (string tag in tags)
            PMNewResourceManager.LoadResource(tag, true);
        RunUntil(() => heard.Count == tags.Length);
        Assert.All(heard, line => Assert.EndsWith(" True", line));
    }

    [IsolatedFact]
    public void APictureWhoseFileHasGoneIsDownloadedAgain()
    {
        StartServer();
        StartSdk();
        PMNewResourceManager.AddResourceFromInternet(PMNResourceType.texture, "banner", Picture, false);
        PMNewResourceManager.LoadResource("banner", false);
        RunUntil(() => heard.Count == 1);
        // Drops the copy in memory, so that the next load has to turn to the disk, where the file
        // is then deleted although the index still lists it.
        PMNewResourceManager.ReleaseResource("banner");
        File.Delete(Path.Combine(CacheFolder, "banner"));

        PMNewResourceManager.AddResourceFromInternet(PMNResourceType.texture, "banner", Picture, false);
        PMNewResourceManager.LoadResource("banner", false);
        RunUntil(() => heard.Count == 2);

        Assert.Equal(["loaded banner True", "loaded banner True"], heard);
        Assert.True(File.Exists(Path.Combine(CacheFolder, "banner")));
    }

    [IsolatedFact]
    public void AnIndexOfAnotherVersionReadsAsEmptyAndABrokenOneFails()
    {
        string path = Path.Combine(TempFolder, "index");
        var index = new PMResourcesInfo();
        // The first line is the on-demand flag, the second the version, the third the number of
        // entries, followed by four lines for each. With version 1 the flag is still read but the
        // entry is dropped.
        File.WriteAllLines(path, ["1", "version 1", "1", "a", "0", "1", "/a"]);
        Assert.True(index.DeserializeAndLoad(path));
        Assert.True(index.cacheOnlyOnDemand);
        Assert.Empty(index.resources ?? []);

        // Announces two entries but holds one, so reading runs out of lines and returns false.
        File.WriteAllLines(path, ["0", "version 2", "2", "a", "0", "1", "/a"]);
        ExpectError("Exception during deserialize and load");
        Assert.False(index.DeserializeAndLoad(path));
    }
}
