using Keystane;

namespace UI.Parts;

/// <summary>Switches the menu's touch input off while a screen moves on its own, and on again.</summary>
// Where no input service runs, or its event system is not made yet, there is no input to switch.
static class UiInput
{
    public static void Off()
    {
        if (Core.GetService<Keystane.Input.IInputService>()?.EventSystem is { } input)
            input.Enabled = false;
    }

    public static void On()
    {
        if (Core.GetService<Keystane.Input.IInputService>()?.EventSystem is { } input)
            input.Enabled = true;
    }
}
