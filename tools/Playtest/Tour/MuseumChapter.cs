/*
 * Follows the explorer through the ruined museum, a treasure hole, a dungeon and the museum's
 * hall. The ruin has a village of its own, since it needs a museum that is not yet open; the other
 * three steps share a second village and run in a fixed order. Digging and Delving both end by
 * awaiting the explorer's return, so that he is free for what comes next. Look takes the pictures
 * of places in the world, while the pictures inside the museum follow taps.
 */
namespace Vessagard.Playtest;

/// <summary>The explorer restores the museum, digs a hole and runs the dungeon; the player visits his finds.</summary>
public sealed class MuseumChapter : ITourChapter
{
    public string Name => "museum";

    public void Run(Photographer camera)
    {
        Restoring(camera);
        // Created only after Restoring has returned, so the first village is already disposed and
        // two games do not run at once.
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        Digging(game, camera);
        Delving(game, camera);
        Visiting(game, camera);
    }

    static void Restoring(Photographer camera)
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: false);
        Look(game, camera, Museum.Instance, "ruin");
        game.SendExplorerBy(Museum.Instance.objMuseumTakedownBubble);
        // Waits for the work itself to begin, as the explorer first has to walk to the museum.
        game.RunUntil(() => Museum.Instance.isAttacking);
        Look(game, camera, Museum.Instance, "building-site");
    }

    static void Digging(Play game, Photographer camera)
    {
        Look(game, camera, Museum.Instance, "open");
        var hole = Scene.Find<Treasure_Hole>()!;
        game.Discover(hole.object_Resources);
        game.Run(6);
        Look(game, camera, hole, "treasure-hole");
        game.SendExplorerBy(hole.objDiscoveryWorldUI);
        game.RunUntil(() => hole.object_Resources.currentSpriteSector == 2, 120);
        Look(game, camera, hole, "digging");
        game.AwaitExplorersReturn();
        // The explorer is home with his find: the HUD, slid out while nobody touched the screen, comes back at a drag.
        game.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(0, Screen.Size.Y / 8));
        game.Run(1);
        camera.Shot("back-from-the-hole");
    }

    static void Delving(Play game, Photographer camera)
    {
        var dungeon = Scene.Find<Dungeon>()!;
        game.Discover(dungeon.object_Resources);
        Look(game, camera, dungeon, "dungeon");
        game.SendExplorerBy(dungeon.objTakedownBubble);
        // The picture waits until the dungeon has taken more than 3 damage, so that the run is
        // seen well under way.
        game.RunUntil(() => dungeon.object_Resources.damage > 3);
        Look(game, camera, dungeon, "dungeon-run");
        // The cooldown starts when the run is over, so the resting dungeon is photographed before
        // the explorer is awaited.
        game.RunUntil(() => dungeon.m_IsCooldownCounting, 120);
        Look(game, camera, dungeon, "dungeon-resting");
        game.AwaitExplorersReturn();
    }

    static void Visiting(Play game, Photographer camera)
    {
        game.TapInWorld(Museum.Instance.Node);
        // An artifact enters the seen list when it is revealed, so the first entry marks the start
        // of the reveal.
        game.RunUntil(() => game.World.museum_Inventory.seenArtifactUIDs.Count > 0);
        game.Run(0.6f);
        camera.Shot("reveal");
        // The cutscene has to end before the hall is toured by taps.
        game.RunUntil(() => !Cutscene.isUsing);
        game.Run(1.2f);
        game.Tap(Museum_Inside.Instance.museumCenterPoints[1]);
        game.Run(1.5f);
        camera.Shot("far-end");
        game.Tap(Museum_Inside.Instance.museumCenterPoints[0]);
        game.Run(1.5f);
        camera.Shot("hall", wide: true);
        game.LeaveMuseum();
        camera.Shot("outside-again");
    }

    static void Look(Play game, Photographer camera, Component place, string name)
    {
        // The camera must stop following first, or it would be drawn back to its target during the
        // run below and leave the place out of the picture.
        Camera_Follow_Target.Instance.UnfollowTarget();
        Camera_Lerp_To_Target.Instance.ForceSetPositionTo(place.Position);
        game.Run(1);
        camera.Shot(name);
    }
}
