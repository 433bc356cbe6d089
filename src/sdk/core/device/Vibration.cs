using Quiverhall.Phone;

namespace FWSDK;

/// <summary>Vibrates the device on the game's demand; it works without the SDK being started.</summary>
static class Vibration
{
    static readonly int[] MillisecondsByLevel = [10, 20, 40, 80, 160];

    public static bool IsEnabled { get; set; } = true;

    public static void Vibrate(VibrationLevel level)
    {
        if (IsEnabled)
            Handset.Vibrate(MillisecondsByLevel[(int)level]);
    }
}

/// <summary>How long one vibration lasts.</summary>
public enum VibrationLevel
{
    Lowest,
    Low,
    Medium,
    High,
    Highest,
}
