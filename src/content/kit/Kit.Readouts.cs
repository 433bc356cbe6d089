using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

// Readouts show a number that their screen's code keeps up to date.
public static partial class Kit
{
    public static string IconOf(Money money) => money == Money.Coins ? "ui/coin" : "ui/gem";

    /// <summary>A currency's icon, its part "Icon", and a number.</summary>
    public static RectObject Amount(Money money, int size = TypeScale.Body) => Amount(IconOf(money), size);

    /// <summary>An icon, its part "Icon", and a number.</summary>
    public static RectObject Amount(string icon, int size = TypeScale.Body) =>
        Row(Picture(icon, MathF.Round(size * 1.4f)).Named("Icon"), Value("0", size)).Named(nameof(Amount)).Gap(10);

    /// <summary>A dark capsule round a row of children.</summary>
    public static RectObject Chip(params IEnumerable<RectObject?> children) =>
        Row(children)
            .Named(nameof(Chip))
            .Set<StackLayout>(row => row.Spacing = 12)
            .Backed(Shapes.Track)
            .Pad(24, 0)
            .High(72);

    /// <summary>A clock, whose part "Hand" can turn, and the time that is left.</summary>
    public static RectObject Countdown() =>
        Chip(Picture("ui/clock", 64).With(Picture("ui/clock_hand", 64).Named("Hand").Fill()), Value())
            .Named(nameof(Countdown))
            .Pad(new Insets(6, 0, 28, 0));

    /// <summary>A small capsule with a count or a word, which usually sits <c>On</c> a corner.</summary>
    public static RectObject Badge(string key = "", Tone tone = Tone.Danger) =>
        Row(Text(key).Outlined().FontSize(TypeScale.Small))
            .Named(nameof(Badge))
            .Backed(Shapes.Pill(Palette.Of(tone)))
            .Set<Picture>(picture => picture.CatchesInput = false)
            .Pad(new Insets(17, 0, 17, 2))
            .High(56)
            .Having<LayoutItem>(item => item.MinWidth = 56);

    /// <summary>A progress bar: a slider that cannot be touched, with a picture "Fill" and a label over it.</summary>
    /// <param name="value">Leave it at 1 for code that sets the picture's fill amount instead of the slider.</param>
    public static RectObject Bar(Color? color = null, float value = 1)
    {
        var fill = Shape(Shapes.Gloss(color ?? Palette.Green)).Named("Fill").Fill();
        var bar = Shape(Shapes.Track).Named(nameof(Bar)).Sized(400, 52).GrowX();
        bar.With(
            Box(fill).Fill(new Insets(5, 7, 5, 5)).Clipped(ShapeSprite.Round),
            Value(size: TypeScale.Small).Fill(new Insets(12, 0))
        );
        return bar.Add(
            new Slider
            {
                Interactable = false,
                Fill = fill,
                Value = value,
            }
        ).Rect;
    }

    /// <summary>Says why a list is empty.</summary>
    public static RectObject EmptyNote(string key) =>
        Column(Picture("ui/empty", 200), Paragraph(key).Tinted(Palette.Mist))
            .Named(nameof(EmptyNote))
            .Pad(Metrics.Margin);
}
