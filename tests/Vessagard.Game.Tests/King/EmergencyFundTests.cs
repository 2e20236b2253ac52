using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class EmergencyFundTests
{
    /// <summary>A woodcutter and a builder, and no wood: without food neither of them can be set to work.</summary>
    static Play StuckVillage(int food = 0) =>
        Play.NewVillage(prepare: save =>
        {
            var world = save.GetWorldData();
            world.save_Workers.datas.RemoveAll(worker => worker.worker_Group_Type == Trade.Harvester);
            world.inventory.food_Inventory.storageAmount = food;
            world.inventory.wood_Inventory.storageAmount = 0;
        });

    [Fact]
    public void A_player_who_can_afford_nothing_gets_a_visit_after_a_while_and_not_again_soon()
    {
        using var game = StuckVillage();
        var rules = game.Holder.m_StaminaList;
        var wisemen = King.Instance.king_Wiseman_Worker_Holder;
        game.BubbleOf(Trade.Woodcutter);
        Assert.True(Emergency_Fund.Instance.isWaitForStuckDuration);
        Assert.Empty(wisemen.wisemans);

        game.RunUntil(() => wisemen.wisemans.Count > 0, rules.emergencyFundPlayerStuckDuration + 2);

        Assert.Empty(wisemen.wisemanHealers);
        Assert.InRange(game.Save.emergencyFundCooldown, 1, rules.emergencyFundCooldown);
        Emergency_Fund.Instance.Check(true);
        Assert.Single(wisemen.wisemans);
    }

    [Fact]
    public void A_player_with_something_to_afford_is_left_alone()
    {
        using var game = StuckVillage(food: 10);
        game.BubbleOf(Trade.Woodcutter);
        game.Run(game.Holder.m_StaminaList.emergencyFundPlayerStuckDuration + 2);

        Assert.False(Emergency_Fund.Instance.isWaitForStuckDuration);
        Assert.Empty(King.Instance.king_Wiseman_Worker_Holder.wisemans);
    }
}
