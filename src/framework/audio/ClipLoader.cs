using Keystane.Audio.Config;
using Keystane.Utility;
using Quiverhall.Engine.Audio;

namespace Keystane.Audio;

/// <summary>Fetches the clip of a record from its source, and reports why when there is none.</summary>
static class ClipLoader
{
    /// <summary>
    /// Calls back at once, except for a streamed clip. The state is handed to the callback, so that a caller can pass
    /// a static one and a sound's every play does not make a closure.
    /// </summary>
    public static void Load<TState>(
        AudioData record,
        AssetBundleSoundLoader bundles,
        TState state,
        Action<SoundClip?, TState> loaded
    )
    {
        switch (record.soundSource)
        {
            case SoundSource.Resources:
                loaded(Checked(record, Catalog.Find<SoundClip>(record.pathToAudioFile)), state);
                break;
            case SoundSource.AssetBundle:
                loaded(FromBundle(record, bundles), state);
                break;
            case SoundSource.StreamingAssets when Core.GetService<IEngineHostService>() is { } host:
                host.StartCoroutine(LoadFromStreamingAssets(record, state, loaded));
                break;
            default:
                loaded(Checked(record, null), state);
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

    static IEnumerator<Wait> LoadFromStreamingAssets<TState>(
        AudioData record,
        TState state,
        Action<SoundClip?, TState> loaded
    )
    {
        yield return Wait.NextFrame;
        if (FileUtility.Packaged(record.pathToAudioFile) is { } file)
        {
            loaded(Checked(record, WaveFile.Decode(record.key, file.Bytes)), state);
            yield break;
        }
        Log.Error(
            $"Cannot read {FileUtility.GetGlobalPathToFile(record.pathToAudioFile, TargetDirectory.StreamingAssets)}"
        );
        loaded(null, state);
    }

    static SoundClip? Checked(AudioData record, SoundClip? clip)
    {
        if (clip is null)
            Log.Warning($"There is no audio with key: {record.key} at {record.soundSource}/{record.pathToAudioFile}");
        return clip;
    }
}
