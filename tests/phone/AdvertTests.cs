/*
 * Drives simulated adverts through loading, showing and closing, and compares the order of their
 * events with an expected list. Loaded hooks a slot's events to the shared list heard and waits
 * until the slot is ready. The constructor adds the game's pause and resume to the same list, so
 * one comparison covers both.
 */
using Quiverhall.Harness;
using Quiverhall.Phone.Adverts;

namespace Quiverhall.Phone.Tests;

public class AdvertTests : ScreenTest
{
    readonly List<string> heard = [];

    public AdvertTests() => Lifecycle.PauseChanged += paused => heard.Add(paused ? "pause" : "resume");

    [IsolatedFact]
    public void AWatchedVideoCompletesBeforeItClosesEvenAtTimeScaleZero()
    {
        // The video must reach its end with the game's clock stopped, so it cannot count scaled
        // time.
        Clock.TimeScale = 0;
        Loaded(new AdvertSlot("A", AdvertFormat.RewardedVideo)).Show();
        Run(2f);
        WaitFor("Collect reward");
        Tap("Collect reward");
        Assert.Equal(["pause", "shown", "completed", "resume", "closed True"], heard);
    }

    [IsolatedTheory]
    [InlineData(true, "shown, closed False")]
    [InlineData(false, "shown, completed")]
    public void EscapeSkipsAVideoOnlyWhereSkippingIsOffered(bool canSkip, string expected)
    {
        // PausesGame is off to keep pause and resume out of the expected strings.
        Loaded(new AdvertSlot("A", AdvertFormat.RewardedVideo) { CanSkip = canSkip, PausesGame = false }).Show();
        Run(1f);
        Escape();
        // Runs past the video's end. A skipped video must not complete afterwards; the other
        // ignored Escape and completes, but stays unclosed because nobody taps its button.
        Run(AdvertSimulator.VideoSeconds);
        Assert.Equal(expected, string.Join(", ", heard));
    }

    [IsolatedTheory]
    [InlineData(AdvertSimulator.Show, "pause, resume, failed")]
    [InlineData(AdvertSimulator.Play, "pause, shown, resume, failed")]
    public void AFailedShowEndsOnceAndGivesTheScreenBack(string fault, string expected)
    {
        Faults.FailNext(fault);
        Loaded(new AdvertSlot("A", AdvertFormat.Interstitial)).Show();
        // Show returns before anything is reported; the failure arrives while time runs.
        Assert.Empty(heard);
        Run(2f);
        Assert.Equal(expected, string.Join(", ", heard));
        Assert.False(Sheets.IsOpen);
    }

    [IsolatedFact]
    public void NoFillCanBeScriptedForOneNetwork()
    {
        Faults.FailAlways(AdvertSimulator.Load, "A");
        var (starved, other) = (
            new AdvertSlot("A", AdvertFormat.Interstitial),
            new AdvertSlot("B", AdvertFormat.Interstitial)
        );
        starved.LoadFailed += heard.Add;
        starved.Load();
        // Two requests in a row must bring one failure, not two.
        starved.Load();
        Loaded(other);
        Assert.Equal(["No fill"], heard);
        Assert.False(starved.IsLoaded);
    }

    [IsolatedFact]
    public void ABannerCanBeClickedUntilItIsHidden()
    {
        var slot = Loaded(new AdvertSlot("A", AdvertFormat.Banner));
        slot.Clicked += () => heard.Add("clicked");
        slot.ShowBanner(new Vector2(0.5f, 0));
        Tap("banner");
        slot.HideBanner();
        WaitUntilGone("banner");
        Assert.Equal(["shown", "clicked"], heard);
    }

    /// <summary>
    /// Subscribes before loading, so no event is missed. It waits for IsLoaded, which a slot
    /// without fill never reaches; such a slot must be loaded directly.
    /// </summary>
    AdvertSlot Loaded(AdvertSlot slot)
    {
        slot.Shown += () => heard.Add("shown");
        slot.Completed += () => heard.Add("completed");
        slot.Closed += completed => heard.Add($"closed {completed}");
        slot.ShowFailed += _ => heard.Add("failed");
        slot.Load();
        RunUntil(() => slot.IsLoaded);
        return slot;
    }
}
