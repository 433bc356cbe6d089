using ExponeaEvents;
using Gameplay;
using Gameplay.Commands;
using Gameplay.UI;
using Keystane;
using Keystane.Audio;
using Keystane.Localization;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Match.Arrow;

/// <summary>
/// One flying arrow. The hit was decided at the release; the arrow shows it, arriving exactly when the match clock
/// reaches the record's landing time, and then sticks, scores and calls the bow back.
/// </summary>
public sealed class ArrowController : Behaviour
{
    const float SpinDegreesPerSecond = 720f;
    const float TurnTowardsPointSeconds = 0.12f;

    /// <summary>A burst of chips or sparks has played out well within this many seconds of game time.</summary>
    const float BurstSeconds = 2f;

    // The arrow's effects come with its content; an arrow built without one shows none of that kind.
    public Template? arrowTrailParticlePrefab;
    public Template? arrowTrailSlowMotionParticlePrefab;
    public Template? arrowTrailPerfectSlowMotionParticlePrefab;
    public Template? arrowHitDecayParticlePrefab;
    public Template? arrowHitPerfectDecayParticlePrefab;
    public Template? arrowHit3PointParticlePrefab;
    public Template? penetrationHitParticlePrefab;
    public Template? arrowHoleAfterHitPrefab;
    public Template? arrowPremiumVFXPrefab;
    public Template? arrowShortPremiumVFXPrefab;
    public Template? skillshotArrowVFXPrefab;
    public Template? skillshotHitVFXPrefab;

    public Vector3 targetPosition;
    public float flightTime;
    public float flightPassTime;
    public float speedPerSecond;
    public Vector3 startPosition;
    public Vector3 targetDirection;
    public Vector3 startForwardVector;
    public bool targetLookSet;
    public bool flying;

    /// <summary>The shot's record, from the release to the next flight: none on an arrow that has not been shot.</summary>
    public TargetHitData? hitData;

    /// <summary>The target that the record names: none for a shot into the scenery.</summary>
    public TargetController? targetController;
    public float penetration;

    /// <summary>The flight's curve, which only a perfect shot has.</summary>
    public ArrowAnimationBlend? currentArrowAnimation;

    // The effects in play, each only while it shows; the model turned in flight, which an arrow without one lacks.
    SceneObject? arrowTrailParticle;

    /// <summary>The recipe of the trail, which takes it back for the next arrow when this one lands.</summary>
    Template? arrowTrailRecipe;
    SceneObject? arrowPremiumTrailParticle;
    SceneObject? arrowSkillshotTrailParticle;
    SceneObject? arrowHitDecayParticle;
    SceneObject? transformToRotate;

    /// <summary>The bow and the model that the arrow was shot with, by which its bow knows whether it can fly it again.</summary>
    public (int Bow, ComponentReprezentation? Model) Kind { get; set; }

    /// <summary>The marks that a landing leaves on the arrow itself, which go when it flies again.</summary>
    SceneObject? arrowHole;
    SceneObject? arrowSkillshotHit;

    /// <summary>The arrows that have landed in the arena and stay there, oldest first, of every shooter.</summary>
    public static readonly List<SceneObject> arrowsOnMap = [];

    /// <summary>The eleventh arrow to land takes the oldest away, so that at most ten stay.</summary>
    public const int ArrowsKeptOnMap = 10;

    // Filled from the shooter's context as the arrow is shot: every arrow is shot by a player's bow, in a match with its
    // rounds and camera rig. The container reports a missing one then.
    [DIInject]
    public BowController bowController = null!;

    [DIInject]
    public GamePlayerController player = null!;

    [DIInject]
    public GameModesList gameModesList = null!;

    [DIInject]
    public CameraController cameraController = null!;

    Action<int, int>? onHitCallback;

    /// <summary>Where the arrow lands: on its target, which may have moved since the release, or in the scenery.</summary>
    public Vector3 TargetPosition =>
        hitData is not null && targetController.IsAlive()
            ? targetController.Owner.Position + hitData.targetHitOffset
            : targetPosition;

    /// <summary>The round being played; none after the last one.</summary>
    BaseGameMode? Round => gameModesList.Current;

    /// <summary>The round's bow mode, which the tuning may lack.</summary>
    BowMode? Mode => Round?.BowMode;

    /// <summary>The arrow takes its bow, player and rounds from the shooter's own context.</summary>
    public void Initialize(object? context, Action<int, int> onHitCallback)
    {
        GameDIContainer.Required.Fetch(this, context);
        this.onHitCallback = onHitCallback;
    }

    public void SetPenetration(float value) => penetration = value;

