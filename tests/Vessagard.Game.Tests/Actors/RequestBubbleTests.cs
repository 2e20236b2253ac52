/*
 * Drives whole villages through taps, orders and simulated time, and checks what a group's bubble,
 * its waiting clock, the toast and the log say about why it asks or waits. Most tests first run
 * until a group is asking or waiting, then tap or change one condition, then look at the result.
 * Automatic ordering is tested through the shared queue in Auto_Order_List, which is filled by
 * bubbles and drained on a timer. Static events and flags that a test sets are put back before it
 * ends, since they would outlast its game.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class RequestBubbleTests
{
    [Fact]
    public void A_tap_on_a_worker_opens_its_groups_request()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1), (Trade.Harvester, 1));
        game.RunUntil(Crew(1).IsAsking);

        game.Tap(Crew(1).workers[0].Node.Find("Tap")!);

        // The second group is the one tapped, so a panel that simply opened for the first group
        // would fail here.
        Assert.Same(Crew(1), Request_Panel.Instance.worker_Group);
        Assert.False(Crew(1).worker_Group_Hover.IsBubbleEnable);
    }

    [Fact]
    public void Each_kind_of_request_is_reported_under_its_own_code()
    {
        using var game = Village(
            seed: 1,
            (Trade.Woodcutter, 1),
            (Trade.Harvester, 1),
            (Trade.Miner, 1),
            (Trade.Builder, 1),
            (Trade.Hunter, 1),
            (Trade.Farmer, 1)
        );
        // The Group numbers in the cases below are indexes into this list and rely on it keeping
        // the order given to Village: 0 is the woodcutter, 5 the farmer.
        var groups = King.Instance.worker_Groups;
        // Every group has to be idle with its job over before requests are offered to it, so that
        // no work in progress mixes with the cases.
        game.RunUntil(() => groups.TrueForAll(group => group.IsJobOver && group.IsAllWorkersIdle()), 60);
        (
            int Group,
            bool IsCleanUpStump,
            bool IsHealing,
            int BeastLv,
            bool IsUpgrade,
            bool IsMarble,
            string Code
        )[] cases =
        [
            (0, false, false, 1, false, false, "cutWood"),
            (0, false, true, 1, false, false, "heal"),
            (1, true, false, 1, false, false, "cleanStump"),
            (1, false, false, 1, false, false, "harvest"),
            (2, false, false, 1, false, true, "mineMarble"),
            (2, false, false, 1, false, false, "mineStone"),
            (3, false, false, 1, false, false, "build"),
            (3, false, false, 1, true, false, "hunt"),
            (4, false, false, King.BossLevel, false, false, "fightBoss"),
            (4, false, false, 1, false, false, "hunt"),
            (5, false, false, 1, false, false, "farm"),
        ];
        var reported = new List<string>();
        // Kept in a variable because the same delegate is needed to unsubscribe. The second
        // argument of the event is the code under test.
        Worker_Group_Hover.OnRequestBubblePopUp record = (_, contents, _, _) => reported.Add(contents);
        Worker_Group_Hover.onRequestBubbleShow += record;
        try
        {
            foreach (var (index, isCleanUpStump, isHealing, beastLv, isUpgrade, isMarble, _) in cases)
            {
                var group = groups[index];
                // The group's own request is copied and only the listed fields are replaced, so
                // the rest stays what the game made. Row 0 offers the woodcutter's request with
                // all flags off and expects "cutWood"; row 1 turns on isHealing alone and expects
                // "heal".
                game.Offer(
                    game.RequestOf(group) with
                    {
                        tier = isUpgrade ? 0 : -1,
                        isCleanUpStump = isCleanUpStump,
                        isHealing = isHealing,
                        beastLv = beastLv,
                        isUpgrade = isUpgrade,
                        isMarble = isMarble,
                    }
                );
            }
        }
        finally
        {
            // The event is static: a handler left on it would go on recording bubbles from later
            // games, even after a failure in the loop.
            Worker_Group_Hover.onRequestBubbleShow -= record;
        }

        // Compares order and length too, so a request reported twice, or not at all, fails as
        // surely as a wrong code.
        Assert.Equal(cases.Select(row => row.Code), reported);
    }

    [Fact]
    public void A_bubble_held_back_by_a_world_switch_does_not_appear_over_a_group_at_work()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        var bubble = Crew().worker_Group_Hover;
        // The bubble is taken down first, so that the check made during the switch has one to
        // bring back.
        bubble.TurnOffHover();

        Play_Scene_Controller.isCameraZoomWorldSwitching = true;
        Crew().CheckIsReadyToOrder(true, false);
        Play_Scene_Controller.isCameraZoomWorldSwitching = false;
        // The group gets work after the switch ends but before time moves on, so a bubble that was
        // merely postponed would show up during the seconds that follow.
        Crew().OrderOntoNearest(3);
        game.Run(7);

        Assert.False(bubble.IsBubbleEnable);
    }

    [Fact]
    public void A_farmer_without_a_farm_shows_a_red_bubble_even_with_empty_stores()
    {
        using var game = Village(1, save => save.GetWorldData().inventory = new Inventory(), (Trade.Farmer, 1));

        game.RunUntil(Crew().IsAsking);

        var bubble = Crew().worker_Group_Hover;
        // Both the farm and the goods are missing here; the hint shows that the missing farm is
        // the reason given.
        Assert.Equal("bubble_need_more_farm", bubble.request.hint);
        Assert.Equal(bubble.redTint, bubble.images[0].Color);
    }

    [Fact]
    public void A_builder_without_land_says_so_and_what_clears_land_for_as_long_as_the_ring_shows_where_land_is()
    {
        using var game = Play.NewVillage();
        var builders = game.GroupOf(Trade.Builder);
        var bubble = builders.worker_Group_Hover;
        // The bubble must be both shown and red, as only then does a tap on it stand for the
        // request that lacks land.
        game.RunUntil(() => bubble.IsBubbleEnable && bubble.isRedIconUsing, 120);
        var toast = Not_Enough_Cost.Instance;
        var ring = Scene.Find<Range_Hint>()!;
        var saying =
            $"{Localization.Translate("bubble_need_more_land")}\n{Localization.Translate("bubble_land_clearers")}";

        game.TapInWorld(bubble.objTapListener);
        // Stops one second short of the ring's time. The further 1.5 seconds below end half a
        // second past it, so the ring is seen both on and gone.
        game.Run(Range_Hint.ShowSeconds - 1);

        Assert.True(ring.objMain.ActiveInScene);
        Assert.True(toast.objPopUp.ActiveInScene);
        Assert.Equal(saying, toast.txtDescription.Text);
        // The right text could sit in a hidden label, so the label must also be among those the
        // player can see.
        Assert.Contains(toast.txtDescription, game.VisibleLabels());
        game.Run(1.5f);
        Assert.False(ring.objMain.ActiveInScene);

        // Once the toast has gone, the waiting builder himself says it again.
        game.RunUntil(() => !toast.objPopUp.ActiveInScene, 10);
        game.TapInWorld(builders.workers[0].Node.Find("Tap")!);
        Assert.Equal(saying, toast.txtDescription.Text);
        Assert.Contains(toast.txtDescription, game.VisibleLabels());
        // The tap on the worker has to answer with the toast alone and must not open the request
        // panel.
        Assert.False(game.Request.IsShow);

        // As after a restart in which the builder asked before a site was kept for him: the bubble itself refuses.
        game.RunUntil(() => !toast.objPopUp.ActiveInScene && bubble.IsBubbleEnable && bubble.isRedIconUsing, 10);
        Need_More_Land.Instance.needMoreLandRequestLists.Clear();
        game.TapInWorld(builders.workers[0].Node.Find("Tap")!);
        Assert.Equal(saying, toast.txtDescription.Text);
        Assert.Contains(toast.txtDescription, game.VisibleLabels());
        // Being refused does not take the bubble away: the builder goes on asking.
        Assert.True(bubble.IsBubbleEnable);

        // The ring is a little flatter than it is wide.
        ring.SetRingByRange(ring.Position, 10, Range_Hint.ShowSeconds);
        // For a range of 10 the scale is 9 across and 8 up, so the height is eight ninths of the
        // width.
        Assert.Equal(9, ring.obj.LocalScale.X, 0.001);
        Assert.Equal(8, ring.obj.LocalScale.Y, 0.001);
    }

    /// <summary>
    /// A tap on a waiting group, on its clock or on one of its workers, says why it waits; a builder that stood aside
    /// for want of land says what clears land.
    /// </summary>
    [Fact]
    public void A_tap_on_a_group_waiting_for_a_place_says_why_it_waits()
    {
        using var game = SevenGroupsForSixPlaces(seed: 1);
        var (hunters, builder) = (game.GroupOf(Trade.Hunter), game.GroupOf(Trade.Builder));
        // There is one group more than there are places, and the hunters are the ones left over,
        // so their clock is what gets tapped.
        game.RunUntil(() => hunters.worker_Group_Hover.IsWaitingShown, 60);
        var toast = Not_Enough_Cost.Instance;

        game.TapInWorld(hunters.worker_Group_Hover.objWaitingTapListener);
        Assert.Equal(Localization.Translate("bubble_waiting_for_place"), toast.txtDescription.Text);
        Assert.Contains(toast.txtDescription, game.VisibleLabels());
        Assert.False(game.Request.IsShow);

        // A red bubble alone is not enough: the builder must still hold a place by the King, or
        // there would be none for him to give up after the tap.
        game.RunUntil(() => builder.worker_Group_Hover.isRedIconUsing && builder.king_Idle_Positions != null, 60);
        // As after a restart in which the builder asked before a site was kept for him: nobody can answer him.
        Need_More_Land.Instance.needMoreLandRequestLists.Clear();
        game.TapInWorld(builder.worker_Group_Hover.objTapListener);
        // The clock shows that he has stood aside. The toast from the tap above must also be gone,
        // or its text could be taken for the answer to the next tap.
        game.RunUntil(() => builder.worker_Group_Hover.IsWaitingShown && !toast.objPopUp.ActiveInScene, 300);
        foreach (
            var tapped in new[]
            {
                builder.workers[0].Node.Find("Tap")!,
                builder.worker_Group_Hover.objWaitingTapListener,
            }
        )
        {
            // Waiting out the previous toast makes each tap prove its own answer, as both give the
            // same text.
            game.RunUntil(() => !toast.objPopUp.ActiveInScene, 10);
            game.TapInWorld(tapped);
            Assert.Equal(Need_More_Land.m_WhatClearsLand, toast.txtDescription.Text);
            Assert.Contains(toast.txtDescription, game.VisibleLabels());
        }
    }

    /// <summary>
    /// Once land is cleared, a builder that stood aside for want of it waits for a place like any other group, and at
    /// his turn asks for the building again.
    /// </summary>
    [Fact]
    public void A_builder_that_stood_aside_for_want_of_land_forgets_it_once_land_is_cleared()
    {
        using var game = SevenGroupsForSixPlaces(seed: 1);
        var builder = game.GroupOf(Trade.Builder);
        var bubble = builder.worker_Group_Hover;
        var toast = Not_Enough_Cost.Instance;
        game.RunUntil(() => bubble.isRedIconUsing && builder.king_Idle_Positions != null, 60);
        // As after a restart in which the builder asked before a site was kept for him: nobody can answer him.
        Need_More_Land.Instance.needMoreLandRequestLists.Clear();
        game.TapInWorld(bubble.objTapListener);
        game.RunUntil(() => bubble.IsWaitingShown && !toast.objPopUp.ActiveInScene, 300);

        // Land that can take a house is what the builder lacked, so clearing such a site removes
        // his reason for standing aside.
        game.ClearNearestSite(site => site.IsHouse());
        game.Run(1);
        game.TapInWorld(bubble.objWaitingTapListener);

        // The same clock would have named what clears land before the site was cleared; now it
        // gives the general reason.
        Assert.Equal(Localization.Translate("bubble_waiting_for_place"), toast.txtDescription.Text);
        Assert.Contains(toast.txtDescription, game.VisibleLabels());

        // Sending the woodcutters to work frees a place by the King, which gives the waiting
        // builder his turn.
        game.Order(Trade.Woodcutter);
        game.RunUntil(() => bubble.IsBubbleEnable, 60);
        // No hint and no red icon mean that the new request is an ordinary one, not the old
        // refusal shown again.
        Assert.True(string.IsNullOrEmpty(bubble.request.hint));
        Assert.False(bubble.isRedIconUsing);
    }

    /// <summary>Only builders clear land: a farmer that gave up its place for want of a farm waits for a place.</summary>
    [Fact]
    public void A_farmer_that_stood_aside_for_want_of_a_farm_says_that_it_waits_for_a_place()
    {
        // The first raid is over: a raider by the court would take the taps meant for the clock.
        using var game = Village(
            seed: 1,
            save => save.isFirstAggressiveBeastPass = true,
            (Trade.Farmer, 1),
            (Trade.Woodcutter, 3),
            (Trade.Harvester, 3),
            (Trade.Miner, 3),
            (Trade.Woodcutter, 3),
            (Trade.Harvester, 3),
            (Trade.Hunter, 3)
        );
        var farmer = game.GroupOf(Trade.Farmer);
        // The hunters' clock shows that the places are full, so the farmer has somebody to make
        // way for.
        game.RunUntil(() => farmer.IsAsking() && game.GroupOf(Trade.Hunter).worker_Group_Hover.IsWaitingShown, 60);
        var toast = Not_Enough_Cost.Instance;

        game.TapInWorld(farmer.worker_Group_Hover.objTapListener);
        var clock = farmer.worker_Group_Hover.objWaitingTapListener;
        // The clock may be shown and still be out of reach, so the test waits until a tap can land
        // on it, and until the earlier toast is gone.
        game.RunUntil(() => game.CanTap(clock) && !toast.objPopUp.ActiveInScene, 300);
        game.Tap(clock);

        // The request still carries the farm hint, so the general text below comes from how the
        // clock answers and not from a hint that was cleared.
        Assert.Equal("bubble_need_more_farm", farmer.worker_Group_Hover.request.hint);
        Assert.Equal(Localization.Translate("bubble_waiting_for_place"), toast.txtDescription.Text);
        Assert.Contains(toast.txtDescription, game.VisibleLabels());
    }

    [Fact]
    public void Automatic_ordering_steps_over_a_bubble_that_is_gone()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        var gone = Scene.Spawn(Worker_Group_Template.Group);
        // Queued before the woodcutter's bubble and then destroyed, this entry stands ahead of a
        // live one.
        Auto_Order_List.Instance.auto_Orders.Add(gone.GetInChildren<Auto_Order>()!);
        gone.Destroy();
        game.Tuning.isAutomaticOrder = true;
        Crew().CheckIsReadyToOrder(false, false);

        // The woodcutter can only start if the queue gets past the destroyed entry; an exception
        // or a stuck queue would end in a timeout.
        game.RunUntil(() => !Crew().IsJobOver, 30);
    }

    [Fact]
    public void Automatic_ordering_waits_while_the_player_has_a_request_open_and_then_goes_on()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1), (Trade.Harvester, 1));
        var (open, waiting) = (Crew(0), Crew(1));
        game.RunUntil(() => open.IsAsking() && waiting.IsAsking());
        game.TapInWorld(open.worker_Group_Hover.objTapListener);
        Assert.True(game.Request.IsShow);

        game.Tuning.isAutomaticOrder = true;
        waiting.CheckIsReadyToOrder(true, false);
        game.Run(5);
        // Five seconds are ample for several ticks of the queue, so a job that is still over shows
        // that the open panel held it.
        Assert.True(waiting.IsJobOver);

        var queue = Auto_Order_List.Instance.auto_Orders;
        game.Accept();
        var closed = game.SimulatedSeconds;
        // Counted right after the panel closes and required not to be zero, because the wait below
        // looks for the count to fall.
        var queued = queue.Count;
        Assert.NotEqual(0, queued);
        // Two ticks of a second each are skipped after the panel closes, whatever the phase of the tick.
        game.RunUntil(() => queue.Count < queued, 5);
        // With a tick each second and two of them skipped, the third comes 2 to 3 seconds after
        // the close, depending on the phase; a tenth is allowed on either side.
        Assert.InRange(game.SimulatedSeconds - closed, 1.9, 3.1);
        game.RunUntil(() => !waiting.IsJobOver, 10);
        Assert.True(game.SimulatedSeconds - closed >= 1.5);
    }

    // The open panel holds the queue, so what is queued stays in view.
    [Fact]
    public void Automatic_ordering_queues_a_bubble_a_second_after_it_asks_and_never_twice()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1), (Trade.Harvester, 1));
        var (open, waiting) = (Crew(0), Crew(1));
        game.RunUntil(() => open.IsAsking() && waiting.IsAsking());
        game.TapInWorld(open.worker_Group_Hover.objTapListener);
        game.Tuning.isAutomaticOrder = true;
        var queue = Auto_Order_List.Instance.auto_Orders;
        var asking = waiting.worker_Group_Hover.Get<Auto_Order>()!;
        // Counts only the waiting group's entries, as the queue may hold others as well.
        int Queued() => queue.Count(order => order == asking);

        waiting.CheckIsReadyToOrder(true, false);
        // The two runs bracket the one second delay: nothing is queued at 0.9 seconds, and one
        // entry is there at 1.1.
        game.Run(0.9f);
        Assert.Equal(0, Queued());
        game.Run(0.2f);
        Assert.Equal(1, Queued());

        waiting.CheckIsReadyToOrder(true, false);
        // Longer than the delay of one second, so a second entry for the same bubble would have
        // arrived by now.
        game.Run(1.5f);
        Assert.Equal(1, Queued());
    }

    [Fact]
    public void A_builder_without_land_or_wood_turns_red_as_soon_as_the_wood_comes_in()
    {
        using var game = Village(1, save => save.GetWorldData().inventory = new Inventory(), (Trade.Builder, 1));
        game.RunUntil(Crew().IsAsking);
        var bubble = Crew().worker_Group_Hover;
        // With no wood the shortage of goods is reported first, and the missing land does not yet
        // colour the bubble.
        Assert.Equal(Worker_Group_Hover.ForceNotEnough, bubble.request.hint);
        Assert.False(bubble.isRedIconUsing);

        game.Give(500, Currency_Type.Wood);
        // No order or tap comes between the gift and this wait, so the shown bubble has to change
        // by itself.
        game.RunUntil(() => bubble.IsBubbleEnable && bubble.isRedIconUsing, 10);

        Assert.Equal(Need_More_Land.HintTerm, bubble.request.hint);
        Assert.Equal(bubble.redTint, bubble.images[0].Color);
    }

    [Fact]
    public void The_accepted_marker_follows_the_first_worker_for_two_seconds_and_goes()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        game.RunUntil(Crew().IsAsking);
        var marker = Crew().worker_Group_Request_Accept_Hover;

        game.Order(Trade.Woodcutter);
        var shown = game.SimulatedSeconds;
        Assert.True(marker.objHover.ActiveInScene);
        Assert.False(Crew().worker_Group_Hover.objRequestAction.ActiveSelf);
        game.Run(1);
        Assert.True(marker.objHover.ActiveInScene);
        // Compared after a second of movement, so a marker left where the order was given would
        // not match.
        Assert.Equal(Crew().m_FirstWorkers!.Position, marker.toMove.Position);

        game.RunUntil(() => !marker.objHover.ActiveInScene, 3);
        // The run above already used one second, hence the lower bound; the upper one is two
        // seconds and a small allowance.
        Assert.InRange(game.SimulatedSeconds - shown, 1, 2.1);
    }

    [Fact]
    public void A_tap_on_a_wisemans_body_opens_nothing_but_his_bubble_still_answers()
    {
        using var game = Play.NewVillage();
        Wiseman_Controller.Instance.ForceSpawnWiseman();
        var face = game.AwaitVisitor(bubble => bubble.objWisemanTapListener);
        var wiseman = face.GetInParent<Wandering_Worker_Bubble>()!.m_FirstWorker!;
        var panel = Scene.Find<Wiseman_Panel>()!;

        game.TapInWorld(wiseman.Node.Find("Tap")!);
        // Gives a panel that opens with a delay the time to appear before its absence is checked.
        game.Run(1);
        Assert.False(panel.IsShow);

        game.TapInWorld(face);
        game.RunUntil(() => panel.IsShow, 2);
    }

    // The director tries a group that had nothing to ask for again every few seconds; the reason is said the first time.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_group_held_back_says_why_once_in_a_debug_build(bool isDebugBuild, int lines)
    {
        const int Retries = 8;
        using var game = Play.NewVillage(options: new HostOptions { IsDebugBuild = isDebugBuild });
        game.Database.stamina_List.houseMaxQueuing = 0;
        var group = game.GroupOf(Trade.Woodcutter);
        game.HurtAllOf(group);

        // Lasts as long as eight retries, so a reason logged at each of them would give far more
        // than the one line expected.
        game.Run(Retries * game.Tuning.timerToAddNewStep);

        Assert.False(group.worker_Group_Hover.IsBubbleEnable);
        Assert.Equal(
            lines,
            game.LogLines.Count(line =>
                line.Contains("Woodcutter group")
                && line.EndsWith("no bubble: a member is hurt and no house has a bed free.")
            )
        );
    }

    // A cutscene stops the director's clock; a group waiting for its retry says so once, however long the scene.
    [Fact]
    public void A_group_waiting_out_a_cutscene_says_so_once_in_a_debug_build()
    {
        const int Retries = 4;
        using var game = Play.NewVillage(options: new HostOptions { IsDebugBuild = true });
        game.Database.stamina_List.houseMaxQueuing = 0;
        var group = game.GroupOf(Trade.Woodcutter);
        game.HurtAllOf(group);
        // The first refusal has to be logged before the cutscene starts, so that the group is
        // already waiting for its retry when the clock stops.
        game.RunUntil(() => game.LogLines.Any(line => line.EndsWith("no house has a bed free.")), 30);

        Cutscene.isUsing = true;
        try
        {
            game.Run(Retries * game.Tuning.timerToAddNewStep);
        }
        finally
        {
            // The flag is static and would hold up later games if a failed run left it set.
            Cutscene.isUsing = false;
        }

        Assert.Single(game.LogLines, line => line.Contains("Woodcutter group") && line.Contains("a cutscene plays"));
    }

    // A group without a place by the King lies down where it was put, and asks only once it has a place of its own.
    [Fact]
    public void A_group_lying_down_on_a_spare_spot_says_why_once_in_a_debug_build()
    {
        using var game = Village(
            1,
            null,
            new HostOptions { IsDebugBuild = true },
            [.. Enumerable.Repeat((Trade.Woodcutter, 1), 14)]
        );
        game.Run(20);

        var sleepers = King.Instance.worker_Groups.FindAll(group => group.m_KingIdlePositions.IsSleepingSpot);
        // Assert.All passes on an empty list, so this makes sure that fourteen groups were enough
        // to leave some without a place.
        Assert.NotEmpty(sleepers);
        Assert.All(
            sleepers,
            group =>
                Assert.Single(
                    game.LogLines,
                    line => line.Contains($"\"{group.Node.Name}\" shows no bubble: it stands on a temporary place")
                )
        );
    }

    [Fact]
    public void Automatic_ordering_switched_on_takes_every_shown_bubble_one_at_a_time()
    {
        var debugBuild = new HostOptions { IsDebugBuild = true };
        using var game = Village(1, null, debugBuild, (Trade.Woodcutter, 1), (Trade.Harvester, 1), (Trade.Miner, 1));
        var groups = King.Instance.worker_Groups;
        // All three bubbles are up before the switch is turned on, so ordering must pick up those
        // already shown and not just new ones.
        game.RunUntil(() => groups.TrueForAll(group => group.IsAsking()));

        game.Tap("Debug Button");
        var debugger = Scene.Find<Debugger>()!;
        game.Tap(debugger.toggleAutoOrder);
        game.Tap(debugger.btnClose);
        Assert.True(game.Tuning.isAutomaticOrder);

        game.RunUntil(() => groups.TrueForAll(group => !group.IsJobOver), 30);
    }
}
