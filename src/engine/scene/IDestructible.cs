using System.Diagnostics.CodeAnalysis;

namespace Quiverhall.Engine;

/// <summary>Something that can be destroyed while references to it remain.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

public static class DestructibleExtensions
{
    /// <summary>False for null and for what is destroyed but still referenced.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IDestructible? thing) => thing is { IsDestroyed: false };

    /// <summary>The thing itself, or null once it is destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? thing)
        where T : class, IDestructible => thing.IsAlive() ? thing : null;
}
