/*
 * Turns the discovered or listed types into start-up entries, unsorted. Types that carry a
 * ServiceTypeKeyAttribute are contracts, and each gets at most one implementing class, from the
 * list or the configuration. The remaining concrete classes become modules.
 */
using System.Reflection;
using Keystane.Utility;

namespace Keystane;

/// <summary>Finds the program's modules and keyed services, and chooses the class that serves each service.</summary>
sealed class ServiceDiscovery(Config config, IReadOnlyCollection<Type>? onlyServices)
{
    /// <summary>The modules first, then the services that have an implementation.</summary>
    public List<CoreServiceInitializer> Discover()
    {
        List<Type> types = [.. ReflectionUtility.GetInheritingTypes(typeof(ICoreService), true, true)];
        List<Type> keyed = [.. types.Where(type => type.IsDefined(typeof(ServiceTypeKeyAttribute), false))];
        // A class that serves a contract is kept out of the modules, or it would be entered twice:
        // DataService implements IDataService, so it can enter only through the loop below.
        List<CoreServiceInitializer> entries =
        [
            .. (onlyServices ?? types)
                .Where(type => !type.IsAbstract && !type.ContainsGenericParameters && !keyed.Any(type.IsAssignableTo))
                .Select(type => new TypeCoreServiceInitializer(type)),
        ];
        foreach (var contract in keyed)
        {
            if (ResolveServiceType(contract) is { } implementation)
                entries.Add(new TypeConfigurableCoreServiceInitializer(implementation, contract));
        }
        return entries;
    }

    /// <summary>
    /// With a list, no match leaves the service out and one match is taken without reading the
    /// configuration. With two or more, the configuration decides.
    /// </summary>
    Type? ResolveServiceType(Type contract)
    {
        if (onlyServices is null)
            return ConfiguredType(contract);
        List<Type> candidates = [.. onlyServices.Where(contract.IsAssignableFrom)];
        return candidates.Count > 1 ? ConfiguredType(contract) : candidates.FirstOrDefault();
    }

    Type? ConfiguredType(Type contract)
    {
        if (contract.GetCustomAttribute<ServiceTypeKeyAttribute>() is not { } key)
        {
            Log.ErrorFormat(
                "Cannot Initialize Service of type {0}. No 'ServiceTypeKeyAttribute' found on it.",
                contract.FullName
            );
            return null;
        }
        // A missing or empty name selects the default, but a name that cannot be found does not:
        // it is logged, and the service is not replaced by its default.
        if (config.GetProperty(key.TypeKey)?.Value is not { Length: > 0 } name)
            return ReflectionUtility.GetType(key.DefaultType);
        if (!ReflectionUtility.TryGetType(name, out var type))
        {
            Log.ErrorFormat(
                "The reflected type {0} was not found in Assembly. This might have happened because of namespace "
                    + "change. Please verify your 'Services Facade Config'",
                name
            );
        }
        return type;
    }
}
