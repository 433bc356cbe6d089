using System.Text;

namespace Quiverhall.Desktop.Launch;

/// <summary>
/// Keeps this run's log in a file, and shows its failures on the console. The log of the run before, which may have
/// been killed or have crashed, stays beside it as <c>log.previous.txt</c>.
/// </summary>
sealed class LogFile : IDisposable
{
    const long LargestSize = 8 << 20;

    readonly Lock gate = new();
    FileStream? file;

    public LogFile(string path)
    {
        KeepTheLogBefore(path);
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        EngineLog.Written += Write;
    }

    /// <summary>The path of the log that the run before this one kept at <paramref name="path"/>.</summary>
    static string PreviousOf(string path) => Path.ChangeExtension(path, ".previous" + Path.GetExtension(path));

    static void KeepTheLogBefore(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Move(path, PreviousOf(path), overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // This run's log replaces it then, which is no reason not to play.
            Console.Error.WriteLine($"The log of the run before is not kept: {error.Message}");
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    void Write(LogEntry entry)
    {
        if (entry.IsFailure)
            Console.Error.WriteLine(entry);
        try
        {
            lock (gate)
                if (file?.Position < LargestSize)
                    file.Write(Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss.fff} {entry}\n"));
        }
        catch (IOException error)
        {
            // A full disk ends the log, not the game, whose player hears of it.
            Console.Error.WriteLine($"The log ends here: {error.Message}");
            Dispose();
            if (Files.IsFull(error))
                Files.ReportFull();
        }
    }
}
