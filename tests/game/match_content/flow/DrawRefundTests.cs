using Gameplay;
using Gameplay.Systems;
using Quiverhall.Engine;
using Quiverhall.Game.App;
using Quiverhall.Game.Entry;
using Quiverhall.Game.Match;
using Quiverhall.Game.Tests.App;

namespace Quiverhall.Game.Tests.Match.Flow;

/// <summary>A drawn match gives back the entry fee, and only when the entry cost one.</summary>
public class DrawRefundTests : EconomyTest
{
    [IsolatedTheory]
    [InlineData(0, 0)]
    [InlineData(30, 30)]
    public void ADrawGivesBackWhatTheEntryCostAndNoMore(int paid, long refunded)
    {
        Launch();
        ORVEX.BettingManager.gameMode = "StandardMode";
        GameStateData.CurrentLevel = 1;
        // Entering the second arena's first match, free or not, uses up its free match.
        DefinedProperties.AddFreeMatchOnArena(1);
        DrawingOpponentWindow.PaidEntryFee = paid;
        long before = Coins;
        var bus = new SceneObject("bus").Add<GameEventBus>();
        var system = new GameEndReportResultSystem(bus) { selectedGameModes = new GameModesList([]) };

        system.TryReturnBet();
        system.TryReturnBet();

        Assert.Equal(before + refunded, Coins);
    }
}
