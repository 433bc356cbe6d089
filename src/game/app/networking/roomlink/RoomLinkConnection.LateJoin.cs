/*
 * Keeps networked objects and timed inputs in step between devices, through remote calls on the
 * connection's own view id. viewsListInternal holds the views by id: creating an object or
 * receiving one adds to it, OnSerializationDue sends the state of the views controlled here, and
 * OnViewState hands arriving state to its view or parks it in pendingStates. A late joiner keeps
 * the object group shut, asks for the existing objects with SyncObjects, and has the group opened
 * by FinishSync once the master has answered. Inputs are stamped with a match time, buffered per
 * player and run by ExecuteInputs when that time has come.
 */
using Quiverhall.Engine;
using Quiverhall.RoomLink;

namespace Keystane.Networking.RoomLinkCore;

// Networked objects, their sync to a player who comes after the start, and inputs that run at one match time on
// every device. The archery match needs none of it; a game that moves objects does.
public partial class RoomLinkConnection
{
    /// <summary>The interest group of object traffic, which a late joiner receives only once it is in sync.</summary>
    public const byte ConnectAfterStartGroup = 10;

    /// <summary>
    /// State that arrived for view ids not in the list, by id. A later state replaces an earlier
    /// one, and TakePendingState removes what it hands out.
    /// </summary>
    readonly Dictionary<int, object?[]> pendingStates = [];
    int nextViewNumber = 1;
    int nextSceneViewNumber = 2;
    float syncStartedAt;

    /// <summary>
    /// Opens the group both ways. Traffic sent while it was shut did not arrive here, so the others
    /// are asked to send their full state again.
    /// </summary>
    public void EnableGroup(byte groupID)
    {
        client.SetReceiving(groupID, true);
        client.SetSending(groupID, true);
        client.CallOthers(ConnectionViewId, "ResendFullSyncData");
    }

    public void DisableGroup(byte groupID)
    {
        client.SetReceiving(groupID, false);
        client.SetSending(groupID, false);
    }

    public bool IsGroupEnabled(byte groupID) => client.IsReceiving(groupID);

    public void ConnectedAfterGameStart() => StartRoutine(LateStart());

    public void SyncObjects()
    {
        if (!Networking.allowConnectAfterGameStart)
            EngineLog.Info("Calling SyncObjects with allowConnectAfterGameStart = false ? nope");
        // One sync at a time: a second request would restart the timeout of the first.
        if (syncInProgress)
        {
            EngineLog.Info("Called synObject when syncObjects is in progress? nope");
            return;
        }
        syncInProgress = true;
        syncStartedAt = Clock.RealTime;
        // The request goes to all others, but only the master answers it. If no answer comes,
        // CheckSyncTimeout ends the sync.
        client.CallOthers(ConnectionViewId, "SyncRequestRecived", myID);
    }

    /// <summary>
    /// Makes the object here and tells the others to make theirs. Returns null, with nothing sent,
    /// when the prefab is not found. An object without a view is still created on both sides but is
    /// not tracked afterwards.
    /// </summary>
    public SceneObject? NetworkInstantiate(
        string prefabName,
        Vector3 position,
        Quaternion rotation,
        bool sceneObject,
        string alternatePrefix
    )
    {
        if (Catalog.Find<Template>(prefabName) is not { } template)
        {
            EngineLog.Info("Can't find prefabName in resources!!!");
            return null;
        }
        SceneObject made = template.Instantiate(position, rotation);
        // The local object comes from prefabName; only the name sent to the others can change.
        // With "Bow" and "_Other", peers are told "Bow_Other" if such a template exists, and "Bow"
        // otherwise.
        string sentName = prefabName;
        if (alternatePrefix.Length > 0)
        {
            if (Catalog.Find<Template>(prefabName + alternatePrefix) is not null)
                sentName = prefabName + alternatePrefix;
            else
                EngineLog.Warning(
                    $"Can't find alternate variant for prefab '{prefabName}' with prefix '{alternatePrefix}'"
                );
        }
        List<NetworkingView> views = [.. made.GetAllInChildren<NetworkingView>(includeInactive: true)];
        if (views.Count == 0)
        {
            // The id -1 marks an object without a view: InstantiateReceived makes it and stops
            // there.
            client.CallOthers(ConnectionViewId, "NetworkInstantiateInternal", sentName, position, rotation, -1);
            return made;
        }
        // Only the first view found is given an id and tracked; further ones lead to the warning
        // below.
        NetworkingView view = views[0];
        if (sceneObject)
            view.InitializeAsSceneObject(this, sentName);
        else
            view.Initialize(this, sentName);
        // Sent after the view has been initialized, because its id goes along and the receivers
        // register their copy under the same one.
        client.CallOthers(ConnectionViewId, "NetworkInstantiateInternal", sentName, position, rotation, view.viewID);
        if (views.Count > 1)
            EngineLog.Warning("Network views not supported in childs of prefab yet");
        AddViewToList(view);
        objectInstantiated?.Invoke(view);
        return made;
    }

