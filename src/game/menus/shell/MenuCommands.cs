namespace UI.Menu;

/// <summary>The commands that the menu's controls call.</summary>
public static class MenuCommands
{
    public static void ExitApplication() => Lifecycle.RequestQuit();
}
