/*
 * Tests the panel that opens when a group's request is tapped: what it shows, what accepting or
 * declining does, and when it offers rest instead of work. A test brings a group to the point of
 * asking, sets stamina, stores or tuning, and then opens the panel through TapOffer or a tap on
 * the bubble. The panel is a single shared instance, so its fields are read after it opens and,
 * where accepting could change them, before that. Results are checked in the panel, the group and
 * the saved world alike.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class RequestPanelTests
{
    static Request_Panel Panel => Request_Panel.Instance;

    /// <summary>
    /// Counted before and after an accept, to show that the build used up one row of the order.
    /// </summary>
    static int BuilderRowsBuilt(Play game) => game.World.build_Order_Inventory.datas.Count(row => row.isBuilt);

    [Theory]
    [InlineData("en", 1, "1 Harvester")]
    [InlineData("en", 2, "2 Harvesters")]
    [InlineData("es", 1, "1 Recolectora")]
    [InlineData("es", 3, "3 Recolectoras")]
    public void A_group_is_counted_in_its_languages_form_for_that_many(string language, int size, string expected)
    {
        using var game = Village(seed: 1, (Trade.Harvester, size));
        Localization.SetLanguage("", language);
        var group = Crew();
        game.RunUntil(group.IsAsking);

        game.TapOffer(game.RequestOf(group));

        // The header text carries markup, which is stripped before the comparison.
        Assert.Equal(expected, RichText.Plain(Panel.txtWorkerCountInStaminaHeader.Text));
    }

    [Fact]
    public void A_build_records_and_takes_the_price_and_time_that_were_shown()
    {
        using var game = Play.NewVillage();
        game.Give(500, Currency_Type.Wood);
        var site = game.ClearNearestSite(site => site.IsHouse());
        // The site is set aside for the builders before their bubble is tapped, because the record
        // is later looked up by this site's id.
        game.ReserveForBuilders(site);
        int wood = game.Stored(Currency_Type.Wood);

        game.TapInWorld(game.BubbleOf(Trade.Builder));
        // Price, row and time are noted while the offer is open, since the panel is free to change
        // once it is accepted.
        int price = Panel.costs.Single().quantity;
        int row = Panel.currentBuildIndex;
        float time = game.Holder.m_NewBuildingOrder.GetTimeCost(row, game.Holder);
        game.Accept();

        var record = game.World.building_Inventory.GetData(site.m_UID)!;
        Assert.Equal(wood - price, game.Stored(Currency_Type.Wood));
        Assert.Equal(price, record.cost);
        Assert.Equal(time, record.timeCost);
        // The same time has to reach both the saved record and the running site, or a reloaded
        // build would differ from the one on screen.
        Assert.Equal(time, site.building_Built!.maxBuiltTimer);
        Assert.Equal(game.Holder.m_NewBuildingOrder.datas[row].id, record.buildingId);
    }

    [Fact]
    public void A_decoration_takes_its_sizes_share_of_the_build_time()
    {
        using var game = Play.NewVillage();
        // The three shares differ from each other and from one, so a wrong size or a forgotten
        // share changes the result.
        game.Give(500, Currency_Type.Wood);
        (
            game.Tuning.smallBuildingTimeCostMultiplier,
            game.Tuning.mediumBuildingTimeCostMultiplier,
            game.Tuning.largeBuildingTimeCostMultiplier
        ) = (2, 3, 4);
        var site = game.ClearNearestSite(site => site.IsDecoration());
        game.ReserveForBuilders(site);

        game.TapInWorld(game.BubbleOf(Trade.Builder));
        // This is the row's time before the size is counted. A row of 20 on a medium site must end
        // up as 60.
        float time = game.Holder.m_NewBuildingOrder.GetTimeCost(Panel.currentBuildIndex, game.Holder);
        game.Accept();

        float share = site.object_Resources_Data.objectSize switch
        {
            Object_Resources_Data.ObjectSize.Small => 2,
            Object_Resources_Data.ObjectSize.Medium => 3,
            _ => 4,
        };
        Assert.Equal(time * share, site.building_Built!.maxBuiltTimer);
        Assert.Equal(time * share, game.World.building_Inventory.GetData(site.m_UID)!.timeCost);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(true, 40f)]
    public void A_site_that_was_paid_for_is_never_charged_again(bool isDecoration, float timeLeft)
    {
        using var game = Play.NewVillage();
        game.Give(500, Currency_Type.Wood);
        var site = game.ClearNearestSite(site => site.IsDecoration() == isDecoration && !site.IsFarmSite());
        // The payment is written straight into the record, so the site already counts as paid when
        // the builders first ask.
        game.World.building_Inventory.StoreBuildingCost(site.m_UID, "wood", 30, 60, 7);
        game.World.building_Inventory.StoreBuiltTimer(site.m_UID, timeLeft);
        game.ReserveForBuilders(site);
        var bubble = game.GroupOf(Trade.Builder).worker_Group_Hover;
        game.RunUntil(() => bubble.IsBubbleEnable);
        int wood = game.Stored(Currency_Type.Wood);
        int rowsBuilt = BuilderRowsBuilt(game);

        game.TapInWorld(bubble.objTapListener);
        // Having no costs at all is what marks the build as free, and the panel then shows its
        // free button in place of a price.
        Assert.Empty(Panel.costs);
        Assert.True(Panel.objActionYesFree.ActiveInScene);
        game.Decline();
        game.RunUntil(() => bubble.IsBubbleEnable);
        // Declining must lose neither the site nor the payment: the next request is for the same
        // place and still costs nothing.
        Assert.Same(site, bubble.worker_Group.buildTarget);
        Assert.Equal(0, bubble.GetCost);
        game.TapInWorld(bubble.objTapListener);
        game.Accept();

        Assert.Equal(wood, game.Stored(Currency_Type.Wood));
        // A free build still uses up its row of the build order.
        Assert.Equal(rowsBuilt + 1, BuilderRowsBuilt(game));
        // The time left was saved as it ran, size and all.
        Assert.Equal(timeLeft, site.building_Built!.maxBuiltTimer);
    }

    [Fact]
    public void The_time_a_request_is_expected_to_take_shrinks_with_the_game_speed()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        var group = Crew();
        game.RunUntil(group.IsAsking);
        game.TapOffer(game.RequestOf(group));
        float atFullSpeed = Panel.eta;

        Debugger.speedChange = 2;
        // The estimate is stored in the panel, so it has to be worked out again after the speed
        // changes.
        Panel.OnSetFinishIn();

        // Without this check an estimate of zero would pass, since half of zero is zero.
        Assert.True(atFullSpeed > 0);
        Assert.Equal(atFullSpeed / 2, Panel.eta, 0.01f);
    }

    [Fact]
    public void A_builder_with_nowhere_to_build_and_nothing_to_pay_with_sees_no_time_and_no_video()
    {
        // The stores are emptied in the save, before the village starts, so the builders have
        // nothing to pay with from the beginning.
        using var game = Village(seed: 1, save => save.GetWorldData().inventory = new Inventory(), (Trade.Builder, 1));
        var builders = Crew();
        game.RunUntil(builders.IsAsking);
        // Both lists are emptied so that neither can supply a place or a resource for the panel to
        // point at.
        Resource_Priority.Instance.datas.Clear();
        Need_More_Land.Instance.needMoreLandRequestLists.Clear();
        builders.worker_Group_Ads.UseAdsRequest();

        // The request is copied with the land hint put in. The panel must replace that hint with
        // the one for not having enough.
        game.TapOffer(game.RequestOf(builders) with { hint = Need_More_Land.HintTerm });

        Assert.Equal(Worker_Group_Hover.ForceNotEnough, Panel.hint);
        Assert.True(Panel.IsShow && Panel.objActionYesNotEnough.ActiveInScene);
        Assert.Equal(0, Panel.eta);
        // The amount follows a small "x" in its own size tag, so the text has to end in the
        // closing tag and a zero.
        Assert.EndsWith("x</size>0", Panel.txtTargetAmount[0].Text);
        Assert.False(Panel.btnActionRewardedRequest.Node.ActiveSelf);
    }

    // A group with no stamina left, no free rest and no forced rest asks for work, and is offered its rest.
    static Worker_Group AskedWhileSpent(Play game)
    {
        var group = Crew();
        // The group is spent only after it has begun to ask, so that the tap is what meets the
        // empty stamina.
        game.RunUntil(group.IsAsking);
        game.World.freeStaminaRequest = 0;
        game.Holder.m_StaminaList.datas.ForEach(row => row.isRequestForceRest = false);
        group.stamina.m_StaminaInventory!.stamina = 0;
        game.TapOffer(game.RequestOf(group));
        return group;
    }

    [Fact]
    public void Before_stamina_is_met_the_panel_shows_it_locked_in_place_of_its_hint()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        var group = Crew();
        game.RunUntil(group.IsAsking);
        // Features are saved under upper-case names, so the entry to remove is STAMINA and not the
        // enum's own spelling.
        game.Save.unlockedFeatures.Remove(nameof(Unlock_List.Unlock_Type.stamina).ToUpperInvariant());

        game.TapOffer(game.RequestOf(group));

        Assert.True(Panel.IsShow && Panel.objActionPanel.ActiveSelf);
        Assert.Equal((true, false), (Panel.objStaminaLocked.ActiveSelf, Panel.objStaminaHint.ActiveSelf));
    }

    [Fact]
    public void A_group_spent_to_nothing_is_offered_its_rest_in_place_of_the_work()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        var group = AskedWhileSpent(game);

        // The flag is already set when the rest is offered, before anybody accepts it. A decline
        // therefore has to take it back.
        Assert.True(group.isHealingStamina);
        Assert.True(Panel.IsShow && Panel.objHealingPanel.ActiveSelf);
        Assert.All(Panel.txtsRequestReward, line => Assert.Equal(Localization.Translate("rest_panel"), line.Text));
        // Healing and resting share one panel, and a tired group gets the resting half of it.
        Assert.Equal((false, true), (Panel.objHealingGroup.ActiveSelf, Panel.objRestingGroup.ActiveSelf));
        Assert.Contains("2", Panel.txtRestingWorkerCount.Text);
        // One header is on, and it has to be the one for the group's own trade.
        Assert.Equal(
            [false, false, false, false, false, true],
            new[]
            {
                Panel.objRestingHeaderBuilder,
                Panel.objRestingHeaderFarmer,
                Panel.objRestingHeaderHarvester,
                Panel.objRestingHeaderHunter,
                Panel.objRestingHeaderMiner,
                Panel.objRestingHeaderWoodcutter,
            }.Select(header => header.ActiveSelf)
        );
        // A group spent to nothing still shows a sliver of its bar.
        Assert.Equal(0.15f, Panel.imgCurrentStaminaFillAmount.FillAmount);
        // The group is held for as long as its offer is open, and accepting lets it go.
        Assert.True(group.isUsingRequestPanel);
        game.Accept();
        Assert.False(group.isUsingRequestPanel);
    }

    // The rest is cheaper by the share of stamina that the group still has.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void A_rest_chosen_in_the_panel_costs_the_food_for_the_stamina_spent(int staminaLeft)
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        var group = Crew();
        game.RunUntil(group.IsAsking);
        var rules = game.Holder.m_StaminaList;
        (rules.isDynamicRestCost, rules.restCostPerWorker, rules.isZeroStaminaWorkable) = (true, 15, true);
        // No tier forces the rest, but every tier offers the button for it, so the player has to
        // choose it.
        rules.datas.ForEach(row => (row.isRequestForceRest, row.isHealPopUpBubble) = (false, true));
        game.World.freeStaminaRequest = 0;
        group.stamina.m_StaminaInventory!.stamina = staminaLeft;
        // Read before the rest is chosen, because the price depends on what is left at that
        // moment.
        float fill = group.stamina.GetStaminaLeftFillAmount;
        HealingTests.SecondHouse(game);

        game.TapOffer(game.RequestOf(group));
        game.Tap(Panel.btnSwitchToHealButton);
        // The switch to the rest offer is not instant, so the test waits for the panel to be up
        // with its healing side showing.
        game.RunUntil(() => Panel.IsShow && Panel.objHealingPanel.ActiveSelf, 3);

        Assert.True(group.isHealingStamina);
        // A bed for each of them, in two houses.
        Assert.Equal(2, Panel.holdingResources.Distinct().Count());
        var cost = Assert.Single(Panel.costs);
        // A full rest costs 15 for each of the two workers, so 30. A group with a quarter left
        // would pay 22.5, cut to 22, and an empty one pays all 30.
        Assert.Equal(("Food", (int)((1 - fill) * 30)), (cost.item, cost.quantity));
    }

    // A request that spends no stamina has no drop to show, so its work sets off in the tap.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void An_accept_lingers_to_show_the_stamina_drop_only_when_the_request_spends_stamina(
        int freeRequests,
        bool isPaused
    )
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        var group = Crew();
        game.RunUntil(group.IsAsking);
        // With a free request left, the work spends no stamina. At zero the group pays with its
        // own.
        game.World.freeStaminaRequest = freeRequests;

        game.TapOffer(game.RequestOf(group));
        game.Tap(game.AcceptButton!);

        // While the panel lingers the group's job still counts as over, so both values change
        // together when the work sets off.
        Assert.Equal((isPaused, isPaused), (Panel.isHangForStaminaChange, group.IsJobOver));
        // This is long enough for the pause to end, after which both cases have to look the same.
        game.Run(0.6f);
        Assert.Equal((false, false), (Panel.isHangForStaminaChange, group.IsJobOver));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_group_at_a_tier_that_forces_rest_is_offered_its_rest_in_place_of_the_work(bool isForced)
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        var group = Crew();
        game.RunUntil(group.IsAsking);
        game.World.freeStaminaRequest = 0;
        // All tiers are set alike, so it does not matter which one half stamina falls into.
        game.Holder.m_StaminaList.datas.ForEach(row => row.isRequestForceRest = isForced);
        // Half is well above nothing, so a rest can only be offered because the tier forces it and
        // not because the group is empty.
        group.stamina.m_StaminaInventory!.stamina = group.stamina.m_MaxStamina / 2;

        game.TapOffer(game.RequestOf(group));

        Assert.True(Panel.IsShow);
        Assert.Equal(isForced, group.isHealingStamina);
        Assert.Equal((isForced, !isForced), (Panel.objHealingPanel.ActiveSelf, Panel.objActionPanel.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_stamina_row_fills_a_dot_for_each_point_left_and_a_tired_group_is_offered_its_rest(bool isTired)
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        var group = Crew();
        game.RunUntil(group.IsAsking);
        game.World.freeStaminaRequest = 0;
        // Only tiers above the first offer the rest. A full group must not see the button, while a
        // group with one point left must.
        game.Holder.m_StaminaList.datas.ForEach(row =>
            (row.isRequestForceRest, row.isHealPopUpBubble) = (false, row.staminaId > 1)
        );
        int most = group.stamina.m_MaxStamina;
        int left = isTired ? 1 : most;
        group.stamina.m_StaminaInventory!.stamina = left;

        game.TapOffer(game.RequestOf(group));

        var dots = Request_Panel_Stamina_Dot.Instance;
        // The row has a fixed number of dots, so a group with more stamina than that shows them
        // all and no more.
        Assert.Equal(Math.Min(most, dots.objDots.Length), dots.objDots.Count(dot => dot.ActiveSelf));
        Assert.Equal(left, dots.imgDotsFill.Count(fill => fill.Enabled));
        Assert.Equal(isTired, Panel.objSwitchToHealButton.ActiveSelf);
    }

    [Theory]
    [InlineData("en", "Need more house!")]
    [InlineData("es", "¡Hace falta otra casa!")]
    [InlineData("th", "ต้องการบ้านเพิ่ม!")]
    public void A_rest_with_no_bed_free_anywhere_is_refused_with_a_toast_and_the_group_stays_up(
        string language,
        string toast
    )
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        Localization.SetLanguage("", language);
        // With no queue allowed, no house can take anybody in. It has to be set before the tap,
        // which is when beds are looked for.
        game.Holder.m_StaminaList.houseMaxQueuing = 0;

        var group = AskedWhileSpent(game);

        Assert.False(Panel.IsShow);
        // The refused rest must leave neither flag behind, or the group would be stuck as resting
        // or as held by the panel.
        Assert.False(group.isHealingStamina || group.isUsingRequestPanel);
        Assert.Equal(toast, Not_Enough_Cost.Instance.txtDescription.Text);
    }

    [Theory]
    [InlineData("en", "Too tired", "Too tired!")]
    [InlineData("es", "Sin fuerzas", "¡Sin fuerzas!")]
    [InlineData("th", "หมดแรง", "หมดแรงแล้ว!")]
    public void A_tap_on_the_out_of_stamina_button_says_the_group_is_too_tired_and_points_at_its_rest(
        string language,
        string button,
        string hint
    )
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        Localization.SetLanguage("", language);
        // The rest lesson is put back to its start, so that the tap has something to point at.
        game.Save.restTutorial = 0;

        var panel = game.AcceptWithLastStamina(Crew());
        Assert.Contains(button, game.VisibleTexts());
        game.Tap(panel.btnOutOfStamina);

        Assert.Equal(hint, panel.not_Enough_Cost_Hint!.txt.Text);
        // The right text on a hidden label would not help the player, so the label must also be
        // among the visible ones.
        Assert.Contains(panel.not_Enough_Cost_Hint.txt, game.VisibleLabels());
        Assert.True(panel.objSwitchToRestTutorial.ActiveSelf);
    }

    [Fact]
    public void A_declined_rest_leaves_the_group_not_resting_and_free_to_ask_again()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        var group = AskedWhileSpent(game);
        Assert.True(group.isHealingStamina);

        // Opening the offer has already set both flags, and declining has to clear them although
        // no rest took place.
        game.Decline();

        Assert.False(group.isHealingStamina);
        Assert.False(group.isUsingRequestPanel);
    }

    [Fact]
    public void A_request_that_storage_cannot_cover_names_the_price_when_refused()
    {
        using var game = Village(
            seed: 1,
            save => save.GetWorldData().inventory = new Inventory(),
            (Trade.Woodcutter, 1)
        );
        var group = Crew();
        game.RunUntil(group.IsAsking);

        game.TapOffer(game.RequestOf(group));
        var cost = Assert.Single(Panel.costs);
        // The tap is on the button that stands in for the accept when the stores cannot pay.
        game.Tap(Panel.btnActionYesNotEnough);
        game.Run(0.2f);

        var line = Panel.not_Enough_Cost_Hint!;
        var title = game.Database.GetResourcesDataByCurrencyType(cost.Currency)!.title;
        Assert.True(line.obj.ActiveInScene);
        Assert.Equal($"Need {cost.quantity} {title}", line.txt.Text);
        // The group is let go by the refusal, although the panel itself can still be used.
        Assert.False(group.isUsingRequestPanel);

        // The line goes by game time.
        Debugger.speedChange = 2;
        // Still there after this stretch and gone after the next, which holds the moment of its
        // going between the two.
        game.Run(0.8f);
        Assert.True(line.obj.ActiveInScene);
        game.Run(0.4f);
        Assert.False(line.obj.ActiveInScene);

        // Closing the panel takes the line with it, so that it is not there when the panel opens again.
        game.Tap(Panel.btnActionYesNotEnough);
        game.Run(0.1f);
        Assert.True(line.obj.ActiveInScene);
        game.Decline();
        // The line's own switch is checked here. With the panel closed, its place in the scene
        // would be off in any case, even if the line had been left on.
        Assert.False(line.obj.ActiveSelf);
    }

    [Fact]
    public void An_automatic_order_that_storage_cannot_cover_is_turned_down_unseen()
    {
        using var game = Village(
            seed: 1,
            save => save.GetWorldData().inventory = new Inventory(),
            (Trade.Woodcutter, 1)
        );
        var group = Crew();
        game.RunUntil(group.IsAsking);
        game.Tuning.isAutomaticOrder = true;
        // Accepted requests move this number on, so it shows that an order turned down has not
        // been counted.
        int order = game.Save.requestOrder;

        // The tap is marked as automatic, which makes the refusal happen without opening the
        // panel.
        group.worker_Group_Hover.OnTap(isAutoTap: true);
        game.Run(1);

        Assert.False(Panel.IsShow);
        Assert.Equal(order, game.Save.requestOrder);
        // Nothing was started and nothing is held, so the group is free to ask again.
        Assert.True(group.IsJobOver);
        Assert.False(group.isUsingRequestPanel);
    }

    // Once the tutorial is over, the camera leads the player to the places of a few requests and then stops.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_map_hint_rings_the_place_only_while_the_camera_still_leads_the_player(int ledLeft, bool isRinged)
    {
        using var game = Play.NewVillage();
        var camera = Camera_Follow_Target.Instance;
        (game.Tuning.cameraFollowOnRequest, camera.onRequestFollowTimes) = (false, ledLeft);
        // The camera is given something to follow, so that a null target afterwards shows that the
        // hint has let go of it.
        camera.target = King.Instance.Node;
        var ring = Scene.Find<Range_Hint>()!;
        // The hint is tested for a player who has finished the tutorial, so this has to hold
        // first.
        Assert.True(Tutorial.isDone && !Tutorial.Instance.isTutorialWorkerOn);

        Panel.OnHintBuilder(King.Instance.Position, 2);
        game.Run(0.2f);

        // The camera is released in both cases. Only the ring depends on whether the player is
        // still being led.
        Assert.Null(camera.target);
        Assert.Equal(isRinged, ring.objMain.ActiveInScene);
    }

    [Fact]
    public void An_explorer_request_with_no_explorer_at_all_is_refused_with_a_toast()
    {
        using var game = Play.NewVillage();
        // With no explorers at all, the refusal cannot be because they are merely busy.
        Assert.Empty(King.Instance.king_Explorer_Worker_Holder.workers);

        Panel.OnSpecialLocationTap(Request_Panel.Location.Landmark);
        game.Run(0.4f);
        Assert.True(Panel.objExplorerYesNotEnough.ActiveInScene);
        game.Tap(Panel.btnExplorerYesNotEnough);
        game.Run(0.2f);

        Assert.Equal(
            Localization.Translate("warning_explorer_not_avaliable"),
            Not_Enough_Cost.Instance.txtDescription.Text
        );
        // The panel closes by itself after the refusal, with no further tap.
        game.RunUntil(() => !Panel.IsShow, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_miner_is_sent_only_to_rocks_of_the_kind_asked_for(bool isMarble)
    {
        using var game = Village(seed: 1, (Trade.Miner, 3));
        var miners = Crew();
        game.RunUntil(miners.IsAsking);
        // Marble is unlocked in both cases, so a request for stone has to keep away from marble
        // that could be mined.
        Map_Copper_Gatherable.isMarbleGatherable = true;
        // All rocks are taken out of the fog, so that enough of both kinds are in reach.
        foreach (var rock in King.Instance.allCutterResource)
            rock.fog_Of_War_Object_SetActive.SetRendererActive(true);

        game.TapOffer(game.RequestOf(miners) with { isMarble = isMarble });

        // Each of the three miners gets a rock. The kind is then read from isCopper, which is true
        // for marble.
        Assert.Equal(3, Panel.holdingResources.Count);
        Assert.All(Panel.holdingResources, rock => Assert.Equal(isMarble, rock.isCopper));
        Assert.Equal(isMarble ? "marble" : "stone", Panel.rewardName);
    }

    [Fact]
    public void A_stump_clearing_takes_as_many_stumps_as_the_finder_multiplies_the_groups_share()
    {
        using var game = Village(seed: 1, (Trade.Harvester, 1));
        var group = Crew();
        game.RunUntil(group.IsAsking);
        // Twelve bushes become stumps, and that sets the most that can be taken.
        group.NearestTargets(12).ForEach(bush => bush.Gathering(9999, null));
        game.Tuning.stumpFinderMultiplier = 3;

        game.TapOffer(game.RequestOf(group) with { tier = Deck_Step_Runner.CleanUpTier, isCleanUpStump = true });

        // A share of 2 would take 6 stumps, while a share of 5 would ask for 15 and stop at the 12
        // there are.
        Assert.Equal(Math.Min(group.m_ResourcesToFinished * 3, 12), Panel.holdingResources.Count);
        // Guards against a share so large that the multiplier would make no difference.
        Assert.True(Panel.holdingResources.Count > group.m_ResourcesToFinished);
        Assert.All(Panel.txtsRequestReward, line => Assert.StartsWith("Shall we dig out", line.Text));
    }

    [Fact]
    public void A_stump_clearing_whose_stumps_are_gone_is_a_build_and_no_upgrade()
    {
        using var game = Play.NewVillage();
        game.Give(500, Currency_Type.Wood);
        var site = game.ClearNearestSite(site => site.IsHouse());
        game.ReserveForBuilders(site);
        var builders = game.GroupOf(Trade.Builder);
        game.RunUntil(() => builders.worker_Group_Hover.IsBubbleEnable);
        // A house is put in as the upgrade target, to show that the fallback does not pick it up
        // and turn the build into an upgrade.
        builders.upgradeTarget = game.FreeHouse;

        // The request still says stumps although the site has been cleared, as happens when they
        // are gone by the time it is opened.
        game.TapOffer(game.RequestOf(builders) with { tier = Deck_Step_Runner.CleanUpTier, isCleanUpStump = true });

        Assert.False(Panel.isUpgrading || Panel.isCleanUpStump);
        Assert.Equal([site], Panel.holdingResources);
        Assert.Equal(site, builders.buildTarget);
    }

    [Fact]
    public void A_build_asked_for_a_site_still_under_stumps_gets_no_target()
    {
        using var game = Play.NewVillage();
        game.Give(500, Currency_Type.Wood);
        // The site is a house plot in every other way, so the stumps on it are what keeps it from
        // being built on.
        var site = King.Instance.buildingsAndFarmBuilding.First(site =>
            site.m_IsAlive && site.IsHouse() && !site.object_Resources_Clean_Detector!.m_IsCleaned
        );
        game.ReserveForBuilders(site);
        var builders = game.GroupOf(Trade.Builder);
        game.RunUntil(() => builders.worker_Group_Hover.IsBubbleEnable);

        game.TapOffer(game.RequestOf(builders));

        Assert.Empty(Panel.holdingResources);
        // The panel still opens, but neither it nor the group may hold on to a place that cannot
        // be built on yet.
        Assert.Null(builders.buildTarget);
    }

    [Fact]
    public void A_request_chosen_before_the_deck_is_dealt_is_still_offered()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        var group = Crew();
        game.RunUntil(group.IsAsking);
        // The bubble is switched off first, so that finding it on again proves that the call made
        // a new offer.
        group.worker_Group_Hover.TurnOffHover();
        Deck_Step_Runner.Instance.m_PlayingDeck.Clear();

        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(group, true);

        Assert.True(group.worker_Group_Hover.IsBubbleEnable);
        Assert.Equal(Trade.Woodcutter, group.worker_Group_Hover.request.step.worker_Group_Type);
        // With no deck to draw from, the request takes its step from the deck in the database. It
        // has to be that very object, not one that looks like it.
        Assert.Same(game.Database.deck_Data.datas.steps[1], group.worker_Group_Hover.request.step);
    }

    [Fact]
    public void A_house_is_raised_to_stone_for_half_of_what_it_cost_rounded_up()
    {
        using var game = Play.VillageWith(
            Trade.Miner,
            1,
            prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.miner)
        );
        game.ComeBack(1.Seconds());
        game.Give(200, Currency_Type.Stone);
        var house = game.FreeHouse;
        // An odd cost brings out the rounding: half of 15 is 7.5, which has to become 8.
        game.World.building_Inventory.GetData(house.m_UID)!.cost = 15;
        var builders = game.GroupOf(Trade.Builder);
        game.RunUntil(() => builders.worker_Group_Hover.IsBubbleEnable);
        (game.Tuning.newHouseP, game.Tuning.houseUpgradeChance, game.Tuning.stoneBuild_discoveryPercentage) = (
            -1,
            1,
            0
        );
        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(builders, true);
        // The panel is only worth opening once the choice has fallen on this house, so that is
        // checked first.
        Assert.Equal(house, builders.upgradeTarget);
        // Noted before the accept, which is when the price is taken from the stores.
        var stone = game.Stored(Currency_Type.Stone);

        game.TapInWorld(builders.worker_Group_Hover.objTapListener);
        var cost = Assert.Single(Panel.costs);
        game.Accept();

        Assert.Equal(("stone", 8), (cost.item, cost.quantity));
        Assert.Equal(stone - 8, game.Stored(Currency_Type.Stone));
        // It takes half of its build time, too.
        float buildTime = game.World.building_Inventory.GetData(house.m_UID)!.timeCost;
        Assert.Equal(buildTime / 2, house.building_Upgrade!.maxUpgradeTimer);
    }

    [Fact]
    public void A_village_without_a_miner_is_never_offered_a_stone_house()
    {
        using var game = Play.NewVillage(prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.miner));
        // The trade is unlocked and there is stone in store, so the missing miner is the only
        // thing that stands in the way.
        Assert.False(game.World.save_Workers.IsHadMiner);
        game.Give(200, Currency_Type.Stone);
        var builders = game.GroupOf(Trade.Builder);
        game.RunUntil(() => builders.worker_Group_Hover.IsBubbleEnable);
        (game.Tuning.newHouseP, game.Tuning.houseUpgradeChance, game.Tuning.stoneBuild_discoveryPercentage) = (
            -1,
            1,
            0
        );

        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(builders, true);

        // The house is still put down as the target. Whether stone is offered is told by isUpgrade
        // and not by the target alone.
        Assert.Same(game.FreeHouse, builders.upgradeTarget);
        Assert.False(builders.worker_Group_Hover.request.isUpgrade);
    }

    [Fact]
    public void An_accepted_request_is_reported_under_its_number_and_the_next_one_gets_the_following()
    {
        using var game = Play.VillageWith(Worker_Group.Worker_Group_Type.Woodcutter, 1);
        var group = game.GroupOf(Worker_Group.Worker_Group_Type.Woodcutter);
        game.RunUntil(group.IsAsking);
        // The request is reported under the number in the save before the accept, and that number
        // then goes up by one.
        var before = game.Save.requestOrder;
        var reported = new List<int>();
        // The event is static, so the handler is taken off in the finally block to keep it out of
        // other tests.
        Request_Panel.onRequestPanelAccept += Count;
        try
        {
            game.SayYesTo(group);
        }
        finally
        {
            Request_Panel.onRequestPanelAccept -= Count;
        }

        // Comparing with a list of one also shows that the accept was reported once and not twice.
        Assert.Equal([before], reported);
        Assert.Equal(before + 1, game.Save.requestOrder);

        void Count(string trade, string contents, int order, int workers) => reported.Add(order);
    }
}
