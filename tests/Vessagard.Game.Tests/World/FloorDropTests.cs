/*
 * Follows items dropped on the floor from the spot they are given to their payment after a
 * restart. A spot's key comes from its rounded ground position, and the main test walks two items
 * through one life: placed, claimed by a worker, landed, removed from the registry, picked up, and
 * paid into the piles. The steps share the world's drop inventory and the drop registry, so their
 * order matters.
 */
using static Vessagard.Game.Worker_Group.Worker_Group_Type;
using Entry = Vessagard.Game.Resources_Drop_Inventory.Data;

namespace Vessagard.Game.Tests;

public class FloorDropTests
{
    [Theory]
    [InlineData(1.5f, -2.25f, "X_1.5_Z_-2.25")]
    [InlineData(12.500001f, 0.33333334f, "X_12.5_Z_0.3333333")]
    public void A_spot_is_known_by_its_ground_position_to_seven_digits(float x, float z, string key)
    {
        // The height of 0.2 leaves no mark on the key.
        var entry = new Entry { dropPos = new Vector3(x, 0.2f, z) };

        Assert.Equal((key, "DROP_" + key), (entry.GetDictName, entry.GetPosDictName));
    }

    [Fact]
    public void Items_keep_their_own_spots_go_to_one_worker_each_and_are_paid_for_after_a_restart()
    {
        using var game = Play.NewVillage();
        var tree = game.NearestWild(Woodcutter);
        var worker = Scene.Find<Worker>()!;
        var log = game.Database.GetDropPrefabFromUID("DROP_WOOD")!;
        var (floor, registry) = (game.World.resources_Drop_Inventory, Drop_Resources_Containers.Instance);
        var (spot, aside) = (new Vector3(12.5f, 0, -3.25f), new Vector3(11, 0, -3.25f));

        // Higher up, or off by less than the seventh digit, is still the same spot.
        Floor_Drops.Place(log, tree.Position, spot, () => aside, tree);
        var sameSpot = spot + new Vector3(0.000001f, 0.4f, 0);
        // The x of 12.500001 rounds to 12.5, so the key is already taken and Place falls back on
        // the spot that the callback supplies.
        Assert.Equal(aside, Floor_Drops.Place(log, tree.Position, sameSpot, () => aside, tree));

        var (first, second) = (floor.datas[^2], floor.datas[^1]);
        first.m_Worker = worker;
        // An entry that has a worker is no longer offered, so two workers can't set out for the
        // same item.
        Assert.Equal([second], floor.GetDropDatas(tree));
        second.m_Worker = worker;
        Assert.Empty(floor.GetDropDatas(tree));

        // Each item flies to its own spot and may be collected once it lands there.
        game.Run(1);
        foreach (var item in new[] { first, second })
        {
            Assert.Equal(Resources_Drop.Resources_Drop_State.Idle, item.m_ResourcesDrop.m_ResourcesDropState);
            Assert.True(Vector3.Distance(item.dropPos, item.m_ResourcesDrop.Position) < 0.05f);
        }
        List<Entry?> handed = [];
        registry.DeleteDropResource(first, handed.Add);
        // The second request for the same item still calls back, but with null, so one item is
        // handed over only once.
        registry.DeleteDropResource(first, handed.Add);
        game.Step();
        Assert.Equal([first, null], handed);
        Assert.True(first.m_ResourcesDrop == null);
        Assert.False(registry.IsHadKey(first.GetPosDictName));

        floor.Picked(first);
        // Picking moves the entry from datas to carried; a repeat must not list it twice, or the
        // restart would pay for it twice.
        floor.Picked(first);
        Assert.Equal([second], floor.datas);
        Assert.Equal([first], floor.carried);

        // One item lies on the floor and one is on its way: a restart pays both into the piles.
        var before = game.Floor(Currency_Type.Wood);
        game.ComeBack(1.Minutes());
        Assert.Equal(before + first.amount + second.amount, game.Floor(Currency_Type.Wood));
        Assert.Empty(game.World.resources_Drop_Inventory.datas);
        Assert.Empty(game.World.resources_Drop_Inventory.carried);
    }
}
