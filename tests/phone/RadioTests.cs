/*
 * Plays, pauses, resumes and skips a song, and compares the reported events with the first
 * playlist's order.
 */
namespace Quiverhall.Phone.Tests;

public class RadioTests : EngineTest
{
    [IsolatedFact]
    public void APausedSongWaitsAndThenGoesOn()
    {
        var heard = new List<string>();
        Radio.PlaybackStarted += (song, _) => heard.Add(song);
        Radio.PlaybackStopped += () => heard.Add("stopped");
        Radio.PlaybackResumed += () => heard.Add("resumed");
        Radio.CatalogueReady += Radio.Play;
        Radio.Initialize();
        Run(1f);

        Radio.Pause();
        // Nothing may be heard in this time: a song running on while paused could end and start
        // the next.
        Run(200f);
        Radio.Play();
        Step();
        Radio.Skip();
        Run(1f);

        var songs = Radio.Playlists[0].Songs;
        Assert.Equal([songs[0], "stopped", "resumed", songs[1]], heard);
    }
}
