using System.Globalization;

namespace Quiverhall.Engine.Ui;

/// <summary>Applies this frame's keys to a line of text.</summary>
static class LineEditor
{
    /// <param name="limit">The longest text allowed; 0 for any.</param>
    public static string Edit(string text, ref int caret, int limit, Predicate<char> accepts)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        foreach (char typed in Keyboard.WasPressed(Key.Paste) ? Keyboard.Typed + Device.Clipboard : Keyboard.Typed)
            if (accepts(typed) && (limit == 0 || text.Length < limit))
                text = text.Insert(caret++, typed.ToString());

        int before = caret - (caret > 1 && char.IsLowSurrogate(text[caret - 1]) ? 2 : Math.Min(caret, 1));
        int after = caret + StringInfo.GetNextTextElementLength(text, caret);
        if (Keyboard.WasPressed(Key.Backspace))
            (text, caret) = (text.Remove(before, caret - before), before);
        else if (Keyboard.WasPressed(Key.Delete))
            text = text.Remove(caret, after - caret);
        else if (Keyboard.WasPressed(Key.Left))
            caret = before;
        else if (Keyboard.WasPressed(Key.Right))
            caret = after;
        else if (Keyboard.WasPressed(Key.Home))
            caret = 0;
        else if (Keyboard.WasPressed(Key.End))
            caret = text.Length;
        return text;
    }
}
