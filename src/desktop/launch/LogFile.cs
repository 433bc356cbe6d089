using System.Text;

namespace Quiverhall.Desktop.Launch;

/// <summary>Keeps this run's log in a file, and shows its failures on the console.</summary>
sealed class LogFile : IDisposable
{
    const long LargestSize = 8 << 20;

    readonly Lock gate = new();
    FileStream? file;

    public LogFile(string path)
    {
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        EngineLog.Written += Write;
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
            // A full disk ends the log, not the game.
            Console.Error.WriteLine($"The log ends here: {error.Message}");
            Dispose();
        }
    }
}
