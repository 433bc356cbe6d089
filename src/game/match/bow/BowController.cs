using Gameplay.Commands;
using Gameplay.UI;
using Items;
using Keystane;
using Keystane.Audio;
using Keystane.Networking;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Arrow;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;

namespace Gameplay;

/// <summary>One player's bow: its state, its aim, its parts' numbers, and the playing out of a computed shot.</summary>
public sealed class BowController : Behaviour
{
    public static readonly Vector3 DEFAULT_AIM_POSITION = new(0, 0, 0.6f);

    /// <summary>The layer of the range, which the world's cameras draw.</summary>
    const int WorldLayer = 0;

    public int currentBowIndex;
    public OwnedComponent[][]? CurrentComponentsList;
    public string BodyRarity = "";

    /// <summary>The current shot ends the turn.</summary>
    public bool LastShot;

    public required BowReferences bowReferences;

    public readonly BowSpawner bowSpawner = new();
    public readonly BowFloatingHandler floatingHandler = new();
    public readonly BowStatisticsHandler statisticsHandler = new();

    /// <summary>
    /// The bow's sight, which its rig carries, found as the match installs the bow: none for a bow that no player
    /// holds, as the opponent's in a match played alone.
    /// </summary>
    public CrossHair? crossHair;

    // Filled as the match installs the bow, which its player does before any round; the bow's frame waits for that.
    [DIInject]
    public GameSceneReferences gameSceneReferences = null!;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    [DIInject]
    public GamePlayerController player = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    [DIInject]
    public BowStateHandler stateHandler = null!;

    /// <summary>Whether the match has installed the bow with everything it needs; a wiring fault is logged then, once.</summary>
    bool installed;

    Tween? positionSyncTween;
    Tween? pullTimeSyncTween;

    /// <summary>
    /// Arrows that fly later shots in place of new copies of the nocked one: copied as the bow is built, and taken back
    /// as they leave the arena.
    /// </summary>
    readonly Stack<SceneObject> spareArrows = new();

    /// <summary>The arrows that this bow has shot and that may still be on their way.</summary>
    readonly List<ArrowController> shotArrows = [];
    readonly List<TrailRenderer> spareArrowTrails = [];

    public BowState BowState { get; private set; } = BowState.None;

    public Vector3 AimPosition { get; set; }

    /// <summary>Points and multiplier of each scored shot of this bow.</summary>
    public event Action<int, int>? OnShootResult;

    /// <summary>The round being played; none after the last one.</summary>
    public BaseGameMode? gameModeHandler => selectedGameModes.Current;

    public CameraController cameraController => gameSceneReferences.CameraController;

    public bool IsSlowMotion => true;

    /// <summary>The round's bow mode: none after the last round, or where the tuning lacks the round's row.</summary>
    BowMode? RoundBowMode => gameModeHandler?.BowMode;

    bool IsLocalBow => ReferenceEquals(gameSceneReferences.MyPlayerBowReference, this);

    bool IsParallelShortBow => RoundBowMode?.Name == "ParallelShortBow";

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

    /// <summary>The sight's centre in the main camera's frame, placed at the camera.</summary>
    public Vector3 SightCenterPosition
    {
        get
        {
            var sight = (bowReferences.sightCenterTransform ?? bowReferences.AimCenter).Position;
            var main = cameraController.MainCamera.Owner;
            return main.ToLocalPoint(sight) + main.Position;
        }
    }

    public void Initalize(object context)
    {
        // A bow without its sight is logged by the container, as its handlers find none.
        crossHair = Owner.GetInChildren<CrossHair>(includeInactive: true);
        Install(context);
        floatingHandler.applyFloating = player is { } owner && (owner.IsLocalPlayer || owner.IsAI);
        SetBowState(BowState.None, false);
        SetupSleeves();
        // Every shot flies a copy of the nocked arrow, and the first would compile its copying in the frame of release.
        bowReferences.arrowObjectNode.PrepareCopies();
        GameDIContainer.Prepare(typeof(ArrowController));
    }

