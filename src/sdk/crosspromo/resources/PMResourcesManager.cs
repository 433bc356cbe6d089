/*
 * Keeps textures in two dictionaries, one for each group, and fills them from a web download or
 * from the application's catalog. The static methods are the entry points and go through Instance,
 * which creates the component on demand, to an instance method of similar name. A load hands
 * nothing back: it raises a static event, after which the caller fetches the texture by its tag
 * with GetResource. A tag already held is reported as loaded without a new load. Textures from the
 * catalog are also recorded in resourcesFromAssets, and the clearing methods keep that set in step
 * with the groups.
 */
using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>The two groups of textures that the older resource manager keeps.</summary>
public enum PMResourceType
{
    bubbles = 0,
    resources = 1,
}

public delegate void ResourceLoaded(PMResourceType type, string tag);

/// <summary>
/// The SDK's simpler holder of textures by tag, apart from the downloaded-resource cache: loaded from an address or from
/// the application's own resources, with no disk cache and no counting. Results come through the three events.
/// </summary>
public sealed class PMResourcesManager : Behaviour
{
    static PMResourcesManager? instance;

    /// <summary>
    /// Null until Group first needs the dictionary, so code that reads the field directly, as the
    /// clear-all methods do, has to allow for null.
    /// </summary>
    Dictionary<string, Texture>? bubbleIcons;
    Dictionary<string, Texture>? resources;
    /// <summary>
    /// Filled by tryLoadResourceFromPath and emptied as tags are cleared; downloaded textures are
    /// not entered here.
    /// </summary>
    readonly HashSet<Texture> resourcesFromAssets = [];

    /// <summary>
    /// The events are static, so a handler stays attached when the manager object is replaced,
    /// until it is removed.
    /// </summary>
    public static event ResourceLoaded? PMResorcesLoadedEvent;
    /// <summary>
    /// Raised when the request fails and equally when the received bytes do not decode to a
    /// texture.
    /// </summary>
    public static event ResourceLoaded? FailToLoadUrlPMResourceEvent;
    public static event ResourceLoaded? FailToLoadPMResourceEvent;

    /// <summary>
    /// A manager that is no longer alive is replaced at the next use. The replacement starts with
    /// empty groups, so tags loaded earlier have to be loaded again.
    /// </summary>
    public static PMResourcesManager Instance => instance is { } live && live.IsAlive() ? live : instance = Create();

    static PMResourcesManager Create()
    {
        var created = SceneObject.Spawn("PMResourcesManager").Add(new PMResourcesManager());
        if (PlatformPluginManager.instance is { } platform)
            created.Owner.SetParent(platform.Owner);
        return created;
    }

    public static Texture? GetResource(string tag) => GetResource(PMResourceType.resources, tag);

    /// <summary>
    /// A value outside the enum gives null without touching Instance, so it does not create a
    /// manager.
    /// </summary>
    public static Texture? GetResource(PMResourceType type, string tag) =>
        type switch
        {
            PMResourceType.bubbles => Instance.getBubbleIcon(tag),
            PMResourceType.resources => Instance.getStandardResource(tag),
            _ => null,
        };

    public static bool HaveResource(string tag) => HaveResource(PMResourceType.resources, tag);

    public static bool HaveResource(PMResourceType type, string tag) =>
        type switch
        {
            PMResourceType.bubbles => Instance.haveBubbleIcon(tag),
            PMResourceType.resources => Instance.haveStandardResource(tag),
            _ => false,
        };

    public static void ClearResource(string tag) => ClearResource(PMResourceType.resources, tag);

    public static void ClearResource(PMResourceType type, string tag)
    {
        if (type == PMResourceType.bubbles)
            Instance.clearBubbleResource(tag);
        else if (type == PMResourceType.resources)
            Instance.clearStandardResource(tag);
    }

    public static void ClearResources(PMResourceType type)
    {
        if (type == PMResourceType.bubbles)
            Instance.clearBubbleResources();
        else if (type == PMResourceType.resources)
            Instance.clearStandardResources();
    }

    public static void ClearResources() => Instance.clearResources();

    public static void TryLoadResourceFromUrl(string tag, string url) =>
        TryLoadResourceFromUrl(PMResourceType.resources, tag, url);

    public static void TryLoadResourceFromUrl(PMResourceType type, string tag, string url) =>
        Instance.tryLoadResourceFromUrl(type, tag, url);

    public static void TryLoadResourceFromPath(string tag, string path) =>
        TryLoadResourceFromPath(PMResourceType.resources, tag, path);

    public static void TryLoadResourceFromPath(PMResourceType type, string tag, string path) =>
        Instance.tryLoadResourceFromPath(type, tag, path);

