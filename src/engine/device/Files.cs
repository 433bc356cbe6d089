using System.Text;

namespace Quiverhall.Engine;

/// <summary>The profile's folder, and writing that a crash cannot leave half done.</summary>
public static class Files
{
    public static string DataFolder => Runtime.Host.DataFolder;

    public static string InDataFolder(string relativePath) => Path.Combine(DataFolder, relativePath);

    /// <summary>Makes every write fail as on a full disk, while set; tests use it to watch the game cope.</summary>
    public static bool DiskIsFull { get; set; }

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces a file, creating its folder: whenever the process dies, the old file or the new one is there.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        if (DiskIsFull)
            throw new IOException("No space left on device");
        string draft = $"{path}.draft";
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }
}
