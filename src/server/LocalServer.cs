using System.Net;
using System.Net.Sockets;
using Quiverhall.Server.Api;
using Quiverhall.Server.GameHost;
using Quiverhall.Server.Messaging;
using Quiverhall.Server.Multiplayer;
using Quiverhall.Server.Rooms;
using Quiverhall.Server.Sdk;
using Quiverhall.Server.Storage;
using Quiverhall.Server.Web;

namespace Quiverhall.Server;

/// <summary>Every online service that the game talks to, on one port of this machine.</summary>
public sealed class LocalServer : IDisposable
{
    readonly IPEndPoint bound;

    // Null until a server started in the background has made them.
    ServerOptions? options;
    Running? running;
    Socket? placeholder;

    LocalServer(ServerOptions options)
    {
        running = Launch(options);
        Address = running.Host.Address;
        bound = new IPEndPoint(options.Listen.Address, Address.Port);
        this.options = options with { Listen = bound };
        Started = Task.CompletedTask;
    }

    LocalServer(IPEndPoint listen, Func<ServerOptions> makeOptions)
    {
        Socket listening = Listen(listen);
        Address = WebHost.Reachable(listen.Address, ((IPEndPoint)listening.LocalEndPoint!).Port);
        bound = new IPEndPoint(listen.Address, Address.Port);
        Started = Task.Run(() =>
        {
            try
            {
                options = makeOptions() with { Listen = bound };
            }
            catch
            {
                listening.Dispose();
                throw;
            }
            running = Launch(options, listening);
        });
    }

    /// <summary>Where this machine reaches the server, such as "http://127.0.0.1:40123/".</summary>
    public Uri Address { get; }

    public bool IsRunning => running is not null;

    /// <summary>Done once the server accepts connections; faulted when it could not start.</summary>
    public Task Started { get; }

    /// <summary>Returns once the server accepts connections.</summary>
    /// <exception cref="IOException">The port is taken.</exception>
    public static LocalServer Start(ServerOptions options) => new(options);

    /// <summary>
    /// Takes the port and returns at once, while the server starts on the pool: whoever connects meanwhile waits in the
    /// port's queue, and is served once the server is up. <see cref="Started"/> tells when, or why it could not start.
    /// </summary>
    /// <param name="listen">Where to listen, in place of the options' own address.</param>
    /// <param name="options">Made on the pool too, since making them reads the shipped settings.</param>
    /// <exception cref="SocketException">The port is taken.</exception>
    public static LocalServer StartInBackground(IPEndPoint listen, Func<ServerOptions> options) => new(listen, options);

    /// <summary>Cuts every connection and refuses new ones. Whatever was acknowledged is already stored.</summary>
    public void Stop()
    {
        Dispose();
        // Bound but not listening: callers are refused, and nobody else is handed the port in the meantime.
        placeholder = new Socket(bound.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        placeholder.Bind(bound);
    }

    /// <summary>Starts afresh from the stored data, at the same address.</summary>
    public void Restart()
    {
        Dispose();
        running = Launch(options ?? throw new InvalidOperationException("The server never started."));
    }

    public void Dispose()
    {
        AwaitStart();
        running?.Host.Dispose();
        running?.Database.Dispose();
        placeholder?.Dispose();
        (running, placeholder) = (null, null);
    }

    // Whatever kept it from starting was told through Started.
    void AwaitStart() => ((IAsyncResult)Started).AsyncWaitHandle.WaitOne();

    static Socket Listen(IPEndPoint address)
    {
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(address);
            socket.Listen();
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <param name="listening">A socket that listens already, which the web server takes over.</param>
    static Running Launch(ServerOptions options, Socket? listening = null)
    {
        Database database;
        try
        {
            database = Database.Open(options.DataFolder);
        }
        catch
        {
            listening?.Dispose();
            throw;
        }
        try
        {
            return new Running(
                WebHost.Start(options, routes => MapServices(routes, options, database), listening),
                database
            );
        }
        catch
        {
            // Closed already if the web server took it over.
            listening?.Dispose();
            database.Dispose();
            throw;
        }
    }

    static void MapServices(IEndpointRouteBuilder routes, ServerOptions options, Database database)
    {
        var staticFiles = new StaticFileService(options.StaticFiles);
        var sessions = new Sessions(database, "multiplayer");
        var inboxes = new Inboxes(options.Time);

        new TimeService(options.Time).Map(routes);
        staticFiles.Map(routes);
        new BotList(staticFiles, Tuning.Shipped.Rivals).Map(routes);
        new GameHostService(database, options).Map(routes);
        var signIn = new GameServicesSignIn(database);
        signIn.Map(routes);
        new SavedGamesService(options, signIn).Map(routes);
        new MultiplayerService(database, sessions, inboxes, options).Map(routes);
        new MessageSocketService(inboxes, PlayersFor(database, sessions)).Map(routes);
        new RoomHub(options, Tuning.Shipped.Region).Map(routes);

        new ConfigurationService(options.RemoteParameters).Map(routes);
        new RegionService(options.Country).Map(routes);
        new ConsentService(database).Map(routes);
        new ReportService(options.Reported).Map(routes);
        new RedeemService(database, options.Keys, Tuning.Shipped.RedeemCodes).Map(routes);
        new SocialService(database, options.StaticFiles, Tuning.Shipped.Rivals.Portraits).Map(routes);
        DocumentService.Map(routes);
        PromotionService.Map(routes);
    }

    static PlayerDirectory PlayersFor(Database database, Sessions sessions)
    {
        var players = new Players(database);
        return new PlayerDirectory(
            session => database.Transact(() => sessions.PlayerOf(session)),
            publicId => database.Transact(() => players.FindPublic(publicId)?.Id),
            player => database.Transact(() => players.Find(player)?.PublicId)
        );
    }

    sealed record Running(WebHost Host, Database Database);
}
