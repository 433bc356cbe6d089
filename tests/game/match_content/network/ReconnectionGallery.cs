using Gameplay;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

public class ReconnectionGallery : ScreenTest
{
    [IsolatedFact]
    public void ReconnectingWindow()
    {
        var window = Show("UI/Match/Reconnection").Require<ReconnectionModal>();
        window.reconnectingFrame.SetActive(true);
        Run(0.5f);
        Assert.True(window.reconnectingFrame.IsActiveInScene);
        Screenshot("reconnecting");
    }
}
