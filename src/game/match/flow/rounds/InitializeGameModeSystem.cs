using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Fills the open round slots alike on both devices, starts the first round and its targets, and the players.</summary>
public class InitializeGameModeSystem(IEventBus eventBus) : MatchReactiveSystem<GameReadyToStartEvent>(eventBus)
{
    [DIInject]
    public GameModesList? selectedGameModes;

    [DIInject]
    public GameSceneReferences? sceneReferences;

    [DIInject]
    public GameInitData? gameInitData;

    protected override void Execute(List<GameReadyToStartEvent> entities) =>
        HandleEach(entities, _ => StartFirstRound());

    void StartFirstRound()
    {
        if (!GameStateData.IsWhileTutorial && selectedGameModes is not null)
        {
            if (GameStateData.CurrentGameType == GameType.Standard)
                selectedGameModes.Shuffle(gameInitData?.randomSeed ?? GameStateData.RandomSeed);
            if (selectedGameModes.Current is { } round)
            {
                GameDIContainer.Instance?.Fetch(round);
                round.Initialize(true);
            }
            eventBus.Fire(new ChangeTargetsRequestEvent { LoadTargets = true, InitializeManager = true });
        }
        sceneReferences?.OpponentPlayer?.Initialize();
        sceneReferences?.MyGamePlayer.Initialize();
    }
}
