/*
 * Checks, picks, saves, loads and deletes games in the phone's cloud storage, and tells the game
 * the outcome through events. Saving, loading and deleting go through Open, which finds the saved
 * game by file name and hands it to Write, Read or Delete, or hands the status to a failure
 * callback. Checking and picking ask the platform directly. Results arrive in callbacks, possibly
 * after the public method has returned, so a caller should subscribe to the success and failure
 * events before it starts an operation.
 */
using Quiverhall.Phone.Games;

namespace FWSDK;

public sealed partial class AndroidGameCenterProvider
{
    const int SavedGamesInPicker = 5;

    /// <summary>Carries the number of saved games.</summary>
    public event Action<int>? CheckCloudSuccessEvent;
    public event Action? CheckCloudFailEvent;
    public event Action<byte[]>? LoadCloudSuccessEvent;
    public event Action? LoadCloudFailEvent;
    public event Action? SaveCloudSuccessEvent;
    public event Action? SaveCloudFailEvent;
    public event Action? DeleteCloudSuccessEvent;
    public event Action? DeleteCloudFailEvent;

    /// <summary>Carries the file name of the chosen saved game.</summary>
    public event Action<string>? SelectCloudSuccessEvent;
    public event Action? SelectCloudFailEvent;

    /// <summary>
    /// A cached list is accepted here, so the count can lag behind the server; Open insists on the
    /// network instead.
    /// </summary>
    public void CheckCloudSaves() =>
        SavedGames.FetchAll(
            SavedGameSource.CacheOrNetwork,
            (status, games) =>
            {
                if (status != SavedGameStatus.Success)
                {
                    Report("OnSavedCallback FAILED OR CANCELED", CheckCloudFailEvent);
                    return;
                }
                Report($"OnSavedCallback SUCCESS {games.Count}");
                CheckCloudSuccessEvent?.Invoke(games.Count);
            }
        );

    public void ShowSelectUI()
    {
        // Raised before the picker covers the game, so listeners hear of it ahead of any pause and
        // resume the picker causes.
        OnFalseBackFromBackground();
        SavedGames.ShowPicker("Select saved game", SavedGamesInPicker, OnPicked);
    }

    /// <param name="texture">A cover picture, as PNG.</param>
    public void SaveGame(string fileName, byte[] data, byte[]? texture = null)
    {
        Report("Call SaveGame");
        // The cover is copied now because the commit has to wait until the game has opened. The
        // data array is passed on by reference, so the caller must leave it unchanged until the
        // save has ended.
        byte[]? cover = texture?.ToArray();
        Open(fileName, game => Write(game, data, cover), _ => Report("SAVED GAME SELECTED FAILED", SaveCloudFailEvent));
    }

    public void LoadGameData(string fileName)
    {
        Report("Call LoadGameData");
        Open(fileName, Read, status => Report($"SAVED GAME SELECTED FAILED{status}", LoadCloudFailEvent));
    }

    /// <summary>Succeeds once the deletion has been asked for; the platform does not confirm it.</summary>
    public void DeleteSaveGame(string fileName) =>
        Open(fileName, Delete, _ => Report("DELETED GAME SELECTED FAILED", DeleteCloudFailEvent));

    void OnPicked(SavedGame? game)
    {
        if (game is null)
        {
            Report("SAVED GAME SELECTED FAILED OR CANCELED", SelectCloudFailEvent);
            return;
        }
        Report("SAVED GAME SELECTED SUCCESS");
        SelectCloudSuccessEvent?.Invoke(game.FileName);
    }

    void Write(SavedGame game, byte[] data, byte[]? cover)
    {
        Report("SAVED GAME OPENED SUCCESS");
        SavedGames.Commit(
            game,
            $"Saved game at {Clock.Now}",
            cover,
            data,
            (status, _) =>
            {
                if (status == SavedGameStatus.Success)
                    Report("SAVED GAME WRITTEN SUCCESS", SaveCloudSuccessEvent);
                else
                    Report("SAVED GAME WRITTEN FAILED", SaveCloudFailEvent);
            }
        );
    }

    void Read(SavedGame game)
    {
        Report("SAVED GAME OPENED SUCCESS");
        SavedGames.Read(
            game,
            (status, data) =>
            {
                if (status == SavedGameStatus.Success)
                {
                    LoadCloudSuccessEvent?.Invoke(data);
                    return;
                }
                LoadCloudFailEvent?.Invoke();
                FWLogger.Info("read game error");
            }
        );
    }

    void Delete(SavedGame game)
    {
        SavedGames.Delete(game);
        Report("DELETED GAME OPENED SUCCESS", DeleteCloudSuccessEvent);
    }

    /// <summary>
    /// Success is judged by the presence of a game, not by the status; the status just travels on
    /// to the failure callback, where LoadGameData logs it. One of the two callbacks runs for each
    /// answer.
    /// </summary>
    static void Open(string fileName, Action<SavedGame> opened, Action<SavedGameStatus> failed) =>
        SavedGames.Open(
            fileName,
            SavedGameSource.NetworkOnly,
            (status, game) =>
            {
                if (game is null)
                    failed(status);
                else
                    opened(game);
            }
        );

    static void Report(string step, Action? listeners = null)
    {
        FWLogger.Info($"-----> {step}");
        listeners?.Invoke();
    }
}
