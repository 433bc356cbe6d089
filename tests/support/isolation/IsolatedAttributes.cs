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
        return [.. rows.Select(row => new IsolatedTestCase(diagnostics, options, method, row))];
    }
}
