using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Quiverhall.Desktop.Window;

/// <summary>The left mouse button going down or up, at a place counted from the window's top left.</summary>
readonly record struct ButtonChange(bool IsDown, Vector2 Position);

/// <summary>
/// Hears every press and release as Xlib decodes it. Raylib keeps only the button's state at each poll, and so loses a
/// click that begins and ends between two slow pictures.
/// </summary>
static unsafe partial class X11Clicks
{
    const int Press = 4;
    const int Release = 5;
    const int LeftButton = 1;

    static delegate* unmanaged<nint, nint, WireEvent*, int> decodePress;
    static delegate* unmanaged<nint, nint, WireEvent*, int> decodeRelease;

    public static ConcurrentQueue<ButtonChange> Heard { get; } = new();

    /// <summary>False when the open window is not an X11 one.</summary>
    public static bool Listen()
    {
        nint display = OperatingSystem.IsLinux() ? CurrentDisplay() : 0;
        if (display == 0)
            return false;
        decodePress = SetDecoder(display, Press, &OnPress);
        decodeRelease = SetDecoder(display, Release, &OnRelease);
        return true;
    }

    [UnmanagedCallersOnly]
    static int OnPress(nint display, nint decoded, WireEvent* wire)
    {
        Hear(*wire, isDown: true);
        return decodePress(display, decoded, wire);
    }

    [UnmanagedCallersOnly]
    static int OnRelease(nint display, nint decoded, WireEvent* wire)
    {
        Hear(*wire, isDown: false);
        return decodeRelease(display, decoded, wire);
    }

    static void Hear(WireEvent wire, bool isDown)
    {
        if (wire.Button == LeftButton)
            Heard.Enqueue(new ButtonChange(isDown, new Vector2(wire.X, wire.Y)));
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint CurrentDisplay();

    [LibraryImport("libX11.so.6", EntryPoint = "XESetWireToEvent")]
    private static partial delegate* unmanaged<nint, nint, WireEvent*, int> SetDecoder(
        nint display,
        int eventType,
        delegate* unmanaged<nint, nint, WireEvent*, int> decoder
    );

    /// <summary>A button event as the X protocol sends it.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 32)]
    readonly struct WireEvent
    {
        [FieldOffset(1)]
        public readonly byte Button;

        [FieldOffset(24)]
        public readonly short X;

        [FieldOffset(26)]
        public readonly short Y;
    }
}
