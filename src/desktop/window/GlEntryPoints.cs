/*
 * Looks a name up among the library's exports first, then asks the platform's own lookup function.
 * On Windows that answer depends on the current context, so one must exist before Find is called;
 * GameWindow calls InitWindow first.
 */
using System.Runtime.InteropServices;

namespace Quiverhall.Desktop.Window;

/// <summary>Finds OpenGL's functions for the current context; Raylib keeps its own table to itself.</summary>
static unsafe class GlEntryPoints
{
    static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    public static nint Find(string name)
    {
        // On macOS the export is the only source, so an unknown name returns zero.
        if (NativeLibrary.TryGetExport(Library, name, out nint exported) || OperatingSystem.IsMacOS())
            return exported;
        nint ask = NativeLibrary.GetExport(
            Library,
            OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB"
        );
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes($"{name}\0"))
            return ((delegate* unmanaged<byte*, nint>)ask)(text);
    }
}
