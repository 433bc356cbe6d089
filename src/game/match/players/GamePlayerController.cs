using Gameplay.UI;
using Items;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;

namespace Gameplay;

/// <summary>One participant of a match: the local player, the remote opponent, or the bot.</summary>
public class GamePlayerController : Behaviour
{
    public required BowController Bow;
    public string Name = "";
    public bool IsAI;
    public bool IsPreregistered;
    public bool HasLeftTheGame;

    /// <summary>The round's score record of this player; none until the player is set up for a round.</summary>
    public Score? ScoreData;
    public bool Loaded;
    public bool MapLoaded;
    public bool ReadyToStartRound;
    public bool ScoreSynced;
    public bool predefinedItems;
    public OwnedComponent[][]? CurrentSelectedComponents;
    bool touchAwaitsTurn;

    /// <summary>The heads-up window whose touches this player draws on: the local player's once set up, none otherwise.</summary>
    GameplayHudWindow? touchSource;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    [DIInject]
    public GameSceneReferences gameSceneReferences = null!;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    public BaseGameMode? gameModeHandler => selectedGameModes.Current;

    /// <summary>Whether this is the scene's local player; not before the match has installed it.</summary>
    public bool IsLocalPlayer => ReferenceEquals(gameSceneReferences?.MyGamePlayer, this);

    /// <summary>Wires the bow into the match container with this player as its context, and takes the round's score record.</summary>
    public virtual void Initialize()
    {
        Install(this);
        Bow.Initalize(this);
        // No round's score before the player is given a round.
        ScoreData = gameModeHandler?.GetScoreData();
        Bow.Owner.SetActive(true);
        if (IsLocalPlayer && touchSource is null)
        {
            touchSource = gameSceneReferences.HudWindow;
            touchSource.Input.OnDown += HandleTouchDown;
        }
    }

    public virtual void OnStartTurn(WhosTurn turn) => ScoreData?.OnStartTurn();

    public virtual int GetDifficultyLevel() => -1;

    public virtual void Install(object context)
    {
        var container = GameDIContainer.Required;
        container.Register(this, context, typeof(GamePlayerController));
        container.Fetch(this, context);
        var handler = GetBowStateHandler();
        container.Register(Bow, context);
        container.Register(handler, context, typeof(BowStateHandler));
        // The handler is filled by the bow's own install, once the bow's parts are registered in this context.
        container.Fetch(Bow, context);
    }

    public virtual BowStateHandler GetBowStateHandler() =>
        IsLocalPlayer ? new PlayerBowStateHandler() : new OpponentBowStateHandler();

    public void SetBow(OwnedComponent[][]? componentsList)
    {
        CurrentSelectedComponents = componentsList;
        Bow.SetComponents(componentsList);
        Bow.RefreshCrossHair();
        // The round summaries and the indicators show the parts of every round's bow.
        foreach (var parts in componentsList ?? [])
        foreach (var part in parts)
            AwaitedArt.Add(PartArt.Icon(part));
    }

    /// <summary>Builds the bow again for the current round's bow and puts it at rest.</summary>
    public void RespawnBow()
    {
        Bow.SetComponents(CurrentSelectedComponents);
        Bow.SetBowState(BowState.None, false);
        Bow.RefreshCrossHair();
    }

    /// <summary>The camera move for a turn change; the duration of the move.</summary>
    public float UpdateCamera(WhosTurn turn) => UpdateCamera(turn, GameStateData.IsVsAi ? !IsAI : IsLocalPlayer);

    public float UpdateCamera(WhosTurn turn, bool isBackToSelf)
    {
        const float Time = 0.5f;
        if (gameModeHandler is not { } round)
            return Time;
        CameraController rig = gameSceneReferences.CameraController;
        switch (turn)
        {
            case WhosTurn.Player when isBackToSelf:
                round.whosVisibleByCamera = WhosTurn.Player;
                return rig.AnimationBackToSelf(Bow.Owner, Time);
            case WhosTurn.Opponent when !isBackToSelf:
                round.whosVisibleByCamera = WhosTurn.Opponent;
                float move = rig.AnimationObserveOpponent(Bow.Owner, Time);
                Bow.Owner.LocalEulerAngles = Vector3.Zero;
                return move;
            case WhosTurn.None when isBackToSelf:
                var previous = round.whosVisibleByCamera;
                round.whosVisibleByCamera = WhosTurn.None;
                return rig.AnimationGoToCenter(previous == WhosTurn.Player, Time);
            default:
                return Time;
        }
    }

    /// <summary>
    /// Counts a hit into this player's round score, unless that score has been told to the other device already: both
    /// devices judge the round on the score that was told, so a hit that lands afterwards changes it on neither.
    /// </summary>
    public bool ReportScore(int points, float shotTime, bool overrideShotTime) =>
        !ScoreSynced && ScoreData?.ReportScore(points, 1, shotTime, overrideShotTime) == true;

    /// <summary>A touch on the game view starts a draw, when the round lets the player shoot.</summary>
    public void HandleTouchDown() => touchAwaitsTurn = !TryStartDraw(warnInRivalsTurn: true);

    /// <summary>
    /// A touch that went down while the turn was being handed over, as its banner shows, draws once the turn opens
    /// if the finger is still down, rather than being lost.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!touchAwaitsTurn)
            return;
        if (!gameSceneReferences.HudWindow.Input.IsHeld)
            touchAwaitsTurn = false;
        else
            touchAwaitsTurn = !TryStartDraw(warnInRivalsTurn: false);
    }

    bool TryStartDraw(bool warnInRivalsTurn)
    {
        // Once a round's shared time is up, the shots still on their way are its last.
        if (
            GameStateData.CurrentGameState != GameState.Enabled
            || gameModeHandler is not { isEndGameFinished: false } round
            || round is ParallelShortBowGameMode { TimeLeft: <= 0 }
        )
            return false;
        if (round.isTurnBasedGame && round.whosTurn != WhosTurn.Player)
        {
            if (warnInRivalsTurn && round.whosTurn != WhosTurn.None)
                gameSceneReferences.HudWindow.RivalTurn.DisplayWarning(new Vector3(Pointer.Position, 0));
            return false;
        }
        if (Bow.BowState == BowState.None)
            Bow.SetBowState(BowState.Pull, false);
        return true;
    }

    protected override void OnDestroy()
    {
        if (touchSource is { } hud)
            hud.Input.OnDown -= HandleTouchDown;
    }
}
