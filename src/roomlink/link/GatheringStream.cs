namespace Quiverhall.RoomLink;

/// <summary>
/// A connection's stream that can hold back what is written and let it leave together with a later write, so that
/// the frames of a batch cost the network one packet and the service one wake-up instead of one each.
/// </summary>
/// <remarks>Writes come one at a time, as the WebSocket on top of it makes them; the flag may be set between them.</remarks>
sealed class GatheringStream(Stream inner) : Stream
{
    readonly MemoryStream gathered = new();
    volatile bool isGathering;

    /// <summary>While true, writes wait; the first write after it is cleared takes them along.</summary>
    public bool IsGathering
    {
        get => isGathering;
        set => isGathering = value;
    }

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
        inner.ReadAsync(buffer, cancellationToken);

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        inner.ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);

    public override async ValueTask WriteAsync(
        ReadOnlyMemory<byte> buffer,
        CancellationToken cancellationToken = default
    )
    {
        if (isGathering)
        {
            gathered.Write(buffer.Span);
            return;
        }
        if (gathered.Length == 0)
        {
            await inner.WriteAsync(buffer, cancellationToken);
            return;
        }
        gathered.Write(buffer.Span);
        try
        {
            await inner.WriteAsync(gathered.GetBuffer().AsMemory(0, (int)gathered.Length), cancellationToken);
        }
        finally
        {
            gathered.SetLength(0);
        }
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Write(byte[] buffer, int offset, int count) =>
        WriteAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

    public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

    public override void Flush() => inner.Flush();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }

    public override ValueTask DisposeAsync() => inner.DisposeAsync();
}
