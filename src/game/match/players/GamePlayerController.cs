using Quiverhall.Game.Match;

namespace Gameplay;

/// <summary>One participant of a match: the local player, the remote opponent, or the bot.</summary>
public class GamePlayerController : Behaviour
{
    public required BowController Bow;
    public string Name = "";
    public bool IsAI;
    public bool IsPreregistered;
    public bool HasLeftTheGame;
    public Score? ScoreData;
    public bool Loaded;
    public bool MapLoaded;
    public bool ReadyToStartRound;
    public bool ScoreSynced;
    public bool predefinedItems;

    [DIInject]
    public GameModesList? selectedGameModes;

    [DIInject]
    public GameSceneReferences? gameSceneReferences;

    [DIInject]
    public GameNetworkData? gameNetworkData;

    public BaseGameMode? gameModeHandler => selectedGameModes?.Current;

    public bool IsLocalPlayer =>
        gameSceneReferences is { } references && ReferenceEquals(references.MyGamePlayer, this);

    /// <summary>Wires the bow into the match container with this player as its context, and takes the round's score record.</summary>
    public virtual void Initialize()
    {
        Install(this);
        ScoreData = gameModeHandler?.GetScoreData();
        Bow.Owner.SetActive(true);
    }

    public virtual void OnStartTurn(WhosTurn turn) => ScoreData?.OnStartTurn();

    public virtual int GetDifficultyLevel() => -1;

    public virtual void Install(object context)
    {
        var container = GameDIContainer.Instance;
        container?.Register(this, context, typeof(GamePlayerController));
        container?.Fetch(this, context);
        var handler = GetBowStateHandler();
        container?.Register(Bow, context);
        container?.Register(handler, context, typeof(BowStateHandler));
        container?.Fetch(handler, context);
        container?.Fetch(Bow, context);
    }

    public virtual BowStateHandler GetBowStateHandler() => new BasicBowStateHandler();

    /// <summary>The camera move for a turn change; the duration of the move.</summary>
    public float UpdateCamera(WhosTurn turn) => UpdateCamera(turn, GameStateData.IsVsAi ? !IsAI : IsLocalPlayer);

    public virtual float UpdateCamera(WhosTurn turn, bool isBackToSelf) => 0.5f;
}

/// <summary>The state handler of a bow without behaviour of its own.</summary>
sealed class BasicBowStateHandler : BowStateHandler;
