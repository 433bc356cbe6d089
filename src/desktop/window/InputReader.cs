/*
 * Each Poll refreshes Raylib's input state, then turns it into moves, presses, scrolls, keys and
 * text on the InputQueue. The mouse goes first, placed through a Letterbox made from the present
 * window size. Clicks come from the X11Clicks queue when Listen succeeded, and otherwise from
 * Raylib's state at the poll. The window must be open before an instance is made, since Listen
 * asks for its display.
 */
using Raylib_cs;

namespace Quiverhall.Desktop.Window;

/// <summary>Hands the open window's mouse and keyboard to the engine.</summary>
sealed class InputReader
{
    static readonly Dictionary<KeyboardKey, Key> Commands = new()
    {
        [KeyboardKey.Escape] = Key.Back,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
    };

    /// <summary>
    /// Raylib queues a key's first press only, so repeats of these held keys are asked for
    /// separately. Each must also be in Commands, which is indexed without a check.
    /// </summary>
    static readonly KeyboardKey[] Repeating =
    [
        KeyboardKey.Backspace,
        KeyboardKey.Delete,
        KeyboardKey.Left,
        KeyboardKey.Right,
    ];

    readonly bool hearsEveryClick = X11Clicks.Listen();
    Vector2? lastPlace;

    public void Poll()
    {
        Raylib.PollInputEvents();
        ReadMouse(new Letterbox(new Size(Raylib.GetScreenWidth(), Raylib.GetScreenHeight())));
        ReadKeys();
    }

    static void ReadKeys()
    {
        bool isShortcut = IsShortcutKeyDown();
        bool isShifted = ShiftHeld() != Key.None;

        // Keys and characters wait in two queues; taking a character for each character key keeps them in order.
        for (KeyboardKey key; (key = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null; )
        {
            // A command key yields no character, so none is taken from the other queue here.
            if (Commands.TryGetValue(key, out Key command))
            {
                InputQueue.Press(command | (isShifted ? Key.Shift : Key.None));
                // A Shift press found in the queue counts for the next key even if Shift is
                // already up. With Shift, Left, Left queued and Shift released, the first Left is
                // shifted and the second is not.
                isShifted = ShiftHeld() != Key.None;
            }
            else if (key is KeyboardKey.LeftControl or KeyboardKey.RightControl)
                isShortcut = true;
            else if (key is KeyboardKey.LeftShift or KeyboardKey.RightShift)
                isShifted = true;
            else if (key is KeyboardKey.V or KeyboardKey.A && isShortcut)
            {
                InputQueue.Press(key == KeyboardKey.V ? Key.Paste : Key.SelectAll);
                // A burst of keys may hold the Control key's press and, after the shortcut, letters typed without it.
                isShortcut = IsShortcutKeyDown();
            }
            else if (key < KeyboardKey.Escape)
            {
                // Printable keys have codes below Escape's, and their characters follow the
                // keyboard layout, so the text comes from the character queue.
                TypeNextCharacter();
                isShifted = ShiftHeld() != Key.None;
            }
        }
        // Characters left over, such as those of a held key repeating, have no key press to pair
        // with.
        while (TypeNextCharacter())
            continue;
        foreach (KeyboardKey key in Repeating)
            if (Raylib.IsKeyPressedRepeat(key))
                InputQueue.Press(Commands[key] | ShiftHeld());
    }

    static Key ShiftHeld() =>
        Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? Key.Shift : Key.None;

    static bool IsShortcutKeyDown() =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl)
        || Raylib.IsKeyDown(KeyboardKey.RightControl)
        || Raylib.IsKeyDown(KeyboardKey.LeftSuper);

    static bool TypeNextCharacter()
    {
        int character = Raylib.GetCharPressed();
        if (character != 0)
            InputQueue.Type(char.ConvertFromUtf32(character));
        return character != 0;
    }

    void ReadMouse(Letterbox letterbox)
    {
        Vector2 place = letterbox.ToScreen(Raylib.GetMousePosition());
        // Each heard click keeps its own position, so a quick press and release both arrive, in
        // order and where they happened.
        while (X11Clicks.Heard.TryDequeue(out ButtonChange change))
            Touch(change.IsDown, letterbox.ToScreen(change.Position));
        if (!hearsEveryClick && Raylib.IsMouseButtonPressed(MouseButton.Left))
            Touch(isDown: true, place);
        if (!hearsEveryClick && Raylib.IsMouseButtonReleased(MouseButton.Left))
            Touch(isDown: false, place);

        // The pointer ends at its latest place, after any clicks made on the way there.
        MoveTo(place);
        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
            InputQueue.Scroll(notches);
    }

    void Touch(bool isDown, Vector2 place)
    {
        // The move goes first so that the press or release applies at this place. A press outside
        // the screen is dropped, but a release is passed on anywhere, so a drag that ends in the
        // margin still ends.
        MoveTo(place);
        if (!isDown)
            InputQueue.Release();
        else if (Vector2.Clamp(place, Vector2.Zero, Display.Size) == place)
            InputQueue.Press();
    }

    void MoveTo(Vector2 place)
    {
        if (place != lastPlace)
            InputQueue.Move(place);
        lastPlace = place;
    }
}
