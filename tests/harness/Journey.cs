using System.Reflection;
using Quiverhall.Content;
using Quiverhall.Server;
using Quiverhall.Testing;

namespace Quiverhall.Harness;

/// <summary>The real game, with its real content and a real server on loopback, played on a virtual clock.</summary>
public abstract class Journey : ScreenTest
{
    /// <summary>What the launch before left behind; only types that all load contexts share can carry it.</summary>
    static (string Folder, DateTimeOffset Now)? earlier;

    readonly string folder;
    LocalServer? server;

    protected Journey(Func<Host, Host>? adjust = null)
        : base(host => Resumed(adjust?.Invoke(host) ?? host)) => folder = earlier?.Folder ?? TempFolder;

    /// <summary>
    /// Served in place of the shipped remote parameters; set them before the launch. The weekly special challenge is
    /// left out, so that its announcement stands in the way of no journey that does not ask for it.
    /// </summary>
    protected Dictionary<string, string> RemoteParameters { get; } = new() { ["SPECIAL_CHALLENGES"] = "" };

    /// <summary>The path and contents of each analytics batch and advert report that the server has heard.</summary>
    protected System.Collections.Concurrent.ConcurrentQueue<(string Path, string Contents)> Reports { get; } = new();

    /// <summary>Started on first use. <c>Stop()</c> and <c>Restart()</c> keep its data and its address.</summary>
    protected LocalServer Server =>
        server ??= LocalServer.Start(
            new ServerOptions
            {
                DataFolder = ServerFolder,
                Time = Time,
                StaticFiles = ServedPictures.Find,
                RemoteParameters = RemoteParameters,
                Reported = (path, contents) => Reports.Enqueue((path, contents)),
                ReportFault = fault => EngineLog.Error($"Server: {fault}"),
                Faults = ServerFaults,
                RoomFrameQueued = Crossings.Queued,
                Country = Country,
            }
        );

    /// <summary>The country that the server places the phone in by its address.</summary>
    protected string Country { get; init; } = "US";

    /// <summary>Makes the running server slow or garbled until it is set back to none.</summary>
    protected Quiverhall.Server.Web.ServerFaults ServerFaults { get; } = new();

    /// <summary>Where the server keeps its data.</summary>
    protected string ServerFolder => Path.Combine(folder, "server");

    /// <summary>Another game's server, joined in place of one of this journey's own.</summary>
    protected Uri? JoinedServer { get; init; }

    protected void Launch()
    {
        Network.Server = JoinedServer ?? Server.Address;
        Boot();
        Step();
    }

    /// <summary>What every launch and relaunch starts.</summary>
    protected virtual void Boot() => GameBoot.Start();

    /// <summary>Minimises the window, lets the time go by, and comes back.</summary>
    protected void LeaveFor(TimeSpan span)
    {
        Lifecycle.SetInBackground(true);
        Run(0.5f);
        SettleBackground();
        Time.Advance(span);
        Step();
        Lifecycle.SetInBackground(false);
        Step();
    }

    /// <summary>Turns the date and time on, for game and server alike, without any time-out firing.</summary>
    protected void PassTime(TimeSpan span)
    {
        Time.TurnCalendar(span);
        Step();
    }

    /// <summary>
    /// Quits, launches game and server anew on the same saves with no static state left, and goes on with
    /// <paramref name="then"/>. That runs on a new copy of this test: it may use local numbers and texts from before, but
    /// none of the old game's objects. Nothing of the journey may follow this call.
    /// </summary>
    /// <param name="killed">Ends the game without the chance to save.</param>
    /// <param name="first">Runs on the new copy as <paramref name="then"/> does, but before the game starts.</param>
    protected void Relaunch(Action then, TimeSpan after = default, bool killed = false, Action? first = null)
    {
        if (!killed)
            Runtime.Quit();
        CleanUp();

        var context = new FreshLoadContext();
        MethodInfo resume =
            context.Counterpart(typeof(Journey)).GetMethod(nameof(Resume), BindingFlags.Static | BindingFlags.NonPublic)
            ?? throw new MissingMethodException(nameof(Resume));
        resume.CreateDelegate<Action<Type, string, DateTimeOffset, Dictionary<string, string>, Action?, Action>>()(
            context.Counterpart(GetType()),
            folder,
            Time.GetUtcNow() + after,
            RemoteParameters,
            first,
            then
        );
    }

    protected override void CleanUp() => server?.Dispose();

    static Host Resumed(Host host)
    {
        if (earlier is not var (folder, now))
            return host;
        (host.Time as VirtualTime)?.TurnCalendar(now - host.Time.GetUtcNow());
        return host with { DataFolder = Path.Combine(folder, Path.GetFileName(host.DataFolder)), Seed = host.Seed + 1 };
    }

    static void Resume(
        Type test,
        string folder,
        DateTimeOffset now,
        Dictionary<string, string> parameters,
        Action? first,
        Action then
    )
    {
        earlier = (folder, now);
        using Journey journey =
            Activator.CreateInstance(test) as Journey ?? throw new MissingMethodException(test.Name);
        foreach (var (name, value) in parameters)
            journey.RemoteParameters[name] = value;
        if (first is not null)
            Continuation.Carry(first, journey)();
        journey.Launch();
        Continuation.Carry(then, journey)();
    }
}
