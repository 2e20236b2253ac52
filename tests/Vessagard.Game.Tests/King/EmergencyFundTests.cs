/*
 * Exercises Emergency_Fund, which sends a wiseman or a healer to a player who can't afford to set
 * anyone to work. StuckVillage builds the starting position, and asking for a group's bubble makes
 * the fund look at it and start its wait. The tests then run the game past
 * emergencyFundPlayerStuckDuration and look in king_Wiseman_Worker_Holder, where gift bringers and
 * healers have separate lists. The cooldown until the next visit is kept in the save, while the
 * rules sit in m_StaminaList and are switched by the tests.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class EmergencyFundTests
{
    /// <summary>A woodcutter and a builder, and no wood: without food neither of them can be set to work.</summary>
    static Play StuckVillage(int food = 0, bool isStaminaLocked = false) =>
        Play.NewVillage(prepare: save =>
        {
            // The save lists unlocked features by upper-case name, so the enum name is converted
            // before it is removed.
            if (isStaminaLocked)
                save.unlockedFeatures.Remove(nameof(Unlock_List.Unlock_Type.stamina).ToUpperInvariant());
            var world = save.GetWorldData();
            world.save_Workers.datas.RemoveAll(worker => worker.worker_Group_Type == Trade.Harvester);
            world.inventory.food_Inventory.storageAmount = food;
            world.inventory.wood_Inventory.storageAmount = 0;
        });

    [Fact]
    public void A_player_who_can_afford_nothing_gets_a_visit_after_a_while_and_not_again_soon()
    {
        using var game = StuckVillage();
        var lines = new List<string>();
        var rules = game.Holder.m_StaminaList;
        var wisemen = King.Instance.king_Wiseman_Worker_Holder;
        // Called for its effect: the woodcutters' bubble has a cost that storage can't meet, which
        // sets isWaitForStuckDuration. Nobody is sent until that wait is over.
        game.BubbleOf(Trade.Woodcutter);
        Assert.True(Emergency_Fund.Instance.isWaitForStuckDuration);
        Assert.Empty(wisemen.wisemans);

        game.RunUntil(() => wisemen.wisemans.Count > 0, rules.emergencyFundPlayerStuckDuration + 2);

        Assert.Empty(wisemen.wisemanHealers);
        // The visit sets the cooldown to its full length, and it may already have begun to run
        // down, hence a range and not an exact value.
        Assert.InRange(game.Save.emergencyFundCooldown, 1, rules.emergencyFundCooldown);
        Emergency_Fund.Instance.Check(true);
        Assert.Single(wisemen.wisemans);
        // Nor is a second one sent while the first is about, once the wait is over.
        (game.Save.emergencyFundCooldown, rules.isEmergencyFundCheckWisemanAmount) = (0, false);
        // With the cooldown at zero and the isEmergencyFundCheckWisemanAmount rule off, neither of
        // them can be what holds back a second visit here.
        Emergency_Fund.Instance.Check(true);
        Assert.Single(wisemen.wisemans);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bubble_that_storage_cannot_cover_counts_as_out_of_reach_only_while_that_check_is_on(bool isChecked)
    {
        using var game = StuckVillage();
        game.BubbleOf(Trade.Woodcutter);
        var fund = Emergency_Fund.Instance;
        (fund.isWaitForStuckDuration, fund.stuckDuration) = (false, 0);
        // The bubble above has already started the wait, so the flag and timer were put back
        // first. Whatever the flag shows after Check comes from that call under this setting.
        game.Holder.m_StaminaList.isEmergencyFundCheckCostNotEnough = isChecked;

        fund.Check(false);

        // The cost is out of reach in both rows, so the switch alone accounts for the different
        // outcome.
        Assert.False(game.GroupOf(Trade.Woodcutter).worker_Group_Hover.IsCostEnough);
        Assert.Equal(isChecked, fund.isWaitForStuckDuration);
    }

    /// <summary>Stuck, and the tired woodcutters find no bed because the builder holds the only one.</summary>
    static Play StuckWithNoBedForTheTired()
    {
        var game = StuckVillage();
        game.GroupOf(Trade.Woodcutter).stamina.m_StaminaInventory!.stamina = 0;
        // Food is lent just long enough to send the builder to bed, then taken away again so that
        // the player is still stuck.
        game.World.inventory.food_Inventory.storageAmount = 100;
        game.SendToBed(game.GroupOf(Trade.Builder));
        game.World.inventory.food_Inventory.storageAmount = 0;
        game.ComeBack(1.Seconds());
        // The long timer keeps the builder in the bed for the whole test, and a queue limit of
        // zero stops the woodcutters from lining up for it.
        game.FreeHouse.house_Queue!.timer = 1000;
        game.Database.stamina_List.houseMaxQueuing = 0;
        var woodcutters = game.GroupOf(Trade.Woodcutter);
        game.RunUntil(() => woodcutters.worker_Group_Hover.IsHealOrRestBubbleUsing, 10);
        return game;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stuck_player_whose_tired_group_finds_no_bed_gets_the_healer_and_the_gift_only_when_both_are_wanted(
        bool isBothSent
    )
    {
        using var game = StuckWithNoBedForTheTired();
        game.Holder.m_StaminaList.isEmergencyFundSpawnBothWiseman = isBothSent;
        var wisemen = King.Instance.king_Wiseman_Worker_Holder;

        game.RunUntil(
            () => wisemen.wisemanHealers.Count > 0 || wisemen.wisemans.Count > 0,
            game.Holder.m_StaminaList.emergencyFundPlayerStuckDuration + 2
        );

        // The healer comes in both rows; isEmergencyFundSpawnBothWiseman decides only whether the
        // gift bringer joins him.
        Assert.Single(wisemen.wisemanHealers);
        Assert.Equal(isBothSent ? 1 : 0, wisemen.wisemans.Count);
    }

    [Fact]
    public void A_stuck_player_with_a_wiseman_about_is_left_to_meet_him()
    {
        using var game = StuckVillage();
        var rules = game.Holder.m_StaminaList;
        rules.isEmergencyFundCheckWisemanAmount = true;
        Wiseman_Controller.Instance.ForceSpawnWiseman();
        var wisemen = King.Instance.king_Wiseman_Worker_Holder;
        game.BubbleOf(Trade.Woodcutter);

        game.Run(rules.emergencyFundPlayerStuckDuration + 2);

        Assert.Single(wisemen.wisemans);
        // A visit from the fund would have started the cooldown. Zero shows that the one wiseman
        // present is the one forced in above.
        Assert.Equal(0, game.Save.emergencyFundCooldown);
    }

    [Fact]
    public void The_wait_before_the_next_visit_runs_down_only_while_the_world_runs()
    {
        using var game = StuckVillage();
        game.Save.emergencyFundCooldown = 100;

        game.Run(10);
        Assert.Equal(90, game.Save.emergencyFundCooldown, 0.5f);
        game.ComeBack(1.Minutes());

        // Had the minute away counted, about 30 would be left of the 90. The lower bound of 80
        // leaves room for the little the world runs on return.
        Assert.InRange(game.Save.emergencyFundCooldown, 80, 90);
    }

    [Fact]
    public void A_stuck_player_who_has_not_met_stamina_yet_is_sent_nobody()
    {
        using var game = StuckVillage(isStaminaLocked: true);
        Assert.False(Feature_Gate.IsUnlocked(game.Holder, Unlock_List.Unlock_Type.stamina));
        game.BubbleOf(Trade.Woodcutter);

        game.Run(game.Holder.m_StaminaList.emergencyFundPlayerStuckDuration + 2);

        Assert.False(Emergency_Fund.Instance.isWaitForStuckDuration);
        Assert.Empty(King.Instance.king_Wiseman_Worker_Holder.wisemans);
    }

    [Fact]
    public void A_player_with_something_to_afford_is_left_alone()
    {
        // Ten food is enough for one of the groups to be set to work, so the wait never starts,
        // however long the game runs.
        using var game = StuckVillage(food: 10);
        game.BubbleOf(Trade.Woodcutter);
        game.Run(game.Holder.m_StaminaList.emergencyFundPlayerStuckDuration + 2);

        Assert.False(Emergency_Fund.Instance.isWaitForStuckDuration);
        Assert.Empty(King.Instance.king_Wiseman_Worker_Holder.wisemans);
    }
}
