/*
 * Drives this game directly and the second one through string commands, both linked straight to
 * the server. While PartnerFrame is set, each wait here steps the rival too, so a challenge can be
 * answered. Coin balances are compared across the declined challenge, and the accepted battle is
 * played until both sides show a result.
 */
namespace Quiverhall.Journeys.Duel;

/// <summary>Two friends on one server: a challenge is declined, the next one accepted, and the battle played.</summary>
public class FriendlyBattleJourney : Duellist
{
    [IsolatedFact]
    public void ADeclinedChallengeCostsNothingAndAnAcceptedOneIsPlayed() =>
        LaunchAsSeasonedPlayer(
            ServerFolder,
            () =>
            {
                SettleInMenu();
                Rival.Join(
                    Crossings,
                    Server.Address,
                    ServerFolder,
                    StepAlone,
                    (rival, rivalFrame) =>
                    {
                        PartnerFrame = rivalFrame;
                        rival("connectFriends", null);
                        ConnectFriends();
                        // Read after ConnectFriends, which collects the login reward; an earlier
                        // reading would make the equality check after the decline fail.
                        string coins = Coins();
                        string rivalCoins = rival("coins", null);

                        ChallengeTheFirstFriend();
                        rival("waitFor", "Decline");
                        rival("run", "1");
                        rival("screenshot", "friendly-invitation");
                        rival("tap", "Decline");
                        WaitFor("Your challenge was declined.");
                        Run(1);
                        Screenshot("friendly-declined");
                        Assert.Equal(coins, Coins());
                        Assert.Equal(rivalCoins, rival("coins", null));

                        Escape();
                        Run(1);
                        ChallengeTheFirstFriend();
                        rival("tap", "Accept");
                        RunUntil(() => InMatch && rival("inMatch", null) == "yes", limit: 90);
                        Run(6);
                        Screenshot("friendly-battle");
                        // Leaves windy false, so a match without wind passes too.
                        PlayToTheResult(rival);
                        Run(3);
                        Screenshot("friendly-result");
                        // PlayToTheResult stops after 900 passes at the latest and asserts only
                        // this side's result, so the rival's is checked here.
                        Assert.True(rival("result", null) == "yes");
                        PartnerFrame = null;
                    }
                );
            }
        );
}
