namespace Quiverhall.Game.Match;

/// <summary>Holds shared objects by context and type, and fills the injectable fields of others from them.</summary>
public interface IDIContainer
{
    /// <summary>Stores the object under its type in the context; none means the shared context, or the object's own class.</summary>
    void Register(object objToRegister, object? context = null, Type? objType = null);

    /// <summary>Fills every injectable field of the object; one that is set stays unless forced.</summary>
    void Fetch(object objToFill, object? context = null, bool forceFetch = false);

    T? GetReference<T>(object? context = null)
        where T : class;

    /// <summary>Empties every injectable field of the object.</summary>
    void Clear(object objToClear);
}
