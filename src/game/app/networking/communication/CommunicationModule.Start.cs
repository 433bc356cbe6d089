/*
 * Carries a match from its matchmaking result to the "game" state. OnConnectionEstablished stores
 * mode, arena and stakes, then starts a bot match or connects to a room, where a timed wait runs
 * until the first message arrives. The master sends that message once the room is full and calls
 * StartGame when it comes in. A match of type Standard enters only after two signals, counted
 * through canEnterGame, while other types enter on the start signal alone. Training, skill-shot
 * and tutorial matches need no search and fill the shared static game data themselves before
 * entering.
 */
using System.Globalization;
using ExponeaEvents;
using Gameplay;
using Keystane.UI;
using Modes;
using ORVEX;
using Quiverhall.Engine;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;

namespace Keystane.Networking;

public partial class CommunicationModule
{
    /// <summary>The app id of the room service when the remote parameters name none.</summary>
    public const string DefaultRoomLinkAppId = "quiverhall";

    /// <summary>The id of the master's first message in a room, outside the in-match ids so that the match ignores it.</summary>
    public const int FirstMessageId = 100;

    public void OnImageMessageReceived(int imageId) { }

    public void OnTextMessageReceived(string? text)
    {
        if (text is not null)
            ShowOpponentMessage(text);
    }

    public void OnOpponentLeave() { }

    public void OnRematchInvitationReceived(GameConnectionData data) { }

    public void OnConnectionEstablished(GameConnectionData dataResponse)
    {
        // One connection at a time: a result that arrives while one exists is dropped whole, so
        // the cached opponent and stakes of the current match are not overwritten.
        if (Networking.connection is not null)
        {
            EngineLog.Error("Skipping OnConnectionEstablished because Networking.connection is not null");
            return;
        }
        GameMode? gameMode = SetupGameMode(dataResponse.category);
        CacheGameParameters(gameMode, dataResponse);
        // An unknown mode, being null, is marked as well. The flag is saved before play begins so
        // that a match broken off by closing the game is still found by LoadData.
        if (gameMode is not { FriendlyBattle: true })
        {
            MarkUnfinishedBattle(true);
            Core.Data.SaveAll();
        }
        if (string.IsNullOrEmpty(dataResponse.roomId) || dataResponse.IsOpponentBot)
            PlayWithAI(gameMode, dataResponse);
        else
            ConnectToRoom(dataResponse);
        // Raised last, so listeners find OpponentPoints already updated and see the bot's name
        // that PlayWithAI may have put into opponentData.
        ConnectionEstablished?.Invoke(dataResponse.opponentData, OpponentPoints, dataResponse.IsOpponentBot);
    }

    public void OnConnectionFailed(string? message)
    {
        CancelOpponentSearch();
        Core.UI.PredefinedWindows.MessageDialog.Show("cantConnect", "NoInternetPopupText", ["okText"]);
    }

    public void OnRematchFailed()
    {
        bool closed = HideLoadingWindow();
        // The compound assignment evaluates its right side even when closed is already true, so
        // the search is cancelled too; a short-circuiting || would skip it. The dialog appears
        // only if one of the two was open.
        closed |= CancelVisibleOpponentSearch();
        if (closed)
            Core.UI.PredefinedWindows.MessageDialog.Show("error", "challengeDeclined", ["okText"]);
    }

    public void OnRematchSucceeded() { }

    public void OnFriendInvitationFailed()
    {
        HideLoadingWindow();
        CancelOpponentSearch();
        Core.UI.PredefinedWindows.MessageDialog.Show("error", "challengeDeclined", ["okText"]);
    }

    public void OnOpponentSettingsReceived(string? settings) { }

    public void SetOpponentAvatar(Sprite? sprite) => ForwardOpponentAvatar(sprite);

    public void OnIncompatibileVersions(string opponentVersion, string? userVersion)
    {
        Matchmaking.Instance.CancelInvitation();
        Core.UI.PredefinedWindows.MessageDialog.Show("error", "differentGameVersions", ["okText"]);
    }

    public void OnInvitationFromAFriendReceived(GameConnectionData data) { }

    public void StartTrainingGame(string bowMode, int arenaIndex)
    {
        LogTrainingStart();
        // The settings are static and outlast a match, so what an earlier match left behind is
        // overwritten here. All of it must precede OnStartGameReceived, which reads
        // CurrentGameType: Practice enters at once, whereas a leftover Standard would wait for a
        // second signal.
        disconnectedDuringMatchmaking = false;
        GameStateData.CurrentGameType = GameType.Practice;
        GameStateData.CurrentLevel = arenaIndex;
        GameStateData.IsVsAi = false;
        BettingManager.gameMode = "StandardMode";
        BettingManager.isFirstMatch = false;
        GameStateData.IsWhileTutorial = false;
        GameStateData.PracticeBowMode = bowMode;
        DefinedProperties.TutorialAI = false;
        BettingManager.forceBot = false;
        OnStartGameReceived(StartGameMode.Normal);
    }

