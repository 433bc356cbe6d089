using Quiverhall.Game.App;

namespace GameStates;

/// <summary>What start-up asks of the developer's tools, which a build with them serves.</summary>
[Port]
public interface IDeveloperTools
{
    /// <summary>Opens the debug console, for a configuration in debug mode.</summary>
    void StartConsole();
}
