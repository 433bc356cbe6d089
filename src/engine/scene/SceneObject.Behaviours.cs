using System.Reflection;

namespace Quiverhall.Engine;

public partial class SceneObject
{
    static readonly Stack<List<Behaviour>> SpareLists = new();

    readonly List<Behaviour> behaviours = [];
    Ui.LayoutParts? layoutParts;
    Ui.PaintParts? paintParts;
    bool isBeingDestroyed;

    /// <summary>In the order of adding. Index it in per-frame code.</summary>
    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>What of this object takes part in layout; found again after its behaviours change.</summary>
    internal Ui.LayoutParts LayoutParts => layoutParts ??= Ui.LayoutParts.Of(behaviours);

    /// <summary>What of this object painting reads; found again after its behaviours change.</summary>
    internal Ui.PaintParts PaintParts => paintParts ??= Ui.PaintParts.Of(behaviours);

    /// <summary>Adds a new behaviour. Its required members are for the caller to set, before the object wakes.</summary>
    public T Add<T>()
        where T : Behaviour => (T)Add(typeof(T));

    public Behaviour Add(Type type) => Add(Behaviour.Create(type));

    public T Add<T>(T behaviour)
        where T : Behaviour
    {
        behaviour.AttachTo(this);
        BehaviourCalls.Learn(behaviour.GetType());
        behaviours.Add(behaviour);
        (layoutParts, paintParts) = (null, null);
        Scenes.NoteTreeChange();
        behaviour.CreateIfAwake();
        behaviour.RefreshRunning();
        return behaviour;
    }

    /// <summary>The first behaviour of a class or interface, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Behaviour behaviour in behaviours)
            if (behaviour is T match)
                return match;
        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Behaviour => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>()
        where T : class
    {
        List<T> found = [];
        foreach (Behaviour behaviour in behaviours)
            if (behaviour is T match)
                found.Add(match);
        return found;
    }

    /// <summary>The first match on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (SceneObject child in children)
            if ((includeInactive || child.IsActive) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>All matches on this object and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>As <see cref="GetAllInChildren"/>, appending to a list that the caller keeps.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (Behaviour behaviour in behaviours)
            if (behaviour is T match)
                found.Add(match);
        foreach (SceneObject child in children)
            if (includeInactive || child.IsActive)
                child.CollectInChildren(found, includeInactive);
    }

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Calls a method by name, with one argument or none, on each behaviour that has it.</summary>
    /// <returns>Whether any behaviour had the method.</returns>
    public bool Send(string method, object? argument = null)
    {
        bool received = false;
        foreach (Behaviour behaviour in behaviours.ToArray())
        {
            if (MessageReceivers.Find(behaviour.GetType(), method, argument) is not { } receiver)
                continue;
            received = true;
            try
            {
                object?[] arguments = receiver.GetParameters().Length == 0 ? [] : [argument];
                receiver.Invoke(behaviour, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
            catch (Exception error)
            {
                EngineLog.Exception(error);
            }
        }
        return received;
    }

    internal void Remove(Behaviour behaviour)
    {
        behaviours.Remove(behaviour);
        (layoutParts, paintParts) = (null, null);
        Scenes.NoteTreeChange();
    }

    /// <summary>
    /// Wakes objects or puts them to sleep. All are marked before any is called, and all are created before any is
    /// enabled, so a behaviour always finds its neighbours in a consistent state.
    /// </summary>
    internal static void RefreshActivity(params ReadOnlySpan<SceneObject> roots)
    {
        List<Behaviour> affected = SpareLists.TryPop(out List<Behaviour>? spare) ? spare : [];
        foreach (SceneObject root in roots)
            root.MarkActivity(affected);
        foreach (Behaviour behaviour in affected)
            behaviour.CreateIfAwake();
        foreach (Behaviour behaviour in affected)
            behaviour.RefreshRunning();
        affected.Clear();
        SpareLists.Push(affected);
    }

    void RefreshActivity() => RefreshActivity(this);

    void MarkActivity(List<Behaviour> affected)
    {
        bool active = IsActive && !isBeingDestroyed && (Parent?.IsActiveInScene ?? Scene is not null);
        if (active == IsActiveInScene)
            return;
        IsActiveInScene = active;
        Scenes.NoteTreeChange();
        affected.AddRange(behaviours);
        foreach (SceneObject child in children)
            child.MarkActivity(affected);
    }
}
