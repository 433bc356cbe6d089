using GameStates;

namespace Quiverhall.Game.DevTools;

/// <summary>Serves start-up with the debug console.</summary>
sealed class DeveloperToolsPort : IDeveloperTools
{
    public void StartConsole() => DebugConsole.Start();
}
