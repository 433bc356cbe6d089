using System.ComponentModel;
using System.Diagnostics;
using System.Net;
using Quiverhall.Content;
using Quiverhall.Desktop.Window;
using Quiverhall.Server;

namespace Quiverhall.Desktop.Launch;

/// <summary>Wires profile, server, window and speaker to the engine, and plays until the window is closed.</summary>
static class GameLaunch
{
    /// <summary>About half as much again as the start allocates before its first collection.</summary>
    const long StartingAllocations = 48L << 20;

    public static void Play(PlayOptions options, string language, System.Globalization.CultureInfo culture)
    {
        using var signals = new StopSignals();
        using var profile = HeldFolder.ForProfile(options);
        using var log = new LogFile(profile.Inside("log.txt"));

        // The server, the engine and the window each take a moment to come up, so they do so side by side, and beside
        // them the runtime and libraries warm up for the engine's start. The engine starts first and learns the server's
        // address before its services start: taking the port is the process's first use of sockets and addresses, which
        // costs a while. The server takes its port at once, and what the engine asks it before it is up waits for the
        // answer.
        HoldCollectionsWhileStarting();
        _ = Warming.Start();
        var clipboard = new WindowClipboard();
        var ownAddress = new TaskCompletionSource<Uri?>(TaskCreationOptions.RunContinuationsAsynchronously);
        long engineStarted = 0;
        Task booting = Task.Factory.StartNew(
            () =>
            {
                Quiverhall.Phone.Games.GameServices.SharedAccount = options.Account;
                GameBoot.ReadConfigAhead();
                engineStarted = Stopwatch.GetTimestamp();
                Runtime.Start(
                    new Host
                    {
                        DataFolder = profile.Inside("game"),
                        Assemblies = GameBoot.Assemblies,
                        Server = options.Server,
                        Profile = options.Profile,
                        Language = language is "iv" ? "en" : language,
                        Culture = culture,
                        OpenAddress = OpenInBrowser,
                        Clipboard = clipboard,
                    }
                );
                if (ownAddress.Task.GetAwaiter().GetResult() is { } address)
                    Network.Server = address;
                GameBoot.Start();
            },
            TaskCreationOptions.LongRunning
        );
        // The game's own server keeps the cloud save on the game's disk: the player hears when it is full.
        using LocalServer? ownServer = options.Server is null ? BeginOwnServer(profile, ownAddress) : null;
        ownAddress.TrySetResult(ownServer?.Address);
        using var window = GameWindow.Open(options.Size);
        clipboard.Window = window;
        using var speaker = new Speaker();
        window.Renderer.GetReady();
        booting.GetAwaiter().GetResult();
        // The frames run on this thread, which owns the window.
        Runtime.TakeOver();
        if (speaker.IsAudible)
            SoundBank.RenderAhead();
        if (ownServer is not null)
            ServerLaunch.Finish(ownServer, profile.Inside("server"));
        // The engine's steps count from its start, as its real-time clock does: those that fell due while it booted are
        // caught up after the first picture.
        new GameLoop(window, engineStarted).Run(signals.Token);
        Runtime.Quit();
    }

    /// <summary>
    /// Nearly all that the start allocates lives on, and a collection stops every thread while it copies what lives: the
    /// one that the start's allocations used to bring about cost some tens of milliseconds, and freed next to nothing. So
    /// none runs while the allocations stay within a budget; the first collection that the game asks for once its first
    /// state has loaded ends that, as does a start that allocates more.
    /// </summary>
    static void HoldCollectionsWhileStarting()
    {
        try
        {
            GC.TryStartNoGCRegion(StartingAllocations);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A heap kept small by the machine's limits collects as it goes.
        }
    }

    /// <summary>Starts the game's own server, and tells the engine where it is, or that it will not come.</summary>
    static LocalServer BeginOwnServer(HeldFolder profile, TaskCompletionSource<Uri?> address)
    {
        try
        {
            return ServerLaunch.Begin(profile.Inside("server"), new(IPAddress.Loopback, 0), Files.ReportFull);
        }
        catch (Exception error)
        {
            address.TrySetException(error);
            throw;
        }
    }

    /// <summary>The window's clipboard, for an engine that starts before the window is open; until then it is empty.</summary>
    sealed class WindowClipboard : IClipboard
    {
        volatile GameWindow? window;

        public GameWindow? Window
        {
            set => window = value;
        }

        public string Text
        {
            get => window is IClipboard open ? open.Text : "";
            set
            {
                if (window is IClipboard open)
                    open.Text = value;
            }
        }
    }

    // The engine lets only web and mail addresses through, and the system's opener gets them without a command shell.
    static void OpenInBrowser(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            EngineLog.Warning($"Nothing could open {address}: {error.Message}");
        }
    }
}
