/*
 * Turns each SheetPart into the objects that draw it, with Build choosing the method by the part's
 * type. Switches and progress bars can change while they are shown, so each adds a closure to
 * refreshers that copies its data to the screen. Build leaves those looks unset, and Refresh has
 * to run after it and again after each change of the data. Clicks and typing write only to the
 * part, apart from a link, which may also change its own label.
 */
using Quiverhall.Engine.Ui;
using static Quiverhall.Phone.SheetLook;

namespace Quiverhall.Phone;

/// <summary>Builds the parts of one sheet, and keeps those that can change in step with their data.</summary>
sealed class SheetBody
{
    const int BodySize = 38;
    const float LinkHeight = 84;

    /// <summary>A sheet does not scroll, so a text is cut before it could push the title off the screen.</summary>
    const int LongestText = 700;

    /// <summary>
    /// Null until a switch or a progress bar is built, so Refresh does nothing on a sheet without
    /// them. The closures hold on to their part and its objects.
    /// </summary>
    Action? refreshers;

    public void Refresh() => refreshers?.Invoke();

    /// <summary>
    /// The case for long texts must stand before the plain one, which would match them too. A text
    /// of 700 characters is shown whole; one of 701 keeps its first 700 and gains the ellipsis.
    /// </summary>
    public RectObject Build(SheetPart part) =>
        part switch
        {
            SheetText { Text: { Length: > LongestText } text } => Text(text[..LongestText] + "…", BodySize, Ink).Wide(),
            SheetText paragraph => Text(paragraph.Text, BodySize, Ink).Wide(),
            SheetRow row => Row(row),
            SheetLink link => Link(link),
            SheetPoster poster => Poster(poster),
            SheetSwitch choice => Switch(choice),
            SheetField entry => Field(entry),
            SheetProgress progress => Progress(progress),
            _ => throw new ArgumentException($"A sheet cannot draw {part}.", nameof(part)),
        };

    static RectObject Row(SheetRow row) =>
        new RectObject("row")
            .Stacking(
                Axis.Horizontal,
                32,
                0,
                Text(row.Label, BodySize, Muted),
                Text(row.Value, BodySize, Ink, Font.SemiBold, Alignment.Right).Wide()
            )
            .Wide();

    static RectObject Link(SheetLink link)
    {
        // Translated before the arrow is added, because the table knows the label only without it.
        // Text looks the joined string up again, finds nothing and leaves it.
        var label = Text(PhoneWords.Say(link.Label) + "  ›", BodySize, Accent, Font.SemiBold).Filling();
        var line = Shape(link.Label, Box, Color.White).With(label).Wide(LinkHeight);
        // (112 - 84) / 2 = 14, which on both sides brings the line up to TouchHeight.
        line.Require<Picture>().TouchMargin = (TouchHeight - LinkHeight) / 2;
        return line.OnClick(() =>
        {
            // The remark replaces the whole label, arrow included, and stays there; the link can
            // still be followed again.
            if (link.Remark is { } remark)
                label.Require<PhoneText>().Reading = PhoneWords.Say(remark);
            link.Followed();
        });
    }

    static RectObject Poster(SheetPoster poster)
    {
        var backdrop = new ShapeSprite(32, new ShapeLayer(poster.Color, poster.Color.Darker(0.4f)));
        return Shape("poster", backdrop, Color.White)
            .Stacking(
                Axis.Vertical,
                28,
                56,
                Roundel(poster.Color),
                Text(poster.Headline, 72, Color.White, Font.Bold, Alignment.Center).Wide(),
                Text(poster.Tagline, 42, Color.White, place: Alignment.Center).Wide()
            )
            .Wide(960);
    }

    static RectObject Roundel(Color color)
    {
        // Steps 0 to 4 give insets of 0, 36, 72, 108 and 144, with white at the even steps and the
        // poster's colour at the odd ones.
        ShapeLayer Ring(int step) => new(step % 2 == 0 ? Color.White : color) { Inset = step * 36 };
        return Shape(
                "roundel",
                new ShapeSprite(ShapeSprite.Round, [.. Enumerable.Range(0, 5).Select(Ring)]),
                Color.White
            )
            .Sized(380, 380);
    }

    RectObject Switch(SheetSwitch choice)
    {
        var knob = Shape("knob", Pill, Color.White).Sized(52, 52);
        var track = Shape("track", Pill, Track).Sized(116, 64).With(knob);
        var paint = track.Require<Picture>();
        // At 26 from the middle the knob, 52 wide, reaches to 52 of the track's 58, leaving a gap
        // of 6, the same as above and below it: (64 - 52) / 2.
        refreshers += () =>
        {
            paint.Color = choice.IsOn ? Accent : Track;
            // On lies at the end of the track, where the phone's reading ends.
            knob.AnchoredPosition = new Vector2((choice.IsOn ? 26 : -26) * (PhoneText.RightToLeft ? -1 : 1), 0);
        };
        // The click flips only the data, and the knob follows at the next Refresh. Sheet.Press
        // flips the same property, so both ways end in the same picture.
        return Shape(choice.Label, Box, Tint)
            .Stacking(Axis.Horizontal, 24, new Insets(32, 0), Text(choice.Label, BodySize, Ink).Wide(), track)
            .Wide(TouchHeight)
            .OnClick(() => choice.IsOn = !choice.IsOn);
    }

    static RectObject Field(SheetField entry)
    {
        var placeholder = Text(entry.Placeholder, BodySize, Muted).Filling(margin: 32);
        var caret = Shape("caret", null, Accent).Sized(4, 52);
        caret.AnchorMin = caret.AnchorMax = new Vector2(0, 0.5f);
        var typed = Text("", BodySize, Ink).Filling(margin: 32).With(caret);
        // Typed text stays on one line, since the box has a fixed height.
        typed.Require<TextBlock>().Wraps = false;

        var box = Shape("field", Box, Tint).With(placeholder, typed).Wide(TouchHeight);
        var control = box.Add(
            new TextFieldControl
            {
                TextDisplay = typed.Require<TextBlock>(),
                Placeholder = placeholder.Require<TextBlock>(),
                Caret = caret.Require<Picture>(),
                Changed = text => entry.Text = text,
            }
        );
        // The box has no parent until Build has returned it, so the focus is left for later.
        Replies.Later(control.Focus);
        return box;
    }

    RectObject Progress(SheetProgress progress)
    {
        // Filling leaves no offsets, so the anchors alone set the length. A value of 0.25 spans 0
        // to 0.25 of the track, or 0.75 to 1 on a right-to-left phone; values outside 0 to 1 would
        // reach past its ends.
        var fill = Shape("fill", Pill, Accent).Filling();
        // It fills from where the phone's reading begins.
        refreshers += () =>
            (fill.AnchorMin, fill.AnchorMax) = PhoneText.RightToLeft
                ? (new Vector2(1 - progress.Value, 0), Vector2.One)
                : (Vector2.Zero, new Vector2(progress.Value, 1));
        return Shape("progress", Pill, Tint).With(fill).Wide(20);
    }
}
