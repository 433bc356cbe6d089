using Quiverhall.Engine.Audio;

namespace Keystane.Audio;

/// <summary>One sound. Once a played sound has ended it is spent: it reads as silent and ignores what is set.</summary>
public interface ICoreAudioSource
{
    /// <summary>The last clip of the sound has ended or was stopped.</summary>
    event Action? SoundPlaybackStopped;

    string Key { get; }
    bool IsPlaying { get; }
    bool IsPaused { get; }

    /// <summary>The sound's own volume, before the player's settings.</summary>
    float Volume { get; set; }
    float Time { get; set; }
    float SpatialBlend { get; set; }
    bool Spatialize { get; set; }
    float Pitch { get; set; }
    bool Loop { get; set; }
    bool Mute { get; set; }
    bool IgnoreListenerPause { get; set; }

    /// <summary>The object that carries the sound; none for one from the shared 2D pool.</summary>
    SceneObject? Carrier { get; }
    SoundClip? Clip { get; }

    void Play(float time = 0);
    void Play(Action? callback, float time = 0);
    void FadeIn(float fadeTime, Action? playbackEnded = null);

    /// <summary>Stops the sound at the end of the fade, and keeps its volume for a later play.</summary>
    void FadeOut(float fadeTime);
    void Pause();
    void Resume();

    /// <summary>Ends the current clip; a sequence goes on with its next one.</summary>
    void Stop();
}
