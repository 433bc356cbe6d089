namespace Quiverhall.Game.Match;

/// <summary>The scene's one dependency container of class <typeparamref name="TContainer"/>.</summary>
public abstract class DIContainer<TContainer> : Behaviour, IDIContainer
    where TContainer : DIContainer<TContainer>
{
    static IDIContainer? instance;

    readonly Dictionary<object, Dictionary<Type, object>> containerDictionary = new(ReferenceEqualityComparer.Instance);
    readonly object emptyObject = new();

    /// <summary>The scene's container, found on first use.</summary>
    public static IDIContainer? Instance
    {
        get =>
            instance is DIContainer<TContainer> { IsDestroyed: true } ? null : instance ??= Scenes.Find<TContainer>();
        set => instance = value;
    }

    /// <summary>
    /// The scene's container, for code that runs only inside its scene, as the match's systems do. A scene without one
    /// is wired wrong: that is logged once, as the first of its systems is set up, and they then go on with a container
    /// that holds nothing rather than failing on every frame.
    /// </summary>
    public static IDIContainer Required
    {
        get
        {
            if (Instance is { } found)
            {
                missingLogged = false;
                return found;
            }
            if (!missingLogged)
                EngineLog.Error(
                    $"[DIContainer] missing container, the scene has no {typeof(TContainer).Name}, so nothing is registered in it or injected from it"
                );
            missingLogged = true;
            return AbsentContainer.Shared;
        }
    }

    /// <summary>Whether the container's absence has been logged since one was last found.</summary>
    static bool missingLogged;

    public void Register(object objToRegister, object? context = null, Type? objType = null)
    {
        context ??= emptyObject;
        objType ??= objToRegister.GetType();
        if (!containerDictionary.TryGetValue(context, out var registered))
            containerDictionary[context] = registered = [];
        if (registered.ContainsKey(objType))
        {
            string contextName = ReferenceEquals(context, emptyObject) ? "null" : context.GetType().FullName ?? "";
            EngineLog.Error(
                $"[DIContainer] dependencies conflict, object with specific type ({objType.FullName}) exists in this context ({contextName})"
            );
            return;
        }
        registered[objType] = objToRegister;
    }

    /// <summary>The object under the type in the context, else in the shared context.</summary>
    public object? FindDependency(Type type, object? context = null)
    {
        context ??= emptyObject;
        if (containerDictionary.TryGetValue(context, out var registered) && registered.TryGetValue(type, out var found))
            return found;
        if (ReferenceEquals(context, emptyObject))
            return null;
        return FindDependency(type, null);
    }

    public T? GetReference<T>(object? context = null)
        where T : class =>
        FindDependency(typeof(T), context) switch
        {
            null => null,
            var found => (T)found,
        };

    /// <summary>
    /// Fills the object's injectable fields; a field whose type is not nullable and that finds nothing is a wiring fault,
    /// logged once here, where the object is set up, rather than left to fail silently later.
    /// </summary>
    public void Fetch(object objToFill, object? context = null, bool forceFetch = false)
    {
        foreach (var (field, required) in DIInjectAttribute.FieldsOf(objToFill.GetType()))
        {
            if (!forceFetch && field.GetValue(objToFill) is not null)
                continue;
            object? found = FindDependency(field.FieldType, context);
            field.SetValue(objToFill, found);
            if (found is null && required)
                EngineLog.Error(
                    $"[DIContainer] missing dependency, field {field.Name} of {objToFill.GetType().FullName} needs an object of type ({field.FieldType.FullName}) and none is registered"
                );
        }
    }

    /// <summary>
    /// Reads now which fields of a class are filled, for an object that is first filled in the middle of the match,
    /// which would otherwise pay for the reflection in that frame.
    /// </summary>
    public static void Prepare(Type type) => DIInjectAttribute.FieldsOf(type);

    public void Clear(object objToClear)
    {
        foreach (var injectable in DIInjectAttribute.FieldsOf(objToClear.GetType()))
            injectable.Field.SetValue(objToClear, null);
    }

    protected override void OnDestroy()
    {
        foreach (var registered in containerDictionary.Values)
            registered.Clear();
        containerDictionary.Clear();
        if (ReferenceEquals(instance, this))
            instance = null;
    }
}

/// <summary>The match's dependency container.</summary>
public sealed class GameDIContainer : DIContainer<GameDIContainer>;

/// <summary>The container of the match's heads-up windows.</summary>
public sealed class UiDIContainer : DIContainer<UiDIContainer>;

/// <summary>What a scene without its container is given: it keeps nothing and fills nothing.</summary>
sealed class AbsentContainer : IDIContainer
{
    public static readonly AbsentContainer Shared = new();

    public void Register(object objToRegister, object? context = null, Type? objType = null) { }

    public void Fetch(object objToFill, object? context = null, bool forceFetch = false) { }

    public T? GetReference<T>(object? context = null)
        where T : class => null;

    public void Clear(object objToClear) { }
}
