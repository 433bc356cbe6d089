/*
 * Builds the smallest match in which targets can run: bow modes, game state, a container with a
 * bus, one round, and a manager whose clock the test sets by hand. A test creates the rig, adds
 * boards with Target, calls Start with a seed, and then moves through time with At. Now is the
 * single source of time, handed to the manager through its offset event and to the network data as
 * a start date. Bow modes and game state are static, so a new rig replaces what the previous one
 * put there.
 */
using Gameplay;
using Quiverhall.Engine.Physics;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tests;

/// <summary>A match of one round on a clock the test sets, and the targets built for it without any content.</summary>
sealed class TargetRig
{
    /// <summary>
    /// The match's clock in seconds since its start, which the targets read through their manager and the bows through
    /// the match's network data, as in the game.
    /// </summary>
    public float Now
    {
        // Setting the time also places the network's start that many seconds before the engine's
        // present: at 12, the match began 12 s ago. The start date does not follow the engine's
        // clock, so if a test advances that clock, Now has to be set again for the two to agree.
        get;
        set
        {
            field = value;
            Network.syncStartDateTime = Quiverhall.Engine.Clock.UtcNow.AddSeconds(-value);
        }
    }

    public readonly GameNetworkData Network = new();
    public readonly TargetsManager Manager;
    public readonly GameModesList Rounds;

    /// <summary>
    /// A round that differs from the base mode in its bow name alone, which is how a test picks one
    /// of the bow modes configured below.
    /// </summary>
    sealed class Round(string bowMode) : BaseGameMode
    {
        public override string BowModeName => bowMode;
    }

    public TargetRig(string bowMode = "LongBow", GameType type = GameType.Standard)
    {
        // The names here are the ones a test can pass as bowMode. The first two allow one shot a
        // turn over three turns, while the third leaves oneShotForTurn unset and has a single
        // turn.
        BowModesConfig.Instance = new BowModesConfig
        {
            modes =
            [
                new BowMode
                {
                    Name = "CompositeBow",
                    BowIndex = 0,
                    oneShotForTurn = true,
                    turnsNumber = 3,
                },
                new BowMode
                {
                    Name = "LongBow",
                    BowIndex = 1,
                    oneShotForTurn = true,
                    turnsNumber = 3,
                },
                new BowMode
                {
                    Name = "ParallelShortBow",
                    BowIndex = 2,
                    turnsNumber = 1,
                },
            ],
        };
        GameStateData.CurrentGameType = type;
        GameStateData.CurrentGameState = GameState.Enabled;
        var systems = SceneObject.Spawn("systems");
        var container = systems.Add<GameDIContainer>();
        systems.Add<GameEventBus>();
        Rounds = new GameModesList([new Round(bowMode)]);
        // A round has to be current before Mode is read, because Mode throws when there is none.
        Rounds.Current = Rounds.GameModes[0];
        container.Register(Rounds);
        container.Register(Network);
        // Going through the setter matters even for zero, as it gives the network data a start
        // date in step with the engine's clock instead of the default one.
        Now = 0;
        var holder = SceneObject.Spawn("holder");
        Manager = SceneObject.Spawn("targets").Add(new TargetsManager { targetsHolder = holder, startTargets = 2 });
        // The lambda reads Now when the manager asks, so later changes of the clock reach it
        // without subscribing again.
        Manager.CurrentGameStartOffsetEvent += () => Now;
    }

    public BaseGameMode Mode => Rounds.Current ?? throw new InvalidOperationException();

    /// <summary>A round board on a mount that rises in 0.5 s, stands for a minute and goes down after a hit.</summary>
    public TargetController Target(int id, Vector3 at, int group = 0, bool duplicated = false)
    {
        // The objects nest as root, mount, board, face and size. The movement sits on the mount
        // and so carries the board with its face, while the cross hangs directly on the root,
        // outside the mount.
        var root = SceneObject.Spawn($"target{id}", Manager.targetsHolder);
        root.Position = at;
        var mount = SceneObject.Spawn("mount", root);
        var board = SceneObject.Spawn("board", mount);
        var face = SceneObject.Spawn("face", board);
        var size = SceneObject.Spawn("size", face);
        // A width of 1 gives the face a half-width of 0.5, which matches the one by one box that
        // arrows meet.
        size.LocalScale = new Vector3(1f);
        face.Add(new BoxCollider { Size = new Vector3(1f, 1f, 0.1f) });
        face.Add(new RadiusTargetCollider { sizeCube = size });
        var target = board.Add(new RadiusTargetController { TargetCenter = board, MainWholeTarget = board });
        var movement = mount.Add(
            new TargetMoveController
            {
                openAnimation = new TargetAnimation
                {
                    animationType = TARGET_ANIMATION_TYPE.OPEN,
                    animationTime = 0.5f,
                },
                closeAnimation = new TargetAnimation
                {
                    animationType = TARGET_ANIMATION_TYPE.CLOSE,
                    animationTime = 0.5f,
                },
                closeHitAnimation = new TargetAnimation
                {
                    animationType = TARGET_ANIMATION_TYPE.HIT_CLOSE,
                    animationTime = 0.5f,
                },
                animations =
                [
                    new TargetAnimation { animationType = TARGET_ANIMATION_TYPE.ACTIVE, animationTime = 60f },
                ],
                hideTarget = true,
                targetController = target,
            }
        );
        // Movement and target refer to each other. The movement is built with the target already
        // in hand, so this half of the link can be set only now.
        target.targetMoveController = movement;
        var cross = SceneObject.Spawn("cross", root);
        var element = root.Add(
            new TargetElement
            {
                targetMoveController = movement,
                targetController = target,
                crossGameObject = cross,
            }
        );
        // Initialize comes last, once the element has its movement, target and cross. The position
        // given here repeats the one already set on the root, so the data and the scene agree.
        element.Initialize(
            new TargetData
            {
                TargetID = id,
                GroupID = group,
                IsDuplicated = duplicated,
                TargetPosition = at,
            }
        );
        return target;
    }

    /// <summary>
    /// Passes the current round along with the seed. The default seed gives tests that do not care
    /// about it the same starting point on each run.
    /// </summary>
    public void Start(int seed = 42) => Manager.InitWithSeed(seed, Mode);

    /// <summary>Moves the clock on and lets the manager pose every target, as a frame would.</summary>
    public void At(float time)
    {
        // The clock must be set before the update, since the manager reads it through the offset
        // event while posing the targets.
        Now = time;
        Manager.UpdateTargets();
    }
}
