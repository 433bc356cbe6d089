using Keystane.Audio.Config;
using Keystane.Utility;
using Quiverhall.Engine.Audio;

namespace Keystane.Audio;

/// <summary>Fetches the clip of a record from its source, and reports why when there is none.</summary>
static class ClipLoader
{
    /// <summary>Calls back at once, except for a streamed clip.</summary>
    public static void Load(AudioData record, AssetBundleSoundLoader bundles, Action<SoundClip?> loaded)
    {
        switch (record.soundSource)
        {
            case SoundSource.Resources:
                loaded(Checked(record, Catalog.Find<SoundClip>(record.pathToAudioFile)));
                break;
            case SoundSource.AssetBundle:
                loaded(FromBundle(record, bundles));
                break;
            case SoundSource.StreamingAssets when Core.GetService<IEngineHostService>() is { } host:
                host.StartCoroutine(LoadFromStreamingAssets(record, loaded));
                break;
            default:
                loaded(Checked(record, null));
                break;
        }
    }

    static SoundClip? FromBundle(AudioData record, AssetBundleSoundLoader bundles)
    {
        if (bundles.loadedSounds.Count == 0)
        {
            Log.Error(
                "You try to load Audio from AssetBundle, but it appears that you forgot to load it first. "
                    + $"Requested asset: {record.pathToAudioFile}"
            );
            return null;
        }

        if (!bundles.loadedSounds.TryGetValue(record.key, out var clip))
            Log.Warning(
                $"You try to load Audio with the key {record.key} from AssetBundle, "
                    + "but it appears that there is no audio with the given key"
            );
        return Checked(record, clip);
    }

    static IEnumerator<Wait> LoadFromStreamingAssets(AudioData record, Action<SoundClip?> loaded)
    {
        yield return Wait.NextFrame;
        if (FileUtility.Packaged(record.pathToAudioFile) is { } file)
        {
            loaded(Checked(record, WaveFile.Decode(record.key, file.Bytes)));
            yield break;
        }
        Log.Error(
            $"Cannot read {FileUtility.GetGlobalPathToFile(record.pathToAudioFile, TargetDirectory.StreamingAssets)}"
        );
        loaded(null);
    }

    static SoundClip? Checked(AudioData record, SoundClip? clip)
    {
        if (clip is null)
            Log.Warning($"There is no audio with key: {record.key} at {record.soundSource}/{record.pathToAudioFile}");
        return clip;
    }
}
