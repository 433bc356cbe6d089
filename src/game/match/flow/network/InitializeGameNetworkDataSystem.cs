using Keystane;
using Keystane.Networking;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Creates the match's network record with a proposed start a second from now on both clocks.</summary>
public class InitializeGameNetworkDataSystem : IInitializeSystem
{
    public void Initialize()
    {
        // The server's time is taken once the clock has had its answer; until then the device's own time stands in.
        ServerDateTimeService clock = Core.Require<ServerDateTimeService>();
        var data = new GameNetworkData { serverTime = clock is { WasReceived: true } ? clock : null };
        data.syncStartDateTime = data.Now.AddSeconds(1);
        data.syncNetworkTimestamp = Networking.timestamp + 1f;
        GameDIContainer.Required.Register(data);
    }
}
