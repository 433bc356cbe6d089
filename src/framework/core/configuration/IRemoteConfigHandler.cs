namespace Keystane;

/// <summary>Fetches patches for the configuration document; it starts before every service and stops after them.</summary>
public interface IRemoteConfigHandler
{
    /// <summary>Calls back, when given a callback, once the start-up may go on.</summary>
    void Initialize(Action? configDownloadedCallback);

    void Deinitialize(Action? callback);
}
