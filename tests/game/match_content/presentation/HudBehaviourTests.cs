/*
 * Drives the match's windows through their own operations, lets harness time pass, and reads back
 * labels, sprites, active flags and screen areas. Tests get a window from the base class, mostly
 * the HUD through ShownHud, act on it, and call Run before checking whatever is animated or laid
 * out. Several rules also depend on static state such as GameStateData, Rounds.Current and
 * BowModesConfig.Instance, which has to be set before the call that reads it. Many waits lie just
 * before or just after a time limit, so changing one can leave a test passing without proving its
 * rule.
 */
using Gameplay;
using Gameplay.UI;
using Items;
using Keystane;
using Keystane.UI;
using ORVEX;
using Quiverhall.Engine;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Progression;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Match.Presentation;

/// <summary>The rules that the match's windows apply themselves, on the shipped windows.</summary>
// Sending an emoticon counts towards an achievement.
public class HudBehaviourTests() : MatchWindowsTest(modules: typeof(AchievementsController))
{
    GameplayHudWindow Hud => Window<GameplayHudWindow>();

    /// <summary>The HUD on screen, as the match's opening leaves it.</summary>
    GameplayHudWindow ShownHud()
    {
        Hud.ShowWithoutTransition();
        // A few frames pass so that tests can measure and read a window that has been updated
        // since it was shown.
        Run(0.1f);
        return Hud;
    }

    /// <summary>
    /// The icon tells an accepted emoticon from a refused one, since the bubble is still up from
    /// the first when the second is sent.
    /// </summary>
    [IsolatedFact]
    public void EmoticonsComeAtMostOnceInThreeSecondsAndNotAtAllWhenMuted()
    {
        GameStateData.IsVsAi = true;
        Hud.ShowWithoutTransition();
        // Waiting out the limit first keeps the opening send from being refused, even if the limit
        // counts from the HUD's appearance.
        Run(3.1f);
        var bubble = Hud.playerEmoticon.Owner;

        Hud.SendEmoticon(1);
        Assert.True(bubble.IsActive);
        Run(2.9f);
        // At 2.9 seconds after the first send this one is dropped and icon 1 stays. Another 0.2
        // seconds makes 3.1, and the third send goes through.
        Hud.SendEmoticon(2);
        Assert.Same(Hud.playerEmoticon.iconsImages[1], Hud.playerEmoticon.icon.Sprite);
        Run(0.2f);
        Hud.SendEmoticon(3);
        Assert.Same(Hud.playerEmoticon.iconsImages[3], Hud.playerEmoticon.icon.Sprite);

        // By now the bubble has gone and the limit has run out, so muting is the one thing left to
        // keep the fourth emoticon away.
        Run(3.1f);
        Assert.False(bubble.IsActive);
        Core.Data.GetProperty(GameplayHudWindow.EmoteMuteKey, false, Core.Data.DefaultLocalContainerKey).Value = true;
        Hud.SendEmoticon(4);
        Assert.False(bubble.IsActive);
    }

    [IsolatedFact]
    public void TheEmotePanelClosesOnceAnEmoticonIsSentAndLetsAPressOnTheRangeDrawTheBow()
    {
        GameStateData.IsVsAi = true;
        ShownHud();
        Window<BottomBar>().ShowWithoutTransition();
        var panel = Window<EmotesHudWindow>();
        // Counts the presses that reach the HUD's touch area, where a draw of the bow begins.
        int draws = 0;
        Hud.Input.OnDown += () => draws++;
        Run(3.1f);

        Tap("EmoteButton");
        RunUntil(() => panel.IsVisible);
        Tap("Emote2");
        RunUntil(() => panel.IsHidden, limit: 2);
        Assert.Same(Hud.playerEmoticon.iconsImages[2], Hud.playerEmoticon.icon.Sprite);
        // Neither the tap that opened the panel nor the one that chose the emoticon may fall
        // through to the touch area behind.
        Assert.Equal(0, draws);

        Tap("EmoteButton");
        RunUntil(() => panel.IsVisible);
        // Beside the panel, low on the view, where a player starts a draw.
        Press(new Vector2(900, 900));
        // The one press does two jobs: it reaches the touch area at once, while the panel is still
        // open, and it also sends the panel away.
        Assert.Equal(1, draws);
        Release();
        RunUntil(() => panel.IsHidden, limit: 2);
    }

