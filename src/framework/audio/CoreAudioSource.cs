using Keystane.Audio.Config;
using Quiverhall.Engine.Audio;

namespace Keystane.Audio;

/// <summary>
/// Plays a list of records one after another. A managed sound borrows its emitter and gives it back at the end; an
/// unmanaged one keeps its own until it is destroyed.
/// </summary>
public class CoreAudioSource : ICoreAudioSource, IObservationRequest
{
    readonly AudioService audioService;

    /// <summary>The records after the first; most sounds have none, and make no queue.</summary>
    Queue<AudioData>? clipsToPlay;
    SceneObject? referenceGameObject;
    bool isManagedByCore;
    SoundEmitter? audioSource;
    IEnumerator<Wait>? fade;
    Action? playCallback;
    float volume;
    bool isObserved;

    /// <summary>Whether no one was given the sound, which goes back to the service for another once it ends.</summary>
    bool isForgotten;

    /// <summary>Whether the sound waits with the service, so that it is never handed back twice.</summary>
    bool isSpare;

    internal CoreAudioSource(
        AudioService service,
        List<AudioData> records,
        bool isManaged,
        SceneObject? gameObject,
        Action<CoreAudioSource>? whenLoaded,
        bool isForgotten = false
    )
    {
        audioService = service;
        Begin(records, isManaged, gameObject, whenLoaded, isForgotten);
    }

    /// <summary>Sets the sound up for its records: as it is made, or when a sound played once is used again.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Record))]
    internal void Begin(
        List<AudioData> records,
        bool isManaged,
        SceneObject? gameObject,
        Action<CoreAudioSource>? whenLoaded,
        bool forgotten
    )
    {
        (isForgotten, isSpare) = (forgotten, false);
        Record = records[0];
        clipsToPlay?.Clear();
        for (int i = 1; i < records.Count; i++)
            (clipsToPlay ??= new()).Enqueue(records[i]);
        isManagedByCore = isManaged;
        referenceGameObject = gameObject.IsAlive() ? gameObject : null;
        audioSource = isManaged ? BorrowEmitter() : OwnEmitter();
        audioService.AddAudioSource(this);
        Prepare(audioSource, whenLoaded);
    }

    public event Action? SoundPlaybackStopped;

    public string Key => Record.key;
    public bool IsPlaying => Emitter is { IsPlaying: true };
    public bool IsPaused { get; private set; }
    public bool Is2DSound => SpatialBlend < float.Epsilon;
    public SceneObject? Carrier { get; private set; }
    public SoundClip? Clip => Emitter?.Clip;

