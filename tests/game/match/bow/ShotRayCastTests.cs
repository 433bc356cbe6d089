/*
 * Checks how a shot's ray through the scene becomes a hit record: what stops it, when it lands and
 * what a miss looks like. The constructor installs the bow modes, registers a round in the scene's
 * container and hands it to the bow, then builds the helper with a callback that notes the scored
 * target and fills in the record. Wall and Target place colliders along the z axis, and Shoot
 * fires from the origin with a clock of 12 unless told otherwise.
 */
using Gameplay;
using Quiverhall.Engine.Physics;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tests.Match;

public class ShotRayCastTests : EngineTest
{
    sealed class FixedZone : TargetCollider
    {
        public override float GetPointsFromRaycast(RayHit hit, float penetration) => 7;
    }

    readonly MatchSceneFixture scene = new();
    readonly BowController bow;
    readonly List<(TargetController Target, float Time)> scored = [];
    readonly TargetSelectionHelper helper;

    public ShotRayCastTests()
    {
        BowModesConfig.Instance = new BowModesConfig
        {
            modes =
            [
                new BowMode
                {
                    Name = "LongBow",
                    BowIndex = 1,
                    arrowFlyTimePer100m = 1,
                },
                new BowMode
                {
                    Name = "TieBreakerLongBow",
                    BowIndex = 1,
                    arrowFlyTimePer100m = 1,
                },
            ],
        };
        UseRound(new LongBowGameMode());
        bow = SceneObject.Spawn("bow").Add<BowController>();
        var rounds = scene.Container.GetReference<GameModesList>();
        Assert.NotNull(rounds);
        bow.selectedGameModes = rounds;
        // The callback marks each scored hit as perfect, so those shots get the extra second that
        // a wall does not.
        helper = new TargetSelectionHelper(
            (target, record, hit, time) =>
            {
                scored.Add((target, time));
                record.targetID = target.targetID;
                record.points = 10;
                record.IsPerfect = true;
                return record;
            }
        );
    }

    void UseRound(BaseGameMode round) => scene.Container.Register(new GameModesList([round]));

    TargetHitData Shoot(Vector3 direction, float clock = 12) =>
        helper.CalculateTargetHitData(bow, Vector3.Zero, direction, clock, withSlowMotion: true);

    static SceneObject Wall(string name, float depth)
    {
        var wall = SceneObject.Spawn(name);
        wall.Position = new(0, 0, depth);
        wall.Add(new BoxCollider { Size = new(4, 4, 0.2f) });
        return wall;
    }

    static TargetController Target(float depth, bool up = true)
    {
        var root = SceneObject.Spawn("target");
        var movement = root.Add(new TargetMoveController { openAnimation = new(), closeAnimation = new() });
        // The animation state decides whether the target can be hit: ACTIVE lets the ray score,
        // CLOSE lets it go on to what stands behind.
        movement.currentAnimationType = up ? TARGET_ANIMATION_TYPE.ACTIVE : TARGET_ANIMATION_TYPE.CLOSE;
        var board = SceneObject.Spawn("board", root);
        board.Position = new(0, 0, depth);
        var target = board.Add(
            new TargetController
            {
                targetID = 3,
                TargetCenter = board,
                MainWholeTarget = board,
            }
        );
        target.targetMoveController = movement;
        var face = SceneObject.Spawn("face", board);
        face.Add(new BoxCollider { Size = new(1.6f, 1.6f, 0.1f) });
        face.Add<FixedZone>();
        return target;
    }

    [IsolatedFact]
    public void AShotIntoTheSkyIsAMissWithoutALandingTime()
    {
        // The wall's near side is 249.9 away, too far to count as a landing, so the record holds
        // zeros and the clock is not added.
        Wall(TargetSelectionHelper.Environment, 250);
        var record = Shoot(Vector3.UnitZ);
        Assert.Equal(
            (0, 0f, 0f, Vector3.Zero),
            (record.targetID, record.points, record.hitTime, record.targetHitOffset)
        );
    }

    [IsolatedTheory]
    [InlineData("EnvCollider", false)]
    [InlineData("EnvColliderDestroy", true)]
    public void SceneryInFrontOfATargetEndsTheShotThere(string name, bool vanishes)
    {
        Target(30);
        Wall(name, 20);
        var record = Shoot(Vector3.UnitZ);
        Assert.Empty(scored);
        Assert.Equal(0, record.targetID);
        // The wall is 0.2 thick around depth 20, so the ray meets it at 19.9. At 1 s per 100 m
        // that is 0.199 s, which counts twice, plus the clock: 12.398.
        Assert.Equal(19.9f, record.targetHitOffset.Z, 3);
        Assert.Equal(2 * 0.199f + 12, record.hitTime, 3);
        Assert.Equal(vanishes, record.destroyProjectileOnHit);
    }

    [IsolatedFact]
    public void DecorationIsPassedThroughAndAPerfectHitLandsASecondLater()
    {
        // Its name is not one of the scenery names, so its collider does not stop the ray, though
        // it stands in front.
        var decoration = SceneObject.Spawn("bunting");
        decoration.Position = new(0, 0, 10);
        decoration.Add(new BoxCollider { Size = new(4, 4, 0.2f) });
        var target = Target(30);
        var record = Shoot(Vector3.UnitZ);
        var (hitTarget, time) = Assert.Single(scored);
        Assert.Same(target, hitTarget);
        Assert.Equal(0.3f, time, 4);
        // The landing is twice the flight of 0.3 s, one more second for the perfect hit, and the
        // clock: 13.6. The flight matches the 30 m to the board's middle, not the 29.95 m to the
        // front of its face.
        Assert.Equal(0.3f + 0.3f + 1 + 12, record.hitTime, 4);
    }

    [IsolatedFact]
    public void ATargetThatCannotBeHitLetsTheWallBehindDecide()
    {
        Target(30, up: false);
        Wall(TargetSelectionHelper.Environment, 40);
        var record = Shoot(Vector3.UnitZ);
        Assert.Empty(scored);
        Assert.Equal(39.9f, record.targetHitOffset.Z, 3);
    }

    [IsolatedFact]
    public void ATieBreakMissHasNoValidDistance()
    {
        // The first scene is destroyed and a frame passed before the second is built. The bow
        // still refers to the old list of rounds, so the new one is assigned by hand.
        scene.Scene.Destroy();
        Step();
        var tieBreak = new MatchSceneFixture();
        tieBreak.Container.Register(new GameModesList([new TieBreakerLongBowGameMode()]));
        var tieBreakRounds = tieBreak.Container.GetReference<GameModesList>();
        Assert.NotNull(tieBreakRounds);
        bow.selectedGameModes = tieBreakRounds;
        // Straight up there is nothing to hit. In a tie break the points of a miss are -1, where
        // the long-bow miss above has 0.
        Assert.Equal(-1f, Shoot(Vector3.UnitY).points);
    }
}
