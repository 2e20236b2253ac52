/*
 * Checks how hurt or tired workers rest in houses: the line before a house, the rounds in its
 * beds, the paid extra beds, the healer, and the sharing of workers between houses. Some tests act
 * as the player does, answering requests and tapping, and run the game until workers are back in
 * their group. Others fill a House_Queue directly with Add and compare usingWorkers, whose order
 * is the order of the line. Workers have to be hurt or tired before Add, and houseMaxQueuing,
 * which caps a line, has to be set before the lines are filled. OpenBedPanel and SecondHouse, at
 * the end, prepare the bed offer and further houses.
 */
using static Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class HealingTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 0)]
    public void Hurt_workers_share_too_few_beds_and_all_rejoin_their_group(int seed, int extraBeds)
    {
        using var game = Play.VillageWith(Woodcutter, 2, seed);
        var house = game.FreeHouse;
        // A house has one bed plus upgradeCount more, so the three woodcutters never fill more
        // than 1, 2 or 3 beds at once.
        game.World.building_Inventory.GetData(house.m_UID)!.upgradeCount = extraBeds;
        int mostInside = 0;
        // The number inside falls again as workers are healed, so the peak has to be caught at
        // every step.
        game.Stepped += () => mostInside = Math.Max(mostInside, house.house_Queue!.workersInHouse.Count);
        var group = game.GroupOf(Woodcutter);

        var patients = game.SendToBed(group);
        game.RunUntil(() => group.workers.Count == patients.Count && group.worker_Group_Hover.IsBubbleEnable, 400);

        Assert.Equal(1 + extraBeds, mostInside);
        Assert.DoesNotContain(patients, worker => worker.saveData.isHurt || worker.worker_Hurt.isReachLargeHouse);
        // Two extra beds are the most a house offers: the bubble shows again at 0 and 1, but not
        // at 2.
        Assert.Equal(extraBeds < 2, house.house_Healing_Upgrade!.objBubble.ActiveSelf);
    }

    [Fact]
    public void A_heal_request_is_taken_back_when_another_group_takes_the_last_bed()
    {
        using var game = Play.NewVillage();
        // With a line of one, the first patient sent fills the only house, and the other group's
        // request can no longer be met.
        game.Database.stamina_List.houseMaxQueuing = 1;
        var woodcutter = game.HurtAllOf(game.GroupOf(Woodcutter))[0];
        var harvester = game.HurtAllOf(game.GroupOf(Harvester))[0];
        bool IsAskingToHeal(Worker worker) =>
            worker.m_WorkerGroup.worker_Group_Hover is { IsBubbleEnable: true, IsHealOrRestBubbleUsing: true };
        // Both have to be asking before either is answered, or the harvesters' missing bubble
        // would prove nothing.
        game.RunUntil(() => IsAskingToHeal(woodcutter) && IsAskingToHeal(harvester), 120);

        game.SayYesTo(woodcutter.m_WorkerGroup);

        Assert.False(King.Instance.IsHadAvailableHouse());
        Assert.False(harvester.m_WorkerGroup.worker_Group_Hover.IsBubbleEnable);
    }

    [Fact]
    public void A_tired_group_rests_and_comes_back_with_full_stamina()
    {
        using var game = Play.VillageWith(Harvester, 2);
        var group = game.GroupOf(Harvester);
        game.World.freeStaminaRequest = 0;
        group.stamina.m_StaminaInventory!.stamina = 1;

        game.SayYesTo(group);
        game.SayYesTo(group);
        Assert.Empty(group.workers);
        // Resting workers are taken off their group's list, so their return shows in the count:
        // the one a new village has and the two added make 3.
        game.RunUntil(() => group.workers.Count == 3 && group.worker_Group_Hover.IsBubbleEnable, 400);

        Assert.Equal(1, group.stamina.GetStaminaLeftFillAmount);
    }

    [Fact]
    public void A_round_goes_on_through_a_short_absence_and_is_over_after_a_long_one()
    {
        using var game = Play.NewVillage();
        game.SendToBed(game.GroupOf(Woodcutter));
        game.RunUntil(() => game.FreeHouse.house_Queue!.isUsing);
        float left = game.FreeHouse.house_Queue!.timer;

        game.ComeBack(5.Seconds());
        game.RunUntil(() => game.FreeHouse.house_Queue!.isUsing, 10);
        // Five seconds away have to come off the round, with one second of slack. A round begun
        // afresh would show more than left - 4.
        Assert.InRange(game.FreeHouse.house_Queue.timer, 1, left - 4);

        game.ComeBack(1.Hours());
        Assert.False(game.GroupOf(Woodcutter).workers.Single().IsHurt);
    }

    [Fact]
    public void Returning_to_the_window_leaves_the_round_its_last_moment()
    {
        using var game = Play.NewVillage();
        var patient = game.SendToBed(game.GroupOf(Woodcutter))[0];
        game.RunUntil(() => patient.worker_Hurt.isReachLargeHouse);

        game.Minimise();
        // Ten minutes are longer than the round, yet the patient is still hurt on return: the
        // absence may use up all but the last moment, so the healing itself happens in the running
        // game, within the next 0.3 seconds.
        game.Restore(10.Minutes());
        Assert.True(patient.IsHurt);
        game.Run(0.3f);

        Assert.False(patient.IsHurt);
    }

    [Fact]
    public void Workers_whom_the_other_line_cannot_take_keep_their_places()
    {
        using var game = Play.VillageWith(Woodcutter, 4);
        game.Database.stamina_List.houseMaxQueuing = 4;
        var crowded = game.FreeHouse.house_Queue!;
        var other = SecondHouse(game);
        var patients = game.HurtAllOf(game.GroupOf(Woodcutter));
        crowded.Add(patients[..4]);
        other.house_Queue!.Add(patients[4..]);
        // Lowered only after both lines are filled, since Add would otherwise have turned patients
        // away. The other house now holds one of one, so it can take nobody, and the crowded line
        // must neither lose anyone nor change its order.
        game.Database.stamina_List.houseMaxQueuing = 1;

        crowded.SplitWorkers(other);

        Assert.Equal(patients[..4], crowded.usingWorkers);
    }

    [Fact]
    public void The_round_begins_when_the_last_in_line_is_taken_to_another_house()
    {
        using var game = Play.VillageWith(Woodcutter, 1);
        var queue = game.FreeHouse.house_Queue!;
        game.World.building_Inventory.GetData(game.FreeHouse.m_UID)!.upgradeCount = 1;
        var other = SecondHouse(game);
        var patients = game.HurtAllOf(game.GroupOf(Woodcutter));
        // The second patient is set down at a distance, so that the first is in bed while the
        // second is still walking. With two beds, the round waits for him.
        patients[1].Node.Position = Maths.OnGround(5, -5);
        queue.Add(patients);
        game.RunUntil(() => queue.workersInHouse.Count == 1 && !patients[0].m_ObjectMovement.m_IsMoving);
        Assert.False(queue.isUsing);

        // Takes the last in line, who is the one being waited for. The round has to begin within
        // this call, as no step is played before the assertion.
        queue.SplitWorkers(other);

        Assert.True(queue.isUsing);
        game.RunUntil(() => patients.TrueForAll(worker => !worker.IsHurt), 200);
    }

    [Fact]
    public void A_paid_bed_takes_its_gems_once_even_across_a_restart()
    {
        using var game = Play.NewVillage();
        // The first house adds beds free while it is wooden. Naming another as the first makes
        // this one charge gems.
        game.World.firstHouseBuiltUID = "another house";
        var panel = OpenBedPanel(game);
        int price = game.Database.stamina_List.gemCostToLv2;
        Assert.False(game.CanTap(panel.objEnough));
        game.Tap(panel.btnNo);
        game.Run(2);

        game.Give(price + 1, Currency_Type.Gem);
        // Counted after the gift and before the purchase, so that the difference at the end is
        // what was paid. A restart that charged again would show as a second price missing.
        int gems = game.Stored(Currency_Type.Gem);
        game.Tap(OpenBedPanel(game).objEnough);
        game.RunUntil(() => game.FreeHouse.house_Queue!.isBuilderReach);
        game.ComeBack(1.Hours());
        // An hour away outlasts the work, but loading leaves it a last moment at most and does not
        // finish it. The running game then adds the bed and frees the builder.
        Assert.True(game.FreeHouse.house_Queue!.m_UpgradeTimer <= Time_Away.LastMoment);
        game.RunUntil(() => game.World.builder_Upgrade_Inventory.Count == 0);

        Assert.Equal(gems - price, game.Stored(Currency_Type.Gem));
        Assert.Equal(2, game.FreeHouse.house_Queue!.GetMaxHealPerRound);
        Assert.EndsWith("wood_1", game.FreeHouse.spriteRenderer.Sprite!.Name);
        game.RunUntil(() => game.GroupOf(Builder).worker_Group_Hover.IsBubbleEnable);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_builder_hurt_while_adding_a_bed_is_healed_and_its_group_asks_again(int helpers)
    {
        using var game = Play.VillageWith(Builder, helpers);
        game.World.firstHouseBuiltUID = "another house";
        game.Give(game.Database.stamina_List.gemCostToLv2, Currency_Type.Gem);
        var builders = game.GroupOf(Builder);
        Assert.Equal(1 + helpers, builders.workers.Count);
        game.Tap(OpenBedPanel(game).objEnough);
        var house = game.FreeHouse.house_Queue!;
        game.RunUntil(() => house.isBuilderReach);

        var builder = house.m_Builder!;
        // All his hit points at once, so that he is hurt while the bed is still being added and
        // has to be sent to rest himself.
        builder.worker_Hurt.TakeDamage(null, Hunter.AllHitPoints);
        game.SayYesTo(builder.m_WorkerGroup);
        game.RunUntil(() => builder.worker_Hurt.isReachLargeHouse, 120);
        // Ends the work by hand while the builder lies in the house. The bed is finished without
        // healing him, so he must still be hurt afterwards and rejoin his group only when his own
        // rest is over.
        house.m_UpgradeTimer = 0;
        game.RunUntil(() => game.World.builder_Upgrade_Inventory.Count == 0);
        Assert.True(builder.IsHurt);

        game.RunUntil(() => !builder.IsHurt && builders.workers.Contains(builder), 600);
        game.RunUntil(() => builders.IsJobOver && builders.worker_Group_Hover.IsBubbleEnable, 120);
    }

    [Theory]
    [InlineData(0, "so that 2 workers")]
    [InlineData(1, "so that 3 workers")]
    public void The_bed_offer_tells_how_many_can_rest_after_it_and_how_long_it_takes(int bedsAdded, string promise)
    {
        using var game = Play.NewVillage();
        var record = game.World.building_Inventory.GetData(game.FreeHouse.m_UID)!;
        record.upgradeCount = bedsAdded;
        // Stored in seconds and shown in minutes, which is why the panel has to say 5.
        record.timeCost = 5 * 60;

        var panel = OpenBedPanel(game);

        Assert.Contains(promise, panel.txtsRequestReward.Text);
        // A lit bed is one whose dark dot is off. The offer lights the beds there are and the one
        // on sale: 2 with none added, 3 with one.
        Assert.Equal(2 + bedsAdded, panel.bedItems.Count(bed => !bed.objDotDark.ActiveSelf));
        Assert.Contains(">5</color>", panel.txtUpgradeTo.Text);
    }

    [Theory]
    [InlineData(true, 0, 0, false)]
    [InlineData(true, 0, 1, false)]
    [InlineData(true, 1, 0, true)]
    [InlineData(false, 0, 0, true)]
    [InlineData(false, 0, 1, true)]
    public void The_first_house_adds_beds_free_while_wooden_and_others_pay_more_for_the_second(
        bool isFirstHouse,
        int tier,
        int bedsAdded,
        bool isPaid
    )
    {
        using var game = Play.NewVillage();
        var house = game.FreeHouse;
        if (!isFirstHouse)
            game.World.firstHouseBuiltUID = "another house";
        house.building_Upgrade!.tier = tier;
        game.World.building_Inventory.GetData(house.m_UID)!.upgradeCount = bedsAdded;

        var rules = game.Database.stamina_List;
        // Free only for the first house at tier 0. Otherwise the price goes by the beds already
        // added: none gives gemCostToLv2, one gives gemCostToLv3.
        int expected =
            !isPaid ? 0
            : bedsAdded < 1 ? rules.gemCostToLv2
            : rules.gemCostToLv3;
        // If the two prices were equal, the comparison below could not tell which of them was
        // used.
        Assert.NotEqual(rules.gemCostToLv2, rules.gemCostToLv3);
        Assert.Equal(expected, house.house_Healing_Upgrade!.GetUpgradeCost);
    }

    [Fact]
    public void A_bed_that_runs_out_while_the_player_is_away_from_the_window_is_finished_in_front_of_them()
    {
        using var game = Play.NewVillage();
        game.World.firstHouseBuiltUID = "another house";
        game.Give(game.Database.stamina_List.gemCostToLv2, Currency_Type.Gem);
        game.Tap(OpenBedPanel(game).objEnough);
        var house = game.FreeHouse.house_Queue!;
        game.RunUntil(() => house.isBuilderReach && house.m_UpgradeTimer > 0);

        game.Minimise();
        game.Restore(after: 1.Hours());
        // The window was away far longer than the work takes, yet a last moment may remain, so the
        // bed is finished within two seconds of play after the return.
        Assert.InRange(house.m_UpgradeTimer, 0, Time_Away.LastMoment);
        game.RunUntil(() => game.World.builder_Upgrade_Inventory.Count == 0, 2);
        Assert.Equal(2, house.GetMaxHealPerRound);
        var record = game.World.building_Inventory.GetData(game.FreeHouse.m_UID)!;
        // Both counters have to stand at 1: the bed is added once, not once for the absence and
        // again for the running game.
        Assert.Equal((1, 1), (record.upgradeCount, record.upgradeCountSaveNonReset));
    }

    [Fact]
    public void A_line_takes_only_hurt_or_tired_workers_up_to_its_length_and_the_later_ones_wait_longer()
    {
        using var game = Play.VillageWith(Woodcutter, 5);
        game.Database.stamina_List.houseMaxQueuing = 3;
        var queue = game.FreeHouse.house_Queue!;
        var workers = game.GroupOf(Woodcutter).workers.ToList();
        workers[1..].ForEach(worker => worker.worker_Hurt.TakeDamage(null, Hunter.AllHitPoints));
        // Set to 0 so that the times read at the end are those that the line gives out.
        workers[1..].ForEach(worker => worker.saveData.healTimer = 0);
        List<string> heard = [];
        House_Queue.onAdd += _ => heard.Add("add");
        House_Queue.onAddForEmergency += _ => heard.Add("emergency");

        // Six workers come, the first of them healthy. He is passed over, the next three fill the
        // line of 3, and the last two are left out.
        queue.Add(workers);

        Assert.Equal(workers[1..4], queue.usingWorkers);
        // One event for the whole group and not one for each worker, and the plain onAdd stays
        // silent for hurt workers.
        Assert.Equal(["emergency"], heard);
        float round = queue.GetMaxTimer();
        // Each place further back waits one more round: 1, 2 and 3 times GetMaxTimer.
        Assert.Equal([round, 2 * round, 3 * round], queue.usingWorkers.Select(worker => worker.saveData.healTimer));
    }

    [Fact]
    public void A_round_lasts_as_long_as_the_shortest_rest_inside_and_heals_everyone_at_its_end()
    {
        using var game = Play.VillageWith(Woodcutter, 1);
        var queue = game.FreeHouse.house_Queue!;
        game.World.building_Inventory.GetData(game.FreeHouse.m_UID)!.upgradeCount = 1;
        var patients = game.HurtAllOf(game.GroupOf(Woodcutter));
        float round = queue.GetMaxTimer();
        // Set before Add, so that the two come in with different rests, neither of them 0.
        patients[0].saveData.healTimer = round * 0.6f;
        patients[1].saveData.healTimer = round * 0.3f;

        queue.Add(patients);
        game.RunUntil(() => queue.isUsing, 60);

        // The round takes the shorter rest, 0.3 of the full time, less up to a second already
        // played. The one who came with 0.6 is healed at the same moment.
        Assert.InRange(queue.timer, round * 0.3f - 1, round * 0.3f);
        game.RunUntil(() => !queue.isUsing, round * 0.3f + 1);
        Assert.DoesNotContain(patients, worker => worker.IsHurt);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(6, 3)]
    public void A_crowded_line_hands_its_tail_to_another_house_last_comer_first(int assigned, int moved)
    {
        // The village already has one woodcutter, so assigned - 1 more are asked for.
        using var game = Play.VillageWith(Woodcutter, assigned - 1);
        game.Database.stamina_List.houseMaxQueuing = 10;
        var crowded = game.FreeHouse.house_Queue!;
        var other = SecondHouse(game).house_Queue!;
        var patients = game.HurtAllOf(game.GroupOf(Woodcutter));
        crowded.Add(patients);

        crowded.SplitWorkers(other.objRes);

        // Half the line moves, rounded down: of 3 one goes, of 6 three. They are taken from the
        // end one by one, so patients 0 to 5 leave 0, 1, 2 here and arrive there as 5, 4, 3.
        Assert.Equal(patients[^moved..].AsEnumerable().Reverse(), other.usingWorkers);
        Assert.Equal(patients[..^moved], crowded.usingWorkers);
    }

    // One who needs a bed goes to the house with the shortest line, whichever house is named first.
    [Fact]
    public void A_worker_sent_to_rest_goes_to_the_house_with_the_shortest_line()
    {
        using var game = Play.VillageWith(Woodcutter, 1);
        game.Database.stamina_List.houseMaxQueuing = 10;
        var busy = game.FreeHouse;
        var quiet = SecondHouse(game);
        var patients = game.HurtAllOf(game.GroupOf(Woodcutter));
        busy.house_Queue!.Add(patients[..1]);

        // The busy house is named first on purpose: a choice by position in the list would send
        // him there and not to the empty line.
        patients[1].m_WorkerGroup.AssignEqualWorkHealing([busy, quiet], [patients[1]]);

        Assert.Equal([patients[1]], quiet.house_Queue!.usingWorkers);
        Assert.Equal(patients[..1], busy.house_Queue.usingWorkers);
    }

    [Fact]
    public void A_house_that_empties_takes_workers_from_the_longest_line()
    {
        using var game = Play.VillageWith(Woodcutter, 3);
        game.Database.stamina_List.houseMaxQueuing = 10;
        var first = game.FreeHouse.house_Queue!;
        var longest = SecondHouse(game).house_Queue!;
        var patients = game.HurtAllOf(game.GroupOf(Woodcutter));
        first.Add(patients[..1]);
        longest.Add(patients[1..]);

        // Called by hand while this line still has one patient, so whoever arrives stands behind
        // him. The longest line holds 3 and gives half, rounded down: its last, patients[3].
        Wiseman_Healing_Controller.Instance.OldHouseEmpty(first.objRes);

        Assert.Equal([patients[0], patients[3]], first.usingWorkers);
        Assert.Equal(patients[1..3], longest.usingWorkers);
    }

    // Of lines equally long, the one that the registry holds first gives, as the earlier of equal candidates always does.
    [Fact]
    public void Of_two_lines_equally_long_the_first_shares_with_a_house_that_empties()
    {
        using var game = Play.VillageWith(Woodcutter, 5);
        game.Database.stamina_List.houseMaxQueuing = 10;
        var houses = new[] { game.FreeHouse.house_Queue!, SecondHouse(game).house_Queue! };
        var empty = SecondHouse(game).house_Queue!;
        var patients = game.HurtAllOf(game.GroupOf(Woodcutter));
        var registry = Wiseman_Healing_Controller.Instance.datas.ConvertAll(data => data.houseQueue);
        // The registry's order need not be the order in which the houses were built, so the two
        // are sorted by their place in it before the lines are filled.
        var (first, later) =
            registry.IndexOf(houses[0]) < registry.IndexOf(houses[1]) ? (houses[0], houses[1]) : (houses[1], houses[0]);
        first.Add(patients[..3]);
        later.Add(patients[3..]);

        Wiseman_Healing_Controller.Instance.OldHouseEmpty(empty.objRes);

        // Both lines hold 3, and only the first gives, losing its last one. The later line stays
        // whole.
        Assert.Equal([patients[2]], empty.usingWorkers);
        Assert.Equal(patients[..2], first.usingWorkers);
        Assert.Equal(patients[3..], later.usingWorkers);
    }

    [Fact]
    public void A_healer_heals_those_inside_and_then_the_end_of_the_line_as_far_as_his_allowance_goes()
    {
        using var game = Play.VillageWith(Woodcutter, 4);
        game.Database.stamina_List.houseMaxQueuing = 10;
        game.Database.stamina_List.wisemanHealerMaxHealCount = 3;
        var queue = game.FreeHouse.house_Queue!;
        var patients = game.HurtAllOf(game.GroupOf(Woodcutter));
        queue.Add(patients);
        game.RunUntil(() => queue.isUsing, 60);
        // The count is static and is what the allowance is measured against, so it starts from 0
        // here.
        Wiseman_Healer_Panel.healCount = 0;

        queue.ForceHeal(isHealQueueToo: true);

        // The allowance of 3 goes first to the one in bed, patients[0], and then from the end of
        // the line to patients[4] and patients[3]. Those next in line, 1 and 2, go on waiting.
        Assert.Equal([false, true, true, false, false], patients.Select(worker => worker.IsHurt));
        Assert.Equal(patients[1..3], queue.usingWorkers);
        Assert.Equal(3, Wiseman_Healer_Panel.healCount);
    }

    [Fact]
    public void A_healer_of_those_in_bed_promises_and_heals_no_more_than_his_allowance_across_houses()
    {
        using var game = Play.VillageWith(Woodcutter, 2);
        var settings = game.Holder.game_Settings;
        (settings.isWisemanWorldHealInHouse, settings.isWisemanWorldHealInHouseAndQueue) = (true, false);
        settings.isWisemanWorldHealAll = false;
        // One heal for two occupied beds in two houses: the allowance has to hold across houses,
        // both in the number promised and in those healed.
        game.Database.stamina_List.wisemanHealerMaxHealCount = 1;
        var houses = new[] { game.FreeHouse.house_Queue!, SecondHouse(game).house_Queue! };
        var patients = game.HurtAllOf(game.GroupOf(Woodcutter));
        houses[0].Add(patients[..1]);
        houses[1].Add(patients[1..2]);
        // Both rounds have to be under way before the healer comes, because with these settings he
        // heals only those in bed.
        game.RunUntil(() => houses.All(house => house.isUsing), 60);
        Wiseman_Healing_Controller.Instance.ForceSpawnWisemanHealer();
        var face = game.AwaitVisitor(bubble => bubble.objWisemanHealTapListener);

        game.TapInWorld(face);
        var panel = Scene.Find<Wiseman_Healer_Panel>()!;
        Assert.Equal("1", panel.rewardAmount);
        game.SitThroughVideo(panel.btnWatchAds);

        Assert.Equal([false, true], patients[..2].Select(patient => patient.IsHurt));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void A_round_grows_as_the_world_is_explored_and_a_better_house_takes_its_healing_speed_off(
        int tier,
        int quartersRevealed
    )
    {
        using var game = Play.NewVillage();
        var house = game.FreeHouse;
        house.building_Upgrade!.tier = tier;
        var revealed = game.World.fog_Of_War_Inventory.datas;
        revealed.Clear();
        // Whole-number division: 2 quarters reveal half of maxResources, rounded down. Only the
        // number of entries matters, so their names are made up.
        int markers = World_Controller.maxResources * quartersRevealed / 4;
        for (int i = 0; i < markers; i++)
            revealed[$"TEST_{i}"] = true;

        var rules = game.Database.stamina_List;
        // Worked out from the rounded count and not from quartersRevealed / 4, so that both sides
        // of the comparison use the same share.
        float discovery = (float)markers / World_Controller.maxResources;
        float speed = rules.GetHealingSpeed(house);
        // Tier 0 has no healing speed, so its factor below is 1. A speed of 20 would make it 0.8,
        // a fifth off the round.
        Assert.Equal(tier > 0, speed > 0);
        float expected =
            rules.GetHealTimer(house)
            * 60
            * (rules.restTimeFormula1 + discovery * rules.restTimeFormula2)
            * (1 - speed / 100);
        Assert.Equal(expected, house.house_Queue!.GetMaxTimer(), 0.01f);
    }

    [Theory]
    [InlineData(3725, "2<size=65%>m</size> <size=75%>5</size><size=65%>s</size>")]
    [InlineData(59.5f, "59<size=65%>s</size>")]
    [InlineData(60, "1<size=65%>m</size> <size=75%>0</size><size=65%>s</size>")]
    public void A_round_shows_its_minutes_and_seconds_left_without_the_hours(float left, string text)
    {
        using var game = Play.NewVillage();
        var queue = game.FreeHouse.house_Queue!;

        // UpdateBar writes the text from the timer. Of 3725 seconds the hour is dropped, leaving 2
        // minutes and 5 seconds; 59.5 is cut to 59 and not rounded up to a minute; and 60 still
        // shows its 0 seconds.
        queue.m_Timer = left;
        queue.UpdateBar();

        Assert.Equal(text, queue.action_Timer.text);
    }

    [Fact]
    public void Workers_waiting_for_a_bed_go_to_a_house_that_has_room_and_the_rest_keep_waiting()
    {
        using var game = Play.VillageWith(Woodcutter, 2);
        game.Database.stamina_List.houseMaxQueuing = 2;
        var patients = game.HurtAllOf(game.GroupOf(Woodcutter));
        var waiting = Healing_No_House_Queue.Instance;
        patients.ForEach(waiting.AddWaiting);
        var queue = game.FreeHouse.house_Queue!;

        // Announces a change in the lines, and the waiting workers answer it. With room for 2, the
        // first two of the three go in and the third stays on the waiting list.
        queue.SendQueueChangeStaticEvent();

        Assert.Equal(patients[..2], queue.usingWorkers);
        Assert.Equal(patients[2..], waiting.workersWaitForHouse);
    }

    [Fact]
    public void A_house_announced_while_every_healer_is_out_is_not_listed_until_it_is_built()
    {
        using var game = Play.VillageWith(Woodcutter, 1);
        game.Database.stamina_List.maxWisemanPerGame = 1;
        var registry = Wiseman_Healing_Controller.Instance;
        // Fills the healer's place in the first entry. With one healer allowed in the game, none
        // is left to send.
        registry.datas[0].wiseman = King.Instance.Node;
        var other = SecondHouse(game).house_Queue!;
        // SecondHouse has already listed the house, so its entry is removed to see what puts it
        // back. Add must not do so while no healer is free, but InitializeHouseQueue has to.
        registry.datas.RemoveAll(entry => entry.houseQueue == other);

        other.Add(game.HurtAllOf(game.GroupOf(Woodcutter)));
        Assert.DoesNotContain(registry.datas, entry => entry.houseQueue == other);

        other.InitializeHouseQueue();
        Assert.Contains(registry.datas, entry => entry.houseQueue == other);
    }

    [Fact]
    public void The_bed_offer_hides_while_anyone_is_assigned_to_the_house()
    {
        using var game = Play.NewVillage();
        var house = game.FreeHouse;
        var bubble = house.house_Healing_Upgrade!.objBubble;
        // Shown at first, so that its absence after Add can only come from the patient. It has to
        // go at once, with no step played and nobody in bed yet.
        Assert.True(bubble.ActiveSelf);

        house.house_Queue!.Add(game.HurtAllOf(game.GroupOf(Woodcutter)));

        Assert.False(bubble.ActiveSelf);
    }

    [Fact]
    public void A_worker_sent_to_rest_gets_the_least_crowded_house_with_room_that_nobody_else_has_been_given()
    {
        using var game = Play.VillageWith(Woodcutter, 4);
        game.Database.stamina_List.houseMaxQueuing = 10;
        var (crowded, quiet) = (game.FreeHouse, SecondHouse(game));
        var patients = game.HurtAllOf(game.GroupOf(Woodcutter));
        crowded.house_Queue!.Add(patients[..3]);
        quiet.house_Queue!.Add(patients[3..4]);
        var king = King.Instance;

        // The list names houses already given to others, which are passed over: first the line of
        // 1 is chosen, then the line of 3, then none.
        Assert.Same(quiet, king.GetNearestHouse([], default));
        Assert.Same(crowded, king.GetNearestHouse([quiet], default));
        Assert.Null(king.GetNearestHouse([quiet, crowded], default));

        // A limit of 3 makes the crowded house full, so with the quiet one passed over there is no
        // house left and the answer is null.
        game.Database.stamina_List.houseMaxQueuing = 3;
        Assert.Null(king.GetNearestHouse([quiet], default));
    }

    /// <summary>
    /// Opens the bed offer of the free house as a player would, by a tap in the world. The tap
    /// waits until IdleBuilders is set, and a second of play follows before the panel is handed
    /// back. The offer's bubble has to be showing, so nobody may be assigned to the house.
    /// </summary>
    static House_Healing_Upgrade_Panel OpenBedPanel(Play game)
    {
        game.RunUntil(() => House_Healing_Upgrade.IdleBuilders != null);
        game.TapInWorld(game.FreeHouse.house_Healing_Upgrade!.objTapListener);
        game.Run(1);
        return House_Healing_Upgrade_Panel.Instance;
    }

    /// <summary>
    /// Gives the village one more finished house without the wait for builders: the nearest house
    /// site is cleared and its building completed in one blow. InitializeHouseQueue then enters its
    /// line in the healers' registry, where OldHouseEmpty looks for lines to share. Each call
    /// builds another house, so a test may ask for several.
    /// </summary>
    internal static Object_Resources SecondHouse(Play game)
    {
        var house = game.ClearNearestSite(site => site.IsHouse());
        house.Gathering(Building_Built.FinishingDamage);
        house.house_Queue!.InitializeHouseQueue();
        return house;
    }
}
