using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quiverhall.Testing;

/// <summary>A fact that runs in a <see cref="FreshLoadContext"/> of its own.</summary>
[XunitTestCaseDiscoverer("Quiverhall.Testing.IsolatedDiscoverer", "Quiverhall.Testing")]
public sealed class IsolatedFactAttribute : FactAttribute;

/// <summary>A theory whose rows each run in a <see cref="FreshLoadContext"/>. Rows hold simple values and enumerations.</summary>
[XunitTestCaseDiscoverer("Quiverhall.Testing.IsolatedDiscoverer", "Quiverhall.Testing")]
public sealed class IsolatedTheoryAttribute : TheoryAttribute;

/// <summary>Finds cases as a theory does, and makes each an <see cref="IsolatedTestCase"/>.</summary>
public sealed class IsolatedDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions options,
        ITestMethod method,
        IAttributeInfo attribute
    )
    {
        var info = method.Method.ToRuntimeMethod();
        IEnumerable<object[]?> rows =
            info.GetParameters().Length == 0
                ? [null]
                : info.GetCustomAttributes(typeof(DataAttribute), inherit: true)
                    .Cast<DataAttribute>()
                    .SelectMany(data => data.GetData(info));
        bool apart =
            method
                .TestClass.TestCollection.TestAssembly.Assembly.GetCustomAttributes(Named<CasesApartAttribute>())
                .Any() && !method.TestClass.Class.GetCustomAttributes(Named<CollectionAttribute>()).Any();
        return
        [
            .. rows.Select(
                (row, index) => new IsolatedTestCase(diagnostics, options, apart ? Apart(method, index) : method, row)
            ),
        ];
    }

    static string Named<T>() => typeof(T).AssemblyQualifiedName!;

    /// <summary>The method as it stands in a collection of its own for this one row.</summary>
    static TestMethod Apart(ITestMethod method, int row)
    {
        string name = $"{method.TestClass.Class.Name}.{method.Method.Name} #{row}";
        var id = new Guid(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(name))[..16]);
        var collection = new TestCollection(method.TestClass.TestCollection.TestAssembly, null, name, id);
        return new TestMethod(new TestClass(collection, method.TestClass.Class), method.Method);
    }
}

/// <summary>
/// Lets the isolated cases of an assembly run beside one another, where otherwise the cases of one class take turns.
/// Isolation leaves them nothing to share; a class that shares something outside the process names its collection.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class CasesApartAttribute : Attribute;
