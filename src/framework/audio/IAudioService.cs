namespace Keystane.Audio;

/// <summary>The kinds of sound that the player levels and mutes apart.</summary>
public enum AudioType
{
    Sfx,
    Music,
    Voice,
}

/// <summary>Plays sounds by key, and keeps the player's volumes and mutes. An unknown key gives no sound.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/audioServiceType", "Keystane.Audio.AudioService")]
[ServiceInitializationConfiguration(true)]
public interface IAudioService : IAsyncCoreService
{
    event Action<string, bool>? MutedAudioWithTag;
    event Action<AudioType, bool>? MutedAudioType;
    event Action<bool>? MutedAllAudio;

    IPredefinedSounds PredefinedSounds { get; }

    ICoreAudioSource? Play(string key, float time = 0);
    ICoreAudioSource? Play(string key, Action? playbackEndedCallback);

    /// <summary>
    /// Plays a sound from its start that nobody stops or follows, so that its handle serves another sound once it ends;
    /// false when the key has no sound.
    /// </summary>
    bool PlayOnce(string key);

    /// <summary>The sound travels with the object.</summary>
    ICoreAudioSource? Play(string key, SceneObject? gameObject, Action? playbackEndedCallback = null);
    ICoreAudioSource? FadeIn(string key, float fadeTime, Action? playbackEndedCallback = null);
    ICoreAudioSource? FadeIn(string key, float fadeTime, SceneObject? gameObject, Action? playbackEndedCallback = null);

    /// <summary>A sound that is not started, can be played many times, and lasts until it is deleted.</summary>
    ICoreAudioSource? GetAudioSource(string key, SceneObject? gameObject = null);
    void DeleteCoreAudioSource(ref ICoreAudioSource? coreAudioSource);

    /// <summary>With a fade, a mute is stored at its end and an unmute at its start.</summary>
    void SetMute(bool isMuted, float fadeTime = 0);
    void SetMute(bool isMuted, AudioType audioType, float fadeTime = 0);
    void SetMute(bool isMuted, string tag, float fadeTime = 0);

    /// <summary>Takes or gives back one hold of a mute that is not saved.</summary>
    void SetTemporaryMute(bool mute, float fadeTime = 0);
    bool IsMuted();
    bool IsMuted(AudioType audioType);
    bool IsMuted(string tag);

    void SetVolume(float volume);
    void SetVolume(float volume, AudioType audioType);
    void SetVolume(float volume, string tag);
    float GetVolume();
    float GetVolume(AudioType audioType);
    float GetVolume(string tag);

    /// <summary>Makes the bundle's configured sounds playable and gives their keys.</summary>
    List<string>? LoadAssetBundleSounds(Bundle? bundle);
    void LoadAssetBundleSoundsAsync(Bundle? bundle, Action<List<string>?>? audioAssetsLoaded);
    void UnloadAssetBundleSounds(List<string>? loadedSoundsKeys);
}

/// <summary>A former name of <see cref="IAudioService"/>.</summary>
[Obsolete("IAudioModule is obsolete. Use IAudioService instead.")]
public interface IAudioModule : IAudioService;

/// <summary>The former name of <see cref="AudioService"/>.</summary>
[Obsolete("CoreAudio is obsolete. Use AudioService instead.")]
public interface CoreAudio : IAudioService;
