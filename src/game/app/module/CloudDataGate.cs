using Keystane;
using Keystane.Data;

namespace Quiverhall.Game.App;

/// <summary>
/// Loads a module's saved state once the default cloud container has loaded and the server's time has arrived,
/// whichever comes last, since its timers are the server's.
/// </summary>
public sealed class CloudDataGate(Action load)
{
    /// <summary>The server's clock, which every module with a gate needs, so it is required as the gate is made.</summary>
    public ServerDateTimeService Clock { get; } = Core.Require<ServerDateTimeService>();

    static string CloudKey => Core.Data.DefaultCloudContainerKey;

    /// <summary>Loads at once when both are ready, or waits for the later of the two.</summary>
    public void Open()
    {
        if (!Core.Data.IsContainerInitialized(CloudKey))
            Core.Data.ContainerInitializationSucceeded += DataReceived;
        Clock.ReceivedSuccessfully += TimeReceived;
        if (Core.Data.IsContainerInitialized(CloudKey) && Clock.WasReceived)
            TimeReceived();
    }

    public void Close()
    {
        // As the framework stops, the data service may have stopped first, and took its listeners with it.
        Core.GetService<IDataService>()?.ContainerInitializationSucceeded -= DataReceived;
        Clock.ReceivedSuccessfully -= TimeReceived;
    }

    void DataReceived(string containerKey)
    {
        if (containerKey == CloudKey && Clock.WasReceived)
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
