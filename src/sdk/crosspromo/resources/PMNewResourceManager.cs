/*
 * Holds the cache's shared state and the static calls that forward to its single component. The
 * first use of Instance creates the component, and Open reads the index and queues the addresses
 * not downloaded yet. After that, downloads are started by new entries, by demands, by the end of
 * a previous download and by a slow frame counter. cacheOnlyOnDemand limits them to pictures
 * somebody asks for.
 */
using FWSDK;

namespace PMResources;

/// <summary>
/// The SDK's cache of pictures by tag. Pictures from an address are downloaded one at a time, kept as files that a later
/// run finds through the index, and handed out shared, counted by tag. Results arrive only through the two events.
/// </summary>
public partial class PMNewResourceManager : Behaviour
{
    /// <summary>
    /// Counted in OnUpdate calls, not milliseconds. At 60 a second the check comes about every 333
    /// seconds.
    /// </summary>
    public const int WAIT_BEFORE_NEXT_CACHE = 20000;
    const string IndexName = "resourcesInfo";

    static PMNewResourceManager? instance;
    /// <summary>
    /// Empty until Open sets it. File and index paths are built from it, so neither may be used
    /// earlier.
    /// </summary>
    static string resourcesPath = "";

    PMResourcesInfo resourcesInfo = new();
    /// <summary>
    /// Null until a tag is first queued; DownloadNextResource treats that as empty.
    /// </summary>
    List<string>? cachingQueue;
    Dictionary<string, int> numberOfTry = [];
    int frameCounter;
    bool downloadingInProgress;
    /// <summary>
    /// The tag being fetched, which IsResourceInUse exempts so that the finished picture can be
    /// registered.
    /// </summary>
    string? downloadingResource;
    readonly Dictionary<string, object> loadedResources = [];
    /// <summary>
    /// Holds the same tags as loadedResources, with counts of at least 1. Both must be changed
    /// together.
    /// </summary>
    readonly Dictionary<string, int> loadedResourcesSemafor = [];
    /// <summary>
    /// Pictures whose file could not be written. They are not disposed on release.
    /// </summary>
    readonly Dictionary<string, object> resourcesLoadedInMemory = [];
    readonly HashSet<string> loadingByDemand = [];

    public static event PMNAction<object, string>? ResourceLoadedEvent;
    public static event PMNAction<string>? FailToLoadResourceEvent;

    /// <summary>
    /// Assigned only after Create returns. Code run by Open must therefore not go through Instance,
    /// or a second manager would be made.
    /// </summary>
    public static PMNewResourceManager Instance => instance ??= Create();

    public static bool ChacheOnlyOnDemand
    {
        get => Instance.resourcesInfo.cacheOnlyOnDemand;
        set
        {
            Instance.resourcesInfo.cacheOnlyOnDemand = value;
            // Tags may have been waiting with no download running to carry them on, so leaving
            // on-demand mode starts the queue.
            if (!value)
                Instance.DownloadNextResource();
        }
    }

    public static void AddResourceFromInternet(PMNResourceType type, string tag, string url, bool reloadIfExist) =>
        Instance.addResource(type, tag, url, reloadIfExist);

    public static void AddResourceFromEngine(PMNResourceType type, string tag, string resourcePath) =>
        Instance.addResource(type, tag, resourcePath);

    public static void AddResourceAsObject(PMNResourceType type, string tag, object obj) =>
        Instance.addResource(type, tag, obj);

    public static bool IsReourceExist(string tag) => Instance.isReourceExist(tag);

    public static void DeleteResource(string tag) => Instance.deleteResource(tag);

    public static void LoadResource(string tag, bool useFIFO) => Instance.loadResource(tag, useFIFO);

    public static void ReleaseResource(string tag) => Instance.releaseResource(tag);

    public static bool IsResourceLoaded(string tag) => Instance.isResourceLoaded(tag);

    public static bool TryGetLoadedResource(string tag, out object? obj) => Instance.tryGetLoadedResource(tag, out obj);

    static PMNewResourceManager Create()
    {
        var place = PluginManager.Instance?.Owner;
        var owner = SceneObject.Spawn("PMNewResourceManager", place);
        // Without a plugin manager's object to hang under, the new object is persisted on its own.
        if (place is null)
            owner.Persist();
        var manager = owner.Add<PMNewResourceManager>();
        manager.Open();
        return manager;
    }

    void Open()
    {
        resourcesPath = GetResourcesDirectoryPath();
        Directory.CreateDirectory(resourcesPath);
        // With no index the cache starts in on-demand mode. With an index that cannot be read it
        // starts empty and downloads freely.
        if (!File.Exists(IndexPath))
        {
            resourcesInfo = new PMResourcesInfo { cacheOnlyOnDemand = true };
            return;
        }
        if (!DeserializeInfo())
        {
            resourcesInfo = new PMResourcesInfo { cacheOnlyOnDemand = false };
            return;
        }
        foreach (var (tag, resource) in Resources)
        {
            // Address entries are the ones whose picture has not been stored. File entries need no
            // download, and their files are checked only when loaded.
            if (resource.place == PMNResourcePlace.url)
                AddToCachingQueue(tag, 0);
        }
        if (!resourcesInfo.cacheOnlyOnDemand)
            DownloadNextResource();
    }

    static string IndexPath => resourcesPath + "/" + IndexName;

    /// <summary>
    /// Fills in an empty dictionary when the info holds none, so callers need no null check.
    /// </summary>
    Dictionary<string, PMResource> Resources => resourcesInfo.resources ??= [];

    protected override void OnUpdate()
    {
        // Passes on the 20001st call and then starts counting again.
        if (++frameCounter <= WAIT_BEFORE_NEXT_CACHE)
            return;
        frameCounter = 0;
        CanTryNextCache();
    }

    protected override void OnDestroy()
    {
        // Only the current manager clears the field, after which the next use of Instance creates
        // a new one.
        if (instance == this)
            instance = null;
    }

    string GetResourcesDirectoryPath() => PMUtils.PersistentDataPath + PMUtils.DirSeparator + "PMResources";

    static string GetCorrectResourcesPath(string path) => path;

    /// <summary>
    /// A failed write is only logged. The entries in memory stay valid for this run, but a later
    /// run will not find the change.
    /// </summary>
    void SerializeInfo()
    {
        if (!resourcesInfo.Serialize(IndexPath))
            FWLogger.Warning("ERROR WHILE RESOURCES SERIALIZATION");
    }

    bool DeserializeInfo() => resourcesInfo.DeserializeAndLoad(IndexPath);

    /// <summary>
    /// The remote parameter, compared without regard to case, stops just this periodic start.
    /// Demands, new entries and finished downloads still move the queue.
    /// </summary>
    void CanTryNextCache()
    {
        string automatic = PluginManager.GetRemoteParameter("PMNRM_AUTOMATIC_CACHE").ToUpperInvariant();
        if (!resourcesInfo.cacheOnlyOnDemand && automatic != "FALSE")
            DownloadNextResource();
    }

    void OnResourceLoaded(object obj, string tag) => ResourceLoadedEvent?.Invoke(obj, tag);

    void OnFailToLoadResource(string tag) => FailToLoadResourceEvent?.Invoke(tag);
}
