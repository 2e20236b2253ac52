/*
 * Checks three lookups of Stamina_List on plain objects, without a village: the bar by trade, the
 * tier by fill, and the resting time by house. The first two share the static Rules and only read
 * it, while the resting test builds its own list.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class StaminaRulesTests
{
    // Every trade's bar differs here, so a trade that reads a neighbour's shows it.
    static readonly Stamina_List Rules = new()
    {
        boxDatas = new()
        {
            woodcutter = 11,
            harvester = 12,
            miner = 13,
            builder = 14,
            farmer = 15,
            hunter = 16,
        },
        datas = [new() { percent = 1 }, new() { percent = 0.6f }, new() { percent = 0.2f }],
    };

    /// <summary>
    /// The explorer has no entry in the boxDatas above, and its row expects 5 boxes all the same.
    /// </summary>
    [Theory]
    [InlineData(Trade.Woodcutter, 11)]
    [InlineData(Trade.Harvester, 12)]
    [InlineData(Trade.Miner, 13)]
    [InlineData(Trade.Builder, 14)]
    [InlineData(Trade.Farmer, 15)]
    [InlineData(Trade.Hunter, 16)]
    [InlineData(Trade.Explorer, 5)]
    public void Each_trade_has_its_own_bar(Trade trade, int boxes) => Assert.Equal(boxes, Rules.maxStamina(trade));

    // A tier holds the fills from its own percentage down to just above the next one's.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0.61f, 0)]
    [InlineData(0.6f, 1)]
    [InlineData(0.21f, 1)]
    [InlineData(0.2f, 2)]
    [InlineData(0, 2)]
    public void A_fill_falls_in_the_lowest_tier_that_still_reaches_it(float fill, int tier) =>
        Assert.Same(Rules.datas[tier], Rules.GetData(fill));

    /// <summary>
    /// Size picks the set of times and the zero-based tier picks the level, so a small house at
    /// tier 1 rests for the Lv2 time, 12. Two rows are edge cases: a tier past the last gives 0,
    /// and a house without a Building_Upgrade gives 23, the large Lv3 time, even though its size is
    /// small.
    /// </summary>
    [Theory]
    [InlineData(Object_Resources_Data.ObjectSize.Small, 0, 11)]
    [InlineData(Object_Resources_Data.ObjectSize.Small, 1, 12)]
    [InlineData(Object_Resources_Data.ObjectSize.Small, 2, 13)]
    [InlineData(Object_Resources_Data.ObjectSize.Large, 0, 21)]
    [InlineData(Object_Resources_Data.ObjectSize.Large, 1, 22)]
    [InlineData(Object_Resources_Data.ObjectSize.Large, 2, 23)]
    [InlineData(Object_Resources_Data.ObjectSize.Large, 3, 0)]
    [InlineData(Object_Resources_Data.ObjectSize.Small, null, 23)]
    public void A_rest_lasts_the_time_of_its_houses_size_and_tier(
        Object_Resources_Data.ObjectSize size,
        int? tier,
        float minutes
    )
    {
        var rules = new Stamina_List
        {
            restTimeSmallHouseLv1 = 11,
            restTimeSmallHouseLv2 = 12,
            restTimeSmallHouseLv3 = 13,
            restTimeLargeHouseLv1 = 21,
            restTimeLargeHouseLv2 = 22,
            restTimeLargeHouseLv3 = 23,
        };
        var house = new Object_Resources { object_Resources_Data = new Object_Resources_Data { objectSize = size } };
        // Tier 0 matches this pattern too; only null leaves building_Upgrade unset, which the last
        // row relies on.
        if (tier is { } built)
            house.building_Upgrade = new Building_Upgrade { tier = built };

        Assert.Equal(minutes, rules.GetHealTimer(house));
    }
}
