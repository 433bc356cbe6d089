using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

// Surfaces are padded columns on a ground.
public static partial class Kit
{
    /// <summary>The patterned ground of a full screen.</summary>
    public static RectObject Backdrop() => Box().Named(nameof(Backdrop)).Backed(Art.Load("ui/backdrop")).Fill();

    /// <summary>Darkens and blocks whatever lies behind.</summary>
    public static RectObject Dimmer(float alpha = 0.78f) =>
        Box().Named(nameof(Dimmer)).Having<Picture>().Tinted(Color.Hex(0x04121A).WithAlpha(alpha)).Fill();

    public static RectObject Panel(params IEnumerable<RectObject?> children) =>
        Surface(nameof(Panel), Shapes.Panel, children);

    /// <summary>A sunken well inside a panel or a dialog.</summary>
    public static RectObject Inset(params IEnumerable<RectObject?> children) =>
        Surface(nameof(Inset), Shapes.Inset, children).Pad(Metrics.Gap);

    /// <summary>A light card; the plain texts on it turn dark by themselves.</summary>
    public static RectObject Paper(params IEnumerable<RectObject?> children)
    {
        var paper = Surface(nameof(Paper), Shapes.Paper, children);
        InkTextsOn(paper);
        return paper;
    }

    /// <summary>One line of a list, with its children from left to right.</summary>
    public static RectObject ListRow(params IEnumerable<RectObject?> children) =>
        Row(children)
            .Named(nameof(ListRow))
            .Backed(Shapes.Row)
            .Pad(new Insets(24, 14, 24, 22))
            .GrowX()
            .Having<LayoutItem>(item => item.MinHeight = Metrics.ButtonHeight);

    /// <summary>A card in the frame of a rarity.</summary>
    public static RectObject Card(Rarity rarity, params IEnumerable<RectObject?> children) =>
        Column(children)
            .Named(nameof(Card))
            .Backed(Shapes.Card(rarity))
            .Gap(8)
            .Pad(new Insets(24, 24, 24, 32))
            .Sized(232, 304);

    /// <summary>A banner with folded ends that carries a title.</summary>
    public static RectObject Ribbon(RectObject title) =>
        Shape(Art.Load("ui/ribbon"))
            .Named(nameof(Ribbon))
            .Sized(900, 168)
            // The title keeps clear of the band's folded ends, where its letters would touch the edge.
            .With(title.Fill(new Insets(136, 14, 136, 58)));

    static RectObject Surface(string name, Sprite ground, IEnumerable<RectObject?> children) =>
        Column(children)
            .Named(name)
            .Backed(ground)
            .Pad(new Insets(Metrics.Padding, Metrics.Padding, Metrics.Padding, Metrics.Padding + 8))
            .GrowX();

    static void InkTextsOn(SceneObject ground)
    {
        foreach (var child in ground.Children.Where(child => child.Get<Picture>() is null))
        {
            if (child.Get<Label>() is { } label && (label.Color == Color.White || label.Color == Palette.Mist))
                (label.Color, label.Outline) = (
                    label.Color == Color.White ? Palette.Ink : Palette.Ink.Lighter(0.22f),
                    null
                );
            // Letters already dark need no shadow on the light paper either: it would only smudge them.
            else if (child.Get<Label>() is { Outline: { } outline } dark && outline == Styling.SoftShadow)
                if (Styling.Lightness(dark.Color) < 0.5f)
                    dark.Outline = null;
            InkTextsOn(child);
        }
    }
}
