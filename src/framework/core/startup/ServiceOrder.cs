/*
 * Sorts the start-up entries by the names in their attributes. Sort asks DependenciesOf for each
 * entry's predecessors, and while doing so Required notes missing services in isServiceMissing.
 * That flag is never reset, so an instance serves for one sort.
 */
using Keystane.Utility;

namespace Keystane;

/// <summary>Orders services and modules so that each comes after what it requires or must follow.</summary>
sealed class ServiceOrder(List<CoreServiceInitializer> entries)
{
    bool isServiceMissing;

    /// <summary>The order of starting, or null when a required service is missing.</summary>
    public List<CoreServiceInitializer>? Sort()
    {
        try
        {
            // The flag is read only after the sort, since the dependency lookups made during it
            // are what set it. A cycle throws before the flag is looked at.
            var sorted = entries.TopologicalSort(DependenciesOf, throwOnCycle: true);
            return isServiceMissing ? null : sorted;
        }
        catch (InvalidOperationException cycle)
        {
            throw new InvalidOperationException(
                "Core initialization failed. Cyclic dependency between services found. "
                    + $"Details can be found in inner exception:\n'{cycle}'",
                cycle
            );
        }
    }

    // An obsolete name still stands for the service that replaced it, whichever of the two derives from the other.
    static bool IsMatchingDependency(CoreServiceInitializer entry, string dependencyName)
    {
        // The name is compared with the interface of a keyed service, not with its class. For
        // example, the obsolete IDataModule derives from IDataService, so requiring it matches the
        // IDataService entry.
        var service = entry.ServiceIdentifyingType;
        return service.FullName == dependencyName
            || ReflectionUtility.GetType(dependencyName) is { } dependency
                && dependency.IsDefined(typeof(ObsoleteAttribute), false)
                && (dependency.IsAssignableFrom(service) || service.IsAssignableFrom(dependency));
    }

    /// <summary>
    /// Only required names can fail the start; a name to start after that matches no entry is
    /// skipped. An entry with neither list waits for the keyed services.
    /// </summary>
    IEnumerable<CoreServiceInitializer> DependenciesOf(CoreServiceInitializer entry) =>
        (entry.RequiredServices, entry.InitializeAfterServices) switch
        {
            (null, null) => entries.OfType<TypeConfigurableCoreServiceInitializer>(),
            (null, { } after) => Matching(after),
            ({ } required, var after) => [.. Required(entry, required), .. Matching(after ?? [])],
        };

    List<CoreServiceInitializer> Matching(IReadOnlyList<string> names) =>
        entries.FindAll(entry => names.Any(name => IsMatchingDependency(entry, name)));

    List<CoreServiceInitializer> Required(CoreServiceInitializer entry, IReadOnlyList<string> names)
    {
        var found = Matching(names);
        // Two required names with one matching entry give 1 against 2, so the flag is set. The
        // entries found are still returned, and the sort can go on to log what other services
        // lack.
        if (found.Count != names.Count)
        {
            isServiceMissing = true;
            Log.ErrorFormat(
                "Cannot Initialize Core. Following services required by '{0}' service are missing: {1}. "
                    + "Check Service Facade Config and / or install missing services.",
                entry.ServiceType.FullName,
                string.Join(", ", names.Where(name => !found.Any(match => IsMatchingDependency(match, name))))
            );
        }
        return found;
    }
}
