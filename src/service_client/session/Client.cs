namespace ORVEX;

/// <summary>
/// The player's session with the multiplayer service, and the one queue through which requests reach it. It is created
/// once and follows the framework through its restarts.
/// </summary>
public sealed partial class Client : Behaviour
{
    private static Client? instance;

    public readonly RequestQueue requestQueue = new();

    /// <summary>The service has answered in this run of the framework.</summary>
    public bool connectedToServer;

    /// <summary>The service has confirmed the player in this run of the framework.</summary>
    public bool playerDataSet;

    /// <summary>Sent along with score reports when it is set.</summary>
    public string? packedSecondaryData;

    /// <summary>The presence that was last reported.</summary>
    public UserStatus userStatus;

    /// <summary>The service has confirmed the player: once after start-up, and again after a change of account.</summary>
    public static event Action? Initialized;

    /// <summary>Gives the player's id each time the service confirms the player's data.</summary>
    public event Action<string?>? PlayerDataSet;

    public static Client Instance => instance ?? throw NotStarted();

    /// <summary>Whether <see cref="Instance"/> exists.</summary>
    public static bool initialized => instance is not null;

    public FacebookClient fbHandler => Owner.Require<FacebookClient>();

    public PicturesCache playerPicturesCache => Owner.Require<PicturesCache>();

    private static BettingConfig Config => BettingManager.bettingConfig;

    public static void Initialize()
    {
        if (initialized)
            return;
        instance = PersistentObject.With<Client>("ORVEX");
        instance.Init();
    }

    /// <summary>Reports a change of presence; null when nothing changed or no player is known yet.</summary>
    public Request? SetStatus(UserStatus status, string? category = null)
    {
        if (status == userStatus || string.IsNullOrEmpty(Configuration.PlayerId))
            return null;
        userStatus = status;
        return requestQueue.Add(ORVEXRequests.SetStatus(null, status, category));
    }

    internal static InvalidOperationException NotStarted() => new("The multiplayer client has not been started.");

    private void Init()
    {
        BettingManager.Init();
        Owner.Add<FacebookClient>();
        Owner.Add<StatusHandler>();
        Owner.Add<MessageManager>();
        Owner.Add<ChatManager>();
        Owner.Add<Matchmaking>();
        Owner.Add<PicturesCache>();
        MatchmakingManager.Initialize();

        Initialized += GetRewardRequest;
        MessageManager.TextMessageReceived += GiftManager.OnMessageReceived;
        MultiplayerState.DayEnded += OnDayEnded;
        MultiplayerState.WeekEnded += OnWeekEnded;
        ORVEXRequests.errorDelegate += OnError;
        FenwrightCloud.Client.JoinRefused += OnSocketRefused;

        // A check that is dropped with the whole queue reports nothing, so the empty queue has to speak for it.
        requestQueue.QueueEmptyEvent += () => blockRewardCheck = false;

        if (Core.IsInitialized)
            OnCoreInitialized();
        Core.InitializationSucceeded += OnCoreInitialized;
        Core.Deinitialized += Deinitialize;
    }
}
