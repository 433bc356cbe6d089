using Keystane;

namespace Quiverhall.Content;

/// <summary>Starts the game on an engine that its host has started.</summary>
public static class GameBoot
{
    public const string FirstScene = "Scenes/Init";

    /// <summary>
    /// The production plug-ins are named only by the configuration; naming one here keeps their assembly among the
    /// program's own, where the framework looks the configured types up.
    /// </summary>
    static readonly Type ProductionPlugins = typeof(PM.CoreModule.PluginsService);

    public static void Start()
    {
        _ = ProductionPlugins;
        Scenes.Active = Scenes.Load(FirstScene);
        Core.Boot();
    }
}
