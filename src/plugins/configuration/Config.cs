/*
 * Looks up parameters in PluginManager afresh on each call and keeps no copy, so an answer can
 * change once a new configuration arrives. NewConfigDownloaded is passed on only between
 * Initialize and Deinitialize.
 */
using FWSDK;
using Keystane.Plugins.Configuration;

namespace PM.CoreModule.Configuration;

/// <summary>Remote parameters: the remote value when it is not empty, else the SDK's local one, else the default.</summary>
public class Config : IConfig
{
    public event Action? NewConfigDownloaded;

    public bool IsConfigDownloaded => PluginManager.IsConfigDownloaded;

    public bool IsInReview() => PluginManager.IsInReview();

    public string? GetParameter(string key, string? defaultValue)
    {
        string remote = PluginManager.GetRemoteParameter(key);
        if (!string.IsNullOrEmpty(remote))
            return remote;
        string local = PluginManager.GetLocalParameter(key);
        // Empty counts as missing: a remote "" with a local "5" gives "5", and two empty values
        // give the default, which may be null.
        return string.IsNullOrEmpty(local) ? defaultValue : local;
    }

    public void Initialize() => PluginManager.RefreshConfigSuccessEvent += OnConfigDownloaded;

    public void Deinitialize() => PluginManager.RefreshConfigSuccessEvent -= OnConfigDownloaded;

    void OnConfigDownloaded() => NewConfigDownloaded?.Invoke();
}
