/*
 * Works out the factor by which the player's settings scale a sound, and tells the registered
 * sounds when it changes. A sound pulls its factor from GainOf inside UpdateVolume. Changes run
 * the other way: a mute property, a level's callback or the temporary mute's fade leads to Update,
 * which makes the sounds concerned pull again. Dispose ends the subscriptions to the mutes.
 */
using Keystane.Audio.Config;
using Keystane.Data;

namespace Keystane.Audio;

/// <summary>The four stages that every sound passes: master, its type, its tag and the temporary mute.</summary>
sealed class VolumeModel : IDisposable
{
    const float GroupFadeFloor = 0.1f;

    readonly IDataService data;
    readonly string containerKey;
    readonly List<CoreAudioSource> sounds = [];
    readonly Dictionary<AudioType, AudioLevel> types = [];
    readonly Dictionary<string, AudioLevel> tags = [];
    readonly Semaphore temporaryMuteSemaphore = new();
    Action? unsubscribe;
    IEnumerator<Wait>? temporaryMuteIEnumerator;
    /// <summary>
    /// Stays at 1 with no hold, reaches 0 once a hold has faded out, and lies between during a
    /// fade.
    /// </summary>
    float temporaryMuteVolume = 1;

    public VolumeModel(IDataService data, AudioConfig config)
    {
        this.data = data;
        // Mutes, type volumes and tag volumes are kept under this key; only the master volume goes
        // under DefaultContainerKey.
        containerKey = data.DefaultLocalContainerKey;

        var masterFade = new SmartProperty<float>(1);
        Master = new(
            data.GetProperty(config.masterVolumeConfigKeyName, config.defaultMasterVolume, data.DefaultContainerKey),
            data.GetProperty("AudioCoreMute", false, containerKey),
            _ => masterFade,
            float.Epsilon,
            UpdateAll
        );
        Watch(Master, UpdateAll, muted => MasterMuteChanged?.Invoke(muted));
        AddType(AudioType.Sfx, config.sfxVolumeConfigKey, config);
        AddType(AudioType.Music, config.musicVolumeConfigKey, config);
        AddType(AudioType.Voice, config.voiceVolumeConfigKey, config);
    }

    public event Action<bool>? MasterMuteChanged;
    public event Action<AudioType, bool>? TypeMuteChanged;

    public AudioLevel Master { get; }

    /// <summary>Any value that is no type counts as a sound effect.</summary>
    public AudioLevel Of(AudioType type) => types.GetValueOrDefault(type) ?? types[AudioType.Sfx];

    /// <summary>
    /// A tag's level is made on first request and kept, so that later calls share it.
    /// </summary>
    public AudioLevel OfTag(string tag) =>
        tags.GetValueOrDefault(tag)
        ?? (
            tags[tag] = new(
                data.GetProperty($"AudioTagProperty_{tag}_Volume", 1f, containerKey),
                data.GetProperty($"AudioTagProperty_{tag}_Mute", false, containerKey),
                FadeFactor($"AudioMutedFadeTagProperty_{tag}_Volume"),
                GroupFadeFloor,
                () => Update(record => record.tag == tag)
            )
        );

    /// <summary>
    /// With master 0.5, type 0.8 and no hold, an untagged sound gets 0.4. An empty tag counts as 1
    /// and makes no level.
    /// </summary>
    public float GainOf(AudioData record) =>
        Master.Gain * Of(record.type).Gain * (record.tag.Length > 0 ? OfTag(record.tag).Gain : 1) * temporaryMuteVolume;

    public void Add(CoreAudioSource sound) => sounds.Add(sound);

    public void Remove(CoreAudioSource sound) => sounds.Remove(sound);

    public void UpdateAll() => Update(_ => true);

    public void Update(AudioType type) => Update(record => record.type == type);

    /// <summary>Only the first hold fades out, and only the release of the last one fades in.</summary>
    public void SetTemporaryMute(bool mute, float fadeTime)
    {
        bool wasHeld = temporaryMuteSemaphore.IsLocked;
        if (mute)
            temporaryMuteSemaphore.Raise();
        else
            temporaryMuteSemaphore.Release();
        if (temporaryMuteSemaphore.IsLocked == wasHeld)
            return;

        // Both start from the present level, so reversing a fade midway makes no jump. Rising from
        // 0.4 with a fade time of 2 seconds takes 1.2, since the pace is that of a full rise.
        var fade = mute
            ? Fades.Down(temporaryMuteVolume, fadeTime, Set)
            : Fades.Up(temporaryMuteVolume, 1, fadeTime, Set);
        // The running fade must stop first, or two would write the same level every frame.
        temporaryMuteIEnumerator = Fades.Replace(temporaryMuteIEnumerator, fade);

        void Set(float level)
        {
            temporaryMuteVolume = level;
            UpdateAll();
        }
    }

    public void Dispose()
    {
        // Stop only halts the emitter and leaves retiring to the Supervisor's update, so this walk
        // does not change the list.
        sounds.ForEach(sound => sound.Stop());
        sounds.Clear();
        unsubscribe?.Invoke();
    }

    void AddType(AudioType type, string volumeKey, AudioConfig config)
    {
        var preset =
            config.defaultAudioTypesVolumes.Find(entry => entry.type == type)
            ?? throw new InvalidOperationException($"The audio config has no default volume for {type}.");
        types[type] = new(
            data.GetProperty(volumeKey, preset.volume, containerKey),
            data.GetProperty($"AudioCore{type}Mute", false, containerKey),
            FadeFactor($"AudioMutedFadeTypeProperty_{type}_Volume"),
            GroupFadeFloor,
            () => Update(type)
        );
        Watch(types[type], () => Update(type), muted => TypeMuteChanged?.Invoke(type, muted));
    }

    Func<float, SmartProperty<float>> FadeFactor(string key) => initial => data.GetTemporaryProperty(key, initial);

    // Loading another save changes a mute too, so the property is watched rather than the setter.
    void Watch(AudioLevel level, Action updateSounds, Action<bool> announce)
    {
        level.Mute.ValueChanged += OnChanged;
        // Both delegates come from the same local function and captured variables, so they compare
        // equal and the removal finds its handler.
        unsubscribe += () => level.Mute.ValueChanged -= OnChanged;

        void OnChanged(bool muted)
        {
            // Sounds are updated first, so that listeners hear of the mute after the new gains are
            // applied.
            updateSounds();
            announce(muted);
        }
    }

    void Update(Predicate<AudioData> concerns)
    {
        // Nothing called in this loop may add or remove sounds, as a changed list makes the
        // enumeration throw.
        foreach (var sound in sounds)
        {
            if (concerns(sound.Record))
                sound.UpdateVolume();
        }
    }
}
