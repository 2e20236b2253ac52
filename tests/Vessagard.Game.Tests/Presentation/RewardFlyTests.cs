namespace Vessagard.Game.Tests;

public class RewardFlyTests
{
    [Theory]
    [InlineData(3, false, 0, 3)]
    [InlineData(300, false, 0, 5)]
    [InlineData(100, true, 0, 15)]
    [InlineData(2, false, 10, 10)]
    [InlineData(0.5f, false, 0, 0)]
    public void A_burst_flies_one_icon_a_unit_up_to_its_share_unless_its_count_is_fixed(
        float amount,
        bool isDouble,
        int fixedCount,
        int icons
    )
    {
        using var game = Play.NewVillage();
        game.WakeHud();
        var wood = Effects().Single(effect => effect.GetCurrencyType() == Currency_Type.Wood);

        wood.OnFireParticle(Screen.Size / 2, amount, Currency_Type.Wood, isDouble, fixedCount);

        Assert.Equal(icons, wood.objectList.Count);
    }

    [Fact]
    public void A_collectable_flies_only_with_its_icon_and_only_to_the_collectable_counter()
    {
        using var game = Play.NewVillage();
        game.WakeHud();
        var icon = game.Database.GetResourcesDataByCurrencyType(Currency_Type.Gem)!.GetIcon(0);

        Broadcast(icon: null);
        Assert.All(Effects(), effect => Assert.Empty(effect.objectList));

        Broadcast(icon);
        Assert.All(Effects(), effect => Assert.Equal(effect.isCollectable ? 1 : 0, effect.objectList.Count));

        static void Broadcast(Sprite? icon)
        {
            foreach (var effect in Effects())
                effect.OnFireParticle(Screen.Size / 2, 1, Currency_Type.Collectable, false, icon: icon);
        }
    }

    static List<UI_Coin_Fly_Effect> Effects() => Scene.FindAll<UI_Coin_Fly_Effect>();
}
