/*
 * Passes cloud save requests to the current platform object and republishes its answers as static
 * events. The request methods return nothing; checking, loading, saving and selecting each have a
 * success and a failure event instead. While Platform is null a request is dropped and neither
 * event follows, so a caller must not wait for one without a limit.
 */
namespace FWSDK;

public sealed partial class PluginManager
{
    public static event Action<int>? CheckCloudSuccessEvent;
    public static event Action? CheckCloudFailEvent;
    /// <summary>
    /// Carries the bytes but not the file name, so two loads under way at once cannot be told apart
    /// by their answers.
    /// </summary>
    public static event Action<byte[]>? LoadCloudSuccessEvent;
    public static event Action? LoadCloudFailEvent;
    public static event Action? SaveCloudSuccessEvent;
    public static event Action? SaveCloudFailEvent;
    public static event Action<string>? SelectCloudSuccessEvent;
    public static event Action? SelectCloudFailEvent;

    public static void CheckCloudSaves() => Platform?.CheckCloudSaves();

    public static void ShowSelectUI() => Platform?.ShowSelectUI();

    /// <summary>Writes a saved game, with a PNG picture as its cover when one is given.</summary>
    public static void SaveGame(string fileName, byte[] data, byte[]? texture = null) =>
        Platform?.SaveGame(fileName, data, texture);

    public static void LoadGameData(string fileName) => Platform?.LoadGameData(fileName);

    /// <summary>Only the platform manager's own events tell how this ends.</summary>
    public static void DeleteGame(string fileName) => Platform?.DeleteGame(fileName);

    /// <summary>
    /// Call this once for each platform object: the lambdas are never removed, and a second call
    /// would run every game listener twice per answer. Each lambda reads the static event when it
    /// fires, so games may subscribe after this call.
    /// </summary>
    static void RelayCloudSaves(IPlatformCloudSaves platform)
    {
        platform.CheckCloudSuccessEvent += listCount => CheckCloudSuccessEvent?.Invoke(listCount);
        platform.CheckCloudFailEvent += () => CheckCloudFailEvent?.Invoke();
        platform.LoadCloudSuccessEvent += data => LoadCloudSuccessEvent?.Invoke(data);
        platform.LoadCloudFailEvent += () => LoadCloudFailEvent?.Invoke();
        platform.SaveCloudSuccessEvent += () => SaveCloudSuccessEvent?.Invoke();
        platform.SaveCloudFailEvent += () => SaveCloudFailEvent?.Invoke();
        platform.SelectCloudSuccessEvent += fileName => SelectCloudSuccessEvent?.Invoke(fileName);
        platform.SelectCloudFailEvent += () => SelectCloudFailEvent?.Invoke();
    }
}
