namespace Quiverhall.Server.Web;

/// <summary>How the server misbehaves on purpose, so that the game's handling of a bad server can be watched.</summary>
public enum ServerFault
{
    None,

    /// <summary>Every answer comes after <see cref="ServerFaults.Delay"/> of the server's clock.</summary>
    Slow,

    /// <summary>Every request is answered at once with a body that is no answer at all.</summary>
    Garbage,
}

/// <summary>A switch that tests flip while the server runs; it is read on every request, from any thread.</summary>
public sealed class ServerFaults
{
    static readonly byte[] Garbled = "\u0001<<%garbled%>>\u0000{\"unfinished\":[".Select(c => (byte)c).ToArray();

    volatile ServerFault fault;
    long delayTicks = TimeSpan.FromSeconds(3).Ticks;

    public ServerFault Fault
    {
        get => fault;
        set => fault = value;
    }

    public TimeSpan Delay
    {
        get => TimeSpan.FromTicks(Interlocked.Read(ref delayTicks));
        set => Interlocked.Exchange(ref delayTicks, value.Ticks);
    }

    internal async Task Apply(HttpContext context, RequestDelegate next, TimeProvider time)
    {
        switch (fault)
        {
            case ServerFault.Slow:
                try
                {
                    await Task.Delay(Delay, time, context.RequestAborted);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
                break;
            case ServerFault.Garbage:
                context.Response.StatusCode = StatusCodes.Status200OK;
                context.Response.ContentType = "application/json";
                await context.Response.Body.WriteAsync(Garbled, context.RequestAborted);
                return;
        }
        await next(context);
    }
}
