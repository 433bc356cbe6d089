/*
 * Feeds promotion songs to the radio from a list built once in OnStart. A caller asks
 * CheckCrosspromo whether the song count calls for a promotion; PlayCrosspromo then plays the clip
 * already held in audioClip, announces it and starts fetching the next entry. Audio and banner are
 * fetched by separate routines, which hand their results over through audioClip, nextSongReady and
 * banner. OnUpdate notices when the emitter has run out and raises the end event, while
 * StopCrosspromo ends a song without that event.
 */
using System.Globalization;
using PM;
using Quiverhall.Engine.Audio;
using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>
/// Plays the cross-promotion's songs in the radio, one every so many songs, in the configuration's order, each loaded
/// with its banner while the one before plays.
/// </summary>
public sealed class VPlayerCrosspromo : Behaviour, IPromoTrackPlayer
{
    int crosspromoFrequency;
    CrosspromoPlaylist crosspromoPlaylist = new([]);
    SoundEmitter? audioSource;
    SoundClip? audioClip;
    /// <summary>
    /// Index of the song that is loaded or loading, not of the one being heard, because
    /// PlayCrosspromo moves it on as soon as playback starts.
    /// </summary>
    int currentCrosspromoId;
    bool nextSongReady;
    Texture? banner;

    public event Action<string, string>? CpPlaybackStartedEvent;
    public event Action? CpPlaybackResumedEvent;
    public event Action<Dictionary<string, string>, Texture?>? CpAdditionalSongInfoEvent;
#pragma warning disable CS0067 // Offered to the radio; a promotion song is never stopped by itself nor reports an error.
    public event Action? CpPlaybackStoppedEvent;
    public event Action<string>? CpErrorEvent;
#pragma warning restore CS0067
    public event Action? CpPlaybackEndedEvent;

    public bool Playing { get; private set; }
    public bool Paused { get; private set; }

    public IReadOnlyList<CrosspromoSongInfo> Songs => crosspromoPlaylist.songs;

    protected override void OnStart()
    {
        // Text that is not a whole number gives 0, which CheckCrosspromo takes as "no promotion
        // songs".
        crosspromoFrequency = int.TryParse(
            PluginManager.GetParameter("VEZEDUD_CP_FREQUENCY"),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out int frequency
        )
            ? frequency
            : 0;
        audioSource = Owner.Add(new SoundEmitter());
        var songs = new List<CrosspromoSongInfo>();
        crosspromoPlaylist = new CrosspromoPlaylist(songs);
        foreach (var music in PMCrossPromoMusicDataCollection.musicData)
            songs.Add(
                new(songs.Count, music.songUrl, music.title, music.artist, music.additionalLinks, music.bannerUrl)
            );
        if (songs.Count > 0)
        {
            LoadNextAudio(songs[0].songUrl ?? "");
            LoadNextBanner(songs[0].bannerUrl ?? "");
        }
    }

    /// <summary>
    /// With a frequency of 3, the counts 3, 6 and 9 pass. The zero tests keep a promotion from
    /// coming before the first song and avoid a division by zero.
    /// </summary>
    public bool CheckCrosspromo(int songCounter) =>
        songCounter != 0 && crosspromoFrequency != 0 && songCounter % crosspromoFrequency == 0;

    public void PlayCrosspromo()
    {
        // Until a clip has loaded, the call returns without an event and leaves Playing as it was.
        if (!nextSongReady || audioSource is null)
            return;
        var song = crosspromoPlaylist.songs[currentCrosspromoId];
        audioSource.Clip = audioClip;
        audioSource.Play();
        Playing = true;
        CpPlaybackStartedEvent?.Invoke(song.title ?? "", song.artist ?? "");
        CpAdditionalSongInfoEvent?.Invoke(song.additionalLinks ?? [], banner);
        // Both are cleared before the next fetch begins, so the song now playing cannot pass for
        // the next one, and a banner that fails to load leaves no picture rather than the previous
        // song's.
        nextSongReady = false;
        banner = null;
        // Wraps round at the end of the list: three songs go 0, 1, 2, 0, and a single song is
        // loaded again.
        currentCrosspromoId = (currentCrosspromoId + 1) % crosspromoPlaylist.songs.Count;
        var next = crosspromoPlaylist.songs[currentCrosspromoId];
        LoadNextAudio(next.songUrl ?? "");
        LoadNextBanner(next.bannerUrl ?? "");
    }

    public void StopCrosspromo()
    {
        // Playing is cleared so that OnUpdate does not take the silent emitter for a song that ran
        // to its end.
        Playing = false;
        audioSource?.Stop();
    }

    /// <summary>A paused song still counts as playing, so its end is not announced while it waits.</summary>
    public void PauseCrosspromo()
    {
        // The call is a toggle: the first pauses, the next resumes. Only resuming raises an event.
        if (Paused)
        {
            CpPlaybackResumedEvent?.Invoke();
            audioSource?.Resume();
            Paused = false;
        }
        else
        {
            audioSource?.Pause();
            Paused = true;
        }
    }

    public void CrosspromoEnd()
    {
        // Clearing Playing makes OnUpdate announce the end once per song instead of on every
        // update.
        Playing = false;
        CpPlaybackEndedEvent?.Invoke();
    }

    public void LoadNextAudio(string url) => StartRoutine(LoadAudio(url));

    public void LoadNextBanner(string url) => StartRoutine(LoadBanner(url));

    protected override void OnUpdate()
    {
        if (Playing && !Paused && audioSource is { IsPlaying: false })
            CrosspromoEnd();
    }

    /// <summary>The song arrives as MPEG audio or a wave file; one that does not load leaves the next song not ready.</summary>
    IEnumerator<Wait> LoadAudio(string url)
    {
        var request = Http.Get(url);
        yield return request;
        // The wave decoder is tried first and the MPEG one only when it returns null. Clip and
        // flag are set together, so the flag is not raised by a failed load.
        if (
            request.Succeeded
            && (WaveFile.Decode(url, request.Bytes) ?? MpegFile.Decode(url, request.Bytes)) is { } clip
        )
            (audioClip, nextSongReady) = (clip, true);
    }

    IEnumerator<Wait> LoadBanner(string url)
    {
        var request = Http.Get(url);
        yield return request;
        if (request.Succeeded && Texture.Decode(request.Bytes) is { } picture)
            banner = picture;
    }
}
