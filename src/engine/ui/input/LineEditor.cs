using System.Globalization;

namespace Quiverhall.Engine.Ui;

/// <summary>Applies this frame's keys to a line of text with a caret and a selection that runs from its anchor.</summary>
static class LineEditor
{
    /// <param name="anchor">Where the selection starts; the caret is its other end, and equal to it when none.</param>
    /// <param name="limit">The longest text allowed; 0 for any.</param>
    /// <param name="refused">Set when a character was typed that the limit left no room for.</param>
    public static string Edit(
        string text,
        ref int caret,
        ref int anchor,
        int limit,
        Predicate<char> accepts,
        out bool refused
    )
    {
        refused = false;
        caret = Math.Clamp(caret, 0, text.Length);
        anchor = Math.Clamp(anchor, 0, text.Length);
        if (Keyboard.WasPressed(Key.SelectAll))
            (anchor, caret) = (0, text.Length);

        string typed = Keyboard.WasPressed(Key.Paste) ? Keyboard.Typed + Device.Clipboard : Keyboard.Typed;
        if (typed.Any(character => accepts(character)))
        {
            text = Cut(text, ref caret, ref anchor);
            foreach (char character in typed)
                if (!accepts(character))
                    continue;
                else if (limit == 0 || text.Length < limit)
                    text = text.Insert(caret++, character.ToString());
                else
                    refused = true;
            anchor = caret;
        }

        bool extends = Keyboard.WasPressed(Key.Shift);
        bool selects = caret != anchor;
        int before = caret - (caret > 1 && char.IsLowSurrogate(text[caret - 1]) ? 2 : Math.Min(caret, 1));
        int after = caret + StringInfo.GetNextTextElementLength(text, caret);
        if (Keyboard.WasPressed(Key.Backspace))
            (text, caret) = selects
                ? (Cut(text, ref caret, ref anchor), caret)
                : (text.Remove(before, caret - before), before);
        else if (Keyboard.WasPressed(Key.Delete))
            text = selects ? Cut(text, ref caret, ref anchor) : text.Remove(caret, after - caret);
        else if (Keyboard.WasPressed(Key.Left))
            caret = selects && !extends ? Math.Min(caret, anchor) : before;
        else if (Keyboard.WasPressed(Key.Right))
            caret = selects && !extends ? Math.Max(caret, anchor) : after;
        else if (Keyboard.WasPressed(Key.Home))
            caret = 0;
        else if (Keyboard.WasPressed(Key.End))
            caret = text.Length;
        else
            return text;
        if (!extends)
            anchor = caret;
        return text;
    }

    /// <summary>The text without its selection; caret and anchor meet where it was.</summary>
    static string Cut(string text, ref int caret, ref int anchor)
    {
        int from = Math.Min(caret, anchor);
        text = text.Remove(from, Math.Abs(caret - anchor));
        caret = anchor = from;
        return text;
    }
}
