using Keystane;
using Keystane.Utility;

namespace Quiverhall.Game.App;

/// <summary>
/// What a lower project of the game asks of a higher one, which serves it with a class of its own implementing
/// <typeparamref name="T"/>. Every project of the game is among the engine's own types, so the servers are found there:
/// for the whole game at its start, by <see cref="Ports.CheckServed"/>, which logs an error for a port that nothing
/// serves. A lower project also runs without the higher ones, as the match does on its own, so a port may go unserved:
/// callers ask with <c>?.</c> and then do nothing, which the check at start has told of.
/// </summary>
public static class Port<T>
    where T : class
{
    static IReadOnlyList<T> servers = [];
    static int assembliesSeen;

    /// <summary>The one server, or none.</summary>
    public static T? Served => All.Count > 0 ? All[0] : null;

    /// <summary>Every server, for a port that more than one project serves.</summary>
    public static IReadOnlyList<T> All
    {
        get
        {
            // Looked for again only when the engine has come to know more assemblies, as it does once when it starts.
            if (assembliesSeen != OwnTypes.Assemblies.Count)
            {
                int assemblies = OwnTypes.Assemblies.Count;
                servers = Find();
                assembliesSeen = assemblies;
            }
            return servers;
        }
    }

    static T[] Find() => [.. OwnTypes.ConcreteOf(typeof(T)).Select(Create).OfType<T>()];

    /// <summary>A server, or none when it cannot be made, which is logged, since the port then goes without it.</summary>
    static T? Create(Type type)
    {
        try
        {
            return ReflectionUtility.CreateInstance(type) as T;
        }
        catch (Exception error)
        {
            Log.ErrorFormat("The server {0} of the port {1} could not be made: {2}", type, typeof(T), error);
            return null;
        }
    }
}
