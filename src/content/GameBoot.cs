using System.Reflection;
using Keystane;

namespace Quiverhall.Content;

/// <summary>Starts the game on an engine that its host has started.</summary>
public static class GameBoot
{
    public const string FirstScene = "Scenes/Init";

    /// <summary>The embedded file that the catalog lists as the framework's configuration document.</summary>
    const string ShippedConfig = "catalog/Core/config.json";

    /// <summary>
    /// The game's assemblies for the engine's list of own types. The plug-ins are named in configuration only, and the
    /// game's projects serve the ports of those below them, so each is named here lest nothing load it.
    /// </summary>
    public static IReadOnlyList<Assembly> Assemblies { get; } =
    [
        typeof(GameBoot).Assembly,
        typeof(Quiverhall.Game.DevTools.DebugConsole).Assembly,
        typeof(GameStates.MenuState).Assembly,
        typeof(GameStates.GameState).Assembly,
        typeof(GameStates.InitState).Assembly,
        typeof(PM.CoreModule.PluginsService).Assembly,
    ];

    /// <summary>
    /// Starts reading the configuration document that the game ships, on other cores, before the engine is started:
    /// the engine's start finds the list of part icons read, and the framework's start the document.
    /// </summary>
    public static void ReadConfigAhead()
    {
        Assembly shipped = typeof(GameBoot).Assembly;
        if (shipped.GetManifestResourceInfo(ShippedConfig) is null)
            return;
        EmbeddedFile config = EmbeddedFile.ReadAhead(shipped, ShippedConfig);
        PartIcons.ListAhead(config.Bytes);
        ConfigTools.ReadAhead(config.As<string>() ?? "");
    }

    public static void Start()
    {
        Keystane.Utility.ReflectionUtility.BuildAhead();
        StartWindowsContent.ReadLoadingArtAhead();
        Quiverhall.Game.App.Ports.CheckServed();
        Scenes.Active = Scenes.Load(FirstScene);
        Core.Boot();
    }
}
