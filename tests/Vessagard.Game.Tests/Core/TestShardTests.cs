using System.Globalization;
using System.Text.RegularExpressions;

namespace Vessagard.Game.Tests;

public partial class TestShardTests
{
    static readonly string Checkout = Path.GetDirectoryName(Content.Root)!;

    /// <summary>How many shards the builds deal the tests out to (tests/Game_Test_Shard.props).</summary>
    static int Shards =>
        int.Parse(
            ShardCount()
                .Match(File.ReadAllText(Path.Combine(Checkout, "tests", "Game_Test_Shard.props")))
                .Groups[1]
                .Value,
            CultureInfo.InvariantCulture
        );

    // A test that falls to no shard is never run by `dotnet test`, and nothing else would say so.
    [Fact]
    public void Every_test_falls_to_exactly_one_shard_and_no_shard_is_left_with_most_of_them()
    {
        var assembly = typeof(TestShardTests).Assembly;
        var all = Test_Shards.TestsOfShare(assembly, 0, 1);
        var shares = Enumerable.Range(0, Shards).Select(shard => Test_Shards.TestsOfShare(assembly, shard, Shards));

        Assert.Contains(
            all,
            name => name.Contains(nameof(Every_test_falls_to_exactly_one_shard_and_no_shard_is_left_with_most_of_them))
        );
        Assert.All(shares, share => Assert.InRange(share.Count, all.Count / (2 * Shards), 2 * all.Count / Shards));
        Assert.Equal(
            all.Order(StringComparer.Ordinal),
            shares.SelectMany(share => share).Order(StringComparer.Ordinal)
        );
    }

    // A count raised without its project leaves that share unrun; a project beyond the count finds no test at all.
    [Fact]
    public void The_solution_has_one_project_for_each_shard()
    {
        var listed = ShardProject()
            .Matches(File.ReadAllText(Path.Combine(Checkout, "Vessagard.slnx")))
            .Select(project => int.Parse(project.Groups[1].Value, CultureInfo.InvariantCulture));

        Assert.Equal(Enumerable.Range(1, Shards), listed.Order());
    }

    [GeneratedRegex(@"<GameTestShards>(\d+)</GameTestShards>")]
    private static partial Regex ShardCount();

    [GeneratedRegex(@"""tests/Vessagard\.Game\.Tests\.Shard(\d+)/Vessagard\.Game\.Tests\.Shard\1\.csproj""")]
    private static partial Regex ShardProject();
}
