using Gameplay.Commands;
using Gameplay.UI;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;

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
            PrepareWhatShotsAndRoundsUse();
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

    /// <summary>
    /// Reads now what the first hit's announcement and the next rounds would otherwise read in the frame in which they
    /// come: the tuning of the calls and the injected fields of the rounds, of the commands that a match performs and of
    /// the camera that follows a perfect shot, which are filled as they begin.
    /// </summary>
    void PrepareWhatShotsAndRoundsUse()
    {
        foreach (var later in selectedGameModes.GameModes)
            if (later is not null)
                GameDIContainer.Prepare(later.GetType());
        GameDIContainer.Prepare(typeof(ShowTargetsCommand));
        GameDIContainer.Prepare(typeof(AnnounceScoreCommand));
        GameDIContainer.Prepare(typeof(OpenRoundSummaryCommand));
        GameDIContainer.Prepare(typeof(ArrowCameraController));
        _ = ApplauzEffectsConfig.Instance;
        _ = VoiceOversConfig.Instance;
        if (GameDIContainer.Required.GetReference<GameScoreAudioPlayer>() is null)
            GameDIContainer.Required.Register(new GameScoreAudioPlayer());
    }
}
