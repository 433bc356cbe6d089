/*
 * Plays invitations, rematches and gifts between this device and a second one, the friend, that
 * joins the same service. Each side acts through its own managers: the test calls them directly,
 * and reaches the friend's through Do and Ask. Messages take time to arrive, so a test sends, then
 * runs until the expected word turns up in Heard or a match exists. Invite is the usual first
 * step.
 */
namespace Quiverhall.ServiceClient.Tests;

public sealed class InvitationTests : OnlineTest
{
    /// <summary>
    /// The delegates given to it are static and cannot capture, so ids are passed as an argument.
    /// Names such as Matchmaking.Instance inside them mean the friend's own.
    /// </summary>
    readonly OtherDevice friend;

    public InvitationTests()
    {
        Connect();
        friend = Join();
    }

    [IsolatedFact]
    public void AnAcceptedInvitationPutsBothInOneRoomAndTheyCanPlayAgain()
    {
        Invite();
        friend.Do(static _ => Matchmaking.Instance.AcceptInvitation());
        RunUntil(() => Match is not null && friend.Room is not null);
        Assert.Equal((friend.Room, friend.PublicId, "eu"), (Match?.roomId, Match?.opponentId, Match?.region));
        Assert.Equal(friend.Ask(static _ => PlayerProfile.myNickname), Match?.opponentData.name);

        // The friend has not reported its result yet, so the proposal is held back for these 3
        // seconds. Its own report then brings the offer up at once, with no further running.
        MatchmakingManager.ReportResult();
        Matchmaking.Instance.SendRematchProposal(friend.PublicId, Match?.category);
        Run(3);
        Assert.DoesNotContain("rematch offered", friend.Heard);
        friend.Do(static _ => MatchmakingManager.ReportResult());
        Assert.Contains("rematch offered", friend.Heard);
        friend.Do(static _ => Matchmaking.Instance.AcceptInvitation());

        RunUntil(() => Heard.Contains("rematch") && friend.Heard.Contains("rematch"));
    }

    [IsolatedFact]
    public void ADeclinedInvitationFails()
    {
        Invite();
        friend.Do(static _ => Matchmaking.Instance.CancelInvitation());

        RunUntil(() => Heard.Contains("declined"));
        // Declining must leave nothing behind on either side, including the pending invitation
        // that would otherwise still be open.
        Assert.Equal((null, null, null), (Match, friend.Room, Matchmaking.Instance.currentInvitation));
    }

    [IsolatedFact]
    public void AnotherVersionIsRefusedWithoutAsking()
    {
        // Changes the version on this device alone. The friend hears both versions and nothing
        // else, so its player is never shown an invitation.
        Betting.config.gameVersion = "2.0.0";
        MatchmakingManager.SendInvitationToFriend(new PlayerData { id = friend.PublicId }, "0");

        RunUntil(() => Heard.Contains("declined"));
        Assert.Equal(["versions 2.0.0 1.0.0"], friend.Heard);
    }

    [IsolatedFact]
    public void AStrangerCannotAnswerInTheFriendsPlace()
    {
        OtherDevice stranger = Join();
        Invite();
        string? room = Matchmaking.Instance.currentInvitation?.data.roomId;

        // The stranger knows the real room and speaks once as each of the two players, with a
        // rematch proposal, an acceptance and a confirmation.
        foreach (string victim in (string[])[PublicId, friend.PublicId])
        {
            stranger.Do(
                static (_, target) =>
                {
                    var forged = new GameConnectionData { sender = target.victim, roomId = target.room };
                    MessageManager.Instance.SendFirebaseRematchProposal(forged);
                    MessageManager.Instance.SendFirebaseResponse(forged, true);
                    MessageManager.Instance.SendFirebaseConfirmation(forged, false);
                },
                (victim, room)
            );
        }

        Run(4);
        // The forged messages must neither start a match nor spoil the real invitation, which the
        // friend can still accept.
        Assert.Null(Match);
        Assert.True(friend.Ask(static _ => Matchmaking.Instance.AcceptInvitation()));
        RunUntil(() => Match is not null);
        Assert.Equal(friend.PublicId, Match?.opponentData.id);
    }

    [IsolatedFact]
    public void AnAcceptanceThatIsNeverConfirmedTimesOut()
    {
        friend.Do(
            static (_, id) => MatchmakingManager.SendInvitationToFriend(new PlayerData { id = id }, "0"),
            PublicId
        );
        // The invitation has to arrive before the friend changes its identity; after that, nobody
        // confirms the acceptance.
        RunUntil(() => Heard.Contains("invited"));
        friend.Do(static _ => FenwrightCloud.Client.Init("g_gone"));
        friend.Do(static _ => Client.Instance.playerDataSet = false);

        Matchmaking.Instance.AcceptInvitation();
        // The limit is 5 seconds: the invitation is still there at 4.9 and gone by 5.1.
        Run(4.9f);
        Assert.NotNull(Matchmaking.Instance.currentInvitation);
        Run(0.2f);

        Assert.Equal((null, null), (Match, Matchmaking.Instance.currentInvitation));
    }

    [IsolatedFact]
    public void AGiftIsKeptAcrossARestart()
    {
        friend.Do(static (_, id) => GiftManager.Send(GiftMessage.Type.Request, id), PublicId);
        RunUntil(() => GiftManager.gifts.Count > 0);

        // Saved before the restart, so the gift found afterwards comes from storage; Single also
        // shows that it was not stored twice.
        Core.Data.SaveAllImmediately();
        RestartCore();

        GiftMessage gift = Assert.Single(GiftManager.gifts);
        Assert.Equal((GiftMessage.Type.Request, friend.PublicId, 1000), (gift.type, gift.friend?.id, gift.giftAmount));
    }

    void Invite()
    {
        MatchmakingManager.SendInvitationToFriend(new PlayerData { id = friend.PublicId }, "0");
        // Waits for an empty queue as well, so that a test goes on with nothing of the invitation
        // still pending.
        RunUntil(() => friend.Heard.Contains("invited") && Queue.IsEmpty());
    }
}
