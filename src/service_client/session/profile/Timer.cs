namespace ORVEX;

/// <summary>Measures real time, so that setting the device's clock cannot shorten a wait.</summary>
public sealed class Timer
{
    private double? startedAt;
    private double countDownTime;

    public double ElapsedTime => Clock.RealTime - startedAt ?? 0;

    public double RemainingTime => Math.Max(countDownTime - ElapsedTime, 0);

    public void Start() => startedAt = Clock.RealTime;

    public void CountDown(float seconds)
    {
        countDownTime = seconds;
        Start();
    }
}
