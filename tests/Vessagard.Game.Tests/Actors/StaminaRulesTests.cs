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
}
