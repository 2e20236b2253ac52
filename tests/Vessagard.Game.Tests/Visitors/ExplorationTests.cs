/*
 * Plays the explorer's side of the game from outside: the museum, the dungeon, the treasure hole,
 * landmark requests and the hiring of explorers. A test builds a village, moves it on with taps,
 * waits and simulated time, then reads the outcome from scene objects, singletons and the save.
 * The using declaration ends the game with the test. Order matters in the dungeon tests: the place
 * has to be discovered before an explorer is sent through its bubble.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class ExplorationTests
{
    /// <summary>
    /// Looked up again on each access, so after a restart through ComeBack it gives the dungeon of
    /// the running scene, not one held from before.
    /// </summary>
    static Dungeon Cave => Scene.Find<Dungeon>()!;

    /// <summary>
    /// Needs a dungeon that is discovered and whose takedown bubble can be tapped. It returns once
    /// the explorers are back, so the caller can read the artifact or the cooldown straight away.
    /// </summary>
    static void RunTheDungeon(Play game)
    {
        game.SendExplorerBy(Cave.objTakedownBubble);
        game.RunUntil(() => Cave.object_Resources.damage > 0);
        // Only one point of damage is left to deal, which spares the test the full length of the
        // run. The wait above comes first because damage over zero shows that the explorer has
        // arrived and begun.
        Cave.object_Resources.damage = Cave.object_Resources.maxHp - 1;
        game.AwaitExplorersReturn();
    }

    /// <summary>
    /// Both places are discovered while the museum is still a ruin, so their bubbles have to wait
    /// for the unlock. The ruin is taken down on one day and opens only after another has passed.
    /// </summary>
    [Fact]
    public void The_ruin_opens_on_a_later_day_and_its_unlock_lights_the_places_already_found()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: false);
        game.Discover(Cave.object_Resources);
        game.Discover(Scene.Find<Treasure_Hole>()!.object_Resources);
        game.SendExplorerBy(Museum.Instance.objMuseumTakedownBubble);
        game.ComeBack(1.Minutes());
        game.RunUntil(() => Museum.Instance.isAttacking, 10);
        game.TapInWorld(Museum.Instance.Node);
        Assert.Contains("Wait for tomorrow!", game.VisibleTexts());

        game.ComeBack(1.Days());
        Assert.False(Cave.objTakedownBubble.ActiveSelf);
        // More than one announcement may be queued, so the loop goes on until the herald has none
        // left. The King speaks after a confirmation and has to be heard out before the next one.
        while (game.IsHeraldWaiting)
        {
            game.ConfirmAnnouncement();
            game.HearTheKingOut();
        }

        // The dungeon's bubble was still off before the announcements were confirmed, so it is the
        // confirmation that lights the places, not the passing of the day.
        Assert.Equal(Museum.Instance.sprState3, Museum.Instance.sprRenderer.Sprite);
        Assert.True(Cave.objTakedownBubble.ActiveSelf);
        Assert.True(Scene.Find<Treasure_Hole>()!.objDiscoveryWorldUI.ActiveSelf);
    }

    [Fact]
    public void A_dug_up_artifact_is_revealed_even_after_a_visit_that_ended_in_another_room()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true, save => save.InitializeWorldData(1, 0));
        game.EnterMuseum();
        // The first visit ends in room 1, so the second entry starts from a museum that was left
        // away from its first room.
        game.Tap(Museum_Inside.Instance.objNextRoom);
        game.Run(2);
        Assert.Equal(1, Museum_Inside.Instance.currentRoom);
        game.LeaveMuseum();

        var hole = Scene.Find<Treasure_Hole>()!;
        game.Discover(hole.object_Resources);
        game.SendExplorerBy(hole.objDiscoveryWorldUI);
        game.AwaitExplorersReturn();
        Assert.True(Museum.Instance.objMuseumBubble.ActiveSelf);
        game.EnterMuseum();

        // Nothing is tapped after entering: the visit alone has to mark the artifact as seen and
        // bring the door's count to 1 of 10.
        Assert.Equal([hole.artifact_Data.uid], game.World.museum_Inventory.seenArtifactUIDs);
        Assert.Equal("1/10", Museum_Inside.Instance.museum_Info_Door.txtArtifactCount.Text);
    }

    [Fact]
    public void Nothing_out_in_the_world_can_take_the_camera_out_of_the_museum()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        // With following switched on, a camera that stays put shows that the museum holds it, not
        // that following was off.
        game.Tuning.cameraFollowWorker = true;
        var raider = Scene.Spawn(new Node("Raider"), at: Maths.OnGround(40, 0));
        TargetIndicatorController.Instance.AddTargetIndicator(raider);
        var indicator = TargetIndicatorController.Instance.targetIndicators[0];
        game.EnterMuseum();
        // Taken after the entry has finished, as the later distances are measured from the
        // camera's place inside.
        var inside = Camera.Main.Position;

        Assert.False(game.CanTap(indicator.btnAlert));
        // Even a forced follow must not move the camera while the player is inside.
        Camera_Follow_Target.Instance.LerpToAndFollowTarget(raider, isForce: true);
        game.Run(3);
        Assert.Equal(0, Vector3.Distance(inside, Camera.Main.Position), 0.05);

        // The herald may announce a feature while the player looks round; the King's first line waits for the exit.
        Dailyman_Controller.Instance.ReadyToUnlock("PORTAL");
        game.ConfirmAnnouncement();
        Assert.True(game.IsKingSpeaking);
        Scene.Find<Portal_UI>()!.OnButtonTap();
        game.Run(3);
        Assert.Equal(0, Vector3.Distance(inside, Camera.Main.Position), 0.05);
        var hud = Scene.Find<Hud_Layout>()!;
        // Fails if either column shows, so both have to be hidden. The check after the exit uses
        // && and needs both back.
        Assert.False(hud.RightColumn.ActiveInScene || hud.LeftColumn.ActiveInScene);

        game.LeaveMuseum();
        game.Run(1);
        // The same button that refused a tap inside now takes one, so the earlier refusal came
        // from the museum and not from a broken indicator.
        Assert.True(game.CanTap(indicator.btnAlert));
        Assert.True(hud.RightColumn.ActiveInScene && hud.LeftColumn.ActiveInScene);
    }

    /// <summary>
    /// Follows one cooldown through a restart, through five seconds of play and through an hour
    /// away, then makes a second run to reach the day's limit.
    /// </summary>
    [Fact]
    public void The_dungeons_cooldown_runs_after_a_restart_ends_during_an_absence_and_the_day_has_a_limit()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        game.Discover(Cave.object_Resources);
        RunTheDungeon(game);
        Assert.Equal([Cave.artifact_Datas[0].uid], game.World.museum_Inventory.artifactUIDs);

        game.ComeBack(1.Seconds());
        // Read after the restart, so the time lost while the game was closed does not enter the
        // comparison. Five seconds of play must then take five off, give or take 0.2.
        float left = Cave.m_SaveData!.cooldown;
        game.Run(5);
        Assert.Equal(left - 5, Cave.m_SaveData.cooldown, 0.2f);

        game.Minimise();
        game.Restore(1.Hours());
        // A moment of play after the return lets the timer's display go out before it is checked.
        game.Run(1);
        Assert.False(Cave.action_Timer.Node.ActiveSelf);
        RunTheDungeon(game);
        // The second run of the day brings up the bubble for tomorrow, and a tap on the dungeon
        // itself then answers with the cooldown text.
        Assert.True(Cave.objTomorrowBubble.ActiveSelf);
        game.TapInWorld(Cave.Node);
        Assert.Contains("Cooldown!", game.VisibleTexts());
    }

    [Fact]
    public void The_last_run_readies_the_dungeon_feature_and_leaves_a_stump()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        game.Save.dayStackForDaily = 5;
        game.Discover(Cave.object_Resources);
        // Collecting every artifact but the last makes the next run the final one, without playing
        // the earlier runs.
        foreach (var artifact in Cave.artifact_Datas.SkipLast(1))
            game.World.museum_Inventory.CollectArtifact(artifact.uid);
        game.SendExplorerBy(Cave.objTakedownBubble);

        // The damage is not pushed up here, so the limit of 120 has to cover the explorer's walk,
        // the whole run and the herald's coming.
        game.RunUntil(() => game.IsHeraldWaiting, 120);

        Assert.Equal("DUNGEON", Dailyman_Controller.Instance.m_UnlockFeature);
        Assert.True(Cave.IsStumpRightNow);
        Assert.Equal(Cave.spriteStump, Cave.spriteRenderer.Sprite);
    }

    /// <summary>
    /// The landmark is a bare node with a tap area. The explorer panel opens for it and Accept is
    /// pressed, yet no food is taken and the explorer is still idle afterwards.
    /// </summary>
    [Fact]
    public void A_landmark_request_is_answered_as_a_no_and_costs_nothing()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        var landmark = new Node("Landmark");
        landmark.AddTapArea("Landmark", new Vector2(3));
        Scene.Spawn(landmark, at: King.Instance.Position + Maths.OnGround(0, -5));
        var before = game.Stored(Currency_Type.Food);

        game.TapInWorld(landmark);
        Assert.True(game.Request.objExplorerPanel.ActiveInScene);
        game.Accept();

        Assert.Equal(before, game.Stored(Currency_Type.Food));
        Assert.NotNull(King.Instance.king_Explorer_Worker_Holder.GetIdleExplorer);
    }

    [Fact]
    public void The_explorer_who_came_of_his_own_accord_goes_nowhere_until_he_is_hired()
    {
        // Emptying the saved list leaves no hired explorer, so the one the holder reports as
        // unavailable is the one who came by himself.
        using var game = Play.ExplorersVillage(
            isMuseumOpen: true,
            save => save.GetWorldData().explorerWorkers.datas.Clear()
        );
        var holder = King.Instance.king_Explorer_Worker_Holder;
        Assert.NotNull(holder.GetUnavailableExplorer);
        var landmark = new Node("Landmark");
        landmark.AddTapArea("Landmark", new Vector2(3));
        Scene.Spawn(landmark, at: King.Instance.Position + Maths.OnGround(0, -5));

        game.TapInWorld(landmark);

        Assert.True(game.Request.objExplorerPanel.ActiveInScene);
        Assert.Equal("hint_explorer_not_available", game.Request.hint);
        // The panel still opens, but it offers nobody to send and gives the reason as its hint.
        Assert.Empty(game.Request.workers);
    }

    // The count covers every world, and brings explorers back to saves made before each world kept its own.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_explorer_hired_or_bought_is_counted_and_kept_in_the_save(bool isBought)
    {
        using var game = isBought
            ? Play.ExplorersVillage(isMuseumOpen: true, save => Play.Unlock(save, Unlock_List.Unlock_Type.iap))
            : Play.NewVillage(prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.explorer));
        // Read once the village is running, so the check asks for one more than it started with,
        // whatever that number was.
        var (counted, kept) = (game.Save.explorerCount, game.World.explorerWorkers.GetWorkerCountWithExtra);

        if (isBought)
        {
            game.OpenShop();
            game.TapShopOffer(Offer_Uid.ExplorerPack);
            game.AnswerSheet();
        }
        else
        {
            // The bubble may not exist yet. The pattern treats null as not ready, so the wait
            // covers both its arrival and its being enabled.
            game.RunUntil(() => ExplorersBubble() is { IsBubbleEnable: true }, 60);
            game.TapInWorld(ExplorersBubble()!.objNormalTapListener);
            game.Accept();
        }

        Assert.Equal(
            (counted + 1, kept + 1),
            (game.Save.explorerCount, game.World.explorerWorkers.GetWorkerCountWithExtra)
        );

        // A bubble may have no first worker, in which case the null-conditional access makes it
        // fail the match instead of throwing.
        static Wandering_Worker_Bubble? ExplorersBubble() =>
            Scene
                .FindAll<Wandering_Worker_Bubble>()
                .Find(bubble => bubble.m_FirstWorker?.worker_Group_Type == Trade.Explorer);
    }

    [Fact]
    public void Explorers_beyond_the_waiting_places_still_come_back_from_the_save()
    {
        const int MoreThanTheKingHasPlaces = 14;
        using var game = Play.ExplorersVillage(
            isMuseumOpen: true,
            save =>
            {
                var saved = save.GetWorldData().explorerWorkers;
                // The count is read again on each pass and also handed over as text, so each added
                // explorer gets a different one: from a start of 1 they run from "1" to "13".
                while (saved.GetWorkerCountWithExtra < MoreThanTheKingHasPlaces)
                    saved.AddWorker(Trade.Explorer, saved.GetWorkerCountWithExtra.ToString(), "", false, "");
            }
        );

        var explorers = King.Instance.king_Explorer_Worker_Holder.workers;
        Assert.Equal(MoreThanTheKingHasPlaces, explorers.Count);
        // Being in the list is not enough: those without a waiting place must also stand within 10
        // of the King.
        Assert.All(
            explorers,
            explorer => Assert.InRange(Vector3.Distance(explorer.Position, King.Instance.Position), 0, 10)
        );
    }

    // The museum and the dungeon are drawn for the first world and recoloured, by its name, for each other one.
    [Fact]
    public void Each_world_draws_its_museum_and_dungeon_in_colours_of_its_own()
    {
        using var game = Play.NewVillage();
        string[] looks =
        [
            .. Enumerable
                .Range(0, Game_Database.WorldCount)
                .Select(world => Exploration_Setup.InWorld("exploration/room", "room", world).Name),
        ];

        // Equal counts mean that no two worlds share a picture name. The next check is needed too,
        // since a distinct name could still belong to art that is missing.
        Assert.Equal(looks.Length, looks.Distinct().Count());
        Assert.DoesNotContain(looks, Art.Missing.Contains);
    }
}
