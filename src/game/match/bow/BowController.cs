using Quiverhall.Game.Match;

namespace Gameplay;

/// <summary>One player's bow: its state, its aim, its parts' numbers, and the playing out of a computed shot.</summary>
public sealed class BowController : Behaviour
{
    public static readonly Vector3 DEFAULT_AIM_POSITION = new(0, 0, 0.6f);

    public int currentBowIndex;
    public string BodyRarity = "";

    /// <summary>The current shot ends the turn.</summary>
    public bool LastShot;

    public BowState BowState { get; private set; } = BowState.None;
    public Vector3 AimPosition { get; set; }

    [DIInject]
    public GameSceneReferences? gameSceneReferences;

    [DIInject]
    public GameNetworkData? gameNetworkData;

    [DIInject]
    public GamePlayerController? player;

    [DIInject]
    public GameModesList? selectedGameModes;

    [DIInject]
    public BowStateHandler? stateHandler;

    Tween? pullTimeSyncTween;

    /// <summary>Points and multiplier of each scored shot of this bow.</summary>
    public event Action<int, int>? OnShootResult;

    public BaseGameMode? gameModeHandler => selectedGameModes?.Current;

    public bool IsSlowMotion => true;

    public void SetBowState(BowState newBowState, bool fromReset = false)
    {
        var previous = BowState;
        BowState = newBowState;
        stateHandler?.SetBowState(previous, fromReset);
    }

    /// <summary>Stops what the bow is doing and puts it at rest.</summary>
    public void Reset()
    {
        Tween.KillAll(Owner);
        StopRoutines();
        SetBowState(BowState.None, true);
        LastShot = false;
    }

    /// <summary>Follows another device's or the bot's draw.</summary>
    public void UpdatePullVisual(float pullTime, bool lerp)
    {
        pullTimeSyncTween?.Kill();
        pullTimeSyncTween = null;
        if (stateHandler is not { } handler)
            return;
        if (lerp)
            pullTimeSyncTween = Tween
                .Value(handler.GetPullBowTime(), pullTime, 0.1f, handler.UpdatePullBowTime)
                .For(Owner);
        else
            handler.UpdatePullBowTime(pullTime);
    }

    public void RaiseShootResult(int points, int multiplier) => OnShootResult?.Invoke(points, multiplier);

    /// <summary>The shared match clock in seconds.</summary>
    public float GetCurrentOffsetFromGameStart() => gameNetworkData?.CurrentOffsetFromGameStart ?? 0;

    protected override void OnUpdate()
    {
        if (gameSceneReferences is null)
            return;
        stateHandler?.Update();
    }
}
