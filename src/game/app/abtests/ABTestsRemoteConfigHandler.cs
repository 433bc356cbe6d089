/*
 * Works through a chain of conditions: framework started, plug-ins ready, remote configuration
 * downloaded, cloud container ready. Each step goes on at once if its condition already holds, or
 * else subscribes the next step to the event that reports it. The chain ends in a coroutine that
 * waits for the group draw, picks a parameter key by group and applies that parameter's text as a
 * permanent patch.
 */
using GameStates;
using Keystane;
using Keystane.Data;
using Keystane.Plugins;
using Quiverhall.Game.App;

namespace ABTests;

/// <summary>
/// Patches the configuration from the remote parameter of the player's A/B group, once the plug-ins, their remote
/// configuration, the cloud save and the group drawn at start-up are all there.
/// </summary>
public sealed class ABTestsRemoteConfigHandler : IRemoteConfigHandler
{
    string coreDiffKey = "";

    /// <summary>The framework never waits for this handler: the patch comes after start-up.</summary>
    public void Initialize(Action? configDownloadedCallback)
    {
        Core.InitializationSucceeded += CoreOnInitializationSucceeded;
        // The framework may ask without a callback.
        configDownloadedCallback?.Invoke();
    }

    public void Deinitialize(Action? callback)
    {
        Core.InitializationSucceeded -= CoreOnInitializationSucceeded;
        // Removing a handler that was not added does nothing, so this can run at whatever stage
        // the chain has reached.
        if (Core.GetService<IPluginsService>() is { } plugins)
        {
            plugins.Initialized -= OnPluginsInitialized;
            plugins.Config.NewConfigDownloaded -= NewPluginManagerRemoteConfigDownloaded;
        }
        // The framework may ask without a callback.
        callback?.Invoke();
    }

    public static bool ShouldApplyABTest(ABTest abTest) => abTest.enableOnAndroid;

    public void CoreOnInitializationSucceeded()
    {
        if (Core.GetService<IPluginsService>() is not { } plugins)
            return;
        if (plugins.IsInitialized)
            OnPluginsInitialized();
        else
            plugins.Initialized += OnPluginsInitialized;
    }

    public void OnPluginsInitialized()
    {
        // Reached by a direct call or through the event; the removal has no effect in the first
        // case.
        Core.Plugins.Initialized -= OnPluginsInitialized;
        if (Core.Plugins.Config.IsConfigDownloaded)
            NewPluginManagerRemoteConfigDownloaded();
        else
            Core.Plugins.Config.NewConfigDownloaded += NewPluginManagerRemoteConfigDownloaded;
    }

    public void NewPluginManagerRemoteConfigDownloaded()
    {
        var data = Core.Data;
        if (data.IsContainerInitialized(data.DefaultCloudContainerKey))
            TryApplyPatchFromRemoteConfig(data.DefaultCloudContainerKey);
        else
            data.ContainerInitializationSucceeded += TryApplyPatchFromRemoteConfig;
    }

    public void TryApplyPatchFromRemoteConfig(string key)
    {
        // The event passes the key of the container that became ready, and the others must not
        // start the patch.
        if (key == Core.Data.DefaultCloudContainerKey)
            Core.EngineHost.StartCoroutine(WaitForABTestsInitialized());
    }

    public IEnumerator<Wait> WaitForABTestsInitialized()
    {
        // The pattern fails in any state but InitState, so the wait ends only while that state is
        // current.
        yield return Wait.Until(() => Core.States.CurrentState is InitState { IsABTestInitialized: true });

        var config = Core.Config.GetDeserializedPropertyTree<ABTestsRemoteHandlerConfig>(
            ABTestsRemoteHandlerConfig.DefaultConfigKey
        );
        coreDiffKey = config.generalDiffKey;
        var test = config.ABTest;
        // Pass picks diffAKey and Control diffBKey. NotApplied, a disabled test or a player with
        // no stored group keeps generalDiffKey.
        if (ShouldApplyABTest(test) && DefinedProperties.ABTestsStatus.Value.TryGetValue(test.ID, out var group))
            coreDiffKey = group switch
            {
                TestStatus.Pass => test.diffAKey,
                TestStatus.Control => test.diffBKey,
                _ => config.generalDiffKey,
            };
        // An empty text means there is nothing to patch.
        string patch = Core.Plugins.Config.GetParameter(coreDiffKey, "");
        if (patch.Length > 0)
            ConfigTools.ApplyPatch(patch, permanent: true);
    }
}
