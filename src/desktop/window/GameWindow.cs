using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quiverhall.Desktop.Rendering;
using Raylib_cs;
using Silk.NET.OpenGL;

namespace Quiverhall.Desktop.Window;

/// <summary>The native window and its renderer. A process has one at a time, used only by the thread that opened it.</summary>
public sealed unsafe class GameWindow : IClipboard, IDisposable
{
    const float ShareOfMonitor = 0.9f;
    const string NoDisplay = "There is no display to open a window on.";
    const string NoOpenGl = "The graphics driver does not offer OpenGL 3.3, which the game needs.";

    static readonly Size Smallest = new(180, 320);

    // The two error numbers stand for a missing OpenGL and for one that is too old.
    static readonly (string Sign, string Sentence)[] FatalMessages =
    [
        ("GLFW: Failed to initialize GLFW", NoDisplay),
        ("GLFW: Failed to get primary monitor", NoDisplay),
        ("GLFW: Error: 65542", NoOpenGl),
        ("GLFW: Error: 65543", NoOpenGl),
        ("GLFW: Failed to initialize Window", NoOpenGl),
    ];

    GameWindow(Size size, ConfigFlags flags)
    {
        Raylib.SetTraceLogCallback(&OnTrace);
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(size.Width, size.Height, Device.AppName);
        Raylib.SetExitKey(KeyboardKey.Null);
        Renderer = new FrameRenderer(GL.GetApi(GlEntryPoints.Find));
    }

    public FrameRenderer Renderer { get; }
    public bool IsCloseRequested => Raylib.WindowShouldClose();
    public bool IsMinimised => Raylib.IsWindowMinimized();

    string IClipboard.Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>Without a size, the window takes most of the monitor's height.</summary>
    public static GameWindow Open(Size? size)
    {
        var window = new GameWindow(size ?? Smallest, ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.SetWindowMinSize(Smallest.Width, Smallest.Height);
        if (size is null)
            FitToMonitor();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return window;
    }

    /// <summary>A window that is never shown, for capturing frames.</summary>
    public static GameWindow OpenHidden() => new(Smallest, default);

    /// <summary>Draws the engine's present state and shows it.</summary>
    public void Draw()
    {
        var size = new Size(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Renderer.DrawWindow(size, new Letterbox(size).Frame);
        Raylib.SwapScreenBuffer();
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Raylib.CloseWindow();
        Raylib.SetTraceLogCallback(null);
    }

    static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Vector2 size = Display.Size * Math.Max(room.Y * ShareOfMonitor, Smallest.Height) / Display.Height;
        Vector2 corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max(room - size, Vector2.Zero) / 2;
        Raylib.SetWindowSize((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    // Raylib only logs that it got no window and then crashes without one, so the log is the last place to stop.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnTrace(int level, sbyte* format, sbyte* arguments)
    {
        if (level < (int)TraceLogLevel.Warning)
            return;
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);
        foreach (var (sign, sentence) in FatalMessages)
        {
            if (!message.StartsWith(sign, StringComparison.Ordinal))
                continue;
            Console.Error.WriteLine(sentence);
            Environment.Exit(1);
        }
    }
}
