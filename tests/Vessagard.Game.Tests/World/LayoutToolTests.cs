/*
 * Tests the tool that lays out resource markers around the village, and the rule that checks a
 * finished layout. The generator tests launch a game, add a generator with a fixed seed, override
 * a few ring settings, generate, then randomize, and read the result back as spots with kind,
 * level, zone and position. Generating decides how many markers of each kind and level there are;
 * their distances are judged only after randomizing. The last test needs no game: it adds two
 * markers to a shipped layout and reads the faults.
 */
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
        generator.specialLocationMinGap = 4;

        generator.GenerateResourcesSpecificZone(2);
        generator.RandomizeSpecificZone(2);

        var spots = Layout_Session.SpotsOf(generator);
        // Splits the trees at level 2: key true holds levels 3 and up, key false levels 1 and 2,
        // which must keep the 4.2 gap set above from the big ones.
        var trees = spots
            .Where(spot => spot.Kind == Currency_Type.Wood)
            .ToLookup(tree => tree.Level > 2, tree => tree.Position);
        // Cast flattens the two-dimensional table of kinds and levels, so the sum is the number of
        // markers the ring was meant to get.
        Assert.Equal(generator.zoneDatas[2].levelCounts.Cast<int>().Sum(), spots.Count);
        Assert.All(spots, spot => Assert.InRange(spot.Position.Length(), 24, 38));
        // The sites of the ring keep their ground free.
        var sites = generator.specialLocationPositions.FindAll(site => site.Length() is > 20 and < 42);
        Assert.NotEmpty(sites);
        Assert.All(
            spots,
            spot =>
                Assert.DoesNotContain(
                    sites,
                    site => Vector3.Distance(spot.Position, site) < generator.specialLocationMinGap
                )
        );
        Assert.NotEmpty(trees[true]);
        Assert.All(
            trees[false],
            small => Assert.DoesNotContain(trees[true], big => Vector3.Distance(small, big) < 4.2f)
        );

        game.AllowsErrors = true;
        // Ring 2 still holds the markers from above, so this call is refused with an error until
        // the zones are deleted.
        generator.GenerateResourcesSpecificZone(2);
        Assert.Equal(["Please remove all resources in zone 2 before generate"], game.Errors);
        generator.DeleteAllZone();
        Assert.Empty(generator.Markers);
    }

    // Rows go by whole units, to the even neighbour at a half.
    [Theory]
    [InlineData(1.6f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void A_grid_steps_by_its_gap_across_and_by_the_gap_rounded_up_the_map(float gap, int rowStep)
    {
        using var game = Play.Launch();
        game.Step();
        var generator = Layout_Session.AddGenerator(world: 0, seed: 1);
        generator.gridGapLv1 = gap;

        generator.CalculateGrid(1);

        // Points run up the map first and then across: the second point differs from the first
        // only in its row, and the first point with another X shows the column gap. With a gap of
        // 1.6 that is a row step of 2 but a column step of 1.6.
        var grid = generator.zoneDatas[1].gridsSpacing1;
        var reach = (int)(generator.radius * generator.Rings[1].radius);
        Assert.Equal(Maths.OnGround(-reach, -reach), grid[0]);
        Assert.Equal(Maths.OnGround(-reach, rowStep - reach), grid[1]);
        Assert.Equal(gap - reach, grid.First(point => point.X != grid[0].X).X, 0.0001f);
    }

    [Fact]
    public void Each_level_of_a_kind_gets_its_share_and_bushes_keep_clear_of_what_was_placed_before()
    {
        using var game = Play.Launch();
        game.Step();
        var generator = Layout_Session.AddGenerator(world: 0, seed: 2);
        var ring = generator.Rings[0];
        ring.numberOfNodes = 30;
        (ring.treeRatio, ring.fruitsRatio, ring.stoneRatio, ring.marbleRatio) = (5, 3, 2, 0);
        (ring.minResourceLvTree, ring.maxResourceLvTree, ring.minResourceLvFruit, ring.maxResourceLvFruit) = (
            1,
            2,
            2,
            3
        );
        (ring.minResourceLvStone, ring.maxResourceLvStone, ring.minResourceLvMarble, ring.maxResourceLvMarble) = (
            1,
            1,
            3,
            5
        );

        generator.GenerateResourcesAllZone();
        generator.RandomizeSpecificZone(0);

        // Rows are trees, fruit, stone and marble; columns are levels 1 to 5. The ratio 5:3:2:0
        // splits 30 nodes into 15, 9, 6 and 0. Trees share 15 over two levels, 7.5 each, and fruit
        // 9 over two, 4.5 each; both halves go up, to 8 and 5, so the ring ends with 32 markers,
        // not 30.
        int[,] shares =
        {
            { 8, 8, 0, 0, 0 },
            { 0, 5, 5, 0, 0 },
            { 6, 0, 0, 0, 0 },
            { 0, 0, 0, 0, 0 },
        };
        Assert.Equal(shares, generator.zoneDatas[0].levelCounts);
        var spots = Layout_Session.SpotsOf(generator);
        // Protection belongs to the outermost ring alone.
        Assert.All(spots, spot => Assert.Equal(spot.Zone == generator.Rings.Count - 1, spot.IsProtected));

        var ring0 = spots.FindAll(spot => spot.Zone == 0);
        Assert.All(ring0, spot => Assert.True(spot.Position.Length() >= generator.previousZoneAdditionalRadius));
        var bushes = ring0.ToLookup(spot => spot.Kind == Currency_Type.Food);
        Assert.All(
            bushes[true],
            bush =>
            {
                var gap = bush.Level > 3 ? generator.bushLargeVsOtherMinGap : generator.bushVsOtherMinGap;
                Assert.All(
                    bushes[false],
                    other =>
                    {
                        Assert.True(Vector3.Distance(bush.Position, other.Position) >= gap);
                        // The gap must also hold from a second point, the bush's position shifted
                        // by additionalCheck.
                        Assert.True(Vector3.Distance(bush.Position - generator.additionalCheck, other.Position) >= gap);
                    }
                );
            }
        );
    }

    /// <summary>
    /// In the first row -0.8 and 0.8 both truncate to 0, and stone and marble are both miners'
    /// work, so the two keys collide. In the second row (3, 4) is only 5 units from the origin,
    /// while (40, 99) is far off and raises nothing.
    /// </summary>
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

        // Comparing the whole list also demands that the shipped layout adds no fault of its own.
        Assert.Equal([fault], faults);
    }
}
