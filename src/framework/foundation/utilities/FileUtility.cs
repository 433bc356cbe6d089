/*
 * Turns a relative path and a TargetDirectory into a full path, and reads, writes, moves or
 * deletes what lies there. GetGlobalPathToFile does the mapping, and the class keeps no state
 * between calls. StreamingAssets takes a path of its own: reads come from catalog entries through
 * Packaged instead of the disk. Every method that changes something first asks Writable for the
 * path, and a null answer means that the refusal is already logged and the method ends without an
 * exception.
 */
using System.Text;

namespace Keystane.Utility;

/// <summary>The folder that a relative path starts from.</summary>
public enum TargetDirectory
{
    /// <summary>The path is used as it is given.</summary>
    Global,
    /// <summary>
    /// The folder that the program runs from.
    /// </summary>
    DataPath,
    PersistentDataPath,
    /// <summary>
    /// The folder "cache" inside the persistent data folder.
    /// </summary>
    Cache,

    /// <summary>The read-only files inside the program: the catalog's folder "StreamingAssets".</summary>
    StreamingAssets,
}

/// <summary>Files and folders relative to the program's standard folders.</summary>
public static class FileUtility
{
    public const string FileProtocol = "file://";
    public const string DirectorySeparatorString = "/";

    const string CannotWrite = "You can't write to Streaming assets in runtime!";
    const string CannotModify = "You can't modify Streaming Assets in runtime!";

