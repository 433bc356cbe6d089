/*
 * Checks the built-in radio: the player's alternation between songs and promotion tracks, the
 * conditions under which its provider starts, and the playback of promotion tracks with links and
 * banners. Sound and images come from Downloads through the test server or are generated here.
 * Since loading takes time, tests attach their handlers first and then run frames until a state is
 * reached. EveryThirdSong replaces the real promotion player where only the alternation matters.
 */
using PM;
using Quiverhall.Engine.Ui;
using Quiverhall.Phone;
using Quiverhall.Testing;

namespace FWSDK.Tests;

public sealed class RadioTests : SdkCoreTest
{
    [IsolatedFact]
    public void EveryThirdSongOfAPromotingStationIsFollowedByATrackAndThenTheRadioGoesOn()
    {
        var promo = new EveryThirdSong();
        var player = VPlayer.Instance;
        var songs = new List<string>();
        player.PlaybackStartedEvent += (song, _) => songs.Add(song);
        StartSdk();
        Radio.Initialize();
        // The playlists arrive some time after the call, and the title of the first is needed to
        // mark it as a promoting station.
        RunUntil(() => Radio.Playlists.Count > 0);
        Remote["VEZEDUD_CP_RADIOS"] = Radio.Playlists[0].Title;
        PluginManager.RefreshConfig(Remote);
        player.Initialize(promo);

        player.ChangePlaylist(Radio.Playlists[0]);
        // Waits for each song to start before skipping it, so three songs are counted. The third
        // skip leads to the promotion track, which becomes the fourth entry.
        for (int started = 1; started <= 3; started++)
        {
            RunUntil(() => songs.Count == started);
            player.Next();
        }
        promo.End();
        RunUntil(() => songs.Count == 5);

        Assert.Equal([false, false, false, true, false], songs.Select(song => song == "promo"));
    }

    [IsolatedFact]
    public void TheRadioStartsOnceAndOnlyWithConsentWhereTheConfigurationListsTheCountry()
    {
        StartSdk();
        Remote["Vezedud_AvailableLocalizations"] = "PL;" + PluginManager.GetDeviceLocalization();
        PluginManager.RefreshConfig(Remote);
        // Never given consent, so it must stay off although the country is listed. The third
        // provider has consent but comes after one that already runs.
        var refused = SceneObject.Spawn("Refused").Add(new VPlayerProvider());
        refused.Initialize(null, ["radio-app"]);
        var radio = SceneObject.Spawn("Radio").Add(new VPlayerProvider());
        radio.SetConsent(true);
        radio.Initialize(null, ["radio-app"]);
        var again = SceneObject.Spawn("Again").Add(new VPlayerProvider());
        again.SetConsent(true);
        again.Initialize(null, ["radio-app"]);

        Assert.Equal(
            [false, true, false],
            new[] { refused, radio, again }.Select(provider => provider.IsProviderEnable)
        );
        Assert.NotNull(radio.Owner.Get<VPlayerCrosspromo>());
        Assert.Contains(radio.Owner.Children, child => child.Name == "VPlayer");
        Assert.False(VPlayerProvider.AvailableLocalization(""));
        // A list isn't a country, so text holding several codes is refused, as is an empty one.
        Assert.False(VPlayerProvider.AvailableLocalization("DE;PL"));
    }

