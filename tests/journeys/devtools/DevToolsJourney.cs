/*
 * Checks that the developers' tools stay hidden with the shipped switches, and that they work once
 * DEBUG_MODE is set before the launch. The tests wait for the home page in AtHome, then press the
 * immediate-mode controls by their texts through TapGui, with OpenOptions and CloseOptions keeping
 * track of whether the panel is open. Practice rounds started from there are played with real
 * shots. The gravity test compares two StraightShot measurements, taken before and after a slider
 * in the design window is dragged.
 */
using FWSDK;
using Gameplay;
using Keystane;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.DevTools;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Arrow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Harness;
using Quiverhall.Journeys.Match;
using UI.Menu;

namespace Quiverhall.Journeys.DevTools;

/// <summary>The developers' tools: out of reach in the shipped game, and at work behind their switches.</summary>
public class DevToolsJourney : Archer
{
    /// <summary>
    /// Sets no remote parameter, unlike the other tests here, so the game runs with its switches as
    /// they ship.
    /// </summary>
    [IsolatedFact]
    public void TheShippedSwitchesLeaveEveryToolOutOfReachAndOffTheFrame() =>
        LaunchAfterFirstLesson(() =>
        {
            AtHome();
            // The gesture comes before the checks, so that a tool which answers to it would be
            // found open.
            DragThroughTheCorners();
            Run(1);

            Assert.Equal(0, Gui.Items.Length);
            Assert.False(TesterGUI.IsShown);
            // A missing instance counts as inactive, so the tester's object may be absent or
            // switched off.
            Assert.False(TesterGUI.Instance?.Owner.IsActiveInScene ?? false);
            Assert.Null(FWSDK.Debugging.Console.Instance);
            Assert.Null(DebugConsole.Instance);
        });

    [IsolatedFact]
    public void TheDebugOptionsMeasureAPracticeRoundAndEndIt()
    {
        RemoteParameters["DEBUG_MODE"] = "TRUE";
        LaunchAfterFirstLesson(() =>
        {
            AtHome();
            TapGui("Options");
            TapGui("Performance");
            // Switched on before the round starts, so that there is a whole round to measure.
            TapGui("EnablePerformanceCalculations");
            TapGui("Design");
            TapGui("LaunchLongBowPracticeMode");
            RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
            // The scene's state can be "game" before the round itself is under way, so both are
            // waited for.
            RunUntil(() => Gameplay.GameStateData.CurrentGameState == Gameplay.GameState.Enabled, limit: 60);
            Run(3);
            Assert.True(Core.UI.GetWindow("DebugHud")?.IsVisible);
            TapGui("Gameplay");
            TapGui("EndRoundWithWin");
            Run(2);
            TapGui("Performance");
            Run(1);

            // Asks for a number with two decimals at the start, such as "Min FPS: 58.20 -- "; the
            // rest of the summary is left open.
            Assert.Matches(@"^Min FPS: \d+\.\d\d -- ", DebugOptions.Current.Summary);
        });
    }

    /// <summary>What the debug options' practice buttons start, and the bow each round is played with.</summary>
    static readonly (string Option, string Bow)[] PracticeModes =
    [
        ("LaunchLongBowPracticeMode", "LongBow"),
        ("LaunchShortBowPracticeMode", "ParallelShortBow"),
        ("LaunchOldShortBowPracticeMode", "ShortBow"),
        ("LaunchCompositeBowPracticeMode", "CompositeBow"),
    ];

