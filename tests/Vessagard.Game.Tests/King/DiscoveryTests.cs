/*
 * Checks two lookups that hang off King: the share of the map that has been revealed, and the spot
 * where a trade puts its load down. Each test starts its own village with Play.NewVillage, changes
 * the world behind King.Instance where it needs to, and then reads the answer from King.
 */
namespace Vessagard.Game.Tests;

public class DiscoveryTests
{
    [Fact]
    public void Discovery_is_the_share_of_map_markers_revealed_and_is_kept_in_the_world_record()
    {
        using var game = Play.NewVillage();
        var revealed = game.World.fog_Of_War_Inventory.datas;
        // Starts at the present count, so it only tops the markers up to a quarter of
        // maxResources, rounded down. That rounding is why the share is later checked against a
        // range.
        for (var i = revealed.Count; i < World_Controller.maxResources / 4; i++)
            revealed[$"TEST_{i}"] = true;
        // Zeroed so that a match afterwards can only come from the read below, which works out the
        // share, stores it and raises the event once.
        game.World.discoveryPercentage = 0;
        var raised = new List<float>();
        King_Discovery.onDiscoveryPercentageChanged += raised.Add;

        var fraction = King.Instance.king_Discovery.GetDiscoveryPercentage;

        Assert.Equal(revealed.Count / (float)World_Controller.maxResources, fraction);
        Assert.InRange(fraction, 0.24f, 0.26f);
        Assert.Equal(fraction, game.World.discoveryPercentage);
        Assert.Equal([fraction], raised);
    }

    [Fact]
    public void Each_trade_puts_its_load_down_by_the_pile_of_its_goods_and_an_explorer_at_the_museum()
    {
        using var game = Play.NewVillage();
        (Worker_Group.Worker_Group_Type Trade, string Spot)[] cases =
        [
            (Worker_Group.Worker_Group_Type.Miner, "Unload stone"),
            (Worker_Group.Worker_Group_Type.Woodcutter, "Unload wood"),
            (Worker_Group.Worker_Group_Type.Harvester, "Unload tomato"),
            (Worker_Group.Worker_Group_Type.Farmer, "Unload carrot"),
            (Worker_Group.Worker_Group_Type.Hunter, "Unload meat"),
            (Worker_Group.Worker_Group_Type.Merchant, "Unload meat"),
            (Worker_Group.Worker_Group_Type.IAP, "Unload meat"),
            (Worker_Group.Worker_Group_Type.Builder, "Builder Unload"),
        ];
        var unload = King.Instance.king_Unload_Positions;

        Assert.All(cases, row => Assert.Equal(row.Spot, unload.GetUnloadPosition(row.Trade).Name));
        Assert.Same(Museum.Instance.Node, unload.GetUnloadPosition(Worker_Group.Worker_Group_Type.Explorer));
    }
}
