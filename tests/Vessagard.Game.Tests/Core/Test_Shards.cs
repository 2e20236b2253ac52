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
    /// The same in every shard: a name's own hash, never the process's, so that each test falls to exactly one.
    /// </summary>
    static uint StableHash(string text)
    {
        const uint Offset = 2166136261;
        const uint Prime = 16777619;
        uint hash = Offset;
        foreach (char letter in text)
            hash = (hash ^ letter) * Prime;
        return hash;
    }

    sealed class Discoverer(
        IAssemblyInfo assemblyInfo,
        ISourceInformationProvider sourceProvider,
        IMessageSink diagnosticMessageSink,
        (int Shard, int Shards) share
    ) : XunitTestFrameworkDiscoverer(assemblyInfo, sourceProvider, diagnosticMessageSink)
    {
        protected override bool FindTestsForType(
            ITestClass testClass,
            bool includeSourceInformation,
            IMessageBus messageBus,
            ITestFrameworkDiscoveryOptions discoveryOptions
        )
        {
            if (share.Shards == 1)
                return base.FindTestsForType(testClass, includeSourceInformation, messageBus, discoveryOptions);

            using var found = new Held_Back_Bus();
            bool goesOn = base.FindTestsForType(testClass, includeSourceInformation, found, discoveryOptions);
            foreach (var message in found.Messages.Where(IsOfThisShare))
                goesOn &= messageBus.QueueMessage(message);
            return goesOn;

            // The cases of one method (the rows of a theory) are dealt out in turn, from a shard that the method's name
            // picks, so that a long table is spread out rather than lumped in one process.
            bool IsOfThisShare(IMessageSinkMessage message)
            {
                if (message is not ITestCaseDiscoveryMessage { TestCase: var testCase })
                    return true;
                var method = testCase.TestMethod;
                string name = $"{method.TestClass.Class.Name}.{method.Method.Name}";
                int row = found
                    .Cases.Where(other => other.TestMethod.Method.Name == method.Method.Name)
                    .OrderBy(other => other.DisplayName, StringComparer.Ordinal)
                    .ToList()
                    .IndexOf(testCase);
                return (StableHash(name) + (uint)row) % share.Shards == share.Shard;
            }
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
