using Gameplay;
using Gameplay.UI;
using Items;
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
        IEnumerable<string> Checks() => Proof.OfTheScreen().Concat(CrownsCovered()).Concat(Proof.IconsCovered());
        void Look(string name) => LookAt(language, name, faults, Checks);
        // A whole match in each language pictures these as a player meets them; here they are only checked.
        void Check(string name) => CheckAt(name, faults, Checks);

        BettingManager.gameMode = "StandardMode";
        // The match's windows lie over the range, as they do in a match.
        AtALongBowTurn();
        var hud = HudGallery.ShowALongBowTurn(Window<GameplayHudWindow>());
        Run(0.6f);
        Check("hud");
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
        Check("round-summary");
        // Each side goes by the name that the scoreboard gives it.
        Assert.Equal(("Robin", "Marian"), (summary.playerNameLabel.Text, summary.opponentNameLabel.Text));
        summary.Hide();
        Run(1);
        // The tie-break follows two drawn rounds and is shot with the long bow: the arrow nearer the middle wins. Its
        // summary gives both distances in millimetres, the unit in the language's own letters.
        var board = hud.standardScoreboard;
        var tieBreak = new TieBreakerLongBowGameMode();
        Rounds.Current = tieBreak;
        board.SetRoundResult(0, EloWinner.Draw);
        board.SetRoundResult(1, EloWinner.Draw);
        board.SetRoundLabel(2);
        board.UpdateScore(19, forOpponent: false, hideDistanceIndicator: false);
        board.UpdateScore(27, forOpponent: true, hideDistanceIndicator: false);
        var longBow = WindowsGallery.Parts("LongBow", 2);
        summary.SetComponents(longBow, longBow);
        summary.Show(EloWinner.Player, 2, "playOff", lastRound: true);
        Run(5.6f);
        Look("tie-break-summary");
        Assert.Equal(
            (Core.Locale.ApplyBiDi(ScoreTexts.Millimetres("19")), Core.Locale.ApplyBiDi(ScoreTexts.Millimetres("27"))),
            (summary.playerScore.Text, summary.opponentScore.Text)
        );
        summary.Hide();
        Run(1);

        board.SetRoundResult(0, EloWinner.Player);
        board.SetRoundResult(1, EloWinner.Opponent);
        board.SetRoundResult(2, EloWinner.Player);
        // A match's windows are made with its scene, when the language is chosen.
        var result = ResultGallery.MadeWithTheMatch();
        result.Show(ResultGallery.WonInThreeRounds());
        Run(3.7f);
        Check("result-trophies");
        // Each card goes by the name that the board above it gives.
        Assert.Equal(
            board.Names,
            (result.playerSummaryPanel.nameLabel.Text, result.opponentSummaryPanel.nameLabel.Text)
        );
        Run(2);
        Check("result-rewards");
        // As drawn: a language read from right to left sets the unit before the number.
        Assert.Contains(Labels, label => label.Contains("12") && label.Length > 3);
        Assert.True(faults.Count == 0, $"In {language}:\n{string.Join("\n", faults)}");
    }

    /// <summary>
    /// The wind's presentation as a long-bow turn opens, in each language: the reduction that the bow's part takes off
    /// the wind beside its caption, then the speed counting down with its unit, each legible and clear of the sight.
    /// </summary>
    [IsolatedTheory]
    [MemberData(nameof(GameGallery.Languages), MemberType = typeof(GameGallery))]
    public void TheWindsPartRevealInEachLanguage(string language)
    {
        Devices.SpeakingThe(language);
        Core.Locale.SetActiveLanguage(language);
        AtALongBowTurn();
        var hud = HudGallery.ShowALongBowTurn(Window<GameplayHudWindow>());
        var wind = hud.windInfo;
        var part = ComponentsConfig.Instance.AllComponents.First(part => part.GetWindResistanceBonusPercentage(1) > 0);
        wind.SetWindResistancePart(new OwnedComponent(part, 1));
        wind.SetWindResistance(0.96f);
        wind.ShowWindInfoSequence();
        var faults = new List<string>();
        var screen = CanvasGeometry.ScreenArea((RectObject)hud.Owner);
        IEnumerable<string> Checks() => Proof.OfTheScreen().Concat(Proof.IconsCovered());
        void ClearOfTheSight(string name, params SceneObject[] shown)
        {
            foreach (var item in shown)
            {
                if (!item.IsActive)
                    faults.Add($"{name}: {item.Path} is not shown");
                var area = CanvasGeometry.ScreenArea((RectObject)item);
                foreach (var line in HudGallery.SightLines(screen).Where(area.Overlaps))
                    faults.Add($"{name}: {item.Path} at {area} touches the sight at {line}");
            }
        }

        // The part's badge stands apart from the compass and the drop panel, and its caption beside it, where it
        // reads as the name of the badge and of the reduction alike.
        void BadgeNamed(string name)
        {
            var badge = CanvasGeometry.ScreenArea(wind.bowPartBkgRect);
            foreach (var other in new[] { wind.windIndicator, (RectObject)hud.gravityInfo.Owner })
                if (CanvasGeometry.ScreenArea(other).Overlaps(badge))
                    faults.Add($"{name}: the part's badge at {badge} lies on {other.Path}");
            var caption = CanvasGeometry.ScreenArea((RectObject)wind.windReductionObject);
            foreach (var near in new[] { badge, CanvasGeometry.ScreenArea(wind.windLabelBkgRect) })
                if (!caption.Overlaps(near.Grown(40)))
                    faults.Add($"{name}: the caption at {caption} stands far from {near}");
        }

        Run(wind.showAnimationDelay + 1.2f);
        LookAt(language, "wind-part-revealed", faults, Checks);
        ClearOfTheSight("wind-part-revealed", wind.windReductionObject, wind.windLabelBkgRect);
        BadgeNamed("wind-part-revealed");
        Run(0.6f);
        LookAt(language, "wind-counting-down", faults, Checks);
        ClearOfTheSight("wind-counting-down", wind.windValueLabel.Owner, wind.windUnitObject);
        Assert.True(faults.Count == 0, $"In {language}:\n{string.Join("\n", faults)}");
    }

    /// <summary>
    /// The tie-break as it is played: both archers' distances from the middle on the scoreboard and the shot's distance
    /// announced in the middle of the view, each with the unit in the language's own letters and order.
    /// </summary>
    const float AnnouncerClearance = 24;

    /// <summary>The nearer pin board of the first arena's first tie-break, where its lane stands before the view.</summary>
    static readonly Vector3 TieBreakTarget = new(0, 0.15f, 24);

    [IsolatedTheory]
    [MemberData(nameof(GameGallery.Languages), MemberType = typeof(GameGallery))]
    public void TheTieBreaksScoreboardAndAnnouncerInEachLanguage(string language)
    {
        Devices.SpeakingThe(language);
        Core.Locale.SetActiveLanguage(language);
        var view = AtALongBowTurn();
        var round = new TieBreakerLongBowGameMode { whosStartedGame = WhosTurn.Player, whosTurn = WhosTurn.Player };
        Play(round);
        // The tie-break is shot at the first arena's nearer pin board, scored by the arrow's distance from the middle:
        // the player's arrow stands in it, a little off the middle, and the board and the announcer give what the
        // game's own scoring makes of it.
        foreach (var stood in Scenes.FindAll<TargetController>())
            stood.Owner.GetInParents<TargetElement>()?.Owner.DestroyNow();
        var pin = Catalog.Load<Template>("Prefabs/Targets/Pinboss").Instantiate(TieBreakTarget, Quaternion.Identity);
        Run(0.1f);
        var face = pin.Find("Mount/Board/Center")!;
        Vector3 eye = view.Owner.Position;
        Vector3 hit = face.Position + new Vector3(0.1f, -0.1f, -0.02f);
        MultiplierSignGallery.StuckArrow(pin, hit, eye);
        float distance = MultiplierSignGallery.ScoreOf(pin, hit, Rounds, eye);
        Assert.InRange(distance, 120, 170);
        string shot = $"{distance:0}";
        var hud = HudGallery.ShowALongBowTurn(Window<GameplayHudWindow>());
        hud.gravityInfo.UpdateGravityInfo(TieBreakTarget.Z);
        var board = hud.standardScoreboard;
        board.UpdateScore((int)distance, forOpponent: false, hideDistanceIndicator: false);
        board.UpdateScore(88, forOpponent: true, hideDistanceIndicator: false);
        hud.scoreAnnouncer.HitScore(new TargetHitData { points = distance }, isLocalPlayer: true);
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
            {
                // Clear of each by at least a few units, so that the big digits never seem to touch it.
                float unit = Vector2.Distance(
                    CanvasGeometry.LocalToScreen(panel, Vector2.Zero),
                    CanvasGeometry.LocalToScreen(panel, Vector2.UnitX)
                );
                if (CanvasGeometry.ScreenArea(panel).Grown(AnnouncerClearance * unit).Overlaps(announced.Value))
                    faults.Add(
                        $"The announced distance at {announced} comes within {AnnouncerClearance} of {panel.Path}"
                    );
            }
        }
        if (Translation.EnglishLeftIn(Labels) is { Count: > 0 } english)
            faults.Add($"untranslated: {string.Join(" | ", english)}");
        Assert.True(faults.Count == 0, $"In {language}:\n{string.Join("\n", faults)}");
        // The board and the announcer each give the distance with its unit, and the board the rival's.
        Assert.Equal(2, Labels.Count(label => label.Contains(shot) && label.Trim().Length > 3));
        Assert.Contains(Labels, label => label.Contains("88") && label.Trim().Length > 2);
    }

    /// <summary>
    /// The small windows round the match in each language: the gear check and its comparison, the emote panel and the
    /// leave dialog that its bar opens, the window of a lost link over the panel, the turn's and the tie-break's banners
    /// and the fire combo's bar, reached as in a match.
    /// </summary>
    [IsolatedTheory]
    [MemberData(nameof(GameGallery.Languages), MemberType = typeof(GameGallery))]
    public void TheMatchsSmallWindowsInEachLanguage(string language)
    {
        Devices.SpeakingThe(language);
        Core.Locale.SetActiveLanguage(language);
        var faults = new List<string>();
        IEnumerable<string> Checks() => Proof.OfTheScreen().Concat(Proof.IconsCovered());
        void Look(string name) => LookAt(language, name, faults, Checks);
        void Check(string name) => CheckAt(name, faults, Checks);
        AtALongBowTurn();

        // The gear check opens from the result, when the board has long named both archers.
        Window<GameplayHudWindow>().standardScoreboard.SetNames("Robin", "Marian");
        var gear = ShowTheGearCheck();
        Check("gear-check");
        Assert.Equal(2, Labels.Count(label => label == "Marian"));
        gear.ShowTooltip(gear.playerComponentsList[0], isPlayerComponent: true);
        Run(0.5f);
        Check("gear-check-tooltip");
        gear.checkGearTooltip.Hide();
        // Wherever the screen's edge pushes the comparison, its pointer stands over the tapped part's place.
        foreach (var card in gear.playerComponentsList.Where(card => card.Owner.IsActiveInScene))
        {
            var place = CanvasGeometry.ScreenArea((RectObject)card.Owner);
            gear.ShowTooltip(card, isPlayerComponent: true);
            Run(0.2f);
            var tooltip = gear.checkGearTooltip;
            var pointer = tooltip.regularArrows.Concat(tooltip.tooltipUpArrows).Single(arrow => arrow.IsActiveInScene);
            float x = CanvasGeometry.ScreenArea((RectObject)pointer).Center.X;
            if (x < place.X || x > place.Max.X)
                faults.Add($"gear-check-tooltip: the pointer at x {x} is off the tapped card at {place}");
            // It leaves the tapped card's row in view, its pointer too, and so the names over and under it.
            // The names next to the card, over it and under it.
            var names = gear
                .playerNameLabels.Concat(gear.opponentNameLabels)
                .Where(label => label.Owner.IsActiveInScene)
                .Select(label => (label.Text, Area: CanvasGeometry.ScreenArea((RectObject)label.Owner)))
                .ToList();
            var kept = names
                .Where(name => name.Area.Max.Y <= place.Y)
                .OrderBy(name => place.Y - name.Area.Max.Y)
                .Take(1)
                .Concat(names.Where(name => name.Area.Y >= place.Max.Y).OrderBy(name => name.Area.Y).Take(1))
                .Prepend(("the tapped card", place));
            foreach (var part in new[] { tooltip.tooltipTransform, pointer }.OfType<RectObject>())
            foreach (var (what, where) in kept)
                if (CanvasGeometry.ScreenArea(part) is var area && area.Overlaps(where))
                    faults.Add($"gear-check-tooltip: {part.Name} at {area} covers {what} at {where}");
            // Each value's number reads on its bar's track, and its fill shows beside it.
            foreach (var side in new[] { tooltip.playerBars, tooltip.opponentBars })
            foreach (
                var (number, slider) in new[]
                {
                    (side.firstStatValueLabel, side.firstStatSlider),
                    (side.secondStatValueLabel, side.secondStatSlider),
                }
            )
            {
                var digits = CanvasGeometry.ScreenArea((RectObject)number.Owner);
                var fill = CanvasGeometry.ScreenArea((RectObject)slider.Owner);
                if (slider.Value > 0 && fill.X < digits.Max.X && digits.X < fill.Max.X)
                    faults.Add($"gear-check-tooltip: the value {number.Text} at {digits} lies on its fill from {fill}");
            }
            tooltip.Hide();
        }
        gear.Hide();
        Run(1f);

        (GameStateData.IsVsAi, GameStateData.CurrentGameType) = (true, GameType.Standard);
        var hud = Window<GameplayHudWindow>();
        hud.ShowWithoutTransition();
        // A match's board names both archers from its start.
        hud.standardScoreboard.SetNames("Robin", "Marian");
        // The bar of a duel, as the opening shows it: emotes and no way out.
        var bar = Window<BottomBar>();
        bar.Show();
        bar.ExitButton.SetActive(false);
        Run(4f);
        Tap("EmoteButton");
        Run(0.5f);
        Check("emote-panel");
        Window<ReconnectionModal>().SetupReconnecting();
        Run(1f);
        Look("reconnecting");
        Window<ReconnectionModal>().Hide();
        Run(1f);
        // Only a practice's bar has the way out, and no emotes; a practice has no board.
        if (Window<EmotesHudWindow>().IsVisible)
            Tap("EmoteButton");
        (GameStateData.IsVsAi, GameStateData.CurrentGameType) = (false, GameType.Practice);
        hud.SetScoreBoard(GameType.Practice, inTutorial: false);
        bar.EmoticonButton.SetActive(false);
        bar.ExitButton.SetActive(true);
        Run(0.5f);
        Tap("ExitButton");
        Run(0.5f);
        Look("leave-match");
        Core.UI.RequireWindow<ExitModal>().Hide();
        (GameStateData.IsVsAi, GameStateData.CurrentGameType) = (true, GameType.Standard);
        hud.SetScoreBoard(GameType.Standard, inTutorial: false);
        bar.EmoticonButton.SetActive(true);
        bar.ExitButton.SetActive(false);
        Run(1f);

        // The banners come on the help layer over the board, as a turn starts.
        Core.UI.ShowWindow(HelpHUDWindow.WindowKey);
        Run(0.1f);
        Assert.NotNull(hud.PlayerTurnStartInfo);
        hud.PlayerTurnStartInfo.Show(null, null, null);
        Run(0.45f);
        Check("banner-your-turn");
        Run(1.5f);
        var board = hud.standardScoreboard;
        board.SetNames("Robin", "Marian");
        board.SetRoundResult(0, EloWinner.Draw);
        Rounds.Current = new TieBreakerLongBowGameMode();
        board.SetRoundLabel(2);
        hud.DrawInfo?.Show();
        Run(0.45f);
        Look("banner-tie-break");
        Run(1.5f);

        // The view button, beside the rival's turn, reads on one line in either view, as every button's text does.
        var watch = hud.watchOpponent;
        watch.Owner.SetActive(true);
        foreach (string view in new[] { "watchOpponentFar", "watchOpponentClose" })
        {
            watch.watchOpponentLabel.SetText(view);
            Run(0.1f);
            if (watch.watchOpponentLabel.Layout.LineCount != 1)
                faults.Add(
                    $"view button: \"{watch.watchOpponentLabel.Text}\" takes {watch.watchOpponentLabel.Layout.LineCount} lines"
                );
        }
        watch.Owner.SetActive(false);

        // No round shows the fire combo's meter, which only the round's end hides: it is checked, not pictured.
        var combo = Window<FireComboWindow>();
        combo.Show();
        combo.UpdateProgressBar(0.6f);
        combo.SetState(isComboActive: true);
        Run(0.5f);
        Check("fire-combo");
        Assert.True(faults.Count == 0, $"In {language}:\n{string.Join("\n", faults)}");
    }

    /// <summary>
    /// Pictures the screen under its name in the language, and adds what an art director would find in it: the faults
    /// that the checks read from the screen, and English left where the language has its own words.
    /// </summary>
    void LookAt(string language, string name, List<string> faults, Func<IEnumerable<string>> checks)
    {
        Screenshot($"match-{language}-{name}");
        CheckAt(name, faults, checks);
    }

    /// <summary>Adds the faults that an art director would find on the screen, without picturing it.</summary>
    static void CheckAt(string name, List<string> faults, Func<IEnumerable<string>> checks)
    {
        faults.AddRange(checks().Select(fault => $"{name}: {fault}"));
        if (Translation.EnglishLeftIn(Labels) is { Count: > 0 } english)
            faults.Add($"{name}: untranslated: {string.Join(" | ", english)}");
    }
}
