/*
 * Checks how the merchant's stock for a day is drawn and how its rows sell. The first test calls
 * the draw directly with a small table written in its case data. The others open the merchant in a
 * village and tap the rows, where row 0 gives gems for videos and row 1 a worker for gems. They
 * move game time on with Run, because a video takes seconds and stops the game's clock while it
 * plays.
 */
using static Vessagard.Game.Currency_Type;

namespace Vessagard.Game.Tests;

public class MerchantTests
{
    /// <summary>
    /// A table entry is workerType:costType. In the first case the miner is left out while miners
    /// are locked, though the table has room for him. In the second, "Miner" is locked despite its
    /// capital, and the second video row is not drawn as a worker. The third leaves no worker to
    /// draw, and the last unlocks miners, so both spellings come.
    /// </summary>
    [Theory]
    [InlineData("hunter:gem gem:ADS miner:gem farmer:gem", false, "farmer hunter")]
    [InlineData("gem:ad Miner:gem hunter:gem gem:ad", false, "hunter")]
    [InlineData("gem:ad", false, "")]
    [InlineData("gem:ad Miner:gem miner:gem", true, "Miner miner")]
    public async Task The_stock_is_the_video_row_and_as_many_workers_as_may_be_drawn(
        string table,
        bool hasMiners,
        string workers
    )
    {
        using var game = Play.Launch();
        game.Step();
        if (hasMiners)
            Play.Unlock(game.Save, Unlock_List.Unlock_Type.miner);
        // The cost is the row's place in the table, counted from 1, so a cost in the stock tells
        // which row it came from. In the first case the video is the second row and must cost 2.
        var rows = table
            .Split(' ')
            .Select(row => row.Split(':'))
            .Select(
                (row, at) =>
                    new Merchant_Request.Data
                    {
                        workerType = row[0],
                        costType = row[1],
                        initialCost = at + 1,
                    }
            )
            .ToList();
        // Yesterday's stock, one of it sold, goes with the new day.
        var stock = new Merchant_Daily_Save();
        stock.Add("gem", 1, "farmer", 1);
        stock.Bought(stock.datas[0]);

        // Too few rows that may be drawn once made the draw spin for ever, and the load with it.
        var draw = Task.Run(() => stock.RefreshDailyItem(rows, game.Holder));
        // The draw runs on a pool thread because an endless loop would hold the test's own thread.
        // After ten seconds WaitAsync throws a TimeoutException and the test fails instead of
        // hanging.
        await draw.WaitAsync(TimeSpan.FromSeconds(10));

        var video = rows.First(row => row.IsForVideo);
        Assert.Equal(("gem", 30, video.initialCost), (stock.datas[0].name, stock.datas[0].amount, stock.datas[0].cost));
        // The names are sorted, so the order of the draw does not matter. Ordinal order puts
        // capitals first, hence "Miner miner".
        Assert.Equal(
            workers,
            string.Join(' ', stock.datas.Skip(1).Select(entry => entry.name).Order(StringComparer.Ordinal))
        );
        Assert.All(stock.datas.Skip(1), worker => Assert.Equal(1, worker.amount));
        // Yesterday's sale would count as 1 if the old entries or their sold marks had outlived
        // the refresh.
        Assert.Equal(0, stock.GetBoughtCount);
    }

