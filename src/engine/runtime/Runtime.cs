using Quiverhall.Engine.Ui;

namespace Quiverhall.Engine;

/// <summary>Starts the engine, runs its frames and ends it. It runs once in a process or load context.</summary>
public static class Runtime
{
    /// <summary>A save that passes from a worker to a request is idle for a frame or two in between.</summary>
    const int QuietFramesBeforeExit = 5;

    static Host? host;

    public static Host Host => host ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>Whether <see cref="Start"/> has been called.</summary>
    public static bool IsStarted => host is not null;

    public static void Start(Host newHost)
    {
        if (host is not null)
            throw new InvalidOperationException("The engine has been started already.");
        host = newHost;
        MainThread.Claim();
        Directory.CreateDirectory(host.DataFolder);
        Clock.Start(host.Time);
        if (host.Seed is { } seed)
            Chance.Source = new Random(seed);
        Network.Server = host.Server;
        OwnTypes.Include(host.Assemblies);
        OwnTypes.IndexAhead();
        Catalog.Discover(OwnTypes.Assemblies);
        Preferences.Load();
    }

    /// <summary>
    /// The calling thread runs the frames from now on, in place of the one that started the engine, which must be done
    /// with it: a program can start the engine on another core while its window opens.
    /// </summary>
    public static void TakeOver()
    {
        _ = Host;
        MainThread.Claim();
    }

    /// <summary>Runs one frame of logic.</summary>
    public static void Step()
    {
        int fixedSteps = Clock.Advance(Lifecycle.IsPaused);
        InputQueue.Deliver();
        InputCapture.Route();
        MainThread.Drain();
        for (int i = 0; i < fixedSteps; i++)
            BehaviourCalls.Run(Call.FixedStep);
        BehaviourCalls.Run(Call.Update);
        Routine.ResumeDue(atEndOfFrame: false);
        Tween.AdvanceAll();
        BehaviourCalls.Run(Call.LateUpdate);
        BehaviourCalls.StartNewcomers();
        Safely.Run(Layouts.RefreshAll);
        Gui.RunPass();
        Routine.ResumeDue(atEndOfFrame: true);
        Destruction.Flush();
        Preferences.SaveIfDue();
    }

    /// <summary>Raises quit, gives the saves that it starts a moment to finish, and destroys every object.</summary>
    public static void Quit()
    {
        Lifecycle.RaiseQuit();
        FinishBackgroundWork();
        Scenes.DestroyEverything();
        Preferences.Save();
    }

    static void FinishBackgroundWork()
    {
        long start = TimeProvider.System.GetTimestamp();
        for (int quiet = 0; quiet < QuietFramesBeforeExit; quiet++)
        {
            TimeSpan left = Host.QuitLimit - TimeProvider.System.GetElapsedTime(start);
            if (left <= TimeSpan.Zero || !Background.WaitUntilIdle(left))
                return;
            if (MainThread.HasWork)
                quiet = 0;
            Step();
        }
    }
}
