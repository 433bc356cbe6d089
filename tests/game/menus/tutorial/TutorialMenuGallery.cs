/*
 * Opens the tutorial's reward window and its pointer over a started menu and takes a picture of
 * each. The reward test sets the saved properties that the window works from, then compares the
 * coins before and after two showings. The pointer test puts one button under the hole and one
 * outside it, and counts which of them the taps reach.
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

public class TutorialMenuGallery : GameGallery
{
    public TutorialMenuGallery()
    {
        StartMenus();
    }

    [IsolatedFact]
    public void The_first_lessons_reward_pays_once_and_its_button_closes_it()
    {
        var window = (TutorialRewardWindow)Core.UI.LoadAndRegisterWindow(TutorialMenuContent.RewardPath)!;
        // Bow 1 is the long bow. Both properties must be set before TryShow, which depends on
        // them.
        DefinedProperties.TutorialCurrentBowmodeIndex.Value = 1;
        DefinedProperties.ShowTutorialReward.Value = true;
        long coins = Core.Store.GetCurrencyCount("coins");

        Assert.True(window.TryShow());
        RunUntil(() => window.IsVisible);
        Run(0.5f);
        Screenshot("tutorial-reward-long-bow");
        Assert.True(DefinedProperties.LongbowTutorialPassed.Value);
        // The coins arrive when the window shows, before it is closed.
        Assert.Equal(coins + 150, Core.Store.GetCurrencyCount("coins"));

        window.Hide();
        RunUntil(() => window.IsHidden);
        Assert.False(DefinedProperties.ShowTutorialReward.Value);
        // Closing lowered the flag, so it is raised again to force a second showing, which must
        // leave the balance at the same 150 above the start.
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
        Screenshot("tutorial-pointer");

        // The button outside the hole is tapped first; a tap that leaked through would make missed
        // 1.
        Tap(Display.Size / 2 + new Vector2(0, 300));
        Tap(Display.Size / 2 - new Vector2(0, 300));
        Assert.Equal((1, 0), (tapped, missed));
    }

    /// <summary>
    /// Raised only by the two buttons' callbacks, so they count the taps that got past the pointer.
    /// </summary>
    int tapped;
    int missed;
}
