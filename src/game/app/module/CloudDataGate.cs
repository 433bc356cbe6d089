using Keystane;
using Keystane.Data;

namespace Quiverhall.Game.App;

/// <summary>
/// Loads a module's saved state once the default cloud container has loaded and the server's time has arrived,
/// whichever comes last, since its timers are the server's.
/// </summary>
public sealed class CloudDataGate(Action load)
{
    public ServerDateTimeService? Clock { get; private set; }

    static string CloudKey => Core.Data.DefaultCloudContainerKey;

    /// <summary>Loads at once when both are ready, or waits for the later of the two.</summary>
    public void Open()
    {
        Clock = Core.GetService<ServerDateTimeService>();
        if (Clock is null)
            return;
        if (!Core.Data.IsContainerInitialized(CloudKey))
            Core.Data.ContainerInitializationSucceeded += DataReceived;
        Clock.ReceivedSuccessfully += TimeReceived;
        if (Core.Data.IsContainerInitialized(CloudKey) && Clock.WasReceived)
            TimeReceived();
    }

    public void Close()
    {
        Core.GetService<IDataService>()?.ContainerInitializationSucceeded -= DataReceived;
        Clock?.ReceivedSuccessfully -= TimeReceived;
    }

    void DataReceived(string containerKey)
    {
        if (containerKey == CloudKey && Clock is { WasReceived: true })
            TimeReceived();
    }

    void TimeReceived()
    {
        if (!Core.Data.IsContainerInitialized(CloudKey))
            return;
        Close();
        load();
    }
}
