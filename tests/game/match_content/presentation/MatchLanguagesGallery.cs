using Gameplay;
using Gameplay.UI;
using Keystane;
using ORVEX;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Match.Presentation;

/// <summary>The match's windows in each language that the game ships.</summary>
public class MatchLanguagesGallery : MatchWindowsTest
{
    /// <summary>
    /// The heads-up display, a round's summary and a won match's result in each language, as an art director would
    /// look at them, with no English left where the language has its own words.
    /// </summary>
    [IsolatedTheory]
    [MemberData(nameof(GameGallery.Languages), MemberType = typeof(GameGallery))]
    public void TheMatchsWindowsInEachLanguage(string language)
    {
        Devices.SpeakingThe(language);
        Core.Locale.SetActiveLanguage(language);
        var faults = new List<string>();
        void Look(string name)
        {
            Screenshot($"match-{language}-{name}");
            faults.AddRange(
                Proof
                    .OfTheScreen()
                    .Concat(CrownsCovered())
                    .Concat(Proof.IconsCovered())
                    .Select(fault => $"{name}: {fault}")
            );
            if (Translation.EnglishLeftIn(Labels) is { Count: > 0 } english)
                faults.Add($"{name}: untranslated: {string.Join(" | ", english)}");
        }

        BettingManager.gameMode = "StandardMode";
        // The match's windows lie over the range, as they do in a match.
        Scenes.Load("Bundles/arena_meadow/Meadow");
        LookFrom(new Vector3(0, 1.7f, 0), at: new Vector3(0, 1.4f, 40), fieldOfView: 40);
        var hud = HudGallery.ShowALongBowTurn(Window<GameplayHudWindow>());
        Run(0.6f);
        Look("hud");
        // The range's boards and a target's plaque write the distance as the drop panel does, unit and order alike.
        var target = Catalog
            .Load<Template>("Prefabs/Targets/Boss")
            .Instantiate(new Vector3(1, 0, 17.45f), Quaternion.Identity);
        Run(0.1f);
        string Metres(int metres) => Core.Locale.ApplyBiDi($"{metres} {Core.Locale.GetString("meters")}");
        Assert.Equal(Metres(18), target.GetInChildren<DistanceIndicator>()!.distanceLabel.Text);
        Assert.Equal(Metres(60), Scenes.FindObject("Board60")!.Require<TextRenderer>().Text);
        target.Destroy();

        // A turn's end puts the wind and the drop away before the round's summary comes.
        hud.windInfo.HideWindInfo();
        hud.gravityInfo.Owner.SetActive(false);
        var summary = Window<RoundSummaryModal>();
        var parts = ResultGallery.Parts();
        summary.SetComponents(parts, parts);
        summary.Show(EloWinner.Player, 0, "CompositeBowFull", lastRound: false);
        // Once the medals have flown to the board and both bows' parts have come in.
        Run(5.6f);
        Look("round-summary");
        // Each side goes by the name that the scoreboard gives it.
        Assert.Equal(("Robin", "Marian"), (summary.playerNameLabel.Text, summary.opponentNameLabel.Text));
        summary.Hide();
        Run(1);
        // The tie-break's summary gives both distances in millimetres, the unit in the language's own letters.
        summary.Show(EloWinner.Player, 3, "playOff", lastRound: true);
        Run(5.6f);
        Look("tie-break-summary");
        summary.Hide();
        Run(1);

        var board = hud.standardScoreboard;
        board.SetRoundResult(0, EloWinner.Player);
        board.SetRoundResult(1, EloWinner.Opponent);
        board.SetRoundResult(2, EloWinner.Player);
        // A match's windows are made with its scene, when the archer has long had a name and the language is chosen.
        PlayerProfile.myNickname = "Robin";
        var result = Window<ResultModal>();
        result.TryDeinitialize();
        result.TryInitialize();
        result.Show(ResultGallery.WonInThreeRounds());
        Run(3.7f);
        Look("result-trophies");
        Run(2);
        Look("result-rewards");
        // As drawn: a language read from right to left sets the unit before the number.
        Assert.Contains(Labels, label => label.Contains("12") && label.Length > 3);
        Assert.True(faults.Count == 0, $"In {language}:\n{string.Join("\n", faults)}");
    }

    /// <summary>
    /// The tie-break as it is played: both archers' distances from the middle on the scoreboard, the shot's distance
    /// announced in the middle of the view and on its panel over the target, each with the unit in the language's own
    /// letters and order.
    /// </summary>
    [IsolatedTheory]
    [MemberData(nameof(GameGallery.Languages), MemberType = typeof(GameGallery))]
    public void TheTieBreaksScoreboardAndAnnouncerInEachLanguage(string language)
    {
        Devices.SpeakingThe(language);
        Core.Locale.SetActiveLanguage(language);
        Scenes.Load("Bundles/arena_meadow/Meadow");
        LookFrom(new Vector3(0, 1.7f, 0), at: new Vector3(0, 1.5f, 26), fieldOfView: 40);
        Play(new TieBreakerLongBowGameMode { whosStartedGame = WhosTurn.Player, whosTurn = WhosTurn.Player });
        var hud = HudGallery.ShowALongBowTurn(Window<GameplayHudWindow>());
        var board = hud.standardScoreboard;
        board.UpdateScore(143, forOpponent: false, hideDistanceIndicator: false);
        board.UpdateScore(88, forOpponent: true, hideDistanceIndicator: false);
        hud.scoreAnnouncer.HitScore(new TargetHitData { points = 143 }, isLocalPlayer: true);
        hud.ShowPlayOffScorePanel(143, forOpponent: false);
        // As the round starts: the board names the tie-break rather than number it.
        board.SetRoundLabel(4);
        Run(0.6f);
        Screenshot($"match-{language}-tie-break-hud");
        string tieBreak = Core.Locale.GetString("playOff");
        Assert.Contains(board.roundNumberLabel.Text, new[] { tieBreak, Core.Locale.ApplyBiDi(tieBreak) });

        var faults = Proof.OfTheScreen().Concat(Proof.IconsCovered()).ToList();
        // The long distance with its unit stays in the middle of the view, clear of the wind and the drop panels.
        using (var coverage = Coverage.Take())
        {
            var wind = hud.windInfo;
            var announced = coverage.InkOf(hud.scoreAnnouncer.scoreLabel);
            Assert.NotNull(announced);
            foreach (
                var panel in new[]
                {
                    wind.windIndicator,
                    wind.windLabelBkgRect,
                    wind.bowPartBkgRect,
                    (RectObject)hud.gravityInfo.Owner,
                }
            )
                if (CanvasGeometry.ScreenArea(panel).Overlaps(announced.Value))
                    faults.Add($"The announced distance at {announced} runs over {panel.Path}");
        }
        if (Translation.EnglishLeftIn(Labels) is { Count: > 0 } english)
            faults.Add($"untranslated: {string.Join(" | ", english)}");
        Assert.True(faults.Count == 0, $"In {language}:\n{string.Join("\n", faults)}");
        // The board, the announcer and the panel each give the distance with its unit, and the board the rival's.
        Assert.Equal(3, Labels.Count(label => label.Contains("143") && label.Trim().Length > 3));
        Assert.Contains(Labels, label => label.Contains("88") && label.Trim().Length > 2);
    }
}
