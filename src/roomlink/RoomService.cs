namespace Quiverhall.RoomLink;

/// <summary>Where the room service is, and the clocks by which a client deals with it.</summary>
/// <param name="Address">Asked at every connect; "http" and "https" stand for "ws" and "wss".</param>
public sealed record RoomService(Func<Uri> Address)
{
    /// <summary>The game's clock: it runs the shared clock, the send rates and the background time-out.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Paces keep-alives. It is separate because a game clock that races or jumps says nothing about a link.</summary>
    public TimeProvider LinkTime { get; init; } = TimeProvider.System;

    /// <summary>
    /// Called when the client begins to wait for the service. The result is disposed, on any thread, once the answer
    /// is ready for <see cref="RoomClient.Dispatch"/> or the link has failed.
    /// </summary>
    public Func<IDisposable>? Hold { get; init; }

    /// <summary>
    /// Told, on any thread, of each frame but an answer to a ping that a link has read and queued for dispatch, by the
    /// link's own port.
    /// </summary>
    public Action<int>? FrameRead { get; init; }

    /// <summary>Told, on any thread, of the end of a link that was made, by its own port; nothing more is read on it.</summary>
    public Action<int>? LinkEnded { get; init; }

    /// <param name="state">What the wait needs, so that a busy client makes no closure for each wait.</param>
    internal Task HoldDuring<T>(Func<T, Task> waiting, T state) =>
        Hold is null ? waiting(state) : Held(Hold, waiting, state);

    static async Task Held<T>(Func<IDisposable> hold, Func<T, Task> waiting, T state)
    {
        using IDisposable held = hold();
        await waiting(state).ConfigureAwait(false);
    }
}