    /// <summary>
    /// The touch area's height follows the turn: 60% of the display in the player's turn, the full
    /// height in the rival's. Hit tests confirm the lower form, and the area's upper edge is
    /// measured in both to within a pixel.
    /// </summary>
    [IsolatedFact]
    public void TheTouchAreaLeavesTheTopOfTheScreenToButtonsDuringThePlayersTurn()
    {
        ShownHud();
        // Screen points count up from the bottom edge.
        Vector2 low = new(540, 300);
        Vector2 high = new(540, 1600);

        Hud.SetOpponentTurnIndicator(false);
        Run(0.1f);
        Assert.False(Hud.OpponentTurnIndicator.IsActive);
        Assert.Same(Hud.Input.Owner, UiEvents.HitTest(low)?.Owner);
        Assert.NotSame(Hud.Input.Owner, UiEvents.HitTest(high)?.Owner);
        Assert.Equal(0.6f * Display.Size.Y, CanvasGeometry.ScreenArea(Hud.inputTransform).Max.Y, 1f);

        Hud.SetOpponentTurnIndicator(true);
        Run(0.1f);
        Assert.True(Hud.OpponentTurnIndicator.IsActive);
        Assert.Equal(Display.Size.Y, CanvasGeometry.ScreenArea(Hud.inputTransform).Max.Y, 1f);
    }

    /// <summary>
    /// The warning appears at the touch but gives way to the banner and the button. It may move up
    /// or down by at most 400 pixels, and sideways not at all beyond one pixel of tolerance.
    /// </summary>
    [IsolatedFact]
    public void TheWaitWarningLeavesTheRivalsBannerAndTheCloseViewButtonInSight()
    {
        var hud = ShownHud();
        hud.SetOpponentTurnIndicator(true);
        hud.watchOpponent.SetActive(true);
        Run(0.1f);
        var bubble = (RectObject)hud.RivalTurn.warningObject.Children[0];
        Area Banner() => CanvasGeometry.ScreenArea((RectObject)hud.OpponentTurnIndicator);
        Area Button() => CanvasGeometry.ScreenArea((RectObject)hud.watchOpponent.Owner);
        // The banner's edge lies half its height from its centre, so 0.6 puts these touches a
        // tenth of its height outside. A bubble centred there would still run into the banner
        // unless it moved.
        Vector2 lower = Banner().Center - new Vector2(0, Banner().Height * 0.6f);
        Vector2 upper = Banner().Center + new Vector2(0, Banner().Height * 0.6f);
        Vector2 clear = new(540, 1300);
        // The clear point must stay last, because the check after the loop reads the bubble where
        // the final touch left it.
        foreach (var touch in new[] { Banner().Center, lower, upper, Button().Center, clear })
        {
            hud.RivalTurn.DisplayWarning(new Vector3(touch, 0));
            // Past its pop, at its resting size.
            Run(0.4f);
            var shown = CanvasGeometry.ScreenArea(bubble);
            Assert.False(
                shown.Overlaps(Banner()),
                $"A touch at {touch} put the warning {shown} over the banner {Banner()}."
            );
            Assert.False(
                shown.Overlaps(Button()),
                $"A touch at {touch} put the warning {shown} over the button {Button()}."
            );
            Assert.Equal(touch.X, shown.Center.X, 1f);
            Assert.InRange(shown.Center.Y, touch.Y - 400, touch.Y + 400);
        }
        Assert.True(
            Vector2.Distance(clear, CanvasGeometry.ScreenArea(bubble).Center) < 1f,
            "A touch far from both moved the warning."
        );
    }

