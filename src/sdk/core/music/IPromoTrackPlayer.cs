using Quiverhall.Engine.Ui;

namespace PM;

/// <summary>Plays the SDK's own promotional tracks between the radio's songs.</summary>
public interface IPromoTrackPlayer
{
    event Action<string, string>? CpPlaybackStartedEvent;
    event Action? CpPlaybackStoppedEvent;
    event Action? CpPlaybackResumedEvent;
    event Action? CpPlaybackEndedEvent;
    event Action<string>? CpErrorEvent;
    event Action<Dictionary<string, string>, Texture?>? CpAdditionalSongInfoEvent;

    bool Playing { get; }
    bool Paused { get; }

    /// <summary>Whether a track is due after this many songs.</summary>
    bool CheckCrosspromo(int songCounter);

    void PlayCrosspromo();
    void StopCrosspromo();

    /// <summary>Pauses the track, or resumes it when it is paused.</summary>
    void PauseCrosspromo();
}
