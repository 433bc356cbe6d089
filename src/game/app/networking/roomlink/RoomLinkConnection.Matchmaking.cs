/*
 * Fills a room in one of two ways. Matchmaking joins a single agreed room and disconnects if it is
 * not ready within matchmakingTimeout; CustomMatchmaking works through the setup's queries in
 * order, giving each its own TTL. Both connect first, and OnConnectedToMaster then asks for the
 * room. CheckMatchmaking has to be called repeatedly, as it is what notices that time has run out,
 * and MatchmakingReady sets the flags that stop it.
 */
using Keystane.Networking.Misc;
using Quiverhall.Engine;
using Quiverhall.RoomLink;

namespace Keystane.Networking.RoomLinkCore;

// The two modes in which the connection finds its room itself: a named room that must fill in time, and a walk
// through lobby queries that loosen step by step.
public partial class RoomLinkConnection
{
    public const string MatchmakingLobby = "MATCHMAKING";

    /// <summary>
    /// Below zero means that no matchmaking was started, and CheckMatchmaking then leaves the
    /// timeout alone.
    /// </summary>
    float matchmakingStartedTime = -1;
    bool matchmakingSucess;
    string matchmakingRoomName = "";
    MatchmakingSetup? customMatchmakingSetup;
    float customMatchmakingLastQuerryStartTime = float.MinValue;
    bool customMatchmakingSucess;
    /// <summary>
    /// Set while waiting in a query's room, so the time spent joining or changing rooms does not
    /// count against the TTL.
    /// </summary>
    bool customMatchmakingQuerryInProgress;
    int currentQuerry;

    public bool MatchmakingSucceeded => matchmakingSucess;

    public int CurrentQuerry => currentQuerry;

    public void ConnectUsingMatchmaking(string appID, string region, string roomName, int playersCount)
    {
        client.ClearPlayerProperties();
        // The clock starts before connecting, so the timeout covers the connection as well as the
        // wait for players.
        matchmakingStartedTime = Clock.Time;
        gameTimeInternal = new NetworkGameTime(this);
        client.AppId = appID;
        Networking.defaultMaxPlayers = (byte)playersCount;
        // Must be set before Connect, because OnConnectedToMaster joins the room by this name.
        matchmakingRoomName = roomName;
        forcedRegion = StringToRegion(region);
        client.Connect("1");
    }

    public void ConnectUsingCustomMatchmaking(
        string appID,
        string appUniqueName,
        string gameVersion,
        int playersCount,
        MatchmakingSetup setup,
        string region
    )
    {
        client.ClearPlayerProperties();
        gameTimeInternal = new NetworkGameTime(this);
        Networking.defaultMaxPlayers = (byte)playersCount;
        // Setup and index must be in place before connecting, as JoinCurrentQuery reads both once
        // the master server is reached.
        customMatchmakingSetup = setup;
        currentQuerry = 0;
        Connect(appID, appUniqueName, gameVersion, null, StringToRegion(region));
    }

    public void MatchmakingReady()
    {
        matchmakingSucess = true;
        // A query whose room has filled has found its match; its time to live no longer moves the search on.
        if (Networking.connectionMode == ConnectionMode.CustomMatchmaking)
            customMatchmakingSucess = true;
        matchmakingReady?.Invoke();
    }

    /// <summary>A new room of the current query: its parameters are its properties, and the lobby sees them all.</summary>
    public static RoomOptions GetRoomOptions(MatchmakingSetup setup)
    {
        var properties = new PropertyTable();
        var visible = new List<string>();
        foreach ((PARAMETER_ID id, MatchmakingParameter parameter) in setup.parameters)
        {
            // The enum member's name is the property key, so a query has to use the same spelling.
            // Values are stored for int and string parameters.
            string name = id.ToString();
            visible.Add(name);
            if (parameter.type == typeof(int))
                properties[name] = parameter.intValue;
            else if (parameter.type == typeof(string))
                properties[name] = parameter.stringValue;
        }
        return new RoomOptions
        {
            Lobby = setup.bucket,
            MaxPlayers = Networking.defaultMaxPlayers,
            Properties = properties,
            LobbyProperties = [.. visible],
        };
    }

    void OnJoinedForMatchmaking()
    {
        switch (Networking.connectionMode)
        {
            // The last player to come finds the room full on joining; those already inside learn
            // it from OnPlayerEntered.
            case ConnectionMode.Matchmaking when playersInternal.Length == Networking.defaultMaxPlayers:
                MatchmakingReady();
                break;
            case ConnectionMode.CustomMatchmaking:
                // The query's time to live runs from entering the room, not from asking for one.
                customMatchmakingLastQuerryStartTime = Clock.Time;
                customMatchmakingQuerryInProgress = true;
                break;
        }
    }

    void JoinCurrentQuery()
    {
        // Without a setup, or past the last query, no room is asked for.
        if (customMatchmakingSetup is not { } setup || currentQuerry >= setup.querries.Count)
            return;
        client.JoinRandomRoom(setup.bucket, Networking.defaultMaxPlayers, setup.querries[currentQuerry].querryRaw);
    }

    void CreateQueryRoom()
    {
        if (customMatchmakingSetup is not { } setup)
            return;
        if (currentQuerry < setup.querries.Count)
            EngineLog.Info(setup.querries[currentQuerry].querryRaw);
        // The room is built from the setup's parameters, which are the same for all queries; the
        // current query is only logged.
        client.CreateRoom("", GetRoomOptions(setup));
    }

    void CheckMatchmaking()
    {
        switch (Networking.connectionMode)
        {
            case ConnectionMode.Matchmaking
                when !matchmakingSucess
                    && matchmakingStartedTime >= 0
                    && Clock.Time > matchmakingStartedTime + Networking.matchmakingTimeout:
                Networking.Disconect("Matchmaking timeout", false);
                break;
            // A query entered at 40 with a TTL of 15 is given up once the clock is past 55, unless
            // the room has filled by then.
            case ConnectionMode.CustomMatchmaking
                when !customMatchmakingSucess
                    && customMatchmakingQuerryInProgress
                    && customMatchmakingSetup is { } setup
                    && currentQuerry < setup.querries.Count
                    && customMatchmakingLastQuerryStartTime + setup.querries[currentQuerry].TTL < Clock.Time:
                NextQuery(setup);
                break;
        }
    }

    void NextQuery(MatchmakingSetup setup)
    {
        // Cleared first, so that CheckMatchmaking does not end the next query before its room has
        // been joined.
        customMatchmakingQuerryInProgress = false;
        EngineLog.Info("Finished querry: " + currentQuerry);
        // With three queries, indexes 0 and 1 move on to the next, and index 2 ends the search
        // with a disconnect.
        if (currentQuerry < setup.querries.Count - 1)
        {
            // Raised before leaving the room, since the next join takes its query from this index.
            currentQuerry++;
            EngineLog.Info("Begin querry: " + currentQuerry);
            client.LeaveRoom();
            return;
        }
        EngineLog.Info("Last querry finished: " + currentQuerry);
        Networking.Disconect();
    }
}
