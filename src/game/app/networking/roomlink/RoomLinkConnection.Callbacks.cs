/*
 * Turns what the room client reports into connection state, the player list and the connection's
 * events. Once the master server is reached, the connection mode decides which room is asked for;
 * joining it settles groups, state and players before the match start held in the room's
 * properties is looked at. UpdatePlayers rebuilds playersInternal from the client's members, and
 * FindPlayer searches that array, so the rebuild has to come before properties are replayed.
 * Remote calls on the connection's own view id are matched by method name and argument types, and
 * what matches nothing here goes on to OnLateJoinCall.
 */
using Keystane.Networking.Messages;
using Quiverhall.Engine;
using Quiverhall.RoomLink;

namespace Keystane.Networking.RoomLinkCore;

// What the room service's client reports, turned into the connection's events.
public partial class RoomLinkConnection
{
    internal void OnConnectedToMaster()
    {
        SetState(ConnectionStatus.InLobby);
        switch (Networking.connectionMode)
        {
            // With no room name chosen any room will do; if none is found, OnRandomJoinFailed
            // makes one.
            case ConnectionMode.RoomLink when selectedRoomName is null:
                client.JoinRandomRoom();
                break;
            case ConnectionMode.RoomLink:
                client.JoinOrCreateRoom(selectedRoomName, HiddenRoom(SelectedRoomLobby));
                break;
            case ConnectionMode.Matchmaking:
                client.JoinOrCreateRoom(matchmakingRoomName, HiddenRoom(MatchmakingLobby));
                break;
            case ConnectionMode.CustomMatchmaking:
                JoinCurrentQuery();
                break;
            default:
                EngineLog.Info("Connection mode: " + Networking.connectionMode + " Not Recognized!");
                break;
        }
    }

    /// <summary>
    /// Used for rooms that are joined by a name known beforehand, so they need not be listed. The
    /// lobby keeps chosen rooms and matchmaking rooms apart.
    /// </summary>
    static RoomOptions HiddenRoom(string lobby) =>
        new()
        {
            Lobby = lobby,
            IsVisible = false,
            MaxPlayers = Networking.defaultMaxPlayers,
        };

    internal void OnLinkFailed(DisconnectCause cause) => OnDisconnected(cause.ToString());

    /// <summary>
    /// No room fitted. Custom matchmaking then opens a room that carries its own parameters, for
    /// other searches to find; the other modes open a nameless one of the default size.
    /// </summary>
    internal void OnRandomJoinFailed(string reason)
    {
        if (Networking.connectionMode == ConnectionMode.CustomMatchmaking)
        {
            CreateQueryRoom();
            return;
        }
        SetState(ConnectionStatus.InLobby);
        client.CreateRoom(null, new RoomOptions { MaxPlayers = Networking.defaultMaxPlayers });
    }

    /// <summary>
    /// Matchmaking depends on one agreed room, so a failed join ends it. In the other modes a flag
    /// decides, and without it the failure passes silently.
    /// </summary>
    internal void OnJoinRoomFailed(string reason)
    {
        if (Networking.connectionMode == ConnectionMode.Matchmaking)
            Networking.Disconect("Failed to join Room during matchmaking", false);
        else if (Networking.enableDisconnectForOnRoomLinkJoinRoomFailed)
            Networking.Disconect("OnRoomLinkJoinRoomFailed", false);
    }

    internal void OnCreateRoomFailed(string reason)
    {
        if (Networking.connectionMode == ConnectionMode.Matchmaking)
            Networking.Disconect("Failed to create Room during matchmaking", false);
    }

    internal void OnJoinedRoom()
    {
        // Every room whose match has begun holds its start, and only a begun match is rejoined: a room without one was
        // made anew, so the service has lost the match's room and all that either side could prove of the match.
        // Both sides find the same, whichever comes back first, and neither is told of the other.
        if (reconnectInProgress && GetRoomProperty(StartGameTimeProperty) is not int)
        {
            EngineLog.Info(
                $"Rejoined a room that knows nothing of the match, beside {client.Room?.Players.Count - 1} others"
            );
            reconnectInProgress = false;
            Disconect(Networking.MatchLostReason);
            return;
        }
        JoinLateJoinGroups();
        SetState(ConnectionStatus.InRoom);
        // The list must be current before the steps below: the replay walks it, and both
        // matchmaking and the reconnect check go by its length.
        UpdatePlayers(null);
        // Members may have set properties before this player came. They are replayed as changes so
        // that listeners hear of them; the local player is left out.
        foreach (IPlayer player in playersInternal)
            if (player is Player { LibraryPlayer: { } member } && member != client.LocalPlayer)
                ReplayProperties(player, member);
        OnJoinedForMatchmaking();
        if (!reconnectInProgress)
        {
            // A room whose match has begun tells its start to a newcomer only in what it already holds.
            if (GetRoomProperty(StartGameTimeProperty) is int)
                CheckLateStart();
            return;
        }
        if (playersInternal.Length == 1)
        {
            // The room had emptied and was made anew: there is nobody to go back to.
            EngineLog.Info("Rejoined a room with nobody else in it");
            Disconect();
            return;
        }
        // Back among others in a room that holds a start: the match is resumed from that stored
        // start time instead of waiting for a start call.
        reconnectInProgress = false;
        if (GetRoomProperty(StartGameTimeProperty) is int startTime)
            HandleStart(startTime, StartGameMode.Reconnecting);
    }