    public float Volume
    {
        get => Emitter is null ? 0 : volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            UpdateVolume();
        }
    }

    public float Time
    {
        get => Emitter?.Time ?? 0;
        set
        {
            if (value < Clip?.Length)
                Emitter?.Time = value;
            else if (Clip is not null)
                Log.Warning(
                    $"Playback position you are trying to set ({value}) is greater than audio clip's length {Clip.Length}"
                );
        }
    }

    public float SpatialBlend
    {
        get => Emitter?.SpatialBlend ?? 0;
        set => Emitter?.SpatialBlend = Math.Clamp(value, 0, 1);
    }

    public bool Spatialize
    {
        get => Emitter is { Spatialize: true };
        set => Emitter?.Spatialize = value;
    }

    public float Pitch
    {
        get => Emitter?.Pitch ?? 0;
        set => Emitter?.Pitch = value;
    }

    public bool Loop
    {
        get => Emitter is { Loop: true };
        set => Emitter?.Loop = value;
    }

    public bool Mute
    {
        get => Emitter is { Mute: true };
        set => Emitter?.Mute = value;
    }

    public bool IgnoreListenerPause
    {
        get => Emitter is { IgnoreListenerPause: true };
        set => Emitter?.IgnoreListenerPause = value;
    }

    internal AudioData Record { get; private set; }

    SoundEmitter? Emitter => audioSource.IsAlive() ? audioSource : null;

    /// <summary>Music and speech run on silently under a mute, so that unmuting finds them where they should be.</summary>
    bool IsSkippedByMute =>
        Record.type == AudioType.Sfx && (audioService.IsMuted() || audioService.IsMuted(AudioType.Sfx));

    public void Play(float time = 0) => Play(null, time);

    public void Play(Action? callback, float time = 0)
    {
        if (Emitter is not { Clip: not null } emitter)
            Log.Error($"Error while trying to start playing of audio with key: {Key}.");
        else if (IsPaused)
            Resume();
        else if (!emitter.IsPlaying)
            Start(emitter, callback, time);
    }

    public void FadeIn(float fadeTime, Action? playbackEnded = null)
    {
        float target = volume;
        Volume = 0;
        Play(playbackEnded);
        fade = Fades.Replace(null, Fades.Up(0, target, fadeTime, level => Volume = level));
    }

    public void FadeOut(float fadeTime)
    {
        float start = volume;
        fade = Fades.Replace(fade, null);
        Fades.Replace(null, Fades.Down(start, fadeTime, level => Volume = level, StopAtFormerVolume));

        void StopAtFormerVolume()
        {
            Stop();
            Volume = start;
        }
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        IsPaused = true;
        Emitter?.Pause();
    }

    public void Resume()
    {
        IsPaused = false;
        Emitter?.Resume();
    }

    public void Stop()
    {
        IsPaused = false;
        Emitter?.Stop();
    }

    public void UpdateVolume() => Emitter?.Volume = volume * audioService.Levels.GainOf(Record);

    /// <summary>Takes an unmanaged sound's emitter away; a managed sound is left alone.</summary>
    public void Destroy()
    {
        if (isManagedByCore)
            return;
        audioService.RemoveAudioSource(this);
        if (Carrier != referenceGameObject)
            Carrier?.Destroy();
        else
            Emitter?.Destroy();
    }

    SoundEmitter BorrowEmitter()
    {
        if (referenceGameObject is null)
            return audioService.FlatPool.Get();

        Carrier = audioService.SpatialPool.Get();
        Carrier.SetParent(referenceGameObject, keepWorldPose: false);
        Carrier.LocalPosition = Vector3.Zero;
        return Carrier.Require<SoundEmitter>();
    }

    SoundEmitter OwnEmitter()
    {
        Carrier = referenceGameObject ?? SceneObject.Spawn(Key);
        return Carrier.GetOrAdd<SoundEmitter>();
    }

    /// <summary>Sets the emitter up for the current record and loads its clip, which the continuation then plays.</summary>
    void Prepare(SoundEmitter emitter, Action<CoreAudioSource>? whenLoaded)
    {
        SetDefaultValuesForSound(emitter, Record);
        ClipLoader.Load(
            Record,
            audioService.BundleSounds,
            (sound: this, whenLoaded),
            static (clip, state) => state.sound.OnAudioClipLoaded(clip, state.whenLoaded)
        );
    }

    void SetDefaultValuesForSound(SoundEmitter emitter, AudioData record)
    {
        var settings = record.additionalData;
        emitter.Clip = null;
        emitter.Loop = settings.loop;
        emitter.Pitch = settings.defaultPitch;
        emitter.Pan = settings.stereoPan;
        emitter.Priority = settings.priority;
        emitter.SpatialBlend = settings.spatialBlend;
        emitter.PlayOnEnable = emitter.IgnoreListenerPause = false;
        if (!Is2DSound)
            emitter.Space = new(settings.roloffMode, settings.minDistance, settings.maxDistance, settings.spread);
        Volume = settings.defaultVolume;
    }

    /// <summary>A sound whose clip cannot be had gives its emitter back at once.</summary>
    void OnAudioClipLoaded(SoundClip? clip, Action<CoreAudioSource>? clipLoaded)
    {
        Emitter?.Clip = clip;
        if (clip is not null)
            clipLoaded?.Invoke(this);
        else
            Retire();
    }

    void Start(SoundEmitter emitter, Action? callback, float time)
    {
        playCallback = IsSkippedByMute ? null : callback;
        if (IsSkippedByMute)
        {
            SoundStoppedPlaying();
            return;
        }

        if (time > 0)
            emitter.Time = time;
        emitter.Enabled = true;
        emitter.Play();
        if (!isObserved)
            Supervisor.Observe(this);
        isObserved = true;
    }

    bool IObservationRequest.IsCompleted => Emitter is null || !(IsPlaying || IsPaused || Lifecycle.IsPaused);

    void IObservationRequest.ValidateConditionFulfilled() => SoundStoppedPlaying();

    void SoundStoppedPlaying()
    {
        isObserved = false;
        var callback = playCallback;
        playCallback = null;
        if (Emitter is { } emitter && clipsToPlay?.TryDequeue(out var next) == true)
        {
            Record = next;
            Prepare(emitter, PlayOnLoad(callback));
            return;
        }

        SoundPlaybackStopped?.Invoke();
        callback?.Invoke();
        // A handler may have played the sound again.
        if (!isObserved)
            Retire();
    }

    // Apart, so that the end of a sound of one record builds no closure: one over a local is made on entry.
    static Action<CoreAudioSource> PlayOnLoad(Action? callback) => sound => sound.Play(callback);

    /// <summary>Gives a managed sound's emitter back as the pool lent it.</summary>
    void Retire()
    {
        if (!isManagedByCore)
            return;
        audioService.RemoveAudioSource(this);
        if (Emitter is { } emitter)
        {
            (emitter.Clip, emitter.Mute, emitter.Spatialize) = (null, false, false);
            if (Carrier is null)
                audioService.FlatPool.Release(emitter);
            else
                audioService.SpatialPool.Release(Carrier);
        }
        (audioSource, Carrier) = (null, null);
        if (!isForgotten || isSpare)
            return;
        // Nothing of the sound it played may stay with it while it waits.
        (referenceGameObject, playCallback, fade, SoundPlaybackStopped, IsPaused) = (null, null, null, null, false);
        isSpare = true;
        audioService.TakeBack(this);
    }
}