    /// <summary>
    /// Creates the dictionary on first use, which lets lookups run before anything was loaded. Any
    /// value other than bubbles selects the resources group.
    /// </summary>
    Dictionary<string, Texture> Group(PMResourceType type) =>
        type == PMResourceType.bubbles ? bubbleIcons ??= [] : resources ??= [];

    public Texture? getBubbleIcon(string tag) => Group(PMResourceType.bubbles).GetValueOrDefault(tag);

    public Texture? getStandardResource(string tag) => Group(PMResourceType.resources).GetValueOrDefault(tag);

    public bool haveBubbleIcon(string tag) => Group(PMResourceType.bubbles).ContainsKey(tag);

    public bool haveStandardResource(string tag) => Group(PMResourceType.resources).ContainsKey(tag);

    public void clearBubbleResource(string tag) => Clear(Group(PMResourceType.bubbles), tag);

    public void clearStandardResource(string tag) => Clear(Group(PMResourceType.resources), tag);

    public void clearBubbleResources() => ClearAll(bubbleIcons);

    public void clearStandardResources() => ClearAll(resources);

    public void clearResources()
    {
        clearBubbleResources();
        clearStandardResources();
    }

    /// <summary>A texture of the application's own resources is only forgotten; a downloaded one is let go.</summary>
    void Clear(Dictionary<string, Texture> group, string tag)
    {
        // Remove hands back the stored texture, which is needed to drop its entry in the asset set
        // as well; an unknown tag changes nothing.
        if (group.Remove(tag, out var texture))
            resourcesFromAssets.Remove(texture);
    }

    void ClearAll(Dictionary<string, Texture>? group)
    {
        // A group that was never used has no dictionary and nothing to clear.
        if (group is null)
            return;
        // The keys are copied first because Clear removes entries from the dictionary being
        // walked.
        foreach (string tag in group.Keys.ToList())
            Clear(group, tag);
    }

    /// <summary>Whether a texture is held as one of the application's own, which this manager never lets go.</summary>
    public bool IsFromAssets(Texture texture) => resourcesFromAssets.Contains(texture);

    public void tryLoadResourceFromUrl(PMResourceType type, string tag, string url)
    {
        // A held tag is reported before this call returns, so a listener has to subscribe
        // beforehand. The address is then ignored, even if it differs from the one the texture
        // came from.
        if (Group(type).ContainsKey(tag))
            OnResourcesLoaded(type, tag);
        else
            StartRoutine(LoadResource(type, tag, url));
    }

    /// <summary>The first of two downloads of one tag keeps its place; the second is reported loaded all the same.</summary>
    public IEnumerator<Wait> LoadResource(PMResourceType type, string tag, string url)
    {
        var request = Http.Get(url);
        FWLogger.Info("DOwnload icon=" + url);
        // Clearing the tag during this wait does not cancel the download; the texture is still
        // added under the tag afterwards.
        yield return request;
        if (request.Succeeded && Texture.Decode(request.Bytes) is { } texture)
        {
            Group(type).TryAdd(tag, texture);
            OnResourcesLoaded(type, tag);
            yield break;
        }
        EngineLog.Warning("WARNING PMResourcesManager : problem with connections");
        OnFailToLoadUrlResource(type, tag);
    }

    /// <summary>The path must name a texture of the application; any other kind of resource is the caller's error.</summary>
    public void tryLoadResourceFromPath(PMResourceType type, string tag, string path)
    {
        if (Group(type).ContainsKey(tag))
        {
            OnResourcesLoaded(type, tag);
            return;
        }
        // The lookup runs within the call, so both success and failure are reported before it
        // returns.
        if (Catalog.Find<object>(path) is not { } found)
        {
            OnFailToLoadResource(type, tag);
            return;
        }
        // A sprite is converted, so the group holds a texture in either case. The exception leaves
        // the group unchanged and raises no event.
        var texture = found switch
        {
            Texture plain => plain,
            Sprite sprite => sprite.ToTexture(),
            _ => throw new InvalidCastException($"\"{path}\" is not a texture"),
        };
        // The texture is stored before the event is raised, so a handler can fetch it by its tag
        // at once.
        Group(type)[tag] = texture;
        resourcesFromAssets.Add(texture);
        OnResourcesLoaded(type, tag);
    }

    public void OnResourcesLoaded(PMResourceType type, string tag) => PMResorcesLoadedEvent?.Invoke(type, tag);

    public void OnFailToLoadUrlResource(PMResourceType type, string tag) =>
        FailToLoadUrlPMResourceEvent?.Invoke(type, tag);

    public void OnFailToLoadResource(PMResourceType type, string tag) => FailToLoadPMResourceEvent?.Invoke(type, tag);
}
