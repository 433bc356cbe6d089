using System.Data.Common;
using System.Net;
using System.Net.Sockets;
using Quiverhall.Content;
using Quiverhall.Server;

namespace Quiverhall.Desktop.Launch;

/// <summary>Starts the server, by itself or for the game's own use.</summary>
static class ServerLaunch
{
    public static void Serve(ServeOptions options)
    {
        using var signals = new StopSignals();
        using var folder = HeldFolder.ForServer(options);
        using LocalServer server = Start(folder.Path, options.Listen);
        Console.WriteLine(
            $"Listening on port {server.Address.Port}; on this machine, join with --server {server.Address}"
        );
        signals.Token.WaitHandle.WaitOne();
    }

    /// <summary>
    /// Asks the server the time once, on the pool, so that the web server's code for a request and the HTTP client's are
    /// ready before the game's first request, which took a couple of hundred milliseconds more without.
    /// </summary>
    static void WarmUp(LocalServer server) =>
        _ = Task.Run(async () =>
        {
            using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            try
            {
                using HttpResponseMessage reply = await client.GetAsync(new Uri(server.Address, "time"));
            }
            catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
            {
                // The game's own requests meet whatever stands in the way, and tell the player.
            }
        });

    /// <param name="diskFull">Hears that the server's data could not be written for want of room on the disk.</param>
    public static LocalServer Start(string folder, IPEndPoint listen, Action? diskFull = null)
    {
        try
        {
            return LocalServer.Start(Options(folder, listen, diskFull));
        }
        catch (Exception error) when (Explained(error, folder, listen) is { } problem)
        {
            throw problem;
        }
    }

    /// <summary>
    /// Takes the port and returns, while the server starts on the pool; <see cref="Finish"/> waits for it. Whoever asks
    /// it something meanwhile waits for the answer.
    /// </summary>
    public static LocalServer Begin(string folder, IPEndPoint listen, Action? diskFull = null)
    {
        try
        {
            LocalServer server = LocalServer.StartInBackground(listen, () => Options(folder, listen, diskFull));
            _ = server.Started.ContinueWith(_ => WarmUp(server), TaskContinuationOptions.OnlyOnRanToCompletion);
            return server;
        }
        catch (Exception error) when (Explained(error, folder, listen) is { } problem)
        {
            throw problem;
        }
    }

    /// <summary>Returns once the server that <see cref="Begin"/> started is up.</summary>
    public static void Finish(LocalServer server, string folder)
    {
        try
        {
            server.Started.GetAwaiter().GetResult();
        }
        catch (Exception error) when (Explained(error, folder, server.Address) is { } problem)
        {
            throw problem;
        }
    }

    static ServerOptions Options(string folder, IPEndPoint listen, Action? diskFull) =>
        new()
        {
            DataFolder = folder,
            Listen = listen,
            StaticFiles = ServedPictures.Find,
            DiskFull = diskFull ?? (() => { }),
        };

    static LaunchException? Explained(Exception error, string folder, object listen) =>
        error switch
        {
            IOException or SocketException => new LaunchException(
                $"The server cannot listen on {listen}: {error.GetBaseException().Message.TrimEnd('.')}."
            ),
            DbException => new LaunchException(
                $"The server cannot use its data in {folder}: {error.Message.TrimEnd('.')}."
            ),
            _ => null,
        };
}
