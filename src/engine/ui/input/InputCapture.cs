namespace Quiverhall.Engine.Ui;

/// <summary>
/// Takes the input away from the game for something of the system's that covers it. While one is enabled the touch reaches
/// canvases only, even with <see cref="UiEvents.Enabled"/> off, and the back key reaches only <see cref="BackPressed"/>.
/// </summary>
public sealed class InputCapture : Behaviour
{
    static readonly List<InputCapture> Holders = [];

    public Action? BackPressed { get; set; }

    public static bool IsActive => Holders.Count > 0;

    /// <summary>Hands this frame's input to the canvases, then hides whatever a capture has claimed.</summary>
    internal static void Route()
    {
        var holder = IsActive ? Holders[^1] : null;
        Safely.Run(UiEvents.Process);
        Pointer.IsHidden = holder is not null;
        if (holder is not null && Keyboard.Consume(Key.Back) && holder.BackPressed is { } answer)
            Safely.Run(answer);
    }

    protected override void OnEnable()
    {
        TextFieldControl.Focused?.Unfocus();
        Holders.Add(this);
    }

    protected override void OnDisable() => Holders.Remove(this);
}
