/*
 * Checks what a farm does, both as a group of plots and plot by plot. The group tests build an
 * Object_Resources_Group by hand from bare plots and need no running game. The others start a
 * village, find their plots in the scene and work them with Gathering. Those that restart it with
 * ComeBack then read the result from the new game, so they cover what was saved as well.
 */
namespace Vessagard.Game.Tests;

public class FarmGroupTests
{
    /// <summary>
    /// The arrays run in step, one entry per plot. A plot with damage 10 has used up its maxHp and
    /// is passed over: in the first case the tier 2 plot drops out, the lowest of 1 and 3 is 1, and
    /// index 1 is aimed at. With no living plot the tier is -1 and nothing is aimed at.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1, 3 }, new[] { 10f, 0, 0 }, 1, new[] { 1 })]
    [InlineData(new[] { 2, 1, 3 }, new[] { 0f, 10, 0 }, 2, new[] { 0 })]
    [InlineData(new[] { 1, 1, 3 }, new[] { 0f, 0, 0 }, 1, new[] { 0, 1 })]
    [InlineData(new[] { 1, 1 }, new[] { 10f, 0 }, 1, new[] { 1 })]
    [InlineData(new[] { 1, 2 }, new[] { 10f, 10 }, -1, new int[0])]
    public void Farmers_are_aimed_at_the_living_plots_that_are_least_grown(
        int[] looks,
        float[] damage,
        int tier,
        int[] aimedAt
    )
    {
        var plots = looks.Select(
            (look, i) =>
                new Object_Resources
                {
                    currentSpriteSector = look,
                    maxHp = 10,
                    damage = damage[i],
                }
        );
        // The query above would make new plots on each pass. The spread runs it once, which is why
        // the expected plots are picked from group.resources.
        var group = new Object_Resources_Group { resources = [.. plots] };

        group.IsFarmAllSameTier();

        Assert.Equal(tier, group.targetFarmingTier);
        Assert.Equal(aimedAt.Select(i => group.resources[i]), group.GetAllObjectResourceUnsameTier());
    }

    // A farm's bar shows the work done on all its plots together, not on the furthest one.
    [Theory]
    [InlineData(new[] { 10f, 10 }, new[] { 5f, 10 }, 0.75f)]
    [InlineData(new[] { 10f, 30 }, new[] { 10f, 0 }, 0.25f)]
    public void A_farm_s_progress_is_the_share_of_all_its_hit_points_taken(float[] maxHp, float[] damage, float filled)
    {
        var plots = maxHp.Select((hp, i) => new Object_Resources { maxHp = hp, damage = damage[i] });

        // The second case tells a pooled share from an average: 10 of 40 points is 0.25, while the
        // mean of 1 and 0 would be 0.5.
        Assert.Equal(filled, new Object_Resources_Group { resources = [.. plots] }.GetFillAmount);
    }

    static Object_Resources FirstPlot() =>
        Scene
            .FindAll<Object_Resources>(true)
            .First(res =>
                res.worker_Group_Type == Worker_Group.Worker_Group_Type.Farmer
                && res.Get<Object_Resources_Invisible_Built>() == null
            );

    [Fact]
    public void A_finished_farm_is_recorded_as_built_once()
    {
        using var game = Play.NewVillage();
        var step = Scene.FindAll<Object_Resources_Invisible_Built>(true).First(step => step.targetGroup != null).self;
        // The first call finishes the step; the second strikes it when it is already done and must
        // not add a second record.
        step.Gathering(step.maxHp);
        step.Gathering(1);

        game.ComeBack(1.Minutes());

        Assert.Equal([step.m_UID], game.World.invisible_Built_Inventory.builtObjects);
    }

    [Fact]
    public void A_harvested_plot_grows_again_after_a_restart()
    {
        using var game = Play.NewVillage();
        var plot = FirstPlot();
        plot.Gathering(plot.maxHp);
        Assert.Equal(plot.maxHp, plot.m_SaveData!.damage);

        game.ComeBack(1.Minutes());

        // The old variable still points at the plot from before the restart, so the plot is looked
        // up again.
        plot = FirstPlot();
        Assert.Equal((0f, true, 0), (plot.damage, plot.m_IsAlive, plot.m_CurrentSpriteSector));
    }

    [Fact]
    public void An_upgraded_plot_takes_more_hits_and_gives_more_crop_by_its_tier()
    {
        using var game = Play.NewVillage();
        var plot = FirstPlot();
        var tuning = game.Tuning;

        var (hits, crop) = Tier(0);
        // With zeros here, the products below would match whatever the multipliers were.
        Assert.True(hits > 0 && crop > 0);

        Assert.Equal((hits * tuning.farmLv2MaxHPMultiplier, crop * tuning.farmLv2DropMultiplier), Tier(1));
        Assert.Equal((hits * tuning.farmLv3MaxHPMultiplier, crop * tuning.farmLv3DropMultiplier), Tier(2));

        (float hits, int crop) Tier(int tier)
        {
            // The same plot goes through all the tiers in turn, so each must be worked out from
            // the base values: tier 2 is compared with tier 0 times the Lv3 multiplier, not with
            // tier 1's result.
            plot.FarmUpdateLevelSprite(isRefreshSprite: true, tier);
            return (plot.maxHp, plot.RewardsByDrop().Sum());
        }
    }
}
