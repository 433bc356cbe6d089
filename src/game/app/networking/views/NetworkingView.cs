using Keystane.Networking.Messages;
using Keystane.Networking.RoomLinkCore;
using Quiverhall.Engine;

namespace Keystane.Networking;

/// <summary>
/// Makes a scene object networked: the controlling device sends its state, the others show it, extrapolated or
/// simulated as its sync mode says.
/// </summary>
public partial class NetworkingView : Behaviour, INetworkingView
{
    /// <summary>The internal message that switches a view on or off on every device.</summary>
    public const int ActivationMessageId = 1000;

    public const float LANDataSendDelay = 0.05f;

    const float PredictionStep = 0.02f;
    const float LongestExtrapolation = 10f;

    int viewIDInternal;
    int ownerIDInternal;

    /// <summary>The connection, none until the view is initialised.</summary>
    IConnection? myConnection;

    /// <summary>The room's half of the view, none until the view is initialised in a room mode.</summary>
    RoomLinkView? clientView;
    NetworkObjectData data = new();
    NetworkObjectData lastObjectData = new();
    float lastLANSendData = -1;
    bool followsDisconnection;

    // Neither event need have a listener: a view that is only shown moves its object itself.
    public event Action<NetworkObjectData>? setPosition;
    public event Action? gainControll;

    public SyncMode syncMode { get; set; }
    public float rigidbodyForwardPrediction { get; set; } = 0.2f;

    /// <summary>The body that the view moves, if it has one; a view without one moves its own object.</summary>
    public Rigidbody? myRigidbody { get; set; }

    /// <summary>The object's own physics for the simulated mode; without it a state is carried forward unchanged.</summary>
    public CalculatePhysics? calculatePhysics { get; set; }

    public string prefabName { get; private set; } = "";

    public NetworkObjectData LastObjectData => lastObjectData;

    public int viewID => viewIDInternal = Read(view => view.viewID);

    public int ownerID => ownerIDInternal = Read(view => view.ownerID);

    public bool isMine => ownerID == Networking.myID;

    public bool isScene => IsClientMode ? creatorID == 0 : ownerID == Networking.sceneObjectPlayerID;

    public bool isControlledByMe => isMine || (isScene && ownerID == 0 && Networking.isMasterClient);

    public int creatorID =>
        myConnection is null || Networking.connectionMode != ConnectionMode.RoomLink ? -1 : clientView?.creatorID ?? -1;

    static bool IsClientMode => Networking.connectionMode is ConnectionMode.RoomLink or ConnectionMode.Matchmaking;

    public static int ViewIDToOwnerID(int viewID) => viewID / RoomLinkView.IdsPerOwner;

    public void Initialize(int viewID, IConnection connection, string prefabName) =>
        Initialize(viewID, viewID / RoomLinkView.IdsPerOwner, connection, prefabName);

    /// <summary>An object that the local player creates and owns.</summary>
    public void Initialize(IConnection connection, string prefabName)
    {
        Initialize(-1, Networking.myID, connection, prefabName);
        FollowDisconnection();
    }

    /// <summary>An object of the scene, controlled by the master.</summary>
    public void InitializeAsSceneObject(IConnection connection, string prefabName)
    {
        Initialize(-2, Networking.myID, connection, prefabName);
        FollowDisconnection();
    }

    public void Initialize(int viewID, int ownerID, IConnection connection, string prefabName)
    {
        this.prefabName = prefabName;
        myConnection = connection;
        if (connection is IConnectionInternal internals)
            internals.internalMessageRecived += SolvaryNetworking_onMessageRecived;
        if (!IsClientMode)
        {
            EngineLog.Info("Connection mode not recognized");
            return;
        }
        clientView = Owner.Get<RoomLinkView>() ?? Owner.Add<RoomLinkView>();
        clientView.ownerID = ownerID;
        clientView.observed = this;
        if (syncMode != SyncMode.None)
            clientView.reliableDeltaCompressed = true;
        // Only a room link hands out view ids and keeps states that came early; any other connection has neither.
        var roomLink = connection as RoomLinkConnection;
        switch (viewID)
        {
            case -2:
                clientView.viewID = roomLink?.AllocateSceneViewId() ?? 0;
                clientView.ownerID = 0;
                clientView.creatorID = 0;
                SubscribeMasterChanges();
                break;
            case -1:
                clientView.viewID = roomLink?.AllocateViewId() ?? 0;
                clientView.creatorID = ownerID;
                break;
            default:
                clientView.viewID = viewID;
                clientView.creatorID = viewID / RoomLinkView.IdsPerOwner;
                if (isScene)
                    SubscribeMasterChanges();
                break;
        }
        clientView.instantiationId = clientView.viewID;
        clientView.isRuntimeInstantiated = true;
        if (!isControlledByMe && roomLink?.TakePendingState(clientView.viewID) is { } early)
            ReadState(early);
        FillLastObjectData();
    }

