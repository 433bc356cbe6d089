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
    public static void Play(PlayOptions options, string language, System.Globalization.CultureInfo culture)
    {
        using var signals = new StopSignals();
        using var profile = HeldFolder.ForProfile(options);
        using var log = new LogFile(profile.Inside("log.txt"));

        // The server and the window each take a moment to come up, so they do so side by side, and beside them the
        // runtime and libraries warm up for the engine's start.
        _ = Warming.Start();
        Task<LocalServer?> starting = Task.Run(() =>
        {
            if (options.Server is not null)
                return null;
            // The game's own server keeps the cloud save on the game's disk: the player hears when it is full.
            LocalServer server = ServerLaunch.Start(
                profile.Inside("server"),
                new(IPAddress.Loopback, 0),
                Files.ReportFull
            );
            ServerLaunch.WarmUp(server);
            return server;
        });
        using var window = GameWindow.Open(options.Size);
        using var speaker = new Speaker();

        // The engine starts while the server may still be coming up: the game asks nothing of it until it boots.
        Quiverhall.Phone.Games.GameServices.SharedAccount = options.Account;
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
                Clipboard = window,
            }
        );
        if (speaker.IsAudible)
            SoundBank.RenderAhead();
        using LocalServer? ownServer = starting.GetAwaiter().GetResult();
        if (ownServer is not null)
            Network.Server = ownServer.Address;
        GameBoot.Start();
        new GameLoop(window).Run(signals.Token);
        Runtime.Quit();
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
