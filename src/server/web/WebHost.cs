using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Quiverhall.Server.Web;

/// <summary>A bare web server: it reads no configuration, writes no log and leaves signals to its process.</summary>
sealed class WebHost : IDisposable
{
    const int MaxConnections = 2000;

    static readonly TimeSpan DeadSocketCheck = TimeSpan.FromMinutes(2);

    readonly WebApplication app;

    WebHost(WebApplication app, Uri address)
    {
        this.app = app;
        Address = address;
    }

    public Uri Address { get; }

    /// <param name="listening">
    /// A socket that already listens at <see cref="ServerOptions.Listen"/>, which the server takes over; without one, it
    /// binds the address itself.
    /// </param>
    public static WebHost Start(
        ServerOptions options,
        Action<IEndpointRouteBuilder> mapServices,
        Socket? listening = null
    )
    {
        int? port = (listening?.LocalEndPoint as IPEndPoint)?.Port;
        WebApplication app = Build(options.Listen, listening);
        try
        {
            app.Use((context, next) => Guard(context, next, options));
            app.Use((context, next) => options.Faults.Apply(context, next, options.Time));
            app.UseWebSockets(
                new WebSocketOptions { KeepAliveInterval = DeadSocketCheck, KeepAliveTimeout = DeadSocketCheck }
            );
            mapServices(app);
            Await(() => app.StartAsync());
            return new WebHost(app, Reachable(options.Listen.Address, port ?? new Uri(app.Urls.First()).Port));
        }
        catch
        {
            Await(() => app.DisposeAsync().AsTask());
            throw;
        }
    }

    public void Dispose() =>
        Await(async () =>
        {
            await app.StopAsync(new CancellationToken(canceled: true));
            await app.DisposeAsync();
        });

    static WebApplication Build(IPEndPoint listen, Socket? listening)
    {
        // The web server closes the socket that it takes over, so ours must not close it again.
        ulong? handle = listening is null ? null : (ulong)listening.SafeHandle.DangerousGetHandle();
        listening?.SafeHandle.SetHandleAsInvalid();
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder
            .WebHost.UseKestrelCore()
            // A buffer taken before the data comes saves a read of the socket for each frame that arrives.
            .UseSockets(sockets => sockets.WaitForDataBeforeAllocatingBuffer = false)
            .ConfigureKestrel(kestrel =>
            {
                if (handle is { } taken)
                    kestrel.ListenHandle(taken);
                else
                    kestrel.Listen(listen);
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxConcurrentConnections = MaxConnections;
                kestrel.Limits.MaxConcurrentUpgradedConnections = MaxConnections;
            });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();
        return builder.Build();
    }

    static async Task Guard(HttpContext context, RequestDelegate next, ServerOptions options)
    {
        try
        {
            await next(context);
        }
        catch (Exception error) when (error is not BadHttpRequestException && !IsHangUp(context, error))
        {
            // The route's pattern rather than the address, whose query may hold a session.
            options.ReportFault($"The server failed at {context.GetEndpoint()?.DisplayName}: {error}");
            if (IsDiskFull(error))
                options.DiskFull();
            throw;
        }
    }

    /// <summary>The database's own code for a full disk, or the system's.</summary>
    static bool IsDiskFull(Exception error) =>
        error is Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: 13 }
        || error is IOException io && (io.HResult & 0xFFFF) is 28 or 39 or 112;

    static bool IsHangUp(HttpContext context, Exception error) =>
        context.RequestAborted.IsCancellationRequested
        || error is OperationCanceledException or ObjectDisposedException or IOException;

    public static Uri Reachable(IPAddress listening, int port)
    {
        bool everywhere = listening.Equals(IPAddress.Any) || listening.Equals(IPAddress.IPv6Any);
        return new Uri($"http://{new IPEndPoint(everywhere ? IPAddress.Loopback : listening, port)}/");
    }

    // On the pool, so that a caller's synchronisation context cannot deadlock the wait.
    static void Await(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