    public void Install(object context)
    {
        var container = GameDIContainer.Required;
        // The player has already registered the state handler in this context, together with the bow.
        object[] owned = [bowReferences, bowSpawner, floatingHandler, statisticsHandler];
        foreach (var part in owned)
            container.Register(part, context);
        if (crossHair is not null)
            container.Register(crossHair, context);
        object?[] parts = [.. owned, stateHandler, crossHair];
        foreach (var part in parts)
        {
            if (part is not null)
                container.Fetch(part, context);
        }
        installed = IsWired();
        if (installed)
            stateHandler.FillDependencies(container, context);
    }

    /// <summary>
    /// The container has logged whatever it could not fill; a bow left without its match's objects then stays at rest,
    /// rather than failing on every frame.
    /// </summary>
    bool IsWired() =>
        gameSceneReferences is not null
        && gameNetworkData is not null
        && player is not null
        && selectedGameModes is not null
        && stateHandler is not null
        && crossHair is not null;

    /// <summary>Equips the parts: the statistics and the model follow the current round's bow.</summary>
    public void SetComponents(OwnedComponent[][]? componentsList)
    {
        if (componentsList is null)
            return;
        CurrentComponentsList = componentsList;
        currentBowIndex = gameModeHandler?.BowIndex ?? 0;
        statisticsHandler.CalculateStats(null, componentsList, currentBowIndex);
        bowSpawner.InstantiateBow(componentsList, currentBowIndex, player.IsPreregistered);
        ReadySpareArrows();
        bowSpawner.SetBowAnimator(ReferenceEquals(gameSceneReferences.OpponentBowReference, this));
        stateHandler.SpawnBow();
        AimPosition = DEFAULT_AIM_POSITION;
        // A bow without its main part, or with one that the catalogue lacks, has no rarity.
        BodyRarity = CurrentParts.FirstOrDefault(part => part?.Component?.Type == "MainPart")?.Component?.Rarity ?? "";
    }

    public void SetupSleeves()
    {
        bool premium = player.IsPreregistered;
        foreach (var hand in new[] { bowReferences.rightHand, bowReferences.leftHand })
        {
            if (hand.handSleeve is { } sleeve && (premium ? hand.premiumMaterial : hand.normalMaterial) is { } material)
                sleeve.SharedMaterial = material;
        }
    }

    /// <summary>Stops what the bow is doing and puts it at rest.</summary>
    public void Reset()
    {
        Tween.KillAll(Owner);
        StopRoutines();
        SetBowState(BowState.None, true);
        LastShot = false;
    }

    public OwnedComponent? ReturnWindResistancePart()
    {
        var part = LastPartWith(ComponentStat.WindResistance);
        if (part is null)
        {
            Log.Error("[BowController] bow doesn't have part with windResistance currentBowIndex=" + currentBowIndex);
            foreach (var owned in CurrentParts.OfType<OwnedComponent>())
                Log.Error("[BowController] owned=" + owned.Name + " owned.Level=" + owned.Level);
        }
        return part;
    }

    public OwnedComponent? ReturnDamagePart() => LastPartWith(ComponentStat.Damage);

    public OwnedComponent? ReturnZoomPart() => LastPartWith(ComponentStat.Zoom);

    public void SetBowState(BowState newBowState, bool fromReset = false)
    {
        if (!installed)
            return;
        var previous = BowState;
        BowState = newBowState;
        floatingHandler.OnBowStateChanged();
        stateHandler.SetBowState(previous, fromReset);
    }

    public void InstantUpdateAimPosition(Vector3 position)
    {
        AimPosition = position;
        bowReferences.AimCenter.LocalPosition = position;
    }

    /// <summary>Turns the aim centre towards a world point, at once or over some time.</summary>
    public void RotateToAimDirection(Vector3 aimDirection, float animTime, Action? onMoveEnd = null)
    {
        var aim = bowReferences.AimCenter;
        var look = Quaternion.LookRotation(aimDirection - aim.Position, Vector3.Up);
        if (animTime <= 0)
        {
            aim.Rotation = look;
            return;
        }
        Tween.KillAll(aim);
        var from = aim.Rotation;
        var turn = Tween.Value(0f, 1f, animTime, t => aim.Rotation = Quaternion.Slerp(from, look, t)).For(aim);
        if (onMoveEnd is not null)
            turn.OnComplete(onMoveEnd);
    }

