using Gameplay;
using Gameplay.UI;
using Items;
using Keystane;
using ORVEX;
using Quiverhall.Engine;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Progression;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Match.Presentation;

/// <summary>The windows at the end of a round and of a match, shown through their own operations.</summary>
public class ResultGallery : MatchWindowsTest
{
    [IsolatedFact]
    public void TheRoundSummaryFliesItsMedalsAndCountsDown()
    {
        var hud = Window<GameplayHudWindow>();
        hud.ShowWithoutTransition();
        var board = hud.standardScoreboard;
        board.Owner.SetActive(true);
        board.SetNames("Robin", "Marian");
        board.UpdateScore(64, false, false);
        board.UpdateScore(51, true, false);
        var summary = Window<RoundSummaryModal>();
        var parts = Parts();
        summary.SetComponents(parts, parts);
        summary.Show(EloWinner.Player, 0, "CompositeBowFull", lastRound: false);
        Run(1.4f);
        Look("round-summary-verdict");
        // The part cards grow in after the medals have flown; until then their room shows both bows' captions over
        // empty slots, not a blank hole.
        Assert.True(Sees("yourBow") && Sees("rivalBow"), string.Join(" | ", Labels));
        foreach (var root in new[] { summary.playerComponentsRoot, summary.opponentComponentsRoot })
            Assert.Equal(
                4,
                Scenes
                    .FindAll<Quiverhall.Engine.Ui.Picture>()
                    .Count(slot =>
                        slot.Owner.IsWithin(root.Parent!)
                        && !slot.Owner.IsWithin(root)
                        && slot.Owner.IsActiveInScene
                        && slot.Owner.WorldScale.X > 0.9f * root.Parent!.WorldScale.X
                    )
            );
        Run(3.5f);
        Look("round-summary-parts");
        VeiledButTheBoard(summary, board);

        Run(2f);
        Look("round-summary-countdown");

        Assert.Contains("You win", Labels);
        AssertLooksRight();
        // The board keeps the round's scores under the summary; the next round starts them again.
        Assert.Equal([64, 51], board.GetLastPoints());
    }

    [IsolatedFact]
    public void AWonMatchCrownsThePlayerAndCountsTheTrophies()
    {
        BettingManager.gameMode = "StandardMode";
        var board = AfterThreeRounds();
        var result = MadeWithTheMatch();
        result.Show(WonInThreeRounds());
        SameNamesAsTheCards(board, result);
        Run(1.2f);
        Look("result-crown");
        Run(0.7f);
        Look("result-trophies-counting");
        Run(1.8f);
        Look("result-trophies");
        // Then the rewards, faded in on their panel below the rounds.
        Run(2);
        Look("result-rewards");

        Assert.Contains("12 mm", Labels);
        Assert.Contains("Winner", Labels);
        // The rows give the rounds' scores; the board above them keeps its medals and shows no running score.
        Assert.Equal(["", ""], [board.playerScoreLabel.Text, board.opponentScoreLabel.Text]);
        AssertLooksRight();
    }

