using Keystane;
using Keystane.Networking;
using ORVEX;
using Quiverhall.Engine;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Tutorial;

namespace Gameplay.Systems;

/// <summary>
/// Decides who shoots first in a way both devices agree on: the master against a person, the player while still new
/// against the bot, and otherwise a coin toss.
/// </summary>
public class SelectWhoStartsGameSystem(IEventBus eventBus) : MatchReactiveSystem<GameReadyToStartEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Execute(List<GameReadyToStartEvent> entities) =>
        HandleEach(entities, _ => SelectWhosStartGame());

    public void SelectWhosStartGame()
    {
        if (selectedGameModes.Current is not { } round)
            return;
        round.whosStartedGame = WhoStarts();
        round.whosTurn = round.whosStartedGame;
    }

    WhosTurn WhoStarts()
    {
        if (sceneReferences.OpponentPlayer is not { } opponent)
            return WhosTurn.Player;
        if (!opponent.IsAI)
            return Networking.isMasterClient ? WhosTurn.Player : WhosTurn.Opponent;
        // No statistics before the profile has been read.
        bool stillNew =
            (BettingStatistics.GetStats()?.matches ?? 0) < TutorialConfig.Instance.numberOfGamesWhichPlayerShouldStart;
        if (DefinedProperties.TutorialAI || stillNew || MatchmakingManager.forceBot)
            return WhosTurn.Player;
        return Chance.Range(0, 2) == 0 ? WhosTurn.Player : WhosTurn.Opponent;
    }
}
