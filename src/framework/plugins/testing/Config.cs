using System.Diagnostics.CodeAnalysis;
using Keystane.Data;
using Keystane.Plugins.Configuration;

namespace Keystane.TestPlugins.Configuration;

/// <summary>Remote parameters that come from "testPlugins/config/parameters" of the local document.</summary>
public class Config : TestArea, IConfig
{
    PropertyTree? parametersPropertyTree;

    public event Action? NewConfigDownloaded
    {
        add { }
        remove { }
    }

    public bool IsConfigDownloaded => true;

    public override void Initialize()
    {
        parametersPropertyTree = Core
            .Config.GetPropertyTree(TestPluginsConfig.ConfigKey)
            ?.GetPropertyTree("config/parameters");
        base.Initialize();
    }

    public bool IsInReview() => Node?.config.isInReview ?? false;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetParameter(string key, string? defaultValue) =>
        parametersPropertyTree?.Properties.GetValueOrDefault(key)?.Value ?? defaultValue;
}
