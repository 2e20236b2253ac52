/*
 * Checks the messages of World_List_Rule.Faults through its two forms. One takes handmade world
 * names, portal records and a number of island spots, so each fault can be provoked alone. The
 * other takes the names with the whole shipped design data, once with an unfinished world added
 * and once as shipped. Messages are compared word for word, so a change of wording in the rule has
 * to be made here too.
 */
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
        // Each number becomes one record, so "0,2,3" leaves world 1 without a record while worlds
        // 0, 2 and 3 keep theirs.
        Portal_Data[] records =
        [
            .. portals
                .Split(',')
                .Select(int.Parse)
                .Select(world => new Portal_Data { uid = $"PORTAL_{world}", worldIndex = world }),
        ];

        var faults = World_List_Rule.Faults(worlds.Split(','), records, islandSpots).ToList();

        // The whole list is compared, so a second, unexpected fault fails the case as well; a null
        // fault expects an empty list.
        Assert.Equal(fault == null ? [] : [fault], faults);
    }

    // A name added to the list alone used to stop the check with an exception, deep in a template of another area.
    [Fact]
    public void A_world_that_is_only_a_name_is_told_every_piece_it_lacks()
    {
        // The added name comes after the three shipped ones, which makes it world 3 in the
        // messages.
        var faults = World_List_Rule.Faults([.. World_Layout.Names, "fjord"], Design_Data.LoadShipped()).ToList();

        // The order counts here, since the two sequences are compared item by item.
        Assert.Equal(
            [
                "worlds/fjord: there is no places.csv.",
                "worlds/fjord: there is no markers.csv.",
                "art/wild/fjord: there is no folder of the world's trees, bushes and rocks.",
                "art/ground/fjord.svg: world 3 (fjord) has no such sprite.",
                "art/ground/pond_fjord.svg: world 3 (fjord) has no such sprite.",
                "art/requests/day_fjord.svg: world 3 (fjord) has no such sprite.",
                "art/requests/dusk_fjord.svg: world 3 (fjord) has no such sprite.",
                "art/palettes/buildings_fjord.txt: world 3 (fjord) has no such palette.",
                "art/palettes/beasts_fjord.txt: world 3 (fjord) has no such palette.",
                "art/palettes/cave_fjord.txt: world 3 (fjord) has no such palette.",
                "art/palettes/room_fjord.txt: world 3 (fjord) has no such palette.",
                "base: artifact_Datas has 0 artifacts of world 3 (fjord); a world needs 8.",
            ],
            faults.Where(fault => fault.Contains("fjord"))
        );
        // These messages give only numbers and not the new name, so the filter above passes them
        // by: three shipped worlds and the new one make 4.
        Assert.Equal(5, faults.Count(fault => fault.EndsWith("has 3 colours for 4 worlds.")));
        Assert.Contains(
            "base.database.beast_Data[0] (BEAST_CHICKEN): skinDatas has 2 skins for the 3 worlds after the first.",
            faults
        );
        // This number follows from the shipped data, so adding or removing a record with two skins
        // changes it.
        Assert.Equal(23, faults.Count(fault => fault.Contains("skinDatas has 2 skins")));
    }

    /// <summary>
    /// With the same data and no added name the list must be empty, which ties the faults of the
    /// test above to that name.
    /// </summary>
    [Fact]
    public void The_shipped_worlds_have_every_piece() =>
        Assert.Empty(World_List_Rule.Faults(World_Layout.Names, Design_Data.LoadShipped()));
}
