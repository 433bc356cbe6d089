/*
 * Builds switches, sliders, text fields and scrolling views from the kit's plain shapes, texts and
 * boxes. A builder first assembles the element tree, then adds the component that drives it and
 * hands over the pieces it works on, so those must exist beforehand. Callbacks join once the
 * starting state is set. The caller receives the outermost element, still to be placed; List and
 * Strip both end in Scroller, which wraps their content in a clipped viewport.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.ScrollList;

namespace Quiverhall.Content;

// Controls that hold a value, and views that scroll.
public static partial class Kit
{
    /// <summary>An on-off switch.</summary>
    public static RectObject Toggle(Action<bool>? onChange = null, bool isOn = false)
    {
        var lit = Shape(Shapes.Gloss(Palette.Green)).Fill(new Insets(5, 7, 5, 5));
        var knob = Knob().On(Alignment.Center, y: 2);
        var track = Shape(Shapes.Track).Named(nameof(Toggle)).Sized(176, 80).With(lit, knob);
        // Shape turns input off for its picture, so the track has to turn it on again to be
        // tapped. The margin makes up for a height of 80, which is below Metrics.Touch (112).
        track.Set<Picture>(picture => (picture.CatchesInput, picture.TouchMargin) = (true, 20));

        var toggle = track.Add(new Toggle { CheckMark = lit.Require<Picture>(), IsOn = isOn });
        // Added after IsOn is set, so the callback doesn't hear of the starting state.
        if (onChange is not null)
            toggle.onValueChanged.Add(onChange);
        return track.Add(new ToggleSkin { toggle = toggle, knob = knob }).Rect;
    }

    /// <summary>
    /// Takes no starting value: a caller that needs one sets it on the Slider component.
    /// </summary>
    public static RectObject Slider(Action<float>? onChange = null, float min = 0, float max = 1)
    {
        var fill = Shape(Shapes.Gloss(Palette.Amber)).Named("Fill").Fill();
        var knob = Knob().On(Alignment.Left, y: 2);
        var track = Shape(Shapes.Track)
            .High(40)
            .Dock(Alignment.Center, margin: 24)
            .With(Box(fill).Fill(new Insets(5, 7, 5, 5)).Clipped(ShapeSprite.Round));
        // The inset of 44 is half the knob's width of 88. In an area 400 wide the knob's centre
        // runs from 44 to 356, so its edges just reach 0 and 400. GrowX replaces the 400 inside a
        // layout; it holds for a slider that is pinned.
        var area = Box(track, Box(knob).Fill(new Insets(44, 0)))
            .Named(nameof(Slider))
            .Sized(400, Metrics.Touch)
            .GrowX()
            .Having<TouchArea>();

        var slider = area.Add(
            new Slider
            {
                Min = min,
                Max = max,
                Fill = fill,
                Handle = knob,
            }
        );
        if (onChange is not null)
            slider.onValueChanged.Add(onChange);
        return area;
    }

    /// <summary>A line of paper to type on.</summary>
    public static RectObject TextField(string placeholderKey = "", int characterLimit = 0)
    {
        // A field with a limit keeps room at its end for the count of characters, so that a full one says so, and as
        // much at its start, so that the centred text stays in the middle of the field.
        float side = characterLimit > 0 ? 136 : 32;
        var inside = new Insets(side, 12, side, 8);
        var selection = Plate(Palette.Blue.WithAlpha(0.35f)).Sized(0, 60).On(Alignment.Left);
        var caret = Plate(Palette.Ink).Sized(4, 60).On(Alignment.Left);
        // Selection and caret are children of the typed text, so they share its inset rectangle;
        // the caret comes last and lies on top.
        var typed = Lettering("", TypeScale.Heading).Tinted(Palette.Ink).Fill(inside).With(selection, caret);
        var hint = Text(placeholderKey).Tinted(Palette.Ink.Lighter(0.35f)).Fill(inside);
        var count = Lettering("", TypeScale.Small)
            .Raw("")
            .Tinted(Palette.Ink.Lighter(0.25f))
            .At(Alignment.Right, -24, 0);
        var field = Box(typed, hint, characterLimit > 0 ? count : null)
            .Named(nameof(TextField))
            .Backed(Shapes.Hollow(Palette.Paper, 24))
            .Sized(600, Metrics.Touch)
            .GrowX();
        // Lettering gives each label a soft shadow, which would smudge dark letters on paper. This
        // runs once the labels are inside the field, so it reaches the counter too.
        field.GetAllInChildren<Label>().ForEach(label => label.Outline = null);
        return field
            .Add(
                new InputField
                {
                    textComponent = typed.Require<Label>(),
                    Placeholder = hint.Require<Label>(),
                    Caret = caret.Require<Picture>(),
                    Selection = selection.Require<Picture>(),
                    Counter = characterLimit > 0 ? count.Require<Label>() : null,
                    CounterColor = Palette.Ink.Lighter(0.25f),
                    FullColor = Palette.Red,
                    CharacterLimit = characterLimit,
                }
            )
            .Rect;
    }

    /// <summary>Fills its room and scrolls up and down. The rows are the children of its part "Content".</summary>
    public static RectObject List(params IEnumerable<RectObject?> rows)
    {
        // Dock stretches the column to the viewport's width, while its height stays fitted to the
        // rows and so grows as rows are added.
        var content = Column(rows).Gap(16).Pad(new Insets(8, 16, 8, 24)).Dock(Alignment.Top);
        return Scroller(nameof(List), content, Axis.Vertical).Grow();
    }

    /// <summary>Fills its width and scrolls sideways. The items are the children of its part "Content".</summary>
    public static RectObject Strip(float height, params IEnumerable<RectObject?> items)
    {
        // The height is fixed and the width is left to the items, the reverse of List.
        var content = Row(items).Pad(Metrics.Gap, 0).High(height).At(Alignment.Left);
        return Scroller(nameof(Strip), content, Axis.Horizontal).High(height).GrowX();
    }

    static RectObject Scroller(string name, RectObject content, Axis axis) =>
        Box(content.Named("Content"))
            .Named(name)
            .Having<TouchArea>()
            .Clipped()
            .Add(
                new NestedScrollRect
                {
                    Content = content,
                    Horizontal = axis == Axis.Horizontal,
                    Vertical = axis == Axis.Vertical,
                }
            )
            .Rect;

    /// <summary>
    /// Slider's inset of 44 depends on this width; change them together.
    /// </summary>
    static RectObject Knob() =>
        Shape(Shapes.Button(Color.Hex(0xFBEBC8), ShapeSprite.Round)).Named(nameof(Knob)).Sized(88, 96);
}
