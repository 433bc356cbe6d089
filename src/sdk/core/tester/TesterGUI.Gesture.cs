/*
 * Recognises the drag that opens and closes the overlay. ParseSequence turns the configured text
 * into tags once, at the start. While the pointer is down, OnUpdate passes its position to Track,
 * which records a tag on entering a corner zone and lets CheckSequence compare the latest tags
 * with the wanted ones. A new press clears the record, so the whole sequence has to be made in one
 * drag.
 */
namespace FWSDK;

// The unlock gesture: one drag that enters the corner zones in the order of the sequence.
public sealed partial class TesterGUI
{
    /// <summary>Reads the sequence; one that is empty or holds other tags leaves the gesture unable to match.</summary>
    public void ParseSequence()
    {
        sequenceArray = [];
        // The pattern wants a semicolon after each tag, so "TL;BR" becomes "TL;BR;".
        string sequence = Sequence.EndsWith(';') ? Sequence : Sequence + ";";
        sequence = sequence.ToUpperInvariant();
        // Older tags are translated: "ul;dr;" is first raised to "UL;DR;" and then becomes
        // "TL;BR;".
        string converted = sequence
            .Replace("UL", TopLeft)
            .Replace("DL", BottomLeft)
            .Replace("DR", BottomRight)
            .Replace("UR", TopRight);
        if (converted != sequence)
            FWLogger.Info($"Sequence converted to: {converted} - please use new sequence form.");
        var match = SequencePattern.Match(converted);
        if (!match.Success)
        {
            FWLogger.Warning("Sequence is empty! You must enter a sequence!");
            return;
        }
        // The pattern is not anchored and may match just a part. In "TL;XX;BR;" it finds "TL;",
        // which differs from the whole text, so the sequence is refused.
        if (match.Value != converted)
        {
            FWLogger.Warning("Sequence is invalid. Not possible to unlock screen with this sequence.");
            FWLogger.Warning("In Sequence use only tags: TL;TR;BL;BR; with semicolon after each one.");
            return;
        }
        // The last semicolon is trimmed first, or Split would add an empty tag that no corner can
        // produce.
        sequenceArray = converted.TrimEnd(';').Split(';');
    }

    /// <summary>The zone of a point given with y upwards from the bottom edge, as touches arrive.</summary>
    public ScreenCorner CornerOf(Vector2 point)
    {
        float c = CornerSize;
        float w = Display.Width;
        float h = Display.Height;
        // With a CornerSize of 0.2 on a 1000 by 500 display, left ends at x 200 and top begins at
        // y 400, so (150, 450) is TopLeft. Points on the border count as inside.
        bool left = point.X <= w * c;
        bool right = point.X >= w * (1 - c);
        bool top = point.Y >= h * (1 - c);
        bool bottom = point.Y <= h * c;
        return (left, right, top, bottom) switch
        {
            (true, _, true, _) => ScreenCorner.TopLeft,
            (true, _, _, true) => ScreenCorner.BottomLeft,
            (_, true, true, _) => ScreenCorner.TopRight,
            (_, true, _, true) => ScreenCorner.BottomRight,
            _ => ScreenCorner.None,
        };
    }

    void CalculateScreenCorners()
    {
        float c = CornerSize;
        float w = Display.Width;
        float h = Display.Height;
        vTopLeft = new Vector2(w * c, h * (1 - c));
        vBottomLeft = new Vector2(w * c, h * c);
        vTopRight = new Vector2(w * (1 - c), h * (1 - c));
        vBottomRight = new Vector2(w * (1 - c), h * c);
        topButtonsBackgroundRect = new Area(0, 0, w, h * 0.15f);
    }

    void ClearTracking()
    {
        inputSequence.Clear();
        lastCorner = ScreenCorner.None;
    }

    void Track(Vector2 point)
    {
        var corner = CornerOf(point);
        // Resting in a zone adds one tag, however many frames it lasts. Passing through None
        // resets lastCorner, so coming back to the same corner adds its tag again.
        if (corner == lastCorner)
            return;
        if (corner != ScreenCorner.None)
            inputSequence.Add(TagOf(corner));
        lastCorner = corner;
        CheckSequence();
    }

    void CheckSequence()
    {
        if (sequenceArray.Length == 0 || inputSequence.Count < sequenceArray.Length)
            return;
        // Keeps the newest tags alone, so a wrong start does no harm: for TL, BR the input BL, TL,
        // BR is cut to TL, BR and matches.
        inputSequence.RemoveRange(0, inputSequence.Count - sequenceArray.Length);
        if (!inputSequence.SequenceEqual(sequenceArray))
            return;
        ClearTracking();
        if (hidden)
            ShowTesterGUI(false);
        else
            HideTesterGUI();
    }

    static string TagOf(ScreenCorner corner) =>
        corner switch
        {
            ScreenCorner.TopLeft => TopLeft,
            ScreenCorner.BottomLeft => BottomLeft,
            ScreenCorner.TopRight => TopRight,
            _ => BottomRight,
        };
}
