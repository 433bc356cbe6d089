namespace Keystane.Audio.Config;

/// <summary>Every sound that can be played by key, and the defaults of the player's volume settings.</summary>
public class AudioConfig : ConfigNode
{
    public const string ConfigKey = "AudioNode";
    public const string DefaultNodeFileName = "Audio Config";

    public string masterVolumeConfigKeyName = "masterVolume";
    public string sfxVolumeConfigKey = "sfxVolume";
    public string musicVolumeConfigKey = "musicVolume";
    public string voiceVolumeConfigKey = "voiceVolume";
    public float defaultMasterVolume = 1;
    public int audioSourcePoolSize = 5;
    public int audio3DPoolSize = 5;
    public PredefinedSounds predefinedSounds = new();
    public List<AudioData> audioData = [];
    public List<AudioGroupKeysData> audioGroupKeysData = [];
    public List<AudioTypesVolume> defaultAudioTypesVolumes =
    [
        .. Enum.GetValues<AudioType>().Select(type => new AudioTypesVolume { type = type, volume = 1 }),
    ];

    public override string Key => ConfigKey;
    public override bool SupportsCache => false;

    /// <summary>The members of the group with this key, or else all records with it. A group writes its settings into its members.</summary>
    public List<AudioData> Resolve(string key)
    {
        List<AudioData> records = [];
        Resolve(key, records);
        return records;
    }

    /// <summary>Empties the list and puts in it what <see cref="Resolve(string)"/> gives, so that a caller may keep one list.</summary>
    public void Resolve(string key, List<AudioData> into)
    {
        into.Clear();
        if (GroupOf(key) is not { } group)
        {
            foreach (var record in audioData)
                if (record.key == key)
                    into.Add(record);
            return;
        }

        foreach (string memberKey in group.audioGroupKeys.audioKeys)
        {
            var member =
                FirstWith(memberKey)
                ?? throw new InvalidOperationException($"The audio group {key} names the unknown sound {memberKey}.");
            if (group.overrideAudioSettings)
                member.additionalData = group.additionalData;
            member.sequenceOfPlay = group.sequenceOfPlay;
            into.Add(member);
        }
    }

    AudioGroupKeysData? GroupOf(string key)
    {
        foreach (var group in audioGroupKeysData)
            if (group.groupKey == key)
                return group;
        return null;
    }

    AudioData? FirstWith(string key)
    {
        foreach (var record in audioData)
            if (record.key == key)
                return record;
        return null;
    }
}

/// <summary>The volume of one type of sound before the player sets it.</summary>
public class AudioTypesVolume
{
    public AudioType type;
    public float volume;
}

/// <summary>Sounds and groups that a game module adds after the node's own.</summary>
public class AudioConfigExtension : ConfigNodeExtension
{
    public List<AudioData> audioData = [];
    public List<AudioGroupKeysData> audioGroupKeysData = [];

    public override Type ExtendedType => typeof(AudioConfig);

    public override void MergeTo(ConfigNode node)
    {
        var config = (AudioConfig)node;
        config.audioData.AddRange(audioData);
        config.audioGroupKeysData.AddRange(audioGroupKeysData);
    }
}