    [IsolatedFact]
    public void TheWindsPartBadgeAndCaptionLeaveItsReadingInSightAsTheReductionIsRevealed()
    {
        var wind = ShownHud().windInfo;
        // Takes a part from the shipped configuration that lowers the wind at level 1, since one
        // without that bonus would have no reduction to reveal.
        var part = ComponentsConfig.Instance.AllComponents.First(part => part.GetWindResistanceBonusPercentage(1) > 0);
        wind.SetWindResistancePart(new OwnedComponent(part, 1));
        wind.SetWindResistance(0.75f);
        wind.UpdateWindInfo(new Vector2(0.6f, 0.8f), 0.43f);
        wind.ShowWindInfoSequence();
        Area Of(SceneObject shown) => CanvasGeometry.ScreenArea((RectObject)shown);
        void AssertApart(SceneObject first, SceneObject second, string when) =>
            Assert.False(
                Of(first).Overlaps(Of(second)),
                $"{when}, {first.Path} at {Of(first)} runs into {second.Path} at {Of(second)}."
            );

        var screen = CanvasGeometry.ScreenArea((RectObject)Hud.Owner);
        // Demands first that the object is shown, because a hidden one could pass the overlap
        // checks without proving anything. Then it must miss the three sight areas and stay within
        // the margins.
        void AssertClearOfTheSight(SceneObject shown, string when)
        {
            Assert.True(shown.IsActive, $"{when}, {shown.Path} is not shown.");
            Assert.All(
                HudGallery.SightLines(screen),
                line =>
                    Assert.False(
                        Of(shown).Overlaps(line),
                        $"{when}, {shown.Path} at {Of(shown)} touches the sight at {line}."
                    )
            );
            // A negative growth shrinks the screen by 40 units of a 1080-unit width on each side:
            // 40 pixels on a screen 1080 wide, 20 on one 540 wide. Testing two opposite corners is
            // enough for an upright rectangle.
            var inside = screen.Grown(-40 * screen.Width / 1080);
            Assert.True(
                inside.Contains(Of(shown).Min) && inside.Contains(Of(shown).Max),
                $"{when}, {shown.Path} at {Of(shown)} leaves the screen's margins {inside}."
            );
        }

        // The reduction is written, beside its caption, before the count-down begins.
        Run(wind.showAnimationDelay + 1.2f);
        Assert.True(wind.windReductionObject.IsActive);
        Assert.Equal("Wind guard", wind.windReductionObject.GetInChildren<Label>()?.Text);
        AssertApart(wind.windReductionObject, wind.windLabelBkgRect, "While the reduction shows");
        AssertApart(wind.windReductionObject, wind.bowPartBkgRect, "While the reduction shows");
        AssertApart(wind.windValueLabel.Owner, wind.bowPartBkgRect, "While the reduction shows");
        AssertClearOfTheSight(wind.windReductionObject, "While the reduction shows");
        AssertClearOfTheSight(wind.windValueLabel.Owner, "While the reduction shows");

        // The speed counts down in the middle, with its unit, before the panel goes to rest.
        Run(0.6f);
        // This is 1.8 seconds after the delay: the reduction has gone and the speed with its unit
        // has taken the middle.
        Assert.False(wind.windReductionObject.IsActive);
        AssertClearOfTheSight(wind.windValueLabel.Owner, "While the speed counts down");
        AssertClearOfTheSight(wind.windUnitObject, "While the speed counts down");

        // At rest, the speed with its unit.
        Run(2.4f);
        // The sequence must be over by 4.2 seconds after its delay, or the places measured below
        // would be those of a moving panel.
        Assert.False(wind.IsShowAnimationPlaying());
        AssertApart(wind.windValueLabel.Owner, wind.bowPartBkgRect, "At rest");
        AssertApart(wind.windUnitObject, wind.bowPartBkgRect, "At rest");
        // The compass, whose turned arrow would widen the area.
        var compass = Assert.IsType<RectObject>(wind.directionImageParent.Parent);
        AssertApart(wind.windValueLabel.Owner, compass, "At rest");
        AssertApart(wind.windUnitObject, compass, "At rest");
    }

