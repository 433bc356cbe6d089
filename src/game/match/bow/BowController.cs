using Items;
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

    public readonly BowStatisticsHandler statisticsHandler = new();

    /// <summary>The equipped part sets, one array of parts per bow index.</summary>
    public List<OwnedComponent[]> CurrentComponentsList = [];
    public readonly BowFloatingHandler floatingHandler = new();

    Tween? pullTimeSyncTween;

    /// <summary>Points and multiplier of each scored shot of this bow.</summary>
    public event Action<int, int>? OnShootResult;

    public BaseGameMode? gameModeHandler => selectedGameModes?.Current;

    public bool IsSlowMotion => true;

    BowMode? RoundBowMode => gameModeHandler?.BowMode;

    /// <summary>Seconds of a full draw: the bow mode's, shortened by the draw-time bonus on the short bow.</summary>
    public float PullAnimationTime =>
        RoundBowMode is { } mode
            ? Math.Max(
                mode.pullAnimationTime - mode.PullAnimationTimeDecrease * statisticsHandler.DrawTimeBonusPercentage,
                0.01f
            )
            : 0.01f;

    /// <summary>How fast the drag turns the view: the bow mode's speed, raised by the control bonus.</summary>
    public float Sensitivity =>
        RoundBowMode is { } mode
            ? mode.maxAimSpeed + mode.maxAimSpeedIncrease * statisticsHandler.ControlBonusPercentage
            : 0;

    public Vector2 FloatingOffset => floatingHandler.FloatingOffset;

    /// <summary>Seconds of flight per 100 m; the short bow's arrows are sped up by the arrow-speed bonus.</summary>
    public float GetArrowTimeFor100m()
    {
        float time = RoundBowMode?.arrowFlyTimePer100m ?? 0;
        if (gameModeHandler?.BowIndex == 2)
            time -= ComponentsStatsConfig.Instance.arrowFlyTimeDecrease * statisticsHandler.ArrowSpeedBonusPercentage;
        return time;
    }

    public float GetArrowFlightAnimTime(float distance) => GetArrowTimeFor100m() * distance / 100;

    /// <summary>The composite bow's reach around the hit point, in metres; none for the other bows.</summary>
    public float GetPenetration()
    {
        if (gameModeHandler?.BowIndex != 0)
            return 0;
        var tuning = ComponentsStatsConfig.Instance;
        return float.Lerp(
            tuning.minimumPenetration,
            tuning.maximumPenetration,
            statisticsHandler.PenetrationBonusPercentage
        );
    }

    public void SetBowState(BowState newBowState, bool fromReset = false)
    {
        var previous = BowState;
        BowState = newBowState;
        floatingHandler.OnBowStateChanged();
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
        floatingHandler.Update();
        stateHandler?.Update();
    }
}
