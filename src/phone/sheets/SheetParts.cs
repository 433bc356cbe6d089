namespace Quiverhall.Phone;

/// <summary>One block of a sheet's body.</summary>
public abstract record SheetPart;

/// <summary>A paragraph.</summary>
public sealed record SheetText(string Text) : SheetPart;

/// <summary>A fact: its name on the left, its value on the right.</summary>
public sealed record SheetRow(string Label, string Value) : SheetPart;

/// <summary>A line to tap that leaves the sheet open.</summary>
/// <param name="Remark">Takes the label's place once tapped, for a link that leads nowhere.</param>
public sealed record SheetLink(string Label, Action Followed, string? Remark = null) : SheetPart;

/// <summary>A large coloured picture with a headline.</summary>
public sealed record SheetPoster(string Headline, string Tagline, Color Color) : SheetPart;

/// <summary>A choice that the player switches on or off.</summary>
public sealed record SheetSwitch(string Label) : SheetPart
{
    public bool IsOn { get; set; }
}

/// <summary>A line that the player types.</summary>
public sealed record SheetField(string Placeholder) : SheetPart
{
    public string Text { get; set; } = "";
}

/// <summary>A bar that fills from 0 to 1.</summary>
public sealed record SheetProgress : SheetPart
{
    public float Value { get; set; }
}

/// <summary>A button that closes its sheet and gives the sheet's answer.</summary>
public sealed record SheetButton(string Label, Action? Pressed = null, bool IsMain = false, bool TakesEscape = false)
{
    public static SheetButton Main(string label, Action pressed) => new(label, pressed, IsMain: true);

    /// <summary>The button that Escape presses too.</summary>
    public static SheetButton Back(string label, Action? pressed = null) => new(label, pressed, TakesEscape: true);
}
