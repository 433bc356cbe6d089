using Keystane;
using ORVEX;
using Quiverhall.Game.Leagues;
using Quiverhall.Journeys.Match;
using UI.Menu;

namespace Quiverhall.Journeys.Duel;

/// <summary>A friend's challenge that arrives during a match waits for it, and is offered back in the menu.</summary>
public class InvitationAfterMatchJourney : Archer
{
    [IsolatedFact]
    public void AChallengeThatCameDuringAMatchIsOfferedInTheMenu() =>
        LaunchAfterFirstLesson(() =>
        {
            ToTheFirstRoundFromHome();

            // The match holds invitations back; when it ends the menu with the window to answer is not loaded yet.
            Assert.True(Matchmaking.Instance.locked);
            TolerateError("cant display invitation from friend-of-the-archer");
            var challenge = new GameConnectionData
            {
                roomId = "room-of-two-friends",
                sender = "friend-of-the-archer",
                category = MatchmakingManager.CreateCategoryString("0", "FriendlyBattle"),
                opponentData = new PlayerData { id = "friend-of-the-archer", name = "Robin" },
            };
            Matchmaking.Instance.pendingInvitations.Add(
                new Invitation(challenge, isSender: false, Invitation.State.Received)
            );

            PlayUntil(
                () => Core.UI.GetWindow<Gameplay.UI.ResultModal>() is { IsVisible: true },
                Shooter.Steady,
                new Random(7)
            );
            Run(3);
            Tap("Continue");
            WaitFor<MenuHud>(limit: 60);

            var answer = WaitFor<AcceptInvitationHud>(limit: 30);
            Run(1);
            Settle();
            Screenshot("invitation-after-match");
            Assert.True(answer.IsVisible);
            Assert.True(Sees("Robin"), "The challenge did not name the friend who sent it.");
        });
}
