using System.Net;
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

    /// <summary>Cuts every connection and closes the database. Whatever was acknowledged is already stored.</summary>
    public void Stop()
    {
        running?.Host.Dispose();
        running?.Database.Dispose();
        running = null;
    }

    /// <summary>Starts afresh from the stored data, at the same address.</summary>
    public void Restart()
    {
        Stop();
        running = Launch(options);
    }

    public void Dispose() => Stop();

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
        new MultiplayerService(database, sessions, inboxes, options).Map(routes);
        new MessageSocketService(inboxes, session => database.Transact(() => sessions.PlayerOf(session))).Map(routes);
        new RoomHub(options, Tuning.Shipped.Region).Map(routes);

        new RegionService(options.Country).Map(routes);
        new ConsentService(database).Map(routes);
        new ReportService(options.Reported).Map(routes);
        new RedeemService(database, options.Keys, Tuning.Shipped.RedeemCodes).Map(routes);
        new SocialService(database).Map(routes);
        DocumentService.Map(routes);
    }

    sealed record Running(WebHost Host, Database Database);
}
