namespace Quiverhall.Game.Presentation;

/// <summary>What the game needs to know about the device it runs on.</summary>
public sealed class DeviceData
{
    const int LowMemoryMegabytes = 900;

    public DeviceData()
    {
        LowMemory = Device.MemoryMegabytes < LowMemoryMegabytes;
        LowGen = true;
    }

    /// <summary>The system memory is below 900 MB, so smaller pictures are used.</summary>
    public bool LowMemory { get; }

    /// <summary>Every device counts as a low generation, so every arena is adapted.</summary>
    public bool LowGen { get; }

    /// <summary>The resolution is left as the device gives it.</summary>
    public static void SetResolution() { }
}