    /// <summary>
    /// Ids are unique in the list. On a duplicate the view already there stays and the new one is
    /// only logged.
    /// </summary>
    public void AddViewToList(NetworkingView view)
    {
        if (!viewsListInternal.TryAdd(view.viewID, view))
            EngineLog.Info("View with this is allready exist?!?!?");
    }

    /// <summary>
    /// Takes the view out of the list that serialization and sync answers walk. An unknown id is
    /// logged and changes nothing.
    /// </summary>
    public void ViewDestroyed(INetworkingView view)
    {
        if (!viewsListInternal.Remove(view.viewID))
            EngineLog.Info("This view id don't exist in list?");
    }

    public void AddInput(NetworkInputData input)
    {
        // The delay gives the input time to travel, so that both sides can run it at the same
        // match time. At timestamp 12.0 with a delay of 0.2, it is stamped 12.2 here and on the
        // peers.
        input.executeTimestamp = Networking.timestamp + inputDelay;
        // Until the room has listed the local player, its own input is only sent.
        (GetPlayer(myID) as Player)?.input.RegisterInput(input);
        client.CallOthers(ConnectionViewId, "RecivedInput", input.GetCompressedInput(), input.executeTimestamp);
    }

    /// <summary>
    /// Each owner has its own range of ids, as long as the running number stays below IdsPerOwner.
    /// If that were 1000, player 2's third view would get 2003, and 2003 / 1000 gives the owner 2
    /// back.
    /// </summary>
    internal int AllocateViewId() => myID * RoomLinkView.IdsPerOwner + nextViewNumber++;

    /// <summary>
    /// No owner's share is added, so below IdsPerOwner the division in InstantiateReceived yields
    /// owner 0.
    /// </summary>
    internal int AllocateSceneViewId() => nextSceneViewNumber++;

    internal object?[]? TakePendingState(int viewId) =>
        pendingStates.Remove(viewId, out object?[]? values) ? values : null;

    internal void OnSerializationDue()
    {
        // The conditions run in order: controlled here, a RoomLinkView on the same object, then
        // the state is written and judged. The "is var" pattern matches whatever it gets and
        // merely names the values, so WriteState also runs for views whose state is then not sent.
        foreach (INetworkingView entry in viewsListInternal.Values)
            if (
                entry is NetworkingView { isControlledByMe: true } view
                && view.Owner.Get<RoomLinkView>() is { } clientView
                && view.WriteState() is var values
                && clientView.IsWorthSending(values)
            )
                client.SendViewState(clientView.viewID, clientView.group, values);
    }

    internal void OnViewState(ViewState state)
    {
        // State can arrive before its object does. It is then kept under the view id until it is
        // taken.
        if (viewsListInternal.GetValueOrDefault(state.ViewId) is NetworkingView view)
            view.ReadState(state.Values);
        else
            pendingStates[state.ViewId] = state.Values;
    }

    void OnViewCall(RemoteCall call) =>
        EngineLog.Warning($"Ignored the remote call '{call.Method}' on view {call.ViewId}, which has no methods.");