    public void SetNetworkActive(bool active, bool resetPosition)
    {
        if (Owner.IsActive != active)
            Owner.SetActive(active);
        var message = new InternalMessage
        {
            messageID = ActivationMessageId,
            parameter1 = viewID,
            parameter2 = active,
        };
        if (active && resetPosition)
        {
            FillLastObjectData();
            message.parameter3 = lastObjectData.position;
            message.parameter4 = lastObjectData.rotation;
        }
        // A connection that does not carry the view's own messages, or none yet, is told nothing.
        (myConnection as IConnectionInternal)?.SendInternalMessage(message);
    }

    public void ResendFullSyncData() => clientView?.ForgetLastSent();

    public NetworkObjectData PredictNextStep(
        NetworkObjectData objectData,
        NetworkInputData lastInputData,
        float deltaTime
    ) => calculatePhysics?.Invoke(objectData, lastInputData, deltaTime) ?? objectData;

    public void FillLastObjectData()
    {
        lastObjectData.sendTimestamp = Networking.timestamp;
        SceneObject body = Body;
        lastObjectData.position = body.Position;
        lastObjectData.rotation = body.Rotation;
    }

    public void Connection_masterClientChanged(IPlayer player)
    {
        if (player.actorID == Networking.myID)
            gainControll?.Invoke();
    }

    public void Disconected(string reasons)
    {
        Networking.DisconectedEvent -= Disconected;
        followsDisconnection = false;
        Owner.Destroy();
    }

    /// <summary>Switches the object as another device asked, unless this device controls it.</summary>
    public void SolvaryNetworking_onMessageRecived(InternalMessage message)
    {
        if (
            isControlledByMe
            || message.messageID != ActivationMessageId
            || message.parameter1 is not int id
            || id != viewID
        )
            return;
        bool active = message.parameter2 is true;
        if (active && message.parameter3 is Vector3 position)
        {
            SceneObject body = Body;
            body.Position = position;
            if (message.parameter4 is Quaternion rotation)
                body.Rotation = rotation;
            FillLastObjectData();
        }
        if (Owner.IsActive != active)
            Owner.SetActive(active);
    }

    SceneObject Body => myRigidbody?.Owner ?? Owner;

    int Read(Func<RoomLinkView, int> field)
    {
        if (myConnection is null)
            return -1;
        if (!IsClientMode)
        {
            EngineLog.Warning("can't recognize connection mode");
            return -1;
        }
        return clientView is null ? -1 : field(clientView);
    }

    void SubscribeMasterChanges() => myConnection!.masterClientChanged += Connection_masterClientChanged;

    void FollowDisconnection()
    {
        Networking.DisconectedEvent += Disconected;
        followsDisconnection = true;
    }

    protected override void OnStart()
    {
        if (Networking.allowConnectAfterGameStart && clientView is not null)
            clientView.group = RoomLinkConnection.ConnectAfterStartGroup;
        if (syncMode != SyncMode.RigidbodyPrediction)
            return;
        myRigidbody ??= Owner.Get<Rigidbody>();
        if (myRigidbody is null)
            EngineLog.Error("choosed rigidbody sync method but no rigidbody found on the object");
        else if (!isControlledByMe && myConnection is not null && Networking.overrideKinematicFlag)
            myRigidbody.IsKinematic = true;
    }

    protected override void OnDestroy()
    {
        if (myConnection is { } connection)
        {
            connection.masterClientChanged -= Connection_masterClientChanged;
            if (connection is IConnectionInternal internals)
                internals.internalMessageRecived -= SolvaryNetworking_onMessageRecived;
            if (connection is RoomLinkConnection roomLink)
                roomLink.ViewDestroyed(this);
        }
        if (followsDisconnection)
            Networking.DisconectedEvent -= Disconected;
    }
}
