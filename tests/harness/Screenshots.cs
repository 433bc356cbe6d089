using System.Drawing;
using Quiverhall.Desktop.Window;

namespace Quiverhall.Harness;

/// <summary>Draws frames with the game's own renderer, when the environment names a folder for them.</summary>
public static class Screenshots
{
    public const string FolderVariable = "QUIVERHALL_SCREENS";

    /// <summary>The pictures' size in pixels, such as "540x960"; without it they are 810 by 1440.</summary>
    public const string SizeVariable = "QUIVERHALL_SCREENS_SIZE";

    static readonly Size PictureSize = SizeOf(Environment.GetEnvironmentVariable(SizeVariable));

    static Size SizeOf(string? text) =>
        text is null or "" ? new Size(810, 1440)
        : text.Split('x') is [var width, var height]
        && int.TryParse(width, out int w)
        && int.TryParse(height, out int h)
        && w > 0
        && h > 0
            ? new Size(w, h)
        : throw new ArgumentException($"{SizeVariable} is \"{text}\", not a size such as \"540x960\".");

    public static void Save(string name)
    {
        RequireSettled(name);
        if (Environment.GetEnvironmentVariable(FolderVariable) is not { Length: > 0 } folder)
            return;
        Files.Write(Path.Combine(folder, $"{name}.png"), Capture());
        File.AppendAllText(Path.Combine(folder, "windows.tsv"), $"{name}\t{string.Join(",", WindowsOnShow())}\n");
    }

    /// <summary>The kinds of window on show, none when the framework has not started.</summary>
    static IEnumerable<string> WindowsOnShow() =>
        Windows().Where(window => window.IsVisible).Select(window => window.GetType().Name);

    /// <summary>
    /// Fails a picture taken while a window still fades in or out: half of it shows through what stands behind, as no
    /// player sees it for longer than a blink. It is checked in every run, so that a test cannot come to picture one.
    /// </summary>
    static void RequireSettled(string name)
    {
        var moving = Unsettled();
        if (moving.Count > 0)
            throw new InvalidOperationException(
                $"The picture {name} was taken while {string.Join(" and ", moving.Select(Moving))}: let it settle first."
            );

        static string Moving(Keystane.UI.IWindow window) =>
            $"{window.GetType().Name} was still {(window.IsShowing ? "coming in" : "going")}";
    }

    /// <summary>The windows that are fading in or out now.</summary>
    public static List<Keystane.UI.IWindow> Unsettled() => [.. Windows().Where(window => window.IsInTransition)];

    /// <summary>The windows of the framework, none when it has not started.</summary>
    static List<Keystane.UI.IWindow> Windows()
    {
        try
        {
            return Keystane.Core.UI.GetWindows<Keystane.UI.IWindow>();
        }
        catch (InvalidOperationException)
        {
            return [];
        }
    }

    /// <summary>
    /// The present frame as a PNG file, with every shine at rest: a still picture shows the graphic, not a band of
    /// light smeared over it. It needs a display.
    /// </summary>
    public static byte[] Capture(Size? size = null) =>
        InWindow(window =>
        {
            bool sweeping = Quiverhall.Engine.Ui.CanvasMaterials.ShinesSweep;
            Quiverhall.Engine.Ui.CanvasMaterials.ShinesSweep = false;
            try
            {
                return window.Renderer.Capture(size ?? PictureSize);
            }
            finally
            {
                Quiverhall.Engine.Ui.CanvasMaterials.ShinesSweep = sweeping;
            }
        });

    /// <summary>Opens a hidden window for a moment, or uses the one that is held open.</summary>
    public static T InWindow<T>(Func<GameWindow, T> use)
    {
        RequireDisplay();

        // A process has one window, and tests in different load contexts share no static field to lock on.
        lock (AppDomain.CurrentDomain)
        {
            if (held is { } open)
                return use(open);
            using var window = GameWindow.OpenHidden();
            return use(window);
        }
    }

    static GameWindow? held;

    /// <summary>
    /// Keeps one hidden window open until disposed, so that the frames captured meanwhile share its graphics memory as
    /// a player's window does: a picture that a camera drew once, such as a list row's turning bow, stays drawn.
    /// </summary>
    public static IDisposable Held()
    {
        RequireDisplay();
        Monitor.Enter(AppDomain.CurrentDomain);
        try
        {
            held ??= GameWindow.OpenHidden();
            return new Release();
        }
        catch
        {
            Monitor.Exit(AppDomain.CurrentDomain);
            throw;
        }
    }

    sealed class Release : IDisposable
    {
        bool done;

        public void Dispose()
        {
            if (done)
                return;
            done = true;
            held?.Dispose();
            held = null;
            Monitor.Exit(AppDomain.CurrentDomain);
        }
    }

    /// <summary>Fails the one test, where opening a window would end the whole test process.</summary>
    public static void RequireDisplay()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "")
            throw new InvalidOperationException(
                "This test draws in a window: run it through ./test, which brings a screen."
            );
    }
}