    /// <summary>
    /// Returns true once a call has been dealt with, even if it was dropped on purpose, and false
    /// for a name or argument list it does not know, which OnCall then logs.
    /// </summary>
    bool OnLateJoinCall(RemoteCall call)
    {
        object?[] values = call.Arguments;
        switch (call.Method)
        {
            case "NetworkInstantiateInternal"
                when values is [string name, Vector3 position, Quaternion rotation, int viewId]:
                InstantiateReceived(name, position, rotation, viewId);
                return true;
            case "SyncRequestRecived" when values is [int requester]:
                AnswerSyncRequest(requester);
                return true;
            // No argument pattern here, as the answer holds one record for each object and may
            // hold none.
            case "SyncRequestResponceRecived":
                // An answer that comes after the timeout, or a second one, is dropped.
                if (!syncInProgress)
                    return true;
                // Views already in the list are skipped, so an object that arrived during the sync
                // is not made twice.
                foreach (object? value in values)
                    if (value is NetworkInstantiateData record && !viewsListInternal.ContainsKey(record.viewID))
                        InstantiateReceived(record.prefabName, record.position, record.rotation, record.viewID);
                // Has to follow the loop: while the group is shut, InstantiateReceived accepts
                // objects only because syncInProgress is still set.
                FinishSync(success: true);
                return true;
            case "ResendFullSyncData" when values.Length == 0:
                foreach (INetworkingView view in viewsListInternal.Values)
                    // Only the game's own views keep what they sent last.
                    (view as NetworkingView)?.ResendFullSyncData();
                return true;
            case "RecivedInput" when values is [int compressed, float executeTime]:
                ReceiveInput(call.Sender, compressed, executeTime);
                return true;
            case "ReciveToTT" when values is [float sentAt, float toTT]:
                // The wait is the match time passed since sending: sent at 30.0 and handled at
                // 30.25 gives 0.25.
                if (FindPlayer(call.Sender) is Player player)
                    player.SetLastWaitTime(Networking.timestamp - sentAt, toTT);
                return true;
        }
        return false;
    }

    /// <summary>
    /// On entering a room the master opens the object group and the others shut it, until a normal
    /// start or a finished sync opens it for them.
    /// </summary>
    void JoinLateJoinGroups()
    {
        if (!Networking.allowConnectAfterGameStart || client.OfflineMode)
            return;
        if (IsMasterClient())
            EnableGroup(connectAfterStartGroup);
        else
            DisableGroup(connectAfterStartGroup);
    }

    void StartLateJoinGroups(StartGameMode mode)
    {
        if (!Networking.allowConnectAfterGameStart || mode != StartGameMode.Normal)
            return;
        // Whoever takes part in a normal start has missed no objects, so there is nothing to sync.
        // The master's group was opened on joining.
        syncDone = true;
        if (!IsMasterClient() && Networking.allowConnectAfterGameStart_autoSyncAfterStart)
            EnableGroup(connectAfterStartGroup);
    }

    /// <summary>
    /// A new master needs the group open, whatever it was before. Another player keeps it open if
    /// it is in sync, and has it shut if not.
    /// </summary>
    void AdjustLateJoinGroupForMaster()
    {
        if (!Networking.allowConnectAfterGameStart)
            return;
        if (IsMasterClient())
            EnableGroup(connectAfterStartGroup);
        else if (!syncDone)
            DisableGroup(connectAfterStartGroup);
    }

    void CheckLateStart()
    {
        if (Networking.allowConnectAfterGameStart && connectionStateInternal != ConnectionStatus.InGame)
            ConnectedAfterGameStart();
    }

    IEnumerator<Wait> LateStart()
    {
        // The start time is read after the wait, not before it, so the value used is the current
        // one. If the property is gone by then, nothing starts.
        yield return Wait.Seconds(1);
        if (GetRoomProperty(StartGameTimeProperty) is int startTime)
            HandleStart(startTime, StartGameMode.ConnectingAfterStart);
    }

    void CheckSyncTimeout()
    {
        // The limit itself still counts as in time: with a timeout of 10, the sync fails only past
        // 10 seconds.
        if (!syncInProgress || Clock.RealTime - syncStartedAt <= Networking.syncObjectTimeout)
            return;
        EngineLog.Info("SyncObjectFailed");
        FinishSync(success: false);
    }

