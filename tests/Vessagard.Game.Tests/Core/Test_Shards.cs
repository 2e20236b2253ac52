using System.Globalization;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Vessagard.Game.Tests.Test_Shards", "Vessagard.Game.Tests")]

namespace Vessagard.Game.Tests;

/// <summary>
/// Lets each shard project find only its share of the game's tests, so that `dotnet test` plays as many games side by
/// side as there are shards. A build without a shard (the project a developer runs with a filter) finds them all.
/// </summary>
public sealed class Test_Shards(IMessageSink diagnosticMessageSink) : XunitTestFramework(diagnosticMessageSink)
{
    /// <summary>The key of the assembly's metadata that holds "3 of 8"; see Game_Test_Shard.props.</summary>
    public const string MetadataKey = "TestShard";

    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new Discoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink, ShareOf(assemblyInfo));

    /// <summary>This build's shard, counted from 0, and how many there are; one of one when it is no shard.</summary>
    static (int Shard, int Shards) ShareOf(IAssemblyInfo assembly)
    {
        var metadata = assembly
            .GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute).AssemblyQualifiedName)
            .Select(attribute => attribute.GetConstructorArguments().Cast<string>().ToArray())
            .FirstOrDefault(pair => pair[0] == MetadataKey);
        if (metadata?[1].Split(" of ") is not [var shard, var shards])
            return (0, 1);
        return (int.Parse(shard, CultureInfo.InvariantCulture) - 1, int.Parse(shards, CultureInfo.InvariantCulture));
    }

    /// <summary>The names of the tests of an assembly that fall to one shard, counted from 0, of so many.</summary>
    public static List<string> TestsOfShare(System.Reflection.Assembly assembly, int shard, int shards)
    {
        using var found = new Found_Tests();
        using var discoverer = new Discoverer(Reflector.Wrap(assembly), found, found, (shard, shards));
        discoverer.Find(includeSourceInformation: false, found, found);
        found.Complete.Wait();
        return found.Names;
    }

    /// <summary>
    /// What a test case is expected to take, in seconds, as measured (Core/test_costs.csv); one that is not listed takes
    /// about what most do.
    /// </summary>
    static readonly Lazy<Dictionary<string, double>> Costs = new(ReadCosts);

    /// <summary>Most tests take a tenth of a second or so; the list names only those that take longer.</summary>
    const double UsualCost = 0.15;

    const string CostsResource = "test_costs.csv";
    const string TestsNamespace = "Vessagard.Game.Tests.";

    static Dictionary<string, double> ReadCosts()
    {
        using var stream = typeof(Test_Shards).Assembly.GetManifestResourceStream(CostsResource)!;
        using var reader = new StreamReader(stream);
        var costs = new Dictionary<string, double>(StringComparer.Ordinal);
        reader.ReadLine();
        while (reader.ReadLine() is { Length: > 0 } line)
        {
            // The seconds come first: a test's name holds commas between its arguments.
            int comma = line.IndexOf(',', StringComparison.Ordinal);
            costs[TestsNamespace + line[(comma + 1)..]] = double.Parse(line[..comma], CultureInfo.InvariantCulture);
        }
        return costs;
    }

    static double CostOf(ITestCase testCase) => Costs.Value.GetValueOrDefault(testCase.DisplayName, UsualCost);

    sealed class Discoverer(
        IAssemblyInfo assemblyInfo,
        ISourceInformationProvider sourceProvider,
        IMessageSink diagnosticMessageSink,
        (int Shard, int Shards) share
    ) : XunitTestFrameworkDiscoverer(assemblyInfo, sourceProvider, diagnosticMessageSink)
    {
        /// <summary>The shard of every test case of the assembly, by its unique id.</summary>
        Dictionary<string, int>? deal;

        protected override bool FindTestsForType(
            ITestClass testClass,
            bool includeSourceInformation,
            IMessageBus messageBus,
            ITestFrameworkDiscoveryOptions discoveryOptions
        )
        {
            if (share.Shards == 1)
                return base.FindTestsForType(testClass, includeSourceInformation, messageBus, discoveryOptions);

            deal ??= Deal(discoveryOptions);
            using var found = new Held_Back_Bus();
            bool goesOn = base.FindTestsForType(testClass, includeSourceInformation, found, discoveryOptions);
            foreach (var message in found.Messages.Where(IsOfThisShare))
                goesOn &= messageBus.QueueMessage(message);
            return goesOn;

            bool IsOfThisShare(IMessageSinkMessage message) =>
                message is not ITestCaseDiscoveryMessage { TestCase: var testCase }
                || deal[testCase.UniqueID] == share.Shard;
        }

        /// <summary>
        /// Deals out every test case of the assembly so that the shards take about as long as each other: the
        /// longest first, each to the shard with the least time so far. Every shard works out the same deal, as it
        /// depends only on the tests and their costs, so each test falls to exactly one.
        /// </summary>
        Dictionary<string, int> Deal(ITestFrameworkDiscoveryOptions discoveryOptions)
        {
            using var all = new Held_Back_Bus();
            foreach (var type in AssemblyInfo.GetTypes(includePrivateTypes: false).Where(IsValidTestClass))
                base.FindTestsForType(CreateTestClass(type), includeSourceInformation: false, all, discoveryOptions);

            var time = new double[share.Shards];
            var dealt = new Dictionary<string, int>(StringComparer.Ordinal);
            var longestFirst = all
                .Cases.Select(testCase => (testCase, Cost: CostOf(testCase)))
                .OrderByDescending(entry => entry.Cost)
                .ThenBy(entry => entry.testCase.DisplayName, StringComparer.Ordinal)
                .ThenBy(entry => entry.testCase.UniqueID, StringComparer.Ordinal);
            foreach (var (testCase, cost) in longestFirst)
            {
                int shard = Array.IndexOf(time, time.Min());
                time[shard] += cost;
                dealt[testCase.UniqueID] = shard;
            }
            return dealt;
        }
    }

    /// <summary>Keeps what a class's discovery reports, until the whole class is known.</summary>
    sealed class Held_Back_Bus : IMessageBus
    {
        public List<IMessageSinkMessage> Messages { get; } = [];

        public IEnumerable<ITestCase> Cases =>
            Messages.OfType<ITestCaseDiscoveryMessage>().Select(message => message.TestCase);

        public bool QueueMessage(IMessageSinkMessage message)
        {
            Messages.Add(message);
            return true;
        }

        public void Dispose() { }
    }

    /// <summary>Collects what a discovery finds, with default options and without the places in the source.</summary>
    sealed class Found_Tests
        : LongLivedMarshalByRefObject,
            IMessageSink,
            ITestFrameworkDiscoveryOptions,
            ISourceInformationProvider
    {
        public List<string> Names { get; } = [];

        public ManualResetEventSlim Complete { get; } = new();

        public bool OnMessage(IMessageSinkMessage message)
        {
            if (message is ITestCaseDiscoveryMessage { TestCase: var testCase })
                Names.Add(testCase.DisplayName);
            if (message is IDiscoveryCompleteMessage)
                Complete.Set();
            return true;
        }

        public TValue GetValue<TValue>(string name) => default!;

        public void SetValue<TValue>(string name, TValue value) { }

        public ISourceInformation GetSourceInformation(ITestCase testCase) => null!;

        public void Dispose() => Complete.Dispose();
    }
}
