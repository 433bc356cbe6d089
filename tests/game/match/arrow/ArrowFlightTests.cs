/*
 * Follows single arrows from the shot to their end: landing on a target, stopping outside a turn,
 * vanishing in the scenery and making room for newer ones. Each test builds a TargetRig, starts
 * it, makes an arrow with Arrow and hands it a hit record through SetTargetHitData. The result is
 * thus decided before the flight; the arrow only waits for the match clock to reach the record's
 * hit time. Tests set that clock through rig.Now and call Step to let the arrow react. Scores
 * arrive through the callback, which adds them to a list.
 */
using Gameplay;
using Quiverhall.Game.Match.Arrow;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tests;

public class ArrowFlightTests : FrameworkTest
{
    public ArrowFlightTests()
    {
        // A landing sounds on the framework's audio, as in every match; the match alone has no sounds' content.
        Configure(LocalAndCloudInPreferences);
        StartCore(typeof(Keystane.Data.DataService), typeof(Keystane.Audio.AudioService));
        TolerateError("There is no audio key with name");
    }

    /// <summary>
    /// An arrow shot by the player's bow, which every arrow of the game is, on the match's clock, in a match with its
    /// camera rig. The bow was rebuilt since, so it takes no arrow back to fly again and each that leaves is destroyed.
    /// </summary>
    ArrowController Arrow(TargetRig rig, List<(int Points, int Multiplier)> calls)
    {
        // The shooter is built for the first arrow and shared by the later ones of a test, so the
        // player and bow are registered in the container only once.
        var shooter = this.shooter ??= Shooter(rig);
        var arrow = SceneObject.Spawn("arrow").Add<ArrowController>();
        arrow.Kind = (shooter.Bow.currentBowIndex + 1, null);
        arrow.Initialize(shooter, (points, multiplier) => calls.Add((points, multiplier)));
        return arrow;
    }

    GamePlayerController? shooter;

    /// <summary>
    /// Builds a player with the bare scene nodes a bow refers to and no models, then registers
    /// player, bow and cameras in the match's container for the code that looks them up there.
    /// </summary>
    static GamePlayerController Shooter(TargetRig rig)
    {
        var container = Quiverhall.Game.Match.GameDIContainer.Required;
        var root = SceneObject.Spawn("player");
        var bowObject = SceneObject.Spawn("bow", root);
        var references = new BowReferences
        {
            Root = bowObject,
            AimCenter = SceneObject.Spawn("AimCenter", bowObject),
            pullRotatePivot = SceneObject.Spawn("PullRotatePivot", bowObject),
            pullWristRotatePivot = SceneObject.Spawn("PullWristRotatePivot", bowObject),
            bowPrefabNode = SceneObject.Spawn("BowPrefabNode", bowObject),
            arrowObjectNode = SceneObject.Spawn("Arrow", bowObject),
            arrowRestPoint = SceneObject.Spawn("ArrowRest", bowObject),
            arrowEndTransform = SceneObject.Spawn("ArrowEnd", bowObject),
            leftHand = new HandReferences { handObject = SceneObject.Spawn("LeftHand", bowObject) },
            rightHand = new HandReferences { handObject = SceneObject.Spawn("RightHand", bowObject) },
        };
        // The bow gets the rig's network data, so it runs on the same clock that the tests move.
        var bow = bowObject.Add(new BowController { bowReferences = references, gameNetworkData = rig.Network });
        var player = root.Add(new GamePlayerController { Bow = bow });
        container.Register(player, player, typeof(GamePlayerController));
        container.Register(bow, player);
        container.Register(Quiverhall.Game.Tests.Match.MatchRig.Cameras());
        return player;
    }

    [IsolatedFact]
    public void TheArrowLandsWhenTheMatchClockReachesItsTimeAndFollowsAMovedTarget()
    {
        var rig = new TargetRig();
        TargetController target = rig.Target(1, new Vector3(-2, 0, 30));
        rig.Start();
        rig.At(3f);
        List<(int, int)> calls = [];
        ArrowController arrow = Arrow(rig, calls);
        // The hit time fits the flight: the clock stands at 3 and the flight lasts 0.5, which
        // gives 3.5. The offset is relative to the target.
        var record = new TargetHitData
        {
            targetID = 1,
            targetHitOffset = new Vector3(0.1f, 0.2f, 0f),
            hitTime = 3.5f,
            points = 9,
        };
        arrow.SetTargetHitData(target.Owner.Position + record.targetHitOffset, 0.5f, record, null);
        Step();
        Assert.True(arrow.flying);
        // The target moves aside while the arrow is in the air; the arrow lands where the point now is.
        target.Owner.Position += new Vector3(1f, 0, 0);
        // Landing happens when the clock equals the hit time; it need not pass it.
        rig.Now = 3.5f;
        Step();
        Assert.False(arrow.flying);
        Assert.Same(target.Owner, arrow.Owner.Parent);
        // The point is taken from the target's new position, and the arrow goes a further 0.1
        // along its flight direction, into the board.
        Vector3 expected = target.Owner.Position + record.targetHitOffset + arrow.targetDirection * 0.1f;
        Assert.True(Vector3.Distance(expected, arrow.Owner.Position) < 1e-3f);
        // The callback comes once, with the record's points and a multiplier of 1.
        Assert.Equal([(9, 1)], calls);
    }

