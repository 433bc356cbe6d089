namespace Quiverhall.Engine;

/// <summary>
/// Where a window or a test puts input. A frame takes at most one press, release or key, so a click that falls between two
/// slow pictures is still seen as a press and then a release.
/// </summary>
public static class InputQueue
{
    static readonly Queue<Entry> Waiting = new();

    enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        Text,
        Key,
    }

    public static bool IsEmpty => Waiting.Count == 0;

    /// <param name="position">In screen units from the bottom left.</param>
    /// <exception cref="ArgumentOutOfRangeException">A coordinate is not a finite number; the views that the pointer
    /// turns would never come back from it.</exception>
    public static void Move(Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y))
            throw new ArgumentOutOfRangeException(nameof(position), position, "The pointer has no such place.");
        Waiting.Enqueue(new Entry(Kind.Move, position));
    }

    public static void Press() => Waiting.Enqueue(new Entry(Kind.Press));

    public static void Release() => Waiting.Enqueue(new Entry(Kind.Release));

    public static void Scroll(float notches) => Waiting.Enqueue(new Entry(Kind.Wheel, new Vector2(0f, notches)));

    public static void Type(string text) => Waiting.Enqueue(new Entry(Kind.Text, Text: text));

    public static void Press(Key key) => Waiting.Enqueue(new Entry(Kind.Key, Key: key));

    internal static void Deliver()
    {
        Pointer.IsHidden = false;
        Vector2 before = Pointer.Position;
        (Pointer.WentDown, Pointer.WentUp, Pointer.Wheel) = (false, false, 0f);
        (Keyboard.Pressed, Keyboard.Typed) = (Key.None, "");
        while (Waiting.TryDequeue(out Entry entry))
        {
            Apply(entry);
            if (entry.Kind is Kind.Press or Kind.Release or Kind.Key)
                break;
        }
        Pointer.Delta = Pointer.WentDown ? Vector2.Zero : Pointer.Position - before;
    }

    static void Apply(Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.Move:
                Pointer.Position = entry.Value;
                break;
            case Kind.Press:
                (Pointer.WentDown, Pointer.IsDown) = (!Pointer.IsDown, true);
                break;
            case Kind.Release:
                (Pointer.WentUp, Pointer.IsDown) = (Pointer.IsDown, false);
                break;
            case Kind.Wheel:
                Pointer.Wheel += entry.Value.Y;
                break;
            case Kind.Text:
                Keyboard.Typed += entry.Text;
                break;
            case Kind.Key:
                Keyboard.Pressed = entry.Key;
                break;
        }
    }

    readonly record struct Entry(Kind Kind, Vector2 Value = default, string? Text = null, Key Key = Key.None);
}
