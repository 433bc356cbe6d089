using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Content;

// Windows and widgets hand their behaviour to the builder first, so that it can bind fields and actions.
public static partial class Kit
{
    /// <summary>A full-screen window that fades in, registered under a key. Content that is not pinned fills it.</summary>
    public static RectObject Window<T>(string key, Func<T, RectObject> build)
        where T : Window =>
        Widget<T>(window =>
            {
                window.key = key;
                var content = build(window);
                return Box(Layouts.Ignores(content) ? content : content.Fill()).Fill().FadesIn();
            })
            .Named(key);

    /// <summary>A window that is one <see cref="Dialog(string, Action?, IEnumerable{RectObject?})"/>, which its button hides.</summary>
    public static RectObject Modal<T>(string key, string titleKey, Func<T, RectObject> body)
        where T : Window => Window<T>(key, window => Dialog(titleKey, window.Hide, body(window)));

    /// <summary>An element that carries a behaviour; one that is a button comes ready to be tapped.</summary>
    public static RectObject Widget<T>(Func<T, RectObject> build)
        where T : Behaviour
    {
        var behaviour = Activator.CreateInstance<T>();
        var element = build(behaviour).Named(typeof(T).Name);
        if (behaviour is CustomButton && element.Get<CustomButton>() is not null)
            throw new InvalidOperationException(
                $"{typeof(T).Name} is a button itself: build it from a Face, not a Button."
            );
        element.Add(behaviour);
        return behaviour is CustomButton ? element.Tappable() : element;
    }

    /// <summary>A widget that its screen's code makes as many of as it needs.</summary>
    public static Template<T> Template<T>(Func<T, RectObject> build)
        where T : Behaviour => new(() => Widget(build));

    /// <inheritdoc cref="Dialog(RectObject, Action?, IEnumerable{RectObject?})"/>
    public static RectObject Dialog(string titleKey, Action? onClose, params IEnumerable<RectObject?> children) =>
        Dialog(Title(titleKey), onClose, children);

    /// <summary>A framed column under a ribbon, its part "Frame", popping up over a dimmer.</summary>
    /// <param name="onClose">Without it there is no close button.</param>
    public static RectObject Dialog(RectObject title, Action? onClose, params IEnumerable<RectObject?> children)
    {
        var frame = Column(children)
            .Named("Frame")
            .Backed(Shapes.Frame)
            .Gap(Metrics.Padding)
            .Pad(new Insets(56, 120, 56, 64));
        frame.With(Ribbon(title.FontSize(64)).On(Alignment.Top, y: -4));
        if (onClose is not null)
            frame.With(CloseButton(onClose).On(Alignment.TopRight, -20, -24));
        return Box(Dimmer(), frame.Wide(Metrics.DialogWidth).At(Alignment.Center, y: -16).PopsIn())
            .Named(nameof(Dialog))
            .Fill();
    }

    /// <inheritdoc cref="Page(RectObject, Action?, IEnumerable{RectObject?})"/>
    public static RectObject Page(string titleKey, Action? onBack, params IEnumerable<RectObject?> children) =>
        Page(Title(titleKey), onBack, children);

    /// <summary>A whole screen: the backdrop, a header, and below it a column, its part "Body".</summary>
    /// <param name="onBack">Without it there is no back button.</param>
    public static RectObject Page(RectObject title, Action? onBack, params IEnumerable<RectObject?> children)
    {
        const float HeaderHeight = 176;
        var back = onBack is null ? null : BackButton(onBack).At(Alignment.Left, Metrics.Margin, 4);
        var header = Box(
            Shape(Shapes.Slab(Palette.Panel, 8)).Fill(new Insets(-16, -16, -16, 0)),
            title.Fill(new Insets(176, 8, 176, 16)),
            back
        );
        var body = Column(children)
            .Named("Body")
            .Align(Alignment.Top)
            .Pad(Metrics.Margin)
            .Fill(new Insets(0, HeaderHeight, 0, 0));
        return Box(Backdrop(), body, header.Named("Header").High(HeaderHeight).Dock(Alignment.Top))
            .Named(nameof(Page))
            .Fill();
    }
}
