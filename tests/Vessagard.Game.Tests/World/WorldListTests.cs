namespace Vessagard.Game.Tests;

public class WorldListTests
{
    // The shipped chart has a fourth island and record for a world still to come: that is no fault.
    [Theory]
    [InlineData("meadow,marsh,highland", "0,1,2,3", 4, null)]
    [InlineData("meadow,marsh,highland", "0,2,3", 4, "base: world 1 (marsh) has no record in portal_Datas.")]
    [InlineData("meadow,marsh,highland,tundra", "0,1,2", 4, "base: world 3 (tundra) has no record in portal_Datas.")]
    [InlineData("meadow,marsh,highland", "0,1,2,3", 3, "The sea chart has 3 island spots, and none for world 3.")]
    [InlineData("meadow,marsh,highland", "0,1,2", 2, "The sea chart has 2 island spots, and none for world 2.")]
    public void Every_world_needs_its_portal_record_and_every_record_its_island(
        string worlds,
        string portals,
        int islandSpots,
        string? fault
    )
    {
        Portal_Data[] records =
        [
            .. portals
                .Split(',')
                .Select(int.Parse)
                .Select(world => new Portal_Data { uid = $"PORTAL_{world}", worldIndex = world }),
        ];

        var faults = World_List_Rule.Faults(worlds.Split(','), records, islandSpots).ToList();

        Assert.Equal(fault == null ? [] : [fault], faults);
    }
}