    [IsolatedFact]
    public void EveryPracticeModeOfTheDebugOptionsStartsARoundThatScores()
    {
        RemoteParameters["DEBUG_MODE"] = "TRUE";
        LaunchAfterFirstLesson(() =>
        {
            AtHome();
            OpenOptions("Design");
            // Reads the buttons that the panel really offers and compares them, sorted, with the
            // table above. A practice button added to or taken from the panel fails here until the
            // table follows, while the order of the buttons does not matter.
            string[] offered =
            [
                .. Gui
                    .Items.ToArray()
                    .Where(item => item.IsControl && item.Text.EndsWith("PracticeMode"))
                    .Select(item => item.Text),
            ];
            Assert.Equal(PracticeModes.Select(mode => mode.Option).Order(), offered.Order());

            foreach (var (option, bow) in PracticeModes)
            {
                // The panel was closed before the last round's shooting, so it is opened again for
                // the next mode.
                OpenOptions("Design");
                TapGui(option);
                RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
                // The references are waited for along with the state, because the bow is taken
                // from them below.
                RunUntil(
                    () => References is not null && GameStateData.CurrentGameState == GameState.Enabled,
                    limit: 60
                );
                Assert.Equal(bow, GameStateData.PracticeBowMode);
                CloseOptions();
                int shots = 0,
                    points = 0;
                // The counters and this handler belong to one round: the next turn starts from
                // zero and listens to its own round's bow.
                References!.MyPlayerBowReference.OnShootResult += (scored, _) =>
                {
                    shots++;
                    points += scored;
                };
                // Allows five shots and stops at the first that scores. Waiting until the count
                // reaches the shot's number, 2 for the second shot, keeps the loop from drawing
                // again before the result is in.
                for (int shot = 1; shot <= 5 && points == 0; shot++)
                {
                    RunUntil(IsPlayersToShoot, limit: 20);
                    AimedShot();
                    RunUntil(() => shots >= shot, limit: 10);
                }
                Assert.True(points > 0, $"No shot scored in the {bow} practice.");
                Run(1);
                Tap("ExitButton");
                Tap("Yes");
                WaitFor<MenuHud>(limit: 60);
                Assert.Equal("menu", Core.States.CurrentState?.Key);
            }
        });
    }

    [IsolatedFact]
    public void GravityInTheDesignWindowSinksTheNextArrowFurther()
    {
        RemoteParameters["DEBUG_MODE"] = "TRUE";
        LaunchAfterFirstLesson(() =>
        {
            AtHome();
            OpenOptions("Design");
            TapGui("LaunchLongBowPracticeMode");
            RunUntil(() => References is not null && GameStateData.CurrentGameState == GameState.Enabled, limit: 60);
            float shipped = Items.ComponentsStatsConfig.Instance.currentGravity;

            var window = OpenDesignWindow();
            // Opening the window must not change the value by itself, or the comparison with the
            // shipped gravity would mean nothing.
            Assert.Equal(shipped, Items.ComponentsStatsConfig.Instance.currentGravity);
            // The debug switch also makes the bows' test power count, which at full strength cancels the drop.
            DragKnob(window.currentPowerValue.slider, -400);
            CloseDesignWindow();
            // Without wind, the two shots can be compared by their drop alone.
            Assert.Equal(0, GameStateData.windValue);
            // Taken after the power knob was moved, so that both shots share that setting and
            // differ by gravity.
            var before = StraightShot();

            window = OpenDesignWindow();
            DragKnob(window.currentGravityValue.slider, 400);
            Run(0.5f);
            CloseDesignWindow();
            var after = StraightShot();

            Assert.True(Items.ComponentsStatsConfig.Instance.currentGravity > shipped);
            float gravity = Items.ComponentsStatsConfig.Instance.currentGravity;
            // The margin keeps small differences between two shots from passing as an effect: a
            // first drop of 0.30 m needs a second of more than 0.34 m.
            Assert.True(
                after.Drop > before.Drop + 0.04f,
                $"With gravity {shipped} the arrow landed at {before.Landing}, {before.Drop} m below the sight's "
                    + $"line; with {gravity}, at {after.Landing}, {after.Drop} m below."
            );
        });
    }

    [IsolatedFact]
    public void ALevelUpFillsTheBarToItsWindowWithTheFillingSoundAndNothingElseTouchable()
    {
        RemoteParameters["DEBUG_MODE"] = "TRUE";
        LaunchAfterFirstLesson(() =>
        {
            AtHome();
            OpenOptions("Progression");
            TapGui("Add2Levels");
            var events = Core.Input.EventSystem!;
            // TapGui runs on for half a second after its release, so these two checks fall while
            // the bar is filling. Both must have turned round by the time the level-up window is
            // found.
            Assert.False(events.Enabled);
            Assert.True(XpLoopPlays());
            var levelUp = WaitFor<Quiverhall.Game.Progression.LevelUpModal>();
            Assert.True(events.Enabled);
            Assert.False(XpLoopPlays());
            Run(1);
            Assert.True(levelUp.IsVisible);
        });
    }

