namespace Quiverhall.Engine;

public enum LoopMode
{
    /// <summary>Every loop runs from the start again.</summary>
    Restart,

    /// <summary>Every other loop runs backwards.</summary>
    Yoyo,

    /// <summary>Every loop goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change over time. It plays from its creation, unless it is put into a <see cref="Sequence"/>, and ends when it
/// completes, is killed, or its target is destroyed.
/// </summary>
public abstract partial class Tween : Waitable
{
    /// <summary>The loop count of a tween that never completes.</summary>
    public const int Forever = -1;

    /// <summary>Earlier than the start, so that a tween without duration still has a start to cross.</summary>
    private protected const double BeforeStart = -1;

    bool isNested;
    int loop;
    double playTime;

    private protected Tween() => Playing.Add(this);

    /// <summary>The length of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>False once the tween has completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; set; }

    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsComplete => Elapsed >= TotalTime;

    public override bool IsDone => !IsActive;

    /// <summary>How fast the tween plays; 1 is as written.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>What <see cref="KillAll(object, bool)"/> knows this tween by.</summary>
    public object? Target { get; internal set; }

    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal bool IsUnscaled { get; set; }
    internal Ease Ease { get; set; }
    internal Curve? EaseCurve { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? LoopEnded { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    internal double Elapsed { get; private set; } = BeforeStart;

    internal double TotalTime => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    /// <summary>Ends the tween where it stands, or at its end when <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && Loops >= 0)
            Seek(TotalTime, laps: 0);
        if (!IsActive)
            return;
        IsActive = false;
        Safely.Run(Killed);
    }

    /// <summary>Jumps to the end, making the callbacks on the way. An endless tween is only killed.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Puts back the starting values and plays from the start again.</summary>
    public void Restart()
    {
        Seek(BeforeStart, laps: 0);
        playTime = 0;
        IsPaused = false;
    }

    internal void Nest() => isNested = true;

    /// <summary>Moves to a time, forwards with callbacks or backwards without.</summary>
    /// <param name="laps">How many incremental loops the sequences around this tween have run.</param>
    internal void Seek(double time, int laps)
    {
        time = time < Delay ? BeforeStart : Math.Min(time, TotalTime);
        bool wasStarted = Elapsed >= Delay;
        if (!IsActive || time == Elapsed || Target is IDestructible { IsDestroyed: true })
            return;
        bool forwards = time > Elapsed;
        Elapsed = time;
        if (time < Delay)
        {
            if (wasStarted)
                Rewind(laps);
            return;
        }
        if (!wasStarted)
            Safely.Run(Started);
        Play(time - Delay, laps, forwards);
        if (forwards)
            ReportProgress();
    }

    /// <summary>Shows a moment of one loop; <paramref name="progress"/> is eased and may overshoot.</summary>
    private protected abstract void Show(float progress, int laps);

    /// <summary>Shows the start, ready to play again.</summary>
    private protected virtual void ShowStart(int laps) => Show(0f, laps);

    void Play(double time, int laps, bool forwards)
    {
        bool atEnd = IsComplete || Duration <= 0f;
        int current = atEnd ? Math.Max(Loops - 1, 0) : (int)(time / Duration);
        while (IsActive && loop < current)
        {
            ShowLoop(1f, laps);
            Safely.Run(LoopEnded);
            loop++;
            if (LoopMode != LoopMode.Yoyo)
                ShowStart(LapsIncludingOwn(laps));
        }
        if (!forwards)
            loop = current;
        if (IsActive)
            ShowLoop(atEnd ? 1f : (float)(time / Duration - current), laps);
    }

    void ShowLoop(float progress, int laps)
    {
        if (LoopMode == LoopMode.Yoyo && loop % 2 == 1)
            progress = 1f - progress;
        Show(EaseCurve?.Evaluate(progress) ?? Ease.At(progress), LapsIncludingOwn(laps));
    }

    int LapsIncludingOwn(int laps) => LoopMode == LoopMode.Incremental ? laps * Math.Max(Loops, 1) + loop : laps;

    void Rewind(int laps)
    {
        loop = 0;
        ShowStart(LapsIncludingOwn(laps));
    }

    void ReportProgress()
    {
        if (IsActive)
            Safely.Run(Updated);
        if (!IsActive || !IsComplete)
            return;
        // Inactive first, so that a completion callback that kills or completes this tween does nothing.
        IsActive = isNested;
        Safely.Run(LoopEnded);
        Safely.Run(Completed);
        if (!isNested)
            Safely.Run(Killed);
    }
}
