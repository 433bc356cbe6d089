/*
 * Checks for a back key press on each poll and forwards it to Core.RequestBack, provided the
 * config enables back for the platform.
 */
namespace Keystane.UI;

/// <summary>Turns the platform's back key into the framework's back request.</summary>
sealed class BackKey(UIConfig config)
{
    public const int Escape = 27;

    public bool IsEnabled => HasSystemButton ? config.enableBackWithSystemButton : config.enableBack;

    static bool HasSystemButton => Platform.Current is Platform.Android or Platform.Amazon;

    /// <summary>
    /// Without a system button, code 27 reads BackPressed, while code 98 looks for a typed 'b'.
    /// </summary>
    bool WasPressed =>
        HasSystemButton || config.standaloneBackKeyCode == Escape
            ? Keyboard.BackPressed
            : Keyboard.Typed.Contains((char)config.standaloneBackKeyCode);

    public void Poll()
    {
        if (IsEnabled && WasPressed)
            Core.RequestBack();
    }
}
