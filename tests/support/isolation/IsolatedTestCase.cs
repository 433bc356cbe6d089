/*
 * Runs a test against the copy of its class that belongs to a new load context. RunAsync makes the
 * context and hands it to a Runner, whose constructor lets the base class set up the original
 * class, method and arguments, then replaces them with their counterparts. The inherited run then
 * works on those replacements.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quiverhall.Testing;

/// <summary>A test case that runs a fresh load context's copy of its class.</summary>
public class IsolatedTestCase : XunitTestCase
{
    [Obsolete("For the test runner's deserialiser only.")]
    public IsolatedTestCase() { }

    public IsolatedTestCase(
        IMessageSink diagnostics,
        ITestFrameworkDiscoveryOptions options,
        ITestMethod method,
        object[]? row
    )
        : base(diagnostics, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method, row) { }

    public override async Task<RunSummary> RunAsync(
        IMessageSink diagnosticMessageSink,
        IMessageBus messageBus,
        object[] constructorArguments,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource
    )
    {
        var context = new FreshLoadContext();
        var runner = new Runner(this, context, constructorArguments, messageBus, aggregator, cancellationTokenSource);
        return await runner.RunAsync();
    }

    sealed class Runner : XunitTestCaseRunner
    {
        public Runner(
            IsolatedTestCase test,
            FreshLoadContext context,
            object[] constructorArguments,
            IMessageBus bus,
            ExceptionAggregator aggregator,
            CancellationTokenSource cancellation
        )
            : base(
                test,
                test.DisplayName,
                test.SkipReason,
                constructorArguments,
                test.TestMethodArguments,
                bus,
                aggregator,
                cancellation
            )
        {
            // Kept because the next steps overwrite TestMethod, and the search needs its name and
            // token.
            MethodInfo original = TestMethod;
            TestClass = context.Counterpart(TestClass);
            // The name alone could match several overloads; the metadata token tells them apart.
            // GetMethods returns public methods only, and Single throws unless exactly one
            // matches.
            TestMethod = TestClass
                .GetMethods()
                .Single(method => method.Name == original.Name && method.MetadataToken == original.MetadataToken);
            TestMethodArguments = TestMethodArguments?.Select(argument => Translate(argument, context)).ToArray();
        }

        /// <summary>
        /// An enum or Type from the original context is a different type to the copied method, so
        /// it is mapped across: an enum value of 2 becomes 2 in the counterpart enum. Null and
        /// other values pass unchanged, including arrays, whose elements are not translated.
        /// </summary>
        static object? Translate(object? argument, FreshLoadContext context) =>
            argument switch
            {
                Enum value => Enum.ToObject(context.Counterpart(value.GetType()), Convert.ToInt64(value)),
                Type type => context.Counterpart(type),
                _ => argument,
            };
    }
}
