using Gameplay;
using Keystane.Data;
using Keystane.Networking.RoomLinkCore;
using ORVEX;
using Quiverhall.Engine;

namespace Keystane.Networking;

/// <summary>
/// Stands between the multiplayer service and a running match: it turns a matchmaking result into a match against a
/// person or a bot, starts the matches that need no search, and reports each result afterwards.
/// </summary>
public partial class CommunicationModule : ICoreService, IMatchmakingHandler
{
    const string UnfinishedBattleKey = "Game-UnfinishedBattle";

    bool canEnterGame;
    string? currentOpponentId;
    string? currentRoomID;
    int winPoints;
    int losePoints;
    int opponentWinPoints;
    int opponentLosePoints;
    SmartProperty<bool>? unfinishedBattle;

    /// <summary>The wait for the opponent's room, only while the player waits for one.</summary>
    Routine? roomJoinWait;
    Client? playerDataSource;

    /// <summary>
    /// Raised at the end of every matchmaking result, with the opponent's data and league points; only the opponent
    /// search listens, while it is open.
    /// </summary>
    public event Action<PlayerData, int, bool>? ConnectionEstablished;

    /// <summary>The room was lost before the match state was reached.</summary>
    public bool disconnectedDuringMatchmaking;

    public bool IsInitialized { get; private set; }

    /// <summary>The key of the game's state; none only before the first state is entered, before any match is sought.</summary>
    static string? StateKey => Core.States.CurrentState?.Key;

    /// <summary>Whether the saved unfinished-battle flag has been read.</summary>
    public bool IsDataLoaded { get; private set; }

    /// <summary>The opponent's league points as the last matchmaking result gave them; 0 before the first.</summary>
    public int OpponentPoints { get; private set; }

    public void Initialize()
    {
        Networking.backgroundTimeout = TimeSpan.FromSeconds(10);
        RoomLinkClient.Install();
        Networking.StartGameRecivedEvent += OnStartGameReceived;
        Networking.PlayerConnectedEvent += OnPlayerConnected;
        Networking.DisconectedEvent += OnDisconnected;
        Networking.PlayerDisconectedEvent += NetworkingOnPlayerDisconnectedEvent;
        Betting.noInternetPopupRequested += BettingOnNoInternetPopupRequested;
        Quiverhall.Engine.Preferences.WriteFailed += OnSaveFailed;
        Quiverhall.Engine.Files.FoundFull += OnSaveFailed;
        MatchmakingManager.MatchmakingHandler = this;
        MatchmakingManager.noHighscore = false;
        MatchmakingManager.leagueType = LeagueType.Archery;
        if (ORVEXHandler.IsInitialized())
            SubscribePlayerData();
        else
            ORVEXHandler.Initialized += OnClientInitialized;
        IDataService data = Core.Data;
        if (data.IsContainerInitialized(data.DefaultCloudContainerKey))
            LoadData(data.DefaultCloudContainerKey);
        else
            data.ContainerInitializationSucceeded += LoadData;
        IsInitialized = true;
    }

    public void Deinitialize()
    {
        Networking.StartGameRecivedEvent -= OnStartGameReceived;
        Networking.PlayerConnectedEvent -= OnPlayerConnected;
        Networking.DisconectedEvent -= OnDisconnected;
        Networking.PlayerDisconectedEvent -= NetworkingOnPlayerDisconnectedEvent;
        Networking.onMessageRecived -= NetworkingOnOnMessageReceived;
        Betting.noInternetPopupRequested -= BettingOnNoInternetPopupRequested;
        Quiverhall.Engine.Preferences.WriteFailed -= OnSaveFailed;
        Quiverhall.Engine.Files.FoundFull -= OnSaveFailed;
        ORVEXHandler.Initialized -= OnClientInitialized;
        if (playerDataSource is not null)
            playerDataSource.PlayerDataSet -= InstanceOnPlayerDataSet;
        playerDataSource = null;
        Core.Data.ContainerInitializationSucceeded -= LoadData;
        StopRoomJoinWait();
        if (MatchmakingManager.MatchmakingHandler == this)
            MatchmakingManager.MatchmakingHandler = null;
        IsInitialized = false;
    }

    /// <summary>The league-point change of the local player for a match verdict.</summary>
    public int GetResultTrophies(EloWinner winner) =>
        winner switch
        {
            EloWinner.Player => winPoints,
            EloWinner.Opponent => losePoints,
            _ => 0,
        };

    /// <summary>Sets the stakes of a match whose points do not come from the service; losses are given positive.</summary>
    public void SetWinLosePointsValues(int winPoints, int losePoints)
    {
        this.winPoints = opponentWinPoints = winPoints;
        this.losePoints = opponentLosePoints = -losePoints;
    }

    void OnClientInitialized()
    {
        ORVEXHandler.Initialized -= OnClientInitialized;
        SubscribePlayerData();
    }

    void SubscribePlayerData()
    {
        if (!Client.initialized)
            return;
        playerDataSource = Client.Instance;
        playerDataSource.PlayerDataSet += InstanceOnPlayerDataSet;
    }

    void LoadData(string containerKey)
    {
        IDataService data = Core.Data;
        if (containerKey != data.DefaultCloudContainerKey)
            return;
        data.ContainerInitializationSucceeded -= LoadData;
        unfinishedBattle = data.GetProperty(UnfinishedBattleKey, false, data.DefaultCloudContainerKey);
        // A match that was set up in an earlier run and never reported was abandoned: it counts as lost.
        if (unfinishedBattle.Value)
        {
            unfinishedBattle.Value = false;
            BettingStatistics.Lose();
        }
        IsDataLoaded = true;
    }

    void InstanceOnPlayerDataSet(string? playerId)
    {
        if (Networking.myPlayer is not { } me)
            return;
        string nickname = PlayerProfile.myNickname;
        if (me.GetPlayerProperty("player_name") as string != nickname)
            me.SetPlayerProperty("player_name", nickname);
    }

    void BettingOnNoInternetPopupRequested()
    {
        if (StateKey != "game")
            ShowDialog("NoInternetPopupText", null);
    }

    /// <summary>How long after the player has read that the progress is not saved the game says it again at the soonest.</summary>
    const float FailedSaveRetold = 300;

    /// <summary>
    /// The real time until which a failed save is not told again. It is set when the player is told, not only when the
    /// message is closed, since another message may take the dialog's place before the player closes it.
    /// </summary>
    static float failedSaveToldUntil;

    /// <summary>
    /// The progress could not be written, by the game or by the server beside it on the same disk: the player is told
    /// in one sentence, plays on, and the progress is saved once there is room. A disk that fills again and again is
    /// not told of at every write.
    /// </summary>
    static void OnSaveFailed()
    {
        if (Clock.RealTime < failedSaveToldUntil || Core.UI.DefinedWindows.MessageDialog is not { } dialog)
            return;
        failedSaveToldUntil = Clock.RealTime + FailedSaveRetold;
        dialog.Show(
            "saveFailedTitle",
            "saveFailedText",
            ["okText"],
            _ => failedSaveToldUntil = Clock.RealTime + FailedSaveRetold
        );
    }

    static void ShowDialog(string title, string? text) =>
        Core.UI.PredefinedWindows.MessageDialog.Show(title, text ?? "", ["okText"]);
}
