namespace Vessagard.Game.Tests;

public class FarmGroupTests
{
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
        var group = new Object_Resources_Group { resources = [.. plots] };

        group.IsFarmAllSameTier();

        Assert.Equal(tier, group.targetFarmingTier);
        Assert.Equal(aimedAt.Select(i => group.resources[i]), group.GetAllObjectResourceUnsameTier());
    }
}