    public void StartSkillShotGame()
    {
        disconnectedDuringMatchmaking = false;
        GameStateData.CurrentGameType = GameType.Skillshot;
        // The selected tab chooses the level: 1 for premium, 0 otherwise.
        GameStateData.CurrentLevel = IsSkillShotPremiumTabSelected() ? 1 : 0;
        GameStateData.IsVsAi = false;
        BettingManager.gameMode = "SkillShootMode";
        BettingManager.isFirstMatch = false;
        GameStateData.IsWhileTutorial = false;
        DefinedProperties.TutorialAI = false;
        BettingManager.forceBot = false;
        if (!GameStateData.IsTestSkillShot)
            ReportSkillShotStart();
        OnStartGameReceived(StartGameMode.Normal);
    }

    public void StartTutorialGame(int bowModeIndex, int arenaIndex)
    {
        GameStateData.CurrentGameType = GameType.Practice;
        DefinedProperties.TutorialIngameSteps.Value = 0;
        DefinedProperties.TutorialCurrentBowmodeIndex.Value = bowModeIndex;
        GameStateData.CurrentLevel = arenaIndex;
        GameStateData.IsWhileTutorial = true;
        // Enters directly instead of through OnStartGameReceived, so no entry signal is consulted
        // or changed.
        EnterTheGame();
    }

    /// <summary>Shows the loading window and, once it is up (or could not come up), enters or reloads the match state.</summary>
    public static void EnterTheGame()
    {
        if (Core.UI.DefinedWindows.LoadingWindow is { } loading)
            loading.Show(SwitchToGame, SwitchToGame);
        else
            SwitchToGame();
    }

    /// <summary>The opponent search's draw animation has stopped on the opponent: the second signal of the entry.</summary>
    public void TryEnterGame() => PassEntrySignal();

    static void SwitchToGame()
    {
        // Starting a match from within another one, as in a rematch, needs a reload because the
        // state key stays the same.
        if (StateKey == "game")
            Core.States.ReloadCurrentState();
        else
            Core.States.SwitchState("game");
    }

