/*
 * Shows pages built from Kit's controls and plays a finger and a keyboard on them, then reads what
 * the callbacks, fields and layout hold. Local variables captured by the callbacks carry the
 * results from the controls to the assertions. Show must come first, and frames must run between
 * an input and the check of its effect. The dialog test alone boots the core, since the
 * framework's own windows come from its UI service.
 */
using Keystane;
using Keystane.Engine;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;

namespace Quiverhall.Content.Tests;

public class KitTests : ScreenTest
{
    const string NoRemotePatch =
        """{"servicesFacade": {"initializeCoreAutomatically": true, "remoteConfigHandlerTypeName": ""}}""";

    [IsolatedFact]
    public void ControlsAnswerRealInputAndLongTextsStayInTheirBoxes()
    {
        // One counter serves two controls: Play adds 1 and a row of the list adds 100, so the
        // total tells which was hit. Had the drag that starts on a row counted as a tap, the sum
        // would be 101.
        var (taps, isOn, volume) = (0, false, 0f);
        var page = Show(
            Kit.Page(
                Kit.Title().Raw("Settings"),
                () => { },
                Kit.Row(
                        Kit.Tab(isSelected: true, key: "").Raw("Game"),
                        Kit.Tab("").Raw("Sound"),
                        Kit.Tab("").Raw("Account")
                    )
                    .Gap(12),
                Kit.Panel(
                    Kit.Row(Kit.Text().Raw("Music").AlignLeft(), Kit.Toggle(on => isOn = on)),
                    Kit.Row(Kit.Text().Raw("Aim speed"), Kit.Slider(value => volume = value)),
                    Kit.TextField().Into(out InputField name),
                    Kit.Bar(value: 0.6f).Raw("12 / 20")
                ),
                Kit.Row(
                    Enum.GetValues<Rarity>()
                        .Select(rarity => Kit.Card(rarity, Kit.Picture("ui/gem"), Kit.Value($"{rarity}")))
                ),
                Kit.Section("").Raw("Leaders"),
                Kit.List(
                    Enumerable
                        .Range(1, 20)
                        .Select(rank =>
                            Kit.ListRow(
                                    Kit.Value($"{rank}", TypeScale.Heading).Wide(64),
                                    Kit.Text().Raw($"Archer {rank}").AlignLeft(),
                                    Kit.Chip(Kit.Amount(Money.Coins).Raw("1,250"))
                                )
                                .Tappable(() => taps += 100)
                        )
                ),
                Kit.Row(
                    Kit.IconButton("ui/info"),
                    Kit.Button(Tone.Danger, "").Raw("Spielstand unwiderruflich löschen").GrowX(),
                    Kit.Button(Tone.Main, "", () => taps++)
                        .Raw("Play")
                        .GrowX()
                        .With(Kit.Badge().Raw("3").On(Alignment.TopRight, -12, -8))
                )
            )
        );
        Tap("Play");
        Tap("Toggle");
        Tap("Slider");
        // The field is tapped before the typing, so that it has the focus when the letters come.
        Tap("TextField");
        Type("Robin");
        Drag("Archer 2", new Vector2(0, 90));
        Run(1);

        Assert.Equal((1, true, "Robin"), (taps, isOn, name.Text));
        // The slider is tapped in its middle, which stands for half of its range.
        Assert.Equal(0.5, volume, 0.01);
        // Twenty rows are more than the list shows, and a drag of 90 units must not bring the last
        // one into view.
        Assert.False(Sees("Archer 20"));
        // The width that the text takes may pass the box by one unit, for rounding. The long
        // German caption on the danger button is the hard case.
        Assert.All(
            page.GetAllInChildren<Label>(),
            label => Assert.True(label.Layout.Size.X <= label.Rect.Width + 1, label.Text)
        );
    }

