using Gameplay;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tests.Match;

/// <summary>A match scene with both players and their bows, for driving rounds by hand.</summary>
sealed class MatchRig
{
    public readonly MatchSceneFixture Scene = new();
    public readonly GameSceneReferences References;
    public readonly GamePlayerController Player;
    public readonly GamePlayerController Opponent;

    /// <param name="sights">Whether the bows carry their sights, as every bow of the game does.</param>
    public MatchRig(bool botOpponent = true, bool sights = true)
    {
        Player = Participant("player", isBot: false, sights);
        Opponent = Participant("opponent", botOpponent, sights);
        References = Scene.Scene.Add(
            new GameSceneReferences
            {
                MyGamePlayer = Player,
                MyPlayerBowReference = Player.Bow,
                OpponentBowReference = Opponent.Bow,
                OpponentPlayer = Opponent,
                CameraController = Cameras(),
                StartGameAnimation = SceneObject.Spawn("opening", Scene.Scene).Add<Gameplay.UI.StartGameAnimation>(),
                HudWindow = HudRig.OfTheMatch(),
            }
        );
        Scene.Container.Register(References);
        Scene.Container.Register(References.CameraController);
        Scene.Container.Register(new GameNetworkData());
        Scene.Container.Register(new GamePlayersData());
    }

    public GameModesList Rounds(params BaseGameMode[] rounds)
    {
        var list = new GameModesList([.. rounds]);
        Scene.Container.Register(list);
        foreach (var round in rounds)
            round.FetchDependencies();
        Player.Initialize();
        Opponent.Initialize();
        return list;
    }

    /// <summary>A running match of the one round, played on the one row of the bow modes.</summary>
    public GameModesList Plays(BaseGameMode round, BowMode row)
    {
        BowModesConfig.Instance = new BowModesConfig { modes = [row] };
        GameStateData.CurrentGameState = GameState.Enabled;
        return Rounds(round);
    }

    /// <summary>The match began a moment ago, so that its clock reads in seconds that a float holds to the frame.</summary>
    public static void BeganAMomentAgo() =>
        Quiverhall.Game.Match.GameDIContainer.Instance!.GetReference<GameNetworkData>()!.syncStartDateTime =
            Quiverhall.Engine.Clock.UtcNow.AddSeconds(-1);

    static GamePlayerController Participant(string name, bool isBot, bool sight)
    {
        var root = SceneObject.Spawn(name);
        var bowObject = SceneObject.Spawn("bow", root);
        SceneObject Part(string part) => SceneObject.Spawn(part, bowObject);
        var references = new BowReferences
        {
            Root = bowObject,
            AimCenter = Part("AimCenter"),
            pullRotatePivot = Part("PullRotatePivot"),
            pullWristRotatePivot = Part("PullWristRotatePivot"),
            bowPrefabNode = Part("BowPrefabNode"),
            arrowObjectNode = Part("Arrow"),
            arrowRestPoint = Part("ArrowRest"),
            arrowEndTransform = Part("ArrowEnd"),
            leftHand = new HandReferences { handObject = Part("LeftHand") },
            rightHand = new HandReferences { handObject = Part("RightHand") },
        };
        if (sight)
            HudRig.Widget<Gameplay.UI.CrossHair>(bowObject);
        var bow = bowObject.Add(new BowController { bowReferences = references });
        return root.Add(new GamePlayerController { Bow = bow, IsAI = isBot });
    }

    /// <summary>A long-bow row of three full turns of twenty seconds.</summary>
    public static BowMode LongBowRow() =>
        new()
        {
            Name = "LongBow",
            BowIndex = 1,
            isTurnbased = true,
            turnTime = 20,
            turnsNumber = 3,
        };

    /// <summary>A camera rig of plain cameras.</summary>
    public static CameraController Cameras()
    {
        var rig = SceneObject.Spawn("CameraRig");
        Camera View(string name) => SceneObject.Spawn(name, rig).Add<Camera>();
        var follow = SceneObject.Spawn("ArrowCamera", rig);
        follow.Add<Camera>();
        return rig.Add(
            new CameraController
            {
                MainCamera = View("Main"),
                SpectatorCamera = View("Spectator"),
                CameraOrtho = View("Overlay"),
                CameraObject = rig,
                arrowCameraController = follow.Add<ArrowCameraController>(),
            }
        );
    }

    /// <summary>A board twenty metres down the range, up and taking hits, as the range's only target.</summary>
    public static RadiusTargetController TargetAtTwentyMetres(int targetID = 0) =>
        TargetAt(new Vector3(0, 0, 20), targetID);

    /// <summary>A board up and taking hits at the point, as the range's only target, with what the caller puts on it.</summary>
    public static RadiusTargetController TargetAt(Vector3 position, int targetID, Action<SceneObject>? dress = null)
    {
        var holder = SceneObject.Spawn("holder");
        var manager = SceneObject.Spawn("targets").Add(new TargetsManager { targetsHolder = holder });
        var mount = SceneObject.Spawn("mount", holder);
        var board = SceneObject.Spawn("board", mount);
        board.Position = position;
        var target = board.Add(
            new RadiusTargetController
            {
                TargetCenter = board,
                MainWholeTarget = board,
                targetID = targetID,
            }
        );
        var movement = mount.Add(
            new TargetMoveController
            {
                targetController = target,
                openAnimation = new TargetAnimation(),
                closeAnimation = new TargetAnimation(),
                currentAnimationType = TARGET_ANIMATION_TYPE.ACTIVE,
            }
        );
        target.targetMoveController = movement;
        dress?.Invoke(board);
        manager.GetTargetsProvider().Initialize(manager, [target]);
        return target;
    }
}
