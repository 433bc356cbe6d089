/*
 * Keeps the register of tags and where each resource is found: inside the application, in a file
 * or at an address. The three addResource forms refuse a tag in use, clear away any earlier entry
 * through deleteResource, register the new one and write the index. Address entries also enter the
 * download queue, whose finished pictures come back through the object form and become file
 * entries. A picture that cannot be written stays in memory under its file entry.
 */
using FWSDK;
using Quiverhall.Engine.Ui;

namespace PMResources;

public partial class PMNewResourceManager
{
    bool isReourceExist(string tag) => Resources.ContainsKey(tag);

    bool isResourceLoaded(string tag) => loadedResources.ContainsKey(tag);

    /// <summary>A picture that is being downloaded is not yet in anybody's hands.</summary>
    bool IsResourceInUse(string tag) => downloadingResource != tag && loadedResources.ContainsKey(tag);

    /// <summary>
    /// Entry paths begin with "/", because the two parts are joined without a separator.
    /// </summary>
    static string FilePathOf(PMResource resource) => resourcesPath + resource.path;

    /// <summary>
    /// Replacing a loaded object would pull it from under its holders, so they have to release it
    /// first. An unregistered tag is never refused.
    /// </summary>
    bool RefusedInUse(string tag)
    {
        if (!isReourceExist(tag) || !IsResourceInUse(tag))
            return false;
        FWLogger.Info("PMNewResourcesManager RESOURCE " + tag + " IS IN USE, ADDING RESOURCE IMPOSSIBLE");
        return true;
    }

    void addResource(PMNResourceType type, string tag, string resourcePath)
    {
        if (RefusedInUse(tag))
            return;
        // Removes the old entry's file, memory copy or place in the queue, which would be orphaned
        // if the entry were just overwritten.
        if (isReourceExist(tag))
            deleteResource(tag);
        Resources[tag] = new PMResource(type, PMNResourcePlace.engine_resource, resourcePath);
        SerializeInfo();
    }

    /// <summary>A stored picture is downloaded again when its file has gone missing.</summary>
    void addResource(PMNResourceType type, string tag, string url, bool reloadIfExist)
    {
        if (RefusedInUse(tag))
            return;
        // Without reloadIfExist, a stored picture is kept even if the address differs. When
        // neither file nor memory copy is left, the code goes on and queues it anew.
        if (Resources.TryGetValue(tag, out var known) && known.place == PMNResourcePlace.normal_file && !reloadIfExist)
        {
            if (resourcesLoadedInMemory.ContainsKey(tag) || File.Exists(FilePathOf(known)))
            {
                FWLogger.Info("PMNewResourcesManager RESOURCE " + tag + " IS EXIST AND NO NEED TO DOWNLOAD HIM AGAIN");
                return;
            }
        }
        if (isReourceExist(tag))
            deleteResource(tag);
        // Registered before queuing, because AddToCachingQueue looks the tag up and ignores
        // unknown ones.
        Resources[tag] = new PMResource(type, PMNResourcePlace.url, url);
        AddToCachingQueue(tag);
        // In on-demand mode the tag just waits in the queue until loadResource asks for it.
        if (!resourcesInfo.cacheOnlyOnDemand)
            DownloadNextResource();
        // Saved before the picture has arrived, so that the next start finds the address entry and
        // queues it again.
        SerializeInfo();
    }

    void addResource(PMNResourceType type, string tag, object obj)
    {
        if (RefusedInUse(tag))
            return;
        // Checked before anything is deleted, so an unsuitable object leaves the existing entry as
        // it was.
        if (obj is not Texture texture)
        {
            FWLogger.Info(
                "PMNewResourcesManager RESOURCE "
                    + tag
                    + " HAVE TYPE THAT IS NOT RECOGNIZED, PM WILL NOT ADD THIS RESOURCE"
            );
            return;
        }
        var entry = new PMResource(type, PMNResourcePlace.normal_file, "/" + ResourceFileNames.For(tag));
        // The file name is derived from the tag, so the old file can have the same path. Deleting
        // it after the save would remove the new picture.
        if (isReourceExist(tag))
            deleteResource(tag);
        if (!SaveTexToFile(texture, FilePathOf(entry), tag))
        {
            FWLogger.Info("RESOURCE '" + tag + "' CAN'T BE SAVED on disk! Keeping in MEMORY.");
            // loadResource looks here before it tries the file, so the tag works during this run.
            // In a later run the file is missing and loading fails.
            resourcesLoadedInMemory[tag] = texture;
        }
        Resources[tag] = entry;
        SerializeInfo();
    }

    /// <summary>
    /// Turns a denied or failed write into false, so that the caller can fall back to memory. Other
    /// exceptions pass through.
    /// </summary>
    bool SaveTexToFile(Texture texture, string fileName, string tag)
    {
        try
        {
            Files.Write(fileName, texture.EncodePng());
            return true;
        }
        catch (UnauthorizedAccessException exception)
        {
            EngineLog.Error("ACCESS DENIED EXCEPTION " + exception);
            OnFailToLoadResource(tag);
            return false;
        }
        catch (IOException exception)
        {
            EngineLog.Error("Exception saving texture! " + exception);
            return false;
        }
    }

    /// <summary>
    /// An unknown or loaded tag is left alone, and only the log tells the caller.
    /// </summary>
    void deleteResource(string tag)
    {
        if (!Resources.TryGetValue(tag, out var resource))
        {
            FWLogger.Info("PMNewResourcesManager RESOURCE " + tag + " IS NOT EXIST, DELETING RESOURCE IMPOSSIBLE");
            return;
        }
        if (IsResourceInUse(tag))
        {
            FWLogger.Info("PMNewResourcesManager RESOURCE " + tag + " IS IN USE, DELETING RESOURCE IMPOSSIBLE");
            return;
        }
        // A memory copy stands in for a file that was not written, so no file is deleted in that
        // case.
        if (!resourcesLoadedInMemory.Remove(tag))
        {
            // Application resources have nothing to clean up beyond their entry.
            if (resource.place == PMNResourcePlace.normal_file)
                File.Delete(FilePathOf(resource));
            else if (resource.place == PMNResourcePlace.url)
                RemoveFromCachingQueue(tag);
        }
        Resources.Remove(tag);
        SerializeInfo();
    }
}
