/*
 * Takes the clips named by asset-bundle records out of a bundle and holds them in loadedSounds
 * until Unload. Load and LoadAsync both let PrepareAudioAssetsToLoad choose the records and
 * Register store the clips, so a load adds all its keys or none. Asynchronous loads wait for one
 * another through lastLoad.
 */
using Keystane.Audio.Config;
using Quiverhall.Engine.Audio;

namespace Keystane.Audio;

/// <summary>Keeps, by sound key, the clips that have been taken out of bundles.</summary>
public class AssetBundleSoundLoader
{
    /// <summary>
    /// A null value is an asset that yielded no SoundClip; its key still counts as loaded.
    /// </summary>
    public readonly Dictionary<string, SoundClip?> loadedSounds = [];

    Routine? lastLoad;

    public static string GetPathInAssetBundle(AudioData record) => $"assets/{record.pathToAudioFile}";

    /// <summary>Gives the new keys, or null when any of them is loaded already.</summary>
    public List<string>? Load(List<AudioData> audioData, Bundle bundle) =>
        PrepareAudioAssetsToLoad(audioData, bundle) is { } records
            ? Register(
                records.ToDictionary(
                    record => record.key,
                    record => bundle.Find<SoundClip>(GetPathInAssetBundle(record))
                )
            )
            : null;

    /// <summary>Loads a clip a frame, after all loads that were asked for earlier.</summary>
    public void LoadAsync(List<AudioData> audioData, Bundle bundle, Action<List<string>?>? audioAssetsLoaded)
    {
        if (Core.GetService<IEngineHostService>() is not { } host)
            return;
        var earlier = lastLoad;
        lastLoad = host.StartCoroutine(LoadInTurn(earlier, audioData, bundle, audioAssetsLoaded));
    }

    /// <summary>Sounds that are playing one of the clips play on.</summary>
    public void Unload(List<string>? audioAssetsToUnload)
    {
        if (audioAssetsToUnload is null)
            Log.Warning("Lst of audio keys to unload is empty.");
        else if (audioAssetsToUnload.Count(loadedSounds.Remove) == 0)
            Log.Warning("Nothing to unload!");
    }

    IEnumerator<Wait> LoadInTurn(
        Routine? earlier,
        List<AudioData> audioData,
        Bundle bundle,
        Action<List<string>?>? loaded
    )
    {
        // Waiting comes before the duplicate check, which must see the keys of the earlier load:
        // asking twice for the same sounds makes the second load report null.
        if (earlier is { IsDone: false })
            yield return earlier;

        var records = PrepareAudioAssetsToLoad(audioData, bundle);
        Dictionary<string, SoundClip?> clips = [];
        foreach (var record in records ?? [])
        {
            // Asked for as object so that a missing asset, which stops the load, differs from one
            // of another type, which is kept as null.
            var request = bundle.FindAsync<object>(GetPathInAssetBundle(record));
            yield return request;
            if (request.Result is null)
                break;
            clips.Add(record.key, request.Result as SoundClip);
        }

        // Clips from a load that broke off, say 2 of 3, are dropped and null is reported. No
        // matching records gives 0 of 0 and an empty list, not null.
        var keys = clips.Count == records?.Count ? Register(clips) : null;
        loaded?.Invoke(keys);
    }

    List<AudioData>? PrepareAudioAssetsToLoad(List<AudioData> audioData, Bundle bundle)
    {
        // A lookup, since several records may share one file, and an unknown name gives an empty
        // group instead of throwing. Paths are lower-cased, so they match names that the bundle
        // lists in lower case.
        var candidates = audioData
            .Where(record => record.soundSource == SoundSource.AssetBundle)
            .ToLookup(record => GetPathInAssetBundle(record).ToLowerInvariant());
        var records = bundle
            .AssetNames.Where(name => EngineAudioType.AudioExtensions.Contains(Path.GetExtension(name)))
            .SelectMany(name => candidates[name])
            .ToList();

        string[] duplicates = [.. records.Select(record => record.key).Where(loadedSounds.ContainsKey)];
        if (duplicates.Length == 0)
            return records;
        Log.Error(
            "You are trying to load sound(s) with which are already loaded. Please check your configuration. "
                + $"Duplicated keys: {string.Join(", ", duplicates)}"
        );
        return null;
    }

    List<string> Register(Dictionary<string, SoundClip?> clips)
    {
        foreach (var (key, clip) in clips)
            loadedSounds[key] = clip;
        return [.. clips.Keys];
    }
}