    static string DataPath => Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);

    /// <summary>
    /// Path.Combine drops the folder when the second path is rooted, so "/x" under DataPath stays
    /// "/x". An undefined enum value throws.
    /// </summary>
    public static string GetGlobalPathToFile(string relativeFilePath, TargetDirectory targetDirectory) =>
        targetDirectory switch
        {
            TargetDirectory.Global => relativeFilePath,
            TargetDirectory.DataPath => Path.Combine(DataPath, relativeFilePath),
            TargetDirectory.PersistentDataPath => Files.InDataFolder(relativeFilePath),
            TargetDirectory.Cache => Path.Combine(Files.InDataFolder("cache"), relativeFilePath),
            TargetDirectory.StreamingAssets => Path.Combine($"jar:file://{DataPath}!/assets", relativeFilePath),
            _ => throw new ArgumentOutOfRangeException(nameof(targetDirectory)),
        };

    /// <summary>
    /// A packaged file counts as existing only if it has at least one byte, while an empty file on
    /// disk does exist. Both read methods inherit this: an empty packaged file reads as null, an
    /// empty one on disk as "" or an empty array.
    /// </summary>
    public static bool FileExists(string relativeFilePath, TargetDirectory targetDirectory) =>
        targetDirectory == TargetDirectory.StreamingAssets
            ? Packaged(relativeFilePath) is { Bytes.Length: > 0 }
            : File.Exists(GetGlobalPathToFile(relativeFilePath, targetDirectory));

    public static bool DirectoryExists(string relativeDirectory, TargetDirectory targetDirectory) =>
        Directory.Exists(GetGlobalPathToFile(relativeDirectory, targetDirectory));

    /// <summary>The whole text, or null when there is no such file. A packaged text has "\n" after every line.</summary>
    public static string? ReadTextFile(string relativeFilePath, TargetDirectory targetDirectory)
    {
        if (!FileExists(relativeFilePath, targetDirectory))
            return null;
        // Text from disk keeps its line ends as they are.
        if (targetDirectory != TargetDirectory.StreamingAssets)
            return File.ReadAllText(GetGlobalPathToFile(relativeFilePath, targetDirectory));
        using var reader = new StreamReader(new MemoryStream(Packaged(relativeFilePath)?.Bytes ?? []));
        var text = new StringBuilder();
        // ReadLine strips "\r\n", "\r" and "\n" alike, so the packaged text "a\r\nb" comes back as
        // "a\nb\n", with a line end added even after the last line.
        while (reader.ReadLine() is { } line)
            text.Append(line).Append('\n');
        return text.ToString();
    }

    public static byte[]? ReadBinaryFile(string relativeFilePath, TargetDirectory targetDirectory)
    {
        if (targetDirectory == TargetDirectory.StreamingAssets)
            return FileExists(relativeFilePath, targetDirectory) ? Packaged(relativeFilePath)?.Bytes : null;
        string path = GetGlobalPathToFile(relativeFilePath, targetDirectory);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>
    /// GetBytes adds no byte order mark, so the file starts with the first character of the text.
    /// </summary>
    public static void WriteTextFile(string relativeFilePath, string text, TargetDirectory targetDirectory) =>
        WriteBinaryFile(relativeFilePath, Encoding.UTF8.GetBytes(text), targetDirectory);

    public static void WriteBinaryFile(string relativeFilePath, byte[] data, TargetDirectory targetDirectory)
    {
        if (Writable(relativeFilePath, targetDirectory, CannotWrite) is { } path)
            Files.Write(path, data);
    }

    /// <inheritdoc cref="WriteBinaryFileAsync"/>
    public static void WriteTextFileAsync(
        string relativeFilePath,
        string text,
        TargetDirectory targetDirectory,
        Action? callback
    ) => WriteBinaryFileAsync(relativeFilePath, Encoding.UTF8.GetBytes(text), targetDirectory, callback);

    /// <summary>Writes on a worker thread, and calls back on that thread once the file is closed.</summary>
    public static void WriteBinaryFileAsync(
        string relativeFilePath,
        byte[] data,
        TargetDirectory targetDirectory,
        Action? callback
    )
    {
        // The path is resolved, and a refusal logged, on the caller's thread before any work is
        // queued. After a refusal the callback never runs.
        if (Writable(relativeFilePath, targetDirectory, CannotWrite) is not { } path)
            return;
        Background.Run(() =>
        {
            // The worker reads the caller's own array, not a copy, so its contents must stay
            // unchanged until the callback. If the write throws, the callback is skipped.
            Files.Write(path, data);
            callback?.Invoke();
        });
    }

    public static void CreateDirectory(string relativeDirectory, TargetDirectory targetDirectory)
    {
        // CreateDirectory also makes missing parent folders and accepts a folder that already
        // exists.
        if (Writable(relativeDirectory, targetDirectory, CannotModify) is { } path)
            Directory.CreateDirectory(path);
    }

    public static void DeleteFile(string relativeFilePath, TargetDirectory targetDirectory)
    {
        // File.Delete ignores a missing file but throws for a missing parent folder; checking
        // first makes both cases a silent no-op.
        if (Writable(relativeFilePath, targetDirectory, CannotModify) is { } path && File.Exists(path))
            File.Delete(path);
    }

    public static void DeleteDirectory(string relativeDirectory, TargetDirectory targetDirectory)
    {
        // Everything inside goes too; without the recursive flag a folder that is not empty would
        // throw.
        if (Writable(relativeDirectory, targetDirectory, CannotModify) is { } path && Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }

    public static void MoveFile(string oldRelativePath, string newRelativePath, TargetDirectory targetDirectory)
    {
        // A missing source ends the call without a log entry.
        if (Writable(oldRelativePath, targetDirectory, CannotModify) is not { } source || !File.Exists(source))
            return;
        // Both paths share one target directory, so the check on the source also covers the
        // destination.
        var destination = new FileInfo(GetGlobalPathToFile(newRelativePath, targetDirectory));
        // An existing destination is never overwritten: the source stays where it is.
        if (destination.Exists)
        {
            Log.Error("Cannot move file to the occupied path.");
            return;
        }
        // File.Move does not create folders, so the destination's parent must exist beforehand.
        destination.Directory?.Create();
        File.Move(source, destination.FullName);
    }

    /// <summary>Joins the parts with "/", skipping empty ones and never doubling a separator that a part ends with.</summary>
    public static string CombinePath(params string?[] parts) =>
        string.Concat(
            parts.Select(
                (part, index) =>
                    string.IsNullOrEmpty(part) || index == parts.Length - 1 || part.EndsWith('/')
                        ? part
                        : part + DirectorySeparatorString
            )
        );

    public static string FixPathFileProtocol(string filePath) =>
        filePath.Contains("://") ? filePath : CombinePath(FileProtocol, filePath);

    /// <summary>
    /// Catalog names carry no extension: "texts/en.json" is sought as "StreamingAssets/texts/en".
    /// Files that differ only in their extension therefore share one name.
    /// </summary>
    internal static EmbeddedFile? Packaged(string relativeFilePath) =>
        Catalog.Find<EmbeddedFile>(Path.ChangeExtension($"StreamingAssets/{relativeFilePath}", null));

    /// <summary>
    /// Gives the full path, or logs the refusal and gives null for StreamingAssets.
    /// </summary>
    static string? Writable(string relativePath, TargetDirectory targetDirectory, string refusal)
    {
        if (targetDirectory != TargetDirectory.StreamingAssets)
            return GetGlobalPathToFile(relativePath, targetDirectory);
        Log.Error(refusal);
        return null;
    }
}
