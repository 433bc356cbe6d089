using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>What a price or an amount is counted in.</summary>
public enum Money
{
    Coins,
    Gems,
}

// A button's action may be left out when the screen's code subscribes to its click; it must then be stored with Into.
public static partial class Kit
{
    public static RectObject Button(Tone tone, string key, Action? onClick = null) =>
        Face(tone, ButtonText(key)).Named($"{key} button").Tappable(onClick);

    /// <summary>A button with an icon before its text.</summary>
    public static RectObject Button(Tone tone, string icon, string key, Action? onClick = null) =>
        Button(tone, Picture(icon, 72), key, onClick);

    /// <summary>A button with an icon of several pictures before its text, as a clock with its hand.</summary>
    public static RectObject Button(Tone tone, RectObject icon, string key, Action? onClick = null) =>
        Face(tone, icon, ButtonText(key)).Named($"{key} button").Tappable(onClick);

    /// <summary>A green button whose label is the price and whose part "Icon" is the currency.</summary>
    public static RectObject PriceButton(Money money, Action? onClick = null, Tone tone = Tone.Go) =>
        Face(tone, Amount(money, TypeScale.Heading)).Named(nameof(PriceButton)).Tappable(onClick);

    /// <summary>A square button that shows only an icon, its part "Icon".</summary>
    public static RectObject IconButton(string icon, Action? onClick = null, Tone tone = Tone.Neutral) =>
        IconFace(Shapes.Button(tone), icon).Tappable(onClick);

    public static RectObject CloseButton(Action? onClick) =>
        IconFace(Shapes.Button(Tone.Danger, 44), "ui/close").Sized(104, 112).Tappable(onClick);

    public static RectObject BackButton(Action? onClick) => IconButton("ui/back", onClick);

    /// <summary>One of a row of tabs. Its screen's code switches its parts "Normal" and "Selected".</summary>
    public static RectObject Tab(string key, Action? onClick = null, bool isSelected = false)
    {
        var normal = Shape(Shapes.Inset).Named("Normal").Fill(new Insets(0, 4, 0, 8));
        var selected = Shape(Shapes.Button(Tone.Neutral, 24)).Named("Selected").Fill();
        return Stack(normal, isSelected ? selected : selected.Hidden(), Text(key).Outlined())
            .Named($"{key} tab")
            .Pad(new Insets(20, 0, 20, 10))
            .High(Metrics.Touch)
            .GrowX()
            .Tappable(onClick);
    }

    /// <summary>The look of a button round any row of children, its part "Face"; <c>Tappable</c> makes it one.</summary>
    public static RectObject Face(Tone tone, params IEnumerable<RectObject?> children) =>
        Face(Shapes.Button(tone), children);

    /// <summary>Makes any element a button that sounds, squeezes, and lets a list scroll through it.</summary>
    public static RectObject Tappable(this RectObject element, Action? onClick = null)
    {
        var button = element.GetOrAdd<CustomButton>();
        button.clickAnimation = button.notifyParentDragHandlers = true;
        button.animationTransform ??= element.Find("Face") ?? element;
        if (onClick is not null)
            button.events.Add(onClick);

        var area = element.Get<Graphic>() ?? element.Add<TouchArea>();
        (area.CatchesInput, area.TouchMargin) = (true, 8);
        return element;
    }

    static RectObject Face(Sprite sprite, IEnumerable<RectObject?> children)
    {
        var face = Row(children).Named("Face").Backed(sprite).Gap(12).Pad(new Insets(36, 4, 36, 4 + Shapes.Lip));
        face.Having<LayoutItem>(item => (item.GrowX, item.GrowY) = (1, 1));
        face.Add(new ButtonSkin { face = face.Require<Picture>(), content = face.Require<LayoutGroup>() });
        return Stack(face)
            .High(Metrics.ButtonHeight)
            .Having<LayoutItem>(item => (item.MinWidth, item.GrowX) = (240, 0));
    }

    static RectObject IconFace(Sprite sprite, string icon) =>
        Face(sprite, [Picture(icon, 68).Named("Icon")])
            .Named($"{icon} button")
            .Sized(Metrics.Touch, 120)
            .Set<LayoutGroup>(row => row.Padding = new Insets(0, 4, 0, 4 + Shapes.Lip), "Face");
}
