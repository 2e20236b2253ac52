/*
 * Checks the museum at two levels: the collection record on its own, and the whole building played
 * through taps and simulated time. The first test needs no game; the others start one with
 * Play.ExplorersVillage, whose optional callback edits the save before play begins. From there a
 * test acts on the village, may call ComeBack to restart after a given absence, and reads the
 * outcome from the Museum and Museum_Inside singletons. Those instances and the world's inventory
 * are read again after a ComeBack, because a reference taken earlier belongs to the session before
 * it.
 */
namespace Vessagard.Game.Tests;

public class MuseumTests
{
    /// <summary>
    /// Looked up at each use instead of being kept in a field, so the tests read the current
    /// instance even after a ComeBack.
    /// </summary>
    static Museum_Inside Inside => Museum_Inside.Instance;

    /// <summary>
    /// Gives the uids in the order of the database table, which lets a test collect them in a
    /// deliberately different order. Callers index the result directly, so world 0 needs at least
    /// three artifacts and world 1 at least one.
    /// </summary>
    static string[] ArtifactsOf(Play game, int world) =>
        [
            .. game
                .Database.artifact_Datas.Where(artifact => artifact.worldIndex == world)
                .Select(artifact => artifact.uid),
        ];

    [Fact]
    public void A_world_keeps_each_artifact_once_and_its_first_unseen_one_comes_next()
    {
        var museum = new Museum_Inventory();
        // The second "B" must be dropped without moving the first, so B, A, B leaves B, A, and B
        // is the next unseen one.
        foreach (var uid in new[] { "B", "A", "B" })
            museum.CollectArtifact(uid);
        Assert.Equal(["B", "A"], museum.artifactUIDs);
        Assert.Equal(("B", true), (museum.GetUnseenArtifactUID, museum.IsHadUnseenArtifact));

        // Marking the same artifact twice must count once; the next unseen one is then still A,
        // and not nothing.
        museum.SeenArtifact("B");
        museum.SeenArtifact("B");
        Assert.Equal(("A", true), (museum.GetUnseenArtifactUID, museum.IsHadUnseenArtifact));
        museum.SeenArtifact("A");
        Assert.Equal((null, false), (museum.GetUnseenArtifactUID, museum.IsHadUnseenArtifact));
    }

