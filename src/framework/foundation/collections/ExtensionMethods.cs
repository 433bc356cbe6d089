namespace Keystane;

/// <summary>Operations on lists, sequences and the scene tree. Distinct-by-key is the platform's own.</summary>
public static class ExtensionMethods
{
    public static IEnumerable<T> Yield<T>(this T item)
    {
        yield return item;
    }

    /// <summary>Shuffles in place, with the engine's chance unless a generator is given.</summary>
    public static void Shuffle<T>(this IList<T> list, Random? random)
    {
        for (int remaining = list.Count; remaining > 1; remaining--)
            list.Swap(Draw(remaining, random), remaining - 1);
    }

    /// <summary>Shuffles in place.</summary>
    public static void Shuffle<T>(this IList<T> list) => list.Shuffle(null);

    /// <summary>Exchanges two elements; does nothing when either index is out of range.</summary>
    public static void Swap<T>(this IList<T> list, int indexA, int indexB)
    {
        if ((uint)indexA < list.Count && (uint)indexB < list.Count)
            (list[indexA], list[indexB]) = (list[indexB], list[indexA]);
    }

    /// <summary>The last element, or the default value for a missing or empty list.</summary>
    public static T? Last<T>(IList<T>? list) => list is { Count: > 0 } ? list[^1] : default;

    /// <summary>Any element, or the default value for an empty list.</summary>
    public static T? PickRandom<T>(this IList<T> list, Random? randomizer = null) =>
        list.Count == 0 ? default : list[Draw(list.Count, randomizer)];

    /// <summary>The first <typeparamref name="T"/> on each branch below the behaviour's own object.</summary>
    public static List<T> GetFirstComponents<T>(this Behaviour component)
        where T : class => [.. FirstBelow<T>(component.Owner)];

    /// <summary>Puts every item after its dependencies, and otherwise keeps the given order.</summary>
    public static List<T> TopologicalSort<T>(
        this IEnumerable<T> items,
        Func<T, IEnumerable<T>> dependencies,
        bool throwOnCycle = false
    )
    {
        List<T> sorted = [];
        HashSet<T> visited = [];
        foreach (T item in items)
            Visit(item);
        return sorted;

        void Visit(T item)
        {
            if (visited.Add(item))
            {
                foreach (T dependency in dependencies(item))
                    Visit(dependency);
                sorted.Add(item);
            }
            else if (throwOnCycle && !sorted.Contains(item))
                throw new InvalidOperationException($"Cyclic dependency found on item '{item}'");
        }
    }

    static int Draw(int count, Random? random) => random?.Next(0, count) ?? Chance.Range(0, count);

    static IEnumerable<T> FirstBelow<T>(SceneObject parent)
        where T : class =>
        parent.Children.SelectMany(child => child.Get<T>() is { } found ? [found] : FirstBelow<T>(child));
}
