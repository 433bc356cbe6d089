using Keystane;
using Quiverhall.Content;
using Quiverhall.Engine;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Rewards;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

public class RewardsWindowsTests : GameGallery
{
    // The wheel's and the subscription's windows look their modules up, which the game always runs, among the menu's.
    public RewardsWindowsTests() => StartMenus([typeof(Keystane.Input.InputService), .. MenuModules]);

    /// <summary>
    /// The wheel in the middle of the screen, as the shop's page lays it between its bars: whole, its prizes included.
    /// It draws its chests from the shared pictures, as it does in the menu; with the server's time in, its video's
    /// countdown looks for them as it wakes.
    /// </summary>
    LuckyWheelWindow ShowTheWheel()
    {
        AddSpritesProvider();
        var panel = Show(
            Kit.Box(((RectObject)Catalog.Load<Template>(LuckyWheelContent.Path).Build()).At(Alignment.Center)).Fill()
        );
        var window = panel.GetInChildren<LuckyWheelWindow>()!;
        window.Show();
        return window;
    }

    [IsolatedFact]
    public void LuckyWheel()
    {
        var window = ShowTheWheel();
        // As a player first sees it, once its prizes' numbers are laid out.
        Run(1);
        var faults = Proof.OfTheScreen();
        Assert.True(faults.Count == 0, $"What an art director would send back:\n{string.Join("\n", faults)}");
        window.ProcessSpin(5);
        Run(2.5f);
        Run(4f);
        Assert.False(window.IsSpinning);
        Assert.Equal(5, window.LastIndex);
        foreach (int next in new[] { 5, 0, 7 })
        {
            window.ProcessSpin(next);
            Run(7f);
            float turned = ((window.wheel.LocalEulerAngles.Z % 360) + 360) % 360;
            Assert.InRange(Math.Abs(turned - 45f * next) % 360, 0, 0.5f);
            float tilt = ((window.wheelIdle.LocalEulerAngles.Z + 180) % 360 + 360) % 360 - 180;
            Assert.InRange(tilt, -5.01f, 5.01f);
        }
    }

    /// <summary>
    /// Whichever way the page reads, the prize that a spin pays is the one that comes to rest under the pointer, and the
    /// first prize stands there before any spin.
    /// </summary>
    [IsolatedTheory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void The_pointer_rests_on_the_prize_that_is_paid(string language)
    {
        Core.Locale.SetActiveLanguage(language);
        var window = ShowTheWheel();
        Run(1);
        UnderThePointer(0);
        foreach (int next in new[] { 5, 2, 7 })
        {
            window.ProcessSpin(next);
            Run(7f);
            UnderThePointer(next);
        }

        void UnderThePointer(int index)
        {
            var pointer = CanvasGeometry.ScreenArea((RectObject)window.triangle).Center;
            var nearest = window
                .rewards.Select((slot, i) => (i, At: CanvasGeometry.ScreenArea((RectObject)slot.Owner).Center))
                .MinBy(slot => Vector2.Distance(slot.At, pointer));
            Assert.True(
                nearest.i == index,
                $"In {language} the pointer rests on slot {nearest.i}, where slot {index} is paid"
            );
        }
    }

    [IsolatedFact]
    public void Closing_the_wheel_during_a_spin_gives_input_back()
    {
        // The wheel draws its chests from the shared pictures, as it does in the menu.
        AddSpritesProvider();
        var panel = Show(LuckyWheelContent.Path);
        var window = panel.Require<LuckyWheelWindow>();
        var input = Core.Require<Keystane.Input.IInputService>().EventSystem;
        Assert.NotNull(input);
        window.Show();
        window.ProcessSpin(3);
        Run(1f);
        Assert.False(input.Enabled);

        panel.SetActive(false);

        Assert.True(input.Enabled);
        Assert.False(window.IsSpinning);
    }

    [IsolatedTheory]
    [MemberData(nameof(Languages))]
    public void SubscriptionWindow(string language)
    {
        Core.Locale.SetActiveLanguage(language);
        Devices.SpeakingThe(language);
        var root = Show(SubscriptionContent.Path);
        Catalog.Load<Template>(SpritesProviderContent.Path).Build().SetParent(root, keepWorldPose: false);
        var window = root.Require<Quiverhall.Game.Rewards.SubscriptionWindow>();
        Core.UI.RegisterWindow(window);
        window.TryInitialize();
        window.Show();
        Run(1);
        Assert.True(window.buyButton.Interactable);
        var faults = Proof.OfTheScreen();
        Assert.True(faults.Count == 0, $"In {language}:\n{string.Join("\n", faults)}");
        if (language != "English")
            return;
        Assert.Contains("3 DAYS FREE", Labels);
        Assert.Contains("250 Coins per day", Labels);
        // No store runs here, so the product has no price yet: no line reads the button's word in its place.
        Assert.DoesNotContain(Labels, label => label.Contains("Buy a month") || label.Contains("at Buy"));
    }

    [IsolatedFact]
    public void PracticeWindow()
    {
        // The menu's own window, which starts on the bow that the menu's parts page shows.
        LoadMenu();
        var window = Core.UI.RequireWindow<PracticeModeWindow>();
        window.Show();
        Run(1);
        Assert.Contains("Start practice", Labels);
    }
}
