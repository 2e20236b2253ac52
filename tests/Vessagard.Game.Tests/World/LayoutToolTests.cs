using Vessagard.MapLayout;

namespace Vessagard.Game.Tests;

public class LayoutToolTests
{
    [Fact]
    public void A_ring_is_filled_by_its_counts_and_scattered_within_its_bounds_and_gaps()
    {
        using var game = Play.Launch();
        game.Step();
        var generator = Layout_Session.AddGenerator(world: 0, seed: 5);
        (generator.Rings[2].numberOfNodes, generator.treeLv1AndLv2VsOtherMinGap) = (100, 4.2f);

        generator.GenerateResourcesSpecificZone(2);
        generator.RandomizeSpecificZone(2);

        var spots = Layout_Session.SpotsOf(generator);
        var trees = spots
            .Where(spot => spot.Kind == Currency_Type.Wood)
            .ToLookup(tree => tree.Level > 2, tree => tree.Position);
        Assert.Equal(generator.zoneDatas[2].levelCounts.Cast<int>().Sum(), spots.Count);
        Assert.All(spots, spot => Assert.InRange(spot.Position.Length(), 24, 38));
        Assert.NotEmpty(trees[true]);
        Assert.All(
            trees[false],
            small => Assert.DoesNotContain(trees[true], big => Vector3.Distance(small, big) < 4.2f)
        );

        game.AllowsErrors = true;
        generator.GenerateResourcesSpecificZone(2);
        Assert.Equal(["Please remove all resources in zone 2 before generate"], game.Errors);
        generator.DeleteAllZone();
        Assert.Empty(generator.Markers);
    }

    [Theory]
    [InlineData(-0.8f, 99, 0.8f, 99, "2 markers share the save key RES_Miner_0_0_99.")]
    [InlineData(3, 4, 40, 99, "something grows within 8 units of the King.")]
    public void The_content_check_finds_markers_on_one_key_or_on_the_court(
        float firstX,
        float firstZ,
        float secondX,
        float secondZ,
        string fault
    )
    {
        var shipped = World_Layout.Load(0);
        Marker_Spot[] added =
        [
            new(1, Currency_Type.Stone, 1, Maths.OnGround(firstX, firstZ), false),
            new(1, Currency_Type.Marble, 1, Maths.OnGround(secondX, secondZ), false),
        ];

        var faults = World_Layout_Rule.Faults(new World_Layout(0, [.. shipped.Places], [.. shipped.Markers, .. added]));

        Assert.Equal([fault], faults);
    }
}
