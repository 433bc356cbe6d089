/*
 * Drives a real window with xdotool and checks that pointer, wheel and keys reach the engine as
 * the expected events. A listener in the scene writes what it sees in each frame to a list shared
 * with the test. Expect empties that list, sends one burst, runs the loop until enough is heard,
 * and compares the whole list in order.
 */
using Quiverhall.Desktop.Window;
using Quiverhall.Harness;

namespace Quiverhall.Desktop.Tests;

public class InputTests : EngineTest
{
    readonly List<string> heard = [];

    /// <summary>Each burst of input is over before the loop next polls, as it is on a machine that draws slowly.</summary>
    [IsolatedFact]
    public void MouseAndKeysArriveInOrderAndInScreenUnits()
    {
        Screenshots.RequireDisplay();
        SceneObject.Spawn("listener").Add(new Listener(heard));
        using var window = GameWindow.Open(new(270, 480));
        var loop = new GameLoop(window);
        string id = Command.WindowOf(Environment.ProcessId);
        string move = $"mousemove --window {id}";

        // The window is 270 by 480 pixels and the screen 1080 by 1920 units with y upwards, so
        // pixel 135,120 becomes 135 * 4 = 540 and (480 - 120) * 4 = 1440.
        Expect(loop, $"{move} 135 120 click 1 click 1", "down 540,1440", "up 540,1440", "down 540,1440", "up 540,1440");
        Expect(loop, $"mousedown 1 {move} 200 400 mouseup 1", "down 540,1440", "up 800,320");
        Expect(loop, "click 5", "wheel -1");
        Expect(loop, "key R o BackSpace b Escape ctrl+v", "R", "o", "Backspace", "b", "Back", "Paste");
        // A name typed at once after a shortcut: many characters in one frame, each taken in its order, and the letter of
        // the shortcut only once.
        Expect(
            loop,
            "key --delay 0 ctrl+a M i r a space F e n n a b e l",
            ["SelectAll", .. "Mira Fennabel".Select(c => $"{c}")]
        );
        Expect(loop, "key shift+Left Left", "Left", "Shift", "Left");

        // At this size the screen takes 540 of the 740 pixels across, with 100 spare on either
        // side. Pixel 50 lies in that margin, so its click is not heard; below, (370 - 100) * 2 =
        // 540.
        Expect(loop, $"windowsize --sync {id} 740 960 {move} 50 480 click 1 key x", "x");
        Expect(loop, $"{move} 370 240 click 1", "down 540,1440", "up 540,1440");
    }

    void Expect(GameLoop loop, string input, params string[] events)
    {
        heard.Clear();
        Command.Xdotool(input);
        using var done = new CancellationTokenSource(Command.Patience);
        Routine.Start(StopWhenHeard());
        loop.Run(done.Token);
        Assert.Equal(events, heard);

        IEnumerator<Wait> StopWhenHeard()
        {
            yield return Wait.Until(() => heard.Count >= events.Length);
            done.Cancel();
        }
    }

    sealed class Listener(List<string> heard) : Behaviour
    {
        protected override void OnUpdate()
        {
            // A press and a release in one frame would be written as a down alone, so the expected
            // ups need frames of their own.
            if (Pointer.WentDown || Pointer.WentUp)
                heard.Add($"{(Pointer.WentDown ? "down" : "up")} {Pointer.Position.X:0},{Pointer.Position.Y:0}");
            if (Pointer.Wheel != 0)
                heard.Add($"wheel {Pointer.Wheel}");
            heard.AddRange(Keyboard.Typed.Select(character => $"{character}"));
            heard.AddRange(Enum.GetValues<Key>().Where(Keyboard.WasPressed).Select(key => $"{key}"));
        }
    }
}