    /// <summary>
    /// A second call during the blink must not disturb it: a quarter of a second in, the icon is
    /// partly faded. The reset hides it at once, with no frame in between.
    /// </summary>
    [IsolatedFact]
    public void TheConnectionIconBlinksOnceAndStopsOnReset()
    {
        Hud.ShowWithoutTransition();
        Hud.PlayNoWifi();
        Hud.PlayNoWifi();
        Run(0.25f);
        Assert.True(Hud.noWifiImage.Owner.IsActive);
        Assert.InRange(Hud.noWifiImage.Alpha, 0.01f, 0.99f);
        Hud.ResetNoWifi();
        Assert.False(Hud.noWifiImage.Owner.IsActive);
    }

    /// <summary>
    /// The label does not follow each call: 19.5 leaves 00:20 standing, and 18.9 is then written as
    /// 00:18, cut down and not rounded up.
    /// </summary>
    [IsolatedFact]
    public void TheTurnClockWritesOnlyWholeSecondsAndWarnsInTheLastFive()
    {
        var board = ShownHud().standardScoreboard;
        board.UpdateTime(20);
        Assert.Equal("00:20", board.timeLabel.Text);
        board.UpdateTime(19.5f);
        Assert.Equal("00:20", board.timeLabel.Text);
        board.UpdateTime(18.9f);
        Assert.Equal("00:18", board.timeLabel.Text);
        Assert.False(board.endTurnFrame.IsActive);

        // The warning frame is up at 4.8 and still at 1.2, but gone at 0.4, so it does not stay
        // through the last fraction of a second.
        board.UpdateTime(4.8f);
        Assert.True(board.endTurnFrame.IsActive);
        board.UpdateTime(1.2f);
        Assert.True(board.endTurnFrame.IsActive);
        board.UpdateTime(0.4f);
        Assert.False(board.endTurnFrame.IsActive);
    }

    [IsolatedFact]
    public void WhileATurnChangeIsAnnouncedTheClockShowsTheComingTurnsTime()
    {
        var hud = ShownHud();
        hud.SetScoreBoard(GameType.Standard, false);
        var board = hud.standardScoreboard;
        // The configuration is put in place before the round is played, so that the round finds
        // its long-bow row.
        BowModesConfig.Instance = new BowModesConfig { modes = [MatchRig.LongBowRow()] };
        var round = new LongBowGameMode { whosStartedGame = WhosTurn.Player, whosTurn = WhosTurn.Player };
        Play(round);
        GameStateData.CurrentGameState = GameState.Enabled;
        // The expected label fits a turn of 20 seconds: 20 - 15.5 leaves 4.5, written as 00:04.
        round.FullTime = 15.5f;
        round.UpdateTimer();
        Assert.Equal("00:04", board.timeLabel.Text);

        // A shot ends the turn at the match clock's zero; the camera and the banner of the next turn take their time.
        round.anyShotMadeInTurn = true;
        round.HandleTurnEnd(false, 0);
        for (int frame = 0; frame < 60; frame++)
        {
            Run(1 / 30f);
            // The test updates the round by hand, 60 times a thirtieth of a second apart, so two
            // seconds pass while the change of turn is announced.
            round.OnUpdate();
        }
        Assert.Equal(WhosTurn.None, round.whosTurn);
        // The round's clock has run on from 15.5 while nobody has the turn. Had the label followed
        // it, about 3 seconds would show, not the coming turn's full 20.
        Assert.True(round.FullTime > 16.4f, $"The round's clock stood at {round.FullTime} s.");
        Assert.Equal("00:20", board.timeLabel.Text);
    }

