using System.Reflection;
using Keystane;

namespace Quiverhall.Game.App;

/// <summary>The ports of the game's projects as a whole.</summary>
public static class Ports
{
    /// <summary>
    /// Finds the server of every port once, as the whole game starts, so that none is looked for in the middle of a
    /// match, and logs an error for each port that nothing serves: a call through it would otherwise do nothing.
    /// </summary>
    public static void CheckServed() =>
        CheckServed(OwnTypes.All.Where(type => type.IsInterface && type.IsDefined(typeof(PortAttribute))));

    /// <summary>Finds the servers of these ports, and logs an error for each port that nothing serves.</summary>
    public static void CheckServed(IEnumerable<Type> ports)
    {
        foreach (Type port in ports)
        {
            PropertyInfo all = typeof(Port<>).MakeGenericType(port).GetProperty(nameof(Port<>.All))!;
            if (all.GetValue(null) is System.Collections.ICollection { Count: 0 })
                Log.ErrorFormat("Nothing serves the port {0}: the project above that serves it is not loaded.", port);
        }
    }
}
