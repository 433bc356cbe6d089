/*
 * Reads the selected mode's configuration when the match is ready, sets the flag that the menu
 * reads, and reports the start to the challenges controller for challenge modes only.
 */
using Keystane;
using Modes;
using Quiverhall.Game.App;
using Quiverhall.Game.Challenges;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Counts a challenge match as started, and remembers that the menu opens on the challenges after it.</summary>
public class InitializeChallangesSystem(IEventBus eventBus) : MatchReactiveSystem<GameReadyToStartEvent>(eventBus)
{
    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Execute(List<GameReadyToStartEvent> entities) => HandleEach(entities, _ => Report());

    void Report()
    {
        GameMode? mode = GameModesConfig.Instance.GetGameMode(selectedGameModes.gameMode);
        bool isChallenge = mode is not null && mode.Challenge != GameMode.ChallengeType.None;
        // Written for ordinary matches too, which clears the flag that an earlier challenge left
        // set.
        DefinedProperties.ShowChallengesAtStart.Value = isChallenge;
        if (isChallenge)
            Core.Require<ChallengesController>().ReportStartGame();
    }
}
