/*
 * Gives each test, and each row of a theory, a FreshWorld of its own. Both attributes lead to
 * WorldDiscoverer, which makes one WorldTestCase for a method; when that case runs, its Runner
 * reads the rows, translates class, method and arguments into a new world, and unloads the world
 * after the row. The nested test runner and invoker carry the call down to CallTestMethod, which
 * makes it on a WorldThread.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Ostrevan.Tests;

/// <summary>A fact that runs in a <see cref="FreshWorld"/>.</summary>
[XunitTestCaseDiscoverer("Ostrevan.Tests.WorldDiscoverer", "MirthalRun.Tests")]
public sealed class WorldFactAttribute : FactAttribute;

/// <summary>
/// A theory whose every row runs in a <see cref="FreshWorld"/>. Rows hold framework types and enumerations.
/// </summary>
[XunitTestCaseDiscoverer("Ostrevan.Tests.WorldDiscoverer", "MirthalRun.Tests")]
public sealed class WorldTheoryAttribute : TheoryAttribute;

/// <summary>
/// A theory becomes a single case however many rows it has, because the rows are read when the case
/// runs and not at discovery.
/// </summary>
public sealed class WorldDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo factAttribute) =>
        [new WorldTestCase(diagnostics, options.MethodDisplayOrDefault(), method)];
}

public sealed class WorldTestCase : XunitTestCase
{
    /// <summary>
    /// The test runner creates a case through this constructor before it fills in the serialized
    /// values, so it must stay public and without parameters.
    /// </summary>
    [Obsolete("For the test runner's deserializer.")]
    public WorldTestCase()
    {
    }

    public WorldTestCase(IMessageSink diagnostics, TestMethodDisplay display, ITestMethod method)
        : base(diagnostics, display, TestMethodDisplayOptions.None, method)
    {
    }

    public override async Task<RunSummary> RunAsync(
        IMessageSink diagnostics, IMessageBus bus, object[] constructorArguments, ExceptionAggregator aggregator,
        CancellationTokenSource cancellation) =>
        await new Runner(this, constructorArguments, bus, aggregator, cancellation).RunAsync();

    private sealed class Runner(
        WorldTestCase testCase, object[] constructorArguments, IMessageBus bus, ExceptionAggregator aggregator,
        CancellationTokenSource cancellation)
        : XunitTestCaseRunner(
            testCase, testCase.DisplayName, null, constructorArguments, [], bus, aggregator, cancellation)
    {
        protected override async Task<RunSummary> RunTestAsync()
        {
            var rows = TestMethod.GetCustomAttributes<DataAttribute>().SelectMany(data => data.GetData(TestMethod));
            var summary = new RunSummary();
            // A fact has no data attributes, so the empty default row makes it run once. A theory
            // with three rows runs three times, one after another in three worlds, and the counts
            // are added up.
            foreach (object?[] row in rows.DefaultIfEmpty([]))
                summary.Aggregate(await RunRow(TestMethod.ResolveMethodArguments(row)));
            return summary;
        }

        private async Task<RunSummary> RunRow(object?[] row)
        {
            var world = new FreshWorld();
            var test = CreateTest(TestCase, TestCase.Method.GetDisplayNameWithArguments(DisplayName, row, null));
            // Class, method and arguments must belong to the same world: a type loaded in two
            // contexts is two types, and a reflection call refuses an enumeration value of the
            // other one. The constructor arguments are passed on untranslated.
            var summary = await CreateTestRunner(
                test, MessageBus, world.Translate(TestClass), ConstructorArguments, world.Translate(TestMethod),
                [.. row.Select(world.TranslateArgument)], null, BeforeAfterAttributes, Aggregator,
                CancellationTokenSource).RunAsync();
            // The row has been awaited by now, and with it the join of its WorldThread, so the
            // test method is no longer running in the world that goes.
            world.Unload();
            return summary;
        }

        /// <summary>
        /// Without this override the base class would create its own test runner, and the method
        /// would be called outside a WorldThread.
        /// </summary>
        protected override XunitTestRunner CreateTestRunner(
            ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod,
            object?[] testMethodArguments, string? skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
            ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
            new WorldTestRunner(
                test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason,
                beforeAfterAttributes, aggregator, cancellationTokenSource);
    }

    private sealed class WorldTestRunner(
        ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod,
        object?[] testMethodArguments, string? skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
        ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTestRunner(
            test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason,
            beforeAfterAttributes, aggregator, cancellationTokenSource)
    {
        protected override Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator) => new WorldTestInvoker(
            Test, MessageBus, TestClass, ConstructorArguments, TestMethod, TestMethodArguments, BeforeAfterAttributes,
            aggregator, CancellationTokenSource).RunAsync();
    }

    /// <summary>Calls the test on the <see cref="WorldThread"/> of its world.</summary>
    private sealed class WorldTestInvoker(
        ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod,
        object[] testMethodArguments, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
        ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTestInvoker(
            test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, beforeAfterAttributes,
            aggregator, cancellationTokenSource)
    {
        /// <summary>
        /// Only the method call moves to the world's thread. The base invoker creates and disposes
        /// the test class on the thread it runs on itself, so a TestWorld belongs in the method and
        /// not in the class's constructor. A returned Task could go on elsewhere after the
        /// WorldThread had ended, so a method that returns anything is refused before its body
        /// runs.
        /// </summary>
        protected override object CallTestMethod(object testClassInstance) =>
            TestMethod.ReturnType == typeof(void)
                ? WorldThread.Run(() => base.CallTestMethod(testClassInstance))
                : throw new InvalidOperationException("A world's test runs on the world's own thread: it cannot wait.");
    }
}
