namespace Vessagard.Game.Tests;

public class DiscoveryTests
{
    [Fact]
    public void Discovery_is_the_share_of_map_markers_revealed_and_is_kept_in_the_world_record()
    {
        using var game = Play.NewVillage();
        var revealed = game.World.fog_Of_War_Inventory.datas;
        for (var i = revealed.Count; i < World_Controller.maxResources / 4; i++)
            revealed[$"TEST_{i}"] = true;
        game.World.discoveryPercentage = 0;
        var raised = new List<float>();
        King_Discovery.onDiscoveryPercentageChanged += raised.Add;

        var fraction = King.Instance.king_Discovery.GetDiscoveryPercentage;

        Assert.Equal(revealed.Count / (float)World_Controller.maxResources, fraction);
        Assert.InRange(fraction, 0.24f, 0.26f);
        Assert.Equal(fraction, game.World.discoveryPercentage);
        Assert.Equal([fraction], raised);
    }
}
