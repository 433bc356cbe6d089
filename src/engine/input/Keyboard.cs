namespace Quiverhall.Engine;

/// <summary>The keys that mean something other than a character.</summary>
[Flags]
public enum Key
{
    None = 0,

    /// <summary>The phone's back key; Escape on a desktop.</summary>
    Back = 1 << 0,
    Enter = 1 << 1,
    Backspace = 1 << 2,
    Delete = 1 << 3,
    Left = 1 << 4,
    Right = 1 << 5,
    Home = 1 << 6,
    End = 1 << 7,
    Paste = 1 << 8,

    /// <summary>Ctrl+A on a desktop: the whole text of a field.</summary>
    SelectAll = 1 << 9,

    /// <summary>Held with a key that moves the caret, it extends the selection instead.</summary>
    Shift = 1 << 10,
}

/// <summary>The keys of this frame.</summary>
public static class Keyboard
{
    /// <summary>The characters typed in this frame.</summary>
    public static string Typed { get; internal set; } = "";

    public static bool BackPressed => WasPressed(Key.Back);

    internal static Key Pressed { get; set; }

    public static bool WasPressed(Key key) => (Pressed & key) != 0;

    /// <summary>Takes a key press for the caller, so that nobody later in the frame sees it.</summary>
    public static bool Consume(Key key)
    {
        bool pressed = WasPressed(key);
        Pressed &= ~key;
        return pressed;
    }
}