    /// <summary>
    /// Builds now a trail and a burst of each kind that arrows take again and again, so that the first shot and the
    /// first hit of a round build none.
    /// </summary>
    public void PrepareEffects()
    {
        // A trail goes back to its recipe as its arrow lands, as the next arrow may be in the air.
        foreach (
            Template? trail in (Template?[])
                [
                    arrowTrailParticlePrefab,
                    arrowTrailSlowMotionParticlePrefab,
                    arrowTrailPerfectSlowMotionParticlePrefab,
                ]
        )
            trail?.Stock(2);
        arrowHitDecayParticlePrefab?.Stock(1);
        arrowHitPerfectDecayParticlePrefab?.Stock(1);
    }

    /// <summary>Readies an arrow that has flown for another flight, as a fresh copy of the nocked arrow stands.</summary>
    public void Rewind()
    {
        (flying, targetLookSet, flightPassTime) = (false, false, 0f);
        (hitData, targetController, currentArrowAnimation) = (null, null, null);
        arrowHole?.Destroy();
        arrowSkillshotHit?.Destroy();
        // A burst still playing goes on where it is; its recipe or its timer takes it away as it would have.
        if (arrowHitDecayParticle.IsAlive() && arrowHitDecayParticle.IsWithin(Owner))
            arrowHitDecayParticle.SetParent(null, keepWorldPose: true);
        (arrowHole, arrowSkillshotHit, arrowHitDecayParticle) = (null, null, null);
    }

    public void SetTargetHitData(
        Vector3 targetPosition,
        float flightTime,
        TargetHitData hitData,
        ArrowAnimationBlend? arrowAnimation
    )
    {
        this.targetPosition = targetPosition;
        this.flightTime = flightTime;
        this.hitData = hitData;
        currentArrowAnimation = arrowAnimation;
        targetController =
            hitData.targetID == 0 ? null : TargetsManager.Required.GetTargetsProvider().GetTargetByID(hitData.targetID);
        flying = true;
        SetupFlyingParameters();
        SetupArrowView();
    }

    void SetupFlyingParameters()
    {
        startPosition = Owner.Position;
        Vector3 toPoint = targetPosition - Owner.Position;
        targetDirection = toPoint.Normalized;
        speedPerSecond = toPoint.Length() / flightTime;
        startForwardVector = Owner.Forward.Normalized * 1000f;
    }

    void SetupArrowView()
    {
        SceneObject holder = Owner.Children.Count > 0 ? Owner.Children[0] : Owner;
        Template? trail =
            hitData?.IsPerfect == true ? arrowTrailPerfectSlowMotionParticlePrefab
            : Mode?.cameraFollowsArrow == true ? arrowTrailSlowMotionParticlePrefab
            : arrowTrailParticlePrefab;
        arrowTrailRecipe = trail;
        // An arrow built without this trail flies without one.
        arrowTrailParticle = trail?.Reuse(holder);
        if (Mode?.Name == "SkillShotLongBow")
            arrowSkillshotTrailParticle = skillshotArrowVFXPrefab?.Instantiate(holder);
        if (player.IsPreregistered)
            arrowPremiumTrailParticle = (
                Mode?.cameraFollowsArrow == true ? arrowPremiumVFXPrefab : arrowShortPremiumVFXPrefab
            )?.Instantiate(holder);
        // An arrow without a model of its own turns nothing.
        transformToRotate = Owner.GetInChildren<ComponentReprezentation>(includeInactive: true)?.Owner;
        transformToRotate?.LocalScale = new Vector3(1f, 1f, transformToRotate.LocalScale.Z);
        arrowTrailParticle?.Get<ArrowTrailColorizer>()?.SetRarity(bowController.BodyRarity);
    }

    protected override void OnUpdate()
    {
        if (flying)
            UpdateFlyingAnimation();
    }

    public void UpdateFlyingAnimation()
    {
        float delta = Clock.Delta;
        if (hitData?.IsPerfect == true && currentArrowAnimation is { } curve)
            Owner.Position = Vector3.Lerp(
                startPosition,
                TargetPosition,
                Maths.Clamp01(curve.GetEvaluatedArrowTranslate(flightPassTime / flightTime))
            );
        else
            Owner.Position += targetDirection * speedPerSecond * delta;
        transformToRotate?.Rotate(new Vector3(0f, 0f, SpinDegreesPerSecond * delta));
        if (!targetLookSet)
        {
            float turned = Maths.Clamp01(flightPassTime / TurnTowardsPointSeconds);
            if (turned >= 1f)
            {
                Owner.LookAt(TargetPosition);
                targetLookSet = true;
            }
            else
                Owner.LookAt(Vector3.Lerp(startForwardVector, TargetPosition, turned));
        }
        flightPassTime += delta;
        if (hitData is { } hit && hit.hitTime <= ShooterClock)
            FinishHit();
    }

