namespace Quiverhall.Engine.Ui;

/// <summary>
/// The behaviours of one object that take part in layout, found once after each change of its behaviours: every
/// canvas is laid out each frame, and looking them up one by one on every object was most of that work.
/// </summary>
sealed class LayoutParts
{
    public static readonly LayoutParts None = new(null, null, null, null);

    LayoutParts(LayoutItem? item, SizeFitter? fitter, LayoutGroup? group, TextBlock? text)
    {
        Item = item;
        Fitter = fitter;
        Group = group;
        Text = text;
    }

    public LayoutItem? Item { get; }
    public SizeFitter? Fitter { get; }
    public LayoutGroup? Group { get; }
    public TextBlock? Text { get; }

    /// <summary>The first of each kind, as <see cref="SceneObject.Get{T}"/> finds it.</summary>
    public static LayoutParts Of(IReadOnlyList<Behaviour> behaviours)
    {
        LayoutItem? item = null;
        SizeFitter? fitter = null;
        LayoutGroup? group = null;
        TextBlock? text = null;
        for (int i = 0; i < behaviours.Count; i++)
            switch (behaviours[i])
            {
                case LayoutItem found:
                    item ??= found;
                    break;
                case SizeFitter found:
                    fitter ??= found;
                    break;
                case LayoutGroup found:
                    group ??= found;
                    break;
                case TextBlock found:
                    text ??= found;
                    break;
            }
        return item is null && fitter is null && group is null && text is null ? None : new(item, fitter, group, text);
    }
}