    /// <summary>Follows the other device's aim: the main camera turns to the received rotation over a twentieth of a second.</summary>
    public void InstantUpdateAimGlobalPosition(Vector3 position, Quaternion rotation)
    {
        // Only while it plays.
        positionSyncTween?.Kill();
        var main = cameraController.MainCamera.Owner;
        var from = main.Rotation;
        positionSyncTween = Tween
            .Value(0f, 1f, 0.05f, t => main.Rotation = Quaternion.Slerp(from, rotation, t))
            .For(Owner);
    }

    /// <summary>Follows another device's or the bot's draw.</summary>
    public void UpdatePullVisual(float pullTime, bool lerp)
    {
        // Only while it plays.
        pullTimeSyncTween?.Kill();
        pullTimeSyncTween = null;
        var handler = stateHandler;
        if (lerp)
            pullTimeSyncTween = Tween
                .Value(handler.GetPullBowTime(), pullTime, 0.1f, handler.UpdatePullBowTime)
                .For(Owner);
        else
            handler.UpdatePullBowTime(pullTime);
    }

    public void SetArrowToDefaultPosition() =>
        bowReferences.arrowObjectNode.LocalPosition = bowSpawner.arrowObjectDefaultPosition;

    public void SetSpecatorFlag(bool isSpecator) => bowReferences.bowAnimator?.SetBool("IsSpecator", isSpecator);

    public void RefreshCrossHair() => crossHair?.RefreshCrossHair();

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

    /// <summary>The shared match clock in seconds.</summary>
    public float GetCurrentOffsetFromGameStart() => gameNetworkData.CurrentOffsetFromGameStart;

    /// <summary>Plays out a computed shot: a flying arrow when it lands later, else a score at once.</summary>
    public void ShootArrow(TargetHitData hitData)
    {
        var target = FindNearestTargetController(hitData, out bool shouldContinue);
        if (!shouldContinue)
            return;
        float flightTime = hitData.hitTime - GetCurrentOffsetFromGameStart();
        if (flightTime > 0 && (!IsParallelShortBow || IsLocalBow))
        {
            var arrow = CreateArrowToShoot(hitData, target, flightTime, GetPenetration());
            MakeAnimationOfFollowingArrowIfNeeded(target, hitData, arrow, flightTime);
            return;
        }
        ScoreAtOnce(hitData);
        AnnounceScore(hitData);
    }

    public void CallOnShoot(int points, int multipler)
    {
        OnShootResult?.Invoke(points, multipler);
        if (points == 0)
            TargetsManager.Required.OnShootMissed();
        gameModeHandler?.OnShootFinished();
        int fullScore = player.ScoreData?.CurrentScore ?? 0;
        gameSceneReferences.HudWindow.UpdateScoreboard(points * multipler, fullScore, !IsLocalBow);
    }

    /// <summary>Ends a shot; the turn's last shot ends the turn shortly after, for the bot and for a followed local arrow.</summary>
    public void FinishShoot()
    {
        if (LastShot)
        {
            bool follows = RoundBowMode?.cameraFollowsArrow ?? false;
            bool isBot = player.IsAI;
            if ((isBot || IsLocalBow) && follows && gameModeHandler is { } round)
            {
                gameSceneReferences.RunAfter(0.1f, () => round.HandleTurnEnd(false, Networking.timestamp));
                return;
            }
            if (IsLocalBow && !isBot && !follows)
                return;
        }
        SetBowState(BowState.None, false);
    }

    public void FinishShootWithoutFollowingArrow()
    {
        // A bow built without the arrow's animator places the arrow at once.
        var animator = bowReferences.arrowAnimator;
        animator?.Play("ArrowPlace");
        float length = animator?.Clips.LastOrDefault(clip => clip.Name == "ArrowPlace")?.Length ?? 0;
        StartRoutine(AfterSeconds(length, FinishShoot));
    }

