namespace Vessagard.Game.Tests;

public class TestShardTests
{
    const int Shards = 8;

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
}
