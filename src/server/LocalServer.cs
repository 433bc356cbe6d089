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
    readonly ServerOptions options;
    Running? running;
    Socket? placeholder;

    LocalServer(ServerOptions options)
    {
        running = Launch(options);
        Address = running.Host.Address;
        this.options = options with { Listen = new IPEndPoint(options.Listen.Address, Address.Port) };
    }

    /// <summary>Where this machine reaches the server, such as "http://127.0.0.1:40123/".</summary>
    public Uri Address { get; }

    public bool IsRunning => running is not null;

    /// <summary>Returns once the server accepts connections.</summary>
    /// <exception cref="IOException">The port is taken.</exception>
    public static LocalServer Start(ServerOptions options) => new(options);

    /// <summary>Cuts every connection and refuses new ones. Whatever was acknowledged is already stored.</summary>
    public void Stop()
    {
        Dispose();
        // Bound but not listening: callers are refused, and nobody else is handed the port in the meantime.
        placeholder = new Socket(options.Listen.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        placeholder.Bind(options.Listen);
    }

    /// <summary>Starts afresh from the stored data, at the same address.</summary>
    public void Restart()
    {
        Dispose();
        running = Launch(options);
    }

    public void Dispose()
    {
        running?.Host.Dispose();
        running?.Database.Dispose();
        placeholder?.Dispose();
        (running, placeholder) = (null, null);
    }

    static Running Launch(ServerOptions options)
    {
        var database = Database.Open(options.DataFolder);
        try
        {
            return new Running(WebHost.Start(options, routes => MapServices(routes, options, database)), database);
        }
        catch
        {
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