    protected override void OnUpdate()
    {
        if (!installed)
            return;
        floatingHandler.Update();
        stateHandler.Update();
    }

    // An empty slot holds none.
    IEnumerable<OwnedComponent?> CurrentParts =>
        CurrentComponentsList is { } list && currentBowIndex >= 0 && currentBowIndex < list.Length
            ? list[currentBowIndex] ?? []
            : [];

    OwnedComponent? LastPartWith(ComponentStat stat) =>
        CurrentParts.LastOrDefault(part => part?.Component is { } c && c.GetStatValue(stat, part.Level) > 0);

    void ScoreAtOnce(TargetHitData hitData)
    {
        int points = hitData.Points;
        var round = gameModeHandler;
        float shotTime = round is null ? 0 : round.FullTime - round.currentTurnTime;
        // A shot that lands between rounds has no round.
        if (player.ReportScore(points, shotTime, round?.BowIndex == 2))
            LastShot = true;
        CallOnShoot(points, 1);
        FinishShoot();
        ReturnViewToTheLaneInALesson();
    }

    /// <summary>
    /// A lesson's shot that leaves no arrow to follow, such as one into the sky, still ends with the view back on the
    /// lane, as a followed one does: the next shot is the player's again, and the targets should be in sight for it.
    /// </summary>
    void ReturnViewToTheLaneInALesson()
    {
        const float ReturnTime = 0.5f;
        if (
            !IsLocalBow
            || !GameStateData.IsWhileTutorial
            || RoundBowMode is not { cameraFollowsArrow: true }
            || cameraController is not { arrowCameraController.IsFollowing: false } rig
        )
            return;
        var view = rig.MainCamera.Owner;
        Tween.KillAll(view);
        view.LocalPosition = rig.GetCombackPosition(comebackToMyPlayer: true, goToCenter: false);
        var lane = Quaternion.Euler(rig.GetComebackRotation(comebackToMyPlayer: true, goToCenter: false));
        // By the shortest way: the aim's angles read from 0 to 360, and a look up would otherwise turn the long way.
        view.TweenLocalRotation(lane, ReturnTime).Eased(Ease.InOutSine);
    }

    void AnnounceScore(TargetHitData hitData) =>
        GameEventBus.Required.Fire(
            new CommandPushToQueueEvent
            {
                Command = new AnnounceScoreCommand(hitData, IsLocalBow),
                Priority = CommandPriority.Normal,
            }
        );

    /// <summary>The target of a shot, or none; false when the shot has already been scored here.</summary>
    TargetController? FindNearestTargetController(TargetHitData hitData, out bool shouldContinue)
    {
        shouldContinue = true;
        var provider = TargetsManager.Required.GetTargetsProvider();
        if (hitData.targetID != 0)
        {
            var target = provider.GetTargetByIdOrNearest(hitData.targetID, Owner.Position);
            if (target is null)
            {
                // The target has gone and nothing else is up: the shot counts as it was computed.
                shouldContinue = false;
                ScoreAtOnce(hitData);
                AnnounceScore(hitData);
                return null;
            }
            hitData.targetID = target.targetID;
            float now = GetCurrentOffsetFromGameStart();
            if (target.calculatedStartTime <= now)
            {
                bool tutorialMiss = GameStateData.IsWhileTutorial && hitData.points == 0;
                if (!tutorialMiss && !(IsParallelShortBow && !IsLocalBow))
                    target.HitWithData(hitData);
                return target;
            }
            ScoreAtOnce(hitData);
            if (IsParallelShortBow && !IsLocalBow)
                AnnounceScore(hitData);
            else
                target.RecalculateLateHitWithData(hitData);
            shouldContinue = false;
            return target;
        }
        if (RoundBowMode is not { cameraFollowsArrow: true })
            return null;
        var nearest = provider.FindNearestTargetController(hitData);
        if (nearest is null)
            return null;
        PullMissBackBehindTarget(hitData, nearest, cameraController.MainCamera.Owner.Position);
        return nearest;
    }

