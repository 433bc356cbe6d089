namespace Quiverhall.Phone;

/// <summary>A screen of the phone's own, described as data. It gives one answer, as it closes.</summary>
/// <param name="source">The app that a real phone would show here, such as "App store".</param>
public sealed class Sheet(string source, string title)
{
    public string Source => source;

    public string Title => title;

    public IReadOnlyList<SheetPart> Parts { get; set; } = [];

    public IReadOnlyList<SheetButton> Buttons { get; set; } = [];

    /// <summary>The answer to Escape where no button stands for it. With neither, Escape does nothing.</summary>
    public Action? Escaped { get; init; }

    /// <summary>Whether the game goes to the background meanwhile, as it does behind another app.</summary>
    public bool PausesGame { get; init; }

    /// <summary>Whether the sheet takes the whole screen, as another app does, rather than rising over the game.</summary>
    public bool FillsScreen { get; init; }

    /// <summary>The line at the foot of the sheet, which says that nothing real happens here.</summary>
    public string Note { get; init; } = "Simulated phone screen.";

    /// <summary>Runs when the sheet has come on screen.</summary>
    public Action? Opened { get; init; }

    /// <summary>Presses the button, follows the link or flips the switch with that label.</summary>
    public void Press(string label)
    {
        if (Buttons.FirstOrDefault(button => button.Label == label) is { } button)
            Close(button.Pressed);
        else if (Parts.OfType<SheetLink>().FirstOrDefault(link => link.Label == label) is { } link)
            link.Followed();
        else if (Parts.OfType<SheetSwitch>().FirstOrDefault(choice => choice.Label == label) is { } choice)
            choice.IsOn = !choice.IsOn;
        else
            throw new ArgumentException($"The sheet \"{title}\" has nothing labelled \"{label}\".", nameof(label));
    }

    public void Escape()
    {
        if (Buttons.FirstOrDefault(button => button.TakesEscape) is { } button)
            Close(button.Pressed);
        else if (Escaped is not null)
            Close(Escaped);
    }

    internal void Close(Action? answer)
    {
        if (Sheets.Remove(this))
            answer?.Invoke();
    }
}
