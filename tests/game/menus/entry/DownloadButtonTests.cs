/*
 * Drives the button from its offer to its progress look, checking label, sprite and taps against
 * the button's own fields.
 */
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Game.Tests.Entry;

/// <summary>The arena card's download button in its three looks: to download, downloading, and with its progress.</summary>
public class DownloadButtonTests() : Quiverhall.Game.Tests.Match.Presentation.MatchWindowsTest(alone: false)
{
    [IsolatedFact]
    public void TheButtonOffersTheDownloadThenShowsItsProgressAndTakesNoTaps()
    {
        var button = Show("UI/Menu/DownloadButton").Require<DownloadButton>();
        button.SetNeedToDownload();
        Run(0.3f);
        Assert.True(CanTap("Download"));
        Assert.Same(button.pressSprite, button.buttonImage.Sprite);

        button.SetDownloadingMode();
        // The progress is set after the mode, then time runs before the looks are read. The old
        // label must be gone, not just covered, and 42 must read as "42%".
        button.SetDownloadingProgress(42);
        Run(0.3f);
        Assert.False(button.downloadArenaLabel.Owner.IsActiveInScene);
        Assert.True(Sees("42%") && Sees("Downloading"));
        Assert.False(button.customButton.Interactable);
        Assert.Same(button.downloadingSprite, button.buttonImage.Sprite);
    }
}
