using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Fills the open round slots alike on both devices, starts the first round and its targets, and the players.</summary>
public class InitializeGameModeSystem(IEventBus eventBus) : MatchReactiveSystem<GameReadyToStartEvent>(eventBus)
{
    [DIInject]
    public GameModesList selectedGameModes = null!;

    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    // None when the room was already gone at the start, and the match ended before its agreement.
    [DIInject]
    public GameInitData? gameInitData;

    protected override void Execute(List<GameReadyToStartEvent> entities) =>
        HandleEach(entities, _ => StartFirstRound());

    void StartFirstRound()
    {
        if (!GameStateData.IsWhileTutorial)
        {
            if (GameStateData.CurrentGameType == GameType.Standard)
                selectedGameModes.Shuffle(gameInitData?.randomSeed ?? GameStateData.RandomSeed);
            // The later rounds are filled as they begin, in the frame in which the round before ends.
            foreach (var later in selectedGameModes.GameModes)
                if (later is not null)
                    GameDIContainer.Prepare(later.GetType());
            if (selectedGameModes.Current is { } round)
            {
                GameDIContainer.Required.Fetch(round);
                round.Initialize(true);
            }
            eventBus.Fire(new ChangeTargetsRequestEvent { LoadTargets = true, InitializeManager = true });
        }
        sceneReferences.OpponentPlayer?.Initialize();
        sceneReferences.MyGamePlayer.Initialize();
    }
}
