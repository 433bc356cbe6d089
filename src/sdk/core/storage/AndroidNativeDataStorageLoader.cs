/*
 * Brings the cloud's saved game down and settles it against the device's copy. GetCloudSaves asks
 * for the list of saved games; HandleFetchSaves either finishes at once or goes on to
 * OpenSaveData, whose results arrive through the callbacks OnOpened and OnRead. ResolveConflict
 * then makes both dictionaries of AndroidNativeDataStorageData hold the winner, and LoadComplete
 * sets the state to Ready. OnOpened must fill Store.Metadata before that, because the comparison
 * of times takes the cloud's time from it.
 */
using Quiverhall.Phone.Games;
using static FWSDK.NativeDataStorage;
using Data = FWSDK.AndroidNativeDataStorageData;
using Store = FWSDK.AndroidNativeDataStorage;

namespace FWSDK;

/// <summary>Loads the cloud copy and decides which copy wins.</summary>
public static class AndroidNativeDataStorageLoader
{
    public static void GetCloudSaves()
    {
        NativeDataStorage.SetState(SystemState.FetchingData);
        // Catches what is thrown while the request is being made; a failure found later arrives as
        // a status in HandleFetchSaves.
        try
        {
            SavedGames.FetchAll(SavedGameSource.CacheOrNetwork, HandleFetchSaves);
        }
        catch (Exception error)
        {
            FWLogger.Info("CheckCloudSaves: ex.Message = " + error.Message);
            Store.GoOffline(ErrorType.InternalError);
        }
    }

    public static void HandleFetchSaves(SavedGameStatus status, IReadOnlyList<SavedGame> games)
    {
        if (status != SavedGameStatus.Success)
        {
            FWLogger.Info("-----> OnGetSavedCallback FAILED OR CANCELED");
            Store.GoOffline(Store.GetErrorType(status));
            return;
        }
        FWLogger.Info($"-----> OnGetSavedCallback SUCCESS {games.Count}");
        var found = games.FirstOrDefault(game => game.FileName == Store.SaveNameKey);
        if (found is null)
        {
            // With no saved game under this name, the device's copy becomes the online one, which
            // is the dictionary that the saver uploads.
            Data.OverrideOnlineDictionary(Data.offlineDictionary);
            NativeDataStorage.SetState(SystemState.Ready);
            NativeDataStorage.SetUserType(UserType.New);
            return;
        }
        FWLogger.Info("Name " + found.FileName);
        // The saver sets LastTimeSave to the LastModified of its own finished write, so equal
        // times mean that the cloud holds this device's last write and no download is needed. Any
        // difference, earlier or later, leads to the download.
        if (found.LastModified == Store.LastTimeSave)
        {
            FWLogger.Info("TimeStamp same");
            Data.OverrideOnlineDictionary(Data.offlineDictionary);
            NativeDataStorage.SetState(SystemState.Ready);
            NativeDataStorage.SetUserType(UserType.Old);
            return;
        }
        FWLogger.Info($"TimeStamp not same, our: {Store.LastTimeSave} Cloud {found.LastModified}");
        NativeDataStorage.SetState(SystemState.DownloadingSave);
        OpenSaveData(Store.SaveNameKey);
        NativeDataStorage.SetUserType(UserType.Old);
    }

    public static void OpenSaveData(string name)
    {
        try
        {
            SavedGames.Open(name, SavedGameSource.NetworkOnly, OnOpened);
        }
        catch (Exception error)
        {
            FWLogger.Info("CheckCloudSaves: ex.Message = " + error.Message);
            Store.GoOffline(ErrorType.InternalError);
        }
    }

    static void OnOpened(SavedGameStatus status, SavedGame? game)
    {
        if (status != SavedGameStatus.Success || game is null)
        {
            // A success that brings no game is passed on as InternalError, so that GetErrorType is
            // given a failure and not Success.
            Store.GoOffline(
                Store.GetErrorType(status == SavedGameStatus.Success ? SavedGameStatus.InternalError : status)
            );
            return;
        }
        Store.Metadata = game;
        SavedGames.Read(game, OnRead);
    }

    static void OnRead(SavedGameStatus status, byte[] bytes)
    {
        if (status != SavedGameStatus.Success)
        {
            Store.GoOffline(Store.GetErrorType(status));
            return;
        }
        HandleLoadCloud(bytes);
        ResolveConflict();
    }

