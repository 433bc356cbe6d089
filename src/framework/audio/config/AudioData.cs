using Quiverhall.Engine.Audio;

namespace Keystane.Audio.Config;

/// <summary>Which of the records behind one key a play uses.</summary>
public enum SequenceOfPlay
{
    PlayOneRandomSound,
    PlayAllSoundsRandomlyOneByOne,

    /// <summary>One record each time, taken in turn.</summary>
    PlayOneSound,
    PlayAllSoundsOneByOne,
}

/// <summary>How a record is played. The mixer has no effects, reverb or Doppler shift, so their settings go unheard.</summary>
public class AudioAdditionalData
{
    public bool loop;
    public bool bypassEffects;
    public bool bypassListenerEffects;
    public bool bypassReverbZones;
    public float defaultVolume = 1;

    /// <summary>Every record must give it: at the default of 0 a sound stands still.</summary>
    public float defaultPitch;
    public float stereoPan;
    public float spatialBlend;
    public float reverbZoneMix = 1;
    public float dopplerLevel = 1;
    public int priority = 128;
    public int spread;
    public int minDistance;
    public int maxDistance = 500;
    public Rolloff roloffMode;
}

/// <summary>A record that carries playback settings.</summary>
public class AudioDataHelper
{
    public AudioAdditionalData additionalData = new();
}

/// <summary>One sound. Several records may share a key, and then play as a group does.</summary>
public class AudioData : AudioDataHelper
{
    public string key = "";
    public string pathToAudioFile = "";

    /// <summary>Sounds with one tag can be muted and levelled together.</summary>
    public string tag = "";
    public AudioType type;
    public SequenceOfPlay sequenceOfPlay = SequenceOfPlay.PlayOneSound;
    public string soundSource = SoundSource.Resources;
}

/// <summary>Several sounds played by one key.</summary>
public class AudioGroupKeysData : AudioDataHelper
{
    public string groupKey = "";
    public SequenceOfPlay sequenceOfPlay;
    public bool overrideAudioSettings;
    public AudioGroupKeys audioGroupKeys = new();
}

/// <summary>The members of a group, in the order of play.</summary>
public class AudioGroupKeys
{
    public List<string> audioKeys = [];
}

/// <summary>The places that a clip can come from.</summary>
public static class SoundSource
{
    public const string Resources = "Resources";
    public const string StreamingAssets = "StreamingAssets";
    public const string AssetBundle = "AssetBundle";

    public static List<string> GetAllSources() => [Resources, StreamingAssets, AssetBundle];
}
