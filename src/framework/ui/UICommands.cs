namespace Keystane.UI;

/// <summary>What event actions can ask of the UI service by name.</summary>
public static class UICommands
{
    public static void ShowWindow(string windowKey) => Core.UI.ShowWindow(windowKey);

    public static void HideWindow(string windowKey) => Core.UI.HideWindow(windowKey);
}
