using Keystane;

namespace UI.Parts;

/// <summary>Switches the menu's touch input off while a screen moves on its own, and on again.</summary>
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