    /// <summary>
    /// Searches the playing emitters for a clip whose name contains "xp_loop"; an emitter without a
    /// clip does not count.
    /// </summary>
    static bool XpLoopPlays() =>
        Scenes
            .FindAll<Quiverhall.Engine.Audio.SoundEmitter>()
            .Any(sound => sound.IsPlaying && sound.Clip?.Name.Contains("xp_loop") == true);

    [IsolatedFact]
    public void TheTestersOfferListOpensAnyOfferWhoeverItIsFor()
    {
        RemoteParameters["DEBUG_MODE"] = "TRUE";
        LaunchAfterFirstLesson(() =>
        {
            AtHome();
            OpenOptions("DebugWindows");
            TapGui("OpenDebugOffers");
            WaitFor<UI.Settings.DebugOffers.DebugOffersWindow>();
            Run(1);
            // Flattens the configured offers of all types into one list, with no filter for the
            // player. The window must show as many active rows, and the first offer is then opened
            // by its ID.
            var offers = GameShopOffer.GameShopOfferConfig.Instance.Offers.SelectMany(type => type.Offers).ToList();
            Assert.Equal(
                offers.Count,
                Scenes.FindAll<UI.Settings.DebugOffers.DebugOffersButtonRow>().Count(row => row.Owner.IsActiveInScene)
            );
            Tap(offers[0].OfferID!);
            var shown = WaitFor<Quiverhall.Game.Shop.SpecialOfferWindow>();
            Run(1);
            Assert.True(shown.IsVisible);
        });
    }

    /// <summary>Waits for the returning player's home page to settle.</summary>
    void AtHome()
    {
        WaitFor<MenuHud>();
        WaitUntilGone("playAsGuest");
        Run(2);
    }

    /// <summary>
    /// Opens the design values through the debug options and scrolls until the gravity row is in
    /// sight, so that callers can drag its knob. The options panel stays open behind it, for
    /// CloseDesignWindow to close.
    /// </summary>
    DesignValuesModalReferences OpenDesignWindow()
    {
        OpenOptions("DebugWindows");
        TapGui("OpenDesignValues");
        WaitFor<DesignValuesModalReferences>();
        Run(1);
        // The limit of 30 turns ends the search if the row never comes into view.
        for (int turn = 0; turn < 30 && !Sees("Gravity"); turn++)
            Wheel("Bow parameters", -2);
        Run(1);
        return WaitFor<DesignValuesModalReferences>();
    }

    /// <summary>
    /// Undoes OpenDesignWindow in reverse, window first and options second. The tap is confined to
    /// the design window, as other windows may have a close button of the same name.
    /// </summary>
    void CloseDesignWindow()
    {
        Tap("ui/close button", within: "DesignValues");
        Run(1);
        CloseOptions();
    }

