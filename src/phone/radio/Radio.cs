/*
 * Plays a simulated radio as a routine that only waits and raises events. Play, Skip and Stop all
 * work on one shared routine, playback, and Stream runs in it as an endless loop of loading, an
 * advert when one is due, and a song. Answers to a caller go through Replies.Later, while Stream
 * raises its events from its own steps. CurrentPlaylist must be set, by Initialize or by Play with
 * a playlist, before Skip can start anything.
 */
using Quiverhall.Engine.Ui;

namespace Quiverhall.Phone;

/// <summary>A station of the radio.</summary>
public sealed record RadioPlaylist(string Title, string Artist, IReadOnlyList<string> Songs);

/// <summary>The stand-in for a streamed, advert-supported radio. It keeps time and reports, but makes no sound.</summary>
public static class Radio
{
    const float SongSeconds = 180f;
    const float AdvertSeconds = 5f;
    const int SongsBetweenAdverts = 5;

    static readonly RadioPlaylist[] Catalogue =
    [
        new("Meadow Mornings", "The Fletchers", ["Dew on the String", "Long Shadows", "Fair Wind"]),
        new("Tournament Drums", "Hall Band", ["Last Arrow", "Gold Ring", "Banners Up"]),
    ];

    /// <summary>
    /// Null means that nothing is playing. isPaused is true only while this is set, since Pause
    /// tests it and Silence clears both.
    /// </summary>
    static Routine? playback;
    static bool isPaused;
    /// <summary>
    /// Counts on across skips, stops and changes of playlist, so it sets both the next song and the
    /// next advert.
    /// </summary>
    static int songsStarted;

    public static event Action? LoadingStarted;
    public static event Action? LoadingEnded;
    public static event Action? AdStarted;
    public static event Action? AdFinished;

    /// <summary>Carries the song's name and its artist.</summary>
    public static event Action<string, string>? PlaybackStarted;

    /// <summary>Carries the song's links by their labels, and its banner if it has one.</summary>
    public static event Action<Dictionary<string, string>, Texture?>? SongInfoReceived;
    public static event Action? PlaybackStopped;
    public static event Action? PlaybackResumed;
    public static event Action<string>? Failed;
    public static event Action? CatalogueReady;

    /// <summary>Empty until the catalogue is ready.</summary>
    public static IReadOnlyList<RadioPlaylist> Playlists { get; private set; } = [];

    public static RadioPlaylist? CurrentPlaylist { get; private set; }

    public static void Initialize()
    {
        // The outcome is settled at the call, and only the report of it waits.
        bool succeeds = Journal.Attempt("radio.initialize");
        Replies.Later(() =>
        {
            if (!succeeds)
            {
                Failed?.Invoke("The catalogue could not be loaded.");
                return;
            }
            Playlists = Catalogue;
            // A playlist already chosen through Play is kept. Both properties are set before
            // CatalogueReady, so its handlers can read them.
            CurrentPlaylist ??= Catalogue[0];
            CatalogueReady?.Invoke();
        });
    }

    /// <summary>Goes on with a paused song, or starts the current playlist.</summary>
    public static void Play()
    {
        if (playback is null)
            Skip();
        else if (isPaused)
        {
            Journal.Record("radio.resume");
            isPaused = false;
            Replies.Later(() => PlaybackResumed?.Invoke());
        }
    }

    public static void Play(RadioPlaylist playlist)
    {
        CurrentPlaylist = playlist;
        Skip();
    }

    public static void Skip()
    {
        Silence();
        // The attempt is the left operand, so it is made even with no playlist, under a null
        // title. On failure playback stays null after Silence, and the next Play tries again.
        if (Journal.Attempt("radio.play", CurrentPlaylist?.Title) && CurrentPlaylist is { } playlist)
            playback = Routine.Start(Stream(playlist));
        else
            Replies.Later(() => Failed?.Invoke("Nothing could be played."));
    }

    public static void Pause()
    {
        Journal.Record("radio.pause");
        // Reports before isPaused changes, because ReportStop stays quiet once paused; a second
        // Pause therefore raises no second event.
        ReportStop();
        isPaused = playback is not null;
    }

    public static void Stop()
    {
        Journal.Record("radio.stop");
        // Has to come before Silence, which clears the playback that ReportStop tests.
        ReportStop();
        Silence();
    }

    static void ReportStop()
    {
        if (playback is not null && !isPaused)
            Replies.Later(() => PlaybackStopped?.Invoke());
    }

    static void Silence()
    {
        playback?.Stop();
        playback = null;
        isPaused = false;
    }

    static IEnumerator<Wait> Stream(RadioPlaylist playlist)
    {
        while (true)
        {
            // Waiting before the first event keeps handlers from running inside Skip, before
            // playback holds the new routine.
            yield return Wait.NextFrame;
            LoadingStarted?.Invoke();
            yield return Wait.NextFrame;
            LoadingEnded?.Invoke();

            // Due before the 6th, 11th and 16th song, when 5, 10 and 15 have started. The count
            // rises only after the advert, so one that is cut short is due again.
            if (songsStarted > 0 && songsStarted % SongsBetweenAdverts == 0)
            {
                AdStarted?.Invoke();
                yield return Wait.For(Listen(AdvertSeconds));
                AdFinished?.Invoke();
            }

            // With 4 songs started and 3 in the list, 4 % 3 picks index 1 and the count becomes 5.
            // Songs must not be empty, as its count is the divisor.
            PlaybackStarted?.Invoke(playlist.Songs[songsStarted++ % playlist.Songs.Count], playlist.Artist);
            SongInfoReceived?.Invoke(new() { ["Station"] = Handset.Services + "/radio" }, null);
            yield return Wait.For(Listen(SongSeconds));
        }
    }

    static IEnumerator<Wait> Listen(float seconds)
    {
        // While paused the routine still wakes each frame but adds nothing, so the song goes on
        // from the same point after a resume.
        for (float heard = 0f; heard < seconds; heard += isPaused ? 0f : Clock.UnscaledDelta)
            yield return Wait.NextFrame;
    }
}
