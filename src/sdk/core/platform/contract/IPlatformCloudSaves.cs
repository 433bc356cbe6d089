namespace FWSDK;

/// <summary>The signed-in player's saved games in the game services.</summary>
public interface IPlatformCloudSaves
{
    event Action<int>? CheckCloudSuccessEvent;
    event Action? CheckCloudFailEvent;
    event Action<byte[]>? LoadCloudSuccessEvent;
    event Action? LoadCloudFailEvent;
    event Action? SaveCloudSuccessEvent;
    event Action? SaveCloudFailEvent;
    event Action<string>? SelectCloudSuccessEvent;
    event Action? SelectCloudFailEvent;
    event Action? DeleteCloudSuccessEvent;
    event Action? DeleteCloudFailEvent;

    void CheckCloudSaves();
    void ShowSelectUI();
    void SaveGame(string fileName, byte[] data, byte[]? texture);
    void LoadGameData(string fileName);
    void DeleteGame(string fileName);
}