    [Fact]
    public void New_artifacts_are_revealed_in_the_order_they_were_found_and_one_of_another_world_waits()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true, save => save.InitializeWorldData(1, 0));
        var museum = game.World.museum_Inventory;
        string[] here = ArtifactsOf(game, 0);
        string elsewhere = ArtifactsOf(game, 1)[0];
        // Collected as 2, 0, 1 so that the order of finding differs from the order of the table. A
        // reveal that walked the table would show 0, 1, 2 and fail the comparison with the found
        // list below.
        foreach (var uid in new[] { here[2], here[0], here[1], elsewhere })
            museum.CollectArtifact(uid);
        string[] found = [here[2], here[0], here[1]];

        // A found artifact stands on its altar only once it has been revealed there, also after a restart.
        game.ComeBack(TimeSpan.FromSeconds(1));
        // The inventory is fetched again after the restart; the reveals below are recorded in the
        // current one.
        museum = game.World.museum_Inventory;
        Assert.All(found, uid => Assert.False(Inside.GetAltarByUID(uid)!.objArtifact.ActiveSelf));

        game.EnterMuseum();
        // The reveals play as a cutscene after entering, so the altars and the seen list are read
        // only once it has ended.
        game.RunUntil(() => !Cutscene.isUsing, 30);

        Assert.Equal(found, museum.seenArtifactUIDs);
        Assert.All(found, uid => Assert.True(Inside.GetAltarByUID(uid)!.objArtifact.ActiveSelf));
        // Counts the three revealed here against all artifacts of world 0; the one from world 1
        // must not raise it to 4.
        Assert.Equal($"3/{here.Length}", Inside.museum_Info_Door.txtArtifactCount.Text);
        Assert.Equal(game.Database.GetPortalDataByIndex(0)!.m_Name, Inside.museum_Info_Door.txtWorldName.Text);
        var stands = Array.ConvertAll(Inside.guests, guest => guest.Position);
        // One second more than the longest wait between reorders, so at least one is due. The
        // arrays are compared element by element, hence a single guest that moved is enough.
        game.Run(Inside.reorderTimingMax + 1);
        Assert.NotEqual(stands, Array.ConvertAll(Inside.guests, guest => guest.Position));
        // Its altar stands in a room that is not on show, so it is still new on the next visit.
        Assert.True(museum.IsHadUnseenArtifact);
        var marker = Inside.museumCenterPoints.First(marker => game.CanTap(marker));
        // The camera must stand within 0.05 of this position 1.5 seconds after the tap, so this
        // tap is expected not to pan.
        var camera = Camera.Main.Position;
        game.Tap(marker);
        game.Run(1.5f);
        Assert.Equal(0, Vector3.Distance(camera, Camera.Main.Position), 0.05);
    }

    [Fact]
    public void The_room_doors_lead_only_to_the_worlds_of_the_save()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true, save => save.InitializeWorldData(1, 0));
        game.EnterMuseum();
        string nextWorld = game.Database.GetPortalDataByIndex(1)!.m_Name;

        // The visit starts in room 0, which has no room before it: that door is hidden and its
        // label reads "???".
        Assert.Equal((false, true), (Inside.objPreviousRoom.ActiveSelf, Inside.objNextRoom.ActiveSelf));
        Assert.Equal(
            ("???", nextWorld),
            (Inside.museum_World_Door_Previous.txtWorldName.Text, Inside.museum_World_Door_Next.txtWorldName.Text)
        );
        // Called directly because the hidden door can't be tapped; the room index must stay at 0
        // instead of going to -1.
        Inside.PreviousRoom();
        game.Run(2);
        Assert.Equal(0, Inside.currentRoom);

        game.Tap(Inside.objNextRoom);
        game.Run(2);
        // The tap has already led to room 1, the last world of this save, so this further call
        // must change nothing although a third room exists in the scene.
        Inside.NextRoom();
        game.Run(2);
        Assert.Equal(1, Inside.currentRoom);
        Assert.Equal((true, false), (Inside.objPreviousRoom.ActiveSelf, Inside.objNextRoom.ActiveSelf));
        Assert.Equal(
            (false, true),
            (Inside.museum_World_Door_Previous.m_IsLocked, Inside.museum_World_Door_Next.m_IsLocked)
        );
        Assert.Equal("???", Inside.museum_World_Door_Next.txtWorldName.Text);
        Assert.Equal([false, true, false], Inside.objsMuseumRoom.Select(room => room.ActiveSelf));
        // Filtered by ActiveInScene to take just the altars of the room on show. Nothing was
        // collected in this game, so none of them may display an artifact.
        Assert.All(
            Inside.museum_Altars.Where(altar => altar.Node.ActiveInScene),
            altar => Assert.False(altar.objArtifact.ActiveSelf)
        );
    }

    [Fact]
    public void The_ruin_asks_for_an_explorer_that_the_village_does_not_have()
    {
        using var game = Play.ExplorersVillage(
            isMuseumOpen: false,
            save => save.GetWorldData().explorerWorkers.datas.Clear()
        );
        Assert.False(Museum.Instance.objMuseumTakedownBubble.ActiveSelf);
        game.TapInWorld(Museum.Instance.Node);
        Assert.Contains("You need an explorer for this.", game.VisibleTexts());
        Assert.False(Museum.isUsing);
    }

    [Fact]
    public void A_museum_taken_down_where_the_feature_is_already_open_still_waits_for_the_next_day()
    {
        // Leaves the ruin standing although the museum feature is unlocked, so the takedown has to
        // be played through first.
        using var game = Play.ExplorersVillage(
            isMuseumOpen: true,
            save => save.GetWorldData().museum_Inventory.isOrderToBuild = false
        );
        var museum = Museum.Instance;
        game.SendExplorerBy(museum.objMuseumTakedownBubble);
        // The explorer has to walk there first; the three seconds after the first blow leave time
        // for the takedown to finish.
        game.RunUntil(() => museum.isAttacking, 30);
        game.Run(3);

        Assert.Equal((true, museum.sprState2), (museum.objMuseumTomorrowBubble.ActiveSelf, museum.sprRenderer.Sprite));
        game.TapInWorld(museum.Node);
        Assert.Contains("Wait for tomorrow!", game.VisibleTexts());

        // A whole day passes, which ends the wait. Museum.Instance is read anew below because the
        // local variable still holds the museum of the earlier session.
        game.ComeBack(1.Days());
        Assert.Equal(
            (false, museum.sprState3),
            (Museum.Instance.objMuseumTomorrowBubble.ActiveSelf, Museum.Instance.sprRenderer.Sprite)
        );
    }

    [Fact]
    public void The_ruins_take_down_is_offered_for_tomorrow_under_the_landmarks_picture()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: false);
        var panel = Request_Panel.Instance;

        game.TapInWorld(Museum.Instance.objMuseumTakedownBubble);

        Assert.All(panel.txtFinishIn, label => Assert.Equal(Localization.Translate("tomorrow"), label.Text));
        // Of the four pictures only the one at index 2 may be active; a second active picture
        // would fail the comparison as well.
        Assert.Equal([false, false, true, false], panel.objsExplorerRequest.Select(picture => picture.ActiveSelf));
    }

    [Fact]
    public void The_open_museum_says_so_once_a_save()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        Assert.True(Museum.Instance.objMuseumUnlockedBubble.ActiveSelf);

        // The restart must drop the announcement but keep the open museum's sprite, which shows
        // that only the news is spent and not the unlocking.
        game.ComeBack(1.Minutes());
        Assert.False(Museum.Instance.objMuseumUnlockedBubble.ActiveSelf);
        Assert.Equal(Museum.Instance.sprState3, Museum.Instance.sprRenderer.Sprite);
    }

    [Fact]
    public void The_exit_waits_for_a_pan_between_sections_to_end()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        game.EnterMuseum();
        var exit = Inside.Node.Find("Exit")!;

        // The nearest section, so that the exit stays in view while the camera pans.
        game.Tap(
            Inside
                .museumCenterPoints.Where(marker => game.CanTap(marker))
                .MinBy(marker => Vector3.Distance(marker.Position, exit.Position))!
        );
        // Tapped while the pan is still running, so it must be ignored: four seconds later the
        // museum is still in use. The same exit works once the pan is over.
        game.Tap(exit);
        game.Run(4);
        Assert.True(Museum.isUsing);

        game.TapInWorld(exit);
        game.RunUntil(() => !Museum.isUsing, 10);
    }

    [Fact]
    public void Once_a_pan_between_sections_ends_the_next_section_can_be_panned_to()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        game.EnterMuseum();
        Node? last = null;
        for (var step = 0; step < 2; step++)
        {
            // Leaving out the marker used last forces the second pan to go to another section;
            // tapping the same one twice would prove nothing about a pan that follows another.
            var marker = Inside.museumCenterPoints.First(marker => marker != last && game.CanTap(marker));
            last = marker;
            game.Tap(marker);
            game.Run(2);
            Assert.Equal(0, Vector2.Distance(marker.Position.Flat(), Camera.Main.Position.Flat()), 0.05);
        }
    }

    [Fact]
    public void A_museum_taken_down_today_stays_closed_even_where_the_feature_is_open()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        // Set on the live world and carried through the restart. One minute away is too short to
        // bring the next day, so the ruin must come back closed.
        game.World.museum_Inventory.isWaitNextDay = true;
        game.ComeBack(1.Minutes());
        // The idle explorer may be on his way back to the ruin, when taps wait for him.
        game.RunUntil(() => !Museum.Instance.isNotTapable, 30);

        Assert.True(Museum.Instance.objMuseumTomorrowBubble.ActiveSelf);
        Assert.Equal(Museum.Instance.sprState2, Museum.Instance.sprRenderer.Sprite);
        game.TapInWorld(Museum.Instance.Node);
        Assert.Contains("Wait for tomorrow!", game.VisibleTexts());
        Assert.False(Museum.isUsing);
    }
}
