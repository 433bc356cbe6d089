/*
 * Puts a connected player through a lost session, an unknown id, refusals and an unreadable reply.
 * The constructor connects first, so a test begins with an open socket and an empty queue. Faults
 * come from spoiling Configuration or from Answering, which scripts the reply to posts sent at
 * once; RunUntil then steps frames until the client has reacted.
 */
namespace Quiverhall.ServiceClient.Tests;

public sealed class ErrorTests : OnlineTest
{
    public ErrorTests()
    {
        Connect();
        ExpectError(FailedRequest);
    }

    [IsolatedFact]
    public void AnInvalidSessionIsRenewedAndTheSocketRejoinsWithTheNewOne()
    {
        string id = Id;
        Configuration.SessionId = "forgotten";
        Client.Instance.UpdateUserDataRequest();
        RunUntil(() => Configuration.SessionId != "forgotten");
        Assert.Equal(1, Sent(URL.SetPlayerData));

        Server.Restart();
        // The drop must be seen first, because IsReady can still be true just after the restart.
        RunUntil(() => !FenwrightCloud.Client.connectedToServer);
        RunUntil(() => IsReady);

        Assert.Equal(id, Id);
    }

    [IsolatedFact]
    public void AnUnknownPlayerBecomesANewGuestWhoCanBeInvited()
    {
        string oldId = Id;
        OtherDevice friend = Join();
        Configuration.PlayerId = "g_nobody";
        Client.Instance.UpdateUserDataRequest();
        RunUntil(() => Id != "g_nobody" && IsReady);
        Assert.NotEqual(oldId, Id);
        Assert.Equal(Id, PlayerProfile.playerId);

        // PublicId is read only now, so the invitation goes to the new guest and not to the
        // replaced one.
        friend.Do(
            static (_, id) => MatchmakingManager.SendInvitationToFriend(new PlayerData { id = id }, "0"),
            PublicId
        );

        RunUntil(() => Heard.Contains("invited"));
    }

    [IsolatedFact]
    public void ABanBlocksTheQueue()
    {
        int bans = 0;
        Client.Instance.PlayerBanned += () => bans++;
        Answering(ScriptedService.Refusal("340"), () => Client.Instance.UpdateUserDataRequest());
        RunUntil(() => bans == 1);

        Client.Instance.UpdateUserDataRequest();
        Client.Instance.TryAgain();
        Run(1);

        // The first update was sent and refused; the second stays in the queue unsent, even after
        // TryAgain.
        Assert.Equal((1, 1), (Queue.Count, Sent(URL.SetPlayerData)));
    }

    [IsolatedTheory]
    [InlineData("998")]
    [InlineData("999")]
    public void ABusyServiceEmptiesTheQueueWithoutEndingRewardChecks(string code)
    {
        int complaints = 0;
        Client.Instance.ServerUnavailable += () => complaints++;
        Answering(ScriptedService.Refusal(code), Client.Instance.GetRewardRequest);
        Client.Instance.UpdateUserDataRequest();
        RunUntil(() => complaints == 1);
        // The update was waiting behind the refused reward check, so it is dropped without being
        // sent.
        Assert.Equal((0, 0, 900f), (Queue.Count, Sent(URL.SetPlayerData), Client.Instance.initializationRetryTime));

        int checks = Sent(URL.CheckReward);
        Client.Instance.GetRewardRequest();

        Assert.Equal(checks + 1, Sent(URL.CheckReward));
    }

    [IsolatedFact]
    public void AnUnreadableSlotReplyEndsTheSearchWithABot()
    {
        ExpectError("OnParsingFailed");
        Client.Instance.userStatus = UserStatus.Waiting;

        // The reply claims success, but its null field cannot be read, and the search must still
        // end.
        Answering(ScriptedService.Success("""{"WTrp":null}"""), () => MatchmakingManager.DrawRandomOpponent("0", null));

        RunUntil(() => Match is not null && Queue.IsEmpty());
        Assert.True(Match?.IsOpponentBot);
    }
}