    static void HandleLoadCloud(byte[] bytes)
    {
        try
        {
            // GetString throws FormatException for an odd number of bytes, such as 7. The online
            // dictionary is replaced after decoding and parsing have both returned, so a failure
            // in either leaves it as it was.
            Data.OverrideOnlineDictionary(PlainJson.ParseMap(SomeUtils.GetString(bytes)));
            Log("#AS Download ", Data.onlineDictionary);
        }
        catch (FormatException error)
        {
            EngineLog.Error("Error when parse " + error.Message);
            Store.GoOffline(ErrorType.InternalError);
        }
    }

    /// <summary>
    /// The copy that wins: a device with no account takes the cloud's if there is one; a new player takes the
    /// cloud's; for the same player the later of the two saves wins.
    /// </summary>
    public static void ResolveConflict()
    {
        // The order of the branches matters: an empty cloud copy is tested before the names are
        // compared, so a change of player cannot replace the device's values with an empty map.
        string player = PluginManager.GetGameCenterPlayerName();
        if (Store.accountName == "")
        {
            Store.accountName = player;
            if (Data.onlineDictionary.Count > 0)
                Data.OverrideOfflineDictionary(Data.onlineDictionary);
            else
                Data.OverrideOnlineDictionary(Data.offlineDictionary);
        }
        else if (Data.onlineDictionary.Count == 0)
            Data.OverrideOnlineDictionary(Data.offlineDictionary);
        else if (Store.accountName != player)
        {
            Store.accountName = player;
            Preferences.SetString(Store.accunntNameKey, player);
            Data.OverrideOfflineDictionary(Data.onlineDictionary);
        }
        else if (!ChooseByTime())
            return;
        LoadComplete();
    }

    /// <summary>False while an outside handler settles the conflict.</summary>
    static bool ChooseByTime()
    {
        try
        {
            // A missing key gives null, which fails this test just as a value of another type
            // does. The exception ends in the catch below, where the device's copy wins.
            if (Data.onlineDictionary.GetValueOrDefault(Store.LastTimeSaveKey) is not long)
                throw new KeyNotFoundException($"The cloud copy has no \"{Store.LastTimeSaveKey}\".");
            // The cloud copy's own stamp is that of the write before it, since a write learns its time only once
            // committed; the saved game's last-modified time is that of the write itself.
            DateTime cloud = Store.Metadata?.LastModified ?? DateTime.MinValue;
            DateTime device = Store.LastTimeSave;
            FWLogger.Info($"Cloud {cloud} Device {device}");
            // With the cloud at 10:05 and the device at 10:00 the cloud's copy wins. Equal times
            // keep the device's copy, and so does missing metadata, since MinValue is later than
            // nothing.
            if (device < cloud)
            {
                if (NativeDataStorage.ResolveConflict is { } handler)
                {
                    // The handler gets new dictionaries, so adding or removing keys in them does
                    // not touch the store. Returning false stops ResolveConflict from setting
                    // Ready; that is left to ExternalResolveConflict, which the handler must call
                    // when it has chosen.
                    handler(new(Data.onlineDictionary), new(Data.offlineDictionary), ExternalResolveConflict);
                    return false;
                }
                Data.OverrideOfflineDictionary(Data.onlineDictionary);
            }
            else
                Data.OverrideOnlineDictionary(Data.offlineDictionary);
        }
        catch (Exception error)
        {
            EngineLog.Error("Save corrupted " + error.Message);
            Store.GoOffline(ErrorType.InternalError);
            Data.OverrideOnlineDictionary(Data.offlineDictionary);
        }
        return true;
    }

    static void ExternalResolveConflict(Dictionary<string, object?> chosen)
    {
        // Both calls copy their argument, so the two dictionaries stay separate and later changes
        // to the handler's map do not reach them.
        Data.OverrideOfflineDictionary(chosen);
        Data.OverrideOnlineDictionary(chosen);
        LoadComplete();
    }

    static void LoadComplete() => NativeDataStorage.SetState(SystemState.Ready);

    internal static void Log(string title, Dictionary<string, object?> map)
    {
        // Leaves before any text is built, so a large map costs nothing when debug logging is off.
        if (!FWLogger.DEBUG)
            return;
        FWLogger.Info(title + map.Count);
        foreach (var (key, value) in map)
            FWLogger.Info("Key: " + key + " Value " + value);
    }
}
