using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quiverhall.Testing;

/// <summary>
/// Marks a test class, and the classes derived from it, whose cases take many times as long as most. Under
/// <see cref="LongRoadsFirst"/> they start before the others, so that a run whose cases go side by side does not end
/// waiting for a long one that happened to start last.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class LongRoadAttribute : Attribute;

/// <summary>
/// Orders the collections of an assembly as the runner would, but with those of <see cref="LongRoadAttribute"/> classes
/// first. A collection is known by its display name, which names the class for a class's own collection and for a case
/// that runs apart.
/// </summary>
public sealed class LongRoadsFirst : ITestCollectionOrderer
{
    const string ClassPrefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> collections) =>
        new DefaultTestCollectionOrderer().OrderTestCollections(collections).OrderBy(Rank).ToList();

    static int Rank(ITestCollection collection) => IsLong(collection) ? 0 : 1;

    static bool IsLong(ITestCollection collection) =>
        collection.TestAssembly.Assembly.GetType(ClassOf(collection.DisplayName))?.ToRuntimeType() is { } type
        && type.IsDefined(typeof(LongRoadAttribute), inherit: true);

    static string ClassOf(string collection)
    {
        if (collection.StartsWith(ClassPrefix, StringComparison.Ordinal))
            return collection[ClassPrefix.Length..];
        // A case apart is "Namespace.Class.Method #row".
        int row = collection.LastIndexOf(" #", StringComparison.Ordinal);
        int dot = row < 0 ? -1 : collection.LastIndexOf('.', row);
        return dot > 0 ? collection[..dot] : collection;
    }
}
