using Keystane.Plugins;

namespace Keystane.Initialization;

/// <summary>Applies the configuration patch that a remote parameter of the plug-ins carries.</summary>
public class PluginsRemoteConfigHandler : IRemoteConfigHandler
{
    string coreDiffKey = "";

    public void Initialize(Action? configDownloadedCallback)
    {
        coreDiffKey = Core
            .Config.GetDeserializedPropertyTree<PluginsRemoteHandlerConfig>(PluginsRemoteHandlerConfig.ConfigKey)
            .coreDiffKey;
        if (!string.IsNullOrEmpty(coreDiffKey))
            Core.InitializationSucceeded += OnCoreInitialized;
        configDownloadedCallback?.Invoke();
    }

    public void Deinitialize(Action? callback)
    {
        Core.InitializationSucceeded -= OnCoreInitialized;
        if (Core.GetService<IPluginsService>() is { } plugins)
        {
            plugins.Initialized -= OnPluginsInitialized;
            plugins.Config.NewConfigDownloaded -= TryApplyRemotePatch;
        }
        callback?.Invoke();
    }

    void OnCoreInitialized()
    {
        if (Core.GetService<IPluginsService>() is not { } plugins)
            return;
        if (plugins.IsInitialized)
            OnPluginsInitialized();
        else
            plugins.Initialized += OnPluginsInitialized;
    }

    void OnPluginsInitialized()
    {
        Core.Plugins.Initialized -= OnPluginsInitialized;
        TryApplyRemotePatch();
        Core.Plugins.Config.NewConfigDownloaded += TryApplyRemotePatch;
    }

    void TryApplyRemotePatch()
    {
        if (Core.Plugins.Config.GetParameter(coreDiffKey, "") is { Length: > 0 } patch)
            ConfigTools.ApplyPatch(patch, permanent: true);
    }
}

/// <summary>Names the remote parameter that carries the configuration patch.</summary>
public class PluginsRemoteHandlerConfig : ConfigNode
{
    public const string ConfigKey = "PluginsRemoteHandlerConfig";

    public string coreDiffKey = "CORE_CONFIG_DIFF";

    public override string Key => ConfigKey;
}