    float ShooterClock => bowController.GetCurrentOffsetFromGameStart();

    /// <summary>The arrow arrives: the tip sinks a little past the point, and the hit is resolved.</summary>
    public void FinishHit()
    {
        flying = false;
        Owner.Position = TargetPosition + targetDirection * 0.1f;
        if (hitData?.targetID != 0)
            HitInTarget();
        else
            HitInEnvTarget();
        DestroyParticles();
    }

    bool IsLive => GameStateData.CurrentGameState == GameState.Enabled && Round is { whosTurn: not WhosTurn.None };

    void HitInTarget()
    {
        if (!IsLive || hitData is not { } hit)
            return;
        if (hit.Points > 0)
            Play("dart_hit");
        if (targetController.IsAlive())
        {
            targetController.PutObjectOnTarget(Owner);
            targetController.VisualHitForData(hit);
        }
        transformToRotate?.Punch(PoseChannel.Rotation, new Vector3(10f, 10f, 0f), 0.5f, vibrato: 20, elasticity: 1f);
        AddArrowOnMap(Owner);
        SpawnDecayParticles();
        HighlightHitPoint(targetController);
        ReportScore(hit);
    }

    void HitInEnvTarget()
    {
        DestroyArrowAfterHittingEnv();
        if (!IsLive || hitData is not { } hit)
            return;
        PlayRandomlyMissSound();
        AnnounceScore();
        ReportScore(hit);
    }

    void ReportScore(TargetHitData hit)
    {
        bool result = player.ReportScore(
            hit.Points,
            (Round?.FullTime ?? 0f) - (Round?.currentTurnTime ?? 0f),
            Round?.BowIndex == 2
        );
        if (result)
            bowController.LastShot = true;
        // A shot may be fired with no one waiting for its hit.
        onHitCallback?.Invoke(hit.Points, 1);
    }

    void DestroyArrowAfterHittingEnv()
    {
        if (hitData?.destroyProjectileOnHit == true)
        {
            TakeAway();
            return;
        }
        Play("dart_hit");
        AddArrowOnMap(Owner);
        SpawnDecayParticles();
    }

    void SpawnDecayParticles()
    {
        SceneObject holder = Owner.Children.Count > 0 ? Owner.Children[0] : Owner;
        int bow = Round?.BowIndex ?? 1;
        SceneObject? effect;
        if (bow == 2 && hitData?.points > 0)
        {
            effect = arrowHit3PointParticlePrefab?.Instantiate();
            DestroyLater(effect);
        }
        else if (bow != 0)
        {
            SpawnHoleToHighlightArrow(holder);
            Template? burst =
                hitData?.IsPerfect == true ? arrowHitPerfectDecayParticlePrefab : arrowHitDecayParticlePrefab;
            // An arrow built without this burst lands without one.
            effect = burst?.Reuse(holder);
            GiveBackWhenSpent(burst, effect);
        }
        else
        {
            effect = penetrationHitParticlePrefab?.Instantiate(holder);
            // An effect built without the penetration's indicator shows none.
            effect?.GetInChildren<PenetrationIndicator>(includeInactive: true)?.SetPenetration(penetration);
            DestroyLater(effect);
        }
        arrowHitDecayParticle = effect;
        if (effect is null)
            return;
        effect.Position = TargetPosition - targetDirection * 0.05f;
        effect.Rotation = Quaternion.Euler(0f, 180f, 0f);
    }

    /// <summary>
    /// Hands a burst that stays with the arrow back to its recipe once it has played out, for the next hit, rather
    /// than leaving a spent emitter and its particles on every arrow.
    /// </summary>
    static void GiveBackWhenSpent(Template? recipe, SceneObject? effect)
    {
        // The engine's host waits in game time; where the match runs without the framework the burst stays on its arrow.
        if (recipe is not null && effect is not null && Core.GetService<IEngineHostService>() is { } host)
            host.InvokeAfter(() => recipe.GiveBack(effect), BurstSeconds);
    }

    static void DestroyLater(SceneObject? effect)
    {
        if (effect is null)
            return;
        if (Core.GetService<IEngineHostService>() is { } host)
            host.InvokeAfterRealtime(() => effect.Destroy(), 3f);
        else
            effect.Destroy(3f);
    }

    void SpawnHoleToHighlightArrow(SceneObject holder)
    {
        Vector3 at = TargetPosition - targetDirection * 0.05f;
        if (Mode?.focusOnArrow == true && (arrowHole = arrowHoleAfterHitPrefab?.Instantiate(holder)) is { } hole)
            hole.Position = at;
        if (
            Mode?.Name == "SkillShotLongBow"
            && (arrowSkillshotHit = skillshotHitVFXPrefab?.Instantiate(holder)) is { } burst
        )
            burst.Position = at;
    }

