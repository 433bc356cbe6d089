using Gameplay;
using Keystane;
using Quiverhall.Engine;
using Quiverhall.Engine.Audio;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;

namespace Quiverhall.Journeys.Tutorial;

/// <summary>A new player's road, by clicks alone: the first lesson, the bot match, the reward and the menu's pointer.</summary>
public partial class NewPlayerRoad : Quiverhall.Journeys.Match.Archer
{
    [IsolatedFact]
    public void TheFirstLessonTeachesTheLongBow()
    {
        TheFirstLessonAndMatch();
        Tap("Collect");
        Run(4);
        Screenshot("menu-pointer-chest");
        TapOutsideTheHoleDoesNothing("Play");
        var dimmer = Core.UI.RequireWindow<ForceClickHud>().hole.image!;
        Assert.True(dimmer.Color.A > 0, "The pointer does not dim the home page round the chest.");
        Tap("Unlock");
        Run(2);
        Screenshot("menu-pointer-unlock");
        // The chest's window, which the step explains, dims the home page itself and is not dimmed.
        Assert.Equal(0, dimmer.Color.A);
        // The starter chest opens as soon as it is started, so its window tells of no time to wait.
        Assert.False(Sees("Unlocks in"), string.Join(" | ", Labels));
        HandLeavesInSight("Guaranteed");
        TapOutsideTheHoleDoesNothing("Arena 1");
        Tap("Start unlocking");
        Run(3);
        Screenshot("menu-pointer-open");
        TapOutsideTheHoleDoesNothing("Play");
        Tap("Open now!");
        WaitFor("Tap to open");
        Run(1);
        Screenshot("chest-opening");
        OpenTheChest();
        Run(2);
        Screenshot("menu-pointer-parts");
        Assert.True(Core.UI.GetWindow<ForceClickHud>()?.IsVisible);
        TapOutsideTheHoleDoesNothing("Home");
        FollowThePointer();
        Run(2);
        Screenshot("menu-tour-finished");
        // The tour's last hint is the way into the next match; once taken, the menu is the player's own.
        var pointer = Core.UI.RequireWindow<ForceClickHud>();
        Vector3 hole = Core.UI.Camera.WorldToScreen(pointer.hole.HolePosition);
        Tap(new Vector2(hole.X, hole.Y));
        Run(2);
        Screenshot("modes-after-tour");
        Assert.False(pointer.IsVisible, "The pointer stays after the tour");
        Tap("ui/back button");
        Run(2);
        Tap("shopTab");
        Run(2);
        Screenshot("shop-after-tour");
        Assert.Equal(0, Core.UI.GetWindow<UI.Menu.MenuHud>()?.PageScroll.CurrentPage);
    }

    /// <summary>From the first start to the first lesson's reward: the lesson, shot by shot, and the bot match after it.</summary>
    void TheFirstLessonAndMatch()
    {
        Launch();
        WaitFor("Let's start");
        Run(1);
        Screenshot("lesson-welcome");
        Tap("Let's start");
        WaitFor("New bow");
        Run(1);
        Screenshot("lesson-bow-introduction");
        Tap("Arena 1 - Long bow");
        Tap("Continue");
        WaitFor("Your first shot");
        // Each new hint of the lesson rings in with its chime.
        Assert.Contains(
            "lesson_hint",
            Scenes.FindAll<SoundEmitter>().Where(emitter => emitter.IsPlaying).Select(emitter => emitter.Clip?.Name)
        );
        Run(1);
        AimAndShoot();
        WaitFor("Good shot!");
        Screenshot("lesson-first-hit");
        WaitFor("Arrows drop");
        Tap("Continue");
        WaitFor("Aim a little higher");
        Screenshot("lesson-gravity");
        ShootUntil("Once more");
        ShootUntil("Mind the wind");
        Tap("Continue");
        WaitFor("Shoot into the wind");
        Screenshot("lesson-wind");
        ShootUntil("Long bow learned!");
        Screenshot("lesson-learned");
        Tap("Continue");
        WaitFor("Coach Bramble");
        var search = WaitFor<Quiverhall.Game.Entry.DrawingOpponentWindow>();
        RunUntil(() =>
            search.drawingAnimation.CurrentState == Quiverhall.Game.Entry.AtlasImageScrollController.State.Stopped
        );
        Screenshot("bot-match-rival-drawn");
        var drawnFace = search.drawingAnimation.Face;
        WaitFor("Round 1");
        // The rival met wears the face that the search landed on.
        Assert.Same(drawnFace, WaitFor<Gameplay.UI.GameplayHudWindow>().CurrentScoreboard?.opponentAvatar?.Sprite);
        var avatars = Core.Require<Quiverhall.Game.Progression.AvatarsController>();
        Assert.True(
            avatars.GetChosenAvatarSprite() != avatars.opponentAvatar,
            $"Both wear {avatars.opponentAvatar?.Name}."
        );
        Run(2);
        Screenshot("bot-match-start");
        PlayTheMatch();
        // The result as it stands once its crown, banner and rewards have come in.
        Run(4);
        Screenshot("bot-match-result");
        Tap("Continue");
        WaitFor("Lesson complete");
        Run(1);
        Screenshot("lesson-reward");
    }