    internal void OnPlayerEntered(RoomPlayer member)
    {
        // Rebuilt first, because FindPlayer can find the newcomer only once it is in
        // playersInternal.
        UpdatePlayers(null);
        if (FindPlayer(member) is { } player)
            ReplayProperties(player, member);
        // The mode is not asked here: with a maximum of 2, the second player's arrival raises
        // matchmakingReady in any mode.
        if (playersInternal.Length == Networking.defaultMaxPlayers)
            MatchmakingReady();
    }

    internal void OnPlayerLeft(RoomPlayer member)
    {
        EngineLog.Info($"Player {member.Id} left the room");
        // The departed member is passed along because the client's list is read anew, and its
        // Player has to be looked up in the old array.
        UpdatePlayers(member);
        if (Networking.connectionMode == ConnectionMode.Matchmaking)
            Networking.Disconect("Player disconected during matchmaking", false);
    }

    internal void OnPlayerPropertiesChanged(RoomPlayer member, PropertyTable changes)
    {
        // Changes of a member that has no Player in the list are dropped.
        if (FindPlayer(member) is not { } player)
            return;
        foreach ((string key, object? value) in changes)
            playerPropertyChanged?.Invoke(player, key, value);
    }

    internal void OnRoomPropertiesChanged(PropertyTable changes)
    {
        // Listeners hear the new values before a start time among them is acted on.
        foreach ((string key, object? value) in changes)
            roomPropertyChanged?.Invoke(key, value);
        if (changes.ContainsKey(StartGameTimeProperty))
            CheckLateStart();
    }

    internal void OnMasterSwitched(RoomPlayer member)
    {
        if (FindPlayer(member) is not { } master)
        {
            EngineLog.Warning("Master client changed but cant find new master with id: " + member.Id);
            return;
        }
        if (masterClientChanged is null)
            return;
        // The groups follow the new master before listeners are told, so a listener already finds
        // them settled.
        AdjustLateJoinGroupForMaster();
        masterClientChanged.Invoke(master);
    }

    internal void OnCall(RemoteCall call)
    {
        // Calls for the connection itself carry its fixed view id; a call for another view is only
        // logged by OnViewCall.
        if (call.ViewId != ConnectionViewId)
        {
            OnViewCall(call);
            return;
        }
        object?[] values = call.Arguments;
        switch (call.Method)
        {
            // The list pattern checks count and types together. A "MessageRecived" with three
            // values, or with a string as its first, does not match, falls to the default case and
            // ends as a logged warning instead of a failed cast.
            case "MessageRecived" when values is [int id, var p2, var p3, var p4]:
                messageRecived?.Invoke(id, p2, p3, p4);
                break;
            case "StartGameRecived" when values is [int startTime]:
                OnStartGameCall(call.Sender, startTime);
                break;
            case "InternalMessageRecived" when values is [int id, var p1, var p2, var p3, var p4]:
                internalMessageRecived?.Invoke(new InternalMessage(id, p1, p2, p3, p4));
                break;
            default:
                if (!OnLateJoinCall(call))
                    EngineLog.Warning($"Ignored the remote call '{call.Method}' with {values.Length} arguments.");
                break;
        }
    }

    // The start is the master's to give, once: a second one in mid-match would reset the clock and the match.
    void OnStartGameCall(RoomPlayer sender, int startTime)
    {
        if (sender.Id != MasterId || connectionStateInternal == ConnectionStatus.InGame)
        {
            EngineLog.Warning($"Ignored a match start from player {sender.Id}.");
            return;
        }
        HandleStart(startTime, StartGameMode.Normal);
    }

    void ReplayProperties(IPlayer player, RoomPlayer member)
    {
        foreach ((string key, object? value) in member.Properties)
            playerPropertyChanged?.Invoke(player, key, value);
    }

    /// <summary>
    /// Matches on the library's member object. The result is null when the member is not listed, or
    /// when its entry is not a Player.
    /// </summary>
    IPlayer? FindPlayer(RoomPlayer member) =>
        Array.Find(playersInternal, player => player is Player known && known.LibraryPlayer == member);

    /// <summary>
    /// Brings playersInternal in line with the client's member list, in the same order. A member
    /// already known keeps its Player object, and with it the input buffer and whatever listeners
    /// hold on to; a new one is made only for a member not seen before. Pass the member who left to
    /// have playerDisconected raised, or null otherwise.
    /// </summary>
    void UpdatePlayers(RoomPlayer? departed)
    {
        IPlayer[] old = playersInternal;
        // No members while outside a room.
        IReadOnlyList<RoomPlayer> members = client.Room?.Players ?? [];
        var updated = new IPlayer[members.Count];
        Player? lastMade = null;
        for (int index = 0; index < members.Count; index++)
        {
            RoomPlayer member = members[index];
            if (Array.Find(old, player => player is Player known && known.LibraryPlayer == member) is { } kept)
            {
                updated[index] = kept;
                continue;
            }
            lastMade = new Player();
            lastMade.Initialize(this, member);
            updated[index] = lastMade;
        }
        // The new array is in place before any event is raised, so a listener that reads the
        // players sees the list after the change.
        playersInternal = updated;
        // One event at most for an update, carrying the last Player made.
        if (lastMade is not null)
            playerConnected?.Invoke(lastMade);
        if (departed is null)
            return;
        if (Array.Find(old, player => player is Player known && known.LibraryPlayer == departed) is not { } gone)
            return;
        // An open room lets the departed player come back in; this is done before listeners hear
        // of the departure.
        if (Networking.allowReconnecting && client.Room is { } room)
            room.IsOpen = true;
        playerDisconected?.Invoke(gone);
    }
}
