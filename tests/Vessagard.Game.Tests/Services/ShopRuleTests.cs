/*
 * Checks the rules behind the shop: countdown texts, rising prices, what a pack hands out, when
 * the seller comes and when the shop is readied. The first tests call the rule on plain objects.
 * The later ones start a village, often from a save prepared with a starter pack that is running,
 * bought or timed out, and then let game time pass. PrepareStarterPack and IsShopReady serve the
 * two tests about the readied shop, which differ in whether the shop is merely ready or already
 * announced.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class ShopRuleTests
{
    [Theory]
    [InlineData(3900, "1h5m")]
    [InlineData(25 * 3600 + 180, "1h3m")]
    [InlineData(3600, "1h0m")]
    [InlineData(270, "4m30s")]
    [InlineData(60, "1m0s")]
    [InlineData(59, "59s")]
    [InlineData(0, "0s")]
    public void The_hud_offer_counts_down_in_its_two_largest_units_within_the_day(int secondsLeft, string text)
    {
        // The units are terms: a launch of its own puts the language back to a new player's, whatever ran before.
        using var bench = new Bench();
        // Whole days drop out. 25 * 3600 + 180 is 90180 seconds, less 86400 for the day leaves
        // 3780, which is 1h3m. A smaller unit is kept at zero, as in 1h0m, while less than a
        // minute shows seconds alone.
        Assert.Equal(text, IAP_Offer.CountdownText(secondsLeft));
    }

    // The rise is rounded to the nearest gem, a half to the even one.
    [Theory]
    [InlineData(100, 10, 2, 120)]
    [InlineData(15, 10, 1, 17)]
    [InlineData(5, 10, 1, 5)]
    [InlineData(25, 10, 3, 33)]
    public void A_hired_worker_s_price_rises_by_whole_gems(int price, float percent, int earlier, int next) =>
        Assert.Equal(
            next,
            new IAP_Hiring_Board_Data { costOrReward = price, costIncreaseOrBonus = percent }.PriceAfter(earlier)
        );

    [Fact]
    public void Each_purchase_in_a_world_raises_the_next_price_of_a_hired_worker()
    {
        // The rise is 10 percent of the base price for each earlier purchase, not of the last
        // price: 100, 110, 120, 130. Compounding would give 121 in third place.
        var offer = new IAP_Hiring_Board_Data { costOrReward = 100, costIncreaseOrBonus = 10 };
        var counts = new IAP_Buy_Count_Per_Map_Inventory();
        List<int> prices = [];
        for (int purchase = 0; purchase < 4; purchase++)
        {
            // GetData gives null before the first purchase, which counts as none bought, so the
            // first price is the base price.
            prices.Add(offer.PriceAfter(counts.GetData("IAP_005")?.buyCount ?? 0));
            counts.Buy("IAP_005");
        }
        // Another uid gets a record of its own and leaves the count of the first at 4.
        counts.Buy("IAP_006");

        Assert.Equal([100, 110, 120, 130], prices);
        Assert.Equal([("IAP_005", 4), ("IAP_006", 1)], counts.datas.Select(data => (data.uid, data.buyCount)));
    }

    [Fact]
    public void A_shop_pack_brings_one_worker_a_line_and_gems_fly_one_icon_a_hundred()
    {
        using var game = Play.ShopVillage(save => save.iap_Inventory.StartOffer(Offer_Uid.StarterPack, 100));
        int Builders() => game.World.save_Workers.GetWorkerCountByType(Trade.Builder, false);
        var builderLine = game.Database.GetIAPPackData(Offer_Uid.InsteadOfStarterPack)!.datas[0];
        Assert.Equal(Trade.Builder, builderLine._class);
        // The amount of a worker line is raised to 3 before the shop opens. The count below must
        // still go up by one, so the amount does not multiply the worker.
        builderLine.costOrReward = 3;
        int builders = Builders();
        List<int> flights = [];
        IAP_Panel_Item.onFlySpecificIcon += fly =>
        {
            if (fly.currencyType == Currency_Type.Gem)
                flights.Add(fly.fixedParticleCount);
        };

        game.OpenShop();
        game.TapShopOffer(Offer_Uid.InsteadOfStarterPack);
        game.AnswerSheet();
        game.Run(2);
        Assert.Equal(builders + 1, Builders());

        game.OpenShop();
        foreach (string gems in new[] { "IAP_012", "IAP_019" })
        {
            game.TapShopOffer(gems);
            game.AnswerSheet();
        }
        // The flights come in the order of buying: the pack's gem line asks for no fixed count and
        // gives 0, then IAP_012 gives 10 and IAP_019 gives 60.
        Assert.Equal([0, 10, 60], flights);
    }

    [Fact]
    public void The_starter_pack_flies_a_line_in_equal_parts_hands_out_workers_a_second_apart()
    {
        using var game = Play.ShopVillage();
        List<(Currency_Type, float)> flights = [];
        IAP_Starter_Pack_Panel.onFlyWithIcon += fly => flights.Add((fly.currencyType, fly.amount));
        game.TapSeller();
        game.TapAndSettle("Buy Starter Pack");
        // A plain tap and a single step, so hardly any time passes before the workers still owed
        // are counted.
        game.Tap("Sheet Confirm");
        game.Step();
        var owed = game.World.iapWorkersToSpawn;

        // The 300 food fly as three flights of 100, while wood and gems fly in one each.
        Assert.Equal(
            [
                (Currency_Type.Food, 100),
                (Currency_Type.Food, 100),
                (Currency_Type.Food, 100),
                (Currency_Type.Wood, 200),
                (Currency_Type.Gem, 150),
            ],
            flights
        );
        // The same list is read three times as it drains: two workers are owed at first and after
        // 0.8 seconds, and one after 1.2 in all. The next worker thus leaves it about a second
        // after the purchase.
        Assert.Equal(2, owed.Count);
        game.Run(0.8f);
        Assert.Equal(2, owed.Count);
        game.Run(0.4f);
        Assert.Single(owed);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void After_a_restart_the_seller_comes_back_only_while_his_offer_runs(
        bool isTimeOut,
        bool isBought,
        bool comes
    )
    {
        // The timer at 0 makes the seller due in all three cases, so the saved offer alone decides
        // whether he comes. Both a timed-out offer and a bought one keep him away.
        using var game = Play.ShopVillage(save =>
        {
            save.GetWorldData(-1).iapWorkerTimer = 0;
            save.iap_Inventory.datas.Add(
                new()
                {
                    uid = Offer_Uid.StarterPack,
                    timeLeft = isTimeOut ? 0 : 3000,
                    isTimeOut = isTimeOut,
                    isBought = isBought,
                }
            );
        });
        // TryRunUntil is used because two of the cases expect that he does not come. The check
        // after it decides.
        game.TryRunUntil(() => game.SellerBubble != null, 60);
        Assert.Equal(comes, game.SellerBubble != null);
    }

    [Fact]
    public void A_seller_due_before_the_last_close_who_never_came_is_asked_for_at_world_start()
    {
        using var game = Play.NewVillage(prepare: save => save.GetWorldData(-1).iapWorkerTimer = 0);
        // With no offer in the save, there is none to resume. What brings the seller here is the
        // timer that had already run down.
        Assert.Empty(game.Save.iap_Inventory.datas);
        game.TryRunUntil(() => game.SellerBubble != null, 60);
        Assert.NotNull(game.SellerBubble);
    }

    [Fact]
    public void A_starter_pack_that_runs_out_readies_the_shop_whether_the_game_was_closed_or_not()
    {
        // The first game is disposed at the end of this statement, before the second starts. It
        // covers an offer that was already over at launch, the second one that ends during play.
        using (var closed = Play.NewVillage(prepare: save => PrepareStarterPack(save, isTimeOut: true)))
            Assert.True(IsShopReady(closed));

        using var game = Play.NewVillage(prepare: save => PrepareStarterPack(save, isTimeOut: false));
        Assert.False(IsShopReady(game));
        game.Save.iap_Inventory.ResumeTimeOut(Offer_Uid.StarterPack);
        // The countdown is resumed and cut to a second, so it ends well within the 2.5 seconds
        // that follow.
        game.Save.iap_Inventory.GetData(Offer_Uid.StarterPack)!.timeLeft = 1;
        game.Run(2.5f);
        Assert.True(IsShopReady(game));
    }

    [Fact]
    public void The_shop_button_and_the_hud_offer_wait_for_the_readied_shop_to_be_announced()
    {
        using var game = Play.NewVillage(prepare: save => PrepareStarterPack(save, isTimeOut: true));
        var button = Scene.Find<IAP_Button_Condition>()!.objIAPButton;
        var offer = Scene.Find<IAP_Offer>()!.btn.Node;
        Assert.True(IsShopReady(game));
        // Ready is not yet open: the feature is on the ready list while the button and the offer
        // are both still hidden. They appear together once the herald's announcement is confirmed.
        Assert.False(button.ActiveSelf || offer.ActiveInScene);

        game.RunUntil(() => game.IsHeraldWaiting, 30);
        game.ConfirmAnnouncement();
        Assert.True(button.ActiveSelf && offer.ActiveInScene);
    }

    /// <summary>
    /// Keeps the flag and the time in step: a timed-out offer has 0 left and a running one 3000.
    /// </summary>
    static void PrepareStarterPack(Save save, bool isTimeOut)
    {
        save.dayStackForDaily = 99;
        save.iap_Inventory.datas.Add(
            new()
            {
                uid = Offer_Uid.StarterPack,
                isTimeOut = isTimeOut,
                timeLeft = isTimeOut ? 0 : 3000,
            }
        );
    }

    /// <summary>
    /// Looks up the feature that the iap entry of the unlock list stands for and searches the
    /// save's ready list for it. The entry must exist, otherwise the lookup throws.
    /// </summary>
    static bool IsShopReady(Play game) =>
        game.Save.readyToUnlockedFeatures.Contains(
            game.Holder.m_UnlockList.GetData(Unlock_List.Unlock_Type.iap)!.unlockFeature
        );
}
