using Gameplay;
using Gameplay.Commands;
using Gameplay.Player.AI;
using Gameplay.Systems;
using Quiverhall.Content.Match;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;

namespace Quiverhall.Game.Tests.Match.Flow;

/// <summary>A match scene of the two players and their bows, with the real systems of a match's rounds and end.</summary>
sealed class MatchFlowFixture
{
    public readonly SceneObject Scene = SceneObject.Spawn("match");
    public readonly SystemsCascadeData Cascade = new();
    public readonly List<GameResultEvent> Results = [];
    public readonly GameSceneReferences References;
    readonly SystemsRunner runner;

    /// <param name="againstPerson">Also runs the message pipeline and the connection watch, as a match against a person does.</param>
    public MatchFlowFixture(bool againstPerson = false)
    {
        Scene.Add<GameEventBus>();
        Scene.Add<GameDIContainer>();
        // The match's windows, which the match scene carries and which go with it, where the test runs the window service.
        if (
            Keystane.Core.GetService<Keystane.UI.IUIService>() is { } windows
            && windows.GetWindow<Gameplay.UI.GameplayHudWindow>() is null
        )
        {
            Scenes.Active.Add(Quiverhall.Content.MatchWindows.Group());
            windows.LookForNewWindows();
        }
        BowController myBow = Bow("myBow");
        BowController opponentBow = Bow("opponentBow");
        var me = SceneObject.Spawn("me", Scene).Add(new GamePlayerController { Bow = myBow });
        References = Scene.Add(
            new GameSceneReferences
            {
                MyGamePlayer = me,
                MyPlayerBowReference = myBow,
                OpponentBowReference = opponentBow,
                CameraController = Cameras(),
                StartGameAnimation = SceneObject.Spawn("opening", Scene).Add<Gameplay.UI.StartGameAnimation>(),
                HudWindow = HudRig.OfTheMatch(),
            }
        );
        IEventBus bus = Bus;
        bus.Initialize(Container);
        // The game state registers itself as it sets the match's systems up, for the music they start and stop.
        Container.Register(new GameStates.GameState());
        bus.Register<GameResultEvent>(Results.Add);
        Cascade.Add(new InitializeGameStateDataSystem());
        Cascade.Add(new RegisterGameSceneReferencesSystem());
        Cascade.Add(new InitializeGameNetworkDataSystem());
        Cascade.Add(new InitializeGamePlayerDataSystem());
        Cascade.Add(new Quiverhall.Game.Tutorial.InitializeGameTutorialDataSystem());
        Cascade.Add(new CreateGameModesListSystem());
        Cascade.Add(new CreateAiConfigurationSystem());
        Cascade.Add(new CommandQueueSystems(bus));
        Cascade.Add(new CreateOpponentPlayerSystem());
        Cascade.Add(new NetworkEventsSystems(bus));
        Cascade.Add(new SynchronizeGameStateDataSystem(bus));
        if (againstPerson)
            Cascade.Add(new NetworkMessageSystems(bus));
        Cascade.Add(new GameModesSystems(bus));
        if (againstPerson)
            Cascade.Add(new ConnectionSystems(bus));
        Cascade.Add(new GameEndSystems(bus));
        Cascade.Add(new LoggingSystems(bus));
        Cascade.Add(new GameEventsDestroySystem());
        runner = Scene.Add(new SystemsRunner { Cascade = Cascade });
    }

    BowController Bow(string name)
    {
        SceneObject bow = BowRigs.Build(name, 1, out _);
        bow.SetParent(Scene, false);
        return bow.Require<BowController>();
    }

    /// <summary>The camera rig, with a camera for each of its views.</summary>
    CameraController Cameras()
    {
        Camera View(string name) => SceneObject.Spawn(name, Scene).Add<Camera>();
        SceneObject arrow = SceneObject.Spawn("arrowCamera", Scene);
        arrow.Add<Camera>();
        return SceneObject
            .Spawn("cameras", Scene)
            .Add(
                new CameraController
                {
                    MainCamera = View("main"),
                    SpectatorCamera = View("spectator"),
                    CameraOrtho = View("ortho"),
                    CameraObject = SceneObject.Spawn("rig", Scene),
                    arrowCameraController = arrow.Add<ArrowCameraController>(),
                }
            );
    }

    public IEventBus Bus => GameEventBus.Instance ?? throw new InvalidOperationException("No bus.");

    public IDIContainer Container => GameDIContainer.Instance ?? throw new InvalidOperationException("No container.");

    public GameModesList Rounds => Container.GetReference<GameModesList>()!;

    public GamePlayerController Me => References.MyGamePlayer;

    public GamePlayerController Bot => References.OpponentPlayer!;

    public GamePlayerController Opponent => References.OpponentPlayer!;

    public GameNetworkData Network => Container.GetReference<GameNetworkData>()!;

    public void Initialize()
    {
        foreach (IInitializeSystem system in Cascade.InitializeSystems)
            system.Initialize();
    }

    /// <summary>What the ready phase does for the rounds: fill the slots, start the first round and the players.</summary>
    public void StartFirstRound()
    {
        GameModesList rounds = Rounds;
        rounds.Shuffle(GameStateData.RandomSeed);
        Container.Fetch(rounds.Current!);
        rounds.Current!.Initialize(true);
        rounds.Current.whosStartedGame = WhosTurn.Player;
        Bot.Initialize();
        Me.Initialize();
        Container.GetReference<AIBehaviourSetting>()!.AIType = rounds.Current.BowMode?.AiTypeName ?? "";
        Container.GetReference<CommandQueueDictionary>()!.IsOpened = true;
        GameStateData.CurrentGameState = GameState.Enabled;
        GameStateData.IsGameStarted = true;
    }

    public void SetScores(int mine, int theirs)
    {
        Me.ScoreData!.SetScore(mine);
        Bot.ScoreData!.SetScore(theirs);
    }

    /// <summary>Runs the cascade once a frame, as the match scene's own runner does.</summary>
    sealed class SystemsRunner : Behaviour
    {
        public required SystemsCascadeData Cascade;

        protected override void OnUpdate()
        {
            foreach (IExecuteSystem system in Cascade.ExecuteSystems.ToList())
                system.Execute();
        }
    }
}
