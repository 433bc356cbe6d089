using Gameplay;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Tests.Match.Presentation;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>The window that a lost link brings up over the range, with the match's own words.</summary>
public class ReconnectionGallery : MatchWindowsTest
{
    [IsolatedFact]
    public void ReconnectingWindow()
    {
        Scenes.Load("Bundles/arena_meadow/Meadow");
        LookFrom(new Vector3(0, 1.7f, 0), at: new Vector3(0, 1.4f, 40), fieldOfView: 40);
        var window = Window<ReconnectionModal>();
        window.SetupReconnecting();
        Run(1f);
        Assert.True(window.reconnectingFrame.IsActiveInScene);
        Screenshot("reconnecting");
        Assert.True(Sees("Reconnecting"));
        Assert.DoesNotContain("reconnectingBody", Labels);
        // The message keeps the margins that the other windows' texts keep, clear of the frame's sides.
        var frame = CanvasGeometry.ScreenArea((RectObject)window.reconnectingFrame.Parent!);
        var text = CanvasGeometry.ScreenArea((RectObject)window.reconnectingFrame.GetInChildren<Label>()!.Owner);
        float margin = Math.Min(text.X - frame.X, frame.Max.X - text.Max.X);
        Assert.True(
            margin > 0.08f * frame.Width,
            $"the message lies {margin:0} pixels from the sides of a frame {frame.Width:0} wide"
        );
    }
}
