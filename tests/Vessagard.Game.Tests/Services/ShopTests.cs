/*
 * Plays the shop from the tap to the goods in a running village. What costs money goes through a
 * sheet that AnswerSheet confirms or declines, while hired workers are paid in gems at once. The
 * starter pack is sold by a walking seller and the hotspring by a bubble of its own, and what
 * became of the starter pack decides which pack the shop shows next. Many tests call ComeBack,
 * which restarts the game, and then read the state again, so that purchases, prices and countdowns
 * are checked as they come out of the save.
 */
using static Vessagard.Game.Currency_Type;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class ShopTests
{
    /// <summary>
    /// The first two are workers hired for gems, whose price rises with each purchase. The third is
    /// bought through the sheet and grants 240 gems plus a bonus of 20.
    /// </summary>
    const string Woodcutter = "IAP_006";
    const string Miner = "IAP_010";
    const string HeapOfGems = "IAP_012";

    static int Count(Play game, Trade trade) => game.World.save_Workers.GetWorkerCountByType(trade, false);

    [Fact]
    public void Gems_are_granted_once_for_each_confirmed_purchase_and_never_otherwise()
    {
        using var game = Play.ShopVillage();
        var shop = game.OpenShop();
        int before = game.Gems;

        game.TapShopOffer(HeapOfGems);
        Assert.Contains(game.VisibleTexts(), text => text.StartsWith("No money is charged"));
        game.AnswerSheet(confirm: false);
        Assert.Equal(before, game.Gems);

        for (int purchases = 1; purchases <= 2; purchases++)
        {
            game.TapShopOffer(HeapOfGems);
            game.AnswerSheet();
            // The sum is counted from the balance before the first purchase, so 260 and then 520
            // must have been added. A grant paid twice or left out shows in the round where it
            // happens.
            Assert.Equal(before + purchases * (240 + 20), game.Gems);
        }
        Assert.True(shop.IsShow);

        App.IsReachable = false;
        // Offline the row answers with a message and no sheet, so there is nothing to confirm.
        game.Tap(game.ShopRow(HeapOfGems).btn);
        game.Run(0.3f);
        Assert.Contains("Please check your network.", game.VisibleTexts());
        Assert.False(game.CanTap("Sheet Confirm"));
    }

    [Theory]
    [InlineData("en", "Need 100 Gems")]
    [InlineData("es", "Faltan 100 gemas")]
    [InlineData("th", "ต้องใช้อัญมณี 100")]
    public void A_hired_worker_costs_gems_and_more_the_next_time(string language, string shortOfGems)
    {
        using var game = Play.ShopVillage();
        Localization.SetLanguage("", language);
        // Brings the purse to exactly 179, whatever the village starts with. The first woodcutter
        // costs 80 and leaves 99, one gem short of the next price of 100.
        game.Give(179 - game.Gems, Gem);
        var shop = game.OpenShop();

        game.TapShopOffer(Woodcutter);
        Assert.Equal((99, 2), (game.Gems, Count(game, Trade.Woodcutter)));
        Assert.False(shop.IsShow);

        // The hire closed the shop, so it has to be opened again for the second try.
        game.OpenShop();
        game.TapShopOffer(Woodcutter);
        // Tapped once more and read after 0.3 seconds, while the message is up. The number in it
        // is the full price of 100, not the one gem that is missing.
        game.Tap(game.ShopRow(Woodcutter).btn);
        game.Run(0.3f);
        Assert.Contains(shortOfGems, game.VisibleTexts());
        Assert.Equal((99, 2), (game.Gems, Count(game, Trade.Woodcutter)));
        Assert.False(game.ShopRow(Miner).btn.Node.ActiveSelf);
    }

    [Fact]
    public void A_hired_worker_s_raised_price_is_kept_over_a_restart_and_stays_in_its_world()
    {
        // The save gets a second world with three woodcutters already bought there. The price of
        // 80 in the first world shows that those purchases are not counted in it.
        using var game = Play.ShopVillage(save =>
        {
            save.InitializeWorldData(1, 0);
            for (int purchases = 0; purchases < 3; purchases++)
                save.GetWorldData(1).iap_Buy_Count_Per_Map_Inventory.Buy(Woodcutter);
        });
        game.Give(200, Gem);
        game.OpenShop();
        Assert.Equal("80", game.ShopRow(Woodcutter).txtCost.Text);
        game.TapShopOffer(Woodcutter);

        // One purchase here makes the next price 100. After the restart that can come just from
        // the saved count.
        game.ComeBack(TimeSpan.FromMinutes(1));
        game.OpenShop();
        Assert.Equal("100", game.ShopRow(Woodcutter).txtCost.Text);
    }

    /// <summary>
    /// Without a starter pack on record neither pack follows. One that ran out unbought brings the
    /// pack with the builder, and one that was bought brings the other.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void The_starter_pack_decides_which_pack_follows(bool? isStarterBought, bool gold, bool builder)
    {
        using var game = Play.ShopVillage(save =>
        {
            // Null adds no record at all, which is a different state from an offer that was
            // declined or ran out.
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
        game.OpenShop();

        Assert.Equal(gold, game.ShopRow(Offer_Uid.AfterStarterPack).obj.ActiveSelf);
        Assert.Equal(builder, game.ShopRow(Offer_Uid.InsteadOfStarterPack).obj.ActiveSelf);
        Assert.False(game.ShopRow(Offer_Uid.ExplorerPack).obj.ActiveSelf);

        // The seller and the spring sell these two themselves.
        string[] soldElsewhere = [Offer_Uid.StarterPack, Offer_Uid.Hotspring];
        Assert.DoesNotContain(Scene.FindAll<IAP_Panel_Item>(true), row => soldElsewhere.Contains(row.m_UID));
    }

    [Fact]
    public void A_row_shows_a_gem_bonus_in_orange_and_a_pack_s_saving_contents_and_countdown()
    {
        using var game = Play.ShopVillage(save => save.iap_Inventory.StartOffer(Offer_Uid.StarterPack, 100));
        game.OpenShop();
        var gems = game.ShopRow(HeapOfGems);
        var pack = game.ShopRow(Offer_Uid.InsteadOfStarterPack);
        // The first currency line of the pack belongs to its first item on the row, so the two are
        // compared below.
        var line = pack.m_PackData!.datas.First(line => line.IsCurrency);

        Assert.Equal("240+<color=#EC972D>20</color>", gems.txtReward!.Text);
        Assert.Equal(("$2.99", "4.49"), (pack.txtPackCost.Text, pack.txtPackCostIncreased!.Text));
        Assert.Equal("<size=65%>x</size>" + line.costOrReward, pack.packItems[0].txt.Text);
        // The seconds are left open because the countdown runs on while the shop is being opened.
        // The offer has a little under 22 hours left.
        Assert.Matches(@"^21:59:\d\d$", pack.txtPackTimer!.Text);
    }

    /// <summary>
    /// The pack is declined first, which must grant nothing and leave it for sale. After the
    /// purchase the contents are read from a restarted game, so the grants and the mark that hides
    /// the row must both have been saved.
    /// </summary>
    [Fact]
    public void A_pack_grants_its_contents_and_stays_bought()
    {
        using var game = Play.ShopVillage(save => save.iap_Inventory.StartOffer(Offer_Uid.StarterPack, 100));
        var (wood, gems) = (game.Stored(Wood), game.Gems);
        game.OpenShop();
        game.TapShopOffer(Offer_Uid.InsteadOfStarterPack);
        game.AnswerSheet(confirm: false);
        Assert.Equal((wood, gems, 1), (game.Stored(Wood), game.Gems, Count(game, Trade.Builder)));

        game.TapShopOffer(Offer_Uid.InsteadOfStarterPack);
        game.AnswerSheet();

        game.ComeBack(TimeSpan.FromMinutes(1));
        // Stone is compared with a plain 150, which counts on a village that holds none before the
        // purchase.
        Assert.Equal((wood + 500, 150, gems + 150), (game.Stored(Wood), game.Stored(Stone), game.Gems));
        Assert.Equal((2, 2), (Count(game, Trade.Builder), Count(game, Trade.Woodcutter)));
        Assert.False(game.ShopRow(Offer_Uid.InsteadOfStarterPack).obj.ActiveSelf);
    }

    [Fact]
    public void The_hud_offer_leads_to_the_double_speed_and_goes_once_it_is_bought()
    {
        using var game = Play.ShopVillage(save => save.iap_Inventory.StartOffer(Offer_Uid.StarterPack, 100));
        var offer = Scene.Find<IAP_Offer>()!;
        Assert.Equal("22h59m", offer.txtTimeOut.Text);
        // The switch of the double speed is there only once it has been bought, and the purchase turns it on.
        var toggle = Scene.Find<IAP_Speed_Toggle>()!;
        // Neither half of the switch may show before the purchase. Afterwards just the "on" half
        // does, so the speed was switched on without a tap.
        Assert.False(toggle.btnOff.Node.ActiveInScene || toggle.btnOn.Node.ActiveInScene);

        game.TapHudButton(offer.btn);
        // The shop is not opened by hand here: the tap on the offer must have led to it.
        game.TapAndSettle(game.ShopRow(Offer_Uid.DoubleSpeed).btn);
        game.AnswerSheet();

        Assert.Equal(2, Debugger.speedChange);
        Assert.True(toggle.btnOn.Node.ActiveInScene && !toggle.btnOff.Node.ActiveInScene);
        Assert.False(offer.btn.Node.ActiveInScene);
        Assert.False(Scene.Find<IAP_Panel>()!.IsShow || game.ShopRow(Offer_Uid.DoubleSpeed).obj.ActiveSelf);

        // As after a reset from the debug panel.
        game.Save.iap_Inventory = new IAP_Inventory();
        // Nothing is asserted after this. The frames just have to run through with no offer on
        // record, without an exception.
        game.Run(0.2f);
    }

    /// <summary>
    /// The offer starts at 100 seconds in a village whose shop is not yet open. Five seconds of
    /// play would bring it to 95 if the countdown ran.
    /// </summary>
    [Fact]
    public void An_offer_waits_while_the_shop_is_still_locked()
    {
        using var game = Play.NewVillage(prepare: save => save.iap_Inventory.StartOffer(Offer_Uid.DoubleSpeed, 100));
        game.Run(5);
        Assert.Equal(100, game.Save.iap_Inventory.GetData(Offer_Uid.DoubleSpeed)!.timeLeft);
    }

    [Fact]
    public void An_offer_counts_down_across_restarts_and_runs_out_while_away()
    {
        using var game = Play.ShopVillage();
        // Goes through game.Save on each call, so after a restart it reads the offer that was
        // loaded and not one held from before.
        float Left() => game.Save.iap_Inventory.GetData(Offer_Uid.DoubleSpeed)!.timeLeft;
        float before = Left();

        game.ComeBack(TimeSpan.FromHours(1));
        float resumed = Left();
        game.Run(3);
        // The hour away must be taken off in full, and up to 15 seconds more may go on play around
        // the restart. The next check allows a second either way on three seconds of running.
        Assert.InRange(before - resumed, 3600, 3615);
        Assert.InRange(resumed - Left(), 2, 4);

        // With the first hour this makes 24, more than the offer had left, so it must be gone from
        // both the shop and the hud.
        game.ComeBack(TimeSpan.FromHours(23));
        Assert.False(game.ShopRow(Offer_Uid.DoubleSpeed).obj.ActiveSelf);
        Assert.False(Scene.Find<IAP_Offer>()!.btn.Node.ActiveInScene);
    }

    /// <summary>
    /// Two things must come together: nine workers, and 600 seconds of play, which are put into the
    /// preferences before launch. With 0 played, the two minutes run here fall far short of it.
    /// </summary>
    [Theory]
    [InlineData(600, true)]
    [InlineData(0, false)]
    public void The_seller_walks_in_once_the_ninth_worker_is_hired_after_ten_minutes_of_play(float played, bool comes)
    {
        using var game = Play.ShopVillage(
            save =>
            {
                // Five more woodcutters, in groups 20 to 24, bring the village to one below the
                // nine that are set as its limit further down.
                for (int group = 20; group < 25; group++)
                    Play.AddWorker(save, Trade.Woodcutter, group);
            },
            new() { BeforeLaunch = () => Prefs.SetFloat(Pref_Key.PlayingTime, played) }
        );
        // As if a house had room for one more.
        (King.Instance.maxWorker, King.Instance.isMaxWorkersCalculated) = (9, true);
        game.Run(60);
        // A minute passes with the played time already there in the first case, so it is the hire
        // that brings the seller and not the time alone.
        Assert.Null(game.SellerBubble);

        game.Hire();
        game.Run(60);
        Assert.Equal(comes, game.SellerBubble != null);
    }

    [Fact]
    public void The_starter_pack_waits_after_a_no_and_grants_everything_across_a_restart()
    {
        using var game = Play.ShopVillage();
        var (food, gems) = (game.Stored(Food), game.Gems);
        game.TapSeller();
        Assert.Contains("STARTER PACK", game.VisibleTexts());
        // The refusal must not send the seller away, since the next step taps him again.
        game.TapAndSettle("No");

        game.TapSeller();
        game.TapAndSettle("Buy Starter Pack");
        // No settling after this tap, so two workers are still owed when the game is closed. They
        // have to be saved and handed out in the five seconds after the restart.
        game.Tap("Sheet Confirm");
        Assert.Equal(2, game.World.iapWorkersToSpawn.Count);
        game.ComeBack(TimeSpan.FromMinutes(1));
        game.Run(5);

        Assert.Equal((food + 300, gems + 150), (game.Stored(Food), game.Gems));
        Assert.Equal((3, 2), (Count(game, Trade.Harvester), Count(game, Trade.Woodcutter)));
        Assert.Empty(King.Instance.king_IAP_Worker_Holder.workers);
    }

    [Fact]
    public void The_starter_pack_counts_down_on_its_panel_and_is_declined_when_it_runs_out_with_the_panel_closed()
    {
        using var game = Play.ShopVillage();
        game.TapSeller();
        var panel = Scene.Find<IAP_Starter_Pack_Panel>()!;
        // 125 seconds is 02:05. After 1.1 seconds the panel may show 02:04 or 02:03, depending on
        // where the whole second falls.
        game.Save.iap_Inventory.GetData(Offer_Uid.StarterPack)!.timeLeft = 125;
        game.Run(1.1f);
        Assert.True(panel.objTimer.ActiveInScene);
        Assert.Matches("^02:0[34]$", panel.txtTimer.Text);

        game.TapAndSettle("No");
        List<string> declines = [];
        // The handler is added after the "No", so a decline in the list can stem just from the
        // time running out.
        IAP_Starter_Pack_Panel.onIAPPanelDecline += declines.Add;
        game.Save.iap_Inventory.GetData(Offer_Uid.StarterPack)!.timeLeft = 2;
        game.Run(3);
        Assert.Equal([Offer_Uid.StarterPack], declines);
        Assert.False(panel.IsShow);
        game.Run(1);
        Assert.Null(game.SellerBubble);
    }

    [Fact]
    public void A_starter_pack_paid_after_its_seller_has_left_still_brings_its_workers()
    {
        using var game = Play.ShopVillage();
        game.TapSeller();
        var seller = King.Instance.king_IAP_Worker_Holder.workers[0];
        // The sheet stays open and unanswered while the offer runs out and the seller leaves. It
        // is confirmed once he is gone.
        game.TapAndSettle("Buy Starter Pack");

        game.Save.iap_Inventory.GetData(Offer_Uid.StarterPack)!.timeLeft = 1;
        var gone = seller.Position;
        // The variable is not assigned again, yet it compares equal to null once the seller has
        // been removed. His place is therefore noted while he still exists, and the last one noted
        // is where he vanished.
        game.RunUntil(() =>
        {
            if (seller != null)
                gone = seller.Position;
            return seller == null;
        });
        // Taken after the seller has left and before the payment, so the one worker not in the set
        // is the first of the pack. A single step keeps the others from arriving yet.
        var before = King.Instance.worker_Groups.SelectMany(group => group.workers).ToHashSet();
        game.Tap("Sheet Confirm");
        game.Step();

        // The workers come to the King, not to the place where the seller vanished.
        var first = Assert.Single(
            King.Instance.worker_Groups.SelectMany(group => group.workers),
            w => !before.Contains(w)
        );
        Assert.True(Vector3.Distance(first.Position, King.Instance.Position) < Vector3.Distance(first.Position, gone));
        game.Run(5);
        Assert.Equal((3, 2), (Count(game, Trade.Harvester), Count(game, Trade.Woodcutter)));
    }

    [Fact]
    public void The_hotspring_opens_after_its_show_and_stays_open()
    {
        using var game = Play.ShopVillage();
        var spring = game.VisitHotspring();
        // Finds the spring anew on each call, so it also holds for the scene after the restart.
        bool IsOpen() => Scene.Find<Hotspring>()!.object_Resources.house_Queue!.IsHotspringUnlocked;

        game.TapAndSettle(spring.objBuyBubble.Get<Kit_Bubble>()!);
        game.TapAndSettle("Buy Hotspring");
        game.AnswerSheet(confirm: false);
        Assert.False(IsOpen() || spring.baseSpecialWorkerAnim.actors.Count > 0);
        Assert.True(game.CanTap("Buy Hotspring"));

        game.TapAndSettle("Buy Hotspring");
        game.AnswerSheet();
        // Buying starts a show with five figures. The spring can no longer be tapped by then, but
        // it opens for workers only later in the show.
        Assert.Equal(5, spring.baseSpecialWorkerAnim.actors.Count);
        Assert.False(IsOpen() || spring.m_IsTapable);

        game.RunUntil(IsOpen, 20);
        Assert.Equal("hotspring/built", spring.spriteRenderer.Sprite!.Name);
        // The show is played to its end before the restart, so the check after it is about the
        // saved purchase and not about a show cut short.
        game.RunUntil(() => spring.baseSpecialWorkerAnim.actors.Count == 0, 20);
        game.ComeBack(TimeSpan.FromMinutes(1));
        Assert.True(IsOpen());
        Assert.Equal("hotspring/built", Scene.Find<Hotspring>()!.spriteRenderer.Sprite!.Name);

        var bather = game.SendToHotspring()[0];
        var bath = Scene.Find<HotspringRestingVisual>()!;
        var inside = Scene.Find<Hotspring>()!.object_Resources.house_Queue!.workersInHouse;
        var bathers = bath.objWorkers.Where(figure => figure.ActiveSelf).ToList();
        // The bath has a fixed number of figures, so with more workers inside than figures the
        // rest are not shown.
        Assert.Equal(Math.Min(inside.Count, bath.objWorkers.Length), bathers.Count);
        // Both sides are sorted, because it does not matter which figure stands for which worker,
        // as long as the looks match.
        Assert.Equal(
            inside.Take(bathers.Count).Select(worker => worker.folk_Rig.Look.Name).Order(),
            bathers.Select(figure => figure.GetInChildren<Folk_Rig>()!.Look.Name).Order()
        );
        game.RunUntil(() => !bather.saveData.isTire, 600);
        Assert.DoesNotContain(Scene.Find<HotspringRestingVisual>()!.objWorkers, figure => figure.ActiveSelf);
    }

    // The spring stands close to the King, so the test puts it back under the fog that a new world starts with.
    [Fact]
    public void The_hotspring_offers_itself_only_once_the_fog_has_lifted_from_it()
    {
        using var game = Play.ShopVillage();
        var spring = Scene.Find<Hotspring>()!;
        var place = spring.object_Resources;
        // The fog is put back in three places: the saved record, the revealer and the object it
        // hides. The bubble is then refreshed by hand so that it takes the change in.
        game.World.fog_Of_War_Inventory.datas.Remove(place.m_UID);
        place.fog_Of_War_Revealer.isRevealable = false;
        place.fog_Of_War_Object_SetActive.isOneTimeRevealed = false;
        spring.RefreshBubble();
        Assert.False(spring.m_IsTapable);

        game.Discover(place);
        Assert.True(spring.m_IsTapable);
        // The bubble has to be brought into view before it can be tapped.
        game.PanTo(spring.Position);
        game.TapAndSettle(spring.objBuyBubble.Get<Kit_Bubble>()!);
        Assert.True(game.CanTap("Buy Hotspring"));
    }

    /// <summary>
    /// The spring must tell its own purchase from others. Gems bought in the shop may neither mark
    /// it as bought nor start its show, and it stays for sale.
    /// </summary>
    [Fact]
    public void Another_offer_bought_in_the_shop_leaves_the_hotspring_dry()
    {
        using var game = Play.ShopVillage();
        var spring = Scene.Find<Hotspring>()!;

        game.OpenShop();
        game.TapShopOffer(HeapOfGems);
        game.AnswerSheet();
        game.Run(1);

        Assert.False(spring.m_IsBought || spring.isBoughtAnimationStillUsing);
        Assert.True(spring.m_IsTapable);
    }

    [Fact]
    public void A_bought_explorer_stays_in_the_village_after_a_restart()
    {
        // The shop is unlocked in the save as well, because the explorer pack is bought there.
        using var game = Play.ExplorersVillage(
            isMuseumOpen: true,
            save => Play.Unlock(save, Unlock_List.Unlock_Type.iap)
        );
        var explorers = King.Instance.king_Explorer_Worker_Holder.workers;
        // The count is kept as a number, since the list itself grows with the purchase.
        var before = explorers.Count;
        game.OpenShop();
        Assert.True(game.ShopRow(Offer_Uid.ExplorerPack).obj.ActiveSelf);
        game.TapShopOffer(Offer_Uid.ExplorerPack);
        game.AnswerSheet();
        Assert.Equal(before + 1, explorers.Count);

        game.ComeBack(TimeSpan.FromMinutes(1));

        // Asks the King for his explorers again, as the list held from before the restart would
        // say nothing about what was loaded.
        Assert.Equal(before + 1, King.Instance.king_Explorer_Worker_Holder.workers.Count);
    }
}
