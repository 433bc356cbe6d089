/*
 * Checks the tutorial's reward window and its pointer with the server's clock and the player's
 * chests running. The constructor serves, starts both services and waits for the chests before any
 * window opens. The reward test follows the saved properties and the coins over two showings. The
 * pointer tests count taps in two fields, and follow a question to quit that is either queued or
 * already open when the pointer arrives.
 */
using Keystane;
using Keystane.Audio;
using Keystane.Data;
using Keystane.Engine;
using Keystane.Localization;
using Keystane.TestPlugins;
using Keystane.UI;
using Quiverhall.Content;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Tutorial;

public class TutorialMenuWindowsTests : GameGallery
{
    public TutorialMenuWindowsTests()
    {
        // The lesson's reward adds its chest to the player's, which the game always holds, once the server's clock has
        // answered and the chests have loaded.
        Serve();
        StartMenus(typeof(ServerDateTimeService), typeof(Chests.ChestsController));
        RunUntil(() => Core.Require<Chests.ChestsController>().IsDataLoaded);
        AddSpritesProvider();
    }

    [IsolatedFact]
    public void The_first_lessons_reward_pays_once_and_its_button_closes_it()
    {
        var window = (TutorialRewardWindow)Core.UI.LoadAndRegisterWindow(TutorialMenuContent.RewardPath)!;
        // The index picks the long bow's reward and the flag lets the window show, so both come
        // before TryShow.
        DefinedProperties.TutorialCurrentBowmodeIndex.Value = 1;
        DefinedProperties.ShowTutorialReward.Value = true;
        long coins = Core.Store.GetCurrencyCount("coins");

        Assert.True(window.TryShow());
        RunUntil(() => window.IsVisible);
        Run(0.5f);
        Assert.True(DefinedProperties.LongbowTutorialPassed.Value);
        // Paid on showing and not on closing, so the balance is already right here.
        Assert.Equal(coins + 150, Core.Store.GetCurrencyCount("coins"));

        window.Hide();
        RunUntil(() => window.IsHidden);
        Assert.False(DefinedProperties.ShowTutorialReward.Value);
        // The flag went down with the window. Raising it again asks for the reward a second time,
        // and the coins must not move.
        DefinedProperties.ShowTutorialReward.Value = true;
        Assert.True(window.TryShow());
        RunUntil(() => window.IsVisible);
        Assert.Equal(coins + 150, Core.Store.GetCurrencyCount("coins"));
    }

    [IsolatedFact]
    public void The_pointer_lets_taps_through_its_hole_only()
    {
        var pointer = (ForceClickHud)Core.UI.LoadAndRegisterWindow(TutorialMenuContent.PointerPath)!;
        var target = Kit.Button(Tone.Go, "tutorialRewardContinue", () => tapped++);
        Show(
            Kit.Box(
                Kit.Backdrop(),
                target.At(Alignment.Center, 0, -300),
                Kit.Button(Tone.Danger, "LongBowFull", () => missed++).At(Alignment.Center, 0, 300)
            )
        );
        Run(0.2f);
        pointer.Show(target, TutorialConfig.Instance.GetMenuStep(DefinedTutorialSteps.TutorialUpgradeConfirm));
        RunUntil(() => pointer.IsVisible);
        Run(0.5f);

        // The first tap lands on the button outside the hole and must be swallowed; the second
        // goes through the hole to the target.
        Tap(Display.Size / 2 + new Vector2(0, 300));
        Tap(Display.Size / 2 - new Vector2(0, 300));
        Assert.Equal((1, 0), (tapped, missed));
    }

    [IsolatedFact]
    public void The_pointer_drops_a_question_to_quit_that_still_waits_behind_another_window()
    {
        var pointer = (ForceClickHud)Core.UI.LoadAndRegisterWindow(TutorialMenuContent.PointerPath)!;
        // Registered under the key that ForceClickHud uses for its exit window, so the pointer
        // treats this plain modal as the question to quit.
        var exit = Modal(ForceClickHud.ExitWindowKey, "exitQuestion");
        var other = Modal("Other", "tutorialRewardContinue");
        var target = Kit.Button(Tone.Go, "tutorialRewardContinue", () => tapped++);
        Show(Kit.Box(Kit.Backdrop(), target.At(Alignment.Center, 0, -300)));
        Run(0.2f);

        // The back key asks while another window is on its way in, so the question waits in the queue behind it.
        other.Show();
        Core.UI.ShowWindow(ForceClickHud.ExitWindowKey);
        // Makes sure of the starting state: if the question were showing already, the test would
        // not cover the queue.
        Assert.True(exit.IsRegisteredInShowQueue && !exit.IsShowing);
        pointer.Show(target, TutorialConfig.Instance.GetMenuStep(DefinedTutorialSteps.TutorialChestReceived));
        // Long enough for the queued question to come up, had it not been dropped.
        Run(2);

        Assert.True(pointer.IsVisible);
        Assert.False(
            exit.IsVisible || exit.IsShowing || exit.IsRegisteredInShowQueue,
            "The question came up under the pointer."
        );
        // And one already up goes too.
        other.Hide();
        // The pointer has to go before the question can be opened for the second case, where it is
        // on screen and not in the queue.
        pointer.Hide();
        Run(1);
        exit.Show();
        Run(1);
        // Without this the last check would also pass for a question that never opened.
        Assert.True(exit.IsVisible);
        pointer.Show(target, TutorialConfig.Instance.GetMenuStep(DefinedTutorialSteps.TutorialChestReceived));
        Run(1);
        Assert.False(exit.IsVisible);
    }

    /// <summary>
    /// Builds a small modal with the given body text and registers it under the key, which
    /// ShowWindow needs to find it. Registration comes before initialisation, and the window is
    /// returned still hidden.
    /// </summary>
    static ModalWindow Modal(string key, string text)
    {
        var element = Kit.Modal<ModalWindow>(key, "exitTitle", _ => Kit.Paragraph(text));
        var window = element.Require<ModalWindow>();
        Core.UI.RegisterWindow(window);
        window.TryInitialize();
        return window;
    }

    /// <summary>
    /// Counted by the buttons' callbacks: tapped for the pointer's target, missed for the button
    /// outside its hole.
    /// </summary>
    int tapped;
    int missed;
}
