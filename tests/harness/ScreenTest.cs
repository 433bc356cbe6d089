using Quiverhall.Content;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Testing;
using Xunit.Sdk;

namespace Quiverhall.Harness;

/// <summary>
/// A test with all of the game's content at hand and a player at the screen, who reads, taps, drags and types, and never
/// calls a handler. Things are named by their text or by their object's name; every action waits for its target.
/// </summary>
public abstract class ScreenTest(Func<Host, Host>? adjust = null)
    : EngineTest(host => WithContent(adjust?.Invoke(host) ?? host))
{
    /// <summary>Virtual seconds that a player waits for something to appear.</summary>
    protected const float Patience = 30f;

    /// <summary>Every text that can be read now, from back to front.</summary>
    protected static IReadOnlyList<string> Labels => [.. new Glance().Labels.Select(label => label.Text)];

    /// <summary>Whether a label contains this text, or an object of this name is shown.</summary>
    protected static bool Sees(string textOrName) => Spot(textOrName) is not null;

    protected static bool CanTap(string textOrName, string? within = null) => Tappable(textOrName, within) is not null;

    /// <summary>
    /// Saves the real frame as NAME.png during <c>./test screens</c>, and does nothing otherwise. A phone's sheet on
    /// screen has to stand whole first: one pictured while it still rises from the bottom edge cuts its last lines.
    /// </summary>
    protected static void Screenshot(string name)
    {
        foreach (var card in RisingSheets())
            throw new XunitException($"{name}: the phone's sheet at {card} is not yet whole on the screen");
        Screenshots.Save(name);
    }

    /// <summary>Where each phone sheet's card lies that runs past an edge of the screen.</summary>
    static IEnumerable<Quiverhall.Engine.Area> RisingSheets()
    {
        if (!Quiverhall.Phone.Sheets.IsOpen)
            yield break;
        var screen = new Quiverhall.Engine.Area(0, 0, Display.Width, Display.Height);
        foreach (var canvas in Canvas.InDrawingOrder())
        {
            if (canvas.Owner.Name != "PhoneSheet" || !canvas.Owner.IsActiveInScene)
                continue;
            foreach (var card in canvas.Owner.Children.OfType<RectObject>().Where(child => child.Name == "card"))
            {
                var area = CanvasGeometry.ScreenArea(card);
                if (area.Min.X < screen.Min.X - 1 || area.Min.Y < screen.Min.Y - 1 || area.Max.Y > screen.Max.Y + 1)
                    yield return area;
            }
        }
    }

    /// <summary>
    /// Steps a few frames in the window, so that every list row whose picture a camera draws in turn, as a loadout's
    /// bows, gets its turn; in a window held open they stay drawn.
    /// </summary>
    protected void LetTheBowsDraw()
    {
        for (int frame = 0; frame < 8; frame++)
        {
            Screenshots.Capture();
            Run(0.1f);
        }
    }

    /// <summary>Waits until no window fades in or out any more, as a picture wants it.</summary>
    protected void Settle(float limit = 5) =>
        Await(() => Screenshots.Unsettled() is [] ? this : null, "The windows did not settle", limit);

    protected Sight WaitFor(string textOrName, float limit = Patience) =>
        Await(() => Spot(textOrName), $"'{textOrName}' did not appear", limit);

    /// <summary>Waits until an object with such a behaviour, usually a window, is shown and not covered.</summary>
    protected T WaitFor<T>(float limit = Patience)
        where T : Behaviour => Await(() => Scenes.FindAll<T>().Find(IsShown), $"No {typeof(T).Name} appeared", limit);

    protected void WaitUntilGone(string textOrName, float limit = Patience) =>
        Await(() => Sees(textOrName) ? null : textOrName, $"'{textOrName}' did not go away", limit);

    /// <summary>The texts on and below the object of this name, joined by spaces.</summary>
    protected string Read(string name, string? within = null)
    {
        SceneObject item = Await(() => Find(name, within).FirstOrDefault()?.Item, $"'{name}' did not appear");
        return string.Join(
            ' ',
            new Glance().Labels.Where(label => label.Item?.IsWithin(item) == true).Select(label => label.Text)
        );
    }

    /// <param name="within">The name of an object above it, where several things are called the same.</param>
    protected void Tap(string textOrName, string? within = null) => Tap(Settled(textOrName, within));

    /// <param name="point">In screen units from the bottom left.</param>
    protected void Tap(Vector2 point) => Hold(point, seconds: 0f);

    protected void Hold(string textOrName, float seconds) => Hold(Settled(textOrName, null), seconds);

    protected void Hold(Vector2 point, float seconds)
    {
        Press(point);
        Run(seconds);
        Release();
    }

    protected void Drag(string textOrName, Vector2 by, float seconds = 0.3f)
    {
        Vector2 start = WaitFor(textOrName).Area.Center;
        Drag(start, start + by, seconds);
    }

    protected void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Press(from);
        MoveTo(to, seconds);
        Release();
    }

    protected void Press(Vector2 point)
    {
        InputQueue.Move(point);
        InputQueue.Press();
        Step();
    }

    protected void MoveTo(Vector2 point, float seconds = 0f)
    {
        Vector2 start = Pointer.Position;
        int frames = Math.Max(1, (int)(seconds * Clock.StepsPerSecond));
        for (int frame = 1; frame <= frames; frame++)
        {
            InputQueue.Move(Vector2.Lerp(start, point, (float)frame / frames));
            Step();
        }
    }

    protected void Release() => Send(InputQueue.Release);

    /// <summary>Turns the wheel over something; negative notches scroll down the list.</summary>
    protected void Wheel(string textOrName, float notches)
    {
        MoveTo(WaitFor(textOrName).Area.Center);
        Send(() => InputQueue.Scroll(notches));
    }

    protected void Type(string text) => Send(() => InputQueue.Type(text));

    protected void Press(Key key) => Send(() => InputQueue.Press(key));

    protected void Escape() => Press(Key.Back);

    /// <summary>Puts a template on the screen by itself; see <see cref="Show(SceneObject)"/>.</summary>
    protected SceneObject Show(string templatePath) => Show(Catalog.Load<Template>(templatePath).Build());

    protected SceneObject Show(Mesh mesh) => Show(mesh.ToObject("model"));

    /// <summary>
    /// Puts a detached object on the screen in place of the last one shown: a rectangle on a canvas, a model on a lit floor
    /// before a camera that frames it. One with a camera of its own is left as it is.
    /// </summary>
    protected SceneObject Show(SceneObject item)
    {
        Stage.Present(item);
        Step();
        return item;
    }

    /// <summary>Looks at what is shown from a place of one's choice, under the sky.</summary>
    protected static Camera LookFrom(Vector3 position, Vector3 at, float fieldOfView = 50f) =>
        Stage.LookFrom(position, at, fieldOfView);

    static Host WithContent(Host host) => host with { Assemblies = [.. host.Assemblies, .. GameBoot.Assemblies] };

    static Sight? Spot(string textOrName)
    {
        var glance = new Glance();
        return glance.Find(textOrName).Concat(glance.Mentions(textOrName)).FirstOrDefault();
    }

    static bool IsShown(Behaviour behaviour) =>
        new Glance().Find(behaviour.Owner.Name).Any(sight => sight.Item == behaviour.Owner);

    static IEnumerable<Sight> Find(string textOrName, string? within) =>
        new Glance().Find(textOrName).Where(sight => within is null || $"/{sight.Item?.Path}/".Contains($"/{within}/"));

    static Sight? Tappable(string textOrName, string? within) =>
        UiEvents.Enabled || InputCapture.IsActive
            ? Find(textOrName, within).FirstOrDefault(sight => sight.IsTappable)
            : null;

    // A button that is still sliding in would be gone from under the finger before it lifts.
    Vector2 Settled(string textOrName, string? within)
    {
        const float RestingDrift = 2f;
        Vector2? before = null;
        return Await(Resting, $"'{textOrName}' could not be tapped").Area.Center;

        Sight? Resting()
        {
            Sight? sight = Tappable(textOrName, within);
            bool rests = (sight?.Area.Center - before)?.Length() < RestingDrift;
            before = sight?.Area.Center;
            return rests ? sight : null;
        }
    }

    protected override string Scene => $"On the screen:\n{new Glance()}\n";

    /// <summary>Whether a wait that runs out saves the screen as it was, for whoever reads the failure.</summary>
    protected virtual bool PicturesItsFailures => true;

    T Await<T>(Func<T?> look, string failure, float limit = Patience)
        where T : class
    {
        for (int left = (int)(limit * Clock.StepsPerSecond); left >= 0; left--)
        {
            if (look() is { } found)
                return found;
            Step();
        }
        if (PicturesItsFailures)
            Screenshot($"failed-{GetType().Name}");
        throw FailException.ForFailure(
            $"{failure} within {limit} s. On the screen:\n{new Glance()}\nThe log ends:\n{string.Join('\n', Logged.TakeLast(10))}"
        );
    }

    void Send(Action input)
    {
        input();
        Step();
    }
}
