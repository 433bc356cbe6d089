using Gameplay;
using Modes;
using ORVEX;
using Quiverhall.Game.Match;

namespace Quiverhall.Game.Match.Targets;

/// <summary>
/// Runs the current target set: poses every target for the match time, records when each goes down, starts those
/// that wait for them, brings one forward when too few are up, and crosses out the duplicate the shooter may not hit.
/// It asks for the time and reports its decisions through events, which the match systems connect.
/// </summary>
public sealed class TargetsManager : Behaviour
{
    static TargetsManager? instance;

    readonly TargetsSequenceBuilder sequenceBuilder = new();
    readonly TargetsProvider targetsProvider = new();

    /// <summary>The current set's configuration object lives below it.</summary>
    public required SceneObject targetsHolder;
    public int startTargets;
    public int minimumTargetsInGame;
    public int maximumTargetsInGame = int.MaxValue;
    public int shownTargets;
    public float timeToNext;
    public float shortBowTargetTime;
    public bool isInitialized;
    MatchRandom rnd = new(0);
    BaseGameMode? gameMode;

    /// <summary>Seconds since the synchronised start of the match.</summary>
    public event Func<float>? CurrentGameStartOffsetEvent;

    /// <summary>The opponent's arrow flight time to a depth.</summary>
    public event Func<float, float>? TimeToTargetForAIEvent;

    /// <summary>A target was brought forward to start at the given time.</summary>
    public event Action<int, float>? RecalculateTargetStartEvent;

    /// <summary>Raised at the end of every update with the match time.</summary>
    public event Action<float>? RecalculateTargetsByMasterEvent;

    /// <summary>Every target of the load is down, outside short-bow rounds.</summary>
    public event Action<float>? AllTargetsDownEvent;

    /// <summary>The scene's manager, or null when the scene has none.</summary>
    public static TargetsManager? Instance => instance.IsAlive() ? instance : instance = Scenes.Find<TargetsManager>();

    /// <summary>
    /// The scene's manager, for the match's code, which runs only inside the match scene that holds it: a scene without
    /// one is told once as the match is set up (<see cref="GameSystemsCascade.IsWholeMatch"/>), whose systems then do
    /// not start, so a use that finds none is a fault of its own.
    /// </summary>
    public static TargetsManager Required =>
        Instance ?? throw new InvalidOperationException("The scene has no TargetsManager.");

    public BaseGameMode? GameMode => gameMode;

    public TargetsProvider GetTargetsProvider() => targetsProvider;

    public float GetCurrentGameStartOffset() => CurrentGameStartOffsetEvent?.Invoke() ?? 0f;

    public float GetTimeToTargetForAI(float distanceZ) => TimeToTargetForAIEvent?.Invoke(distanceZ) ?? 0f;

    protected override void OnCreate() => instance = this;

    /// <summary>Builds the order and timing of the set just spawned, from the match seed.</summary>
    public void InitWithSeed(int seed, BaseGameMode mode)
    {
        gameMode = mode;
        rnd = new MatchRandom(seed);
        maximumTargetsInGame = int.MaxValue;
        shownTargets = 0;
        if (mode.BowIndex == 2)
        {
            timeToNext = 99999f;
            startTargets = 3;
            minimumTargetsInGame = 3;
            // A stake beyond the mode's list has no time of its own.
            shortBowTargetTime = CurrentStake()?.ShortBowTargetTime ?? 3f;
        }
        else if (GameStateData.CurrentGameType == GameType.Standard)
            maximumTargetsInGame = 2 * (mode.BowMode?.turnsNumber ?? 0);

        TargetController[] found = [.. targetsHolder.GetAllInChildren<TargetController>(includeInactive: true)];
        if (minimumTargetsInGame != 0 && minimumTargetsInGame > startTargets)
            startTargets = minimumTargetsInGame;
        startTargets = Math.Min(startTargets, found.Length);
        targetsProvider.Initialize(this, found);
        sequenceBuilder.Initialize(this, rnd, mode);
        sequenceBuilder.BuildSequenceFromGroups(found, GameStateData.CurrentGameType);
        sequenceBuilder.ProccessFoundTargetsAndSetupStartTime(found);
        isInitialized = true;
    }

    static GameModeStake? CurrentStake()
    {
        if (GameModesConfig.Instance.GetGameMode(BettingManager.gameMode ?? "") is not { } row)
            return null;
        int level = row.FriendlyBattle ? 0 : GameStateData.CurrentLevel;
        return level >= 0 && level < row.Stakes.Count ? row.Stakes[level] : null;
    }

    protected override void OnLateUpdate()
    {
        if (isInitialized)
            UpdateTargets();
    }

    public void UpdateTargets()
    {
        if (GameStateData.CurrentGameState != GameState.Enabled)
            return;
        float now = GetCurrentGameStartOffset();
        IReadOnlyList<TargetController> targets = targetsProvider.Targets;
        for (int i = 0; i < targets.Count; i++)
            targets[i].UpdateForGameTime(now, false);
        RecalculateTargetsByMasterEvent?.Invoke(now);
    }

