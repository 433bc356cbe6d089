/*
 * Drives the player's aiming handler directly, without a played match, and checks how gravity,
 * wind, draw and hit zones change a shot. The constructor fills the static configs with small
 * known numbers, then each test calls Use to tie the handler to the rig's bow and one kind of
 * round. From there a test either calls a single step on a point or a hit record, or sends a whole
 * shot through CalculateTarget against box colliders. Wind and configs are static state, so a test
 * that needs other values sets them itself.
 */
using Gameplay;
using Items;
using Quiverhall.Engine.Physics;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tests.Match;

public class AimingTests : EngineTest
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the rig is built before the configs
    /// below are in place.
    /// </summary>
    readonly MatchRig rig = new();
    readonly PlayerBowAimingHandler aiming = new();

    public AimingTests()
    {
        ComponentsStatsConfig.Instance = new ComponentsStatsConfig { isTestMode = false, accuracyMaximumPenalty = 0 };
        BowModesConfig.Instance = new BowModesConfig
        {
            modes =
            [
                new BowMode
                {
                    Name = "LongBow",
                    BowIndex = 1,
                    isTurnbased = true,
                    turnsNumber = 3,
                    arrowFlyTimePer100m = 1,
                    gravityEnabled = true,
                    pointsOrMultiplierForPerfectShoot = 10,
                    comebackMultipliersPerTurn = [1, 2],
                },
                new BowMode
                {
                    Name = "ShortBow",
                    BowIndex = 2,
                    pullAnimationTime = 1,
                    arrowFlyTimePer100m = 1,
                    pointsOrMultiplierForPerfectShoot = 10,
                },
                new BowMode
                {
                    Name = "CompositeBow",
                    BowIndex = 0,
                    arrowFlyTimePer100m = 1,
                },
            ],
        };
        // Wind is static, so it is stilled here and only the tests that set it see any.
        GameStateData.windValue = 0;
    }

    /// <summary>
    /// Must run before any call on the handler, which has no bow, rounds or state handler until
    /// then.
    /// </summary>
    void Use(BaseGameMode round)
    {
        var list = rig.Rounds(round);
        aiming.bow = rig.Player.Bow;
        aiming.statisticsHandler = rig.Player.Bow.statisticsHandler;
        aiming.selectedGameModes = list;
        var handler = rig.Player.Bow.stateHandler;
        Assert.NotNull(handler);
        aiming.bowStateHandler = handler;
    }

    /// <summary>
    /// The rows fit a rise of 0.00015 * (400 - depth²): at 40 that is 0.00015 * -1200 = -0.18, at
    /// 20 nothing, and at 10 it is 0.00015 * 300 = 0.045.
    /// </summary>
    [IsolatedTheory]
    [InlineData(40, -0.18f)]
    [InlineData(20, 0f)]
    [InlineData(10, 0.045f)]
    public void GravityDropsTheArrowBeyondTheSightsZeroAndRaisesItNearer(float depth, float rise)
    {
        Use(new LongBowGameMode());
        var aim = Vector3.Zero;
        var point = new Vector3(0, 0, depth);
        var direction = aiming.ApplyGravityEffect(aim, Vector3.UnitZ, ref point, depth);
        Assert.Equal(rise, point.Y, 4);
        // The aim is the origin, so the moved point is itself the vector from aim to point;
        // another aim would have to be subtracted first.
        Assert.Equal(Vector3.Normalize(point), direction);
    }

    [IsolatedFact]
    public void WindCarriesThePointDownwindInProportionToTheDistance()
    {
        Use(new LongBowGameMode());
        GameStateData.windValue = 2;
        GameStateData.windDirection = Vector3.UnitX;
        var point = new Vector3(0, 0, 30);
        aiming.ApplyWindEffect(Vector3.Zero, Vector3.UnitZ, ref point);
        // 30 of distance in a wind of 2 gives a shift of 0.138 along the wind's direction.
        Assert.Equal(30 * 2 * 0.0023f, point.X, 5);
    }

    [IsolatedFact]
    public void AShotIntoTheSkyStaysAMissWhateverTheWindAndDrop()
    {
        Use(new LongBowGameMode());
        GameStateData.windValue = 4;
        GameStateData.windDirection = Vector3.UnitX;
        var ground = SceneObject.Spawn(TargetSelectionHelper.Environment);
        // The ground's top lies at -1.5, below a shot that climbs at 45 degrees, so only a path
        // bent wrongly downward could meet it.
        ground.Position = new(0, -1.6f, 10);
        ground.Add(new BoxCollider { Size = new(60, 0.2f, 60) });

        var up = Vector3.Normalize(new Vector3(0, 1, 1));
        var record = aiming.CalculateTarget(new Vector3(0, 0, 0.6f), Vector3.Zero, up);
        Assert.Equal((0, 0f), (record.targetID, record.hitTime));
    }

    [IsolatedFact]
    public void AReleaseWithNoTargetUpFliesToTheSceneryAsIfZeroedAtTheSightsMiddleDistance()
    {
        Use(new LongBowGameMode());
        var wall = SceneObject.Spawn(TargetSelectionHelper.Environment);
        wall.Position = new(0, 0, 100);
        wall.Add(new BoxCollider { Size = new(200, 200, 1) });

        // No target is active, so the sight's middle distance, where gravity takes nothing off, is the depth of the aim.
        var record = aiming.CalculateTarget(Vector3.Zero, Vector3.Zero, Vector3.UnitZ);
        // Scenery shares target id 0 with a clean miss, so the hit time above zero is what tells
        // the two apart.
        Assert.Equal(0, record.targetID);
        Assert.True(record.hitTime > 0, "The shot did not reach the scenery.");
        Assert.Equal(0f, record.targetHitOffset.Y, 3);
        // The wall is 1 thick and centred at 100, which puts its near face at 99.5.
        Assert.Equal(99.5f, record.targetHitOffset.Z, 1);
    }

    [IsolatedFact]
    public void AFullyDrawnShortBowShootsTrueAndOneJustPastTheThresholdNearlyFullyDeviates()
    {
        Use(new ShortBowGameMode());
        var handler = rig.Player.Bow.stateHandler!;
        handler.UpdatePullBowTime(1);
        aiming.UpdateLastPullTimeFactor();
        Assert.Equal(0f, aiming.lastPullTimeFactor);
        handler.UpdatePullBowTime(0.333f);
        aiming.UpdateLastPullTimeFactor();
        // The deviation falls evenly from 1 at a pull of 0.3 to 0 at a full pull, so 0.333 gives 1
        // - 0.033 / 0.7, about 0.953. The factor is a stored field, hence the update after each
        // change of pull.
        Assert.Equal(1 - (0.333f - 0.3f) / 0.7f, aiming.lastPullTimeFactor, 4);
    }

    /// <summary>
    /// The multipliers are [1, 2] by full turn, so 10 on turn 1 becomes 20, while turn 5, past the
    /// end of the list, leaves 10 as it is. Perfection is judged on the raw points: 9.5 passes and
    /// 8.5 does not.
    /// </summary>
    [IsolatedTheory]
    [InlineData(10f, 1, 20f, true)]
    [InlineData(9.5f, 0, 9.5f, true)]
    [InlineData(8.5f, 0, 8.5f, false)]
    [InlineData(10f, 5, 10f, true)]
    public void ALongBowHitIsPerfectBeforeTheComebackMultiplierScalesIt(
        float raw,
        int fullTurn,
        float points,
        bool perfect
    )
    {
        var round = new LongBowGameMode { currentFullTurn = fullTurn };
        Use(round);
        var record = new TargetHitData { points = raw };
        aiming.ProcessHitInLongTarget(record);
        Assert.Equal((points, perfect), (record.points, record.IsPerfect));
    }

    [IsolatedFact]
    public void ACompositeHitOnANegativeZoneScoresNothingButKeepsItsRawValue()
    {
        ComponentsStatsConfig.Instance.minimumDamage = 0.6f;
        ComponentsStatsConfig.Instance.maximumDamage = 1;
        Use(new CompositeBowGameMode());
        var target = SceneObject.Spawn("animal");
        var controller = target.Add(new TargetController { TargetCenter = target, MainWholeTarget = target });
        var record = new TargetHitData { points = -1 };
        aiming.ProcessHitInCompoundTarget(controller, record);
        Assert.Equal((0f, -1f, false), (record.points, record.multiplier, record.IsPerfect));
        // The same record goes through again, so this also shows the multiplier being overwritten,
        // from -1 to 10. The 6 points are 10 times the minimum damage of 0.6.
        record.points = 10;
        aiming.ProcessHitInCompoundTarget(controller, record);
        Assert.Equal((6f, 10f), (record.points, record.multiplier));
    }
}
