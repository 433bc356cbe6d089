/*
 * Tests the search for an opponent from the first request to the end of a match, with one device
 * or two. The constructor connects this device; a test then starts a search through
 * MatchmakingManager and runs the loop until a condition on Match, Queue or the other device
 * holds. Tests that need this device to be waiting first call WaitInTheFirstArena, and a second
 * player comes from Join.
 */
namespace Quiverhall.ServiceClient.Tests;

public sealed class SearchTests : OnlineTest
{
    public SearchTests() => Connect();

    [IsolatedFact]
    public void SearchingAloneGivesANamedBotWithAPortrait()
    {
        MatchmakingManager.DrawRandomOpponent("0", null);
        RunUntil(() => Portrait is not null);

        Assert.True(
            Match
                is DartsConnectionData
                {
                    state: ConnectionState.Bot,
                    IsOpponentBot: true,
                    roomId.Length: > 0,
                    winPoints: 30
                }
        );
        // The category joins the game mode, the arena "0" and a version with double underscores.
        Assert.Equal("StandardMode__0__1.0.0", Match.category);
        Assert.NotNull(ORVEXUtil.GetBotSex(Match.opponentData.name));
        Assert.Equal(1, Sent(URL.ArcheryRandomForce));
    }

    [IsolatedFact]
    public void WithoutANetworkTheDeviceMakesABotItself()
    {
        // Cut off before the search starts, so the bot has no room id and no slot request is
        // counted.
        Network.IsReachable = false;
        MatchmakingManager.DrawRandomOpponent("0", null);
        RunUntil(() => Match is not null);

        Assert.Matches(@"^[A-Z][a-z]+ [A-Z]$", Match?.opponentData.name);
        Assert.Equal((null, 0), (Match?.roomId, Sent(URL.ArcheryRandomSlot)));
    }

    [IsolatedFact]
    public void TwoWhoSearchOneArenaArePairedAndCanTalk()
    {
        OtherDevice other = Join();
        // Has to be set before the search, because the other device hears these settings as its
        // first message once the two are paired.
        Betting.playerCustomSettings = "longbow";
        WaitInTheFirstArena();

        // The static lambdas here capture nothing from this test, so what they read of the other
        // player comes through their parameter and not from this device's Match.
        other.Do(static _ => MatchmakingManager.DrawRandomOpponent("0", null));
        RunUntil(() => Match is not null && other.Room is not null);

        Assert.Equal((other.Room, other.PublicId), (Match?.roomId, Match?.opponentId));
        Assert.Equal(PlayerProfile.myNickname, other.Ask(static player => player.Match?.opponentData.name));
        Assert.True(Match is DartsConnectionData { state: ConnectionState.Play, winPoints: 30, losePoints: > 0 });

        MatchmakingManager.SendMessage(DirectMessageType.Text, "0");
        // This one never reaches the other device: an emoticon has to be a number, and the list
        // below goes straight from the text to "image 4".
        MatchmakingManager.SendMessage(DirectMessageType.Emoticon, "not a number");
        MatchmakingManager.SendMessage(DirectMessageType.Emoticon, "4");
        // Stopping after a match is made tells the opponent, who hears "left" as the last entry.
        MatchmakingManager.StopDrawing();
        RunUntil(() => other.Heard.Contains("left"));
        Assert.Equal(["settings longbow", "text quickMessageGoodGame", "image 4", "left"], other.Heard);
    }

    [IsolatedFact]
    public void ACancelledSearchPairsNobody()
    {
        OtherDevice other = Join();
        WaitInTheFirstArena();
        MatchmakingManager.StopDrawing();
        // The cancellation has to leave the queue before the other device searches, or the two
        // could still be paired.
        RunUntil(Queue.IsEmpty);

        other.Do(static _ => MatchmakingManager.DrawRandomOpponent("0", null));
        RunUntil(() => other.Room is not null);

        Assert.True(other.Ask(static player => player.Match?.IsOpponentBot));
        Assert.Null(Match);
    }

    [IsolatedFact]
    public void ASearchResumesAfterThePauseButNotAtEveryLaterFocus()
    {
        WaitInTheFirstArena();
        Lifecycle.SetInBackground(true);
        Run(1);
        Lifecycle.SetInBackground(false);
        RunUntil(() => Match is not null);

        // Losing and regaining focus with a match in hand must not search again: the slot requests
        // stay at two, one from the first search and one from the return out of the background.
        Lifecycle.SetFocused(false);
        Lifecycle.SetFocused(true);
        Run(1);

        Assert.Equal((2, Match), (Sent(URL.ArcheryRandomSlot), MatchmakingManager.currentGame));
    }

    /// <summary>
    /// Returns once the queue is empty, when the search has been sent but a match need not have
    /// been found.
    /// </summary>
    void WaitInTheFirstArena()
    {
        MatchmakingManager.DrawRandomOpponent("0", null);
        RunUntil(Queue.IsEmpty);
    }
}
