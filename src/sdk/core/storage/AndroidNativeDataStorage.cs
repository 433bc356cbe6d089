/*
 * Keeps the game's values in two maps, one for offline play and one for the cloud, and lets the
 * storage state decide which is in use. EnsureStarted loads the device copy, then follows sign-in
 * events: a login fetches the cloud saves, while a failed login or a sign-out leads to offline
 * mode. Set, GetText and RemoveKey work on the active map in memory; Synchronize writes it out.
 * Loading and cloud writing are left to the loader and saver classes.
 */
using System.Globalization;
using Quiverhall.Phone.Games;
using static FWSDK.NativeDataStorage;

namespace FWSDK;

/// <summary>The Android side of the store: the device copy in preferences, the cloud copy in a saved game.</summary>
public static class AndroidNativeDataStorage
{
    public const string LastTimeSaveKey = "lastSave";
    public const string accunntNameKey = "accName";
    const string EnabledKey = "GPGS_ENABLED";

    static bool started;

    /// <summary>
    /// The minimum value stands for no known stamp.
    /// </summary>
    public static DateTime LastTimeSave { get; internal set; } = DateTime.MinValue;
    public static string accountName { get; internal set; } = "";
    public static string SaveNameKey { get; set; } = "cloudsave";
    public static SavedGame? Metadata { get; internal set; }

    /// <summary>
    /// Null in any other state, such as while initializing: reads then give null, and writes and
    /// removals are dropped without a sign.
    /// </summary>
    static Dictionary<string, object?>? ActiveMap =>
        NativeDataStorage.State switch
        {
            SystemState.OfflineMode => AndroidNativeDataStorageData.offlineDictionary,
            SystemState.Ready => AndroidNativeDataStorageData.onlineDictionary,
            _ => null,
        };

    public static void EnsureStarted()
    {
        if (started)
            return;
        // Set before Init runs, so that a call made from within it, say by a listener to the state
        // change, returns instead of subscribing a second time.
        started = true;
        Init();
    }

    /// <summary>
    /// Undoes EnsureStarted so that it can run again. The handlers must be detached here, or the
    /// next start would attach them twice and each login would fetch the saves twice.
    /// </summary>
    internal static void Forget()
    {
        started = false;
        (LastTimeSave, accountName, Metadata) = (DateTime.MinValue, "", null);
        AndroidNativeDataStorageData.OverrideOnlineDictionary();
        AndroidNativeDataStorageData.OverrideOfflineDictionary();
        AndroidNativeDataStorageSaver.Forget();
        PluginManager.LoggedOutGC -= TurnOfflineMode;
        PluginManager.LoginInGCSuccessfullEvent -= GetCloudSaves;
        PluginManager.LoginInGCFailEvent -= HandleLoginFailToGC;
    }

    public static void Set(string key, object value)
    {
        if (ActiveMap is { } map)
            map[key] = value;
    }

    /// <summary>The value's text form; numbers that came through JSON read back through it.</summary>
    public static string? GetText(string key) =>
        ActiveMap?.GetValueOrDefault(key) switch
        {
            null => null,
            string text => text,
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            var other => other.ToString(),
        };

    public static void RemoveKey(string key) => ActiveMap?.Remove(key);

    /// <summary>
    /// Does nothing unless the state is offline or ready.
    /// </summary>
    public static void Synchronize()
    {
        switch (NativeDataStorage.State)
        {
            case SystemState.OfflineMode:
                PrefsSave();
                break;
            case SystemState.Ready:
                AndroidNativeDataStorageSaver.CloudSave();
                // The device copy takes over the online values before it is written, so a later
                // start without the cloud begins from them.
                AndroidNativeDataStorageData.OverrideOfflineDictionary(AndroidNativeDataStorageData.onlineDictionary);
                PrefsSave();
                break;
        }
    }

    /// <summary>
    /// Empties both maps and asks for the saved game to be deleted. The text in the preferences
    /// changes only with the next PrefsSave.
    /// </summary>
    public static void ResetAllValues()
    {
        AndroidNativeDataStorageData.onlineDictionary.Clear();
        AndroidNativeDataStorageData.offlineDictionary.Clear();
        PluginManager.DeleteGame(SaveNameKey);
    }

    public static void TryReinit() => AndroidNativeDataStorageLoader.OpenSaveData(SaveNameKey);