    [IsolatedFact]
    public void ASwitchIsOnAtTheEndOfTheReadingDirection()
    {
        // The knob is read through its anchored position inside the track, so the sign of X tells
        // the side: above zero is right of the middle, below zero left.
        var track = Show(Kit.Box(Kit.Toggle(isOn: true).On(Alignment.Center)).Fill()).Find("Toggle")!;
        var knob = (RectObject)track.Find("Knob")!;
        Run(1);
        Assert.True(knob.AnchoredPosition.X > 0, $"On, the knob stands at {knob.AnchoredPosition.X}.");

        // The direction is turned while the toggle is on show, so the knob has to follow without
        // the page being built again. On, it now stands left; after the tap turns it off, it
        // stands right.
        Layouts.RightToLeft = true;
        Run(1);
        Assert.True(knob.AnchoredPosition.X < 0, $"On, right to left, the knob stands at {knob.AnchoredPosition.X}.");
        Tap("Toggle");
        Run(1);
        Assert.False(track.Require<Toggle>().IsOn);
        Assert.True(knob.AnchoredPosition.X > 0, $"Off, right to left, the knob stands at {knob.AnchoredPosition.X}.");
        // The flag is static and would outlive this test's page, so it is put back.
        Layouts.RightToLeft = false;
    }

    [IsolatedFact]
    public void TheFrameworksDialogReportsTheButtonThatWasTapped()
    {
        Core.Boot(
            new CoreOptions
            {
                Services = [typeof(EngineHostService), typeof(UIService)],
                ConfigOverlays = [NoRemotePatch],
            }
        );
        // Boot does not wait for the services, and Core.UI is used only once they are ready.
        RunUntil(() => Core.IsInitialized);
        // Null until a button answers, so that no answer is told apart from index 0, which is
        // Retry. Cancel is second in the list and gives 1.
        int? answer = null;
        Core.UI.PredefinedWindows.MessageDialog.Show(
            "No connection",
            "Check your network and try again.",
            ["Retry", "Cancel"],
            index => answer = index
        );
        Run(1);
        Tap("Cancel");
        WaitUntilGone("No connection");
        Assert.Equal(1, answer);

        // A missing window is passed over here, but the wait on the next line still asks for one.
        Core.UI.PredefinedWindows.ActivityWindow?.Show();
        WaitFor<ActivityWindow>();
        Run(1);
    }

    [IsolatedFact]
    public void ADialogFollowsItsContentAndALockedButtonDoesNothing()
    {
        int taps = 0;
        Show(
            Kit.Box(
                    Kit.Backdrop(),
                    Kit.Dialog(
                            Kit.Title().Raw("Golden chest"),
                            () => { },
                            Kit.Inset(
                                    Kit.Rays(),
                                    Kit.Sparkles(),
                                    Kit.Picture("ui/gem", 280),
                                    Kit.Countdown().Raw("2h 15m")
                                )
                                .Clipped(24),
                            Kit.Paper(Kit.Paragraph(lines: 2).Raw("Holds at least one rare part and a purse of coins."))
                                .Into(out RectObject note),
                            Kit.Row(
                                Kit.Button(Tone.Neutral, "").Raw("Unlock").GrowX(),
                                Kit.PriceButton(Money.Gems).Raw("48").GrowX()
                            ),
                            Kit.Button(Tone.Main, "ui/lock", "", () => taps++)
                                .Raw("Level 5")
                                .Set<Button>(button => button.Interactable = false)
                        )
                        .Into(out RectObject frame, "Frame")
                )
                .Fill()
        );
        Run(1);
        // The tap is aimed at a point, the middle of the button's caption. The callback would
        // raise the count to 1 if the button took it, but Interactable is false.
        Tap(WaitFor("Level 5").Area.Center);
        Assert.Equal(0, taps);

        // Taken before the note is hidden, as the frame's height changes with its content.
        float height = frame.Height;
        note.SetActive(false);
        Step();
        // Hiding the note takes away its own height and one gap of Metrics.Padding. With a frame
        // of 900, a note of 160 and a gap of 20, say, 720 would be left. The note's height is read
        // while it is hidden, so it has to keep its size.
        Assert.Equal(height - note.Height - Metrics.Padding, frame.Height, 0.1);
    }
}
