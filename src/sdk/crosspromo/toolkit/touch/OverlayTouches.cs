namespace FWSDK;

/// <summary>How a finger stands in the frame in which it is reported.</summary>
public enum OverlayTouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger of this frame.</summary>
/// <param name="Position">In screen units from the bottom left.</param>
public readonly record struct OverlayTouch(int FingerId, Vector2 Position, OverlayTouchPhase Phase);

/// <summary>
/// The touches of this frame as a phone lists them. This device has one pointer, which is finger 0; a caller that
/// drives several fingers replaces it through <see cref="Feed"/>.
/// </summary>
public static class OverlayTouches
{
    static readonly OverlayTouch[] PointerTouch = new OverlayTouch[1];

    /// <summary>Whether more than one finger is reported; a device with one pointer cannot report more.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Takes the place of the pointer while it is set.</summary>
    public static Func<IReadOnlyList<OverlayTouch>>? Feed { get; set; }

    public static ReadOnlySpan<OverlayTouch> Current
    {
        get
        {
            if (Feed?.Invoke() is { } fed)
                return MultiTouchEnabled || fed.Count <= 1 ? fed.ToArray() : fed.Take(1).ToArray();
            if (FromPointer() is not { } phase)
                return [];
            PointerTouch[0] = new OverlayTouch(0, Pointer.Position, phase);
            return PointerTouch;
        }
    }

    static OverlayTouchPhase? FromPointer() =>
        Pointer.WentDown ? OverlayTouchPhase.Began
        : Pointer.WentUp ? OverlayTouchPhase.Ended
        : !Pointer.IsDown ? null
        : Pointer.Delta != Vector2.Zero ? OverlayTouchPhase.Moved
        : OverlayTouchPhase.Stationary;
}
