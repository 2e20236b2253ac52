/*
 * Wears one wild tree down through its stages in a fresh village, checking when its sprite
 * advances and how far apart its drops land.
 */
using static Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class StageTests
{
    [Fact]
    public void A_stage_passes_when_its_hit_count_is_reached_and_its_items_land_a_pace_apart()
    {
        using var game = Play.NewVillage();
        var tree = game.NearestWild(Woodcutter, res => res.sprites.Length > 4);
        var stages = tree.object_Resources_Data.resources_State_Data.resource_State_Datas;
        var worker = Scene.Find<Worker>()!;

        // Half a hit short of the count keeps sprite 0; the next half meets the count exactly, and
        // that alone must advance it.
        tree.Gathering(stages[0].hitCount - 0.5f);
        Assert.Equal(0, tree.currentSpriteSector);
        tree.Gathering(0.5f);
        Assert.Equal(1, tree.currentSpriteSector);

        // The first hit by a worker drops what every stage passed so far owes, in one batch.
        var toLastStage = tree.maxHp - tree.damage - 0.5f;
        // Damage now ends half a point under maxHp, so the tree stays in its last but one stage.
        tree.Gathering(toLastStage, worker);
        Assert.Equal(stages.Count - 2, tree.currentSpriteSector);
        Assert.Equal(stages.SkipLast(2).Sum(stage => stage.dropQuantity), tree.dropPositions.Count);
        foreach (var (item, index) in tree.dropPositions.Select((item, index) => (item, index)))
            Assert.All(tree.dropPositions.Skip(index + 1), other => Assert.True(Vector3.Distance(item, other) >= 1));
    }
}