    /// <summary>
    /// Draws without steering, so that the aim stays where the view looks, and lets go at full draw. Gives where the
    /// arrow comes down, and how far below the line through the sight at the moment of release.
    /// </summary>
    (Vector3 Landing, float Drop) StraightShot()
    {
        RunUntil(IsPlayersToShoot, limit: 20);
        var bow = References!.MyPlayerBowReference;
        var view = GameDIContainer.Instance!.GetReference<CameraController>()!.MainCamera;
        Press(LaneCentre);
        RunUntil(() => bow.BowState == BowState.ReadyToShoot, limit: 5);
        Run(0.5f);
        // The eye and the sight are taken before the release, as the line must be that of the aim
        // and the view may move once the arrow flies.
        var eye = view.Owner.Position;
        var sight = SightOnScreen()!.Value;
        // The sight's place in pixels becomes a fraction of the screen, so 540 of 1080 gives 0.5,
        // and then a point in the world ahead of the camera.
        var ahead = view.ViewportToWorld(new Vector3(sight.X / Display.Width, sight.Y / Display.Height, 1f));
        Release();
        ArrowController? arrow = null;
        // The arrow may take flight some frames after the release, so the search is repeated until
        // one is flying.
        RunUntil(
            () => (arrow = Scenes.FindAll<ArrowController>().FirstOrDefault(one => one.flying)) is not null,
            limit: 5
        );
        // Read during the flight, while the arrow is known to be at hand; the wait below lets the
        // shot finish before the next.
        Vector3 landing = arrow!.TargetPosition;
        RunUntil(() => !arrow.flying, limit: 10);
        Run(1);
        var line = Vector3.Normalize(ahead - eye);
        // Follows the line of sight to the landing's depth. From an eye at height 1.6, a line
        // falling 0.01 per metre is at 1.4 after 20 m, so a landing at 1.3 gives a drop of 0.1. A
        // positive drop lies below the line, and the line must have some depth, as its Z divides.
        float sightHeight = eye.Y + line.Y * (landing.Z - eye.Z) / line.Z;
        return (landing, sightHeight - landing.Y);
    }

    /// <summary>
    /// Taps "Options" only if the console is there and closed, so it can be called with the panel
    /// already open.
    /// </summary>
    void OpenOptions(string category)
    {
        if (DebugConsole.Instance is { IsOpen: false })
            TapGui("Options");
        TapGui(category);
    }

    /// <summary>
    /// Does nothing when the console is closed or absent.
    /// </summary>
    void CloseOptions()
    {
        if (DebugConsole.Instance is { IsOpen: true })
            TapGui("Close");
    }

    /// <summary>
    /// Moves a slider by a distance on the screen, not by a value: a negative one goes left. A
    /// slider without a handle is dragged from the middle of its own area.
    /// </summary>
    void DragKnob(Keystane.UI.Slider slider, float by)
    {
        var knob = CanvasGeometry.ScreenArea(slider.Handle ?? slider.Rect).Center;
        Drag(knob, knob + new Vector2(by, 0));
        Run(0.3f);
    }

    /// <summary>Presses an immediate-mode control by its text, as a finger would.</summary>
    void TapGui(string text)
    {
        // The control may take some frames to appear after an earlier tap, so it is waited for and
        // then looked up afresh for its current place.
        RunUntil(() => FindGui(text) is not null, limit: 10);
        var area = FindGui(text)?.Area ?? throw new InvalidOperationException($"No control reads \"{text}\".");
        // Immediate-mode areas count Y from the top and touches count it from the bottom. On a
        // screen 1920 high, a control at 100 with a height of 40 has its centre at 120 from the
        // top, and is pressed at 1800.
        var centre = new Vector2(area.X + area.Width / 2, Display.Height - (area.Y + area.Height / 2));
        Press(centre);
        Release();
        Run(0.5f);
    }

    /// <summary>
    /// Gives the first control whose text matches exactly, or null. Items that are not controls are
    /// passed over, so a plain label with the same words is not pressed.
    /// </summary>
    static GuiItem? FindGui(string text)
    {
        foreach (var item in Gui.Items)
            if (item.IsControl && item.Text == text)
                return item;
        return null;
    }

    /// <summary>
    /// Draws one unbroken stroke, without lifting the finger: top left, bottom right, top right,
    /// bottom left and back to the top left, passing the middle of the screen before each new
    /// corner. The points lie 5% in from the edges.
    /// </summary>
    void DragThroughTheCorners()
    {
        var (w, h) = (Display.Width, Display.Height);
        Vector2[] corners =
        [
            new(0.05f * w, 0.95f * h),
            new(0.95f * w, 0.05f * h),
            new(0.95f * w, 0.95f * h),
            new(0.05f * w, 0.05f * h),
            new(0.05f * w, 0.95f * h),
        ];
        Press(corners[0]);
        foreach (var corner in corners.Skip(1))
        {
            MoveTo(new Vector2(w, h) / 2, 0.1f);
            MoveTo(corner, 0.1f);
        }
        Release();
    }
}
