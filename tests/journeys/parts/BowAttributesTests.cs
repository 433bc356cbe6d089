/*
 * Launches the game as a returning player, opens the bow attributes window from the parts tab and
 * checks two things in turn: the frame and the close button lie wholly within the display, and
 * turning the wheel over the attributes brings up rows that were not there before.
 */
using Keystane;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.Parts;

/// <summary>The attributes of the whole equipped bow, opened from the bow page's button.</summary>
public class BowAttributesTests : Quiverhall.Journeys.App.ReturningPlayer
{
    [IsolatedFact]
    public void AWholeBowsRowsScrollInsideAWindowThatKeepsItsTitleAndCloseButtonOnTheScreen() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                Run(2);
                Tap("partsTab");
                Run(1.5f);
                Tap("Bow attributes");
                var window = WaitFor<BowAttributesWindow>();
                Run(1.5f);
                Screenshot("bow-attributes");
                var screen = new Area(Vector2.Zero, Display.Size);
                Area frame = CanvasGeometry.ScreenArea(window.frameTransform);
                Area close = CanvasGeometry.ScreenArea((RectObject)window.closeButton);
                foreach (var (name, area) in new[] { ("frame", frame), ("close button", close) })
                    Assert.True(
                        area.Min.X >= 0 && area.Min.Y >= 0 && area.Max.X <= screen.Max.X && area.Max.Y <= screen.Max.Y,
                        $"The window's {name} at {area} leaves the screen {screen}."
                    );

                // The labels are collected before the wheel turns, so a single label outside this
                // set is enough to prove that the rows moved. Rows that only vanish would not
                // satisfy the check.
                var before = Labels.ToHashSet();
                Wheel("Attributes", -12);
                Run(1.5f);
                Screenshot("bow-attributes-scrolled");
                Assert.Contains(Labels, label => !before.Contains(label));
                Tap("ui/close button");
                RunUntil(() => window.IsHidden);
            },
            menuTourDone: true
        );
}
