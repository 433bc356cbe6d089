using Keystane;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Entry;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Entry;

/// <summary>What a match found through the search window uses up of the arenas' free entries.</summary>
public class FriendlyEntryTests : GameGallery
{
    public FriendlyEntryTests() => StartMenus(typeof(Keystane.Networking.CommunicationModule));

    // A friendly battle has no stake, so the invited side, whose search window sets the battle up unseen, keeps the
    // first arena's free match; an arena match found the same way uses it.
    [IsolatedTheory]
    [InlineData("FriendlyBattle", true)]
    [InlineData("StandardMode", false)]
    public void OnlyAStakedMatchUsesTheFreeEntry(string mode, bool stillFree)
    {
        var window = Show("UI/Menu/DrawingOpponentWindow").Require<DrawingOpponentWindow>();
        DefinedProperties.TutorialMenuPassed.Value = true;
        (BettingManager.gameMode, BettingManager.friendToChallenge) = (mode, null);
        MatchmakingManager.noHighscore = false;
        long coins = Core.Store.GetCurrencyCount("coins");
        Assert.True(DefinedProperties.IsFreeMatchAvailableOnArena(0));

        window.OnConnectionEstablished(new PlayerData { name = "Mira" }, 0, false);

        Assert.Equal(stillFree, DefinedProperties.IsFreeMatchAvailableOnArena(0));
        Assert.Equal(coins, Core.Store.GetCurrencyCount("coins"));
    }
}
