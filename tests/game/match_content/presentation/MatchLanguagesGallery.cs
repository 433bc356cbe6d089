using Gameplay;
using Gameplay.UI;
using Keystane;
using ORVEX;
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
        var hud = HudGallery.ShowALongBowTurn(Window<GameplayHudWindow>());
        Run(0.6f);
        Look("hud");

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
}