    /// <summary>
    /// The rival won a long match and says so: the message stands over the rival's crown, below the board and its round,
    /// whichever of the two archers sends it.
    /// </summary>
    [IsolatedTheory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void AWinnersMessageStandsBelowTheBoard(string language)
    {
        Devices.SpeakingThe(language);
        Core.Locale.SetActiveLanguage(language);
        BettingManager.gameMode = "StandardMode";
        var board = AfterThreeRounds(sidesChanged: true);
        var result = MadeWithTheMatch();
        var lost = WonInThreeRounds();
        (lost.gameWinner, lost.playerScores, lost.opponentScores, lost.playerPoints, lost.opponentPoints) = (
            EloWinner.Opponent,
            lost.opponentScores,
            lost.playerScores,
            lost.opponentPoints,
            lost.playerPoints
        );
        result.Show(lost);
        SameNamesAsTheCards(board, result);
        RunUntil(() => result.IsVisible);
        Run(2);
        result.DisplayMessage(forOpponent: true, "quickMessageGoodGame");
        result.DisplayMessage(forOpponent: false, "quickMessageNiceShot");
        Run(0.5f);
        Look($"result-rival-message-{language}");
        var foot = CanvasGeometry.ScreenArea(board.roundNumberLabel.Owner.Parent as RectObject ?? board.Rect);
        foreach (var card in new[] { result.opponentSummaryPanel, result.playerSummaryPanel })
        {
            var message = CanvasGeometry.ScreenArea((RectObject)card.messagePanel);
            Assert.True(message.Max.Y <= foot.Y, $"The message at {message} reaches up to the board's round at {foot}");
        }
        AssertLooksRight();
    }

    // A lost match of one round leaves room below its buttons; a won one of three rounds and its rewards leaves none.
    // An achievement won in the match waits for the menu: the result stands as the player sees it, no popup over it.
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAchievementWonInTheMatchLeavesTheResultScreenUncovered(bool won)
    {
        BettingManager.gameMode = "StandardMode";
        var hud = Window<GameplayHudWindow>();
        hud.ShowWithoutTransition();
        hud.SetScoreBoard(GameType.Standard, inTutorial: false);
        hud.RefreshScoreboardMedalsAmount(3);
        var result = MadeWithTheMatch();
        result.Show(
            won
                ? WonInThreeRounds()
                : new GameEndResultArgs
                {
                    gameWinner = EloWinner.Opponent,
                    playerPoints = -20,
                    opponentPoints = 25,
                    playerScores = new() { ["longBow"] = 31 },
                    opponentScores = new() { ["longBow"] = 38 },
                }
        );
        SameNamesAsTheCards(hud.standardScoreboard, result);
        RunUntil(() => result.IsVisible);
        Run(won ? 6 : 0);
        RunUntil(() => result.IsVisible);
        var popupsOver = Core
            .Config.GetDeserializedContainer<AchievementsConfig>(AchievementsConfig.DefaultConfigKey)
            .NotificationGameplayDefinedWindows;
        Assert.DoesNotContain(((Keystane.UI.IWindow)result).Key, popupsOver);
        Screenshot(won ? "result-won-with-achievement" : "result-with-achievement");
        Assert.False(
            Core.UI.GetWindow<AchievementNotification>() is { IsVisible: true },
            "An achievement popup lies over the result."
        );
        Assert.True(CanTap("Continue"), "Something covers the way back to the menu.");
    }

    readonly List<string> faults = [];

    /// <summary>
    /// The summary's veil darkens the whole screen but the board and its round, beside and above them as below, so
    /// that no edge of it runs across the view.
    /// </summary>
    static void VeiledButTheBoard(RoundSummaryModal summary, Scoreboard board)
    {
        var veil = summary
            .Owner.Subtree()
            .Select(item => item.Get<Quiverhall.Engine.Ui.Picture>())
            .First(picture => picture?.Owner.Name == "Dimmer")!;
        using var coverage = Coverage.Take(watched: [veil]);
        var (painted, _) = coverage.Of(veil);
        var frame = CanvasGeometry.ScreenArea(board.Rect);
        var round = CanvasGeometry.ScreenArea((RectObject)board.roundNumberLabel.Owner.Parent!);
        float overlap = round.Width * Math.Max(0, frame.Y - round.Y);
        float open =
            (frame.Width * frame.Height + round.Width * round.Height - overlap) / (Display.Width * Display.Height);
        float share = painted / (coverage.Scale * coverage.Scale * Display.Width * Display.Height);
        Assert.InRange(share, 1 - open - 0.01f, 1 - open + 0.005f);
    }

    /// <summary>The heads-up scoreboard as the match leaves it after three rounds: chosen, its medals on, the last round's scores shown.</summary>
    /// <summary>The board after <see cref="WonInThreeRounds"/>, or after the same match with the sides changed.</summary>
    ScoreboardStandard AfterThreeRounds(bool sidesChanged = false)
    {
        var hud = Window<GameplayHudWindow>();
        hud.ShowWithoutTransition();
        hud.SetScoreBoard(GameType.Standard, inTutorial: false);
        hud.RefreshScoreboardMedalsAmount(3);
        var board = hud.standardScoreboard;
        var (winner, loser) = sidesChanged
            ? (EloWinner.Opponent, EloWinner.Player)
            : (EloWinner.Player, EloWinner.Opponent);
        board.SetRoundResult(0, winner);
        board.SetRoundResult(1, loser);
        board.SetRoundLabel(3);
        board.UpdateScore(sidesChanged ? 30 : 12, false, false);
        board.UpdateScore(sidesChanged ? 12 : 30, true, false);
        board.SetRoundResult(2, winner);
        return board;
    }

    /// <summary>
    /// The result window as a match's scene makes it: the archer has long had a name, and matchmaking has found the
    /// rival whom its card names.
    /// </summary>
    internal static ResultModal MadeWithTheMatch()
    {
        PlayerProfile.myNickname = "Robin";
        BettingManager.opponentData = new PlayerData { name = "Marian" };
        var result = Core.UI.RequireWindow<ResultModal>();
        result.TryDeinitialize();
        result.TryInitialize();
        return result;
    }

    /// <summary>The match's board and the result's cards name the players from the same profile and rival.</summary>
    static void SameNamesAsTheCards(Scoreboard board, ResultModal result) =>
        board.SetNames(result.playerSummaryPanel.nameLabel.Text, result.opponentSummaryPanel.nameLabel.Text);

    /// <summary>Saves the picture and notes what an art director would send back about it.</summary>
    void Look(string name)
    {
        Screenshot(name);
        faults.AddRange(
            Proof.OfTheScreen().Concat(CrownsCovered()).Concat(Proof.IconsCovered()).Select(fault => $"{name}: {fault}")
        );
    }

    void AssertLooksRight() =>
        Assert.True(faults.Count == 0, $"What an art director would send back:\n{string.Join("\n", faults)}");

    /// <summary>A match won over three rounds, for trophies.</summary>
    internal static GameEndResultArgs WonInThreeRounds() =>
        new()
        {
            gameWinner = EloWinner.Player,
            playerPoints = 30,
            opponentPoints = -25,
            playerScores = new()
            {
                ["compoundBow"] = 320,
                ["longBow"] = 18,
                ["playOff"] = 12,
            },
            opponentScores = new()
            {
                ["compoundBow"] = 280,
                ["longBow"] = 24,
                ["playOff"] = 30,
            },
        };

    internal static OwnedComponent[] Parts() =>
        [
            .. ComponentsConfig
                .Instance.AllComponents.Where(part => part.bowModeRequirement == "CompositeBow")
                .GroupBy(part => part.Type)
                .Select(kind => new OwnedComponent(kind.First(), level: 2))
                .Take(4),
        ];
}
