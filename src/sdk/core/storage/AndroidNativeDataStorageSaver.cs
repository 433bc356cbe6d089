/*
 * Uploads the online dictionary to the saved game in three steps: open, commit and the report of
 * the result. CloudSave is the entry; OnGameOpenSave turns the dictionary into bytes and commits
 * them, and OnSavedGameWritten records the new time and starts a queued write. The two flags carry
 * the state between callbacks, so a path that ends a write has to clear isCloudSaveWorking.
 */
using System.Globalization;
using Quiverhall.Phone.Games;
using static FWSDK.NativeDataStorage;
using Data = FWSDK.AndroidNativeDataStorageData;
using Store = FWSDK.AndroidNativeDataStorage;

namespace FWSDK;

/// <summary>Writes the cloud copy, one write at a time; requests during a write collapse into one more.</summary>
public static class AndroidNativeDataStorageSaver
{
    public static bool isCloudSaveWorking { get; private set; }
    public static bool isNextSyncInQueue { get; private set; }

    internal static void Forget() => (isCloudSaveWorking, isNextSyncInQueue) = (false, false);

    public static void CloudSave()
    {
        if (isCloudSaveWorking)
        {
            isNextSyncInQueue = true;
            return;
        }
        SendBatchToGoogleService();
    }

    static void SendBatchToGoogleService()
    {
        // Leaves before the flag is set, so a build or player without the service does not block
        // later requests.
        if (PluginManager.isAmazonBuild || !PluginManager.GameCenterIsSignedIn())
            return;
        // Set before Open, so that a callback arriving before Open returns finds the flag set and
        // its own clearing is not overwritten.
        isCloudSaveWorking = true;
        try
        {
            SavedGames.Open(Store.SaveNameKey, SavedGameSource.NetworkOnly, OnGameOpenSave);
        }
        catch (Exception error)
        {
            isCloudSaveWorking = false;
            Store.GoOffline(ErrorType.InternalError);
            EngineLog.Error("##CLOUD: CloudSave error! " + error.Message);
        }
    }

    static void OnGameOpenSave(SavedGameStatus status, SavedGame? game)
    {
        try
        {
            if (status != SavedGameStatus.Success || game is null)
            {
                isCloudSaveWorking = false;
                Store.GoOffline(
                    Store.GetErrorType(status == SavedGameStatus.Success ? SavedGameStatus.InternalError : status)
                );
                return;
            }
            Store.Metadata = game;
            AndroidNativeDataStorageLoader.Log("#AS Upload ", Data.onlineDictionary);
            // The bytes are made here and not in CloudSave, so values changed while the game was
            // being opened are still included.
            CommitUpdate(game, HandleSaveCloud());
            Data.OverrideOfflineDictionary(Data.onlineDictionary);
        }
        catch (Exception error)
        {
            isCloudSaveWorking = false;
            Store.GoOffline(ErrorType.InternalError);
            EngineLog.Error("##CLOUD: CloudSave error! " + error.Message);
        }
    }

    /// <summary>The cloud copy as the saved game's bytes.</summary>
    static byte[] HandleSaveCloud() => SomeUtils.GetBytes(PlainJson.Write(Data.onlineDictionary));

    static void CommitUpdate(SavedGame game, byte[] bytes) =>
        SavedGames.Commit(
            game,
            "Saved game at " + Clock.Now.ToString(CultureInfo.InvariantCulture),
            null,
            bytes,
            OnSavedGameWritten
        );

    static void OnSavedGameWritten(SavedGameStatus status, SavedGame? written)
    {
        // A result for another file name leaves both flags alone, so the current write still
        // counts as running.
        if (written is not null && written.FileName != Store.SaveNameKey)
            return;
        isCloudSaveWorking = false;
        if (status == SavedGameStatus.Success && written is not null)
        {
            Store.LastTimeSave = written.LastModified;
            Store.Metadata = written;
            EngineLog.Info(
                "SET TIME STAMP ON DEVICE TO " + Store.LastTimeSave.ToString("O", CultureInfo.InvariantCulture)
            );
            // Ticks is a long, the type that the loader's ChooseByTime demands under this key.
            // Both copies get it, so the next upload carries it too.
            Data.offlineDictionary[Store.LastTimeSaveKey] = Store.LastTimeSave.Ticks;
            Data.onlineDictionary[Store.LastTimeSaveKey] = Store.LastTimeSave.Ticks;
            Store.PrefsSave();
        }
        else
            NativeDataStorage.ReportError(ErrorType.SaveFailed);
        if (!isNextSyncInQueue)
            return;
        // Cleared before the call, so one queued request leads to one write. This point is reached
        // after a failed commit as well.
        isNextSyncInQueue = false;
        CloudSave();
    }
}
