using Gameplay;
using Gameplay.Commands;

namespace Quiverhall.Game.Tests.Match.Flow;

/// <summary>A turn start that was pending when the match ended leaves the ended match alone, so its verdict still comes.</summary>
public class TurnStartTests : EngineTest
{
    [IsolatedTheory]
    [InlineData(GameState.Finished, GameState.Finished)]
    [InlineData(GameState.Disabled, GameState.Transition)]
    public void APendingTurnStartKeepsAFinishedMatchFinished(GameState before, GameState after)
    {
        new MatchRig().Rounds();
        GameStateData.CurrentGameState = before;
        var start = new StartNewTurnCommand(WhosTurn.Player, null, 0, updateCamera: false);
        start.PerformCommand();
        Assert.True(start.IsReady());
        Assert.Equal(after, GameStateData.CurrentGameState);
    }
}
