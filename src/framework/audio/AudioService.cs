/*
 * Turns an audio key into a sound and passes volume and mute calls on to the volume model.
 * Initialize reads the configuration and builds that model; until then Levels throws. Play,
 * PlayOnce, FadeIn and GetAudioSource all come down to Make, which finds the records of the key,
 * reduces or orders them by their sequence of play, and gives them to a CoreAudioSource with an
 * action to run once loaded. The two emitter pools are created at first use. Deinitialize disposes
 * of the model and clears the pools.
 */
using Keystane.Audio.Config;
using Keystane.Data;

namespace Keystane.Audio;

/// <summary>Makes sounds from the configured records, lends them pooled emitters and levels them.</summary>
[RequiredServices(typeof(IDataService))]
[InitializeAfterServices(typeof(ILoggerConfiguratorService))]
[FormerlyKnownAs("Keystane.Audio.CoreAudio")]
#pragma warning disable CS0618 // Old requirement lists still ask for the service by its former name.
public class AudioService : AsyncCoreService, CoreAudio
#pragma warning restore CS0618
{
    public const string NullGameObjectException =
        "Referenced GameObject is null. Pass not null argument or use member with different signature.";

    /// <summary>
    /// Static because GetAudioData is, so instances share it. Deinitialize puts a default one back,
    /// which lets go of the configured records.
    /// </summary>
    static AudioConfig audioConfig = new();

    AudioComponentObjectPool? componentObjectPool;
    AudioGameobjectObjectPool? audioGameobjectObjectPool;
    VolumeModel? levels;

    public event Action<string, bool>? MutedAudioWithTag;
    public event Action<AudioType, bool>? MutedAudioType;
    public event Action<bool>? MutedAllAudio;

    public string DataContainerKey { get; private set; } = "";
    public IPredefinedSounds PredefinedSounds => audioConfig.predefinedSounds;

    public float MasterVolume
    {
        get => GetVolume();
        set => SetVolume(value);
    }

    public float SfxVolume
    {
        get => GetVolume(AudioType.Sfx);
        set => SetVolume(value, AudioType.Sfx);
    }

    public float MusicVolume
    {
        get => GetVolume(AudioType.Music);
        set => SetVolume(value, AudioType.Music);
    }

    public float VoiceVolume
    {
        get => GetVolume(AudioType.Voice);
        set => SetVolume(value, AudioType.Voice);
    }

    public float MuteFadeVolume
    {
        get => Levels.Master.FadeVolume;
        set => Levels.Master.FadeVolume = value;
    }

    internal VolumeModel Levels =>
        levels ?? throw new InvalidOperationException("The audio service has not been initialised.");
    internal AssetBundleSoundLoader BundleSounds { get; } = new();
    /// <summary>
    /// The configured size is read at first use, so a pool asked for before Initialize would be
    /// made with the default configuration's size.
    /// </summary>
    internal AudioComponentObjectPool FlatPool => componentObjectPool ??= new(audioConfig.audioSourcePoolSize);
    internal AudioGameobjectObjectPool SpatialPool => audioGameobjectObjectPool ??= new(audioConfig.audio3DPoolSize);

    /// <summary>The records behind a key, or null with an error.</summary>
    public static List<AudioData>? GetAudioData(string key)
    {
        // A list of its own, which the caller may keep; Make uses a shared one that it empties
        // again.
        List<AudioData> records = [];
        return Found(key, records) ? records : null;
    }

    /// <summary>Fills the list with the records behind a key; false, with an error, when there are none.</summary>
    static bool Found(string key, List<AudioData> records)
    {
        audioConfig.Resolve(key, records);
        if (records.Count > 0)
            return true;
        Log.Error($"There is no audio key with name: {key} in audio config");
        return false;
    }

    public ICoreAudioSource? Play(string key, float time = 0) => Start(key, null, null, time);

    public ICoreAudioSource? Play(string key, Action? playbackEndedCallback) =>
        Start(key, null, playbackEndedCallback, 0);

    /// <summary>
    /// Tells whether a sound was made but does not hand it out: the object may go to spareSounds
    /// after its end and be begun again for another key.
    /// </summary>
    public bool PlayOnce(string key) => Make(key, isManaged: true, null, PlayFromStart, isForgotten: true) is not null;

    public ICoreAudioSource? Play(string key, SceneObject? gameObject, Action? playbackEndedCallback = null)
    {
        if (gameObject.IsAlive())
            return Start(key, gameObject, playbackEndedCallback, 0);
        // Calls without an object have their own overload, so a missing or destroyed one here is
        // an error and not a request for a sound without an object.
        Exceptions.Throw(new ArgumentException(NullGameObjectException));
        return null;
    }

    public ICoreAudioSource? FadeIn(string key, float fadeTime, Action? playbackEndedCallback = null) =>
        FadeIn(key, fadeTime, null, playbackEndedCallback);

    public ICoreAudioSource? FadeIn(
        string key,
        float fadeTime,
        SceneObject? gameObject,
        Action? playbackEndedCallback = null
    ) => Make(key, isManaged: true, gameObject, sound => sound.FadeIn(fadeTime, playbackEndedCallback));

    /// <summary>
    /// No action is passed, so the sound is made but not started; the caller starts it and gives it
    /// up through DeleteCoreAudioSource.
    /// </summary>
    public ICoreAudioSource? GetAudioSource(string key, SceneObject? gameObject = null) =>
        Make(key, isManaged: false, gameObject, whenLoaded: null);

    public void DeleteCoreAudioSource(ref ICoreAudioSource? coreAudioSource)
    {
        (coreAudioSource as CoreAudioSource)?.Destroy();
        coreAudioSource = null;
    }

    public void SetMute(bool isMuted, float fadeTime = 0)
    {
        if (isMuted != IsMuted())
            Levels.Master.SetMute(isMuted, fadeTime);
    }

    public void SetMute(bool isMuted, AudioType audioType, float fadeTime = 0) =>
        Levels.Of(audioType).SetMute(isMuted, fadeTime);

    public void SetMute(bool isMuted, string tag, float fadeTime = 0)
    {
        Levels.OfTag(tag).SetMute(isMuted, fadeTime);
        // Master and type events come from the model, as wired in Initialize; the tag event is
        // raised here, for changes without a fade. The limit is the one AudioLevel uses to tell an
        // immediate change from a fade.
        if (fadeTime <= float.Epsilon)
            MutedAudioWithTag?.Invoke(tag, isMuted);
    }

    public void SetTemporaryMute(bool mute, float fadeTime = 0) => Levels.SetTemporaryMute(mute, fadeTime);

    /// <summary>
    /// Reads the saved flag, which a fade-out sets at its end: during a two-second fade this still
    /// gives false.
    /// </summary>
    public bool IsMuted() => Levels.Master.Mute.Value;

    public bool IsMuted(AudioType audioType) => Levels.Of(audioType).Mute.Value;

    public bool IsMuted(string tag) => Levels.OfTag(tag).Mute.Value;

    /// <summary>
    /// The level clamps to the range 0 to 1, so 1.5 is stored as 1.
    /// </summary>
    public void SetVolume(float volume) => Levels.Master.Volume = volume;

    public void SetVolume(float volume, AudioType audioType) => Levels.Of(audioType).Volume = volume;

    public void SetVolume(float volume, string tag) => Levels.OfTag(tag).Volume = volume;

    public float GetVolume() => Levels.Master.Volume;

    public float GetVolume(AudioType audioType) => Levels.Of(audioType).Volume;

    public float GetVolume(string tag) => Levels.OfTag(tag).Volume;

    public void UpdateVolume(AudioType audioType) => Levels.Update(audioType);

    public void UpdateMasterVolume() => Levels.UpdateAll();

    public void AddAudioSource(CoreAudioSource sound) => Levels.Add(sound);

    public void RemoveAudioSource(CoreAudioSource sound) => Levels.Remove(sound);

    /// <summary>
    /// Null stands for a missing bundle as well as for a key that is loaded already; the log tells
    /// which.
    /// </summary>
    public List<string>? LoadAssetBundleSounds(Bundle? bundle) =>
        Given(bundle) is { } given ? BundleSounds.Load(audioConfig.audioData, given) : null;

    public void LoadAssetBundleSoundsAsync(Bundle? bundle, Action<List<string>?>? audioAssetsLoaded)
    {
        if (Given(bundle) is { } given)
            BundleSounds.LoadAsync(audioConfig.audioData, given, audioAssetsLoaded);
    }

    public void UnloadAssetBundleSounds(List<string>? loadedSoundsKeys) => BundleSounds.Unload(loadedSoundsKeys);

    protected override void Initialize(Action<bool> callback)
    {
        audioConfig = Core.Config.GetDeserializedPropertyTree<AudioConfig>(AudioConfig.ConfigKey);
        DataContainerKey = Core.Data.DefaultLocalContainerKey;
        // An empty key is logged but does not stop the start: the callback still reports success.
        if (string.IsNullOrEmpty(DataContainerKey))
            Log.Error("Audio service requires you to set 'Core.Data.DefaultLocaleContainerKey'. Check DataConfig.");

        levels = new(Core.Data, audioConfig);
        // The lambdas look up the event when the model raises it, so subscribers that come later
        // are reached too.
        levels.MasterMuteChanged += muted => MutedAllAudio?.Invoke(muted);
        levels.TypeMuteChanged += (type, muted) => MutedAudioType?.Invoke(type, muted);
        Log.Info("Core Audio Initialized");
        callback(true);
    }

    protected override void Deinitialize(Action callback)
    {
        Levels.Dispose();
        componentObjectPool?.Clear();
        audioGameobjectObjectPool?.Clear();
        Supervisor.Deinitialize();
        (MutedAudioWithTag, MutedAudioType, MutedAllAudio) = (null, null, null);
        audioConfig = new();
        callback();
    }

    static Bundle? Given(Bundle? bundle)
    {
        if (bundle is null)
            Log.Error("Unable to load audio assets from given AssetBundle.");
        return bundle;
    }

    /// <summary>Most sounds start from their beginning with nobody waiting for their end, and share this.</summary>
    static readonly Action<CoreAudioSource> PlayFromStart = sound => sound.Play();

    CoreAudioSource? Start(string key, SceneObject? gameObject, Action? ended, float time) =>
        Make(key, isManaged: true, gameObject, ended is null && time == 0 ? PlayFromStart : PlayOnLoad(ended, time));

    // Apart, so that a sound played from its start builds no closure: one over parameters is made on entry.
    static Action<CoreAudioSource> PlayOnLoad(Action? ended, float time) => sound => sound.Play(ended, time);

    /// <summary>
    /// The records of the sound being made. A sound copies the records that it is to play, so one list serves every
    /// play of a thread, and a play leaves no list behind.
    /// </summary>
    [ThreadStatic]
    static List<AudioData>? candidates;

    /// <summary>Sounds played once that have ended, for the next such sound: a handle for each left garbage behind.</summary>
    readonly Stack<CoreAudioSource> spareSounds = new(MostSpareSounds);

    /// <summary>
    /// TakeBack stops at this count, so the stack, made with the same capacity, does not grow; a
    /// further sound is left to the garbage collector.
    /// </summary>
    const int MostSpareSounds = 16;

    CoreAudioSource? Make(
        string key,
        bool isManaged,
        SceneObject? gameObject,
        Action<CoreAudioSource>? whenLoaded,
        bool isForgotten = false
    )
    {
        var records = candidates ??= [];
        if (!Found(key, records))
            return null;
        GetAudioDataBasedOfSequenceOfPlay(records, key);
        CoreAudioSource sound;
        // A sound handed to a caller is a new object, since a reused one could still be controlled
        // through an old handle. Sounds played once qualify for reuse because PlayOnce gives out
        // no handle.
        if (isForgotten && spareSounds.TryPop(out var spare))
            (sound = spare).Begin(records, isManaged, gameObject, whenLoaded, isForgotten);
        else
            sound = new CoreAudioSource(this, records, isManaged, gameObject, whenLoaded, isForgotten);
        // The sound has its copy by now; emptying the list readies it for the next Make on this
        // thread and holds on to no records.
        records.Clear();
        return sound;
    }

    /// <summary>Keeps a sound played once, which nothing else holds, for another.</summary>
    internal void TakeBack(CoreAudioSource sound)
    {
        if (spareSounds.Count < MostSpareSounds)
            spareSounds.Push(sound);
    }

    /// <summary>Leaves in the list the records to be played, in their order.</summary>
    void GetAudioDataBasedOfSequenceOfPlay(List<AudioData> records, string key)
    {
        // The first record decides for the whole key; a different setting on a later record is
        // ignored.
        switch (records[0].sequenceOfPlay)
        {
            case SequenceOfPlay.PlayOneRandomSound:
                KeepOnly(records, Chance.Range(0, records.Count));
                break;
            case SequenceOfPlay.PlayAllSoundsRandomlyOneByOne:
                records.Shuffle();
                break;
            // A single sound needs no count of which one is next: counting it would save a property on each play.
            case SequenceOfPlay.PlayOneSound when records.Count == 1:
                break;
            case SequenceOfPlay.PlayOneSound:
                // The turn is kept per key, as "step_PlayOneSound" for the key "step", in the
                // service's data container.
                var next = Core.Data.GetProperty($"{key}_PlayOneSound", 0, DataContainerKey);
                // The cast turns a negative number into a huge one, so one comparison catches both
                // ends. With 3 records, a stored 2 plays the last one and stores 3; the next play
                // finds 3 out of range, starts over at 0 and stores 1.
                int position = (uint)next.Value < records.Count ? next.Value : 0;
                next.Value = position + 1;
                KeepOnly(records, position);
                break;
            case SequenceOfPlay.PlayAllSoundsOneByOne:
                break;
            default:
                throw new InvalidOperationException($"The sound {key} has an unknown sequence of play.");
        }
    }

    /// <summary>
    /// Works in place because Make passes this same list to the sound; the record is read before
    /// Clear would lose it.
    /// </summary>
    static void KeepOnly(List<AudioData> records, int index)
    {
        var chosen = records[index];
        records.Clear();
        records.Add(chosen);
    }
}
