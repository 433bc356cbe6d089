using System.Runtime.ExceptionServices;
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Engine.Ui;

/// <summary>
/// Art that a screen will soon show. Reading vector art takes milliseconds and much memory, so a screen names its art
/// while it loads, and the renderer reads it before its next frame rather than in the frame that first paints it.
/// </summary>
public static class AwaitedArt
{
    /// <summary>Without a renderer nothing is read, so that many loads hold no more than this much art.</summary>
    const int Most = 256;

    /// <summary>Trees painted ahead at most; older ones are let go, so that loads without a renderer hold none.</summary>
    const int MostAhead = 32;

    static readonly HashSet<Sprite> Awaited = [];
    static readonly List<SceneObject> Ahead = [];
    static readonly List<Picture> Pictures = [];
    static readonly List<Mask> Masks = [];
    static readonly List<ParticleEmitter> Emitters = [];

    /// <summary>How many sprites wait to be read.</summary>
    public static int Count
    {
        get
        {
            lock (Awaited)
                return Awaited.Count;
        }
    }

    public static void Add(Sprite? sprite)
    {
        if (sprite is null || sprite.IsRead)
            return;
        lock (Awaited)
        {
            if (Awaited.Count >= Most)
                Awaited.Clear();
            Awaited.Add(sprite);
        }
    }

    /// <summary>The art of every picture, mask and emitter on the object and below it, shown or hidden.</summary>
    public static void AddBelow(SceneObject root)
    {
        root.CollectInChildren(Pictures, includeInactive: true);
        root.CollectInChildren(Masks, includeInactive: true);
        root.CollectInChildren(Emitters, includeInactive: true);
        foreach (var picture in Pictures)
            Add(picture.Sprite);
        foreach (var mask in Masks)
            Add(mask.Stencil);
        foreach (var emitter in Emitters)
            Add(emitter.Sprite);
        Pictures.Clear();
        Masks.Clear();
        Emitters.Clear();
    }

    /// <summary>Every sprite of a folder of the catalogue and below it.</summary>
    public static void AddFolder(string folder)
    {
        foreach (var sprite in Catalog.LoadAll<Sprite>(folder))
            Add(sprite);
    }

    /// <summary>
    /// A tree that a screen shows later, hidden parts and all, to be painted once out of sight. Its first showing then
    /// finds its art rastered at the size at which it is drawn, and the renderer ready for the way it is drawn.
    /// </summary>
    public static void PaintAhead(SceneObject root)
    {
        lock (Ahead)
        {
            Ahead.RemoveAll(tree => !tree.IsAlive());
            if (Ahead.Count >= MostAhead)
                Ahead.RemoveAt(0);
            Ahead.Add(root);
        }
    }

    /// <summary>Whether a tree that waits to be painted ahead is on a canvas now, where it can be painted.</summary>
    public static bool HasAhead
    {
        get
        {
            lock (Ahead)
            {
                foreach (var tree in Ahead)
                    if (tree.IsAlive() && Canvas.Of(tree) is not null)
                        return true;
                return false;
            }
        }
    }

    /// <summary>The trees to paint ahead that are on a canvas now; those not yet placed on one wait.</summary>
    internal static List<SceneObject> TakeAhead()
    {
        lock (Ahead)
        {
            Ahead.RemoveAll(tree => !tree.IsAlive());
            var placed = Ahead.FindAll(tree => Canvas.Of(tree) is not null);
            Ahead.RemoveAll(placed.Contains);
            return placed;
        }
    }

    /// <summary>
    /// Starts reading the art on other cores at once and returns, for a screen whose first frame is drawn while the
    /// main thread is still busy.
    /// </summary>
    public static void ReadAhead(params IEnumerable<Sprite> sprites)
    {
        Sprite[] due = [.. sprites.Where(sprite => !sprite.IsRead)];
        if (due.Length > 0)
            Task.Run(() => Parallel.ForEach(due, ReadOrLeave));
    }

    static void ReadOrLeave(Sprite sprite)
    {
        try
        {
            sprite.Read();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The frame that draws it meets the same failure, and reports it.
        }
    }

    /// <summary>
    /// Reads what is awaited, on every core, since a match awaits a hundred sprites at once; a renderer calls it before
    /// each frame.
    /// </summary>
    public static void ReadAll()
    {
        Sprite[] due;
        lock (Awaited)
        {
            if (Awaited.Count == 0)
                return;
            due = [.. Awaited];
            Awaited.Clear();
        }
        try
        {
            Parallel.ForEach(due, sprite => sprite.Read());
        }
        catch (AggregateException error)
        {
            ExceptionDispatchInfo.Throw(error.InnerExceptions[0]);
        }
    }
}
