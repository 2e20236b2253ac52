/*
 * Follows the trade multipliers from the settings to a landed blow. The table test compares
 * Trade_Stats.Of with the static Tuning, and the village test changes the running game's own
 * tuning and measures the damage done to a tree. The two settings objects are separate, so
 * changing one does not affect the other test.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class TradeStatsTests
{
    // Every field differs, so a trade that reads a neighbour's row or column shows it.
    static readonly GameSettingData Tuning = new()
    {
        workerDamageMultiplierMiner = 1.1f,
        workerActionSpeedMultiplierMiner = 1.2f,
        workerMaxInventoryMultiplierMiner = 1.3f,
        workerDamageMultiplierWoodcutter = 2.1f,
        workerActionSpeedMultiplierWoodcutter = 2.2f,
        workerMaxInventoryMultiplierWoodcutter = 2.3f,
        workerDamageMultiplierHarvester = 3.1f,
        workerActionSpeedMultiplierHarvester = 3.2f,
        workerMaxInventoryMultiplierHarvester = 3.3f,
        workerDamageMultiplierBuilder = 4.1f,
        workerActionSpeedMultiplierBuilder = 4.2f,
        workerMaxInventoryMultiplierBuilder = 4.3f,
        workerDamageMultiplierFarmer = 5.1f,
        workerActionSpeedMultiplierFarmer = 5.2f,
        workerMaxInventoryMultiplierFarmer = 5.3f,
        workerDamageMultiplierHunter = 6.1f,
        workerActionSpeedMultiplierHunter = 6.2f,
        workerMaxInventoryMultiplierHunter = 6.3f,
        workerDamageMultiplierExplorer = 7.1f,
        workerActionSpeedMultiplierExplorer = 7.2f,
        workerMaxInventoryMultiplierExplorer = 7.3f,
    };

    /// <summary>
    /// The digit before the point stands for the trade and the one after it for the column: 1 is
    /// damage, 2 action speed, 3 capacity. A result of 5.2 can thus only be the farmer's action
    /// speed. Dailyman and Merchant have no fields in Tuning and expect 1, 1 and a null capacity.
    /// </summary>
    [Theory]
    [InlineData(Trade.Miner, 1.1f, 1.2f, 1.3f)]
    [InlineData(Trade.Woodcutter, 2.1f, 2.2f, 2.3f)]
    [InlineData(Trade.Harvester, 3.1f, 3.2f, 3.3f)]
    [InlineData(Trade.Builder, 4.1f, 4.2f, 4.3f)]
    [InlineData(Trade.Farmer, 5.1f, 5.2f, 5.3f)]
    [InlineData(Trade.Hunter, 6.1f, 6.2f, 6.3f)]
    [InlineData(Trade.Explorer, 7.1f, 7.2f, 7.3f)]
    [InlineData(Trade.Dailyman, 1f, 1f, null)]
    [InlineData(Trade.Merchant, 1f, 1f, null)]
    public void Each_trade_reads_its_own_row_and_other_roles_plain_stats_and_no_capacity(
        Trade trade,
        float damage,
        float actionSpeed,
        float? capacity
    ) => Assert.Equal(new Trade_Stats(damage, actionSpeed, capacity), Trade_Stats.Of(trade, Tuning));

    // The overall multiplier scales every trade's blow, so it must reach the tree.
    [Fact]
    public void A_blow_deals_the_trade_damage_times_the_overall_multiplier()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        // Both factors differ from 1, so the expected 1.5 times 2 = 3 cannot come out if either is
        // left out.
        game.Tuning.workerDamageMultiplierWoodcutter = 1.5f;
        game.Tuning.workerDamageMultiplier = 2;
        var tree = Crew().OrderOntoNearest(1)[0];

        // Stops at the first step that shows damage, so a single blow is measured; a longer run
        // would add the following ones.
        game.RunUntil(() => tree.damage > 0);

        Assert.Equal(3, tree.damage, 0.001);
    }
}
