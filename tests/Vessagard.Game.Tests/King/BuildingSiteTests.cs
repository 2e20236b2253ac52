/*
 * Tests how builders are matched with building sites and how a building is priced. Most tests
 * prepare a village, clear chosen sites so that they can be built on, and run the game until a
 * builder asks. They then look at the requests and reserved sites in Need_More_Land or at the
 * marks on the build order rows. The pricing tests skip the simulation: they set the built rows,
 * prices and multipliers by hand and query the order directly. Changes to a save belong in the
 * prepare callback, and the rest is set on the running game before the awaited step.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class BuildingSiteTests
{
    static Need_More_Land Land => Need_More_Land.Instance;

    /// <summary>
    /// Requests are found by the crew's first worker. A site held twice appears twice in the list,
    /// so Assert.Single on it also rules out a double reservation.
    /// </summary>
    static List<Object_Resources> SitesHeldBy(Worker_Group builders) =>
        Land
            .needMoreLandRequestLists.FindAll(held => held.worker == builders.workers[0])
            .ConvertAll(held => held.object_Resources);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_builders_asking_together_are_never_given_the_same_site(bool areSitesCleared)
    {
        using var game = Village(seed: 1, (Trade.Builder, 1), (Trade.Builder, 1));
        // The builders first ask a moment after the world is on screen.
        var cleared = new List<Object_Resources>();
        // The predicate leaves out what is already in the list, so the second call clears a
        // different house. Without clearing, the list stays empty and the builders still have to
        // get separate sites.
        if (areSitesCleared)
            for (var i = 0; i < 2; i++)
                cleared.Add(game.ClearNearestSite(site => site.IsHouse() && !cleared.Contains(site)));

        game.RunUntil(() => Crew(0).IsAsking() && Crew(1).IsAsking(), 60);

        var first = Assert.Single(SitesHeldBy(Crew(0)));
        var second = Assert.Single(SitesHeldBy(Crew(1)));
        Assert.NotSame(first, second);
        if (areSitesCleared)
        {
            // Equivalent ignores order: which builder gets which of the two sites does not matter.
            Assert.Equivalent(cleared, new[] { first, second });
            // An empty hint means that the site can be built on as it is, with no request for more
            // land.
            Assert.All(
                new[] { Crew(0), Crew(1) },
                builders => Assert.Equal("", builders.worker_Group_Hover.request.hint)
            );
        }
    }

    [Fact]
    public void A_cycling_builder_lets_go_of_a_stone_site_and_its_build_order_row_when_asked_again()
    {
        // Rows 0 to 4 are recorded as built below, which makes row 5 the next one in the order.
        const int DecorationRow = 5;
        using var game = Village(
            seed: 1,
            save =>
            {
                var world = save.GetWorldData();
                world.build_Order_Inventory.datas.Take(DecorationRow).ToList().ForEach(row => row.isBuilt = true);
                world.inventory.stone_Inventory.storageAmount = 100;
                world.farestDistance = 100;
                var tuning = Scriptable_Object_Holder.Instance.game_Settings.gameSettingData;
                // A chance of 100 takes the luck out of the choice, so the builder goes for a
                // stone decoration while there is stone to pay for it.
                tuning.chanceToBuildStoneOrMarbleDecoration = 100;
                tuning.isBuilderCanCyclingRequest = true;
            },
            (Trade.Builder, 1)
        );
        var builders = Crew();
        var progress = game.World.build_Order_Inventory;
        // Guards the constant: if the build order changes, the test fails at this line and not
        // somewhere later for an unclear reason.
        Assert.True(game.Holder.m_NewBuildingOrder.datas[DecorationRow].isDecoration);
        game.RunUntil(builders.IsAsking, 60);
        var stoneSite = Assert.Single(SitesHeldBy(builders));
        Assert.Equal(Object_Resources_Data.DecorationType.Stone, stoneSite.object_Resources_Data.decorationType);

        // While the stone lasts the site is still the best fit, and it is held once.
        AskAgain();
        Assert.Same(stoneSite, Assert.Single(SitesHeldBy(builders)));
        // AskAgain marks the row just before asking, so a cleared mark shows that the new request
        // let go of it.
        Assert.False(progress.IsMarked(DecorationRow));

        // Uses up the whole 100 from the save, so the stone site can no longer be paid for and has
        // to be given up.
        game.World.inventory.UseResourcesFromStorage(100, Currency_Type.Stone, isNoInvoke: false);
        AskAgain();
        Assert.NotSame(stoneSite, Assert.Single(SitesHeldBy(builders)));
        // Dropping the request is not enough: a site left in this list would stay reserved.
        Assert.DoesNotContain(stoneSite, Land.m_AlreadyTargetList);
        Assert.False(progress.IsMarked(DecorationRow));

        // As an open request would.
        void AskAgain()
        {
            // Puts the builder in the state of a request that already holds the row, then calls
            // the handler directly instead of waiting for the game to ask.
            builders.buildIndex = DecorationRow;
            progress.Mark(DecorationRow);
            Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(builders, true);
        }
    }

    /// <summary>
    /// With rows 0 and 1 built, the first builder reserves row 2, a house, and the second has to go
    /// on to row 3, a farm.
    /// </summary>
    [Fact]
    public void A_second_builder_looks_for_a_site_from_the_build_order_row_after_the_reserved_one()
    {
        const int HouseRow = 2;
        using var game = Village(
            seed: 1,
            save =>
                save.GetWorldData()
                    .build_Order_Inventory.datas.Take(HouseRow)
                    .ToList()
                    .ForEach(row => row.isBuilt = true),
            (Trade.Builder, 1),
            (Trade.Builder, 1)
        );
        var rows = game.Holder.m_NewBuildingOrder.datas;
        Assert.Equal((false, true), (rows[HouseRow].isFarm, rows[HouseRow + 1].isFarm));
        var house = game.ClearNearestSite(site => site.IsHouse());
        // A second house is cleared on purpose. If both builders started from row 2, the second
        // would take this house and not the farm.
        game.ClearNearestSite(site => site.IsHouse() && site != house);
        var farm = game.ClearNearestSite(site => site.IsFarmSite());

        game.RunUntil(() => Crew(0).IsAsking() && Crew(1).IsAsking(), 60);

        Assert.Equivalent(new[] { house, farm }, Land.m_AlreadyTargetList);
    }

    [Fact]
    public void Of_the_cleared_sites_a_builder_is_given_the_one_nearest_the_King()
    {
        // A reach of 1000 keeps distance from excluding any of the outer houses.
        using var game = Village(seed: 1, save => save.GetWorldData().farestDistance = 1000, (Trade.Builder, 1));
        // The outer half: sites come in zone by zone, so the first of them to report is not the nearest.
        var houses = Resource_Priority
            .Instance.datas.Where(entry => entry.object_Resources.IsHouse())
            .OrderBy(entry => entry.distance)
            .Select(entry => entry.object_Resources)
            .ToList();
        // The list is sorted from near to far, so after the cut houses[0] is the nearest of those
        // that get cleared. Of 9 houses the first 4 are left out.
        houses = houses[(houses.Count / 2)..];
        houses.ForEach(house => game.ClearNearestSite(site => site == house));

        game.RunUntil(Crew().IsAsking, 60);

        Assert.Same(houses[0], Assert.Single(SitesHeldBy(Crew())));
    }

    [Fact]
    public void A_builder_whose_site_has_been_built_is_given_another()
    {
        using var game = Play.NewVillage();
        game.Give(500, Currency_Type.Wood);
        var first = game.ClearNearestSite(site => site.IsHouse());
        var second = game.ClearNearestSite(site => site.IsHouse() && site != first);
        var builders = game.GroupOf(Trade.Builder);
        // Asking alone is not enough, since a request can be open with a hint for more land; the
        // empty hint shows that a cleared site is held.
        game.RunUntil(() => builders.IsAsking() && builders.worker_Group_Hover.request.hint == "", 60);
        Assert.Same(first, Assert.Single(SitesHeldBy(builders)));

        game.Order(Trade.Builder);
        // A site stops being alive once the building is finished, which is the sign to wait for
        // the next request.
        game.RunUntil(() => !first.m_IsAlive, 600);
        game.RunUntil(builders.IsAsking, 240);

        Assert.Same(second, Assert.Single(SitesHeldBy(builders)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stone_decoration_is_offered_only_once_the_miner_has_come(bool isMinerUnlocked)
    {
        using var game = Play.NewVillage(prepare: save =>
        {
            if (isMinerUnlocked)
                Play.Unlock(save, Unlock_List.Unlock_Type.miner);
            // The wide reach, the stone and the chance of 100 remove the other reasons for
            // refusing the site, so only the miner's unlock decides.
            save.GetWorldData().farestDistance = 1000;
        });
        game.Give(1000, Currency_Type.Stone);
        game.Tuning.chanceToBuildStoneOrMarbleDecoration = 100;
        var stone = game.ClearNearestSite(site =>
            site.IsDecoration()
            && site.object_Resources_Data.decorationType == Object_Resources_Data.DecorationType.Stone
        );
        // The query reads the list sorted by distance, so the test first waits for that sorting.
        game.RunUntil(() => Resource_Priority.isSorted, 10);

        // Each other decoration is passed to the query as one to leave out, so the stone site is
        // the only possible answer, and null means that it was refused.
        var others = King.Instance.decorations.FindAll(site => site != stone);
        var offered = Resource_Priority.Instance.GetDataForNeedMoreLandOnlyReadyToBuildAndInRange(false, true, others);

        Assert.Equal(isMinerUnlocked ? stone : null, offered?.object_Resources);
    }

    /// <summary>
    /// The only cleared site lies 3 beyond the reach: at a distance of 25 the reach would be 22.
    /// The builder must not reserve it and asks for more land instead.
    /// </summary>
    [Fact]
    public void A_cleared_site_beyond_the_revealed_ground_is_not_offered()
    {
        using var game = Village(seed: 1, (Trade.Builder, 1));
        var far = game.ClearNearestSite(site => site.IsHouse() && site.Position.Length() > 20);
        // Ground that no villager has seen is out of reach, whatever stands on it.
        game.World.farestDistance = far.Position.Length() - 3;

        game.RunUntil(Crew().IsAsking, 60);

        Assert.DoesNotContain(far, Land.m_AlreadyTargetList);
        Assert.Equal(Need_More_Land.HintTerm, Crew().worker_Group_Hover.request.hint);
    }

    // Prices rise along the order for each kind by itself, and the last price row holds for every later building.
    [Fact]
    public void A_building_is_priced_by_the_count_of_its_own_kind_built_and_the_last_price_holds_past_the_end()
    {
        using var game = Play.NewVillage();
        var order = game.Holder.m_NewBuildingOrder;
        var progress = game.World.build_Order_Inventory;
        var rows = order.datas;
        var houses = Enumerable.Range(0, rows.Count).Where(row => rows[row].isHouse).ToList();
        var farm = rows.FindIndex(row => row.isFarm);
        progress.datas.ForEach(row => row.isBuilt = false);
        // Two houses are built and no farm, so the farm is still priced by its row 0, while the
        // third house uses row 2 of the house prices.
        houses.Take(2).ToList().ForEach(progress.Built);

        Assert.Equal(order.farmData[0].cost, order.GetCost(farm, game.Holder));
        Assert.Equal(order.houseData[2].timeCost, order.GetTimeCost(houses[2], game.Holder));

        progress.datas.ForEach(row => row.isBuilt = true);
        // With every row built, the current index stays on the last row and does not run past the
        // end.
        Assert.Equal(rows.Count - 1, progress.GetCurrentBuildOrderIndex());
        // Indices 6 past the last row, and 3 past the end of the house table, fall back to the
        // last entry instead of throwing.
        Assert.Equal(order.GetCost(rows.Count - 1, game.Holder), order.GetCost(rows.Count + 5, game.Holder));
        Assert.Same(order.houseData[^1], order.GetHouseData(order.houseData.Count + 3));
    }

    // A row that a builder's open request holds goes to no second builder; the panel's own price looks past the marks.
    [Fact]
    public void The_next_row_of_a_kind_passes_over_built_and_held_rows_and_the_built_counts_follow_the_record()
    {
        using var game = Play.NewVillage();
        var rows = game.Holder.m_NewBuildingOrder.datas;
        var progress = game.World.build_Order_Inventory;
        progress.datas.ForEach(row => row.isBuilt = row.isMark = false);
        // Lists the order rows of one kind, so the expectations can speak of the first or third
        // house whatever its row number is.
        List<int> RowsOf(Func<New_Building_Order.Data, bool> isOfKind) =>
            [.. Enumerable.Range(0, rows.Count).Where(row => isOfKind(rows[row]))];
        var houses = RowsOf(row => row.isHouse);
        var farms = RowsOf(row => row.isFarm);
        var decorations = RowsOf(row => row.isDecoration);
        // Two houses built and a third held leave the fourth as the next one to give out. The farm
        // is only built and the decoration only held, which tests each reason for passing over by
        // itself.
        progress.Built(houses[0]);
        progress.Built(houses[1]);
        progress.Mark(houses[2]);
        progress.Built(farms[0]);
        progress.Mark(decorations[0]);

        Assert.Equal(houses[3], game.Holder.GetCurrentBuildOrderIndex(false, false, true));
        // Without the mark check the held third house is the answer again, as only built rows are
        // passed over.
        Assert.Equal(houses[2], game.Holder.GetCurrentBuildOrderIndex(false, false, true, isMarkCheck: false));
        Assert.Equal(farms[1], game.Holder.GetCurrentBuildOrderIndex(false, true, false));
        Assert.Equal(decorations[1], game.Holder.GetCurrentBuildOrderIndex(true, false, false));
        // Asking for all three kinds at once gives the last row and not the first free one.
        Assert.Equal(rows.Count - 1, game.Holder.GetCurrentBuildOrderIndex(true, true, true));
        // Only built rows count: the held house and the held decoration add nothing to 2, 1 and 0.
        Assert.Equal(
            (2, 1, 0),
            (game.Holder.houseBuiltCount, game.Holder.farmBuiltCount, game.Holder.decorationBuiltCount)
        );
    }

    /// <summary>
    /// A mark belongs to a request that does not outlive the restart. If it were kept, the row
    /// would be passed over with nobody working on it.
    /// </summary>
    [Fact]
    public void A_row_held_by_an_open_request_is_free_again_after_a_restart()
    {
        using var game = Play.NewVillage();
        var row = game.World.build_Order_Inventory.GetCurrentBuildOrderIndex();
        game.World.build_Order_Inventory.Mark(row);

        game.ComeBack(1.Minutes());

        Assert.DoesNotContain(game.World.build_Order_Inventory.datas, data => data.isMark);
    }

    // Any decoration costs at least 1, however small its size makes it; a row priced by itself is only truncated.
    [Fact]
    public void A_decoration_costs_at_least_one_and_a_row_without_a_site_is_truncated()
    {
        using var game = Play.NewVillage();
        var order = game.Holder.m_NewBuildingOrder;
        var tuning = game.Holder.game_Settings.gameSettingData;
        // The tiny multiplier drives the price below 1: 7 * 0.0001 is 0.0007, which has to come
        // out as 1.
        tuning.smallBuildingCostMultiplier =
            tuning.mediumBuildingCostMultiplier =
            tuning.largeBuildingCostMultiplier =
                0.0001f;
        game.World.build_Order_Inventory.datas.ForEach(row => row.isBuilt = false);
        order.decorationData[0].cost = 7;
        order.houseData[0].cost = 0.4f;
        var decorationRow = order.datas.FindIndex(row => row.isDecoration);
        var houseRow = order.datas.FindIndex(row => row.isHouse);
        var decoration = King.Instance.buildingsAndFarmBuilding.First(site => site.IsDecoration());
        var house = King.Instance.buildingsAndFarmBuilding.First(site => site.IsHouse());

        Assert.Equal(1, game.Holder.GetBuilderActionCost(decorationRow, decoration));
        // Without a site there is no size, so the multiplier is left out and the row's 7 stays as
        // it is.
        Assert.Equal(7, game.Holder.GetBuilderActionCost(decorationRow, null));
        // 0.4 is truncated to 0 without a site; with one, the least price of 1 applies to the
        // house too.
        Assert.Equal(0, game.Holder.GetBuilderActionCost(houseRow, null));
        Assert.Equal(1, game.Holder.GetBuilderActionCost(houseRow, house));
    }

    /// <summary>
    /// A base price of 10 with multipliers of 2, 3 and 5 gives 20, 30 and 50, so each size can be
    /// told apart by its price.
    /// </summary>
    [Theory]
    [InlineData(Object_Resources_Data.ObjectSize.Small, 20)]
    [InlineData(Object_Resources_Data.ObjectSize.Medium, 30)]
    [InlineData(Object_Resources_Data.ObjectSize.Large, 50)]
    public void A_decoration_is_priced_by_the_multiplier_of_its_size(Object_Resources_Data.ObjectSize size, int price)
    {
        using var game = Play.NewVillage();
        var order = game.Holder.m_NewBuildingOrder;
        var tuning = game.Holder.game_Settings.gameSettingData;
        (tuning.smallBuildingCostMultiplier, tuning.mediumBuildingCostMultiplier, tuning.largeBuildingCostMultiplier) =
            (2, 3, 5);
        // With nothing built, the price comes from row 0 of the decoration prices, the one set to
        // 10 just below.
        game.World.build_Order_Inventory.datas.ForEach(row => row.isBuilt = false);
        order.decorationData[0].cost = 10;
        var decoration = King.Instance.decorations.First(site => site.object_Resources_Data.objectSize == size);

        Assert.Equal(
            price,
            game.Holder.GetBuilderActionCost(order.datas.FindIndex(row => row.isDecoration), decoration)
        );
    }

    [Fact]
    public void A_builder_sent_to_a_site_among_stumps_clears_them_and_then_builds_there()
    {
        using var game = Play.NewVillage();
        game.Give(500, Currency_Type.Wood);
        // Picks a house site, not yet built on, that still has growth around it, the nearest first
        // to keep the walk short.
        var site = King
            .Instance.buildingsAndFarmBuilding.Where(site =>
                site.m_IsAlive && site.IsHouse() && site.object_Resources_Clean_Detector.GetAllStumpRemaining.Count > 0
            )
            .MinBy(site => site.Position.Length())!;
        // The copy keeps hold of the growths for the final check, when they may no longer be among
        // the remaining ones.
        var stumps = site.object_Resources_Clean_Detector.GetAllStumpRemaining.ToList();
        foreach (var growth in stumps)
        {
            // The flag is lifted first because it shields the growth from the blow that follows.
            growth.isCannotBeAttack = false;
            growth.Gathering(Building_Built.FinishingDamage);
        }
        // The site has to be out of the fog and reserved before the order is given, so that the
        // builder is sent to this one.
        site.fog_Of_War_Object_SetActive.SetRendererActive(true);
        game.ReserveForBuilders(site);

        game.Order(Trade.Builder);

        game.RunUntil(() => !site.m_IsAlive, 600);
        // A finished building alone would not prove the clearing, so each stump is checked to be
        // clean as well.
        Assert.All(stumps, stump => Assert.True(stump.isClean));
    }

    [Fact]
    public void A_builder_closed_in_on_while_clearing_stumps_still_builds_on_the_site_afterwards()
    {
        using var game = Play.NewVillage();
        game.Give(500, Currency_Type.Wood);
        var site = King
            .Instance.buildingsAndFarmBuilding.Where(site =>
                site.m_IsAlive && site.IsHouse() && site.object_Resources_Clean_Detector.GetAllStumpRemaining.Count > 0
            )
            .MinBy(site => site.Position.Length())!;
        foreach (var growth in site.object_Resources_Clean_Detector.GetAllStumpRemaining)
        {
            growth.isCannotBeAttack = false;
            growth.Gathering(Building_Built.FinishingDamage);
        }
        site.fog_Of_War_Object_SetActive.SetRendererActive(true);
        game.ReserveForBuilders(site);
        // The uid is noted before the restart, because the site is looked up as a new object
        // afterwards and the old reference no longer tells anything about the running game.
        var uid = site.m_UID;
        game.Order(Trade.Builder);

        // Comes straight after the order, so the restart catches the builder before the stumps are
        // cleared and the house is built.
        game.ComeBack(1.Seconds());
        var again = game.ResourceByUid(uid)!;

        // The site found again must still get its building, without a second order.
        game.RunUntil(() => !again.m_IsAlive, 600);
    }
}
