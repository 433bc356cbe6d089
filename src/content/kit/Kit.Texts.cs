using Keystane.Localization;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

// Texts take a locale key, or none when their screen's code sets them. They shrink to fit in any language.
public static partial class Kit
{
    public static RectObject Title(string key = "") => Lettering(key, TypeScale.Title).Outlined();

    public static RectObject Heading(string key = "") => Lettering(key, TypeScale.Heading).Outlined();

    /// <summary>One line of body text.</summary>
    public static RectObject Text(string key = "") => Lettering(key, TypeScale.Body);

    /// <summary>One line of small print.</summary>
    public static RectObject Caption(string key = "") => Lettering(key, TypeScale.Small).Tinted(Palette.Mist);

    /// <summary>Body text that wraps, with room for a number of lines.</summary>
    public static RectObject Paragraph(string key = "", int lines = 3) =>
        Text(key).Set<Label>(label => label.Font = Font.SemiBold).Lines(lines);

    /// <summary>An outlined number or name that is never translated.</summary>
    public static RectObject Value(string text = "", int size = TypeScale.Body) =>
        Lettering("", size).Outlined().Raw(text);

    /// <summary>A heading between two rules, which opens a part of a page.</summary>
    public static RectObject Section(string key) => Row(Divider(), Heading(key).Tinted(Palette.Paper), Divider());

    /// <summary>A button's text, which takes a second line rather than become tiny.</summary>
    static RectObject ButtonText(string key) =>
        Lettering(key, TypeScale.Heading, new WrappingLabel { Wrapping = WrapMode.Allowed, LineSpacing = 0.9f })
            .Outlined()
            .High(84);

    static RectObject Lettering(string key, int size) => Lettering(key, size, new WrappingLabel());

    static RectObject Lettering(string key, int size, Label label)
    {
        new RectObject(key.Length > 0 ? key : nameof(Text)).Add(label);
        (label.Font, label.Outline) = (Font.Bold, Styling.SoftShadow);
        label.DefaultFontSize = label.FontSize = size;
        label.SetText(key);
        label.Rect.Width = Metrics.DialogWidth;
        return label.Rect.High(MathF.Ceiling(size * Styling.LineHeight));
    }
}
