/*
 * Holds the game's tables to rules that the village depends on. The first two tests run for worlds
 * 0, 1 and 2, choosing the world in the save before the village starts, and then read newcomer
 * rows, build times and site health from the running game. The last one needs no village: it
 * prices a row built by hand.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class RequestContentTests
{
    /// <summary>
    /// Turns the row's six flags into a list of trades. A list of one means that the row leaves no
    /// choice of trade.
    /// </summary>
    static Trade[] TradesOf(New_Worker_Order.Data row) =>
        [
            .. new (bool IsIncluded, Trade Trade)[]
            {
                (row.isWoodcutterIncluded, Trade.Woodcutter),
                (row.isHarvesterIncluded, Trade.Harvester),
                (row.isMinerIncluded, Trade.Miner),
                (row.isHunterIncluded, Trade.Hunter),
                (row.isFarmerIncluded, Trade.Farmer),
                (row.isBuilderIncluded, Trade.Builder),
            }
                .Where(entry => entry.IsIncluded)
                .Select(entry => entry.Trade),
        ];

    // Nobody can be dismissed and a decline brings the same newcomer back, so the early rows decide the village.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_world_hires_a_woodcutter_and_a_builder_before_it_is_full(int world)
    {
        using var game = Play.NewVillage(prepare: save => save.currentWorld = world);
        var rows = game.Holder.m_NewWorkerOrder.datas.ConvertAll(TradesOf);
        // Only as many rows as the village has room for can count as early.
        int room = King.Instance.GetCurrentMaxWorkersCount;

        Assert.All(rows, trades => Assert.NotEmpty(trades));
        if (world == 0)
            Assert.Equal(
                [
                    [Trade.Hunter],
                    [Trade.Harvester],
                ],
                rows.Take(2)
            );
        else
            Assert.NotEqual(Trade.Miner, Assert.Single(rows[0]));
        // Rows with several trades are dropped, because they might offer something else. Only a
        // row with a single trade makes that newcomer certain.
        var early = rows.Take(room).Where(trades => trades.Length == 1).Select(trades => trades[0]).ToList();
        Assert.Contains(Trade.Woodcutter, early);
        Assert.Contains(Trade.Builder, early);
        Assert.True(game.Tuning.stumpFinderMultiplier >= 1);
    }

    // Seconds away count as damage on a site, so a site must outlast every build and still be finished by one blow.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_site_outlasts_its_longest_build_and_every_tier_is_built_of_wood(int world)
    {
        using var game = Play.NewVillage(prepare: save => save.currentWorld = world);
        var order = game.Holder.m_NewBuildingOrder;
        var tuning = game.Tuning;
        // The 1 keeps the longest decoration time from being scaled down when all three
        // multipliers are below one.
        float slowestDecoration = new[]
        {
            tuning.smallBuildingTimeCostMultiplier,
            tuning.mediumBuildingTimeCostMultiplier,
            tuning.largeBuildingTimeCostMultiplier,
            1,
        }.Max();
        float longest = new[]
        {
            order.houseData.Max(row => row.timeCost),
            order.farmData.Max(row => row.timeCost),
            order.decorationData.Max(row => row.timeCost) * slowestDecoration,
        }.Max();

        var upgradable = King.Instance.buildingsAndFarmBuilding.FindAll(site => site.building_Upgrade != null);
        Assert.NotEmpty(upgradable);
        Assert.All(
            upgradable,
            site =>
            {
                Assert.NotNull(site.building_Built);
                Assert.Equal(Object_Resources_Data.DecorationType.Wood, site.object_Resources_Data.decorationType);
            }
        );
        // Health must lie at least one above the longest build time and no higher than the
        // finishing blow. A longest build of 100 would need a site of 101 or more.
        Assert.All(
            King.Instance.buildingsAndFarmBuilding.FindAll(site => site.building_Built != null),
            site => Assert.InRange(site.m_MaxHp, longest + 1, Building_Built.FinishingDamage)
        );
        Assert.DoesNotContain(Scene.FindAll<Collider>(true), body => body.Tag == "Landmark");
    }

    /// <summary>
    /// The prices follow 10 * (1 + discovery)^2, times the workers where the row says so, with the
    /// fraction dropped last. At 0.5 that is 22.5, so 22 for the group; for three workers it is
    /// 67.5, so 67, and not 3 * 22 = 66.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3, true, 67)]
    [InlineData(0.5f, 3, false, 22)]
    [InlineData(0f, 3, false, 10)]
    [InlineData(1f, 1, true, 40)]
    public void Work_grows_dearer_with_discovery_and_per_worker_only_where_the_row_says(
        float discovery,
        int workers,
        bool isPerWorker,
        int price
    )
    {
        var row = new Worker_Request.Data
        {
            initialCost = 10,
            baseFloor = 1,
            basePow = 2,
            isUseWorkerAmount = isPerWorker,
        };

        Assert.Equal(price, row.GetPrice(discovery, workers));
    }
}
