/*
 * Counts frames against the real clock and closes a sample whenever the refresh period has passed.
 * Each update first closes a due sample, then adds the current frame to the one being collected,
 * and lets the base class redraw the box. Closed samples feed a sliding window for the average and
 * the windowed minimum, while MinFPS and MaxFPS run on until a reset. Hiding stops only the
 * display, so other code can read the figures through Instance at any time.
 */
namespace FWSDK;

/// <summary>Measures the frame rate all the time, shown or not; the start of providers is paced by it.</summary>
public sealed class FPSCounter()
    : Counter(displayLinesCount: 5, counterWidthRatio: 0.21f, DisplayPositionEnum.BottomRight)
{
    public const string fpsCounterName = "FPSCounter";

    const int measurePointsCount = 40;

    readonly Queue<Sample> window = new(measurePointsCount);
    int frames;
    float lastRealTime = Clock.RealTime;
    float timePassed;
    float refreshFrequency = 0.5f;
    float currentFps;
    /// <summary>
    /// The lowest rate within the window, whereas MinFPS reaches back to the last reset.
    /// </summary>
    float minFPSt;

    public static FPSCounter? Instance { get; private set; }
    public static bool IsFpsShown => Instance is { IsShown: true };

    /// <summary>The rate of the sample that is being collected.</summary>
    public float Fps => timePassed > 0 ? frames / timePassed : 0f;

    /// <summary>Over the last forty samples.</summary>
    public float AverageFPS { get; private set; }
    public float MinFPS { get; private set; }
    public float MaxFPS { get; private set; }

    protected override string DisplayString =>
        FormattableString.Invariant(
            $"FPS: {currentFps:F2}\nMAX FPS: {MaxFPS:F2}\nMIN FPS: {MinFPS:F2}\nAVG FPS: <b>{AverageFPS:F1}</b>\nMIN FPS(t): {minFPSt:F2}"
        );

    static float AverageSinceStart => Clock.RealTime > 0 ? Clock.Frame / Clock.RealTime : 0f;

    public static void ShowFPS() => (Instance ?? SceneObject.Spawn(fpsCounterName).Add<FPSCounter>()).Show();

    public static void HideFPS() => Instance?.Hide();

    public static void ResetMinimumFPS(float delay, int times) => Instance?.ResetMinFPS(delay, times);

    /// <summary>Forgets the minimum a number of times, a delay apart, to leave out the stutter of loading.</summary>
    public void ResetMinFPS(float delay, int times)
    {
        // Without a positive delay, or on an inactive object, the minimum is reset once at once
        // and the number of times is ignored.
        if (delay > 0 && IsActiveAndEnabled)
            StartRoutine(ResetMinFPSDelayed(delay, times));
        else
            MinFPS = MaxFPS;
    }

    public override void Reset()
    {
        window.Clear();
        AverageFPS = AverageSinceStart;
        // Zero means that no minimum exists yet; the next sample then sets it, as Math.Min would
        // keep the zero for ever.
        MinFPS = MaxFPS = 0f;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        if (PluginManager.IsPluginManagerReady)
            OnSdkReady();
        else
            PluginManager.PluginManagerIsReadyEvent += OnSdkReady;
    }

    protected override void OnUpdate()
    {
        // Uses the time and frames of earlier updates, before this frame is counted: 30 frames in
        // 0.5 s give a rate of 60.
        if (timePassed >= refreshFrequency)
            TakeSample();
        timePassed = Clock.RealTime - lastRealTime;
        frames++;
        base.OnUpdate();
    }

    protected override void UpdateParameters()
    {
        if (PluginManager.GetRemoteParameter("PM_FPS_FRQ").AsFloat() is > 0 and float period)
            refreshFrequency = period;
        ApplyParameters("PM_FPS_POS", "PM_SHOW_FPS");
    }

    void OnSdkReady() => ResetMinFPS(5f, 3);

    void TakeSample()
    {
        currentFps = Fps;
        // Moves on by the measured time and not to the present moment, so the time since the last
        // update counts in the next sample.
        lastRealTime += timePassed;
        frames = 0;

        if (window.Count == measurePointsCount)
            window.Dequeue();
        var newest = new Sample(Clock.Frame, lastRealTime, currentFps);
        // The oldest sample is read before the newest is queued, since comparing the newest with
        // itself would divide zero by zero. The first sample after a reset has no predecessor and
        // takes the average since the start.
        AverageFPS = window.TryPeek(out var oldest)
            ? (newest.Frame - oldest.Frame) / (newest.Time - oldest.Time)
            : AverageSinceStart;
        window.Enqueue(newest);

        // Found anew each time, because the sample that just left the window may have held the
        // minimum.
        minFPSt = currentFps;
        foreach (var sample in window)
            minFPSt = Math.Min(minFPSt, sample.Rate);
        MinFPS = MinFPS == 0 ? currentFps : Math.Min(MinFPS, currentFps);
        MaxFPS = Math.Max(MaxFPS, currentFps);
    }

    IEnumerator<Wait> ResetMinFPSDelayed(float delay, int times)
    {
        for (int i = 1; i <= times; i++)
        {
            yield return Wait.Seconds(delay);
            FWLogger.Info($"ResetMinFPS delayed {i * delay}s. Game time: {Clock.RealTime}");
            MinFPS = MaxFPS;
        }
    }

    readonly record struct Sample(long Frame, float Time, float Rate);
}
