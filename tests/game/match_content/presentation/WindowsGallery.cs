/*
 * Puts match windows on screen, lets them run for a moment, then checks what a player can see or
 * tap. The two tutorial tests share one helper that shows the HUD and meadow before the overlay,
 * while the two emote tests open the bottom bar and reach the emote panel by tapping its button.
 * Runs between the taps and the checks give the windows time to respond, so the order of steps
 * matters. Separately, a static helper picks bow parts from the components config for a given bow
 * and level.
 */
using Gameplay;
using Gameplay.UI;
using Items;
using Keystane;
using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;
using UI.Parts;

namespace Quiverhall.Game.Tests.Match.Presentation;

/// <summary>The gear check, the tutorial's overlay and the small windows round the HUD, reached as a player reaches them.</summary>
public class WindowsGallery : MatchWindowsTest
{
    [IsolatedFact]
    public void TheGearCheckComparesATappedPartWithTheRivals()
    {
        var gear = ShowTheGearCheck();
        Tap("Sight");
        Run(0.5f);
        Assert.True(gear.checkGearTooltip.Owner.IsActive);
        Tap("Close tooltip");
        Run(0.3f);
        Assert.False(gear.checkGearTooltip.Owner.IsActive);
        // Closing the tooltip must hand the player's cards back, so that another part can be
        // tapped.
        Assert.All(gear.playerComponentsList, card => Assert.True(card.Interactable));
    }

    [IsolatedFact]
    public void TheTutorialShowsItsStepAndOffersToGoOn()
    {
        ShowStepOverTheMeadow(
            new TutorialStep
            {
                ID = "IntroduceGame",
                mainPanelTitle = "CompositeBowFull",
                mainPanelText = "boardMultiplier",
                continueButton = true,
                showInfoBoard = false,
                centerTopPanel = true,
            }
        );
        Run(4f);
        Screenshot("tutorial-step");
        Assert.True(CanTap("Let's start"));
    }

    /// <summary>The short bow's stamina bar stays up when its lesson ends, under the button that goes on.</summary>
    [IsolatedFact]
    public void TheLessonsLastStepKeepsItsButtonClearOfTheStaminaBar()
    {
        var tutorial = ShowStepOverTheMeadow(
            new TutorialStep
            {
                ID = "ShortBowCompleted",
                mainPanelTitle = "tutShortBowCompletedTitle",
                mainPanelText = "tutShortBowCompletedText",
                continueButton = true,
            }
        );
        // The helper has already shown this HUD window under the overlay, so the bar switched on
        // here shares the screen with the step's button.
        var stamina = Window<GameplayHudWindow>().staminaIndicator;
        stamina.SetActive(true, true);
        Run(4f);
        Screenshot("short-bow-lesson-completed");
        var button = CanvasGeometry.ScreenArea((RectObject)tutorial.continueButton);
        var bar = CanvasGeometry.ScreenArea((RectObject)stamina.Owner);
        // Both must be showing before their areas are compared; a hidden button or bar would make
        // the overlap check say nothing.
        Assert.True(stamina.Owner.IsActiveInScene && tutorial.continueButton.IsActiveInScene);
        Assert.False(button.Overlaps(bar), $"The button {button} covers the stamina bar {bar}.");
    }

    /// <summary>The match's HUD on the meadow, with the tutorial's overlay showing the step over it.</summary>
    TutorialHud ShowStepOverTheMeadow(TutorialStep step)
    {
        Window<GameplayHudWindow>().ShowWithoutTransition();
        Scenes.Load("Bundles/arena_meadow/Meadow");
        LookFrom(new Vector3(0, 1.7f, 0), at: new Vector3(0, 1.4f, 40), fieldOfView: 40);
        var tutorial = Window<TutorialHud>();
        tutorial.Show(step, "");
        return tutorial;
    }

    [IsolatedFact]
    public void TheEmotePanelOpensFromTheBottomBarAndItsMuteSticks()
    {
        Scenes.Load("Bundles/arena_meadow/Meadow");
        LookFrom(new Vector3(0, 1.7f, 0), at: new Vector3(0, 1.4f, 40), fieldOfView: 40);
        // Set before the HUD and bar are shown; the exit prompt checked at the end is the one
        // worded for practice.
        GameStateData.IsVsAi = true;
        Window<GameplayHudWindow>().ShowWithoutTransition();
        var bar = Window<BottomBar>();
        bar.Show();
        Run(4f);
        Tap("EmoteButton");
        Run(0.5f);
        Tap("Mute emotes");
        Run(0.5f);
        Assert.True(bar.emoteMuteStatus.IsActive);
        // One tap on mute does two things: it turns the bar's mute mark on and leaves the emote
        // panel closed.
        Assert.False(Window<EmotesHudWindow>().IsVisible);

        Tap("ExitButton");
        Run(0.5f);
        Assert.True(Sees("Leave the practice?"));
    }

    [IsolatedFact]
    public void ALostLinkCoversTheOpenEmotePanel()
    {
        AtALongBowTurn();
        HudGallery.ShowALongBowTurn(Window<GameplayHudWindow>());
        var bar = Window<BottomBar>();
        bar.Show();
        bar.ExitButton.SetActive(false);
        Run(4f);
        Tap("EmoteButton");
        Run(0.5f);
        // Proves the emote can be tapped before the link is lost, so the later refusal is down to
        // the reconnection window and not to a panel that never opened.
        Assert.True(CanTap("Emote0"));

        Window<ReconnectionModal>().SetupReconnecting();
        Run(1f);
        Screenshot("reconnecting-over-emotes");
        Assert.True(Sees("Reconnecting"));
        Assert.False(CanTap("Emote0"));
        Assert.False(CanTap("EmoteButton"));
    }

    /// <summary>
    /// Gives one part for each of the first four part types of the bow, in config order, or fewer
    /// if the bow has fewer types. The level's parity picks the part: level 2 skips none and takes
    /// a type's first, level 3 skips one and takes its second. An odd level therefore needs two
    /// parts in each type used, or First throws.
    /// </summary>
    internal static OwnedComponent[] Parts(string bow, int level) =>
        [
            .. ComponentsConfig
                .Instance.AllComponents.Where(part => part.bowModeRequirement == bow)
                .GroupBy(part => part.Type)
                .Select(kind => new OwnedComponent(kind.Skip(level % 2).First(), level, count: 40))
                .Take(4),
        ];
}