    [Fact]
    public void The_merchant_sells_gems_for_two_videos_and_a_worker_for_gems_each_once()
    {
        using var game = Play.ShopVillage();
        // Empties the purse, so the worker is too dear at first and the 30 gems of the videos can
        // be checked as an exact balance.
        game.World.inventory.UseResourcesFromStorage(game.Gems, Gem);
        var rows = game.OpenMerchant().merchant_Items;
        game.Tap(rows[1].btn);
        game.Run(0.3f);
        Assert.Contains("Gem is not enough", game.VisibleTexts());

        game.Tap(rows[0].btn);
        // Seven seconds in, the game still stands at time scale 0 and nothing is paid. By twelve
        // both videos are over, the clock runs again and 30 gems have come once, not once for each
        // video.
        game.Run(7);
        Assert.Equal((0, 0), (game.Gems, Time.Scale));
        game.Run(5);
        Assert.Equal((30, 1), (game.Gems, Time.Scale));

        // Tops the 30 gems up to exactly the worker's price, so the purchase must leave 0.
        game.Give(rows[1].m_Cost - 30, Gem);
        int before = game.World.save_Workers.GetWorkerCountByType(rows[1].worker_Group_Type, false);
        game.OpenMerchant();
        Assert.False(game.CanTap(rows[0].btn));
        game.TapAndSettle(rows[1].btn);
        Assert.Equal(
            (0, before + 1),
            (game.Gems, game.World.save_Workers.GetWorkerCountByType(rows[1].worker_Group_Type, false))
        );
        // The gems and the worker count as one purchase each, and the tutorial steps are numbered
        // 1 and 2 in the order of buying.
        Assert.Equal(2, game.AnalyticsEvents().Count(sent => sent.Name == "merchantPurchaseSuccess"));
        Assert.Equal(
            ["firstMerchantPurchaseRequestSuccess1", "firstMerchantPurchaseRequestSuccess2"],
            game.AnalyticsEvents()
                .Where(sent => sent.Name == "tutorialFunnel")
                .Select(sent => (string)sent.Parameters["stepName"]!)
                .Where(step => step.StartsWith("firstMerchantPurchaseRequestSuccess"))
        );
    }

    /// <summary>
    /// The language is set before the merchant opens, and the texts on the rows are then compared
    /// with it. The second half closes the video after a second, which must leave the gems unpaid
    /// and the row unsold.
    /// </summary>
    [Theory]
    [InlineData("en", "Gem", "FREE")]
    [InlineData("es", "Gemas", "GRATIS")]
    [InlineData("th", "อัญมณี", "ฟรี")]
    public void The_rows_name_their_goods_and_prices_and_a_video_closed_early_sells_nothing(
        string language,
        string gemsName,
        string free
    )
    {
        using var game = Play.ShopVillage();
        Localization.SetLanguage("", language);
        var panel = game.OpenMerchant();
        var (gems, worker) = (panel.merchant_Items[0], panel.merchant_Items[1]);
        const string Times = "<size=75%>x</size>";
        Assert.Equal((gemsName, free, Times + "30"), (gems.txt.Text, gems.txtCost.Text, gems.txtAmount.Text));
        var sold = game.Database.GetWorkerByType(worker.worker_Group_Type)!;
        // The price comes from the game's own table, so it is bounded here rather than named.
        // Without this, a price of 0 would pass the label check that follows.
        Assert.InRange(worker.m_Cost, 1, int.MaxValue);
        Assert.Equal((Times + worker.m_Cost, Times + "1"), (worker.txtCost.Text, worker.txtAmount.Text));
        // The trade goes by its name in the language, as the hiring board names it.
        var term = "shop_" + sold.title.ToLowerInvariant();
        Assert.Equal(Localization.Translate(term), worker.txt.Text);
        Assert.Same(sold.illustrationClass, worker.img.Sprite);

        int before = game.Gems;
        game.Tap(gems.btn);
        game.Run(1);
        // Offline, no next video can be had either.
        App.IsReachable = false;
        game.Tap("Close Video");
        game.Run(2);
        Assert.Equal((before, false), (game.Gems, gems.data.isBought));
        // The row can be tapped again after the early close. Offline the second try has no video
        // to show, so it must change nothing and leave the panel open.
        game.Tap(gems.btn);
        game.Run(2);

        Assert.Equal((before, false), (game.Gems, gems.data.isBought));
        Assert.True(panel.IsShow);
    }

    [Fact]
    public void A_second_video_of_the_free_gems_that_is_not_ready_pays_nothing_and_the_row_stays_sold()
    {
        using var game = Play.ShopVillage();
        game.World.inventory.UseResourcesFromStorage(game.Gems, Gem);
        var rows = game.OpenMerchant().merchant_Items;

        game.Tap(rows[0].btn);
        game.Run(2);
        // The first video is under way; none is left for the one that pays.
        Ads.Instance.isVideoAdsReady = false;
        // Together with the two seconds before, this makes the twelve in which two videos would
        // have ended. The clock must be back at 1 although the second video could not start.
        game.Run(10);

        Assert.Equal((0, 1), (game.Gems, Time.Scale));
        game.OpenMerchant();
        // Unlike a video closed early, this leaves the row sold, even though no gems were paid.
        Assert.False(game.CanTap(rows[0].btn));
    }
}