    [IsolatedFact]
    public void PromotionSongsPlayInTurnWithTheirBannersAndAPausedOneEndsOnlyAfterItGoesOn()
    {
        Downloads["radio/one.wav"] = Wave(seconds: 0.5f);
        Downloads["radio/two.mp3"] = MpegStream.LayerOne(frames: 60);
        Downloads["radio/one.png"] = Texture.Solid(Color.White).EncodePng();
        Local["VEZEDUD_CP_FREQUENCY"] = "3";
        StartServer();
        StartSdk();
        string Served(string path) => SdkAddresses.Host + "/static/radio/" + path;
        PMCrossPromoMusicDataCollection.musicData =
        [
            new(
                Served("one.wav"),
                "One",
                "Band",
                "",
                new() { ["site"] = "https://one.example.invalid" },
                Served("one.png")
            ),
            new(Served("two.mp3"), "Two", "Band", "", null, Served("missing.png")),
        ];
        var player = SceneObject.Spawn("Promotion").Add(new VPlayerCrosspromo());
        var heard = new List<string>();
        player.CpPlaybackStartedEvent += (song, artist) => heard.Add($"{song} by {artist}");
        player.CpAdditionalSongInfoEvent += (links, banner) =>
            heard.Add($"{links.Count} links, banner {banner is not null}");
        player.CpPlaybackResumedEvent += () => heard.Add("resumed");
        player.CpPlaybackEndedEvent += () => heard.Add("ended");
        Step(1);
        // With a frequency of 3, counters 3 and 6 call for a promotion, while 0 doesn't, although
        // it is a multiple too.
        Assert.Equal([false, false, true, false, true], new[] { 0, 1, 3, 4, 6 }.Select(player.CheckCrosspromo));

        // The call is repeated in each round because the track may still be loading; it takes
        // effect once playback is possible.
        RunUntil(() =>
        {
            player.PlayCrosspromo();
            return player.Playing;
        });
        player.PauseCrosspromo();
        // One second is longer than the half-second track, so an "ended" would appear here if the
        // pause didn't hold it back.
        Run(1);
        Assert.Equal(["One by Band", "1 links, banner True"], heard);
        // The same call lets a paused track go on, which is reported as "resumed" and only then
        // followed by "ended".
        player.PauseCrosspromo();
        RunUntil(() => !player.Playing);
        RunUntil(() =>
        {
            player.PlayCrosspromo();
            return player.Playing;
        });

        Assert.Equal(
            ["One by Band", "1 links, banner True", "resumed", "ended", "Two by Band", "0 links, banner False"],
            heard
        );
    }

    /// <summary>A mono wave file at 8 kHz, half loud.</summary>
    static byte[] Wave(float seconds)
    {
        // Every sample is the same two bytes, so half a second makes 4000 samples and 8000 bytes
        // of data.
        int samples = (int)(seconds * 8000);
        var data = Enumerable.Repeat<byte[]>([0x00, 0x40], samples).SelectMany(sample => sample).ToArray();
        return
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8,
            .. Convert.FromHexString("10000000" + "0100" + "0100" + "401F0000" + "803E0000" + "0200" + "1000"),
            .. "data"u8,
            .. BitConverter.GetBytes(data.Length),
            .. data,
        ];
    }

    /// <summary>
    /// Stands in for the promotion player: it calls for a track after each third song, announces it
    /// and leaves the end to the test. Playing and Paused stay false, and stopping or pausing does
    /// nothing.
    /// </summary>
    sealed class EveryThirdSong : IPromoTrackPlayer
    {
        public event Action<string, string>? CpPlaybackStartedEvent;
        public event Action? CpPlaybackEndedEvent;
        /// <summary>
        /// This event and the others with empty accessors are never raised here, so handlers are
        /// accepted and dropped.
        /// </summary>
        public event Action? CpPlaybackStoppedEvent
        {
            add { }
            remove { }
        }
        public event Action? CpPlaybackResumedEvent
        {
            add { }
            remove { }
        }
        public event Action<string>? CpErrorEvent
        {
            add { }
            remove { }
        }
        public event Action<Dictionary<string, string>, Texture?>? CpAdditionalSongInfoEvent
        {
            add { }
            remove { }
        }

        public bool Playing => false;
        public bool Paused => false;

        public bool CheckCrosspromo(int songCounter) => songCounter % 3 == 0;

        public void PlayCrosspromo() => CpPlaybackStartedEvent?.Invoke("promo", "us");

        public void StopCrosspromo() { }

        public void PauseCrosspromo() { }

        public void End() => CpPlaybackEndedEvent?.Invoke();
    }
}
