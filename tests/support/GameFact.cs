using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Glyphora.Tests;

/// <summary>A fact of a <see cref="GameTest"/>, which plays a game of its own on a thread of its own.</summary>
[XunitTestCaseDiscoverer("Glyphora.Tests.GameFactDiscoverer", "Glyphora.Tests")]
public sealed class GameFactAttribute : FactAttribute;

/// <summary>
/// A theory of a <see cref="GameTest"/>. Each row, of primitives, texts and enumerations, is a test and a game of its own.
/// </summary>
[XunitTestCaseDiscoverer("Glyphora.Tests.GameTheoryDiscoverer", "Glyphora.Tests")]
public sealed class GameTheoryAttribute : TheoryAttribute;

public sealed class GameFactDiscoverer(IMessageSink sink) : FactDiscoverer(sink)
{
    protected override IXunitTestCase CreateTestCase(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo fact) =>
        new GameTestCase(DiagnosticMessageSink, method, null);
}

public sealed class GameTheoryDiscoverer(IMessageSink sink) : TheoryDiscoverer(sink)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory, object[] row) =>
        [new GameTestCase(DiagnosticMessageSink, method, row)];

    protected override IEnumerable<IXunitTestCase> CreateTestCasesForTheory(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory) =>
    [
        new ExecutionErrorTestCase(
            DiagnosticMessageSink, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method,
            "Only rows of primitives, texts and enumerations can each be a test of their own."),
    ];
}

public sealed class GameTestCase : XunitTestCase
{
    private const string AloneMark = "Game test ";

    [EditorBrowsable(EditorBrowsableState.Never)]
    [Obsolete("Only for deserialization.")]
    public GameTestCase()
    {
    }

    public GameTestCase(IMessageSink sink, ITestMethod method, object[]? row)
        : base(sink, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, Alone(method, row), row)
    {
    }

    /// <summary>
    /// The same method in a collection of its own. The runner runs the tests of one collection one after the other, and those
    /// of a class share one; but a game shares nothing with the next, so even the tests of one class may run at once, and a
    /// long class no longer holds the run's end.
    /// </summary>
    private static TestMethod Alone(ITestMethod method, object[]? row)
    {
        var shared = method.TestClass.TestCollection;
        var name = $"{method.TestClass.Class.Name}.{method.Method.Name}";
        var values = (row ?? []).Select(value => Convert.ToString(value, CultureInfo.InvariantCulture));
        var key = string.Join('\u001f', [shared.UniqueID, name, .. values]);
        var id = new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(key)).AsSpan(0, 16));
        var collection = new TestCollection(shared.TestAssembly, shared.CollectionDefinition, AloneMark + name, id);
        return new TestMethod(new TestClass(collection, method.TestClass.Class), method.Method);
    }

    /// <summary>Whether the collection is one that holds a single game test.</summary>
    public static bool IsAlone(ITestCollection collection) => collection.DisplayName.StartsWith(AloneMark, StringComparison.Ordinal);

    public override Task<RunSummary> RunAsync(
        IMessageSink sink, IMessageBus bus, object[] constructorArguments, ExceptionAggregator errors,
            CancellationTokenSource cancel) =>
        new CaseRunner(this, bus, errors, cancel).RunAsync();

    private sealed class CaseRunner(
        GameTestCase test, IMessageBus bus, ExceptionAggregator errors, CancellationTokenSource cancel)
        : XunitTestCaseRunner(test, test.DisplayName, test.SkipReason, [], test.TestMethodArguments, bus, errors, cancel)
    {
        protected override Task<RunSummary> RunTestAsync() => new Runner(
            new XunitTest(TestCase, DisplayName), MessageBus, TestClass, TestMethod, TestMethodArguments, SkipReason,
            new(Aggregator), CancellationTokenSource).RunAsync();
    }

    private sealed class Runner(
        ITest test, IMessageBus bus, Type type, MethodInfo method, object[] row, string skip, ExceptionAggregator errors,
        CancellationTokenSource cancel) : XunitTestRunner(test, bus, type, [], method, row, skip, [], errors, cancel)
    {
        protected override Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator)
        {
            // Blocking keeps the number of games that run at once to the runner's number of threads.
            var watch = Stopwatch.StartNew();
            aggregator.Run(() => GameThread.Run(TestClass, TestMethod, TestMethodArguments ?? []).GetAwaiter().GetResult());
            return Task.FromResult((decimal)watch.Elapsed.TotalSeconds);
        }
    }
}
