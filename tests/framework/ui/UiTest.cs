/*
 * Gives UI tests their setup and shorthand. The constructor puts the configuration in place,
 * StartUi boots the UI service, and Register then has that service load a window built in code.
 * Tests drive the screen through InputQueue: Tap and Escape queue the input and run frames, so its
 * effects can be checked on return. Controls are placed by their horizontal offset from a window's
 * middle, and Tap takes the same offset.
 */
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Framework.Tests;

/// <summary>Starts the UI service on a portrait canvas, and builds plain windows that fill it.</summary>
public abstract class UiTest : FrameworkTest
{
    protected UiTest()
    {
        Catalog.Replace("Core/BuildDefines/platformInfo", () => "3");
        Configure(
            """{"UI": {"mainCanvas": {"name": "main", "referenceResolutionWidth": 1080, "referenceResolutionHeight": 1920}}}"""
        );
    }

    protected static Hierarchy Hierarchy => Core.Require<UIService>().Hierarchy;

    protected static string History => string.Join(' ', Core.UI.GetWindowsHistory().Select(window => window.Key));

    protected static T Build<T>(string key, Action<T>? adjust = null)
        where T : Window
    {
        var root = new RectObject(key);
        root.FillParent();
        root.Add<CanvasGroup>();
        var window = root.Add<T>();
        window.key = key;
        adjust?.Invoke(window);
        return window;
    }

    protected static T Register<T>(string key, Action<T>? adjust = null)
        where T : Window
    {
        // The catalogue entry is a delegate, so adjust runs when the UI service loads the key, not
        // at this line. The service must be running by then, so StartUi comes first.
        Catalog.Replace(key, () => Build(key, adjust));
        return Assert.IsType<T>(Core.UI.LoadAndRegisterWindow(key));
    }

    /// <summary>A visible control, 200 units square, at an offset from the middle of a window.</summary>
    protected static T AddControl<T>(Window window, float x = 0)
        where T : Behaviour
    {
        var face = new RectObject(typeof(T).Name) { SizeDelta = new(200), AnchoredPosition = new(x, 0) };
        face.Add<Picture>();
        window.Owner.With(face);
        return face.Add<T>();
    }

    protected static MessageDialogWindow BuildDialog(bool pooled = false) =>
        Build<MessageDialogWindow>(
            "dialog",
            dialog =>
            {
                dialog.useWindowPool = pooled;
                (dialog.title, dialog.message) = (Text(dialog.Owner), Text(dialog.Owner));
                dialog.buttons =
                [
                    .. Enumerable
                        .Range(0, 3)
                        .Select(index =>
                        {
                            // Indexes 0, 1 and 2 give offsets -300, 0 and 300. Controls 200 wide
                            // leave gaps of 100 between them, and Tap(300) presses the button that
                            // reports 2.
                            var button = AddControl<Button>(dialog, 300 * (index - 1));
                            button.events.Add(() => dialog.ButtonPressed(index));
                            return new WindowButton { button = button, label = Text(button.Owner) };
                        }),
                ];
            }
        );

    protected void StartUi(params Type[] others) => StartCore([typeof(UIService), .. others]);

    protected void Settle() => Run(1.5f);

    protected void Tap(float x = 0)
    {
        // The point (540, 960) is the middle of the 1080 by 1920 reference canvas, so x here
        // matches the x given to AddControl.
        InputQueue.Move(new(540 + x, 960));
        InputQueue.Press();
        InputQueue.Release();
        Step(4);
    }

    protected void Escape()
    {
        InputQueue.Press(Key.Back);
        Settle();
    }

    static Label Text(SceneObject parent)
    {
        var place = new RectObject("text");
        parent.With(place);
        return place.Add<Label>();
    }
}
