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
public class SeededMatches : ReturningPlayer
{
    public enum Shooter
    {
        Steady,
        Wild,
        Idle,
    }

    /// <summary>Low on the screen, where the bow takes touches; screen points count up from the bottom.</summary>
    static readonly Vector2 LaneCentre = new(540, 600);

    [IsolatedTheory]
    [InlineData(0, Shooter.Steady)]
    [InlineData(1, Shooter.Wild)]
    [InlineData(2, Shooter.Idle)]
    [InlineData(3, Shooter.Steady)]
    [InlineData(4, Shooter.Wild)]
    [InlineData(5, Shooter.Steady)]
    public void EveryArenasMatchReachesItsResult(int arena, Shooter shooter) =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(2);
            Core.UI.GetWindow<DrawingOpponentWindow>()!.PlayBettingMatch(arena, false);
            RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
            Assert.Equal(arena, GameStateData.CurrentLevel);
            RunUntil(() => GameDIContainer.Instance?.GetReference<GameSceneReferences>() is not null);
            int points = 0;
            GameDIContainer.Instance!.GetReference<GameSceneReferences>()!.MyPlayerBowReference.OnShootResult += (
                scored,
                _
            ) => points += scored;
            var random = new Random(arena);
            PlayUntil(() => Core.UI.GetWindow<ResultModal>() is { IsVisible: true }, shooter, random);
            // On the first arena, where no wind blows, a player who holds the sight still on the
            // first target scores; one who never shoots cannot.
            if (shooter == Shooter.Steady && arena == 0)
                Assert.True(points > 0, "The steady player scored nothing.");
            if (shooter == Shooter.Idle)
                Assert.Equal(0, points);
            Tap("Continue");
            WaitFor<MenuHud>(limit: 60);
        });

    void PlayUntil(Func<bool> done, Shooter shooter, Random random)
    {
        for (int second = 0; !done(); second++)
        {
            Assert.True(second < 900, "The match did not end.");
            if (shooter != Shooter.Idle && IsPlayersToShoot())
                Shoot(shooter, random);
            Run(1);
        }
    }

    void Shoot(Shooter shooter, Random random)
    {
        Press(LaneCentre);
        Vector2 aim = shooter == Shooter.Wild ? new(random.Next(-500, 500), random.Next(-400, 500)) : new(0, 20);
        MoveTo(LaneCentre + aim, 1.2f);
        Release();
    }

    static bool IsPlayersToShoot() =>
        GameStateData.CurrentGameState == GameState.Enabled
        && GameDIContainer.Instance?.GetReference<GameModesList>()?.Current is { } round
        && GameDIContainer.Instance.GetReference<GameSceneReferences>() is { } references
        && (!round.isTurnBasedGame || round.whosTurn == WhosTurn.Player)
        && references.MyGamePlayer.Bow.BowState == BowState.None;
}
