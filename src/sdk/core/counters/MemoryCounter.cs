namespace FWSDK;

/// <summary>Shows testers how much memory the device has.</summary>
public sealed class MemoryCounter()
    : Counter(displayLinesCount: 1, counterWidthRatio: 0.2f, DisplayPositionEnum.BottomCenter)
{
    int physicalMemory;
    float nextReading;

    protected override string DisplayString => $"RAM: {physicalMemory} MB";

    public override void Reset() => physicalMemory = 0;

    protected override void UpdateParameters() => ApplyParameters("PM_MEM_COUNTER_POS", "PM_MEM_COUNTER_SHOW");

    protected override void OnUpdate()
    {
        if (IsShown && Clock.RealTime >= nextReading)
        {
            physicalMemory = Device.MemoryMegabytes;
            nextReading = Clock.RealTime + 1f;
        }
        base.OnUpdate();
    }
}
