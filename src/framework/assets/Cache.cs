/*
 * Manages bundle files in the persistent data folder, each paired with a meta file that holds its
 * version as JSON. Version checks first ask ContainsFile for both halves, so a file does not count
 * until CreateFileMeta has run for it. MoveFile and DeleteFile handle the pair together, and
 * deleting also clears away folders left empty.
 */
using Keystane.Serialization.Json;
using Keystane.Utility;

namespace Keystane.Assets;

/// <summary>Downloaded files in the data folder. A file counts only together with the meta file that holds its version.</summary>
public static class Cache
{
    public const string MetaExtension = ".meta";
    public const TargetDirectory CacheTargetDirectory = TargetDirectory.PersistentDataPath;

    public static bool ContainsFile(string relativePath) =>
        Exists(relativePath) && Exists(relativePath + MetaExtension);

    public static uint GetFileVersion(string relativePath) =>
        ContainsFile(relativePath)
            ? LoadFileMeta(relativePath).version
            : throw new FileNotFoundException($"File \"{relativePath}\" could not be found in cache.");

    public static bool IsCachedVersionUpToDate(string relativePath, uint requiredVersion)
    {
        // Checked first because GetFileVersion throws for an incomplete pair.
        if (!ContainsFile(relativePath))
            return false;
        uint version = GetFileVersion(relativePath);
        if (version > requiredVersion)
            Log.Warning(
                $"Cached resource \"{relativePath}\" version is higher than required. It can cause unexpected error in future updates."
            );
        // A newer file is good enough: with 3 required, version 2 gives false, 3 true, and 4 true
        // with the warning above.
        return version >= requiredVersion;
    }

    public static void CreateFileMeta(string relativePath, uint version)
    {
        if (!Exists(relativePath))
            throw new ArgumentException($"Meta file cannot be created for unexisting file: \"{relativePath}\".");
        SaveFileMeta(relativePath, new FileMeta { version = version });
    }

    public static void MoveFile(string oldRelativePath, string newRelativePath)
    {
        if (!ContainsFile(oldRelativePath))
            return;
        // The bundle goes before its meta. If the second move fails, the new path has a file
        // without meta, which does not count as cached, provided that the caller cleared that path
        // beforehand as AdoptLegacyCopy does.
        FileUtility.MoveFile(oldRelativePath, newRelativePath, CacheTargetDirectory);
        FileUtility.MoveFile(oldRelativePath + MetaExtension, newRelativePath + MetaExtension, CacheTargetDirectory);
    }

    public static void DeleteFile(string relativePath)
    {
        FileUtility.DeleteFile(relativePath, CacheTargetDirectory);
        FileUtility.DeleteFile(relativePath + MetaExtension, CacheTargetDirectory);
        RemoveEmptyParentDirectories(relativePath);
    }

    public static void RemoveEmptyParentDirectories(string relativePath)
    {
        // After a deletion this starts at the file itself, which is gone, and climbs:
        // "AssetBundles/a/b", "AssetBundles/a", "AssetBundles". The parent of the last is an empty
        // string, which ends the loop before the data folder.
        for (string? path = relativePath; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (!TryRemoveIfEmpty(FileUtility.GetGlobalPathToFile(path, CacheTargetDirectory)))
                return;
        }
    }

    static bool Exists(string relativePath) => FileUtility.FileExists(relativePath, CacheTargetDirectory);

    /// <summary>
    /// True means that the climb may go on, not that a folder was removed: a missing or filled
    /// folder gives true as well.
    /// </summary>
    static bool TryRemoveIfEmpty(string folder)
    {
        try
        {
            if (Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any())
                Directory.Delete(folder);
            return true;
        }
        catch (Exception error) when (error is UnauthorizedAccessException or DirectoryNotFoundException)
        {
            return false;
        }
    }

    static void SaveFileMeta(string relativePath, FileMeta meta) =>
        FileUtility.WriteTextFile(relativePath + MetaExtension, Json.SerializeToString(meta), CacheTargetDirectory);

    /// <summary>A damaged meta file reads as version 0, so that its bundle is fetched again.</summary>
    static FileMeta LoadFileMeta(string relativePath)
    {
        try
        {
            string text = FileUtility.ReadTextFile(relativePath + MetaExtension, CacheTargetDirectory) ?? "";
            return Json.DeserializeFromPropertyTree<FileMeta>(Json.GetPropertyTreeFromWholeJson(text)) ?? new();
        }
        catch (InvalidJsonFormatException)
        {
            return new();
        }
    }

    /// <summary>What a meta file holds.</summary>
    public class FileMeta
    {
        /// <summary>
        /// Stays 0 when the meta cannot be parsed, which falls short of any required version from 1
        /// up.
        /// </summary>
        public uint version;
    }
}