    [IsolatedFact]
    public void OutsideAPlayedTurnTheArrowOnlyStops()
    {
        var rig = new TargetRig();
        TargetController target = rig.Target(1, new Vector3(-2, 0, 30));
        rig.Start();
        // No turn is being played in this state, so a landing must neither attach the arrow nor
        // score.
        GameStateData.CurrentGameState = GameState.Transition;
        List<(int, int)> calls = [];
        ArrowController arrow = Arrow(rig, calls);
        var record = new TargetHitData
        {
            targetID = 1,
            hitTime = 0.2f,
            points = 7,
        };
        arrow.SetTargetHitData(target.Owner.Position, 0.2f, record, null);
        // Past the hit time of 0.2, so the arrow is due to land; it stops, but has no parent and
        // reports no points.
        rig.Now = 0.3f;
        Step();
        Assert.False(arrow.flying);
        Assert.Null(arrow.Owner.Parent);
        Assert.Empty(calls);
    }

    [IsolatedFact]
    public void AnArrowThatTheSceneryDestroysVanishesAndStillScores()
    {
        var rig = new TargetRig();
        rig.Start();
        List<(int, int)> calls = [];
        ArrowController arrow = Arrow(rig, calls);
        // No target has the id 0 here; it stands for the scenery, and the offset is then the end
        // point itself.
        var record = new TargetHitData
        {
            targetID = 0,
            targetHitOffset = new Vector3(0, 40, 180),
            hitTime = 1f,
            points = 0,
            destroyProjectileOnHit = true,
        };
        arrow.SetTargetHitData(record.targetHitOffset, 1f, record, null);
        rig.Now = 1f;
        Step();
        // The arrow lands in the first step, and its destruction is checked only after this second
        // one.
        Step();
        Assert.True(arrow.IsDestroyed);
        // A miss is reported as well, with zero points, so whoever counts the shots still hears of
        // it.
        Assert.Equal([(0, 1)], calls);
    }

    [IsolatedFact]
    public void OfTheArrowsThatStayInTheArenaTheEleventhTakesTheOldestAway()
    {
        var rig = new TargetRig();
        TargetController target = rig.Target(1, new Vector3(-2, 0, 30));
        rig.Start();
        List<(int, int)> calls = [];
        List<ArrowController> arrows = [];
        // Thirteen shots against a limit of ten arrows: the three oldest must go. Even shots,
        // seven of them, hit the target and the six odd ones miss.
        for (int shot = 0; shot < 13; shot++)
        {
            ArrowController arrow = Arrow(rig, calls);
            // Every other arrow misses into the scenery, where it stays as well.
            var record = new TargetHitData
            {
                targetID = shot % 2 == 0 ? 1 : 0,
                targetHitOffset = shot % 2 == 0 ? Vector3.Zero : new Vector3(3, 0, 40),
                hitTime = rig.Now + 0.1f,
                points = shot % 2 == 0 ? 5 : 0,
            };
            arrow.SetTargetHitData(target.Owner.Position + record.targetHitOffset, 0.1f, record, null);
            // The clock moves by the same 0.1 that was added for the hit time, so each arrow lands
            // in the step that follows and before the next shot.
            rig.Now += 0.1f;
            Step();
            Assert.False(arrow.flying);
            arrows.Add(arrow);
        }
        Step();
        // Shots 0, 1 and 2 are gone whether they hit or missed; both kinds count towards the same
        // limit.
        Assert.All(arrows[..3], arrow => Assert.True(arrow.IsDestroyed));
        Assert.All(arrows[3..], arrow => Assert.True(arrow.Owner.IsActiveInScene));
        // The board keeps only the arrows still in it, so that clearing it destroys no arrow twice.
        Assert.All(arrows[3..].Where((_, i) => i % 2 == 1), arrow => Assert.Same(target.Owner, arrow.Owner.Parent));
        // Of the ten left, shots 4, 6, 8, 10 and 12 are in the board. Clearing it removes these
        // five and leaves the five misses 3, 5, 7, 9 and 11.
        target.RemoveAllObjectsFromTarget();
        Step();
        // Taking arrows away neither repeats nor loses a score: one call for each shot.
        Assert.Equal(13, calls.Count);
        Assert.Equal(5, arrows.Count(arrow => arrow.Owner.IsActiveInScene));
    }
}
