namespace Quiverhall.Desktop.Rendering;

/// <summary>The graphics resources that stand for engine objects. Those that go unused for a while are freed.</summary>
/// <param name="capacity">Entries made room for at once, so that a scene's comings and goings do not regrow the table.</param>
sealed class GpuCache<TKey, TResource>(Func<TKey, TResource> create, int capacity = 0) : IDisposable
    where TKey : notnull
    where TResource : IDisposable
{
    const int FramesKept = 1800;

    readonly Dictionary<TKey, (TResource Resource, int LastUse)> entries = new(capacity);
    int frame;

    public TResource this[TKey key]
    {
        get
        {
            TResource resource = entries.TryGetValue(key, out var entry) ? entry.Resource : create(key);
            entries[key] = (resource, frame);
            return resource;
        }
    }

    public void EndFrame(int framesKept = FramesKept)
    {
        frame++;
        foreach (var (key, entry) in entries)
            if (frame - entry.LastUse > framesKept && entries.Remove(key))
                entry.Resource.Dispose();
    }

    public void Dispose() => EndFrame(framesKept: 0);
}