    /// <summary>A miss far behind the target is brought back to a metre behind it, so that the follow camera stays near.</summary>
    void PullMissBackBehindTarget(TargetHitData hitData, TargetController target, Vector3 cameraPosition)
    {
        float limit = target.TargetCenter.Position.Z + 1;
        var hit = hitData.targetHitOffset;
        if (hit.Z <= limit)
            return;
        float length = Vector3.Distance(hit, cameraPosition);
        var direction = Vector3.Normalize(hit - cameraPosition);
        float along = (limit - cameraPosition.Z) / direction.Z;
        hitData.targetHitOffset = cameraPosition + direction * along;
        hitData.hitTime += (along / length - 1) * (hitData.hitTime - GetCurrentOffsetFromGameStart());
        hitData.destroyProjectileOnHit = true;
    }

    /// <summary>What every arrow of the bow calls as it scores, made once rather than for each shot.</summary>
    Action<int, int>? onShot;

    ArrowController CreateArrowToShoot(
        TargetHitData hitData,
        TargetController? target,
        float flightTime,
        float penetration
    )
    {
        var nocked = bowReferences.arrowObjectNode;
        var copy = TakeSpareArrow() ?? nocked.Copy();
        // The nocked arrow is drawn by the overlay with the bow; the one that flies is part of the range.
        copy.SetLayerOfSubtree(WorldLayer);
        nocked.SetActive(false);
        copy.Position = nocked.Position;
        copy.Rotation = nocked.Rotation;
        var arrow = copy.Require<ArrowController>();
        arrow.Kind = ArrowKind;
        arrow.Initialize(player, onShot ??= CallOnShoot);
        arrow.SetPenetration(penetration);
        var point =
            hitData.targetHitOffset
            + (hitData.targetID != 0 && target is not null ? target.Owner.Position : Vector3.Zero);
        ArrowAnimationBlend? animation = null;
        if (hitData.IsPerfect)
            animation =
                GameStateData.CurrentGameType == GameType.Skillshot
                    ? ArrowAnimationConfig.Instance.GetSkillShotArrowAnimation()
                    : ArrowAnimationConfig.Instance.GetRandomArrowAnimation(Vector3.Distance(copy.Position, point));
        arrow.SetTargetHitData(point, flightTime, hitData, animation);
        shotArrows.Add(arrow);
        return arrow;
    }

    /// <summary>
    /// Whether an arrow that this bow shot is still on its way: the bow is free to draw again before the last one has
    /// landed, and its hit is still to be scored.
    /// </summary>
    public bool HasArrowInFlight
    {
        get
        {
            shotArrows.RemoveAll(static arrow => !arrow.flying || !arrow.Owner.IsAlive());
            return shotArrows.Count > 0;
        }
    }

    /// <summary>
    /// Keeps an arrow that leaves the arena for a later shot of the bow, hidden until then; false when the caller is to
    /// destroy it, as when the bow has changed since it was shot.
    /// </summary>
    public bool TakeBackArrow(SceneObject arrow)
    {
        if (!arrow.IsAlive() || arrow.Get<ArrowController>() is not { } flown || flown.Kind != ArrowKind)
            return false;
        arrow.SetActive(false);
        spareArrows.Push(arrow);
        return true;
    }

    /// <summary>The bow and the arrow's model that a shot of this bow flies now.</summary>
    (int Bow, ComponentReprezentation? Model) ArrowKind => (currentBowIndex, bowSpawner.arrowPrefab);

    /// <summary>
    /// Arrows of one bow that can be in the air together: a player who lets go as soon as the bow is drawn again shoots
    /// the next before the last has landed.
    /// </summary>
    const int ArrowsInFlight = 4;

