/*
 * Declares the cloud-save requests and the events that answer them. A request returns nothing: a
 * platform with cloud saves overrides it and reports later through the matching On method, which
 * raises a success or a fail event. The base requests only log, so on a platform without overrides
 * neither event follows.
 */
namespace FWSDK;

public abstract partial class PlatformPluginManager
{
    public event Action<int>? CheckCloudSuccessEvent;
    public event Action? CheckCloudFailEvent;
    public event Action<byte[]>? LoadCloudSuccessEvent;
    public event Action? LoadCloudFailEvent;
    public event Action? SaveCloudSuccessEvent;
    public event Action? SaveCloudFailEvent;
    public event Action<string>? SelectCloudSuccessEvent;
    public event Action? SelectCloudFailEvent;
    public event Action? DeleteCloudSuccessEvent;
    public event Action? DeleteCloudFailEvent;

    public virtual void CheckCloudSaves() => FWLogger.Info("CheckCloudSaves not implemented for this platform");

    public virtual void ShowSelectUI() => FWLogger.Info("ShowSelectUI not implemented for this platform");

    /// <summary>
    /// The texture may be null, so an override must be able to save without a picture.
    /// </summary>
    public virtual void SaveGame(string fileName, byte[] data, byte[]? texture) =>
        FWLogger.Info("SaveGame not implemented for this platform");

    public virtual void LoadGameData(string fileName) =>
        FWLogger.Info("LoadGameData not implemented for this platform");

    public virtual void DeleteGame(string fileName) => FWLogger.Info("DaleteGame not implemented for this platform");

    /// <summary>
    /// The count is passed on unchanged, so 0 still reaches the game as a success and not as a
    /// failure.
    /// </summary>
    public void OnCheckCloudSuccess(int listCount) => CheckCloudSuccessEvent?.Invoke(listCount);

    public void OnCheckCloudFail() => CheckCloudFailEvent?.Invoke();

    /// <summary>
    /// Subscribers share the same array, so one that changes it changes it for those called after
    /// it.
    /// </summary>
    public void OnLoadCloudSuccess(byte[] data) => LoadCloudSuccessEvent?.Invoke(data);

    public void OnLoadCloudFail() => LoadCloudFailEvent?.Invoke();

    public void OnSaveCloudSuccess() => SaveCloudSuccessEvent?.Invoke();

    public void OnSaveCloudFail() => SaveCloudFailEvent?.Invoke();

    public void OnSelectCloudSuccess(string fileName) => SelectCloudSuccessEvent?.Invoke(fileName);

    public void OnSelectCloudFail() => SelectCloudFailEvent?.Invoke();

    public void OnDeleteCloudSuccess() => DeleteCloudSuccessEvent?.Invoke();

    public void OnDeleteCloudFail() => DeleteCloudFailEvent?.Invoke();
}