    [IsolatedFact]
    public void ARoundResultPutsItsMedalsOnAndKeepsTheScoresUntilTheNextRound()
    {
        var board = ShownHud().standardScoreboard;
        // A score of -1 means no score yet, and the label writes it as N/A. The second argument of
        // UpdateScore chooses the side, true being the opponent.
        Assert.Equal([-1, -1], board.GetLastPoints());
        board.UpdateScore(37, false, false);
        board.UpdateScore(5, true, false);
        board.UpdateScore(-1, true, false);
        Run(0.05f);
        Assert.Equal("N/A", board.opponentScoreLabel.Text);
        string round = board.roundNumberLabel.Text;

        // Index 1 addresses the second medal of each side. In a draw the two sides take different
        // sprites, 3 for the player and 2 for the opponent.
        board.SetRoundResult(1, EloWinner.Draw);

        Assert.Same(board.medalSprites[3], board.playerMedalImages[1].Sprite);
        Assert.Same(board.medalSprites[2], board.opponentMedalImages[1].Sprite);
        Assert.Equal([37, -1], board.GetLastPoints());
        Run(0.05f);
        Assert.Equal(
            ("37", "N/A", round),
            (board.playerScoreLabel.Text, board.opponentScoreLabel.Text, board.roundNumberLabel.Text)
        );

        // Scores are cleared by this call and not by the round's result. The points change at
        // once, whereas the labels are read after a short run.
        board.ResetScores();
        board.SetRoundLabel(2);
        Assert.Equal([0, 0], board.GetLastPoints());
        Run(0.05f);
        Assert.Equal(("0", "0"), (board.playerScoreLabel.Text, board.opponentScoreLabel.Text));
        Assert.Equal("Round 2", board.roundNumberLabel.Text);
        // Outside a tie-break, an index of 4 is ignored and the earlier text stays.
        board.SetRoundLabel(4);
        Run(0.05f);
        Assert.Equal("Round 2", board.roundNumberLabel.Text);

        // The tie-break is named, whether it follows two rounds or three, and the next match numbers its rounds again.
        foreach (int index in new[] { 3, 4 })
        {
            // The kind of the current round decides the wording, so it must be set before the
            // label is asked for. Index 3 then gives Tie-break and not a number.
            Rounds.Current = new TieBreakerLongBowGameMode();
            board.SetRoundLabel(index);
            Run(0.05f);
            Assert.Equal("Tie-break", board.roundNumberLabel.Text);
        }
        Rounds.Current = new LongBowGameMode();
        board.SetRoundLabel(1);
        Run(0.05f);
        Assert.Equal("Round 1", board.roundNumberLabel.Text);
    }

    /// <summary>
    /// The count ends in one of two ways: run out, it hides itself and turns the state from
    /// Transition to Enabled; interrupted by a finished match, it stops and leaves that state
    /// alone.
    /// </summary>
    [IsolatedFact]
    public void AShortBowCountGoesAndAPauseCanShortenOrEndIt()
    {
        var counting = ShownHud().shortBowTurnCounting;
        GameStateData.CurrentGameState = GameState.Transition;
        counting.SetActive(true, 0);
        Run(0.05f);
        Assert.True(counting.isCounting);
        // SpeedUp returns the part of a pause that the count did not need. A pause of 1 is used up
        // and the count goes on; of the following 4, 3 are handed back and the count is over.
        Assert.Equal(0f, counting.SpeedUp(1f));
        Assert.True(counting.isCounting);
        Assert.Equal(3f, counting.SpeedUp(4f));
        Assert.False(counting.isCounting);
        Assert.Equal(GameState.Enabled, GameStateData.CurrentGameState);
        Assert.False(counting.Owner.IsActive);

        counting.SetActive(true, 0);
        Run(1.5f);
        // The match finishes in mid-count. The 3 seconds that follow are there to show that the
        // count does not later set the state back to Enabled.
        GameStateData.CurrentGameState = GameState.Finished;
        Run(3f);
        Assert.False(counting.isCounting);
        Assert.Equal(GameState.Finished, GameStateData.CurrentGameState);
    }

