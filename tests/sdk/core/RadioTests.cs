using PM;
using Quiverhall.Engine.Ui;
using Quiverhall.Phone;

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
        RunUntil(() => Radio.Playlists.Count > 0);
        Remote["VEZEDUD_CP_RADIOS"] = Radio.Playlists[0].Title;
        PluginManager.RefreshConfig(Remote);
        player.Initialize(promo);

        player.ChangePlaylist(Radio.Playlists[0]);
        for (int started = 1; started <= 3; started++)
        {
            RunUntil(() => songs.Count == started);
            player.Next();
        }
        promo.End();
        RunUntil(() => songs.Count == 5);

        Assert.Equal([false, false, false, true, false], songs.Select(song => song == "promo"));
    }

    sealed class EveryThirdSong : IPromoTrackPlayer
    {
        public event Action<string, string>? CpPlaybackStartedEvent;
        public event Action? CpPlaybackEndedEvent;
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
