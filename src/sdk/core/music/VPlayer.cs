/*
 * Runs the in-game radio and mixes promotional tracks into it, while the game sees one player.
 * Initialize must come first: it reads the promoted stations and ties the events of both Radio and
 * the promo player to the same handlers. Each start raises the song count and each resume lowers
 * it, and CountSongs then decides whether a track is due. Next acts on that decision, while Play,
 * Stop and Pause turn to whichever of the two sources is in use.
 */
using FWSDK;
using Quiverhall.Engine.Audio;
using Quiverhall.Engine.Ui;
using Quiverhall.Phone;

namespace PM;

public delegate void PlaybackDelegate(string songName, string artistName);

public delegate void VPlayerErrorDelegate(string error);

public delegate void AdditionalSongInfoDelegate(Dictionary<string, string> additionalLinks, Texture? bannerTex);

/// <summary>Hands over the sound emitter that a player has made for its music.</summary>
public delegate void NewAudioSourceDelegate(SoundEmitter source);

/// <summary>The in-game radio. On the stations chosen for promotion, every so many songs a skip plays one of our own tracks.</summary>
public sealed class VPlayer
{
    string[] promotionPlaylists = [];
    IPromoTrackPlayer? crosspromo;
    (string Song, string Artist) current = ("", "");
    (Dictionary<string, string> Links, Texture Banner)? currentInfo;
    int songCounter;
    /// <summary>
    /// Worked out by CountSongs when playback starts or resumes, and read only when the player
    /// skips. A song that ends by itself does not bring in a track through this flag.
    /// </summary>
    bool crosspromoNext;

    public event Action? LoadingStartEvent;
    public event Action? LoadingEndEvent;
    public event Action? AdStartedEvent;
    public event Action? AdFinishedEvent;

    /// <summary>Carries the song's name and its artist, as does <see cref="PlaybackResumedEvent"/>.</summary>
    public event PlaybackDelegate? PlaybackStartedEvent;
    public event PlaybackDelegate? PlaybackResumedEvent;
    public event Action? PlaybackStoppedEvent;
    public event VPlayerErrorDelegate? ErrorEvent;
    public event AdditionalSongInfoDelegate? AdditionalInfoEvent;
    public event Action? PlaylistReadyEvent;

    public static VPlayer Instance { get; } = new();

    public IReadOnlyList<RadioPlaylist> Playlists { get; private set; } = [];
    public RadioPlaylist? CurrentPlaylist { get; private set; }

    /// <summary>The catalogue of stations has arrived.</summary>
    public bool Available { get; private set; }

    public void Initialize(IPromoTrackPlayer promoPlayer)
    {
        // The titles are split at semicolons without trimming and compared exactly: "Rock;Jazz"
        // matches the station "Jazz", but "Rock; Jazz" does not, because of the space.
        promotionPlaylists = PluginManager.GetParameter("VEZEDUD_CP_RADIOS").Split(';');
        crosspromo = promoPlayer;
        // Call Initialize once only. A second call would subscribe the handlers to Radio again, so
        // each song would be announced and counted twice.
        SetEvents(promoPlayer);
    }

    public void Play()
    {
        // A paused track goes first, and PauseCrosspromo resumes it because it works as a toggle;
        // calling Radio.Play here would start the radio over it.
        if (crosspromo is { Paused: true })
            crosspromo.PauseCrosspromo();
        else
            Radio.Play();
    }

    public void ChangePlaylist(RadioPlaylist playlist)
    {
        // Set before the radio starts, so that a start event raised by Radio.Play is counted
        // against the new station and not the old one.
        CurrentPlaylist = playlist;
        Radio.Play(playlist);
    }

    public void Stop()
    {
        if (crosspromo is { Playing: true })
            crosspromo.StopCrosspromo();
        else
            Radio.Stop();
    }

    public void Pause()
    {
        if (crosspromo is { Playing: true })
            crosspromo.PauseCrosspromo();
        else
            Radio.Pause();
    }

    public void Next()
    {
        if (crosspromoNext)
        {
            // The radio stops first so that the two do not sound together. The flag is not cleared
            // here: the track's own start event leads to CountSongs, which works it out again.
            Radio.Stop();
            crosspromo?.PlayCrosspromo();
        }
        else if (crosspromo is { Playing: true })
        {
            // Skipping a track brings back the radio with Play and not Skip, so no song is passed
            // over as well.
            crosspromo.StopCrosspromo();
            Radio.Play();
        }
        else
        {
            Radio.Skip();
        }
    }

    void SetEvents(IPromoTrackPlayer promoPlayer)
    {
        Radio.LoadingStarted += () => LoadingStartEvent?.Invoke();
        Radio.LoadingEnded += () => LoadingEndEvent?.Invoke();
        Radio.AdStarted += () => AdStartedEvent?.Invoke();
        Radio.AdFinished += () => AdFinishedEvent?.Invoke();
        Radio.PlaybackStarted += PlaybackStarted;
        Radio.PlaybackStopped += PlaybackStopped;
        Radio.PlaybackResumed += PlaybackResumed;
        Radio.SongInfoReceived += AdditionalInfo;
        Radio.Failed += ReportError;
        Radio.CatalogueReady += CatalogueReady;

        promoPlayer.CpPlaybackStartedEvent += PlaybackStarted;
        promoPlayer.CpPlaybackStoppedEvent += PlaybackStopped;
        promoPlayer.CpPlaybackResumedEvent += PlaybackResumed;
        promoPlayer.CpAdditionalSongInfoEvent += AdditionalInfo;
        promoPlayer.CpErrorEvent += ReportError;
        // When a track has run to its end, the radio takes over again without any action by the
        // player.
        promoPlayer.CpPlaybackEndedEvent += Play;
    }

    void PlaybackStarted(string songName, string artistName)
    {
        PlaybackStartedEvent?.Invoke(songName, artistName);
        current = (songName, artistName);
        // Forgets the banner of the previous song, which would otherwise be shown again when this
        // one resumes.
        currentInfo = null;
        CountSongs(+1);
    }

    void PlaybackResumed()
    {
        CountSongs(-1);
        PlaybackResumedEvent?.Invoke(current.Song, current.Artist);
        // The pattern fails on null, so the links and banner are repeated only if the current song
        // had a banner.
        if (currentInfo is var (links, banner))
            AdditionalInfoEvent?.Invoke(links, banner);
    }

    void PlaybackStopped() => PlaybackStoppedEvent?.Invoke();

    void ReportError(string error) => ErrorEvent?.Invoke(error);

    void AdditionalInfo(Dictionary<string, string> additionalLinks, Texture? bannerTex)
    {
        AdditionalInfoEvent?.Invoke(additionalLinks, bannerTex);
        // Information without a banner is still passed on, but not remembered for a resume.
        currentInfo = bannerTex is null ? null : (additionalLinks, bannerTex);
    }

    void CatalogueReady()
    {
        Playlists = Radio.Playlists;
        PlaylistReadyEvent?.Invoke();
        CurrentPlaylist = Radio.CurrentPlaylist;
        Available = true;
    }

    void CountSongs(int change)
    {
        // Null until a station is chosen or the catalogue arrives, and then nothing is counted.
        // Songs on other stations leave the count alone: two on a promoted station, five elsewhere
        // and one more on the first make 3. While on such a station no track is due.
        bool isPromoting = CurrentPlaylist is not null && promotionPlaylists.Contains(CurrentPlaylist.Title);
        if (isPromoting)
            songCounter += change;
        crosspromoNext = isPromoting && crosspromo?.CheckCrosspromo(songCounter) == true;
    }
}
