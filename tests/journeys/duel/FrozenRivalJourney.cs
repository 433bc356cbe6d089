using Gameplay;
using Gameplay.UI;
using Keystane;
using Quiverhall.Game.Match;

namespace Quiverhall.Journeys.Duel;

/// <summary>
/// A duel whose second player's game stands still in its own turn, off the network, for longer than the turn and than
/// the server waits on a silent link, and then goes on, as a process stopped and continued does. Only that device's
/// turn end passes a person's turn, so meanwhile the waiting side shows the rival's turn run out; the rival's seat is
/// held, so the turn passes once it is back, and the duel ends with nobody disconnected.
/// </summary>
public class FrozenRivalJourney : Duellist
{
    [IsolatedFact]
    public void TheRivalsTurnWaitsOutItsStandstillAndPassesOnceItIsBack() =>
        LaunchAsSeasonedPlayer(
            ServerFolder,
            () =>
                PairBehindALink(
                    (link, rival) =>
                    {
                        for (int step = 0; step < 600 && !IsTheRivalsTurn(); step++)
                        {
                            ShootIfMine();
                            rival("shoot", null);
                            Run(0.2f);
                        }
                        Assert.True(IsTheRivalsTurn(), "The rival's turn never came.");
                        int turn = CurrentRound.currentTurn;

                        Action? rivalFrame = PartnerFrame;
                        CutTheRival(link, rival, TimeSpan.FromSeconds(25));
                        PartnerFrame = null;
                        Run(25);
                        Assert.False(ResultShown, "The duel ended while the rival stood still.");
                        Assert.Equal(WhosTurn.Opponent, CurrentRound.whosTurn);
                        Assert.Equal(turn, CurrentRound.currentTurn);
                        Assert.Equal("00:00", ShownTime());
                        Screenshot("frozen-rival-waiting");

                        link.Restore();
                        PartnerFrame = rivalFrame;
                        RunUntil(() => CurrentRound.currentTurn > turn, limit: 15, what: "the rival's turn to pass");
                        Assert.False(ResultShown, "The duel ended as the rival came back.");

                        PlayToTheResult(rival);
                        Assert.Equal("yes", rival("result", null));
                        var rows = ResultRows();
                        Assert.DoesNotContain(rows, row => row.Mine == "Disconnected" || row.Theirs == "Disconnected");
                        var rivalRows = rival("rows", null).Split('\n').Select(row => row.Split('|')).ToList();
                        Assert.Equal(
                            rows.Select(row => (row.Title, row.Mine, row.Theirs)),
                            rivalRows.Select(row => (row[0], row[2], row[1]))
                        );
                    }
                )
        );

    static BaseGameMode CurrentRound =>
        GameDIContainer.Instance?.GetReference<GameModesList>()?.Current
        ?? throw new InvalidOperationException("No round is being played.");

    static bool IsTheRivalsTurn() =>
        GameStateData.CurrentGameState == GameState.Enabled
        && CurrentRound is { isTurnBasedGame: true, whosTurn: WhosTurn.Opponent };

    static string ShownTime() => Core.UI.GetWindow<GameplayHudWindow>()?.CurrentScoreboard?.timeLabel.Text ?? "";
}
