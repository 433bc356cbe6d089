using Gameplay;
using Keystane;
using Quiverhall.Game.Match;
using UI.Menu;

namespace Quiverhall.Journeys.Match;

/// <summary>Practices started one after another, with no pause on the menu between them.</summary>
public class PracticeJourney : Archer
{
    [IsolatedFact]
    public void ASecondPracticeStartedStraightAfterTheFirstTakesTouches() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                WaitFor<MenuHud>();
                Run(3);
                StartTraining();
                DrawsOnPress();
                // A popup due on the way back keeps the menu's entry going, with touches held, for a moment; the next
                // practice is started in that moment.
                bool due = true;
                MenuHud.RegisterPopup(MenuPopupStep.Other, _ => due && !(due = false));
                LeavePractice();
                RunUntil(() => !Core.Input.EventSystem!.Enabled, limit: 10);
                StartTraining();
                DrawsOnPress();
                Assert.True(Core.Input.EventSystem!.Enabled, "Touches were still held in the second practice.");
                LeavePractice();
                Run(3);
                Assert.True(Core.Input.EventSystem!.Enabled, "The menu did not take touches again.");
            },
            menuTourDone: true
        );

    void StartTraining()
    {
        Core.GetModule<Keystane.Networking.CommunicationModule>()!.StartTrainingGame("LongBow", 1);
        RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
        RunUntil(() => References is not null && GameStateData.CurrentGameState == GameState.Enabled, limit: 30);
    }

    void DrawsOnPress()
    {
        RunUntil(() => IsPlayersToShoot() && TargetInView() is not null, limit: 30);
        Run(1);
        Press(LaneCentre);
        RunUntil(() => References!.MyPlayerBowReference.BowState == BowState.ReadyToShoot, limit: 5);
        Release();
        Run(2);
    }
}
