namespace FWSDK;

/// <summary>Shows testers how much memory the device has. Hidden, its object is inactive and reads nothing.</summary>
public sealed class MemoryCounter()
    : Counter(displayLinesCount: 1, counterWidthRatio: 0.2f, DisplayPositionEnum.BottomCenter)
{
    // Below this time scale a game second takes too long to pass, so the figure is read every frame instead.
    const float SlowTimeScale = 0.1f;

    int physicalMemory;
    string displayString = "";
    Routine? refresh;

    protected override string DisplayString => displayString;

    public override void Reset()
    {
        physicalMemory = 0;
        RefreshCounterText();
    }

    public override void Show()
    {
        Owner.SetActive(true);
        base.Show();
        StartCounter();
    }

    public override void Hide()
    {
        base.Hide();
        StopCounter();
        Owner.SetActive(false);
    }

    /// <summary>Starts reading anew, once a second of game time, stopping a reading that runs.</summary>
    public void StartCounter()
    {
        StopCounter();
        refresh = StartRoutine(RefreshCounter());
    }

    public void StopCounter() => refresh?.Stop();

    public void ReadMemoryValues() => physicalMemory = Device.MemoryMegabytes;

    public void RefreshCounterText() => displayString = $"RAM: {physicalMemory} MB";

    protected override void UpdateParameters() => ApplyParameters("PM_MEM_COUNTER_POS", "PM_MEM_COUNTER_SHOW");

    IEnumerator<Wait> RefreshCounter()
    {
        while (true)
        {
            ReadMemoryValues();
            RefreshCounterText();
            yield return Clock.TimeScale > SlowTimeScale ? Wait.Seconds(1f) : Wait.EndOfFrame;
        }
    }
}