    /// <summary>Taps where the pointer's hand shows, step by step, until the tour of the menu is over.</summary>
    void FollowThePointer()
    {
        var tour = TutorialConfig.Instance;
        int finished = tour.GetMenuStepIndex(DefinedTutorialSteps.TutorialMenuFinished);
        var pointer = Core.UI.RequireWindow<ForceClickHud>();
        for (int tap = 0; tap < 30 && DefinedProperties.TutorialMenuSteps.Value < finished; tap++)
            TapThePointer(pointer, screenshots: true);
        Assert.True(
            DefinedProperties.TutorialMenuPassed.Value,
            $"The tour stopped at {tour.CurrentMenuStep.ID}: " + string.Join(" | ", Labels)
        );
    }

    /// <summary>Waits for the pointer, going on past a screen that plays on its own, and taps inside its hole.</summary>
    void TapThePointer(ForceClickHud pointer, bool screenshots)
    {
        string step = TutorialConfig.Instance.CurrentMenuStep.ID;
        // A screen that plays on its own, such as the upgrade's, waits for its own button without the pointer.
        Run(3);
        if (!pointer.IsVisible && CanTap("Continue"))
        {
            if (screenshots)
                Screenshot($"menu-{DefinedProperties.TutorialMenuSteps.Value:00}-without-pointer");
            Tap("Continue");
        }
        RunUntil(() => pointer.IsVisible, limit: 30);
        Run(1.5f);
        if (screenshots)
            Screenshot($"menu-{DefinedProperties.TutorialMenuSteps.Value:00}-{step}");
        if (step == DefinedTutorialSteps.TutorialUpgradeConfirm)
            HandLeavesInSight("Equipped");
        HandStaysOnScreen(pointer, step);
        Vector3 hole = Core.UI.Camera.WorldToScreen(pointer.hole.HolePosition);
        Tap(new Vector2(hole.X, hole.Y));
        Run(1.5f);
    }

    /// <summary>The middle of the hand's picture, whose corners are clear, lies on the screen at every step.</summary>
    static void HandStaysOnScreen(ForceClickHud pointer, string step)
    {
        if (!pointer.handImage.IsActiveInScene)
            return;
        var area = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)pointer.handImage.Children[0]);
        var (inset, screen) = (area.Size * 0.2f, Quiverhall.Engine.Display.Size);
        Assert.True(
            area.X + inset.X >= 0
                && area.Y + inset.Y >= 0
                && area.Max.X - inset.X <= screen.X
                && area.Max.Y - inset.Y <= screen.Y,
            $"At {step} the hand at {area} leaves the screen of {screen}."
        );
    }

    /// <summary>The pointer's hand leaves a text beside its control in sight, such as the chest's countdown.</summary>
    static void HandLeavesInSight(string text)
    {
        var hand = Core.UI.RequireWindow<ForceClickHud>().handImage.Children[0];
        var label = Scenes
            .FindAll<Keystane.UI.Label>()
            .First(label =>
                label.Owner.IsActiveInScene && Sight.Plain(label.Text).StartsWith(text, StringComparison.Ordinal)
            );
        var (handArea, textArea) = (
            Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)hand),
            Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(label.Rect)
        );
        Assert.False(handArea.Overlaps(textArea), $"The hand at {handArea} covers \"{text}\" at {textArea}.");
    }

    /// <summary>A tap on a control outside the pointer's hole changes nothing: the tour stays on its step.</summary>
    void TapOutsideTheHoleDoesNothing(string control)
    {
        int step = DefinedProperties.TutorialMenuSteps.Value;
        var windows = Core.UI.GetTopHistoryWindow();
        // The dimmer hides the control from the player's glance, so it is found by its words.
        var label = Scenes
            .FindAll<Keystane.UI.Label>()
            .First(label => label.Owner.IsActiveInScene && Sight.Plain(label.Text) == control);
        Tap(Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(label.Rect).Center);
        Run(1);
        Assert.Equal(step, DefinedProperties.TutorialMenuSteps.Value);
        Assert.Same(windows, Core.UI.GetTopHistoryWindow());
        Assert.Equal("menu", Core.States.CurrentState?.Key);
    }

    /// <summary>Shoots in each of the player's turns, a little higher each time, until the result is up.</summary>
    void PlayTheMatch()
    {
        float[] heights = [0.2f, 0.5f, 0.8f, 0.1f, 1.1f];
        int shots = 0;
        for (int wait = 0; wait < 600; wait++)
        {
            if (Core.UI.GetWindow<Gameplay.UI.ResultModal>() is { IsVisible: true })
                return;
            var references = GameDIContainer.Instance?.GetReference<GameSceneReferences>();
            var round = GameDIContainer.Instance?.GetReference<GameModesList>()?.Current;
            if (
                GameStateData.CurrentGameState == GameState.Enabled
                && round is { whosTurn: WhosTurn.Player, isEndGameFinished: false }
                && references?.MyPlayerBowReference.BowState == BowState.None
            )
                AimAndShoot(new Vector3(0, heights[shots++ % heights.Length], 0));
            else
                Run(0.5f);
        }
        throw new Xunit.Sdk.XunitException("The match never came to its result: " + string.Join(" | ", Labels));
    }
}
