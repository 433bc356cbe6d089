using Gameplay.Commands;
using Gameplay.UI;
using Keystane;
using Keystane.Networking;
using Keystane.States;
using Quiverhall.Game.Match;

namespace Gameplay;

// A round is also driven by window callbacks and real-time delays, which can come after the match scene, with its bus,
// container and targets, is gone; so it reaches them through guarded look-ups. Its heads-up window belongs to the
// window service and stays.
/// <summary>The rules of one round: its bow mode, its clock and turn counters, how a turn ends and when the round is over.</summary>
public class BaseGameMode
{
    public float FullTime;
    public float maxTimePerGame = 120;
    public bool isWhileEndTime;
    public bool isEndGameFinished;
    public bool IsInitialized;
    public bool WasCloseViewUsed;
    public bool WasFarViewUsed;
    public bool anyShotMadeInTurn;
    public WhosTurn whosTurn = WhosTurn.Player;
    public WhosTurn whosStartedGame = WhosTurn.None;
    public WhosTurn whosVisibleByCamera = WhosTurn.Player;
    public int currentTurn;
    public int currentFullTurn;
    public float currentTurnTime;

    [DIInject]
    public GameSceneReferences gameSceneReferences = null!;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    [DIInject]
    public GamePlayersData playersData = null!;

    BowMode? _bowMode;

    /// <summary>
    /// The bow mode row of the round, looked up once and shared, so that later edits of the row reach the round; none
    /// when the tuning has no row of that name.
    /// </summary>
    public BowMode? BowMode => _bowMode ??= BowModesConfig.Instance.GetGameMode(BowModeName);

    public virtual int BowIndex => BowMode?.BowIndex ?? 0;

    public virtual string BowModeName => "CompositeBow";

    public bool isTurnBasedGame => BowMode?.isTurnbased ?? false;

    /// <summary>The shared match clock in seconds.</summary>
    protected static float MatchClock => Networking.timestamp;

    /// <summary>Fills the round's injectable fields from the match container.</summary>
    public void FetchDependencies() => GameDIContainer.Required.Fetch(this);

    public virtual void Initialize(bool isFirstRound)
    {
        IsInitialized = true;
        anyShotMadeInTurn = false;
    }

    /// <summary>Advances the round's clock while the match runs.</summary>
    public virtual void OnUpdate()
    {
        if (GameStateData.CurrentGameState != GameState.Enabled)
            return;
        if (gameNetworkData is { StopTime: true })
            return;
        FullTime += Clock.Delta;
        UpdateTimer();
        HandleTime();
    }

    public virtual bool CanContinueShooting(int totalShotsDone) => true;

    /// <summary>Targets of the practice order already hit before the round began, which it therefore starts after.</summary>
    public virtual int TargetsAlreadyHit => 0;

    public virtual void HandleTurnEnd(bool received, float timestamp) { }

    public virtual void OnShootFinished() => anyShotMadeInTurn = true;

    public virtual Score GetScoreData() => new();

    public virtual bool CheckEndGameConditionForMode() => false;

    public virtual bool IsNextShootLastInTheRound() => false;

    public virtual void EndGameAction(bool disconnection) => isEndGameFinished = true;

    /// <summary>
    /// How a round of a match between two players ends: once, unless a disconnection ends it again, which ends the
    /// match; otherwise its result goes to be synced with the other side.
    /// </summary>
    protected void EndMatchRound(bool disconnection)
    {
        if (isEndGameFinished && !disconnection)
            return;
        isEndGameFinished = true;
        // Can come from a window's callback after the match scene, with its bus, is gone.
        if (disconnection)
            GameEventBus.Instance?.Fire(new FinalRoundEndedEvent { Disconnected = true });
        else
            GameEventBus.Instance?.Fire<SyncRoundResultEvent>();
    }

    public bool IsTimeOut() => isWhileEndTime;

    public virtual void UpdateTimer() => UpdateScoreBoard(TimeLeft);

    /// <summary>The seconds left on the clock that the scoreboard shows: the round's, or in modes with turns the turn's.</summary>
    public virtual float TimeLeft => maxTimePerGame - FullTime;

    /// <summary>Sets the clock that the scoreboard shows, as another device reads it, to this many seconds left.</summary>
    public virtual void SetTimeLeft(float left) => FullTime = maxTimePerGame - left;

    public virtual void HandleTime()
    {
        if (FullTime < maxTimePerGame || isWhileEndTime)
            return;
        isWhileEndTime = true;
        isEndGameFinished = false;
        EndGameAction(false);
    }

    /// <summary>Seconds of the current turn so far.</summary>
    protected float TurnDuration => FullTime - currentTurnTime;

    protected void UpdateScoreBoard(float timeLeft) =>
        // None in practice and skill shot.
        gameSceneReferences.HudWindow.CurrentScoreboard?.UpdateTime(Math.Max(0, timeLeft));

    /// <summary>Tells the other device that this device's turn has ended, when a human there waits for it.</summary>
    protected void SendTurnEndMessage(bool received)
    {
        if (received || !isTurnBasedGame || GameStateData.IsVsAi)
            return;
        if (gameSceneReferences.OpponentPlayer is not { IsAI: false })
            return;
        // A turn can end by the clock after a real-time delay, by when the match scene and its container may be gone.
        if (gameNetworkData is { } network)
            network.SendTurnEnd(
                whosTurn,
                Networking.timestamp,
                currentTurn,
                GameDIContainer.Instance?.GetReference<GameModesList>()?.GameModes.IndexOf(this) ?? 0
            );
        else
            Networking.SendMessage(
                NetworkTargets.Others,
                (int)MessageType.TurnEnd,
                (int)whosTurn,
                Networking.timestamp,
                currentTurn
            );
    }

    protected void ResetBows()
    {
        gameSceneReferences.MyGamePlayer.Bow.Reset();
        gameSceneReferences.OpponentPlayer?.Bow.Reset();
    }

    protected void UpdateTurnEndUI()
    {
        if (gameSceneReferences.GetCurrentPlayer(whosTurn)?.ScoreData is StandardScore score)
            score.OnTurnEnd(TurnDuration);
        var hud = gameSceneReferences.HudWindow;
        hud.windInfo.HideWindInfo();
        hud.gravityInfo.SetActive(false);
        hud.staminaIndicator.SetActive(false, false);
        hud.damageInfo.SetActive(false);
        hud.SetOpponentTurnIndicator(false);
        hud.touchHint.SetTips(false, false);
        hud.watchOpponent.SetActive(false);
    }

    protected BowController LocalBow => gameSceneReferences.MyGamePlayer.Bow;

    /// <summary>Draws the next wind, through the command queue.</summary>
    protected static void PushWindUpdate() =>
        GameEventBus.Instance?.Fire(
            new CommandPushToQueueEvent { Command = new UpdateWindCommand(), Priority = CommandPriority.Normal }
        );

    /// <summary>Fades out the match's music and ambience, which the application's game state plays.</summary>
    protected static void StopInGameMusic()
    {
        if (Core.States.Active is GameStates.GameState game)
            game.StopInGameMusic();
    }
}
