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

    public void Fetch(object objToFill, object? context = null, bool forceFetch = false)
    {
        foreach (var field in DIInjectAttribute.FieldsOf(objToFill.GetType()))
        {
            if (!forceFetch && field.GetValue(objToFill) is not null)
                continue;
            field.SetValue(objToFill, FindDependency(field.FieldType, context));
        }
    }

    public void Clear(object objToClear)
    {
        foreach (var field in DIInjectAttribute.FieldsOf(objToClear.GetType()))
            field.SetValue(objToClear, null);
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