    public void RecalculateTargetsToShowFaster(float timeToNextStartTime)
    {
        if (CountPossibleTargets() >= minimumTargetsInGame)
            return;
        if (targetsProvider.FindFasterTarget() is { } target)
            RecalculateTargetStart(target, timeToNextStartTime);
    }

    public int CountPossibleTargets() => targetsProvider.CountPossibleTargets();

    public void RecalculateTargetStart(TargetController target, float time)
    {
        target.calculatedStartTime = time;
        RecalculateTargetStartEvent?.Invoke(target.targetID, time);
    }

    /// <summary>A start time decided on the other device.</summary>
    public void ChangeTargetStartTime(int targetID, float targetStartTime)
    {
        if (targetsProvider.GetTargetByID(targetID) is { } target)
            target.calculatedStartTime = targetStartTime;
    }

    public void UpdateTargetsAfterShoot(int targetID, float timeOfClosingHit)
    {
        targetsProvider.RecordDown(targetID, timeOfClosingHit);
        TriggerTargetsIfNeeded(timeOfClosingHit);
        if (targetsProvider.AreAllTargetsDown() && gameMode?.BowIndex != 2)
            AllTargetsDownEvent?.Invoke(timeOfClosingHit);
    }

    public float GetTimeOfTargetGoingDown(int targetId) => targetsProvider.GetTimeOfTargetGoingDown(targetId);

    /// <summary>Starts, 1.5 s after the last of them went down, the targets whose predecessors are all down.</summary>
    public void TriggerTargetsIfNeeded(float time)
    {
        IReadOnlyList<TargetController> targets = targetsProvider.Targets;
        for (int i = 0; i < targets.Count; i++)
        {
            TargetController target = targets[i];
            if (target.showAfterTargetIDs.Count == 0 || target.calculatedStartTime != 0f || !ShouldSetTarget(target))
                continue;
            target.waitsForOtherTargets = false;
            target.calculatedStartTime = target.baseStartTime = time + 1.5f;
        }
    }

    public bool ShouldSetTarget(TargetController target) => targetsProvider.ShouldSetTarget(target);

    public void AddTargetToBeHiddenInCouple(TargetController tc) => targetsProvider.TargetsToBeHiddenCoupled.Add(tc);

    public void HideTargetsToBeHiddenCoupled()
    {
        List<TargetController> queued = targetsProvider.TargetsToBeHiddenCoupled;
        for (int i = 0; i < queued.Count; i++)
        {
            float now = GetCurrentGameStartOffset();
            queued[i].timeOfClosingHit = now;
            UpdateTargetsAfterShoot(queued[i].targetID, now);
        }
        queued.Clear();
    }

    /// <summary>After a shot that scored nothing, or a turn that ended without one.</summary>
    public void OnShootMissed()
    {
        HideTargetsToBeHiddenCoupled();
        IReadOnlyList<TargetController> targets = targetsProvider.Targets;
        for (int i = 0; i < targets.Count; i++)
        {
            TargetController target = targets[i];
            bool active = target.Owner.IsActiveInScene;
            if (active && target.hideWithCoupled)
                AddTargetToBeHiddenInCouple(target);
            else if (
                active
                && target.hideAfterMiss
                && !target.isForbidden
                && target.IsPossibleToHit(0f, false)
                && GameStateData.CurrentGameType != GameType.Skillshot
            )
            {
                float now = GetCurrentGameStartOffset();
                target.timeOfClosingHit = now;
                UpdateTargetsAfterShoot(target.targetID, now);
            }
        }
    }

    /// <summary>In long-bow rounds the shooter may hit only the duplicate on their own side.</summary>
    public void CrossForbiddenTargetIfNeeded(
        BaseGameMode gameModeHandler,
        GameSceneReferences? gameSceneReferences,
        bool mustBeActive
    )
    {
        if (gameModeHandler.BowIndex != 1 || gameModeHandler is PracticeGameMode)
            return;
        GameSceneReferences? references =
            gameSceneReferences ?? GameDIContainer.Required.GetReference<GameSceneReferences>();
        if (references is null)
            return;
        BowController? shooter =
            gameModeHandler.whosTurn == WhosTurn.Player
                ? references.MyPlayerBowReference
                : references.OpponentBowReference;
        if (shooter.IsAlive())
            CrossForbiddenTarget(shooter.Owner.Position, mustBeActive);
    }

    public void CrossForbiddenTarget(Vector3 position, bool mustBeActive)
    {
        IReadOnlyList<TargetController> targets = targetsProvider.Targets;
        if (!targets.Any(target => target.isDuplicated))
            return;
        if (targetsProvider.FindNearestTargetController(position, false, mustBeActive) is not { } allowed)
            return;
        allowed.SetForbidden(false);
        for (int i = 0; i < targets.Count; i++)
            if (targets[i].isDuplicated && targets[i] != allowed)
                targets[i].SetForbidden(true);
    }

    /// <summary>The world point of a hit: on its target, which may have moved, or in the scenery.</summary>
    public Vector3 CalculateTargetPosition(TargetHitData hitData) =>
        hitData.targetID != 0 && targetsProvider.GetTargetByID(hitData.targetID) is { } target
            ? target.Owner.Position + hitData.targetHitOffset
            : hitData.targetHitOffset;
}
