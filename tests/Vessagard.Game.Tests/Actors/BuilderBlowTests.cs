using static Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class BuilderBlowTests
{
    // A rising house is finished by its timer; the builder's blows only show the work.
    [Fact]
    public void A_builders_blows_on_a_rising_house_deal_no_damage()
    {
        using var game = Play.NewVillage();
        game.Give(500, Currency_Type.Wood);
        var site = game.ClearNearestSite(site => site.IsHouse());
        game.ReserveForBuilders(site);
        game.SayYesTo(game.GroupOf(Builder));
        var builder = game.GroupOf(Builder).workers[0];
        game.RunUntil(() => site.building_Built!.builtTimer > 0);

        game.Run(builder.m_ActionSpeed * 3);

        Assert.Equal(Object_State.State.Action, builder.m_ObjectState.state);
        Assert.Equal(0, site.damage);
    }
}
