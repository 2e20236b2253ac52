/*
 * Picks a trade's damage, action speed and load capacity out of the flat tuning record and returns
 * them as one value. Nothing is kept between calls, so a changed tuning value shows in the next
 * row asked for but not in one already handed out.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>A trade's row of the tuning record. Roles that do no work have no capacity of their own.</summary>
public readonly record struct Trade_Stats(float Damage, float ActionSpeed, float? Capacity)
{
    /// <summary>
    /// The arguments go by position (damage, action speed, capacity) and are all numbers, so two
    /// swapped ones would still compile. A trade without an arm gets the last one, which leaves
    /// damage and speed at 1. Its null capacity can be told apart from a tuned zero.
    /// </summary>
    public static Trade_Stats Of(Trade trade, GameSettingData tuning) =>
        trade switch
        {
            Trade.Miner => new(
                tuning.workerDamageMultiplierMiner,
                tuning.workerActionSpeedMultiplierMiner,
                tuning.workerMaxInventoryMultiplierMiner
            ),
            Trade.Woodcutter => new(
                tuning.workerDamageMultiplierWoodcutter,
                tuning.workerActionSpeedMultiplierWoodcutter,
                tuning.workerMaxInventoryMultiplierWoodcutter
            ),
            Trade.Harvester => new(
                tuning.workerDamageMultiplierHarvester,
                tuning.workerActionSpeedMultiplierHarvester,
                tuning.workerMaxInventoryMultiplierHarvester
            ),
            Trade.Builder => new(
                tuning.workerDamageMultiplierBuilder,
                tuning.workerActionSpeedMultiplierBuilder,
                tuning.workerMaxInventoryMultiplierBuilder
            ),
            Trade.Farmer => new(
                tuning.workerDamageMultiplierFarmer,
                tuning.workerActionSpeedMultiplierFarmer,
                tuning.workerMaxInventoryMultiplierFarmer
            ),
            Trade.Hunter => new(
                tuning.workerDamageMultiplierHunter,
                tuning.workerActionSpeedMultiplierHunter,
                tuning.workerMaxInventoryMultiplierHunter
            ),
            Trade.Explorer => new(
                tuning.workerDamageMultiplierExplorer,
                tuning.workerActionSpeedMultiplierExplorer,
                tuning.workerMaxInventoryMultiplierExplorer
            ),
            _ => new(1, 1, null),
        };
}