    [IsolatedFact]
    public void ABannerOnAHiddenWindowCallsItsStepsAtOnceAndOneThatStaysWaitsForItsHide()
    {
        var bar = ShownHud().PlayerTurnStartInfo;
        Assert.NotNull(bar);
        List<string> steps = [];
        bar.Show(() => steps.Add("shown"), () => steps.Add("will hide"), () => steps.Add("hidden"));
        // No time passes between the call and this check, so the three steps ran in order inside
        // Show itself. A caller waiting on them is therefore not held up when there is nothing to
        // see.
        Assert.Equal(["shown", "will hide", "hidden"], steps);

        // With this window shown, the banners play out in time and their steps no longer come at
        // once.
        Core.UI.ShowWindow(HelpHUDWindow.WindowKey);
        Run(0.1f);
        var waiting = Hud.WaitingForOpponentInfo;
        Assert.NotNull(waiting);
        steps.Clear();
        // This banner has no end of its own: the later steps given to Show are not called, even
        // after 3 seconds, and the steps given to Hide are called instead.
        waiting.Show(() => steps.Add("shown"), () => steps.Add("never"), () => steps.Add("never"));
        Run(3f);
        Assert.Equal(["shown"], steps);
        Assert.True(waiting.content.IsActive);
        waiting.Hide(() => steps.Add("will hide"), () => steps.Add("hidden"));
        // The first step of hiding comes within 0.05 seconds, and the second after the content has
        // had time to leave.
        Run(0.05f);
        Assert.Equal(["shown", "will hide"], steps);
        Run(0.4f);
        Assert.Equal(["shown", "will hide", "hidden"], steps);
        Assert.False(waiting.content.IsActive);
    }

    /// <summary>
    /// A round's summary is asked for a round that the match does not have: nothing shows, and what the queue holds
    /// behind it, as the match's result, does not wait for it.
    /// </summary>
    [IsolatedFact]
    public void ASummaryOfARoundThatTheMatchLacksHoldsUpNothingBehindIt()
    {
        var command = new Gameplay.Commands.OpenRoundSummaryCommand(EloWinner.Player, roundIndex: 2, endGame: false);
        command.PerformCommand();
        Run(0.5f);
        Assert.False(Window<RoundSummaryModal>().IsVisible);
        // A hidden window alone would not prove the rule, since a command that showed nothing but
        // stayed unready would still block the queue.
        Assert.True(command.IsReady());
    }

