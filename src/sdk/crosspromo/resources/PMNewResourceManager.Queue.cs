/*
 * Decides which picture is downloaded next and runs one download at a time. DownloadNextResource
 * takes the head of the queue and starts DownloadResource, which stores the picture or puts the
 * tag back with a higher count, and GoOn then decides whether to continue. numberOfTry holds the
 * failed attempts of queued tags, and loadingByDemand marks those a caller waits for. Demanded
 * tags have count 0 and stand in front, an order that the insert methods keep and GoOn relies on.
 */
using FWSDK;
using Quiverhall.Engine.Ui;

namespace PMResources;

/// <summary>The download queue: ordered by failed attempts, with the pictures that callers wait for in front.</summary>
public partial class PMNewResourceManager
{
    List<string> Queue => cachingQueue ??= CreateQueue();

    List<string> CreateQueue()
    {
        numberOfTry = [];
        return [];
    }

    void AddToCachingQueue(string tag) => AddToCachingQueue(tag, 0);

    /// <summary>
    /// Needs the tag to be registered already, since its type is looked up. Unknown tags and types
    /// other than texture are logged and left out.
    /// </summary>
    void AddToCachingQueue(string tag, int tryCount)
    {
        if (!Resources.TryGetValue(tag, out var resource) || resource.type != PMNResourceType.texture)
        {
            FWLogger.Info("PMNewResourcesManager RESOURCE " + tag + " HAVE TYPE NOT SUPPORTED TO DOWNLOAD");
            return;
        }
        int at = 0;
        for (int i = Queue.Count - 1; i >= 0; i--)
        {
            // Searches from the back for an entry with no more failures than the new one and
            // inserts behind it. With counts 0, 0, 1, 3, a new count of 1 lands at index 3 and a
            // new 0 at index 2. A queued tag without a count is taken as 0.
            if (numberOfTry.TryAdd(Queue[i], 0) || numberOfTry[Queue[i]] <= tryCount)
            {
                at = i + 1;
                break;
            }
        }
        Queue.Insert(at, tag);
        numberOfTry[tag] = tryCount;
    }

    void AddToCachingQueueAsDemandResource(string tag)
    {
        Queue.Remove(tag);
        // Finds the end of the demanded group. If A is demanded and B and C are not, D joins as A,
        // D, B, C; if all are demanded, it goes last.
        int at = Queue.FindIndex(queued => !loadingByDemand.Contains(queued));
        Queue.Insert(at < 0 ? Queue.Count : at, tag);
        numberOfTry[tag] = 0;
    }

    void MoveToStartOfCachingQueue(string tag)
    {
        Queue.Remove(tag);
        Queue.Insert(0, tag);
        // Earlier failures are forgotten, so that tags added later do not slip in ahead.
        numberOfTry[tag] = 0;
    }

    void RemoveFromCachingQueue(string tag)
    {
        Queue.Remove(tag);
        numberOfTry.Remove(tag);
    }

    /// <summary>
    /// Copies what the download needs, so a later change to the entry does not affect the running
    /// job. It throws for an unregistered tag, which DownloadNextResource rules out first.
    /// </summary>
    PMDownloadedResource PrepareResource(string tag, int tryCount)
    {
        var resource = Resources[tag];
        return new PMDownloadedResource(resource.type, tag, resource.path, tryCount);
    }

    void StartAutomaticCaching() => DownloadNextResource();

    void StopAutomaticCaching() { }

    /// <summary>
    /// Does not look at cacheOnlyOnDemand; callers check that where it matters, and a demanded load
    /// starts regardless.
    /// </summary>
    void DownloadNextResource()
    {
        if (cachingQueue is not { Count: > 0 } || downloadingInProgress)
            return;
        string tag = cachingQueue[0];
        // Read before the count is removed below. The job carries it on, so that a failure can add
        // one to it.
        int tryCount = numberOfTry.GetValueOrDefault(tag);
        cachingQueue.RemoveAt(0);
        numberOfTry.Remove(tag);
        if (!Resources.ContainsKey(tag))
        {
            DownloadNextResource();
            return;
        }
        StartRoutine(DownloadResource(PrepareResource(tag, tryCount)));
    }

    IEnumerator<Wait> DownloadResource(PMDownloadedResource job)
    {
        // Set before the first yield, so that DownloadNextResource refuses a second download while
        // this one waits.
        downloadingInProgress = true;
        downloadingResource = job.tag;
        var request = Http.Get(job.url);
        FWLogger.Info("PMNewResourcesManager START DOWNLOAD RESOURCE " + job.tag);
        yield return request;
        // Bytes that cannot be decoded are treated like a failed request.
        Texture? texture = request.Succeeded ? LoadWwwTextureIgnoreHalfRes(request.Bytes) : null;
        if (texture is null)
        {
            ClearDownload();
            EngineLog.Warning("PMNewResourcesManager WARNING DOWNLOAD RESOURCE " + job.tag);
            ResourceDownloadFail(job);
            yield break;
        }
        // Must run while downloadingResource still names the tag, or a loaded one would be refused
        // as in use. It replaces the address entry by a file entry and drops the tag from the
        // queue if it was demanded again meanwhile.
        addResource(job.type, job.tag, texture);
        if (loadingByDemand.Contains(job.tag))
        {
            loadedResources[job.tag] = texture;
            loadedResourcesSemafor[job.tag] = 1;
        }
        // Cleared before completion is reported, because GoOn could not start the next download
        // otherwise.
        ClearDownload();
        ResourceDownloadComplete(job, texture);
    }

    void ClearDownload()
    {
        downloadingInProgress = false;
        downloadingResource = null;
    }

    void ResourceDownloadComplete(PMDownloadedResource job, Texture texture)
    {
        FWLogger.Info("ResourceDownloadComplete: " + job.tag + " - " + job.url);
        if (loadingByDemand.Remove(job.tag))
        {
            if (loadedResources.TryGetValue(job.tag, out var loaded))
                OnResourceLoaded(loaded, job.tag);
            else
                OnFailToLoadResource(job.tag);
        }
        GoOn();
    }

    /// <summary>Failures are retried without limit, each behind the pictures that have failed less often.</summary>
    void ResourceDownloadFail(PMDownloadedResource job)
    {
        // The waiting caller hears of the failure at once, and the retry below runs as ordinary
        // caching.
        if (loadingByDemand.Remove(job.tag))
            OnFailToLoadResource(job.tag);
        // A tag deleted during the download is no longer registered and is not queued again.
        AddToCachingQueue(job.tag, job.tryCount + 1);
        GoOn();
    }

    void GoOn()
    {
        // In on-demand mode the head alone needs checking, because demanded tags stand in front.
        if (!resourcesInfo.cacheOnlyOnDemand || cachingQueue is [var head, ..] && loadingByDemand.Contains(head))
            DownloadNextResource();
    }
}
