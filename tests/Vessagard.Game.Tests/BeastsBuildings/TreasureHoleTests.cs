/*
 * Follows a treasure hole from its discovery to the artifact it yields. Its request bubble depends
 * on three things together: the hole is found, the museum is open and the artifact is not yet
 * owned. Digging is damage to the hole's resource object, and the artifact reaches the museum's
 * inventory only when that damage is complete. Hole is looked up at each use, and Discover has to
 * come before any digging.
 */
namespace Vessagard.Game.Tests;

public class TreasureHoleTests
{
    static Treasure_Hole Hole => Scene.Find<Treasure_Hole>()!;

    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, true, false)]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, false)]
    public void A_hole_asks_for_an_explorer_each_time_it_is_shown_once_found_with_the_museum_open_and_its_artifact_not_owned(
        bool isMuseumOpen,
        bool isOwned,
        bool isFound,
        bool isAsking
    )
    {
        using var game = Play.ExplorersVillage(isMuseumOpen);
        if (isOwned)
            game.World.museum_Inventory.CollectArtifact(Hole.artifact_Data.uid);
        int asked = 0;
        Action<string, string, int, int> count = (_, _, _, _) => asked++;
        // The event is static and would keep this handler after the test, so the finally block
        // removes it even when an assertion fails.
        Treasure_Hole.onRequestBubbleShow += count;
        try
        {
            if (isFound)
                game.Discover(Hole.object_Resources);
            // Discovery may already raise the request, so its count is kept apart; the explicit
            // call below must then add exactly one.
            int askedOnDiscovery = asked;
            Hole.VisualizeTreasureHole();

            Assert.Equal(isAsking, Hole.objDiscoveryWorldUI.ActiveSelf);
            Assert.Equal(isAsking, askedOnDiscovery > 0);
            Assert.Equal(isAsking ? askedOnDiscovery + 1 : 0, asked);
        }
        finally
        {
            Treasure_Hole.onRequestBubbleShow -= count;
        }
    }

    [Fact]
    public void A_hole_gives_up_its_artifact_only_once_dug_out()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        var hole = Hole.object_Resources;
        game.Discover(hole);
        var look = hole.spriteRenderer.Sprite;

        hole.Gathering(hole.maxHp / 2);
        game.Run(0.5f);
        Assert.NotEqual(look, hole.spriteRenderer.Sprite);
        Assert.Empty(game.World.museum_Inventory.artifactUIDs);
        Assert.True(Hole.objDiscoveryWorldUI.ActiveSelf);

        // Together with the first half this exceeds the health, and the artifact must still arrive
        // only once.
        hole.Gathering(hole.maxHp);
        game.Run(0.5f);
        Assert.Equal([Hole.artifact_Data.uid], game.World.museum_Inventory.artifactUIDs);
        Assert.False(Hole.objDiscoveryWorldUI.ActiveSelf);
    }

    // The museum opens while the hole already lies in sight: its bubble comes up with the news, not only at the next start.
    [Fact]
    public void A_found_hole_asks_for_an_explorer_as_soon_as_the_museum_opens()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: false);
        game.Discover(Hole.object_Resources);
        Assert.False(Hole.objDiscoveryWorldUI.ActiveSelf);
        string museum = game.Holder.m_UnlockList.GetData(Unlock_List.Unlock_Type.museum)!.unlockFeature;
        // Puts the museum among the features ready to open, which Unlock then opens while the hole
        // is already found.
        game.Save.readyToUnlockedFeatures.Add(museum);

        Dailyman_Controller.Instance.Unlock();

        Assert.True(Hole.objDiscoveryWorldUI.ActiveSelf);
    }

    [Fact]
    public void An_explorer_at_a_hole_goes_on_digging_while_the_game_is_away()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        var hole = Hole.object_Resources;
        game.Discover(hole);
        game.SendExplorerBy(Hole.objDiscoveryWorldUI);
        game.RunUntil(() => hole.damage > 0, 120);

        game.Minimise();
        game.Restore(1.Hours());
        game.Step();

        // An hour away brings the digging to one point short of the end, so the last blow is left
        // for play.
        Assert.Equal(hole.maxHp - 1, hole.damage);
    }
}
