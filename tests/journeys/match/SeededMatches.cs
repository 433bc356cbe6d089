using Gameplay;
using Gameplay.UI;
using Keystane;
using Quiverhall.Game.Entry;
using Quiverhall.Game.Match;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using UI.Menu;

namespace Quiverhall.Journeys.Match;

/// <summary>
/// A bot match in every arena, each played through by a different kind of player, reaches its result with nothing
/// logged as an error. The arena's match starts as its card's Play button starts it.
/// </summary>
public class SeededMatches : Archer
{
    [IsolatedTheory]
    [InlineData(0, Shooter.Steady)]
    [InlineData(1, Shooter.Steady)]
    [InlineData(2, Shooter.Steady)]
    [InlineData(3, Shooter.Steady)]
    [InlineData(4, Shooter.Steady)]
    [InlineData(5, Shooter.Steady)]
    [InlineData(1, Shooter.Wild)]
    [InlineData(4, Shooter.Wild)]
    [InlineData(2, Shooter.Idle)]
    public void EveryArenasMatchReachesItsResult(int arena, Shooter shooter) =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(2);
            Core.UI.GetWindow<DrawingOpponentWindow>()!.PlayBettingMatch(arena, false);
            RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
            Assert.Equal(arena, GameStateData.CurrentLevel);
            RunUntil(() => References is not null);
            // The tie-break counts millimetres from the middle, not points.
            int points = 0;
            References!.MyPlayerBowReference.OnShootResult += (scored, _) =>
                points += Round is TieBreakerLongBowGameMode ? 0 : scored;
            PlayUntil(() => Core.UI.GetWindow<ResultModal>() is { IsVisible: true }, shooter, new Random(arena));
            // A player who puts the sight on each target scores in every arena, wind or not; one who never
            // shoots cannot.
            if (shooter == Shooter.Steady)
                Assert.True(points > 0, "The steady player scored nothing.");
            if (shooter == Shooter.Idle)
            {
                Assert.Equal(0, points);
                // A new player's trophies stand at none: the lost match's count takes none away below that.
                Run(4);
                var card = Core.UI.GetWindow<ResultModal>()!.playerSummaryPanel.GetTrophiesLabel();
                Assert.False(card.Text.StartsWith('-'), $"The player's card counts its trophies to {card.Text}.");
            }
            Tap("Continue");
            WaitFor<MenuHud>(limit: 60);
        });

    /// <summary>
    /// Practice has no end of its own: it is left from the pause menu once it has scored. The skill shot is one turn,
    /// which the shot ends, and leads back to the menu.
    /// </summary>
    [IsolatedTheory]
    [InlineData("CompositeBow", 1, Shooter.Steady)]
    [InlineData("LongBow", 3, Shooter.Steady)]
    [InlineData("ParallelShortBow", 2, Shooter.Steady)]
    [InlineData("LongBow", 5, Shooter.Wild)]
    [InlineData(SkillShot, 0, Shooter.Steady)]
    [InlineData(SkillShot, 0, Shooter.Wild)]
    public void PracticeAndSkillShotRoundsRun(string bow, int arena, Shooter shooter) =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(2);
            var communication = Core.GetModule<Keystane.Networking.CommunicationModule>()!;
            if (bow == SkillShot)
                communication.StartSkillShotGame();
            else
                communication.StartTrainingGame(bow, arena);
            RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
            RunUntil(() => References is not null);
            int points = 0,
                shots = 0;
            References!.MyPlayerBowReference.OnShootResult += (scored, _) =>
            {
                points += scored;
                shots++;
            };
            PlayUntil(
                () => bow == SkillShot ? GameStateData.CurrentGameState == GameState.Finished : shots >= 4,
                shooter,
                new Random(arena)
            );
            if (shooter == Shooter.Steady)
                Assert.True(points > 0, "The steady player scored nothing.");
            if (bow == SkillShot)
                Assert.Equal(1, shots);
            else
            {
                Run(3);
                Screenshot($"practice-{bow}-{arena}");
                Tap("ExitButton");
                Tap("Yes");
            }
            WaitFor<MenuHud>(limit: 60);
            Assert.Equal("menu", Core.States.CurrentState?.Key);
        });

    const string SkillShot = "SkillShot";
}