    /// <summary>
    /// Writes the offline map only, so online values must first be brought over as Synchronize
    /// does.
    /// </summary>
    public static void PrefsSave() =>
        Preferences.SetString(SaveNameKey, PlainJson.Write(AndroidNativeDataStorageData.offlineDictionary));

    /// <summary>
    /// Signing out, with cloud saving on, leaves an empty device copy that belongs to nobody. Its stamp goes with it:
    /// kept, the next sign-in would find the cloud copy as this device last wrote it and take the empty copy for the
    /// newer one, and the next write would empty the cloud's.
    /// </summary>
    public static void TurnOfflineMode()
    {
        if (!AndroidGameCenterProvider.IsCloudSaveEnabled)
            return;
        accountName = "";
        LastTimeSave = DateTime.MinValue;
        Preferences.SetString(accunntNameKey, "");
        AndroidNativeDataStorageData.offlineDictionary.Clear();
        // The map is already empty and the state offline before the save, so Synchronize takes its
        // preferences branch and leaves the cloud copy alone.
        NativeDataStorage.SetState(SystemState.OfflineMode);
        NativeDataStorage.Synchronize();
    }

    public static void HandleLoginFailToGC()
    {
        FWLogger.Info("CloudSavesError: HandleLoginFailToGC");
        GoOffline(ErrorType.AuthenticationError);
    }

    public static void GetCloudSaves() => AndroidNativeDataStorageLoader.GetCloudSaves();

    /// <summary>
    /// Meant for failures only: success throws, as does a status not listed here.
    /// </summary>
    public static ErrorType GetErrorType(SavedGameStatus status) =>
        status switch
        {
            SavedGameStatus.TimeoutError => ErrorType.TimeoutError,
            SavedGameStatus.InternalError => ErrorType.InternalError,
            SavedGameStatus.AuthenticationError => ErrorType.AuthenticationError,
            SavedGameStatus.BadInputError => ErrorType.BadInputError,
            SavedGameStatus.Success => throw new ArgumentException("No error for success", nameof(status)),
            _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
        };

    /// <summary>
    /// The state changes before the error is reported, so a listener that reads or writes values in
    /// response already works on the offline map.
    /// </summary>
    internal static void GoOffline(ErrorType error)
    {
        NativeDataStorage.SetState(SystemState.OfflineMode);
        NativeDataStorage.ReportError(error);
    }

    static void Init()
    {
        // The device copy is loaded before any state is set, so the offline map is filled by the
        // time offline mode can begin.
        PrefsLoad();
        accountName = Preferences.GetString(accunntNameKey, "");
        NativeDataStorage.SetUserType(UserType.Unknown);
        NativeDataStorage.SetState(SystemState.Initializing);
        // A missing setting counts as 1, that is, enabled. With 0 the storage goes offline at
        // once, yet the handlers below are still attached, so a later login can fetch the saves.
        if (Preferences.GetInt(EnabledKey, 1) == 0)
            GoOffline(ErrorType.AuthenticationError);
        PluginManager.LoggedOutGC += TurnOfflineMode;
        PluginManager.LoginInGCSuccessfullEvent += GetCloudSaves;
        PluginManager.LoginInGCFailEvent += HandleLoginFailToGC;
        // A player signed in before the handlers were attached raises no new login event for them,
        // so the saves are fetched directly.
        if (PluginManager.GameCenterIsSignedIn())
            GetCloudSaves();
    }

    static void PrefsLoad()
    {
        // The word null serves as the default for a missing copy; in that case the offline map is
        // left as it is.
        string stored = Preferences.GetString(SaveNameKey, "null");
        if (stored != "null")
            AndroidNativeDataStorageData.OverrideOfflineDictionary(PlainJson.ParseMap(stored));
        AndroidNativeDataStorageLoader.Log("#AS Download OffLine", AndroidNativeDataStorageData.offlineDictionary);
        // Accepts the stamp only as a whole number within DateTime's range, since the constructor
        // throws outside it. A missing stamp, a text or -5 gives the minimum value.
        LastTimeSave =
            AndroidNativeDataStorageData.offlineDictionary.GetValueOrDefault(LastTimeSaveKey) is long ticks
            && ticks >= DateTime.MinValue.Ticks
            && ticks <= DateTime.MaxValue.Ticks
                ? new DateTime(ticks)
                : DateTime.MinValue;
    }
}
