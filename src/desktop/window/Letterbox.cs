namespace Quiverhall.Desktop.Window;

/// <summary>The largest portrait screen that fits in the middle of a window.</summary>
public readonly record struct Letterbox(Size Window)
{
    /// <summary>In the window's pixels from its bottom left.</summary>
    public Rectangle Frame
    {
        get
        {
            float scale = Math.Min((float)Window.Width / Display.Width, (float)Window.Height / Display.Height);
            int width = Math.Max(1, (int)MathF.Round(Display.Width * scale));
            int height = Math.Max(1, (int)MathF.Round(Display.Height * scale));
            return new Rectangle((Window.Width - width) / 2, (Window.Height - height) / 2, width, height);
        }
    }

    /// <summary>From a mouse position, which counts from the window's top left, to screen units.</summary>
    public Vector2 ToScreen(Vector2 mouse)
    {
        Rectangle frame = Frame;
        var inFrame = new Vector2(mouse.X - frame.X, Window.Height - mouse.Y - frame.Y);
        return inFrame / new Vector2(frame.Width, frame.Height) * Display.Size;
    }
}
