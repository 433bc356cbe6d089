using Keystane;
using Keystane.Networking.RoomLinkCore;
using Quiverhall.RoomLink;

namespace GameStates;

// The real-time service's regions: the menu pings them all and keeps the quickest for the next match.
public sealed partial class MenuState
{
    const float PingPoll = 0.1f;
    const float ListPoll = 0.25f;

    /// <summary>The region that the last ping found quickest, kept until the next menu entry pings again.</summary>
    public static RegionInfo? BestRegion { get; private set; }

    /// <summary>The regions are being pinged; the opponent search waits for the answer.</summary>
    public static bool IsWhileCheckingPing { get; private set; }

    /// <summary>The real-time client, once the match networking has made one.</summary>
    public static Func<RoomClient?> RealtimeClient { get; set; } = () => RoomLinkClient.Installed;

    void StartRegionPing()
    {
        if (RealtimeClient() is not { } client)
            return;
        IsWhileCheckingPing = true;
        client.AppId = Core.Plugins.Config.GetParameter("roomlink_app_id", client.AppId);
        if (client.Regions is null)
            client.ConnectToNameServer();
        Core.EngineHost.StartCoroutine(PingRegions(client));
    }

    static IEnumerator<Wait> PingRegions(RoomClient client)
    {
        while (client.Regions is null)
        {
            if (client.State is not (ClientState.ConnectingToNameServer or ClientState.ConnectedToNameServer))
            {
                EngineLog.Error("Call ConnectToNameServer to ping available regions.");
                IsWhileCheckingPing = false;
                yield break;
            }
            yield return Wait.Seconds(ListPoll);
        }
        if (client.State == ClientState.ConnectedToNameServer)
            client.Disconnect();
        if (client.Regions.Count == 0)
        {
            EngineLog.Error("No regions available. Are you sure your appid is valid and setup?");
            IsWhileCheckingPing = false;
            yield break;
        }
        var pinger = client.CreatePinger();
        foreach (var region in client.Regions)
            if (region.Code == Region.none)
                region.Ping = RegionInfo.Unreachable;
            else
                pinger.Ping(region);
        while (!pinger.IsDone)
            yield return Wait.Seconds(PingPoll);
        BestRegion = pinger.Best ?? BestRegion;
        IsWhileCheckingPing = false;
    }
}
