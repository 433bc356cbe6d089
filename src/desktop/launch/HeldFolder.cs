namespace Quiverhall.Desktop.Launch;

/// <summary>A folder that this process alone may write. The system lets go of it however the process ends.</summary>
public sealed class HeldFolder : IDisposable
{
    readonly FileStream lockFile;

    HeldFolder(string path, FileStream lockFile) => (Path, this.lockFile) = (path, lockFile);

    public string Path { get; }

    /// <summary>A profile has a folder for each server, so that joining another can never damage the home save.</summary>
    public static HeldFolder ForProfile(PlayOptions options)
    {
        string server = options.Server is { } address ? $"{address.IdnHost.Replace(':', '-')}_{address.Port}" : "home";
        return Take(
            System.IO.Path.Combine(options.DataFolder, "profiles", options.Profile, server),
            $"The profile '{options.Profile}' is in use by another window; choose another with --profile NAME."
        );
    }

    public static HeldFolder ForServer(ServeOptions options) =>
        Take(
            System.IO.Path.Combine(options.DataFolder, "server"),
            $"Another server is using {options.DataFolder}; choose another folder with --data DIR."
        );

    public string Inside(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => lockFile.Dispose();

    static HeldFolder Take(string path, string whenInUse)
    {
        try
        {
            Directory.CreateDirectory(path);

            // Proves the folder writable first, so that a failure to lock can only mean another holder.
            File.Create(System.IO.Path.Combine(path, $"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose)
                .Dispose();
            return new HeldFolder(
                path,
                Lock(System.IO.Path.Combine(path, "lock")) ?? throw new LaunchException(whenInUse)
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The folder {path} cannot be written; choose another with --data DIR.");
        }
    }

    static FileStream? Lock(string file)
    {
        try
        {
            return File.Open(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