    GameMode? SetupGameMode(string? category)
    {
        // The category holds the mode and optionally an arena: "StandardMode__3" gives mode
        // StandardMode and CurrentLevel 3. Without a numeric second part CurrentLevel keeps its
        // value. Split returns at least one part even for a null category, so parts[0] exists.
        string[] parts = (category ?? "").Split("__");
        if (
            parts.Length > 1
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int arena)
        )
            GameStateData.CurrentLevel = arena;
        BettingManager.gameMode = parts[0];
        return GameModesConfig.Instance.GetGameMode(parts[0]);
    }

    /// <summary>
    /// Resets the entry signals and caches what ReportResult later needs. A friendly battle starts
    /// with canEnterGame true, so a single signal is enough; other modes need two.
    /// </summary>
    void CacheGameParameters(GameMode? gameMode, GameConnectionData data)
    {
        disconnectedDuringMatchmaking = false;
        GameStateData.IsVsAi = false;
        // A category that names no known mode sets nothing up.
        canEnterGame = gameMode?.FriendlyBattle ?? false;
        if (gameMode is not null)
            GameStateData.CurrentGameType = gameMode.GameType;
        Networking.defaultMaxPlayers = 2;
        currentOpponentId = data.opponentData.id;
        currentRoomID = data.roomId;
        OpponentPoints = data is BaseClanConnectionData clan ? clan.currentOpponentPoints : 0;
        // The losses arrive positive and are stored negative: 12 becomes -12, ready to be added to
        // the score. Data of another type leaves the earlier stakes in place.
        if (data is EloConnectionData elo)
        {
            winPoints = elo.winPoints;
            losePoints = -elo.losePoints;
            opponentWinPoints = elo.opponentWinPoints;
            opponentLosePoints = -elo.opponentLosePoints;
        }
    }

    void PlayWithAI(GameMode? gameMode, GameConnectionData data)
    {
        // Must run after CacheGameParameters, whose stakes it replaces. A loss to the training bot
        // yields 0 points, which SaveLeagueResult books as a draw.
        if (DefinedProperties.TutorialAI)
        {
            winPoints = 40;
            losePoints = 0;
            data.opponentData.name = Core.Locale.GetString("trainingBot");
        }
        GameStateData.IsVsAi = true;
        // Within a match the first signal is given here. If canEnterGame was false it becomes
        // true, and the start call below then passes the second signal and enters.
        if (StateKey == "game" && DefinedProperties.TutorialAI)
        {
            if (canEnterGame)
                EnterTheGame();
            else
                canEnterGame = true;
        }
        OnStartGameReceived(StartGameMode.Normal);
    }

    void ConnectToRoom(GameConnectionData data)
    {
        // Removing the handler before adding it keeps a single subscription when an earlier
        // attempt never received its message.
        Networking.onMessageRecived -= NetworkingOnOnMessageReceived;
        Networking.onMessageRecived += NetworkingOnOnMessageReceived;
        Networking.allowReconnecting = true;
        string appID =
            Core.Plugins.Config.GetParameter("roomlink_app_id", DefaultRoomLinkAppId) ?? DefaultRoomLinkAppId;
        Networking.ConnectUsingRoomLinkToRoomRegion(appID, "Quiverhall", data.roomId ?? "", data.region ?? "", "1.0");
        // An older wait left running would disconnect the new attempt when its own time ran out.
        StopRoomJoinWait();
        roomJoinWait = Core.EngineHost.StartCoroutine(WaitForRoomJoin());
    }

    /// <summary>
    /// Counts down in unscaled time, so a changed game speed does not alter the timeout.
    /// StopRoomJoinWait ends it early when a message arrives or the connection is lost.
    /// </summary>
    IEnumerator<Wait> WaitForRoomJoin()
    {
        float remaining = Networking.matchmakingTimeout;
        while (remaining > 0)
        {
            yield return Wait.NextFrame;
            remaining -= Clock.UnscaledDelta;
        }
        // Cleared before disconnecting, so that a StopRoomJoinWait reached from there finds
        // nothing to stop instead of stopping this very routine.
        roomJoinWait = null;
        Networking.Disconect("RoomLink connect room timeout", false);
    }

    void StopRoomJoinWait()
    {
        roomJoinWait?.Stop();
        roomJoinWait = null;
    }

    /// <summary>Once the room is full, the master sends the first message; both devices then learn that all are in.</summary>
    static void OnPlayerConnected(IPlayer player)
    {
        // With defaultMaxPlayers at 2, the first arrival returns here; on the second, only the
        // master continues, so the message is sent once.
        if (Networking.players.Length < Networking.defaultMaxPlayers || !Networking.isMasterClient)
            return;
        int arena = GameStateData.CurrentLevel;
        // A random arena is drawn on the master alone and travels in the message; CurrentLevel is
        // not changed here.
        if (GameModesConfig.Instance.GetGameMode(BettingManager.gameMode) is { RandomArena: true })
            arena = Chance.Range(0, GameModesConfig.Instance.Standard.Stakes.Count);
        Networking.SendMessage(NetworkTargets.All, FirstMessageId, arena, null, null);
    }

    /// <summary>
    /// Whatever its id, the first message proves that the room works: it ends the wait and removes
    /// this handler, so later messages cannot start the game again. An exception while a connection
    /// exists is logged and handled as a disconnect; without a connection it passes to the caller.
    /// </summary>
    void NetworkingOnOnMessageReceived(int id, object? param1, object? param2, object? param3)
    {
        try
        {
            StopRoomJoinWait();
            Networking.onMessageRecived -= NetworkingOnOnMessageReceived;
            if (Networking.isMasterClient)
                Networking.StartGame();
        }
        catch (Exception error) when (Networking.connection is not null)
        {
            EngineLog.Exception(error);
            OnDisconnected(error.Message);
        }
    }

    void OnStartGameReceived(StartGameMode mode)
    {
        // A reconnect into a match that is still open must not reload it.
        if (mode == StartGameMode.Reconnecting && StateKey == "game")
            return;
        if (GameStateData.CurrentGameType != GameType.Standard)
        {
            EnterTheGame();
            return;
        }
        PassEntrySignal();
    }

    /// <summary>A match of type Standard waits for both the start signal and the end of the opponent draw.</summary>
    void PassEntrySignal()
    {
        // The first signal only sets the flag and the second enters, in whichever order they come.
        // The flag stays true afterwards until CacheGameParameters prepares the next match.
        if (canEnterGame)
            EnterTheGame();
        else
            canEnterGame = true;
    }

    static bool HideLoadingWindow()
    {
        // A window still on its way in counts as open; the result tells OnRematchFailed whether
        // there was anything to close.
        if (Core.UI.DefinedWindows.LoadingWindow is not { } loading || !(loading.IsVisible || loading.IsShowing))
            return false;
        loading.Hide();
        return true;
    }
}
