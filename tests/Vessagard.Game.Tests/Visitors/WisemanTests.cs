/*
 * Covers the three wisemen who offer help for a watched video: one brings a gift, one heals
 * resting workers and one speeds the game up. Their visits hang on timers in the world's
 * wiseman_Inventory and on holders kept by the King. A test usually shortens a timer or calls the
 * visitor directly, taps his bubble to open his panel, and sits through or cuts short the video.
 * Many values are set on the Tuning object and must be in place before the visitor comes, since
 * his stay and reward are worked out from them.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class WisemanTests
{
    /// <summary>
    /// Returns the live timer entry, so a test can write timeLeft on it to bring the visit forward.
    /// </summary>
    static Base_Timer_Inventory.Data GiftTimer(Play game) =>
        game.World.wiseman_Inventory.GetData(Wiseman_Inventory.GiftTimer)!;

    static Node AwaitGift(Play game) => game.AwaitVisitor(bubble => bubble.objWisemanTapListener);

    /// <summary>
    /// The state that ends a gift visit, whether the gift was paid or the wiseman ignored: he is
    /// gone, the first visit is recorded, and the timer is set again.
    /// </summary>
    static void AssertGiftVisitIsOver(Play game)
    {
        Assert.Empty(King.Instance.king_Wiseman_Worker_Holder.wisemans);
        Assert.True(game.Save.isFirstWisemanPass);
        // The new wait is drawn between the two additional cooldowns; the lower bound gives 2
        // seconds for time already run off.
        Assert.InRange(
            GiftTimer(game).timeLeft,
            game.Tuning.wisemanAdditionalCooldownMin - 2,
            game.Tuning.wisemanAdditionalCooldownMax
        );
    }

    [Fact]
    public void The_gift_is_paid_only_for_a_video_watched_to_its_end()
    {
        using var game = Play.NewVillage();
        // One second left on the timer brings the wiseman almost at once, by the ordinary route.
        GiftTimer(game).timeLeft = 1;
        var panel = Scene.Find<Wiseman_Panel>()!;
        int food = game.Stored(Currency_Type.Food);

        game.TapInWorld(AwaitGift(game));
        Assert.Contains($"{game.Tuning.wisemanRewardFirstTime} food</color>", panel.txtsRequestReward.Text);
        // Another wiseman's timer running out is none of this panel's business.
        game.World.wiseman_Inventory.AddTimeOut(Wiseman_Inventory.SpeedTimer, 1, true, false, false);
        // Twice the length of the timer just added, so it has certainly run out while the panel is
        // open.
        game.Run(2);
        Assert.True(panel.IsShow);
        // Closing the panel is no refusal: the wiseman stays and can be tapped again.
        game.Press(panel.btnClose);
        game.TapInWorld(AwaitGift(game));
        game.Press(panel.btnWatchAds);
        // The game stands still while the video plays, so no timer in the village can run out
        // behind it.
        Assert.Equal(0, Time.Scale);
        // Cutting the video short must leave things as they were: no food, normal time and the
        // panel still open for another try.
        game.Tap("Close Video");
        game.Run(1);
        Assert.Equal((food, 1f, true), (game.Stored(Currency_Type.Food), Time.Scale, panel.IsShow));

        game.Run(2);
        game.SitThroughVideo(panel.btnWatchAds);
        // The first visit pays a fixed amount, the one the panel named above, and not one worked
        // out from the workers.
        Assert.Equal(food + game.Tuning.wisemanRewardFirstTime, game.Stored(Currency_Type.Food));
        AssertGiftVisitIsOver(game);
    }

    [Fact]
    public void A_video_that_cannot_be_shown_pays_no_gift_and_the_wiseman_waits()
    {
        using var game = Play.NewVillage();
        GiftTimer(game).timeLeft = 1;
        var panel = Scene.Find<Wiseman_Panel>()!;
        int food = game.Stored(Currency_Type.Food);
        game.TapInWorld(AwaitGift(game));
        Scene.Find<Local_Ad_Network>()!.FailsToLoad = true;
        // Loading again after the failure switch is set makes the network take up the failure; a
        // video that had been loaded earlier could otherwise still be shown.
        Ads.Instance.LoadRewardedAd();
        game.Run(0.5f);

        game.Press(panel.btnWatchAds);
        game.Run(0.5f);

        Assert.Contains("Ad not ready.", game.VisibleTexts());
        // A failed video costs the player nothing: the panel stays open and the wiseman is still
        // there to be asked again.
        Assert.Equal((food, true), (game.Stored(Currency_Type.Food), panel.IsShow));
        Assert.NotEmpty(King.Instance.king_Wiseman_Worker_Holder.wisemans);
    }

    [Fact]
    public void The_gift_panel_points_at_its_video_until_the_player_has_once_asked_for_it()
    {
        using var game = Play.NewVillage();
        GiftTimer(game).timeLeft = 1;
        var panel = Scene.Find<Wiseman_Panel>()!;

        game.TapInWorld(AwaitGift(game));
        // On the first visit the panel's own finger points at the video button.
        Assert.True(panel.tutorialFingerAction.ActiveSelf);
        game.Press(panel.btnWatchAds);
        game.Tap("Close Video");
        // Time for the panel to settle after the closed video, before its close button is pressed.
        game.Run(3);
        game.Press(panel.btnClose);
        Assert.False(panel.tutorialFingerAction.ActiveSelf);

        // A video cut short still counts: the player has found the button.
        game.TapInWorld(AwaitGift(game));
        Assert.True(panel.IsShow);
        Assert.False(panel.tutorialFingerAction.ActiveSelf);
    }

    [Fact]
    public void Once_the_gift_panel_has_closed_the_next_visitor_gets_his_own_finger()
    {
        using var game = Play.NewVillage();
        GiftTimer(game).timeLeft = 1;
        var panel = Scene.Find<Wiseman_Panel>()!;
        game.TapInWorld(AwaitGift(game));
        // The player leaves without asking for the video, so the gift wiseman and his unfinished
        // hint are still around when the healer comes.
        game.Press(panel.btnClose);

        var healer = game.CallHealerFor(Trade.Woodcutter);
        game.RunUntil(() => game.IsFingerShown, 5);

        // Four units allow for the finger's offset from the face it points at; a finger left at
        // the gift wiseman's place would be caught as too far off.
        Assert.InRange(Vector3.Distance(healer.Position, Tutorial_Tap_Hint.Instance.Position), 0, 4);
    }

    [Fact]
    public void A_gift_flies_as_one_icon_of_its_kind_and_food_as_three_kinds_sharing_it()
    {
        using var game = Play.NewVillage();
        var sprites = game.Holder.m_FlySprites;
        (Currency_Type Gift, int Amount, int[] Sprites, int Share)[] cases =
        [
            (Currency_Type.Food, 2, [0, 1, 2], 1),
            (Currency_Type.Food, 7, [0, 1, 2], 2),
            (Currency_Type.Wood, 40, [4], 40),
            (Currency_Type.Stone, 12, [3], 12),
            (Currency_Type.Marble, 6, [5], 6),
            (Currency_Type.Gem, 5, [6], 5),
            (Currency_Type.Key, 1, [], 0),
        ];
        foreach (var (gift, amount, expected, share) in cases)
        {
            List<(Sprite?, float)> flights = [];
            // Launch reports each icon through the callback in place of the game's event, so the
            // cases run without any wiseman.
            Gift_Flight.Launch(
                fly => flights.Add((fly.icon, fly.currencyType == gift ? fly.amount : -1)),
                Vector2.Zero,
                amount,
                gift
            );
            // Food goes out as three icons with a rounded third each: 2 gives 1 apiece and 7 gives
            // 2 apiece, so the shares need not add up to the gift. Other kinds fly once with the
            // full amount, and a key has no icon and does not fly. A flight of the wrong currency
            // is recorded as -1 and fails here.
            Assert.Equal(expected.Select(sprite => ((Sprite?)sprites[sprite], (float)share)), flights);
        }
    }

    [Fact]
    public void An_ignored_wiseman_leaves_and_takes_the_finger_with_him()
    {
        using var game = Play.NewVillage();
        game.Tuning.wisemanTimeOut = 6;
        Wiseman_Controller.Instance.ForceSpawnWiseman();
        var face = AwaitGift(game);
        // The finger has to be there before he leaves, or its absence afterwards would prove
        // nothing.
        game.RunUntil(() => game.IsFingerShown, 4);

        game.RunUntil(() => !face.ActiveInScene, 4);

        Assert.False(game.IsFingerShown);
        // Being ignored counts as a visit too: it is recorded as the first one and the next wait
        // is set from the additional cooldowns.
        AssertGiftVisitIsOver(game);
    }

    [Theory]
    [InlineData("healer sent home by an empty house")]
    [InlineData("speed wiseman gone before the finger came")]
    public void The_finger_never_points_at_the_spot_of_a_visitor_who_has_left(string visit)
    {
        using var game = Play.NewVillage();
        Node face;
        if (visit.StartsWith("healer"))
        {
            face = game.CallHealerFor(Trade.Woodcutter);
            // For the healer the finger is already up and must be taken away; in the other case it
            // has not come yet and must not come late.
            game.RunUntil(() => game.IsFingerShown, 4);
            // Ending the patients' rest empties the house, and a healer with nobody to heal goes
            // home.
            Wiseman_Healing_Controller.Instance.datas.ForEach(entry => entry.houseQueue.m_Timer = 0.1f);
        }
        else
        {
            // His stay of one second is over before the finger would normally appear.
            game.Tuning.wisemanTimeOut = 1;
            Scene.Find<Wiseman_Speed_Controller>()!.SpawnWisemanSpeed();
            face = game.AwaitVisitor(bubble => bubble.objWisemanSpeedTapListener);
        }

        game.RunUntil(() => !face.ActiveInScene, 5);
        // Four more seconds, as long as other tests allow the finger to come up, so one that is
        // merely delayed would be seen.
        game.Run(4);

        Assert.False(game.IsFingerShown);
    }

    /// <summary>
    /// With no workers the base amount stands. With power 0 it is multiplied by the workers, 10 × 4
    /// = 40, and not raised to anything. The last row fits 40 to the power 1.5, which is 252.98,
    /// cut down to 252.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(4, 0, 40)]
    [InlineData(4, 1.5f, 252)]
    public void A_gift_grows_with_the_workers_who_earn_it(int workers, float power, int amount) =>
        Assert.Equal(amount, new Wiseman_Request_List.Data { baseAmount = 10, base_Pow = power }.AmountFor(workers));

    /// <summary>
    /// Null means that the save holds no starter offer, false that the offer ran out unbought, and
    /// true that it was bought. Either of the last two ends the offer and lets gems in.
    /// </summary>
    [Theory]
    [InlineData(null, Currency_Type.Food)]
    [InlineData(false, Currency_Type.Gem)]
    [InlineData(true, Currency_Type.Gem)]
    public void A_later_gift_is_of_what_the_village_has_least_and_of_gems_only_once_the_starter_pack_is_over(
        bool? isStarterBought,
        Currency_Type gift
    )
    {
        using var game = Play.NewVillage(prepare: save =>
        {
            // Marks the first visit as over, so the reward is chosen from the stocks and is not
            // the fixed first gift.
            save.isFirstWisemanPass = true;
            if (isStarterBought is { } isBought)
                save.iap_Inventory.datas.Add(
                    new()
                    {
                        uid = Offer_Uid.StarterPack,
                        isBought = isBought,
                        isTimeOut = !isBought,
                    }
                );
        });
        var stock = game.World.inventory;
        // Every stock lies above the level below which gems are not offered. Food is lowest by a
        // single unit, with copper, stone and wood just above it, so it is the choice when gems
        // are barred.
        int plenty = game.Tuning.wisemanAllResourcesMinBeforePopGem + 100;
        (stock.wood_Inventory.m_StorageAmount, stock.stone_Inventory.m_StorageAmount) = (plenty + 3, plenty + 2);
        (stock.food_Inventory.m_StorageAmount, stock.copper_Inventory.m_StorageAmount) = (plenty, plenty + 1);
        // Gems are by far the scarcest, so they win as soon as they are allowed; in the first case
        // they must be passed over.
        stock.gem_Inventory.m_StorageAmount = 1;

        // The stocks are set before he is called, because his reward is picked from them.
        Wiseman_Controller.Instance.ForceSpawnWiseman();
        AwaitGift(game);

        var wiseman = King.Instance.king_Wiseman_Worker_Holder.wisemans.Single().worker_Wiseman;
        Assert.Equal(gift, wiseman.wisemanReward);
    }

    [Fact]
    public void A_food_gift_counts_the_extra_hunters_too()
    {
        // As a later visit, the amount is worked out from the workers instead of being fixed.
        using var game = Play.NewVillage(prepare: save => save.isFirstWisemanPass = true);
        var stock = game.World.inventory;
        (stock.wood_Inventory.m_StorageAmount, stock.stone_Inventory.m_StorageAmount) = (900, 900);
        (stock.food_Inventory.m_StorageAmount, stock.copper_Inventory.m_StorageAmount) = (10, 900);
        // Food is at 10 against 900 of the others, so the gift is sure to be food.
        Wiseman_Controller.Instance.ForceSpawnWiseman();
        AwaitGift(game);
        var wiseman = King.Instance.king_Wiseman_Worker_Holder.wisemans.Single().worker_Wiseman;
        var food = game.Database.wiseman_Request_List.GetData(Currency_Type.Food)!;
        var workers = game.World.save_Workers;
        // The food row names two trades, and the workers of both count towards the gift.
        int hunters = workers.GetWorkerCountByType(food.workerType1) + workers.GetWorkerCountByType(food.workerType2);

        workers.AddWorker(food.workerType1, "extra", "", isExtra: true, "");
        // The reward was fixed when he came, before the extra hunter joined, so it has to be
        // worked out again to take him in.
        wiseman.GenerateReward();

        // One more worker than counted above, which proves that extra workers are included here
        // although the unlock milestones leave them out.
        Assert.Equal((Currency_Type.Food, food.AmountFor(hunters + 1)), (wiseman.wisemanReward, wiseman.rewardAmount));
    }

    // Each wiseman's first visit waits its own set time; once one has come, the waits before it are drawn at random.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_wiseman_waits_its_own_time_before_its_first_visit_and_a_drawn_one_after(bool isPast)
    {
        using var game = Play.NewVillage(prepare: save =>
            save.isFirstWisemanPass = save.isFirstWisemanSpeedPass = isPast
        );
        var timers = game.World.wiseman_Inventory;
        var tuning = game.Tuning;
        (float Low, float High) Wait(float first, float min, float max) => isPast ? (min, max) : (first, first);

        // For a first visit both ends of the range are the same set time; afterwards they are the
        // limits of the random draw.
        var gift = Wait(
            tuning.wisemanCooldown,
            tuning.wisemanAdditionalCooldownMin,
            tuning.wisemanAdditionalCooldownMax
        );
        var speed = Wait(
            tuning.wisemanSpeedCooldown,
            tuning.wisemanSpeedAdditionalCooldownMin,
            tuning.wisemanSpeedAdditionalCooldownMax
        );
        // The lower bounds give 5 seconds, since the timers may already have run a little while
        // the village was being built.
        Assert.InRange(timers.GetData(Wiseman_Inventory.GiftTimer)!.timeLeft, gift.Low - 5, gift.High);
        Assert.InRange(timers.GetData(Wiseman_Inventory.SpeedTimer)!.timeLeft, speed.Low - 5, speed.High);
    }

    [Fact]
    public void The_speed_wiseman_comes_only_when_called_and_speeds_the_game_up()
    {
        using var game = Play.NewVillage();
        // The timer is allowed to run out, and still nobody comes: unlike the gift's, it does not
        // bring the wiseman by itself.
        game.World.wiseman_Inventory.GetData(Wiseman_Inventory.SpeedTimer)!.timeLeft = 1;
        game.Run(3);
        Assert.Empty(King.Instance.king_Wiseman_Worker_Holder.wisemans);

        // The 300 seconds are what the panel must turn into "5 minutes" below.
        game.Tuning.wisemanSuperSpeedTimer = 300;
        Scene.Find<Wiseman_Speed_Controller>()!.SpawnWisemanSpeed();
        // Calling him sets his timer again at once, before he has been answered.
        Assert.InRange(
            game.World.wiseman_Inventory.GetData(Wiseman_Inventory.SpeedTimer)!.timeLeft,
            game.Tuning.wisemanSpeedAdditionalCooldownMin,
            game.Tuning.wisemanSpeedAdditionalCooldownMax
        );
        var face = game.AwaitVisitor(bubble => bubble.objWisemanSpeedTapListener);
        game.TapInWorld(face);
        var panel = Scene.Find<Wiseman_Speed_Panel>()!;
        Assert.EndsWith(
            "x<color=#FDA11C>2</color> speed for <color=#646349>5</color> minutes",
            panel.txtsRequestReward.Text
        );
        game.SitThroughVideo(panel.btnWatchAds);

        // The multiplier is added to the normal speed of 1 and does not replace it.
        Assert.Equal(1 + game.Tuning.wisemanSuperSpeedMultiplier, Debugger.speedChange);
        var boost = game.World.speed_Inventory.datas.Single(each => each.uid == Wiseman_Speed_Panel.BoostUid);
        // The boost is stored with its remaining seconds, counted down from 300; up to 10 may have
        // passed by now.
        Assert.InRange(boost.timer, 290, 300);
        Assert.False(face.ActiveInScene);
        Assert.Empty(King.Instance.king_Wiseman_Worker_Holder.wisemans);
    }

    [Fact]
    public void The_speed_offer_takes_the_finger_over_from_the_bubble_on_its_first_opening_only()
    {
        using var game = Play.NewVillage();
        Scene.Find<Wiseman_Speed_Controller>()!.SpawnWisemanSpeed();
        var face = game.AwaitVisitor(bubble => bubble.objWisemanSpeedTapListener);
        var panel = Scene.Find<Wiseman_Speed_Panel>()!;
        // The finger must first be up over the bubble, so that its vanishing below is the panel's
        // doing.
        game.RunUntil(() => game.IsFingerShown, 4);

        game.TapInWorld(face);
        // The panel shows its own pointer on the first opening and the one in the world goes, so
        // two never point at once.
        Assert.True(panel.IsShow && panel.objTutorial.ActiveSelf);
        Assert.False(game.IsFingerShown);
        game.Press(panel.btnClose);
        game.TapInWorld(face);

        Assert.True(panel.IsShow);
        Assert.False(panel.objTutorial.ActiveSelf);
    }

    [Fact]
    public void The_speed_offer_closes_when_the_wisemans_bubble_runs_out()
    {
        using var game = Play.NewVillage();
        // Set before he is called; both his bubble and the panel's bar are measured against this
        // stay.
        game.Tuning.wisemanTimeOut = 6;
        Scene.Find<Wiseman_Speed_Controller>()!.SpawnWisemanSpeed();
        var face = game.AwaitVisitor(bubble => bubble.objWisemanSpeedTapListener);
        game.TapInWorld(face);
        var panel = Scene.Find<Wiseman_Speed_Panel>()!;
        game.RunUntil(() => panel.IsShow, 2);
        game.Run(1);
        var bubble = face.GetInParent<Wandering_Worker_Bubble>()!;
        // The open panel shows the bubble's own remaining time as a share of the stay, so the two
        // bars agree.
        Assert.Equal(bubble.selfTimer / game.Tuning.wisemanTimeOut, panel.imgTimerFillAmount.FillAmount, 0.02f);

        game.RunUntil(() => !face.ActiveInScene, 8);
        game.Run(1);

        Assert.False(panel.IsShow);
        // An offer that ran out must not leave any of its speed behind.
        Assert.Equal(1, Debugger.speedChange);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void The_healer_heals_in_every_setting(bool inHouse, bool inHouseAndQueue, bool all)
    {
        using var game = Play.NewVillage();
        // The settings are shared by the healer and his panel, so they are set before he is
        // called.
        var settings = game.Holder.game_Settings;
        (
            settings.isWisemanWorldHealInHouse,
            settings.isWisemanWorldHealInHouseAndQueue,
            settings.isWisemanWorldHealAll
        ) = (inHouse, inHouseAndQueue, all);
        var face = game.CallHealerFor(Trade.Woodcutter);
        var panel = Scene.Find<Wiseman_Healer_Panel>()!;
        game.TapInWorld(face);
        // Taken before the healing, while he still lies in the house; afterwards he could not be
        // found there. Single also confirms that there is one patient.
        var patient = panel.house!.usingWorkers.Single();
        // Healing everyone promises 3, although a single worker lies in the house; the narrower
        // settings promise just that one.
        Assert.Equal(all ? "3" : "1", panel.rewardAmount);
        Assert.Contains($"<color=#CB7417>{panel.rewardAmount}</color>", panel.txtAmountWorkerOnTop.Text);

        game.SitThroughVideo(panel.btnWatchAds);

        // The patient must be well and the healer's bubble gone, both by the end of the video.
        Assert.False(patient.worker_Hurt!.isHurt || face.ActiveInScene);
        Assert.Empty(King.Instance.king_Wiseman_Worker_Holder.wisemanHealers);
        game.BubbleOf(Trade.Woodcutter);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_healer_timer_sends_one_healer_to_a_resting_village_and_is_armed_again(bool isHealerOut)
    {
        using var game = Play.NewVillage();
        // Either way somebody is resting, which the healer needs. In one case a healer is already
        // out, and the timer must not send a second.
        if (isHealerOut)
            game.CallHealerFor(Trade.Woodcutter);
        else
            game.SendToBed(game.GroupOf(Trade.Woodcutter));
        var timers = game.World.wiseman_Inventory;
        const string healerTimer = "wisemanHealerTimer";
        // Written after the village has been prepared, so this short timer is the one that runs
        // out during the next 2 seconds.
        timers.AddTimeOut(healerTimer, 0.5f, isRenewable: true, isOfflineTimerNotCount: true);

        game.Run(2);

        // One healer in both cases: the timer sent him, or found him there and added nobody.
        Assert.Single(King.Instance.king_Wiseman_Worker_Holder.wisemanHealers);
        float again = game.Database.stamina_List.wisemanHealerTimerToSpawn;
        // The timer starts over from the database's interval even when it had nobody to send; 2
        // seconds are allowed for the run above.
        Assert.InRange(timers.GetData(healerTimer)!.timeLeft, again - 2, again);
    }

    [Fact]
    public void A_healer_of_the_house_and_its_line_promises_and_heals_no_more_than_his_allowance()
    {
        using var game = Play.VillageWith(Trade.Woodcutter, 3);
        var settings = game.Holder.game_Settings;
        (settings.isWisemanWorldHealInHouse, settings.isWisemanWorldHealInHouseAndQueue) = (false, true);
        settings.isWisemanWorldHealAll = false;
        // The allowance is 2 against three patients, so one has to be left hurt.
        game.Database.stamina_List.wisemanHealerMaxHealCount = 2;
        // The line is made long enough for all the patients, so the allowance is the one limit at
        // work.
        game.Database.stamina_List.houseMaxQueuing = 10;
        var patients = game.HurtAllOf(game.GroupOf(Trade.Woodcutter));
        var face = game.CallHealerFor(Trade.Woodcutter);
        var queue = game.FreeHouse.house_Queue!;
        // Patients already in the house are left out, so nobody is both in a bed and in the line.
        queue.Add([.. patients.Except(queue.usingWorkers)]);
        // Guards the test itself: with 2 patients or fewer the allowance would never come into
        // play.
        Assert.True(Wiseman_Healing_Controller.Instance.m_WorkerCount > 2);

        game.TapInWorld(face);

        var panel = Scene.Find<Wiseman_Healer_Panel>()!;
        Assert.Equal("2", panel.rewardAmount);
        game.SitThroughVideo(panel.btnWatchAds);
        Assert.Equal(2, patients.Count(patient => !patient.IsHurt));
    }

    [Fact]
    public void A_video_for_a_healer_who_has_left_does_not_take_another_visitors_bubble()
    {
        using var game = Play.NewVillage();
        game.TapInWorld(game.CallHealerFor(Trade.Woodcutter));
        var panel = Scene.Find<Wiseman_Healer_Panel>()!;
        // Kept by reference because bubbles are pooled, and this same object is about to serve
        // another visitor.
        var bubble = panel.selfTimerBubble!;
        // The rest ends while the panel is still open, so the healer leaves and his bubble goes
        // back to the pool.
        panel.house!.m_Timer = 0.1f;
        game.RunUntil(() => !bubble.Node.ActiveSelf, 5);
        King.ShowBubbleOver(King.Instance.newcomerWorkers[0]);
        // Makes sure that the newcomer was given the very bubble the healer had; with another one
        // the last check would say nothing.
        Assert.True(bubble.Node.ActiveSelf);

        // The panel still remembers the healer's bubble, but finishing the video must not hide it
        // now that it belongs to someone else.
        game.SitThroughVideo(panel.btnWatchAds);

        Assert.True(bubble.Node.ActiveSelf);
    }

    /// <summary>
    /// The first row fails on the roll, as a chance of 0.5 is not enough here. The last three have
    /// a certain roll and are stopped by the village.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, "", false)]
    [InlineData(false, 1f, "", true)]
    [InlineData(true, 1f, "", true)]
    [InlineData(true, 1f, "speed wiseman", false)]
    [InlineData(true, 1f, "scene lock", false)]
    [InlineData(true, 1f, "tutorial under way", false)]
    public void The_gift_wiseman_comes_by_timer_only_when_the_roll_and_the_village_let_him(
        bool isFirstPassDone,
        float chance,
        string obstacle,
        bool comes
    )
    {
        using var game = Play.NewVillage(prepare: save => save.isFirstWisemanPass = isFirstPassDone);
        game.Tuning.wisemanChance = chance;
        (game.Tuning.wisemanCooldown, game.Tuning.wisemanAdditionalCooldownMin) = (500, 100);
        game.Tuning.wisemanAdditionalCooldownMax = 200;
        var present = King.Instance.king_Wiseman_Worker_Holder.wisemans;
        if (obstacle == "speed wiseman")
            Scene.Find<Wiseman_Speed_Controller>()!.SpawnWisemanSpeed();
        // Counted after the speed wiseman has been called, since he stands in the same list and
        // must not be taken for the gift wiseman.
        int before = present.Count;
        Cutscene.isUsing = obstacle == "scene lock";
        if (obstacle == "tutorial under way")
            game.Save.tutorial_Inventory.GetData(Tutorial_Inventory.MainTutorialId)!.isDone = false;
        // The scene lock is static and would hold up later tests, so it is released even if the
        // run throws.
        try
        {
            GiftTimer(game).timeLeft = 1;
            game.Run(3);
        }
        finally
        {
            Cutscene.isUsing = false;
        }

        Assert.Equal(before + (comes ? 1 : 0), present.Count);
        // There is no new wait to check when he came, and the scene lock is left out of the check
        // on the timer.
        if (comes || obstacle == "scene lock")
            return;
        // Turned away, he is due again after the full wait, or after the shorter one once a first visit is over.
        var (least, most) = isFirstPassDone ? (100, 200) : (500, 500);
        // The first wait is exactly 500, the later one is drawn from 100 to 200; 3 seconds are
        // taken off for the run above.
        Assert.InRange(GiftTimer(game).timeLeft, least - 3, most);
    }
}