    /// <summary>A miss is met with the announcer's sigh three times in ten, where voices are on.</summary>
    void PlayRandomlyMissSound()
    {
        if (Chance.Range(0, 100) > 29)
            return;
        // No language is active before the texts are loaded, and the miss is then said in none.
        string language = Core.GetService<ILocaleService>()?.ActiveLanguage?.Name ?? "";
        if (Core.HasConfig && VoiceOversConfig.Instance.ShouldPlayVoiceOver(language))
            Play("miss");
    }

    void HighlightHitPoint(TargetController? target)
    {
        if (GameStateData.CurrentGameState != GameState.Enabled || hitData is not { } hit)
            return;
        AnnounceScore();
        if (player is { IsLocalPlayer: false })
            LogOpponentShot(hit);
        switch (target)
        {
            case RadiusTargetController round:
                int turn = Round?.currentFullTurn ?? 0;
                round.HighlightHit([hit, (int)(Mode?.GetCombackMultiplier(turn) ?? 1f)]);
                break;
            case AnimalTargetController animal:
                animal.HighlightHit([hit]);
                break;
        }
    }

    /// <summary>Asks the command queue to announce the hit.</summary>
    void AnnounceScore()
    {
        if (hitData is not { } hit)
            return;
        GameEventBus.Required.Fire(
            new CommandPushToQueueEvent
            {
                Command = new AnnounceScoreCommand(hit, player.IsLocalPlayer),
                Priority = CommandPriority.Normal,
            }
        );
    }

    void LogOpponentShot(TargetHitData hit)
    {
        Vector3 aim = bowController.bowReferences.AimCenter.Position;
        Vector3 point = TargetsManager.Required.CalculateTargetPosition(hit);
        ExponeaWrapper.AddShotToLog(
            Mode?.Name ?? "",
            isPlayer: false,
            (int)hit.points,
            Vector3.Distance(aim, point),
            GameStateData.windValue,
            hit.distanceFromMiddle,
            GameStateData.CurrentLevel,
            hit.targetID
        );
    }

    /// <summary>
    /// Records the landed arrow among all that stay in the arena; with eleven there, the oldest is taken off its
    /// target and goes.
    /// </summary>
    public void AddArrowOnMap(SceneObject arrow)
    {
        ForgetClearedArrows(arrow.Scene);
        arrowsOnMap.Add(arrow);
        if (arrowsOnMap.Count <= ArrowsKeptOnMap)
            return;
        SceneObject oldest = arrowsOnMap[0];
        arrowsOnMap.RemoveAt(0);
        // An arrow that stuck outside a target belongs to none.
        oldest.GetInParents<TargetController>()?.RemoveObjectOnTarget(oldest);
        if (oldest.Get<ArrowController>() is { } landed)
            landed.TakeAway();
        else
            oldest.Destroy();
    }

    /// <summary>Arrows that the scene has destroyed, or that lie in another match's arena, no longer count.</summary>
    static void ForgetClearedArrows(Scene? arena)
    {
        int kept = 0;
        for (int i = 0; i < arrowsOnMap.Count; i++)
            if (arrowsOnMap[i] is { IsDestroyed: false } arrow && arrow.Scene == arena)
                arrowsOnMap[kept++] = arrow;
        arrowsOnMap.RemoveRange(kept, arrowsOnMap.Count - kept);
    }

    /// <summary>
    /// Takes the arrow out of the arena, once its target, if any, has let it go: its bow keeps it to fly again, rather
    /// than copy a new one, or it is destroyed.
    /// </summary>
    public void TakeAway()
    {
        arrowsOnMap.Remove(Owner);
        // The follow camera may ride this arrow; it must outlive it.
        if (cameraController.arrowCameraController is { } follow && follow.Owner.IsWithin(Owner))
            follow.Owner.SetParent(null, keepWorldPose: true);
        if (Owner.Parent is not null)
            Owner.SetParent(null, keepWorldPose: true);
        if (!bowController.TakeBackArrow(Owner))
            Owner.Destroy();
    }

    void DestroyParticles()
    {
        if (arrowTrailParticle is not null)
            arrowTrailRecipe?.GiveBack(arrowTrailParticle);
        arrowPremiumTrailParticle?.Destroy();
        arrowSkillshotTrailParticle?.Destroy();
        arrowTrailParticle = arrowPremiumTrailParticle = arrowSkillshotTrailParticle = null;
    }

    static void Play(string sound) => MatchSounds.PlayOnce(sound);
}
