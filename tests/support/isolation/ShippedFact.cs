using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quiverhall.Testing;

/// <summary>
/// A fact that runs the game as it ships: in a <see cref="FreshLoadContext"/> that stays loaded, as does every context
/// that the test makes, so that the runtime compiles the game in tiers as it does for a player. Nothing is unloaded
/// afterwards, so such a fact must be the only test that its process runs.
/// </summary>
[XunitTestCaseDiscoverer("Quiverhall.Testing.ShippedDiscoverer", "Quiverhall.Testing")]
public sealed class ShippedFactAttribute : FactAttribute;

public sealed class ShippedDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions options,
        ITestMethod method,
        IAttributeInfo attribute
    ) => [new ShippedTestCase(diagnostics, options, method)];
}

/// <summary>An isolated test case whose load contexts stay loaded; one in a process at most.</summary>
public sealed class ShippedTestCase : IsolatedTestCase
{
    [Obsolete("For the test runner's deserialiser only.")]
    public ShippedTestCase() { }

    public ShippedTestCase(IMessageSink diagnostics, ITestFrameworkDiscoveryOptions options, ITestMethod method)
        : base(diagnostics, options, method, null) { }

    public override Task<RunSummary> RunAsync(
        IMessageSink diagnosticMessageSink,
        IMessageBus messageBus,
        object[] constructorArguments,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource
    )
    {
        if (FreshLoadContext.AsShipped)
            aggregator.Add(
                new InvalidOperationException(
                    $"{DisplayName} shares its process with another test run as shipped; give each a process of its own."
                )
            );
        FreshLoadContext.AsShipped = true;
        return base.RunAsync(
            diagnosticMessageSink,
            messageBus,
            constructorArguments,
            aggregator,
            cancellationTokenSource
        );
    }
}