    void FinishSync(bool success)
    {
        // Cleared before syncFinished is raised, so a listener may call SyncObjects again at once.
        // After a failure the group is left as it was.
        syncInProgress = false;
        if (success)
        {
            syncDone = true;
            EnableGroup(connectAfterStartGroup);
        }
        syncFinished?.Invoke(success);
    }

    void AnswerSyncRequest(int requester)
    {
        // The request reaches everyone; with the master alone answering, the requester gets one
        // set of objects.
        if (!IsMasterClient())
            return;
        object?[] records =
        [
            .. viewsListInternal
                .Values.OfType<NetworkingView>()
                .Select(view =>
                {
                    // A view without a body of its own is placed by its object.
                    SceneObject body = view.myRigidbody?.Owner ?? view.Owner;
                    return new NetworkInstantiateData
                    {
                        prefabName = view.prefabName,
                        position = body.Position,
                        rotation = body.Rotation,
                        viewID = view.viewID,
                    };
                }),
        ];
        // The requester is found only while in the room.
        if (client.Room?.FindPlayer(requester) is not { } receiver)
        {
            EngineLog.Info("Can't find player with id: " + requester);
            return;
        }
        // The records are themselves the argument list, which the requester walks one by one.
        client.CallPlayer(receiver, ConnectionViewId, "SyncRequestResponceRecived", records);
    }

    void InstantiateReceived(string name, Vector3 position, Quaternion rotation, int viewId)
    {
        // With the group shut and no sync running, objects are turned away: the master's sync
        // answer brings those that still exist.
        if (Networking.allowConnectAfterGameStart && !IsGroupEnabled(connectAfterStartGroup) && !syncInProgress)
            return;
        // The name comes from a peer and may name no template, which is logged below.
        SceneObject? made = Catalog.Find<Template>(name)?.Instantiate(position, rotation);
        // Objects without a view end here, before the check for a missing template, so for them a
        // missing template is not logged.
        if (viewId < 0)
            return;
        if (made is null)
        {
            EngineLog.Info("Can't find prefabName in resources!!!");
            return;
        }
        List<NetworkingView> views = [.. made.GetAllInChildren<NetworkingView>(includeInactive: true)];
        if (views.Count == 0)
            return;
        if (views.Count > 1)
            EngineLog.Warning("Network views not supported in childs of prefab yet");
        NetworkingView view = views[0];
        // The owner is worked out from the id by whole division, the reverse of AllocateViewId.
        view.Initialize(viewId, viewId / RoomLinkView.IdsPerOwner, this, name);
        AddViewToList(view);
        objectInstantiated?.Invoke(view);
    }

    void ReceiveInput(RoomPlayer sender, int compressed, float executeTime)
    {
        if (FindPlayer(sender) is not Player player || Networking.getInputInstance is not { } factory)
            return;
        NetworkInputData input = factory();
        // The sender's execution time is kept, not the time of arrival, so the input is due at the
        // same match time on both sides.
        input.executeTimestamp = executeTime;
        input.DecompresInput(compressed);
        player.input.RegisterInput(input);
    }

    /// <summary>
    /// Runs the inputs that have come due, player by player. Nothing is removed from the buffer
    /// here; lastExecutedTimestampe marks how far it has been run. With the mark at 5.0, the time
    /// at 5.3 and inputs at 4.9, 5.2 and 5.4, it skips the first, runs the second and stops at the
    /// third.
    /// </summary>
    void ExecuteInputs()
    {
        float now = Networking.timestamp;
        foreach (IPlayer entry in playersInternal)
        {
            if (entry is not Player player)
                continue;
            NetworkingInput buffer = player.input;
            for (int index = 0; index < buffer.input.Count; index++)
            {
                NetworkInputData input = buffer.input[index];
                // Stopping at the first input not yet due relies on the buffer being in order of
                // execution time.
                if (input.executeTimestamp > now)
                    break;
                if (input.executeTimestamp <= buffer.lastExecutedTimestampe)
                    continue;
                // No listener while no match takes the inputs.
                executeInput?.Invoke(player, input);
                // The mark moves even when nobody listens, so inputs that come due without a
                // listener are passed over and not saved up.
                buffer.lastExecutedTimestampe = input.executeTimestamp;
            }
        }
    }
}
