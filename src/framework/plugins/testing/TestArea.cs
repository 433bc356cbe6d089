using Keystane.Plugins;
using Keystane.TestPlugins.Utilities;

namespace Keystane.TestPlugins;

/// <summary>An area of the test plug-ins. Until it is initialised it has no node, and gives fixed answers.</summary>
public abstract class TestArea : IPluginArea
{
    protected TestPluginsConfig? Node { get; private set; }

    public virtual void Initialize() =>
        Node = Core.Config.GetDeserializedPropertyTree<TestPluginsConfig>(TestPluginsConfig.ConfigKey);

    public virtual void Deinitialize() { }

    /// <summary>Answers after about the time that a platform would take.</summary>
    protected static void Later(Action answer, float from = 0.2f, float to = 0.5f) =>
        Utils.InvokeAfterRealtimeRandom(answer, from, to);
}
