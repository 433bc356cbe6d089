using Quiverhall.Engine.Ui;

namespace Quiverhall.Phone;

/// <summary>
/// A text of the phone, given in the order in which it is read and drawn as <see cref="TextBlock.Text"/>. On a phone
/// set to a right-to-left language its lines are broken at the block's width first, and each is then joined and put
/// into the order in which it is drawn. It stands where the phone's language reads from, whichever way the game reads.
/// </summary>
public sealed class PhoneText : TextBlock
{
    string reading = "";
    (string Text, float Width) laid = ("", -1);

    /// <summary>Whether the phone's language is written from right to left.</summary>
    public static bool RightToLeft => Device.Language is "ar" or "he" or "fa" or "ur";

    /// <summary>
    /// Where the text stands in its box, told for a language read from left to right; a right-to-left phone turns left
    /// and right round, as the game does only for its own language.
    /// </summary>
    public Alignment Place
    {
        get;
        set
        {
            field = value;
            Face();
        }
    } = Alignment.Left;

    protected override void OnEnable()
    {
        // The game's direction may have changed while the text was away.
        Face();
        Layouts.DirectionChanged += Face;
    }

    protected override void OnDisable() => Layouts.DirectionChanged -= Face;

    // A block turns its alignment round for the game's reading direction, so what differs from the phone's is turned
    // round once more here.
    void Face() => Alignment = RightToLeft != Layouts.RightToLeft ? Place.MirroredX() : Place;

    /// <summary>The text as it is read.</summary>
    public string Reading
    {
        get => reading;
        set
        {
            reading = value;
            Lay();
        }
    }

    protected override void OnResized() => Lay();

    void Lay()
    {
        // A text of the game may come already joined and in visual order, and one with no right-to-left letters reads
        // from left to right on any phone, its question mark at its end.
        if (!RightToLeft || !VisualOrder.InWritingOrder(reading))
        {
            Text = reading;
            return;
        }
        // Until it is laid out on the screen the block has no width to break its lines at.
        float width =
            !IsActiveAndEnabled ? 0
            : Wraps ? Rect.Size.X
            : float.PositiveInfinity;
        if (laid == (reading, width))
            return;
        laid = (reading, width);
        Text =
            width > 0
                ? VisualOrder.Wrapped(reading, rightToLeft: true, width, Measure)
                : VisualOrder.Line(reading, true);
    }

    float Measure(string line) => TextLayout.Measure(new TextRequest(line, Font, FontSize, Style)).Size.X;
}
