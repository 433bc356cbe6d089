/*
 * Hands resources to callers and takes them back, counting references per tag. loadResource looks
 * first among the loaded objects, then among those kept in memory, and only then goes to the
 * application, the file or the download queue. Its result comes through an event, at once or after
 * a coroutine, whereas tryGetLoadedResource answers directly. A successful load or lookup adds a
 * reference that releaseResource gives back.
 */
using FWSDK;
using Quiverhall.Engine.Ui;

namespace PMResources;

public partial class PMNewResourceManager
{
    void loadResource(string tag, bool useFIFO)
    {
        FWLogger.Info("LoadResource: " + tag);
        if (!Resources.TryGetValue(tag, out var resource))
        {
            FWLogger.Info("DON'T HAVE RESOURCE: " + tag);
            OnFailToLoadResource(tag);
            return;
        }
        if (loadedResources.TryGetValue(tag, out var loaded))
        {
            // The event may be raised before this call returns, so callers need to subscribe
            // first.
            loadedResourcesSemafor[tag]++;
            OnResourceLoaded(loaded, tag);
            return;
        }
        // These pictures have no file to read, so this test has to precede the switch on place.
        if (resourcesLoadedInMemory.TryGetValue(tag, out var kept))
        {
            Hand(tag, kept);
            return;
        }
        switch (resource.place)
        {
            case PMNResourcePlace.engine_resource:
                Hand(tag, FromApplication(resource.path));
                return;
            case PMNResourcePlace.normal_file when resource.type == PMNResourceType.texture:
                StartRoutine(LoadTextureFromFile(tag));
                return;
            case PMNResourcePlace.url:
                // With useFIFO the tag waits behind pictures demanded earlier. Without it, the
                // newest demand goes first.
                if (useFIFO)
                    AddToCachingQueueAsDemandResource(tag);
                else
                    MoveToStartOfCachingQueue(tag);
                // Marks the tag so that the finished download is announced and not just stored.
                // The call below does nothing while another download runs, and that one's end
                // carries the queue on.
                loadingByDemand.Add(tag);
                DownloadNextResource();
                return;
            // Reached, for example, by a file entry whose type is not texture.
            default:
                FWLogger.Info("PMNewResourceManager CAN'T LOAD RESOURCE " + tag);
                OnFailToLoadResource(tag);
                return;
        }
    }

    /// <summary>A found object enters the loaded set with one reference and is announced; a missing one fails.</summary>
    void Hand(string tag, object? obj)
    {
        if (obj is null)
        {
            OnFailToLoadResource(tag);
            return;
        }
        // Object and count are stored before the event, so a handler may release the tag straight
        // away.
        loadedResources[tag] = obj;
        loadedResourcesSemafor[tag] = 1;
        OnResourceLoaded(obj, tag);
    }

    static object? FromApplication(string path) => Catalog.Find<object>(path);

    IEnumerator<Wait> LoadTextureFromFile(string tag)
    {
        string path = Resources.TryGetValue(tag, out var resource) ? FilePathOf(resource) : "";
        FWLogger.Info("file://" + path);
        if (resource is null || !File.Exists(path))
        {
            OnFailToLoadResource(tag);
            yield break;
        }
        byte[]? bytes = null;
        bool read = false;
        // The file is read off the main routine, which waits for the flag. If bytes is still null
        // by then, decoding gives null and the load fails.
        Background.Run(() => bytes = File.ReadAllBytes(path), _ => read = true);
        yield return Wait.Until(() => read);
        if (LoadWwwTextureIgnoreHalfRes(bytes) is not { } texture)
        {
            OnFailToLoadResource(tag);
            yield break;
        }
        // Another request for the tag may have finished during the wait. Its references must stay
        // counted, so the count goes on instead of restarting at 1.
        if (loadedResources.ContainsKey(tag))
            loadedResourcesSemafor[tag]++;
        else
            loadedResourcesSemafor[tag] = 1;
        loadedResources[tag] = texture;
        OnResourceLoaded(texture, tag);
    }

    /// <summary>Pictures stay readable, because the cache writes them again as files.</summary>
    static Texture? LoadWwwTextureIgnoreHalfRes(byte[]? received) => received is null ? null : Texture.Decode(received);

    /// <summary>
    /// A count of 2 drops to 1 and the object stays; from 1 it drops to 0 and the object leaves the
    /// loaded set. An unknown tag is ignored.
    /// </summary>
    void releaseResource(string tag)
    {
        if (!loadedResources.TryGetValue(tag, out var loaded))
            return;
        if (--loadedResourcesSemafor[tag] >= 1)
            return;
        loadedResources.Remove(tag);
        loadedResourcesSemafor.Remove(tag);
        // An object kept in memory must survive, because loadResource will hand out that same one
        // again.
        if (!resourcesLoadedInMemory.ContainsKey(tag) && loaded is IDisposable disposable)
            disposable.Dispose();
    }

    /// <summary>
    /// On true the caller holds a reference and must release it. Nothing is announced or
    /// downloaded: a file or address entry that is not loaded yet gives false.
    /// </summary>
    bool tryGetLoadedResource(string tag, out object? obj)
    {
        obj = null;
        if (!Resources.TryGetValue(tag, out var resource))
        {
            FWLogger.Info("PMNewResourcesManager DON'T HAVE RESOURCE " + tag);
            return false;
        }
        if (loadedResources.TryGetValue(tag, out obj))
        {
            loadedResourcesSemafor[tag]++;
            return true;
        }
        if (resource.place != PMNResourcePlace.engine_resource || FromApplication(resource.path) is not { } found)
            return false;
        loadedResources[tag] = found;
        loadedResourcesSemafor[tag] = 1;
        obj = found;
        return true;
    }
}