    /// <summary>
    /// Index 3 is a fourth round, one past the usual three. The summary must still open, close by
    /// itself within the limit of 20, and leave no medal in flight on the screen.
    /// </summary>
    [IsolatedFact]
    public void ATieBreakAfterThreeRoundsStillSumsUpAndCloses()
    {
        Hud.ShowWithoutTransition();
        var summary = Window<RoundSummaryModal>();
        summary.Show(EloWinner.Opponent, roundIndex: 3, "playOff", lastRound: true);
        RunUntil(() => summary.IsVisible);
        RunUntil(() => summary.IsHidden, 20);
        Assert.False(summary.playerFlyingMedalImage.Owner.IsActive);
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALessonsScoreboardHidesItsWholeClockAndItsEmptyFrame(bool inTutorial)
    {
        var board = ShownHud().standardScoreboard;
        Hud.SetScoreBoard(GameType.Standard, inTutorial);
        Run(0.1f);
        // The board itself stays up in both cases, so the parts missing in a lesson were hidden
        // one by one and not along with their parent.
        Assert.True(board.Owner.IsActiveInScene);
        Assert.Equal(!inTutorial, board.timeLabel.Owner.IsActiveInScene);
        Assert.Equal(!inTutorial, board.timerObject!.IsActiveInScene);
        // Both archers' sides are hidden in a lesson: their frame and the round go with them.
        Assert.Equal(!inTutorial, board.roundNumberLabel.Owner.IsActiveInScene);
        // Single also fails if the board has no item named Frame or more than one, so a renamed or
        // doubled frame does not slip by.
        var frame = board.Owner.Subtree().Single(item => item.Name == "Frame");
        Assert.Equal(!inTutorial, frame.IsActiveInScene);
    }

    /// <summary>
    /// A step that opens the lesson's panel in the middle and sends it up to the top does so whether the lesson came to
    /// it by play, with its overlay already up, or the match resumed at it, when the step opens the overlay itself.
    /// </summary>
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALessonsPanelOpenedInTheMiddleFliesUpAlsoWhenTheLessonResumesAtItsStep(bool resumed)
    {
        ShownHud();
        var config = TutorialConfig.Instance;
        TutorialStep Step(string id) => config.initialSteps.Concat(config.longbowSteps).First(step => step.ID == id);
        var tutorial = Window<TutorialHud>();
        // Playing an earlier step first brings the overlay up. In the resumed case this is
        // skipped, and the wind step has to open it.
        if (!resumed)
        {
            tutorial.Show(Step("LongBowGravityAimSecond"), "");
            Run(2);
        }
        var wind = Step("LongBowWindInfo");
        // Guards the test's premise: unless the shipped step has both flags, its panel would not
        // start in the middle and fly, and the checks below would mean little.
        Assert.True(wind is { centerTopPanel: true, animatedHud: true });
        tutorial.Show(wind, "");
        Run(2);
        var panel = tutorial.topMessageInfo;
        // Two seconds after the step opens, the flight must be over. An anchored position of zero
        // on both axes is the panel's place at the top.
        Assert.False(panel.IsMoving);
        Assert.Equal(0, panel.panelParent.AnchoredPosition.X, 0.01f);
        Assert.True(
            Math.Abs(panel.panelParent.AnchoredPosition.Y) < 0.01f,
            $"The lesson's panel rests at y {panel.panelParent.AnchoredPosition.Y:0}, not at the top."
        );
    }

    /// <summary>The wind's speed is written with the device's decimal mark, as every other number that a player reads.</summary>
    [IsolatedTheory]
    [InlineData("English", "0.43")]
    [InlineData("German", "0,43")]
    [InlineData("French", "0,43")]
    [InlineData("Spanish", "0,43")]
    [InlineData("Russian", "0,43")]
    [InlineData("Arabic", "0.43")]
    public void TheWindsSpeedTakesTheDevicesDecimalMark(string language, string expected)
    {
        // The device's language is set before the turn is shown, because the speed is turned into
        // text while the wind is being updated.
        Devices.SpeakingThe(language);
        var wind = HudGallery.ShowALongBowTurn(Hud).windInfo;
        Run(0.1f);
        Assert.Equal(expected, wind.windValueLabel.Text);
    }

    /// <summary>The zoom part's bonus reads as one signed percentage, its sign first, in a language read from right to left too.</summary>
    [IsolatedTheory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void TheZoomBonusReadsAsASignedPercentage(string language)
    {
        Devices.SpeakingThe(language);
        // The game's own language is switched as well as the device's, so that the Arabic row
        // covers the right-to-left layout.
        Core.Locale.SetActiveLanguage(language);
        var zoom = HudGallery.ShowALongBowTurn(Hud).zoomInfo;
        zoom.Owner.SetActive(true);
        zoom.ShowZoomStat(2, 0.5f);
        Run(1.5f);
        // The labels are joined by their left edges on the screen, not by their order in the tree.
        // A sign placed on the wrong side would read 2%+ and fail.
        string read = string.Concat(
            zoom.zoomLabelBkgRect.GetAllInChildren<Label>()
                .OrderBy(label => CanvasGeometry.ScreenArea(label.Rect).X)
                .Select(label => label.Text)
        );
        Assert.Equal("+2%", read);
    }
}