    /// <summary>
    /// Copies, with the bow, as many arrows as can be out at once, so that no shot of the round copies one: those of
    /// the bow before go.
    /// </summary>
    void ReadySpareArrows()
    {
        while (spareArrows.TryPop(out SceneObject? old))
            old.Destroy();
        var nocked = bowReferences.arrowObjectNode;
        if (nocked.Get<ArrowController>() is not { } model)
            return;
        model.PrepareEffects();
        List<Renderer> renderers = [];
        for (int i = 0; i < ArrowController.ArrowsKeptOnMap + ArrowsInFlight; i++)
        {
            var copy = nocked.Copy();
            copy.Require<ArrowController>().Kind = ArrowKind;
            copy.CollectInChildren(renderers, includeInactive: true);
            spareArrows.Push(copy);
        }
        // All at once, so that the room of the meshes is there for as many as fly together.
        foreach (Renderer renderer in renderers)
            renderer.ReserveMesh();
        foreach (SceneObject copy in spareArrows)
            copy.SetActive(false);
    }

    /// <summary>An arrow kept for this shot, readied to fly as a fresh copy would; none when none of this bow is left.</summary>
    SceneObject? TakeSpareArrow()
    {
        SceneObject? arrow = null;
        while (arrow is null && spareArrows.TryPop(out SceneObject? spare))
        {
            if (!spare.IsAlive())
                continue;
            if (spare.Require<ArrowController>().Kind != ArrowKind)
                spare.Destroy();
            else
                arrow = spare;
        }
        if (arrow is null)
            return null;
        arrow.SetActive(true);
        arrow.Require<ArrowController>().Rewind();
        arrow.CollectInChildren(spareArrowTrails, includeInactive: true);
        foreach (TrailRenderer trail in spareArrowTrails)
            trail.Clear();
        spareArrowTrails.Clear();
        return arrow;
    }

    void MakeAnimationOfFollowingArrowIfNeeded(
        TargetController? target,
        TargetHitData hitData,
        ArrowController arrow,
        float flightTime
    )
    {
        var mode = RoundBowMode;
        var round = gameModeHandler;
        bool follows = mode is { cameraFollowsArrow: true };
        if (follows && round is not null && (round.isTurnBasedGame || IsLocalBow))
        {
            var rig = cameraController;
            MatchSounds.PlayOnce("arrowyFly");
            bool comebackToMyPlayer = true;
            if (GameStateData.CurrentGameType == GameType.Standard && mode!.oneShotForTurn)
                comebackToMyPlayer = player.IsAI || ReferenceEquals(player, gameSceneReferences.OpponentPlayer);
            bool goToCenter = round.IsNextShootLastInTheRound();
            bool spectator =
                !(comebackToMyPlayer || goToCenter)
                && !(DefinedProperties.OpponentCloseViewSelected.Value && mode!.closeViewForRivalTurnAvailable);
            rig.SetCameraView(spectator);
            gameSceneReferences.HudWindow.watchOpponent.SetActive(false);
            var position = rig.GetCombackPosition(comebackToMyPlayer, goToCenter);
            var rotation = rig.GetComebackRotation(comebackToMyPlayer, goToCenter);
            rig.arrowCameraController.FollowArrow(
                rig,
                target,
                arrow.Owner,
                flightTime,
                hitData,
                position,
                rotation,
                () =>
                {
                    bowReferences.arrowObjectNode.SetActive(true);
                    FinishShoot();
                    var turn =
                        goToCenter ? WhosTurn.None
                        : round.whosTurn == WhosTurn.Player ? WhosTurn.Opponent
                        : WhosTurn.Player;
                    gameSceneReferences.MyGamePlayer.UpdateCamera(turn);
                    gameSceneReferences.OpponentPlayer?.UpdateCamera(turn);
                },
                arrow.currentArrowAnimation
            );
            return;
        }
        if (follows)
            return;
        if (
            IsParallelShortBow
            && round is ParallelShortBowGameMode parallel
            && parallel.GetMaxTurnTime() - (round.FullTime - round.currentTurnTime) < flightTime
        )
            LastShot = true;
        FinishShoot();
    }

    static IEnumerator<Wait> AfterSeconds(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }
}
