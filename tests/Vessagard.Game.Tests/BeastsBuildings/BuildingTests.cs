/*
 * Follows buildings from an ordered site to a finished, upgraded or producing one, mostly by
 * playing the game and partly by calling the timers and records directly. OrderBuilding and
 * OrderStoneUpgrade get builders to work, and the tests then let time pass in play, with the
 * window minimised or with the game closed. A site counts as alive until it is built, so m_IsAlive
 * turning false means finished. Timers, costs and added beds are kept in Building_Inventory under
 * the building's id, which is how they are found again after ComeBack.
 */
using static Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class BuildingTests
{
    /// <summary>
    /// Returns a site whose build is running but not finished; callers let builtTimer run out
    /// themselves. Wood is given first so that the order can be paid for, and the site is reserved
    /// so that the builders' request is for this one.
    /// </summary>
    static Object_Resources OrderBuilding(Play game, Func<Object_Resources, bool> isWanted)
    {
        game.Give(500, Currency_Type.Wood);
        var site = game.ClearNearestSite(isWanted);
        game.ReserveForBuilders(site);
        game.SayYesTo(game.GroupOf(Builder));
        game.RunUntil(() => site.building_Built!.builtTimer > 0);
        return site;
    }

    /// <summary>
    /// Leaves the builders with an accepted stone upgrade, though the work itself may not have
    /// started. The callers unlock the miner beforehand, because without that feature no building
    /// is put forward for an upgrade.
    /// </summary>
    static void OrderStoneUpgrade(Play game)
    {
        game.Give(200, Currency_Type.Stone);
        var builders = game.GroupOf(Builder);
        // Once the builders ask, the chances are changed so that a new house is ruled out and an
        // upgrade is certain.
        game.RunUntil(() => builders.worker_Group_Hover.IsBubbleEnable);
        (game.Tuning.newHouseP, game.Tuning.houseUpgradeChance, game.Tuning.stoneBuild_discoveryPercentage) = (
            -1,
            1,
            0
        );
        // The request already showing was drawn on the old chances, so the builders are made ready
        // again to draw one under the new.
        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(builders, true);
        game.SayYesTo(builders);
    }

    [Fact]
    public void A_house_rises_on_its_timer_and_makes_room_for_more_workers()
    {
        using var game = Play.NewVillage();
        int capacity = King.Instance.maxWorker;

        var house = OrderBuilding(game, site => site.IsHouse());
        Assert.Null(house.spriteRenderer.Sprite);
        // The clock stops one second short, where the house must be unfinished, and then runs 1.2
        // seconds to land just past the end.
        game.Run(house.building_Built!.builtTimer - 1);
        Assert.True(house.m_IsAlive);
        game.Run(1.2f);

        Assert.False(house.m_IsAlive);
        Assert.True(King.Instance.maxWorker > capacity);
        // The free house stays recorded as the first one built, even though another has been
        // raised since.
        Assert.Equal(game.FreeHouse.m_UID, game.World.firstHouseBuiltUID);
        game.RunUntil(() => house.house_Healing_Upgrade!.objBubble.ActiveInScene);
    }

    [Fact]
    public void A_house_the_builders_put_up_takes_in_the_hurt()
    {
        using var game = Play.VillageWith(Woodcutter, 2);
        var house = OrderBuilding(game, site => site.IsHouse());
        game.RunUntil(() => !house.m_IsAlive, house.building_Built!.builtTimer + 2);
        // One bed in each house, so the second patient needs the new one.
        game.Database.stamina_List.houseMaxQueuing = 1;
        var healedThere = new HashSet<Worker>();
        // Patients leave once healed, so everyone seen inside is gathered step by step. Looking
        // only at the end could find the house empty.
        game.Stepped += () => healedThere.UnionWith(house.house_Queue!.workersInHouse);
        var group = game.GroupOf(Woodcutter);

        var patients = game.SendToBed(group);
        game.RunUntil(() => patients.TrueForAll(worker => !worker.IsHurt), 400);

        Assert.Single(healedThere);
    }

    [Fact]
    public void A_house_that_is_finished_takes_over_the_end_of_a_waiting_line()
    {
        using var game = Play.VillageWith(Woodcutter, 2);
        // Room for ten lets both patients queue at the free house, so the line is not split before
        // the new house is ready.
        game.Database.stamina_List.houseMaxQueuing = 10;
        var house = OrderBuilding(game, site => site.IsHouse());
        var patients = game.HurtAllOf(game.GroupOf(Woodcutter));
        var crowded = game.FreeHouse.house_Queue!;
        crowded.Add(patients);
        Assert.Empty(house.house_Queue!.usingWorkers);

        game.RunUntil(() => !house.m_IsAlive, house.building_Built!.builtTimer + 2);

        // Only the last in line moves: of two patients the second goes to the new house and the
        // first keeps its place.
        Assert.Equal([patients[^1]], house.house_Queue.usingWorkers);
        Assert.Equal(patients[..^1], crowded.usingWorkers);
    }

    [Fact]
    public void A_building_sites_bar_fills_as_its_build_runs()
    {
        using var game = Play.NewVillage();
        var house = OrderBuilding(game, site => site.IsHouse());
        float Filled() => house.m_ActionTimer!.imgFillAmount.FillAmount;

        game.Run(2);
        float early = Filled();
        game.Run(3);
        Assert.True(house.m_ObjActionTimer!.ActiveSelf);
        // The bar must have begun to fill after two seconds and have gained at least 0.05 in the
        // three after that.
        Assert.InRange(early, 0.01f, Filled() - 0.05f);
    }

    [Fact]
    public void A_farm_is_farmed_only_once_built_and_then_again_and_again()
    {
        using var game = Play.VillageWith(Farmer, 1);
        Assert.False(King.Instance.IsStillHadFarm);
        var field = OrderBuilding(game, site => site.IsFarmSite());
        game.RunUntil(() => !field.m_IsAlive, 300);
        var farmers = game.GroupOf(Farmer);
        // One full harvest is the sum of what all the plots can drop, taken from their data and
        // not from a fixed number.
        int harvest = field.building_Upgrade!.object_Resources_Group!.resources.Sum(plot =>
            plot.object_Resources_Data.m_MaxDrop
        );

        for (int season = 1; season <= 2; season++)
        {
            game.SayYesTo(farmers);
            game.RunUntil(() => farmers.worker_Group_Hover.IsBubbleEnable, 400);
            // The food on the floor adds up over both seasons, so the second must bring it to
            // twice one harvest.
            Assert.Equal(season * harvest, game.Floor(Currency_Type.Food));
        }
    }

    // The farmer leaves a plot once it is a stage ahead of the others, so the whole farm ripens together.
    [Fact]
    public void A_farm_is_harvested_evenly_and_no_plot_runs_two_stages_ahead()
    {
        using var game = Play.VillageWith(Farmer, 1);
        var field = OrderBuilding(game, site => site.IsFarmSite());
        game.RunUntil(() => !field.m_IsAlive, 300);
        var farmers = game.GroupOf(Farmer);
        var plots = field.building_Upgrade!.object_Resources_Group!.resources;
        var widest = 0;
        game.Stepped += () =>
        {
            // Only plots still growing are compared. When all are done the list is empty, and Max
            // and Min would throw without the check on the count.
            var stages = plots.FindAll(plot => plot.m_IsAlive).ConvertAll(plot => plot.currentSpriteSector);
            if (stages.Count > 0)
                widest = Math.Max(widest, stages.Max() - stages.Min());
        };

        game.SayYesTo(farmers);
        game.RunUntil(() => farmers.worker_Group_Hover.IsBubbleEnable, 400);

        // Some food must have come in, otherwise a farm nobody touched would pass with a spread of
        // zero.
        Assert.True(game.Floor(Currency_Type.Food) > 0);
        Assert.InRange(widest, 0, 1);
    }

    [Fact]
    public void Farmers_still_asking_when_another_group_takes_the_last_farm_ask_again_and_find_none()
    {
        // Different group numbers keep the two farmers in separate groups, so both can ask for the
        // one farm.
        using var game = Play.NewVillage(prepare: save =>
        {
            Play.AddWorker(save, Farmer, group: 20);
            Play.AddWorker(save, Farmer, group: 21);
        });
        var field = OrderBuilding(game, site => site.IsFarmSite());
        game.RunUntil(() => !field.m_IsAlive, 300);
        var farmers = King.Instance.worker_Groups.FindAll(group => group.worker_Group_Type == Farmer);
        Assert.Equal(2, farmers.Count);
        game.RunUntil(
            () => farmers.TrueForAll(group => group.worker_Group_Hover is { IsBubbleEnable: true, request.hint: "" }),
            60
        );

        // The first group takes the only farm, which must change the request of the second
        // although that group did nothing.
        game.SayYesTo(farmers[0]);

        Assert.False(King.Instance.IsStillHadFarm);
        Assert.Equal("bubble_need_more_farm", farmers[1].worker_Group_Hover.request.hint);
    }

    [Fact]
    public void A_farm_raised_to_stone_grows_stone_crops_on_every_plot()
    {
        using var game = Play.VillageWith(Farmer, 1);
        var field = OrderBuilding(game, site => site.IsFarmSite());
        game.RunUntil(() => !field.m_IsAlive, 300);
        var upgrade = field.building_Upgrade!;
        var plots = upgrade.object_Resources_Group!.resources;
        Assert.All(plots, plot => Assert.Equal(0, plot.upgradeTier));
        // The pictures are noted before the upgrade, because afterwards there is nothing left to
        // compare them with.
        var looks = plots.ConvertAll(plot => plot.spriteRenderer.Sprite);

        upgrade.SetupTimer(3);
        // Five seconds of work against a timer of three finish the upgrade in one call, with no
        // need to play it out.
        upgrade.Upgrading(5, game.GroupOf(Builder).workers[0]);

        Assert.Equal(1, upgrade.tier);
        Assert.All(plots, plot => Assert.Equal(1, plot.upgradeTier));
        Assert.NotEqual(looks, plots.ConvertAll(plot => plot.spriteRenderer.Sprite));
    }

    [Fact]
    public void A_build_that_ran_out_while_the_game_was_closed_is_done_as_soon_as_its_builder_is_back()
    {
        using var game = Play.NewVillage();
        var site = OrderBuilding(game, site => site.IsHouse());
        // The time left is read before the game closes. Half of it is later the limit for
        // finishing, which a build started over could not meet.
        float left = site.building_Built!.builtTimer;
        game.ComeBack(1.Hours());

        // Coming back loads the village again, so the house is looked up by its id and the old
        // object is not used further.
        var house = game.ResourceByUid(site.m_UID)!;
        // The wood is counted after the return, so any change would mean that the same build was
        // paid for twice.
        int wood = game.Stored(Currency_Type.Wood);
        // Nobody asks again: the builders go back by themselves. The walk takes a few seconds, the build no time at all.
        game.RunUntil(() => !house.m_IsAlive, left / 2);
        Assert.Equal(wood, game.Stored(Currency_Type.Wood));
    }

    [Fact]
    public void A_build_that_runs_out_while_the_player_is_away_from_the_window_finishes_in_front_of_them()
    {
        using var game = Play.NewVillage();
        var house = OrderBuilding(game, site => site.IsHouse());
        game.Run(1);

        game.Minimise();
        game.Restore(after: 10.Minutes());
        Assert.True(house.m_IsAlive);
        // Ten minutes away do not finish the build unseen; at most a last moment remains, which
        // then runs out in play.
        Assert.InRange(house.building_Built!.builtTimer, 0, Time_Away.LastMoment);
        game.Run(0.5f);
        Assert.False(house.m_IsAlive);
    }

    /// <summary>
    /// A timer of 30 less 45 stops at 0, and 100 less 45 leaves 55. A timer at or below zero is not
    /// running and keeps its value, as -0.02 does.
    /// </summary>
    [Theory]
    [InlineData(30, 45, 0)]
    [InlineData(100, 45, 55)]
    [InlineData(-0.02f, 45, -0.02f)]
    [InlineData(0, 45, 0)]
    public void Time_away_shortens_only_running_builds_and_never_below_nothing(float before, float away, float after)
    {
        var records = new Building_Inventory();
        // The record is made by storing the cost, and the timers below are written into it, so
        // this call has to come first.
        records.StoreBuildingCost("HOUSE", "wood", 30, 120, 1);
        records.StoreBuiltTimer("HOUSE", before);
        // The upgrade timer must still read 50 afterwards, as time away shortens the build timer
        // alone.
        records.StoreUpgradeTimer("HOUSE", 50);

        records.TimePass(away);

        Assert.Equal((after, 50f), (records.GetData("HOUSE")!.builtTimer, records.GetData("HOUSE")!.upgradeTimer));
    }

    [Fact]
    public void Paying_again_for_a_building_keeps_its_one_record_and_its_timers()
    {
        var records = new Building_Inventory();
        records.StoreBuildingCost("HOUSE", "wood", 30, 120, 1);
        records.StoreBuiltTimer("HOUSE", 70);
        // A timer for an id without a record is dropped and creates none, which is why a single
        // record is expected at the end.
        records.StoreBuiltTimer("NOBODY", 5);

        // Paying again replaces cost, time and order entry in the record, while the 70 seconds
        // left on the build stay.
        records.StoreBuildingCost("HOUSE", "wood", 40, 90, 2);

        var record = Assert.Single(records.datas);
        Assert.Equal((40f, 90f, 2, 70f), (record.cost, record.timeCost, record.buildingId, record.builtTimer));
    }

    [Fact]
    public void Of_two_records_for_one_build_order_entry_the_earlier_one_answers()
    {
        // Both records carry entry 1, and the search by entry returns the one stored first; an
        // entry that no record has gives null.
        var records = new Building_Inventory();
        records.StoreBuildingCost("FIRST", "wood", 30, 120, 1);
        records.StoreBuildingCost("SECOND", "wood", 30, 120, 1);

        Assert.Equal("FIRST", records.GetData(buildingId: 1)!.uid);
        Assert.Null(records.GetData(buildingId: 2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_house_turns_to_stone_and_starts_its_beds_afresh(bool isFinishedWhileAway)
    {
        using var game = Play.VillageWith(Miner, 1, prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.miner));
        // A finished house is opened for an upgrade when the village loads, so the game is closed
        // and reopened before the order.
        game.ComeBack(1.Seconds());
        // Two added beds are written in first, so that the drop back to zero can be seen.
        game.World.building_Inventory.GetData(game.FreeHouse.m_UID)!.upgradeCount = 2;
        int capacity = King.Instance.maxWorker;

        OrderStoneUpgrade(game);
        if (isFinishedWhileAway)
            game.ComeBack(1.Hours());
        // The house is fetched anew on each check, because coming back replaces the object that
        // was there before.
        game.RunUntil(() => game.FreeHouse.building_Upgrade!.tier == 1, 200);

        Assert.EndsWith("stone_0", game.FreeHouse.spriteRenderer.Sprite!.Name);
        Assert.Equal(0, game.FreeHouse.house_Healing_Upgrade!.GetUpgradeCount);
        Assert.True(King.Instance.maxWorker > capacity);
    }

    [Theory]
    [InlineData(0, 0, "wood_0")]
    [InlineData(0, 2, "wood_2")]
    [InlineData(1, 0, "stone_0")]
    [InlineData(1, 1, "stone_1")]
    [InlineData(1, 2, "stone_2")]
    [InlineData(2, 0, "marble_0")]
    [InlineData(2, 1, "marble_1")]
    [InlineData(2, 2, "marble_2")]
    public void A_house_wears_the_picture_of_its_tier_and_its_added_beds(int tier, int bedsAdded, string picture)
    {
        using var game = Play.NewVillage();
        var house = game.FreeHouse;
        // The tier picks the material in the picture's name and the added beds pick its number.
        // Both must be set before the refresh, which reads them.
        house.building_Upgrade!.tier = tier;
        game.World.building_Inventory.GetData(house.m_UID)!.upgradeCount = bedsAdded;

        house.building_Upgrade.VisualizeUpgrade();

        Assert.EndsWith(picture, house.spriteRenderer.Sprite!.Name);
    }

    [Fact]
    public void A_raised_house_keeps_its_site_parts_hidden_when_it_is_taken_up_again_for_stone()
    {
        using var game = Play.VillageWith(Miner, 1, prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.miner));
        game.ComeBack(1.Seconds());
        game.World.building_Inventory.GetData(game.FreeHouse.m_UID)!.upgradeCount = 2;
        var siteParts = game.FreeHouse.object_Resources_Enable_After_Cleaned_Up.objToEnable;
        // The check at the end would pass on an empty list, so there must be parts to look at.
        Assert.NotEmpty(siteParts);

        OrderStoneUpgrade(game);
        // The mark shows that the builders have taken the house on, which is the moment its site
        // parts could reappear.
        game.RunUntil(() => game.FreeHouse.m_IsMarked, 30);

        Assert.All(siteParts, part => Assert.False(part.ActiveSelf, part.Path));
    }

    [Fact]
    public void A_stone_upgrade_that_runs_out_while_the_player_is_away_from_the_window_ends_at_the_next_blow()
    {
        using var game = Play.VillageWith(Miner, 1, prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.miner));
        game.ComeBack(1.Seconds());
        var upgrade = game.FreeHouse.building_Upgrade!;
        OrderStoneUpgrade(game);
        game.RunUntil(() => upgrade.upgradeTimer > 0);

        game.Minimise();
        game.Restore(after: 1.Hours());
        // An hour away leaves at most a last moment on the timer, so the upgrade still ends in
        // play through the builder's work, with the tick shown.
        Assert.InRange(upgrade.upgradeTimer, 0, Time_Away.LastMoment);
        game.RunUntil(() => upgrade.tier == 1, 5);
        Assert.Contains(game.GroupOf(Builder).workers, builder => builder.worker_Tick.objTick.ActiveSelf);
    }

    [Fact]
    public void An_upgrade_offered_for_a_house_that_was_raised_meanwhile_is_neither_paid_nor_started()
    {
        using var game = Play.VillageWith(Miner, 1, prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.miner));
        game.ComeBack(1.Seconds());
        game.Give(200, Currency_Type.Stone);
        var builders = game.GroupOf(Builder);
        var upgrade = game.FreeHouse.building_Upgrade!;
        game.RunUntil(() => builders.worker_Group_Hover.IsBubbleEnable);
        (game.Tuning.newHouseP, game.Tuning.houseUpgradeChance, game.Tuning.stoneBuild_discoveryPercentage) = (
            -1,
            1,
            0
        );
        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(builders, true);
        // The offer is pinned down first: it names the free house at tier 0, which is about to be
        // out of date.
        Assert.Equal((game.FreeHouse, 0), (builders.upgradeTarget, builders.worker_Group_Hover.request.tier));

        // Another builder finishes this very upgrade while the offer waits.
        upgrade.Upgrading(upgrade.maxUpgradeTimer + 1, builders.workers[0]);
        Assert.Equal(1, upgrade.tier);
        // Marble is given so that the next tier could be paid for. An outdated offer that wrongly
        // went ahead would then show up in the stores.
        game.Give(200, Currency_Type.Marble);
        var stored = (game.Stored(Currency_Type.Stone), game.Stored(Currency_Type.Marble));
        game.TapInWorld(builders.worker_Group_Hover.objTapListener);
        game.Run(1);
        // The tap may or may not still bring up something to accept; if it does, accepting must
        // cost nothing either.
        if (game.AcceptButton != null)
            game.Accept();
        game.Run(30);

        Assert.Equal(stored, (game.Stored(Currency_Type.Stone), game.Stored(Currency_Type.Marble)));
        // The tier must stay at 1 with no upgrade timer running, so the outdated offer did not
        // start the next one.
        Assert.Equal((1, true), (upgrade.tier, upgrade.upgradeTimer <= 0));
    }

    [Fact]
    public void A_builder_hurt_while_raising_the_only_house_heals_in_it_and_then_finishes_the_upgrade()
    {
        using var game = Play.VillageWith(Miner, 1, prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.miner));
        game.ComeBack(1.Seconds());
        var builders = game.GroupOf(Builder);
        var upgrade = game.FreeHouse.building_Upgrade!;
        OrderStoneUpgrade(game);
        // The builder is hurt only once the timer runs, so the house is in the middle of its
        // upgrade when it is needed as a sickbed.
        game.RunUntil(() => upgrade.upgradeTimer > 0);

        var builder = builders.workers.Single();
        builder.worker_Hurt.TakeDamage(null, Hunter.AllHitPoints);
        // The group is read from the builder after the blow, because a hurt worker answers for a
        // different group until it is healed.
        game.SayYesTo(builder.m_WorkerGroup);
        // Being healed is not enough: the builder must also be back among the builders before they
        // can be sent out again.
        game.RunUntil(() => !builder.IsHurt && builders.workers.Contains(builder), 600);

        game.SayYesTo(builders);
        game.RunUntil(() => upgrade.tier == 1, 200);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_decoration_pays_its_gems_exactly_once(bool isFinishedWhileAway)
    {
        using var game = Play.NewVillage();
        var site = OrderBuilding(game, site => site.IsDecoration());
        // The expected total is fixed before the decoration is finished, from the gems in store
        // and the listed bonus.
        int expected =
            game.Stored(Currency_Type.Gem)
            + game.Database.decoration_List.GetData(site.object_Resources_Data.uid)!.bonusGem;
        game.Run(2);

        if (isFinishedWhileAway)
            game.ComeBack(5.Hours());
        else
            game.RunUntil(() => !site.m_IsAlive, 300);
        Assert.Equal(expected, game.Stored(Currency_Type.Gem));

        // Loading the village once more must not pay the bonus a second time.
        game.ComeBack(1.Minutes());
        Assert.Equal(expected, game.Stored(Currency_Type.Gem));
    }

    /// <summary>
    /// A positive figure is paid as listed, and 0 falls back to the size: 1 gem for a small
    /// decoration and 2 for a larger one. A figure of -1 pays nothing; null in the second column
    /// stands for the payment by size.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(0, null)]
    [InlineData(-1, 0)]
    public void A_finished_decoration_pays_its_listed_gems_or_one_for_its_size_or_none(int listed, int? paid)
    {
        using var game = Play.NewVillage();
        var site = game.ClearNearestSite(site => site.IsDecoration());
        var kind = site.object_Resources_Data;
        game.Database.decoration_List.GetData(kind.uid)!.bonusGem = listed;
        int bySize = kind.objectSize == Object_Resources_Data.ObjectSize.Small ? 1 : 2;
        int gems = game.Gems;
        int flights = 0;
        OnFlyWithIcon count = _ => flights++;
        // The event is static and outlives this village, so the handler is taken off again below;
        // otherwise it would go on counting elsewhere.
        Building_Built.onFlyWithIcon += count;

        site.building_Built!.SetupTimer(0.5f, 0.5f);
        site.building_Built.StartTime(game.GroupOf(Builder).workers[0]);
        game.RunUntil(() => !site.m_IsAlive, 2);
        Building_Built.onFlyWithIcon -= count;

        Assert.Equal(paid ?? bySize, game.Gems - gems);
        // One flight is shown however many gems are paid, and none when nothing is paid.
        Assert.Equal(paid == 0 ? 0 : 1, flights);
    }

    [Fact]
    public void A_decoration_fills_its_slots_and_a_tap_collects_them()
    {
        using var game = Play.NewVillage();
        var site = game.ClearNearestSite(site => site.IsDecoration());
        var bonus = site.Node.GetInChildren<Decoration_Bonus>()!;
        // A cycle of two seconds keeps the wait short. It is set before the site is finished, so
        // that growth starts on the new time.
        bonus.timerToPop = 2;
        // The finishing damage completes the site at once, without a builder or a timer.
        site.Gathering(Building_Built.FinishingDamage);
        int food = game.Stored(Currency_Type.Food);

        game.Run(1.5f);
        Assert.Equal((1, false), (bonus.currentState, bonus.objBubble.ActiveSelf));
        game.Run(10);
        game.TapInWorld(bonus.objBubble.Get<Kit_Bubble>()!.Tap);

        int slots = bonus.resource_Scale_Animations.Length;
        // Each slot pays its own amount between the least and the most, so the total lies between
        // those bounds times the number of slots.
        Assert.InRange(game.Stored(Currency_Type.Food) - food, slots * bonus.minDrop, slots * bonus.maxDrop);
        Assert.Equal((0, false), (bonus.currentState, bonus.objBubble.ActiveSelf));
    }

    [Fact]
    public void A_decoration_grows_on_the_time_of_its_design_row_and_pays_what_the_row_says()
    {
        using var game = Play.NewVillage();
        var site = game.ClearNearestSite(site => site.IsDecoration());
        var bonus = site.Node.GetInChildren<Decoration_Bonus>()!;
        var row = game.Holder.m_DecorationList.GetData(site.object_Resources_Data.uid)!;
        site.Gathering(Building_Built.FinishingDamage);

        // One second short of the listed time there is no bubble, and half a second past it there
        // is.
        game.Run(row.produceTime - 1);
        Assert.False(bonus.objBubble.ActiveSelf);
        game.Run(1.5f);
        Assert.True(bonus.objBubble.ActiveSelf);

        int food = game.Stored(Currency_Type.Food);
        game.TapInWorld(bonus.Node);
        // Only one item has grown by now, so the row's bounds apply once and not once for each
        // slot.
        Assert.InRange(game.Stored(Currency_Type.Food) - food, row.minDrop, row.maxDrop);
    }

    [Fact]
    public void A_decoration_grows_one_item_a_cycle_and_grows_again_once_collected_from_its_figure()
    {
        using var game = Play.NewVillage();
        var site = game.ClearNearestSite(site => site.IsDecoration());
        var bonus = site.Node.GetInChildren<Decoration_Bonus>()!;
        int Shown() => bonus.resource_Scale_Animations.Count(slot => slot.Node.ActiveSelf);
        bonus.timerToPop = 2;
        site.Gathering(Building_Built.FinishingDamage);

        game.Run(2.5f);
        // After one cycle a single item shows and the bubble is up, while the state rests on its
        // last step although other slots are still empty.
        Assert.Equal((1, true, bonus.stateCount - 1), (Shown(), bonus.objBubble.ActiveSelf, bonus.currentState));
        game.Run(5);
        Assert.Equal(bonus.resource_Scale_Animations.Length, Shown());

        int food = game.Stored(Currency_Type.Food);
        // The tap goes to the figure itself and not to the bubble, and must collect just the same.
        game.TapInWorld(bonus.Node);
        Assert.True(game.Stored(Currency_Type.Food) > food);
        Assert.Equal(0, Shown());
        // After collecting, another 2.5 seconds bring one item again, so growth starts over from
        // an empty figure.
        game.Run(2.5f);
        Assert.Equal(1, Shown());
    }

    [Fact]
    public void A_hearth_decoration_lights_its_fire_as_it_starts_to_cook_and_puts_it_out_when_collected()
    {
        using var game = Play.NewVillage();
        // Not every decoration has a fire, so the site is chosen by its data; otherwise there
        // might be no fire object to look at.
        var site = game.ClearNearestSite(site =>
            site.IsDecoration() && site.Node.GetInChildren<Decoration_Bonus>()!.decoration_Data!.hasFire
        );
        var bonus = site.Node.GetInChildren<Decoration_Bonus>()!;
        bonus.timerToPop = 2;
        site.Gathering(Building_Built.FinishingDamage);
        Assert.False(bonus.fireObject!.ActiveSelf);

        game.RunUntil(() => bonus.currentState == 1, 2);
        Assert.True(bonus.fireObject.ActiveSelf);
        bonus.Collect();

        Assert.False(bonus.fireObject.ActiveSelf);
    }

    [Fact]
    public void A_decoration_item_pays_anything_from_its_least_to_its_most()
    {
        using var game = Play.NewVillage();
        var site = game.ClearNearestSite(site => site.IsDecoration());
        var bonus = site.Node.GetInChildren<Decoration_Bonus>()!;
        (bonus.timerToPop, bonus.minDrop, bonus.maxDrop) = (0, 2, 3);
        site.Gathering(Building_Built.FinishingDamage);
        int food = game.Stored(Currency_Type.Food);
        const int Collects = 10;

        for (int collect = 0; collect < Collects; collect++)
        {
            game.Run(0.1f);
            bonus.Collect();
        }

        int items = Collects * bonus.resource_Scale_Animations.Length;
        // The bounds leave out the totals made of only twos or only threes, so both amounts must
        // have come up. Ten items, for example, must pay from 21 to 29.
        Assert.InRange(game.Stored(Currency_Type.Food) - food, items * 2 + 1, items * 3 - 1);
    }

    [Fact]
    public void A_farm_is_not_offered_for_an_upgrade_while_a_farmer_holds_one_of_its_plots()
    {
        using var game = Play.NewVillage();
        var field = game.ClearNearestSite(site => site.IsFarmSite());
        field.Gathering(Building_Built.FinishingDamage);
        var upgrade = field.building_Upgrade!;
        upgrade.MarkAsUpgradable();
        var plot = upgrade.object_Resources_Group!.resources[0];

        // The mark stands for a farmer at work on the plot. It only holds the offer back, since
        // clearing it brings the upgrade up again without another call to MarkAsUpgradable.
        plot.m_IsMarked = true;
        Assert.False(upgrade.m_IsNeedUpgrade);
        plot.m_IsMarked = false;
        Assert.True(upgrade.m_IsNeedUpgrade);
    }

    [Fact]
    public void An_upgrade_paid_again_takes_up_the_time_it_had_left()
    {
        using var game = Play.NewVillage();
        var upgrade = game.FreeHouse.building_Upgrade!;
        var record = game.World.building_Inventory.GetData(game.FreeHouse.m_UID)!;
        // Twelve seconds left in the record win over the new 30, for the countdown and its maximum
        // alike, while the real cost still reads 30.
        record.upgradeTimer = 12;

        upgrade.SetupTimer(30);
        Assert.Equal((12f, 12f, 30f), (upgrade.upgradeTimer, upgrade.maxUpgradeTimer, upgrade.realUpgradeTimeCost));

        // Nothing left in the record means a fresh start: the full 30 are used and written back to
        // the record.
        record.upgradeTimer = 0;
        upgrade.SetupTimer(30);
        Assert.Equal((30f, 30f), (upgrade.upgradeTimer, record.upgradeTimer));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_built_house_comes_back_open_for_an_upgrade_only_below_marble(int tier, bool isOpen)
    {
        using var game = Play.VillageWith(Miner, 1, prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.miner));
        // The tier is written to the save before the reload, so the house returns already raised
        // to it.
        game.World.save_Damaged_Resources.StoreDamagedUpgrade(game.FreeHouse.m_UID, tier);
        game.ComeBack(1.Seconds());
        var upgrade = game.FreeHouse.building_Upgrade!;
        Assert.Equal((tier, isOpen), (upgrade.tier, upgrade.m_IsNeedUpgrade));

        // The flag is cleared by hand to show that MarkAsUpgradable follows the same rule as
        // loading: tiers 0 and 1 open, marble does not.
        upgrade.m_IsNeedUpgrade = false;
        upgrade.MarkAsUpgradable();
        Assert.Equal(isOpen, upgrade.m_IsNeedUpgrade);
    }

    [Fact]
    public void The_next_upgrade_is_the_first_building_the_stores_can_raise_and_a_want_of_stone_ends_the_search()
    {
        using var game = Play.VillageWith(Miner, 1, prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.miner));
        var first = game.FreeHouse;
        var second = game.ClearNearestSite(site => site.IsHouse());
        second.Gathering(Building_Built.FinishingDamage);
        game.World.build_Order_Inventory.Built(1);
        int secondId = game.Holder.m_NewBuildingOrder.datas[1].id;
        // The record ties the second house to the second entry of the build order, which puts it
        // behind the free house in the search.
        game.World.building_Inventory.StoreBuildingCost(second.m_UID, "wood", 12, 17, secondId);
        var stores = game.World.inventory;

        // Sets both tiers and the stores, then asks for the next upgrade. Each store is put either
        // exactly at its threshold or one below, so the limits themselves are tested; marble is
        // kept in copper_Inventory.
        Object_Resources? Next(int firstTier, int secondTier, bool hasStone, bool hasMarble)
        {
            game.World.save_Damaged_Resources.StoreDamagedUpgrade(first.m_UID, firstTier);
            game.World.save_Damaged_Resources.StoreDamagedUpgrade(second.m_UID, secondTier);
            stores.stone_Inventory.storageAmount = game.Tuning.minStoneToPopStoneBuildingRequest - (hasStone ? 0 : 1);
            stores.copper_Inventory.storageAmount =
                game.Tuning.minMarbleToPopMarbleBuildingRequest - (hasMarble ? 0 : 1);
            return Upgrade_Controller.Instance.GetNextUpgrade;
        }

        Assert.Equal(first, Next(0, 0, hasStone: true, hasMarble: true));
        // The first house needs stone and there is none, so the search stops, although the second
        // could be raised with the marble in store.
        Assert.Null(Next(0, 1, hasStone: false, hasMarble: true));
        // A want of marble does not stop the search: the first house is passed over and the
        // second, which needs stone, is chosen.
        Assert.Equal(second, Next(1, 0, hasStone: true, hasMarble: false));
        Assert.Equal(first, Next(1, 0, hasStone: true, hasMarble: true));
        // A house already at the top tier is passed over, and so is one that is marked, as the
        // next case shows.
        Assert.Equal(second, Next(2, 0, hasStone: true, hasMarble: true));
        first.m_IsMarked = true;
        Assert.Equal(second, Next(0, 0, hasStone: true, hasMarble: true));
        first.m_IsMarked = false;
        // Without the miner feature nothing is offered, even with both stores full enough.
        game.Save.unlockedFeatures.Remove("MINER");
        Assert.Null(Next(0, 0, hasStone: true, hasMarble: true));
    }

    [Fact]
    public void No_two_sites_or_plots_of_a_world_share_a_save_key()
    {
        using var game = Play.NewVillage();
        for (int world = 0; world < World_Layout.Names.Count; world++)
        {
            Place_Kind[] kinds = [Place_Kind.FreeHouse, Place_Kind.House, Place_Kind.Farm, Place_Kind.Decoration];
            var sites = World_Places.BuildSet("Sites", World_Layout.Load(world), kinds);
            // Records are stored and found by this id, so two sites sharing one would read and
            // overwrite each other's state.
            Assert.Distinct(sites.GetAllInChildren<Object_Resources>(true).Select(site => site.m_UID));
        }
    }
}
