using Keystane;
using Keystane.Data;

namespace Quiverhall.Game.Rewards;

/// <summary>
/// Runs a service's loading once the default cloud container has loaded and the server clock has answered, whichever
/// comes last; the reward timers must never start from the device's clock.
/// </summary>
public sealed class CloudDataGate(Action load)
{
    ServerDateTimeService? clock;

    public static string CloudKey => Core.Data.DefaultCloudContainerKey;

    public static bool IsCloudReady => Core.Data.IsContainerInitialized(CloudKey);

    /// <summary>Loads at once when both are ready, or listens for the one that is missing.</summary>
    public void Open(ServerDateTimeService? serverTime)
    {
        clock = serverTime;
        bool containerReady = IsCloudReady;
        if (!containerReady)
            Core.Data.ContainerInitializationSucceeded += DataReceived;
        if (clock is null)
            return;
        if (containerReady && clock.WasReceived)
            load();
        else
            clock.ReceivedSuccessfully += ClockReceived;
    }

    /// <summary>Stops listening; the service calls it when it loads and when it stops.</summary>
    public void Close()
    {
        if (clock is not null)
            clock.ReceivedSuccessfully -= ClockReceived;
        Core.Data.ContainerInitializationSucceeded -= DataReceived;
    }

    void ClockReceived()
    {
        if (IsCloudReady)
            load();
    }

    void DataReceived(string containerKey)
    {
        if (containerKey == CloudKey && clock is { WasReceived: true })
            load();
    }
}
