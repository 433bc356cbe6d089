using System.Text;

namespace Quiverhall.Engine;

/// <summary>The profile's folder, and writing that a crash cannot leave half done.</summary>
public static class Files
{
    public static string DataFolder => Runtime.Host.DataFolder;

    public static string InDataFolder(string relativePath) => Path.Combine(DataFolder, relativePath);

    /// <summary>Makes every write fail as on a full disk, while set; tests use it to watch the game cope.</summary>
    public static bool DiskIsFull { get; set; }

    static int toldFull;

    /// <summary>
    /// Raised on the main thread, in a later frame, when a write has found the disk full: the game's own, or that of
    /// its log or the server beside it on the same disk. Once, until one of the game's writes goes through again.
    /// </summary>
    public static event Action? FoundFull;

    /// <summary>Whether a write failed for want of room on the disk.</summary>
    public static bool IsFull(IOException error) => (error.HResult & 0xFFFF) is NoSpace or 39 or 112;

    /// <summary>Tells of a write that found the disk full, from any thread.</summary>
    public static void ReportFull()
    {
        if (Interlocked.Exchange(ref toldFull, 1) == 0)
            MainThread.Post(() => FoundFull.RaiseSafely());
    }

    /// <summary>The error number of a full disk on Unix.</summary>
    const int NoSpace = 28;

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces a file, creating its folder: whenever the process dies, the old file or the new one is there.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        if (DiskIsFull)
            throw new IOException("No space left on device", NoSpace);
        string draft = $"{path}.draft";
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
        Volatile.Write(ref toldFull, 0);
    }
}
